namespace CorvaneGame;

/// <summary>The same page in the layout of another platform, where the drag switch has another name. No logic drives it.</summary>
public sealed class UISetting_IOS : UISettingPage
{
    public Button m_OffsetMoveBtn => Bound<Button>();
}

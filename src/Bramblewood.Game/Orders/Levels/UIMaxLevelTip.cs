namespace CorvaneGame;

public abstract class UIMaxLevelTip : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Button m_FindBtn => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>Tells the player that they have reached the highest level.</summary>
public sealed class UIMaxLevelTipLogic : UIMaxLevelTip
{
    public static UIMaxLevelTipLogic Create() => CreateUI<UIMaxLevelTipLogic>("UIMaxLevelTip", CoreUILayer.Guide);

    protected override void OnClick(string name) => OnClose();
}

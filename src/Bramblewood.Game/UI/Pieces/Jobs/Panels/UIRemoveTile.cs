/*
 * Shows a notice that offers no choice: OnClick ignores the name it is given, so a click passed to
 * it just runs OnClose.
 */
namespace CorvaneGame;

public abstract class UIRemoveTile : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
    public Button m_OKBtn => Bound<Button>();
}

/// <summary>A notice about digging pieces up.</summary>
public sealed class UIRemoveTileLogic : UIRemoveTile
{
    public static UIRemoveTileLogic Create() => CreateUI<UIRemoveTileLogic>("UIRemoveTile", CoreUILayer.Normal);

    protected override void OnClick(string name) => OnClose();
}

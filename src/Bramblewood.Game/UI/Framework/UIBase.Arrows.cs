namespace CorvaneGame;

// The two arrows that point the player at something. Closing hides the first; the second stays until it is hidden by name.
public partial class UIBase
{
    private const string ArrowTemplate = "effects_UI_Arrowtip";

    private Node? guideArrowGo;
    private Node? guideArrowGo2;

    public bool mIsShowGuideArrow => guideArrowGo.IsAlive();

    public bool mIsShowGuideArrow2 => guideArrowGo2.IsAlive();

    /// <summary>Shows an arrow whose tip is at a place in a parent, the guide layer by default. At angle 0 it points down.</summary>
    public Node ShowGuideArrow(Vector2 startPos, Node? parent = null, int angle = 0) =>
        ShowArrow(ref guideArrowGo, startPos, parent, angle);

    public void HideGuideArrow() => HideArrow(ref guideArrowGo);

    /// <inheritdoc cref="ShowGuideArrow"/>
    public void ShowGuideArrowLongTime(Vector2 startPos, Node? parent = null, int angle = 0) =>
        _ = ShowArrow(ref guideArrowGo2, startPos, parent, angle);

    public void HideGuideArrowLongTime() => HideArrow(ref guideArrowGo2);

    protected static Node ShowArrow(ref Node? arrow, Vector2 position, Node? parent, int angle)
    {
        HideArrow(ref arrow);
        arrow = PiecePool.Instance.GeneratePiece(
            ArrowTemplate,
            position,
            parent.IsAlive() ? parent : GetLayer(CoreUILayer.Guide)
        );
        (arrow.AnchoredPosition, arrow.Rotation, arrow.Scale) = (position, angle, Vector2.One);
        ObstacleManager.Instance.ClearWaitTime();
        return arrow;
    }

    protected static void HideArrow(ref Node? arrow)
    {
        if (arrow.IsAlive())
            PiecePool.Instance.PushPiece(ArrowTemplate, arrow);
        arrow = null;
    }
}

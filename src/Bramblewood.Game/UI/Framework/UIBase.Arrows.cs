namespace CorvaneGame;

// The two arrows that point the player at something. Closing hides the first; the second stays until it is hidden by name.
public partial class UIBase
{
    private const string ArrowTemplate = "effects_UI_Arrowtip";

    /// <summary>How far the arrow bobs along its length, beyond where it is drawn at rest.</summary>
    private const float ArrowBob = 34;

    /// <summary>How far an arrow's tip keeps from what it points at.</summary>
    private const float ArrowGap = 8;

    /// <summary>
    /// The sides that an arrow may point from, in the order they are tried: where on the target's bounds its tip goes, which way
    /// from there it keeps its gap, and its angle.
    /// </summary>
    private static readonly (Vector2 At, Vector2 Away, int Angle)[] ArrowSides =
    [
        (new(0.5f, 1), new(0, 1), 0),
        (new(1, 0.5f), new(1, 0), 270),
        (new(0, 0.5f), new(-1, 0), 90),
        (new(0.5f, 0), new(0, -1), 180),
    ];

    private Node? guideArrowGo;
    private Node? guideArrowGo2;

    public bool mIsShowGuideArrow => guideArrowGo.IsAlive();

    public bool mIsShowGuideArrow2 => guideArrowGo2.IsAlive();

    /// <summary>Shows an arrow whose tip is at a place in a parent, the guide layer by default. At angle 0 it points down.</summary>
    public Node ShowGuideArrow(Vector2 startPos, Node? parent = null, int angle = 0) =>
        ShowArrow(ref guideArrowGo, startPos, parent, angle);

    public void HideGuideArrow() => HideArrow(ref guideArrowGo);

    /// <summary>
    /// Shows the guide arrow on a control of the panel, pointing at it from the first side, of above, right, left and below, where
    /// it hides no text and stays within the panel, or the list that holds the control: an arrow over a price or a title hides what
    /// it points out. It moves with the control, as in a list that scrolls.
    /// </summary>
    public void PointAt(Node target, float scale = 1)
    {
        // A list that fills its rows again each second asks again and again; the arrow keeps the side it was given.
        if (guideArrowGo.IsAlive() && guideArrowGo.Parent == target)
            return;

        ArrowBeside(target, ArrowSides[0], scale);
        Routines.Run(ChooseSide(target, scale)).EndWith(this);
    }

    /// <summary>
    /// A list fills its rows before it lays them out and shows them, so the side is chosen once the panel stands: the first that
    /// hides no text and stays in view, else the one that hides least.
    /// </summary>
    private IEnumerator<Wait> ChooseSide(Node target, float scale)
    {
        yield return Wait.NextFrame;
        if (!target.IsAlive() || !target.IsActiveInTree)
            yield break;

        Node.RebuildLayout();
        var (best, leastHidden) = (ArrowSides[0], int.MaxValue);
        foreach (var side in ArrowSides)
        {
            var hidden = Hidden(ArrowBeside(target, side, scale), target);
            if (hidden == 0)
                yield break;
            if (hidden < leastHidden)
                (best, leastHidden) = (side, hidden);
        }
        ArrowBeside(target, best, scale);
    }

    private Node ArrowBeside(Node target, (Vector2 At, Vector2 Away, int Angle) side, float scale)
    {
        var bounds = target.Rect;
        var arrow = ShowGuideArrow(bounds.At(side.At) + side.Away * ArrowGap - bounds.Center, target, side.Angle);
        arrow.Scale = new Vector2(scale);
        return arrow;
    }

    /// <summary>
    /// How much the arrow hides: two for each text it lies on and for leaving the screen, and one for leaving the list or panel it
    /// points in.
    /// </summary>
    private int Hidden(Node arrow, Node target)
    {
        var drawn = BoardMarkers.DrawnBounds(arrow).Grown(ArrowBob * arrow.Scale.X);
        var room = (target.FindAbove<Mask>()?.Node ?? Node).WorldBounds;
        var hidden = room.Contains(drawn.Min) && room.Contains(drawn.Max) ? 0 : 1;
        if (Camera.Of(Node) is { View: var screen } && !(screen.Contains(drawn.Min) && screen.Contains(drawn.Max)))
            hidden += 2;
        foreach (var text in Node.AllBelow<Text>())
        {
            if (
                !text.Node.IsWithin(target)
                && text.PlainValue.Length > 0
                && text.Bounds.Transformed(text.Node.LocalToWorld).Overlaps(drawn)
            )
                hidden += 2;
        }
        return hidden;
    }

    /// <inheritdoc cref="ShowGuideArrow"/>
    public void ShowGuideArrowLongTime(Vector2 startPos, Node? parent = null, int angle = 0) =>
        _ = ShowArrow(ref guideArrowGo2, startPos, parent, angle);

    public void HideGuideArrowLongTime() => HideArrow(ref guideArrowGo2);

    public static Node ShowArrow(ref Node? arrow, Vector2 position, Node? parent, int angle)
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

    public static void HideArrow(ref Node? arrow)
    {
        if (arrow.IsAlive())
            PiecePool.Instance.PushPiece(ArrowTemplate, arrow);
        arrow = null;
    }
}

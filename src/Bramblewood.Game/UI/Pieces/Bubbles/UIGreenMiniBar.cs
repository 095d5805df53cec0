namespace CorvaneGame;

/// <summary>The small bar that floats over a half-cut obstacle.</summary>
public sealed class UIGreenMiniBar() : MiniBar(UnitsWidth, ShownScale)
{
    private const float ShownScale = 0.7f;

    /// <summary>
    /// Narrow enough that the bar, 15 below its piece's foot, keeps inside the piece's own cell: the pieces of the cells in front
    /// rise to its height only beyond that, and a bar reaching over them reads as theirs.
    /// </summary>
    private const float UnitsWidth = 90;

    private Node? follows;
    private Vector2 offset;

    protected override string UnitSprites => special ? "img_progress_blue_mini" : "img_progress_green_mini";

    public static UIGreenMiniBar Create(Vector2 pos, int curValue, int maxValue, Node? parent = null, bool isSpecial = false)
    {
        var bar = Template.Instantiate<UIGreenMiniBar>("UIGreenMiniBar", parent ?? UIPiece.GameCanvas);
        (bar.Node.LocalPosition, bar.Node.Scale) = (pos, Vector2.Zero);
        (bar.curValue, bar.maxValue, bar.special) = (curValue, maxValue, isSpecial);
        bar.Init();
        return bar;
    }

    /// <summary>Keeps the bar at <paramref name="by"/> from a node of its layer's space, wherever the node goes.</summary>
    public void Follow(Node target, Vector2 by) => (follows, offset) = (target, by);

    protected override void OnLateUpdate()
    {
        if (follows.IsAlive())
            Node.LocalPosition = follows.Position + offset;
    }

    public void Init()
    {
        if (special)
            Node.Get<Image>("bg").Sprite = LoadUISprite("img_progress_bg_blue_mini");
        BuildUnits();
        if (list.Count > 0)
            Show();
    }
}

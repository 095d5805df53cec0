namespace CorvaneGame;

/// <summary>
/// Where a needs bubble takes a tap: wherever it is drawn, but over the middle of another piece. A wide bubble hangs over the cell
/// behind its piece and over the pieces about it, and a finger on the inner half of the diamond by which the island takes one of
/// those pieces plainly aims at that piece; over empty ground, its own piece or the rim of another's diamond the bubble keeps it.
/// </summary>
public sealed class TipReach(Image bubble, Func<Bramblewood.Event.Piece?> owner) : Graphic
{
    /// <summary>How near a diamond's middle, where 0 is the middle and 1 its edge, a finger plainly aims at the piece on it.</summary>
    public const float PlainAim = 0.5f;

    public override Rect Bounds => bubble.Node.BoundsIn(Node);

    public override bool Contains(Vector2 localPoint)
    {
        var point = Node.ToWorld(localPoint);
        return bubble.Node.TryToLocal(point, out var onBubble) && bubble.Contains(onBubble) && !IsOnAnotherPiece(point);
    }

    /// <summary>Draws nothing: the bubble draws itself.</summary>
    protected override void Draw(Painter painter) { }

    private bool IsOnAnotherPiece(Vector2 point) =>
        LandManager.Instance.currentLand is { } land
        && land.GetTileDataByTouch(point) is { Piece: { } under, IsOpen: true } tile
        && under != owner()
        && land.DiamondDistance(tile, point) <= PlainAim;

    /// <summary>Lets the bubble's button take its taps through a reach of this kind only.</summary>
    public static void Give(Button button, Func<Bramblewood.Event.Piece?> owner)
    {
        var bubble = button.Node.Get<Image>();
        bubble.TakesInput = false;
        var reach = new Node(nameof(TipReach), button.Node);
        reach.Stretch();
        reach.Add(new TipReach(bubble, owner)).TakesInput = true;
    }
}

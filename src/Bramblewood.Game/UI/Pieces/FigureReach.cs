namespace CorvaneGame;

/// <summary>
/// Lets a piece whose picture rises over the cells behind it, as a tree's crown or a tall house does, be taken wherever its figure
/// is drawn there: an oval inside its picture, above the middle of its own cell. A piece that stays within its cell answers by
/// its cell alone, as every piece does below that middle. Colliders answer front to back, so whatever is drawn in front takes
/// the point: a piece before a tree, rising over the tree's cell, takes it from the tree. Both boards' pieces carry it, in the
/// home board's units.
/// </summary>
public sealed class FigureReach : Collider
{
    /// <summary>How far a cell's back corner lies above its middle.</summary>
    private const float HalfCellHeight = 50.69f;

    /// <summary>How far above the piece's origin the middle of its cell lies: a home piece stands a little above its front corner.</summary>
    public float Middle { get; set; } = UIGame.PieceDrop;

    protected override bool ContainsLocal(Vector2 point)
    {
        if (point.Y < Middle || Node.FindAbove<IBoardPiece>()?.Figure is not { Sprite: not null } figure)
            return false;

        var bounds = figure.Bounds;
        var top = Node.ToLocal(figure.Node.ToWorld(new Vector2(bounds.Center.X, bounds.Max.Y))).Y;
        if (top <= Middle + HalfCellHeight)
            return false;

        var offset = (figure.Node.ToLocal(Node.ToWorld(point)) - bounds.Center) / (bounds.Size / 2);
        return offset.LengthSquared() <= 1;
    }
}

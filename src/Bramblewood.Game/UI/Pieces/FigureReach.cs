namespace CorvaneGame;

/// <summary>
/// Lets a piece whose picture rises over the cells behind it, as a tree's crown or a tall house does, be taken wherever its figure
/// is drawn there: an oval inside its picture, above the middle of its own cell. A piece that stays within its cell answers by
/// its cell alone, as every piece does below that middle. Colliders answer front to back, so whatever is drawn in front takes
/// the point: a piece before a tree, rising over the tree's cell, takes it from the tree.
/// </summary>
public sealed class FigureReach : Collider
{
    /// <summary>How far a cell's back corner lies above its middle.</summary>
    private const float HalfCellHeight = 50.69f;

    protected override bool ContainsLocal(Vector2 point)
    {
        if (point.Y < UIGame.PieceDrop || Node.FindAbove<UIPiece>() is not { } piece)
            return false;

        var figure = piece.uiPieceBase.uiImage;
        if (figure.Sprite is null)
            return false;

        var bounds = figure.Bounds;
        var top = Node.ToLocal(figure.Node.ToWorld(new Vector2(bounds.Center.X, bounds.Max.Y))).Y;
        if (top <= UIGame.PieceDrop + HalfCellHeight)
            return false;

        var offset = (figure.Node.ToLocal(Node.ToWorld(point)) - bounds.Center) / (bounds.Size / 2);
        return offset.LengthSquared() <= 1;
    }
}

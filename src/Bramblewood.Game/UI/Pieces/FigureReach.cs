namespace CorvaneGame;

/// <summary>
/// Lets a piece that rises over the cells behind it, as a tree's crown does, be taken wherever its figure is drawn there: an
/// oval inside its picture, above the middle of its own cell. Below that the cell itself answers, as for any piece.
/// </summary>
public sealed class FigureReach : Collider
{
    protected override bool ContainsLocal(Vector2 point)
    {
        if (point.Y < UIGame.PieceDrop || Node.FindAbove<UIPiece>() is not { } piece)
            return false;

        var figure = piece.uiPieceBase.uiImage;
        if (figure.Sprite is null)
            return false;

        var bounds = figure.Bounds;
        var offset = (figure.Node.ToLocal(Node.ToWorld(point)) - bounds.Center) / (bounds.Size / 2);
        return offset.LengthSquared() <= 1;
    }
}

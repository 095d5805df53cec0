namespace CorvaneGame;

public partial class UIPiece
{
    /// <summary>A kind that is switched off stands on the board as a plain piece.</summary>
    protected static T Stand<T>(MergeObject data, Vector2 position)
        where T : UIPiece, new()
    {
        var piece = Spawn<T>(PlainTemplate, data, position);
        piece.Announce();
        return piece;
    }
}

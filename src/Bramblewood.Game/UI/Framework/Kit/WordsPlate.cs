namespace CorvaneGame;

/// <summary>
/// The plate of a continue button, kept as wide as the lettered words drawn on it, "zt" beside it, with a margin at either
/// end: the words are of one height in every language, and a longer language has the longer plate.
/// </summary>
public sealed class WordsPlate : Component
{
    private const string Words = "zt";
    private const float Margin = 40;

    private Sprite? fittedTo;

    protected override void OnLateUpdate()
    {
        if (
            Node.Parent is not { } prompt
            || prompt.Find(Words) is not { } zt
            || zt.Find<Image>() is not { Sprite: { } lettering } words
            || lettering == fittedTo
        )
            return;

        fittedTo = lettering;
        var room = words.Node.Size;
        var drawnWidth = Math.Min(room.X, room.Y * lettering.Size.X / lettering.Size.Y);
        Node.Size = Node.Size with { X = drawnWidth + 2 * Margin };
    }
}

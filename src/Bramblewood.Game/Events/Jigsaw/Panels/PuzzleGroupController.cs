namespace CorvaneGame;

/// <summary>The jigsaw's picture: a cover over each piece not yet held, and the lines between the pieces until all are in.</summary>
public sealed class PuzzleGroupController : UIBase
{
    private const float CompletionSeconds = 3;

    /// <summary>The whole picture, once: the lines go and it shines.</summary>
    public void FinishPuzzle()
    {
        AudioManager.PlaySound("SFX_FX_puzzle_finish");
        Node.Child("LineGroup").SetActive(false);
        EffectPool.Instance.PlayEffect("UIeffect_Puzzlecompletion", parent: Node, duration: CompletionSeconds);
    }

    protected override void OnFirstFrame()
    {
        var held = DataPuzzle.Instance.GetPuzzleList();
        if (held.Count >= PuzzleManager.PictureSize)
            Node.Child("LineGroup").SetActive(false);
        foreach (var (index, slot) in Node.Child("LockedGroup").Children.Index())
            slot.Child("LockedBg").SetActive(!held.Contains(index + 1));
        PlaceSlots();
    }

    /// <summary>The places in rows of five from the top left, each a fifth of the picture's width.</summary>
    private void PlaceSlots()
    {
        var slots = Node.Child("LockedGroup").Children;
        var side = Node.Size.X / PuzzlePieces.Columns;
        foreach (var (index, slot) in slots.Index())
            slot.AnchoredPosition = new Vector2(
                side * (index % PuzzlePieces.Columns + 0.5f),
                -side * (index / PuzzlePieces.Columns + 0.5f)
            );
    }
}

namespace Bramblewood.Dev;

/// <summary>The island near the end of the game: everyone home, one fog left, and a piece on nearly every cell.</summary>
internal static class LateIsland
{
    private const int Level = 31;
    private const int MergeSize = 10;
    private const string Coin = "Soft1";

    private static readonly string[] Clutter =
    [
        "A5",
        "B6",
        "C4",
        "D7",
        "E5",
        "F8",
        "PR_A4",
        "PR_D4",
        "PR_E2",
        "Soft6",
        "Mana4",
        "Hard3",
    ];

    /// <summary>A row of coins that the one on the beach completes.</summary>
    public static Cell Row => Cell.Meadow;

    public static Cell Stray => Cell.Beach;

    public static Area LastFog => Fogs[^1];

    private static List<Area> Fogs => [.. MapManager.Instance.areas.Values.Where(area => area.unlockMana > 0)];

    public static void Build(Playthrough game)
    {
        game.WithLevel(Level);
        foreach (var area in Fogs)
        {
            game.Board.UnlockArea(area.areaId);
            if (area != LastFog)
                game.Board.ClearFog(area.areaId);
        }

        game.Settle().WithRowOf(Coin, MergeSize - 1, Row).WithPiece(Coin, Stray);
        foreach (var (index, cell) in game.Board.grassList.Where(cell => cell.IsEmpty).Index().ToList())
            game.WithPiece(Clutter[index % Clutter.Length], Cell.Of(cell));
        DataUser.Instance.SetGameCameraSize(DataUser.MaxCameraSize);
        game.Restart();
    }
}

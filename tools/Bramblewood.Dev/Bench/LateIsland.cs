namespace Bramblewood.Dev;

/// <summary>
/// An island that bench measures, built crowded: a row of coins that a stray one makes a merge of ten with, and a last fog to clear.
/// </summary>
internal interface IBenchIsland
{
    /// <summary>Islands by the name that <c>bench --island</c> takes.</summary>
    static IReadOnlyDictionary<string, IBenchIsland> All { get; } =
        new Dictionary<string, IBenchIsland> { [LateIsland.Name] = new LateIsland() };

    Cell Row { get; }

    Cell Stray { get; }

    void Build(Playthrough game);

    void ClearLastFog(Playthrough game);
}

/// <summary>The home island near the end of the game: everyone home, one fog left, and a piece on nearly every cell.</summary>
internal sealed class LateIsland : IBenchIsland
{
    public const string Name = "home";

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
    public Cell Row => Cell.Meadow;

    public Cell Stray => Cell.Beach;

    private static Area LastFog => Fogs[^1];

    private static List<Area> Fogs => [.. MapManager.Instance.areas.Values.Where(area => area.unlockMana > 0)];

    public void Build(Playthrough game)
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

    public void ClearLastFog(Playthrough game)
    {
        game.LookAt(game.Board.MiddleOf(LastFog)).Settle();
        game.Runtime.Post(() => game.Board.ClearFog(LastFog.areaId));
        game.Settle();
    }
}

namespace Bramblewood.Dev;

/// <summary>
/// An island that bench measures, built crowded and seen from as far out as a player may go: the view it pans, and what upsets
/// the frame most there.
/// </summary>
internal interface IBenchIsland
{
    /// <summary>Islands by the name that <c>bench --island</c> takes.</summary>
    static IReadOnlyDictionary<string, IBenchIsland> All { get; } =
        new Dictionary<string, IBenchIsland> { [LateIsland.Name] = new LateIsland(), [GardenIsland.Name] = new GardenIsland() };

    /// <summary>How far from the middle a pan goes, in the island's world.</summary>
    Vector2 PanReach { get; }

    /// <summary>Builds the island and stands on it, zoomed out.</summary>
    void Build(Playthrough game);

    Camera CameraOf(Playthrough game);

    /// <summary>Where the view pans round, in the island's world.</summary>
    Vector2 MiddleOf(Playthrough game);

    int PiecesOf(Playthrough game);

    /// <summary>The scenes whose worst frame counts: each played once, the island left crowded and zoomed out after it.</summary>
    IEnumerable<Upheaval> Upheavals(Playthrough game);
}

/// <summary>A scene whose frames bench times, after what readies it untimed: the event that its panel belongs to, say.</summary>
internal readonly record struct Upheaval(string Name, Action Scene, Action? Ready = null)
{
    public static implicit operator Upheaval((string Name, Action Scene) scene) => new(scene.Name, scene.Scene);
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

    public Vector2 PanReach { get; } = new(900, 600);

    /// <summary>A row of coins that the one on the beach completes.</summary>
    private static Cell Row => Cell.Meadow;

    private static Cell Stray => Cell.Beach;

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

    public Camera CameraOf(Playthrough game) => game.Board.gameCamera;

    public Vector2 MiddleOf(Playthrough game) => Vector2.Zero;

    public int PiecesOf(Playthrough game) => game.Board.GetAllPieces().Count;

    public IEnumerable<Upheaval> Upheavals(Playthrough game) =>
        [
            ("ten-merge", () => game.Drag(Stray, Row).Settle()),
            ("fog clearing", () => ClearLastFog(game)),
            ("book", () => game.ClickWhenReady("CollectionBtn").Settle()),
            ("shop", () => OpenShop(game)),
        ];

    private static void ClearLastFog(Playthrough game)
    {
        game.LookAt(game.Board.MiddleOf(LastFog)).Settle();
        game.Runtime.Post(() => game.Board.ClearFog(LastFog.areaId));
        game.Settle();
    }

    public static void OpenShop(Playthrough game)
    {
        UIFrameLogic.Current.ShowShop();
        game.ClickWhenReady("ShopBtn").Settle();
    }
}

/// <summary>
/// The walled garden, the largest of the event islands, on the second day of its rush: reached by the portal, every area but the
/// last cleared, and a piece on every free tile. Besides the island's own upheavals, the first opening of each event's panel over it
/// counts, with the events that the calendar does not run then begun at home before the trip.
/// </summary>
internal sealed class GardenIsland : IBenchIsland
{
    public const string Name = "garden";

    private const string Island = "Garden_outland";
    private const int Level = 25;
    private const int MergeSize = 10;
    private const string Seedling = "GD_PR1";
    private const string Visitor = "merchantA";
    private const string Jigsaw = "HoneyMoon";

    // As far out as a player may zoom once the island's opening is over.
    private const float WidestView = 6;

    private static readonly Action<bool, CurrencyObject?> NoAnswer = (_, _) => { };

    private static readonly string[] Clutter = ["GD_PR2", "GD_PR3", "GD_PR4", "GD_PR5", "GD_OB1", "GD_OB2", "GD_SP1", "GD_BU1"];

    // The island's grid is a hundred times smaller than home's.
    public Vector2 PanReach { get; } = new(9, 6);

    private Cell stray;
    private List<Cell> row = [];

    private static AreaObject LastArea => LandManager.Instance.areaList[^1];

    public void Build(Playthrough game)
    {
        game.WithLevel(Level).SkipToEvent(Island).CloseAnnouncements();
        game.Skip(TimeSpan.FromDays(1)).Restart().CloseAnnouncements();
        BeginEvents(game);
        game.TravelByPortal();
        foreach (var area in LandManager.Instance.areaList.Where(area => area != LastArea).ToList())
            game.ClearIslandArea(area.Uid);

        var free = FreeCells(game);
        row = RowIn(free);
        stray = free.First(cell => !IsBeside(cell, row));
        foreach (var cell in row.Append(stray))
            game.WithIslandPiece(Seedling, cell);
        foreach (var (index, cell) in FreeCells(game).Index())
            game.WithIslandPiece(Clutter[index % Clutter.Length], cell);
        ZoomOut(game);
    }

    public Camera CameraOf(Playthrough game) => game.Island.GameCamera;

    public Vector2 MiddleOf(Playthrough game)
    {
        var tiles = LandManager.Instance.tileDataList;
        return tiles.Aggregate(Vector2.Zero, (sum, tile) => sum + game.Island.Int3ToPos(tile)) / Math.Max(1, tiles.Count);
    }

    public int PiecesOf(Playthrough game) =>
        LandManager.Instance.tileDataList.Count(tile => tile.Piece is { } piece && piece.AttachTileData == tile);

    public IEnumerable<Upheaval> Upheavals(Playthrough game) =>
        [
            ("ten-merge", () => ZoomOut(game.DragOnIsland(stray, row[0]).Settle())),
            ("fog clearing", () => ZoomOut(game.ClearIslandArea(LastArea.Uid))),
            ("portal trip", () => ZoomOut(game.TravelByPortal().TravelByPortal())),
            ("landmarks", () => Open(game, ModuleEnum.UIActivityProgressLogic, "UIActivityProgress")),
            ("rush", () => Open(game, ModuleEnum.UIRushEventIslandActivityLogic, "UIRushEventIslandActivity", false)),
            ("home rush", () => Open(game, ModuleEnum.UIRushNewChestActivityLogic, "UIRushNewChestActivity", false)),
            ("visitor", () => Open(game, ModuleEnum.UIMerchantPanelLogic, "UIMerchantPanel", false, false)),
            ("season", () => Open(game, ModuleEnum.UISeasonInfoLogic, "UISeasonInfo")),
            ("pass", () => Open(game, ModuleEnum.UIBootyCaveActivityLogic, "UIBootyCaveActivity", false, 1)),
            ("jigsaw", () => Open(game, ModuleEnum.UIPuzzlePanelLogic, $"UIPuzzlePanel{Jigsaw}", Jigsaw)),
            new("festival", () => OpenFestival(game), () => BeginFestival(game)),
            ("fireflies", () => Open(game, ModuleEnum.UIFireflyAdLogic, "UIFireflyAd", FireflyExhibits.Choices(), NoAnswer)),
            ("ring game", () => Open(game, ModuleEnum.UIMiniGameLogic, "UIMiniGame", 0)),
            ("drawing game", () => Open(game, ModuleEnum.UIDrawGameLogic, "UIDrawGame", 0)),
            ("wardrobe", () => Open(game, ModuleEnum.UIClothesPanelLogic, "UIClothesPanel", 0, "NPC_A")),
            ("book", () => game.ClickWhenReady("CollectionBtn").Settle()),
            ("shop", () => LateIsland.OpenShop(game)),
        ];

    /// <summary>The events whose panels bench opens, begun at home before the trip as a player meets them.</summary>
    private static void BeginEvents(Playthrough game)
    {
        if (DataRush.Instance.newdatasave.activityData.currentRush.Length == 0)
            throw new InvalidOperationException("The calendar runs no home rush beside the garden's.");
        game.InVisit(Visitor).InPuzzle(Jigsaw).WithWardrobe();
    }

    private static void Open(Playthrough game, ModuleEnum panel, string name, params object[] args)
    {
        game.Runtime.Post(() => UIManager.Instance.OpenUI(panel, args));
        game.WaitForPanel(name).Settle();
    }

    private static void OpenFestival(Playthrough game)
    {
        var (_, panel) = FestivalExhibits.Festivals.First(festival =>
            DataNewFestivalLimit.Instance.IsExistFestival(festival.Kind)
        );
        Open(game, panel, panel.ToString()[..^"Logic".Length]);
    }

    /// <summary>Today's festival, or else the first of them begun as a window given by hand would, its announcement put away.</summary>
    private static void BeginFestival(Playthrough game)
    {
        if (FestivalExhibits.Festivals.Any(festival => DataNewFestivalLimit.Instance.IsExistFestival(festival.Kind)))
            return;
        FestivalExhibits.Begin(FestivalExhibits.Festivals[0].Kind);
        game.PutPanelsAway();
    }

    private static Playthrough ZoomOut(Playthrough game)
    {
        game.Island.SetMaxZoom(WidestView);
        game.Island.GameCamera.Size = WidestView;
        // Kept as the player's own view, as a pinch keeps it, so that a trip comes back to it rather than jumping out after it.
        DataUser.Instance.SetLandGameCameraSize(WidestView);
        return game.Settle();
    }

    private static List<Cell> FreeCells(Playthrough game) =>
        [
            .. LandManager
                .Instance.FindAllEmptyTileData()
                .Select(LandManager.Instance.TileByIndex)
                .OfType<Event.TileData>()
                .Select(tile => new Cell(tile.x, tile.y))
                .Where(cell => game.IslandTile(cell).IsEmpty)
                .OrderBy(cell => (cell.Y, cell.X)),
        ];

    /// <summary>The first run of free tiles along a row that the stray makes a merge of ten with.</summary>
    private static List<Cell> RowIn(List<Cell> free)
    {
        var set = free.ToHashSet();
        return free.Select(start => Enumerable.Range(0, MergeSize - 1).Select(step => start with { X = start.X + step }).ToList())
                .FirstOrDefault(run => run.All(set.Contains))
            ?? throw new InvalidOperationException("The island has no row of free tiles long enough for a merge of ten.");
    }

    private static bool IsBeside(Cell cell, List<Cell> run) =>
        run.Any(other => Math.Abs(other.X - cell.X) + Math.Abs(other.Y - cell.Y) <= 1);
}

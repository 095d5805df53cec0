using Bramblewood.Event;
using MemoryPack;

namespace Bramblewood.Dev;

/// <summary>
/// An event island a day into its rush's window, with a few of its produce that never merge laid on free tiles in view. A start
/// opens at home, so the real game is taken there by the portal as a player goes, each step told by what the window shows.
/// </summary>
public sealed class IslandPaddock : IPaddock
{
    private const int Level = 20;
    private const string RushSetting = "fa_event_config";

    /// <summary>The tables' category of what an island's generators give: chains of six or seven, plain pieces that only merge.</summary>
    private const int ProduceCategory = 2500;

    private const int MostPieces = 5;

    /// <summary>Low enough that the energy that comes back with time shows, and a second payment of it would too.</summary>
    private const int LowEnergy = 20;

    /// <summary>
    /// Long enough for a start at home and the portal's trip on a machine that others keep busy eight times over, where a start
    /// stood on its loading page for more than ninety seconds.
    /// </summary>
    private const double LongestTrip = 240;

    private const double LookSeconds = 0.5;

    /// <summary>After a click, for the portal to open or the loading page to come.</summary>
    private const double ClickSeconds = 1.5;

    /// <summary>A screen counts as one laid out when it lies nearer than this share of the way to the next nearest.</summary>
    private const float Likeness = 0.4f;

    /// <summary>A day of preview and an hour of the running days have passed; a week is left.</summary>
    private static readonly TimeSpan Opened = TimeSpan.FromHours(25),
        Left = TimeSpan.FromDays(7);

    private readonly Vector2 travelButton,
        goButton;

    /// <summary>The island's look changes as the hours go, so its sight is taken again whenever a move shows the game there.</summary>
    private readonly (string Name, Glance Sight)[] sights;
    private readonly float likeness;
    private Ledger? ledger;
    private double ledgerAt;

    private IslandPaddock(
        IReadOnlyList<int> pieces,
        IReadOnlyList<Paddock.Spot> spots,
        Vector2 travelButton,
        Vector2 goButton,
        (string Name, Glance Sight)[] sights
    )
    {
        (Pieces, Spots, this.travelButton, this.goButton, this.sights) = (pieces, spots, travelButton, goButton, sights);
        likeness =
            Likeness
            * sights
                .SelectMany(one => sights.Where(other => other != one), (one, other) => one.Sight.DistanceTo(other.Sight))
                .Min();
    }

    public IReadOnlyList<int> Pieces { get; }

    public IReadOnlyList<Paddock.Spot> Spots { get; }

    /// <summary>The island's record is written at most once per interval of frame time, and then in the background.</summary>
    public double RestSeconds => IslandRecordStore<DataEventLand, EventLandDataSave>.WriteInterval + 1.5;

    public double TripSeconds => 15;

    /// <summary>
    /// Lays the pieces out on the island, leaves the game at home as a start finds it, and notes what the window shows at home, with
    /// the portal open and on the island, and where the pieces are drawn once the portal has brought the view back to them.
    /// </summary>
    public static IslandPaddock LayOut(string dataFolder, DateTimeOffset now, string island)
    {
        using var game = Playthrough.AfterTutorial(
            new PlayOptions
            {
                DataFolder = dataFolder,
                Start = now,
                TimeZone = TimeZoneInfo.Local,
                EventsOff = true,
            }
        );
        game.WithLevel(Level).WithRemoteSetting(RushSetting, Schedule(island, game.Clock.GetLocalNow().DateTime));
        game.CloseAnnouncements().TravelByPortal();
        if (GameManager.Instance.currentLandName != island)
            throw new FaultException($"The portal went to {GameManager.Instance.currentLandName}, not to {island}.");

        var land = DataEventLand.Instance;
        land.UpdateEnergy(LowEnergy - land.datasave.curEnergy, false, Define.CurrencyChangeType.UNKNOW, null);
        var kinds = Produce();
        var cells = FreeCellsInView(game);
        if (cells.Count < 2 * kinds.Count)
            cells = PanToFreeTiles(game, 2 * kinds.Count);
        if (cells.Count < 2 * kinds.Count)
            throw new FaultException($"{island} has only {cells.Count} free tiles in view, wherever the view is put.");
        var aims = AimsAmongPieces(game, cells, kinds[^1]);
        cells = [.. cells.Where(aims.ContainsKey)];
        if (cells.Count < 2 * kinds.Count)
            throw new FaultException(
                $"{island} has only {cells.Count} free tiles in view that a piece in front leaves in reach."
            );
        foreach (var (kind, cell) in kinds.Zip(cells))
            game.WithIslandPiece(kind, cell);
        var pieces = kinds.Zip(cells, (_, cell) => game.IslandPieceAt(cell)!.data.objectIndex).ToList();
        game.Settle().WaitUntilIslandWritten();

        return Quieten(game, pieces, aims, cells);
    }

    /// <summary>
    /// Where in the world a press or a drop reaches each tile, whichever of the others hold a piece. A piece rises over the tiles
    /// behind it, and a press or a drop goes to the piece drawn in front, so the middle of a tile may belong to the piece on the tile
    /// before it: the aim is sought with the tallest of the produce on every other tile, and looking through one on its own tile, as
    /// a drop looks through the piece in hand. A tile that no aim reaches so is left out.
    /// </summary>
    private static Dictionary<Cell, Vector2> AimsAmongPieces(Playthrough game, List<Cell> cells, string tallest)
    {
        foreach (var cell in cells)
            game.WithIslandPiece(tallest, cell);
        game.Settle();
        Dictionary<Cell, Vector2> aims = [];
        foreach (var cell in cells)
        {
            var tile = game.IslandTile(cell);
            var reaching = game.AimsOnIsland(cell)
                .Where(point =>
                    IsBare(game.Island.GameCamera.WorldToScreen(point))
                    && game.Island.GetTileDataByTouch(point, through: tile.Piece) == tile
                )
                .Take(1);
            foreach (var aim in reaching)
                aims[cell] = aim;
        }
        foreach (var cell in cells)
            game.IslandTile(cell).RemovePiece(0);
        game.Settle();
        return aims;
    }

    public Dictionary<int, int>? Read(string dataFolder, bool isGameRunning) =>
        Record(dataFolder) is { } island
            ? Pieces.ToDictionary(
                piece => piece,
                piece => island.pieces.Values.FirstOrDefault(saved => saved.objectIndex == piece)?.tileIndex ?? -1
            )
            : null;

    public void Moved(RealGame game)
    {
        var island = Array.FindIndex(sights, sight => sight.Name == IslandSight);
        sights[island] = (IslandSight, Glance.Of(game.Shot()));
    }

    public IReadOnlySet<int> Held(string dataFolder) =>
        Record(dataFolder) is { } island
            ? island
                .pieces.Values.Where(piece => !Pieces.Contains(piece.objectIndex))
                .Select(piece => piece.tileIndex)
                .ToHashSet()
            : new HashSet<int>();

    public string? Reach(RealGame game, Func<bool> isKillDue)
    {
        var giveUp = Now() + LongestTrip;
        var (seen, onIsland) = ("nothing", 0);
        while (Now() < giveUp && !isKillDue())
        {
            var shot = game.Shot();
            var (name, distance) = sights
                .Select(laid => (laid.Name, Distance: laid.Sight.DistanceTo(Glance.Of(shot))))
                .MinBy(laid => laid.Distance);
            seen = distance < likeness ? name : $"no screen laid out (nearest {name}, {distance:0.000} of {likeness:0.000})";
            onIsland = seen == IslandSight ? onIsland + 1 : 0;
            if (onIsland == 2)
                return null;
            if (seen == HomeSight)
                game.Click(travelButton);
            else if (seen == PortalSight)
                game.Click(goButton);
            Wait(seen is HomeSight or PortalSight ? ClickSeconds : LookSeconds);
            if (Now() >= giveUp)
                File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "bramblewood-kills-last-sight.png"), shot);
        }
        return isKillDue()
            ? null
            : $"The game did not reach the island in {LongestTrip} s, {game.ProcessorSeconds:0} s of them on a processor; it showed {seen}.";
    }

    /// <summary>
    /// The areas, the collection and its reward, and the reward ships must stand as they were, for the moves change none of them;
    /// event energy must not have gone down, nor up by more than the time since the last kill pays.
    /// </summary>
    public string? Audit(string dataFolder)
    {
        if (Record(dataFolder) is not { } island)
            return "The island's record cannot be read.";

        var (before, seconds) = (ledger, Now() - ledgerAt);
        (ledger, ledgerAt) = (Ledger.Of(island), Now());
        if (before is null)
            return null;
        var now = ledger;
        var most = Math.Max(
            before.Energy,
            Math.Min(before.Tank, before.Energy + (int)(seconds / DataEventLand.RefillSeconds) + 1)
        );
        // On the island a point takes a second more; a point may be on its way at either end.
        var least = Math.Min(
            Math.Max(before.Energy, before.Tank),
            before.Energy + (int)(seconds / (DataEventLand.RefillSeconds + 1)) - 1
        );
        return now with { Energy = 0 } != before with { Energy = 0 }
                ? $"The island's record changed though only pieces were moved: {before} became {now}."
            : now.Energy < before.Energy ? $"Event energy went down from {before.Energy} to {now.Energy}."
            : now.Energy < least
                ? $"Event energy went from {before.Energy} only to {now.Energy} in {seconds:0} s, which pay at least {least}."
            : now.Energy > most
                ? $"Event energy went up from {before.Energy} to {now.Energy} in {seconds:0} s, which pay at most {most}."
            : null;
    }

    private const string HomeSight = "home",
        PortalSight = "portal",
        IslandSight = "island";

    /// <summary>What the moves must leave alone, and the event energy.</summary>
    private sealed record Ledger(int Energy, int Tank, string Areas, string Collections, bool IsCollectionPaid, int Ships)
    {
        /// <param name="island">Its event energy is taken as the next arrival will count it, with the time since its stamp.</param>
        public static Ledger Of(EventLandDataSave island) =>
            new(
                island.curEnergy >= island.energy || island.offlineTime < 1
                    ? island.curEnergy
                    : Math.Min(
                        island.energy,
                        island.curEnergy
                            + DataEventLand
                                .CatchUp((int)(DateTimeOffset.UtcNow.ToUnixTimeSeconds() - island.offlineTime), island.energyTime)
                                .Points
                    ),
                island.energy,
                Json.Write(island.areas),
                Json.Write(island.collections),
                island.isGetCollectionReward,
                island.shipList.Count
            );
    }

    /// <summary>Restarts until a start shows the home board and nothing else, and the portal takes it to the island and nothing else.</summary>
    private static IslandPaddock Quieten(Playthrough game, List<int> pieces, Dictionary<Cell, Vector2> aims, List<Cell> cells)
    {
        const int MostStarts = 5;
        const double StorySeconds = 4;
        const double ArrivalSeconds = 3;
        for (var starts = 0; ; starts++)
        {
            game.Settle().Restart().Wait(StorySeconds);
            if (Sight.IsBoardInReach() && !game.IsShowing("UIStory"))
            {
                var home = Look();
                var travel = game.PointOn(Playthrough.TravelButton);
                game.Click(Playthrough.TravelButton).Settle();
                var portal = Scenes.FindAll<UILandPortalLogic>().Single(panel => !panel.UIIsClose());
                var (open, go) = (Look(), game.PointOn(portal.m_Box.Children[Playthrough.IslandCard].Child("GoBtn")));
                game.Tap(go).WaitUntil(() => game.IsOnIsland && game.Island.IsLive, what: "the trip's end").Wait(ArrivalSeconds);
                if (Sight.IsIslandInReach() && !IsGuiding())
                {
                    var spots = cells.Select(cell => new Paddock.Spot(
                        game.IslandTile(cell).tileIndex,
                        Paddock.FromTop(game.Island.GameCamera.WorldToScreen(aims[cell]))
                    ));
                    var paddock = new IslandPaddock(
                        pieces,
                        [.. spots],
                        Paddock.FromTop(travel),
                        Paddock.FromTop(go),
                        [(HomeSight, home), (PortalSight, open), (IslandSight, Look())]
                    );
                    game.Restart();
                    paddock.Audit(game.DataFolder);
                    return paddock;
                }
            }
            if (starts == MostStarts)
                throw new FaultException($"Every start shows more than the board and the island: {Sight.Blockage()}.");

            game.CloseAnnouncements();
            if (game.IsOnIsland)
                FollowGuide(game).TravelByPortal();
        }
    }

    /// <summary>A landmark's first delivery is shown under a mask that only its tip's border lifts, by opening its panel.</summary>
    private static bool IsGuiding() => UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UILandMaskLogic);

    private static Playthrough FollowGuide(Playthrough game)
    {
        const int MostGuides = 4;
        for (var guide = 0; guide < MostGuides && IsGuiding(); guide++)
        {
            var tip = Sight.LiveControls().FirstOrDefault(control => control.Name == "Border");
            if (tip is null)
                break;
            game.Click(tip).Settle();
            if (Sight.IsPanelOpen())
                game.CloseTopPanel().Settle();
        }
        return game;
    }

    private static Glance Look()
    {
        using var shot = Renderer.Screenshot();
        return Glance.Of(shot);
    }

    /// <summary>Pieces of the island's own produce that it has none of yet, each below its chain's top, lowest first.</summary>
    private static List<string> Produce()
    {
        var types = PieceTypesManager.Instance;
        var standing = LandManager.Instance.tileDataList.Select(tile => tile.Piece?.obid).OfType<string>().ToHashSet();
        var letters = standing
            .Select(types.GetPieceTypeByObid)
            .OfType<PieceType>()
            .GroupBy(type => type.type)
            .MaxBy(group => group.Count())
            ?.Key;
        return
        [
            .. types
                .pieceTypes.Where(type =>
                    type.categoryId == ProduceCategory
                    && type.type == letters
                    && type.level < type.maxLevel
                    && !standing.Contains(type.obid)
                )
                .OrderBy(type => type.level)
                .Select(type => type.obid)
                .Take(MostPieces),
        ];
    }

    private static List<Cell> FreeCellsInView(Playthrough game) =>
        [
            .. LandManager
                .Instance.FindAllEmptyTileData()
                .Select(LandManager.Instance.TileByIndex)
                .OfType<Event.TileData>()
                .Select(tile => new Cell(tile.x, tile.y))
                .Where(cell => game.IslandTile(cell).IsEmpty && IsBare(game.PointOnIsland(cell)))
                .OrderBy(cell => (cell.Y, cell.X)),
        ];

    /// <summary>
    /// Where the arrival's view holds too few free tiles, as on Saltwhistle Bay, the view is put where the most lie clear of the
    /// HUD and left there, as a player who panned to them leaves it: an arrival opens on the view that the player left.
    /// </summary>
    /// <returns>The free tiles in the new view; as many as the arrival's had when no view holds more.</returns>
    private static List<Cell> PanToFreeTiles(Playthrough game, int wanted)
    {
        const int MostViews = 12;
        var camera = game.Island.GameCamera;
        var (home, size) = (camera.Node.Position, camera.Size);
        var free = LandManager
            .Instance.FindAllEmptyTileData()
            .Select(LandManager.Instance.TileByIndex)
            .OfType<Event.TileData>()
            .Select(tile => new Cell(tile.x, tile.y))
            .ToList();
        // Where the view would show the most free tiles clear of the HUD, before the bubbles and tips, which need a frame to follow.
        var views = free.Select(middle =>
            {
                game.LookAtIsland(middle, size);
                return (Middle: middle, Count: free.Count(cell => Paddock.Clear.Contains(game.PointOnIsland(cell))));
            })
            .OrderByDescending(view => view.Count)
            .Take(MostViews)
            .ToList();
        List<Cell> best = [];
        foreach (var (middle, _) in views)
        {
            game.LookAtIsland(middle, size).Settle();
            var cells = FreeCellsInView(game);
            if (cells.Count > best.Count)
                (best, home) = (cells, camera.Node.Position);
            if (best.Count >= wanted)
                break;
        }
        camera.Node.Position = home;
        DataUser.Instance.SetLandGameCameraPos(home);
        DataUser.Instance.SetLandGameCameraSize(size);
        // The camera's record is saved a moment after it last moved, as in a drag.
        game.Settle().Wait(3);
        return FreeCellsInView(game);
    }

    /// <summary>Clear of the HUD, and of the tips and bubbles that stand over the island: a press there reaches the tile.</summary>
    private static bool IsBare(Vector2 point) => Paddock.Clear.Contains(point) && Input.HitTest(point) is null;

    /// <summary>The island's rush alone, as an operator would publish it.</summary>
    private static string Schedule(string island, DateTime now) =>
        Json.Write(
            new
            {
                on = 1,
                eventList = new[]
                {
                    new
                    {
                        rushName = island,
                        startTime = (now - Opened).ToString(Offline.EventCalendar.DateFormat),
                        endTime = (now + Left).ToString(Offline.EventCalendar.DateFormat),
                        eventType = "EventIsland",
                    },
                },
            }
        );

    /// <summary>The island's record as the next start reads it: the file, or its backup where the file does not read.</summary>
    public static EventLandDataSave? Record(string dataFolder)
    {
        var path = Path.Combine(dataFolder, $"{DataEventLand.SaveFileName}.dat");
        return Parse(path) ?? Parse(path + ByteFiles.BackupSuffix);

        static EventLandDataSave? Parse(string path)
        {
            try
            {
                return File.Exists(path) ? MemoryPackSerializer.Deserialize<EventLandDataSave>(File.ReadAllBytes(path)) : null;
            }
            catch (Exception unreadable) when (unreadable is MemoryPackSerializationException or IOException)
            {
                return null;
            }
        }
    }

    private static double Now() => System.Diagnostics.Stopwatch.GetElapsedTime(0).TotalSeconds;

    private static void Wait(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(seconds));
}

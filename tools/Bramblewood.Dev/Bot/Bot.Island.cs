using System.Globalization;
using System.Text.RegularExpressions;

namespace Bramblewood.Dev;

// The island of the running island rush: the trip there through the portal, its work, and the trip home.
public sealed partial class Bot
{
    private const int HomeCard = 0;
    private const int IslandCard = 1;
    private const float TripSeconds = 40;

    private static RushDataSave IslandRush => DataRush.Instance.newdatasave.eventDataSave;

    private static int EventEnergy => DataEventLand.Instance.datasave.curEnergy;

    private static LandManager Land => LandManager.Instance;

    /// <summary>The island's pieces that the player can work: on open ground, not held by a move, not cut off.</summary>
    private static List<Event.Piece> IslandPieces =>
        [
            .. Land.Cells.Pieces.Where(piece =>
                piece.data.IsAvailable && piece.AttachTileData is { IsOpen: true, IsLocked: false }
            ),
        ];

    /// <summary>Whether an island rush runs, past its preview day.</summary>
    private static bool IsIslandOpen => IslandRush is { isActivityIn: true, currentRush.Length: > 0, delayPrepareTime: <= 0 };

    /// <summary>Whether the running island rush can be reached from home now, with the way shown.</summary>
    private bool CanTravel => Sight.HasBoard() && game.CanClick("TravelBtn");

    /// <summary>Travels to the island, works it as long as there is something to do, and comes home.</summary>
    private void VisitIsland(Func<bool> until)
    {
        // A player whose aim is met at home does not set out.
        if (!IsIslandOpen || until())
            return;
        if (!CanTravel || !Travel(IslandCard))
        {
            moves.WriteLine(
                $"{game.Clock.Now:MM-dd HH:mm:ss} no way to {IslandRush.currentRush}: travel button {TravelButtonState()}, board {(Sight.HasBoard() ? "shown" : "gone")}; {Sight.Blockage()}"
            );
            return;
        }

        var island = IslandRush.currentRush;
        moves.WriteLine($"{game.Clock.Now:MM-dd HH:mm:ss} on {island} with {EventEnergy} event energy");
        fruitless.Clear();
        Work(() => game.IsOnIsland ? IslandChores() : [], () => until() || !game.IsOnIsland);
        fruitless.Clear();
        if (game.IsOnIsland)
        {
            moves.WriteLine(
                $"leaving {island} with {EventEnergy} event energy, {IslandRushSteps} steps: "
                    + string.Join(
                        ' ',
                        IslandPieces
                            .CountBy(piece => piece.obid)
                            .OrderBy(kind => kind.Key)
                            .Select(kind => $"{kind.Key}x{kind.Value}")
                    )
            );
            if (Travel(HomeCard))
                return;
        }
        if (!IsTakenHomeAtTheEnd(island))
            throw new FaultException($"The portal did not take the player home from {island}. {Sight.Blockage()}");
        moves.WriteLine($"{game.Clock.Now:MM-dd HH:mm:ss} {island}'s window ended, and the game took the player home");
    }

    /// <summary>
    /// Whether an island's window has ended and the game has taken the player home: on the island the end is told in a panel
    /// whose button goes home, which may come while the player works or sets out for home by the portal.
    /// </summary>
    private bool IsTakenHomeAtTheEnd(string island)
    {
        bool IsHome() => !game.IsOnIsland && Sight.HasBoard();
        for (var waited = 0f; IslandRush.currentRush != island && !IsHome() && waited < TripSeconds; waited += BeatSeconds)
        {
            _ = IsInReach() || TryClick(Answers) || TryClick(Exits);
            game.Wait(BeatSeconds);
        }
        return IslandRush.currentRush != island && IsHome();
    }

    private static int IslandRushSteps => IslandRush.stepRewards.Count;

    /// <summary>Whether the HUD's travel button takes a click, and if not, where it stands and what the rush's record says.</summary>
    private string TravelButtonState()
    {
        if (game.CanClick("TravelBtn"))
            return "there";
        var travel = UIFrameLogic.instance?.m_Travel;
        var rush = IslandRush;
        var hidden = default(string);
        for (var node = travel; node is not null && hidden is null; node = node.Parent)
            hidden = node.IsActive ? null : node.Name;
        var queued = UIManager.Instance.QueuedPanels.Select(panel => $"{panel.moduleName} in {panel.delay:0.0} s");
        return $"not there ({(travel is null ? "no HUD" : $"hidden {hidden ?? "by nothing"}, at {Sight.OnScreen(travel)?.Center:0}")}; rush {rush.currentRush} in {rush.isActivityIn}, ends {rush.delayActivityEndTime}, prepares {rush.delayPrepareTime}; queued [{string.Join(", ", queued)}])";
    }

    /// <summary>Opens the portal with the HUD's travel button and takes a card's way.</summary>
    /// <returns>Whether the player arrived.</returns>
    private bool Travel(int card)
    {
        AnswerPanels();
        if (!TryClick("TravelBtn"))
            return false;

        game.Wait(BeatSeconds);
        var portal = Scenes.FindAll<UILandPortalLogic>().FirstOrDefault(panel => !panel.UIIsClose());
        if (portal?.m_Box.Children.ElementAtOrDefault(card)?.Child("GoBtn") is not { IsActiveInTree: true } go)
        {
            moves.WriteLine(
                portal is null
                    ? $"  the portal did not open; {Sight.Blockage()}"
                    : $"  the portal's card {card} shows no way: cards [{string.Join(", ", portal.m_Box.Children.Select(child => $"{child.Name} {(child.IsActiveInTree ? "shown" : "hidden")}"))}]"
            );
            AnswerPanels();
            return false;
        }

        game.Click(go);
        bool Arrived() => card == HomeCard ? Sight.HasBoard() && !game.IsOnIsland : game.IsOnIsland && game.Island.IsLive;
        for (var waited = 0f; !Arrived() && waited < TripSeconds; waited += BeatSeconds)
            game.Wait(BeatSeconds);
        AnswerPanels();
        return Arrived();
    }

    private IEnumerable<Chore> IslandChores()
    {
        Func<IEnumerable<Chore>>[] kinds =
        [
            ClearingIslandFog,
            Trading,
            TradingAtPoints,
            HandingIn,
            Collecting,
            OpeningSpecialChests,
            EmptyingOnIsland,
            () => MergingOnIsland(MergeYield.BonusGroup),
            UnloadingOnIsland,
            BuildingOnIsland,
            CuttingOnIsland,
            () => MergingOnIsland(MergeYield.SmallestGroup),
        ];
        return kinds.SelectMany(kind => kind());
    }

    private IEnumerable<Chore> ClearingIslandFog() =>
        from button in Scenes.FindAll<Event.UILandClearFogLogic>()
        where !button.UIIsClose()
        select new Chore($"clear {button.areaId}", () => LookAndClick(button.m_ClearFogBtn.Node));

    /// <summary>A trader whose trade the island can pay for.</summary>
    /// <remarks>
    /// Trades go in clearing order: one that gives up more of the line that the next area's lock is made in than it gives back
    /// waits until that lock is found, and once every area is open, the same holds for the first piece of the collection still
    /// to be made.
    /// </remarks>
    /// <remarks>
    /// Where the island's traders have no picture of their own, a tap on one shows the island's progress instead: the trades are
    /// made from the HUD's exchange button, on the trader's tab.
    /// </remarks>
    private IEnumerable<Chore> Trading() =>
        from trader in IslandPieces.OfType<Event.NPCPiece>()
        where UIChangePanelLogic.RefreshRedPoint(trader.index).IsReady && !SpendsTheNextGoal(trader.index)
        select game.CanClick(ExchangeButton)
            ? new Chore(
                $"trade with {trader.obid} #{trader.data.objectIndex}",
                () =>
                {
                    var (needs, gets) = (
                        EventChangeManager.Instance.GetNeedList(trader.index),
                        EventChangeManager.Instance.GetResultList(trader.index)
                    );
                    TryClick(ExchangeButton);
                    TryClick(trader.index == EventChangeManager.TabA ? "Toggle1" : "Toggle2");
                    var panel = Outcome();
                    TryClick("BtnExchange");
                    game.Wait(2);
                    moves.WriteLine(
                        $"  trade {string.Join('+', needs?.Select(need => $"{need.Amount} {need.Uid}") ?? [])} for {string.Join('+', gets?.Select(get => $"{get.Amount} {get.Uid}") ?? [])} in {panel}; {Land.Cells.Pieces.Count()} pieces"
                    );
                }
            )
            : IslandClick("trade with", trader, "BtnExchange");

    private const string ExchangeButton = "ActivityExchangeBtn";

    /// <summary>
    /// What the player works toward: the lock piece of the first area, in the island's order, that has not yet been found, and
    /// with every area open, the first piece of the island's collection that has not yet been made.
    /// </summary>
    private static string? NextGoal =>
        Land
            .areaList.Where(area => DataEventLand.Instance.GetAreaById(area.Uid)?.fogStatus != AreaState.Cleared)
            .Select(area => area.Locks?.FirstOrDefault())
            .Concat(
                CollectionManager
                    .Instance.GetEventBuildingList(IslandRush.currentRush)
                    .Concat(CollectionManager.Instance.GetEventChestList(IslandRush.currentRush))
                    .SelectMany(group => group.Icons)
            )
            .FirstOrDefault(piece => piece is { Length: > 0 } && DataEventLand.Instance.GetCollectionById(piece) is null);

    /// <summary>
    /// Whether a tab's trade gives up more of the line that the next goal is made in than it gives back, weighed in first pieces
    /// of the line at the best rate a merge gives: such a trade, offered again and again once the fresh ones are used, would take
    /// the player further from the goal with every round.
    /// </summary>
    private static bool SpendsTheNextGoal(int tab)
    {
        if (NextGoal is not { } target)
            return false;

        var line = LineOf(target).Line;
        double Worth(IEnumerable<RuleObject>? items) =>
            (items ?? [])
                .Select(item => (Piece: LineOf(item.Uid), item.Amount))
                .Where(item => item.Piece.Line == line)
                .Sum(item => item.Amount * Math.Pow(MergeRate, item.Piece.Level - 1));
        return Worth(EventChangeManager.Instance.GetNeedList(tab)) > Worth(EventChangeManager.Instance.GetResultList(tab));
    }

    /// <summary>Five pieces merge into two of the next level, the most that a merge gives.</summary>
    private const double MergeRate = 2.5;

    /// <summary>A piece's line and level, read from its id, such as "SI_BU" and 3 for "SI_BU3" and its scaffold "SI_BU3Fake".</summary>
    private static (string Line, int Level) LineOf(string obid) =>
        Regex.Match(obid, @"^(.*?)(\d+)(Fake)?$") is { Success: true } match
            ? (match.Groups[1].Value, int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture))
            : (obid, 0);

    /// <summary>A trade point of a restored island whose needs all lie open on the land: a tap takes them in.</summary>
    private IEnumerable<Chore> TradingAtPoints() =>
        from point in IslandPieces.OfType<Event.ExchangePiece>()
        where point.CanExchange().ok
        select IslandClick("trade at", point);

    /// <summary>A piece of a ruined landmark announces itself to the fix point that asks for it when it is tapped.</summary>
    private IEnumerable<Chore> HandingIn() =>
        from piece in IslandPieces.OfType<Event.FixPiece>()
        select IslandClick("hand in", piece);

    /// <summary>
    /// The island's special chests and its super chest hold nothing of their own: a tap pays the event's row for them.
    /// </summary>
    private IEnumerable<Chore> OpeningSpecialChests() =>
        Land.IsLandFull()
            ? []
            : from chest in IslandPieces.OfType<Event.ChestPiece>()
            where chest.data.loots.Count == 0
            select IslandClick("open", chest);

    /// <summary>Ripe currency and event energy.</summary>
    private IEnumerable<Chore> Collecting() =>
        from piece in IslandPieces
        where piece is Event.CurrencyPiece { data.level: > 1 } or Event.EnergyPiece
        select IslandClick("collect", piece);

    private IEnumerable<Chore> EmptyingOnIsland()
    {
        if (Land.IsLandFull())
            yield break;

        foreach (var piece in IslandPieces.Where(piece => piece.data.loots.Count > 0))
            yield return piece is Event.ChestPiece ? IslandClick("open", piece, "OpenBtn") : IslandClick("empty", piece);
    }

    private IEnumerable<Chore> UnloadingOnIsland() =>
        Land.IsLandFull()
            ? []
            : Scenes
                .FindAll<UILandShipLogic>()
                .Where(ship => !ship.UIIsClose())
                .Select(ship => new Chore("unload the island's ship", () => LookAndClick(ship.Node)));

    /// <summary>Scaffolds raised into the buildings they stand for, at the price of event energy.</summary>
    private IEnumerable<Chore> BuildingOnIsland() =>
        from piece in IslandPieces.OfType<Event.EventBuildingPiece>()
        where piece.data is Event.EventBuildingData { isFake: true, startTime: < 1 }
        let price = PieceManager.Instance.GetPieceById(((Event.EventBuildingData)piece.data).GetRealObid())?.exchangePrice
        where EventEnergy >= (price?.Values.FirstOrDefault() ?? 0)
        select IslandClick("raise", piece, "BuidlingBtn");

    /// <summary>
    /// The obstacles that event energy cuts, the cheapest first, while there is room for what they drop. One that grows again,
    /// as the walled garden's ramblers do, lets out less for its energy than the obstacles that run out, and waits until they
    /// are gone.
    /// </summary>
    private IEnumerable<Chore> CuttingOnIsland()
    {
        if (Land.FindAllEmptyTileData().Count < ElbowRoom / 2)
            return [];

        var obstacles = IslandPieces.OfType<Event.ObstaclePiece>().ToList();
        var isOnlyRegrowthLeft = obstacles.All(piece => Regrows((Event.ObstaclePieceData)piece.data));
        return from piece in obstacles
            let obstacle = (Event.ObstaclePieceData)piece.data
            where obstacle is { startTime: < 1, loots.Count: 0 } && (isOnlyRegrowthLeft || !Regrows(obstacle))
            let price = obstacle.GetObstacleEnergyCost()
            where price <= EventEnergy
            orderby price
            select IslandClick("cut", piece, "ClickBtn");
    }

    /// <summary>Whether an obstacle's last cut leaves the obstacle itself in its place, to be cut again.</summary>
    private static bool Regrows(Event.ObstaclePieceData obstacle) =>
        obstacle.pieceType is { } type
        && obstacle.GetObstacleConfig(type.level) is { chestId.Length: > 0 } last
        && PieceManager.Instance.GetObidByTemplateObid(last.chestId) == obstacle.obid;

    private IEnumerable<Chore> MergingOnIsland(int groupSize) =>
        IslandPieces
            .Where(piece =>
                piece.data.isDragable
                && piece.IsPlaceable()
                && piece.data.IsMergeableLevel(piece.data.level)
                && piece.data.IsSame(piece.data)
                // A piece that a trader's bubble covers cannot be taken, nor a merge dropped onto it.
                && !IsCovered(TileOf(piece))
            )
            .GroupBy(piece => piece.obid)
            .Select(kind => kind.Skip(KeptForTradePoints(kind.Key)).ToList())
            .Where(kind => kind.Count >= groupSize)
            .OrderBy(kind => kind[0].data.level)
            .SelectMany(kind => StepsToMergeOnIsland(kind, groupSize));

    /// <summary>
    /// How many pieces of a kind a trade point of the island still asks for: those are kept as they are, since on a restored island
    /// what its obstacles let out is all there is, and merged on they could not be made again.
    /// </summary>
    private static int KeptForTradePoints(string obid) =>
        IslandPieces
            .OfType<Event.ExchangePiece>()
            .Select(point => point.data.loots.GetValueOrDefault(obid))
            .DefaultIfEmpty()
            .Max();

    private IEnumerable<Chore> StepsToMergeOnIsland(List<Event.Piece> kind, int groupSize)
    {
        var huddles = kind.Select(piece => Huddle(piece, kind, IslandNeighbours))
            .OrderByDescending(group => group.Count)
            .ToList();
        var huddle = huddles[0];
        if (huddle.Count >= groupSize)
            return [IslandCarry("merge", huddle[^1], TileOf(huddle[0]))];
        if (huddle.Count == groupSize - 1)
            return kind.Except(huddle).Select(stray => IslandCarry("merge", stray, TileOf(huddle[0])));

        // A piece hemmed in by obstacles and fog has no tile beside it for another to come to: the others gather by the next.
        foreach (var group in huddles)
        {
            var place = group
                .SelectMany(piece => Land.Cells.Neighbours(TileOf(piece)))
                .Where(tile => tile is { IsOpen: true, IsLocked: false } && CanGiveWay(tile.Piece) && !IsCovered(tile))
                .OrderBy(tile => tile.Piece is not null)
                .FirstOrDefault();
            if (place is not null)
                return kind.Except(group).Select(stray => IslandCarry("gather", stray, place));
        }
        return [];

        bool CanGiveWay(Event.Piece? piece) => piece is null || (piece.IsPlaceable() && !kind.Contains(piece));
    }

    private static IEnumerable<Event.Piece> IslandNeighbours(Event.Piece piece) =>
        piece.AttachTileData is { } tile ? Land.Cells.Neighbours(tile).Select(next => next.Piece).OfType<Event.Piece>() : [];

    private static Event.TileData TileOf(Event.Piece piece) =>
        piece.AttachTileData ?? throw new FaultException($"{piece.obid} stands on no tile.");

    /// <summary>A tap on an island piece, and then on a button of the bubble or panel that it opens.</summary>
    private Chore IslandClick(string verb, Event.Piece piece, params string[] buttons) =>
        new(
            $"{verb} {piece.obid} #{piece.data.objectIndex}",
            () =>
            {
                if (IslandGrip(TileOf(piece), Playthrough.Focus) is not { } spot)
                {
                    TraceMiss(piece);
                    return;
                }

                var aim = Aim(piece, spot);
                game.Tap(spot).Wait(BeatSeconds);
                var after = Outcome();
                if (buttons.Length > 0 && !TryClick(buttons))
                {
                    game.Wait(BeatSeconds);
                    TryClick(buttons);
                }
                moves.WriteLine($"  tap {aim}; then {after}; {Land.Cells.Pieces.Count()} pieces");
            }
        );

    /// <summary>
    /// Drags a piece to a tile. Both ends are brought into the calm middle of the screen together; where they are too far apart
    /// for that, the piece goes as far toward its goal as the screen shows, to a free tile, and the next chore takes it on.
    /// </summary>
    private Chore IslandCarry(string verb, Event.Piece piece, Event.TileData to) =>
        new(
            $"{verb} {piece.obid} #{piece.data.objectIndex} to {new Cell(to.x, to.y)}",
            () =>
            {
                var from = TileOf(piece);
                game.BringIntoView((IslandPoint(from) + IslandPoint(to)) / 2, Playthrough.Focus);
                var goal = IsInCalm(to) && IsInCalm(from) ? to : HopToward(from, to);
                if (goal is null || IslandGrip(from, Playthrough.Calm, mayPan: false) is not { } spot)
                {
                    TraceMiss(piece);
                    return;
                }

                var aim = Aim(piece, spot);
                game.PickUp(spot);
                var held = Land.currentLand?.GetCurrentPiece() is { } inHand ? $"holds {inHand.obid}" : "holds nothing";
                game.CarryOnIslandTo(new Cell(goal.x, goal.y));
                var over = game.Island.GetTileDataByTouch(
                    game.Island.GameCamera.ScreenToWorld(Input.PointerPosition),
                    game.Island.GetCurrentPiece()
                );
                game.Release().Wait(MergeSeconds);
                moves.WriteLine(
                    $"  carry {aim} to {new Cell(goal.x, goal.y)}; {held}, let go over {(over is null ? "no tile" : new Cell(over.x, over.y))}; now at {(piece.AttachTileData is { } now ? new Cell(now.x, now.y) : "none")}; {Land.Cells.Pieces.Count()} pieces"
                );
            }
        );

    /// <summary>
    /// Whether something of the island's, such as a trader's bubble, stands over where a tile's piece is taken: a piece put there
    /// could not be taken again.
    /// </summary>
    private bool IsCovered(Event.TileData tile) =>
        game.ScreenOf(IslandPoint(tile)) is var spot && Sight.ScreenRect.Contains(spot) && Input.HitTest(spot) is not null;

    private bool IsInCalm(Event.TileData tile) => Playthrough.Calm.Contains(game.ScreenOf(IslandPoint(tile)));

    /// <summary>With the piece kept in sight, the free tile on screen nearest to where it is going; none that is no nearer.</summary>
    private Event.TileData? HopToward(Event.TileData from, Event.TileData to)
    {
        var toward = game.ScreenOf(IslandPoint(to)) - game.ScreenOf(IslandPoint(from));
        var calm = Playthrough.Calm;
        var start = Vector2.Clamp(calm.Center - Vector2.Normalize(toward) * calm.Size * 0.4f, calm.Min, calm.Max);
        game.BringIntoView(IslandPoint(from), Rect.Around(start, calm.Size * 0.2f));
        var distance = Vector2.Distance(IslandPoint(from), IslandPoint(to));
        return Land
            .tileDataList.Where(tile =>
                tile is { isGrass: true, IsOpen: true, IsLocked: false, Piece: null }
                && tile.IsAvailable
                && IsInCalm(tile)
                && !IsCovered(tile)
                && Vector2.Distance(IslandPoint(tile), IslandPoint(to)) < distance
            )
            .MinBy(tile => Vector2.Distance(IslandPoint(tile), IslandPoint(to)));
    }

    private string Aim(Event.Piece piece, Vector2 spot)
    {
        var found = game.Island.GetTileDataByTouch(game.Island.GameCamera.ScreenToWorld(spot));
        return $"{piece.obid} at {new Cell(TileOf(piece).x, TileOf(piece).y)} from {spot:0}: hits {Input.HitTest(spot)?.Node.Path ?? "nothing"}, finds {(found is null ? "no tile" : $"{new Cell(found.x, found.y)} {found.Piece?.obid}")}";
    }

    private static string Outcome() =>
        $"panels [{string.Join(", ", UIManager.Instance.OpenPanels.Select(panel => panel.moduleEnum))}], controls [{string.Join(", ", Sight.LiveControls().Select(control => control.Name).Where(name => name.Contains("Btn")).Distinct())}], chosen {Land.currentLand?.GetCurrentPiece()?.obid}";

    private void TraceMiss(Event.Piece piece)
    {
        var world = IslandPoint(TileOf(piece));
        var spot = game.ScreenOf(world);
        moves.WriteLine(
            $"  miss {piece.obid} at {new Cell(TileOf(piece).x, TileOf(piece).y)}: screen {spot:0}, camera {game.Island.GameCamera.Node.Position:0.00} size {game.Island.GameCamera.Size:0.00}, hits {Input.HitTest(spot)?.Node.Path ?? "nothing"}, tile by touch {(game.Island.GetTileDataByTouch(world) is { } t ? new Cell(t.x, t.y) : "none")}"
        );
    }

    /// <summary>Where a tile's diamond is drawn, in the world: a finger there takes its piece.</summary>
    private Vector2 IslandPoint(Event.TileData tile) => game.Island.Node.ToWorld(game.Island.TileCenter(tile));

    /// <summary>
    /// Where on a piece a finger may take it, as half cells up from its foot and shares of the diamond's half width there: its
    /// middle first, then about it, for where a trader's bubble or a badge covers part of it.
    /// </summary>
    private static readonly (float Up, float Across)[] Holds =
    [
        (1, 0),
        (0.6f, 0),
        (1.4f, 0),
        (1, -0.5f),
        (1, 0.5f),
        (0.3f, 0),
        (1.7f, 0),
        (0.6f, -0.5f),
        (0.6f, 0.5f),
    ];

    /// <summary>Brings a tile into view, and tells where a finger takes its piece; null while something covers all of it.</summary>
    private Vector2? IslandGrip(Event.TileData tile, Rect within, bool mayPan = true)
    {
        if (mayPan && !within.Contains(game.ScreenOf(IslandPoint(tile))))
            game.BringIntoView(IslandPoint(tile), within);
        var land = game.Island;
        var half = land.CachedGrid.cellSize / 2;
        foreach (var (up, across) in Holds)
        {
            var local = land.TileCenter(tile) + new Vector2(across * (1 - MathF.Abs(up - 1)) * half.X, (up - 1) * half.Y);
            var world = land.Node.ToWorld(local);
            var spot = game.ScreenOf(world);
            if (Sight.ScreenRect.Contains(spot) && Input.HitTest(spot) is null && land.GetTileDataByTouch(world) == tile)
                return spot;
        }
        return null;
    }
}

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

    /// <summary>Whether the running island rush can be reached from home now: past its preview day, with the way shown.</summary>
    private bool CanTravel =>
        IslandRush is { isActivityIn: true, currentRush.Length: > 0, delayPrepareTime: <= 0 }
        && Sight.HasBoard()
        && game.CanClick("TravelBtn");

    /// <summary>Travels to the island, works it as long as there is something to do, and comes home.</summary>
    private void VisitIsland(Func<bool> until)
    {
        if (!CanTravel || !Travel(IslandCard))
            return;

        moves.WriteLine($"{game.Clock.Now:MM-dd HH:mm:ss} on {IslandRush.currentRush} with {EventEnergy} event energy");
        fruitless.Clear();
        Work(IslandChores, until);
        moves.WriteLine(
            $"leaving {IslandRush.currentRush} with {EventEnergy} event energy, {IslandRushSteps} steps: "
                + string.Join(
                    ' ',
                    IslandPieces.CountBy(piece => piece.obid).OrderBy(kind => kind.Key).Select(kind => $"{kind.Key}x{kind.Value}")
                )
        );
        if (!Travel(HomeCard))
            throw new FaultException(
                $"The portal did not take the player home from {IslandRush.currentRush}. {Sight.Blockage()}"
            );
        fruitless.Clear();
    }

    private static int IslandRushSteps => IslandRush.stepRewards.Count;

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
            Collecting,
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
    private IEnumerable<Chore> Trading() =>
        from trader in IslandPieces.OfType<Event.NPCPiece>()
        where UIChangePanelLogic.RefreshRedPoint(trader.index).IsReady
        select IslandClick($"trade with", trader, "BtnExchange");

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

    /// <summary>The obstacles that event energy cuts, the cheapest first, while there is room for what they drop.</summary>
    private IEnumerable<Chore> CuttingOnIsland()
    {
        if (Land.FindAllEmptyTileData().Count < ElbowRoom / 2)
            return [];

        return from piece in IslandPieces.OfType<Event.ObstaclePiece>()
            let obstacle = (Event.ObstaclePieceData)piece.data
            where obstacle is { startTime: < 1, loots.Count: 0 }
            let price = obstacle.GetObstacleEnergyCost()
            where price <= EventEnergy
            orderby price
            select IslandClick("cut", piece, "ClickBtn");
    }

    private IEnumerable<Chore> MergingOnIsland(int groupSize) =>
        IslandPieces
            .Where(piece =>
                piece.data.isDragable
                && piece.IsPlaceable()
                && piece.data.IsMergeableLevel(piece.data.level)
                && piece.data.IsSame(piece.data)
            )
            .GroupBy(piece => piece.obid)
            .Where(kind => kind.Count() >= groupSize)
            .OrderBy(kind => kind.First().data.level)
            .SelectMany(kind => StepsToMergeOnIsland([.. kind], groupSize));

    private IEnumerable<Chore> StepsToMergeOnIsland(List<Event.Piece> kind, int groupSize)
    {
        var huddle = kind.Select(piece => Huddle(piece, kind, IslandNeighbours)).MaxBy(group => group.Count)!;
        var strays = kind.Except(huddle).ToList();
        if (huddle.Count >= groupSize)
            return [IslandCarry("merge", huddle[^1], TileOf(huddle[0]))];
        if (huddle.Count == groupSize - 1)
            return strays.Select(stray => IslandCarry("merge", stray, TileOf(huddle[0])));

        var places = huddle
            .SelectMany(piece => Land.Cells.Neighbours(TileOf(piece)))
            .Where(tile => tile is { IsOpen: true, IsLocked: false } && CanGiveWay(tile.Piece));
        return from place in places.OrderBy(tile => tile.Piece is not null).Take(1)
            from stray in strays
            select IslandCarry("gather", stray, place);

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
                    return;

                game.Tap(spot).Wait(BeatSeconds);
                if (buttons.Length > 0 && !TryClick(buttons))
                {
                    game.Wait(BeatSeconds);
                    TryClick(buttons);
                }
            }
        );

    private Chore IslandCarry(string verb, Event.Piece piece, Event.TileData to) =>
        new(
            $"{verb} {piece.obid} #{piece.data.objectIndex} to {new Cell(to.x, to.y)}",
            () =>
            {
                var from = TileOf(piece);
                var middle = (IslandPoint(from) + IslandPoint(to)) / 2;
                game.BringIntoView(middle, Playthrough.Focus);
                if (IslandGrip(from, Playthrough.Calm) is not { } spot || IslandGrip(to, Playthrough.Calm) is null)
                    return;

                game.PickUp(spot).CarryOnIslandTo(new Cell(to.x, to.y)).Release().Wait(MergeSeconds);
            }
        );

    /// <summary>Where a tile's diamond is drawn, in the world: a finger there takes its piece.</summary>
    private Vector2 IslandPoint(Event.TileData tile) => game.Island.Node.ToWorld(game.Island.TileCenter(tile));

    /// <summary>Brings a tile into view, and tells where a finger takes it; null while something covers it.</summary>
    private Vector2? IslandGrip(Event.TileData tile, Rect within)
    {
        var world = IslandPoint(tile);
        if (!within.Contains(game.ScreenOf(world)))
            game.BringIntoView(world, within);
        var spot = game.ScreenOf(world);
        return Sight.ScreenRect.Contains(spot) && Sight.IsOnIsland(spot) && game.Island.GetTileDataByTouch(world) == tile
            ? spot
            : null;
    }
}

namespace Bramblewood.Dev;

// What there is to do, the most rewarding first.
public sealed partial class Bot
{
    /// <summary>With fewer free cells than this, the board is tidied before anything more is dropped on it.</summary>
    private const int ElbowRoom = 6;

    /// <inheritdoc cref="HasBuildingBacklog"/>
    private const int BuildingBacklog = 3;

    private List<UIPiece> Pieces =>
        Board.GetAllPieces().FindAll(piece => piece is { IsWithinReach: true, AttachGrass.Locked: false });

    private int Room => Board.GetEmptyGrassCount();

    private bool IsCrowded => Room < ElbowRoom;

    private IEnumerable<Chore> Chores()
    {
        Func<IEnumerable<Chore>>[] kinds =
        [
            FollowingTheVisitorsGuide,
            TakingTheShipsCoins,
            ClearingFog,
            Picking,
            Cooking,
            EventChores,
            Decorating,
            () => Merging(MergeYield.BonusGroup),
            () => IsCrowded ? Merging(MergeYield.SmallestGroup) : [],
            FillingCastles,
            Cashing,
            Unloading,
            () => HasBuildingBacklog ? Constructing() : [],
            Cutting,
            () => Merging(MergeYield.SmallestGroup),
            Wildcarding,
            Constructing,
            Claiming,
            Tidying,
            PlayingMiniGames,
        ];
        return kinds.SelectMany(kind => kind());
    }

    private static Cell CellOf(UIPiece piece) =>
        Cell.Of(piece.AttachGrass ?? throw new FaultException($"{piece.obid} has no cell."));

    /// <summary>A click on a piece, and then on a button of the bubble or panel that it opens.</summary>
    private Chore Click(string verb, UIPiece piece, params string[] buttons) =>
        new(
            $"{verb} {piece.obid} #{piece.data.objectIndex}",
            () =>
            {
                if (Grip(piece) is not { } spot)
                    return;

                game.Tap(spot).Wait(BeatSeconds);
                if (buttons.Length > 0 && !TryClick(buttons))
                {
                    game.Wait(BeatSeconds);
                    TryClick(buttons);
                }
            }
        );

    /// <summary>
    /// Brings a piece into view and finds a spot of its cell that no panel, button of the HUD or bystander covers; what lies on
    /// the board with it, such as its crown or its bubble, passes the tap on.
    /// </summary>
    private Vector2? Grip(UIPiece piece) => Grip(piece, Playthrough.Focus);

    /// <inheritdoc cref="Grip(UIPiece)"/>
    /// <returns>Null where the piece stays covered even in the middle of the view: a tap there would go to what covers it.</returns>
    private Vector2? Grip(UIPiece piece, Rect within)
    {
        var cell = game.GrassAt(CellOf(piece));
        if (!within.Contains(game.ScreenOf(cell.Node.Position)))
            game.BringIntoView(cell.Node.Position, within);
        if (FreeSpot(piece, cell) is { } spot)
            return spot;

        game.BringIntoView(cell.Node.Position, Rect.Around(within.Center, Vector2.One));
        return FreeSpot(piece, cell);
    }

    private Vector2? FreeSpot(UIPiece piece, UIGrass cell)
    {
        Vector2[] offsets = [Vector2.Zero, new(0, -35), new(-65, 0), new(65, 0), new(0, 35)];
        return offsets
            .Select(offset => cell.Node.Position + offset)
            .Where(spot =>
                Sight.IsOnBoard(Board.gameCamera.WorldToScreen(spot))
                && Board.GetGrassByPoint(spot, isCharacter: true)?.AttachPiece == piece
            )
            .Select(spot => (Vector2?)Board.gameCamera.WorldToScreen(spot))
            .FirstOrDefault();
    }

    private IEnumerable<Chore> ClearingFog() =>
        from badge in UIFogUnlock.All
        where badge.IsOffered
        select new Chore($"clear {badge.areaId}", () => LookAndClick(badge.uIClearFogLogic?.m_ClearFogBtn.Node ?? badge.Node));

    private IEnumerable<Chore> Picking() =>
        Pieces.Where(piece => piece.data is Plant { level: Plant.ProduceLevel }).Select(piece => Click("pick", piece));

    private IEnumerable<Chore> Cooking()
    {
        foreach (var order in DataGameOrder.Instance.GetOrderList().ToList())
        {
            if (Pieces.Find(piece => piece.obid == order.characterId) is not { } customer)
                continue;

            if (order.Stage == OrderStage.Ready && Room > 0)
                yield return Click($"serve {order.uid} to", customer);
            else if (!order.IsStarted && order.Recipe.IsInStock())
                yield return Click($"cook {order.uid} for", customer, "BtnMake/Click");
        }
    }

    private IEnumerable<Chore> FillingCastles() =>
        from piece in Pieces
        where piece.data is Building { isBuildingActive: true } building && building.level == building.GetMaxLevel()
        where CastleOf(piece) is { HasRoomForBuilding: true }
        select Click("set", piece);

    private UICastle? CastleOf(UIPiece piece) =>
        piece.data is Building building ? Board.GetCastleById(Castle.GetObid(building.objType)) as UICastle : null;

    /// <summary>Merged currency is worth more, so it stays on the board until it is needed or in the way.</summary>
    private IEnumerable<Chore> Cashing()
    {
        var purses = Pieces.OfType<UICurrency>().ToList();
        var mana = game.Player.mana + purses.Sum(ManaIn);
        var canClearFog = UIFogUnlock.All.Any(badge =>
            DataMap.Instance.IsUnlockArea(badge.areaId)
            && MapManager.Instance.areas[badge.areaId].unlockMana is var price
            && game.Player.mana < price
            && price <= mana
        );
        return from purse in purses
            let isSmallChange = purse.data.level == 1 && ManaIn(purse) == 0
            where
                purse.data.level == purse.data.GetMaxLevel()
                || (canClearFog && ManaIn(purse) > 0)
                || (IsCrowded && !isSmallChange)
            orderby purse.data.level descending
            select Click("cash", purse, "CollectBtn");

        static int ManaIn(UICurrency purse) => purse.Yield?.GetValueOrDefault(Define.Currency.MANA) ?? 0;
    }

    private IEnumerable<Chore> Unloading()
    {
        if (Room == 0)
            yield break;

        foreach (var piece in Pieces.Where(piece => piece is not UICharacter && piece.data.loots.Count > 0))
        {
            if (piece is not (UIChest or UISKPack))
                yield return Click("empty", piece);
            else if (!IsCrowded)
                yield return Click("open", piece, "OpenBtn");
        }
        foreach (var ship in Scenes.FindAll<UIShipLogic>().Where(ship => !IsCrowded && !ship.uiShipReward))
            yield return new($"unload ship {ship.shipIndex}", () => Unload(ship));
    }

    /// <summary>A ship hears the pointer itself, to tell a tap that unloads it from a drag that moves it.</summary>
    private void Unload(UIShipLogic ship)
    {
        LookAndClick(ship.Node);
        game.Settle();
    }

    /// <summary>The jobs that cost energy.</summary>
    private IEnumerable<Chore> Cutting()
    {
        if (!JobCosts.HasFreeWorker || IsCrowded)
            return [];

        return from piece in Pieces
            where piece.data.loots.Count == 0
            let price = EnergyToWork(piece)
            where price > 0 && JobCosts.HasEnergy(price)
            orderby IsWantedByQuest(piece) descending, Urgency(piece), price
            select Click("work", piece, "ClickBtn", "CleartBtn", "MineBtn", "CollectBtn");
    }

    private static int EnergyToWork(UIPiece piece) =>
        piece.data switch
        {
            Castle { isBase: false } castle when ((UICastle)piece).GetNeedBuildingTime() == 0 => castle
                .RowOf(castle.level)
                ?.Price.Amount
                ?? 0,
            Res heap when int.IsOddInteger(heap.level) => 0,
            Obstacle { lastActiveTime: 0 } obstacle => obstacle.GetObstacleEnergyCost(),
            Plant { level: Plant.GrownLevel, curLimit: < 1, lastActiveTime: 0 } => ((UIPlant)piece).RemovalJob?.EnergyCost ?? 0,
            Mine { level: > 0, startMineBuildingTime: 0, startUnearthTime: 0, Row: { } row } mine
                when mine.curUnearthLoop < row.Size => row.Price.Amount,
            _ => 0,
        };

    /// <summary>Energy goes to the earliest family that still lacks its castle; lower is sooner.</summary>
    private int Urgency(UIPiece piece) =>
        piece.data switch
        {
            Obstacle obstacle => Urgency(obstacle.objType),
            Mine mine => Urgency(mine.objType),
            Castle castle => Urgency(castle.objType),
            _ => int.MinValue,
        };

    private int Urgency(Define.BuildingType family) =>
        Board.GetCastleById(Castle.GetObid(family)) is UICastle { HasRoomForBuilding: false }
            ? int.MaxValue - (int)family
            : (int)family;

    private static bool IsWantedByQuest(UIPiece piece) =>
        DataQuest.Instance.GetAllQuest().Any(quest => QuestManager.Instance.GetQuest(quest.questId)?.pieceObid == piece.obid);

    /// <summary>
    /// What a castle waits for comes first: the castle itself, then its top buildings. Of the rest, quick constructions
    /// come first, so that the long ones run while the player is away, and the mines of finished families come last:
    /// ranked by time alone, they are quicker to rebuild than a late family's mine and kept the workers from it for days.
    /// </summary>
    private IEnumerable<Chore> Constructing() =>
        from site in Pieces.OfType<UIBuildSite>()
        where JobCosts.HasFreeWorker && !site.IsUnderConstruction
        where
            site is UICastle castle ? !castle.IsIntegratedCastle() && !castle.HasRoomForBuilding : site.GetNeedBuildingTime() > 0
        orderby site is UICastle descending, IsAwaitedByCastle(site) descending, IsIdleMine(site), site.GetCastTime()
        select Click("build", site, "BuidlingBtn");

    /// <summary>
    /// So many buildings wait for a worker that cutting, which has energy enough to keep every worker busy, must wait for them:
    /// they are what merge into experience.
    /// </summary>
    private bool HasBuildingBacklog =>
        Pieces.OfType<UIBuilding>().Count(site => !site.IsUnderConstruction && site.GetNeedBuildingTime() > 0) >= BuildingBacklog;

    private bool IsIdleMine(UIPiece piece) =>
        piece.data is Mine mine && Board.GetCastleById(Castle.GetObid(mine.objType)) is UICastle { HasRoomForBuilding: false };

    private bool IsAwaitedByCastle(UIPiece piece) =>
        piece.data is Building building
        && building.level == building.GetMaxLevel()
        && CastleOf(piece) is { HasRoomForBuilding: true };

    private IEnumerable<Chore> Claiming()
    {
        if (DataQuestDaily.Instance.GetAllCompleteQuest().Count > 0)
            yield return new("claim daily tasks", () => ClaimIn("DailyBtn", "UITaskDaily/RewardBtn"));
        if (
            game.IsShowing("ShopBtn")
            && MarketManager.Instance.GetMainSpecial().Any(row => row is { IsFreeChest: true, Left: > 0 })
        )
            yield return new("fetch the free chest", FetchFreeChest);
    }

    private void FetchFreeChest()
    {
        if (TryClick("ShopBtn") && TryClick("SpecialToggle"))
            TryClick("UIShop2/RewardBtn");
        game.Settle();
    }

    private void ClaimIn(string opener, string claim)
    {
        TryClick(opener);
        game.Wait(BeatSeconds);
        for (var claims = 0; claims < MostPanelClicks && TryClick(claim); claims++)
            game.Wait(BeatSeconds);
    }

    /// <summary>A whole castle takes the buildings of its family that only stand in the way.</summary>
    private IEnumerable<Chore> Tidying()
    {
        foreach (
            var piece in Pieces
                .Where(piece => piece.data is Building { isBuildingActive: true })
                .OrderBy(piece => piece.data.level)
        )
        {
            var isSpare = IsCrowded || piece.data.level == piece.data.GetMaxLevel();
            if (isSpare && CastleOf(piece) is { } castle && castle.IsIntegratedCastle())
                yield return Carry("give away", piece, CellOf(castle));
        }
    }
}

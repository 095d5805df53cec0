namespace Bramblewood;

/// <summary>A row of "PiecesReproduction": how a grown plant bears.</summary>
public class PiecesReproductionObject
{
    public string Uid = "";

    /// <summary>Seconds from one harvest to the next.</summary>
    public int Delay;

    /// <summary>The harvests that a plant gives.</summary>
    public int Limit;
    public CurrencyObject? StepReward;
    public string ReproductionId = "";
    public MinMaxObject ReproductionRange = new();
    public MinMaxObject? ExtraRange;

    /// <summary>What the plant counts as once it has withered.</summary>
    public string Obstacle = "";

    /// <summary>The player level from which the crop is turned into coins; 0 for never.</summary>
    public int EndLevel;
}

/// <summary>Holds the crops' harvest rules, and turns pieces that have served their time into coins.</summary>
public class PiecesReproductionManager : Singleton<PiecesReproductionManager>
{
    private const int HighestRefundLevel = 4;
    private const int SmallCoinsToACoin = 3;

    public List<PiecesReproductionObject> pieces = [];

    private static UIMap Board => UIControl.Board;

    private IEnumerable<Define.PlantType> EndedCrops =>
        pieces
            .Where(row => row.EndLevel > 0 && row.EndLevel <= LevelManager.Instance.currentLevel)
            .Select(row => PieceIds.TypeOf(row.Uid, Define.PlantType.A));

    public void Init()
    {
        LoadData();
        Listen(EventDefine.GAME_START, GameStart);
        Listen(EventDefine.PLANT_RECOVER, ProcessPlantRecover);
        Listen(EventDefine.NPC_RECOVER, ProcessNPCRecover);
    }

    public void LoadData() => pieces = ResourceManager.LoadVariantTable<List<PiecesReproductionObject>>("PiecesReproduction");

    public PiecesReproductionObject? GetReproductionObject(string obid) => pieces.Find(row => row.Uid == obid);

    public void GameStart()
    {
        ProcessPlantRecover();
        ProcessNPCRecover();
    }

    public void ProcessPlantRecover()
    {
        var ended = EndedCrops.ToHashSet();
        Refund(data => data is Plant plant && ended.Contains(plant.objType) ? CoinLevelOf(plant) : null);
    }

    /// <summary>Refunds the keepsakes of villagers who have moved in.</summary>
    public void ProcessNPCRecover()
    {
        var home = DataCollection
            .Instance.GetAllCharacter()
            .Select(entry => PieceIds.TypeOf(entry.obid, Define.Character.UNKNOW))
            .ToHashSet();
        Refund(data => data is Decoration keepsake && home.Contains(keepsake.objType) ? keepsake.level : null);
    }

    /// <summary>Refunds the brushes, outside the castle's decoration window.</summary>
    public void ProcessBurshRecover()
    {
        if (DataCastleSave.Instance.GetStartCastleDeco())
            return;

        var brushes = Board.GetAllPiecesByDataType(Define.PieceType.BRUSH).ConvertAll(piece => piece.data);
        if (brushes.Count > 0)
            TAEvent.SendEvent("brush_recovery", new() { ["change_num"] = brushes.Count });
        Refund(data => brushes.Contains(data) ? 2 : null);
        if (CastleGuide.Instance.IsGuide())
            CastleGuide.Instance.ResetGuide();
    }

    /// <summary>Rewrites the keepsakes in a loot, in place, so that they are of use to the player as things stand now.</summary>
    public Loot GetObidByCharacterId(Loot loots)
    {
        if (CollectionManager.Instance.GetNextChracter() is { Length: > 0 } next)
            Keepsakes.Redirect(loots, PieceIds.TypeOf(next, Define.Character.UNKNOW));
        else
            Keepsakes.CashIn(loots);
        return loots;
    }

    /// <summary>The produce of the crops that have ended.</summary>
    public List<string> GetOrderPriceRecover() => [.. EndedCrops.Select(crop => Plant.GetObid(crop, Plant.ProduceLevel))];

    /// <summary>The island activity has ended: its pieces are paid out in a reward panel.</summary>
    public void ProcessRecoverAfterFinish()
    {
        var specials = Board.GetAllActivitySpecialPieces();
        var total = WorthOf(specials);
        foreach (var special in specials)
        {
            special.MergeAlphaEffect();
            special.AttachGrass?.RemovePiece(true);
        }

        // Owed in the frame the pieces go, so that a quit before the panel's tap keeps the coins.
        if (total > 0)
            DataRush.Instance.OweLeftovers(total);
    }

    /// <summary>The island activity is changing: its pieces go to its character, who keeps their worth for the player.</summary>
    public void ProcessRecoverByChange(string activityName)
    {
        if (Scenes.FindAll<UIMainActivityNPC>().FirstOrDefault() is not { } host)
            return;

        var specials = Board.GetAllActivitySpecialPieces();
        var total = WorthOf(specials);
        foreach (var special in specials.OfType<UIActivitySpecial>())
        {
            special.MergeAlphaEffect();
            special.JumpTo(host.Node.Position);
        }

        DataRush.Instance.SetCollectCoin(total);
        if (activityName == "merchant" && host is UIMainActivityShipLogic ship)
            ship.CollectCoin(total);
        Board.GetObstacleSpecialPieces()?.LeaveWithTheVisit();
    }

    private static int CoinLevelOf(Plant plant) =>
        plant switch
        {
            { level: 2 or 3 } => 2,
            { level: Plant.GrownLevel } => plant.curLimit > 0 ? 3 : 2,
            _ => 1,
        };

    private static string CoinPiece(int level) => Currency.GetObid(Define.Currency.COIN, Math.Min(level, HighestRefundLevel));

    private static int WorthOf(List<UIPiece> specials)
    {
        var coins = specials.Select(special => CoinPiece(special.data.level)).ToLookup(obid => PieceIds.LevelOf(obid) == 1);
        return coins[false]
                .Sum(obid =>
                    PieceManager.Instance.GetPieceById(obid)?.spawnResources.GetValueOrDefault(Define.Currency.COIN) ?? 0
                )
            + (coins[true].Count() + SmallCoinsToACoin - 1) / SmallCoinsToACoin;
    }

    /// <summary>Replaces each piece for which <paramref name="coinLevelOf"/> names a level by the coin piece of that level.</summary>
    private static void Refund(Func<MergeObject, int?> coinLevelOf)
    {
        foreach (var piece in UIControl.instance.IsAlive() ? Board.GetAllPieces() : [])
        {
            if (coinLevelOf(piece.data) is not { } level || piece.AttachGrass is not { } cell)
                continue;

            cell.RemovePiece(true);
            PieceManager.Instance.CreatePieceById(CoinPiece(level), cell.tile);
        }
    }
}

/*
 * Builds the list of rows that each shop tab shows, out of the shared marketObjects table. Each
 * getter picks its rows, refreshes their locks and, where a row stands for a kind of goods,
 * settles the piece it sells. WithLock and Choose change the shared rows in place, so a choice
 * stays on its row between calls. The Stock functions are filters with side effects: each row
 * takes the next item from a queue, so the order of the table decides which row sells what.
 */
using BuildingType = Bramblewood.Define.BuildingType;

namespace Bramblewood;

// What each tab sells now. A row that stands for a kind of goods gets the piece that suits the player's progress.
public sealed partial class MarketManager
{
    private const string ChestBundle = "Chests";
    private const string PieceBundle = "Pieces";
    private const int RowsPerFamily = 3;
    private const int TopPieceLevel = 6;

    public List<MarketObject> GetMainCoins() =>
        [.. HomeRows("Coins").Where(row => !row.IsVideo || ADManager.Instance.IsActiveAD(ShopPlacement.Coins))];

    public List<MarketObject> GetMainMaterials()
    {
        var produce = ProduceInSeason();
        // Two queues over the same list let the easy and the hard rows each start at the newest
        // crop without using up the other's goods. With two crops, a third easy row finds its
        // queue empty and is left out.
        var (easy, hard) = (new Queue<string>(produce), new Queue<string>(produce));
        return [.. HomeRows("Supplies").Where(Stock)];

        // A video row draws a random crop only while it has none, so its offer holds from one
        // listing to the next. A row with no bundle and no video is listed as it stands, and one
        // with an unknown bundle is dropped.
        bool Stock(MarketObject row) =>
            row.Bundle switch
            {
                "IngredientsEasy" => easy.TryDequeue(out var obid) && Choose(row, obid),
                "IngredientsHard" => hard.TryDequeue(out var obid) && Choose(row, obid),
                null when row.IsVideo => ADManager.Instance.IsShowAD(ShopPlacement.Materials)
                    && (row.IsChosen || produce.Count > 0 && Choose(row, produce[RandomUtils.Random(0, produce.Count - 1)])),
                null => true,
                _ => false,
            };
    }

    public List<MarketObject> GetMainBuilding()
    {
        var collected = DataCollection
            .Instance.GetAllBuilding()
            .Select(entry => PieceIds.TypeOf(entry.obid, BuildingType.A))
            .Distinct()
            .ToList();
        // This holds one entry for each finished castle, not for each family, so two finished
        // castles of one family can fill two BasePiecesUnreal rows.
        var finished = new Queue<BuildingType>(FinishedFamilies());
        // The queue is highest first, so the peek gives the highest finished family, and only
        // collected families above it are still in work. If three are collected and the middle one
        // is finished, only the highest remains, and it is queued three times. If the highest is
        // finished, nothing is in work and those rows disappear.
        List<BuildingType> targets = finished.TryPeek(out var highest)
            ? collected.FindAll(type => type > highest)
            : [BuildingType.A];
        var inWork = new Queue<BuildingType>(targets.SelectMany(type => Enumerable.Repeat(type, RowsPerFamily)));
        var topType = collected.FirstOrDefault(BuildingType.A);
        return [.. HomeRows("Building").Where(Stock)];

        // The easy, normal and hard rows share one queue, so three such rows in a row sell levels
        // of the same family. A piece that the player has not seen hides its row but still uses up
        // a turn. Other piece rows appear only while the rows before them have left something in
        // the queue.
        bool Stock(MarketObject row) =>
            (row.Bundle, row.RandomType) switch
            {
                (ChestBundle, _) => ChestLevel(row) is not { } level || Choose(row, $"CH{level}_{topType}"),
                (PieceBundle, "BasePiecesEasy") => ChooseBuilding(row, inWork, level: 2),
                (PieceBundle, "BasePiecesNormal") => ChooseBuilding(row, inWork, level: 4),
                (PieceBundle, "BasePiecesHard") => ChooseBuilding(row, inWork, TopPieceLevel),
                (PieceBundle, "BasePiecesUnreal") => ChooseBuilding(row, finished, TopPieceLevel),
                (PieceBundle, _) => inWork.Count > 0 && row.IsChosen,
                _ => false,
            };
    }

    public List<MarketObject> GetMainSpecial()
    {
        var season = DataSeason.Instance.GetCurrSeason();
        var isSeasonOn = !string.IsNullOrWhiteSpace(season) && DataSeason.Instance.GetIsOpenActivityUI();
        List<MarketObject> listed = [];
        foreach (var row in marketObjects)
        {
            // A Magic row that StockSpecial turns down cannot slip into the season branch, because
            // its game type is Base or Main, never SeasonA.
            if (IsHomeRow(row, "Magic") && StockSpecial(WithLock(row)))
                listed.Add(row);
            else if (isSeasonOn && row.GameType == "SeasonA")
                listed.Add(WithLock(row).Selling(PieceManager.Instance.GetSeasonChestObidByTemplateObid(season, row.Weight.Uid)));
        }
        return listed;
    }

    public List<MarketObject> GetEventLand()
    {
        var rush = DataRush.Instance.newdatasave.eventDataSave.currentRush;
        List<MarketObject> listed = [];
        foreach (
            var row in marketObjects.Where(row => row.TabType == "Island" && (row.GameType == "Event" || row.GameType == rush))
        )
        {
            var obid = PieceManager.Instance.GetObidByTemplateObid(row.Weight.Uid);
            // Pieces and the current rush's rows are listed only when their template resolves to a
            // piece in the player's island collection. Other event rows skip this test.
            var mustBeKnown = row.Bundle == PieceBundle || row.GameType == rush;
            if (mustBeKnown && (string.IsNullOrWhiteSpace(obid) || DataEventLand.Instance.GetCollectionById(obid) is null))
                continue;

            WithLock(row);
            if (row.Bundle != ChestBundle)
                listed.Add(row.Selling(obid));
            else if (StockIslandChest(row))
                listed.Add(row);
        }
        return listed;
    }

    /// <summary>
    /// The pattern joins both game types before the tab is tested, so a Base row of another tab is
    /// refused too.
    /// </summary>
    private static bool IsHomeRow(MarketObject row, string tab) => row.GameType is "Base" or "Main" && row.TabType == tab;

    private static MarketObject WithLock(MarketObject row)
    {
        // Set again at each listing, because the player's level changes. A locked row is still
        // listed, only with the flag off.
        row.IsUnlock = LevelManager.Instance.currentLevel >= row.UnlockLevel.Amount;
        return row;
    }

    /// <summary>Puts goods on a row, and answers whether there are any.</summary>
    private static bool Choose(MarketObject row, string? obid)
    {
        // A null id overwrites the piece of an earlier listing, so a row without goods now does
        // not go on selling the old ones.
        row.Weight.Uid = obid ?? MarketObject.Unchosen;
        return row.IsChosen;
    }

    /// <summary>Uses up the next family, and sells its piece if the player has seen one.</summary>
    private static bool ChooseBuilding(MarketObject row, Queue<BuildingType> families, int level) =>
        families.TryDequeue(out var family) && Choose(row, DataCollection.Instance.GetBuildingById($"{family}{level}")?.obid);

    /// <summary>
    /// Null means that the row names no level; callers then keep the goods it already has.
    /// </summary>
    private static int? ChestLevel(MarketObject row) =>
        row.RandomType switch
        {
            "BaseChestsFirst" => 1,
            "BaseChestsSecond" => 2,
            "BaseChestsLast" => 3,
            _ => null,
        };

    /// <summary>The produce of every crop that loot can give, newest first.</summary>
    /// <remarks>
    /// In plain loops over the crops' numbers: the runtime's queries, sets and sorts over a kind of crop, a type of the game's own,
    /// are not compiled ahead with the game, and the shop's first opening compiled 30-odd methods for them on the drawing thread.
    /// </remarks>
    private static List<string> ProduceInSeason()
    {
        List<int> crops = [];
        foreach (var obid in PieceManager.Instance.resourceLootWeight.Keys)
        {
            var info = PieceManager.Instance.GetPieceInfo(obid);
            if (info.pieceType == Define.PieceType.PLANT && !crops.Contains((int)info.plantType))
                crops.Add((int)info.plantType);
        }
        crops.Sort();
        List<string> produce = [];
        // Walking the ascending list backwards puts the highest crop number first: 2, 5, 9 gives
        // the produce of 9, 5, 2.
        for (var i = crops.Count - 1; i >= 0; i--)
            produce.Add(Plant.GetObid((Define.PlantType)crops[i], Plant.ProduceLevel));
        return produce;
    }

    /// <summary>The family of every finished castle on the board, highest first.</summary>
    private static IEnumerable<BuildingType> FinishedFamilies() =>
        Scenes
            .FindAll<UICastle>()
            .Select(view => view.data)
            .OfType<Castle>()
            .Where(castle => !castle.isBase)
            .Select(castle => castle.objType)
            .OrderDescending();

    private static bool StockSpecial(MarketObject row) =>
        row.RandomType == "NPCPieces" ? ChooseBelonging(row) : !row.IsVideo || StockSurprise(row);

    private static bool ChooseBelonging(MarketObject row)
    {
        var next = CollectionManager.Instance.GetNextChracter() is { } obid
            ? PieceIds.TypeOf(obid, Define.Character.UNKNOW)
            : Define.Character.UNKNOW;
        if (next == Define.Character.UNKNOW)
            return false;

        // The digit says which belonging the row sells. It is carried into the new id, so the next
        // listing can read it again after the character changes.
        if (row.Weight.Uid.Contains('1'))
            row.Weight.Uid = $"NPC_{next}1";
        else if (row.Weight.Uid.Contains('2'))
            row.Weight.Uid = $"NPC_{next}2";

        // Tamsin arrives whole in the tutorial, and has no belongings to sell.
        return PieceTypesManager.Instance.GetPieceTypeByObid(row.Weight.Uid) is not null;
    }

    private static bool StockSurprise(MarketObject row)
    {
        if (!ADManager.Instance.IsShowAD(ShopPlacement.Special))
            return false;

        // A prize is drawn only while the row has none, so listing the tab again does not draw
        // another.
        if (!row.IsChosen && DrawPrize(row.Weights) is { } prize)
            (row.Weight.Uid, row.Weight.Amount, row.Description) = (prize.Uid, prize.Amount, prize.Description);
        row.Amount = row.Weight.Amount;
        return true;
    }

    private static WeightObject? DrawPrize(List<WeightObject> prizes)
    {
        var drawn = GameManager.Pick([
            .. prizes.OrderByDescending(prize => prize.Weight).Select(prize => KeyValuePair.Create(prize.Uid, prize.Weight)),
        ]);
        // The draw gives back only an id, so the full prize, with its amount and description, is
        // looked up by it.
        return prizes.Find(prize => prize.Uid == drawn);
    }

    private static bool StockIslandChest(MarketObject row) =>
        DataEventLand.Instance.GetShopChestType() is { } chest
        && (ChestLevel(row) is not { } level || Choose(row, PieceTypesManager.Instance.GetPieceTypeByLevel(chest, level)?.obid));

    /// <summary>
    /// The query is lazy: each row gets its lock just before the caller's own filter sees it.
    /// </summary>
    private IEnumerable<MarketObject> HomeRows(string tab) => marketObjects.Where(row => IsHomeRow(row, tab)).Select(WithLock);
}

/*
 * Collects names from the tables by JSON path and tests each group against what should hold it:
 * the piece catalogue, the quest table, the area and product rows, the currencies or the localized
 * texts. Faults builds the lookups first, because its local functions capture them, then feeds
 * every group through Unknown, which words the faults. PlacedPieces and SpeakerNames add names
 * that a path alone cannot give. Repeats is separate and looks for keys that occur twice within
 * one column.
 */
namespace Bramblewood.Dev;

/// <summary>Whatever a table names exists: pieces, quests, areas, products and texts. No id is given twice.</summary>
public sealed partial class ReferenceCheck : TableCheck
{
    /// <summary>What a market row sells before the game has chosen its goods.</summary>
    private const string Unchosen = "Empty";

    /// <summary>
    /// The category a piece must have for its id to be accepted without the ending _A. A row naming
    /// X passes if X_A is in the catalogue with this category.
    /// </summary>
    private const int VisitorWares = 2400;

    /// <summary>
    /// In these paths [*] walks an array and a bare * walks the values of an object. A path that
    /// matches nothing yields no names and so no fault, which means a new entry must fit the shape
    /// of its table.
    /// </summary>
    private static readonly (string Table, string Path)[] PieceIds =
    [
        ("Pieces", "[*].Uid"),
        ("Obstacles", "[*]['Uid','ChestId']"),
        ("Obstacles", "[*].PieceWeights[*].Uid"),
        ("Chests", "[*].PieceWeights[*].Uid"),
        ("Conformity", "[*].Uid"),
        ("Mine", "[*].Uid"),
        ("Mine", "[*]['StepPiecesRewards','LastPiecesRewards'][*].Uid"),
        ("Castle", "[*].PieceWeights[*].Uid"),
        ("PiecesMaking", "[*].PieceWeights[*].Uid"),
        ("PiecesToUpgradeMonument", "[*].Uid"),
        ("PiecesReproduction", "[*]['Uid','ReproductionId','Obstacle']"),
        ("Level", "[*]['OrdersWeights','PieceWeights','ResourcesWeights'][*].Uid"),
        ("Orders", "[*].Uid"),
        ("Orders", "[*]['Prices','Rewards'][*].Currency"),
        ("Areas", "[*].Piece"),
        ("Collections", "['Character','Building','Plant','Resource','Chest','Currency'][*].Icons[*]"),
        ("QuestCondition", "[*].Conditions[?(@.Type == 'PieceUnlocked')].Value"),
        ("GuideStep", "[*].PieceList[*]"),
        ("Greetings", "[*].GiftCharactor"),
        ("Market", "[*].Weight.Uid"),
        ("Market", "[*].Weights[*].Uid"),
    ];

    /// <summary>
    /// Goods in these columns may be either kind, so a name is a fault only when it is neither a
    /// piece nor a currency.
    /// </summary>
    private static readonly (string Table, string Path)[] PiecesOrCurrencies =
    [
        ("Quest", "*.PieceObid"),
        ("Quest", "*.Reward[*].Currency"),
        ("WeeklyQuestReward", "*[*].Rewards[*].Currency"),
    ];

    /// <summary>
    /// The filter on Type matters: the Value of a condition is a quest id only for QuestCompleted,
    /// while other types put pieces or areas in the same column.
    /// </summary>
    private static readonly (string Table, string Path)[] QuestIds =
    [
        ("QuestCondition", "[*].QuestUnlock[*]"),
        ("QuestCondition", "[*].Conditions[?(@.Type == 'QuestCompleted')].Value"),
        ("QuestTemplate", "[*].DailyTaskList[*]"),
        ("Areas", "[*].Quest"),
        ("GuideStep", "[*].QuestId"),
    ];

    /// <summary>
    /// An area with an empty PreviousFog passes, since Texts drops empty cells before the lookup.
    /// </summary>
    private static readonly (string Table, string Path)[] AreaIds =
    [
        ("Areas", "[*].PreviousFog"),
        ("QuestCondition", "[*].Conditions[?(@.Type == 'FogCleared')].Value"),
    ];

    /// <summary>
    /// Looked up among the PurchaseKey values of item_tbiapconfig; a row that leaves its key empty
    /// is not tested.
    /// </summary>
    private static readonly (string Table, string Path)[] ProductKeys =
    [
        ("Areas", "[*]['PurchaseKey','DiscountPurchaseKey']"),
        ("Shop", "[*].PurchaseKey"),
    ];

    /// <summary>
    /// The $.. in the Market path searches at every depth, so names and descriptions in nested
    /// objects are tested too.
    /// </summary>
    private static readonly (string Table, string Path)[] TextKeys =
    [
        ("Quest", "*['DescTitle','DescMessage']"),
        ("Story", "[*].SpeakContent"),
        ("Collections", "['Character','Building','Plant','Resource','Chest','Currency'][*]['Id','Desc']"),
        ("GuideStep", "[*].Content"),
        ("Tips", "[*].LocalizationID"),
        ("ChestsDropCategoryInfo", "*.intro"),
        ("Shop", "[*].Name"),
        ("Market", "$..['Name','Description']"),
    ];

    /// <summary>
    /// Each pair is tested alone: the same id in two tables, or in the id and obid columns of one
    /// table, is no repeat. Repeats matter because RowsBy keeps only the first row of a key, so
    /// later ones would vanish from the checks without a word.
    /// </summary>
    private static readonly (string Table, string Path)[] Keys =
    [
        ("item_tbpiecetypesmanager", "[*].id"),
        ("item_tbpiecetypesmanager", "[*].obid"),
        ("Pieces", "[*].Uid"),
        ("Areas", "[*].Uid"),
        ("Orders", "[*].Uid"),
        ("Constants", "[*].Key"),
        ("Tips", "[*].Id"),
        ("Shop", "[*].Id"),
        ("Market", "[*].Uid"),
        ("item_tbiapconfig", "[*].Id"),
        ("item_tbiapconfig", "[*].PurchaseKey"),
    ];

    /// <summary>The marks that the game swaps for the running season's free and rich chests.</summary>
    private static readonly string[] SeasonChestMarks = ["SN_CH_Free", "SN_CH_Rich"];

    public override IEnumerable<string> Faults(TableShelf tables)
    {
        var pieces = new PieceCatalogue(tables);
        // Holds the base names for IsTemplate, which also tries an id without its trailing digits:
        // with a template Foo_, the id Foo_12 passes. The number itself is not checked against any
        // level.
        var templates = tables.Texts("EventItemTemp", "[*].Template").ToHashSet();
        var areas = tables.RowsBy("Areas", "Uid");
        var products = tables.RowsBy("item_tbiapconfig", "PurchaseKey");
        // Each line pairs a group of names with its kind, which appears in the message, and with
        // the test that a name must pass. A new group of columns needs a line here to have any
        // effect.
        return
        [
            .. Unknown(Named(PieceIds).Concat(PlacedPieces(tables)), "piece", id => id == Unchosen || IsPiece(id)),
            .. Unknown(Named(PiecesOrCurrencies), "piece or currency", id => IsPiece(id) || IsCurrency(id)),
            .. Unknown(Named(QuestIds), "quest", id => tables["Quest"][id] is not null),
            .. Unknown(Named(AreaIds), "area", areas.ContainsKey),
            .. Unknown(Named(ProductKeys), "product", products.ContainsKey),
            .. Unknown(Named(TextKeys).Concat(SpeakerNames(tables)), "text", Localization.Has),
            .. Keys.SelectMany(key => Repeats(tables, key.Table, key.Path)),
        ];

        // The visitor's obstacles drop its wares without their type letter, which the visit adds, and read a row for each of
        // their cuts, which is no piece of its own.
        bool IsPiece(string id) =>
            pieces.Find(id) is not null
            || pieces.Find($"{id}_A") is { Category: VisitorWares }
            || pieces.All.Any(piece => piece.IsVisitorObstacle && IsCutOf(id, piece.Id))
            || IsTemplate(id)
            || SeasonChestMarks.Contains(id);

        // An event island's tables name its pieces by template: the template itself, or its base and a level.
        bool IsTemplate(string id) => templates.Contains(id) || templates.Contains(id.TrimEnd("0123456789".ToCharArray()));

        // Keeps the table beside each name, so that the message can say where a bad reference
        // stands.
        IEnumerable<(string Table, string Name)> Named((string Table, string Path)[] columns) =>
            columns.SelectMany(column => tables.Texts(column.Table, column.Path).Select(name => (column.Table, name)));
    }

    /// <summary>Whether a row id names a cut of this visitor's obstacle: the same type and step, fewer cuts.</summary>
    private static bool IsCutOf(string row, string obstacle) =>
        VisitorObstacle().Match(row) is { Success: true } cut
        && VisitorObstacle().Match(obstacle) is { Success: true } whole
        && cut.Groups["type"].Value == whole.Groups["type"].Value
        && cut.Groups["step"].Value == whole.Groups["step"].Value
        && int.Parse(cut.Groups["cut"].Value) <= int.Parse(whole.Groups["cut"].Value);

    /// <summary>
    /// Anchored at both ends, so only whole ids match and the groups hold digits that IsCutOf can
    /// parse. M3_OB2_1 is a cut of M3_OB4_1, for 2 is at most 4, but M3_OB5_1 and M3_OB2_2 are not.
    /// </summary>
    [System.Text.RegularExpressions.GeneratedRegex(@"^M(?<type>\d+)_OB(?<cut>\d+)_(?<step>\d+)$")]
    private static partial System.Text.RegularExpressions.Regex VisitorObstacle();

    /// <summary>
    /// ToCurrency answers UNKNOW for a word that is no currency, so that value means failure here.
    /// </summary>
    private static bool IsCurrency(string word) => Define.ToCurrency(word) != Define.Currency.UNKNOW;

    /// <summary>The pieces of the tables that hold them as keys, or as a list in one cell.</summary>
    private static IEnumerable<(string Table, string Name)> PlacedPieces(TableShelf tables) =>
        [
            .. tables.Cells("Areas", "[*].Pieces").SelectMany(TableCells.Entries).Select(each => ("Areas", each.Key)),
            .. tables["Guide_001"].Entries().Select(each => ("Guide_001", each.Key)),
            .. tables
                .Texts("Greetings", "[*].Rewards")
                .SelectMany(gifts => gifts.Split(','))
                // These two stand for a crop or a building that the game picks.
                .Where(gift => !gift.Contains("PR") && !gift.Contains("building"))
                .Select(gift => ("Greetings", gift)),
        ];

    /// <summary>
    /// Derives the text key from the speaker's sprite: Old_Man becomes old.man, which must then
    /// exist as a text.
    /// </summary>
    private static IEnumerable<(string Table, string Name)> SpeakerNames(TableShelf tables) =>
        tables.Texts("Story", "[*].CurrentSpeak").Select(sprite => ("Story", sprite.ToLowerInvariant().Replace('_', '.')));

    /// <summary>
    /// Distinct works on table and name together: a missing name is reported once for a table
    /// however many rows use it, and again for each other table that names it.
    /// </summary>
    private static IEnumerable<string> Unknown(
        IEnumerable<(string Table, string Name)> references,
        string kind,
        Func<string, bool> exists
    ) =>
        references
            .Distinct()
            .Where(reference => !exists(reference.Name))
            .Select(reference => $"{reference.Table} names the {kind} \"{reference.Name}\", which does not exist.");

    /// <summary>
    /// Texts leaves out empty cells, so rows without a key never count as repeats of each other.
    /// </summary>
    private static IEnumerable<string> Repeats(TableShelf tables, string table, string path) =>
        tables
            .Texts(table, path)
            .CountBy(key => key)
            .Where(key => key.Value > 1)
            .Select(key => $"{table} has {key.Value} rows for \"{key.Key}\".");
}

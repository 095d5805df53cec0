namespace Bramblewood.Content.Tables;

/// <summary>What a quest asks for, and the words and the picture that say so.</summary>
/// <param name="SubType">The quest table's word for what is counted.</param>
/// <param name="Count">How many.</param>
/// <param name="Piece">The piece or currency that alone counts, or empty for any.</param>
public sealed record Goal(string SubType, int Count = 1, string Piece = "")
{
    /// <summary>The family whose castle is a tree, which is raised rather than built.</summary>
    private const char ElderTree = 'L';

    /// <summary>The picture and the words, for one and for many, of the goals that name no piece.</summary>
    private static readonly Dictionary<string, (string Icon, string One, string Many)> General = new()
    {
        ["ClearFog"] = ("icon_fog", "Clear the next fog", "Clear {0} fogs"),
        ["KillTree"] = ("icon_axe", "Clear away an obstacle", "Clear away {0} obstacles"),
        ["HitTree"] = ("icon_axe", "Work on an obstacle or on supplies", "Work on obstacles or supplies {0} times"),
        ["CollectIngredient"] = ("PR_C5", "Collect an ingredient", "Collect {0} ingredients"),
        ["OpenChest"] = ("icon_task_chest", "Open a chest", "Open {0} chests"),
        ["UseMine"] = ("icon_task_mine", "Dig in a mine", "Dig in a mine {0} times"),
        ["UseCastle"] = ("icon_castle", "Collect from a castle", "Collect from a castle {0} times"),
        ["UseWorker"] = ("img_worker", "Finish a job with a worker", "Finish {0} jobs with your workers"),
        ["CompleteOrder"] = ("icon_orders", "Serve an order", "Serve {0} orders"),
        ["Match"] = ("icon_merge", "Merge anything", "Merge {0} times"),
        ["SuperMatch"] = ("icon_merge_five", "Merge five at once", "Merge five at once {0} times"),
        ["MergeMana"] = ("Mana2", "Merge mana", "Merge mana {0} times"),
        ["SuperMergeMana"] = ("Mana3", "Merge five mana at once", "Merge five mana at once {0} times"),
        ["PurchaseInMarket"] = ("icon_shop", "Buy something in the shop", "Buy {0} things in the shop"),
        ["BonusEnergy"] = ("img_energy", "Claim free energy in the shop", "Claim free energy in the shop {0} times"),
        ["CompleteDailyTask"] = ("icon_calendar", "Finish all of today's tasks", "Finish a whole day of tasks {0} times"),
    };

    /// <summary>The pictures of goals that name a currency; a goal that names a piece shows the piece.</summary>
    private static readonly Dictionary<string, string> CurrencyIcons = new()
    {
        ["Coins"] = "img_coin",
        ["Energy"] = "img_energy",
    };

    public string Icon => Piece == "" ? General[SubType].Icon : CurrencyIcons.GetValueOrDefault(Piece, Piece);

    /// <summary>Goals that read alike share one text.</summary>
    public TextEntry Message =>
        new($"quest.goal.{SubType}{(Piece == "" ? "" : $".{Piece}")}.{(Count == 1 ? "one" : "many")}", Words());

    private string Times => Count == 1 ? "" : " {0} times";

    private string Words() =>
        (SubType, Piece) switch
        {
            (_, "") when General.TryGetValue(SubType, out var words) => Count == 1 ? words.One : words.Many,
            ("CreatePiece", _) when Count == 1 => Making(),
            ("UseMine", [.., var family]) => $"Dig in {Family.Of(family).MinePhrase}{Times}",
            ("UseMonument", [var family, 'M']) => $"Collect from {Family.Of(family).CastlePhrase}{Times}",
            ("CollectIngredient", ['P', 'R', '_', var crop, _]) => $"Collect {CropName(crop)}{Times}",
            ("OpenChest", ChestTables.FreeChest) => $"Open the shop's free chest{Times}",
            ("OpenChest", ChestTables.FolkChest) => $"Open some lost luggage{Times}",
            ("CurrencyCollect", _) => $"Earn {{0}} {Piece.ToLowerInvariant()}",
            ("CurrencySpend", _) => $"Spend {{0}} {Piece.ToLowerInvariant()}",
            _ => throw new InvalidOperationException($"There are no words for {SubType} {Piece}."),
        };

    private string Making() =>
        Piece switch
        {
            ['N', 'P', 'C', '_', var folk] => $"Bring {Folk.All[folk - 'A'].Name} home",
            ['P', 'R', '_', var crop, '4'] => $"Grow {CropName(crop)} until the plant bears fruit",
            ['P', 'R', '_', var crop, '5'] => $"Harvest {CropName(crop)}",
            ['H', 'L', var level, '_', var family] => $"Work {Family.Of(family).Name} supplies up to level {level}",
            ['S', 'N', '_', ..] => "Build the {0}",
            ['S', 'o', 'f', 't', var level] => $"Merge coins to level {level}",
            ['M', 'a', 'n', 'a', var level] => $"Merge mana to level {level}",
            [var family, 'M'] => $"{(family == ElderTree ? "Raise" : "Build")} {Family.Of(family).CastlePhrase}",
            [var family, .. var level] when level.All(char.IsDigit) => $"Make a level {level} {Family.Of(family).Name} building",
            _ => throw new InvalidOperationException($"There are no words for making {Piece}."),
        };

    private static string CropName(char letter) => Crop.All.Single(crop => crop.Letter == letter).Name.ToLowerInvariant();
}

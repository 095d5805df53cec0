/*
 * Simulates a playthrough in rounds, without a board or a clock. PlayToTheEnd lets Supply work out
 * what can be had at the current level, then tries to move quests, a fog or the level forward, and
 * repeats until none of them moves. Quests and fogs add to the gained list, which feeds the next
 * round's supply and so opens further steps. The questions about quests, the next fog and tasks
 * read the state reached so far, so they describe the end only after PlayToTheEnd has run.
 */
using Newtonsoft.Json.Linq;

namespace Bramblewood.Dev;

/// <summary>The game's progress from the tables alone: quests, levels and fogs, paid from what <see cref="Supply"/> is sure of.</summary>
public sealed class PaperGame
{
    /// <summary>The quest that brings the shop, and with it the free chest that comes back for ever.</summary>
    private const string ShopQuest = "21_OpenChest";

    private readonly TableShelf tables;
    private readonly Queue<JToken> fogs;
    private readonly HashSet<string> cleared = [];
    private readonly HashSet<string> finished = [];
    private readonly List<(string Name, long Count)> gained = [];

    /// <summary>The quests that were given, each with the number of fogs that were clear at the time.</summary>
    private readonly Dictionary<string, int> given = [];

    /// <summary>
    /// Supply's mana is compared as a running total that is not lowered by spending, so what the
    /// fogs have cost is kept here.
    /// </summary>
    private long manaSpent;

    public PaperGame(TableShelf tables)
    {
        this.tables = tables;
        Supply = new(tables);
        fogs = new(tables["Areas"].Where(area => area.Text("Price.Currency") == "Mana"));
        Place(tables["Guide_001"]);
        // Quests named in the guide's steps count as given from the start, when no fog is clear.
        foreach (var quest in tables.Texts("GuideStep", "[*].QuestId"))
            given[quest] = 0;
    }

    public Supply Supply { get; }
    public int Level { get; private set; } = 1;
    public JToken? NextFog => fogs.TryPeek(out var fog) ? fog : null;

    public bool WasGiven(string quest) => given.ContainsKey(quest);

    public bool IsFinished(string quest) => finished.Contains(quest);

    public void PlayToTheEnd()
    {
        // The steps short-circuit, so supply is worked out again after the first one that
        // succeeds. Levels come last because a condition of the kind MaxPlayerLevel can stop
        // holding once the level rises. The loop ends because quests and fogs run out and the
        // level is capped.
        do Supply.Grow(Level, [.. gained, .. MarketGoods()]);
        while (AdvanceQuests() || ClearFog() || GainLevel());
    }

    /// <summary>Whether a daily or weekly task, which comes again and again, never runs short of what it asks for.</summary>
    public bool CanDoForEver(JToken task) =>
        task.Text("SubType") switch
        {
            "CompleteDailyTask" => true,
            "PurchaseInMarket" or "BonusEnergy" => WasGiven(ShopQuest),
            "CurrencyCollect" or "CurrencySpend" => task.Text("PieceObid") == "Energy"
                || Supply[task.Text("PieceObid")] == Supply.Endless,
            "UseCastle" => Supply["UseCastle"] == Supply.Endless,
            _ => Done(task) == Supply.Endless,
        };

    private bool AdvanceQuests()
    {
        var before = given.Count + finished.Count;
        // A row without conditions gives nothing, although All would accept it. TryAdd keeps the
        // fog count of the first time a quest was given, however often its row holds again.
        foreach (
            var row in tables["QuestCondition"].Where(row => row.List("Conditions").Any() && row.List("Conditions").All(Holds))
        )
        foreach (var quest in row.List("QuestUnlock"))
            given.TryAdd(quest.ToString(), cleared.Count);

        foreach (var (id, fogsThen) in given.Where(quest => !IsFinished(quest.Key)))
        {
            // A given quest without a row in Quest stays given and does not finish.
            if (tables["Quest"][id] is not { } quest)
                continue;
            // Fogs count from the moment the quest was given: given with 3 clear and a goal of 2,
            // it finishes at 5. Other goals are measured against the whole supply.
            var done = quest.Text("SubType") == "ClearFog" ? cleared.Count - fogsThen : Done(quest);
            if (done < Math.Max(quest.Number("TargetValue"), quest.Number("TargetMax")))
                continue;
            finished.Add(id);
            gained.AddRange(quest.List("Reward").Select(cell => (cell.Text("Currency"), (long)cell.Number("Amount"))));
        }
        // Both collections only grow, so a larger sum means that a quest was given or finished in
        // this call.
        return given.Count + finished.Count > before;
    }

    /// <summary>How much of a quest's goal can be done; none of a kind that the story does not count.</summary>
    private long Done(JToken quest) =>
        (quest.Text("SubType"), quest.Text("PieceObid")) switch
        {
            ("UseMine" or "UseMonument", not "" and var piece) => Supply[piece] > 0 ? Supply.Endless : 0,
            ("CreatePiece" or "CollectIngredient" or "OpenChest", not "" and var piece) => Supply[piece],
            ("UseCastle", _) => 0,
            var (deed, _) => Supply[deed],
        };

    /// <summary>
    /// An unknown type of condition does not hold, which keeps back the quests of its row. Level
    /// values must be whole numbers, or the parse throws.
    /// </summary>
    private bool Holds(JToken condition) =>
        (condition.Text("Type"), condition.Text("Value")) switch
        {
            ("TutorialStep", _) => true,
            ("QuestCompleted", var quest) => IsFinished(quest),
            ("FogCleared", var area) => cleared.Contains(area),
            ("PieceUnlocked", var piece) => Supply[piece] > 0,
            ("PlayerLevel", var level) => Level >= int.Parse(level),
            ("MaxPlayerLevel", var level) => Level <= int.Parse(level),
            _ => false,
        };

    private bool ClearFog()
    {
        // Only the first fog in line is tried, so one that cannot open holds back those after it.
        if (NextFog is not { } fog)
            return false;
        var isOpen =
            Level >= fog.Number("Level")
            && (fog.Text("Piece") == "" || Supply[fog.Text("Piece")] > 0)
            && (fog.Text("PreviousFog") == "" || cleared.Contains(fog.Text("PreviousFog")));
        // With 30 mana spent and a price of 20, the supply must have reached 50.
        if (!isOpen || Supply["Mana"] < manaSpent + fog.Number("Price.Amount"))
            return false;

        manaSpent += fog.Number("Price.Amount");
        cleared.Add(fog.Text("Uid"));
        Place(fogs.Dequeue()["Pieces"]);
        return true;
    }

    private bool GainLevel()
    {
        // The cost of leaving a level is the sum of the rows up to it, and experience must exceed
        // it: with 10 and 20 in the first two rows, level 3 takes 31. The sum is in long so that
        // it cannot overflow an int.
        var needed = tables["Level"].Take(Level).Sum(row => (long)row.Number("Price.Amount"));
        if (Level == LevelWeights.Cap || Supply["Experience"] <= needed)
            return false;
        Level++;
        return true;
    }

    /// <summary>What the market restocks for nothing, or for coins once those are endless.</summary>
    private IEnumerable<(string Name, long Count)> MarketGoods() =>
        tables["Market"]
            .Where(row => WasGiven(ShopQuest) && row.Number("UnlockLevel.Amount") <= Level)
            .Where(row => row["Price"] is null || (row.Text("Price.Currency") == "Coins" && Supply["Coins"] == Supply.Endless))
            .Select(row => (row.Text("Weight.Uid"), Supply.Endless));

    /// <summary>
    /// A piece is gained once for each position listed under its id.
    /// </summary>
    private void Place(JToken? pieces) =>
        gained.AddRange(pieces.Entries().Select(piece => (piece.Key, (long)piece.Value.Count())));
}

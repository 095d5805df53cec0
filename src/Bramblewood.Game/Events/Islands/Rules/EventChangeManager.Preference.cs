using Bramblewood.Event;

namespace Bramblewood;

// A trader prefers a trade that the player can already pay with finished pieces lying open on the island.
public sealed partial class EventChangeManager
{
    /// <summary>Finished pieces that make a trade of one need worth offering.</summary>
    private const int PlentyForOneNeed = 7;

    /// <summary>Finished pieces of one need that make a trade of several worth offering.</summary>
    private static readonly int[] EnoughForSeveralNeeds = [4, 5, 6];

    private readonly List<string> _ruleAList = [];
    private readonly List<string> _ruleBList = [];

    /// <summary>Finished pieces by id that lie open on grass, counted for the draw under way.</summary>
    private readonly Dictionary<string, int> _exitMaxLevelItems = [];

    /// <summary>Gathers, for each tab, the rules on offer now whose needs the island's finished pieces already meet.</summary>
    public void RefreshValidRuleList()
    {
        _ruleAList.Clear();
        _ruleBList.Clear();
        _exitMaxLevelItems.Clear();
        if (RuleTableOf(currentRush) is not { } table)
            return;

        var offered = _activeExchangeAWeight
            .Keys.Concat(_activeExchangeBWeight.Keys)
            .Select(id => table.Rules.Find(rule => rule.RuleId == id))
            .OfType<Rule>()
            .ToList();
        var ids = offered.SelectMany(rule => rule.Needs).Select(need => need.Uid).Distinct();
        foreach (var piece in LandManager.Instance.GetPieceList(ids).Select(tile => tile.Piece).OfType<Event.Piece>())
            _exitMaxLevelItems[piece.obid] = _exitMaxLevelItems.GetValueOrDefault(piece.obid) + 1;

        foreach (var rule in offered.Where(rule => GetValidRules(rule, _exitMaxLevelItems)))
            (rule.RuleType == CharacterA ? _ruleAList : _ruleBList).Add(rule.RuleId);
    }

    /// <summary>A trade of one need wants plenty of its piece; one of several wants a good handful of one of them.</summary>
    public static bool GetValidRules(Rule rule, IReadOnlyDictionary<string, int> finished) =>
        rule.Needs.Count == 1
            ? finished.GetValueOrDefault(rule.Needs[0].Uid) >= PlentyForOneNeed
            : rule.Needs.Any(need => EnoughForSeveralNeeds.Contains(finished.GetValueOrDefault(need.Uid)));

    /// <summary>A rule that the player can pay now, other than the current one, when the tab has any.</summary>
    private Rule? PreferredRule(int tab, Rule? current, ExchangeRuleModel? table)
    {
        RefreshValidRuleList();
        var valid = (tab == TabA ? _ruleAList : _ruleBList).Where(id => id != current?.RuleId).ToList();
        return valid.Count == 0 ? null : table?.Rules.Find(rule => rule.RuleId == valid[RandomUtils.Random(0, valid.Count - 1)]);
    }
}

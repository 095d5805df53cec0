using Bramblewood.Event;

namespace Bramblewood;

/// <summary>
/// The trades of event islands. The two traders are the two tabs: A, the island's first trader, and B, its second. A tab offers
/// one rule at a time, drawn from the rules that the cleared fog areas allow, each as often as its area's limit says; tab A
/// prefers rules whose results are what tab B asks for. Also the guide to where a piece comes from, the special chests and what
/// clearing an area pays.
/// </summary>
public sealed partial class EventChangeManager : Singleton<EventChangeManager>
{
    public const string RuleTable = "item_tbexchangerule";
    public const string LimitTable = "item_tbnewexchangerule";
    public const string GuideTable = "item_tbeventitemguidemodel";
    public const string ChestTable = "item_tbeventchestspecial";
    public const string FogRewardTable = "item_tbeventfogreward";

    public const string CharacterA = "CharacterA";
    public const string CharacterB = "CharacterB";
    public const int TabA = 0;
    public const int TabB = 1;

    /// <summary>The first area is open from the start, and its rules always count.</summary>
    public const string FirstArea = "Fog 1";

    /// <summary>The fog rewards' row for every event without one of its own.</summary>
    public const string AnyEventIsland = "EventIsland";

    /// <summary>Event energy for clearing an area that no row names.</summary>
    public const int DefaultFogReward = 10;

    private const string SeasonChestMark = "SN";

    private List<ExchangeRuleModel> _exchangeRules = [];
    private List<NewExchangeModel> _exchangeModels = [];
    private List<EventItemGuideModel> _eventItemGuideModels = [];
    private List<EventChestSpecialModel> _eventChestSpecialModels = [];
    private List<EventFogRewardModel> _eventFogRewardModels = [];

    private readonly List<ExchangeWeight> _exchangeWeights = [];
    private OrderedDictionary<string, int> _activeExchangeAWeight = [];
    private OrderedDictionary<string, int> _activeExchangeBWeight = [];
    private OrderedDictionary<string, int> _totalARules = [];
    private OrderedDictionary<string, int> _totalBRules = [];

    /// <summary>Which of tab B's two needs tab A's next draw follows.</summary>
    private int count;

    /// <summary>The event island of the rush under way; empty between events.</summary>
    private static string currentRush => DataRush.Instance.newdatasave.eventDataSave.currentRush;

    public void Init()
    {
        LoadRushRewardData();
        Listen<string>(EventDefine.LAND_FOG_CLEARED, RefreshRuleList);
        Listen<string>(EventDefine.REFRESH_EVENT_EXCHANGE_RULE_LIST, RefreshRuleList);
    }

    public void LoadRushRewardData()
    {
        (_activeExchangeAWeight, _activeExchangeBWeight) = ([], []);
        _exchangeWeights.Clear();
        _exchangeRules = ResourceManager.LoadTable<List<ExchangeRuleModel>>(RuleTable);
        _exchangeModels = ResourceManager.LoadTable<List<NewExchangeModel>>(LimitTable);
        _eventItemGuideModels = ResourceManager.LoadTable<List<EventItemGuideModel>>(GuideTable);
        _eventChestSpecialModels = ResourceManager.LoadTable<List<EventChestSpecialModel>>(ChestTable);
        _eventFogRewardModels = ResourceManager.LoadTable<List<EventFogRewardModel>>(FogRewardTable);
        ReLoadConfig();
    }

    /// <summary>Rebuilds the limits of the current event, area by area, and lets its traders show their needs again.</summary>
    public void ReLoadConfig()
    {
        _exchangeWeights.Clear();
        if (currentRush.Length > 0)
        {
            if (_exchangeModels.Find(model => model.Name == currentRush) is not { } model)
                return;

            foreach (var area in model.NewAreaRules ?? [])
                _exchangeWeights.Add(new(area.FogUid, LimitsOf(area)));
        }
        RefreshRuleList("");
        RefreshTraders();
    }

    /// <summary>Works out which rules each tab may offer now; the argument, the area that was cleared, is not needed.</summary>
    public void RefreshRuleList(string id)
    {
        _activeExchangeAWeight.Clear();
        _activeExchangeBWeight.Clear();
        if (currentRush.Length == 0 || _exchangeModels.Find(model => model.Name == currentRush) is not { } model)
            return;
        if (_exchangeRules.Find(rules => rules.Name == model.Name) is not { } table)
            return;

        foreach (var area in CountedAreas().Where(area => area.RuleLimit.Count > 0))
        {
            _totalARules.Clear();
            _totalBRules.Clear();
            foreach (var (ruleId, limit) in area.RuleLimit)
            {
                if (table.Rules.Find(rule => rule.RuleId == ruleId) is not { } rule)
                    continue;

                var uses = DataEventRule.Instance.datasave.exchangeRuleDic.GetValueOrDefault(ruleId);
                var (total, active) = rule.RuleType switch
                {
                    CharacterA => (_totalARules, _activeExchangeAWeight),
                    CharacterB => (_totalBRules, _activeExchangeBWeight),
                    _ => (null, null),
                };
                if (total is null || active is null)
                    continue;

                total[ruleId] = limit;
                if (uses < limit)
                    active[ruleId] = limit;
            }
        }
    }

    /// <summary>Draws a tab's next rule and saves it as the tab's current one, which counts one more offer of it.</summary>
    public void RefreshRuleList(int tab)
    {
        RefreshRuleList("");
        var current = CurrentRule(tab);
        var table = RuleTableOf(GameManager.Instance.GetCurrentActivityModel()?.Name);
        var next = PreferredRule(tab, current, table) ?? Draw(tab, current, table);
        if (tab == TabA)
            DataEventRule.Instance.SetRuleAData(next);
        else
            DataEventRule.Instance.SetRuleBData(next);
    }

    /// <summary>What a tab's trader asks for now; a tab without a rule draws one first.</summary>
    public List<RuleObject>? GetNeedList(int tab)
    {
        if (CurrentRule(tab) is null)
            RefreshRuleList(tab);
        return CurrentRule(tab)?.Needs;
    }

    /// <summary>What a tab's trader gives now; none while the tab has no rule.</summary>
    public List<RuleObject>? GetResultList(int tab) => CurrentRule(tab)?.Result;

    /// <summary>The piece on the board that the player should go to for a piece: an available one first.</summary>
    public Event.Piece? FindObstacle(string obid)
    {
        if (GuideOf(obid) is not { } guide)
            return null;

        return GetPieceActiveByObid(guide.GuideItemList)
            ?? guide.GuideItemList.Select(LandManager.Instance.GetPieceByObid).OfType<Event.Piece>().FirstOrDefault();
    }

    /// <summary>
    /// The first available piece among those standing on grass under any of the ids, in the order of the ids; one that is on screen
    /// and can be reached is preferred, so that the camera need not go far.
    /// </summary>
    public Event.Piece? GetPieceActiveByObid(List<string> ids)
    {
        var land = LandManager.Instance;
        var available = ids.SelectMany(id => land.tilePieceDic.GetValueOrDefault(id) ?? [])
            .Where(tile => tile is { isGrass: true, Piece: { data.IsAvailable: true } piece } && ids.Contains(piece.obid))
            .ToList();
        var near = available.Find(tile =>
            IsVisible(land.currentLand?.Node.ToWorld(land.currentLand.Int3ToPos(tile))) && !IsPurple(tile)
        );
        return (near ?? available.FirstOrDefault())?.Piece;
    }

    /// <summary>Whether a point of the world is within the land camera's view.</summary>
    public static bool IsVisible(Vector2? position)
    {
        if (position is not { } point || LandManager.Instance.gameCamera is not { } camera)
            return false;

        var screen = camera.WorldToScreen(point) / Screen.Size;
        return screen is { X: >= 0 and <= 1, Y: >= 0 and <= 1 };
    }

    /// <summary>Whether a tile is cut off from the open land.</summary>
    public static bool IsPurple(Event.TileData tile) => !tile.IsAvailable || !LandManager.Check(tile);

    /// <summary>The guide of the current event: for each piece to look for, where it comes from.</summary>
    public EventItemGuideModel? GetGuideItemList() =>
        currentRush.Length > 0 ? _eventItemGuideModels.Find(model => model.Name == currentRush) : null;

    /// <summary>The special chests of an event, with the current season's chests in place of their templates.</summary>
    public EventChestSpecialModel? GetChestList(string eventName)
    {
        if (_eventChestSpecialModels.Find(model => model.Name == eventName) is not { EventChests: { } chests } row)
            return null;

        // Written into the loaded row, so that later calls name the same chest.
        var season = DataSeason.Instance.GetCurrSeason();
        foreach (var reward in chests.SelectMany(chest => chest.ChestRewardList))
        {
            if (reward.Item.Contains(SeasonChestMark, StringComparison.Ordinal))
                reward.Item = PieceManager.Instance.GetSeasonChestObidByTemplateObid(season, reward.Item);
        }
        return row;
    }

    /// <summary>The event energy that clearing an area pays.</summary>
    public int GetEventFogClearReward(string fogUid)
    {
        if (currentRush.Length == 0)
            return DefaultFogReward;

        var row =
            _eventFogRewardModels.Find(model => model.Name == currentRush)
            ?? _eventFogRewardModels.Find(model => model.Name == AnyEventIsland);
        return row?.FogUnlockRewardList?.Find(reward => reward.FogUid == fogUid)?.UnlockReward ?? DefaultFogReward;
    }

    private static Dictionary<string, int> LimitsOf(NewFogRules area)
    {
        var limits = new Dictionary<string, int>();
        foreach (var limit in area.RuleLimits)
            limits[limit.Uid] = limit.Amount;
        return limits;
    }

    /// <summary>The areas whose rules count: in table order up to the first that is not cleared, and the first area always.</summary>
    private IEnumerable<ExchangeWeight> CountedAreas() =>
        _exchangeWeights.TakeWhile(area => area.FogUid == FirstArea || DataEventLand.Instance.IsClearArea(area.FogUid));

    private static Rule? CurrentRule(int tab) =>
        tab == TabA ? DataEventRule.Instance.GetRuleAData() : DataEventRule.Instance.GetRuleBData();

    private ExchangeRuleModel? RuleTableOf(string? name) => _exchangeRules.Find(rules => rules.Name == name);

    /// <summary>An even draw among the tab's candidates, never the current rule again while there is another.</summary>
    private Rule? Draw(int tab, Rule? current, ExchangeRuleModel? table)
    {
        var candidates = Candidates(tab, table);
        if (current is not null && candidates.Count >= 2)
            candidates.Remove(current.RuleId);
        if (candidates.Count == 0)
            candidates = new(tab == TabA ? _totalARules : _totalBRules);

        var pick = RandomUtils.RandBound(
            string.Join(',', candidates.Keys),
            string.Join(',', candidates.Keys.Select(_ => "1")),
            ','
        );
        return pick is null ? null : table?.Rules.Find(rule => rule.RuleId == pick);
    }

    /// <summary>Tab B's active rules; tab A's that give what tab B asks for, or all of them when none does.</summary>
    private OrderedDictionary<string, int> Candidates(int tab, ExchangeRuleModel? table)
    {
        if (tab != TabA)
            return new(_activeExchangeBWeight);
        if (GetNeedList(TabB) is not { Count: > 0 } needsOfB)
            return new(_activeExchangeAWeight);

        var need = needsOfB.Count == 1 ? needsOfB[0] : needsOfB[count++ % 2];
        var wanted = PieceTypesManager.Instance.GetPieceTypeByObid(need.Uid);
        var matching = new OrderedDictionary<string, int>();
        foreach (var (ruleId, limit) in _activeExchangeAWeight)
        {
            if (
                table?.Rules.Find(rule => rule.RuleId == ruleId) is { } rule
                && rule.Result.Any(result => IsKindOf(result, wanted))
            )
                matching[ruleId] = limit;
        }
        return matching.Count > 0 ? matching : new(_activeExchangeAWeight);
    }

    /// <summary>A result of the same chain as a wanted piece: the same category and type, with the same top level.</summary>
    private static bool IsKindOf(RuleObject result, PieceType? wanted) =>
        wanted is not null
        && PieceTypesManager.Instance.GetPieceTypeByObid(result.Uid) is { } type
        && (type.categoryId, type.typeId, type.maxLevel) == (wanted.categoryId, wanted.typeId, wanted.maxLevel);

    private GuideItems? GuideOf(string obid) => GetGuideItemList()?.ExchangeGuide?.Find(item => item.Itemid == obid);

    /// <summary>Shows the needs again on each trader that stands open on the island.</summary>
    private static void RefreshTraders()
    {
        if (GameManager.Instance.GetCurrentActivityModel() is not { NPCIcon.Length: > 0, NPCList: { Length: > 0 } traders })
            return;

        foreach (var id in traders)
        {
            var open = LandManager
                .Instance.GetPieceListByObid(id, 1)
                .FirstOrDefault(tile => tile.Piece?.AttachTileData is { IsAvailable: true, FogStatus: 0 });
            if (open?.Piece is NPCPiece trader)
                trader.RefreshNeeds();
        }
    }
}

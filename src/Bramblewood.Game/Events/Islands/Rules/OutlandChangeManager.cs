using Bramblewood.Event;

namespace Bramblewood;

/// <summary>
/// The tables of islands that are restored rather than explored: what each trade point swaps, what each fix point needs and pays,
/// and the sounds, effects and music of its repair, for the island the player is on.
/// </summary>
public sealed class OutlandChangeManager : Singleton<OutlandChangeManager>
{
    public const string ExchangeTable = "item_tboutlandexchangerules";
    public const string FixPointTable = "item_tboutlandfixpointrules";
    public const string AudioTable = "item_tboutlandfixpointaudios";
    public const string EffectTable = "item_tboutlandfixpointeffects";

    /// <summary>A piece id that names a season's chest by its template.</summary>
    private const string SeasonChestMark = "SN";

    private List<OutlandExchangeModel> _exchangeRules = [];
    private List<OutlandFixPointModel> _fixpointRules = [];
    private List<OutlandFixPointAudioModel> _fixPointAudioModels = [];
    private List<OutlandFixPointEffectModel> _fixPointEffectModels = [];

    public void Init() => LoadRushRewardData();

    public void LoadRushRewardData()
    {
        _exchangeRules = ResourceManager.LoadTable<List<OutlandExchangeModel>>(ExchangeTable);
        _fixpointRules = ResourceManager.LoadTable<List<OutlandFixPointModel>>(FixPointTable);
        _fixPointAudioModels = ResourceManager.LoadTable<List<OutlandFixPointAudioModel>>(AudioTable);
        _fixPointEffectModels = ResourceManager.LoadTable<List<OutlandFixPointEffectModel>>(EffectTable);
    }

    /// <summary>What trade point <paramref name="index"/> takes.</summary>
    public List<RuleObject>? GetNeedList(int index) => ExchangePoint(index)?.Needs;

    /// <summary>What trade point <paramref name="index"/> gives.</summary>
    public List<RuleObject>? GetResultList(int index) => ExchangePoint(index)?.Result;

    /// <summary>The pieces to deliver to fix point <paramref name="index"/>.</summary>
    public List<RuleObject>? GetNeedFixPointList(int index) => FixPoint(index)?.Needs;

    /// <summary>How many kinds of piece all the island's fix points need together, whatever the amounts.</summary>
    public int GetNeedFixPointNum() => CurrentRow(_fixpointRules, row => row.Name)?.Rules.Sum(rule => rule.Needs.Count) ?? 0;

    /// <summary>What repairing fix point <paramref name="index"/> pays, with the current season's chests in place of their templates.</summary>
    public TargetReward[]? GetFixPointRewardById(int index)
    {
        if (FixPoint(index)?.Rewards is not { Length: > 0 } rewards)
            return FixPoint(index)?.Rewards;

        // The season's chest is written into the loaded row, so that every later call pays the same chest.
        var season = DataSeason.Instance.GetCurrSeason();
        foreach (var reward in rewards.Where(reward => reward.Item.Contains(SeasonChestMark, StringComparison.Ordinal)))
            reward.Item = PieceManager.Instance.GetSeasonChestObidByTemplateObid(season, reward.Item);
        return rewards;
    }

    /// <summary>The sound of repair step <paramref name="level"/>, 1 to 4, of a fix point.</summary>
    public string? GetFixPointAudio(int index, int level) =>
        Audio(index) is not { } audio
            ? null
            : level switch
            {
                1 => audio.S1,
                2 => audio.S2,
                3 => audio.S3,
                4 => audio.S4,
                _ => null,
            };

    /// <summary>The number, as text, of the repair step whose clip is a fix point's last.</summary>
    public string? GetFixPointLastAnim(int index) => Audio(index)?.LastAnim;

    /// <summary>The effect of a fix point at repair step <paramref name="level"/>, 0 to 5.</summary>
    public string? GetFixPointEffect(int index, int level) =>
        Effect(index) is not { } effect
            ? null
            : level switch
            {
                0 => effect.S0,
                1 => effect.S1,
                2 => effect.S2,
                3 => effect.S3,
                4 => effect.S4,
                5 => effect.S5,
                _ => null,
            };

    /// <summary>The music of a repaired fix point; empty for none.</summary>
    public string GetFixPointBgm(int index) => Audio(index)?.Bgm ?? "";

    private ExchangePointRule? ExchangePoint(int index) =>
        CurrentRow(_exchangeRules, row => row.Name)?.Rules.Find(rule => rule.ExchangePointId == index);

    private FixPointRule? FixPoint(int index) =>
        CurrentRow(_fixpointRules, row => row.Name)?.Rules.Find(rule => rule.FixPointId == index);

    private FixPointAudio? Audio(int index) =>
        CurrentRow(_fixPointAudioModels, row => row.Name)?.Rules.Find(rule => rule.FixPointId == index);

    private FixPointEffect? Effect(int index) =>
        CurrentRow(_fixPointEffectModels, row => row.Name)?.Rules.Find(rule => rule.FixPointId == index);

    /// <summary>The row of the island the player is on.</summary>
    private static T? CurrentRow<T>(List<T> rows, Func<T, string> name)
        where T : class =>
        GameManager.Instance.GetCurrentActivityModel()?.Name is { } island ? rows.Find(row => name(row) == island) : null;
}

/*
 * Shows a set of rewards in a popup and pays them out as it closes. Create takes the loot and a
 * type, which picks the message in OnCreate and the record that Pay updates at the end. A click on
 * any button leads to OnClose, which runs Pay before the base class closes the panel. Pay empties
 * the loot step by step, so each step handles only what the earlier ones left.
 */
using System.Globalization;

namespace CorvaneGame;

public abstract class UISurveySuccess : UIPanel
{
    public Text m_Text => Bound<Text>();
    public Node m_RewardItem1 => Bound<Node>();
    public Node m_RewardItem2 => Bound<Node>();
    public Node m_RewardItem3 => Bound<Node>();
    public Button m_OkBtn => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>
/// Pays what a survey promised, or what a broken-off video owed, however the panel is closed: currencies fly in, pieces land near
/// the middle of the board, and what finds no room sails in by ship.
/// </summary>
public sealed class UISurveySuccessLogic : UISurveySuccess
{
    /// <summary>A survey's reward, for a player back from its link.</summary>
    public const int Survey = 0;

    /// <summary>Energy for a rewarded video that broke off.</summary>
    public const int CrashedVideo = 1;

    private const string EnergyAmount = "50";

    private static readonly (string Id, Define.Currency Currency)[] Currencies =
    [
        ("coin", Define.Currency.COIN),
        ("crystal", Define.Currency.CRYSTAL),
        ("energy", Define.Currency.ENERGY),
        ("mana", Define.Currency.MANA),
    ];

    private static readonly string[] Islands = ["Island1", "Island2", "Island3"];

    private Loot rewards = [];
    private int type;

    /// <summary>
    /// The panel gets its own copy of the loot because Pay removes entries from it, which would
    /// otherwise empty the caller's.
    /// </summary>
    public static UISurveySuccessLogic Create(Loot rewards, int type)
    {
        var panel = CreateUI<UISurveySuccessLogic>(nameof(UISurveySuccess), CoreUILayer.Popup);
        (panel.rewards, panel.type) = (new Loot(rewards), type);
        return panel;
    }

    public override void OnClose()
    {
        // Checked before the base call, so that a further OnClose on a panel already closed does
        // not pay again.
        if (!UIIsClose())
            Pay();
        base.OnClose();
    }

    protected override void OnCreate()
    {
        // The crash text carries the number 50, which is swapped for the energy really owed: with
        // 30 energy it reads 30, and with no energy entry 0.
        m_Text.Value =
            type == Survey
                ? Translate("window.surveysuccess.desc")
                : Translate("window.advertisement.crash.desc")
                    .Replace(EnergyAmount, rewards.GetValueOrDefault("energy").ToString(CultureInfo.InvariantCulture));
        UISurveyLogic.ShowRewards(this, [m_RewardItem1, m_RewardItem2, m_RewardItem3], rewards, "Text");
    }

    protected override void OnClick(string name) => OnClose();

    private void Pay()
    {
        foreach (var (id, currency) in Currencies)
            if (rewards.Remove(id, out var amount))
                GameManager.Instance.PlayCurrencyAnimateWithUI(
                    currency,
                    amount,
                    Vector2.Zero,
                    Define.CurrencyChangeType.COMPENSATION
                );

        // Remove runs before the balloon is looked up, so an island leaves the loot even when no
        // balloon stands for it, and never reaches DropOrShip.
        foreach (var island in Islands)
            if (
                rewards.Remove(island)
                && UIHotAirBalloonAdIslandLogic.All.FirstOrDefault(balloon => balloon.areaId == island) is { } balloon
            )
            {
                UIControl.Board.ClearInvalidTile(island);
                balloon.OnClose();
            }

        if (rewards.Count > 0)
            GameManager.Instance.DropOrShip(rewards, CreatePieceSource.Normal);

        var user = DataUser.Instance;
        // A survey is marked as paid in the saved state; any other type clears the video
        // compensation instead.
        if (type == Survey)
        {
            var state = user.GetOpenUrlActiveData();
            state.getReward = true;
            user.OnSetOpenUrlActiveData(state);
            Messenger.Broadcast(EventDefine.DATAUSER_INIT_DONE);
        }
        else
        {
            user.OnClearCrashVideoCompensation();
            user.SetTodaysCompontentionADTimes();
        }
    }
}

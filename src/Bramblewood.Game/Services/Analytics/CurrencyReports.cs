/*
 * Turns gains and spendings of currency into analytics events through TAEvent. A gain is first
 * checked against a table of reasons, and its currency then picks the event and the extra
 * properties; each currency's spending has a method of its own. The methods only report and leave
 * the balance alone. Some properties come from shared state (GameManager's last merge,
 * GamingData's latest job and timing), so that state must be up to date before a call.
 */
using static Bramblewood.Define.CurrencyChangeType;
using Reason = Bramblewood.Define.CurrencyChangeType;

namespace Bramblewood;

/// <summary>What analytics hears of the currencies that the player gains and spends. Some reasons are not worth an event.</summary>
public static class CurrencyReports
{
    private const string UnknownReason = "unknown_type";

    /// <summary>Reports a gain that is about to be credited, and that flies in from the board or from a panel.</summary>
    public static void Gained(Define.Currency currency, int amount, Reason reason, bool isFromPanel)
    {
        // An unnamed gain of coins, energy or event energy falls through the switch and sends
        // nothing. Crystals have no such guard, so an unnamed crystal gain still goes out, as
        // unknown_type.
        var isNamed = IsNamedGain(currency, reason, isFromPanel);
        var gain = Change(isNamed ? NameOf(reason) : UnknownReason, amount);
        switch (currency)
        {
            case Define.Currency.COIN when isNamed:
                // The merge's details are read from GameManager, not passed in, so they must
                // describe this merge when the gain is reported.
                if (reason == MERGE)
                    gain.With("pieceNums", GameManager.Instance.mergeNums).With("pieceId", GameManager.Instance.mergePieceId);
                // Coins carry the player's progress when they come from a panel; both kinds of
                // energy carry it when they come from the board.
                TAEvent.SendEvent("coin_get", isFromPanel ? gain.WithProgress() : gain);
                break;
            case Define.Currency.ENERGY when isNamed:
                TAEvent.SendEvent("energy_get", isFromPanel ? gain : gain.WithProgress());
                break;
            case Define.Currency.EVENTENERGY when isNamed:
                TAEvent.SendEvent("eventenergy_get", isFromPanel ? gain : gain.WithProgress());
                break;
            case Define.Currency.CRYSTAL:
                TAEvent.SendEvent("ruby_get", gain.With("current_num", DataUser.Instance.GetUserCrystal()));
                break;
        }
    }

    /// <summary>
    /// Work on the board counts towards the energy total and sends an event. An UNKNOW spending
    /// counts towards the total in debug builds only and sends no event; other reasons do neither.
    /// </summary>
    public static void EnergySpent(int amount, Reason reason)
    {
        var isWork = reason is MINE or CASTLE or OBSTACLE or PLANT;
        if (isWork || (reason == UNKNOW && GameManager.IsDebugBuild))
            DataAlpha.Instance.SetTe(amount);
        if (!isWork)
            return;

        TAEvent.SendEvent("energy_cost", WithJob(Change(NameOf(reason), amount).WithProgress()));
    }

    /// <summary>Reports event energy spent on the island; only cuts and builds are worth an event.</summary>
    public static void EventEnergySpent(int amount, Reason reason)
    {
        var name = reason switch
        {
            OBSTACLE => "obstacle",
            BUILDING => "building",
            _ => null,
        };
        if (name is not null)
            TAEvent.SendEvent("eventenergy_cost", WithJob(Change(name, amount).WithProgress()));
    }

    /// <summary>Adds the work under way that the energy went on, when analytics has heard of one.</summary>
    private static EventProperties WithJob(EventProperties cost) =>
        GamingData.Instance.wwData is { } job
            ? cost.With("piece_id", job.id)
                .With("piece_level", job.lv)
                .With("require_energy", job.require_energy)
                .With("cur_energy", job.cur_energy)
                .With("time", job.time)
            : cost;

    /// <summary>
    /// The user's running coin total grows for any reason, before the filter; only SPEEDUP and SHOP
    /// go on to an event. Here change_type holds the caller's detail, not the reason's name.
    /// </summary>
    public static void CoinsSpent(int amount, Reason reason, object? detail, string pieceId)
    {
        TAEvent.SendUserProps(TAEventType.ADD, "user_coin_cost", amount);
        if (reason is not (SPEEDUP or SHOP))
            return;

        var cost = Change(detail, amount).WithProgress();
        TAEvent.SendEvent("coin_cost", reason == SHOP ? cost.With("change_name", pieceId) : cost);
    }

    /// <summary>
    /// Unlike coins, any crystal spending sends an event. A reason outside the switch is sent as
    /// unknown_type, and its detail is replaced by unknown_detail.
    /// </summary>
    public static void CrystalsSpent(int amount, Reason reason, object? detail, string pieceId)
    {
        TAEvent.SendUserProps(TAEventType.ADD, "user_ruby_cost", amount);
        // LOGIN needs its own name here, because NameOf gives the one used for gains,
        // mining_event.
        var name = reason switch
        {
            LOGIN => "missedsign",
            SHOP or SPEEDUP or EXCHANGE or TOKEN_ACTIVITY or ISLAND or PUZZLE => NameOf(reason),
            _ => null,
        };
        var cost = Change(name ?? UnknownReason, amount)
            .With("change_detail", name is null ? "unknown_detail" : detail)
            .With("current_num", DataUser.Instance.GetUserCrystal());
        // With changes the properties in place and returns the same object, so its result can be
        // dropped here.
        if (reason == SHOP)
            cost.With("change_name", pieceId).WithProgress();
        if (GamingData.Instance.wrtData is { } timing)
            cost.With("worker_change_type", timing.change_type);
        TAEvent.SendEvent("ruby_cost", cost);
    }

    /// <summary>
    /// Builds a new object on each call, so callers can add to it without touching another event.
    /// </summary>
    private static EventProperties Change(object? type, int amount) => new() { ["change_type"] = type, ["change_num"] = amount };

    /// <summary>
    /// The pattern after "is" takes in the whole "or" list, so in the PUZZLE case isFromPanel
    /// guards both currencies: crystals from a puzzle off the board are unnamed.
    /// </summary>
    private static bool IsNamedGain(Define.Currency currency, Reason reason, bool isFromPanel) =>
        reason switch
        {
            SHOP => true,
            MERGE or QUEST or COLLECTION or PIECE => currency is Define.Currency.COIN or Define.Currency.CRYSTAL,
            LEVELUP => currency is not Define.Currency.EVENTENERGY,
            LOTTO or LOGIN => currency is Define.Currency.ENERGY,
            REWARDAD => currency is Define.Currency.ENERGY or Define.Currency.EVENTENERGY,
            BOOTYCAVE => currency is Define.Currency.ENERGY or Define.Currency.CRYSTAL,
            MAXCASTLE => !isFromPanel && currency is Define.Currency.COIN,
            TOKEN_LEVEL or OFFER or ISLAND or RETURN or MINIGAME => isFromPanel,
            FACEBOOKLOGIN => isFromPanel && currency is Define.Currency.CRYSTAL,
            COMPENSATION => isFromPanel && currency is not Define.Currency.EVENTENERGY,
            PUZZLE => isFromPanel && currency is Define.Currency.ENERGY or Define.Currency.CRYSTAL,
            _ => false,
        };

    /// <summary>
    /// Reasons without a special name use the enum member in lower case, so TOKEN_ACTIVITY becomes
    /// token_activity. Renaming such a member changes what analytics receives.
    /// </summary>
    private static string NameOf(Reason reason) =>
        reason switch
        {
            REWARDAD => "rewardAd",
            TOKEN_LEVEL => "token",
            BOOTYCAVE => "treasure",
            LOGIN => "mining_event",
            PUZZLE => "puzzle_activity",
            _ => reason.ToString().ToLowerInvariant(),
        };
}

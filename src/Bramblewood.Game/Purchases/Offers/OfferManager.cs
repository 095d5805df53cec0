/*
 * Loads the offer rows and their switch groups, answers lookups on them, and turns game messages
 * into checks of the offers' conditions. Init loads the tables first and then subscribes; the
 * three purchase messages go to the payment handlers of the same class. Rows stay as loaded until
 * the next LoadData, while the switch groups can be replaced at any time by a remote text, so
 * whether an offer is on should be asked anew rather than remembered.
 */
using static Bramblewood.OfferConditionType;

namespace Bramblewood;

/// <summary>Holds the packs that can be offered and their switches, and starts them when something happens in the game.</summary>
public sealed partial class OfferManager : Singleton<OfferManager>
{
    /// <summary>
    /// Seconds between loading the tables and applying the remote switches; until then the groups
    /// from the table are in force.
    /// </summary>
    private const float RemoteSwitchDelay = 0.5f;

    private List<OfferObject> offerObjects = [];
    private List<OfferSwitchObject> offerSwitchObjects = [];

    /// <summary>The goods of the order pack on show.</summary>
    public List<OrderIAPItem> orderIAPItems { get; set; } = [];

    /// <summary>The offers whose balloons are in the air.</summary>
    public List<string> HotAirBallonLists { get; } = [];

    private static DataOffer Saved => DataOffer.Instance;

    public void Init()
    {
        // The tables must be in place before the first message arrives, because the handlers
        // search them.
        LoadData();
        Listen<string>(EventDefine.NEW_PIECE_UNLOCKED, obid => ProcessSingleCondition(obid, None));
        Listen(EventDefine.ORDER_OFFER_CONDITION, ProcessSingleOrderCondition);
        // Messages whose value does not matter to the check pass an empty text instead.
        Listen<string>(EventDefine.OFFERPASS, _ => ProcessMutilCondition(""));
        Listen<string>(EventDefine.OFFERBUY, _ => ProcessMutilCondition(""));
        Listen<int>(EventDefine.UPDATE_USER_LEVEL_EFFECT, _ => ProcessMutilCondition(""));
        Listen<string>(EventDefine.EVENTTYPE, name => ProcessSingleCondition(name, None));
        Listen<string>(EventDefine.EVENTTYPEMUTIL, ProcessMutilCondition);
        Listen<string>(EventDefine.LACKOFRESOUCE, resource => ProcessBothPasses(resource, None));
        Listen<string>(EventDefine.EVENTREMAINDATE, name => ProcessBothPasses(name, EventRemainDate));
        Listen<string>(EventDefine.PIECEDISAPPEAR, obid => ProcessSingleCondition(obid, PieceDisappear));
        Listen<string>(EventDefine.QUEST_COMPLETE, QuestComplete);
        Listen<string>(EventDefine.OFFER_SWITCH, OfferSwitchConfig);
        Listen<string>(EventDefine.REFRESH_MANA_PACK, UpdateManaPack);
        Listen<string>(EventDefine.PURCHASE_FAIL, BuyGemFail);
        // Unlike the fail and cancel messages, which carry a product key, this one carries an
        // order id.
        Listen<string>(EventDefine.PURCHASE_SUCCESS, BuyGemSucess);
        Listen<string>(EventDefine.PURCHASE_USERCANCELLED, BuyUserCancelled);
    }

    /// <summary>
    /// Calling this again puts the table's switches back in force until the delayed remote text is
    /// applied.
    /// </summary>
    public void LoadData()
    {
        offerObjects = ResourceManager.LoadTable<List<OfferObject>>("Offers");
        offerSwitchObjects = ResourceManager.LoadTable<List<OfferSwitchObject>>("offerSwitch");
        // The remote value is read when the delay has passed, not when it is scheduled. Without a
        // value the default is an empty text, which OfferSwitchConfig ignores.
        Routines.After(RemoteSwitchDelay, () => OfferSwitchConfig(FirebaseManager.Instance.GetConfig("fa_offer_switch", "")));
    }

    /// <summary>Replaces the switches. An empty or unreadable text leaves those in force.</summary>
    public void OfferSwitchConfig(string config)
    {
        // The list is taken whole or not at all: one null group, or one without its OfferGroup,
        // rejects it, because IsOn calls Contains on each group it passes. A text that reads as an
        // empty list is accepted, and then no offer is on.
        if (
            config.Length > 0
            && Json.TryRead<List<OfferSwitchObject>>(config, out var groups)
            && groups.TrueForAll(group => group is { OfferGroup: not null })
        )
            offerSwitchObjects = groups;
    }

    /// <summary>The first group that lists an offer decides; one that none lists is off.</summary>
    public bool IsActivateOffer(string uid) => IsOn(uid, offerSwitchObjects);

    /// <summary>
    /// Groups other than the plus pack group are left out before the search, so the answer can
    /// differ from IsActivateOffer when an earlier group lists the same uid.
    /// </summary>
    public bool IsPlusPackActivateOffer(string uid) =>
        IsOn(uid, offerSwitchObjects.Where(group => group.Uid == OfferIds.PlusPackGroup));

    /// <summary>Every offer of the table, switched on or not.</summary>
    public IReadOnlyList<OfferObject> AllOffers => offerObjects;

    public OfferObject? GetOfferObject(string uid) => offerObjects.Find(row => row.Uid == uid);

    /// <summary>
    /// Rows may share a product key; the first one in table order that is switched on is returned,
    /// and null if none is.
    /// </summary>
    public OfferObject? GetOfferSwitchByPurchaseKey(string purchaseKey) =>
        offerObjects.Find(row => row.PurchaseKey == purchaseKey && IsActivateOffer(row.Uid));

    public OfferObject? GetPermanentPackOfferByPurchaseKey(string purchaseKey) =>
        offerObjects.Find(row => row.PurchaseKey == purchaseKey && OfferIds.IsPermanent(row.Uid));

    public List<List<CurrencyObject>>? GetCycleRewards(string uid) => GetOfferObject(uid)?.CycleRewardsDef;

    public void QuestComplete(string questId) => ProcessSingleCondition("", None);

    /// <summary>
    /// If the first group listing a uid has Activate 0 and a later one has 1, the offer is off,
    /// because the search stops at the first. Any value other than 1 also means off.
    /// </summary>
    private static bool IsOn(string uid, IEnumerable<OfferSwitchObject> groups) =>
        groups.FirstOrDefault(group => group.OfferGroup.Contains(uid)) is { Activate: 1 };

    /// <summary>
    /// Tests the same value in both kinds of check, the multiple one first; the occasion is passed
    /// to the single one alone.
    /// </summary>
    private void ProcessBothPasses(string value, OfferConditionType occasion)
    {
        ProcessMutilCondition(value);
        ProcessSingleCondition(value, occasion);
    }
}

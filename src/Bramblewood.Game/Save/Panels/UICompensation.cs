/*
 * Shows the contents of one or more gifts in a popup and grants them as it closes. Create fills in
 * the fields that OnCreate draws from, and OnClose works out Owed afresh and passes it to
 * GetRewarded. Display and grant both take their totals from Sum. Gifts from the servers are then
 * recorded in DataCompensation, which is how a second panel with the same gift finds nothing owed.
 */
namespace CorvaneGame;

public abstract class UICompensation : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_Desc => Bound<Text>();
    public Node m_Content => Bound<Node>();
    public Button m_OpenBtn => Bound<Button>();
}

/// <summary>Shows a gift, and grants it however the panel is closed.</summary>
public sealed class UICompensationLogic : UICompensation
{
    private const string Outfit = "clothes";
    private const float OutfitScale = 0.4f;

    /// <summary>
    /// Maps an item id to the currency it pays and the icon it shows. These ids are matched before
    /// islands, outfits and pieces.
    /// </summary>
    private static readonly Dictionary<string, (Define.Currency Currency, string Icon)> Currencies = new()
    {
        ["coin"] = (Define.Currency.COIN, "img_coin"),
        ["crystal"] = (Define.Currency.CRYSTAL, "img_diamond"),
        ["energy"] = (Define.Currency.ENERGY, "img_energy"),
        ["mana"] = (Define.Currency.MANA, "img_potion"),
    };

    private List<CompensationObject> rewardObjects = [];
    private bool isRedeem;

    /// <summary>A gift can be queued twice, from the device's list and from the group's.</summary>
    private List<CompensationObject> Owed =>
        [
            .. rewardObjects
                .Where(gift => isRedeem || !DataCompensation.Instance.IsExist(gift.UniqueID))
                .DistinctBy(gift => gift.UniqueID),
        ];

    /// <param name="isRedeem">The game's own gift: its text is shown as it is, and it is not recorded.</param>
    public static UICompensationLogic Create(List<CompensationObject> rewardObjects, bool isRedeem = false)
    {
        var panel = CreateUI<UICompensationLogic>(nameof(UICompensation), CoreUILayer.Popup);
        (panel.rewardObjects, panel.isRedeem) = (rewardObjects, isRedeem);
        return panel;
    }

    public override void OnClose()
    {
        // A further OnClose on a closed panel grants nothing. Owed is read at this moment, so a
        // gift that another panel granted while this one waited is left out.
        if (!UIIsClose())
            GetRewarded(Owed);
        base.OnClose();
    }

    protected override void OnCreate()
    {
        // Nothing is owed when the gifts were granted while this panel was queued. It is made
        // invisible and closed at once, and OnClose then has an empty list to grant.
        if (Owed is not [var first, ..] gifts)
        {
            Node.Alpha = 0;
            OnClose();
            return;
        }

        // A server gift's text is a localization key, and an unknown or missing key gives the
        // default text. Several gifts share one panel, and the first supplies the text.
        m_Desc.Value = isRedeem
            ? first.ShowText ?? ""
            : Translate(first.ShowText is { } key && Localization.Has(key) ? key : "tips.compensation.defalt");
        var template = m_Content.Get("UIItem");
        // An item whose icon is not among the assets still gets a slot, with the general gift
        // icon.
        foreach (var (id, amount) in Sum(gifts))
            SetRewardSlot(
                template.Clone(m_Content),
                Assets.Exists(GetReallyObid(IconOf(id))) ? IconOf(id) : "icon_gift",
                $"x{amount}"
            );
    }

    protected override void OnClick(string name) => OnClose();

    /// <summary>What the server sends is added up without passing the largest count, however much it sends.</summary>
    private static Loot Sum(List<CompensationObject> gifts) =>
        new(
            gifts
                .SelectMany(gift => gift.items)
                .Where(item => item is { id.Length: > 0, num: > 0 })
                .AggregateBy(item => item.id, 0, (sum, item) => (int)Math.Min((long)sum + item.num, int.MaxValue))
        );

    private static bool IsIsland(string id) => id is "Island1" or "Island2" or "Island3";

    /// <summary>
    /// For an outfit, "clothes_Red" becomes "img_purchase_red". An id that fits no other case is
    /// taken as a piece and loses the base suffix.
    /// </summary>
    private static string IconOf(string id) =>
        Currencies.TryGetValue(id, out var currency) ? currency.Icon
        : IsIsland(id) ? "img_level_star"
        : id.Contains(Outfit) ? $"img_{id.Replace(Outfit, "purchase")}".ToLowerInvariant()
        : id.Replace(Castle.BaseSuffix, "");

    private void GetRewarded(List<CompensationObject> gifts)
    {
        var game = GameManager.Instance;
        // Pieces are gathered here and handed over in one call after the loop. An id without piece
        // data or without a picture is not added.
        Loot pieces = [];
        foreach (var (id, amount) in Sum(gifts))
        {
            if (Currencies.TryGetValue(id, out var kind))
                game.PlayCurrencyAnimateWithUI(kind.Currency, amount, Vector2.Zero, Define.CurrencyChangeType.COMPENSATION);
            else if (IsIsland(id))
                MapManager.Instance.GrantIsland(id);
            else if (id.Contains(Outfit))
            {
                // The wardrobe knows the outfit without its prefix: "clothes_Red" unlocks "Red".
                // The amount matters just to the animation.
                DataClothes.Instance.UpdateCloth(id.Replace($"{Outfit}_", ""), true, "compensation");
                game.PlaySkinPieceAnimate(Vector2.Zero, amount, IconOf(id), OutfitScale);
            }
            else if (PieceManager.Instance.CreateData(id) is not null && Assets.Exists(GetReallyObid(IconOf(id))))
                pieces[id] = amount;
        }

        if (pieces.Count > 0)
        {
            game.DropOrShip(pieces, CreatePieceSource.Normal);
            DataMap.Instance.Flush();
        }
        // Recorded last, after the items have been handed out. From then on IsExist finds the ids,
        // and both NewGifts and Owed drop these gifts.
        if (!isRedeem)
            gifts.ForEach(DataCompensation.Instance.AddCompensationObject);
    }
}

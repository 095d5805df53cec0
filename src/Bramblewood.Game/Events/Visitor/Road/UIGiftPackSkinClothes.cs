/*
 * Sells one outfit of a treasure road pack at a time and hands the paid pack over. Create stores
 * the pack, OnCreate fills the prefab's cards from its step rewards, and a tap on an unowned card
 * records that outfit as the loot and asks the store. The answer comes back as an event: success
 * leads to OnPurchaseSuccess, which takes the pack through MainActivityManager, while failure or
 * cancelling leads to Unpaid, which frees the cards again. isBuying spans that wait and blocks
 * both further taps and dismissal.
 */
namespace CorvaneGame;

public abstract class UIGiftPackSkinClothes : UIPanel
{
    public Button m_CloseBtn => Bound<Button>();
    public Node m_GiftPackContent => Bound<Node>();
    public Node m_BoxTime => Bound<Node>();
}

/// <summary>
/// The outfit pack of the treasure road: a card for each outfit, all at the pack's price, and the player buys the one they want.
/// An outfit that someone wears already is claimed. The panel stays from the buy tap until the store answers, and a payment that
/// came while it was closed is handed over as it opens.
/// </summary>
public sealed class UIGiftPackSkinClothesLogic : UIGiftPackSkinClothes
{
    public const string Template = "UIGiftPackSkinClothes";

    private const string ForSale = "btn_blue_long1";
    private const string Greyed = "btn_gray_long1";
    private const string SaleCard = "img_gift pack_skin_clothes_bg";
    private const string ClaimedCard = "img_gift pack_skin_clothes_bg2";
    private const string Claimed = "common.button.claimed";
    private const float OwnedScale = 1.3f;
    private const float OwnedLift = 4;
    private const float SaleScale = 1.65f;
    private const float SaleLift = 20;
    private const int TappedChange = 1;
    private const int ShownPrice = 0;
    private const int BuyPressed = 1;

    /// <summary>
    /// Set by Create once the panel object exists; OnCreate reads it at once, so it must be
    /// assigned before OnCreate runs.
    /// </summary>
    private TreasureRoad _treasureRoad = null!;
    private int btn_click;
    /// <summary>
    /// The picture of the card last tapped for purchase. It stays null when a payment is handed
    /// over on opening, and then nothing flies to the ship.
    /// </summary>
    private Node? giftImg;
    private bool isBuying;

    private static MainActivitySave Visit => DataRush.Instance.newdatasave.mainActivitySave;

    private IEnumerable<Node> Cards => m_GiftPackContent.Children;

    public static UIGiftPackSkinClothesLogic Create(TreasureRoad treasureRoad)
    {
        var panel = CreateUI<UIGiftPackSkinClothesLogic>(Template, CoreUILayer.Normal);
        panel._treasureRoad = treasureRoad;
        return panel;
    }

    protected override void OnCreate()
    {
        // Zip pairs cards and rewards by position and stops at the shorter list; the loop after it
        // hides the surplus. With four cards and three rewards, the fourth card is hidden.
        foreach (var (card, reward) in Cards.Zip(_treasureRoad.StepRewards))
            ShowCard(card, reward);
        foreach (var card in Cards.Skip(_treasureRoad.StepRewards.Length))
            card.SetActive(false);

        if (_treasureRoad.Type != "Skinpiece" && _treasureRoad.PurchaseKey is { } key)
        {
            GamingData.Instance.offProcessData.About(key, TappedChange);
            btn_click = ShownPrice;
        }
        Listen(EventDefine.CHRISTMAS_GIFT_PACK_SUCCESS, OnPurchaseSuccess);
        Listen<string>(EventDefine.PURCHASE_FAIL, Unpaid);
        Listen<string>(EventDefine.PURCHASE_USERCANCELLED, Unpaid);
        UIFrameLogic.instance?.HideOrShowTeaPotToken(false);

        // Runs last because the handover greys the buttons that ShowCard has just dressed.
        if (Visit.pendingTreasure)
            OnPurchaseSuccess();
    }

    protected override void OnDismiss(string name)
    {
        if (isBuying)
            return;
        base.OnDismiss(name);
    }

    public override void OnClose()
    {
        // Guards the farewell broadcasts so that a repeated close does not send them again.
        if (!UIIsClose())
        {
            StopListening();
            // The ship that waited over the panel sails, however the panel was closed.
            Messenger.Broadcast(EventDefine.GET_SHIP_LOOTS_AND_CLOSE_SHIP_PANEL, (Callback?)null);
            UIFrameLogic.instance?.HideOrShowTeaPotToken(Visit.isActivityIn);
            if (btn_click == ShownPrice)
                Messenger.Broadcast(EventDefine.OFFER_PROCESS_DATA_SEND);
        }
        base.OnClose();
    }

    private void ShowCard(Node card, TargetReward reward)
    {
        var piece = ClothesManager.Instance.GetClothesPiecesByIcon(reward.Item);
        // Ownership is read once here and captured by the tap handler, so a card keeps this state
        // for as long as the panel is open.
        var isOwned = !MainActivityManager.IsUnowned(reward);
        var gift = card.Child<Image>("Gift/Img");
        var button = card.Child<Button>("BtnFree");
        // An owned outfit without a clothes piece falls back to the reward's own icon.
        SetImageIcon(gift, isOwned && piece is not null ? piece.ClothIcon : reward.Item);
        card.Child<Text>("Title").Value = PieceManager.Instance.GetPieceNameById(reward.Item);
        // A card for sale shows the outfit beside its pieces; a claimed one shows the outfit alone.
        card.Child("Gift/Outfit").SetActive(!isOwned && piece is not null);
        if (!isOwned && piece is not null)
            SetImageIcon(card.Child<Image>("Gift/Outfit"), piece.ClothIcon);
        card.Child("Gift/Text").SetActive(!isOwned);
        card.Child<Text>("Gift/Text").Value = $"x{reward.Num}";
        SetImageIcon(button.Node.Get<Image>(), isOwned ? Greyed : ForSale, isScale: false);
        SetImageIcon(card.Child<Image>("Bg"), isOwned ? ClaimedCard : SaleCard, isScale: false);
        (gift.Node.Scale, gift.Node.LocalPosition) = isOwned
            ? (new Vector2(OwnedScale), gift.Node.LocalPosition with { Y = OwnedLift })
            : (new Vector2(SaleScale), gift.Node.LocalPosition with { Y = SaleLift });
        button.Child<Text>("Text").Value = isOwned ? Translate(Claimed) : TreasureRoadPacks.PriceOf(_treasureRoad);
        AddButtonClick(button, () => Tapped(card, reward, isOwned));
    }

    private void Tapped(Node card, TargetReward reward, bool isOwned)
    {
        if (UIIsClose() || isBuying)
            return;
        if (isOwned)
        {
            GameManager.Instance.ShowTipByKey(Claimed);
            return;
        }

        // Only the tapped outfit is recorded, not the whole pack, and this comes before the store
        // is asked so that the choice is in place when the answer arrives.
        DataRush.Instance.SetMainActivityLoots(new Loot { [reward.Item] = reward.Num });
        giftImg = card.Child("Gift/Img");
        // Raised before the store call: an answer arriving within that call would otherwise clear
        // the flag first and leave the panel locked.
        isBuying = true;
        GamingData.Instance.offProcessData.About(_treasureRoad.PurchaseKey, TappedChange, isBuyPressed: true);
        btn_click = BuyPressed;
        IAPManager.Instance.BuyProductID(_treasureRoad.PurchaseKey ?? "");
    }

    private void Unpaid(string productId)
    {
        // Answers about other products are ignored, so they cannot unlock a purchase still in
        // progress here.
        if (productId == _treasureRoad.PurchaseKey)
            isBuying = false;
    }

    /// <summary>The store has been paid: the chosen outfit boards the ship, and every card is spent.</summary>
    private void OnPurchaseSuccess()
    {
        isBuying = false;
        foreach (var button in Cards.Select(card => card.Child<Button>("BtnFree")))
        {
            button.Interactable = false;
            SetImageIcon(button.Node.Get<Image>(), Greyed, isScale: false);
        }
        // The pack is taken only while a payment is pending and the road's current pack is this
        // one. An index past the road's end yields null, which also stops here.
        if (!Visit.pendingTreasure || TreasureRoadPacks.Road.ElementAtOrDefault(Visit.treasureIndex)?.Id != _treasureRoad.Id)
            return;

        // Recorded loot wins; when there is none, the loot is worked out from the whole pack.
        var loots = Visit.loots.Count > 0 ? Visit.loots : MainActivityManager.LootsOf(_treasureRoad);
        MainActivityManager.Instance.TakePack(_treasureRoad, loots, isShown: true);
        if (giftImg is not null)
            TreasureRoadPacks.FlyToShip(giftImg);
        giftImg = null;
    }
}

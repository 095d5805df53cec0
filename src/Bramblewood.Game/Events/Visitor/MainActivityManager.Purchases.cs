namespace Bramblewood;

// The treasure road's packs that are paid for with money. A payment is marked in the run's record the moment it is known, so that
// a quit, or a pack panel closed, before the pack is handed over loses nothing: the mark is honoured at the next start.
public sealed partial class MainActivityManager
{
    private const string BigPack = "Big";

    /// <summary>The pack panel hears of the payment this long after it, when the payment sheet has gone.</summary>
    private const float SuccessDelay = 0.6f;

    public TreasureRoad? GetClothPurchaseKey(string productId) =>
        PacksOfRun().Find(pack => !string.IsNullOrEmpty(pack.PurchaseKey) && pack.PurchaseKey == productId);

    /// <summary>
    /// The road of the visitor that runs. A payment replayed at start-up can come before the visitor's tables are chosen: it is
    /// matched against the road of the run's own name then.
    /// </summary>
    private List<TreasureRoad> PacksOfRun()
    {
        if (treasureRoadRules.Count > 0)
            return treasureRoadRules;
        if (treasureRoadModels.Count == 0)
            treasureRoadModels = ResourceManager.LoadTable<List<TreasureRoadModel>>(TreasureTable);
        return treasureRoadModels.Find(model => model.Name == Run.activityName)?.Rules ?? [];
    }

    /// <summary>
    /// Hands over a paid pack that no pack panel has handed over: the one at the road's index, with the pieces chosen for it. It is
    /// granted as a card's claim grants it, in the save that clears the mark; so it is granted once, whenever the game stops.
    /// </summary>
    public void GrantPaidPack()
    {
        if (!Run.pendingTreasure)
            return;
        if (Run.treasureIndex >= PacksOfRun().Count)
        {
            Records.SetTreasurePaid(false);
            return;
        }

        var pack = PacksOfRun()[Run.treasureIndex];
        TakePack(pack, Run.loots.Count > 0 ? Run.loots : LootsOf(pack), isShown: false);
        UIFrameLogic.instance?.HideOrShowTeaPotToken(Run.isActivityIn);
    }

    /// <summary>
    /// Takes the road's current pack: its pieces board the reward ship (the one waiting over the pack's panel when it is shown),
    /// its energy and worker are credited, its outfit chests queue to be opened one by one, and the road moves on, all in one save
    /// with the payment's mark cleared. A panel's flights only show it.
    /// </summary>
    public void TakePack(TreasureRoad pack, Loot loots, bool isShown)
    {
        var shipped = new Loot(loots);
        if (shipped.Count > 0 && isShown)
            Messenger.Broadcast(EventDefine.SHIP_PROCESS, shipped, ShipBerth);
        else if (shipped.Count > 0)
            DataShip.Instance.UpdateShip(shipped);
        foreach (var reward in pack.StepRewards)
            Hand(pack, reward, shipped);
        (Run.treasureIndex, Run.loots) = (Run.treasureIndex + 1, []);
        Records.SetTreasurePaid(false);
    }

    /// <summary>Where the reward ship waits while a pack panel is open, and where the pieces fly.</summary>
    public static readonly Vector2 ShipBerth = new(-900, 420);

    /// <summary>
    /// What of a pack the reward ship carries: all but energy, workers and outfit chests, the visitor's pieces dressed. An outfit
    /// pack carries one outfit's pieces, the first that no one wears yet, unless a card chose another.
    /// </summary>
    public static Loot LootsOf(TreasureRoad pack)
    {
        Loot loots = [];
        var rewards = pack.Type == BigPack ? pack.StepRewards.Where(IsUnowned).Take(1) : pack.StepRewards;
        foreach (var reward in rewards.Where(reward => !IsHandedApart(reward.Item)))
            loots.Gain(new Loot { [Dressed(reward.Item)] = reward.Num });
        return loots;
    }

    /// <summary>Whether nobody wears the outfit that this clothes piece belongs to.</summary>
    public static bool IsUnowned(TargetReward reward) =>
        ClothesManager.Instance.GetClothesPiecesByIcon(reward.Item) is not { } piece
        || !DataClothes.Instance.IsToObtainCloth(piece.Name);

    private static bool IsHandedApart(string item) =>
        item is "energy" or "worker" || item.Contains(SkinMark, StringComparison.Ordinal);

    /// <summary>The id of a reward as the board knows it: the visitor's pieces take the run's type letter.</summary>
    public static string Dressed(string item) =>
        item.StartsWith(VisitorPiece, StringComparison.Ordinal) ? $"{item}_{Run.activityType}" : item;

    private const string SkinMark = "Skin";
    private const string VisitorPiece = "M_";

    /// <summary>A reward that the ship does not carry.</summary>
    private static void Hand(TreasureRoad pack, TargetReward reward, Loot shipped)
    {
        switch (reward.Item)
        {
            case "energy":
                GameManager.Instance.GrantCurrency(Define.Currency.ENERGY, reward.Num, Define.CurrencyChangeType.OFFER);
                break;
            case "worker":
                OfferGrant.GrantWorker(reward.Num);
                break;
            case var item when item.Contains(SkinMark, StringComparison.Ordinal):
                // The chosen card of an outfit pack may be a clothes piece the ship carries; a chest opens only for its own.
                if (pack.Type == BigPack && shipped.Count > 0)
                    break;
                OfferGrant.OpenSkinChests(item, reward.Num);
                break;
        }
    }

    public void BuyGemSuccess(string orderId)
    {
        if (DataOrder.Instance.GetByOrderId(orderId) is not { } order || GetClothPurchaseKey(order.produceName) is not { } pack)
            return;

        DataOrder.Instance.SetOrder(orderId, OrderObject.Delivered);
        Records.MarkTreasurePaid();
        TAEvent.SendUserProps(TAEventType.ADD, "user_purchase", pack.Amount);
        var panel = pack.Type == BigPack ? ModuleEnum.UIGiftPackSkinClothesLogic : ModuleEnum.UIGiftPackChristmasLogic;
        if (!UIManager.Instance.IsExistAndOpenedUI(panel))
            UIManager.Instance.OpenUI(panel, pack.Type == BigPack ? [pack] : []);
        TimerManager.Instance.Add(
            SuccessDelay,
            _ =>
            {
                Messenger.Broadcast(EventDefine.CHRISTMAS_GIFT_PACK_SUCCESS);
                // A pack panel that heard it has handed the pack over and cleared the mark; one closed meanwhile has not.
                GrantPaidPack();
            }
        );
        Report(pack, orderId, succeed: "1");
    }

    public void BuyGemFail(string productId) => TellUnpaid(productId, "window.offer.buy.fail", succeed: "0");

    public void BuyUserCancelled(string productId) => TellUnpaid(productId, "window.purchase.cancel.text", succeed: "2");

    private void TellUnpaid(string productId, string textKey, string succeed)
    {
        if (GetClothPurchaseKey(productId) is not { } pack)
            return;
        UIManager.Instance.OpenUI(ModuleEnum.UIPurchasePackagePopupLogic, textKey, OfferPopupType.Ok, "");
        Report(pack, "", succeed);
    }

    private static void Report(TreasureRoad pack, string orderId, string succeed)
    {
        var properties = new EventProperties
        {
            ["id"] = pack.PurchaseKey ?? "",
            ["order_id"] = orderId,
            ["change_detail"] = $"{Run.activityName}{Run.activityType}{pack.Id}",
            ["price"] = pack.Amount,
            ["succeed"] = succeed,
        };
        TAEvent.SendEvent("purchase_event", properties.WithProgress().WithWallet());
    }
}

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
    /// Hands over a paid pack that no pack panel has handed over: the one at the road's index, with the pieces chosen for it. Its
    /// pieces board a saved reward ship, its energy and its worker are credited, its outfit chests queue to be opened one by one,
    /// and the road moves on, all in the save that clears the mark; so it is granted once, whenever the game stops.
    /// </summary>
    public void GrantPaidPack()
    {
        if (!Run.pendingTreasure)
            return;
        if (Run.treasureIndex >= treasureRoadRules.Count)
        {
            Records.SetTreasurePaid(false);
            return;
        }

        var pack = treasureRoadRules[Run.treasureIndex];
        var loots = Run.loots.Count > 0 ? Run.loots : LootsOf(pack);
        if (loots.Count > 0)
            DataShip.Instance.UpdateShip(loots);
        foreach (var reward in pack.StepRewards)
            Hand(pack, reward, loots);
        (Run.treasureIndex, Run.loots) = (Run.treasureIndex + 1, []);
        Records.SetTreasurePaid(false);
        UIFrameLogic.instance?.HideOrShowTeaPotToken(true);
    }

    /// <summary>What of a pack the reward ship carries: all but energy, workers and outfit chests, the visitor's pieces dressed.</summary>
    public static Loot LootsOf(TreasureRoad pack)
    {
        Loot loots = [];
        foreach (var reward in pack.StepRewards.Where(reward => !IsHandedApart(reward.Item)))
            loots.Gain(new Loot { [Dressed(reward.Item)] = reward.Num });
        return loots;
    }

    private static bool IsHandedApart(string item) =>
        item is "energy" or "worker" || item.Contains(SkinMark, StringComparison.Ordinal);

    private static string Dressed(string item) =>
        item.StartsWith(VisitorPiece, StringComparison.Ordinal) ? $"{item}_{Run.activityType}" : item;

    private const string SkinMark = "Skin";
    private const string VisitorPiece = "M_";
    private const int RoadWorker = 555;
    private const int DaySeconds = 86400;

    /// <summary>A reward that the ship does not carry, given as the pack panel's flight would give it.</summary>
    private static void Hand(TreasureRoad pack, TargetReward reward, Loot shipped)
    {
        switch (reward.Item)
        {
            case "energy":
                DataUser.Instance.UpdateEnergy(reward.Num, changeType: Define.CurrencyChangeType.OFFER);
                break;
            case "worker":
                DataExtraWorker.Instance.BuyWorker(RoadWorker, reward.Num * DaySeconds);
                break;
            case var item when item.Contains(SkinMark, StringComparison.Ordinal):
                // The chosen card of an outfit pack may be a clothes piece the ship carries; a chest opens only for its own.
                if (pack.Type == BigPack && shipped.Count > 0)
                    break;
                for (var i = 0; i < reward.Num; i++)
                    UIManager.Instance.PushUI(ModuleEnum.UIPieceChestOpenLogic, item, PuzzleActivity);
                break;
        }
    }

    private const string PuzzleActivity = "puzzle_activity";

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

using Reason = Bramblewood.Define.CurrencyChangeType;

namespace CorvaneGame;

/// <summary>Hands over what an offer holds. All of it is saved at once; the flights and the ship only show it.</summary>
/// <param name="offer">The offer that was paid for.</param>
/// <param name="source">Where on the screen its goods set off from.</param>
public sealed class OfferGrant(OfferObject offer, Vector2 source)
{
    private const int ExtraWorkerId = 555;
    private const int SecondsPerDay = 86_400;
    private const float IngredientInterval = 0.3f;

    private static readonly Vector2 PuzzleShipBerth = new(-900, 420);

    private readonly Loot cargo = [];

    /// <returns>What analytics wants to know of the goods, if anything.</returns>
    public string? Grant()
    {
        if (OfferIds.IsOrderPackKey(offer.PurchaseKey))
            GrantOrderPack();
        else if (!OfferIds.IsJigsaw(offer.Uid))
            GrantRewards();
        else if (DataOffer.Instance.GetCurCommonData() is { } jigsaw)
        {
            GrantJigsaw(jigsaw);
            return jigsaw.Detail;
        }

        return null;
    }

    /// <summary>An extra worker for some days: a new one flies to the HUD, and one more only lengthens the time of the last.</summary>
    public static void GrantWorker(int days)
    {
        var hadExtraWorker = DataUser.Instance.dataUserSave.worker > DataUser.BaseWorkers;
        DataExtraWorker.Instance.BuyWorker(ExtraWorkerId, days * SecondsPerDay);
        if (hadExtraWorker)
        {
            UIManager.Instance.OpenUI(ModuleEnum.UIExtraWorkerTimeLogic);
            return;
        }

        DataUser.Instance.UpdateMaxWorker(1);
        DataExtraWorker.Instance.SetAddWorkerBtnActive();
        UIFrameLogic.Current.ShowAddWorkerBtn();
        AnimateManager.Instance.WorkerAnimate(Vector2.Zero, () => Messenger.Broadcast(EventDefine.WORKER_UPDATED, 0), index: 1);
    }

    /// <summary>Each chest waits its turn, and stays owed until its panel has stored what it held.</summary>
    public static void OpenSkinChests(string chest, int count)
    {
        for (var i = 0; i < count; i++)
            DataRushDue.Instance.OweChest(chest);
    }

    private static void ShowIngredientsStocked()
    {
        Messenger.Broadcast(EventDefine.ORDER_REDPOINT);
        Messenger.Broadcast(EventDefine.ORDER_REWARD_UPDATE_ITEM);
        UIFrameLogic.Current.OnNormalShowOrder();
    }

    private static void FlyToPuzzleShip(string obid, int index)
    {
        var icon = Template.Instantiate<UIBase>("FlyingCargo", UIBase.GetLayer(CoreUILayer.Guide));
        icon.SetImageIcon(icon.Node, obid);
        icon.Node.LocalMoveTo(PuzzleShipBerth, 0.5f).Delayed(0.3f + 0.1f * index).OnComplete(() => icon.Node.Destroy());
    }

    private void GrantRewards()
    {
        foreach (var reward in offer.RewardsDef)
        {
            if (reward.Currency is "Crystals" or "Coins" or "Energy" or "EventEnergy" or "Mana")
                Pay(Define.ToCurrency(reward.Currency), reward.Amount, Reason.OFFER);
            else if (reward.Currency == "Worker")
                GrantWorker(reward.Amount);
            else
                GrantPieces(reward.Goods, reward.Amount);
        }

        LaunchShip();
    }

    private void GrantJigsaw(CommonData jigsaw)
    {
        foreach (var reward in jigsaw.Rewards)
        {
            if (reward.Item == "energy")
                Pay(Define.Currency.ENERGY, reward.Num, Reason.PUZZLE);
            else if (reward.Item == "worker")
                GrantWorker(reward.Num);
            else
                GrantPieces(reward.Item, reward.Num);
        }

        if (cargo.Count == 0 || !UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIPuzzlePanelLogic))
        {
            LaunchShip();
            return;
        }

        Messenger.Broadcast(EventDefine.GET_PUZZLE_REWARD_SHIP, cargo);
        foreach (var (index, obid) in cargo.Keys.Index())
            FlyToPuzzleShip(obid, index);
    }

    private void GrantOrderPack()
    {
        // After a restart the panel's list is gone, and the one saved when its buy button was pressed stands in.
        var items = OfferManager.Instance.orderIAPItems is { Count: > 0 } shown
            ? shown
            : DataOrder.Instance.GetByOrderId(DataOrder.UniqueOrder)?.rewardItem ?? [];
        items.ForEach(item => cargo.Gain(item.id, item.count));
        if (cargo.Remove("Coins", out var coins))
            Pay(Define.Currency.COIN, coins, Reason.OFFER);
        if (cargo.Count > 0)
            UIFrameLogic.Current.OnHighlightShowOrder();

        foreach (var (index, (id, count)) in cargo.Index())
        {
            DataUser.Instance.UpdateOrderPrices(id, count);
            Action? onLanded = index == cargo.Count - 1 ? ShowIngredientsStocked : null;
            TimerManager.Instance.Add(
                index * IngredientInterval,
                _ => AnimateManager.Instance.PlantAnimateOrderReward(source, id, onLanded, index)
            );
        }
    }

    private void GrantPieces(string obid, int count)
    {
        if (obid.Contains("Skin"))
            OpenSkinChests(obid, count);
        else
            cargo.Gain(obid, count);
    }

    private void Pay(Define.Currency currency, int amount, Reason reason) =>
        GameManager.Instance.PlayCurrencyAnimateWithUI(currency, amount, Vector2.Zero, reason, offer.Uid);

    private void LaunchShip()
    {
        if (cargo.Count > 0)
            UIManager.Instance.OpenUI(ModuleEnum.UIShipRewardLogic, DataShip.Instance.UpdateShip(cargo), offer.Field);
    }
}

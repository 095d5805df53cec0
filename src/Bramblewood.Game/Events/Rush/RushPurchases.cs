namespace Bramblewood;

/// <summary>What the rush panels sell for crystals, and what they report of it.</summary>
public static class RushPurchases
{
    /// <summary>Spends crystals on a rush, or, when there are too few, opens the shop's gems and spends nothing.</summary>
    /// <param name="grant">Saves what is bought; it runs in the same frame as the spending.</param>
    /// <returns>Whether the crystals were spent.</returns>
    public static bool TrySpend(int price, string purchase, Action grant)
    {
        if (DataUser.Instance.GetUserCrystal() < price)
        {
            UIManager.Instance.OpenUI(ModuleEnum.UIShop2Logic, ShopTab.Gems);
            return false;
        }

        var work = GamingData.WorkerRubyTiming.AtHome();
        Messenger.Broadcast(
            EventDefine.WORKER_RUBY_TIMING_EVENT,
            GameManager.Instance.IsOnMainLand ? work : work with { change_type = "event" }
        );
        grant();
        DataUser.Instance.UpdateCrystal(-price, onlyData: false, Define.CurrencyChangeType.TOKEN_ACTIVITY, purchase, "");
        return true;
    }

    /// <summary>The properties that every report of a rush's end and key begins with.</summary>
    public static EventProperties Report(RushDataSave rush) =>
        new()
        {
            ["user_level"] = LevelManager.Instance.currentLevel,
            ["user_island"] = DataMap.Instance.GetClearedAreaCount(),
            ["event_type"] = rush.currentRush,
            ["event_level"] = DataRush.Instance.GetLastRushStep(rush)?.step ?? 0,
        };

    /// <summary>Tells how the last chance at a rush's end was taken: "None", a step bought, or "GoldenKey".</summary>
    public static void ReportFinish(RushDataSave rush, string purchase) =>
        TAEvent.SendEvent("festival_token_finish", Report(rush).With("end_purchase", purchase));
}

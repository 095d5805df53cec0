namespace CorvaneGame;

// The weekly reward track. A step that pays a piece loads it on a ship, which sails when the panel closes.
public sealed partial class UITaskDailyLogic
{
    private const float IconFlightSeconds = 0.5f;

    /// <summary>Small enough to moor beside the window, clear of the rows' buttons.</summary>
    private const float DockedShipScale = 0.42f;

    private static readonly UIArgs ShipDeparture = new(isHideUI: false, priority: -10, delay: 0.8f);

    private int shipIndex = DataShip.None;
    private UIShipLogic? shipObject;

    private static DataQuestWeekly Weekly => DataQuestWeekly.Instance;

    public override void OnClose()
    {
        if (!UIIsClose() && shipIndex != DataShip.None)
        {
            UIManager.Instance.PushUI(ModuleEnum.UIShipRewardLogic, ShipDeparture, shipIndex);
            if (shipObject is not null)
                SailToMiddle(shipObject.Node);
        }
        base.OnClose();
    }

    /// <summary>The ship outlives the window, and arrives where its own panel is about to show it.</summary>
    private static void SailToMiddle(Node ship)
    {
        const float MooredSeconds = 0.5f,
            SailSeconds = 0.3f;
        ship.SetParent(GetLayer(CoreUILayer.Guide), keepWorldPlacement: true);
        ship.MoveTo(Vector2.Zero, SailSeconds).Delayed(MooredSeconds).OnComplete(() => ship.Destroy());
    }

    private void RefreshStepReward()
    {
        var steps = QuestWeeklyManager.Instance.GetWeeklyStep();
        var (tokens, goal) = (Weekly.GetWeeklyToken(), steps.Count * DataQuestWeekly.TokensPerStep);
        m_GreenFill.Value = Math.Min((float)tokens / goal, 1);
        m_WeeklyTop.Get<Text>("Tokens/Text").Value = $"{tokens}/{goal}";
        foreach (var (index, step) in steps.Index())
        {
            var (number, reward) = (index + 1, step.Rewards[0]);
            var box = m_WeeklyTop.Child(DataQuestWeekly.StepKey(number));
            ShowPrize(box, reward, isTaken: Weekly.GetWeeklyStep(box.Name), isLit: Weekly.IsStepClaimable(number));
            box.Get<Text>("Number").Value = $"x{reward.Amount}";
            AddButtonClick(box.Get<Button>(), () => ClaimStep(number, reward, box));
        }
    }

    private void ClaimStep(int number, CurrencyObject reward, Node box)
    {
        if (!Weekly.IsStepClaimable(number))
            return;

        Weekly.SetWeeklyStep(DataQuestWeekly.StepKey(number), true);
        if (Define.ToCurrency(reward.Currency) is not Define.Currency.UNKNOW and var currency)
        {
            Pay(new() { [currency] = reward.Amount }, box);
            return;
        }

        ShipProcess(new() { [reward.Currency] = reward.Amount });
        var dock = FindChild("point");
        var copy = box.Get("Icon").Clone(dock);
        (copy.AnchorMin, copy.AnchorMax, copy.SizeDelta) = (new(0.5f), new(0.5f), box.Size);
        copy.Position = box.Position;
        copy.LocalMoveTo(Vector2.Zero, IconFlightSeconds)
            .OnComplete(() =>
            {
                copy.Destroy();
                if (!UIIsClose())
                    ShowShip(dock);
            });
        RefreshStepReward();
    }

    /// <summary>Saves the loot together with the claim, so that closing the panel during the icon's flight loses nothing.</summary>
    private void ShipProcess(Loot loots)
    {
        if (shipIndex == DataShip.None)
            shipIndex = DataShip.Instance.UpdateShip(loots);
        else
            DataShip.Instance.UpdateShipLooks(shipIndex, loots);
    }

    private void ShowShip(Node dock)
    {
        var cargo = DataShip.Instance.GetShipDataByIndex(shipIndex)?.loots ?? [];
        if (shipObject is null)
        {
            shipObject = UIShipLogic.Create(CoreUILayer.Guide, cargo, uiShipReward: true);
            shipObject.Node.PlaceUnder(dock);
            shipObject.Node.Scale = new(DockedShipScale);
            shipObject.Node.TakesInput = false;
        }
        shipObject.ShowIcons(cargo.Keys);
    }
}

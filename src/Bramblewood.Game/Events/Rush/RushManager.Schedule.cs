namespace Bramblewood;

// The schedule from the remote settings, and the two ways a rush ends without its panel: unseen, or switched off.
public sealed partial class RushManager
{
    private const float ShipDelay = 2;

    /// <summary>The schedule is on, or the tutorial island's rush is due; only then does the day process run.</summary>
    public bool isStartEvent { get; private set; }

    /// <summary>The first schedule of this run has been taken up.</summary>
    public bool isfirstLogin { get; private set; }

    /// <summary>The last schedule heard; none before the first.</summary>
    public EventConfigList? eventConfigList { get; private set; }

    public EventConfigList? GetEventConfigList() => eventConfigList;

    /// <summary>A schedule that cannot be read is no news: it neither switches the rushes off nor empties them.</summary>
    public void EventConfig(string json)
    {
        if (string.IsNullOrEmpty(json))
            return;
        if (!Json.TryRead<EventConfigList>(json, out var schedule))
        {
            Log.Error($"The rushes' schedule cannot be read, and the last one stays: {json}");
            return;
        }
        eventConfigList = schedule;
        TokenActivityOn();
    }

    /// <summary>With no schedule heard, the rushes are off.</summary>
    public void TokenActivityOn()
    {
        if (eventConfigList is not { on: not 0 } && !Records.GetTutorialState())
        {
            isStartEvent = false;
            HideTokens();
            buildingIndexList.Clear();
            ActivityClose(Home);
            ActivityClose(Island);
            return;
        }

        isStartEvent = true;
        if (isfirstLogin)
        {
            Records.DataProcess();
            return;
        }
        LoginProcess();
        isfirstLogin = true;
    }

    public void LoginProcess()
    {
        if (LevelManager.Instance.currentLevel >= DataRush.FirstLevel)
        {
            Records.DataProcess();
            return;
        }
        Records.ResetData(true, true);
        HideTokens();
    }

    public void UpdateLevel(int level)
    {
        if (!isStartEvent)
            return;
        if (level >= DataRush.FirstLevel)
            Records.DataProcess();
        else
            HideTokens();
    }

    /// <summary>Ends rushes silently, and lets the schedule start the next at once.</summary>
    public void ActivityExpire(bool clearActivity, bool clearEvent)
    {
        RemoveAllSprites();
        Records.ResetData(clearActivity, clearEvent);
        EffectPool.Instance.RemoveLoopEffect(UIActivitySprite.RushCrown);
        Records.DataProcess();
    }

    /// <summary>
    /// The schedule was switched off: whatever the record's reached steps still owe goes on one ship, stored before the record is
    /// emptied, so that a quit cannot lose it.
    /// </summary>
    public void ActivityClose(RushDataSave rush)
    {
        RemoveAllSprites();
        if (rush.currentRush.Length > 0)
        {
            if (rush.currentRush is "Chest" or "Order" or "Gnome")
                DataRush.HideCrowns(rush.currentRush);
            else if (GameManager.Instance.IsExistActivityNotMain(rush.currentRush))
                ForgetIsland();
        }

        var loots = TakeWhatIsOwed(rush);
        if (loots.Count > 0)
        {
            var ship = DataShip.Instance.UpdateShip(loots);
            TimerManager.Instance.Add(
                ShipDelay,
                _ => UIManager.Instance.PushUI(ModuleEnum.UIShipRewardLogic, UIArgs.Value(false, -10, 0.8f), ship)
            );
        }
        Records.ResetData(rush == Home, rush == Island);
        EffectPool.Instance.RemoveLoopEffect(UIActivitySprite.RushCrown);
    }

    /// <summary>The rewards of every reached step not yet taken, marked taken; the premium ones only with the key.</summary>
    private Loot TakeWhatIsOwed(RushDataSave rush)
    {
        var (loots, paid) = (new Loot(), 0);
        foreach (var step in GetTrack(rush) ?? [])
        {
            paid += step.Prices[0].Num;
            if (paid > rush.token || Records.GetRushStep(step.Step, rush) is not { } state)
                continue;

            if (state.normalState < RushStepState.Taken)
            {
                loots.Gain(step.SourceNormalRewards);
                Records.UpdateNomralStepReward(step.Step, rush);
            }
            if (Records.IsLockPremiumReward(rush) && state.premiumState < RushStepState.Taken)
            {
                loots.Gain(step.SourcePremiumRewards);
                Records.UpdatePremiumStepReward(step.Step, rush);
            }
        }
        return loots;
    }

    /// <summary>Whether any of the four stores of the event island still holds the island of this event.</summary>
    public static bool HoldsIsland(string rush) =>
        rush.Length > 0
        && new[]
        {
            DataEventLand.Instance.GetCurrentName(),
            DataEventLandMapFull.Instance.GetCurrentName(),
            DataOutland.Instance.GetCurrentName(),
            DataEventRule.Instance.GetCurrentName(),
        }.Contains(rush);

    /// <summary>The four stores of the event island, emptied for no event.</summary>
    public static void ForgetIsland()
    {
        DataEventLand.Instance.ClearAllData("");
        DataEventLandMapFull.Instance.ClearAllTile("");
        DataOutland.Instance.ClearAllData("");
        DataEventRule.Instance.ResetData("");
    }
}

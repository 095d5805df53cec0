namespace CorvaneGame;

public abstract class UIFogCleared : UIEnergyCelebration;

/// <summary>Celebrates a fog area cleared on an event island with the area's cloud, and flies the event energy it paid.</summary>
public sealed class UIFogClearedLogic : UIFogCleared
{
    private const int SecondsInADay = 86400;

    private string obid = "";

    protected override string Stage => "effects_UIFogCleared";

    protected override string Title => "FogCleared";

    protected override int Energy => EventChangeManager.Instance.GetEventFogClearReward(obid);

    /// <summary>Pays the event energy of an area in the frame that clears it, and queues the panel that shows it.</summary>
    public static void Grant(string areaId)
    {
        IslandRewards.Grant(Define.Currency.EVENTENERGY, EventChangeManager.Instance.GetEventFogClearReward(areaId));
        UIManager.Instance.PushUI(ModuleEnum.UIFogClearedLogic, areaId);
    }

    public static UIFogClearedLogic Create(string obid)
    {
        var panel = CreateUI<UIFogClearedLogic>("UIFogCleared", CoreUILayer.Normal);
        panel.obid = obid;
        return panel;
    }

    /// <summary>The picture of an island's cloud: the islands of their own fog draw it, the winter fair its snow cloud.</summary>
    public static string CloudOf(ActivityModel? island) =>
        island switch
        {
            { Name: "Easter_event" or "Stpatrick_event" } => $"{island.Fog}_ui",
            { Name: "WinterFair_event" } => "cloud_winterfair_ui",
            _ => "cloud_ui",
        };

    protected override void OnCreate()
    {
        base.OnCreate();
        m_prize.Sprite = LoadSpriteSync(CloudOf(GameManager.Instance.GetCurrentActivityModel()));
        m_prize.SetNativeSize();
        m_EnergyNum.Value = $"{Energy}";
    }

    public override void OnClose()
    {
        if (!UIIsClose() && Scenes.Active != UIControl.SceneName && IsEndingWithinADay())
            Messenger.Broadcast(EventDefine.EVENTREMAINDATE, "Coins");
        base.OnClose();
    }

    private static bool IsEndingWithinADay() =>
        DataRush.Instance.newdatasave.eventDataSave.delayActivityEndTime - Utils.GetTimeStamp() is >= 1 and < SecondsInADay;
}

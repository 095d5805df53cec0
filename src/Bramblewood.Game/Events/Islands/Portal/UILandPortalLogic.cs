/*
 * Builds the travel panel's cards and carries out the journey chosen on one of them. OnCreate
 * makes the home card, a card for the running island if there is one, and a placeholder, then
 * ShowShip adds the ship if loot is waiting. NewCard hides the optional parts and the other
 * methods switch on what their card needs. Both journeys raise the loading screen, swap the main
 * frame, create the land and end in OnClose. The way home may first play a flight, and flyTween
 * holds back OnClose until that flight is over.
 */
namespace CorvaneGame;

public abstract class UILandPortal : UIPanel
{
    public Button m_Mask => Bound<Button>();
    /// <summary>
    /// Parent of the cards that NewCard makes, filled in the order home, running island,
    /// placeholder.
    /// </summary>
    public Node m_Box => Bound<Node>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>
/// The travel panel between home and the event island: home, the island of the running island rush, and the islands to come.
/// A card says where the player is, what waits at home while they are away, and how long the island stays; its button travels.
/// While event loot waits for home, a copy of the reward ship stands by, and flies into the home card on the way home.
/// </summary>
public sealed class UILandPortalLogic : UILandPortal
{
    public const string ItemTemplate = "UILandPortalItem";
    public const string HomePicture = "img_portal_home_island";
    public const string LockedPicture = "img_portal_locked";

    /// <summary>
    /// The uid that IsFreeEnergyReady looks for among the shop's energy rows.
    /// </summary>
    private const int FreeEnergyRow = 501000;
    private const int FreeEnergyWindow = 7200;
    /// <summary>
    /// Delay and shrink together take 0.15 + 0.15 = 0.3 seconds, the same as ShipFlightSeconds, so
    /// the ship reaches its smallest size as it arrives. Change the three together.
    /// </summary>
    private const float ShipShrinkDelay = 0.15f;
    private const float ShipShrinkSeconds = 0.15f;
    /// <summary>
    /// A factor on the ship's current scale, not a final size: 0.6 × 0.1 leaves it at 0.06.
    /// </summary>
    private const float ShipShrunk = 0.1f;
    private const float ShipFlightSeconds = 0.3f;

    /// <summary>The ship beside the portal is drawn smaller than the one that shows a panel's rewards.</summary>
    private const float ShipScale = 0.6f;
    /// <summary>
    /// Key into eventAndAnimalsBubbleTips, whose entry is a list of tips; EventEnergyFull is one
    /// value looked for in that list.
    /// </summary>
    private const string EventLandTips = GameManager.eventBubbleTipsKey;
    private const string EventEnergyFull = "eventEnergyFull";

    private static readonly Color PlaceholderInk = Color.Parse("#a97d80");

    /// <summary>
    /// Looked up on first use and then kept; it marks where the ship stands.
    /// </summary>
    private Node point => field ??= FindChild("point");
    /// <summary>
    /// Owned by this panel once ShowShip has taken it over, and destroyed in OnClose.
    /// </summary>
    private Node? shipObject;
    /// <summary>
    /// Set only by TravelHome, and cleared when the flight completes.
    /// </summary>
    private Tween? flyTween;
    /// <summary>
    /// Kept from OnCreate because its position is the target of the ship's flight.
    /// </summary>
    private Node? homeCard;

    private static GameManager Game => GameManager.Instance;

    private static RushDataSave IslandRush => DataRush.Instance.newdatasave.eventDataSave;

    private static bool IsHome => Game.currentLandName == Define.MainLand;

    /// <summary>
    /// The name passed is that of the base class, not of this one, so renaming UILandPortal also
    /// changes what CreateUI is asked for.
    /// </summary>
    public static UILandPortalLogic Create() => CreateUI<UILandPortalLogic>(nameof(UILandPortal), CoreUILayer.Normal);

    /// <summary>A close waits while the ship flies home; the end of its flight travels and closes.</summary>
    public override void OnClose()
    {
        if (flyTween is { IsActive: true })
            return;

        shipObject?.Destroy();
        shipObject = null;
        UIMainLoadingLogic.StopReadyingBackdrop();
        base.OnClose();
    }

    protected override void OnCreate()
    {
        UIMainLoadingLogic.ReadyBackdrop();
        homeCard = HomeCard();
        foreach (var island in Game.GetActivityModelList().Where(IsRunningIsland))
            EventCard(island);
        PlaceholderCard();
        ShowShip();
    }

    /// <summary>
    /// With no rush under way currentRush is empty and no island matches, so the panel shows only
    /// home and the placeholder. The main land is excluded because it has its own card.
    /// </summary>
    private static bool IsRunningIsland(ActivityModel island) =>
        island.Name != Define.MainLand && IslandRush.currentRush.Length > 0 && island.Name == IslandRush.currentRush;

    private Node NewCard()
    {
        var card = Template.Instantiate(ItemTemplate, m_Box);
        (card.Rotation, card.LocalPosition, card.Scale) = (0, Vector2.Zero, Vector2.One);
        // Cards start with these parts off, so a builder that forgets one leaves it hidden.
        // TimeBox, Lock and UnLock are not reset here, and each builder has to set them itself.
        foreach (var hidden in new[] { "GoBtn", "TipsImg", "effects_UI_Arrowtip", "Desc", "bottomBg", "State", "RedPoint" })
            card.Child(hidden).SetActive(false);
        foreach (var picture in new[] { "Img1", "Img2", "Img3" })
            card.Child($"State/StateImg/{picture}").SetActive(false);
        return card;
    }

    private Node HomeCard()
    {
        var card = NewCard();
        SetLandImageIcon(card.Child<Image>("Image"), HomePicture);
        card.Child("TimeBox").SetActive(false);
        card.Child("Lock").SetActive(true);
        card.Child("UnLock").SetActive(false);
        card.Child<Text>("LandName").Value = Translate("window.portal.main.name");
        card.Child<Text>("Desc").Value = Translate("window.portal.main.desc");
        card.Child<Text>("TipsImg/TipsText").Value = Translate("window.partal.loc.hint");
        // News from home matters only while the player is away, and an empty list leaves the
        // bubble hidden.
        if (!IsHome && Game.bubbleTips.Count > 0)
            ShowHomeNews(card);
        if (IsHome)
            card.Child("TipsImg").SetActive(true);
        else
            ShowGo(card, TravelHome);
        return card;
    }

    /// <summary>The first piece of news from home decides the bubble: free energy ready, energy full, or a worker idle.</summary>
    private static void ShowHomeNews(Node card)
    {
        var news = Game.bubbleTips;
        if (news.Contains("energyScratch"))
        {
            // Finding energyScratch settles the choice even when no slot is ready: a list with
            // both energyScratch and energyFull then shows no bubble.
            if (IsFreeEnergyReady())
            {
                card.Child("RedPoint").SetActive(true);
                ShowBubble(card, "tips.island.attention.lottery.ready.text", "Img1");
            }
        }
        else if (news.Contains("energyFull"))
            ShowBubble(card, "tips.island.attention.full.energy.text", "Img2");
        else if (news.Contains("workerIdle"))
            ShowBubble(card, "tips.island.attention.worker.ready.text", "Img3");
    }

    /// <summary>A slot of today's free energy opened less than two hours ago and not taken yet.</summary>
    private static bool IsFreeEnergyReady()
    {
        // Without the row there are no slots to check, so nothing is ready.
        if (ShopManager.Instance.GetShopEnergy().Find(row => row.uid == FreeEnergyRow) is not { } ticket)
            return false;

        var now = Utils.GetTimeStamp();
        // Delays are counted in seconds from the start of the current day, so midnight is worked
        // out from now.
        var midnight = Utils.DateTimeToTimeStamp(Utils.TimeStampToDateTime(now).Date);
        foreach (var (index, delay) in ticket.delays.Index())
        {
            // For a delay of 43200 (noon), 13:00 gives elapsed 3600, and an untaken slot returns
            // true. At exactly 14:00 elapsed is 7200, which still matches here but returns false.
            // Slots still to come give a negative elapsed and are passed over, as are taken ones.
            if (now - (midnight + delay) is >= 0 and <= FreeEnergyWindow and var elapsed && !DataShop.Instance.IsExist(index))
                return elapsed < FreeEnergyWindow;
        }
        return false;
    }

    private static void ShowBubble(Node card, string key, string picture)
    {
        // NewCard has turned all three pictures off, so call this once per card; a second call
        // with another picture would leave both showing.
        card.Child<Text>("State/Text/Content").Value = Translate(key);
        card.Child($"State/StateImg/{picture}").SetActive(true);
        card.Child("State").SetActive(true);
    }

    private void ShowGo(Node card, Callback travel)
    {
        var go = card.Child("GoBtn");
        go.SetActive(true);
        AddButtonClick(go.Get<Button>(), travel);
    }

    private void EventCard(ActivityModel island)
    {
        var card = NewCard();
        SetLandImageIcon(card.Child<Image>("Image"), island.PortalImage);
        card.Child<Text>("LandName").Value = Translate(island.PortalName);
        card.Child<Text>("Desc").Value = Translate(island.PortalDesc);
        card.Child<Text>("TipsImg/TipsText").Value = Translate("window.partal.loc.hint");
        card.Child("TimeBox").SetActive(true);
        card.Child("Lock").SetActive(true);
        card.Child("UnLock").SetActive(false);
        if (Game.currentLandName == island.Name)
            card.Child("TipsImg").SetActive(true);
        else
        {
            // The button exists only on the card of a land the player is not on; the current land
            // shows its location hint instead.
            ShowGo(card, () => TravelTo(island));
            if (Game.eventAndAnimalsBubbleTips.GetValueOrDefault(EventLandTips) is { } due && due.Contains(EventEnergyFull))
                ShowBubble(card, "tips.island.attention.full.energy.text", "Img2");
        }
        CountDownOn(card.Child<Text>("TimeBox/Time"));
        card.Child("effects_UI_Arrowtip").SetActive(DataEventLand.Instance.IsNewEventState());
    }

    /// <summary>The time left, now and every second; when it runs out the portal closes.</summary>
    private void CountDownOn(Text time)
    {
        // The clock is read once and left is then counted down by the timer, so a later change of
        // the end time does not reach an open panel.
        var left = IslandRush.delayActivityEndTime - Utils.GetTimeStamp();
        AddLoopTimer(
            0,
            1,
            _ =>
            {
                time.Value = Utils.GetWorkerDayTimeText(left);
                left--;
                // With 3 left the ticks write 3, then 2, and the third brings left to 0, so its 1
                // is replaced by 0 and the panel closes. An end time already past closes it on the
                // first tick. If the ship is flying, OnClose does nothing here and the end of the
                // flight closes the panel.
                if (left > 0)
                    return true;

                time.Value = Utils.GetWorkerDayTimeText(0);
                OnClose();
                return false;
            }
        );
    }

    private void PlaceholderCard()
    {
        var card = NewCard();
        SetLandImageIcon(card.Child<Image>("Image"), LockedPicture);
        card.Child<Text>("LandName").Value = Translate("window.portal.new.name");
        var desc = card.Child<Text>("Desc");
        (desc.Value, desc.Color) = (Translate("window.portal.new.desc"), PlaceholderInk);
        // TimeBox and Lock need hiding here because NewCard leaves them alone. No travel action is
        // attached, so this card leads nowhere.
        foreach (var hidden in new[] { "TimeBox", "Lock", "GoBtn", "TipsImg", "effects_UI_Arrowtip", "RedPoint", "State" })
            card.Child(hidden).SetActive(false);
        foreach (var shown in new[] { "UnLock", "Desc", "bottomBg" })
            card.Child(shown).SetActive(true);
    }

    /// <summary>While event loot waits for home and the player is on an event island, a still copy of the ship stands by.</summary>
    private void ShowShip()
    {
        var loots = IslandRush.eventLooks;
        if (loots.Count == 0 || !Game.IsExistActivityNotMain(Game.currentLandName))
            return;

        if (!shipObject.IsAlive())
        {
            // The ship panel is made only for its node. The node is kept, placed and given its
            // icons before the panel is destroyed, and it is still used afterwards, so this code
            // relies on the node outliving its panel.
            var ship = UIShipLogic.Create(CoreUILayer.Guide, new Loot(loots), uiShipReward: true);
            ship.m_RewardBtn.SetActive(false);
            shipObject = ship.Node;
            (shipObject.Scale, shipObject.Position) = (new Vector2(ShipScale), point.Position);
            ship.ShowIcons(loots.Keys);
            ship.Destroy();
        }
        shipObject.Get<Animator>("effects_UIYourReward").Play("effects_UIYourReward_idle");
    }

    private void TravelHome()
    {
        // Runs first because it reports the land being left, read from currentLand, and the news
        // as it stands before the tips are cleared.
        ReportGoButton();
        NotificationSender.Instance.ReInitGamingNote();
        Game.bubbleTips.Clear();
        // Empties the list only where the key exists, so no new entry is added.
        if (Game.eventAndAnimalsBubbleTips.ContainsKey(EventLandTips))
            Game.eventAndAnimalsBubbleTips[EventLandTips] = [];
        DataEventLand.Instance.SaveDataAsync();
        DataEventRule.Instance.SaveDataAsync();
        DataEventLandMapFull.Instance.SaveDataAsync();
        DataOutland.Instance.SaveDataAsync();
        DynamicAtlasManager.Instance.ResetAtlas();

        // Without a ship there is nothing to animate, and the journey starts at once.
        if (shipObject is not { } ship || homeCard is null)
        {
            GoHome();
            return;
        }
        ship.ScaleTo(ship.Scale * ShipShrunk, ShipShrinkSeconds).Delayed(ShipShrinkDelay);
        // Only the move is kept in flyTween, so it is the move, not the shrinking, that holds back
        // a close.
        flyTween = ship.MoveTo(homeCard.Position, ShipFlightSeconds)
            .OnComplete(() =>
            {
                // Must come before GoHome, which ends in OnClose; a tween still counted as active
                // there would make OnClose return and leave the panel open.
                flyTween = null;
                GoHome();
            });
    }

    private void GoHome()
    {
        // The loading screen is created before OnClose calls StopReadyingBackdrop, so the backdrop
        // is still being readied when it appears.
        UIMainLoadingLogic.Create();
        UIFrameLogic.instance?.SwapEventMainLand();
        MapManager.Instance.CreateMainLand();
        TAEvent.SendEvent("island_enter", new EventProperties().With("island_name", "Home"));
        OnClose();
    }

    private void TravelTo(ActivityModel island)
    {
        UIMainLoadingLogic.Create();
        UIFrameLogic.instance?.SwapEventLand();
        // Takes the name from currentRush rather than from the card; IsRunningIsland matched the
        // two when the card was made.
        LandManager.Instance.CreateEventLand(IslandRush.currentRush);
        GamingNotificationManager.Instance.OnDeleteEvent(EventEnergyFull);
        TAEvent.SendEvent("island_enter", new EventProperties().With("island_name", island.Name));
        OnClose();
        Game.bubbleTips.Clear();
        NotificationSender.Instance.ArmIslandTips();
    }

    private static void ReportGoButton() =>
        TAEvent.SendEvent(
            "island_notification",
            UIFrameLogic
                .NewsFromHome()
                .With("event_level", DataRush.Instance.GetLastRushStep(DataRush.Instance.GetRushData(Define.MainLand))?.step ?? 0)
                .With("island_name", LandManager.Instance.currentLand?.Node.Name)
                .With("action_type", "GoButtonClick")
        );
}

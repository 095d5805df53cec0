namespace CorvaneGame;

public abstract class UIRushEventIslandActivity : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Image m_Bg => Bound<Image>();
    public Text m_Text => Bound<Text>();
    public Text m_Desc => Bound<Text>();
    public Image m_ActivityBg => Bound<Image>();
    public Button m_BtnDetails => Bound<Button>();
    public Button m_BtnStart => Bound<Button>();
    public Button m_BtnComplete => Bound<Button>();
    public Image m_PremiumMiddleBar => Bound<Image>();
    public Node m_ScrollBox => Bound<Node>();
    public ScrollView m_ScrollView => Bound<ScrollView>();
    public Image m_GoldKeyActive => Bound<Image>();
    public Button m_BtnTips => Bound<Button>();
    public Image m_GoldKeyNotActive => Bound<Image>();
    public Button m_BuyPremiumRewards => Bound<Button>();
    public Image m_Bg2 => Bound<Image>();
    public Text m_DayExpireTime => Bound<Text>();
    public Text m_ExpireTime => Bound<Text>();
    public Image m_BoxTime => Bound<Image>();
    public Text m_CurIndex => Bound<Text>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>
/// The event island's rush: its track, the way onto the island while it runs, and its end. A claim pays every reached reward at once
/// and closes the panel; at home the claims of one opening fill one ship, and on the island they wait in the record's tally for the
/// way home. When the event is over the first close makes the last offer and turns the pieces left on the island into currency, and
/// a later close pays what is still due, ends the rush and clears the island away.
/// </summary>
public sealed class UIRushEventIslandActivityLogic : UIRushEventIslandActivity
{
    private const string DefaultTemplate = "UIRushEventIslandActivity";
    private const int ShipPanelPriority = -10;
    private const float EndPopupDelay = 0.2f;
    private const float LeftoverPanelDelay = 0.1f;

    private static readonly Vector2 MiddleBarSize = new(193.822f, 39.23157f);

    private bool isShowArrow;
    private bool isComplete;
    private bool isOnce;
    private int shipIndex = DataShip.None;
    private bool flyTween;

    /// <summary>The player on the island has been told that the event is over, and goes home once the telling is closed.</summary>
    private bool isEndTold;
    private readonly RushDataSave dataRush = DataRush.Instance.newdatasave.eventDataSave;
    private List<RewardStep> stepList = [];
    private readonly Loot loots = [];

    public static UIRushEventIslandActivityLogic Create(bool isShowArrow)
    {
        var island = GameManager.Instance.GetActivityModel(DataRush.Instance.newdatasave.eventDataSave.currentRush);
        var template =
            island is { RushEventPrefab.Length: > 0 } && Assets.Exists(island.RushEventPrefab)
                ? island.RushEventPrefab
                : DefaultTemplate;
        var panel = CreateUI<UIRushEventIslandActivityLogic>(template, CoreUILayer.Popup);
        panel.isShowArrow = isShowArrow;
        return panel;
    }

    private RushCountdown clock => field ??= new(this, m_ExpireTime, m_DayExpireTime, m_BoxTime.Node);

    private static bool IsHome => GameManager.Instance.IsOnMainLand;

    private RushTrackRows rows =>
        field ??= new RushTrackRows(
            this,
            new RushTrackParts(
                index => m_ScrollBox.Child($"ItemList/UIActivityItem_{index}"),
                m_ScrollBox.Child("ExpBar"),
                m_ScrollBox.Child("ItemList"),
                m_ScrollView,
                m_PremiumMiddleBar,
                MiddleBarSize,
                m_CurIndex,
                m_BuyPremiumRewards.Node,
                m_BtnTips.Node,
                BarWidths.ForEvent(dataRush.currentRush)
            )
        )
        {
            GlowsWhenOpen = false,
            AheadBox = () =>
                dataRush.currentRush switch
                {
                    "Christmas23_outland" => "box_activity_levelbox_null_Christmas23",
                    "Garden_outland" => "box_activity_levelbox2_Garden_event",
                    _ => "box_activity_levelbox_null",
                },
        };

    public override void OnClose()
    {
        flyTween = true;
        var wasLast = DataRush.Instance.IsLast(dataRush);
        if (wasLast)
        {
            if (!isOnce && MakeLastOffer())
                return;
            if (!isComplete)
                EndReward();
        }
        if (wasLast || isComplete)
            LeaveTheIsland();

        RushTrackRows.StopUnlocking();
        AfterClose();
        RushManager.Instance.TokenActivityOn();
    }

    protected override void OnDismiss(string name) => OnClose();

    protected override void OnCreate()
    {
        SetImageIcon(m_GoldKeyActive.Node, $"{Localization.Language}_FreeRewards", "Text");
        SetImageIcon(m_GoldKeyNotActive.Node, $"{Localization.Language}_PremiumRewards", "Text");
        if (UIFrameLogic.instance is { } hud)
        {
            hud.HideOrShowBottom(true);
            hud.HideOrShowCeneter(true);
        }
        rows.Attach();
        if (string.IsNullOrEmpty(dataRush.currentRush))
        {
            OnClose();
            return;
        }

        ShowIsland();
        clock.Start(dataRush.delayActivityEndTime);
        stepList = RushTrack.Of(dataRush);
        ShowButtons();
        UpdateStepData();
    }

    protected override void OnClick(string name)
    {
        if (flyTween)
            return;

        switch (name)
        {
            case "BuyPremiumRewards" when !DataRush.Instance.IsLockPremiumReward(dataRush):
                OpenGoldKey(isLastGame: false);
                break;
            case "BtnDetails":
                UIManager.Instance.OpenUI(ModuleEnum.UIActivityTokenInfoLogic, dataRush);
                break;
            case "BtnStart":
                OnClose();
                UIMainLoadingLogic.Create();
                UIFrameLogic.instance?.SwapEventLand();
                LandManager.Instance.CreateEventLand(dataRush.currentRush);
                break;
            case "BtnComplete":
                OnClose();
                break;
            case "BtnTips":
                UIManager.Instance.OpenUI(ModuleEnum.UIActivityTipsLogic);
                break;
        }
    }

    protected override void AfterClose()
    {
        UIMainLoadingLogic.StopReadyingBackdrop();
        if (IsHome && shipIndex != DataShip.None)
            UIManager.Instance.PushUI(ModuleEnum.UIShipRewardLogic, UIArgs.Value(false, ShipPanelPriority, 0f), shipIndex);
        else if (!IsHome && loots.Count > 0)
            UIManager.Instance.PushUI(ModuleEnum.UIShipRewardLogic, UIArgs.Value(false, ShipPanelPriority, 0f), loots, "main");
        base.AfterClose();
    }

    protected override void SyncSystemTime() => clock.delay -= delayTime;

    private void ShowIsland()
    {
        if (
            !GameManager.Instance.IsExistActivityNotMain(dataRush.currentRush)
            || GameManager.Instance.GetActivityModel(dataRush.currentRush) is not { } island
        )
            return;

        m_ActivityBg.Sprite = LoadSpriteSync(island.ActivityRewardBg);
        m_Text.Value = Translate(island.ActivityTitle);
        var desc = island.ActivityRushDesc.Trim() is { Length: > 0 } key ? Translate(key).Trim() : "";
        m_Desc.SetActive(desc.Length > 0);
        m_Desc.Value = desc;
    }

    /// <summary>
    /// The way onto the island while the event runs, with the loading page's backdrop readied for the trip it starts; else the end's
    /// button once nothing is left to claim; else details.
    /// </summary>
    private void ShowButtons()
    {
        var isAllReached = stepList.Count > 0 && dataRush.stepRewards.Count == stepList.Count;
        var isDue = DataRush.Instance.CheckStepRewardState(dataRush);
        var (start, complete, details) =
            IsHome && clock.delay > 0 ? (true, false, false)
            : isAllReached && !isDue ? (false, true, false)
            : isAllReached ? (false, false, false)
            : (false, false, true);
        m_BtnStart.SetActive(start);
        if (start)
            UIMainLoadingLogic.ReadyBackdrop();
        m_BtnComplete.SetActive(complete);
        m_BtnDetails.SetActive(details);
    }

    private void UpdateStepData() => rows.UpdateStepData(dataRush, stepList, ItemProcess);

    private void ItemProcess(Node row, RewardStep step)
    {
        if (DataRush.Instance.GetRushStep(step.Step, dataRush) is not { } state)
            return;

        if (DataRush.Instance.IsLockPremiumReward(dataRush))
            ShowClaim(row, row.Child("PremiumItem"), state.premiumState >= RushStepState.Taken);
        ShowClaim(row, row.Child("NormalItem"), state.normalState >= RushStepState.Taken);
    }

    private void ShowClaim(Node row, Node item, bool isClaimed)
    {
        rows.ShowClaim(item, isClaimed, () => Claim(row));
        item.Child("Item_icon").SetActive(!isClaimed);
    }

    private void Claim(Node row) =>
        ADManager.Instance.ShowInsertAD(
            "EventReward",
            () =>
            {
                if (this.IsAlive() && row.IsAlive())
                    OnGetRewardMul(close: true);
            }
        );

    /// <summary>
    /// Pays every reached reward that is still due, of every step the track has. On the home island the first claim makes the
    /// panel's ship and later ones add only what they pay; the tally of the whole opening is kept for the close.
    /// </summary>
    private void OnGetRewardMul(bool close)
    {
        var paid = new Loot();
        var isBought = DataRush.Instance.IsLockPremiumReward(dataRush);
        foreach (var step in RushTrack.Reached(dataRush.token, stepList))
        {
            if (DataRush.Instance.GetRushStep(step.Step, dataRush) is not { } state)
                continue;

            if (state.normalState <= RushStepState.Reached)
            {
                Gather(step.SourceNormalRewards, paid);
                DataRush.Instance.UpdateNomralStepReward(step.Step, dataRush);
            }
            if (isBought && state.premiumState <= RushStepState.Reached)
            {
                Gather(step.SourcePremiumRewards, paid);
                DataRush.Instance.UpdatePremiumStepReward(step.Step, dataRush);
            }
        }
        loots.Gain(paid);
        if (IsHome && paid.Count > 0)
        {
            if (shipIndex == DataShip.None)
                shipIndex = DataShip.Instance.UpdateShip(paid);
            else
                DataShip.Instance.UpdateShipLooks(shipIndex, paid);
        }
        if (close)
            OnClose();
    }

    private void Gather(TargetReward[] rewards, Loot paid)
    {
        foreach (var reward in rewards)
        {
            paid.Gain(reward.Item, reward.Num);
            if (reward.Item == "Prop")
                RushManager.Instance.SendEvent(dataRush.currentRush, reward.Num);
            if (!IsHome)
                DataRush.Instance.UpdateEventLooks(reward.Item, reward.Num);
        }
    }

    private void OpenGoldKey(bool isLastGame) =>
        UIManager.Instance.OpenUI(
            ModuleEnum.UIGoldenKeyLogic,
            (Callback)(
                () =>
                {
                    if (!this.IsAlive())
                        return;

                    rows.Unlock(dataRush, stepList.Count);
                    UpdateStepData();
                    if (isLastGame)
                        RushPurchases.ReportFinish(dataRush, "GoldenKey");
                }
            ),
            dataRush,
            UIGoldenKeyLogic.RushMode
        );

    /// <summary>The first close after the event: the almost-done offer when steps are missing, or the golden key.</summary>
    /// <returns>Whether the panel stays open for it.</returns>
    private bool MakeLastOffer()
    {
        m_BtnDetails.SetActive(false);
        m_BtnStart.SetActive(false);
        m_BtnComplete.SetActive(true);
        if (DataRush.Instance.IsLastRewarded(dataRush))
            return false;

        isOnce = true;
        if (stepList.Count > dataRush.stepRewards.Count)
        {
            flyTween = false;
            UIManager.Instance.OpenUI(
                ModuleEnum.UIAlomstDoneLogic,
                (Callback)(
                    () =>
                    {
                        if (this.IsAlive())
                            UpdateStepData();
                    }
                ),
                dataRush
            );
            CollectCurrency();
            TellTheEnd();
            return true;
        }
        if (!DataRush.Instance.IsLockPremiumReward(dataRush))
        {
            OpenGoldKey(isLastGame: true);
            return true;
        }
        return false;
    }

    /// <summary>Pays what is still due and ends the rush; the close then goes on.</summary>
    private void EndReward()
    {
        isComplete = true;
        if (DataRush.Instance.CheckStepRewardState(dataRush))
            OnGetRewardMul(close: false);
        RushManager.Instance.ActivityExpire(false, true);
    }

    /// <summary>The coins and crystals left on the island are paid out as the event ends.</summary>
    private void CollectCurrency()
    {
        var leftover = LeftoverCurrency.Of(DataEventLand.Instance.GetAllPieces().Values.Select(piece => piece.obid));
        if (leftover.Count == 0)
            return;

        var title = GameManager.Instance.GetActivityModel(dataRush.currentRush)?.ActivityTitle ?? "";
        UIManager.Instance.PushUI(
            ModuleEnum.UIEventEndRewardPanelLogic,
            UIArgs.Value(false, 1, LeftoverPanelDelay),
            leftover,
            title
        );
    }

    /// <summary>
    /// On the island whose event is over, the player is told so and taken home. Every end does so, with or without the almost-done
    /// offer: the island's files are cleared on the way home, and the next event takes them up there, so a player left on the
    /// island would play on pieces that the next start throws away.
    /// </summary>
    private void TellTheEnd()
    {
        if (isEndTold || Scenes.Active != LandBase.EventLandScene)
            return;

        isEndTold = true;
        UIManager.Instance.PushUI(
            ModuleEnum.UIExplainLogic,
            UIArgs.Value(false, 1, EndPopupDelay),
            Translate("window.event.end"),
            (Callback)ReturnHome
        );
    }

    /// <summary>
    /// The rush has ended: the player leaves its island. Its files are cleared at once when the player is home, and otherwise on
    /// the way home, so that the board still in play on the island stays saved until it is left.
    /// </summary>
    private void LeaveTheIsland()
    {
        TellTheEnd();
        if (GameManager.Instance.currentLandName == "Holiday3")
        {
            UIMainLoadingLogic.Create();
            MapManager.Instance.CreateMainLand();
            GameManager.Instance.SwapLand(Define.MainLand);
            UIFrameLogic.instance?.SwapEventMainLand();
        }
        DataRush.Instance.ForgetEndedIsland();
    }

    private static void ReturnHome()
    {
        UIMainLoadingLogic.Create();
        UIFrameLogic.instance?.SwapEventMainLand();
        MapManager.Instance.CreateMainLand();
        TAEvent.SendEvent("island_enter", new() { ["island_name"] = "Home" });
    }
}

namespace CorvaneGame;

/// <summary>The shop. This file is its frame: the tabs, the red points, the stock refresh and the close.</summary>
public sealed partial class UIShop2Logic : UIShop2
{
    private const int TaskTipClosed = 4;
    private const float SpecialTabDelay = 0.1f;
    private const float NextWindowTipDelay = 0.5f;
    private const int PointUp = 180;
    private const int PointLeft = 270;

    /// <summary>How far the arrow's tip keeps from the tab it points at.</summary>
    private const float TabGap = 8;
    private const float CardArrowScale = 0.7f;

    private static readonly Vector2 OnCardButton = new(0, -20);

    private int tabIndex;
    private FreeEnergyType freeEnergyType;
    private bool isBonusArrow;
    private (int Coins, int Crystals)? shownWallet;

    private static bool IsHome => GameManager.Instance.IsOnMainLand;

    private static bool IsChestQuestDone => DataQuest.Instance.CheckQuestFinished(QuestLook.FreeChestQuest);

    /// <summary>In the order of <see cref="ShopTab"/>.</summary>
    private Tab[] Tabs =>
        field ??= [
            new(m_CoinToggle, m_Coins, InitCoins, "window.shop.coins.message", "coins"),
            new(m_MaterialToggle, m_Materials, InitMaterials, "window.shop.materials.message", "material", HasStock: true),
            new(m_BuildingToggle, m_Buildings, InitBuildings, "window.shop.buildings.message", "building", HasStock: true),
            new(m_EnergyToggle, m_Energy, IsHome ? InitEnergys : InitEventEnergys, "window.shop.energy.message", "energy"),
            new(m_GemsToggle, m_Gems, InitGems, "window.shop.gems.message", "gem"),
            new(m_SpecialToggle, m_Special, InitSpecial, "window.shop.special.message", "special", HasStock: true),
            new(m_EventLandToggle, m_EventLand, InitEventLand, "window.shop.special.message", Detail: null, HasStock: true),
        ];

    private Tab? CurrentTab => Array.Find(Tabs, tab => tab.Toggle.IsOn);

    /// <param name="tabIndex">A <see cref="ShopTab"/> that exists on the current land.</param>
    /// <param name="freeEnergyType">The newcomer's offer that the energy tab shows.</param>
    /// <param name="isBonusArrow">Points at the lottery.</param>
    public static UIShop2Logic Create(
        int tabIndex = ShopTab.Coins,
        FreeEnergyType freeEnergyType = FreeEnergyType.None,
        bool isBonusArrow = false
    )
    {
        var panel = CreateUI<UIShop2Logic>("UIShop2", CoreUILayer.Guide);
        (panel.tabIndex, panel.freeEnergyType, panel.isBonusArrow) = (tabIndex, freeEnergyType, isBonusArrow);
        return panel;
    }

    public override void OnClose()
    {
        if (UIIsClose() || isIslandGoodsFlying)
            return;

        StopListening();
        StopWatchingGems();
        SendShipOff();
        StopRowMotion();
        Messenger.Broadcast(EventDefine.GUIDE_TASK_TIP_STEP, TaskTipClosed);
        Messenger.Broadcast(EventDefine.GUIDE_HIDE_ENERGY_TIP);
        base.OnClose();
    }

    protected override void OnCreate()
    {
        foreach (var toggle in (Toggle[])[m_MaterialToggle, m_BuildingToggle, m_SpecialToggle])
            toggle.SetActive(IsHome);
        m_EventLandToggle.SetActive(!IsHome);

        Listen<int>(EventDefine.SHOP_CAPACITY_TIME_UPDATE, UpdateRefreshTime);
        Listen(EventDefine.SHOP_UPDATE_ENERGY_ACTIVITY, EnergyActivity);
        Listen(EventDefine.SHOP_REDPOINT, ProcessShopRedPoint);
        Listen(EventDefine.SHOP_NEXT_ENERGY_ACTIVITY_TIP, ShopNextEnergyActivityTip);
        Listen(EventDefine.FESTIVAL_LIMIT_STATE_UPDATE, FestivaLimitStateUpdate);
        if (IsHome)
            ProcessShopRedPoint();
        ShowRefreshTime(Math.Max(ConstantsManager.Instance.CalShopDelay(), 0));
        StartRoutine(OpenTabSoon());
    }

    /// <summary>The panel covers the HUD's counters, so it shows what the player has to spend itself.</summary>
    protected override void OnLateUpdate()
    {
        var wallet = (Player.dataUserSave.coin, Player.dataUserSave.crystal);
        if (shownWallet == wallet)
            return;

        shownWallet = wallet;
        SetText("CoinBalance/Text", $"{wallet.coin}");
        SetText("CrystalBalance/Text", $"{wallet.crystal}");
    }

    protected override void Opened() => ShowArrow();

    protected override void ActiveClose()
    {
        if (tabIndex == ShopTab.Gems)
            ReportGemStep(offerName: "", click: "close");
    }

    protected override void OnToggleChanged(string name, bool isOn)
    {
        var tab = Tabs.First(tab => tab.Toggle.Node.Name == name);
        tab.Container.SetActive(isOn);
        if (isOn)
            Describe(tab);

        if (isOn && tab.Toggle == m_EnergyToggle && IsHome && freeEnergyType == FreeEnergyType.None && Player.FreebigEnergyPack())
            GameManager.Instance.ShowTipByKey("tips.guide.not.active");
        else
            tab.Build(isOn);
        if (tab.Detail is not null)
            TAEvent.SendEvent("shop_process", new() { ["change_type"] = "click_module", ["change_detail"] = tab.Detail });
    }

    /// <summary>The refresh button is the only one that gets here.</summary>
    protected override void OnClick(string name)
    {
        if (ConstantsManager.Instance.CalShopDelay() is not (>= 1 and var delay))
            return;

        var (cost, period) = (ConstantsManager.Instance.CalShopRefreshDiamond(delay), DataShop.Instance.GetRefreshTime());
        if (Player.dataUserSave.crystal < cost)
            UIManager.Instance.OpenUI(ModuleEnum.UISpendNotDiamondBoxLogic, (Callback)(() => m_GemsToggle.IsOn = true));
        else
            UIManager.Instance.OpenUI(ModuleEnum.UISpendDiamondBoxLogic, (Callback)(() => BuyRefresh(cost, period)), cost);
    }

    private static void Rebuild(Tab tab)
    {
        tab.Build(false);
        tab.Build(true);
    }

    /// <summary>
    /// The tab opens over the first frames of the shop's fade, while it is still all but clear: the copies that its cards are made of
    /// in the next frame, then the cards. Made in the frame that builds the shop, they took most of that frame's step.
    /// </summary>
    private IEnumerator<Wait> OpenTabSoon()
    {
        yield return Wait.NextFrame;
        _ = tabIndex is ShopTab.Coins or ShopTab.Energy or ShopTab.Gems ? shopItemPool : shopResItemPool;
        yield return Wait.NextFrame;
        if (IsServing)
            OpenTab();
    }

    private void OpenTab()
    {
        if (tabIndex == ShopTab.Special)
            AddTimer(SpecialTabDelay, _ => m_SpecialToggle.IsOn = true);
        else
            Tabs.ElementAtOrDefault(tabIndex - 1)?.Toggle.IsOn = true;
    }

    private void Describe(Tab tab)
    {
        m_DescGO.SetActive(!tab.HasStock);
        m_RefreshGO.SetActive(tab.HasStock);
        (tab.HasStock ? m_RefreshGO : m_DescGO).Node.Child<Text>("Desc").Value = Translate(tab.DescriptionKey);
    }

    /// <summary>The event-land tab only ever changes in place.</summary>
    private void UpdateCurrentTab()
    {
        if (CurrentTab is { } tab && tab.Toggle != m_EventLandToggle)
            Rebuild(tab);
    }

    private void UpdateCapacity()
    {
        if (CurrentTab is { HasStock: true } tab)
            Rebuild(tab);
    }

    private void FestivaLimitStateUpdate()
    {
        if (FestivalLimitManager.Instance.GetShoppingEnergyReward(out _))
            UpdateCurrentTab();
    }

    private void UpdateRefreshTime(int delay)
    {
        ShowRefreshTime(delay);
        if (delay < 1)
            UpdateCapacity();
    }

    private void ShowRefreshTime(int delay) =>
        (m_Time.Value, m_Amount.Value) = (Utils.GetTimeText(delay), $"{ConstantsManager.Instance.CalShopRefreshDiamond(delay)}");

    /// <param name="cost">The price when the player asked.</param>
    /// <param name="period">The start of the period that the player asked to end. If it has ended by itself meanwhile, the
    /// shelves are full already, and nothing is charged.</param>
    private void BuyRefresh(int cost, long period)
    {
        if (DataShop.Instance.GetRefreshTime() != period)
            return;

        AnnounceCrystalSpend();
        DataShop.Instance.ClearCapacity();
        Player.UpdateCrystal(-cost, onlyData: false, Define.CurrencyChangeType.SPEEDUP, "shopLeft");
        UpdateCapacity();
        Messenger.Broadcast(EventDefine.SHOP_REDPOINT);
    }

    private void ProcessShopRedPoint()
    {
        Mark(m_EnergyToggle, !JobCosts.HasFreeEnergyPack && LotteryWindow() is { Open: > 0 });
        Mark(m_SpecialToggle, MarketManager.Instance.GetMainSpecial().Exists(row => row is { IsFreeChest: true, Left: > 0 }));
        Mark(m_CoinToggle, ADManager.Instance.IsShowAD(ShopPlacement.Coins));
        Mark(m_GemsToggle, ADManager.Instance.IsShowAD(ShopPlacement.Gems));

        static void Mark(Toggle toggle, bool hasNews) => toggle.Node.Child("RedPoint").SetActive(hasNews);
    }

    /// <summary>
    /// Points up at a card's button from below, its tip on the button's lower half. Drawn smaller than elsewhere, it fits the strip
    /// between the cards and the line below them, which stays readable.
    /// </summary>
    private void PointUpAt(Node button) => ShowGuideArrow(OnCardButton, button, PointUp).Scale = new Vector2(CardArrowScale);

    /// <summary>
    /// Points the way to the first free chest, unless the open tab has something of its own to point at. The arrow points at the
    /// last tab from the frame beside it: from below it would hide the first card's title, and from above it goes under the awning.
    /// </summary>
    private void ShowArrow()
    {
        if (mIsShowGuideArrow || m_SpecialToggle.IsOn)
            return;

        if (IsHome && DataQuest.Instance.QuestIsExist(QuestLook.FreeChestQuest) && !IsChestQuestDone)
            ShowGuideArrow(m_SpecialToggle.Node.BoundsIn(Node).At(new(1, 0.5f)) + new Vector2(TabGap, 0), Node, PointLeft);
    }

    /// <param name="Toggle">Its button in the strip.</param>
    /// <param name="Container">What holds its list.</param>
    /// <param name="Build">Fills the list, or with false empties it.</param>
    /// <param name="DescriptionKey">The line below the list.</param>
    /// <param name="Detail">Its name in analytics; null for a tab that is not reported.</param>
    /// <param name="HasStock">Its goods run out, and it shows the refresh clock.</param>
    private sealed record Tab(
        Toggle Toggle,
        Node Container,
        Action<bool> Build,
        string DescriptionKey,
        string? Detail,
        bool HasStock = false
    );
}

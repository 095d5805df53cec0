using Reason = Bramblewood.Define.CurrencyChangeType;

namespace CorvaneGame;

// What all tabs share: listing cards, taking payment, and the rows that are paid with a video.
public sealed partial class UIShop2Logic
{
    private const string AppearanceTag = "Animation";
    private const string VideoTimer = "video";
    private const string EnergyTimer = "energy";
    private const string ArrowTimer = "arrow";
    private const string ContentPath = "ScrollView/Viewport/Content";
    private const int PooledRows = 6;
    private const float RowInterval = 0.13f;
    private const int NoCrystalsTip = 3;
    private const int NoCoinsTip = 5;
    private const int NoVideoTip = 11;

    private const string FreeCard = "green";
    private const string VideoCard = "violet";

    private readonly List<ShopRow> listed = [];

    private static DataUser Player => DataUser.Instance;

    private GameObjectPool shopItemPool => field ??= GameObjectPool.Of("UIShopItem", Node, PooledRows);

    private GameObjectPool shopResItemPool => field ??= GameObjectPool.Of("UIShopResItem", Node, PooledRows);

    /// <summary>False from the moment the panel begins to close: what comes late, as a video's reward does, asks this.</summary>
    private bool IsServing => this.IsAlive() && !UIIsClose();

    /// <summary>Holds a card's place in the list, and lets it pop in when its turn comes.</summary>
    private static IEnumerator<Wait> Animation(float dt, ShopRow row)
    {
        row.Info.SetActive(false);
        yield return Wait.Seconds(dt);
        row.Info.SetActive(true);
        row.Node.RebuildLayout();
        row.Info.Scale = new Vector2(0.8f);
        row.Info.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
    }

    private static bool CanPay(Define.Currency currency, int price)
    {
        var canPay = GameManager.BalanceOf(currency) >= price;
        if (!canPay)
            GameManager.Instance.ShowTip(currency == Define.Currency.COIN ? NoCoinsTip : NoCrystalsTip);
        return canPay;
    }

    /// <summary>Takes the price of a row, and counts the purchase for the quests.</summary>
    private static void Pay(Define.Currency currency, int price, int uid, string pieceId = "")
    {
        CountPurchase();
        if (currency == Define.Currency.COIN)
            Player.UpdateCoin(-price, onlyData: false, Reason.SHOP, uid, pieceId);
        else
            Player.UpdateCrystal(-price, onlyData: false, Reason.SHOP, uid);
    }

    private static void CountPurchase() => Messenger.Broadcast(EventDefine.BUY_PURCHASEINMARKET, "");

    private static void AnnounceCrystalSpend() =>
        Messenger.Broadcast(EventDefine.WORKER_RUBY_TIMING_EVENT, GamingData.WorkerRubyTiming.AtHome());

    /// <summary>Asks before crystals are spent on goods.</summary>
    private static void ConfirmCrystals(int price, int count, string icon, Action buy)
    {
        Callback confirm = () =>
        {
            AnnounceCrystalSpend();
            buy();
        };
        UIManager.Instance.OpenUI(ModuleEnum.UISpendDiamondBox2Logic, confirm, price, count, icon);
    }

    private static void GrantFestivalEnergy(Vector2 from)
    {
        if (FestivalLimitManager.Instance.GetShoppingEnergyReward(out var count))
            GameManager.Instance.PlayCurrencyAnimate(Define.Currency.ENERGY, count, from, Reason.ENERGY_FIREFLY);
    }

    /// <summary>Grants a currency from a card's amount, with the festival's bonus unless it is an event island's energy.</summary>
    private static void Grant(ShopRow row, Define.Currency currency, int amount, Reason reason, int? uid = null)
    {
        var from = row.CentreOf("Diamond");
        GameManager.Instance.PlayCurrencyAnimate(currency, amount, from, reason, uid);
        if (currency != Define.Currency.EVENTENERGY)
            GrantFestivalEnergy(from);
    }

    private static void ShowSupplyPack()
    {
        if (Scenes.Active != UIControl.SceneName)
            Messenger.Broadcast(EventDefine.LACKOFRESOUCE, "CrystalsAndCoins");
    }

    private static void ReportVideoShown(string placement, bool isReady) =>
        TAEvent.SendEvent(
            "video_ad",
            new EventProperties { ["show"] = isReady ? 1 : 0, ["video_type"] = placement }.WithProgress()
        );

    private static string? PriceSprite(CurrencyObject? price) =>
        PriceCurrency(price) switch
        {
            Define.Currency.COIN => "img_coin",
            Define.Currency.CRYSTAL => "img_diamond",
            _ => null,
        };

    private static Define.Currency? PriceCurrency(CurrencyObject? price) =>
        price?.Currency switch
        {
            PriceCode.Coins or "coins" => Define.Currency.COIN,
            PriceCode.Crystals => Define.Currency.CRYSTAL,
            _ => null,
        };

    /// <summary>Empties a tab's list, and stops all that its cards had running.</summary>
    private void ClearRows(Node tab, GameObjectPool pool)
    {
        StopRowMotion();
        listed.Clear();
        foreach (var timer in (string[])[VideoTimer, EnergyTimer, ArrowTimer])
            ClearTimer(timer);
        if (tab.Child(ContentPath) is { Children.Count: > 0 } content)
        {
            HideGuideArrow();
            pool.PushChildren(content);
        }
    }

    private void StopRowMotion()
    {
        Routines.Kill(AppearanceTag);
        snapSequence?.Kill();
    }

    /// <param name="tab">The tab whose list gets the card.</param>
    /// <param name="pool">Where the card comes from.</param>
    /// <param name="turn">Its place in the order of appearance; null to show it at once.</param>
    private ShopRow AddRow(Node tab, GameObjectPool pool, int? turn)
    {
        var row = new ShopRow(
            this,
            pool.GetObject(tab.Child(ContentPath)),
            hasLandSprites: !IsHome && (tab == m_Energy || tab == m_EventLand)
        );
        listed.Add(row);
        row.Info.SetActive(turn is null);
        if (turn is { } place)
            Routines.Run(Animation(place * RowInterval, row), AppearanceTag).EndWith(this);
        return row;
    }

    /// <summary>Makes a card's button play a video. The reward runs once it has been watched to its end.</summary>
    private void OfferVideo(ShopRow row, string placement, Action reward)
    {
        row.Show("AdBtn/Image");
        row.Write("AdBtn/Text", Translate("window.ad.firefly.btn"));
        row.Offer("AdBtn", Watch);

        void Watch()
        {
            if (ADManager.Instance.IsShowAD(placement))
                ADManager.Instance.ShowRewardedVideo(placement, OnWatched);
            else
                GameManager.Instance.ShowTip(NoVideoTip);
        }

        void OnWatched()
        {
            if (placement == ShopPlacement.EventEnergy ? !this.IsAlive() : !IsServing)
                return;

            if (placement is ShopPlacement.Materials or ShopPlacement.Gems)
                AppsFlyer.SendEvent(placement, null);
            else
                GameManager.Instance.SendAppFlyerEvent(placement);
            reward();
            UpdateCurrentTab();
        }
    }

    /// <summary>Shows how long a video row has to wait, and rebuilds the tab when that is over.</summary>
    /// <returns>Whether the video can be watched now.</returns>
    private bool ShowVideoWait(ShopRow row, string placement, bool dimsWhileCounting = false)
    {
        var next = new VideoAdNextTimeObject();
        if (ADManager.Instance.GetVideoDelay(placement, next) < 1)
            return true;

        var isSpent = next.nextTime.Length > 0;
        if (isSpent || dimsWhileCounting)
        {
            row.Dim();
            row.Grey("AdBtn");
            row.Grey("Diamond/Image");
        }
        if (isSpent)
        {
            row.Lock();
            row.Show("NextTime");
            row.Write("NextTime", next.nextTime);
            row.Show("AdBtn/Image", false);
            row.Write("AdBtn/Text", Translate("window.shop.video.waiting"), UIMASKTEXTCOLOR);
        }
        Tick();
        AddLoopTimer(1, 1, _ => Tick(), VideoTimer);
        return false;

        bool Tick()
        {
            var left = ADManager.Instance.GetVideoDelay(placement);
            if (left < 1)
                UpdateCurrentTab();
            else if (!isSpent)
                row.Write("AdBtn/Text", Utils.GetTimeText(left), dimsWhileCounting ? UIMASKTEXTCOLOR : UIWHITECOLOR);
            return left >= 1;
        }
    }
}

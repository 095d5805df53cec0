/*
 * Lets the player pay to end a wait, or call the job off, while the panel keeps its own countdown
 * of the seconds left. Create stores the job's details and OnCreate draws them and starts a
 * one-second timer, which reprices the job on each tick. Running out of time, paying, or a video
 * that uses up the wait all end in Finish, which runs the caller's callback and closes the panel.
 * Stopping goes through a confirmation popup to StopJob and never runs that callback.
 */
using Kind = Bramblewood.Define.PieceType;

namespace CorvaneGame;

public abstract class UICompleteNow : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_Time => Bound<Text>();
    public Text m_NeedDiamond => Bound<Text>();
    public Node m_go => Bound<Node>();
    public Button m_BuyBtn => Bound<Button>();
    public Image m_TimeIcon => Bound<Image>();
    public Text m_ADTime => Bound<Text>();
    public Image m_TimeBox => Bound<Image>();
    public Text m_AdText => Bound<Text>();
    public Button m_ADBtn => Bound<Button>();
    public Node m_ADBox => Bound<Node>();
    public Text m_Text => Bound<Text>();
    public Button m_StopBtn => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>Offers to finish a running job for crystals, to shorten a construction by a video, or to call the job off.</summary>
public sealed partial class UICompleteNowLogic : UICompleteNow
{
    private const int NoCrystalsTip = 3;
    private const int NoCoinsTip = 5;

    private int delay;
    private Callback? cb;
    private bool isDay;
    private UIPiece? uIPiece;

    /// <summary>The price: crystals, or coins during a festival.</summary>
    private int needDiamond;
    /// <summary>
    /// Stays zero, which means crystals, unless OnCreate fetches a modifier for a mine or a
    /// building.
    /// </summary>
    private float timersPriceModifier;

    private bool IsPaidInCoins => timersPriceModifier > 0;

    /// <summary>
    /// The arms are tried in order, so a building site in the hands of a red worker is refused
    /// before its data is looked at. Plants and orders reach the last arm and cannot be stopped.
    /// </summary>
    private bool CanBeStopped =>
        uIPiece switch
        {
            UIBuildablePiece { isUseRedWorking: true } => false,
            { data: BuildablePiece building } => !building.isRedWorker,
            { data: Obstacle obstacle } => !obstacle.special,
            _ => uIPiece is UIBuildSite,
        };

    /// <summary>
    /// Orders have no piece and fall to the last arm, as does any piece of a kind not named here.
    /// </summary>
    private string SpendingTag =>
        uIPiece switch
        {
            UIObstacle => "obstacle",
            UIPlant => "plant",
            UIBuilding => "building",
            UICastle => "castle",
            UIMine => "mine",
            _ => "order",
        };

    /// <param name="delay">The seconds left.</param>
    /// <param name="cb">Finishes the job.</param>
    /// <param name="isDay">Charge by the day, not by the hour.</param>
    /// <param name="uIPiece">The piece whose job it is; none for an order.</param>
    public static UICompleteNowLogic Create(int delay, Callback? cb, bool isDay = false, UIPiece? uIPiece = null)
    {
        var panel = CreateUI<UICompleteNowLogic>("UICompleteNow", CoreUILayer.Popup);
        (panel.delay, panel.cb, panel.isDay, panel.uIPiece) = (delay, cb, isDay, uIPiece);
        return panel;
    }

    public override void OnClose()
    {
        // Closing with the video still on offer counts as turning it down. The check on the closed
        // state keeps a second call from reporting it again.
        if (isClickAd && !UIIsClose())
            ReportVideo("btn_click", 0);
        // Once this is cleared, a late call to Finish cannot complete the job a second time.
        cb = null;
        base.OnClose();
    }

    protected override void OnCreate()
    {
        // The modifier has to be known before CalDiamond runs, since it settles both the currency
        // and the amount.
        if (uIPiece is { dataType: Kind.MINE or Kind.BUILDING })
            timersPriceModifier = FestivalLimitManager.Instance.GetTimersPriceModifier();
        ShowJob();
        // This sets isClickAd, without which UpdateADTime below would return at once.
        UpdateButtonState();
        CalDiamond();
        UpdateADTime();
        AddLoopTimer(1, 1, _ => TimeUpdate(), "CompleteNowTimeUpdate");
    }

    protected override void OnClick(string name)
    {
        switch (name)
        {
            case "BuyBtn" when IsPaidInCoins:
                BuyWithCoins();
                break;
            case "BuyBtn":
                BuyWithCrystals();
                break;
            case "ADBtn":
                WatchVideo();
                break;
            case "StopBtn":
                AskToStop();
                break;
        }
    }

    protected override void SyncSystemTime()
    {
        // The subtraction may take the count below zero; the label then shows zero, and the next
        // tick finishes the job.
        delay -= delayTime;
        CalDiamond();
    }

    private void ShowJob()
    {
        // An order has no piece, so the icon and name are left alone.
        if (uIPiece is null)
            return;
        var job = Node.Get("Job");
        SetImageIcon(job, uIPiece.obid, "Slot/Icon");
        job.Get<Text>("Name").Value = PieceManager.Instance.GetPieceNameById(uIPiece.obid);
    }

    private void CalDiamond()
    {
        var prices = ConstantsManager.Instance;
        // The price follows the seconds left, so it is worked out again whenever they change.
        needDiamond = isDay ? prices.CalBaseDayKillCdNeedDiamond(delay) : prices.CalBaseHourKillCdNeedDiamond(delay);
        // The cast drops the fraction: a base price of 7 with a modifier of 0.5 costs 3 coins, and
        // a result below 1 is free.
        if (IsPaidInCoins)
            needDiamond = (int)(timersPriceModifier * needDiamond);

        var isFree = needDiamond < 1;
        m_Time.Value = Utils.GetTimeText(Math.Max(delay, 0));
        m_NeedDiamond.Value = isFree ? Translate("common.button.free") : $"{needDiamond}";
        m_go.Get<Image>("Image/Img").Sprite = LoadUISprite(IsPaidInCoins ? "img_coin" : "img_diamond");
        m_go.Get("Image").SetActive(!isFree);
        m_go.Get("Text").SetActive(!isFree);
    }

    private void UpdateButtonState()
    {
        // The time must exceed the minimum; a construction with exactly that many seconds left
        // gets no offer.
        isClickAd = uIPiece is UIBuildablePiece && delay > ConstantsManager.Instance.GetInt("AdBuildingMinTime");
        m_ADBox.SetActive(isClickAd);
        m_StopBtn.SetActive(CanBeStopped);
    }

    private bool TimeUpdate()
    {
        // The count drops before the test, so a job with 1 second left finishes on this tick.
        if (--delay > 0)
        {
            CalDiamond();
            UpdateADTime();
            return true;
        }

        Finish();
        // A question about stopping the job has no meaning once the job is done, so its popup goes
        // too.
        if (UIManager.Instance.IsExistUI(ModuleEnum.UIConfirmPopupLogic))
            UIManager.Instance.CloseUI(ModuleEnum.UIConfirmPopupLogic);
        return false;
    }

    private void Finish()
    {
        // The callback must run before OnClose, which clears it.
        cb?.Invoke();
        OnClose();
    }

    private void BuyWithCoins()
    {
        // A free job has a price of 0, which any balance that is not negative meets, so it passes
        // through here as well.
        if (DataUser.Instance.GetDataUser().coin >= needDiamond)
        {
            DataUser.Instance.UpdateCoin(-needDiamond, false, Define.CurrencyChangeType.SPEEDUP, "building");
            Finish();
        }
        else if (JobCosts.IsShopOpenToPlayer)
            MarketManager.Instance.OpenShop(ModuleEnum.UIShopLogic, ShopTab.Coins);
        else
            GameManager.Instance.ShowTip(NoCoinsTip);
    }

    private void BuyWithCrystals()
    {
        if (DataUser.Instance.GetUserCrystal() >= needDiamond)
        {
            // SpendCrystals does nothing for a price of zero, so a free finish goes unpaid and
            // unreported.
            JobCosts.SpendCrystals(needDiamond, SpendingTag);
            Finish();
        }
        else if (JobCosts.IsShopOpenToPlayer)
        {
            UIManager.Instance.OpenUI(ModuleEnum.UIShop2Logic, ShopTab.Gems);
            // The panel closes without finishing the job, which goes on running while the player
            // shops.
            OnClose();
        }
        else
            GameManager.Instance.ShowTip(NoCrystalsTip);
    }

    private void AskToStop()
    {
        // Only a cut's question names an amount of energy, with 0 when the obstacle is not found;
        // everything else gets the construction's wording.
        var (type, question) = uIPiece is { data: Obstacle obstacle }
            ? ("cut", Translate("window.stop.cut.confirm", PieceManager.Instance.FindObstacle(obstacle.obid)?.EnergyCost ?? 0))
            : ("build", Translate("window.stop.build.confirm"));
        // Nothing stops yet: the panel stays open and counting until the popup calls StopJob.
        UIManager.Instance.OpenUI(ModuleEnum.UIConfirmPopupLogic, type, null, new Callback(StopJob), question);
    }

    private void StopJob()
    {
        (uIPiece as UIBuildSite)?.StopBuilding();
        (uIPiece as UIObstacle)?.StopKillTree();
        // OnClose is called directly, not through Finish, because a stopped job must not be
        // completed.
        OnClose();
    }
}

/*
 * Shows a castle's stars, points and possible gifts, and lets the player collect from it or cut
 * its rest short. For a ready castle, a click checks and spends energy and then runs callback2.
 * For a resting one, a timer counts delay down and reprices the wake-up each second, until the
 * time runs out or crystals are paid; both ways end in EndWait, which runs callback and closes the
 * panel. The icon swaps this panel for the building tips, which later reopen it.
 */
namespace CorvaneGame;

public abstract class UICastleWaitCollect : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_TitleText => Bound<Text>();
    public Node m_AttachPoint => Bound<Node>();
    public Text m_TextDesc => Bound<Text>();
    public Text m_NeedPrice => Bound<Text>();
    public Node m_Refresh => Bound<Node>();
    public Text m_NeedCollectPrice => Bound<Text>();
    public Node m_Collect => Bound<Node>();
    public Button m_CollectBtn => Bound<Button>();
    public Node m_ItemBox => Bound<Node>();
    public Text m_RefreshTime => Bound<Text>();
    public Slider m_Slider => Bound<Slider>();
    public Text m_ExpNum => Bound<Text>();
    public Text m_Text => Bound<Text>();
    public Button m_Icon => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>A whole castle's stars and gifts. A ready castle is collected here for energy, and a resting one woken for crystals.</summary>
public sealed class UICastleWaitCollectLogic : UICastleWaitCollect
{
    private Callback? callback;
    private Callback? callback2;
    private int delay;
    /// <summary>
    /// The crystals to wake the castle now, worked out again by CalDiamond as delay falls. Below 1,
    /// waking is free.
    /// </summary>
    private int needDiamond;
    private Castle castle = new();
    private bool isCollect;

    /// <summary>
    /// A level without a row costs 0, so it can be collected for no energy.
    /// </summary>
    private int EnergyPrice => castle.RowOf(castle.level)?.Price.Amount ?? 0;

    /// <param name="delay">The seconds left of the wait.</param>
    /// <param name="callback">Ends the wait.</param>
    /// <param name="callback2">Starts the collection.</param>
    /// <param name="castle">The castle's data.</param>
    /// <param name="isCollect">The castle is ready.</param>
    public static UICastleWaitCollectLogic Create(
        int delay,
        Callback? callback,
        Callback? callback2,
        Castle castle,
        bool isCollect
    )
    {
        var panel = CreateUI<UICastleWaitCollectLogic>("UICastleWaitCollect", CoreUILayer.Normal);
        (panel.delay, panel.callback, panel.callback2, panel.castle, panel.isCollect) = (
            delay,
            callback,
            callback2,
            castle,
            isCollect
        );
        return panel;
    }

    protected override void OnCreate()
    {
        m_TitleText.Value = PieceManager.Instance.GetPieceNameById(castle.obid);
        UpdateStar();
        RefreshDropItem();

        m_Collect.SetActive(isCollect);
        m_Refresh.SetActive(!isCollect);
        SetActive("Wait", !isCollect);
        if (isCollect)
            JobCosts.ShowEnergyPrice(m_NeedCollectPrice, EnergyPrice);
        else
        {
            // Runs once before the timer, whose first tick comes later, so that the price and the
            // time are filled from the start.
            CalDiamond();
            AddLoopTimer(1, 1, _ => TimeUpdate());
        }
    }

    protected override void OnClick(string name)
    {
        if (name == "Icon")
        {
            OnClose();
            // Passes on delay as it has ticked down so far, not as it was when the panel opened,
            // so the tips carry on from the right time.
            UIManager.Instance.OpenUI(ModuleEnum.UICastleBuildTipsLogic, delay, callback, callback2, castle, isCollect);
        }
        else if (isCollect)
            Collect();
        else if (needDiamond < 1)
            PayToWake();
        else
            UIManager.Instance.OpenUI(
                ModuleEnum.UISpendDiamondBoxLogic,
                new Callback(PayToWake),
                needDiamond,
                "window.castle.refresh"
            );
    }

    /// <summary>
    /// Takes a jump in time off in one step. If delay goes from 50 to -10, the next tick makes it
    /// -11 and ends the wait.
    /// </summary>
    protected override void SyncSystemTime() => delay -= delayTime;

    private void UpdateStar()
    {
        GetUIControl<Image>("CastleLevelUp/Castle/CastleImage").Sprite = LoadSpriteSync(castle.obid);
        // At level 2 with a progress of 0.5, stars 1 and 2 are full, star 3 is half full, and 4
        // and 5 are empty.
        for (var star = 1; star <= Castle.TopLevel; star++)
            GetUIControl<Image>($"CastleLevelUp/StarGroup/Star{star}/Fill").FillAmount = StarBar.FillOf(
                star,
                castle.level,
                castle.Progress
            );

        // The top level has no next star to earn points for, so the price is shown as fully paid,
        // such as 200/200.
        var points = castle.level >= Castle.TopLevel ? castle.UpgradePrice : castle.curUpgradePrice;
        m_Slider.Value = castle.Progress;
        m_ExpNum.Value = $"{Translate("window.castlewaitcollect.rating")} {points}/{castle.UpgradePrice}";
    }

    private void RefreshDropItem()
    {
        // Gifts are keyed by castle and level together; without such a row the list stays empty.
        if (PieceManager.Instance.GetCastleById($"{castle.obid}_{castle.level}") is not { } row)
            return;
        var list = m_ItemBox.Child("Scroll View/Viewport/Content");
        foreach (var obid in row.pieceWeights.Keys)
            SetImageIcon(Template.Instantiate("UICastleDropItem", list), obid, "Parent/Image");
        CentreWhenItFits(list);
    }

    private void CalDiamond()
    {
        needDiamond = ConstantsManager.Instance.CalBaseDayKillCdNeedDiamond(delay);
        var isFree = needDiamond < 1;
        // Delay may be below zero, and the text then stops at zero.
        m_RefreshTime.Value = Utils.GetTimeText(Math.Max(delay, 0));
        m_NeedPrice.Value = $"{needDiamond}";
        m_NeedPrice.SetActive(!isFree);
        m_Refresh.Get("Image").SetActive(!isFree);
        m_Refresh.Get("TextDesc").SetActive(isFree);
    }

    private bool TimeUpdate()
    {
        if (--delay > 0)
            CalDiamond();
        else
            EndWait();
        // True while the wait goes on: a delay of 2 drops to 1 and reprices, and the next tick
        // drops it to 0, ends the wait and returns false.
        return delay > 0;
    }

    private void Collect()
    {
        // When energy is short, nothing is spent and the panel stays open.
        if (!JobCosts.HasEnergy(EnergyPrice))
        {
            JobCosts.TellNoEnergy();
            return;
        }

        // Reported before the spending, so the balance is still untouched at that point.
        JobCosts.ReportWork(castle, EnergyPrice);
        JobCosts.SpendEnergy(castle, EnergyPrice, Define.CurrencyChangeType.CASTLE);
        callback2?.Invoke();
        Messenger.Broadcast(EventDefine.USE_CASTLE, castle);
        OnClose();
    }

    private void PayToWake()
    {
        // The wait may have run out behind the confirmation.
        if (UIIsClose())
            return;

        // Charges the price as it stands now, which may have fallen since the confirmation was
        // opened. Too few crystals lead to the gem shop, and the castle goes on resting.
        if (DataUser.Instance.GetUserCrystal() >= needDiamond)
        {
            JobCosts.SpendCrystals(needDiamond, "castleCollect");
            EndWait();
        }
        else
        {
            UIManager.Instance.OpenUI(ModuleEnum.UIShop2Logic, ShopTab.Gems);
            OnClose();
        }
    }

    private void EndWait()
    {
        callback?.Invoke();
        OnClose();
    }
}

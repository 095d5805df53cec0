namespace CorvaneGame;

// The character's order: the bubble that shows how far it is, its delivery, and the rest that follows.
public sealed partial class UICharacter
{
    private const int RestSeconds = 15;
    private const int FirstOrderStep = 13;
    private const int SecondOrderStep = 18;
    private const string TutorialBush = "PR_C4";
    private const string TutorialBerries = "PR_C5";
    private const string OrdersArea = "Fog 4_1";
    private const float PointingLeft = -90;

    private static readonly Vector2 AtShoulder = new(55, 90);

    private int makeOrderTimerId = TimerManager.None;
    private int cdTimerId = TimerManager.None;

    /// <summary>The tutorial is at a step where the player should take up an order.</summary>
    private static bool IsOrderLesson =>
        GuideManager.Instance.curStep switch
        {
            FirstOrderStep => Board.GetAllPiecesByObid(TutorialBerries).Count == 0,
            SecondOrderStep => true,
            _ => false,
        };

    private GameOrderData? Order => DataGameOrder.Instance.GetOrderByCharacterId(obid);

    /// <summary>Whether orders that are not cooking yet may be shown; the tutorial keeps them back until it comes to them.</summary>
    public static bool CanShowTips() =>
        GuideManager.Instance.IsGuideFinished()
        || IsOrderLesson
        || MapManager.Instance.GetAreaById(OrdersArea) is { unlockCharacter: Define.Character.UNKNOW } area
            && LevelManager.Instance.currentLevel >= area.unlockLevel;

    /// <summary>Does nothing: a character's bubble follows its order alone.</summary>
    public override void OpenLootsTips() { }

    public override void AfterWithJumpTo() => AskForOrders();

    public override void BeginDrag() => CloseLootsTips();

    public override void EndDrag() => UpdateMakeTime(isFocus: false);

    /// <summary>Shows the bubble that fits the order.</summary>
    public void UpdateMakeTime(bool isFocus)
    {
        DeleteTimer(makeOrderTimerId);
        if (Order is not { } order)
        {
            CloseLootsTips();
            return;
        }

        HoldDishOf(order);
        if (order.Stage == OrderStage.Ready)
            FinishedLooksTips();
        else if (order.IsStarted)
            ShowCooking(order.SecondsLeft);
        else if (GameOrderManager.Instance.IsCanMakeOrder(order.uid))
            RedPointLootsTips(isFocus);
        else
            NormalLooksTips();
    }

    public void NormalLooksTips() => SwitchBubble(mayShow: CanShowTips());

    public void RedPointLootsTips(bool isFocus)
    {
        if (SwitchBubble(isRed: true, mayShow: CanShowTips()) && IsOrderLesson && !isFocus)
            ShowArrowDelayWithRight();
    }

    public void WaitLooksTips() => SwitchBubble(isWait: true);

    public void FinishedLooksTips()
    {
        if (SwitchBubble(isGreen: true))
            UIFrameLogic.instance?.ProcessOrderRedPoint();
    }

    /// <summary>Hands out the dish, if the order is this character's and the board has room.</summary>
    public void CreateFoodOrder(string obid)
    {
        if (obid != this.obid || Order is not { } order)
            return;

        DeleteTimer(makeOrderTimerId);
        HoldDishOf(order);
        data.loots = GameManager.Instance.LooksDrop(AttachGrass, data.loots, CreatePieceSource.Character);
        if (data.loots.Count > 0)
            return;

        (data.startTime, data.castTime) = (Utils.GetTimeStamp(), RestSeconds);
        Save();

        // The board is written a moment after it changes, the orders at once: a game killed in between would have neither the
        // order nor its dish.
        DataMap.Instance.Flush();
        DataGameOrder.Instance.RemoveOrder(order.uid);
        Messenger.Broadcast(EventDefine.COMPLETE_ORDER_REWARDED);
        CloseLootsTips();
        ProcessCDTime();
        GameOrderManager.Instance.CreateOrder();
    }

    /// <summary>Waits out what is left of the rest after an order. A clock that was set back ends it, rather than stretching it.</summary>
    public void ProcessCDTime()
    {
        DeleteTimer(cdTimerId);
        var left = data.startTime + data.castTime - Utils.GetTimeStamp();
        if (data.startTime > 0 && left > 0 && left <= data.castTime)
            cdTimerId = AddTimer(left, CreateOrder);
        else
            CreateOrder();
    }

    /// <summary>Ends the rest, so that the character can be given an order.</summary>
    public void CreateOrder()
    {
        (data.castTime, data.startTime) = (0, 0);
        Save();
        AskForOrders();
    }

    /// <summary>The tutorial's arrow, which points at the character from the right.</summary>
    public void ShowArrowDelayWithRight()
    {
        var guide = GuideManager.Instance;
        if (!IsOnOpenCell || guide.IsGuideFinished())
            return;
        if (guide.curStep == SecondOrderStep && (isShowArrow || UIControl.Current.GetGuideArrow() is null))
            return;

        ShowArrowAt(AtShoulder, NoTimeLimit, PointingLeft);
        Scene.LeadTo(this, uiLootTips?.Node, arrow);
        guide.CanMackOrder = false;
    }

    /// <summary>Draws the eye to the order.</summary>
    public void LootsTipsAnimation()
    {
        Scene.CameraMoveToPiece(this);
        if (!uiLootTips.IsAlive())
            return;
        uiLootTips._animator.Play(
            "in",
            () =>
            {
                if (IsRunning && IsOrderLesson)
                    ShowArrowDelayWithRight();
            }
        );
    }

    private void HoldDishOf(GameOrderData order) => data.loots = new Loot { [order.uid] = 1 };

    private void ProcessOrderRedPoint() => UpdateMakeTime(isFocus: false);

    private void FocusUpdate()
    {
        UpdateMakeTime(isFocus: true);
        ProcessCDTime();
    }

    private void AskForOrders()
    {
        if (!IsWorker)
            GameOrderManager.Instance.CreateOrder();
    }

    private void ShowCooking(int secondsLeft)
    {
        makeOrderTimerId = AddTimer(secondsLeft, FinishedLooksTips);
        WaitLooksTips();
    }

    /// <summary>Answers whether a new bubble was made.</summary>
    private bool SwitchBubble(bool isWait = false, bool isRed = false, bool isGreen = false, bool mayShow = true)
    {
        if (uiLootTips is UICharacterLootTips shown && (shown.mIsWait, shown.mIsRed, shown.mIsGreen) == (isWait, isRed, isGreen))
            return false;

        CloseLootsTips();
        if (mayShow && data.loots.Count > 0)
            uiLootTips = UICharacterLootTips.Create(this, isWait, isRed, isGreen);
        return uiLootTips is not null;
    }

    private void AttendTo(GameOrderData order)
    {
        if (order.Stage == OrderStage.Ready)
        {
            CreateFoodOrder(order.characterId);
            Messenger.Broadcast(EventDefine.ORDER_REDPOINT);
            return;
        }

        UIManager.Instance.OpenUI(ModuleEnum.UIOrderLogic, obid);
        TAEvent.SendEvent("order_process", new() { ["change_type"] = "click_resource", ["change_detail"] = "npc" });
    }
}

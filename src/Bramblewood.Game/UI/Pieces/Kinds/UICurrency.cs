/*
 * Shows pieces that are cashed in by a click. OpenUI picks one of four answers: a tip to merge
 * first, a popup that offers to collect, the brush route, or immediate payment through Collect.
 * The popup is remembered in _uiCollectPopupLogic so that a second click reuses it and a drag or
 * removal closes it. A brush pays into the castle instead, alone or, with auto-collect on,
 * together with every other brush in a timed run. Light, harvest clip and arrows depend on whether
 * the piece can be reached, so they are asked for again when that changes.
 */
namespace CorvaneGame;

/// <summary>A piece that is worth coins, mana, crystals or another currency, or a brush for the castle's room.</summary>
public sealed class UICurrency : UIPiece
{
    public const string TemplateName = "UICurrency";

    private const string BrushId = "Prop";
    private const string TutorialArea = "Fog 4_1";
    private const int MergeFirstTip = 4;
    private const int BrushGuideStep = 2;
    private const float BrushArrowSeconds = 5;
    private const float BrushRunDelay = 0.2f;
    private const float BrushRunInterval = 0.1f;

    private static readonly Vector2 BrushArrowLift = new(0, 20);

    private Node? lightEffect;
    private UICollectPopupLogic? _uiCollectPopupLogic;

    /// <summary>What collecting the piece gives; null for a piece that the tables do not know.</summary>
    public IReadOnlyDictionary<Define.Currency, int>? Yield => PieceManager.Instance.GetPieceById(obid)?.spawnResources;

    private Define.Currency Kind => ((Currency)data).objType;

    /// <summary>
    /// Coins count from level 6, mana and crystals from level 5: a level 5 crystal is lit, a level
    /// 5 coin is not.
    /// </summary>
    private bool IsPrecious =>
        (Kind, data.level) is (Define.Currency.COIN, >= 6) or (Define.Currency.MANA or Define.Currency.CRYSTAL, >= 5);

    public static UICurrency Create(Node? parent, Currency data, Vector2 pos)
    {
        var view = Spawn<UICurrency>(TemplateName, data, pos);
        if (view.dataType != Define.PieceType.BRUSH)
            view.Announce();
        return view;
    }

    public override void Init()
    {
        base.Init();
        UpdateView();
        ShowLightEffect();
        ShowHarvest();
    }

    public override void ShowIdle() => ShowHarvest();

    public override void FogUnLock(bool actualUnlock, bool isFly = false)
    {
        base.FogUnLock(actualUnlock, isFly);
        // Init asks for the light too, but a piece that was out of reach then got none.
        ShowLightEffect();
        // A piece with isJump set gets its arrow from AfterWithJumpTo instead.
        if (!isJump)
            ShowArrowDelay(NoTimeLimit);
    }

    public override void SetPurple(bool isPurple)
    {
        base.SetPurple(isPurple);
        if (isPurple)
            HideLightEffect();
        else
            ShowHarvest();
    }

    public override void AfterWithJumpTo()
    {
        if (obid == BrushId)
            ShowArrowDelayBrush();
        else
            ShowArrowDelay(NoTimeLimit);
    }

    /// <summary>
    /// Before the guide is finished, the delay does not matter and the arrow shows until the
    /// tutorial area is cleared. Afterwards only a positive delay shows one, so a call with 0
    /// merely hides the arrow that is there.
    /// </summary>
    public override void ShowArrowDelay(float delay) =>
        PointOutMana(delay, GuideManager.Instance.IsGuideFinished() ? delay > 0 : !DataMap.Instance.IsClearArea(TutorialArea));

    /// <summary>Leads the player to this piece, if it is mana.</summary>
    public void ShowArrow(float delay) => PointOutMana(delay, delay > 0 || !GuideManager.Instance.IsGuideFinished());

    public void ShowArrowDelayBrush()
    {
        // Leaving while an arrow is showing also keeps the lift below from being added twice.
        if (obid != BrushId || isShowArrow)
            return;
        ShowBaseDelay(BrushArrowSeconds);
        if (!arrow.IsAlive())
            return;
        // Keeping the world placement stops the arrow from shifting when it changes parent; the
        // lift is then added in the brush's own coordinates.
        arrow.SetParent(Node, keepWorldPlacement: true);
        arrow.LocalPosition += BrushArrowLift;
    }

    public override void OpenUI()
    {
        // The level test applies to coins and crystals alike, since the pattern is matched before
        // the && is evaluated. During the guide, a level 2 coin or any mana falls through to
        // Collect and is paid at once; after it, both get the popup.
        if (Kind is Define.Currency.COIN or Define.Currency.CRYSTAL && data.level == 1)
            GameManager.Instance.ShowTip(MergeFirstTip);
        else if (
            Kind is Define.Currency.COIN or Define.Currency.CRYSTAL or Define.Currency.MANA
            && GuideManager.Instance.IsGuideFinished()
        )
            OfferToCollect();
        else if (obid == BrushId)
            CollectBrush();
        else
            Collect();
    }

    public override void BeginDrag() => CloseOperation();

    public override void CloseOperation()
    {
        if (_uiCollectPopupLogic.IsAlive())
            _uiCollectPopupLogic.OnClose();
        _uiCollectPopupLogic = null;
    }

    /// <summary>Pays what the piece is worth and takes it off the board.</summary>
    public void Collect()
    {
        // A piece without a yield stays on the board and the click has no effect.
        if (Yield is not { } amounts)
            return;

        var start = UIControl.Current.GameToUiPosition(Node.Position);
        foreach (var (currency, amount) in amounts)
        {
            GameManager.Instance.PlayCurrencyAnimate(currency, amount, start, Define.CurrencyChangeType.PIECE, obid);
            // The amount is negated because the piece's worth leaves the board: collecting 50
            // broadcasts -50.
            Messenger.Broadcast(EventDefine.MAP_RESOURCE_DATA_EXCHANGE_01, currency, -amount);
        }
        // Effect and event come before LeaveBoard, while the piece still has its place on the
        // board.
        PieceClick(Node.LocalPosition);
        LeaveBoard();
    }

    public void PieceClick(Vector2 effectPos)
    {
        EffectPool.Instance.PlayEffect("effects_harvestglow", effectPos);
        Messenger.Broadcast(EventDefine.CLICK_MAP_PIECE, data);
    }

    public void ShowLightEffect()
    {
        if (IsPrecious && IsWithinReach)
            AttachLight(ref lightEffect);
    }

    public void HideLightEffect() => Discard(ref lightEffect);

    /// <summary>A piece that can grow no further asks to be collected.</summary>
    public void ShowHarvest()
    {
        if (IsWithinReach && data.level == data.GetMaxLevel())
            PlayClip(PieceClips.TopLevelIdle);
    }

    protected override void OnDisable()
    {
        HideLightEffect();
        // Closes the popup with the piece, so that it cannot go on offering something that has
        // gone.
        CloseOperation();
        base.OnDisable();
    }

    /// <summary>
    /// Switches the castle button on so that the brushes have somewhere to fly, and returns it as
    /// their target; null while there is no frame.
    /// </summary>
    private static Node? ShowCastleButton()
    {
        var button = UIFrameLogic.instance?.m_CastleRoom;
        button?.SetActive(true);
        return button;
    }

    private void PointOutMana(float delay, bool isWanted)
    {
        // Off an open cell nothing changes, not even an arrow that is already showing. On one, the
        // old arrow always goes first, so an unwanted call works as a plain hide.
        if (!IsOnOpenCell)
            return;
        HideArrowDelay();
        if (isWanted && Kind == Define.Currency.MANA)
            PointOut(delay);
    }

    private void OfferToCollect()
    {
        // A popup that is already closing cannot be brought back, so it is replaced by a new one.
        if (_uiCollectPopupLogic.IsAlive() && !_uiCollectPopupLogic.UIIsClose())
            _uiCollectPopupLogic.BringIntoView();
        else
            _uiCollectPopupLogic = UICollectPopupLogic.Create(this);
    }

    private void CollectBrush()
    {
        // Until castle decorating has started, a click on a brush does nothing and the brush is
        // kept.
        if (Yield is not { } amounts || !DataCastleSave.Instance.GetStartCastleDeco())
            return;

        CastleGuide.Instance.Guide(BrushGuideStep);
        var gold = amounts.GetValueOrDefault(Define.Currency.BRUSH);
        if (DataSetting.Instance.GetAutoCollect())
            Routines.Run(multFlyAnimator(gold));
        else
            CashBrush(this, gold, ShowCastleButton());
    }

    /// <summary>Collects every brush, one after another. It outlives this piece, which is among them.</summary>
    public IEnumerator<Wait> multFlyAnimator(int number)
    {
        // The brushes are gathered before the first pause, so one that appears during the run may
        // be left for a later click.
        var brushes = Board.GetAllPiecesByDataType(Define.PieceType.BRUSH);
        var button = ShowCastleButton();
        yield return Wait.Seconds(BrushRunDelay);

        // A second click starts a second run, which must not pay for the brushes that this one has taken.
        foreach (var brush in brushes.Where(brush => brush.IsAlive()))
        {
            CashBrush(brush, number, button);
            // The filter above is lazy: whether the next brush is alive is tested only after this
            // pause, not when the run starts.
            yield return Wait.Seconds(BrushRunInterval);
        }
    }

    private void CashBrush(UIPiece brush, int gold, Node? button)
    {
        // The flight and the glow read the brush's position, so both must start before LeaveBoard.
        // The same gold amount, taken from the clicked brush, is passed for every brush in a run.
        GameManager.Instance.PlayPlantAnimate(UIControl.Current.GameToUiPosition(brush.Node.Position), 1, obid, target: button);
        PieceClick(brush.Node.LocalPosition);
        brush.LeaveBoard();
        DataCastleSave.Instance.SetCastleGold(gold, "0");
    }
}

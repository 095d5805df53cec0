namespace CorvaneGame;

/// <summary>
/// The worker booster. At its top level it is the red worker, who carries a store of seconds and spends them on whatever job he is
/// dropped on.
/// </summary>
public sealed class UIBoostWR : UIPiece
{
    private const float ReturnSeconds = 0.8f;
    private const float NoticeDelay = 0.6f;
    private const int MostNotices = 3;
    private const float FigureScale = 0.7f;

    private static readonly Vector2 FigurePlace = new(0, -27);

    private Node? lightEffect;
    private Node? baseWorker;
    private UIRedGnomesBarLogic? uIRedGnomesBarLogic;
    private UIRedGnomesMiniBarLogic? uIRedGnomesMiniBarLogic;
    private List<UIPiece> canUseRedWorkerPiece = [];

    /// <summary>True while the worker is idle, and so can be used.</summary>
    public bool useWorker { get; private set; } = true;

    /// <summary>How much of his store is left, from 0 to 1.</summary>
    public float StoreShare =>
        PieceManager.Instance.GetPieceById(obid) is { delay: > 0 } full ? (float)data.delay / full.delay : 0;

    private bool IsRedWorker => data.level == BoostWR.TopLevel;

    public static UIBoostWR Create(Node? parent, BoostWR data, Vector2 position)
    {
        var view = Spawn<UIBoostWR>(UICurrency.TemplateName, data, position);
        view.Announce();
        return view;
    }

    /// <summary>The first idle red worker with at least so many seconds, of those given or of all on the board.</summary>
    public static UIBoostWR? FindIdle(int seconds = 0, List<UIPiece>? among = null) =>
        (among ?? Board.GetAllBoostWR5Pieces())
            .OfType<UIBoostWR>()
            .FirstOrDefault(worker => worker.useWorker && worker.data.delay >= seconds);

    /// <summary>Lets every building site think again about whether a red worker could take its job.</summary>
    public static void AnnounceWorkers() =>
        Messenger.Broadcast(EventDefine.RED_WORKER_FINISHED_TIP, Board.GetAllBoostWR5Pieces());

    public override void Init()
    {
        UpdateView();
        base.Init();
        ShowRedMiniBar();
        ShowEffect();
    }

    public override void FogUnLock(bool actualUnlock, bool isFly = false)
    {
        base.FogUnLock(actualUnlock, isFly);
        ShowEffect();
    }

    public override void SetGray(bool isGray)
    {
        base.SetGray(isGray);
        ShowFigure(!isGray);
    }

    public override void SetPurple(bool isPurple)
    {
        base.SetPurple(isPurple);
        ShowFigure(!isPurple);
    }

    public override void ActualUnlockPiece()
    {
        base.ActualUnlockPiece();
        if (IsRedWorker)
            ReportWorkerCount();
    }

    public override void OpenUI()
    {
        base.OpenUI();
        ShowRedBar();
    }

    public override void CloseOperation() => ShowRedMiniBar();

    public override void BeginDrag()
    {
        HideRedBar();
        HideRedMiniBar();
    }

    public override void EndDrag()
    {
        if (!JobBubble.IsOpen(uIRedGnomesBarLogic))
            ShowRedMiniBar();
        HideUseRedWorkerTip();
    }

    /// <summary>Lights up every piece that this worker could be dropped on.</summary>
    public void ShowUseRedWorkerTip()
    {
        if (!IsRedWorker)
            return;
        canUseRedWorkerPiece = [.. Board.GetAllCanUseRedWorkerPieces().Distinct()];
        foreach (var site in canUseRedWorkerPiece)
        {
            site.Highlight();
            site.SetGray(false);
        }
    }

    public void HideUseRedWorkerTip()
    {
        foreach (var site in canUseRedWorkerPiece.Where(site => site.IsAlive()))
        {
            site.StopHighlight();
            site.Init();
        }
        canUseRedWorkerPiece = [];
        AnnounceWorkers();
    }

    /// <summary>A site takes the worker, who is busy until it calls <see cref="UpdateTime"/>.</summary>
    public void UseWorker()
    {
        useWorker = false;
        AttachGrass?.Locked = true;
        HideUseRedWorkerTip();
    }

    public void UseFinishedWorker()
    {
        useWorker = true;
        AnnounceWorkers();
    }

    public bool IsUseWorker() => useWorker;

    /// <summary>Takes seconds out of the store.</summary>
    public void Spend(int seconds)
    {
        data.delay -= seconds;
        Save();
    }

    /// <summary>The site is done with the worker: he jumps out beside it, or is gone if his store is empty.</summary>
    public void UpdateTime(UIGrass targetGrass)
    {
        StopHintAnimation();
        if (IsRedWorker && AttachGrass is { } home)
            AddTimer(ReturnSeconds, data.delay < 1 ? () => Retire(targetGrass) : () => JumpOut(targetGrass, home));
    }

    public void ShowRedMiniBar()
    {
        HideRedBar();
        if (IsRedWorker && IsOnOpenCell && useWorker && StoreShare < 1 && !uIRedGnomesMiniBarLogic.IsAlive())
            uIRedGnomesMiniBarLogic = UIRedGnomesMiniBarLogic.Create(this);
    }

    public void HideRedMiniBar() => JobBubble.Dismiss(ref uIRedGnomesMiniBarLogic);

    public void ShowRedBar()
    {
        if (!IsRedWorker || !IsOnOpenCell)
            return;
        if (!uIRedGnomesBarLogic.IsAlive())
            uIRedGnomesBarLogic = UIRedGnomesBarLogic.Create(this);
        HideRedMiniBar();
    }

    public void HideRedBar() => JobBubble.Dismiss(ref uIRedGnomesBarLogic);

    public void ShowEffect()
    {
        if (!IsRedWorker && IsOnOpenCell)
            Attach(ref lightEffect, $"eff_Boost_WR{data.level}_gx", Node);
    }

    public void HideLightEffect() => Discard(ref lightEffect);

    /// <summary>A game that was closed while a spent red worker was on his way out finds him with an empty store: he goes now.</summary>
    protected override void OnFirstFrame()
    {
        if (IsRedWorker && data.delay < 1 && AttachGrass is { } home)
            Retire(home);
    }

    protected override void OnDisable()
    {
        HideLightEffect();
        HideRedBar();
        HideRedMiniBar();
        ShowFigure(false);
        base.OnDisable();
    }

    private static void ReportWorkerCount() =>
        TAEvent.SendUserProps(TAEventType.SET, "user_red_worker", Board.GetAllRedWorker().Count);

    private static void ShowTimeOutNotice()
    {
        DataUser.Instance.SetShowRedWorker();
        UIManager.Instance.OpenUI(ModuleEnum.UITimeOutPopUpLogic);
    }

    /// <summary>A red worker within reach is a living figure; otherwise he is a picture.</summary>
    private void ShowFigure(bool isAwake)
    {
        var isFigure = isAwake && IsRedWorker;
        uiPieceBase.uiImage.Enabled = !isFigure;
        if (!isFigure)
        {
            Discard(ref baseWorker);
            return;
        }

        if (!baseWorker.IsAlive())
        {
            baseWorker = EffectPool.Instance.PlayLoopEffect("char_worker2", FigurePlace, uiPieceBase.uiImage.Node);
            baseWorker.Scale = new Vector2(FigureScale);
        }
        AnnounceWorkers();
    }

    private void Retire(UIGrass site)
    {
        UseFinishedWorker();
        Messenger.Broadcast(EventDefine.PIECEDISAPPEAR, obid);
        LeaveBoard();
        GameManager.Instance.LooksDrop(site, new Loot { [BoostWR.GetObid(1)] = 1 }, CreatePieceSource.Normal);
        if (DataUser.Instance.GetShowRedWorker() < MostNotices)
            Routines.After(NoticeDelay, ShowTimeOutNotice).EndWith(Board);
        ReportWorkerCount();
    }

    private void JumpOut(UIGrass site, UIGrass home)
    {
        Node.ScaleTo(1, ReturnSeconds);
        Board.PieceJumpToGrass(this, site, Board.FindEmptyGrass(site) ?? home, Land);

        void Land()
        {
            home.Locked = false;
            Node.Scale = Vector2.One;
            UseFinishedWorker();
            ShowRedMiniBar();
            EmptyAnimate();
        }
    }
}

namespace CorvaneGame;

/// <summary>
/// Opens, queues and closes panels by module. Queued ones open one at a time, by priority, whenever no other panel is open; while
/// one is about to appear the player's input is off.
/// </summary>
public sealed class UIManager : Singleton<UIManager>
{
    /// <summary>Input is never off for longer than this.</summary>
    private const float SafetySeconds = 3;

    private readonly List<CallbackObejct> executeQueue = [];
    private readonly List<UIObject> uiList = [];
    private IReadOnlyDictionary<ModuleEnum, PanelClass> moduleTypeList = new Dictionary<ModuleEnum, PanelClass>();
    private float safeSystemEventdt;
    private float holdSeconds;
    private float bareBoardSeconds;

    /// <summary>The open panels, oldest first.</summary>
    public IReadOnlyList<UIObject> OpenPanels => uiList;

    /// <summary>The panels waiting to open, first to open first.</summary>
    public IReadOnlyList<CallbackObejct> QueuedPanels => executeQueue;

    public void Init() => Init(PanelClass.ByModule);

    public void Init(IReadOnlyDictionary<ModuleEnum, PanelClass> classes) => moduleTypeList = classes;

    /// <summary>Opens a panel now, through the <c>Create</c> that takes these arguments. Null when it is open already.</summary>
    public UIBase? OpenUI(ModuleEnum module, params object?[] args)
    {
        if (module is not (ModuleEnum.UIFrameLogic or ModuleEnum.UIConfirmPopupLogic or ModuleEnum.UITaskCompleteTipsLogic))
            PutDownHeldPiece();

        var panel = !IsExistAndOpenedUI(module) && moduleTypeList.TryGetValue(module, out var type) ? type.Create(args) : null;
        if (panel is not null)
            uiList.Add(new UIObject(module, panel));
        SetUIEventSystem(true);
        return panel;
    }

    public void PushUI(ModuleEnum module, params object?[] args) => PushUI(module, UIArgs.defaultValue(), args);

    public void PushUI(ModuleEnum module, UIArgs uIArgs, params object?[] args)
    {
        if (GetUICount() == 0)
        {
            SetUIEventSystem(false);
            if (module != ModuleEnum.UITaskCompleteTipsLogic)
                PutDownHomePiece();
        }
        Enqueue(module, uIArgs, args);
    }

    /// <summary>Queues without switching input off or disturbing the board, whatever <paramref name="reset"/> says.</summary>
    public void PushUI(ModuleEnum module, bool reset, UIArgs uIArgs, params object?[] args) => Enqueue(module, uIArgs, args);

    public void CloseUI(ModuleEnum module)
    {
        var panel = GetOpenedUI(module);
        var place = GetUIIndex(module);
        ClearUI(module);
        // One that has begun to close has done its close work, and a second close would do it again.
        if (!panel.IsAlive() || panel.UIIsClose())
            return;

        panel.OnClose();
        // A panel may answer its first close with a last offer over it and stay open: it stays on the list, where whoever
        // opens it again finds it, rather than opening a second beside it.
        if (panel.IsAlive() && !panel.UIIsClose() && panel.Node.IsActive && GetUIIndex(module) < 0)
            uiList.Insert(Math.Min(place, uiList.Count), new UIObject(module, panel));
    }

    /// <summary>Keeps queued panels back for a while, so that what the player just did can be seen before one covers it.</summary>
    public void HoldQueue(float seconds) => holdSeconds = Math.Max(holdSeconds, seconds);

    /// <summary>Forgets a module's panel without closing it.</summary>
    public void ClearUI(ModuleEnum module) => uiList.RemoveAll(open => open.moduleEnum == module);

    /// <summary>Forgets one panel, and never another of its module that has opened since.</summary>
    public void ClearUI(UIBase panel) => uiList.RemoveAll(open => open.uiModule == panel);

    public int GetUIIndex(ModuleEnum module)
    {
        for (var i = 0; i < uiList.Count; i++)
        {
            if (uiList[i].moduleEnum == module)
                return i;
        }
        return -1;
    }

    /// <summary>The open panels that make queued ones wait.</summary>
    public int GetUICount()
    {
        var count = 0;
        foreach (var open in uiList)
        {
            if (open.moduleEnum is not (ModuleEnum.UIFrameLogic or ModuleEnum.UIGMDebugLogic or ModuleEnum.UIRecoveryDataLogic))
                count++;
        }
        return count;
    }

    /// <summary>The open panels and those queued that may open where the player is.</summary>
    public int WaitOpenUICount() => GetUICount() + executeQueue.Count(MayOpenHere);

    /// <summary>The queued panel that opens next where the player is; those of the home board wait while the player is away.</summary>
    public CallbackObejct? NextQueued => executeQueue.Find(MayOpenHere);

    private static bool MayOpenHere(CallbackObejct request) => EventAnnouncements.MayOpenHere(request.moduleName, request.args);

    public UIBase? GetOpenedUI(ModuleEnum module) => GetUIIndex(module) is >= 0 and var index ? uiList[index].uiModule : null;

    public CallbackObejct? GetQueueUI(ModuleEnum module) => executeQueue.Find(request => request.moduleName == module);

    /// <summary>Whether the module is open or queued.</summary>
    public bool IsExistUI(ModuleEnum module) => IsExistAndOpenedUI(module) || GetQueueUI(module) is not null;

    public bool IsExistAndOpenedUI(ModuleEnum module) => GetUIIndex(module) >= 0;

    /// <summary>Switches all of the player's input on or off.</summary>
    public void SetUIEventSystem(bool bActive)
    {
        Input.WidgetsEnabled = bActive;
        SetFingersScript(bActive);
    }

    public void SetFingersScript(bool bActive) => Input.FingersEnabled = bActive;

    public bool IsUIEventSystemActive() => Input.WidgetsEnabled;

    protected override void OnUpdate()
    {
        // After a failed start, the box that says so stays the only thing to answer.
        if (!GameManager.Instance.enterGame || LoadingFailure.HasFailed)
            return;

        SafeSystemEvent();
        foreach (var request in executeQueue)
            request.delay -= Time.Delta;
        holdSeconds = Math.Max(0, holdSeconds - Time.Delta);
        bareBoardSeconds = GetUICount() == 0 ? bareBoardSeconds + Time.Delta : 0;

        if (GetUICount() > 0)
            SetUIEventSystem(true);
        else if (NextQueued is not { } next || IsWaitingForTheBoard(next))
        {
            ShowHudControls(true);
            SetUIEventSystem(true);
        }
        else if (next.delay <= 0 && holdSeconds <= 0)
            OpenQueued(next);
    }

    /// <summary>An event's announcement waits until the player has had the board back for a while since the last panel.</summary>
    private bool IsWaitingForTheBoard(CallbackObejct next) =>
        EventAnnouncements.Includes(next.moduleName) && bareBoardSeconds < EventAnnouncements.BoardSeconds;

    private static void PutDownHeldPiece()
    {
        if (GameManager.Instance.IsOnMainLand)
            PutDownHomePiece();
        else if (GameManager.Instance.currentLandName != "CastleScene" && LandManager.Instance.currentLand is { } island)
        {
            island.ResetPieceAndCamera();
            island.CloseOperation();
        }
    }

    private static void PutDownHomePiece()
    {
        if (UIControl.instance is not { } scene || !scene.IsAlive())
            return;

        scene.uiMap.ResetPieceAndCamera(null);
        scene.uiMap.CloseOperation();
    }

    private static void ShowHudControls(bool show)
    {
        if (UIFrameLogic.instance is not { } hud || !hud.IsAlive())
            return;

        hud.HideOrShowBottom(show);
        hud.HideOrShowCeneter(show);
    }

    /// <summary>
    /// An event that tells of itself again while the same announcement is still open or waits, as each start, focus and new day
    /// of a long absence does, is heard once: the one there shows the event as it is, and would otherwise come back as it closes.
    /// </summary>
    private void Enqueue(ModuleEnum module, UIArgs options, object?[] args)
    {
        if (
            EventAnnouncements.Includes(module)
            && (
                GetOpenedUI(module) is { } open && !open.UIIsClose()
                || executeQueue.Exists(request => request.moduleName == module && request.args.SequenceEqual(args))
            )
        )
            return;

        executeQueue.Insert(
            executeQueue.FindLastIndex(request => request.priority <= options.priority) + 1,
            new CallbackObejct(module, args, options.priority, options.isHideUI) { delay = options.delay }
        );
    }

    private void OpenQueued(CallbackObejct request)
    {
        executeQueue.RemoveAt(executeQueue.FindIndex(queued => ReferenceEquals(queued, request)));
        if (request.moduleName != ModuleEnum.None && EventAnnouncements.StillDue(request.moduleName, request.args))
            OpenUI(request.moduleName, request.args);
        ShowHudControls(!request.isHideUI);
    }

    private void SafeSystemEvent()
    {
        if (safeSystemEventdt >= SafetySeconds)
            SetUIEventSystem(true);
        safeSystemEventdt = IsUIEventSystemActive() ? 0 : safeSystemEventdt + Time.UnscaledDelta;
    }
}

/// <summary>A queued request for a panel.</summary>
public sealed record CallbackObejct(ModuleEnum moduleName, object?[] args, int priority, bool isHideUI)
{
    /// <summary>Seconds until it may open.</summary>
    public float delay { get; set; }
}

/// <summary>An open panel.</summary>
public sealed record UIObject(ModuleEnum moduleEnum, UIBase uiModule);

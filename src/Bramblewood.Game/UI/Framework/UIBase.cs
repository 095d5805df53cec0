namespace CorvaneGame;

public enum UIState
{
    None,
    Opening,
    Opened,
    Closing,
    Closed,
}

/// <summary>The base of every panel, bubble and list entry: its creation, its opening and closing, and the time it was away.</summary>
public partial class UIBase : YooAssetUIBase, IBindingScope
{
    public static readonly Color UIDISABLECOLOR = new(1, 1, 1, 0.78f);
    public static readonly Color UIWHITECOLOR = Color.White;
    public static readonly Color UNSELECTCOLOR = Color.FromBytes(103, 37, 32, 178);
    public static readonly Color SELECTCOLOR = Color.FromBytes(103, 37, 32);
    public static readonly Color UIMASKTEXTCOLOR = new(1, 1, 1, 0.7f);

    /// <summary>How long a window counts as opening or closing.</summary>
    protected const float TransitionSeconds = 0.5f;

    private const string WindowController = "Windows2";
    private const string TipController = "UIRemoveTips";

    private long? lastSytemUptime;
    private int timerId;

    public UIState uiState { get; protected set; }

    /// <summary>The seconds that the game last spent in the background while this panel was there.</summary>
    protected int delayTime { get; private set; }

    /// <summary>
    /// Builds a panel from its template, filling a layer. It has woken, but its first frame is yet to come; and but on the loading
    /// layer, it shows in the first frame that finds its pictures ready, readied over the frames before.
    /// </summary>
    public static T CreateUI<T>(string pathName, CoreUILayer layerIndex)
        where T : UIBase, new()
    {
        var template =
            Assets.Find<Template>(pathName)
            ?? throw new FaultException($"CreateUI {pathName}失败：Asset是否存在{Assets.Exists(pathName)} Handle是否为空{true}");
        var panel = template.Instantiate<T>(GetLayer(layerIndex));
        panel.Node.StretchRectTransform();
        // A loading page covers what goes on behind it from its first frame, so its pictures are asked for at once. Any other
        // panel shows once its pictures are ready, which its first frames ask for at the size that its opening comes to rest at:
        // asked for here, before anything knows that size, a worker would decode each of them whole, and a large one would wait
        // whole in memory for its turn to the device, as the merchant's quay (2960x1640, 18.5 MB) did for the quarter of it that
        // a 720p window is given.
        var isLoadingPage = layerIndex == CoreUILayer.Loading;
        if (!isLoadingPage)
            panel.Node.Add<ShownWhenReady>();
        panel.SetActive(true);
        if (isLoadingPage)
            WarmPictures(panel.Node);
        return panel;
    }

    /// <summary>
    /// Asks the workers for the pictures that a panel shows from its template, whole, so that they are decoded by the time it
    /// first draws.
    /// </summary>
    protected static void WarmPictures(Node panel)
    {
        foreach (var image in panel.AllBelow<Image>())
            image.Sprite?.Texture.Prefetch();
    }

    /// <summary>Builds a panel from its template, at its own size on the origin of a parent.</summary>
    public static T CreateUI<T>(string pathName, Node parent)
        where T : UIBase, new()
    {
        var panel = Template.Instantiate<T>(pathName, parent);
        (panel.Node.LocalPosition, panel.Node.Scale) = (Vector2.Zero, Vector2.One);
        return panel;
    }

    public static Node GetLayer(CoreUILayer layerIndex) => LayerManager.Instance.GetLayer(layerIndex);

    public bool UIIsClose() => uiState is UIState.Closing or UIState.Closed;

    /// <summary>Closes the panel: what the manager, the mask and the close button call.</summary>
    public virtual void OnClose() => CloseAnimation();

    /// <summary>Hides the panel now and destroys it later.</summary>
    public virtual void RemoveFromScene(float time)
    {
        SetActive(false);
        Node.Destroy(time);
    }

    public virtual void OpenAnimation()
    {
        uiState = UIState.Opening;
        if (Node.Find<Animator>() is not { Controller: WindowController } animator)
        {
            FinishOpening();
            return;
        }

        animator.Play("Open");
        timerId = TimerManager.Instance.Add(TransitionSeconds, _ => FinishOpening());
    }

    public virtual void CloseAnimation()
    {
        TimerManager.Instance.Delete(timerId);
        if (UIIsClose())
            return;

        uiState = UIState.Closing;
        ClearAllTimer(isRecycle: true);
        HideGuideArrow();
        CloseAnimator();
    }

    /// <summary>Plays the close. An override plays its own, and ends with <see cref="FinishClosing"/>.</summary>
    protected virtual void CloseAnimator()
    {
        if (Node.Find<Animator>() is { Controller: WindowController or TipController } animator)
        {
            animator.Play("Close");
            FinishClosing(TransitionSeconds);
        }
        else
            FinishClosing();
    }

    /// <summary>Takes the panel off the manager's list and, if it is still there, tells it that it has closed.</summary>
    protected void FinishClosing(float delay = 0)
    {
        if (delay > 0)
        {
            TimerManager.Instance.Add(delay, _ => FinishClosing());
            return;
        }

        UIManager.Instance.ClearUI(this);
        if (!this.IsAlive())
            return;

        uiState = UIState.Closed;
        Closed();
    }

    protected virtual void Opened() { }

    protected virtual void Closed() { }

    /// <summary>The player, not the game, asked for the close.</summary>
    protected virtual void ActiveClose() { }

    protected virtual void ApplicationPause() => lastSytemUptime = Utils.GetTimeStamp();

    protected virtual void ApplicationFocus()
    {
        delayTime = lastSytemUptime is { } paused ? Utils.SecondsSince(paused) : 0;
        lastSytemUptime = null;
        SyncSystemTime();
    }

    /// <summary>A panel that counts down takes <see cref="delayTime"/> off here.</summary>
    protected virtual void SyncSystemTime() { }

    protected override void OnAwake()
    {
        Listen(EventDefine.APPLICATION_PAUSE, ApplicationPause);
        Listen(EventDefine.APPLICATION_FOCUS, ApplicationFocus);
    }

    protected override void OnDestroy()
    {
        ClearAllTimer(isRecycle: true);
        base.OnDestroy();
    }

    private void FinishOpening()
    {
        if (!this.IsAlive())
            return;

        uiState = UIState.Opened;
        Opened();
    }
}

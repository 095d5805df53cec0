namespace Bramblewood.Engine;

/// <summary>
/// A behaviour on a node. It wakes when its node is first active, starts before its first frame, is updated while it is running,
/// and ends with its node or before.
/// </summary>
public abstract partial class Component : IMortal
{
    private Node? node;
    private bool isAwake;
    private bool isDying;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is on no node yet.");

    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>Enabled, and on a node that is active in the tree.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the component has been added to a node; until then only its own properties may be used.</summary>
    protected bool IsAttached => node is not null;

    internal bool HasStarted { get; private set; }

    /// <summary>The frame steps whose lists hold this component.</summary>
    internal FrameSteps ListedFor { get; set; }

    /// <summary>Switches this component's node on or off.</summary>
    public void SetActive(bool active) => Node.SetActive(active);

    /// <summary>Takes this component, not its node, away at the end of the frame in which the delay runs out.</summary>
    public void Destroy(float delay = 0) => Runtime.Current.Lifecycle.DestroyLater(DestroyNow, delay);

    public void DestroyNow()
    {
        if (isDying)
            return;

        isDying = true;
        RefreshActivity();
        if (isAwake)
            Faults.Guard(this, static self => self.OnDestroy());
        StopListening();
        IsDestroyed = true;
        Node.Remove(this);
    }

    public override string ToString() => $"{node} ({GetType().Name})";

    /// <summary>Once, when the node is first active: inside the call that added, instantiated or activated it.</summary>
    protected virtual void OnAwake() { }

    /// <summary>Each time the component starts running, the first time straight after <see cref="OnAwake"/>.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, before the first frame, and so after the call that made the component has returned.</summary>
    protected virtual void OnFirstFrame() { }

    /// <summary>Every <see cref="Time.FixedDelta"/> seconds.</summary>
    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    /// <summary>Every frame, after the updates, routines and motion.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, and only for a component that woke.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The game went to the background (true) or came back (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationFocus(bool focused) { }

    /// <summary>The run is ending; every node is still there.</summary>
    protected virtual void OnApplicationQuit() { }

    /// <summary>The node's size, anchors, pivot or parent may have changed. Only take note here; change nothing in the tree.</summary>
    protected virtual void OnRectChanged() { }

    /// <summary>A child came, went, moved or was switched. Only take note here; change nothing in the tree.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void AttachTo(Node owner) =>
        node = node is null ? owner : throw new InvalidOperationException($"{this} is on a node already.");

    internal void RefreshActivity()
    {
        if (node is null)
            return;

        if (node.IsActiveInTree && !isAwake && !isDying)
        {
            isAwake = true;
            Faults.Guard(this, static self => self.OnAwake());
        }

        // Read after waking, which may have switched the node off again.
        if (IsRunning == (Enabled && node.IsActiveInTree && !isDying))
            return;

        IsRunning = !IsRunning;
        Forest.Current.Version++;
        if (IsRunning)
        {
            Runtime.Current.Lifecycle.Enlist(this);
            Faults.Guard(this, static self => self.OnEnable());
        }
        else
        {
            StopAllRoutines();
            Faults.Guard(this, static self => self.OnDisable());
        }
    }

    internal void RunStep(FrameSteps step)
    {
        try
        {
            switch (step)
            {
                case FrameSteps.FirstFrame:
                    HasStarted = true;
                    OnFirstFrame();
                    break;
                case FrameSteps.FixedUpdate:
                    OnFixedUpdate();
                    break;
                case FrameSteps.Update:
                    OnUpdate();
                    break;
                case FrameSteps.LateUpdate:
                    OnLateUpdate();
                    break;
            }
        }
        catch (Exception exception)
        {
            Faults.Report(exception);
        }
    }

    internal void Notify(Notice notice)
    {
        if (isAwake && !isDying)
            Faults.Guard((Self: this, Notice: notice), static call => call.Self.Hear(call.Notice));
    }

    internal void RectChanged() => OnRectChanged();

    internal void ChildrenChanged() => OnChildrenChanged();

    private void Hear(Notice notice)
    {
        switch (notice)
        {
            case Notice.Paused or Notice.Resumed:
                OnApplicationPause(notice == Notice.Paused);
                break;
            case Notice.FocusGained or Notice.FocusLost:
                OnApplicationFocus(notice == Notice.FocusGained);
                break;
            case Notice.Quitting:
                OnApplicationQuit();
                break;
        }
    }
}

/*
 * Collects controllers whose layout is out of date and applies them once per frame in the layout
 * phase. Invalidate queues a running controller, and LayoutSystem.Run rebuilds from the outermost
 * queued nodes down through their active children. IsStale ties the two together: it marks a
 * controller as queued, and applying it clears the mark.
 */
namespace Bramblewood.Engine;

/// <summary>Sizes or places nodes, at the end of each frame in which something it depends on changed. Disable it to freeze them.</summary>
public abstract class LayoutController : Component
{
    internal bool IsStale { get; set; }

    internal abstract void Apply();

    internal void Invalidate()
    {
        // The IsStale check keeps a controller from being queued twice.
        if (IsRunning && !IsStale)
            Runtime.System<LayoutSystem>().Enqueue(this);
    }

    protected override void OnEnable() => Node.InvalidateLayout();

    protected override void OnRectChanged() => Invalidate();

    protected override void OnChildrenChanged() => Node.InvalidateLayout();

    protected void SetAndInvalidate<T>(ref T field, T value)
    {
        field = value;
        if (IsAttached)
            Node.InvalidateLayout();
    }
}

internal sealed class LayoutSystem() : FrameSystem(FramePhase.Layout)
{
    private readonly List<LayoutController> stale = [];
    private bool isRebuilding;

    public void Enqueue(LayoutController controller)
    {
        // A rebuild goes on to everything below it, so the changes it makes need no second pass.
        if (isRebuilding)
            return;

        controller.IsStale = true;
        stale.Add(controller);
    }

    public void Rebuild(Node node)
    {
        isRebuilding = true;
        try
        {
            Walk(node);
        }
        finally
        {
            // Without the reset after an exception, Enqueue would ignore every later change.
            isRebuilding = false;
        }
    }

    protected internal override void Run()
    {
        if (stale.Count == 0)
            return;

        // An outer rebuild clears IsStale on the controllers it applies below, so the loop skips
        // them when their turn comes.
        var outermostFirst = stale.OrderBy(controller => Depth(controller.Node)).ToArray();
        stale.Clear();
        foreach (var controller in outermostFirst)
        {
            if (controller.IsStale && controller.IsRunning)
                Rebuild(controller.Node);
            // Cleared even for a controller that was skipped, or Invalidate would refuse to queue
            // it again.
            controller.IsStale = false;
        }
    }

    private static int Depth(Node node) => node.Parent is { } parent ? Depth(parent) + 1 : 0;

    private static void Walk(Node node)
    {
        // The fitter goes before the group, because a group such as Grid places its children by
        // Node.Size; parents go before children for the same reason.
        Apply(node.Find<SizeFitter>());
        Apply(node.Find<LayoutGroup>());
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].IsActive)
                Walk(node.Children[i]);
        }
    }

    private static void Apply(LayoutController? controller)
    {
        if (controller is not { Enabled: true })
            return;

        controller.Apply();
        controller.IsStale = false;
    }
}

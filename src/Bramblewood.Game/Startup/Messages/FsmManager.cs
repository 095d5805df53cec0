namespace Bramblewood;

/// <summary>A named state of the start-up.</summary>
public interface IFsmNode
{
    string Name { get; }

    void OnEnter();

    void OnUpdate() { }

    void OnExit() { }
}

/// <summary>The state machine that carries patching from step to step. A name that no state has is logged and ignored.</summary>
public static class FsmManager
{
    private static readonly RunLocal<List<IFsmNode>> nodes = new(() => []);
    private static readonly RunLocal<IFsmNode?> current = new();
    private static readonly RunLocal<IFsmNode?> previous = new();

    public static string CurrentNodeName => current.Value?.Name ?? "";

    public static string PreviousNodeName => previous.Value?.Name ?? "";

    public static void AddNode(IFsmNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (nodes.Value.Contains(node))
            Log.Warning($"Node {node.Name} already existed");
        else
            nodes.Value.Add(node);
    }

    public static bool IsContains(string nodeName) => GetNode(nodeName) is not null;

    public static void Run(string entryNode)
    {
        if ((current.Value = previous.Value = GetNode(entryNode)) is { } entry)
            entry.OnEnter();
        else
            Log.Error($"Not found entry node : {entryNode}");
    }

    public static void Update() => current.Value?.OnUpdate();

    /// <summary>A state may move on from inside its own <see cref="IFsmNode.OnEnter"/>, and may enter itself again.</summary>
    public static void Transition(string nodeName)
    {
        ArgumentException.ThrowIfNullOrEmpty(nodeName);
        if (GetNode(nodeName) is not { } next)
        {
            Log.Error($"Can not found node {nodeName}");
            return;
        }

        Log.Info($"FSM change {CurrentNodeName} to {nodeName}");
        previous.Value = current.Value;
        previous.Value?.OnExit();
        current.Value = next;
        next.OnEnter();
    }

    public static void RevertToPreviousNode() => Transition(PreviousNodeName);

    private static IFsmNode? GetNode(string nodeName) => nodes.Value.Find(node => node.Name == nodeName);
}

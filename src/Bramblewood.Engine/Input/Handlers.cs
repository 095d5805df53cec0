namespace Bramblewood.Engine;

/// <summary>Finds and calls the components that handle one kind of pointer event.</summary>
internal static class Handlers
{
    /// <summary>The nearest node, from this one up, with a running handler.</summary>
    public static Node? Nearest<T>(Node? node, Predicate<T>? accepts = null)
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component.IsRunning && component is T handler && (accepts is null || accepts(handler)))
                    return node;
            }
        }
        return null;
    }

    public static void Send<T>(Node? node, Action<T> message)
    {
        if (!node.IsAlive())
            return;

        foreach (var component in node.Components)
        {
            if (component.IsRunning && component is T handler)
                Faults.Guard(handler, message);
        }
    }
}

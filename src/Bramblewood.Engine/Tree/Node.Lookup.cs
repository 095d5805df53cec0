namespace Bramblewood.Engine;

public sealed partial class Node
{
    /// <summary>The descendant at a name or slash-separated path, active or not; null when there is none.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var step in path.AsSpan().Split('/'))
            node = node?.FindChild(path.AsSpan(step));
        return node;
    }

    /// <summary>The descendant that is known to be at a path.</summary>
    public Node Get(string path) => Find(path) ?? throw new FaultException($"'{Path}' has no child '{path}'.");

    /// <summary>The component that the descendant at a path is known to have.</summary>
    public T Get<T>(string path)
        where T : class => Get(path).Get<T>();

    /// <summary>The nearest descendant of a name, breadth first; null when there is none.</summary>
    public Node? FindNearest(string name, bool includeInactive = true)
    {
        Queue<Node> waiting = new(children);
        while (waiting.TryDequeue(out var node))
        {
            if (!includeInactive && !node.IsActive)
                continue;
            if (node.Name == name)
                return node;

            node.children.ForEach(waiting.Enqueue);
        }
        return null;
    }

    /// <summary>This node and all below it, in tree order.</summary>
    public IEnumerable<Node> SelfAndDescendants(bool includeInactive = true)
    {
        Stack<Node> waiting = new([this]);
        while (waiting.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node.children[i].IsActive)
                    waiting.Push(node.children[i]);
            }
        }
    }

    private Node? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            var found =
                child.Name.Length == 0 ? child.FindChild(name)
                : name.SequenceEqual(child.Name) ? child
                : null;
            if (found is not null)
                return found;
        }
        return null;
    }
}

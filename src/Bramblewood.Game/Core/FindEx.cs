namespace CorvaneGame;

/// <summary>Forgiving searches of the tree, which look at any depth and answer null for what is not there.</summary>
public static class FindEx
{
    /// <summary>Follows a path, each of whose steps is the nearest descendant of that name. "." is the node itself.</summary>
    public static Node? FindChild(Node? findTrans, string id, bool check_visible = false)
    {
        if (!findTrans.IsAlive() || id.Length == 0 || (check_visible && !findTrans.IsActive))
            return null;

        return id == "."
            ? findTrans
            : id.Split('/')
                .Aggregate<string, Node?>(findTrans, (node, name) => node?.FindNearest(name, includeInactive: !check_visible));
    }

    /// <inheritdoc cref="FindChild"/>
    public static T? FindChild<T>(Node? go, string id, bool check_visible = false)
        where T : class => FindChild(go, id, check_visible)?.Find<T>();

    /// <summary>The first component of a type, depth first, on a node whose name contains <paramref name="name"/>.</summary>
    public static T? FindInChild<T>(Node go, string name = "")
        where T : class =>
        go.SelfAndDescendants()
            .Where(node => node.Name.Contains(name))
            .Select(node => node.Find<T>())
            .OfType<T>()
            .FirstOrDefault();

    public static bool IsActive(Node? t) => t.IsAlive() && t.IsActive;
}

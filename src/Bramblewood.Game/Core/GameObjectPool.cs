namespace CorvaneGame;

/// <summary>Switched-off copies of one node, which a panel takes for its list and gives back in place of making and destroying them.</summary>
public sealed class GameObjectPool
{
    private const int DefaultCount = 5;

    private readonly Queue<Node> waiting = [];
    private readonly Node template;
    private readonly Node? parent;

    /// <summary>Grows whenever the pool runs empty, so that every copy it has handed out can come back.</summary>
    private int capacity;

    public GameObjectPool(Node template, Node? parent, int maxCount = DefaultCount)
    {
        (this.template, this.parent, capacity) = (template, parent, maxCount);
        for (var i = 0; i < maxCount; i++)
            PushObject(template.Clone(parent));
    }

    /// <summary>A pool of copies of a stored template, which wait below <paramref name="parent"/> and end with it.</summary>
    public static GameObjectPool Of(string templateName, Node parent, int maxCount = DefaultCount)
    {
        var original = Template.Instantiate(templateName, parent);
        original.Name = templateName;
        original.SetActive(false);
        return new GameObjectPool(original, parent, maxCount);
    }

    /// <summary>A copy, as the last child of a list.</summary>
    public Node GetObject(Node list)
    {
        var copy = GetObject();
        copy.SetParent(list);
        return copy;
    }

    /// <summary>Takes back every child of a list.</summary>
    public void PushChildren(Node list)
    {
        foreach (var child in list.Children.Reverse().ToList())
            PushObject(child);
    }

    /// <summary>A copy, switched on and at its natural scale, for the caller to place.</summary>
    public Node GetObject()
    {
        if (!waiting.TryDequeue(out var copy))
        {
            capacity++;
            copy = template.Clone(parent);
        }
        copy.Scale = Vector2.One;
        copy.SetActive(true);
        return copy;
    }

    /// <returns>False, with the node left as it was, when it is gone, is back already or finds no room.</returns>
    public bool PushObject(Node? obj)
    {
        if (!obj.IsAlive() || waiting.Count >= capacity || waiting.Contains(obj))
            return false;

        obj.SetParent(parent, keepWorldPlacement: true);
        obj.SetActive(false);
        waiting.Enqueue(obj);
        return true;
    }

    /// <summary>Destroys the copies that are waiting; those that are out stay.</summary>
    public void Clear()
    {
        while (waiting.TryDequeue(out var copy))
            copy.Destroy();
    }
}

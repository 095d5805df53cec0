namespace Bramblewood.Engine;

public sealed partial class Node
{
    // Replaced, never changed, so that a callback may add or remove components while they are being walked.
    private Component[] components = [];

    public ReadOnlySpan<Component> Components => components;

    /// <summary>Adds a component. On an active node it wakes before this returns.</summary>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <inheritdoc cref="Add{T}()"/>
    public T Add<T>(T component)
        where T : Component
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"'{Path}' is gone and takes no {component.GetType().Name}.");

        component.AttachTo(this);
        components = [.. components, component];
        forest.Version++;
        component.RefreshActivity();
        return component;
    }

    /// <summary>The component that this node is known to have.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new FaultException($"'{Path}' has no {typeof(T).Name}.");

    /// <summary>The first component of a type, or null.</summary>
    public T? Find<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Find<T>() ?? Add<T>();

    /// <summary>The nearest component of a type on this node or above it: the way to send a message to an ancestor.</summary>
    public T? FindAbove<T>()
        where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first component of a type on this node or below it, depth first.</summary>
    public T? FindBelow<T>(bool includeInactive = false)
        where T : class => AllBelow<T>(includeInactive).FirstOrDefault();

    /// <summary>Every component of a type on this node and below it, depth first.</summary>
    public IEnumerable<T> AllBelow<T>(bool includeInactive = false)
        where T : class => SelfAndDescendants(includeInactive).SelectMany(node => node.components.OfType<T>());

    internal void Remove(Component component)
    {
        components = Array.FindAll(components, other => other != component);
        forest.Version++;
    }
}

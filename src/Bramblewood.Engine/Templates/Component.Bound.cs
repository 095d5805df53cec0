using System.Runtime.CompilerServices;

namespace Bramblewood.Engine;

/// <summary>A component that keeps the bindings below its node to itself, so that it can sit inside another with the same names.</summary>
public interface IBindingScope;

public sealed partial class Node
{
    /// <summary>The names, separated by spaces, under which components above this node reach it: markup's <c>bind</c>.</summary>
    public string Binding { get; set; } = "";

    /// <summary>The node at or below this one that is bound to a name, looking inside nested scopes last; null when there is none.</summary>
    public Node? FindBound(string name) =>
        FindBound(name, entersScopes: false) ?? (Binds(name) ? this : FindBound(name, entersScopes: true));

    private Node? FindBound(string name, bool entersScopes)
    {
        foreach (var child in children)
        {
            if (child.Binds(name))
                return child;
            if ((entersScopes || child.Find<IBindingScope>() is null) && child.FindBound(name, entersScopes) is { } found)
                return found;
        }
        return null;
    }

    private bool Binds(string name) => Binding.Contains(name) && Binding.Split(' ').Contains(name);
}

public abstract partial class Component
{
    private Dictionary<string, object>? bound;

    /// <summary>
    /// The node, or its component, that the template binds to the calling property: <c>Text m_Title => Bound&lt;Text&gt;();</c>
    /// finds <c>bind="m_Title"</c>. It is looked up once, and stays the same wherever it is moved afterwards.
    /// </summary>
    protected T Bound<T>([CallerMemberName] string name = "")
        where T : class
    {
        bound ??= [];
        if (!bound.TryGetValue(name, out var control))
        {
            var target = Node.FindBound(name) ?? throw new FaultException($"Nothing in '{Node.Path}' is bound to '{name}'.");
            bound[name] = control = target as T ?? target.Get<T>();
        }
        return (T)control;
    }
}

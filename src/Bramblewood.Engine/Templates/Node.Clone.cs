/*
 * Copies a subtree in two passes. CopyTree builds the nodes and components and records which copy
 * stands for which original; CopyMembers then fills in the components' values, sending references
 * through that record. The record serves a single clone, so Node.Clone makes a new Cloner for each
 * call.
 */
using System.Collections;
using System.Collections.Concurrent;

namespace Bramblewood.Engine;

public sealed partial class Node
{
    /// <summary>
    /// Copies this node and all below it, as "Name(Clone)". A component's copy takes its public settable values, assets and
    /// references to nodes and components, with those inside the subtree pointing at their copies; handlers and private state
    /// start fresh.
    /// </summary>
    public Node Clone(Node? parent = null) => new Cloner().Clone(this, parent);
}

/// <summary>Keeps a public member out of <see cref="Node.Clone"/>: it is derived from others, or belongs to one instance.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;

internal sealed class Cloner
{
    private static readonly ConcurrentDictionary<Type, Member[]> membersByType = new();

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> components = [];

    public Node Clone(Node original, Node? parent)
    {
        // The top copy starts inactive and without a parent, and gets both only after its members
        // are filled in.
        var copy = CopyTree(original, parent: null, active: false);
        copy.Name += Template.CloneSuffix;
        // This waits for the whole tree, because a component may refer to a node further on, which
        // has no copy until CopyTree is done.
        foreach (var (from, to) in components)
            CopyMembers(from, to);
        copy.SetParent(parent);
        copy.SetActive(original.IsActive);
        return copy;
    }

    /// <summary>
    /// Decides by declared type. The oddly named method marks a record class, whose instance is
    /// shared with the copy. Lists and arrays count if their elements do, at any depth; other
    /// types, such as delegates, are left as the new component set them.
    /// </summary>
    private static bool IsCopied(Type type) =>
        type.IsValueType
        || type == typeof(string)
        || type.IsAssignableTo(typeof(IMortal))
        || Member.IsAsset(type)
        || type.GetMethod("<Clone>$") is not null
        || (Member.ElementTypeOf(type) is { } element && IsCopied(element));

    private Node CopyTree(Node original, Node? parent, bool active)
    {
        var copy = new Node(original.Name, parent, active)
        {
            Binding = original.Binding,
            Layer = original.Layer,
            Sorting = original.Sorting,
            Alpha = original.Alpha,
            TakesInput = original.TakesInput,
            Layout = original.Layout,
            AnchorMin = original.AnchorMin,
            AnchorMax = original.AnchorMax,
            Pivot = original.Pivot,
            SizeDelta = original.SizeDelta,
            AnchoredPosition = original.AnchoredPosition,
            Scale = original.Find<Pressable>()?.RestingScale ?? original.Scale,
            Rotation = original.Rotation,
        };
        copies[original] = copy;
        foreach (var component in original.Components)
        {
            var twin = copy.Add(ComponentTypes.Create(component.GetType()));
            copies[component] = twin;
            components.Add((component, twin));
        }
        foreach (var child in original.Children)
            CopyTree(child, copy, child.IsActive);
        return copy;
    }

    private void CopyMembers(Component from, Component to)
    {
        // The choice depends on the type alone, so it is made once and kept for later clones.
        var members = membersByType.GetOrAdd(
            from.GetType(),
            type => [.. Member.AllOf(type).Where(member => member.IsCloned && IsCopied(member.Type))]
        );
        foreach (var member in members)
            member.Set(to, Remap(member.Get(from)));
    }

    /// <summary>
    /// A reference out of the subtree has no entry and stays as it is. Lists are rebuilt, so that
    /// original and copy do not share one: a list of a child and an outside node becomes a new list
    /// of the child's copy and that same outside node.
    /// </summary>
    private object? Remap(object? value) =>
        value switch
        {
            IMortal => copies.GetValueOrDefault(value, value),
            IList list => Member.MakeList(list.GetType(), [.. list.Cast<object?>().Select(Remap)]),
            _ => value,
        };
}

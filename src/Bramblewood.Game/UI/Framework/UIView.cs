/*
 * Finds a panel class's control properties by reflection, caches them by type, and reads their
 * values once per panel, so UIPanel's event binding and indexed lookups share one fixed list.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace CorvaneGame;

/// <summary>A panel's controls, in the order in which its view class declares them: every property named m_Something.</summary>
public sealed class UIView(UIBase panel)
{
    private const string Prefix = "m_";

    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> propertiesByType = new();

    /// <summary>
    /// The getters run here, and a failing one throws its own exception, unwrapped. "m_CloseBtn" is
    /// stored as "CloseBtn", the form BindUI matches.
    /// </summary>
    private readonly (string Name, object? Control)[] components = Array.ConvertAll(
        propertiesByType.GetOrAdd(panel.GetType(), ControlsOf),
        property => (property.Name[Prefix.Length..], property.GetValue(panel, BindingFlags.DoNotWrapExceptions, null, null, null))
    );

    public IReadOnlyList<(string Name, object? Control)> GetAll() => components;

    /// <summary>
    /// A null control throws too. Base class controls count first, so adding one there shifts a
    /// derived panel's indexes.
    /// </summary>
    public T Get<T>(int index) =>
        components[index].Control is T control
            ? control
            : throw new FaultException($"Control {index} of {panel} is no {typeof(T).Name}.");

    /// <summary>
    /// DeclaredOnly stops the recursion listing inherited properties twice; sorting by token is
    /// needed because GetProperties guarantees no order.
    /// </summary>
    private static PropertyInfo[] ControlsOf(Type type) =>
        type.BaseType is not { } parent
            ? []
            :
            [
                .. ControlsOf(parent),
                .. type.GetProperties(
                        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                    )
                    .Where(property => property.Name.StartsWith(Prefix, StringComparison.Ordinal))
                    .OrderBy(property => property.MetadataToken),
            ];
}

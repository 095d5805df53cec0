/*
 * Turns a name into a component type, and a type into an instance. A name is searched for once
 * across the loaded assemblies and then served from a concurrent cache.
 */
using System.Collections.Concurrent;

namespace Bramblewood.Engine;

/// <summary>Finds component types by name, in the engine and in every loaded assembly that builds on it.</summary>
internal static class ComponentTypes
{
    private static readonly ConcurrentDictionary<string, Type> byName = new();

    public static Type Named(string name) => byName.GetOrAdd(name, Search);

    public static Component Create(Type type) =>
        Activator.CreateInstance(type) as Component ?? throw new FaultException($"{type.Name} is no component.");

    private static Type Search(string name)
    {
        // An assembly is asked for its types only if it is the engine or references it directly;
        // reaching it through another assembly is not enough.
        var engine = typeof(Component).Assembly;
        var matches = AppDomain
            .CurrentDomain.GetAssemblies()
            .Where(assembly =>
                assembly == engine || Array.Exists(assembly.GetReferencedAssemblies(), used => used.FullName == engine.FullName)
            )
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type =>
                (type.Name == name || type.FullName == name) && type.IsSubclassOf(typeof(Component)) && !type.IsAbstract
            )
            .ToArray();
        // A throw here leaves nothing in the cache, so a failed name is searched again next time.
        return matches switch
        {
            [var only] => only,
            [] => throw new FormatException($"there is no element or component named '{name}'"),
            _ => throw new FormatException($"'{name}' could be {string.Join(" or ", matches.Select(type => type.FullName))}"),
        };
    }
}

using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Bramblewood.Engine;

/// <summary>Reads attribute values. A bad one throws <see cref="FormatException"/>.</summary>
internal static class MarkupValues
{
    private static readonly MethodInfo LoadAsset = new Func<string, Template?>(
        Assets.LoadOrReport<Template>
    ).Method.GetGenericMethodDefinition();

    public static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    public static float[] Numbers(string text) => Array.ConvertAll(Words(text), Number);

    public static Vector2 Vector(string text) =>
        Numbers(text) switch
        {
            [var both] => new(both),
            [var x, var y] => new(x, y),
            _ => throw new FormatException("expected one or two numbers"),
        };

    public static Insets Insets(string text) =>
        Numbers(text) switch
        {
            [var all] => new(all, all, all, all),
            [var x, var y] => new(x, y, x, y),
            [var left, var top, var right, var bottom] => new(left, top, right, bottom),
            _ => throw new FormatException("expected 'all', 'x y' or 'left top right bottom'"),
        };

    public static T Choice<T>(string text)
        where T : struct, Enum => (T)Choice(typeof(T), text);

    /// <summary>Whether values of a type name nodes, and so must wait until the whole tree stands.</summary>
    public static bool IsReference(Type type) => (Member.ElementTypeOf(type) ?? type).IsAssignableTo(typeof(IMortal));

    /// <summary>How to get the value for the component on a given node.</summary>
    public static ValueReader Reader(Type type, string text)
    {
        if (Member.ElementTypeOf(type) is { } element)
        {
            var readers = Array.ConvertAll(text.Split(',', StringSplitOptions.TrimEntries), item => Reader(element, item));
            return new(node => Member.MakeList(type, Array.ConvertAll(readers, read => read.For(node))));
        }
        if (IsReference(type))
            return new(node => Reference(node, text, type));
        if (Member.IsAsset(type))
        {
            var load = loaders.GetOrAdd(
                type,
                static type => LoadAsset.MakeGenericMethod(type).CreateDelegate<Func<string, object?>>()
            );
            return new(_ => load(text));
        }
        return new(null, Constant(Nullable.GetUnderlyingType(type) ?? type, text));
    }

    // Each asset type's loader, made once for all the settings that name an asset of it.
    private static readonly ConcurrentDictionary<Type, Func<string, object?>> loaders = new();

    private static object Constant(Type type, string text) =>
        type == typeof(Vector2) ? Vector(text)
        : type == typeof(Insets) ? Insets(text)
        : type == typeof(Curve) ? Curve.Parse(text)
        : type == typeof(Color) ? Color.Parse(text)
        : type == typeof(string) ? text.Replace("\\n", "\n")
        : type.IsEnum ? Choice(type, text)
        : type.IsPrimitive ? Convert.ChangeType(text, type, CultureInfo.InvariantCulture)
        : Preset(type, text);

    private static object Choice(Type type, string text) =>
        Enum.TryParse(type, text.Replace("-", ""), ignoreCase: true, out var choice)
            ? choice
            : throw new FormatException($"expected one of {string.Join(", ", Enum.GetNames(type))}");

    // One of the type's own static values, such as Material.Grey.
    private static object Preset(Type type, string name)
    {
        const BindingFlags Flags = BindingFlags.Public | BindingFlags.Static | BindingFlags.IgnoreCase;
        return type.GetField(name, Flags)?.GetValue(null)
            ?? type.GetProperty(name, Flags)?.GetValue(null)
            ?? throw new FormatException($"there is no such {type.Name}");
    }

    /// <summary>"." is the node itself; anything else is a binding or a path, tried from the node and then from each ancestor.</summary>
    private static object Reference(Node from, string path, Type type)
    {
        var target = path == "." ? from : null;
        for (var start = from; target is null && start is not null; start = start.Parent)
            target = start.Find(path) ?? start.FindBound(path);
        if (target is null)
            throw new FormatException($"there is no node '{path}'");

        return type == typeof(Node)
            ? target
            : target.Components.ToArray().FirstOrDefault(type.IsInstanceOfType)
                ?? throw new FormatException($"'{path}' has no {type.Name}");
    }
}

/// <summary>
/// An attribute's value for a node: most are constants, the same for every node, which are kept as they are; the rest are read
/// from the node, as a reference to another, or as they are asked for, as an asset.
/// </summary>
internal readonly record struct ValueReader(Func<Node, object?>? Read, object? Constant = null)
{
    public object? For(Node node) => Read is null ? Constant : Read(node);
}

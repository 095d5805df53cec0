using System.Collections.Concurrent;
using System.Reflection;

namespace Bramblewood.Engine;

/// <summary>A public field or property of a component that markup can set and a clone can copy.</summary>
internal sealed record Member(MemberInfo Info, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;

    public bool IsCloned => !Info.IsDefined(typeof(NotClonedAttribute));

    // Each type's members, made once: every setting that a template's markup makes holds the member that it sets, and tens of
    // thousands of settings would otherwise each hold a member and its two accessors of its own.
    private static readonly ConcurrentDictionary<Type, Member[]> ofType = new();

    public static IReadOnlyList<Member> AllOf(Type owner) => ofType.GetOrAdd(owner, static type => [.. Read(type)]);

    public static Member? Find(Type owner, string name) =>
        AllOf(owner).FirstOrDefault(member => member.Info.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    private static IEnumerable<Member> Read(Type owner) =>
        owner
            .GetProperties(Public)
            .Where(property =>
                property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true } && property.GetIndexParameters() is []
            )
            .Select(property => new Member(property, property.PropertyType, property.GetValue, property.SetValue))
            .Concat(
                owner
                    .GetFields(Public)
                    .Where(field => !field.IsInitOnly)
                    .Select(field => new Member(field, field.FieldType, field.GetValue, field.SetValue))
            );

    public static bool IsAsset(Type type) =>
        Array.Exists(type.GetInterfaces(), face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IAsset<>));

    /// <summary>What an array or a list holds; null for any other type.</summary>
    public static Type? ElementTypeOf(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    public static object? MakeList(Type type, object?[] items)
    {
        var array = Array.CreateInstance(ElementTypeOf(type) ?? typeof(object), items.Length);
        Array.Copy(items, array, items.Length);
        return type.IsArray ? array : Activator.CreateInstance(type, array);
    }
}

using System.Reflection;

namespace CorvaneGame;

/// <summary>The class that bears a module's name, and the static <c>Create</c> operations that open it.</summary>
public sealed class PanelClass(Type type)
{
    // Asked for by name: a list of all the methods would leave the runtime holding a record of every method of every panel and of
    // all the classes under it, some forty thousand of them, for as long as the game runs.
    private readonly MethodInfo[] creators =
    [
        .. type.GetMember("Create", MemberTypes.Method, BindingFlags.Public | BindingFlags.Static)
            .Cast<MethodInfo>()
            .OrderBy(method => method.GetParameters().Length),
    ];

    public static IReadOnlyDictionary<ModuleEnum, PanelClass> ByModule { get; } =
        (
            from module in Enum.GetValues<ModuleEnum>()
            let type = typeof(PanelClass).Assembly.GetType($"CorvaneGame.{module}")
            where type is not null && type.IsSubclassOf(typeof(UIBase))
            select (module, new PanelClass(type))
        ).ToDictionary();

    /// <summary>Calls the shortest <c>Create</c> that takes the arguments; parameters beyond them take their defaults.</summary>
    public UIBase? Create(object?[] args)
    {
        foreach (var creator in creators)
        {
            var parameters = creator.GetParameters();
            if (args.Length <= parameters.Length && parameters.All(parameter => Accepts(parameter, args)))
            {
                var values = Array.ConvertAll(parameters, parameter => ValueFor(parameter, args));
                return (UIBase?)creator.Invoke(null, BindingFlags.DoNotWrapExceptions, null, values, null);
            }
        }

        throw new FaultException(
            $"{type.Name} has no Create({string.Join(", ", args.Select(arg => arg?.GetType().Name ?? "null"))})."
        );
    }

    private static bool Accepts(ParameterInfo parameter, object?[] args)
    {
        if (parameter.Position >= args.Length)
            return parameter.HasDefaultValue;

        var wanted = parameter.ParameterType;
        return ValueFor(parameter, args) is { } value
            ? wanted.IsInstanceOfType(value)
            : !wanted.IsValueType || Nullable.GetUnderlyingType(wanted) is not null;
    }

    // A lambda in an argument list becomes an Action, whatever delegate type the panel declares.
    private static object? ValueFor(ParameterInfo parameter, object?[] args)
    {
        var (value, wanted) = (
            parameter.Position < args.Length ? args[parameter.Position] : parameter.DefaultValue,
            parameter.ParameterType
        );
        return value is Delegate handler && wanted.IsSubclassOf(typeof(MulticastDelegate)) && !wanted.IsInstanceOfType(handler)
            ? Delegate.CreateDelegate(wanted, handler, "Invoke", ignoreCase: false, throwOnBindFailure: false) ?? handler
            : value;
    }
}

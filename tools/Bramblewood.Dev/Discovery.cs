namespace Bramblewood.Dev;

/// <summary>Finds commands, checks and the like by their type, so that adding one edits no list.</summary>
public static class Discovery
{
    public static IReadOnlyList<T> All<T>() =>
        [
            .. typeof(Discovery)
                .Assembly.GetTypes()
                .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
                .OrderBy(type => type.Name, StringComparer.Ordinal)
                .Select(Activator.CreateInstance)
                .Cast<T>(),
        ];
}

namespace Bramblewood.Content;

/// <summary>Generates texts that belong with generated rows. Every implementation is found and run by the build.</summary>
public interface ITextSource
{
    IEnumerable<TextEntry> Texts();
}

public sealed record TextEntry(string Key, string Text, string Language = "en");

/// <summary>Generates any other text asset, such as a skeleton. Every implementation is found and run by the build.</summary>
public interface IDataSource
{
    IEnumerable<DataAsset> Data();
}

public sealed record DataAsset(string Name, string Text, AssetKind Kind = AssetKind.Data);

/// <summary>Finds generators and families by their interface, so that adding one touches no shared list.</summary>
public static class Sources
{
    public static IEnumerable<T> Of<T>() =>
        typeof(Sources)
            .Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(Activator.CreateInstance)
            .Cast<T>();
}

using Newtonsoft.Json;

namespace Bramblewood.Engine;

public enum AssetKind
{
    Sprite,
    Markup,
    Table,
    Language,
    Font,
    Sound,
    Data,
}

/// <summary>One row of a manifest. A name is unique within its kind; the file is named after its SHA-256 hash.</summary>
public sealed record AssetEntry(
    [property: JsonRequired] string Name,
    AssetKind Kind,
    [property: JsonRequired] string File,
    [property: JsonRequired] string Hash,
    long Size
)
{
    /// <summary>A sprite's width in pixels.</summary>
    public int Width { get; init; }

    /// <summary>A sprite's height in pixels.</summary>
    public int Height { get; init; }

    public float PixelsPerUnit { get; init; } = 1;

    /// <summary>A sprite's pivot, in shares of its size from the lower left.</summary>
    public float[] Pivot { get; init; } = [0.5f, 0.5f];

    /// <summary>A sliced sprite's left, bottom, right and top border, in pixels.</summary>
    public float[] Border { get; init; } = [0, 0, 0, 0];

    /// <summary>The file in the repository that the asset was made from, for messages.</summary>
    public string? Source { get; init; }
}

/// <summary>The list of everything in one version of the asset package.</summary>
public sealed record Manifest([property: JsonRequired] string Version, [property: JsonRequired] IReadOnlyList<AssetEntry> Assets)
{
    public const string FileName = "manifest.json";

    /// <exception cref="JsonException">The text is no manifest.</exception>
    public static Manifest Parse(string json) =>
        JsonConvert.DeserializeObject<Manifest>(json) ?? throw new JsonSerializationException("The manifest is empty.");
}

/*
 * Reads the fonts out of the typeface library's single embedded resource, once, when All is first
 * used. Load first takes the whole index of paths, offsets and sizes, then seeks to each .ttf
 * entry and keeps its bytes under the file name without folder or extension.
 */
using System.Reflection;

namespace Bramblewood.Content;

/// <summary>The game's typeface, lifted out of the one archive that its package embeds.</summary>
public static class Typefaces
{
    public const string Bold = "Inter-Bold";

    /// <summary>The weights that go into the package.</summary>
    public static readonly IReadOnlyList<string> Shipped = [Bold, "Inter-SemiBold", "Inter-Medium", "Inter-Regular"];

    private static readonly Lazy<Dictionary<string, byte[]>> Loaded = new(Load);

    /// <summary>The font files by name.</summary>
    public static IReadOnlyDictionary<string, byte[]> All => Loaded.Value;

    private static Dictionary<string, byte[]> Load()
    {
        var library = Assembly.LoadFile(Path.GetFullPath(BuildInfo.TypefaceLibrary));
        using var archive = library.GetManifestResourceStream(library.GetManifestResourceNames().Single());
        using var reader = new BinaryReader(archive ?? throw new InvalidDataException("The typeface package embeds no fonts."));
        // The first number counts from just after itself, hence the added four bytes; the offsets
        // in the index are relative to the resulting position.
        var filesStart = sizeof(int) + reader.ReadInt32();
        var (_, count) = (reader.ReadInt32(), reader.ReadInt32());
        // ToList reads the index to its end before the loop below moves the stream's position.
        var index = Enumerable
            .Range(0, count)
            .Select(_ => (Path: reader.ReadString(), Offset: reader.ReadInt32(), Size: reader.ReadInt32()))
            .ToList();

        var fonts = new Dictionary<string, byte[]>();
        foreach (var (path, offset, size) in index.Where(file => file.Path.EndsWith(".ttf")))
        {
            archive.Position = filesStart + offset;
            fonts[Path.GetFileNameWithoutExtension(path)] = reader.ReadBytes(size);
        }
        return fonts;
    }
}

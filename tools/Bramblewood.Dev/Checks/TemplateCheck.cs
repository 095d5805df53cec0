using SkiaSharp;

namespace Bramblewood.Dev;

/// <summary>
/// Every template builds, with the sprites and texts that it names, and binds every control of the view named after it; and an image
/// that hides what lies under its middle is a sliced one whose sprite is opaque there.
/// </summary>
public sealed class TemplateCheck : ICheck
{
    private static readonly Dictionary<Sprite, bool> opaqueMiddles = [];

    private static readonly ILookup<string, Type> ViewsByName = typeof(UIPanel)
        .Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(UIPanel)))
        .ToLookup(type => type.Name);

    // Kits and clips are markup too, with a suffix to their names.
    public IEnumerable<string> Run(Playthrough game) =>
        Assets.Names(AssetKind.Markup).Where(name => !name.Contains('.')).SelectMany(FaultsOf);

    private static List<string> FaultsOf(string name)
    {
        // Under a node that is switched off, nothing of a template wakes.
        var shelf = new Node("Shelf", active: false);
        try
        {
            var root = Template.Instantiate(name, shelf);
            Faults.ThrowIfAny();
            return
            [
                .. ViewsByName[name]
                    .SelectMany(view => Unbound(view, root))
                    .Concat(SeeThrough(root))
                    .Select(fault => $"{name}: {fault}"),
            ];
        }
        catch (Exception fault)
        {
            return [$"{name}: {fault.GetBaseException().Message}"];
        }
        finally
        {
            shelf.DestroyNow();
        }
    }

    /// <summary>The images that would hide what lies under their middles, and yet let it show there.</summary>
    private static IEnumerable<string> SeeThrough(Node root)
    {
        foreach (var image in root.AllBelow<Image>(includeInactive: true).Where(image => image.OpaqueMiddle))
        {
            if (image is not { Type: ImageType.Sliced, Sprite: { } sprite })
                yield return $"{image.Node.Path} hides what lies under its middle, but is no sliced picture.";
            else if (!IsOpaqueInTheMiddle(sprite))
                yield return $"{image.Node.Path} hides what lies under its middle, but {sprite.Name} lets it show there.";
        }
    }

    private static bool IsOpaqueInTheMiddle(Sprite sprite)
    {
        if (opaqueMiddles.TryGetValue(sprite, out var isOpaque))
            return isOpaque;
        var (left, bottom, right, top) = sprite.Border;
        using var pixels = SKBitmap.FromImage(sprite.Texture.Image);
        isOpaque = true;
        for (var y = (int)top; y < sprite.Height - (int)bottom && isOpaque; y++)
        for (var x = (int)left; x < sprite.Width - (int)right && isOpaque; x++)
            isOpaque = pixels.GetPixel(x, y).Alpha == byte.MaxValue;
        opaqueMiddles[sprite] = isOpaque;
        return isOpaque;
    }

    private static IEnumerable<string> Unbound(Type view, Node root)
    {
        foreach (var control in view.GetProperties().Where(property => property.Name.StartsWith("m_", StringComparison.Ordinal)))
        {
            var type = control.PropertyType;
            if (root.FindBound(control.Name) is not { } node)
                yield return $"nothing is bound to {control.Name}.";
            else if (type != typeof(Node) && !node.Components.ToArray().Any(type.IsInstanceOfType))
                yield return $"{control.Name} is bound to a node without a {type.Name}.";
        }
    }
}

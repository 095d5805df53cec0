namespace CorvaneGame;

/// <summary>
/// Decodes sprites in the background while the game loads. All of them would not fit in memory, so it takes those whose first sight
/// could cost a frame: the large ones, the particles of effects, and the many that come into view together. One new piece is quick enough to decode on the spot.
/// </summary>
public static class SpriteWarming
{
    private const int LargeSpritePixels = 700 * 700;

    /// <summary>The window frame and the large trimmings of celebrations.</summary>
    public static void WarmInterface() =>
        Warm(
            from entry in Assets.Package.Manifest.Assets
            where entry.Name.StartsWith("ui_", StringComparison.Ordinal) && entry.Width * entry.Height >= LargeSpritePixels
            select Assets.Load<Sprite>(entry.Name)
        );

    /// <summary>The particles of every effect, which are small and always in use, kept for the whole run.</summary>
    public static void WarmEffects()
    {
        Sprite[] particles =
        [
            .. Assets
                .Names(AssetKind.Sprite)
                .Where(name => name.StartsWith("fx_", StringComparison.Ordinal))
                .Select(Assets.Load<Sprite>),
        ];
        foreach (var particle in particles)
            particle.Texture.Keep();
        Warm(particles);
    }

    /// <summary>The bones of a figure that is about to come into view, such as the castle's hall while the curtain falls.</summary>
    public static void WarmSkeleton(string name)
    {
        if (Assets.LoadOrReport<SkeletonData>(name) is { } skeleton)
            Warm(skeleton.Slots.Select(slot => slot.Sprite));
    }

    /// <summary>Whatever stands on the island and in the HUD, in view or not, at the detail that the view shows it at.</summary>
    public static void WarmScene() => Renderer.Warm(Scenes.FindAll<Image>());

    private static void Warm(IEnumerable<Sprite> sprites) =>
        _ = Texture.Warm(sprites.Select(sprite => sprite.Texture).Distinct());
}

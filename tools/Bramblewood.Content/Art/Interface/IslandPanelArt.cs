using static Bramblewood.Content.Art.Enamel;
using static Bramblewood.Content.Art.Icons;
using static Bramblewood.Content.Art.Ornaments;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>
/// The pictures of the event island's panels: the cloud that a cleared fog leaves, and each island's pictures of its progress, its
/// special chests and its super chest. An island of its own art puts PNGs of the same names in content/ instead.
/// </summary>
public sealed class IslandPanelArt : IArtFamily
{
    private const double Sharp = 2;

    /// <summary>The fog's own mist, lit warmer as it lifts.</summary>
    private static readonly Paint Mist = new(0xFFFFFF, 0xFFFDF6, 0xEDE8FF, 0xA9AEE6);

    private static readonly Paint Frost = new(0xFFFFFF, 0xF4FBFF, 0xD5ECFF, 0x86A9DA);

    /// <summary>The islands drawn here, each with the sea its pictures stand in.</summary>
    private static readonly (string Island, Paint Sea)[] Islands =
    [
        ("Fixture_event", Palette.Sea),
        ("TutorialIsland_event", Palette.Sea),
        ("SeaIsland_event", Palette.Blue),
        ("Easter_event", Mint),
    ];

    /// <summary>The colours of an island's three special chests, in the order of their table.</summary>
    private static readonly Paint[] SpecialChests = [Berry, Blue, Green];

    /// <summary>The restoration islands drawn here: each with its landmarks, in the order of their fix points, and its sky.</summary>
    private static readonly (string Island, Landmarks.Landmark[] Points, Paint Sky)[] Outlands =
    [
        ("Fixture_outland", Landmarks.Fixture, Lime),
        ("Garden_outland", Landmarks.Garden, Mint),
    ];

    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            .. Outlands.SelectMany(outland => Restoration(outland.Island, outland.Points, outland.Sky)),
            Sharpened(Picture("cloud_ui", 560, 380, () => Cloud(Mist, snow: false))),
            Sharpened(Picture("cloud_winterfair_ui", 560, 380, () => Cloud(Frost, snow: true))),
            // The spring meadow's cloud names itself after the island's fog, and lifts in a shower of petals.
            Sharpened(Picture("fog_deep_1_ui", 560, 380, () => Cloud(Mist, snow: false) + Petals)),
            .. Islands.SelectMany(island => Progress(island.Island, island.Sea)),
        ];

    /// <summary>An island's pictures of its progress: the island itself, its special chests and its super chest.</summary>
    private static IEnumerable<SpriteRecipe> Progress(string island, Paint sea)
    {
        yield return Sharpened(
            Picture($"img_activity_progress_{island}1", 420, 300, () => RushArt.Scene(420, 300, RushArt.IslandHero(), sea))
        );
        foreach (var (index, paint) in SpecialChests.Index())
            yield return Icon($"img_activity_progress_{island}2_{index + 1}", () => Chest(paint));
        yield return Sharpened(
            Picture(
                $"img_activity_progress_{island}3",
                300,
                250,
                () => RushArt.Scene(300, 250, At(0, 6, Chest(Gold), 1.1) + At(0, -46, Crown, .6), Violet)
            )
        );
    }

    /// <summary>
    /// A restoration island's pictures of each fix point: its card still in ruins ("_unlock", as the tables name it) and restored
    /// ("_lock"), and the three pictures that tell what it asks for. The landmark's own family draws it completed.
    /// </summary>
    private static IEnumerable<SpriteRecipe> Restoration(string island, Landmarks.Landmark[] points, Paint sky)
    {
        foreach (var (index, point) in points.Index())
        {
            var id = index + 1;
            yield return Sharpened(
                Picture(
                    $"img_{island}_progress_0{id}_unlock",
                    240,
                    240,
                    () => $"<g opacity='.6'>{RushArt.Scene(240, 240, Building(point, 150), Slate)}</g>" + At(0, 10, Question, .7)
                )
            );
            yield return Sharpened(
                Picture($"img_{island}_progress_0{id}_lock", 240, 240, () => RushArt.Scene(240, 240, Building(point, 150), sky))
            );
            yield return Sharpened(
                Picture(
                    $"img_{island}_restoration{id}_desc1",
                    250,
                    250,
                    () => RushArt.Medallion(Building(point, 78), sky, false, 250)
                )
            );
            yield return Sharpened(
                Picture($"img_{island}_restoration{id}_desc2", 250, 250, () => RushArt.Medallion(Magnifier, sky, false, 250))
            );
            yield return Sharpened(
                Picture($"img_{island}_restoration{id}_desc3", 250, 250, () => RushArt.Medallion(Chest(Gold), sky, true, 250))
            );
        }
    }

    /// <summary>A landmark whole, brought to a height and standing a little below the middle.</summary>
    private static string Building(Landmarks.Landmark point, double height)
    {
        var scale = height / (point.Height * Recipes.UnitsPerPiecePixel + 60);
        return At(0, height * .42, Canvas.AsMarkup(point.Whole), scale);
    }

    private static SpriteRecipe Sharpened(SpriteRecipe picture) => picture with { PixelsPerUnit = Sharp };

    /// <summary>A heap of cloud parting over a ray of sun, with a sparkle or two, or snowflakes for the winter's.</summary>
    private static string Cloud(Paint paint, bool snow) =>
        At(0, -10, Rays(150, snow ? "#E6F4FF" : "#FFE9A0", .7))
        + Canvas.AsMarkup(() =>
        {
            foreach (
                var (x, y, size) in new[]
                {
                    (-150, 40, 78),
                    (150, 46, 74),
                    (-80, -10, 96),
                    (92, -4, 92),
                    (6, -56, 104),
                    (0, 56, 96),
                }
            )
                FogBanks.Billow((x, y), size, paint);
        })
        + (
            snow
                ? Flake(-200, -100, 18) + Flake(210, -80, 14) + Flake(-40, -150, 12) + Flake(120, 130, 16)
                : Sparkle(-190, -90, 20) + Sparkle(200, -70, 15) + Sparkle(60, -150, 11)
        );

    private static string Petals =>
        string.Concat(
            new[] { (-210, 20, 20), (196, 34, -30), (-120, -140, 60), (150, -120, 110), (40, 150, -70) }.Select(petal =>
                At(petal.Item1, petal.Item2, Turn(petal.Item3, Fill("M-14,0Q-3,-13 10,-8L8,-2L14,2Q3,14 -14,0Z", "#FFB3CF")))
            )
        );

    private static string Flake(double x, double y, double radius) =>
        At(x, y, Repeat(3, i => Turn(i * 60, Stroke($"M0 {-radius}V{radius}", "#FFFFFF", radius / 4, .95))));
}

using static Bramblewood.Content.Art.Enamel;
using static Bramblewood.Content.Art.Ornaments;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>The pictures of the event island's panels that belong to no one island: the cloud that a cleared fog leaves.</summary>
public sealed class IslandPanelArt : IArtFamily
{
    private const double Sharp = 2;

    /// <summary>The fog's own mist, lit warmer as it lifts.</summary>
    private static readonly Paint Mist = new(0xFFFFFF, 0xFFFDF6, 0xEDE8FF, 0xA9AEE6);

    private static readonly Paint Frost = new(0xFFFFFF, 0xF4FBFF, 0xD5ECFF, 0x86A9DA);

    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            Picture("cloud_ui", 560, 380, () => Cloud(Mist, snow: false)) with
            {
                PixelsPerUnit = Sharp,
            },
            Picture("cloud_winterfair_ui", 560, 380, () => Cloud(Frost, snow: true)) with
            {
                PixelsPerUnit = Sharp,
            },
        ];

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

    private static string Flake(double x, double y, double radius) =>
        At(x, y, Repeat(3, i => Turn(i * 60, Stroke($"M0 {-radius}V{radius}", "#FFFFFF", radius / 4, .95))));
}

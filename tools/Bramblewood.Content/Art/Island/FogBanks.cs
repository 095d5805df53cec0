using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Fills;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.GroundTiles;
using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

/// <summary>The cloud over one cell. Laid back to front, the clouds overlap into one bank.</summary>
public sealed class FogBanks : IArtFamily
{
    private const int DeepVariants = 4;
    private const double Density = 1.5;

    /// <summary>Nearly white, since any shade turns muddy over the grass that shows through.</summary>
    private static readonly Paint Mist = new(0xFFFFFF, 0xFFFFFF, 0xF1EEFF, 0xB4B8EE);

    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            .. Times(DeepVariants).Select(i => Tile($"fog_deep_{i + 1}", () => Deep(i)) with { PixelsPerUnit = Density }),
            Tile("fog_light", () => Group("opacity='.62'", () => Flatten(() => Billows(Mist, lift: 14)))) with
            {
                PixelsPerUnit = Density,
            },
        ];

    /// <summary>A bumpy heap of mist with a bright rim; its foot melts into the shade tone that the whole bank shares.</summary>
    public static void Billow(Point at, double radius, Paint paint)
    {
        var heap = Puff(at, radius * 1.1, radius * .64, 8, .56);
        Contour(heap, paint.Tone(-1.1), 5);
        Fill(heap, Gradient("linear", "x1='.4' x2='.55' y2='1'", paint.Tone(1.5), paint.Lit, paint.Tone(-.9)));
        Clip(heap, () => Place((4, 7), () => Fill(heap, paint.Lighted(-.1, 2))));
    }

    private static void Deep(int variant)
    {
        Drawing.Current.Dice = new Random(variant);
        var footing = Puff((0, -4), 138, 74, 12);
        Contour(footing, DeepFog.Tone(-1.1), 5);
        Fill(footing, DeepFog.Tone(-.9));
        Billows(DeepFog, lift: 22);
    }

    private static void Billows(Paint paint, double lift)
    {
        foreach (var (x, y, size) in new[] { (6, -38, 80), (-70, 6, 58), (66, 12, 62), (-6, 40, 54) })
            Billow((x + Jitter(14), y - lift + Jitter(8)), size * (1 + Jitter(.18)), paint);
    }
}

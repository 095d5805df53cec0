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

    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            .. Times(DeepVariants).Select(i => Tile($"fog_deep_{i + 1}", () => Deep(i)) with { PixelsPerUnit = Density }),
            Tile("fog_light", () => Group("opacity='.66'", () => Flatten(() => Billows(LightFog, lift: 14)))) with { PixelsPerUnit = Density },
        ];

    /// <summary>A bumpy heap of mist with a bright rim; its foot melts into the shade tone that the whole bank shares.</summary>
    public static void Billow(Point at, double radius, Paint paint)
    {
        var heap = Puff(at, radius * 1.1, radius * .64, 8, .56);
        Contour(heap, paint.Tone(-1.25), 5);
        Fill(heap, Gradient("linear", "x1='.4' x2='.55' y2='1'", paint.Tone(1.5), paint.Lit, paint.Tone(-.9)));
        Clip(heap, () => Place((4, 7), () => Fill(heap, paint.Lighted(-.1, 2))));
    }

    private static void Deep(int variant)
    {
        Drawing.Current.Dice = new Random(variant);
        var footing = Puff((0, -2), 140, 78, 10);
        Contour(footing, DeepFog.Tone(-1.25), 5);
        Fill(footing, DeepFog.Tone(-.9));
        Billows(DeepFog, lift: 30);
    }

    private static void Billows(Paint paint, double lift)
    {
        foreach (var (x, y, size) in new[] { (6, -38, 80), (-70, 6, 58), (66, 12, 62), (-6, 40, 54) })
            Billow((x + Jitter(14), y - lift + Jitter(8)), size * (1 + Jitter(.18)), paint);
    }
}

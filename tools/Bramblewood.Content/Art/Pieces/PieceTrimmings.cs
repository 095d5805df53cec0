using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>What is put round or over a working piece to show its state.</summary>
public sealed class PieceTrimmings : IArtFamily
{
    private const double Reach = CellSize / 2 - 12;

    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            Trimming("plant_fence", () => Fence(isRuined: false)),
            Trimming("plant_fence_ruined", () => Fence(isRuined: true)),
            Trimming("castle_rest", Snooze),
        ];

    private static SpriteRecipe Trimming(string name, Action draw) => Piece(name, draw) with { Cells = 0 };

    /// <summary>A low rail along the two near sides of a bed.</summary>
    private static void Fence(bool isRuined)
    {
        var paint = isRuined ? Bark : Wood;
        (double X, double Y)[] posts = [(-Reach, Reach), (Reach, -Reach), (0, Reach), (Reach, 0), (Reach, Reach)];
        foreach (var (x, y) in posts[..2])
        {
            var end = isRuined && x > 0 ? Iso(Reach, -8, 0) : Iso(x, y, isRuined ? 6 : 13);
            Rod(Line(Iso(Reach, Reach, 13), end), 5, paint);
        }
        foreach (var (x, y) in posts)
            Rod(Line(Iso(x, y), Iso(x + (isRuined ? Jitter(10) : 0), y, isRuined ? 17 + Jitter(5) : 22)), 8, paint);
    }

    /// <summary>The cloud over a castle that is resting.</summary>
    private static void Snooze()
    {
        Inlay(Puff(default, 52, 28, 8), White, Blue.Shade, 3);
        Stroke("M-30 0H-16L-30 14H-16M-8-8H10L-8 10H10M18-14H30L18-2H30", Blue.Shade, 4.5);
    }
}

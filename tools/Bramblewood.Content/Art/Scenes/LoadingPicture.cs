/*
 * Paints the loading screen as one picture of 1920 by 1080. Draw sets the order from back to
 * front: sky, sea, island, ship, the two banks in the lower corners and the title on top. Sky and
 * OpenSea meet at Horizon, and Island is drawn about its own centre and then placed and scaled as
 * a whole. Coast is the single outline behind the island's shallows, sand, cliff and grass, so a
 * change to its curve moves them all.
 */
using static System.Math;
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Fills;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Nature;
using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

/// <summary>What the player looks at while the game loads. The bottom of the picture stays calm for the progress bar.</summary>
public sealed class LoadingPicture : IArtFamily
{
    private const double Width = 1920,
        Height = 1080,
        Horizon = 462;
    private const int Crags = 64,
        Lobes = 170;

    /// <summary>
    /// The waves make 5 and 9 whole turns as t goes from 0 to 1, so the outline closes without a
    /// step; a fraction there would break it. The radius stays between 500 - 38 = 462 and 538.
    /// </summary>
    private static readonly Shoreline Coast = new(t =>
        Polar(t * Tau, 1, 1) * (500 + 26 * Sin(t * Tau * 5 + 1) + 12 * Sin(t * Tau * 9))
    );

    /// <summary>
    /// The entries are painted in this order, so those further down cover those above where they
    /// overlap. Positions are from the island's centre before its scale of .6: the castle at (0,
    /// -70) lands at (960, 698) in the picture.
    /// </summary>
    private static readonly (Action Recipe, Point At, double Scale)[] Village =
    [
        (Woodland.Fir, (-400, -250), 1),
        (Woodland.OldOak, (400, -250), 1),
        (Woodland.YoungTree, (-520, -170), 1),
        (Woodland.Fir, (520, -200), .9),
        (Timber.Castle, (0, -70), 1.2),
        (Stonework.Windmill, (-430, -40), 1.2),
        (Stonework.Lighthouse, (580, -30), 1.2),
        (Timber.Manor, (390, -10), 1),
        (Woodland.OldOak, (-610, 20), .85),
        (Timber.Cottage, (-330, 150), 1),
        (Stonework.Well, (290, 170), .8),
        (Woodland.BerryBush, (470, 160), .7),
        (Woodland.BerryBush, (-490, 170), .65),
        (() => Resize(1.25, () => Treasure.Chest(Berry, Gold)), (110, 260), .6),
    ];

    public IEnumerable<SpriteRecipe> Sprites() => [new("bg_loading", new(0, 0, Width, Height), Draw) { PixelsPerUnit = 1.25 }];

    private static void Draw()
    {
        Sky();
        OpenSea();
        Place((Width / 2, 740), Island, .6);
        Stamp(RewardShip.Draw, (1700, 340), .5);
        Bank(x: 130, Tamsin.Herbalist, Folk.Hedgehog, side: 1);
        Bank(x: Width - 130, Folk.Fox, Folk.Beaver, side: -1);
        Raw(Enamel.At(Width / 2, 222, Emblems.Title(), .9));
    }

    private static void Sky()
    {
        // The sky runs 2 past the horizon, under the sea painted next, so that no seam shows
        // between them.
        Fill(Box(0, 0, Width, Horizon + 2, 0), Vertical("#4FA9F2", "#8FD4FA", "#FFF0CF"));
        Raw(Enamel.At(Width / 2, Horizon - 40, Ornaments.Rays(1100, White, .4)));
        foreach (var (x, y, size) in new[] { (150, 170, 84), (270, 200, 60), (1800, 80, 60), (1885, 110, 50) })
            FogBanks.Billow((x, y), size, LightFog);
        // The 16 billows stand 128 apart and grow towards the sides, from about 70 near the middle
        // to about 118 at the ends before jitter. The deep fog comes first and rises by up to 51
        // at the ends, so it shows behind the light fog.
        foreach (var (paint, lift) in new[] { (DeepFog, 34), (LightFog, -6) })
        foreach (var i in Times(16))
            FogBanks.Billow((i * 128 + Jitter(30), Horizon - lift * Abs(i - 7.5) / 5), 66 + Abs(i - 7.5) * 7 + Jitter(12), paint);
    }

    private static void OpenSea()
    {
        Fill(Box(0, Horizon, Width, Height - Horizon, 0), Vertical(Sea.Tone(.6), Sea.Mid, Sea.Tone(-.5), Sea.Shade));
        foreach (var i in Times(70))
        {
            // The divisor must not be a whole number, or integer division would make it 0
            // throughout. It drives both the height and the scale, so ripples lower down are
            // larger, as if nearer.
            var nearness = i / 70.0;
            Place(
                (i * 733 % Width, Lerp(Horizon + 20, Height, nearness)),
                () => Group("opacity='.55'", () => Waterside.Ripple(i % 3)),
                .35 + nearness * .7
            );
        }
    }

    private static void Island()
    {
        string Band(double seaward) => Polygon(Coast.Points(Lobes, seaward, Shoreline.CliffHeight));
        // The bands go from the widest to the narrowest, each covering the middle of the last, so
        // that only rings remain: shallows, foam at 72, then wet and dry sand.
        Fill(Band(150), Sea.Lit, .35);
        Fill(Band(112), Sea.Lit, .8);
        foreach (var point in Coast.Points(110, 72, Shoreline.CliffHeight))
            Fill(Oval(point, 30 + Jitter(9), 17 + Jitter(5)), White);
        Fill(Band(66), Sand.Tone(-.8));
        Fill(Band(54), Sand.Tone(.2));
        // One mark more than there are crags is needed, since the last, near 1, closes the loop
        // beside the first.
        Coast.DrawCliff([.. Times(Crags + 1).Select(i => (i + Jitter(.25)) / Crags)]);
        Coast.DrawFringeOutline(Lobes, Grass);
        Coast.DrawFringe(Lobes, Grass);
        Inlay(Polygon(Coast.Points(Lobes, Shoreline.Overhang)), Grass.Ball, Grass.Lit, 5);
        foreach (var (i, spot) in Ring(default, 480, 270, 26, .2).Index())
            Place(spot, () => GroundCover.Meadow(i % 5));
        // The steps are laid before the village, so buildings and bushes cover them where they
        // meet.
        foreach (var step in Trace(t => new Point(-130 + 60 * Sin(t * 3.4), 70 + 270 * t), 6))
            GroundCover.SteppingStone(step);
        foreach (var (recipe, at, scale) in Village)
            Stamp(recipe, at, scale);
    }

    /// <summary>A grassy knoll in a lower corner, with two friends looking on.</summary>
    private static void Bank(double x, Figure outer, Figure inner, int side) =>
        Place(
            (x, Height),
            () =>
            {
                // Multiplying x by side mirrors the group: the outer friend stands at 130 + 40 =
                // 170 on the left and 1790 - 40 = 1750 on the right, with the inner one nearer the
                // middle. Heights are negative because the origin is on the bottom edge.
                Flatten(() => Foliage((-110 * side, -190), 130, Leaf));
                Flatten(() => Solid(Oval((0, 40), 460, 200), Grass.Lighted(-.2, 2), Grass));
                Flatten(() => Brush.At(40 * side, -92, new Rig(outer, new Pose(Mood.Talk)).Draw, scale: 2.15, side: side));
                Flatten(() => Brush.At(272 * side, -36, new Rig(inner, new Pose()).Draw, scale: 1.55, side: side));
                Stamp(Woodland.BerryBush, (-80 * side, 30), 1.1);
                foreach (var along in new[] { 60, 120, 340 })
                    Flower((along * side, -24 + Jitter(12)), 2.2, along == 120 ? Ruby : Plaster);
            }
        );
}

using static Bramblewood.Content.Art.Enamel;
using static Bramblewood.Content.Art.Fills;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>
/// The airship's map: the journey goes down it, from the cloud islands at the top, over the hills and the coast, to the wreck on
/// the sea floor, by day or under Christmas snow; and the ruin that stands at each landing and fades as the crew reaches it.
/// </summary>
public sealed class AdventureArt : IArtFamily
{
    private const double Wide = 1480;
    private const double High = 2520;

    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            Picture("img_adventure_map", Wide, High, () => Map(christmas: false)),
            Picture("img_adventure_map_christmas", Wide, High, () => Map(christmas: true)),
            Picture("img_adventure_ruin", 250, 250, () => RuinOnRock(christmas: false)),
            Picture("img_adventure_ruin_christmas", 250, 250, () => RuinOnRock(christmas: true)),
        ];

    private static string Map(bool christmas)
    {
        var frame = Box(-Wide / 2, -High / 2, Wide, High, 48);
        var top = -High / 2;
        var sky = christmas
            ? Vertical(Rime.Lit, Rime.Mid.Mix(Blue.Shade, .4), Sea.Mid, Sea.Shade)
            : Vertical(Sea.Lit.Mix(White, .7), Sea.Lit, Sea.Mid, Sea.Shade);
        var ground = christmas ? Vertical(White, Rime.Mid) : Vertical(Leaf.Lit, Leaf.Mid);
        var scene =
            Fill(frame, sky)
            // The clouds where the journey sets out.
            + Repeat(9, i => Fill(Puff((-Wide / 2 + 90 + i * 170, top + 120 + (i % 3) * 170), 150, 46, 7), White, .8))
            + Repeat(6, i => Fill(Puff((-Wide / 2 + 200 + i * 230, top + 560 + (i % 2) * 90), 120, 36, 6), White, .55))
            // The hills and the coast below them.
            + Fill(
                $"M{-Wide / 2} {top + 1100}Q{-Wide * .2} {top + 980} 0 {top + 1080}T{Wide / 2} {top + 1040}V{top + 1500}H{-Wide / 2}Z",
                ground
            )
            + Fill($"M{-Wide / 2} {top + 1300}Q0 {top + 1220} {Wide / 2} {top + 1320}V{top + 1500}H{-Wide / 2}Z", ground, .7)
            + Fill(
                $"M{-Wide / 2} {top + 1480}Q0 {top + 1440} {Wide / 2} {top + 1490}V{top + 1560}H{-Wide / 2}Z",
                Sand.Lit.ToString()
            )
            // The sea, and the deep where the wreck lies.
            + Fill(
                $"M{-Wide / 2} {top + 1540}H{Wide / 2}V{High / 2}H{-Wide / 2}Z",
                Vertical(Sea.Mid, Sea.Shade, Sea.Shade.Mix(Blue.Shade, .5))
            )
            + Repeat(7, i => Stroke($"M{-Wide / 2 + 80 + i * 200} {top + 1600 + (i % 2) * 30}q40 -14 80 0t80 0", White, 5, .5))
            + Repeat(12, i => Fill(Circle(-Wide / 2 + 60 + i * 123, top + 1900 + (i * 97 % 500), 6 + i % 4), White, .35))
            + Fill(
                $"M{-Wide / 2} {High / 2 - 160}Q0 {High / 2 - 230} {Wide / 2} {High / 2 - 150}V{High / 2}H{-Wide / 2}Z",
                Sand.Mid.ToString(),
                .8
            )
            // The dotted way the airship takes, down the whole map.
            + Stroke(
                $"M-420 {top + 260}C300 {top + 500} -400 {top + 900} 320 {top + 1200}S-300 {top + 1800} 200 {top + 2100}S-200 {top + 2350} 0 {top + 2460}",
                Ruby.Mid.ToString(),
                8,
                .6,
                "18 22"
            );
        var snow = christmas
            ? Repeat(80, i => Fill(Circle(-Wide / 2 + 19 * i + 11, top + (i * 131 % (int)(High * .6)), 4 + i % 3), White, .85))
            : "";
        return Clip(frame, scene + snow) + Stroke(frame, Walnut.Line, 6);
    }

    /// <summary>An old stone arch on its rock, half fallen, where the explorer means to land.</summary>
    private static string RuinOnRock(bool christmas) =>
        Fill(Puff((0, 80), 110, 34, 8), Stone.Shade.ToString(), .35)
        + Solid("M-100,70Q-90,30 -40,20H50Q100,30 104,72Q0,96 -100,70Z", Stone, 6)
        + Solid("M-62,30V-70Q-62,-110 -20,-118V-60Q-36,-56 -36,-30V30Z", Stone, 4)
        + Solid("M36,30V-40L60,-60V30Z", Stone, 4)
        + Solid(Box(-74, -86, 40, 18, 4), Stone, 3)
        + Solid(Box(20, -70, 52, 14, 4), Stone, 3)
        + Fill(Puff((-40, 20), 40, 12, 6), Leaf.Mid.ToString(), .8)
        + Fill(Puff((58, 24), 26, 9, 5), Leaf.Mid.ToString(), .8)
        + (
            christmas
                ? Fill(Puff((-40, -116), 34, 8, 6), White)
                    + Fill(Puff((48, -62), 22, 6, 5), White)
                    + Fill(Puff((0, 26), 96, 10, 9), White, .9)
                : ""
        );
}

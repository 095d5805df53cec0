/*
 * Lists the effect sprites as recipes, pairing a name with a function that returns SVG markup.
 * Sprites gathers them, and the private methods build the shapes too long to write inline. Markup
 * is joined as strings, so what comes first in a sum is painted first and lies underneath. Shapes
 * are laid out around the origin. Rays also registers a gradient with Drawing.Current, so its
 * markup has to be built while the drawing that will hold it is current.
 */
using static Bramblewood.Content.Art.Enamel;
using static Bramblewood.Content.Art.Fills;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

/// <summary>What effects are made of. The pale ones take their colour from a tint, which turns their grey edge into one of the same hue.</summary>
public sealed class ParticleSprites : IArtFamily
{
    /// <summary>
    /// Four tips lie 50 from the centre; the control points at 5 pull the sides in to make them
    /// thin.
    /// </summary>
    private const string Twinkle = "M0,-50Q5,-5 50,0Q5,5 0,50Q-5,5 -50,0Q-5,-5 0,-50Z";
    /// <summary>
    /// Runs between two points, at x -48 and 48. fx_leaf fills it with Lime moved one step lighter,
    /// Mid taking Lit and Shade taking Mid, while Line stays dark for the edge.
    /// </summary>
    private const string LeafShape = "M-48,6Q-22,-42 48,-8Q14,44 -48,6Z";
    /// <summary>
    /// White to grey with no hue of its own, for the flame, petal and crumb, whose edges must
    /// follow the tint.
    /// </summary>
    private static readonly Paint Pale = new(0xFFFFFF, 0xF4F4F4, 0xCFCBD2, 0x8C8088);

    /// <summary>
    /// The functions run only when a recipe is drawn, not when the list is made. Each with
    /// expression copies a recipe and changes just its PixelsPerUnit. In fx_alert the bar and dot
    /// are joined as path data before the fill, so they form a single shape.
    /// </summary>
    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            Recipes.Icon(
                "fx_glow",
                () => Fill(Circle(0, 0, 58), Fading(White, 0)) + Fill(Circle(0, 0, 36), Fading(White, .1), .7)
            ),
            Recipes.Icon(
                "fx_ring",
                () => Blur(2.2, Stroke(Circle(0, 0, 48), White, 7, .55)) + Stroke(Circle(0, 0, 50), White, 2.6)
            ) with
            {
                PixelsPerUnit = 4,
            },
            Recipes.Icon("fx_ripple", Ripple) with
            {
                PixelsPerUnit = 4,
            },
            Recipes.Icon("fx_sunburst", () => Rays(clearTo: .2, brightestAt: .45)) with
            {
                PixelsPerUnit = 4,
            },
            Recipes.Icon("fx_rays", () => Rays(clearTo: 0, brightestAt: .12)) with
            {
                PixelsPerUnit = 4,
            },
            Recipes.Icon("fx_beam", () => Fill(Oval(0, 0, 14, 58), Fading(White, .1))),
            Recipes.Icon("fx_puff", Puff),
            Small("fx_dot", () => Glow(0, 0, 58, White, .7) + Fill(Circle(0, 0, 26), White)),
            Small("fx_twinkle", () => Glow(0, 0, 40, White, .75) + At(0, 0, Fill(Twinkle, White), 1.12)),
            Small("fx_streak", () => Fill("M-56,0L38,-9A9,9 0 0 1 38,9Z", White)),
            Small("fx_star", () => Solid(Rounded(7, Spikes(5, 56, 29)), Gold, 7, Glint(-10, -14, 9), outline: 4)),
            Small("fx_confetti", () => Fill(Box(-50, -28, 100, 56, 8), Vertical(White, Pale.Shade))),
            Small(
                "fx_leaf",
                () =>
                    Solid(
                        LeafShape,
                        Lime with
                        {
                            Mid = Lime.Lit,
                            Shade = Lime.Mid,
                        },
                        6,
                        Stroke("M-40,5Q0,-6 34,-7", Lime.Line, 3.5, .6),
                        outline: 4
                    )
            ),
            Small(
                "fx_flame",
                () => Solid("M0,-58Q34,-14 28,16A28,28 0 0 1 -28,16Q-34,-14 0,-58Z", Pale, 6, Glint(-8, 6, 8), outline: 3)
            ),
            Small("fx_petal", () => Solid("M-46,0Q-10,-44 34,-26L26,-6L46,8Q10,48 -46,0Z", Pale, 6, outline: 3.5)),
            Small(
                "fx_crumb",
                () => Solid(Rounded(12, Points(-44, -8, -18, -38, 30, -32, 46, 10, 12, 38, -30, 30)), Pale, 9, outline: 5)
            ),
            Small(
                "fx_drop",
                () => Solid("M-52,0Q-8,-28 18,-26A26,26 0 0 1 18,26Q-8,28 -52,0Z", Spray, 6, Glint(20, -9, 9), outline: 3)
            ),
            Small(
                "fx_heart",
                () => Solid("M0,44C-70,-2 -36,-62 0,-24C36,-62 70,-2 0,44Z", Ruby, 7, Glint(-22, -18, 9), outline: 4)
            ),
            Small("fx_bubble", Bubble),
            Small("fx_snowflake", () => Snowflake(Glass.Shade, 13) + Snowflake(White, 7)),
            Recipes.Icon("fx_crown", Crown),
            Recipes.Icon("fx_sun", Sun),
            Recipes.Icon("fx_firefly", Firefly),
            Recipes.Icon("fx_alert", () => Pin(Red, Fill("M-8,-38H8L5,-8H-5Z" + Circle(0, 6, 6.5), White))),
            Recipes.Icon("fx_check", () => Pin(Green, Stroke("M-18,-14L-5,0L19,-28", White, 10))),
            Recipes.Icon("fx_top", () => Pin(Violet, At(0, -14, Crown(), .52))),
            Recipes.Icon("fx_flag", Flag),
        ];

    private static SpriteRecipe Small(string name, Func<string> markup) => Recipes.Icon(name, markup) with { PixelsPerUnit = 1 };

    // A ring on the ground is drawn over the piece it surrounds, so its far side fades as if it ran behind.
    private static string Ripple() =>
        Blur(2.2, Stroke(Circle(0, 0, 48), Veil(White, 0, .8), 8)) + Stroke(Circle(0, 0, 50), Veil(White, 0, 1), 3);

    /// <summary>
    /// clearTo and brightestAt are fractions of the radius 58 and should rise in that order below
    /// 1. For fx_sunburst, .2 and .45 keep the middle clear to 11.6, reach full white at 26.1 and
    /// fade out again by 58.
    /// </summary>
    private static string Rays(double clearTo, double brightestAt)
    {
        // User space gives the wedges one shared centre; the default would fit the gradient to
        // each wedge's own bounds.
        var fade = Drawing.Current.Reference(
            "radialGradient",
            "gradientUnits='userSpaceOnUse' cx='0' cy='0' r='58'",
            $"<stop offset='{clearTo}' stop-color='#fff' stop-opacity='0'/><stop offset='{brightestAt}' stop-color='#fff'/>"
                + "<stop offset='1' stop-color='#fff' stop-opacity='0'/>"
        );
        // Twelve wedges start 30 degrees apart, even ones 13 degrees wide and odd ones 7. They
        // reach 60, past the gradient's end at 58, so their outer edges are not seen.
        return Blur(.5, Repeat(12, i => Fill(Polygon(default, Around(60, i * 30), Around(60, i * 30 + 13 - i % 2 * 6)), fade)));
    }

    /// <summary>
    /// The outlines of the lobes go down first and the fills cover their inner halves, leaving one
    /// rim about 1.75 wide around the whole cloud. Sorting by Y paints the lower lobes over the
    /// upper ones, and the last faded circle softens the seams between them.
    /// </summary>
    private static string Puff()
    {
        Point[] lobes = Points(-28, 10, -16, -16, 12, -20, 30, 4, 16, 20, -8, 20);
        return string.Concat(lobes.Select(at => Stroke(Circle(at.X, at.Y, 23), LightFog.Shade, 3.5)))
            + Fill(Circle(0, 0, 30), LightFog.Mid)
            + string.Concat(
                lobes.OrderBy(at => at.Y).Select(at => Fill(Circle(at.X, at.Y, 23), Radial(White, White, LightFog.Tone(-.45))))
            )
            + Fill(Circle(-2, -2, 32), Fading(White, .5));
    }

    private static string Bubble() =>
        Fill(Circle(0, 0, 50), White, .25)
        + Stroke(Circle(0, 0, 50), White, 6, .9)
        + Stroke("M-34,-10A36,36 0 0 1 -10,-34", White, 9);

    /// <summary>
    /// Called twice for fx_snowflake: the 7 wide white copy over the 13 wide one leaves a 3 wide
    /// border on both sides of a stroke.
    /// </summary>
    private static string Snowflake(Colour colour, double width) =>
        Repeat(6, i => Turn(60 * i, Stroke("M0,0V-50M-13,-42L0,-29L13,-42", colour, width)));

    /// <summary>
    /// The band is painted after the points so that it hides their lower edge at y 32. fx_top
    /// reuses this markup at .52 scale, so changes here show there too.
    /// </summary>
    private static string Crown() =>
        Solid(Rounded(4, Points(-38, 32, -48, -22, -22, 0, 0, -36, 22, 0, 48, -22, 38, 32)), Gold, 6, outline: 3.5)
        + string.Concat(Points(-47, -24, 0, -38, 47, -24).Select(tip => Solid(Circle(tip.X, tip.Y, 7), Gold, 3)))
        + Solid(Box(-41, 24, 82, 16, 7), Amber, 3, outline: 3.5)
        + Solid(Oval(0, 6, 8, 10), Ruby, 3, Glint(-2, 2, 3));

    /// <summary>
    /// The rays reach in to 20 from the centre, and the disc of radius 27 painted after them hides
    /// their inner ends.
    /// </summary>
    private static string Sun() =>
        Repeat(12, i => Turn(30 * i, Solid("M0,-54Q15,-38 0,-20Q-15,-38 0,-54Z", Spark, 3)))
        + Solid(Circle(0, 0, 27), Amber, 6, Glint(-10, -11, 7));

    /// <summary>
    /// Wings and feelers come first so that body and head cover their roots. Mirrored supplies the
    /// other side, so only the right half is written.
    /// </summary>
    private static string Firefly() =>
        Mirrored(
            At(26, -12, Solid(Oval(0, 0, 25, 13), Glass, 3), turn: -32)
                + Stroke("M5,-36Q8,-50 18,-50", Bark.Line, 3)
                + Solid(Circle(19, -50, 4), Spark, 1)
        )
        + Solid(Oval(0, 20, 23, 28), Spark, 6, Stroke("M-22,12Q0,22 22,12", Amber.Mid, 4) + Glint(-8, 28, 6))
        + Solid(Circle(0, -18, 21), Wood, 4)
        + Mirrored(Fill(Oval(8, -19, 3.6, 4.8), Pupil) + Fill(Circle(7, -21, 1.4), White) + Fill(Oval(14, -11, 4, 2.6), Rose))
        + Stroke("M-4,-10Q0,-6 4,-10", Pupil, 2);

    /// <summary>
    /// The arc of radius 42 through (-15,26) and (15,26) has its centre near y -13.2, as 42² - 15²
    /// is about 39.2². The disc at -13 with radius 34 therefore leaves an even rim of about 8.
    /// Moving one means moving the other.
    /// </summary>
    private static string Pin(Paint paint, string sign) =>
        Solid("M0,54L-15,26A42,42 0 1 1 15,26Z", Ivory, 4, outline: 3) + Solid(Circle(0, -13, 34), paint, 6, sign);

    /// <summary>
    /// The pole comes after the cloth and spans about x -29.5 to -22.5, which hides the cloth's
    /// edge at -24.
    /// </summary>
    private static string Flag() =>
        Solid(
            "M-24,-46Q0,-56 16,-42T50,-40L38,-22L50,-4Q30,4 14,-8T-24,-8Z",
            Red,
            5,
            At(4, -27, Fill(Box(-2.5, -4, 5, 18, 2), Cream) + Fill(Box(-10, -11, 20, 9, 2), Cream), turn: 35)
        )
        + Rod("M-26,-46V52", Wood, 7)
        + Solid(Circle(-26, -50, 6), Gold, 2);
}

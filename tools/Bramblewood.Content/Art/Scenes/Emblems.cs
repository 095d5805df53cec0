/*
 * Builds the title picture and the window icon as strings of drawing markup and offers both as
 * sprite recipes. The order of concatenation is the paint order, so what is appended later lies on
 * top. Title outlines the lettering once and strokes that same outline at shrinking widths to get
 * a board, a rim and a face.
 */
using static Bramblewood.Content.Art.Enamel;
using static Bramblewood.Content.Art.Fills;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Ornaments;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>The game's name and its window icon.</summary>
public sealed class Emblems : IArtFamily
{
    public IEnumerable<SpriteRecipe> Sprites() =>
        [Picture("game_title", 1280, 380, Title) with { PixelsPerUnit = 1.5 }, Picture("app_icon", 128, 128, WindowIcon)];

    public static string Title()
    {
        var letters = Lettering.Outline("Bramblewood", 142, arch: 44);
        var sprays = Mirrored(
            At(-500, 36, Spray()) + At(-16, 92, BrambleLeaf(Leaf), 1.5, 168) + At(-10, 96, BrambleLeaf(Green), 1.15, 140)
        );
        // Widths 62 and 52 leave a dark edge of 5 on each side. The 44 stroke is shifted by (-1,
        // -3), so the shaded band is 1 wide above the letters and 7 below, which reads as a bevel.
        // The copy moved down by 14 gives the board its thickness.
        var board =
            At(0, 14, Stroke(letters, Walnut.Line, 62))
            + Stroke(letters, Walnut.Line, 62)
            + Stroke(letters, Wood.Shade, 52)
            + At(-1, -3, Stroke(letters, Wood.Mid, 44));
        var face =
            At(0, 8, Stroke(letters, Ink, 22))
            + Stroke(letters, Ink, 22)
            + At(0, 6, Stroke(letters, Amber.Shade, 7))
            + Stroke(letters, Gold.Lit, 7)
            + Fill(letters, Vertical(White, Gold.Lit, Gold.Mid, Amber.Mid));
        return At(
            0,
            -24,
            sprays
                + board
                + face
                + At(-40, 112, Blackberry(Violet), 1.3)
                + At(42, 112, Blackberry(Berry), 1.3)
                + At(0, 108, Blossom, 1.4)
                + Mirrored(At(-548, 84, Blackberry(Violet), 1.4))
                + Sparkle(-452, -22, 30)
                + Sparkle(330, -34, 22)
        );
    }

    /// <summary>
    /// Four leaves turned 130, 170, 210 and 250, alternating in colour and between scales 1.85 and
    /// 1.65.
    /// </summary>
    private static string Spray() =>
        Repeat(4, i => At(0, 0, BrambleLeaf(i % 2 == 0 ? Leaf : Green), 1.85 - i % 2 * .2, 130 + i * 40));

    /// <summary>
    /// The leaves come before the berry so that it covers their stems.
    /// </summary>
    private static string WindowIcon() =>
        Solid(Box(-59, -59, 118, 118, 28), Gold, 5, Rays(90, White, .6), 3)
        + At(0, -20, BrambleLeaf(Leaf), .74, -160)
        + At(0, -20, BrambleLeaf(Green), .74, -24)
        + At(0, 10, Blackberry(Berry), 1.75);
}

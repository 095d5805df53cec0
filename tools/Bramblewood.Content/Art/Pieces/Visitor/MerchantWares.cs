/*
 * Draws the merchant's wares, obstacles and quay, and holds the helpers that name and dress wares
 * for the cook's goods as well. Wares turns a list of drawings into numbered levels and passes
 * each to Dressed, which yields a plain piece and one with holly painted over it. The drawings
 * themselves are parameterless and work about a foot at the origin, so Place can set a teapot on a
 * tray or a crate. Solid forms come from Drum and Block, whose tops, sides and walls then give the
 * positions for whatever is stacked on them or wrapped round them. Later paint covers earlier
 * paint.
 */
using static System.Math;
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Masonry;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>
/// What the merchant ship trades in: thread that becomes silk, spice, tea and light. Each ware also comes in its Christmas dress,
/// "_C", with snow on its top and a sprig of holly.
/// </summary>
public sealed class MerchantWares : IArtFamily
{
    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            .. Wares("M_A{0}", Spool, Skein, Bolt, SilkRolls),
            .. Wares("M_B{0}", Peppercorns, SpicePouch, SpiceJar, SpiceChest),
            .. Wares("M_C{0}", TeaLeaf, TeaTin, Teapot, TeaSet),
            .. Wares("M_D{0}", Candle, OilLamp, Lantern, BrassLantern),
            .. Dressed("M1_OB6_0", CrateStack),
            .. Dressed("M1_OB8_3", Cargo),
            Piece("OB_Grass_teapot", Quay) with
            {
                Cells = 0,
            },
        ];

    /// <summary>What the visitor's obstacle stands on: a rug of planks, as on a quay.</summary>
    private static void Quay()
    {
        // The deck is a square on the ground seen through Iso. The two seams at -20 and 22 part it
        // into planks 42, 42 and 40 wide, and the clip keeps their ends inside the rounded
        // corners.
        var deck = Rounded(14, Iso(-62, -62), Iso(62, -62), Iso(62, 62), Iso(-62, 62));
        Inlay(deck, Sapwood.Lighted(-.1), Wood.Shade, 2);
        Clip(deck, () => Stroke($"{Line(Iso(-62, -20), Iso(62, -20))}{Line(Iso(-62, 22), Iso(62, 22))}", Wood.Shade, 3));
    }

    /// <summary>A chain in both dresses.</summary>
    public static IEnumerable<SpriteRecipe> Wares(string name, params Action[] levels) =>
        levels.SelectMany((draw, i) => Dressed(string.Format(name, i + 1), draw, topAt: -60 - 22 * i));

    /// <summary>A piece as it stands, "_A", and dressed for Christmas, "_C".</summary>
    public static IEnumerable<SpriteRecipe> Dressed(string name, Action draw, double topAt = -130) =>
        [
            Piece($"{name}_A", draw),
            Piece(
                $"{name}_C",
                () =>
                {
                    // The ware is drawn first so that the holly lies on top of it. Wares lowers
                    // topAt by 22 a level to follow the growing drawings: -60, -82, -104 and -126
                    // for four levels, which puts the holly at y -44, -66, -88 and -110. Pieces
                    // that keep the default of -130 wear it at -114.
                    draw();
                    Holly((34, topAt + 16));
                }
            ),
        ];

    /// <summary>Two leaves and three berries, pinned where a ware can wear them.</summary>
    public static void Holly(Point at)
    {
        // The factor side flips the leaf's width to left or right of the same point. The berries
        // come last and hide where the two leaves meet.
        foreach (var side in new[] { -1, 1 })
            Solid($"M{at.X},{at.Y}q{10 * side},-14 {26 * side},-8q-4,6 0,10q-14,2 {-26 * side},-2z", Green.Lighted(.3), Green);
        foreach (var (x, y) in Points(-6, 2, 5, 3, 0, -4))
            Solid(Circle(at.X + x, at.Y + y, 6), Ruby.Ball, Ruby);
    }

    private static void Spool()
    {
        Shadow(52);
        // The core is only built here and drawn after the lower disc, so that it stands on the
        // disc rather than behind it. The hoops and the upper disc are then measured from the
        // core.
        var core = new Drum((0, 0), 30, 30, 56);
        new Drum((0, 0), 40, 40, 8).Draw(Wood);
        core.Draw(Berry);
        foreach (var v in new[] { .25, .5, .75 })
            core.Hoop(v, Ruby, 1.5);
        core.Storey(40, 40, 8).Draw(Wood);
        Sparkle((22, -52), 8);
    }

    private static void Skein()
    {
        Shadow(64);
        Solid(Circle(0, -50, 48), Violet.Ball, Violet);
        // Each strand is an arc about its own origin, placed at the ball's centre, so turning it
        // by steps of 30 swings it round the ball. Its ends lie 44 out, inside the ball's radius
        // of 48.
        foreach (var turn in new[] { -40, -10, 20, 50 })
            Place((0, -50), () => Stroke("M-44,0Q0,-26 44,0", Violet.Tone(1.1), 4, .8), turn: turn);
        Rod("M30,-14Q62,-4 70,18", 5, Violet);
        Shine((-18, -72), 12);
    }

    private static void Bolt()
    {
        Shadow(84);
        var board = new Block(0, 0, 0, 54, 26, 14).Draw(Wood, Boards);
        // A Block's Top is a height, so it goes through Iso to become a point; a Drum's Top, as
        // the jar and the tin use it, is already a point.
        var roll = new Drum(Iso(0, 0, board.Top), 46, 46, 80).Draw(Blue);
        roll.Hoop(.5, Gold, 10);
        Stroke(Line(roll.Side(.15, .05), roll.Side(.15, .95)), Blue.Tone(1), 3, .6);
        Sparkle((30, -120), 10);
    }

    private static void SilkRolls()
    {
        Shadow(112);
        new Block(0, 0, 0, 80, 40, 16).Draw(Walnut, Boards);
        // The 16 in both rolls' feet is the height of the board beneath them and has to change
        // with it. The taller roll goes first because the other stands in front.
        var back = new Drum(Iso(-30, -10, 16), 40, 40, 110).Draw(Ruby);
        back.Hoop(.35, Gold, 9);
        var front = new Drum(Iso(34, 12, 16), 42, 42, 84).Draw(Violet);
        front.Hoop(.5, Gold, 9);
        Rod("M-10,-60Q20,-20 -4,10", 7, Gold);
        Glow((0, -100), 90, Gold.Lighted(1));
        Sparkle((-40, -150), 14);
        Sparkle((54, -96), 10);
    }

    private static void Peppercorns()
    {
        Shadow(50);
        foreach (var (x, y) in Points(-18, -14, 14, -10, 0, -30, -4, -2, 22, -26, -24, -34))
            Solid(Circle(x, y, 13), Walnut.Ball, Walnut);
        Solid("M-6,-46q12,-22 28,-14q-10,10 -28,14z", Leaf.Lighted(.3), Leaf);
    }

    private static void SpicePouch()
    {
        Shadow(64);
        Solid("M-44,0Q-56,-60 -20,-80H20Q56,-60 44,0Q0,14 -44,0Z", Straw.Round, Straw);
        Rod("M-24,-78Q0,-70 24,-78", 7, Red);
        Solid("M-18,-80Q-30,-108 0,-100Q30,-108 18,-80Z", Straw.Lighted(.4), Straw);
        foreach (var (x, y) in Points(-10, -104, 4, -110, 14, -102))
            Solid(Circle(x, y, 6), Amber.Ball, Amber);
    }

    private static void SpiceJar()
    {
        Shadow(62);
        var jar = new Drum((0, 0), 38, 34, 88).Draw(Glass);
        // The clip holds the spice to the jar's side, and its opacity of .85 lets some of the
        // glass show through.
        Clip(Patch(jar.Side), () => Fill(Patch(jar.Side, top: .3), Amber.Mid.ToString(), .85));
        new Drum(jar.Top, 38, 38, 16).Draw(Red);
        jar.Hoop(.55, Paper, 20);
        Shine((-20, -70), 10);
    }

    private static void SpiceChest()
    {
        // Only the chest is scaled. The heaps of spice below use unscaled coordinates, so they
        // must be moved by hand if the chest's scale changes.
        Resize(.9, () => Treasure.Chest(Amber, Gold));
        foreach (var (x, y, paint) in new[] { (-30.0, -92.0, Red), (0, -98, Amber), (30, -90, Walnut) })
            Solid(Puff((x, y), 22, 12, 7), paint.Ball, paint);
        Sparkle((40, -120), 12);
    }

    private static void TeaLeaf()
    {
        Shadow(48);
        Solid("M-40,-10Q-30,-70 30,-76Q20,-20 -40,-10Z", Leaf.Round, Leaf);
        Stroke("M-36,-12Q0,-40 26,-72", Leaf.Tone(1.2), 3, .9);
        Solid("M4,-20Q20,-56 52,-52Q40,-18 4,-20Z", Green.Round, Green);
    }

    private static void TeaTin()
    {
        Shadow(60);
        var tin = new Drum((0, 0), 36, 36, 78).Draw(Green);
        tin.Hoop(.5, Gold, 16);
        new Drum(tin.Top, 38, 38, 14).Draw(Gold);
        Shine((-18, -60), 9);
    }

    public static void Teapot()
    {
        Shadow(74);
        // The handle and spout come before the body, which hides their roots. The whole pot is
        // drawn about the origin because the tea set, the crates and the cargo place it at scales
        // from .5 to 1.05.
        Rod("M44,-56C78,-60 74,-20 42,-18", 10, Blue);
        Solid("M-40,-40Q-70,-60 -82,-92Q-66,-88 -52,-66Z", Blue.Round, Blue);
        Solid(Oval(0, -46, 52, 44), Blue.Ball, Blue);
        Stroke("M-46,-46Q0,-30 46,-46", White, 5, .8);
        new Drum((0, -84), 26, 18, 10).Draw(Blue);
        Solid(Circle(0, -100, 8), Gold.Ball, Gold);
        Shine((-22, -64), 12);
    }

    private static void TeaSet()
    {
        Shadow(112);
        Solid(Oval(0, 0, 104, 52), Silver.Round, Silver);
        Place((-18, -8), Teapot, 1.05);
        // The cups stand lower than the pot, at y 12 and 18 against -8, so they are painted after
        // it to come in front.
        foreach (var at in new Point[] { (58, 12), (-70, 18) })
        {
            var cup = new Drum(at, 16, 22, 24).Draw(Paper);
            cup.Hollow(3, 6, Walnut);
        }
        Sparkle((50, -110), 12);
    }

    private static void Candle()
    {
        Shadow(48);
        new Drum((0, 0), 30, 30, 6).Draw(Gold);
        // The wax starts at y -6 because the gold foot is 6 high.
        var wax = new Drum((0, -6), 16, 16, 60).Draw(Ivory);
        Flame(wax.Top.Up(6), 1);
    }

    private static void OilLamp()
    {
        Shadow(62);
        Solid("M-50,-20Q-40,6 0,6Q40,6 50,-20Q0,-34 -50,-20Z", Gold.Round, Gold);
        Rod("M50,-20Q70,-30 60,-44", 6, Gold);
        Solid("M-50,-20Q-70,-26 -74,-38Q-56,-38 -44,-28Z", Gold.Lighted(.4), Gold);
        Flame((-70, -44), 1.1);
    }

    private static void Lantern()
    {
        Shadow(66);
        Glow((0, -60), 78, Amber.Lighted(1));
        // This block is never drawn whole: it lends its two front walls to the glass and the bars,
        // and its top to the iron cap.
        var frame = new Block(0, 0, 0, 30, 30, 90);
        Solid(Patch(frame.Left.At), Amber.Lighted(1.2), Iron);
        Solid(Patch(frame.Right.At), Amber.Lighted(.7), Iron);
        // The flame shows through the glass in front of it.
        Flame(Iso(0, 0, 20), 1.2);
        foreach (var wall in new[] { frame.Left, frame.Right })
            Rod(Line(wall.At(.5, 0), wall.At(.5, 1)), 3, Iron);
        frame.Storey(12, 4).Draw(Iron);
        Rod("M-16,-120Q0,-146 16,-120", 5, Iron);
    }

    private static void BrassLantern()
    {
        Shadow(88);
        Glow((0, -80), 110, Gold.Lighted(1));
        // The frame starts at height 12, the height of the gold base drawn next, so the two
        // numbers belong together. As in the plain lantern it only supplies positions.
        var frame = new Block(0, 0, 12, 40, 40, 116);
        new Block(0, 0, 0, 48, 48, 12).Draw(Gold);
        Solid(Patch(frame.Left.At), Amber.Lighted(1.3), Gold);
        Solid(Patch(frame.Right.At), Amber.Lighted(.9), Gold);
        Flame(Iso(0, 0, 40), 1.6);
        foreach (var wall in new[] { frame.Left, frame.Right })
        foreach (var u in new[] { .33, .66 })
            Rod(Line(wall.At(u, 0), wall.At(u, 1)), 3, Gold);
        var roof = frame.Storey(14, 6).Draw(Gold);
        // The roof's two visible slopes are one shape: three corners of the lid and a peak 40
        // above its middle. The corner left out, (0, 0), is the one hidden at the back.
        Solid(Polygon(roof.Lid(0, 1), roof.Lid(1, 1), roof.Lid(1, 0), Iso(0, 0, roof.Top + 40)), Gold.Round, Gold);
        Rod("M-18,-210Q0,-236 18,-210", 6, Gold);
        Sparkle((56, -170), 14);
    }

    /// <summary>A flame and its glow, standing on a point.</summary>
    public static void Flame(Point foot, double size)
    {
        // The glow lies outside Place and has to be multiplied by size itself, while the flame is
        // drawn at size 1 and scaled by Place. At 1.6 the glow's radius is 64 and the flame's tip
        // stands about 67 above the foot.
        Glow(foot.Up(16 * size), 40 * size, Amber.Lighted(1.4));
        Place(
            foot,
            () =>
            {
                Solid("M0,0C-14,-8 -12,-26 0,-42C12,-26 14,-8 0,0Z", Amber.Lighted(1.2), Amber);
                Fill("M0,-4C-6,-8 -6,-18 0,-26C6,-18 6,-8 0,-4Z", White, .85);
            },
            size
        );
    }

    /// <summary>The merchant's first obstacle: crates of wares left on the quay, roped together.</summary>
    private static void CrateStack()
    {
        Shadow(120);
        var low = new Block(-20, 10, 0, 50, 40, 64).Draw(Wood, Boards);
        new Block(44, -30, 0, 34, 30, 50).Draw(Sapwood, Boards);
        var top = new Block(-14, 6, low.Top, 34, 28, 48).Draw(Walnut, Boards);
        // The rope runs up the lower crate's left wall and on to the top of the upper one, so it
        // can only be drawn once both exist. The upper crate rests on low.Top, so a change to the
        // lower crate's height carries the crate, rope and teapot along.
        Rod(Line(low.Left.At(.2, 0), low.Left.At(.2, 1), top.Left.At(.3, 1)), 5, Straw);
        Place(top.Lid(.5, .5).Up(30), Teapot, .5);
    }

    /// <summary>The second: a heap of cargo fresh off the ship, barrels and bales as well as crates.</summary>
    private static void Cargo()
    {
        Shadow(136);
        var crate = new Block(-30, 20, 0, 54, 44, 70).Draw(Wood, Boards);
        var barrel = new Drum(Iso(56, -40), 36, 32, 74).Draw(Walnut, Boards);
        barrel.Hoop(.2, Iron, 6);
        barrel.Hoop(.8, Iron, 6);
        Solid(Puff(Iso(50, 50, 30), 40, 28, 9), Straw.Round, Straw);
        // The upper crate comes after the barrel and the bale, and covers them where they overlap.
        var top = new Block(-24, 14, crate.Top, 38, 30, 52).Draw(Walnut, Boards);
        Place(top.Lid(.5, .5).Up(34), Teapot, .6);
        Sparkle((70, -150), 12);
    }
}

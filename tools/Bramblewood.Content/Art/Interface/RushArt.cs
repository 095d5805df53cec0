/*
 * Builds the recipes for the rush, island and activity pictures, and holds the scenes and small
 * heroes they are made from. Sprites lists the recipes and takes in HowTos, which walks the three
 * tables and names a set of pictures for each row. A hero is a string drawn about its own centre;
 * Scene sets it in a landscape, Medallion on a disc, and both scale it to the picture. The tables
 * hold heroes as functions, called inside each recipe's own drawing function. PortalArt also uses
 * Scene, IslandHero, Shell and Egg, so a change to those shows in the portal too.
 */
using static Bramblewood.Content.Art.Enamel;
using static Bramblewood.Content.Art.Fills;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Icons;
using static Bramblewood.Content.Art.Ornaments;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>
/// The rushes' pictures: what each kind of rush counts, under a sky of crowns; the steps' boxes; the golden key and the tickets;
/// and the how-to pictures of the rushes and of the home island's activities.
/// </summary>
public sealed class RushArt : IArtFamily
{
    private const double Sharp = 2;

    /// <summary>How wide a medallion is drawn, with room for its shadow.</summary>
    private const double MedallionAcross = 152;

    /// <summary>The kinds of home rush, the sprite word each is known by, and what it counts.</summary>
    private static readonly (string Kind, string Word, Func<string> Hero, Paint Sky)[] Kinds =
    [
        ("Chest", "diagram", () => Chest(Berry), Berry),
        ("Order", "order", () => Pot, Amber),
        ("Gnome", "architecture", () => Castle, Blue),
        ("Merge", "mergeevent", () => Merge, Violet),
    ];

    /// <summary>The home island's activities, and the three things each is played with.</summary>
    private static readonly (string Name, Func<string> Visitor, Func<string> Asked, Paint Field)[] Activities =
    [
        ("merchant", () => Ship, () => Chest(Wood), Blue),
        ("foodini", () => Booth(Red), () => Pot, Amber),
        ("flapjack", () => Booth(Green), () => Teapot, Green),
        ("adventure", () => Airship, () => TreasureMap, Violet),
    ];

    /// <summary>The event islands the calendar brings, each with what its island is about.</summary>
    private static readonly (string Island, Func<string> Hero, Paint Sea)[] Islands =
    [
        ("SeaIsland_event", () => Shell, Sea),
        ("Easter_event", () => Egg, Mint),
        ("Garden_outland", () => Blossom, Lime),
        ("Fixture_event", () => Shell, Sea),
        ("Fixture_outland", () => Blossom, Lime),
    ];

    /// <summary>
    /// The rows of Kinds are named here by Word and in HowTos by Kind, so the chest rush yields
    /// "img_activity_diagram_1" here and "img_activity_detail_Chest_1" there. The icons do not go
    /// through Sharpened and keep the density that Icon gives them.
    /// </summary>
    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            .. Kinds.SelectMany(kind =>
                new[]
                {
                    Sharpened(Picture($"img_activity_{kind.Word}_1", 612, 402, () => Scene(612, 402, kind.Hero(), kind.Sky))),
                    Sharpened(Picture($"img_activity_{kind.Word}_2", 420, 226, () => Scene(420, 226, kind.Hero(), kind.Sky))),
                }
            ),
            Sharpened(Picture("img_activity_island_2", 420, 226, () => Scene(420, 226, IslandHero(), Sea))),
            .. HowTos(),
            Sharpened(Picture("img_crown_3", 360, 360, () => At(0, 6, CrownInGlory, 2.6))),
            Icon("img_golden_key", () => GoldenKey),
            Icon("img_golden_ticket", () => Ticket(Gold)),
            Icon("img_silver_ticket", () => Ticket(Silver)),
            Icon("img_activity_coin", () => At(0, 0, Heap(Coin), .92)),
            Icon("img_activity_energy1", () => At(0, 0, Heap(Bolt), .92)),
            Icon("img_activity_energy2", () => At(0, 0, Heap(BoltOf(Spray)), .92)),
            Icon("img_activity_diamond", () => Heap(Crystal)),
            StepBox("box_activity_levelbox_null", Slate),
            StepBox("box_activity_levelbox_yellow", Gold),
            StepBox("box_activity_levelbox_null_Christmas23", Rime),
            StepBox("box_activity_levelbox2_Garden_event", Lime),
        ];

    /// <summary>
    /// Copies the recipe with a new density; name, size and drawing stay as they were.
    /// </summary>
    private static SpriteRecipe Sharpened(SpriteRecipe picture) => picture with { PixelsPerUnit = Sharp };

    private static IEnumerable<SpriteRecipe> HowTos()
    {
        // Chests and dishes are told in three pictures, buildings and merges in one.
        foreach (var (kind, _, hero, sky) in Kinds)
        {
            // Gnome and Merge get a single wide scene and skip the medallions below; Chest and
            // Order get two medallions, "_1" without the crown and "_2" with it. A new row in
            // Kinds takes the medallions unless its name is added here.
            if (kind is "Gnome" or "Merge")
            {
                yield return Sharpened(Picture($"img_activity_detail_{kind}_1", 600, 540, () => Scene(600, 540, hero(), sky)));
                continue;
            }
            yield return Sharpened(
                Picture($"img_activity_detail_{kind}_1", 360, 360, () => Medallion(hero(), sky, crown: false, 360))
            );
            yield return Sharpened(
                Picture($"img_activity_detail_{kind}_2", 360, 360, () => Medallion(hero(), sky, crown: true, 360))
            );
        }
        // Three medallions tell each activity in order: who comes, what is asked for under a
        // crown, and the berry chest under a crown. The loop variables are fresh on each turn, so
        // every recipe keeps its own row although it is drawn later.
        foreach (var (name, visitor, asked, field) in Activities)
        {
            yield return Sharpened(
                Picture($"img_{name}_tokeninfo_details01", 240, 240, () => Medallion(visitor(), field, false, 240))
            );
            yield return Sharpened(
                Picture($"img_{name}_tokeninfo_details02", 240, 240, () => Medallion(asked(), field, true, 240))
            );
            yield return Sharpened(
                Picture($"img_{name}_tokeninfo_details03", 240, 240, () => Medallion(Chest(Berry), field, true, 240))
            );
        }
        // Each island row gives four pictures: a scene, the hero plain, the hero crowned, and the
        // chest crowned. The island's name goes into the sprite names unchanged, so editing it in
        // the table renames all four.
        foreach (var (island, hero, sea) in Islands)
        {
            // The island's own scene at the head of its rush's panel.
            yield return Sharpened(Picture($"img_activity_{island}_2", 420, 226, () => Scene(420, 226, hero(), sea)));
            yield return Sharpened(Picture($"img_detail_{island}_desc1", 240, 240, () => Medallion(hero(), sea, false, 240)));
            yield return Sharpened(Picture($"img_detail_{island}_desc2", 240, 240, () => Medallion(hero(), sea, true, 240)));
            yield return Sharpened(
                Picture($"img_detail_{island}_desc3", 240, 240, () => Medallion(Chest(Berry), sea, true, 240))
            );
        }
        // The tutorial island is written out by hand because its names lack the "desc" of the
        // island rows and it has no chest picture.
        yield return Sharpened(
            Picture("img_detail_TutorialIsland_event_1", 240, 240, () => Medallion(IslandHero(), Sea, false, 240))
        );
        yield return Sharpened(
            Picture("img_detail_TutorialIsland_event_2", 240, 240, () => Medallion(IslandHero(), Sea, true, 240))
        );
    }

    /// <summary>What a rush counts, standing on a hill under rays, with crowns rising from it.</summary>
    public static string Scene(double width, double height, string hero, Paint sky)
    {
        var frame = Box(-width / 2, -height / 2, width, height, Math.Min(width, height) * .12);
        // Places follow the width and height, while the sizes of things follow the shorter side,
        // so a wide picture does not stretch its hero. At 420 by 226 the hero is drawn at 226 /
        // 260, about .87, and at 612 by 402 at about 1.55.
        var size = Math.Min(width, height);
        // The order is the depth: sky, rays, clouds, far hill, near hill, plants, the hero's
        // shadow, the hero, then crowns and sparkles in front. The middle crown is larger and
        // upright; the outer two hang lower by a tenth of the shorter side and lean 14 degrees
        // either way. The T in the far hill mirrors the previous control point, which carries the
        // slope on smoothly.
        var view =
            Fill(frame, Vertical(sky.Lit.Mix(White, .55), sky.Lit, sky.Mid))
            + At(0, -height * .08, Rays(size * .9, White, .5))
            + Fill(Puff((-width * .34, -height * .3), size * .16, size * .06, 6), White, .8)
            + Fill(Puff((width * .36, -height * .22), size * .13, size * .05, 5), White, .7)
            + Fill(
                $"M{-width / 2} {height * .22}Q{-width * .2} {height * .05} {width * .05} {height * .2}T{width / 2} {height * .16}V{height / 2}H{-width / 2}Z",
                Vertical(Lime.Lit, Lime.Mid)
            )
            + Fill(
                $"M{-width / 2} {height * .36}Q0 {height * .24} {width / 2} {height * .36}V{height / 2}H{-width / 2}Z",
                Vertical(Grass.Mid, Grass.Shade)
            )
            + At(-width * .38, height * .26, BrambleLeaf(Leaf), size / 260, -30)
            + At(width * .4, height * .28, Blackberry(Berry), size / 300)
            + At(width * .33, height * .33, Blossom, size / 340)
            + At(0, height * .06, Fill(Oval(0, 0, size * .3, size * .06), Dusk, .18))
            + At(0, -height * .04, hero, size / 260)
            + Repeat(
                3,
                i =>
                    At(
                        (i - 1) * size * .36,
                        -height * .34 + Math.Abs(i - 1) * size * .1,
                        Crown,
                        size / 900 * (i == 1 ? 1.5 : 1.1),
                        (i - 1) * 14
                    )
            )
            + Sparkle(-width * .22, -height * .12, size * .05)
            + Sparkle(width * .24, -height * .02, size * .04)
            + Sparkle(width * .06, -height * .4, size * .03);
        // The clip trims hills and plants to the rounded frame. The shadow stays outside it, since
        // it falls beyond the frame, and the two outlines come last so that the view cannot cover
        // them.
        return DropShadow(frame, 5) + Clip(frame, view) + Stroke(frame, sky.Line, 6) + Stroke(frame, White, 2.5, .5);
    }

    /// <summary>A how-to picture: the thing itself on a disc, and the crown it gives over it.</summary>
    public static string Medallion(string hero, Paint field, bool crown, double size)
    {
        // With a crown the hero shrinks from 1.05 to .82 and moves down from 4 to 20, which clears
        // the top of the disc for the crown at -50.
        var picture = At(0, 0, Controls.Medallion(Gold, field)) + At(0, crown ? 20 : 4, hero, crown ? .82 : 1.05);
        var whole = crown ? picture + At(0, -50, Crown, .72) + Sparkle(40, -62, 9) + Sparkle(-46, -36, 6) : picture;
        // Everything above is laid out in the medallion's own units and scaled once at the end, so
        // the layout holds at any size: 240 gives about 1.58 and 360 about 2.37.
        return At(0, 0, whole, size / MedallionAcross);
    }

    private static string CrownInGlory =>
        At(0, 0, Rays(60, "#FFE9A0", .8)) + Crown + Sparkle(-44, -36, 8) + Sparkle(46, -20, 6) + Sparkle(10, -50, 5);

    /// <summary>
    /// The ruby is placed outside the key's own scaling, so a change to the key's offset or its
    /// 1.08 means moving the ruby as well.
    /// </summary>
    private static string GoldenKey =>
        At(0, 0, Rays(58, "#FFE9A0", .6))
        + At(2, 2, Key, 1.08)
        + Solid(Circle(-22, -18, 8), Ruby, 2, "", 2)
        + Sparkle(34, -34, 9)
        + Sparkle(-38, 30, 6);

    /// <summary>
    /// The two arcs of radius 10 curve inwards and bite the notches out of the short sides. The
    /// tear line at -28 leaves a stub on the left, and the star at 12 stands near the middle of the
    /// rest, which runs from -28 to 50.
    /// </summary>
    private static string Ticket(Paint paper) =>
        Turn(
            -14,
            Solid(
                "M-50-30H50V-10A10 10 0 0 0 50 10V30H-50V10A10 10 0 0 0-50-10Z",
                paper,
                5,
                Stroke("M-28-30V30", paper.Line, 2, .5, "5 5") + At(12, 0, Star, .42)
            )
        );

    /// <summary>
    /// The boxes differ in colour alone. The inner disc of radius 33 covers the middle of the 44
    /// disc and leaves a ring 11 wide; the light line at 36 is 2 wide, so it stays clear of the
    /// inner disc.
    /// </summary>
    private static SpriteRecipe StepBox(string name, Paint ring) =>
        Sharpened(
            Picture(
                name,
                96,
                96,
                () =>
                    DropShadow(Circle(0, 0, 44), 3)
                    + Solid(Circle(0, 0, 44), ring, 4, Stroke(Circle(0, 0, 36), ring.Lit, 2, .8), 3)
                    + Fill(Circle(0, 0, 33), Radial(ring.Lit.Mix(White, .4), ring.Mid, ring.Shade))
                    + Glint(-16, -20, 7)
            )
        );

    /// <summary>
    /// A method rather than a property like Shell and Egg, so the portal's table can name it
    /// directly as a hero function.
    /// </summary>
    public static string IslandHero() =>
        Solid(Oval(0, 30, 92, 30), Sand, 5)
        + Solid(Puff((0, 14), 78, 28, 10), Grass, 6)
        + Rod("M10 10Q4-30 14-58", Bark, 9)
        + Mirrored(At(14, -60, BrambleLeaf(Leaf), .9, 60))
        + At(-40, 10, Blossom, .6);

    /// <summary>
    /// Five ribs fan out from (0, 40) to x = -40, -20, 0, 20 and 40. The hinge is added last and
    /// covers the point where they meet.
    /// </summary>
    public static string Shell =>
        Solid(
            "M0-46C40-46 56-8 50 20Q26 44 0 46Q-26 44-50 20C-56-8-40-46 0-46Z",
            Berry,
            5,
            Repeat(5, i => Stroke($"M0 40L{-40 + i * 20}-38", Berry.Shade, 3, .6))
        ) + Solid(Box(-14, 36, 28, 16, 6), Berry, 3);

    /// <summary>
    /// In each band the T mirrors the first curve, so the wave rises on the left half and dips on
    /// the right. The second band repeats the first 18 units lower.
    /// </summary>
    public static string Egg =>
        Solid(
            "M0-52C30-52 46-6 46 14C46 40 26 54 0 54C-26 54-46 40-46 14C-46-6-30-52 0-52Z",
            Mint,
            5,
            Stroke("M-44 4Q-22-10 0 4T44 4", Berry.Mid, 6) + Stroke("M-44 22Q-22 8 0 22T44 22", Blue.Mid, 6)
        ) + Glint(-18, -26, 9);

    private static string Ship =>
        Solid("M-58 8H58L42 40H-42Z", Wood, 5, Stroke("M-50 20H50", Wood.Line, 2, .5))
        + Rod("M0 8V-58", Bark, 6)
        + Solid("M4-54Q40-30 4-6Z", Ivory, 3)
        + Solid("M-4-48Q-36-28-4-10Z", Ivory, 3)
        + Solid("M0-58L22-52L0-46Z", Red, 2);

    /// <summary>
    /// The awning hangs from 12 to -16 about a point at -40, so it covers the tops of the posts,
    /// which end there. Its stripes start at -38, -8 and 22, and their 28 units of height match the
    /// cloth.
    /// </summary>
    private static string Booth(Paint awning) =>
        Solid(Box(-46, -6, 92, 50, 6), Wood, 4)
        + Solid(Box(-38, 4, 76, 16, 4), Sapwood, 2)
        + Rod("M-44-6V-40M44-6V-40", Bark, 5)
        + At(
            0,
            -40,
            Solid("M-56-16H56L50 12H-50Z", awning, 4, Repeat(3, i => Fill($"M{-38 + i * 30}-16h15l-2 28h-15Z", White, .8)))
        );

    /// <summary>
    /// The gondola follows the ropes and covers their lower ends, which reach 2 units below its top
    /// edge.
    /// </summary>
    private static string Airship =>
        Solid(Oval(0, -18, 56, 30), Violet, 6, Stroke("M-50-18H50", Violet.Lit, 3, .7))
        + Rod("M-24 10L-18 26M24 10L18 26", Thatch, 3)
        + Solid(Box(-24, 24, 48, 20, 5), Wood, 3)
        + Solid("M52-18L70-34V-2Z", Violet, 3);
}

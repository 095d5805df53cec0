/*
 * Pairs characters with alternative outfits by copying a Figure and replacing only its Outfit, so
 * build, face and stance stay the same. Most outfits here are methods that take the everyday
 * outfit and return a copy with some pieces changed; whatever they do not set is still worn.
 * Outfit names are plain strings repeated in Outfits, Sold and PieceColours, so a rename has to
 * reach each list that has the name. The colour in PieceColours need not be the outfit's Cloth:
 * Hemmy_gala has Ruby there, while Gala sets Navy.
 */
using static Bramblewood.Content.Art.Brush;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Shape;
using static Bramblewood.Content.Art.Trim;

namespace Bramblewood.Content.Art;

/// <summary>The outfits of the wardrobe, each worn by its character. The names are the outfit table's.</summary>
public static class Wardrobe
{
    /// <summary>Character id, outfit name and the character wearing it.</summary>
    public static IEnumerable<(string Id, string Name, Figure Figure)> Outfits =>
        [
            ("NPC_A", "Tamsin_festival", Tamsin.Herbalist with { Outfit = Tamsin.Festival }),
            ("NPC_A", "Tamsin_winter", Tamsin.Herbalist with { Outfit = Tamsin.Winter }),
            ("NPC_A", "Tamsin_easter", Tamsin.Herbalist with { Outfit = Easter }),
            ("NPC_B", "Bunty_harvest", Folk.Hedgehog with { Outfit = Harvest(Folk.Hedgehog.Outfit) }),
            ("NPC_C", "Hemmy_gala", Folk.Fox with { Outfit = Gala(Folk.Fox.Outfit) }),
            ("NPC_D", "Clinker_smith", Folk.Badger with { Outfit = Smith(Folk.Badger.Outfit) }),
            ("NPC_E", "Skerry_captain", Folk.Otter with { Outfit = Captain(Folk.Otter.Outfit) }),
            ("NPC_F", "Hazlet_autumn", Folk.Squirrel with { Outfit = Autumn(Folk.Squirrel.Outfit) }),
            ("NPC_G", "Vellum_stargazer", Folk.Owl with { Outfit = Stargazer(Folk.Owl.Outfit) }),
            ("NPC_K", "Mellow_honeymoon", Folk.Bear with { Outfit = HoneyMoon(Folk.Bear.Outfit) }),
        ];

    /// <summary>The outfits sold in the store, which the offer shows larger.</summary>
    public static readonly string[] Sold = ["Tamsin_easter"];

    /// <summary>The outfits gathered from pieces, and the colour that their pieces are cut from.</summary>
    public static IEnumerable<(string Outfit, Paint Cloth)> PieceColours =>
        [
            ("Tamsin_festival", Berry),
            ("Tamsin_winter", Blue),
            ("Bunty_harvest", Thatch),
            ("Hemmy_gala", Ruby),
            ("Clinker_smith", Red),
            ("Skerry_captain", Sea),
            ("Hazlet_autumn", Amber),
            ("Vellum_stargazer", Violet),
        ];

    /// <summary>
    /// Starts from the herbalist's everyday outfit, so the bodice, skirt, satchel and collar
    /// remain. Setting Back to null removes the cloak.
    /// </summary>
    private static Outfit Easter =>
        Tamsin.Herbalist.Outfit with
        {
            Cloth = Rose,
            Sleeves = White,
            Back = null,
            Hood = () =>
            {
                // The ears belong to the hood, not to Ears, so they come and go with this outfit.
                // Side mirrors each x, turning 14 into -14, and the hood painted next covers their
                // bases.
                foreach (var side in new[] { -1, 1 })
                    Solid(
                        $"{side * 14},-50! {side * 22},-104 {side * 34},-118 {side * 42},-100! {side * 38},-48!",
                        White,
                        () => Patch($"{side * 22},-58! {side * 27},-100 {side * 34},-104 {side * 35},-60!", Rose)
                    );
                Solid("-56,10 -58,-24 -40,-56 0,-66 40,-56 58,-22 56,14 36,40 0,44 -38,39", White);
                // The lining and stitching use the same coordinates as the everyday hood, so the
                // face fits the opening in the same way.
                Solid(Oval(3, -7, 51, 49), Berry.Mid.Lit);
                Stitch("-52,0 -42,-42 2,-61 44,-41", Rose);
            },
            Hat = () => Flower(-30, -34, Gold, 9),
            Prop = () =>
            {
                Solid("-20,-12! -16,14! 16,14! 20,-12!", Wood, () => Line("-18,-2 18,-2|-17,6 17,6", Wood.Shade, 1.6));
                Outline("-16,-12 -10,-34 10,-34 16,-12", Wood, 3);
                // The eggs follow the basket and handle and overlap both, so they look heaped
                // above the rim.
                Solid(Oval(-9, -16, 8, 10), Blue, () => Line("-15,-16 -3,-16", White, 2));
                Solid(Oval(4, -18, 8, 10), Gold, () => Dots("1,-20 6,-15", Red, 1.6));
                Solid(Oval(13, -14, 7, 9), Leaf);
            },
        };

    /// <summary>
    /// Keeps the everyday sleeves, collar and prop, if there are any, and replaces the pattern with
    /// an apron.
    /// </summary>
    private static Outfit Harvest(Outfit everyday) =>
        everyday with
        {
            Cloth = Straw,
            Trousers = 0x8A5A2E,
            Pattern = () => Apron(26, 64, Cream),
            Hat = () =>
            {
                Solid(Oval(0, -40, 62, 14), Thatch, () => Line("-50,-40 50,-40", Thatch.Shade, 1.4));
                // The crown covers the far half of the brim, whose centre is at y -40, and leaves
                // the near half showing below. The sprig comes last, on top of the band.
                Solid("-30,-42! -26,-66 0,-72 26,-66 30,-42!", Thatch, () => Solid(Tube("-30,-46 0,-49 30,-46", 7), Red));
                Foliage(24, -50, 40, .6);
            },
        };

    /// <summary>
    /// The hat is drawn around the centre of its brim and placed by At, so brim, crown and flower
    /// lean together by -10.
    /// </summary>
    private static Outfit Gala(Outfit everyday) =>
        everyday with
        {
            Cloth = Navy,
            Sleeves = Navy,
            Trousers = Dusk.Lit,
            Hat = () =>
                At(
                    -4,
                    -40,
                    () =>
                    {
                        Solid(Oval(0, 0, 34, 8), Dusk.Lit);
                        // The crown spans y -46 to -2 and x -22 to 22. The ribbon runs across that
                        // full width, and the front of the brim shows beneath.
                        Solid(Box(0, -24, 44, 44, 4), Dusk.Lit, () => Solid(Tube("-22,-8 22,-8", 7), Ruby));
                        Flower(14, -10, Rose, 6);
                    },
                    -10
                ),
        };

    private static Outfit Smith(Outfit everyday) =>
        everyday with
        {
            Cloth = Red.Mid.Shade,
            Sleeves = Cream,
            Hat = () =>
            {
                Solid("-40,-22! -36,-50 0,-62 36,-50 40,-22! 0,-28", Walnut, () => Stitch("-30,-40 0,-52 30,-40", Sapwood));
                // The peak goes on after the cap and covers its lower edge.
                Solid(Oval(0, -24, 46, 8), Walnut.Shade);
            },
            Prop = () =>
            {
                Rod("0,14 0,-30", Wood, 5);
                // The hammer head spans y -47 to -29 and is painted after the handle, hiding the
                // handle's end at -30.
                Solid(Box(0, -38, 34, 18, 4), Gold, () => Line("-12,-42 12,-42", Gold.Lit, 2));
            },
        };

    private static Outfit Captain(Outfit everyday) =>
        everyday with
        {
            Cloth = Navy,
            Sleeves = Navy,
            Pattern = () =>
            {
                Patch("-9,0! 14,0! 3,30!", White);
                // The four points make two columns, at x -6 and 12, for a double-breasted front.
                // They follow the white shirt patch so as to lie on top.
                Buttons("-6,34 12,34 -6,46 12,46", Gold, 2.6);
            },
            Hat = () =>
                At(
                    -6,
                    -30,
                    () =>
                    {
                        // Painted from top to bottom: white crown, navy band with its star, then
                        // the dark peak, each covering the lower edge of the one before.
                        Solid(Oval(0, -14, 38, 14), White);
                        Solid("-30,-8! 0,-10 30,-8! 32,4! 0,1 -32,4!", Navy, () => Flat(Star(0, -4, 6, 6, 5, .5), Gold));
                        Solid("-32,2! 0,0 32,2! 24,10 -24,10!", Dusk.Lit);
                    },
                    -10
                ),
            Prop = () =>
            {
                // The three widths, 9, 11 and 14, follow the three points, so the spyglass widens
                // away from the hand. The glass is then set over its far end at y -36.
                Solid(Tube("0,12 0,-10 0,-34", 9, 11, 14), Gold, () => Line("-6,-6 6,-6|-7,-20 7,-20", Bark, 2));
                Solid(Oval(0, -36, 8, 4), Glass);
            },
        };

    private static Outfit Autumn(Outfit everyday) =>
        everyday with
        {
            Cloth = Amber,
            Collar = () =>
            {
                // Same shapes as the scarf in Tamsin's Winter, with gold for cream; keep the two
                // in step when reshaping it. The hanging end is again painted before the loop.
                Solid(Box(-9, 26, 14, 34), Red, () => Stripes(Gold, 9, 3));
                Solid(Tube("-19,4 2,10 21,4", 13), Red, () => Line("-12,0 -15,16|2,2 2,18|15,0 18,16", Gold, 3));
            },
            OffHand = () =>
            {
                Solid(Oval(0, 16, 9, 10), Wood, () => Solid(Oval(0, 8, 10, 5), Walnut));
                Foliage(6, 4, 30, .5);
            },
        };

    /// <summary>
    /// The owl's collar and stack of books stay, since neither is set here. The starry pattern
    /// replaces the everyday one instead of being added to it.
    /// </summary>
    private static Outfit Stargazer(Outfit everyday) =>
        everyday with
        {
            Cloth = Violet,
            Sleeves = Violet,
            Trousers = Navy,
            Pattern = () => Scatter("-10,30 12,40 -4,54 16,60 -14,66", () => Flat(Star(0, 0, 4, 4, 5, .45), Gold)),
            Hat = () =>
            {
                Solid(
                    "-34,-30! -22,-56 -16,-80! -38,-78! -18,-96 10,-84 26,-56 38,-30!",
                    Navy,
                    () => Scatter("-4,-50 14,-44 3,-66 -10,-82", () => Flat(Star(0, 0, 5, 5, 5, .45), Gold))
                );
                // The band hides the open edge of the cone, and the star that follows sits by the
                // bent tip near -38,-78.
                Solid(Tube("-34,-28 4,-34 39,-28", 10), Gold);
                Solid(Star(-41, -72, 9, 9, 5, .52), Gold);
            },
        };

    private static Outfit HoneyMoon(Outfit everyday) =>
        everyday with
        {
            Cloth = Gold,
            Sleeves = Gold,
            Trousers = Walnut,
            Hat = () =>
            {
                Solid("-22,-40! -28,-62 -12,-84! -16,-62 0,-50 18,-54!", Spark);
                // Drawn after the plume rather than as its detail, so these stars can lie beside
                // it.
                Scatter("8,-68 22,-74 16,-58", () => Flat(Star(0, 0, 5, 5, 5, .45), White));
            },
        };
}

/*
 * Turns the table of families into sprite recipes: Sprites walks Families and gives each entry its
 * obstacles, filled containers, chests and mine. The recipes hold callbacks, so painting waits
 * until a recipe is drawn. The drawing methods return nothing and paint on the shared Canvas,
 * where a later call lies over an earlier one, so their order of calls is the stacking order. What
 * differs between families comes from FamilyLook: Paint colours the trim, Obstacle fills the
 * containers and dresses the mine, and Emblem puts a building on the chests.
 */
using static System.Math;
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Masonry;
using static Bramblewood.Content.Art.Nature;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;
using static Bramblewood.Content.Art.Turnery;

namespace Bramblewood.Content.Art;

/// <summary>
/// What every family has alike: obstacles, resources, chests and a mine. The container tells the level at a glance, and the
/// family's colour and its first piece tell the family.
/// </summary>
public sealed class FamilyGoods : IArtFamily
{
    /// <summary>
    /// Has to agree with the range of 1 to 4 that FamilyLook gives for Obstacle, since Sprites
    /// passes each size up to this number.
    /// </summary>
    private const int ObstacleSizes = 4;

    /// <summary>
    /// The letter goes into the ids of its family's sprites, so it must be unique here, and
    /// changing one renames those pieces.
    /// </summary>
    public static IReadOnlyList<FamilyLook> Families { get; } =
    [
        new('A', Wood, new Timber(), Wilds.Oak),
        new('B', Slate, new Stonework(), Wilds.Boulders),
        new('C', Berry, new Toadstools(), Wilds.Mushrooms),
        new('D', Pottery.Clay, new Pottery(), Wilds.ClayMounds),
        new('E', Harbour.Marine, new Harbour(), Wilds.Wreck),
        new('F', Blossoms.Petal, new Blossoms(), Wilds.Thicket),
        new('G', Thatch, new Apiary(), Wilds.HiveStump),
        new('H', Lime, new TeaGarden(), Wilds.Bamboo),
        new('I', Clockwork.Patina, new Clockwork(), Wilds.Ore),
        new('J', Reef.Coral, new Reef(), Wilds.Coral),
        new('K', Frost.Ice, new Frost(), Wilds.IceSpires),
        new('L', Treehouses.Maple, new Treehouses(), Wilds.Maple),
        new('M', Violet, new Starlight(), Wilds.FallenStar),
    ];

    /// <summary>
    /// The doubled braces survive interpolation, so family A hands Chain the pattern CH{0}_A to
    /// number. The first With covers what is concatenated before it; the mine joins afterwards
    /// because it carries Lock as well.
    /// </summary>
    public IEnumerable<SpriteRecipe> Sprites() =>
        Families.SelectMany(family =>
            Times(ObstacleSizes)
                .Select(i => Piece($"OB_{family.Letter}{i + 1}", () => family.Obstacle(i + 1)))
                .Concat([
                    Piece($"HL1_{family.Letter}", () => Sack(family)),
                    Piece($"HL3_{family.Letter}", () => Crate(family)),
                    Piece($"HL5_{family.Letter}", () => Cart(family)),
                ])
                .Concat(Chain($"CH{{0}}_{family.Letter}", () => Casket(family), () => Trunk(family), () => RoyalChest(family)))
                .With(Variants.Purple)
                .Concat(LargePiece($"MN_{family.Letter}", () => Mine(family)).With(Variants.Purple | Variants.Lock))
        );

    private static void Sack(FamilyLook family)
    {
        Shadow(78);
        Solid("M-44,-52C-70,-20 -60,20 0,20C60,20 70,-20 44,-52Z", Straw.Ball, Straw);
        Inlay(Oval((0, -52), 44, 16), Straw.Line, Straw.Line);
        Place((0, -52), () => WithoutShadow(() => family.Obstacle(1)), .56);
        // Painted after the contents to hide their foot. The curve dips to -38 in the middle,
        // close to the opening's front edge at -36.
        Rod("M-46,-52Q0,-24 46,-52", 13, family.Paint);
    }

    private static void Crate(FamilyLook family)
    {
        Shadow(98);
        var crate = new Block(0, 0, 0, 38, 38, 46).Draw(Sapwood, Boards);
        Fill(Patch(crate.Lid, .08, .92, .08, .92), Bark.Line);
        Place(crate.Lid(.5, .5), () => WithoutShadow(() => family.Obstacle(2)), .6);
        foreach (var wall in new[] { crate.Left, crate.Right })
            Rod(Patch(wall.At, .04, .96, .04, .94) + Line(wall.At(.04, .94), wall.At(.96, .04)), 6, family.Paint);
    }

    private static void Cart(FamilyLook family)
    {
        Shadow(118);
        Treasure.Wagon(56, () => Place((0, -4), () => WithoutShadow(() => family.Obstacle(3)), .66));
        Pennant((-88, -58), family.Paint);
    }

    private static void Casket(FamilyLook family)
    {
        Shadow(88);
        var lid = new Block(0, 0, 0, 40, 28, 32).Draw(family.Paint, Boards).Storey(13, 3).Draw(Walnut);
        lid.Left.Draw(0, -2, () => Solid(Slab(-8, -9, 16, 22, 5), Steel.Ball, Steel));
        Emblem(family, lid.Lid(.5, .5), .5);
    }

    private static void Trunk(FamilyLook family)
    {
        Resize(1.02, () => Treasure.Chest(family.Paint, Silver));
        // Stands outside Resize, so this point is in unscaled units and does not follow the chest
        // if its scale changes.
        Emblem(family, (0, -84), .54);
    }

    private static void RoyalChest(FamilyLook family)
    {
        Glow((0, -70), 138, Gold.Lit);
        Resize(1.25, () => Treasure.Chest(family.Paint, Gold));
        foreach (var turn in new[] { -84, 84, -54, 54 })
            Blade((0, -104), 66, turn, Gold);
        Emblem(family, (0, -110), .64);
        Place((84, 38), () => Treasure.Stack(default, 3), .6);
        Sparkle((-92, -146), 15);
    }

    private static void Mine(FamilyLook family)
    {
        var rock = Paint.Of(family.Paint.Mid.Mix(Slate.Mid, .55));
        Shadow(240);
        Solid(Puff((0, 14), 206, 96, 14, 1.2), Cliff.Lighted(-.1), Cliff);
        Rock((-104, -22), 88, 96, rock);
        Rock((104, -22), 92, 84, rock);
        Rock((0, -14), 128, 140, rock);
        Stamp(() => WithoutShadow(() => family.Obstacle(3)), (64, -186), .8);
        Stamp(() => WithoutShadow(() => family.Obstacle(2)), (-112, -136), .7);
        // The wall serves as a slanted plane: the portal is written in plain upright numbers and
        // takes its tilt from the direction (.98, .14).
        new Wall((-24, 32), (.98, .14), 0, 0, 0).Draw(
            0,
            0,
            () =>
            {
                Inlay(Arch(52, 118), Fills.Vertical(Dusk, Iron.Line, Amber.Shade), Iron.Line);
                Rod("M-56,2V-112M56,2V-112M-56,-84-30,-112M56,-84 30,-112", 14, Wood);
                Rod("M-72,-118H72", 19, family.Paint);
                Ball((0, -90), 11, Gold);
            }
        );
        foreach (var i in Times(4))
            Rod(Line((-62 - i * 9, 30 + i * 18), (14 - i * 9, 40 + i * 18)), 7, Bark);
        // The rails go over the sleepers and run parallel to their steps: 38 left for 76 down, as
        // each sleeper moves 9 left for 18 down.
        Rod("M-44,20-82,96M2,26-36,102", 4.5, Steel);
        Stamp(() => Treasure.Wagon(50, () => Emblem(family, (0, 2), 1)), (104, 66), .9);
        Stamp(() => family.Obstacle(1), (-158, 48), .8);
    }

    /// <summary>
    /// Takes the first recipe that the family's Sprites yields, so reordering that list changes the
    /// chests and the mine's wagon, and an empty list would throw.
    /// </summary>
    private static void Emblem(FamilyLook family, Point at, double scale) =>
        Place(at, () => WithoutShadow(family.Buildings.Sprites().First().Draw), scale);
}

/// <summary>How a building family shows itself outside its own chain.</summary>
/// <param name="Obstacle">Draws its obstacle in a size from 1 to 4.</param>
public sealed record FamilyLook(char Letter, Paint Paint, IArtFamily Buildings, Action<int> Obstacle);

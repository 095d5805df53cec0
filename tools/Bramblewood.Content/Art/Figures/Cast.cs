using static Bramblewood.Content.Art.Brush;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;
using static Bramblewood.Content.Art.Shape;
using static Bramblewood.Content.Art.Trim;

namespace Bramblewood.Content.Art;

/// <summary>The characters and the workers: at rest as pieces, icons and portraits, and cut into bones to move.</summary>
public sealed class Cast : IArtFamily, ISkeletonFamily
{
    private const string Clips = "Figure";
    private const double IconSize = 160,
        CardSize = 420,
        PortraitSize = 640;

    /// <summary>The characters in the order of their letters, from NPC_A.</summary>
    public static Figure[] Characters =>
        [
            Tamsin.Herbalist,
            Folk.Hedgehog,
            Folk.Fox,
            Folk.Badger,
            Folk.Otter,
            Folk.Squirrel,
            Folk.Owl,
            Folk.Frog,
            Folk.Mole,
            Folk.Deer,
            Folk.Bear,
            Folk.Raccoon,
            Folk.Tortoise,
        ];

    /// <summary>The helper who comes out of a toolbox: a beaver in the booster's red hard hat.</summary>
    private static Figure RedWorker =>
        Folk.Beaver with
        {
            Outfit = Folk.Beaver.Outfit with
            {
                Cloth = Cream,
                Sleeves = Cream,
                Trousers = Red,
                Pattern = () => Dungarees(16, 40, Red),
                Hat = HardHat,
            },
        };

    private static IEnumerable<(string Id, Figure Figure)> Everyone =>
        Characters
            .Select((figure, i) => ($"NPC_{(char)('A' + i)}", figure))
            .Concat([("Worker1", Folk.Beaver), ("Boost_WR", RedWorker)])
            .Concat(IslandFolk);

    /// <summary>The folk who live on the event islands and trade there, never coming home.</summary>
    private static IEnumerable<(string Id, Figure Figure)> IslandFolk =>
        [
            ("NPC_Dabble", Folk.Duck),
            ("NPC_Tuskett", Folk.Boar),
            ("NPC_Marlin", Marlin),
            ("NPC_Pipwick", Pipwick),
            ("NPC_Thimble", Thimble),
            ("NPC_Hobb", Hobb),
            ("NPC_Mossop", Mossop),
        ];

    /// <summary>The egg painter of Primrose Down: a red squirrel in a lilac smock, with a daisy behind one ear.</summary>
    private static Figure Thimble =>
        Folk.Squirrel with
        {
            Name = "Thimble",
            Trade = "squirrel egg painter",
            Fur = 0xD86A2C,
            Outfit = Folk.Squirrel.Outfit with
            {
                Cloth = 0xC9A2EE,
                Sleeves = 0xC9A2EE,
                Trousers = 0xFFF3C0,
                Boots = 0x6A3CC0,
                Pattern = () => Buttons("6,18 7,28 7,38", 0xFFEE8A),
                Hat = () => Flower(-30, -40, White),
            },
        };

    /// <summary>The shepherd of Primrose Down: an old badger in a green smock and a straw hat, who knows every lamb by name.</summary>
    private static Figure Hobb =>
        Folk.Badger with
        {
            Name = "Hobb",
            Trade = "badger shepherd",
            Outfit = Folk.Badger.Outfit with
            {
                Cloth = 0x7CAA4E,
                Sleeves = 0x7CAA4E,
                Trousers = 0x8F5427,
                Boots = 0x4D2714,
                Pattern = () => Dungarees(16, 40, 0xE4BA7A),
            },
        };

    /// <summary>
    /// The keeper of the walled garden: an old tortoise with a mossy shell, in a green apron and a straw hat with a rose in it,
    /// who has tended it longer than anyone can remember.
    /// </summary>
    private static Figure Mossop =>
        Folk.Tortoise with
        {
            Name = "Mossop",
            Trade = "tortoise gardener",
            Fur = 0x9DB07A,
            Outfit = Folk.Tortoise.Outfit with
            {
                Cloth = 0xF3E6CC,
                Sleeves = 0x9DB07A,
                Trousers = 0x6B5236,
                Boots = 0x3A2A20,
                Pattern = null,
                Collar = null,
                Front = () => Apron(30, 80, 0x5E8A3C),
                Prop = () => Flower(0, -20, 0xE0506A, 11),
                Hat = () =>
                {
                    Solid(Oval(2, -30, 44, 12), Straw);
                    Solid(Oval(2, -42, 24, 16), Straw);
                    Flower(-16, -40, 0xE0506A, 8);
                },
            },
        };

    /// <summary>The fisherwoman of Saltwhistle Bay: a sandy otter in a yellow oilskin, out in any weather.</summary>
    private static Figure Marlin =>
        Folk.Otter with
        {
            Name = "Marlin",
            Trade = "otter fisherwoman",
            Fur = 0xC99A6B,
            Outfit = Folk.Otter.Outfit with
            {
                Cloth = 0xFFD23F,
                Sleeves = 0xFFD23F,
                Trousers = 0x3E5C76,
                Boots = 0x2E3A48,
                Pattern = null,
            },
        };

    /// <summary>The harbourmaster of Saltwhistle Bay: a beaver in a navy coat with brass buttons.</summary>
    private static Figure Pipwick =>
        Folk.Beaver with
        {
            Name = "Pipwick",
            Trade = "beaver harbourmaster",
            Outfit = Folk.Beaver.Outfit with
            {
                Cloth = 0x2F4A7A,
                Sleeves = 0x2F4A7A,
                Trousers = 0xF3E6CC,
                Boots = 0x3A2A20,
                Pattern = () => Dungarees(16, 40, Gold),
            },
        };

    public IEnumerable<SpriteRecipe> Sprites() =>
        Everyone
            .SelectMany(Likenesses)
            .Concat(Characters.Select((figure, i) => Card($"NPC_{(char)('A' + i)}_default", figure)))
            .Concat(Wardrobe.Outfits.SelectMany(outfit => OutfitSprites(outfit.Name, outfit.Figure)))
            .Concat(Characters.Select((figure, i) => ClothesIcon($"NPC_{(char)('A' + i)}", figure)));

    private static IEnumerable<SpriteRecipe> Likenesses((string Id, Figure Figure) each) =>
        Standing(each.Id, each.Figure)
            .With(Variants.Purple)
            .Append(
                Cutout(each.Id, new Rig(each.Figure, new Pose()).Head).AsIcon($"{each.Id}_Icon", IconSize) with
                {
                    UnitsPerPixel = 1.5,
                }
            )
            .Append(
                Standing(each.Id, each.Figure).AsIcon($"{each.Id}_Portrait", PortraitSize) with
                {
                    UnitsPerPixel = 3,
                    PixelsPerUnit = 1.25,
                }
            );

    public IEnumerable<SkeletonRecipe> Skeletons() =>
        Everyone
            .Select(each => new SkeletonRecipe($"Char_{each.Id}", Standing(each.Id, each.Figure), Clips))
            .Concat(
                Wardrobe.Outfits.Select(outfit => new SkeletonRecipe(
                    $"Char_{outfit.Id}_{outfit.Name}",
                    Standing(outfit.Name, outfit.Figure),
                    Clips
                ))
            );

    /// <summary>The wardrobe's card of an outfit, and the outfit offer's larger picture of it.</summary>
    private static SpriteRecipe Card(string outfit, Figure figure) =>
        Standing(outfit, figure).AsIcon($"img_clothes_{outfit}", CardSize) with
        {
            UnitsPerPixel = 2,
        };

    private static IEnumerable<SpriteRecipe> OutfitSprites(string outfit, Figure figure) =>
        Wardrobe.Sold.Contains(outfit)
            ?
            [
                Card(outfit, figure),
                Standing(outfit, figure).AsIcon($"img_purchase_{outfit.ToLowerInvariant()}", PortraitSize) with
                {
                    UnitsPerPixel = 3,
                    PixelsPerUnit = 1.25,
                },
            ]
            : [Card(outfit, figure)];

    /// <summary>The face in a character cell of the wardrobe.</summary>
    private static SpriteRecipe ClothesIcon(string id, Figure figure) =>
        Cutout(id, new Rig(figure, new Pose()).Head).AsIcon($"{id}_Clothes_Icon", IconSize) with
        {
            UnitsPerPixel = 1.5,
        };

    private static SpriteRecipe Standing(string id, Figure figure) =>
        Piece(id, () => At(0, 14, new Rig(figure, new Pose()).Draw, scale: 1.15));

    private static void HardHat()
    {
        Solid("-38,-24! -34,-48 0,-62 36,-50 42,-26! 2,-30", Red, () => Solid(Star(4, -44, 9, 9, 5, .5), Gold));
        Solid("-44,-22! 4,-33 54,-24! 4,-23", Red.Shade);
    }
}

/*
 * Builds the castle hall as one skeleton whose bones are SVG groups, and makes the task icons from
 * the same drawing methods. Skeletons hands Draw to the recipe, and Draw calls Bone for each part;
 * the order of those calls is the painting order, since SVG puts later groups on top. Bones marked
 * isShown make up the neglected room, while the rest start with display='none'. The icon methods
 * put parts of the hall together again at the offsets Draw uses, so a pivot moved in one place has
 * to be moved in the other.
 */
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

/// <summary>The timber castle's great hall: a neglected room, with a hidden bone for everything that decorating adds to it.</summary>
public sealed partial class CastleHall : ISkeletonFamily, IArtFamily
{
    // A widescreen window shows about 600 to each side and 337 up and down; the rest is for squarer ones.
    private const double HalfWidth = 630,
        HalfHeight = 480,
        FloorLine = 110,
        WindowX = 305,
        SillLine = 5;

    /// <summary>
    /// The sign does two jobs: it mirrors x positions about the middle of the hall, and Named turns
    /// it into the suffix of the bone's id.
    /// </summary>
    private static readonly int[] Sides = [-1, 1];

    public IEnumerable<SkeletonRecipe> Skeletons() =>
        [
            new(
                "CastleHall",
                new("CastleHall", Frame.Centred(2 * HalfWidth, 2 * HalfHeight), Draw)
                {
                    UnitsPerPixel = 1.6,
                    PixelsPerUnit = 1.25,
                },
                "CastleHallClips"
            ),
        ];

    /// <summary>
    /// The task icons are numbered by their place in the array, from icon_castle_task_1 for the
    /// paint pot to icon_castle_task_6 for the tea table, so inserting or reordering entries
    /// changes which picture a name stands for.
    /// </summary>
    public IEnumerable<SpriteRecipe> Sprites()
    {
        Action[] icons = [PaintPot, HearthIcon, WindowIcon, () => Armchair(Teal), () => Place((0, 50), Bookcase, .7), TeaTable];
        return icons
            .Select((draw, i) => Recipes.Piece("task", draw).AsIcon($"icon_castle_task_{i + 1}", 200))
            .Append(Recipes.Piece("painter", new Rig(Folk.Duck, new Pose()).Draw).AsIcon("icon_dabble", 200))
            .Append(Recipes.Sliced("castle_task_mark", 16, 30, (7, 0), () => AsMarkup(() => Fill(Box(0, 0, 4, 30, 2), White))));
    }

    private static void Draw()
    {
        // Both shells share a pivot and a drawing method; the painted one comes second, so it lies
        // over the shabby one once shown, and both stay behind the furniture.
        Bone("shabby", default, () => Shell(isPainted: false), isShown: true);
        Bone("painted", default, () => Shell(isPainted: true));
        foreach (var side in Sides)
        {
            Bone(Named("boards", side), (side * WindowX, SillLine), BoardedWindow, isShown: true);
            Bone(Named("window", side), (side * WindowX, SillLine), Window);
            // The pivot is 250 above the sill (5 - 250 = -245), the same offset that WindowIcon
            // uses.
            Bone(Named("curtains", side), (side * WindowX, -245), Curtains);
        }
        Bone("cold", (0, 128), () => Fireplace(isMended: false), isShown: true);
        Bone("hearth", (0, 128), () => Fireplace(isMended: true));
        // The fire stands 22 above the hearth's pivot (128 - 22 = 106), as it does in HearthIcon.
        Bone("fire", (0, 106), Fire);
        // The haze comes after the hearth and the fire so that it tints them, and before the
        // furniture, which is painted over it.
        Bone("firelight", (0, 110), () => Fill(Oval(0, 10, 300, 170), Fills.Haze("#FFB43C", .42)));
        Bone("cobwebs", default, Cobwebs, isShown: true);
        Bone("junk", (-400, 200), Junk, isShown: true);
        Bone("bookcase", (-525, 135), Bookcase);
        Bone("painting", (0, -140), Painting);
        Bone("ornaments", (0, -52), Ornaments);
        Bone("tree", (528, 140), LemonTree);
        Bone("planters", (0, SillLine), Planters);
        Bone("rug", (0, 248), Rug);
        Bone("sunbeams", default, Sunbeams);
        Bone("chair_left", (-235, 262), () => Armchair(Teal));
        Bone("chair_right", (235, 262), () => Armchair(Amber));
        Bone("table", (0, 300), TeaTable);
        Bone("garland", (0, -300), Garland);
        foreach (var side in Sides)
            Bone(Named("lantern", side), (side * 525, -292), Lantern);
        Bone("painter", (420, 232), Painter, isShown: true);
    }

    private static string Named(string bone, int side) => $"{bone}_{(side < 0 ? "left" : "right")}";

    /// <summary>Something that a clip can move, drawn about its own pivot.</summary>
    private static void Bone(string name, Point pivot, Action draw, bool isShown = false) =>
        Raw($"<g id='{name}' data-pivot='{pivot}' {(isShown ? "" : "display='none'")}>{AsMarkup(() => Stamp(draw, pivot))}</g>");

    /// <summary>A shape with a contour of its own, over whatever is there already.</summary>
    private static void Form(string path, Paint paint, double light = .3) =>
        Flatten(() =>
        {
            Contour(path, paint.Line, 4.4);
            Inlay(path, paint.Lighted(light), paint.Line, 1);
        });

    private static void FloorShadow(double radius) => Fill(Oval(6, 0, radius, radius * .26), Fills.Haze("#3A1A10", .6));

    /// <summary>
    /// Each of the four tones is mixed with a grey of its own, and these greys darken from Lit to
    /// Line, so the dusty paint keeps its shading.
    /// </summary>
    private static Paint Dusty(Paint paint) =>
        new(
            paint.Lit.Mix(0x857C88, .62),
            paint.Mid.Mix(0x6E6474, .62),
            paint.Shade.Mix(0x524A5C, .62),
            paint.Line.Mix(0x352E40, .6)
        );

    private static void Painter()
    {
        FloorShadow(80);
        Flatten(() => Place((0, -4), new Rig(Folk.Duck, new Pose()).Draw, .9));
        Flatten(() => Place((84, -4), PaintPot, .42));
    }

    private static void HearthIcon() =>
        Resize(
            .8,
            () =>
            {
                Firebox(isMended: true);
                Place((0, -22), Fire);
            }
        );

    private static void WindowIcon() =>
        Place(
            (0, 30),
            () =>
            {
                Window();
                Place((0, -250), Curtains);
            },
            .8
        );
}

/*
 * Draws the merchant's ship, its wake and its ripples as cutouts that share one frame, and gives
 * each version of the ship an icon as well. Sprites crosses the two sail colours with the plain
 * and Christmas looks, and every combination runs the same Ship drawing with a different paint and
 * flag. Ship paints from the water up: shadow, hull, deck goods, masts with sails, then rigging.
 * Many of its positions are fixed numbers that have to agree with one another.
 */
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Masonry;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>
/// The merchant's ship as it lies off the island, in its two sails: blue while it brings the first page of requests, red once it
/// has fetched the second. Its Christmas dress hangs lights in the rigging.
/// </summary>
public sealed class VisitorCraft : IArtFamily
{
    /// <summary>
    /// The one frame keeps ship, wake and ripple in the same coordinates, so they line up when laid
    /// over each other.
    /// </summary>
    private static readonly Frame ShipFrame = new(-360, -600, 720, 820);

    /// <summary>
    /// The order matters: the first skin is page 0 and takes the bare icon name, and any later one
    /// takes "2". A third entry would therefore repeat the second's icon names.
    /// </summary>
    private static readonly (string Skin, Paint Sail)[] Skins = [("blue", Blue), ("red", Ruby)];

    /// <summary>The HUD's button shows the ship in the sails it wears: "icon_merchant" blue, "icon_merchant2" red.</summary>
    public IEnumerable<SpriteRecipe> Sprites() =>
        Skins
            .SelectMany(
                (skin, page) =>
                    new[] { (Look: "", Christmas: false), (Look: "christmas_", Christmas: true) }.SelectMany(look =>
                    {
                        var ship = Craft($"UIMainActivityShip_{look.Look}{skin.Skin}", () => Ship(skin.Sail, look.Christmas));
                        var icon = $"icon_merchant{(page == 0 ? "" : "2")}{(look.Christmas ? "_christmas" : "")}";
                        return new[] { ship, ship.AsIcon(icon) };
                    })
            )
            .Append(Craft("UIMainActivityShip_wake", Wake))
            .Append(Craft("UIMainActivityShip_ripple", Ripple));

    private static SpriteRecipe Craft(string name, Action draw) => Cutout(name, draw) with { Frame = ShipFrame };

    private static void Ship(Paint sail, bool christmas)
    {
        Blur(10, () => Fill(Oval(0, 6, 250, 56), Sea.Shade.ToString(), .45));
        // The hull, bow to the right, and its deck.
        const string hull = "M-250,-96Q-236,-10 -150,10H160Q250,-10 290,-120L210,-104H-200Z";
        Solid(hull, Walnut.Round, Walnut);
        // The hull's outline is used again as the clip, so the plank lines can run its full length
        // and still end at its curved sides.
        Clip(hull, () => Stroke("M-250,-60H290M-250,-30H290", Walnut.Tone(-1.1), 4));
        Rod("M-258,-98H214L292,-122", 12, Wood);
        foreach (var x in new[] { -150, -60, 30, 120 })
            Solid(Circle(x, -58, 11), Gold.Ball, Gold);
        Place((-150, -100), () => new Block(0, 0, 0, 34, 26, 44).Draw(Sapwood, Boards));
        Place((120, -100), () => new Block(0, 0, 0, 30, 24, 36).Draw(Wood, Boards));
        // Two masts with their sails.
        foreach (var (x, height, width) in new[] { (-40.0, 430.0, 150.0), (110, 340, 120) })
        {
            Rod($"M{x},-100V{-100 - height}", 12, Wood);
            // Both sails hang by shares of the mast's height. On the 430 mast the lower one spans
            // y -249 to about -111 and the upper about -414 to -302.
            Sail(x, -120 - height * .3, width, height * .32, sail);
            Sail(x, -130 - height * .66, width * .8, height * .26, sail);
            if (christmas)
                Snow(x, -130 - height * .66 + 6, width * .8);
        }
        // The pennant and the stay start at (-40, -530), the tip of the first mast: x -40 and -100
        // - 430. Neither reads the mast's values, so a change there must be repeated here.
        Solid("M-40,-530L40,-512L-40,-494Z", (christmas ? Green : Gold).Round, christmas ? Green : Gold);
        Rod("M-40,-530L292,-122", 3, Walnut);
        if (christmas)
            Lights("M-40,-520Q126,-330 292,-124", 9);
    }

    private static void Sail(double mast, double top, double width, double height, Paint paint)
    {
        // Here width is half the sail's breadth, measured from the mast. Both side edges bow to
        // the right, as if wind blew towards the bow, and the foot arches upwards.
        var path =
            $"M{mast - width},{top}Q{mast},{top - 20} {mast + width},{top}Q{mast + width + 16},{top + height / 2} {mast + width},{top + height}Q{mast},{top + height - 24} {mast - width},{top + height}Q{mast - width + 18},{top + height / 2} {mast - width},{top}Z";
        Solid(path, paint.Round, paint);
        // The pale stripe overshoots the sail by 30 above and below, and the clip trims it to the
        // curved edges.
        Clip(path, () => Fill($"M{mast - 14},{top - 30}h28v{height + 60}h-28z", White, .35));
        Rod($"M{mast - width - 8},{top}H{mast + width + 8}", 7, Wood);
    }

    private static void Snow(double mast, double top, double width) =>
        Solid(Puff((mast, top - 4), width * .9, 16, 9), Rime.Lighted(1), Rime);

    private static void Lights(string along, int count)
    {
        Stroke(along, Pine.Mid.ToString(), 5);
        var bulbs = new[] { Ruby, Gold, Green, Blue };
        // The path passed in draws only the cord; the bulbs are placed by the fixed ends and sag
        // below, so a new path needs new numbers here. The half step keeps bulbs off both ends: of
        // nine, the first has share 1/18 and the fifth .5, at (126, -262). The four colours repeat
        // in turn.
        foreach (var i in Times(count))
        {
            var share = (i + .5) / count;
            var at = new Point(Lerp(-40, 292, share), Lerp(-520, -124, share) + 60 * System.Math.Sin(System.Math.PI * share));
            Glow(at, 18, bulbs[i % bulbs.Length].Lighted(1));
            Solid(Circle(at.X, at.Y, 8), bulbs[i % bulbs.Length].Ball, bulbs[i % bulbs.Length]);
        }
    }

    /// <summary>The foam that the ship throws up while it sails.</summary>
    private static void Wake()
    {
        // The first three puffs shrink as they trail away behind the stern, and the fourth breaks
        // at the bow. Each is wider than high: r 40 gives 64 by 24.
        foreach (var (x, y, r) in new[] { (-280.0, -10.0, 40.0), (-330, 0, 30), (-380, 10, 22), (250, -60, 30) })
            Fill(Puff((x, y), r * 1.6, r * .6, 7), White, .8);
        Stroke("M-420,20Q-250,-10 -100,24M-400,40Q-200,10 0,44", White, 6, .7);
    }

    /// <summary>The rings round the ship while it lies at anchor.</summary>
    private static void Ripple()
    {
        Stroke(Oval(0, 10, 280, 60), White, 5, .55);
        // The outer ring is thinner and fainter, and its centre lies 4 lower, so the gap between
        // the rings is 10 at the back and 18 in front.
        Stroke(Oval(0, 14, 320, 74), White, 3, .35);
    }
}

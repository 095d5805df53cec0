/*
 * Draws the marks that lie beneath pieces, from a tile's diamond to grass and bare earth, together
 * with a basket that also serves as an icon. Sprites pairs each name with a drawing, and Footing
 * turns the pair into a recipe that takes up no cells. The drawings share no state and work around
 * the origin, with later shapes covering earlier ones.
 */
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Nature;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>What lies on the ground under a piece.</summary>
public sealed class PieceFootings : IArtFamily
{
    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            Footing("piece_hint", Hint),
            Footing("piece_shade", () => Blur(6, () => Fill(Oval(0, 0, 78, 42), Forest, .22))),
            Footing("OB_Grass_1", Rooted),
            Footing("OB_Grass_2", Loose),
            Footing("icon_basket", Basket).AsIcon("icon_basket"),
        ];

    /// <summary>
    /// The record copy overrides only Cells and keeps whatever else Piece set up.
    /// </summary>
    private static SpriteRecipe Footing(string name, Action draw) => Piece(name, draw) with { Cells = 0 };

    /// <summary>White, for the game to tint.</summary>
    private static void Hint()
    {
        const double half = CellSize / 2 - 2;
        // The corners lie 2 units inside the cell on each side, in ground units that Iso projects.
        var diamond = Rounded(16, Iso(-half, -half), Iso(half, -half), Iso(half, half), Iso(-half, half));
        Fill(diamond, White, .45);
        Stroke(diamond, White, 6);
    }

    /// <summary>Long grass has grown round what cannot be moved.</summary>
    private static void Rooted()
    {
        Fill(Puff(default, 84, 44, 13), Grass.Shade, .55);
        foreach (var tuft in Points(-74, 6, 72, 4, -40, 32, 44, 31))
            Tuft(tuft, .9);
    }

    /// <summary>What can be moved sits on a patch of bare earth.</summary>
    private static void Loose()
    {
        Inlay(Puff(default, 80, 42, 11), Straw.Lighted(-.2), Straw.Shade, 2);
        foreach (var pebble in Points(-62, 12, 56, 20, -22, 34))
            Inlay(Oval(pebble, 6, 4), Stone.Lit, Stone.Shade);
    }

    private static void Basket()
    {
        const string body = "M-50-44H50L38 8Q0 20-38 8Z";
        Rod("M-40-44C-40-112 40-112 40-44", 8, Wood);
        // The body is painted after the fruit, so whatever hangs below its rim at y -44 is hidden
        // and the fruit seems to sit inside.
        foreach (var fruit in Points(-22, -52, 22, -52, 0, -58))
            Fruit(fruit, 16);
        Solid(body, Thatch.Lighted(.2), Thatch);
        // The weave runs out to x ±50 at every height, so the clip trims it where the body
        // narrows.
        Clip(body, () => Stroke("M-50-24Q0-14 50-24M-50-6Q0 4 50-6M-26-44L-20 16M0-44V18M26-44L20 16", Thatch.Shade, 3));
        Rod("M-50-43Q0-34 50-43", 10, Wood);
    }
}

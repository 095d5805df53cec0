/*
 * Paints the bare stone plot of a castle site, once plain and once per family under that family's
 * colours. Sprites pairs each name with a painting delegate. PeggedPlot first calls Plot, then
 * measures its pegs from the lid of the Block it gets back.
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

/// <summary>Where a castle is yet to rise: a stone plot, pegged out under its family's colours.</summary>
public sealed class CastlePlots : IArtFamily
{
    private const double Half = 128;

    /// <summary>
    /// The plain plot is appended after With, so only the family plots get purple variants; its
    /// lambda drops the Block that Plot returns.
    /// </summary>
    public IEnumerable<SpriteRecipe> Sprites() =>
        FamilyGoods
            .Families.Select(family => LargePiece($"{family.Letter}MFake", () => PeggedPlot(family.Paint)))
            .With(Variants.Purple)
            .Append(LargePiece("castle_plot", () => Plot()));

    private static Block Plot()
    {
        Shadow(236);
        var plot = new Block(0, 0, 0, Half, Half, 12).Draw(Stone, Stones);
        // Slabs span .05 to .47 and .53 to .95 of the lid, leaving a .06 gap between them.
        foreach (var (u, v) in new[] { (.05, .05), (.53, .05), (.05, .53), (.53, .53) })
        {
            Inlay(Patch(plot.Lid, u, u + .42, v, v + .42), Sand.Lighted(-.5, -.6), Stone.Shade, 2);
            Group("stroke-dasharray='9 9'", () => Stroke(Patch(plot.Lid, u + .06, u + .36, v + .06, v + .36), White, 3, .85));
        }
        return plot;
    }

    private static void PeggedPlot(Paint paint)
    {
        var plot = Plot();
        // Left, back and right corners in that order, so pairing neighbours ropes the two rear
        // edges and leaves the front open.
        Point[] pegs = [plot.Lid(.02, .98), plot.Lid(.02, .02), plot.Lid(.98, .02)];
        foreach (var (from, to) in pegs.Zip(pegs[1..]))
        {
            // The cord hangs 66 above the lid at each peg and sags to 46 midway.
            Point Cord(double t) => from.Towards(to, t).Up(66 - 20 * Sin(t * PI));
            Stroke(Line(Trace(Cord)), Bark.Line, 2);
            foreach (var i in Times(8))
                Inlay(
                    Polygon(Cord((i + .15) / 8), Cord((i + .85) / 8), Cord((i + .5) / 8).Up(-24)),
                    (i % 2 == 0 ? paint : Ivory).Lighted(.3),
                    paint.Line
                );
        }
        // Pegs come after the cords to cover their ends.
        foreach (var peg in pegs)
        {
            Rod(Line(peg, peg.Up(72)), 7, Wood);
            Ball(peg.Up(78), 8, paint);
        }
    }
}

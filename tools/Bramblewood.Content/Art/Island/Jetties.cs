using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.GroundTiles;
using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

/// <summary>
/// A jetty's deck over one cell of the sea, on posts, between the turf and the water: "jetty_x" runs along the board's x, "jetty_y"
/// along its y. Neighbouring decks overlap a little, so that a jetty reads as one walk of planks.
/// </summary>
public sealed class Jetties : IArtFamily
{
    private const int Variants = 2,
        Planks = 6;

    private const double Half = CellSize / 2,
        Bleed = 8,
        Width = 42,
        Deck = -30,
        Thickness = 9,
        Water = -Shoreline.CliffHeight;

    public IEnumerable<SpriteRecipe> Sprites() =>
        from variant in Times(Variants)
        from axis in new[] { "x", "y" }
        select Tile(
            $"jetty_{axis}_{variant}",
            () =>
            {
                Drawing.Current.Dice = new Random(variant * 7 + axis[0]);
                DrawDeck(
                    axis == "x" ? (along, across, z) => Iso(along, across, z) : (along, across, z) => Iso(across, along, z),
                    variant
                );
            }
        );

    /// <summary>Draws the deck through a map from (along, across, height) to the screen.</summary>
    private static void DrawDeck(Func<double, double, double, Point> at, int variant)
    {
        const double Start = -Half - Bleed,
            End = Half + Bleed;
        // The light comes from the upper left, so the deck's shadow falls on the water below and to the right of it.
        Point[] corners = [at(Start, -Width, Water), at(End, -Width, Water), at(End, Width, Water), at(Start, Width, Water)];
        Fill(Polygon(corners.Select(corner => corner + (12, 5))), Sea.Line, .22);

        foreach (var along in new[] { -Half * .62, Half * .62 })
        foreach (var across in new[] { -Width + 7, Width - 7 })
            Post(at(along, across, Deck - Thickness), at(along, across, Water - 6));

        var top = Polygon(at(Start, -Width, Deck), at(End, -Width, Deck), at(End, Width, Deck), at(Start, Width, Deck));
        Contour(top, Wood.Line, 6);
        Fill(
            Polygon(
                at(Start, Width, Deck),
                at(End, Width, Deck),
                at(End, Width, Deck - Thickness),
                at(Start, Width, Deck - Thickness)
            ),
            Wood.Tone(-.9)
        );
        Fill(
            Polygon(
                at(End, -Width, Deck),
                at(End, Width, Deck),
                at(End, Width, Deck - Thickness),
                at(End, -Width, Deck - Thickness)
            ),
            Wood.Tone(-.6)
        );

        const double Gap = 3.5;
        var length = (End - Start) / Planks;
        foreach (var plank in Times(Planks))
        {
            var (from, to) = (Start + plank * length + Gap / 2, Start + (plank + 1) * length - Gap / 2);
            var skew = Jitter(3);
            var board = Polygon(
                at(from, -Width + 2, Deck),
                at(to + skew, -Width + 2, Deck),
                at(to, Width - 2, Deck),
                at(from + skew, Width - 2, Deck)
            );
            Inlay(board, Wood.Lighted(.35 + Jitter(.35), .3), Wood.Shade, 1.4);
            Stroke(Line(at(from + 4, -Width + 10, Deck), at(from + 4 + skew, Width - 14, Deck)), Wood.Tone(.9), 1.6, .5);
            foreach (var across in new[] { -Width + 8, Width - 8 })
                Fill(Oval(at((from + to) / 2, across, Deck), 1.8, 1.2), Wood.Line, .7);
        }

        if (variant == 1)
        {
            var bollard = at(Half * .3, Width - 6, Deck);
            Rod(Line(bollard, bollard.Up(22)), 7, Wood);
            Stroke($"M{bollard.Up(14)}q-14,10 -30,4", Straw.Mid, 3);
        }
    }

    /// <summary>A post from under the deck into the water, with a ring of ripple where it stands.</summary>
    private static void Post(Point top, Point foot)
    {
        Stroke(Oval(foot.Up(-4), 10, 4), White, 2.4, .7);
        Rod(Line(top, foot), 7, Walnut);
    }
}

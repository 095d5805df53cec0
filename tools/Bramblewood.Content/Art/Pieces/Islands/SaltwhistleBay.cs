using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;
using static Bramblewood.Content.Art.Turnery;

namespace Bramblewood.Content.Art;

/// <summary>
/// The pieces of Saltwhistle Bay, the coast of coves and jetties: coral grown over everything since the last big tide, the
/// reef's finds from a starfish to a pearl, the harbour that Tamsin raises from its planks, a boat beached for good and the
/// fishers' trunks. Everything stands on a drift of wet sand with a fringe of foam, so that it reads as of the coast.
/// </summary>
public sealed class SaltwhistleBay : IArtFamily
{
    private static readonly Paint Kelp = new(0xD9F5B0, 0x8CCB5E, 0x4C8F3A, 0x24502A);

    private static readonly Paint Pearl = new(0xFFFFFF, 0xF7F1FF, 0xDCD0EC, 0x8E80A8);

    private static readonly Paint Oilskin = new(0xFFF4B0, 0xFFD23F, 0xE09A1E, 0x8A5210);

    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            .. Chain(
                "SI_OB{0}",
                () => Coast(48, () => Wilds.Coral(1)),
                () => Coast(66, () => Wilds.Coral(2)),
                () => Coast(84, () => Wilds.Coral(3))
            ),
            Piece("SI_BR1", BeachedBoat),
            Piece("SI_CH1", () => Coast(58, () => Treasure.Chest(Reef.Lagoon, Silver))),
            Piece("SI_CH2", () => Coast(70, () => Resize(1.2, () => Treasure.Chest(Oilskin, Gold)))),
            .. Chain("SI_CO{0}", SeaStar, CoralSprig, CoralFan, CoralTree, ReefGarden, PearlCoral, PearlCrown),
            Piece("SI_BU1", () => Coast(68, Timber.Logs, (64, 30))),
            Piece("SI_BU2", () => Coast(76, Timber.Planks, (-72, 30))),
            Piece("SI_BU3", () => Coast(84, FishersHouse, (78, 34))),
            Piece("SI_BU4", () => Coast(92, NetHall, (-86, 36))),
            Piece("SI_BU5", () => Coast(104, HarbourLight, (96, 40))),
            Piece("SI_BU6", () => Coast(104, Stonework.Keep, (-92, 40))),
            Piece("SI_EN1", EnergyBuoy),
        ];

    /// <summary>A piece of the coast: a drift of sand with its fringe of foam, and where given a starfish beside it.</summary>
    private static void Coast(double radius, Action draw, Point? star = null)
    {
        Foam(radius);
        Reef.Dune(radius);
        draw();
        if (star is { } at)
            Reef.SeaStar(at, 17, Reef.Urchin);
    }

    private static void Foam(double radius)
    {
        foreach (var (x, size) in new[] { (-.7, .16), (-.25, .2), (.3, .18), (.72, .14) })
            Ball((radius * x, 20), radius * size, Pearl);
    }

    private static void SeaStar() => Coast(42, () => Reef.SeaStar((0, -16), 40, Reef.Coral));

    private static void CoralSprig() => Coast(52, () => Reef.Branch((0, 8), 56, 0, 1, Reef.Coral), (40, 24));

    private static void CoralFan() =>
        Coast(
            62,
            () =>
            {
                Reef.Branch((-14, 10), 50, -14, 2, Reef.Urchin);
                Reef.Branch((14, 10), 58, 12, 2, Reef.Coral);
            }
        );

    private static void CoralTree() =>
        Coast(
            72,
            () =>
            {
                Reef.Branch((0, 12), 72, 0, 3, Reef.Coral);
                Reef.Scallop((-46, 20), 28, Reef.Lagoon, -20);
            },
            (52, 26)
        );

    private static void ReefGarden() =>
        Coast(
            82,
            () =>
            {
                Reef.Branch((-40, 8), 52, -16, 2, Reef.Urchin);
                Reef.Branch((38, 10), 56, 14, 2, Kelp);
                Reef.Branch((0, 16), 74, 0, 3, Reef.Coral);
                Reef.Scallop((-20, 28), 26, Reef.Lagoon, -10);
            },
            (62, 30)
        );

    private static void PearlCoral()
    {
        Coast(
            86,
            () =>
            {
                Glow((0, -64), 124, "#FFE6F0");
                Reef.Branch((-46, 8), 58, -22, 2, Reef.Urchin);
                Reef.Branch((44, 10), 60, 20, 2, Kelp);
                Reef.Branch((0, 14), 86, 0, 3, Reef.Coral);
                Reef.Scallop((0, 24), 56, Reef.Lagoon, 0);
                Ball((0, 10), 21, Pearl);
            }
        );
        Sparkle((56, -96), 12);
    }

    private static void PearlCrown()
    {
        Coast(
            94,
            () =>
            {
                Glow((0, -70), 150, "#FFF0F6");
                foreach (var (x, turn, paint) in new[] { (-58, -24, Kelp), (58, 24, Reef.Urchin) })
                    Reef.Branch((x, 18), 42, turn, 2, paint);
                foreach (var (x, turn, paint) in new[] { (-40, -18, Reef.Urchin), (40, 18, Kelp), (0, 0, Reef.Coral) })
                    Reef.Branch((x, 12), x == 0 ? 96 : 70, turn, 3, paint);
                Reef.Scallop((0, 24), 74, Reef.Lagoon, 0);
                Ball((0, 4), 26, Pearl);
                Ball((-30, 14), 12, Pearl);
                Ball((30, 14), 12, Pearl);
            }
        );
        Sparkle((-60, -112), 14);
        Sparkle((66, -86), 11);
    }

    /// <summary>A fisher's house of the bay: the cottage with its net hung to dry beside it and a float at the door.</summary>
    private static void FishersHouse()
    {
        Timber.House();
        NetRack((-116, 30), .72);
        Harbour.Buoy((84, 14), 15);
    }

    /// <summary>The bay's net hall, where the nets are mended: the manor with a rack of nets and floats piled at its door.</summary>
    private static void NetHall()
    {
        Timber.Manor();
        NetRack((-118, 34), .76);
        Harbour.Buoy((60, 30), 15);
        Harbour.Buoy((84, 18), 12);
    }

    /// <summary>A fishing net hung to dry between two poles, sagging, with floats along its top.</summary>
    public static void NetRack(Point at, double scale) =>
        Place(
            at,
            () =>
            {
                Rod("M-38,0V-92", 5, Walnut);
                Rod("M38,0V-92", 5, Walnut);
                const string Net = "M-36,-84Q0,-56 36,-84L36,-34Q0,-10 -36,-34Z";
                Fill(Net, Straw.Tone(.4), .45);
                Clip(
                    Net,
                    () =>
                    {
                        foreach (var i in Geometry.Times(7))
                            Stroke($"M{-36 + i * 12},-90L{-42 + i * 12},-10", Straw.Line, 1.3, .8);
                        foreach (var i in Geometry.Times(5))
                            Stroke($"M-40,{-80 + i * 12}Q0,{-52 + i * 12} 40,{-80 + i * 12}", Straw.Line, 1.3, .8);
                    }
                );
                Stroke("M-36,-84Q0,-56 36,-84", Straw.Line, 2.4);
                foreach (var x in new[] { -22, 0, 22 })
                    Inlay(Geometry.Circle(x, -69 - Math.Abs(x) * .5, 5), Reef.Coral.Lighted(.3), Reef.Coral.Line, 1.2);
            },
            scale
        );

    /// <summary>The bay's light, grander than the net hall below it: the lighthouse over its quay, with a boat drawn up and bunting.</summary>
    private static void HarbourLight()
    {
        Resize(1.12, Stonework.Lighthouse);
        Place((-112, 44), () => Harbour.Hull(46, 28, Oilskin), .85);
        foreach (var (from, to) in new[] { ((-44.0, -112.0), (-124.0, -16.0)), ((44.0, -112.0), (118.0, -22.0)) })
        {
            Stroke(
                $"M{from.Item1},{from.Item2}Q{(from.Item1 + to.Item1) / 2},{to.Item2 - 30} {to.Item1},{to.Item2}",
                Straw.Line,
                2
            );
            foreach (var i in Geometry.Times(4))
            {
                var t = (i + .5) / 4;
                Point flag = (
                    from.Item1 + (to.Item1 - from.Item1) * t,
                    from.Item2 + (to.Item2 - from.Item2) * t + 10 * Math.Sin(t * Math.PI)
                );
                Inlay(
                    $"M{flag.X - 8},{flag.Y}L{flag.X + 8},{flag.Y}L{flag.X},{flag.Y + 16}Z",
                    i % 2 == 0 ? Reef.Coral.Mid : Reef.Lagoon.Mid,
                    Straw.Line,
                    1
                );
            }
        }
    }

    /// <summary>A fishing boat beached for good above the tide line: it never moves, and pieces go round it.</summary>
    private static void BeachedBoat()
    {
        Coast(96, () => Place((0, -8), () => Harbour.Hull(78, 46, Oilskin), 1));
        Reef.Scallop((-70, 30), 20, Reef.Lagoon, -20);
    }

    /// <summary>A buoy of sea glass that holds the coast's energy, bobbing in a ring of foam.</summary>
    private static void EnergyBuoy()
    {
        Foam(56);
        new Drum((0, 4), 34, 30, 40).Draw(Reef.Lagoon);
        Glow((0, -92), 80, "#B8FFF2");
        Place((0, -96), () => Raw(Icons.BoltOf(Reef.Lagoon)), 1.2);
        Sparkle((-46, -128), 10);
        Sparkle((44, -54), 8);
    }
}

using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;
using static Bramblewood.Content.Art.Turnery;

namespace Bramblewood.Content.Art;

/// <summary>
/// The pieces of Cockle Isle, the first island a player travels to: heaps of storm driftwood to clear, the shells of its rock
/// pools, the beach huts that Tamsin raises from the wood, and the crates the winter washed ashore. Everything stands in the
/// island's pale sand, so that it reads as of the shore at a glance.
/// </summary>
public sealed class CockleIsle : IArtFamily
{
    /// <summary>Sea glass, for the island's energy and its pearl.</summary>
    private static readonly Paint SeaGlass = new(0xD8FFF6, 0x7FE8D6, 0x33B3B0, 0x1C6E7E);

    /// <summary>The bleached white of a beach cockle, and the pink of a fresh one.</summary>
    private static readonly Paint Shell = new(0xFFFCF4, 0xF6E8D4, 0xDDBF9E, 0x8E6C4C);

    private static readonly Paint Blush = new(0xFFE0D4, 0xFFB3A2, 0xE8808A, 0x9A3E52);

    private static readonly Paint Pearl = new(0xFFFFFF, 0xFDF3EE, 0xE4D2E0, 0x9B86A8);

    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            .. Chain(
                "TI_OB{0}",
                () => OnSand(46, () => Wilds.Wreck(1)),
                () => OnSand(64, () => Wilds.Wreck(2)),
                () => OnSand(80, () => Wilds.Wreck(3))
            ),
            Piece("TI_BR1", GreatRock),
            Piece("TI_CH1", () => OnSand(58, () => Treasure.Chest(SeaGlass, Silver))),
            Piece("TI_CH2", () => OnSand(70, () => Resize(1.2, () => Treasure.Chest(Reef.Coral, Gold)))),
            .. Chain("TI_SH{0}", Cockle, Cockles, Scallop, ShellHeap, ShellGarland, PearlShell),
            Piece("TI_BU1", () => OnSand(66, Timber.Twigs, star: (62, 30))),
            Piece("TI_BU2", () => OnSand(74, Timber.Planks, star: (-70, 30))),
            Piece("TI_BU3", () => OnSand(82, Timber.Shed, star: (76, 34))),
            Piece("TI_BU4", () => OnSand(92, NetLoft, star: (84, 36))),
            Piece("TI_BU5", () => OnSand(96, Stonework.Lighthouse, star: (86, 38))),
            Piece("TI_EN1", EnergyShell),
        ];

    /// <summary>A piece of the beach: a drift of pale sand under it and, where given, a starfish beside it.</summary>
    private static void OnSand(double radius, Action draw, Point? star = null)
    {
        Reef.Dune(radius);
        draw();
        if (star is { } at)
            Reef.SeaStar(at, 17, Reef.Coral);
    }

    private static void Cockle() => OnSand(40, () => Reef.Scallop((0, -6), 46, Shell, -4));

    private static void Cockles() =>
        OnSand(
            54,
            () =>
            {
                Reef.Scallop((-22, -4), 42, Shell, -18);
                Reef.Scallop((24, 2), 46, Blush, 12);
            }
        );

    private static void Scallop() => OnSand(62, () => Reef.Scallop((0, 4), 78, Reef.Coral, 0), star: (54, 22));

    private static void ShellHeap() =>
        OnSand(
            74,
            () =>
            {
                Reef.Scallop((-40, 0), 54, Shell, -20);
                Reef.Scallop((38, 4), 56, Reef.Urchin, 16);
                Reef.Scallop((0, 10), 74, Reef.Coral, 0);
            },
            star: (-62, 30)
        );

    private static void ShellGarland()
    {
        Reef.Dune(84);
        Glow((0, -50), 110, "#FFE6D8");
        foreach (
            var (x, y, paint, turn) in new[]
            {
                (-62, -8, Reef.Lagoon, -30),
                (62, -8, Reef.Urchin, 30),
                (-30, -30, Shell, -12),
                (30, -30, Reef.Coral, 12),
            }
        )
            Reef.Scallop((x, y), 46, paint, turn);
        Reef.Scallop((0, 14), 82, Reef.Coral, 0);
        Reef.SeaStar((-70, 34), 18, Gold);
        Reef.SeaStar((72, 36), 16, Reef.Coral);
        Sparkle((58, -92), 12);
    }

    /// <summary>The top of the shells: a great pearl shell standing open in a crown of the garland's shells.</summary>
    private static void PearlShell()
    {
        Reef.Dune(100);
        Glow((0, -64), 150, "#FFF4E8");
        foreach (
            var (x, y, paint, turn) in new[]
            {
                (-80, 0, Reef.Lagoon, -36),
                (80, 0, Reef.Coral, 36),
                (-46, -42, Shell, -16),
                (46, -42, Blush, 16),
            }
        )
            Reef.Scallop((x, y), 50, paint, turn);
        Reef.Scallop((0, -6), 120, Reef.Urchin, 0);
        Ball((0, -14), 40, Pearl);
        Shine((-12, -30), 9);
        Reef.SeaStar((-86, 36), 19, Gold);
        Reef.SeaStar((88, 32), 17, Gold);
        Sparkle((-58, -140), 15);
        Sparkle((70, -110), 12);
        Sparkle((8, -170), 10);
    }

    /// <summary>The net loft: a cottage with the nets hung out to dry beside it and a float at the door.</summary>
    private static void NetLoft()
    {
        Timber.Cottage();
        SaltwhistleBay.NetRack((-112, 30), .7);
        Harbour.Buoy((-40, 40), 13);
    }

    /// <summary>A great rock grown over with shells, there for good: it never moves, and pieces go round it.</summary>
    private static void GreatRock()
    {
        Reef.Dune(90);
        Resize(1.15, Woodland.Boulder);
        Reef.Scallop((-40, -20), 24, Shell, -30);
        Reef.Scallop((30, -52), 20, Blush, 24);
        Reef.SeaStar((66, 30), 16, Reef.Coral);
    }

    /// <summary>A cockle of sea glass that holds the island's energy.</summary>
    private static void EnergyShell()
    {
        Shadow(60);
        Reef.Scallop((0, 4), 62, SeaGlass, 0);
        Glow((0, -86), 80, "#B8FFF2");
        Place((0, -92), () => Raw(Icons.BoltOf(SeaGlass)), 1.2);
        Sparkle((-50, -124), 10);
        Sparkle((48, -50), 8);
    }
}

using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>
/// The pieces of the island that the event-island tests play on: a kind of each, cut from the home board's own shapes. A real
/// island's family draws its pieces the same way, a recipe for each id that its tables name.
/// </summary>
public sealed class FixtureIsland : IArtFamily
{
    /// <summary>Glass and water of the island's energy.</summary>
    private static readonly Paint Lagoon = new(0xC8FFF4, 0x3FE0D0, 0x1FA3B8, 0x135F7C);

    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            .. Chain(
                "FX_OB{0}_A",
                () => Ashore(() => Wilds.Boulders(1), (52, 30), 18),
                () => Ashore(() => Wilds.Boulders(2), (-64, 26), 22),
                () => Ashore(() => Wilds.Boulders(3), (-74, 30), 26)
            ),
            Piece("FX_BR1", () => Ashore(Woodland.Trunk, (50, 28), 20)),
            Piece("FX_CH1", () => Treasure.Chest(Lagoon, Silver)),
            Piece("FX_CH2", () => Resize(1.2, () => Treasure.Chest(Lagoon, Gold))),
            Piece("E_CH1_Special", SpecialChest),
            Piece("FX_BU1", () => Ashore(Timber.Logs, (70, 34), 18)),
            Piece("FX_BU2", () => Ashore(Timber.Shed, (-78, 36), 22)),
            Piece("FX_EN1", EnergyStone),
            .. Chain(
                "FX_SP{0}",
                () => Ashore(Woodland.Bush, (66, 30), 18),
                () => Ashore(Woodland.BerryBush, (-70, 30), 20),
                () => Ashore(Woodland.OldOak, (74, 34), 24)
            ),
        ];

    /// <summary>A home shape washed up on the island: a starfish in the sand beside it says where it stands.</summary>
    private static void Ashore(Action draw, Point starAt, double starRadius)
    {
        draw();
        Reef.SeaStar(starAt, starRadius, Reef.Coral);
    }

    /// <summary>A chest of the event's own, that shines where it waits.</summary>
    private static void SpecialChest()
    {
        Glow((0, -40), 120, "#FFE9A0");
        Resize(1.1, () => Treasure.Chest(Violet, Gold));
        Sparkle((-62, -92), 14);
        Sparkle((70, -60), 11);
    }

    /// <summary>A bolt of the island's energy, floating over a little stone.</summary>
    private static void EnergyStone()
    {
        Shadow(64);
        new Drum((0, 6), 44, 34, 22).Draw(Stone);
        Glow((0, -86), 84, "#B8FFF2");
        Place((0, -90), () => Raw(Icons.BoltOf(Lagoon)), 1.25);
        Sparkle((-52, -128), 10);
        Sparkle((48, -52), 8);
    }
}

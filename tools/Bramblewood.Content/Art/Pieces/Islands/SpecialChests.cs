using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>
/// The event islands' special chests after the first: the second and third in the colours that their progress pictures give
/// them, and the super chest in gold under a crown of light. Each waits behind a fog of its own and shines where it stands.
/// </summary>
public sealed class SpecialChests : IArtFamily
{
    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            Piece("E_CH2_Special", () => Shining(Blue, 1.1, "#D8ECFF")),
            Piece("E_CH3_Special", () => Shining(Green, 1.15, "#DDFFD8")),
            Piece("E_CH_Super", SuperChest),
        ];

    private static void Shining(Paint body, double size, string light)
    {
        Glow((0, -40), 120 * size, light);
        Resize(size, () => Treasure.Chest(body, Gold));
        Sparkle((-62, -92), 14);
        Sparkle((70, -60), 11);
    }

    private static void SuperChest()
    {
        Glow((0, -50), 160, "#FFF0B0");
        Resize(1.3, () => Treasure.Chest(Gold, Violet));
        Place((0, -132), () => Raw(Icons.Crown), .7);
        Sparkle((-80, -110), 16);
        Sparkle((84, -70), 13);
        Sparkle((-40, -150), 10);
    }
}

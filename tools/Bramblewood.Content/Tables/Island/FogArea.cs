using static Bramblewood.Content.Tables.Crop;

namespace Bramblewood.Content.Tables;

/// <summary>An area of the main island that mana frees from the fog. Its shape and its pieces are in the map's picture.</summary>
/// <param name="Number">The number in its id and in the picture.</param>
/// <param name="Level">The player level that it asks for.</param>
/// <param name="Mana">Its price.</param>
/// <param name="FamilyLetter">The family of its obstacles, buildings and chests.</param>
/// <param name="Crop">The crop of its seeds.</param>
public sealed record FogArea(int Number, int Level, int Mana, char FamilyLetter, Crop Crop)
{
    /// <summary>
    /// In the order of play; each can be cleared only after the one before it. The tutorial clears 2 to 5, and
    /// then turns back to 1, the herb garden beside the first clearing. The last opens three levels before the cap,
    /// so that its castle, over a week's work, and the order after it are done by the time the player gets there.
    /// </summary>
    public static IReadOnlyList<FogArea> All { get; } =
    [
        new(2, 1, 15, 'A', Brambleberry),
        new(3, 2, 15, 'A', Brambleberry),
        new(4, 3, 15, 'A', Brambleberry),
        new(5, 3, 25, 'A', Brambleberry),
        new(1, 3, 30, 'A', Wheat),
        new(6, 4, 50, 'A', Wheat),
        new(7, 5, 90, 'A', Wheat),
        new(8, 6, 150, 'B', Carrot),
        new(9, 7, 220, 'B', Carrot),
        new(10, 8, 320, 'C', Apple),
        new(11, 9, 480, 'C', Apple),
        new(12, 10, 700, 'C', Pumpkin),
        new(13, 11, 1000, 'D', Pumpkin),
        new(14, 12, 1400, 'D', Pumpkin),
        new(15, 13, 1800, 'E', Hazelnut),
        new(16, 14, 2200, 'E', Hazelnut),
        new(17, 15, 2600, 'E', Hazelnut),
        new(18, 16, 3000, 'F', Mint),
        new(19, 17, 3400, 'F', Mint),
        new(20, 18, 3800, 'G', Mint),
        new(21, 19, 4200, 'G', Tomato),
        new(22, 20, 4600, 'G', Tomato),
        new(23, 21, 5000, 'H', Tomato),
        new(24, 22, 5400, 'H', Lemon),
        new(25, 23, 5800, 'I', Lemon),
        new(26, 24, 6200, 'I', Lemon),
        new(27, 25, 6600, 'J', Lemon),
        new(28, 26, 7000, 'J', Cocoa),
        new(29, 27, 7500, 'K', Cocoa),
        new(30, 28, 8000, 'L', Cocoa),
        new(31, 29, 8500, 'L', Cocoa),
        new(32, 29, 9000, 'M', Cocoa),
    ];

    public string Id => $"Fog {Number}_1";

    public Family Family => Family.Of(FamilyLetter);

    /// <summary>Each family's land after the first waits for the friend of the same letter.</summary>
    public Folk? Keeper => Family.Index > 0 ? Folk.All[Family.Index] : null;
}

namespace Bramblewood.Content.Tables;

/// <summary>A crop: seeds of levels 1 to 3 merge into a plant of level 4, which bears the produce of level 5.</summary>
/// <param name="Letter">The letter in its piece ids.</param>
/// <param name="Name">Its name in the collection book.</param>
/// <param name="FirstLevel">The player level from which its seeds are found.</param>
/// <param name="Worth">The mana that one of its produce adds to a dish.</param>
/// <param name="GrowTime">The seconds from one harvest to the next.</param>
/// <param name="EndLevel">The player level at which it goes out of season and turns into coins; 0 for never.</param>
public sealed record Crop(char Letter, string Name, int FirstLevel, int Worth, int GrowTime, int EndLevel = 0)
{
    public const int BearingLevel = 4;
    public const int ProduceLevel = 5;

    public static readonly Crop Brambleberry = new('C', "Brambleberries", 1, 4, 30);
    public static readonly Crop Wheat = new('A', "Wheat", 3, 4, Seconds.Minute);
    public static readonly Crop Carrot = new('B', "Carrots", 6, 4, 3 * Seconds.Minute, EndLevel: 22);
    public static readonly Crop Apple = new('D', "Apples", 8, 5, 10 * Seconds.Minute);
    public static readonly Crop Pumpkin = new('E', "Pumpkins", 10, 6, 20 * Seconds.Minute, EndLevel: 28);
    public static readonly Crop Hazelnut = new('F', "Hazelnuts", 13, 7, 30 * Seconds.Minute);
    public static readonly Crop Mint = new('G', "Mint", 16, 8, 45 * Seconds.Minute);
    public static readonly Crop Tomato = new('H', "Tomatoes", 19, 9, Seconds.Hour);
    public static readonly Crop Lemon = new('I', "Lemons", 22, 10, 90 * Seconds.Minute);
    public static readonly Crop Cocoa = new('J', "Cocoa", 26, 12, 2 * Seconds.Hour);

    /// <summary>The crops in the order in which the player meets them.</summary>
    public static IReadOnlyList<Crop> All { get; } =
    [Brambleberry, Wheat, Carrot, Apple, Pumpkin, Hazelnut, Mint, Tomato, Lemon, Cocoa];

    public string Produce => Piece(ProduceLevel);

    /// <summary>What the plant looks like and drops once it has borne its last harvest. It is never a piece.</summary>
    public string Withered => $"OB_PR_{Letter}";

    public string Piece(int level) => $"PR_{Letter}{level}";

    public bool IsInSeason(int playerLevel) => playerLevel >= FirstLevel && (EndLevel == 0 || playerLevel < EndLevel);
}

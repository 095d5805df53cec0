namespace Bramblewood;

/// <summary>The values of <see cref="PieceType.categoryId"/> that the home island's rules tell apart.</summary>
public static class PieceCategory
{
    public const int Building = 100;
    public const int EventBuilding = 101;
    public const int SeasonBuilding = 102;
    public const int Character = 300;
    public const int Pack = 510;
    public const int FreeChest = 520;
    public const int GiftChest = 530;
    public const int FirstCurrency = 700;
    public const int SecondCurrency = 710;
    public const int ThirdCurrency = 720;
    public const int Worker = 750;
    public const int Boost = 900;
    public const int Food = 1100;
    public const int Plant = 1300;
    public const int Obstacle = 1700;
    public const int SpecialObstacle = 1704;
    public const int Resource = 1800;
    public const int Mine = 1900;
    public const int ActivitySpecial = 2400;
    public const int OtherResource = 3001;
    public const int Brush = 9991;

    /// <summary>The chains whose templates count real levels rather than places in the chain.</summary>
    public static bool CountsRealLevels(int categoryId) => categoryId is Building or EventBuilding or 2200 or 2201 or 2300;
}

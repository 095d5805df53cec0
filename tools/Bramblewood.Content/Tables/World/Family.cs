namespace Bramblewood.Content.Tables;

/// <summary>A family of buildings, with the castle, mine, obstacles, resources and chests that go with it.</summary>
/// <param name="Index">Its place in the order of play, from 0.</param>
/// <param name="Name">Its name in the collection book and in quests.</param>
/// <param name="TopLevel">The level of the buildings that its castle is made of.</param>
public sealed record Family(int Index, string Name, int TopLevel)
{
    /// <summary>
    /// How many merges lie between everyday loot and a top building. It is the same for every family, so a castle
    /// takes about a week however long the chain is. This is the main dial of the game's length.
    /// </summary>
    private const int MergesFromLootToTop = 6;

    public static IReadOnlyList<Family> All { get; } =
    [
        new(0, "Timber", 7),
        new(1, "Stonework", 8),
        new(2, "Toadstool", 8),
        new(3, "Pottery", 8),
        new(4, "Harbour", 9),
        new(5, "Blossom", 9),
        new(6, "Honeycomb", 9),
        new(7, "Tea Garden", 9),
        new(8, "Clockwork", 10),
        new(9, "Coral", 10),
        new(10, "Frost", 10),
        new(11, "Amber", 11),
        new(12, "Starlight", 12),
    ];

    public char Letter => (char)('A' + Index);

    /// <summary>The level of the building pieces that its obstacles and its mine drop most.</summary>
    public int LootLevel => TopLevel - MergesFromLootToTop;

    public string Castle => $"{Letter}M";

    /// <summary>The empty plot that four top buildings turn into the castle.</summary>
    public string CastleBase => $"{Castle}Fake";

    public string Mine => $"MN_{Letter}";

    public static Family Of(char letter) => All[letter - 'A'];

    public string Building(int level) => $"{Letter}{level}";

    public string Obstacle(int cuts) => $"OB{cuts}_{Letter}";

    public string Resource(int level) => $"HL{level}_{Letter}";

    public string Chest(int level) => $"CH{level}_{Letter}";
}

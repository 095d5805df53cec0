namespace Bramblewood.Content.Tables;

/// <summary>A family of buildings, with the castle, mine, obstacles, resources and chests that go with it.</summary>
/// <param name="Index">Its place in the order of play, from 0.</param>
/// <param name="Name">Its name in the collection book and in quests.</param>
/// <param name="TopLevel">The level of the buildings that its castle is made of.</param>
/// <param name="CastlePhrase">The castle's name as a sentence says it, with "the" where English wants one.</param>
/// <param name="MinePhrase">The mine's name as a sentence says it.</param>
public sealed record Family(int Index, string Name, int TopLevel, string CastlePhrase, string MinePhrase)
{
    private const string Article = "the ";

    /// <summary>
    /// How many merges lie between everyday loot and a top building. It is the same for every family, so a castle
    /// takes about a week however long the chain is. This is the main dial of the game's length.
    /// </summary>
    private const int MergesFromLootToTop = 6;

    public static IReadOnlyList<Family> All { get; } =
    [
        new(0, "Timber", 7, "the Timber Castle", "the Timber Hollow"),
        new(1, "Stonework", 8, "the Stone Keep", "the Stone Quarry"),
        new(2, "Toadstool", 8, "Toadstool Court", "the Toadstool Cave"),
        new(3, "Pottery", 8, "Terracotta Court", "the Clay Pit"),
        new(4, "Harbour", 9, "the Grand Harbour", "Wreckers' Cove"),
        new(5, "Blossom", 9, "the Rose Chateau", "the Rose Grotto"),
        new(6, "Honeycomb", 9, "the Queen Bee's Palace", "the Honey Cavern"),
        new(7, "Tea Garden", 9, "the Jade Palace", "the Bamboo Hollow"),
        new(8, "Clockwork", 10, "the Clockwork Citadel", "the Copper Mine"),
        new(9, "Coral", 10, "the Coral Palace", "the Coral Grotto"),
        new(10, "Frost", 10, "the Winter Palace", "the Ice Cave"),
        new(11, "Amber", 11, "the Elder Tree", "the Amber Mine"),
        new(12, "Starlight", 12, "the Palace of the Moon", "the Star Mine"),
    ];

    public char Letter => (char)('A' + Index);

    /// <summary>The level of the building pieces that its obstacles and its mine drop most.</summary>
    public int LootLevel => TopLevel - MergesFromLootToTop;

    public string Castle => $"{Letter}M";

    /// <summary>The empty plot that four top buildings turn into the castle.</summary>
    public string CastleBase => $"{Castle}Fake";

    public string Mine => $"MN_{Letter}";

    /// <summary>The castle's name on its own, as its piece and the book show it.</summary>
    public string CastleName => WithoutArticle(CastlePhrase);

    public string MineName => WithoutArticle(MinePhrase);

    public static Family Of(char letter) => All[letter - 'A'];

    public string Building(int level) => $"{Letter}{level}";

    public string Obstacle(int cuts) => $"OB{cuts}_{Letter}";

    public string Resource(int level) => $"HL{level}_{Letter}";

    public string Chest(int level) => $"CH{level}_{Letter}";

    private static string WithoutArticle(string phrase) =>
        phrase.StartsWith(Article, StringComparison.Ordinal) ? phrase[Article.Length..] : phrase;
}

namespace Bramblewood.Content.Tables;

/// <summary>One of the woodland folk, who comes home when three of the top pieces of their belongings are merged.</summary>
/// <param name="Index">Their place in the order of homecoming, from 0.</param>
/// <param name="Name">What they are called.</param>
/// <param name="TopLevel">The last level of their chain of belongings.</param>
/// <param name="About">Their entry in the collection book.</param>
public sealed record Folk(int Index, string Name, int TopLevel, string About)
{
    public static IReadOnlyList<Folk> All { get; } =
    [
        new(0, "Tamsin", 1, "A young herbalist with a remedy for everything, and mud on most of it."),
        new(1, "Bunty", 3, "The island's baker. Prickly on the outside, warm in the middle, like her best loaves."),
        new(2, "Hemmy", 6, "A tailor of great taste. He has never met a view that a hem could not improve."),
        new(3, "Clinker", 7, "A smith of few words. Most of them are \"Hm.\""),
        new(4, "Skerry", 8, "Has sailed all seven seas, or the same one seven times. The tales grow either way."),
        new(5, "Hazlet", 8, "The fastest courier in the wood. Remembers every address, and none of her nuts."),
        new(6, "Vellum", 8, "A librarian who has read everything twice and would like a little quiet to start again."),
        new(7, "Reedle", 8, "A musician who hears a tune in every puddle, and sings it to you."),
        new(8, "Delvin", 8, "A shy miner who knows the island inside out. The outside is still new to him."),
        new(9, "Fernly", 9, "A gentle gardener who knows every leaf by name and apologises to the weeds."),
        new(10, "Mellow", 9, "A beekeeper with a big heart and a bigger yawn. The bees do most of the hurrying."),
        new(11, "Cogsy", 9, "A tinker who can mend anything, often into something else."),
        new(12, "Zenna", 11, "An astronomer who has watched the stars for two hundred years and is in no rush."),
    ];

    /// <summary>
    /// The folk of the event islands, who trade or keep house there and speak in their islands' stories, but never come home.
    /// They have no place in the homecoming, and their pieces are named for them.
    /// </summary>
    public static IReadOnlyList<Folk> Islanders { get; } =
    [
        Islander("Dabble", "A duck who beachcombs Cockle Isle at dawn and has named every shell on it."),
        Islander("Tuskett", "A boar who rows the bay in any weather and mends nets by the lighthouse."),
        Islander("Marlin", "A fisherwoman of Saltwhistle Bay, out in her yellow oilskin whatever the sky says."),
        Islander("Pipwick", "The harbourmaster of Saltwhistle Bay, whose brass buttons are polished on the hour."),
        Islander("Mossop", "The old keeper of the walled garden, who kept every piece of it the brambles tore down."),
        Islander("Thimble", "A red squirrel who paints the eggs of Primrose Down for its spring fair, and her paws with them."),
        Islander("Hobb", "The old badger shepherd of Primrose Down, who knows every lamb on the down by name."),
    ];

    public char Letter => (char)('A' + Index);

    public string Id { get; init; } = $"NPC_{(char)('A' + Index)}";

    private static Folk Islander(string name, string about) => new(-1, name, 0, about) { Id = $"NPC_{name}" };

    public string Belonging(int level) => $"{Id}{level}";
}

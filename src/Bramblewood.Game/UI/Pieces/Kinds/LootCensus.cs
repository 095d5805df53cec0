/*
 * Sorts the entries of some loot into plants, resources, characters and the rest, and adds up
 * their counts.
 */
using System.Text.RegularExpressions;

namespace CorvaneGame;

/// <summary>How many pieces of each sort some loot holds.</summary>
public readonly partial record struct LootCensus(int Plants, int Resources, int Characters, int Others)
{
    public static LootCensus Of(Loot loot)
    {
        var pieces = PieceManager.Instance;
        var (plants, resources, characters, others) = (0, 0, 0, 0);
        foreach (var (obid, count) in loot)
        {
            // The first match wins, so an id found in both weight tables counts once, as a plant.
            if (pieces.plantLootWeight.ContainsKey(obid))
                plants += count;
            else if (pieces.resourceLootWeight.ContainsKey(obid))
                resources += count;
            else if (CharacterPiece().IsMatch(obid))
                characters += count;
            else
                others += count;
        }
        return new(plants, resources, characters, others);
    }

    /// <summary>
    /// NPC_A and NPC_B2 match; NPC_AB does not and falls to the others.
    /// </summary>
    [GeneratedRegex(@"^NPC_(\w)(\d*)$")]
    private static partial Regex CharacterPiece();
}

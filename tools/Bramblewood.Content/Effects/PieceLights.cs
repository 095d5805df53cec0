/*
 * Gives precious pieces a slow, endless light: twinkles round the body and motes rising from the
 * ground. Chain covers the upper levels of a treasure, and Light builds each effect and its name.
 */
using Bramblewood.Content.Tables;
using static Bramblewood.Content.Effects.Sparks;

namespace Bramblewood.Content.Effects;

/// <summary>The light that plays round the most precious pieces, each in its own colour.</summary>
public sealed class PieceLights : IEffectFamily
{
    private const string Lilac = "#E3C4FF,#FFFFFF";

    public IEnumerable<Effect> Effects() =>
        [
            .. Chain(Treasure.Coins, 6, Golden),
            .. Chain(Treasure.Mana, 5, Lilac),
            .. Chain(Treasure.Crystals, 5, "#FFB8CF,#FFFFFF"),
            Light("Boost_CR", Lilac),
            Light("Boost_CR", Lilac) with
            {
                Name = "Event_Boost_CR_light",
            },
            .. Enumerable.Range(1, 4).Select(level => Light($"Boost_WR{level}", "#FFC9A8,#FFFFFF", suffix: "gx")),
        ];

    /// <summary>
    /// Levels count from 1 and the last equals the number of amounts, so 8 amounts from level 6
    /// give 6, 7 and 8. A start more than one past the last makes Range throw.
    /// </summary>
    private static IEnumerable<Effect> Chain(Treasure treasure, int fromLevel, string colors) =>
        Enumerable.Range(fromLevel, treasure.Amounts.Count - fromLevel + 1).Select(level => Light(treasure.Piece(level), colors));

    private static Effect Light(string obid, string colors, string suffix = "light") =>
        new(
            $"eff_{obid}_{suffix}",
            Twinkles(1, 140, 120, colors).Streaming(3) with
            {
                At = Body,
            },
            Motes(1, 120, colors).Streaming(2.5) with
            {
                At = Ground,
            }
        );
}

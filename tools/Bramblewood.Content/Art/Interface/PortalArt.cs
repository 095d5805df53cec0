using static Bramblewood.Content.Art.Icons;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>
/// The island portal's pictures of the places a player can travel to: home with its castle, each event island with what it is
/// about, and the islands still to come behind a padlock.
/// </summary>
public sealed class PortalArt : IArtFamily
{
    private const double Width = 300;
    private const double Height = 220;
    private const double Sharp = 2;

    /// <summary>The event islands, each with what stands on it in the portal and the sky over it.</summary>
    private static readonly (string Island, Func<string> Hero, Paint Sky)[] Islands =
    [
        ("Fixture_event", RushArt.IslandHero, Mint),
        ("TutorialIsland_event", RushArt.IslandHero, Sea),
        ("SeaIsland_event", () => RushArt.Shell, Sea),
        ("Easter_event", () => RushArt.Egg, Mint),
        ("Garden_outland", () => Ornaments.Blossom, Lime),
    ];

    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            Portal("img_portal_home_island", () => Castle, Blue),
            Portal("img_portal_locked", () => Padlock, Slate),
            .. Islands.Select(island => Portal($"img_portal_{island.Island}", island.Hero, island.Sky)),
        ];

    private static SpriteRecipe Portal(string name, Func<string> hero, Paint sky) =>
        Picture(name, Width, Height, () => RushArt.Scene(Width, Height, hero(), sky)) with
        {
            PixelsPerUnit = Sharp,
        };
}

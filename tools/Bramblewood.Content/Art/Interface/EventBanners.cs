using static Bramblewood.Content.Art.Enamel;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Ornaments;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>The banners over the book's pages of home-island events, one for each family of events.</summary>
public sealed class EventBanners : IArtFamily
{
    private const double Width = 1480,
        Height = 220;

    public IEnumerable<SpriteRecipe> Sprites() => [Picture("img_MainIslandActivities_banner_01", Width, Height, Seasons)];

    /// <summary>The seasons: a bright sky between sprays of the island's four turns of the year.</summary>
    private static string Seasons()
    {
        var sky = Box(-Width / 2 + 8, -Height / 2 + 10, Width - 16, Height - 20, 40);
        var glow = At(0, 40, Rays(760, White, .4)) + Sparkle(-260, -30, 26) + Sparkle(300, -44, 20) + Sparkle(80, 46, 16);
        var spring = At(-560, 0, Spray(Leaf) + At(16, -10, Blossom, 1.6));
        var summer = At(-400, 20, Blackberry(Berry), 1.7) + At(-350, -24, Blackberry(Violet), 1.3);
        var autumn = At(400, 20, BrambleLeaf(Amber), 1.6, 40) + At(350, -26, BrambleLeaf(Red), 1.2, -30);
        var winter = At(560, 0, Spray(Rime) + At(-16, -10, Blossom, 1.6));
        return Solid(sky, Sea, 6, glow) + spring + summer + autumn + winter;
    }

    private static string Spray(Paint green) =>
        Repeat(4, i => At(0, 0, BrambleLeaf(i % 2 == 0 ? green : Green), 1.6 - i % 2 * .2, 60 + i * 70));
}

using System.Text.RegularExpressions;
using Bramblewood.Content.Art;

namespace Bramblewood.Content;

/// <summary>Every sprite that the art families draw.</summary>
public static class ArtCatalogue
{
    /// <summary>The sprites whose whole name, or whose family's, matches a regular expression.</summary>
    public static IEnumerable<(string Family, SpriteRecipe Sprite)> Matching(string pattern)
    {
        var wanted = new Regex($"^({pattern})$");
        return from family in Sources.Of<IArtFamily>()
            let familyName = family.GetType().Name
            from sprite in family.Sprites()
            where wanted.IsMatch(familyName) || wanted.IsMatch(sprite.Name)
            select (familyName, sprite);
    }
}

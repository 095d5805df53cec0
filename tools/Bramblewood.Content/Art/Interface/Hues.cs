using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

/// <summary>The colours that interface sprites come in, by the word that ends their names.</summary>
public static class Hues
{
    private static readonly Dictionary<string, Paint> ByName = new()
    {
        ["green"] = Green,
        ["blue"] = Blue,
        ["red"] = Red,
        ["grey"] = Grey,
        ["gold"] = Gold,
        ["violet"] = Violet,
        ["berry"] = Berry,
        ["amber"] = Amber,
        ["straw"] = Straw,
        ["paper"] = Paper,
        ["mint"] = Mint,
        ["wood"] = Wood,
    };

    /// <summary>One sprite "{name}_{hue}" for each of the space-separated hues.</summary>
    public static IEnumerable<SpriteRecipe> InHues(string name, string hues, Func<string, Paint, SpriteRecipe> recipe) =>
        hues.Split(' ').Select(hue => recipe($"{name}_{hue}", ByName[hue]));
}

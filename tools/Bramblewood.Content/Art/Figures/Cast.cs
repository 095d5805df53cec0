using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>The characters standing at rest.</summary>
public sealed class Cast : IArtFamily
{
    /// <summary>The characters in the order of their letters, from NPC_A.</summary>
    public static Figure[] Characters =>
        [
            Tamsin.Herbalist,
            Folk.Hedgehog,
            Folk.Fox,
            Folk.Badger,
            Folk.Otter,
            Folk.Squirrel,
            Folk.Owl,
            Folk.Frog,
            Folk.Mole,
            Folk.Deer,
            Folk.Bear,
            Folk.Raccoon,
            Folk.Tortoise,
        ];

    public IEnumerable<SpriteRecipe> Sprites() =>
        Characters.Select((figure, i) => Piece($"NPC_{(char)('A' + i)}", new Rig(figure, new Pose()).Draw));
}

namespace Bramblewood.Content.Art;

/// <summary>A group of cut-out figures. Every implementation is found by the build.</summary>
public interface ISkeletonFamily
{
    IEnumerable<SkeletonRecipe> Skeletons();
}

/// <summary>
/// A drawing to be cut into bones: each group with an id is one, turning about its data-pivot ("x y" in the space around the group).
/// It starts hidden with display="none", and belongs to one skin with data-skin.
/// </summary>
/// <param name="Name">The name of the skeleton's asset; its sprites are "Name.0", "Name.1" and so on.</param>
/// <param name="Picture">The whole figure at rest. Its pivot is the skeleton's origin.</param>
/// <param name="Clips">The clip set that moves it: "Figure" for Figure.anim.xml.</param>
public sealed record SkeletonRecipe(string Name, SpriteRecipe Picture, string? Clips = null);

/// <summary>Hands the build the sprites and the data of every skeleton.</summary>
public sealed class SkeletonParts : IArtFamily, IDataSource
{
    private static IEnumerable<SkeletonCutter> Cutters =>
        Sources.Of<ISkeletonFamily>().SelectMany(family => family.Skeletons()).Select(recipe => new SkeletonCutter(recipe));

    public IEnumerable<SpriteRecipe> Sprites() => Cutters.SelectMany(cutter => cutter.Sprites());

    public IEnumerable<DataAsset> Data() => Cutters.Select(cutter => cutter.Data());
}

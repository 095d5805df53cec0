namespace Bramblewood.Content.Art;

/// <summary>The woodland folk, one to a file.</summary>
public static partial class Folk
{
    public static Figure[] All =>
        [Hedgehog, Fox, Badger, Otter, Squirrel, Owl, Frog, Mole, Deer, Bear, Raccoon, Duck, Tortoise, Boar, Beaver];
}

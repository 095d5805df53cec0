namespace Bramblewood;

/// <summary>Slides the tiles of the tiled image on its node.</summary>
public sealed class UVOffsetAnimator : Component
{
    /// <summary>In tiles a second.</summary>
    public Vector2 offsetSpeed = new(0, 0.1f);

    protected override void OnUpdate()
    {
        if (Node.Get<Image>() is not { Sprite: { } tile } image)
            return;

        var tiles = new Vector2((float)(offsetSpeed.X * Time.Elapsed % 1), (float)(offsetSpeed.Y * Time.Elapsed % 1));
        image.TileOffset = tiles * tile.Size * image.DetailScale;
    }
}

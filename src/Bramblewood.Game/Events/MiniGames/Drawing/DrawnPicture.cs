using System.Runtime.InteropServices;
using SkiaSharp;

namespace CorvaneGame;

/// <summary>Shows pixels made while the game runs, as one picture of its node's size; whatever changes them says so.</summary>
public sealed class DrawnPicture : Graphic
{
    private uint[] pixels = [];
    private int width;
    private int height;
    private int version;
    private int shownVersion = -1;
    private Sprite? sprite;
    private SKImage? shown;

    protected override int Look => version;

    protected override bool IsBlank => pixels.Length == 0;

    /// <summary>Shows these pixels, rows from the top, from now on.</summary>
    public void Show(uint[] picture, int pictureWidth, int pictureHeight)
    {
        (pixels, width, height) = (picture, pictureWidth, pictureHeight);
        Changed();
    }

    /// <summary>The pixels have changed, and the next frame that draws shows them.</summary>
    public void Changed()
    {
        version++;
        Repaint();
    }

    protected override void Draw(Painter painter)
    {
        if (shownVersion != version || sprite is null)
        {
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            var fresh = SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(pixels.AsSpan()));
            sprite = Sprite.FromImage("drawing", fresh);
            shownVersion = version;

            // The picture shown before goes now, and the device's copy with it: while the hand draws, a picture of some megabytes
            // is made every frame, and the collector, which sees none of their pixels, would leave hundreds of them standing. A
            // frame still to reach the device holds its own reference.
            shown?.Dispose();
            shown = fresh;
        }
        painter.DrawSprite(sprite, Node.Rect, Color);
    }

    protected override void OnDestroy()
    {
        shown?.Dispose();
        (shown, sprite) = (null, null);
        shownVersion = -1;
    }
}

using SkiaSharp;

namespace Bramblewood.Engine;

/// <summary>
/// What a soft mask showed, its edges already faded, kept on the graphics device for the frames that show the same again: a
/// layer of its own would turn the device to another surface and back in the middle of every frame, which a software rasteriser
/// pays for by finishing all that was drawn before it. The picture is made once the mask's content has stood still for a frame,
/// so that a list that scrolls or a card that animates goes on through the layer and keeps nothing.
/// </summary>
internal sealed class MaskPicture : IDisposable
{
    private SKSurface? surface;
    private GRContext? device;

    /// <summary>What the content drew the last time it was looked at, whether or not it was kept.</summary>
    public int LastLook { get; set; }

    /// <summary>What the content drew when the picture was made; meaningless while there is none.</summary>
    public int Look { get; private set; }

    // Whether all of the content was there when the picture was made: what waited for its pictures is drawn once they come.
    private bool isWhole;

    /// <summary>The picture, or null while there is none to draw.</summary>
    public SKImage? Image { get; private set; }

    /// <summary>Where the picture's corner lies on the canvas, in its pixels.</summary>
    public SKPointI Origin { get; private set; }

    /// <summary>The graphics that the picture shows, which stand as drawn in every frame that draws it.</summary>
    public List<Graphic> Shown { get; } = [];

    /// <summary>Whether the picture stands for content that drew this, on this device, at this place.</summary>
    public bool Shows(int look, GRContext? frameDevice, SKRectI pixels) =>
        Image is not null
        && isWhole
        && Look == look
        && device == frameDevice
        && Origin == pixels.Location
        && Image.Width == pixels.Width
        && Image.Height == pixels.Height;

    /// <summary>A clear canvas of the picture's size to draw the content on, on the frame's device or on the CPU where it has none.</summary>
    public SKCanvas Begin(GRContext? frameDevice, SKRectI pixels)
    {
        LetImageGo();
        Shown.Clear();
        if (device != frameDevice || surface is null || surface.Canvas.DeviceClipBounds.Size != pixels.Size)
        {
            surface?.Dispose();
            var info = new SKImageInfo(pixels.Width, pixels.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            surface = frameDevice is null
                ? SKSurface.Create(info)
                : SKSurface.Create(frameDevice, budgeted: false, info) ?? SKSurface.Create(info);
            device = frameDevice;
        }
        Origin = pixels.Location;
        surface.Canvas.Clear(SKColors.Transparent);
        return surface.Canvas;
    }

    /// <summary>Keeps what was drawn since <see cref="Begin"/> as the picture of content that drew <paramref name="look"/>, all of it or not.</summary>
    public void End(int look, bool isWhole)
    {
        (Look, this.isWhole) = (look, isWhole);
        Image = surface?.Snapshot();
    }

    /// <summary>Lets go of the picture: the content has moved on. The surface stays for the next picture, made once it stands still.</summary>
    public void Forget()
    {
        LetImageGo();
        Shown.Clear();
    }

    /// <summary>Lets go of the picture and its surface, as the mask stops showing.</summary>
    public void Dispose()
    {
        Forget();
        surface?.Dispose();
        surface = null;
    }

    // A picture still held when its surface is drawn on again would have the surface copied first.
    private void LetImageGo()
    {
        Image?.Dispose();
        Image = null;
    }
}

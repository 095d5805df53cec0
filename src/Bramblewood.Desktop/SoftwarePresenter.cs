using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Bramblewood.Desktop;

/// <summary>Draws on the CPU and copies the picture to the window. The bitmap keeps the picture shown last for a patch.</summary>
internal sealed unsafe class SoftwarePresenter(SDL_Window* window) : IPresenter
{
    private (SKBitmap Bitmap, SKCanvas Canvas)? target;

    public void Present(
        int width,
        int height,
        Action<SKCanvas, IReadOnlyList<Rect>?> draw,
        IReadOnlyList<Rect>? patch = null,
        bool keep = false,
        bool handOver = false
    )
    {
        var isKept = target is { } kept && (kept.Bitmap.Width, kept.Bitmap.Height) == (width, height);
        var (bitmap, canvas) = TargetOfSize(width, height);
        draw(canvas, isKept ? patch : null);

        var picture = SdlSurface.Over(bitmap, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        SDL_BlitSurface(picture, null, SDL_GetWindowSurface(window), null);
        SDL_DestroySurface(picture);
        SDL_UpdateWindowSurface(window);
    }

    // The processor has drawn the picture by the time it is shown: there is nothing to hand over.
    public void ShowHandedOver() { }

    public bool ShowHandedOverWithin(ulong nanoseconds) => true;

    public void Dispose()
    {
        target?.Canvas.Dispose();
        target?.Bitmap.Dispose();
    }

    private (SKBitmap, SKCanvas) TargetOfSize(int width, int height)
    {
        if (target is { } kept && (kept.Bitmap.Width, kept.Bitmap.Height) == (width, height))
            return kept;

        Dispose();
        var bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        target = (bitmap, new SKCanvas(bitmap));
        return target.Value;
    }
}

using SDL;
using SkiaSharp;

namespace Bramblewood.Desktop;

internal static unsafe class SdlSurface
{
    /// <summary>A surface that shares a bitmap's pixels. The caller destroys it before the bitmap.</summary>
    public static SDL_Surface* Over(SKBitmap bitmap, SDL_PixelFormat format) =>
        SDL3.SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, format, bitmap.GetPixels(), bitmap.RowBytes);
}

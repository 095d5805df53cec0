using SkiaSharp;

namespace Bramblewood.Desktop;

/// <summary>A way of getting the engine's frames into a window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>Draws a picture at a size in pixels, and shows it.</summary>
    void Present(int width, int height, Action<SKCanvas> draw);
}

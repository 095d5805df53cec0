using SkiaSharp;

namespace Bramblewood.Desktop;

/// <summary>A way of getting the engine's frames into a window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>Draws a picture at a size in pixels, and shows it.</summary>
    /// <param name="draw">Draws on a canvas: the whole picture, or only the patch it is given, over the picture the canvas holds.</param>
    /// <param name="patch">
    /// Where the picture differs from the one last drawn, in its pixels; null for the whole. A presenter that no longer holds the
    /// last picture draws it whole.
    /// </param>
    /// <param name="keep">The picture is to be patched later: one drawn whole is kept as well as shown.</param>
    void Present(
        int width,
        int height,
        Action<SKCanvas, IReadOnlyList<Rect>?> draw,
        IReadOnlyList<Rect>? patch = null,
        bool keep = false
    );
}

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
    /// <param name="handOver">
    /// The picture is handed to the device without waiting for it to be drawn, and shown only by <see cref="ShowHandedOver"/>, so
    /// that the next frame's step runs while the device draws. A presenter that draws nothing behind the caller's back shows it
    /// at once. What the caller does meanwhile must not draw on the picture handed over.
    /// </param>
    void Present(
        int width,
        int height,
        Action<SKCanvas, IReadOnlyList<Rect>?> draw,
        IReadOnlyList<Rect>? patch = null,
        bool keep = false,
        bool handOver = false
    );

    /// <summary>
    /// Shows the picture handed over last, once the device has drawn it; nothing where none waits. A picture presented after one
    /// handed over shows that one first, so that at most one frame is ever in flight.
    /// </summary>
    void ShowHandedOver();

    /// <summary>
    /// Shows the picture handed over last if the device draws it within <paramref name="nanoseconds"/>, as
    /// <see cref="ShowHandedOver"/>; 0 only asks whether it is drawn already.
    /// </summary>
    /// <returns>False where the picture is still being drawn, and waits to be shown.</returns>
    bool ShowHandedOverWithin(ulong nanoseconds);
}

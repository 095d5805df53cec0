using SkiaSharp;

namespace Bramblewood.Engine;

// Pictures that a screen about to come will draw, moved to the device ahead of it: a loading page's backdrop.
public sealed partial class Renderer
{
    private readonly List<(Texture Texture, float DrawnScale)> readiedAhead = [];

    /// <summary>
    /// Has every live frame from now on decode <paramref name="texture"/> and move it to the device within what is left of its
    /// share, as a graphic under a cover is readied, until <see cref="StopReadyingAhead"/>; and keeps it wanted meanwhile. For a
    /// large picture that a screen shows from its first frame: its bands set out in a frame of the screen before, whose drawing on
    /// the device the making of their picture goes beside, rather than in a frame of the new screen that draws nearly nothing.
    /// </summary>
    /// <param name="drawnScale">Screen pixels a stored pixel where the screen to come will draw it, the same both ways.</param>
    public static void ReadyAhead(Texture texture, float drawnScale)
    {
        var ahead = local.Value.readiedAhead;
        ahead.RemoveAll(entry => entry.Texture == texture);
        ahead.Add((texture, drawnScale));
    }

    /// <summary>Readies <paramref name="texture"/> no more; whatever draws it then keeps it, or the cache lets it go in time.</summary>
    public static void StopReadyingAhead(Texture texture) =>
        local.Value.readiedAhead.RemoveAll(entry => entry.Texture == texture);

    /// <summary>Whether <paramref name="texture"/> is readied ahead: asked for, and kept wanted, by every live frame.</summary>
    public static bool IsReadiedAhead(Texture texture) => local.Value.readiedAhead.Exists(entry => entry.Texture == texture);

    /// <summary>
    /// Whether something readied ahead is still on its way to the device: the frame then moves as little as a covered frame does,
    /// since nothing that it shows waits for it, and a screen's worth of the backdrop in each frame of the island under the panel
    /// doubled what the drawing thread spent there.
    /// </summary>
    private bool IsMovingAhead()
    {
        foreach (var (texture, _) in readiedAhead)
        {
            if (!texture.IsOnDevice)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Asks for what is readied ahead, and moves it to the device as far as the frame's share has room left: a frame on the CPU
    /// draws from the decoded pixels, which it only keeps.
    /// </summary>
    private void MoveReadiedAhead(GRContext? device)
    {
        for (var i = readiedAhead.Count - 1; i >= 0; i--)
        {
            var (texture, drawnScale) = readiedAhead[i];
            try
            {
                if (texture.Prefetch(drawnScale) && device is not null && !texture.IsOnDevice)
                    texture.PictureOn(
                        device,
                        drawnScale,
                        Math.Max(0, share - (Texture.UploadedPixels - uploadsBefore)),
                        fitScale: drawnScale
                    );
            }
            catch (Exception exception)
            {
                // A picture that fails to decode would fail again in every frame.
                readiedAhead.RemoveAt(i);
                Faults.Report(exception);
            }
        }
    }
}

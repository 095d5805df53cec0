using SkiaSharp;

namespace Bramblewood.Engine;

/// <summary>
/// Pages let go of empty, kept for a moment for the next page of their size: a page made anew has the device map and clear all of
/// its memory in the frame that asks for it, 8 MB for a page of the ground's tiles or of a panel's pictures. A pan
/// that empties a page of tiles wants another a few frames on, and the island that a trip comes to wants as many pages for its
/// tiles as the island it leaves let go of. A page taken again keeps the pixels that it held: every picture laid on it is copied over its own
/// place and ring whole, and nothing reads a page outside them.
/// </summary>
internal sealed class SparePages : IDisposable
{
    /// <summary>
    /// Frames, and steps that drew none, that a spare page waits to be taken before it is let go of for good: a trip's next island
    /// takes some of the pages as its loading page stands, and more as the view first moves there. Two seconds' worth let the island
    /// left's pages go before the view at home zoomed out, and two new pages were made in the frames that it did.
    /// </summary>
    public const long FramesKept = 900;

    /// <summary>The most pages kept at once: those of the ground's tiles on a crowded island, which a trip lets go of together.</summary>
    public const int MostKept = 4;

    private readonly Lock gate = new();
    private readonly List<(TexturePage Page, long Since)> spares = [];

    /// <summary>How many pages wait to be taken.</summary>
    public int Count
    {
        get
        {
            lock (gate)
                return spares.Count;
        }
    }

    /// <summary>A spare page of this size on <paramref name="device"/>, emptied, or else a new one; null where the device has no room.</summary>
    /// <param name="rows">Its height, where it is not as high as it is wide.</param>
    public TexturePage? Take(GRContext? device, int size, int gutter, int? rows = null)
    {
        lock (gate)
        {
            // The latest let go of first: the others are the nearer to going.
            for (var i = spares.Count - 1; i >= 0; i--)
            {
                var page = spares[i].Page;
                if (!page.TryStartAfresh(device, size, rows ?? size, gutter))
                    continue;
                spares.RemoveAt(i);
                return page;
            }
        }
        return TexturePage.TryCreate(device, size, gutter, rows);
    }

    /// <summary>Keeps a page that holds nothing more for the next that is asked for, or lets it go where it holds pictures still.</summary>
    /// <param name="frame">The frame that lets it go, as <see cref="Age"/> counts them.</param>
    public void Keep(TexturePage page, long frame)
    {
        TexturePage? oldest = null;
        lock (gate)
        {
            if (!page.IsEmpty)
                oldest = page;
            else
            {
                if (spares.Count == MostKept)
                {
                    oldest = spares[0].Page;
                    spares.RemoveAt(0);
                }
                spares.Add((page, frame));
            }
        }
        oldest?.Dispose();
    }

    /// <summary>Lets go of the pages that have waited <see cref="FramesKept"/> frames untaken.</summary>
    public void Age(long frame)
    {
        lock (gate)
        {
            while (spares.Count > 0 && frame - spares[0].Since >= FramesKept)
            {
                spares[0].Page.Dispose();
                spares.RemoveAt(0);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            foreach (var (page, _) in spares)
                page.Dispose();
            spares.Clear();
        }
    }
}

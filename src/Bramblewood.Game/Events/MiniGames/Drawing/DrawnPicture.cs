using System.Runtime.InteropServices;
using SkiaSharp;

namespace CorvaneGame;

/// <summary>
/// Shows pixels made while the game runs, as one picture of its node's size; whatever changes them says so, and where. It is held
/// in bands of rows, each a picture of its own, and a change makes again only the bands that it touches: a pen's stroke or the
/// hand's demonstration changes a few rows in a frame, and the whole picture, some megabytes, copied and moved to the device again
/// in every frame of it, was most of what such a frame cost.
/// </summary>
public sealed class DrawnPicture : Graphic
{
    /// <summary>The rows of a band: a pen's disc touches two at most.</summary>
    public const int BandRows = 64;

    // The rows that a band's picture holds beyond its own on either side, so that its edges are sampled from the rows beside them,
    // as the whole picture's are, at the detail of a picture drawn down to a quarter of its size.
    private const int Margin = 4;

    private uint[] pixels = [];
    private int width;
    private int height;
    private int version;
    private Band[] bands = [];

    protected override int Look => version;

    protected override bool IsBlank => pixels.Length == 0;

    /// <summary>How many bands the last frame made again, for those who watch the cost of a change.</summary>
    public int BandsMade { get; private set; }

    /// <summary>Shows these pixels, rows from the top, from now on.</summary>
    public void Show(uint[] picture, int pictureWidth, int pictureHeight)
    {
        if (pictureWidth * pictureHeight > picture.Length)
            throw new ArgumentException($"{picture.Length} pixels hold no picture of {pictureWidth}x{pictureHeight}.");
        var count = (pictureHeight + BandRows - 1) / BandRows;
        if (pictureWidth != width || bands.Length != count)
        {
            LetGo();
            bands = new Band[count];
        }
        (pixels, width, height) = (picture, pictureWidth, pictureHeight);
        Changed();
    }

    /// <summary>The pixels have all changed, and the next frame that draws shows them.</summary>
    public void Changed() => Changed(0, height);

    /// <summary>The rows from <paramref name="top"/> up to <paramref name="bottom"/> have changed; the next frame shows them.</summary>
    public void Changed(int top, int bottom)
    {
        top = Math.Max(top, 0);
        bottom = Math.Min(bottom, height);
        if (top >= bottom)
            return;
        var (first, last) = (
            Math.Max(0, (top - Margin) / BandRows),
            Math.Min(bands.Length - 1, (bottom - 1 + Margin) / BandRows)
        );
        for (var band = first; band <= last; band++)
            bands[band].IsStale = true;
        version++;
        Repaint();
    }

    protected override void Draw(Painter painter)
    {
        BandsMade = 0;
        var area = Node.Rect;
        var rowHeight = area.Height / height;
        for (var index = 0; index < bands.Length; index++)
        {
            ref var band = ref bands[index];
            var top = index * BandRows;
            var rows = Math.Min(BandRows, height - top);
            var (from, to) = (Math.Max(0, top - Margin), Math.Min(height, top + rows + Margin));
            if (band.IsStale || band.Sprite is null)
            {
                var info = new SKImageInfo(width, to - from, SKColorType.Rgba8888, SKAlphaType.Unpremul);
                var fresh = SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(pixels.AsSpan(from * width, (to - from) * width)));
                // The band shown before goes now, and the device's copy with it: while the hand draws, bands are made every frame,
                // and the collector, which sees none of their pixels, would leave hundreds of them standing. A frame still to reach
                // the device holds its own reference.
                band.Image?.Dispose();
                (band.Image, band.Sprite, band.IsStale) = (fresh, Sprite.FromImage("drawing", fresh), false);
                BandsMade++;
            }
            // Rows run from the top, the node's space upwards.
            var bandArea = new Rect(
                new Vector2(area.Min.X, area.Max.Y - (top + rows) * rowHeight),
                new Vector2(area.Max.X, area.Max.Y - top * rowHeight)
            );
            painter.DrawSpritePart(band.Sprite, new SKRect(0, top - from, width, top + rows - from), bandArea, Color);
        }
    }

    protected override void OnDestroy() => LetGo();

    private void LetGo()
    {
        foreach (var band in bands)
            band.Image?.Dispose();
        bands = [];
    }

    private struct Band
    {
        public SKImage? Image;
        public Sprite? Sprite;
        public bool IsStale;
    }
}

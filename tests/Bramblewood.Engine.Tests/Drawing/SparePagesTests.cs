/*
 * Checks when a page let go of through Keep is handed out again by Take, and when it is dropped
 * instead. Keep records the frame at which a page was let go, and Age, given the current frame,
 * drops those that have waited too long. One test follows a page's pixels into its next use; the
 * other follows the limits on number and age. Each test makes its own SparePages, so they share no
 * state.
 */
using SkiaSharp;

namespace Bramblewood.Engine.Tests;

public class SparePagesTests
{
    private const int PageSize = 64;

    [Fact]
    public void A_page_let_go_empty_is_taken_again_for_its_size_and_its_last_pixels_never_show_round_the_next_picture()
    {
        using var spares = new SparePages();
        using var solid = Solid(PageSize / 2, SKColors.Red);
        // A page that holds something still goes for good; emptied, it waits.
        var held = spares.Take(null, PageSize, gutter: 0) ?? throw new InvalidOperationException("No page.");
        _ = held.TryTake(SKImage.FromBitmap(SKBitmap.FromImage(solid)));
        spares.Keep(held, frame: 0);
        Assert.Equal(0, spares.Count);

        var tiles = spares.Take(null, PageSize, gutter: 0) ?? throw new InvalidOperationException("No page.");
        List<SKRectI> slots = [];
        // Four tiles of 32 pixels fill the 64-pixel page. Copying them before they are freed
        // leaves red over the whole page, so any pixel the next picture fails to cover would give
        // itself away.
        while (tiles.TryTake(SKImage.FromBitmap(SKBitmap.FromImage(solid))) is { } slot)
            slots.Add(slot);
        tiles.CopyWaiting();
        foreach (var slot in slots)
            tiles.Free(slot);
        spares.Keep(tiles, frame: 0);
        Assert.Equal(1, spares.Count);

        using var other = spares.Take(null, PageSize * 2, TexturePage.Gutter);
        Assert.NotSame(tiles, other);
        using var taller = spares.Take(null, PageSize, TexturePage.Gutter, rows: PageSize * 2);
        Assert.NotSame(tiles, taller);
        // One as wide and at least as high serves a page that starts lower.
        using var page = spares.Take(null, PageSize, TexturePage.Gutter, rows: PageSize / 2);
        Assert.Same(tiles, page);
        Assert.Equal(0, spares.Count);

        using var picture = TexturePageTests.Checks(5, 7);
        // The page was first taken with no gutter; the ring checked below proves that it now
        // follows the gutter asked for when it was taken again.
        var placed = page!.TryPlace(picture) ?? throw new InvalidOperationException("No room.");
        page.CopyWaiting();
        using var pixels = SKBitmap.FromImage(page.Image);
        using var original = SKBitmap.FromImage(picture);
        for (var y = -TexturePage.Gutter; y < placed.Height + TexturePage.Gutter; y++)
        for (var x = -TexturePage.Gutter; x < placed.Width + TexturePage.Gutter; x++)
        {
            // Clamping finds the nearest edge pixel: in a picture 5 wide, x = -1 reads column 0
            // and x = 5 reads column 4.
            var (fromX, fromY) = (Math.Clamp(x, 0, placed.Width - 1), Math.Clamp(y, 0, placed.Height - 1));
            Assert.Equal(original.GetPixel(fromX, fromY), pixels.GetPixel(placed.Left + x, placed.Top + y));
        }
    }

    [Fact]
    public void Spare_pages_go_once_they_have_waited_their_frames_and_past_the_most_kept_the_oldest_goes_first()
    {
        using var spares = new SparePages();
        // ToList takes the whole set before the first Keep. Taken in between, a page just kept
        // could be handed out again and the pages would not be distinct.
        var pages = Enumerable.Range(0, SparePages.MostKept + 1).Select(_ => spares.Take(null, PageSize, 0)!).ToList();
        for (var i = 0; i < pages.Count; i++)
            spares.Keep(pages[i], frame: i);
        Assert.Equal(SparePages.MostKept, spares.Count);

        // Page 0 has already gone to make room. Pages 1 and 2 have now waited FramesKept + 1 and
        // FramesKept frames and go; page 3 is one frame short and stays.
        spares.Age(SparePages.FramesKept + 2);
        Assert.Equal(SparePages.MostKept - 2, spares.Count);
        // The latest let go of is taken first.
        using var taken = spares.Take(null, PageSize, 0);
        Assert.Same(pages[^1], taken);
        spares.Age(SparePages.MostKept + SparePages.FramesKept);
        Assert.Equal(0, spares.Count);
    }

    private static SKImage Solid(int size, SKColor color)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        bitmap.Erase(color);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}

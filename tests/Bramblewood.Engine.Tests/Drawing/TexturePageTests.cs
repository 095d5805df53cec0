/*
 * Checks how a texture page packs small pictures on shelves, gives their places back, and copies
 * their pixels. TryPlace or TryTake returns the slot a picture gets, or null when there is no
 * room, and Free returns that slot. A picture placed is only waiting until CopyWaiting writes it
 * to the page's image; PictureAt tells which image and rectangle to draw from in the meantime. A
 * slot excludes the gutter, so the room used is the picture plus a gutter on each side: the worked
 * sizes below rest on a gutter of 2. Most tests fill a 64-pixel page with pictures from Checks,
 * whose pixels betray a shift.
 */
using SkiaSharp;

namespace Bramblewood.Engine.Tests;

public class TexturePageTests
{
    private const int PageSize = 64;

    [Fact]
    public void A_picture_is_drawn_from_its_own_copy_until_it_lies_on_the_page_pixel_for_pixel_ringed_by_its_own_edge()
    {
        using var page = TexturePage.TryCreate(null, PageSize) ?? throw new InvalidOperationException("No page.");
        using var first = Checks(5, 3);
        using var second = Checks(4, 4);

        var a = page.TryPlace(first) ?? throw new InvalidOperationException("No room.");
        var b = page.TryPlace(second) ?? throw new InvalidOperationException("No room.");

        // Only the first ring is widened here, so the rings may share pixels with each other as
        // far as this line goes; what matters is that neither picture lies under the other's ring.
        Assert.False(SKRectI.Inflate(a, TexturePage.Gutter, TexturePage.Gutter).IntersectsWith(b));
        // Nothing is on the page yet, so the rectangle starts at the origin of a picture of its
        // own rather than at the slot.
        var (waiting, whole) = page.PictureAt(a);
        Assert.Equal((first.Width, first.Height, SKRect.Create(5, 3)), (waiting.Width, waiting.Height, whole));

        page.CopyWaiting();
        Assert.Equal((page.Image, (SKRect)a), page.PictureAt(a));
        using var pixels = SKBitmap.FromImage(page.Image);
        foreach (var (picture, slot) in new[] { (first, a), (second, b) })
        {
            using var original = SKBitmap.FromImage(picture);
            // The loops run a gutter beyond the slot on each side, so the ring is compared along
            // with the picture. Sampling at the edge of a slot then meets the picture's own colour
            // and not a neighbour's.
            for (var y = -TexturePage.Gutter; y < slot.Height + TexturePage.Gutter; y++)
            for (var x = -TexturePage.Gutter; x < slot.Width + TexturePage.Gutter; x++)
            {
                var (fromX, fromY) = (Math.Clamp(x, 0, slot.Width - 1), Math.Clamp(y, 0, slot.Height - 1));
                Assert.Equal(original.GetPixel(fromX, fromY), pixels.GetPixel(slot.Left + x, slot.Top + y));
            }
        }
    }

    [Fact]
    public void A_full_page_takes_no_more_until_a_place_is_given_back_and_an_empty_one_starts_afresh()
    {
        using var page = TexturePage.TryCreate(null, PageSize) ?? throw new InvalidOperationException("No page.");
        using var picture = Checks(12, 12);
        List<SKRectI> slots = [];
        // With its ring a 12-pixel picture takes 16 x 16, so the 64-pixel page holds four rows of
        // four.
        while (page.TryPlace(picture) is { } slot)
            slots.Add(slot);
        Assert.Equal(16, slots.Count);
        Assert.Equal(16, page.Count);

        page.Free(slots[4]);
        // The one gap is exactly the picture's size, so the same slot must come back. It also
        // makes the list of slots true again for the freeing below.
        Assert.Equal(slots[4], page.TryPlace(picture));
        Assert.Null(page.TryPlace(picture));

        foreach (var slot in slots)
            page.Free(slot);
        Assert.Equal(0, page.Count);
        // With its ring this picture is 64 wide, the full width of the page, so it fits only if
        // the places freed have joined up again.
        using var wide = Checks(PageSize - 2 * TexturePage.Gutter, 8);
        Assert.NotNull(page.TryPlace(wide));
    }

    [Fact]
    public void A_full_page_grows_as_far_as_it_is_let_keeping_every_picture_where_it_lay()
    {
        using var page = TexturePage.TryCreate(null, PageSize) ?? throw new InvalidOperationException("No page.");
        using var picture = Checks(12, 12);
        List<(SKImage Picture, SKRectI Slot)> placed = [];
        while (page.TryPlace(picture) is { } slot)
            placed.Add((picture, slot));
        // The copy must come before the page grows: pictures still waiting would be drawn from
        // their own copies, and the check against the earlier image below would not hold.
        page.CopyWaiting();
        var before = page.Image;

        // Growing stops at the limit given, so the second call finds nothing to add. Height
        // changes at once, while Image keeps its old size until CopyWaiting.
        Assert.True(page.TryGrow(mostRows: PageSize + 16));
        Assert.False(page.TryGrow(mostRows: PageSize + 16));
        Assert.Equal(PageSize + 16, page.Height);
        // Its ring makes it 9 x 13, which fits in the 16 rows added; the old 64 rows are full, so
        // it can only land below them.
        using var below = Checks(5, 9);
        var added = page.TryPlace(below) ?? throw new InvalidOperationException("The grown page took nothing.");
        Assert.True(added.Top >= PageSize);
        // Until the next round of copies, the page is drawn from as it was.
        Assert.Equal((before, (SKRect)placed[3].Slot), page.PictureAt(placed[3].Slot));

        page.CopyWaiting();
        Assert.Equal((PageSize, PageSize + 16), (page.Image.Width, page.Image.Height));
        using var pixels = SKBitmap.FromImage(page.Image);
        // Comparing the old pictures as well as the new one proves that growing carried their
        // pixels over at unchanged slots.
        foreach (var (original, slot) in placed.Append((below, added)))
        {
            using var expected = SKBitmap.FromImage(original);
            for (var y = 0; y < slot.Height; y++)
            for (var x = 0; x < slot.Width; x++)
                Assert.Equal(expected.GetPixel(x, y), pixels.GetPixel(slot.Left + x, slot.Top + y));
        }
    }

    [Fact]
    public void A_shelf_whose_pictures_are_all_given_back_takes_any_picture_that_its_height_holds()
    {
        using var page = TexturePage.TryCreate(null, PageSize) ?? throw new InvalidOperationException("No page.");
        using var picture = Checks(12, 12);
        List<SKRectI> slots = [];
        while (page.TryPlace(picture) is { } slot)
            slots.Add(slot);
        // It needs a run of 64 x 16, a whole shelf, which a page full of 16-pixel places cannot
        // offer.
        using var wide = Checks(PageSize - 2 * TexturePage.Gutter, 12);
        Assert.Null(page.TryPlace(wide));

        var top = slots[0].Top;
        foreach (var slot in slots.Where(slot => slot.Top == top))
            page.Free(slot);

        // The four places freed must have merged into one run across the shelf. The wide picture
        // then uses it up, so not even a 12-pixel picture fits afterwards.
        Assert.Equal(top, page.TryPlace(wide)?.Top);
        Assert.Null(page.TryPlace(picture));
    }

    [Fact]
    public void Places_given_back_come_back_whole_after_smaller_pictures_have_come_and_gone_in_them()
    {
        using var page = TexturePage.TryCreate(null, PageSize) ?? throw new InvalidOperationException("No page.");
        using var picture = Checks(12, 12);
        List<SKRectI> slots = [];
        while (page.TryPlace(picture) is { } slot)
            slots.Add(slot);
        // Two places side by side on one shelf, and one at the end of another.
        SKRectI[] freed = [slots[5], slots[6], slots[11]];
        // Ringed, these take 8 x 8, 12 x 16, 6 x 10 and 16 x 8, so they cut the freed places into
        // uneven pieces, both across and down.
        SKImage[] smaller = [Checks(4, 4), Checks(8, 12), Checks(2, 6), Checks(12, 4)];
        for (var round = 0; round < 12; round++)
        {
            foreach (var slot in freed)
                page.Free(slot);
            List<SKRectI> taken = [];
            // Each round starts one picture further on, so the places are cut up in a different
            // order; the first refusal ends the round's filling.
            for (var i = round; page.TryPlace(smaller[i % smaller.Length]) is { } slot; i++)
                taken.Add(slot);
            Assert.True(taken.Count >= freed.Length, $"Round {round} took {taken.Count} pictures.");
            foreach (var slot in taken)
                page.Free(slot);
            // If the pieces left by the smaller pictures did not join again, one of the three
            // would find no room and throw. The slots are stored anew because a picture may come
            // back in another of the places, and the next round must free where they really lie.
            for (var i = 0; i < freed.Length; i++)
                freed[i] = page.TryPlace(picture) ?? throw new InvalidOperationException($"Round {round} lost a place.");
            Assert.Null(page.TryPlace(picture));
        }
        foreach (var image in smaller)
            image.Dispose();
    }

    [Fact]
    public void A_page_whose_shelves_reach_its_foot_takes_a_short_picture_on_a_taller_shelf_with_room()
    {
        using var page = TexturePage.TryCreate(null, PageSize) ?? throw new InvalidOperationException("No page.");
        using var tall = Checks(12, 28);
        using var square = Checks(28, 28);
        using var wide = Checks(PageSize - 2 * TexturePage.Gutter, 28);
        using var small = Checks(4, 4);

        var first = page.TryPlace(tall) ?? throw new InvalidOperationException("No room.");
        Assert.NotNull(page.TryPlace(square));
        // The first shelf, 32 rows high, has 16 + 32 pixels of its width taken. This picture needs
        // all 64, so it opens a second shelf and uses up the remaining rows.
        Assert.NotNull(page.TryPlace(wide));
        // No rows are left for a shelf of its own height, 8, and the second shelf is full. Only
        // the 16 pixels at the end of the first can take it.
        var placed = page.TryPlace(small) ?? throw new InvalidOperationException("The short picture found no shelf.");

        Assert.Equal(first.Top, placed.Top);
        Assert.Null(page.TryPlace(square));
    }

    [Fact]
    public void A_page_whose_rows_are_all_taken_lays_a_taller_picture_in_the_open_ends_of_shelves_above_one_another()
    {
        using var page = TexturePage.TryCreate(null, PageSize) ?? throw new InvalidOperationException("No page.");
        // Three shelves, 8, 24 and 32 rows high, take every row; the longest of them ends 48 pixels in.
        SKImage[] pictures = [Checks(20, 4), Checks(20, 20), Checks(20, 20), Checks(20, 28)];
        List<SKRectI> slots =
        [
            .. pictures.Select(picture => page.TryPlace(picture) ?? throw new InvalidOperationException("No room.")),
        ];
        Assert.Equal([0, 8, 8, 32], slots.Select(slot => slot.Top - TexturePage.Gutter));
        // Ringed it is 16 x 40: higher than any shelf, and just as wide as the room from pixel 48
        // to the edge. The upper two shelves together give only 32 rows, too few.
        using var tall = Checks(12, 36);

        var placed = page.TryPlace(tall) ?? throw new InvalidOperationException("The open ends took nothing.");

        // The lower two shelves' ends, 56 rows, waste less of their height than all three's.
        Assert.Equal(new SKPointI(48 + TexturePage.Gutter, 8 + TexturePage.Gutter), placed.Location);
        // The shelves end where the column begins, and still take what their own room holds.
        using var small = Checks(12, 4);
        var beside = page.TryPlace(small) ?? throw new InvalidOperationException("The first shelf took nothing.");
        SKRectI[] rings =
        [
            .. slots.Append(placed).Append(beside).Select(slot => SKRectI.Inflate(slot, TexturePage.Gutter, TexturePage.Gutter)),
        ];
        // Each ring is compared only with those after it, so a pair is tested once and no ring
        // against itself. Rings that merely touch do not intersect.
        Assert.Empty(rings.SelectMany((ring, i) => rings.Skip(i + 1).Where(other => other.IntersectsWith(ring))));

        // Emptied, the page lays its shelves afresh across its whole width.
        foreach (var slot in slots.Append(placed).Append(beside))
            page.Free(slot);
        // With its ring it covers the full 64 x 64, so a shelf or column left over from before
        // would make it fail.
        using var wide = Checks(PageSize - 2 * TexturePage.Gutter, PageSize - 2 * TexturePage.Gutter);
        Assert.NotNull(page.TryPlace(wide));
        foreach (var picture in pictures)
            picture.Dispose();
    }

    [Fact]
    public void Pictures_of_every_size_coming_and_going_never_overlap_nor_leave_the_page()
    {
        const int Size = 512;
        using var page = TexturePage.TryCreate(null, Size) ?? throw new InvalidOperationException("No page.");
        // The fixed seed repeats the same run each time, so a failing step can be reached again.
        // Sides run from 1 to 119, as the upper bound is excluded.
        var random = new Random(7);
        SKImage[] sizes = [.. Enumerable.Range(0, 24).Select(_ => Checks(random.Next(1, 120), random.Next(1, 120)))];
        List<SKRectI> placed = [];
        var (taken, refused) = (0, 0);
        for (var step = 0; step < 4000; step++)
        {
            // About one step in three frees a picture chosen at random, which leaves gaps in no
            // particular order; an empty page skips the draw and places instead.
            if (placed.Count > 0 && random.Next(3) == 0)
            {
                var gone = random.Next(placed.Count);
                page.Free(placed[gone]);
                placed.RemoveAt(gone);
                continue;
            }
            if (page.TryPlace(sizes[random.Next(sizes.Length)]) is not { } slot)
            {
                refused++;
                continue;
            }
            taken++;
            var ring = SKRectI.Inflate(slot, TexturePage.Gutter, TexturePage.Gutter);
            Assert.True(SKRectI.Create(Size, Size).Contains(ring), $"Step {step} laid {ring} off the page.");
            // Checking the newcomer against those still placed is enough, since the earlier ones
            // were checked against each other as they came.
            Assert.DoesNotContain(
                placed,
                other => SKRectI.Inflate(other, TexturePage.Gutter, TexturePage.Gutter).IntersectsWith(ring)
            );
            placed.Add(slot);
            // Copying only now and then keeps both copied and waiting pictures on the page while
            // places are freed and reused. A step that freed or was refused never gets here, even
            // at a multiple of 64.
            if (step % 64 == 0)
                page.CopyWaiting();
        }
        // The page was full for much of the run, and took pictures throughout.
        Assert.True(taken > 1000 && refused > 500, $"{taken} taken, {refused} refused.");
        foreach (var picture in sizes)
            picture.Dispose();
    }

    [Fact]
    public void A_page_without_a_ring_takes_tiles_edge_to_edge_and_draws_each_from_itself_until_it_is_copied()
    {
        using var page = TexturePage.TryCreate(null, PageSize, gutter: 0) ?? throw new InvalidOperationException("No page.");
        List<(SKImage Tile, SKRectI Slot)> taken = [];
        for (var i = 0; i < 16; i++)
        {
            var tile = Checks(16, 16);
            // With no gutter, 16-pixel tiles fill the 64-pixel page exactly, four by four; a ring
            // of any width would make one of them fail.
            taken.Add((tile, page.TryTake(tile) ?? throw new InvalidOperationException($"No room for tile {i}.")));
        }
        using var extra = Checks(16, 16);
        Assert.Null(page.TryTake(extra));
        // Until the copy, the page hands back the very tile it took.
        Assert.Equal(taken[3].Tile, page.PictureAt(taken[3].Slot).Image);

        // The pixels are read out before CopyWaiting, so nothing after it touches the tiles. One
        // tile serves for comparing them all, as Checks gives equal pixels for equal sizes.
        using var original = SKBitmap.FromImage(taken[0].Tile);
        page.CopyWaiting();
        using var pixels = SKBitmap.FromImage(page.Image);
        foreach (var (_, slot) in taken)
        {
            Assert.Equal((page.Image, (SKRect)slot), page.PictureAt(slot));
            for (var y = 0; y < slot.Height; y++)
            for (var x = 0; x < slot.Width; x++)
                Assert.Equal(original.GetPixel(x, y), pixels.GetPixel(slot.Left + x, slot.Top + y));
        }
        page.Free(taken[5].Slot);
        // The tile refused above is offered again, so a refusal must leave it usable.
        Assert.Equal(taken[5].Slot, page.TryTake(extra));
    }

    [Fact]
    public void The_first_page_lays_its_shelves_in_columns_and_a_column_emptied_takes_its_rows_back()
    {
        using var page = TexturePage.TryCreate(null, TexturePage.FirstSize) ?? throw new InvalidOperationException("No page.");
        // A picture of each shelf height from 8 to 320 pixels: 6,560 rows of shelves, more than the page has across its width.
        List<(SKImage Picture, SKRectI Slot)> placed = [];
        // Heights rise, so no earlier shelf is high enough for the next picture and each has to
        // open its own. The first is 4 pixels high on a shelf of 8, the last 316 on a shelf of
        // 320.
        for (var shelf = 8; shelf <= 320; shelf += 8)
        {
            var picture = Checks(300, shelf - 2 * TexturePage.Gutter);
            placed.Add((picture, page.TryPlace(picture) ?? throw new InvalidOperationException($"No room at {shelf}.")));
        }
        var rings = placed.Select(each => SKRectI.Inflate(each.Slot, TexturePage.Gutter, TexturePage.Gutter)).ToList();
        Assert.All(rings, ring => Assert.True(SKRectI.Create(TexturePage.FirstSize, TexturePage.FirstSize).Contains(ring)));
        Assert.Empty(rings.SelectMany((ring, i) => rings.Skip(i + 1).Where(other => other.IntersectsWith(ring))));

        // The right column given back whatever the order, its rows come back to it from the top.
        var right = placed.Where(each => each.Slot.Left >= TexturePage.FirstSize / 2).ToList();
        // Without a picture in the right half, the freeing below would do nothing and prove
        // nothing about columns.
        Assert.NotEmpty(right);
        // The remainder mixes the order but keeps it the same on each run: heights of 300, 308 and
        // 316 are freed as 300, 316, 308. Shelves therefore empty out of turn, and their rows must
        // still join.
        foreach (var (_, slot) in right.OrderBy(each => each.Slot.Height % 3))
            page.Free(slot);
        // Ringed, it is as high as the page. The left column still holds its pictures, so it fits
        // only if the right one has its rows back in one piece, and it then lies at that column's
        // top.
        using var tall = Checks(8, TexturePage.FirstSize - 2 * TexturePage.Gutter);
        Assert.Equal(
            new SKPointI(TexturePage.FirstSize / 2 + TexturePage.Gutter, TexturePage.Gutter),
            page.TryPlace(tall)?.Location
        );
        foreach (var (picture, _) in placed)
            picture.Dispose();
    }

    /// <summary>
    /// Width and height are not treated alike: 800 x 72 is taken but 4 x 700 is not, so only
    /// pictures long from side to side count as long and thin. At 800 wide, 161 high is too much;
    /// at 72 high, 1025 wide is.
    /// </summary>
    [Fact]
    public void Only_small_pictures_and_long_thin_ones_go_on_pages() =>
        Assert.Equal(
            [true, true, true, false, false, false],
            new[] { (1, 1), (608, 560), (800, 72), (1025, 72), (800, 161), (4, 700) }.Select(size =>
                TexturePage.Takes(size.Item1, size.Item2)
            )
        );

    /// <summary>A picture whose every pixel differs from its neighbours.</summary>
    internal static SKImage Checks(int width, int height)
    {
        // Premultiplied storage leaves the colours exact because alpha is 255 throughout, so
        // pixels can be compared without a tolerance. Red steps by 40 across and green by 40 down,
        // wrapping past 255 (x = 7 gives 24), so neighbours differ even where the bytes wrap.
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            bitmap.SetPixel(x, y, new SKColor((byte)(40 * x), (byte)(40 * y), (byte)(x * y), 255));
        // Skia may share an immutable bitmap's pixels with the image instead of copying them; the
        // image stays valid once the bitmap is disposed, and the caller disposes of the image.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}

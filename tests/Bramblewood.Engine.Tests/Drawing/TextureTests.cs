using SkiaSharp;

namespace Bramblewood.Engine.Tests;

public class TextureTests : StageTest
{
    private const int Side = 64;
    private const long OneTexture = 4 * Side * Side;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private Texture File(Color color, TextureCache? cache = null) =>
        FileOf(color, Side, cache ?? new TextureCache(long.MaxValue));

    private List<Texture> Files(Color color, int count, TextureCache cache) =>
        [.. Enumerable.Range(0, count).Select(_ => File(color, cache))];

    private static void AwaitReady(Texture texture)
    {
        var deadline = DateTimeOffset.UtcNow + Patience;
        while (!texture.IsReady)
        {
            Assert.True(DateTimeOffset.UtcNow < deadline, "The texture was never decoded ahead.");
            Thread.Yield();
        }
    }

    [Fact]
    public void The_cache_lets_go_of_what_was_drawn_longest_ago_but_never_of_what_was_just_drawn()
    {
        var cache = new TextureCache(3 * OneTexture);
        var textures = Enumerable.Range(0, 6).Select(_ => File(Color.Red, cache)).ToList();
        foreach (var texture in textures)
        {
            _ = texture.Image;
            cache.EndFrame();
        }

        Assert.Equal([false, false, false, true, true, true], textures.Select(texture => texture.IsReady));
        Assert.True(cache.Bytes <= cache.BoundBytes);

        // Five at once are more than the bound, but a frame that shows them keeps them all.
        foreach (var texture in textures[..5])
            _ = texture.Image;
        cache.EndFrame();
        Assert.All(textures[..5], texture => Assert.True(texture.IsReady));
        Assert.Equal(6 * OneTexture, cache.Bytes);

        cache.Release();
        cache.EndFrame();
        Assert.All(textures, texture => Assert.True(texture.IsReady));
        textures[^1].Keep();
        for (var frame = 0; frame < 3; frame++)
            cache.EndFrame();
        cache.Release();
        Assert.Equal(OneTexture, cache.Bytes);
        Assert.True(textures[^1].IsReady);

        // A texture that was let go of is whole again when next drawn.
        Assert.Equal(Color.Red.ToSkia(), Pixel(textures[0].Image));
    }

    [Fact]
    public void Frames_that_look_for_pictures_to_let_go_of_and_find_none_allocate_nothing()
    {
        // Over the bound a frame's end looks for what to let go of, and every so often for large pictures long unwanted: while
        // every picture is still drawn both find nothing, and must leave the frame no garbage, as a resting window's frames are.
        var cache = new TextureCache(OneTexture);
        var textures = Files(Color.Red, 3, cache);
        void Frame()
        {
            foreach (var texture in textures)
                _ = texture.Image;
            cache.EndFrame();
        }
        Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 150; frame++)
            Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(3 * OneTexture, cache.Bytes);
    }

    [Fact]
    public void A_frame_that_brings_the_cache_nothing_new_allocates_nothing_however_many_pictures_came_before_it()
    {
        // The shared cache grows with what every run in the process brings it, and what its trims go through grew at the end of
        // whichever frame first found more: beside a thread filling the cache, a still frame met 56 to 2,072 bytes now and then,
        // where a changed counter's picture is held to 1 KB with some 500 bytes of its own.
        var cache = new TextureCache(OneTexture);
        List<Texture> textures = [];
        List<long> allocated = [];
        for (var frame = 0; frame < 40; frame++)
        {
            textures.AddRange(Files(Color.Red, 3, cache));
            foreach (var texture in textures)
                _ = texture.Image;
            var before = GC.GetAllocatedBytesForCurrentThread();
            cache.EndFrame();
            // The first trim, where it is the first in the process, makes what the runtime keeps for sorting, as a first call may.
            if (frame > 0)
                allocated.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.All(allocated, bytes => Assert.Equal(0, bytes));
        Assert.Equal(textures.Count * OneTexture, cache.Bytes);
    }

    [Fact]
    public void A_picture_too_large_for_a_page_goes_once_it_has_long_gone_unwanted_however_far_under_the_bound()
    {
        var cache = new TextureCache(long.MaxValue);
        var (small, large, wanted, kept) = (
            File(Color.Red, cache),
            FileOf(Color.Blue, TexturePage.LargestPicture + 1, cache),
            FileOf(Color.Blue, TexturePage.LargestPicture + 1, cache),
            FileOf(Color.Blue, TexturePage.LargestPicture + 1, cache)
        );
        kept.Keep();
        foreach (var texture in (Texture[])[small, large, wanted, kept])
            _ = texture.Image;
        for (var frame = 0; frame < TextureCache.FramesBeforeLargeLetGo * 2; frame++)
        {
            // One asked for ahead now and then is wanted still, as a panel's pictures are while it opens.
            if (frame % (TextureCache.FramesBeforeLargeLetGo / 2) == 0)
                wanted.Prefetch();
            cache.EndFrame();
        }

        Assert.Equal(
            [("small", true), ("large", false), ("wanted", true), ("kept", true)],
            new[] { ("small", small), ("large", large), ("wanted", wanted), ("kept", kept) }.Select(each =>
                (each.Item1, each.Item2.IsReady)
            )
        );
        Assert.Equal(Color.Blue.ToSkia(), Pixel(large.Image));
    }

    [Fact]
    public void A_picture_readied_ahead_is_decoded_and_kept_with_nothing_drawing_it_until_it_is_readied_no_more()
    {
        // A loading page's backdrop, readied while the panel that starts a trip stands: no graphic draws it yet, and the page that
        // will must find it there however long the player looks at the panel first.
        var cache = new TextureCache(long.MaxValue);
        var backdrop = FileOf(Color.Blue, TexturePage.LargestPicture + 1, cache);
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        void Frames(long count)
        {
            for (var frame = 0; frame < count; frame++)
            {
                Renderer.Draw(canvas);
                cache.EndFrame();
            }
        }

        Renderer.ReadyAhead(backdrop, drawnScale: 1);
        try
        {
            Renderer.Draw(canvas);
            AwaitReady(backdrop);
            Frames(TextureCache.FramesBeforeLargeLetGo * 2);
            Assert.True(backdrop.IsReady, "The picture readied ahead was let go of.");
        }
        finally
        {
            Renderer.StopReadyingAhead(backdrop);
        }
        Frames(TextureCache.FramesBeforeLargeLetGo + 1);
        Assert.False(backdrop.IsReady, "The picture outlived its readying with nothing drawing it.");
    }

    [Fact]
    public void A_smaller_picture_held_decoded_goes_once_it_has_long_gone_unwanted_however_far_under_the_bound()
    {
        // A picture asked for once, as a hidden part of a figure is, or decoded by a run before the window's, must not stay
        // decoded all through play because the cache never came to its bound.
        var cache = new TextureCache(long.MaxValue);
        var (unwanted, wanted, kept) = (File(Color.Red, cache), File(Color.Green, cache), File(Color.Blue, cache));
        kept.Keep();
        foreach (var texture in (Texture[])[unwanted, wanted, kept])
            _ = texture.Image;
        for (var frame = 0; frame < TextureCache.FramesBeforeLetGo + 10; frame++)
        {
            if (frame % (TextureCache.FramesBeforeLetGo / 3) == 0)
                wanted.Prefetch();
            // Not as soon as a large picture: a start's warmed pictures wait a while for the first look round.
            if (frame == TextureCache.FramesBeforeLargeLetGo * 2)
                Assert.True(unwanted.IsReady, "A small picture went as soon as a large one would.");
            cache.EndFrame();
        }

        Assert.Equal([false, true, true], new[] { unwanted, wanted, kept }.Select(texture => texture.IsReady));
        Assert.Equal(2 * OneTexture, cache.Bytes);
        Assert.Equal(Color.Red.ToSkia(), Pixel(unwanted.Image));
    }

    [Fact]
    public void A_large_picture_that_the_window_showed_last_goes_in_the_first_frames_drawn_without_it()
    {
        // The loading page's backdrop is the last thing drawn while the island is built in steps that draw nothing, and it still
        // shows; the island's first frames are the ones that must let it go, as they fill the memory with the island's pictures.
        var cache = new TextureCache(long.MaxValue) { TrimsAsRunsStep = true };
        var backdrop = FileOf(Color.Blue, TexturePage.LargestPicture + 1, cache);
        _ = backdrop.PictureOn(device: null, drawnScale: 1);
        cache.EndFrame();
        for (var step = 0; step < TextureCache.FramesBeforeLargeLetGo + 20; step++)
            cache.Stepped();
        Assert.True(backdrop.IsReady, "The picture that the window still shows was let go of.");

        cache.EndFrame();
        Assert.False(backdrop.IsReady, "The backdrop outlived the first frame that no longer shows it.");
    }

    [Theory]
    [InlineData("decoded ahead by a worker")]
    [InlineData("decoded where it is wanted")]
    public void A_window_that_draws_no_frame_keeps_its_decoded_pictures_under_the_bound(string how)
    {
        var cache = new TextureCache(3 * OneTexture) { TrimsAsRunsStep = true };
        var textures = Files(Color.Red, 12, cache);
        foreach (var texture in textures)
        {
            if (how == "decoded ahead by a worker")
            {
                texture.Prefetch();
                AwaitReady(texture);
            }
            else
                _ = texture.Image;
            cache.Stepped();
            Assert.True(cache.Bytes <= cache.BoundBytes, $"{cache.Bytes} bytes decoded against a bound of {cache.BoundBytes}.");
        }

        // What was wanted in the last steps stays, as what a frame drew does.
        Assert.All(textures[^2..], texture => Assert.True(texture.IsReady));
        Assert.Equal(Color.Red.ToSkia(), Pixel(textures[0].Image));
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("a countdown's patches")]
    public void Steps_at_rest_let_go_of_pictures_only_asked_for_but_keep_those_that_the_last_frame_drew(string drawnAtRest)
    {
        var cache = new TextureCache(3 * OneTexture) { TrimsAsRunsStep = true };
        var (shown, asked) = (Files(Color.Red, 3, cache), Files(Color.Blue, 3, cache));
        cache.Stepped();
        foreach (var texture in shown)
            _ = texture.PictureOn(device: null, drawnScale: 1);
        cache.EndFrame();
        foreach (var texture in asked)
        {
            texture.Prefetch();
            AwaitReady(texture);
        }

        // The game goes on stepping while the window draws nothing new, or only a clock's second where it stands.
        for (var step = 0; step < 100; step++)
        {
            cache.Stepped();
            if (drawnAtRest != "nothing" && step % 10 == 0)
                cache.EndFrame(isPatch: true);
        }

        Assert.All(shown, texture => Assert.True(texture.IsReady));
        Assert.All(asked, texture => Assert.False(texture.IsReady));
        Assert.True(cache.Bytes <= cache.BoundBytes);
    }

    [Fact]
    public void A_graphic_near_the_view_or_not_yet_visible_is_decoded_ahead_without_being_drawn()
    {
        var (near, faded) = (File(Color.Green), File(Color.Blue));
        Sprite SpriteOf(Texture texture) => new("ahead", texture, 1, new Vector2(0.5f));
        new Node("Near") { Size = new(40), LocalPosition = new(140, 0) }.Add(new Image { Sprite = SpriteOf(near) });
        var fading = new Node("Faded")
        {
            Size = new(40),
            LocalPosition = new(30, 0),
            Alpha = 0,
        }.Add(new Image { Sprite = SpriteOf(faded) });

        using (Renderer.Screenshot()) { }
        AwaitReady(near);
        AwaitReady(faded);

        Camera.Node.Position = new(100, 0);
        fading.Node.Alpha = 1;
        AssertShows(Color.Green, 40, 0);
        AssertShows(Color.Blue, -70, 0);
    }

    [Fact]
    public void Pictures_that_live_frames_ask_for_ahead_stay_decoded_over_the_bound_while_they_are_asked_for()
    {
        // Let go of at every frame's end, each would be decoded again by the next frame that asks, over and over.
        var cache = new TextureCache(0);
        var (near, faded) = (File(Color.Green, cache), File(Color.Blue, cache));
        Sprite SpriteOf(Texture texture) => new("ahead", texture, 1, new Vector2(0.5f));
        var nearby = new Node("Near") { Size = new(40), LocalPosition = new(140, 0) }.Add(new Image { Sprite = SpriteOf(near) });
        new Node("Faded")
        {
            Size = new(40),
            LocalPosition = new(30, 0),
            Alpha = 0,
        }.Add(new Image { Sprite = SpriteOf(faded) });
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        Renderer.Draw(canvas);
        AwaitReady(near);
        AwaitReady(faded);

        for (var frame = 0; frame < 8; frame++)
        {
            Renderer.Draw(canvas);
            cache.EndFrame();
            Assert.True(near.IsReady && faded.IsReady, $"Let go of at frame {frame}.");
        }

        // Once out of reach, nothing asks for it and it goes.
        nearby.Node.LocalPosition = new(2000, 0);
        for (var frame = 0; frame < 4; frame++)
        {
            Renderer.Draw(canvas);
            cache.EndFrame();
        }
        Assert.False(near.IsReady);
        Assert.True(faded.IsReady);
    }

    [Fact]
    public void A_live_frame_leaves_out_what_fades_in_until_its_picture_is_decoded_but_a_screenshot_waits_for_it()
    {
        var texture = File(Color.Blue);
        new Node("Fading") { Size = new(40), Alpha = 0.2f }.Add(
            new Image { Sprite = new Sprite("fading", texture, 1, new Vector2(0.5f)) }
        );
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);

        Assert.Equal(0, Renderer.Draw(canvas));
        using (var shot = Renderer.Screenshot())
            Assert.NotEqual(SKColors.Black, shot.GetPixel(Screen.Width / 2, Screen.Height / 2));
        Assert.Equal(1, Renderer.Draw(canvas));
    }

    [Theory]
    [InlineData("built")]
    [InlineData("shown again")]
    [InlineData("given a new picture")]
    [InlineData("filled again")]
    [InlineData("seen again")]
    public void A_live_frame_leaves_out_what_appears_at_full_opacity_until_its_picture_is_decoded(string how)
    {
        var cache = new TextureCache(0);
        var (first, second) = (File(Color.Red, cache), File(Color.Blue, cache));
        var image = new Node("Button") { Size = new(40) }.Add(
            new Image { Sprite = new Sprite("first", first, 1, new Vector2(0.5f)), Type = ImageType.Filled }
        );
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        if (how != "built")
        {
            // Hidden, emptied, or too faint to see: the frames in between let go of the picture.
            AwaitDrawn(canvas);
            Action bringBack = how switch
            {
                "filled again" => Change(() => image.FillAmount = 0, () => image.FillAmount = 1),
                "seen again" => Change(() => image.Node.Alpha = 0, () => image.Node.Alpha = 1),
                _ => Change(() => image.Node.SetActive(false), () => image.Node.SetActive(true)),
            };
            for (var frame = 0; frame < 4; frame++)
            {
                Renderer.Draw(canvas);
                cache.EndFrame();
            }

            // One emptied or too faint to see is still asked for at every frame, ready to show again; it goes once frames stop asking.
            var isStillAskedFor = how is "filled again" or "seen again";
            Assert.Equal(isStillAskedFor, first.IsReady);
            for (var frame = 0; isStillAskedFor && frame < 4; frame++)
                cache.EndFrame();
            Assert.False(first.IsReady);
            bringBack();
            if (how == "given a new picture")
                image.Sprite = new Sprite("second", second, 1, new Vector2(0.5f));
        }

        Assert.Equal(0, Renderer.Draw(canvas));
        AwaitDrawn(canvas);
        Assert.Equal(
            how == "given a new picture" ? SKColors.Blue : SKColors.Red,
            bitmap.GetPixel(Screen.Width / 2, Screen.Height / 2)
        );
    }

    [Fact]
    public void A_picture_that_a_worker_decodes_while_the_cache_is_busy_is_let_go_of_by_the_frames_after_it_is_hidden()
    {
        var cache = new TextureCache(0);
        var picture = File(Color.Red, cache);
        var image = new Node("Button") { Size = new(40) }.Add(
            new Image { Sprite = new Sprite("picture", picture, 1, new Vector2(0.5f)) }
        );
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);

        // Another frame's trim holds the cache while the worker finishes, as under a heavy load.
        using var holding = new ManualResetEventSlim();
        var busy = new Thread(() =>
        {
            using (cache.Hold())
            {
                holding.Set();
                Thread.Sleep(300);
            }
        });
        busy.Start();
        holding.Wait();
        AwaitDrawn(canvas);
        image.Node.SetActive(false);
        for (var frame = 0; frame < 4; frame++)
        {
            Renderer.Draw(canvas);
            cache.EndFrame();
        }

        Assert.False(picture.IsReady);
        busy.Join();
    }

    private static Action Change(Action now, Action back)
    {
        now();
        return back;
    }

    /// <summary>Draws live frames until the one graphic in view shows.</summary>
    private static void AwaitDrawn(SKCanvas canvas)
    {
        var deadline = DateTimeOffset.UtcNow + Patience;
        while (Renderer.Draw(canvas) == 0)
        {
            Assert.True(DateTimeOffset.UtcNow < deadline, "The picture never showed.");
            Thread.Yield();
        }
    }

    [Fact]
    public void A_hidden_bone_is_decoded_ahead_while_its_skeleton_is_in_view()
    {
        var (shown, hidden) = (File(Color.Red), File(Color.Green));
        Bone[] bones =
        [
            new("", -1, default, false, null),
            new("shown", 0, default, false, null),
            new("hidden", 0, default, true, null),
        ];
        Slot[] slots =
        [
            new(1, new Sprite("shown", shown, 1, new Vector2(0.5f))),
            new(2, new Sprite("hidden", hidden, 1, new Vector2(0.5f))),
        ];
        new Node("Figure").Add(new Skeleton { Data = new SkeletonData("Figure", bones, slots, null) });

        AssertShows(Color.Red, 0, 0);
        AwaitReady(hidden);
    }

    [Fact]
    public void A_file_that_a_worker_could_not_decode_is_a_fault_of_the_frame_that_draws_it()
    {
        var path = Path.Combine(DataFolder, "broken.png");
        System.IO.File.WriteAllText(path, "not a picture");
        var broken = Texture.FromFile(path, Side, Side, new TextureCache(long.MaxValue));

        broken.DecodeAhead();
        Assert.False(broken.IsReady);

        // A frame does not leave it out as if it were still on its way, or the fault would never be heard of.
        Assert.True(broken.Prefetch());
        Assert.Throws<InvalidDataException>(() => broken.Image);
        Assert.Throws<InvalidDataException>(() => broken.Image);
    }

    /// <summary>
    /// A level of a large picture, decoded band by band, must be the whole picture shrunk, pixel for pixel, however the bands fall;
    /// a side that does not halve evenly down to the level is shrunk from the whole. Bands of a kilobyte are a few rows each.
    /// </summary>
    [Theory]
    [InlineData(96, 64, 1, 1024)]
    [InlineData(96, 64, 2, 1024)]
    [InlineData(96, 64, 3, 1)]
    [InlineData(96, 64, 2, 1L << 20)]
    [InlineData(96, 60, 3, 1024)]
    [InlineData(75, 64, 1, 1024)]
    public void A_level_decoded_in_bands_of_rows_is_the_whole_picture_shrunk_there(
        int width,
        int height,
        int level,
        long bandBytes
    )
    {
        var path = Path.Combine(DataFolder, $"{width}x{height}.png");
        var random = new Random(width * height);
        using (var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul)))
        {
            for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                bitmap.SetPixel(x, y, new SKColor((uint)random.Next()));
            using var file = System.IO.File.Create(path);
            bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        }

        using var whole = Texture.Decode(path, 0);
        using var expected = Detail.Shrink(whole, level);
        using var banded = Texture.Decode(path, level, bandBytes, fewestBanded: 0);

        Assert.Equal((expected.Width, expected.Height), (banded.Width, banded.Height));
        using var wanted = SKBitmap.FromImage(expected);
        using var made = SKBitmap.FromImage(banded);
        Assert.Equal(wanted.Bytes, made.Bytes);
    }

    private static SKColor Pixel(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(Side / 2, Side / 2);
    }
}

using SkiaSharp;

namespace Bramblewood.Engine.Tests;

public class RendererTests : StageTest
{
    [Fact]
    public void Drawing_and_hit_testing_follow_one_order_as_overrides_come_and_go()
    {
        var lower = new Node("Lower");
        var red = Box(Color.Red, lower);
        var green = Box(Color.Green);
        void AssertOver(Image front, Image behind)
        {
            AssertFront(front);
            Assert.Equal((true, false), (front.Node.DrawsOver(behind.Node), behind.Node.DrawsOver(front.Node)));
        }
        AssertOver(green, red);

        lower.Sorting = new(SortingLayer.Default, 1);
        AssertOver(red, green);

        green.Node.Sorting = new(SortingLayer.UI, -5);
        AssertOver(green, red);

        (lower.Sorting, green.Node.Sorting) = (null, null);
        lower.SetAsLastSibling();
        AssertOver(red, green);
        Assert.True(red.Node.DrawsOver(lower));

        red.Enabled = false;
        AssertFront(green);
    }

    [Fact]
    public void A_deeper_camera_is_in_front_and_a_canvas_decides_who_sees_its_nodes()
    {
        var front = new Node("UICamera") { Position = new(5000, 0) }.Add(new Camera { CullingMask = Layers.UI, Depth = 3 });
        var canvas = new Node("Canvas").Add(new Canvas { Mode = CanvasMode.Screen, Camera = front });
        var board = Box(Color.Red);
        board.Node.Sorting = new(SortingLayer.EF3, 9000);
        var pooled = Box(Color.Green);
        AssertFront(board);

        pooled.Node.SetParent(canvas.Node);
        AssertFront(pooled);
        Assert.Same(front, Camera.Of(pooled.Node));
    }

    [Theory]
    [InlineData(1280, 720, 1920, 1080), InlineData(1024, 768, 1920, 1440), InlineData(1680, 720, 2520, 1080)]
    public void A_screen_canvas_keeps_the_reference_area_in_view(int width, int height, float unitsWide, float unitsHigh)
    {
        var canvas = new Node("Canvas").Add(new Canvas { Mode = CanvasMode.Overlay });
        var corner = Box(Color.Red, canvas.Node, size: 60);
        corner.Node.AnchorMin = corner.Node.AnchorMax = corner.Node.Pivot = Vector2.One;

        Screen.Size = new(width, height);
        Step();

        Assert.Equal((unitsWide, unitsHigh), (MathF.Round(canvas.Node.Size.X), MathF.Round(canvas.Node.Size.Y)));
        AssertFront(corner, width / 2 - 5, height / 2 - 5);
    }

    [Fact]
    public void A_pivoted_sprite_stands_upright_on_its_node_in_a_world_of_tiny_units()
    {
        (Camera.Size, Camera.Node.Position) = (1, new Vector2(3, 3));
        var sprite = Pixels(1, [Color.Red, Color.Red, Color.Blue, Color.Blue], pixelsPerUnit: 5);
        new Node { Position = new(3, 3) }.Add(new Image { Sprite = sprite, Type = ImageType.Pivoted });

        AssertShows(Color.Red, 0, 75);
        AssertShows(Color.Blue, 0, 5);
        AssertShows(Color.Black, 0, -5);
    }

    [Fact]
    public void A_sliced_border_keeps_its_size()
    {
        var image = Box(Color.White);
        var rows = Enumerable.Range(0, 30).Select(row => row < 8 ? Color.Red : Color.Blue);
        (image.Sprite, image.Type) = (Pixels(1, [.. rows], new Border(0, 10, 0, 10)), ImageType.Sliced);

        AssertShows(Color.Red, 0, 44);
        AssertShows(Color.Blue, 0, 40);
    }

    [Fact]
    public void A_sliced_picture_squeezed_to_nothing_asks_nothing_of_its_picture_until_it_grows()
    {
        var texture = FileOf(Color.Red, 32, new TextureCache(long.MaxValue));
        var image = Box(Color.White);
        (image.Sprite, image.Type) = (
            new Sprite("window", texture, 1, new Vector2(0.5f), new Border(8, 8, 8, 8)),
            ImageType.Sliced
        );
        image.Node.Scale = Vector2.Zero;
        List<Texture> decoded = [];
        void Heard(Texture seen)
        {
            if (seen == texture)
                lock (decoded)
                    decoded.Add(seen);
        }

        Texture.DecodingOnSight += Heard;
        try
        {
            // A panel's window as its pop begins.
            using (Renderer.Screenshot())
                Assert.Empty(decoded);
            image.Node.Scale = Vector2.One;
            AssertShows(Color.Red, 0, 0);
        }
        finally
        {
            Texture.DecodingOnSight -= Heard;
        }
        Assert.Equal([texture], decoded);
    }

    // A window held at the start of its pop for frames while the cache comes over its bound, as late in a long game.
    [Fact]
    public void A_sliced_picture_squeezed_to_nothing_in_live_frames_stays_wanted_and_is_not_decoded_on_sight_as_it_grows()
    {
        var cache = new TextureCache(long.MaxValue);
        var texture = FileOf(Color.Red, 32, cache);
        _ = texture.Image;
        var image = Box(Color.White);
        (image.Sprite, image.Type) = (
            new Sprite("window", texture, 1, new Vector2(0.5f), new Border(8, 8, 8, 8)),
            ImageType.Sliced
        );
        image.Node.Scale = Vector2.Zero;
        var decoded = 0;
        void Heard(Texture seen)
        {
            if (seen == texture)
                Interlocked.Increment(ref decoded);
        }

        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        Texture.DecodingOnSight += Heard;
        try
        {
            for (var frame = 0; frame < 8; frame++)
            {
                Renderer.Draw(canvas);
                cache.EndFrame();
            }
            // What was not wanted in the last frames goes, as when memory runs short.
            cache.Release();
            image.Node.Scale = Vector2.One;
            Renderer.Draw(canvas);
        }
        finally
        {
            Texture.DecodingOnSight -= Heard;
        }
        Assert.Equal(0, decoded);
        Assert.True(texture.IsReady);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, false, -40, 0, -20, 0)]
    [InlineData(FillMethod.Vertical, true, 0, 40, 0, 20)]
    [InlineData(FillMethod.Radial, false, 45, 45, 45, -5)]
    public void A_quarter_fill_shows_its_quarter(FillMethod method, bool reversed, int inX, int inY, int outX, int outY)
    {
        var image = Box(Color.Red);
        (image.Type, image.FillMethod, image.FillReversed, image.FillAmount) = (ImageType.Filled, method, reversed, 0.25f);

        AssertShows(Color.Red, inX, inY);
        AssertShows(Color.Black, outX, outY);
    }

    [Fact]
    public void Tint_material_and_group_alpha_combine()
    {
        var image = Box(Color.White, new Node { Alpha = 0.5f });
        image.Sprite = Pixels(1, [Color.Green]);
        AssertShows(new Color(0, 0.5f, 0), 0, 0);

        (image.Material, image.Color) = (Material.Grey, Color.Red);
        AssertShows(new Color(0.587f / 2, 0, 0), 0, 0);

        (image.Material, image.Color) = (Material.Flash(Color.White), Color.White);
        AssertShows(Color.Grey, 0, 0);

        Camera.Background = Color.Blue;
        image.Material = Material.Additive;
        AssertShows(new Color(0, 0.5f, 1), 0, 0);
    }

    [Fact]
    public void A_mask_hides_pixels_and_clicks_alike_unless_a_node_is_lifted_out()
    {
        var behind = Box(Color.Blue, size: 200);
        var mask = new Node("Mask") { Size = new(100) }.Add<Mask>();
        var content = Box(Color.Red, mask.Node, size: 200);
        AssertFront(content);
        AssertFront(behind, 60, 0);

        mask.Softness = new(0, 20);
        AssertShows(new Color(0.5f, 0, 0.5f), 0, 40, tolerance: 10);
        AssertFront(content, 48, 0);

        (mask.Softness, mask.Inverse) = (Vector2.Zero, true);
        AssertFront(behind);
        AssertFront(content, 60, 0);

        content.Node.Sorting = new(SortingLayer.UI, 0);
        AssertFront(content);
    }

    [Fact]
    public void A_frame_counts_the_layers_that_it_draws_into_among_its_draws()
    {
        var mask = new Node("Mask") { Size = new(100) }.Add(new Mask { Softness = new(0, 20) });
        Box(Color.Red, mask.Node, size: 60);
        // An outlined label fading fades as one picture, in a layer of its own.
        new Node("Label")
        {
            Size = new(80, 30),
            LocalPosition = new(0, -70),
            Alpha = 0.5f,
        }.Add(
            new Text
            {
                Style = "plain",
                Value = "12",
                Outline = Color.Red,
            }
        );
        // Drawn after both, so that counting its draw keeps what was counted before.
        Box(Color.Green, size: 20, x: 80);
        Step();

        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using (var canvas = new SKCanvas(bitmap))
            Renderer.Draw(canvas);

        Assert.Equal((2, 0), (Renderer.LastCounts.Layers, Renderer.LastCounts.Tiles));
        Assert.True(Renderer.LastCounts.Draws >= 4, $"{Renderer.LastCounts}");
    }

    [Fact]
    public void A_soft_mask_whose_content_stands_still_draws_the_picture_it_keeps_which_looks_as_its_layer_does()
    {
        Camera.Background = new Color(0.2f, 0.3f, 0.4f);
        // A camera that sees none of it draws a frame of its own over the same order.
        new Node("UICamera").Add(new Camera { CullingMask = Layers.UI, Depth = 3 });
        var sheet = Pixels(
            2,
            [new Color(1, 1, 1, 0.9f), new Color(1, 0.8f, 0.6f, 0.5f), new Color(0.7f, 1, 1, 0.7f), Color.White]
        );
        // Half a pixel off the grid, as a list laid out by anchors may stand.
        var list = new Node("List") { Size = new(120, 150), LocalPosition = new(3.5f, -2.25f) }.Add(
            new Mask { Softness = new(0, 24) }
        );
        var content = new Node("Content", list.Node);
        List<Image> cards = [];
        for (var i = 0; i < 4; i++)
        {
            // Cards that overlap one another and what is on them, so that a fade of each apart would not look as the layer's.
            var card = Box(new Color(1, 0.6f, 0.2f, 0.8f), content, size: 70, y: 90 - i * 55);
            card.Sprite = sheet;
            Box(new Color(0.2f, 0.4f, 1, 0.6f), card.Node, size: 40, x: 10);
            cards.Add(card);
        }
        var label = new Node("Label", content) { Size = new(80, 30), LocalPosition = new(0, 68) }.Add(
            new Text { Style = "plain", Value = "12" }
        );
        (string Change, Action Make)[] changes =
        [
            ("first shown", () => { }),
            ("scrolled", () => content.LocalPosition = new(0, 13)),
            ("relabelled", () => label.Value = "345"),
            ("tinted", () => cards[1].Color = new Color(0.3f, 1, 0.4f, 0.9f)),
            // A row that scrolls under a soft edge of its own, between the cards and the label, as a list's rows do.
            ("given a row under a soft mask of its own", () => SoftRow(content)),
            ("drawn by a kind of its own", () => new Node("Scribble", content) { Size = new(30) }.Add<Scribble>()),
        ];

        using var kept = new SKBitmap(Screen.Width, Screen.Height);
        using var throughLayer = new SKBitmap(Screen.Width, Screen.Height);
        using var onKept = new SKCanvas(kept);
        using var onLayer = new SKCanvas(throughLayer);
        List<string> seen = [];
        foreach (var (change, make) in changes)
        {
            make();
            Step();
            Renderer.KeepsMaskPicturesOnTheCpu = false;
            Renderer.Draw(onLayer);
            Renderer.KeepsMaskPicturesOnTheCpu = true;
            List<string> frames = [];
            for (var frame = 0; frame < 3; frame++)
            {
                Renderer.Draw(onKept);
                frames.Add($"{Renderer.LastCounts.Layers} layer, {MostOff(kept, throughLayer)} off");
            }
            seen.Add($"{change}: {string.Join("; ", frames)}");
        }

        // Moved, it goes through the layer; still for a frame, it is drawn into the picture, which later frames draw alone. The
        // row's mask opens a layer of its own within either.
        string[] wanted =
        [
            .. changes[..^2].Select(change => $"{change.Change}: 1 layer, 0 off; 1 layer, 0 off; 0 layer, 0 off"),
            "given a row under a soft mask of its own: 2 layer, 0 off; 2 layer, 0 off; 0 layer, 0 off",
            "drawn by a kind of its own: 2 layer, 0 off; 2 layer, 0 off; 2 layer, 0 off",
        ];
        Assert.Equal(wanted, seen);
    }

    private static void SoftRow(Node content)
    {
        var row = new Node("Row", content) { Size = new(110, 36), LocalPosition = new(0, 35) }.Add(
            new Mask { Softness = new(14, 0) }
        );
        row.Node.SiblingIndex = 2;
        var strip = new Node("Strip", row.Node) { LocalPosition = new(-12.5f, 0) };
        for (var i = 0; i < 3; i++)
            Box(new Color(0.9f, 0.2f, 0.5f, 0.7f), strip, size: 44, x: -44 + i * 40);
    }

    [Fact]
    public void An_outlined_label_fading_as_one_draws_the_picture_it_keeps_which_looks_as_its_layer_does()
    {
        Camera.Background = new Color(0.2f, 0.3f, 0.4f);
        Renderer.GathersRunsOnTheCpu = true;
        Box(new Color(1, 0.8f, 0.3f, 0.7f), size: 120);
        var bubble = new Node("Bubble") { Alpha = 0.6f };
        var label = new Node("Label", bubble) { Size = new(90, 30) }.Add(
            new Text
            {
                Style = "plain",
                Value = "Build",
                Outline = new Color(0.1f, 0.4f, 0.1f),
            }
        );
        // What the frame after each change shows, through the label's layer and from its picture.
        (string Change, Action Make)[] changes =
        [
            ("first faded", () => { }),
            ("faded further", () => bubble.Alpha = 0.3f),
            ("panned by whole pixels", () => bubble.Position = new(7, -3)),
            ("relabelled", () => label.Value = "Built"),
            ("recoloured", () => label.Color = new Color(1, 0.9f, 0.5f)),
            ("grown", () => bubble.Scale = new(1.5f)),
            ("shown whole", () => bubble.Alpha = 1),
            ("faded again", () => bubble.Alpha = 0.5f),
        ];

        using var kept = new SKBitmap(Screen.Width, Screen.Height);
        using var throughLayer = new SKBitmap(Screen.Width, Screen.Height);
        using var onKept = new SKCanvas(kept);
        using var onLayer = new SKCanvas(throughLayer);
        List<string> seen = [];
        foreach (var (change, make) in changes)
        {
            make();
            Step();
            Renderer.KeepsFadedPicturesOnTheCpu = false;
            Renderer.Draw(onLayer);
            var layers = Renderer.LastCounts.Layers;
            Renderer.KeepsFadedPicturesOnTheCpu = true;
            Renderer.Draw(onKept);
            // A level apart at most, as a picture faded in a run of its own rounds its opacity.
            var look = MostOff(kept, throughLayer) <= 1 ? "alike" : $"{MostOff(kept, throughLayer)} off";
            seen.Add($"{change}: {layers} layer through it, {Renderer.LastCounts.Layers} kept, {look}");
        }
        Assert.Equal(
            [
                .. changes.Select(change =>
                    $"{change.Change}: {(change.Change == "shown whole" ? 0 : 1)} layer through it, 0 kept, alike"
                ),
            ],
            seen
        );

        // Panned by a fraction of a pixel, as a view glides, the picture is drawn between pixels rather than made again.
        bubble.Position += new Vector2(0.5f, 0.25f);
        Step();
        Renderer.Draw(onKept);
        Renderer.KeepsFadedPicturesOnTheCpu = false;
        Renderer.Draw(onLayer);
        // Off by the softening of a picture drawn half a pixel over, not by a picture made again (alike) or left where it was (more).
        Assert.InRange(MostOff(kept, throughLayer), 2, 64);

        // Growing from frame to frame, as a window pops open, it is drawn shrunk from a picture made finer than it, through no
        // layer, and looks as the layer would but for the softening; standing still a frame, it is drawn pixel for pixel again.
        Renderer.KeepsFadedPicturesOnTheCpu = true;
        List<(int Layers, int Off)> growing = [];
        for (var frame = 0; frame < 4; frame++)
        {
            bubble.Scale = new(frame < 3 ? 1.5f + 0.1f * frame : 1.7f);
            Step();
            // Drawn first, as a live frame draws it once: the layer's draw after it finds the label as drawn.
            Renderer.Draw(onKept);
            var layers = Renderer.LastCounts.Layers;
            Renderer.KeepsFadedPicturesOnTheCpu = false;
            Renderer.Draw(onLayer);
            Renderer.KeepsFadedPicturesOnTheCpu = true;
            growing.Add((layers, MostOff(kept, throughLayer)));
        }
        Assert.All(growing, frame => Assert.Equal(0, frame.Layers));
        Assert.All(growing[1..3], frame => Assert.InRange(frame.Off, 2, 64));
        Assert.InRange(growing[3].Off, 0, 1);
    }

    [Fact]
    public void Labels_fading_as_their_window_pops_are_drawn_from_one_page_and_look_as_their_pictures_alone_do()
    {
        Camera.Background = new Color(0.2f, 0.3f, 0.4f);
        // A row of outlined labels growing from frame to frame as they fade, as a window's do as it pops open, and then hidden.
        List<string> Frames(bool onPages, List<SKBitmap> shots)
        {
            var window = new Node("Window");
            for (var i = 0; i < 4; i++)
            {
                new Node("Label", window) { Size = new(40, 30), LocalPosition = new(-75 + 50 * i, 10) }.Add(
                    new Text
                    {
                        Style = "plain",
                        Value = $"{i + 7}",
                        Outline = new Color(0.1f, 0.4f, 0.1f),
                    }
                );
            }
            Renderer.KeepsLetterPicturesOnTheCpu = onPages;
            List<string> frames = [];
            for (var frame = 0; frame < 7; frame++)
            {
                (window.Scale, window.Alpha) = (new(0.8f + 0.05f * frame), frame < 3 ? 0.6f : 0);
                Step();
                var shot = new SKBitmap(Screen.Width, Screen.Height);
                using (var canvas = new SKCanvas(shot))
                    Renderer.Draw(canvas);
                shots.Add(shot);
                var counts = Renderer.LastCounts;
                frames.Add($"{counts.TextureChanges} changes, {counts.Layers} layers, {Renderer.KeptLetterPictures} kept");
            }
            window.DestroyNow();
            return frames;
        }

        (Renderer.GathersRunsOnTheCpu, Renderer.KeepsFadedPicturesOnTheCpu) = (true, true);
        List<SKBitmap> alone = [],
            paged = [];
        try
        {
            var (apart, together) = (Frames(onPages: false, alone), Frames(onPages: true, paged));
            // Each label's picture of its own parts the frame at every label; on a page, they are one run from the frame after
            // they are made, and go with their labels.
            Assert.Equal(
                [
                    "4 changes, 0 layers, 0 kept",
                    "4 changes, 0 layers, 0 kept",
                    "4 changes, 0 layers, 0 kept",
                    "0 changes, 0 layers, 0 kept",
                    "0 changes, 0 layers, 0 kept",
                    "0 changes, 0 layers, 0 kept",
                    "0 changes, 0 layers, 0 kept",
                ],
                apart
            );
            Assert.Equal(
                [
                    "4 changes, 0 layers, 4 kept",
                    "1 changes, 0 layers, 4 kept",
                    "1 changes, 0 layers, 4 kept",
                    "0 changes, 0 layers, 4 kept",
                    "0 changes, 0 layers, 4 kept",
                    "0 changes, 0 layers, 4 kept",
                    "0 changes, 0 layers, 0 kept",
                ],
                together
            );
            // Shrunk from a place on a page rather than from a picture alone, the filter's sums may round a few levels apart at
            // the letters' edges.
            Assert.All(alone.Zip(paged), pair => Assert.InRange(MostOff(pair.First, pair.Second), 0, 8));
        }
        finally
        {
            (Renderer.GathersRunsOnTheCpu, Renderer.KeepsFadedPicturesOnTheCpu, Renderer.KeepsLetterPicturesOnTheCpu) = (
                false,
                false,
                false
            );
            foreach (var shot in alone.Concat(paged))
                shot.Dispose();
        }
    }

    [Theory]
    [InlineData("<Scale keys=\"0:0.8 0.3:1.02 0.4:1\" ease=\"linear\" />")]
    [InlineData("")]
    public void A_window_readies_the_pictures_of_its_labels_so_that_its_first_frames_draw_them_from_a_page(string pop)
    {
        // A window that fades in, popping open or not, with outlined labels on it, and another label that stands beside it.
        var window = new Node("Window").Add(new ShownWhenReady());
        for (var i = 0; i < 4; i++)
        {
            new Node("Label", window.Node) { Size = new(40, 30), LocalPosition = new(-75 + 50 * i, 10) }.Add(
                new Text
                {
                    Style = "plain",
                    Value = $"{i + 7}",
                    Outline = new Color(0.1f, 0.4f, 0.1f),
                }
            );
        }
        var clips = $"""<Animator><State name="in"><Alpha keys="0:0.2 0.3:1" />{pop}</State></Animator>""";
        window.Node.Add(new Animator { Clips = ClipSet.Parse("Open", clips) }).Play("in");

        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        (Renderer.GathersRunsOnTheCpu, Renderer.KeepsFadedPicturesOnTheCpu, Renderer.KeepsLetterPicturesOnTheCpu) = (
            true,
            true,
            true
        );
        List<DrawCounts> frames = [];
        try
        {
            for (var frame = 0; frame < 30; frame++)
            {
                Step();
                Renderer.Draw(canvas);
                frames.Add(Renderer.LastCounts);
            }
        }
        finally
        {
            (Renderer.GathersRunsOnTheCpu, Renderer.KeepsFadedPicturesOnTheCpu, Renderer.KeepsLetterPicturesOnTheCpu) = (
                false,
                false,
                false
            );
        }
        // Held back for a frame while it is readied, and then drawn from one page in every frame, a picture a label, through no
        // layer: made in its first frames, the labels' pictures, each a picture of its own until the next frame, parted the run
        // at every label, and once whole the labels went as letters as long as they grew.
        Assert.Equal(0, frames[0].Draws);
        Assert.All(frames[1..], counts => Assert.Equal((4, 1, 0), (counts.Draws, counts.TextureChanges, counts.Layers)));
    }

    [Fact]
    public void A_still_label_is_drawn_from_a_picture_of_its_letters_that_looks_as_the_letters_do_and_joins_the_run()
    {
        Camera.Background = new Color(0.2f, 0.3f, 0.4f);
        TextStyles.Define(
            "dropped",
            new TextStyle
            {
                Font = null,
                Size = 18,
                Shadow = new Color(0, 0, 0, 0.7f),
            }
        );
        var sheet = Pixels(
            2,
            [new Color(1, 1, 1, 0.9f), new Color(1, 0.8f, 0.6f, 0.5f), new Color(0.7f, 1, 1, 0.7f), Color.White]
        );
        // Plates under and between the labels, drawn from one picture, which the letters part into runs.
        for (var i = 0; i < 3; i++)
            Box(new Color(1, 0.6f, 0.2f, 0.8f), size: 60, x: -60 + 60 * i, y: 40 - 40 * i).Sprite = sheet;
        var board = new Node("Board") { LocalPosition = new(0.3f, -0.6f) };
        Text Label(string name, Vector2 at, Text text)
        {
            new Node(name, board) { Size = new(120, 40), LocalPosition = at }.Add(text);
            return text;
        }
        var edge = new Color(0.1f, 0.4f, 0.1f);
        Label(
            "Counter",
            new(-40, 70),
            new Text
            {
                Style = "plain",
                Value = "1,500",
                Outline = edge,
            }
        );
        var plain = Label("Plain", new(-20, 25), new Text { Style = "plain", Value = "Level 12" });
        var outlined = Label(
            "Outlined",
            new(0, -20),
            new Text
            {
                Style = "plain",
                Value = "Coins 1,250",
                Outline = edge,
            }
        );
        Label("Small", new(20, -65), new Text { Style = "plain", Value = "3/5" });
        Label("Dropped", new(-45, -75), new Text { Style = "dropped", Value = "Quest" });
        (string Change, Action Make)[] changes =
        [
            ("first shown", () => { }),
            ("moved by whole pixels", () => board.LocalPosition += new Vector2(7, -3)),
            ("moved off the grid", () => board.LocalPosition += new Vector2(0.45f, 0.2f)),
            ("relabelled", () => plain.Value = "Level 13"),
            ("recoloured", () => outlined.Color = new Color(1, 0.9f, 0.3f)),
            ("zoomed", () => board.Scale = new Vector2(1.25f)),
            ("faded", () => board.Alpha = 0.6f),
            ("hidden", () => plain.Enabled = false),
            // Where units come to pixels unevenly, a letter may lie within a hair of a quarter of a pixel, and a picture drawn
            // under a matrix moved to its own corner puts it a quarter of a pixel off: as the counter's "1" does here.
            (
                "on a larger screen",
                () =>
                    (Screen.Size, board.LocalPosition, board.Scale, board.Alpha) = (new(1024, 768), new(1.25f, 0), Vector2.One, 1)
            ),
        ];

        Renderer.GathersRunsOnTheCpu = true;
        List<string> seen = [];
        foreach (var (change, make) in changes)
        {
            make();
            Step();
            using var kept = new SKBitmap(Screen.Width, Screen.Height);
            using var asLetters = new SKBitmap(Screen.Width, Screen.Height);
            using var onKept = new SKCanvas(kept);
            using var onLetters = new SKCanvas(asLetters);
            Renderer.KeepsLetterPicturesOnTheCpu = false;
            Renderer.Draw(onLetters);
            var handedAsLetters = Renderer.LastCounts.Handed;
            Renderer.KeepsLetterPicturesOnTheCpu = true;
            List<string> frames = [];
            for (var frame = 0; frame < 3; frame++)
            {
                Renderer.Draw(onKept);
                var fewer = handedAsLetters - Renderer.LastCounts.Handed;
                // Laid over what lies behind them in one go rather than draw by draw, the letters may round a level or two apart.
                var off = MostOff(kept, asLetters);
                frames.Add($"{Renderer.KeptLetterPictures} kept, {fewer} fewer calls, {(off <= 2 ? "alike" : $"{off} off")}");
            }
            seen.Add($"{change}: {string.Join("; ", frames)}");
        }
        Renderer.KeepsLetterPicturesOnTheCpu = false;

        // Still for a frame, a label's picture is made, and later frames draw it among the others on their page in one go; what
        // counts, pops or drifts off the grid goes as letters, and a label gone undrawn for a few frames lets its picture go. A
        // plain label with a dropped copy fades draw by draw, which its picture would not, and so goes as letters while it fades.
        string[] wanted =
        [
            "first shown: 0 kept, 0 fewer calls, alike; 5 kept, 0 fewer calls, alike; 5 kept, 7 fewer calls, alike",
            "moved by whole pixels: 4 kept, 5 fewer calls, alike; 5 kept, 5 fewer calls, alike; 5 kept, 7 fewer calls, alike",
            "moved off the grid: 0 kept, 0 fewer calls, alike; 5 kept, 0 fewer calls, alike; 5 kept, 7 fewer calls, alike",
            "relabelled: 4 kept, 6 fewer calls, alike; 5 kept, 6 fewer calls, alike; 5 kept, 7 fewer calls, alike",
            "recoloured: 4 kept, 5 fewer calls, alike; 5 kept, 5 fewer calls, alike; 5 kept, 7 fewer calls, alike",
            "zoomed: 0 kept, 0 fewer calls, alike; 5 kept, 0 fewer calls, alike; 5 kept, 7 fewer calls, alike",
            "faded: 4 kept, 5 fewer calls, alike; 4 kept, 5 fewer calls, alike; 4 kept, 5 fewer calls, alike",
            "hidden: 4 kept, 4 fewer calls, alike; 4 kept, 4 fewer calls, alike; 3 kept, 4 fewer calls, alike",
            "on a larger screen: 0 kept, 0 fewer calls, alike; 4 kept, 0 fewer calls, alike; 4 kept, 6 fewer calls, alike",
        ];
        Assert.Equal(wanted, seen);
    }

    /// <summary>A graphic whose <see cref="Graphic.Look"/> tells nothing of what it draws.</summary>
    private sealed class Scribble : Graphic
    {
        protected internal override void Draw(Painter painter) => painter.DrawRect(Node.Rect, Color.Red);
    }

    [Fact]
    public void A_hole_opens_its_own_mask_and_nothing_else()
    {
        var board = Box(Color.Blue, size: 200);
        var mask = new Node("Mask") { Size = new(200) }.Add<Mask>();
        var shade = Box(Color.Red, mask.Node, size: 200);
        var hole = new Node("Hole", mask.Node) { Size = new(80) }.Add<Hole>();
        var hand = Box(Color.Green, mask.Node, size: 20, x: 20);
        AssertFront(board);
        AssertFront(hand, 20, 0);
        AssertFront(shade, 60, 0);

        hole.Enabled = false;
        AssertFront(shade);
    }

    [Fact]
    public void A_still_label_whose_picture_finds_no_room_goes_as_letters_without_drawing_its_picture_again_in_every_frame()
    {
        // More large labels than the CPU's page of letter pictures holds: those that come later find no room on it.
        for (var i = 0; i < 40; i++)
        {
            new Node($"Label{i}")
            {
                Size = new(120, 40),
                LocalPosition = new(-200 + 100 * (i % 5), -210 + 60 * (i / 5)),
                Scale = new(2.5f),
            }.Add(
                new Text
                {
                    Style = "plain",
                    Value = $"Coins {i},250",
                    Outline = Color.Red,
                }
            );
        }
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        (Renderer.GathersRunsOnTheCpu, Renderer.KeepsLetterPicturesOnTheCpu) = (true, true);
        try
        {
            Step();
            for (var frame = 0; frame < 3; frame++)
                Renderer.Draw(canvas);
            var kept = Renderer.KeptLetterPictures;

            var before = GC.GetAllocatedBytesForCurrentThread();
            Step();
            Renderer.Draw(canvas);

            Assert.Equal((0L, kept), (GC.GetAllocatedBytesForCurrentThread() - before, Renderer.KeptLetterPictures));
            Assert.True(kept is > 0 and < 40, $"{kept} kept");
        }
        finally
        {
            (Renderer.GathersRunsOnTheCpu, Renderer.KeepsLetterPicturesOnTheCpu) = (false, false);
        }
    }

    [Fact]
    public void A_counter_that_changes_at_rest_lays_out_and_pictures_each_new_text_without_waste()
    {
        var counter = new Text
        {
            Style = "plain",
            Value = "0:59",
            Outline = Color.Red,
        };
        new Node("Counter") { Size = new(120, 40), LocalPosition = new(20, -30) }.Add(counter);
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        (Renderer.GathersRunsOnTheCpu, Renderer.KeepsLetterPicturesOnTheCpu) = (true, true);
        try
        {
            List<long> making = [];
            List<long> relaid = [];
            for (var second = 59; second > 50; second--)
            {
                counter.Value = $"0:{second}";
                Step();
                // Laid out and drawn as letters, then still: its picture is made, and then drawn from.
                var relaying = GC.GetAllocatedBytesForCurrentThread();
                Renderer.Draw(canvas);
                relaid.Add(GC.GetAllocatedBytesForCurrentThread() - relaying);
                var before = GC.GetAllocatedBytesForCurrentThread();
                Renderer.Draw(canvas);
                making.Add(GC.GetAllocatedBytesForCurrentThread() - before);
                Renderer.Draw(canvas);
                Assert.Equal(1, Renderer.KeptLetterPictures);
            }

            // The first picture makes the surface that the later ones are drawn on: each of those takes a snapshot and its place on
            // the page, some 500 bytes of the library's wrappers, where a surface of its own came to 2.4 KB.
            Assert.All(making.Skip(1), bytes => Assert.InRange(bytes, 0, 1024));
            // Laying the new text out and drawing it as letters takes its letters, lines and blobs, about 5 KB here: 7.5 KB where
            // its text went through the reader of tags and its letters through queries.
            Assert.InRange(relaid.Order().ElementAt(relaid.Count / 2), 0, 6 * 1024);
        }
        finally
        {
            (Renderer.GathersRunsOnTheCpu, Renderer.KeepsLetterPicturesOnTheCpu) = (false, false);
        }
    }

    [Fact]
    public void A_still_frame_of_two_thousand_nodes_allocates_nothing_and_skips_what_is_out_of_view()
    {
        var sprite = Pixels(1, [Color.White]);
        var list = new Node { Size = new(200) }.Add(new Mask { Softness = new(8), CornerRadius = 8 });
        List<Ticker> tickers = [];
        for (var i = 0; i < 1000; i++)
        {
            var image = Box(Color.Yellow, list.Node, size: 20, x: i < 60 ? i : 5000);
            if (i % 100 == 0)
                tickers.Add(image.Node.Add<Ticker>());
            (image.Sprite, image.Type, image.Material) = (sprite, (ImageType)(i % 5), i % 2 == 0 ? Material.Grey : null);
            (image.FillMethod, image.FillAmount) = (FillMethod.Radial, 0.5f);
            new Node("Label", image.Node) { Alpha = 0.9f }.Add(
                new Text
                {
                    Style = "plain",
                    Value = "12",
                    Outline = Color.Red,
                }
            );
        }
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        Input.Feed.Move(At(0, 0));
        Step();
        Assert.Equal(120, Renderer.Draw(canvas));

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step();
        Renderer.Draw(canvas);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(tickers, ticker => Assert.Equal(2, ticker.Ticks));
    }

    [Fact]
    public void A_plain_fill_over_the_whole_screen_hides_what_lies_under_it_from_a_live_frame()
    {
        var under = Box(Color.Red);
        var cover = Box(Color.Green, size: 400);
        var over = Box(Color.Blue, size: 20);
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);

        Assert.Equal(2, Renderer.Draw(canvas));
        Assert.Equal(2, Renderer.LastCounts.Draws);
        AssertShows(Color.Green, 40, 40);
        AssertShows(Color.Blue, 0, 0);

        // One that leaves a sliver of the screen, is see-through, or is a picture rather than a fill hides nothing.
        foreach (
            var uncovering in new Action[]
            {
                () => cover.Node.Size = new(190),
                () => cover.Color = Color.Green.WithAlpha(0.99f),
                () => cover.Sprite = Pixels(1, [Color.Green]),
            }
        )
        {
            (cover.Node.Size, cover.Color, cover.Sprite) = (new(400), Color.Green, null);
            uncovering();
            Assert.Equal(3, Renderer.Draw(canvas));
        }
        under.Node.Size = new(300);
        cover.Enabled = false;
        Assert.Equal(2, Renderer.Draw(canvas));
        _ = over;
    }

    [Fact]
    public void A_frame_opaque_in_its_middle_hides_what_lies_wholly_under_that_middle_from_a_live_frame()
    {
        var under = Box(Color.Red, size: 20);
        var straddling = Box(Color.Red, size: 20, x: 40);
        var frame = Box(Color.White);
        (frame.Sprite, frame.Type, frame.OpaqueMiddle) = (
            Pixels(30, [.. Enumerable.Repeat(Color.Green, 900)], new Border(10, 10, 10, 10)),
            ImageType.Sliced,
            true
        );
        var over = Box(Color.Blue, size: 10);
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);

        Assert.Equal(3, Renderer.Draw(canvas));
        using (var shot = Renderer.Screenshot())
            Assert.Equal(0, MostOff(bitmap, shot));

        // One that is see-through, turned, or not said to be opaque hides nothing; nor does one drawn before what it would hide.
        foreach (
            var uncovering in new Action[]
            {
                () => frame.Node.Alpha = 0.99f,
                () => frame.Color = Color.White.WithAlpha(0.99f),
                () => frame.Node.Rotation = 10,
                () => frame.OpaqueMiddle = false,
                () => under.Node.SiblingIndex = int.MaxValue,
            }
        )
        {
            (frame.Node.Alpha, frame.Color, frame.Node.Rotation, frame.OpaqueMiddle) = (1, Color.White, 0, true);
            uncovering();
            Step();
            Assert.Equal(4, Renderer.Draw(canvas));
        }
        _ = (straddling, over);
    }

    [Fact]
    public void What_a_frames_opaque_middle_hides_in_part_is_drawn_only_round_it_and_looks_as_it_did()
    {
        Renderer.GathersRunsOnTheCpu = true;
        // A picture and a fill that reach out of the middle on every side, and a fill turned: that one is drawn whole.
        var ground = Box(Color.White, size: 196);
        ground.Sprite = Pixels(4, [.. Enumerable.Range(0, 16).Select(i => new Color(i / 16f, 0.5f, 1 - i / 16f))]);
        var veil = Box(Color.Black.WithAlpha(0.5f), size: 196);
        var turned = Box(Color.Red, size: 150);
        turned.Node.Rotation = 10;
        var frame = Box(Color.White, size: 180);
        (frame.Sprite, frame.Type, frame.OpaqueMiddle) = (
            Pixels(30, [.. Enumerable.Repeat(Color.Green, 900)], new Border(10, 10, 10, 10)),
            ImageType.Sliced,
            true
        );
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        using var counts = new SKBitmap(new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Alpha8));
        using var countsCanvas = new SKCanvas(counts);
        using var overdraw = new SKOverdrawCanvas(countsCanvas);
        int DrawnOver(float x, float y) => counts.GetPixel((int)At(x, y).X, Screen.Height - 1 - (int)At(x, y).Y).Alpha;

        Renderer.Draw(canvas);
        using (var shot = Renderer.Screenshot())
            Assert.Equal(0, MostOff(bitmap, shot));
        Renderer.Draw(overdraw);
        // Over the cleared screen, the middle has the turned fill and the frame's middle drawn on it; the frame's border has the
        // ground, the veil and itself, as the screen beyond the frame has the ground and the veil.
        Assert.Equal((3, 4, 3), (DrawnOver(0, 0), DrawnOver(84, 0), DrawnOver(95, 0)));
        _ = (ground, veil);
    }

    private const int MostOffOnTheCpu = 8;

    /// <summary>
    /// Draws the screen with every picture alone and then with runs gathered, as a device has them: what each drew, and the most
    /// that a pixel differs between the two.
    /// </summary>
    private static (DrawCounts Apart, DrawCounts Together, int MostOff) DrawnApartAndTogether()
    {
        using var apart = new SKBitmap(Screen.Width, Screen.Height);
        using var together = new SKBitmap(Screen.Width, Screen.Height);
        using (var onApart = new SKCanvas(apart))
            Renderer.Draw(onApart);
        var drawnApart = Renderer.LastCounts;
        Renderer.GathersRunsOnTheCpu = true;
        using (var onTogether = new SKCanvas(together))
            Renderer.Draw(onTogether);
        return (drawnApart, Renderer.LastCounts, MostOff(apart, together));
    }

    /// <summary>The most that a colour channel of a pixel differs between two pictures of the screen.</summary>
    private static int MostOff(SKBitmap one, SKBitmap other)
    {
        var worst = 0;
        for (var y = 0; y < Screen.Height; y++)
        for (var x = 0; x < Screen.Width; x++)
        {
            var (a, b) = (one.GetPixel(x, y), other.GetPixel(x, y));
            worst = Math.Max(worst, new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue }.Max(Math.Abs));
        }
        return worst;
    }

    [Fact]
    public void Pictures_gathered_into_runs_look_as_they_do_drawn_one_by_one_and_allocate_nothing()
    {
        Camera.Background = new Color(0.2f, 0.3f, 0.4f);
        const int Side = 32;
        var sheet = Pixels(
            Side,
            [
                .. Enumerable
                    .Range(0, Side * Side)
                    .Select(at => new Color(at % Side / (float)Side, at / Side / (float)Side, 0.5f, 0.3f + at % 7 / 10f)),
            ],
            new Border(8, 8, 8, 8)
        );
        // A run with a picture turned, mirrored or tinted goes as a mesh; one upright and only faded, over rectangles.
        var (turned, faded, mirrored) = (
            new Node { Rotation = 30 },
            new Node { Alpha = 0.6f },
            new Node { Scale = new(-1, 1), LocalPosition = new(70, 20) }
        );
        Image[] images =
        [
            Box(Color.White, size: 150),
            Box(new Color(1, 0.5f, 0.2f), turned, size: 90, x: 20),
            Box(new Color(0.3f, 1, 0.6f, 0.5f), faded, size: 40, x: -30, y: 25),
            Box(Color.White.WithAlpha(0.8f), size: 60, x: 40, y: -40),
            Box(new Color(0.5f, 0.5f, 1), size: 32, x: -50, y: -30),
            Box(Color.White, size: 50, y: 60),
            Box(new Color(1, 1, 0.5f), turned, size: 40, x: -60),
            Box(Color.White, size: 30, x: 60, y: 60),
            Box(Color.White.WithAlpha(0.9f), mirrored, size: 44, x: 12),
            Box(Color.White, size: 36, x: 75, y: -10),
        ];
        foreach (var image in images)
            image.Sprite = sheet;
        (images[2].Type, images[4].Type) = (ImageType.Sliced, ImageType.Sliced);
        (images[3].Material, images[7].Material) = (Material.Additive, Material.Additive);
        images[5].Material = Material.Grey;
        var label = new Node("Label", faded).Add(
            new Text
            {
                Style = "plain",
                Value = "12",
                Outline = Color.Red,
            }
        );
        var masked = new Node("Mask") { Size = new(120), LocalPosition = new(30, 30) }.Add(new Mask { Softness = new(10) });
        foreach (var tint in new[] { Color.White, new Color(0.2f, 0.9f, 1, 0.7f) })
            Box(tint, masked.Node, size: 70, x: 10).Sprite = sheet;
        _ = label;
        Step();

        using var apart = new SKBitmap(Screen.Width, Screen.Height);
        using var together = new SKBitmap(Screen.Width, Screen.Height);
        using var onApart = new SKCanvas(apart);
        using var onTogether = new SKCanvas(together);
        Renderer.Draw(onApart);
        var drawnApart = Renderer.LastCounts;
        Renderer.GathersRunsOnTheCpu = true;
        Renderer.Draw(onTogether);
        var drawnTogether = Renderer.LastCounts;

        Assert.Equal(drawnApart.Draws, drawnTogether.Draws);
        Assert.True(drawnTogether.Handed < drawnApart.Handed - 5, $"{drawnTogether} against {drawnApart}");
        var worst = MostOff(apart, together);
        // The CPU filters a picture stretched over a rectangle with coarser fractions than one over a mesh, a few levels apart at
        // most; a tint, blend or order gone wrong is off by far more.
        Assert.True(worst <= MostOffOnTheCpu, $"A pixel is {worst} off.");

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step();
        Renderer.Draw(onTogether);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Graded_pictures_go_in_runs_of_one_grading_and_tint_and_look_as_they_do_drawn_one_by_one()
    {
        Camera.Background = new Color(0.2f, 0.3f, 0.4f);
        const int Side = 8;
        var sheet = Pixels(
            Side,
            [
                .. Enumerable
                    .Range(0, Side * Side)
                    .Select(at => new Color(at % Side / (float)Side, 0.9f - at / Side / 10f, 0.3f, 0.4f + at % 5 / 8f)),
            ]
        );
        var haze = new Material { Saturation = 0.15f, Value = 1.2f };
        var orange = new Color(1, 0.6f, 0.3f);
        (Color Tint, Material? Material)[] looks =
        [
            // Grey three times, once fainter and once fainter still: one run, the opacity at the corners.
            (Color.White, Material.Grey),
            (Color.White.WithAlpha(0.5f), Material.Grey),
            (Color.White.WithAlpha(0.8f), Material.Grey),
            // A tint's colour is part of the grading: another run.
            (orange, Material.Grey),
            (orange.WithAlpha(0.7f), Material.Grey),
            // Pictures that keep their colours are a run of their own.
            (Color.White, null),
            (Color.White, null),
            // A flash's overlay, and a haze that brightens, held within range as a tinted picture drawn alone holds it.
            (Color.White, Material.Flash(Color.Red, 0.5f)),
            (Color.White, haze),
            (orange, haze),
        ];
        foreach (var (look, at) in looks.Select((look, at) => (look, at)))
        {
            var box = Box(look.Tint, size: 40, x: -110 + 24 * at, y: at % 2 * 20);
            (box.Sprite, box.Material) = (sheet, look.Material);
        }
        Step();

        var (drawnApart, drawnTogether, worst) = DrawnApartAndTogether();
        Assert.Equal((10, 10, 6), (drawnApart.Handed, drawnTogether.Draws, drawnTogether.Handed));
        Assert.True(worst <= MostOffOnTheCpu, $"A pixel is {worst} off.");
    }

    [Fact]
    public void Plates_with_labels_go_as_one_run_and_a_picture_over_a_label_still_covers_it()
    {
        // One colour, so that filtering cannot tell a mesh from a picture drawn alone: only the order can.
        var sheet = Pixels(1, [Color.White]);
        for (var i = 0; i < 4; i++)
        {
            var plate = Box(new Color(0.4f + i / 10f, 0.5f, 0.9f), size: 40, x: -75 + 50 * i, y: 40);
            plate.Sprite = sheet;
            new Node("Label", plate.Node) { Size = new(40, 30) }.Add(
                new Text
                {
                    Style = "plain",
                    Value = "8",
                    Outline = Color.Red,
                }
            );
        }
        // Drawn after every label, over the first plate's.
        var cover = Box(Color.Green, size: 24, x: -75, y: 40);
        cover.Sprite = sheet;
        Step();

        var (drawnApart, drawnTogether, worst) = DrawnApartAndTogether();
        Assert.Equal(drawnApart.Draws, drawnTogether.Draws);
        // The plates, then their labels, then the cover: where each label parted the plates, it came to nine.
        Assert.Equal((9, 3), (drawnApart.TextureChanges, drawnTogether.TextureChanges));
        Assert.True(worst <= MostOffOnTheCpu, $"A pixel is {worst} off.");
    }

    [Fact]
    public void A_shape_drawn_after_waiting_letters_keeps_its_own_colour()
    {
        // The letters wait for pictures to gather beside them; the box is no picture, so the letters go before it.
        new Node("Label") { Size = new(80, 40), LocalPosition = new(-50, 60) }.Add(
            new Text
            {
                Style = "plain",
                Value = "8",
                Color = Color.Red,
                Outline = Color.Green,
            }
        );
        Box(Color.Blue, size: 60, x: 40, y: -40);
        Step();

        Renderer.GathersRunsOnTheCpu = true;
        try
        {
            AssertShows(Color.Blue, 40, -40);
        }
        finally
        {
            Renderer.GathersRunsOnTheCpu = false;
        }
    }

    [Fact]
    public void An_edge_and_its_dropped_copy_of_one_colour_go_as_one_draw_and_look_as_two()
    {
        // See-through, so that the copy under the edge shows where the two overlap, and only where a copy lies lowered as before.
        var edge = new Color(0.9f, 0.1f, 0.1f, 0.6f);
        TextStyles.Define(
            "edged",
            new TextStyle
            {
                Font = null,
                Size = 40,
                Outline = edge,
            }
        );
        // A copy of another colour, if only by a hair, goes apart: the edge as two draws, as every edge went before.
        TextStyles.Define(
            "edged apart",
            new TextStyle
            {
                Font = null,
                Size = 40,
                Outline = edge,
                Shadow = edge with { B = 0.11f },
            }
        );
        var label = new Node("Label") { Size = new(200, 60) }.Add(new Text { Style = "edged", Value = "Agy" });
        Step();

        using var together = new SKBitmap(Screen.Width, Screen.Height);
        using var apart = new SKBitmap(Screen.Width, Screen.Height);
        using (var canvas = new SKCanvas(together))
            Renderer.Draw(canvas);
        var drawnTogether = Renderer.LastCounts.Draws;
        label.Style = "edged apart";
        Step();
        using (var canvas = new SKCanvas(apart))
            Renderer.Draw(canvas);

        Assert.Equal((2, 3), (drawnTogether, Renderer.LastCounts.Draws));
        Assert.True(MostOff(together, apart) <= 1, $"A pixel is {MostOff(together, apart)} off.");
    }

    /// <summary>Something that does a little every frame, as figures, lists and canvases do.</summary>
    private sealed class Ticker : Component
    {
        public int Ticks { get; private set; }

        protected override void OnUpdate() => Ticks++;
    }

    private static void AssertFront(Image image, float x = 0, float y = 0)
    {
        AssertShows(image.Color, x, y);
        Assert.Same(image, Input.HitTest(At(x, y))?.Graphic);
    }
}

using SkiaSharp;

namespace Bramblewood.Engine.Tests;

public class TileCacheTests : StageTest
{
    [Theory]
    [InlineData(100, 0, 0)]
    [InlineData(100, 37.25f, -81.5f)]
    [InlineData(61, 900, 640)]
    [InlineData(250, -3000, 2200)]
    public void Tiles_show_what_the_graphic_draws_itself(float cameraSize, float x, float y)
    {
        var ground = Field.Create();
        Camera.Size = cameraSize;
        Camera.Node.Position = new(x, y);

        ground.IsTiled = false;
        using var drawn = Renderer.Screenshot();
        ground.IsTiled = true;
        using var tiled = Renderer.Screenshot();
        // Tiles go in a run as pictures do, placed in the canvas's pixels.
        Renderer.GathersRunsOnTheCpu = true;
        using var tiledInRuns = Renderer.Screenshot();

        Assert.True(ground.Tiles.TilesDrawn > 0);
        Assert.True(Differing(drawn, tiled) <= 2, $"{Differing(drawn, tiled)} pixels differ");
        Assert.True(Differing(drawn, tiledInRuns) <= 2, $"{Differing(drawn, tiledInRuns)} pixels differ in runs");
    }

    [Theory]
    [InlineData(1.07f)]
    [InlineData(1.18f)]
    public void A_screenshot_after_a_zoom_in_draws_its_tiles_at_the_view_s_own_detail(float zoom)
    {
        // Live frames make their tiles, and the view then zooms in by less than a step, as a window grown taller does.
        var ground = Field.Create();
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        for (var frame = 0; frame < 4; frame++)
            Renderer.Draw(canvas);
        Camera.Size /= zoom;

        using var tiled = Renderer.Screenshot();
        ground.IsTiled = false;
        using var drawn = Renderer.Screenshot();

        Assert.True(Differing(drawn, tiled) <= 2, $"{Differing(drawn, tiled)} pixels differ");
    }

    [Fact]
    public void Tiles_are_drawn_again_only_for_a_new_zoom_or_a_new_picture()
    {
        var ground = Field.Create();
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        // A live frame makes a few tiles at a time.
        var made = -1;
        while (made != ground.Tiles.TilesDrawn)
        {
            made = ground.Tiles.TilesDrawn;
            Renderer.Draw(canvas);
        }

        Camera.Node.Position = new(6, 4);
        Renderer.Draw(canvas);
        Renderer.Draw(canvas);
        Assert.Equal(made, ground.Tiles.TilesDrawn);

        Camera.Size = 60;
        Renderer.Draw(canvas);
        Assert.True(ground.Tiles.TilesDrawn > made);

        made = ground.Tiles.TilesDrawn;
        ground.Tiles.Invalidate();
        Renderer.Draw(canvas);
        Assert.True(ground.Tiles.TilesDrawn > made);
    }

    [Theory]
    [InlineData(3000, -500, 300)]
    [InlineData(0, 0, 420)]
    public void A_view_that_jumps_or_zooms_is_drawn_whole_at_once_while_its_tiles_come_a_few_a_frame(float x, float y, float size)
    {
        // Dozens of tiles meet the view.
        (Screen.Size, Camera.Size) = (new Vector2(1100, 600), 300);
        var ground = Field.Create();
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        for (var frame = 0; frame < 30; frame++)
            Renderer.Draw(canvas);

        (Camera.Node.Position, Camera.Size) = (new(x, y), size);
        using var first = new SKBitmap(Screen.Width, Screen.Height);
        using var firstCanvas = new SKCanvas(first);
        List<int> made = [];
        for (var frame = 0; frame < 30; frame++)
        {
            var before = ground.Tiles.TilesDrawn;
            Renderer.Draw(frame == 0 ? firstCanvas : canvas);
            made.Add(ground.Tiles.TilesDrawn - before);
        }

        Assert.All(made, tiles => Assert.InRange(tiles, 0, TileCache.MadeInAFrame));
        Assert.True(made.Sum() > TileCache.MadeInAFrame);
        Assert.Equal(0, made[^1]);
        Assert.False(Renderer.IsWaitingForPictures);
        using var shot = Renderer.Screenshot();
        Assert.True(Differing(shot, first) <= 2, $"{Differing(shot, first)} pixels differ");
    }

    [Fact]
    public void Tiles_made_again_after_a_zoom_leave_little_garbage_each()
    {
        // Dozens of tiles meet the view, and each frame after the zoom lets a few be made again.
        (Screen.Size, Camera.Size) = (new Vector2(1100, 600), 300);
        var ground = Field.Create();
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        for (var frame = 0; frame < 30; frame++)
            Renderer.Draw(canvas);
        Camera.Size = 200;
        Renderer.Draw(canvas);

        var (made, bytes) = (0, 0L);
        for (var frame = 0; frame < 10; frame++)
        {
            var (tiles, before) = (ground.Tiles.TilesDrawn, GC.GetAllocatedBytesForCurrentThread());
            Renderer.Draw(canvas);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            made += ground.Tiles.TilesDrawn - tiles;
        }

        // A tile's own picture and its wrapper are some 100 bytes; a surface of its own for each, with its canvas, came to 1.8 KB.
        Assert.True(made > 2 * TileCache.MadeInAFrame, $"{made} made");
        Assert.True(bytes < made * 512, $"{bytes} bytes for {made} tiles");
    }

    [Fact]
    public void A_frame_on_a_device_draws_the_tiles_it_makes_from_the_next_frame_on_and_that_part_itself_meanwhile()
    {
        (Screen.Size, Camera.Size) = (new Vector2(1100, 600), 300);
        var ground = Field.Create();
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        using var shot = Renderer.Screenshot();

        // The draws of each frame from a view whose tiles are all to be made, until it has them all, and what each frame showed.
        (List<int> Draws, List<int> Made, int WorstDiffering) FramesAfterTheTilesGo(bool late)
        {
            Renderer.ShowsMadeTilesLateOnTheCpu = late;
            ground.Tiles.Invalidate();
            var (draws, made, worst) = (new List<int>(), new List<int>(), 0);
            for (var frame = 0; frame < 12; frame++)
            {
                var before = ground.Tiles.TilesDrawn;
                Renderer.Draw(canvas);
                draws.Add(Renderer.LastCounts.Draws);
                made.Add(ground.Tiles.TilesDrawn - before);
                worst = Math.Max(worst, Differing(shot, bitmap));
            }
            return (draws, made, worst);
        }
        var atOnce = FramesAfterTheTilesGo(late: false);
        var late = FramesAfterTheTilesGo(late: true);

        // Each makes the same tiles in the same frames, and shows the same picture in every frame.
        Assert.Equal(atOnce.Made, late.Made);
        Assert.True(late.Made[0] > 0 && late.Made[^1] == 0);
        Assert.True(atOnce.WorstDiffering <= 2 && late.WorstDiffering <= 2, $"{late.WorstDiffering} pixels differ");
        // The frame that makes tiles draws their squares itself rather than the tiles, and once all are made both draw tiles alone.
        Assert.True(late.Draws[0] > atOnce.Draws[0], $"{late.Draws[0]} draws against {atOnce.Draws[0]}");
        Assert.Equal(atOnce.Draws[^1], late.Draws[^1]);
    }

    [Fact]
    public void A_patch_over_the_ground_draws_from_its_tiles_and_keeps_those_beyond_it()
    {
        // The view's middle stands where four tiles meet, and each patch lies over one of them.
        var ground = Field.Create();
        Camera.Size = 61;
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        var made = -1;
        while (made != ground.Tiles.TilesDrawn)
        {
            made = ground.Tiles.TilesDrawn;
            Renderer.Draw(canvas);
        }

        Renderer.Draw(canvas, [new Rect(new(10, 10), new(40, 30)), new Rect(new(150, 160), new(190, 190))]);
        Renderer.Draw(canvas);

        Assert.Equal(made, ground.Tiles.TilesDrawn);
    }

    [Fact]
    public void Under_a_cover_the_ground_makes_its_tiles_a_few_a_frame_and_the_frame_it_lifts_from_finds_them_all()
    {
        // The view's corner stands where four tiles meet.
        var ground = Field.Create();
        var cover = Box(Color.Green, size: 400);
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);

        List<int> made = [];
        for (var frame = 0; frame < 8; frame++)
        {
            var before = ground.Tiles.TilesDrawn;
            Renderer.Draw(canvas);
            made.Add(ground.Tiles.TilesDrawn - before);
            Assert.Equal(made[^1], Renderer.LastCounts.Tiles);
        }
        Assert.All(made, tiles => Assert.InRange(tiles, 0, TileCache.MadeInAHiddenFrame));
        Assert.Equal(4, made.Sum());

        cover.Enabled = false;
        var all = ground.Tiles.TilesDrawn;
        Renderer.Draw(canvas);
        Assert.Equal(all, ground.Tiles.TilesDrawn);
        using var shot = Renderer.Screenshot();
        Assert.True(Differing(shot, bitmap) <= 2, $"{Differing(shot, bitmap)} pixels differ");
    }

    [Fact]
    public void Tiles_are_made_ahead_and_kept_no_further_than_half_a_tile_round_the_view()
    {
        List<Rect> made = [];
        List<int> heldWhileMaking = [];
        TileCache? tiles = null;
        tiles = new TileCache(
            (_, _) => true,
            (painter, area, _) =>
            {
                made.Add(area);
                heldWhileMaking.Add(tiles!.Held);
            }
        );
        new Node("Ground").Add(new Tiled(tiles));
        // A tile is 256 units wide, and the view's right edge lies a little short of a column of them: the area kept round the
        // view meets six by four tiles, here and a tile and a half to the right.
        (Screen.Size, Camera.Size, Camera.Node.Position) = (new Vector2(1100, 600), 300, new Vector2(200, 0));
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        void Settle()
        {
            made.Clear();
            for (var frame = 0; frame < 40; frame++)
                Renderer.Draw(canvas);
        }

        Settle();
        // A tile is made from its area and a pixel more on each side.
        var size = made[0].Size.X - 2 * Camera.UnitsPerPixel;
        var near = Camera.View.Grown(size / 2);
        Assert.All(made, area => Assert.True(area.Overlaps(near), $"{area} made beyond {near}"));

        // A pan of a tile and a half leaves the column that it passed out of reach: coming back makes it again.
        var start = Camera.Node.Position;
        Camera.Node.Position = start + new Vector2(1.5f * size, 0);
        Settle();
        Camera.Node.Position = start;
        Settle();
        Assert.Contains(made, area => area.Min.X < near.Min.X + size);
        // Those passed out of reach were let go of before the new ones were made, which took their places.
        Assert.All(heldWhileMaking, held => Assert.InRange(held, 0, 23));
    }

    [Fact]
    public void Tiles_ahead_of_the_view_are_made_only_while_a_page_has_room_for_them_and_give_their_places_to_those_in_view()
    {
        var tiles = new TileCache((_, _) => true, (painter, area, _) => painter.DrawRect(area, Color.White));
        new Node("Ground").Add(new Tiled(tiles));
        // A tile is 256 pixels wide at a unit a pixel: the view meets six by four tiles, the area kept round it seven by five,
        // more than a page holds.
        (Screen.Size, Camera.Size, Camera.Node.Position) = (new Vector2(1280, 720), 360, new Vector2(172, 100));
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        void Settle()
        {
            for (var frame = 0; frame < 40; frame++)
                Renderer.Draw(canvas);
        }

        Settle();
        Assert.Equal(TileCache.TilesOnAPage, tiles.Held);
        Assert.False(Renderer.IsWaitingForPictures);

        // Panning on, the tiles that come into view are made as those left behind, or the farthest of those ahead, give their
        // places back, and every tile in view is made.
        for (var step = 1; step <= 12; step++)
        {
            Camera.Node.Position += new Vector2(64, -32);
            Settle();
            Assert.InRange(tiles.Held, 15, TileCache.TilesOnAPage);
            Assert.False(Renderer.IsWaitingForPictures);
        }
    }

    [Fact]
    public void A_zoom_that_rests_while_the_view_pans_has_its_tiles_drawn_again_pixel_for_pixel()
    {
        List<Rect> made = [];
        var tiles = new TileCache((_, _) => true, (painter, area, _) => made.Add(area));
        new Node("Ground").Add(new Tiled(tiles));
        Camera.Size = 300;
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        for (var frame = 0; frame < 20; frame++)
            Renderer.Draw(canvas);

        // Zooming in makes the tiles a step finer than the view; a pan at that zoom, never still for a frame, lets them settle.
        Camera.Size = 250;
        for (var frame = 0; frame < 40; frame++)
        {
            if (frame == 14)
                made.Clear();
            Camera.Node.Position += new Vector2(12.5f, 3.25f);
            Renderer.Draw(canvas);
        }
        // A tile is made from its area and a pixel more on each side.
        var pixelForPixel = (TileCache.TilePixels + 2) * Camera.UnitsPerPixel;
        Assert.NotEmpty(made);
        Assert.All(made, area => Assert.Equal(pixelForPixel, area.Size.X, 0.01f));
    }

    [Fact]
    public void A_live_frame_makes_a_tile_only_once_the_pictures_of_all_that_it_is_made_from_are_decoded()
    {
        List<Rect> asked = [];
        List<Rect> made = [];
        var tiles = new TileCache(
            (area, _) =>
            {
                asked.Add(area);
                return true;
            },
            (painter, area, _) => made.Add(area)
        );
        new Node("Ground").Add(new Tiled(tiles));
        Camera.Size = 61;
        Camera.Node.Position = new(37.25f, -81.5f);
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        Renderer.Draw(canvas);

        Assert.NotEmpty(made);
        Assert.All(made, area => Assert.Contains(area, asked));
    }

    [Fact]
    public void A_tile_is_made_from_all_its_pictures_though_pictures_decoded_meanwhile_put_the_cache_over_its_bound()
    {
        // The ground's pictures were decoded a while ago, and no frame has drawn them since.
        var cache = new TextureCache(8 * Stamps.Bytes) { TrimsAsRunsStep = true };
        var ground = Stamps.Create(Pictures(Color.Red, 6, cache));
        for (var step = 0; step < 4; step++)
            cache.Stepped();

        // The view lies within the stamps' tile.
        Camera.Node.Position = new(100, -100);

        // While the tile is made, workers bring in a panel's pictures.
        var panel = Pictures(Color.Blue, 4, cache);
        ground.AfterFirstStamp = () =>
        {
            foreach (var picture in panel)
                _ = picture.Image;
        };
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        var onSight = ground.DecodedOnSight(() => Renderer.Draw(canvas));

        Assert.Null(ground.AfterFirstStamp);
        Assert.Empty(onSight);
    }

    private Texture[] Pictures(Color color, int count, TextureCache cache) =>
        [.. Enumerable.Range(0, count).Select(_ => FileOf(color, Stamps.Side, cache))];

    /// <summary>A graphic drawn from tiles alone.</summary>
    private sealed class Tiled(TileCache tiles) : Graphic
    {
        public override Rect Bounds => Rect.Around(Vector2.Zero, new Vector2(20000));

        protected internal override void Draw(Painter painter) => tiles.Draw(painter, Color);
    }

    private static int Differing(SKBitmap one, SKBitmap other)
    {
        var differing = 0;
        for (var y = 0; y < one.Height; y++)
        for (var x = 0; x < one.Width; x++)
        {
            var (a, b) = (one.GetPixel(x, y), other.GetPixel(x, y));
            if (Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))) > 20)
                differing++;
        }
        return differing;
    }

    /// <summary>
    /// A row of stamps from files of their own, all on one tile, decoded ahead as the ground's are: a ground whose pictures the
    /// texture cache may let go of.
    /// </summary>
    private sealed class Stamps : Graphic
    {
        public const int Side = 16;
        public const long Bytes = 4 * Side * Side;

        private Sprite[] sprites = [];

        public TileCache Tiles { get; private set; } = null!;

        public Texture[] Textures => [.. sprites.Select(sprite => sprite.Texture)];

        /// <summary>Runs once, in the middle of making a tile.</summary>
        public Action? AfterFirstStamp { get; set; }

        public override Rect Bounds => Rect.Around(Vector2.Zero, new Vector2(20000));

        public static Stamps Create(Texture[] pictures)
        {
            var stamps = new Node("Stamps").Add(new Stamps());
            stamps.Tiles = new TileCache(stamps.IsReady, stamps.DrawStamps);
            stamps.sprites = [.. pictures.Select(picture => new Sprite("stamp", picture, 1, new Vector2(0.5f)))];
            Texture.Warm(pictures).Wait();
            return stamps;
        }

        /// <summary>Those of the stamps' pictures that the code that drew them had to decode itself.</summary>
        public List<Texture> DecodedOnSight(Action draw)
        {
            List<Texture> seen = [];
            void Heard(Texture texture)
            {
                if (Textures.Contains(texture))
                    lock (seen)
                        seen.Add(texture);
            }
            Texture.DecodingOnSight += Heard;
            try
            {
                draw();
            }
            finally
            {
                Texture.DecodingOnSight -= Heard;
            }
            return seen;
        }

        protected internal override void Draw(Painter painter) => Tiles.Draw(painter, Color);

        private static Rect AreaOf(int stamp) => Rect.Around(new Vector2(20 + 12 * stamp, -50), new Vector2(Side));

        private bool IsReady(Rect area, float pixelsPerUnit) =>
            sprites
                .Index()
                .Where(entry => AreaOf(entry.Index).Overlaps(area))
                .All(entry => entry.Item.Texture.Prefetch(pixelsPerUnit / entry.Item.PixelsPerUnit));

        private void DrawStamps(Painter painter, Rect area, Color tint)
        {
            foreach (var (index, sprite) in sprites.Index().Where(entry => AreaOf(entry.Index).Overlaps(area)))
            {
                painter.DrawSprite(sprite, AreaOf(index), tint);
                AfterFirstStamp?.Invoke();
                AfterFirstStamp = null;
            }
        }
    }

    /// <summary>A wide field of overlapping see-through squares, as the ground is of its pieces.</summary>
    private sealed class Field : Graphic
    {
        private static readonly Sprite Square = Pixels(
            4,
            [.. Enumerable.Range(0, 16).Select(i => new Color(i / 16f, 1 - i / 16f, 0.5f, 0.4f + i / 40f))]
        );

        public Field() => Tiles = new TileCache((_, _) => true, DrawSquares);

        public TileCache Tiles { get; }

        public bool IsTiled { get; set; } = true;

        public override Rect Bounds => Rect.Around(Vector2.Zero, new Vector2(20000));

        public static Field Create() => new Node("Field").Add(new Field());

        protected internal override void Draw(Painter painter)
        {
            if (!IsTiled || !Tiles.Draw(painter, Color))
                DrawSquares(painter, painter.VisibleArea, Color);
        }

        private static void DrawSquares(Painter painter, Rect area, Color tint)
        {
            painter.DrawRect(area, Color.Parse("#38ADDD") * tint);
            for (var x = -4000; x < 4000; x += 37)
            for (var y = -4000; y < 4000; y += 29)
            {
                var square = Rect.Around(new Vector2(x, y), new Vector2(45 + x % 20, 33));
                if (square.Overlaps(area))
                    painter.DrawSprite(Square, square, tint);
            }
        }
    }
}

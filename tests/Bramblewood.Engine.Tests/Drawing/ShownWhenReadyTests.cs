using SkiaSharp;

namespace Bramblewood.Engine.Tests;

public class ShownWhenReadyTests : StageTest
{
    private const string PopMarkup = """
        <Animator>
          <State name="in" target="Picture"><Scale keys="0:0.5 0.3:1" ease="linear" /></State>
        </Animator>
        """;

    // The same pop played by the picture's own node, as a celebration's confetti grows within its panel.
    private const string OwnPopMarkup = """
        <Animator>
          <State name="in"><Scale keys="0:0.5 0.3:1" ease="linear" /></State>
        </Animator>
        """;

    public ShownWhenReadyTests()
    {
        // The island, and over it a panel that covers the screen, with a button and a picture still on its way.
        Box(Color.Blue, size: 400);
        Panel = new Node("Panel").Add(new ShownWhenReady());
        Box(Color.Black, Panel.Node, size: 400);
        Box(Color.Red, Panel.Node, size: 40);
        Picture = new Node("Picture", Panel.Node) { Size = new(30), LocalPosition = new(60, 0) }.Add(
            new AwaitedPicture { Color = Color.Green }
        );
    }

    private ShownWhenReady Panel { get; }

    private AwaitedPicture Picture { get; }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_panel_shows_whole_in_the_frame_that_finds_its_pictures_ready_and_hides_nothing_before(bool popsItself)
    {
        using var window = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(window);
        // The picture pops in, by the panel's clip or its own, and is readied as it comes to be drawn once the pop is over.
        var pop = popsItself
            ? Picture.Node.Add(new Animator { Clips = ClipSet.Parse("OwnPop", OwnPopMarkup) })
            : Panel.Node.Add(new Animator { Clips = ClipSet.Parse("Pop", PopMarkup) });
        pop.Play("in");
        for (var frame = 0; frame < 3; frame++)
        {
            Renderer.Draw(canvas);
            // Its cover is not yet one: the island shows through where the panel will be.
            Assert.Equal([Color.Blue, Color.Blue, Color.Blue], Shown(window));
            Assert.True(Renderer.IsWaitingForPictures);
        }

        Picture.IsDecoded = true;
        Renderer.Draw(canvas);

        Assert.Equal([Color.Black, Color.Red, Color.Green], Shown(window));
        Assert.False(Panel.IsWaiting);
        Assert.Equal(1, Picture.MostPixelsPerUnitAsked, 0.01f);
        // A screenshot draws the panel as it stands, whatever the frames have shown.
        Picture.IsDecoded = false;
        Panel.IsWaiting = true;
        AssertShows(Color.Red, 0, 0);
    }

    [Fact]
    public void A_panel_whose_pictures_are_late_shows_at_last_without_them_and_a_patch_shows_it_at_once()
    {
        using var window = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(window);
        List<bool> shown = [];
        for (var frame = 0; frame < ShownWhenReady.MostFramesWaiting + 2; frame++)
        {
            Renderer.Draw(canvas);
            shown.Add(Shown(window)[1] == Color.Red);
        }

        // The late picture waits on alone, as any graphic fading in waits for its pictures.
        Assert.Equal(ShownWhenReady.MostFramesWaiting - 1, shown.IndexOf(true));
        Assert.All(shown[^3..], Assert.True);
        Assert.Equal(Color.Black, Shown(window)[2]);

        var again = new Node("Again").Add(new ShownWhenReady());
        Box(Color.Red, again.Node, size: 20, x: -70);
        Renderer.Draw(canvas, [new Rect(new(0, 70), new(60, 130))]);
        Assert.False(again.IsWaiting);
        Assert.Equal(Color.Red, ShownAt(window, -70, 0));
    }

    [Fact]
    public void A_panel_ready_at_once_shows_once_it_stands_as_the_frame_before_found_it()
    {
        using var window = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(window);
        Picture.IsDecoded = true;
        List<Color> shown = [];
        for (var frame = 0; frame < 4; frame++)
        {
            Renderer.Draw(canvas);
            shown.Add(ShownAt(window, -70, 0));
            // What the panel builds in its first step, as a list fills in, comes before it shows.
            if (frame == 0)
                Box(Color.White, Panel.Node, size: 20, x: -70);
        }

        Assert.Equal([Color.Blue, Color.Blue, Color.White, Color.White], shown);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(ShownWhenReady.MostFramesWaiting + 2)]
    public void A_held_panels_clip_waits_with_it_and_plays_whole_from_the_frame_that_shows_it(int framesLate)
    {
        using var window = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(window);
        var pop = Panel.Node.Add(new Animator { Clips = ClipSet.Parse("Pop", PopMarkup) });
        pop.Play("in");
        List<(bool Shown, float Time)> frames = [];
        for (var frame = 0; frame < framesLate + 4; frame++)
        {
            Picture.IsDecoded = frame >= framesLate;
            Step();
            Renderer.Draw(canvas);
            frames.Add((!Panel.IsWaiting, pop.NormalizedTime));
        }

        // Every frame that keeps the panel out leaves the clip where the first left it; from the frame that shows it, it plays on.
        var shownAt = frames.FindIndex(frame => frame.Shown);
        Assert.Equal(Math.Min(framesLate, ShownWhenReady.MostFramesWaiting - 1), shownAt);
        Assert.All(frames[..(shownAt + 1)], frame => Assert.Equal(frames[0].Time, frame.Time));
        Assert.Equal(FrameSeconds / 0.3f, frames[shownAt + 1].Time - frames[shownAt].Time, 0.001f);
    }

    /// <summary>What the window shows at the corner, the button and the picture.</summary>
    private static Color[] Shown(SKBitmap window) => [ShownAt(window, -90, 90), ShownAt(window, 0, 0), ShownAt(window, 60, 0)];

    private static Color ShownAt(SKBitmap window, float x, float y)
    {
        var pixel = window.GetPixel((int)At(x, y).X, Screen.Height - 1 - (int)At(x, y).Y);
        return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue);
    }

    /// <summary>A picture that the workers have not decoded until the test says so.</summary>
    private sealed class AwaitedPicture : Image
    {
        public bool IsDecoded { get; set; }

        public float MostPixelsPerUnitAsked { get; private set; }

        protected internal override bool Prefetch(float pixelsPerUnit)
        {
            MostPixelsPerUnitAsked = Math.Max(MostPixelsPerUnitAsked, pixelsPerUnit);
            return IsDecoded;
        }
    }
}

namespace Bramblewood.Engine.Tests;

/// <summary>A 400 x 400 screen, one unit a pixel, on which a test builds markup and works it with the pointer.</summary>
public abstract class MarkupTest : EngineTest
{
    private readonly Node stage;

    protected MarkupTest()
    {
        Assets.Package = new AssetPackage(Manifest.Parse("""{ "version": "1", "assets": [] }"""), entry => entry.File);
        stage = new Node("Stage") { Size = Screen.Size = new(400) };
        new Node("Camera").Add(new Camera { Size = 200 });
    }

    protected Node Build(string markup)
    {
        var root = Template.Parse("Sample", markup).Instantiate(stage);
        Step();
        return root;
    }

    /// <summary>Left, top, width and height, measured from the top left corner of the screen.</summary>
    protected (float, float, float, float) BoxOf(Node node)
    {
        var box = node.BoundsIn(stage);
        return (MathF.Round(box.Min.X + 200), MathF.Round(200 - box.Max.Y), MathF.Round(box.Width), MathF.Round(box.Height));
    }

    protected void Click(Node node) => Drag(node.WorldBounds.Center, Vector2.Zero);

    /// <summary>Drags at an even pace, and holds still for a while before letting go.</summary>
    protected void Drag(Vector2 from, Vector2 by, float holdSeconds = 0)
    {
        const int Frames = 10;
        var start = from + Screen.Size / 2;
        Input.Feed.Press(start);
        Step();
        for (var frame = 1; frame <= Frames; frame++)
        {
            Input.Feed.Move(start + by * frame / Frames);
            Step();
        }
        Pass(holdSeconds);
        Input.Feed.Release(start + by);
        Step();
    }
}

namespace Bramblewood.Engine.Tests;

/// <summary>Alone: a picture that any test decodes counts as new to every frame, since the decoded pictures are shared.</summary>
[CollectionDefinition(nameof(RedrawTests), DisableParallelization = true)]
public sealed class RedrawAlone;

[Collection(nameof(RedrawTests))]
public class RedrawTests : StageTest
{
    private readonly Redraw redraw = new();
    private double now;

    [Fact]
    public void A_frame_that_shows_nothing_new_is_not_drawn_until_something_changes()
    {
        var box = Box(Color.Red);
        Assert.True(Frame());
        Assert.False(Frame());
        Assert.False(Frame(hadInput: true));

        box.Color = Color.Green;
        Assert.True(Frame());
        Assert.False(Frame());

        box.Node.LocalPosition = new(3, 0);
        Assert.True(Frame());
        Camera.Size = 90;
        Assert.True(Frame());
        new Node("Shown").Add(new Image());
        Assert.True(Frame());
        Assert.False(Frame());
    }

    [Fact]
    public void A_tween_that_ends_is_drawn_at_every_frame_and_endless_motion_now_and_then()
    {
        var box = Box(Color.Red);
        Frame();
        box.Node.LocalMoveXTo(50, 1);
        Assert.Equal(60, DrawnOf(60));

        box.Node.LocalMoveYTo(20, 1).Yoyo();
        Pass(1);
        now += 1;
        var drawn = DrawnOf(120);
        Assert.InRange(drawn, 2 * Redraw.AmbientFramesPerSecond - 2, 2 * Redraw.AmbientFramesPerSecond + 1);

        Pass((float)Redraw.RestingAfterSeconds);
        now += Redraw.RestingAfterSeconds;
        Assert.Equal(0, DrawnOf(120));

        // A player who moves the pointer sees the loop at the full rate for a moment.
        Assert.True(Frame(hadInput: true));
        Assert.True(Frame());
    }

    [Fact]
    public void What_comes_and_goes_on_a_resting_island_is_drawn_within_two_seconds_and_lets_it_rest_on()
    {
        var box = Box(Color.Red);
        Frame();
        box.Node.LocalMoveYTo(20, 1).Yoyo();
        Pass((float)Redraw.RestingAfterSeconds + 1);
        now += Redraw.RestingAfterSeconds + 1;
        Assert.Equal(0, DrawnOf(30));

        var shown = new Node("Shown").Add(new Image());
        Assert.True(Frame());
        Assert.Equal(0, DrawnOf(30));
        shown.Node.Destroy();
        Assert.Equal(1, DrawnOf(120));
        Assert.Equal(0, DrawnOf(120));
    }

    private int DrawnOf(int frames) => Enumerable.Range(0, frames).Count(_ => Frame());

    private bool Frame(bool hadInput = false)
    {
        Step();
        now += FrameSeconds;
        var isDue = redraw.IsDue(hadInput, now);
        if (isDue)
            redraw.Drawn(now);
        return isDue;
    }
}

/*
 * Checks tweens on a single node: where they start and end, the order of their callbacks, and how
 * they stop. Note makes a callback that adds a word to calls, so a test can compare the whole
 * sequence of calls at once. Time moves only when a test steps it.
 */
namespace Bramblewood.Engine.Tests;

public sealed class TweenTests : EngineTest
{
    private readonly Node node;
    private readonly List<string> calls = [];

    public TweenTests() => node = new Node("mover");

    /// <summary>
    /// The start value is read when the delay is over, not when the tween is made. At 1 second the
    /// tween is halfway from 100.3 to 0.3, at 50.3. The end is compared without tolerance, so it
    /// must be set exactly rather than added up.
    /// </summary>
    [Fact]
    public void A_delayed_tween_starts_from_where_its_target_is_by_then_and_ends_exactly()
    {
        node.LocalMoveXTo(0.3f, 1).Eased(Ease.Linear).Delayed(0.5f).OnStart(Note("start")).OnComplete(Note("end"));
        Pass(0.25f);
        node.LocalPosition = new Vector2(100.3f, 0);
        Assert.Empty(calls);

        Pass(0.75f);
        Assert.Equal(50.3f, node.LocalPosition.X, 0.01f);

        Pass(0.5f);
        Assert.Equal(0.3f, node.LocalPosition.X);
        Assert.Equal(["start", "end"], calls);
    }

    /// <summary>
    /// The joined fade makes the first group 0.2 long, so a loop takes 0.2 + 0.1 + 0.1 = 0.4
    /// seconds and both end within the second. A frame of a third of a second jumps over several
    /// steps at once, and their callbacks must still come singly and in order.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f), InlineData(1 / 3f)]
    public void A_looping_sequence_makes_every_call_once_a_loop_however_long_the_frames_are(float frame)
    {
        Tween
            .Sequence()
            .AppendCallback(Note("first"))
            .Append(node.ScaleTo(2, 0.1f).OnComplete(Note("grown")))
            .Join(node.FadeTo(0.5f, 0.2f))
            .AppendInterval(0.1f)
            .Append(node.ScaleTo(3, 0.1f))
            .AppendCallback(Note("last"))
            .Loop(2)
            .OnComplete(Note("end"));
        for (var time = 0f; time < 1; time += frame)
            Runtime.Step(frame);

        Assert.Equal(["first", "grown", "last", "first", "grown", "last", "end"], calls);
        Assert.Equal((3f, 0.5f), (node.Scale.X, node.Alpha));
    }

    /// <summary>
    /// At 0.2 seconds the sequence has reached 30 and turns back, and the single punch is at its
    /// peak, 0.63 + 0.2. At 0.4 all three values must equal the starting ones exactly, or repeated
    /// effects would make the node drift.
    /// </summary>
    [Fact]
    public void Yoyos_punches_and_shakes_come_back_to_rest()
    {
        node.Scale = new Vector2(0.63f);
        Tween.Sequence().Append(node.LocalMoveXTo(10, 0.1f)).Append(node.LocalMoveXTo(30, 0.1f)).Yoyo(2);
        node.PunchScale(0.2f, 0.4f, vibrato: 1);
        node.ShakeRotation(5, 0.4f, vibrato: 50);
        Pass(0.2f);
        Assert.Equal((30, 0.83f), (MathF.Round(node.LocalPosition.X), MathF.Round(node.Scale.X, 2)));

        Pass(0.2f);
        Assert.Equal((0f, 0.63f, 0f), (node.LocalPosition.X, node.Scale.X, node.Rotation));
    }

    /// <summary>
    /// The sequence belongs to the node through the tween inside it, the timer through For. Both go
    /// silently with the node, while the bystander's tween completes.
    /// </summary>
    [Theory]
    [InlineData(true), InlineData(false)]
    public void Tweens_end_without_a_word_when_their_target_is_gone_or_its_tweens_are_killed(bool destroy)
    {
        var bystander = new Node();
        bystander.FadeTo(0, 1).OnComplete(Note("bystander"));
        node.FadeTo(0, 1).OnComplete(Note("plain"));
        Tween.Sequence().AppendInterval(0.5f).Append(node.ScaleTo(2, 0.5f)).OnComplete(Note("sequence"));
        Tween.After(1, Note("tied")).For(node);
        Step();
        if (destroy)
            node.DestroyNow();
        else
            node.KillTweens();

        Pass(2);
        Assert.Equal(["bystander"], calls);
    }

    /// <summary>
    /// The appended ScaleTo makes the sequence one of the node's tweens, so the callback kills the
    /// sequence that is calling it. That tween lasts a millisecond and would finish in the same
    /// frame if the sequence carried on.
    /// </summary>
    [Fact]
    public void A_sequence_that_kills_itself_goes_no_further_in_that_frame()
    {
        Tween.Sequence().AppendCallback(node.KillTweens).Append(node.ScaleTo(2, 0.001f)).OnComplete(Note("end"));
        Step(2);
        Assert.Equal(Vector2.One, node.Scale);
        Assert.Empty(calls);
    }

    /// <summary>
    /// The path is 400 long from the origin, so half the time gives 200, although the legs are 100
    /// and 300. Waypoint 1 is then already passed. A start listed among the points is not counted
    /// twice.
    /// </summary>
    [Theory]
    [InlineData(PathShape.Linear, false), InlineData(PathShape.CatmullRom, true)]
    public void A_path_is_walked_at_an_even_speed_and_counts_its_start_as_waypoint_0(PathShape shape, bool listsStart)
    {
        Vector2[] points = [new(100, 0), new(400, 0)];
        node.MoveAlong(listsStart ? [Vector2.Zero, .. points] : points, 1, shape)
            .Eased(Ease.Linear)
            .OnWaypoint(i => calls.Add($"{i}"));
        Pass(0.5f);
        Assert.Equal(200, node.Position.X, 0.1f);
        Assert.Equal(["0", "1"], calls);

        Pass(0.5f);
        Assert.Equal(points[1], node.Position);
        Assert.Equal(["0", "1", "2"], calls);
    }

    /// <summary>
    /// The samples run from -0.05 to 1.04, so times beyond both ends are covered as well. Keys
    /// whose times go backwards are refused.
    /// </summary>
    [Fact]
    public void An_authored_curve_meets_its_points_and_never_overshoots_them()
    {
        var curve = Curve.Parse("0:0 0.1:1 0.9:1 1:0");
        Assert.All(Enumerable.Range(-5, 110), step => Assert.InRange(curve.Evaluate(step / 100f), 0, 1));
        Assert.Equal(1, curve.Evaluate(0.5f));
        Assert.False(Curve.TryParse("1:0 0:1", null, out _));
    }

    private Action Note(string call) => () => calls.Add(call);
}

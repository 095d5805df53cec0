/*
 * Checks `TimerManager`, and the notices and singleton rules that go with it, against a clock that
 * moves only in the frames a test steps. Timers must be initialised before they are added, which
 * the tests do first through `Init`.
 */
namespace Bramblewood.Tests;

public sealed class TimerTests : IDisposable
{
    private readonly BareRun run = new();
    private readonly TimerManager timers = TimerManager.Instance;

    public void Dispose() => run.Dispose();

    [Theory]
    [
        InlineData(0, 0.01f),
        InlineData(1, 0.01f),
        InlineData(5.12f, 0.01f),
        InlineData(10.3f, 0.01f),
        InlineData(1400, 1),
        InlineData(4 * 86400, 600)
    ]
    public void A_timer_on_any_level_runs_once_at_its_deadline(float delay, float frame)
    {
        // Before `Init` an added timer gets the serial `None`, and its callback must not run at
        // any time later in the test.
        Assert.Equal(TimerManager.None, timers.Add(0, _ => Assert.Fail("Added too early.")));
        timers.Init();
        run.Step(3.33f);
        var due = Time.RealElapsed + delay;
        List<double> runs = [];

        var serial = timers.Add(delay, _ => runs.Add(Time.RealElapsed));
        // Steps on for three frames and 0.1 s past the deadline, so that a second run would be
        // caught by `Assert.Single`.
        while (Time.RealElapsed < due + 3 * frame + 0.1)
            run.Step(frame);

        Assert.InRange(Assert.Single(runs) - due, -0.002, frame + 0.022);
        Assert.False(timers.IsExist(serial));
    }

    [Fact]
    public void A_long_frame_runs_each_due_timer_once_in_order_unless_it_was_deleted()
    {
        timers.Init();
        List<string> runs = [];
        var doomed = timers.Add(0.8f, _ => runs.Add("doomed"));
        timers.Add(
            0.5f,
            _ =>
            {
                runs.Add("late");
                timers.Delete(doomed);
            }
        );
        var repeating = timers.Add(
            0,
            0.02f,
            serial =>
            {
                runs.Add("repeating");
                if (runs.Count > 3)
                    timers.Delete(serial);
                return true;
            }
        );

        for (var frame = 0; frame < 5; frame++)
            run.Step(1);

        // The first one-second frame covers 0.02 s many times over, yet "repeating" runs once in
        // it. "late", due at 0.5 s, then deletes "doomed", due at 0.8 s in the same frame. The
        // fourth entry makes the repeating timer delete itself, so the last frames add nothing.
        Assert.Equal(["repeating", "late", "repeating", "repeating"], runs);
        Assert.False(timers.IsExist(repeating));
    }

    [Fact]
    public void A_notice_registered_again_is_timed_from_the_second_time()
    {
        var notices = GamingNotificationManager.Instance;
        notices.Init();
        List<string> raised = [];
        notices.OnRegistEvent("full", 2, () => raised.Add("first"));
        run.Wait(1);
        notices.OnRegistEvent("full", 3, () => raised.Add("second"));

        // This ends at 3.5 s: past the first deadline of 2 s, but short of the second, which is 1
        // + 3 = 4 s.
        run.Wait(2.5);
        Assert.Empty(raised);
        run.Wait(4);
        Assert.Equal(["second"], raised);
    }

    [Fact]
    public void A_destroyed_singleton_is_never_made_again()
    {
        timers.Node.DestroyNow();

        Assert.Same(timers, TimerManager.Instance);
        Assert.False(TimerManager.IsCreated);
    }
}

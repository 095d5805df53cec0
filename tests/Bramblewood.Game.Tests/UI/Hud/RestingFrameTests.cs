using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>
/// A resting island's step makes no garbage: what the game does in every frame of it (the HUD laying out its buttons, the save
/// asked whether it was found damaged) allocates nothing, so that only what changes now and then (a countdown's next second, a
/// timer come due) does. Counted on this thread alone, and the step alone: the drawing shares its pictures with the games run
/// beside this one, whose arrivals are new to its frames.
/// </summary>
public class RestingFrameTests
{
    private const float FrameSeconds = 1 / 60f;
    private const double WatchedSeconds = 2;

    [Fact]
    public void Most_steps_of_a_resting_island_allocate_nothing()
    {
        using var game = Playthrough.AfterTutorial();
        game.Wait(Redraw.RestingAfterSeconds + 1, FrameSeconds);
        List<long> steps = [];
        game.FrameRunner = seconds =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Runtime.Step(seconds);
            steps.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        };
        game.Wait(WatchedSeconds, FrameSeconds);

        // Now and then a step does allocate, as one whose countdown shows its next second: the median step does not.
        Assert.True(steps.Order().ElementAt(steps.Count / 2) == 0, $"Bytes a step: {string.Join(" ", steps)}");
    }
}

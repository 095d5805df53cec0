/*
 * Pins down when routines run and what stops them, counting passes of one endless routine in a
 * shared field.
 */
namespace Bramblewood.Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    private int ticks;

    [Fact]
    public void The_first_step_runs_at_once_and_a_killed_tag_runs_no_more()
    {
        Routines.Run(TickEverySecond(), "ticking");
        Assert.Equal(1, ticks);

        Pass(2);
        Routines.Kill("ticking");
        Pass(2);

        // One tick at the start and one after each of the first two seconds; the two seconds after
        // the kill add none.
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void A_component_routine_stops_for_good_on_disable_and_an_owned_one_with_its_owner()
    {
        var component = new Node().Add<Plain>();
        component.StartRoutine(TickEverySecond());
        Routines.Run(TickEverySecond()).EndWith(component);

        component.SetActive(false);
        component.SetActive(true);
        Pass(1);
        // Both routines tick at once, making 2. Disabling ends the component's own, and switching
        // back on doesn't revive it, so the owned one alone brings the third.
        Assert.Equal(3, ticks);

        component.DestroyNow();
        Pass(2);
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void A_failing_routine_fails_the_frame_but_not_its_neighbours()
    {
        Routines.After(0, () => throw new InvalidOperationException());
        Routines.After(0, () => ticks++);

        Assert.Throws<InvalidOperationException>(() => Step());
        Assert.Equal(1, ticks);
    }

    private IEnumerator<Wait> TickEverySecond()
    {
        while (true)
        {
            ticks++;
            yield return Wait.Seconds(1);
        }
    }

    private sealed class Plain : Component;
}

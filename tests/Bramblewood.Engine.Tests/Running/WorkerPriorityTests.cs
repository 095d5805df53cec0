namespace Bramblewood.Engine.Tests;

public class WorkerPriorityTests
{
    [Fact]
    public void A_worker_set_below_the_frame_has_its_own_nice_value_raised_and_the_thread_that_started_it_keeps_its_own()
    {
        var before = NiceOfThisThread();
        var worker = 0;
        var thread = new Thread(() =>
        {
            WorkerPriority.Lower();
            worker = NiceOfThisThread();
        });
        thread.Start();
        thread.Join();

        Assert.Equal(Math.Min(19, before + 10), worker);
        Assert.Equal(before, NiceOfThisThread());
    }

    // The nice value is the nineteenth field of a thread's stat, counted after the name in brackets, which may hold spaces.
    private static int NiceOfThisThread()
    {
        var stat = File.ReadAllText("/proc/thread-self/stat");
        return int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[16]);
    }
}

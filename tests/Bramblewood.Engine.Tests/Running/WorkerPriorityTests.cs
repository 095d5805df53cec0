using System.Runtime.InteropServices;

namespace Bramblewood.Engine.Tests;

public class WorkerPriorityTests
{
    // Run from a starter that is itself already nicer than the test, as a game started under `nice` is.
    [Fact]
    public void A_worker_set_below_the_frame_has_its_own_nice_value_raised_from_its_starters_and_the_starter_keeps_its_own()
    {
        var (starter, worker, starterAfter) = (0, 0, 0);
        var starting = new Thread(() =>
        {
            _ = RaiseNice(5);
            starter = NiceOfThisThread();
            var thread = new Thread(() =>
            {
                WorkerPriority.Lower();
                worker = NiceOfThisThread();
            });
            thread.Start();
            thread.Join();
            starterAfter = NiceOfThisThread();
        });
        starting.Start();
        starting.Join();

        Assert.Equal(Math.Min(19, starter + 10), worker);
        Assert.Equal(starter, starterAfter);
    }

    [DllImport("libc", EntryPoint = "nice")]
    private static extern int RaiseNice(int step);

    // The nice value is the nineteenth field of a thread's stat, counted after the name in brackets, which may hold spaces.
    private static int NiceOfThisThread()
    {
        var stat = File.ReadAllText("/proc/thread-self/stat");
        return int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[16]);
    }
}

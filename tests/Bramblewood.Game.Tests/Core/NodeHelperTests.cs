/*
 * Checks the helpers for nodes: the object pool, the two child searches, clips played by an
 * animator, and a text that rolls to a number. Each test builds its own small tree of nodes under
 * the `BareRun` held in a field. Time moves only when a test asks that run to wait, so callbacks
 * and rolling numbers are checked after a known number of seconds.
 */
namespace Bramblewood.Tests;

public sealed class NodeHelperTests : IDisposable
{
    private readonly BareRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_pool_grows_when_it_runs_empty_and_takes_back_only_what_it_has_room_for()
    {
        var list = new Node("List");
        var pool = new GameObjectPool(new Node("Row"), list, maxCount: 3);

        var rows = Enumerable.Range(0, 4).Select(_ => pool.GetObject()).ToList();
        Assert.Equal(4, list.Children.Count(row => row.IsActive));

        // All four rows go back although `maxCount` was 3, so growing also made room. The second
        // push of the same row must be refused, or it could be handed out twice.
        Assert.All(rows, row => Assert.Equal((true, false), (pool.PushObject(row), pool.PushObject(row))));
        Assert.False(pool.PushObject(new Node("Stranger")));
        Assert.Same(rows[0], pool.GetObject());
    }

    [Fact]
    public void A_forgiving_search_finds_the_nearest_match_and_a_strict_one_names_what_is_missing()
    {
        var root = new Node("Root");
        var deep = new Node("Icon", new Node("Slot", new Node("Row", root)));
        var hidden = new Node("Icon", root, active: false);

        // The hidden icon lies directly under the root and wins until `check_visible` rules it
        // out. "Row/Icon" matches although "Slot" stands between the two names.
        Assert.Same(hidden, FindEx.FindChild(root, "Icon"));
        Assert.Same(deep, FindEx.FindChild(root, "Icon", check_visible: true));
        Assert.Same(deep, FindEx.FindChild(root, "Row/Icon"));
        Assert.Matches("Root.*Row/Icon", Assert.Throws<FaultException>(() => root.Child("Row/Icon")).Message);
    }

    [Fact]
    public void A_clip_calls_back_after_its_length_unless_its_animator_is_gone_by_then()
    {
        var clips = ClipSet.Parse("Pop", """<Animator><State name="pop" length="0.5" /></Animator>""");
        var (kept, gone) = (
            new Node("Kept").Add(new Animator { Clips = clips }),
            new Node("Gone").Add(new Animator { Clips = clips })
        );
        List<string> heard = [];

        kept.Play("pop", () => heard.Add("kept"));
        gone.Play("pop", () => heard.Add("gone"));
        run.Wait(0.3);
        // Destroyed at 0.3 s, before the clip's 0.5 s are over; the next wait ends at 0.6 s.
        gone.Node.Destroy();
        Assert.Empty(heard);

        run.Wait(0.3);
        Assert.Equal(["kept"], heard);
    }

    [Theory]
    [InlineData(false, "1234")]
    [InlineData(true, "000001234")]
    public void A_rolling_counter_ends_on_its_number(bool pad, string shown)
    {
        var text = new Node("Count").Add<Text>();

        text.RollText(0, 1234, 1, pad);
        run.Wait(1.2);

        Assert.Equal(shown, text.Value);
    }
}

/*
 * Records the order in which the runtime calls a component's lifecycle methods, and checks scene
 * loads and rectangle placement beside it. Recorder appends a word for each call to a list it
 * shares with the test. Taken joins those words and empties the list, so an assertion sees just
 * the calls made since the one before. The tests step the runtime themselves, which separates what
 * happens inside a call from what waits for a frame.
 */
namespace Bramblewood.Engine.Tests;

public sealed class LifecycleTests : EngineTest
{
    private readonly List<string> steps = [];

    [Fact]
    public void A_component_wakes_inside_the_call_and_starts_before_its_first_update()
    {
        var node = new Node();
        node.Add(new Recorder(steps));
        Assert.Equal("awake enable", Taken());

        Step();
        Assert.Equal("first update late", Taken());

        node.Destroy();
        // Destroy is put off: the node lives through the next step, gets its updates there, and is
        // then disabled and destroyed.
        Assert.True(node.IsAlive());
        Step();
        Assert.Equal("update late disable destroy", Taken());
        Assert.False(node.IsAlive());
    }

    [Fact]
    public void Under_an_inactive_node_nothing_runs_and_switching_does_not_start_twice()
    {
        var parent = new Node(active: false);
        new Node("child", parent).Add(new Recorder(steps));
        Step();
        Assert.Equal("", Taken());

        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);
        Step();
        // Waking happens once, at the first activation, while enable and disable follow every
        // switch. The first-frame call waits for the step, so switching before it doesn't repeat
        // it.
        Assert.Equal("awake enable disable enable first update late", Taken());

        parent.SetActive(false);
        Step();
        parent.SetActive(true);
        Step();
        Assert.Equal("disable enable update late", Taken());
    }

    [Fact]
    public void A_resume_needs_a_pause_and_quitting_pauses_first()
    {
        new Node().Add(new Recorder(steps));
        Step();
        Taken();

        Runtime.Resume();
        Runtime.Pause();
        Runtime.Resume();
        Runtime.Dispose();

        // The first Resume leaves no trace, as nothing was paused. Pause gives blur then pause,
        // Resume gives the reverse, and disposal pauses again before it disables and destroys.
        Assert.Equal("blur pause resume focus blur pause disable destroy", Taken());
    }

    [Fact]
    public void A_scene_load_spares_only_the_marked_roots()
    {
        var (plain, marked) = (new Node(), new Node { SurvivesSceneLoads = true });

        Scenes.Load("Next", () => new Node("fresh"));

        Assert.Equal((false, true), (plain.IsAlive(), marked.IsAlive()));
        Assert.NotNull(Scenes.Find("fresh"));
    }

    [Fact]
    public void Rectangles_follow_their_parent_and_paths_see_through_nameless_nodes()
    {
        var window = new Node("Window")
        {
            Size = new(200, 100),
            Position = new(10, 10),
            Scale = new(-2, 2),
        };
        var wrapper = new Node("", window);
        wrapper.Stretch();
        var corner = new Node("Close (1)", wrapper) { AnchorMin = Vector2.One, AnchorMax = Vector2.One };
        // The corner lies (100, 50) from the window's centre. Scaled by (-2, 2) that is (-200,
        // 100), and the window's position of (10, 10) brings it to (-190, 110).
        Assert.Equal(new Vector2(-190, 110), corner.Position);

        window.Size = new(400, 100);
        // The wider window moves the corner to (200, 50), so (-400, 100) + (10, 10). The path
        // leaves out the wrapper because that has no name.
        Assert.Equal(new Vector2(-390, 110), window.Get("Close (1)").Position);

        // Without a parent the node must take on the window's scale itself to stay where it was,
        // mirrored side included.
        corner.SetParent(null, keepWorldPlacement: true);
        Assert.Equal((new Vector2(-390, 110), new Vector2(-2, 2)), (corner.Position, corner.Scale));
    }

    private string Taken()
    {
        var taken = string.Join(' ', steps);
        steps.Clear();
        return taken;
    }

    private sealed class Recorder(List<string> steps) : Component
    {
        protected override void OnAwake() => steps.Add("awake");

        protected override void OnEnable() => steps.Add("enable");

        protected override void OnFirstFrame() => steps.Add("first");

        protected override void OnUpdate() => steps.Add("update");

        protected override void OnLateUpdate() => steps.Add("late");

        protected override void OnDisable() => steps.Add("disable");

        protected override void OnDestroy() => steps.Add("destroy");

        protected override void OnApplicationPause(bool paused) => steps.Add(paused ? "pause" : "resume");

        protected override void OnApplicationFocus(bool focused) => steps.Add(focused ? "focus" : "blur");
    }
}

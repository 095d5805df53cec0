/*
 * Plays clips parsed from one piece of markup and checks the pose, the current state and the
 * events they raise. The Animator sits on the root and moves the child named arm; the Listener
 * beside it records event names in order. Poses are checked after whole frames, so most
 * comparisons of moving values allow a small tolerance. The last test drives the same clips
 * through a Skeleton instead.
 */
namespace Bramblewood.Engine.Tests;

public sealed class ClipTests : EngineTest
{
    /// <summary>
    /// Keys are time:value pairs. Y and Rotation add to the resting pose and Scale multiplies it.
    /// The idle state borrows rise at double speed and half strength, and aims it at arm.
    /// </summary>
    private const string Markup = """
        <Animator>
          <State name="rise" loop="true"><Y keys="0:0 1:100" ease="linear" /><Event time="0" name="lap" /></State>
          <State name="in" target="arm" next="idle"><Scale keys="0:0 0.5:1" ease="linear" /><Event time="0.5" name="shown" /></State>
          <State name="idle"><Use clip="rise" target="arm" speed="2" strength="0.5" /></State>
          <State name="turn"><Rotation target="arm" keys="0:0 0.5:90" /></State>
          <State name="pick" length="0.1"><Next state="turn" when="State=2" /><Next state="idle" /></State>
          <State name="swing" speedParameter="pace"><Rotation target="arm" keys="0:0 1:90" ease="linear" /></State>
        </Animator>
        """;

    private readonly ClipSet clips = ClipSet.Parse("Test", Markup);
    private readonly Node arm;
    private readonly Animator animator;
    private readonly Listener listener;

    /// <summary>
    /// The resting scale of 2 and height of 7 make it show whether a clip works from the rest pose
    /// or overwrites it.
    /// </summary>
    public ClipTests()
    {
        arm = new("arm", new Node("root")) { Scale = new Vector2(2), LocalPosition = new Vector2(0, 7) };
        animator = arm.Root.Add(new Animator { Clips = clips });
        listener = arm.Root.Add<Listener>();
    }

    /// <summary>
    /// Play poses the node before any frame has run. Halfway through, the factor 0.5 on the resting
    /// 2 gives 1. After 0.75 seconds of idle, rise has run 1.5 seconds at double speed, so it is
    /// halfway through its second lap: 50 at half strength is 25 above rest.
    /// </summary>
    [Fact]
    public void A_clip_shows_at_once_moves_from_rest_and_hands_over_to_its_next()
    {
        animator.Play("in");
        Assert.Equal(Vector2.Zero, arm.Scale);

        Pass(0.25f);
        Assert.Equal(1, arm.Scale.X, 0.01f);

        Pass(0.25f);
        Assert.Equal(("idle", 2f), (animator.CurrentState, arm.Scale.X));
        Assert.Equal(["shown"], listener.Heard);

        // A borrowed loop goes on past the end of the state that uses it.
        Pass(0.75f);
        Assert.Equal(7 + 25, arm.LocalPosition.Y, 0.01f);
    }

    /// <summary>
    /// AtRest lends the rest pose to the callback only; afterwards the clip's pose is back and its
    /// time has not moved.
    /// </summary>
    [Fact]
    public void A_node_can_be_measured_at_rest_in_the_middle_of_a_clip_and_goes_on_from_where_it_was()
    {
        animator.Play("in");
        Pass(0.25f);

        Assert.Equal(2, animator.AtRest(() => arm.Scale.X));
        Assert.Equal(1, arm.Scale.X, 0.01f);
        Pass(0.25f);
        Assert.Equal(("idle", 2f), (animator.CurrentState, arm.Scale.X));
    }

    /// <summary>
    /// A position set from outside while the clip runs becomes the new rest. Disabling the animator
    /// puts the node there but keeps the current state, unlike deactivating it, which clears the
    /// state.
    /// </summary>
    [Fact]
    public void What_others_set_under_a_clip_is_where_the_node_comes_to_rest()
    {
        animator.Play("idle");
        Pass(0.25f);
        arm.LocalPosition = new Vector2(0, -40);
        Step();
        animator.Enabled = false;
        Assert.Equal((-40f, "idle"), (arm.LocalPosition.Y, animator.CurrentState));
    }

    [Fact]
    public void A_pooled_node_comes_back_at_rest_and_in_no_state()
    {
        animator.Play("turn");
        Pass(1);
        animator.SetActive(false);
        animator.SetActive(true);
        Step();
        Assert.Equal((0f, null), (arm.Rotation, animator.CurrentState));
    }

    /// <summary>
    /// At speed 0 the clip holds the pose it was started at, here its end. Run backwards it stops
    /// at its start, though a second is twice its length. When pick ends after 0.1 seconds, State
    /// being 2 selects turn rather than the unconditional idle.
    /// </summary>
    [Fact]
    public void Speed_holds_and_reverses_a_clip_and_a_parameter_chooses_the_next()
    {
        animator.Speed = 0;
        animator.Play("turn", normalizedTime: 1);
        Pass(1);
        Assert.Equal(90, arm.Rotation);

        animator.Speed = -1;
        Pass(1);
        Assert.Equal(0, arm.Rotation);

        animator.Speed = 1;
        animator.SetInteger("State", 2);
        animator.Play("pick");
        Pass(0.2f);
        Assert.Equal("turn", animator.CurrentState);
    }

    /// <summary>
    /// Until pace is set the clip runs at normal speed: 45 degrees in half a second. At 2 it covers
    /// the other 45 in half that time, and at -2 it goes back over them. The turn state runs
    /// forward although pace is still -2.
    /// </summary>
    [Fact]
    public void A_float_parameter_paces_the_clip_that_names_it_and_no_other()
    {
        animator.Play("swing");
        Pass(0.5f);
        Assert.Equal(45, arm.Rotation, 0.01f);

        animator.SetFloat("pace", 2);
        Pass(0.25f);
        Assert.Equal(90, arm.Rotation, 0.01f);

        animator.SetFloat("pace", -2);
        Pass(0.25f);
        Assert.Equal(45, arm.Rotation, 0.01f);

        animator.Play("turn");
        Pass(0.25f);
        Assert.Equal(45, arm.Rotation, 1f);
    }

    [Fact]
    public void A_missing_state_and_bad_markup_are_faults_that_say_where()
    {
        // Play accepts the unknown name; the fault comes with the next frame.
        animator.Play("dance");
        Assert.Contains("dance", Assert.Throws<FaultException>(() => Step()).Message);

        var fault = Assert.Throws<FaultException>(() =>
            ClipSet.Parse("Bad", "<Animator>\n<State name='a'>\n<Y keys='1' /></State></Animator>")
        );
        Assert.StartsWith("Bad.anim.xml(3)", fault.Message);
    }

    /// <summary>
    /// Bone positions are given in the skeleton's space, not relative to the parent: the hand is 20
    /// from the arm, so a quarter turn about (10, 0) brings it to (10, 20).
    /// </summary>
    [Fact]
    public void A_skeleton_completes_every_loop_and_carries_followers_on_its_bones()
    {
        Bone[] bones =
        [
            new("", -1, default, false, null),
            new("arm", 0, new(10, 0), false, null),
            new("hand", 1, new(30, 0), false, null),
        ];
        var skeleton = new Node().Add(new Skeleton { Data = new SkeletonData("Figure", bones, [], clips) });
        var follower = new Node().Add(new BoneFollower { Skeleton = skeleton, Bone = "hand" });
        skeleton.Completed += listener.Heard.Add;
        skeleton.EventRaised += cue => listener.Heard.Add(cue.Name);

        skeleton.Play("turn");
        Pass(0.5f);
        Assert.InRange(Vector2.Distance(new Vector2(10, 20), follower.Node.Position), 0, 0.01f);

        // The queued loop starts once turn completes. Its event at time 0 is heard at the start
        // and at each new lap, where it comes before the Completed call for the lap just ended.
        skeleton.PlayNext("rise", loop: true);
        Pass(2.5f);
        Assert.Equal(["turn", "lap", "lap", "rise", "lap", "rise"], listener.Heard);
    }

    private sealed class Listener : Component, IAnimationEventHandler
    {
        public List<string> Heard { get; } = [];

        public void OnAnimationEvent(string name, string argument) => Heard.Add(name);
    }
}

namespace Bramblewood.Engine;

/// <summary>
/// Plays one named clip at a time on the nodes below it. They go back to rest when it leaves a clip or stops running. Disabled, it
/// keeps its place; when its node is switched off and on, it starts over from its default state.
/// </summary>
public sealed class Animator : Component
{
    private readonly Action<ClipEvent> raise;
    private Dictionary<string, int>? integers;
    private Dictionary<string, float>? floats;
    private Playhead? playhead;
    private AnimatedNode[] targets = [];

    public Animator() => raise = Raise;

    /// <summary>A state has begun, by <see cref="Play"/> or by a transition.</summary>
    public event Action<string>? StateEntered;

    public ClipSet? Clips
    {
        get;
        set
        {
            Stop();
            field = value;
            if (IsRunning)
                Resume();
        }
    }

    /// <summary>The name of the clip set, "Windows2" for Windows2.anim.xml; empty without one.</summary>
    [NotCloned]
    public string Controller
    {
        get => Clips?.Name ?? "";
        set => Clips = ClipSet.Named(value);
    }

    /// <summary>The state to start in, in place of the controller's default.</summary>
    public string? StartState { get; set; }

    /// <summary>0 holds the clip still; below 0 it runs backwards.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>The state that is playing, or that holds its last frame; null for none.</summary>
    public string? CurrentState => playhead?.Clip.Name;

    /// <summary>How far the current clip has come: 1 at its end, and more on later loops.</summary>
    public float NormalizedTime => playhead is { Clip.Length: > 0 } ? (float)(playhead.Time / playhead.Clip.Length) : 1;

    /// <summary>Whether the frame visits this animator; one that holds still costs nothing.</summary>
    internal bool IsListed { get; set; }

    internal bool IsMoving { get; private set; }

    /// <summary>
    /// Whether the next step leaves the clip where it is: a live frame kept its node out while it readied its pictures, and the clip
    /// begins where that frame found it once the node shows, rather than part of the way through.
    /// </summary>
    internal bool IsHeld { get; set; }

    internal bool PlaysToAnEnd => playhead is { Loops: false, IsAtEnd: false };

    public bool HasState(string state) => Clips?.Find(state) is not null;

    /// <summary>In seconds at normal speed; 0 for a state that the controller lacks.</summary>
    public float ClipLength(string state) => Clips?.Find(state)?.Length ?? 0;

    /// <summary>Starts a state and shows its frame at once; an animator that is not running starts it when it does.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        if (Clips?.Find(state) is not { } clip)
        {
            Faults.Report($"The animator '{Controller}' on '{Node.Path}' has no state '{state}'.");
            return;
        }

        Stop();
        playhead = new Playhead(clip, clip.Loops, clip.Length * normalizedTime);
        if (IsRunning)
            Resume();
        StateEntered?.Invoke(state);
    }

    /// <summary>Leaves the current state for none.</summary>
    public void Stop()
    {
        Release();
        playhead = null;
    }

    /// <summary>
    /// Measures the nodes below as they stand at rest, as a clip that pops or slides in leaves them; the clip's frame shows again
    /// straight after, so nothing of this reaches the screen.
    /// </summary>
    public T AtRest<T>(Func<T> measure)
    {
        foreach (var target in targets)
            target.Show(Pose.Rest);
        try
        {
            return measure();
        }
        finally
        {
            if (playhead is { } current && targets.Length > 0)
                Show(current);
        }
    }

    /// <summary>Plays the state that answers to a trigger, or else the state of that name.</summary>
    public void SetTrigger(string trigger) => Play(Clips?.Clips.FirstOrDefault(clip => clip.Trigger == trigger)?.Name ?? trigger);

    public void SetInteger(string parameter, int value) => (integers ??= [])[parameter] = value;

    public int GetInteger(string parameter) => integers?.GetValueOrDefault(parameter) ?? 0;

    /// <summary>Sets a float parameter; a clip that it paces moves again, though it had come to its end.</summary>
    public void SetFloat(string parameter, float value)
    {
        (floats ??= [])[parameter] = value;
        if (IsRunning && playhead?.Clip.SpeedParameter == parameter)
        {
            IsMoving = true;
            Runtime.System<AnimatorSystem>().Enlist(this);
        }
    }

    /// <summary>0 for a parameter never set, though as a clip's speed parameter that counts as 1.</summary>
    public float GetFloat(string parameter) => floats?.GetValueOrDefault(parameter) ?? 0;

    /// <summary>The nodes that a track's target names. A last step "*" means every child, and "*-Mask" every child but that one.</summary>
    public static IEnumerable<Node>? Resolve(Node root, string target)
    {
        var star = target.IndexOf('*');
        var path = star < 0 ? target : target[..star].TrimEnd('/');
        if ((path.Length == 0 ? root : root.Find(path)) is not { } node)
            return null;

        var excepted = star < 0 ? [] : target[(star + 1)..].Split('-', StringSplitOptions.RemoveEmptyEntries);
        return star < 0 ? [node] : node.Children.Where(child => !excepted.Contains(child.Name));
    }

    internal void Advance()
    {
        if (playhead is not { } current)
            return;
        if (IsHeld)
        {
            IsHeld = false;
            return;
        }

        var speed = SpeedOf(current.Clip);
        var isComplete = current.Advance(Time.Delta * speed, raise);
        if (playhead != current || !IsRunning)
            return;

        Show(current);
        IsMoving = IsRunning && (playhead != current || !current.IsAtEnd || current.Clip.Lingers || speed <= 0);
        if (isComplete && NextState(current.Clip) is { } next)
            Play(next);
    }

    protected override void OnEnable() => Resume();

    protected override void OnDisable()
    {
        if (Node.IsActiveInTree)
            Release();
        else
            Stop();
    }

    private void Resume()
    {
        if (playhead is null)
        {
            if ((StartState ?? Clips?.Default?.Name) is { } first)
                Play(first);
            return;
        }

        targets = Bind(playhead.Clip);
        IsMoving = true;
        Runtime.System<AnimatorSystem>().Enlist(this);
        Show(playhead);
    }

    private void Release()
    {
        var released = targets;
        (targets, IsMoving) = ([], false);
        foreach (var target in released)
            target.Show(Pose.Rest);
    }

    private void Show(Playhead current)
    {
        foreach (var target in targets)
            target.Show(current);
    }

    private AnimatedNode[] Bind(Clip clip)
    {
        Dictionary<Node, AnimatedNode> bound = [];
        foreach (var track in clip.Tracks)
        {
            var nodes = Resolve(Node, track.Target);
            if (nodes is null)
                Faults.Report($"The state '{clip.Name}' of '{Controller}' moves '{track.Target}', which '{Node.Path}' lacks.");
            foreach (var node in nodes ?? [])
            {
                bound.TryAdd(node, new AnimatedNode(node));
                bound[node].Tracks.Add(track);
            }
        }
        return [.. bound.Values];
    }

    private float SpeedOf(Clip clip) =>
        clip.SpeedParameter is { } parameter && floats?.TryGetValue(parameter, out var factor) == true ? Speed * factor : Speed;

    private string? NextState(Clip clip)
    {
        for (var i = 0; i < clip.Transitions.Count; i++)
        {
            var (state, parameter, value) = clip.Transitions[i];
            if (parameter is null || GetInteger(parameter) == value)
                return state;
        }
        return null;
    }

    private void Raise(ClipEvent cue)
    {
        foreach (var component in Node.Components)
        {
            if (component is IAnimationEventHandler handler)
                handler.OnAnimationEvent(cue.Name, cue.Argument);
        }
    }
}

internal sealed class AnimatorSystem() : FrameSystem(FramePhase.Motion)
{
    private readonly List<Animator> animators = [];

    public void Enlist(Animator animator)
    {
        if (!animator.IsListed)
            animators.Add(animator);
        animator.IsListed = true;
    }

    /// <summary>Adds the node of each animator that plays a clip that comes to an end, rather than a loop.</summary>
    public void AddEndingMotion(List<IMortal?> targets)
    {
        foreach (var animator in animators)
        {
            if (animator is { IsMoving: true, PlaysToAnEnd: true })
                targets.Add(animator.Node);
        }
    }

    protected internal override void Run()
    {
        for (int i = 0, count = animators.Count; i < count; i++)
        {
            if (animators[i].IsMoving)
                Faults.Guard(animators[i], static animator => animator.Advance());
        }
        animators.RemoveAll(static animator => !(animator.IsListed = animator.IsMoving));
    }
}

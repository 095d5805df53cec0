namespace Bramblewood.Engine;

/// <summary>
/// Draws a cut-out figure at its node's origin and plays its clips, each track on top of those before. Figures share their clips,
/// so a clip may name bones that this one lacks.
/// </summary>
public sealed class Skeleton : Graphic
{
    private const float BlendSeconds = 0.15f;
    private const float ReachBeyondRest = 0.3f;

    private readonly List<Layer> layers = [];
    private readonly Dictionary<string, bool> switchedBones = [];
    private readonly Action<ClipEvent> raise;
    private Pose[] poses = [];
    private Pose[] fadingPoses = [];
    private (Matrix3x2 Matrix, float Alpha)[] placements = [];
    private float blendLeft;
    private bool isPosed;

    public Skeleton() => raise = Raise;

    /// <summary>An animation has reached its end; a looping one does so on every loop.</summary>
    public event Action<string>? Completed;

    public event Action<ClipEvent>? EventRaised;

    /// <summary>Setting it starts afresh, with <see cref="StartAnimation"/> or else the clips' default.</summary>
    public SkeletonData? Data
    {
        get;
        set
        {
            if (value != field)
                DrawnInFrame = NotDrawn;
            field = value;
            var count = value?.Bones.Count ?? 0;
            (poses, fadingPoses, placements) = (new Pose[count], new Pose[count], new (Matrix3x2, float)[count]);
            switchedBones.Clear();
            Stop();
            if (IsRunning)
                PlayStartAnimation();
        }
    }

    public string? Skin
    {
        get;
        set => (field, isPosed) = (value, false);
    }

    public string? StartAnimation { get; set; }

    public float Speed { get; set; } = 1;

    public override Rect Bounds => Data is null ? default : Data.Bounds.Grown(Data.Bounds.Height * ReachBeyondRest);

    public bool HasAnimation(string animation) => Data?.Clips?.Find(animation) is not null;

    /// <summary>In seconds; 0 for an animation that the figure lacks.</summary>
    public float AnimationLength(string animation) => Data?.Clips?.Find(animation)?.Length ?? 0;

    public string? CurrentAnimation(int track = 0) => track < layers.Count ? layers[track].Playhead?.Clip.Name : null;

    /// <summary>Blends into an animation, in place of whatever the track plays or has waiting.</summary>
    public void Play(string animation, bool loop = false, int track = 0)
    {
        LayerAt(track).Waiting.Clear();
        Enqueue(animation, loop, track);
        StartNext(layers[track]);
    }

    /// <summary>Plays an animation when what the track has now is complete.</summary>
    public void PlayNext(string animation, bool loop = false, int track = 0)
    {
        Enqueue(animation, loop, track);
        if (layers[track].Playhead is null or { IsAtEnd: true })
            StartNext(layers[track]);
    }

    /// <summary>Empties every track, which leaves the figure at rest.</summary>
    public void Stop()
    {
        layers.Clear();
        (blendLeft, isPosed) = (0, false);
    }

    /// <summary>Shows or hides a bone for as long as no clip says otherwise: an expression, a prop.</summary>
    public void SetBoneActive(string bone, bool active) => (switchedBones[bone], isPosed) = (active, false);

    /// <summary>Where a bone is now in the node's space, with its pivot as the origin; null for one that the figure lacks.</summary>
    public Matrix3x2? PlacementOf(string bone)
    {
        if (Data is not { } data || data.IndexOf(bone) is not (>= 0 and var index))
            return null;

        Arrange(data);
        return Matrix3x2.CreateTranslation(data.Bones[index].Pivot) * placements[index].Matrix;
    }

    public override bool Contains(Vector2 localPoint) => Data is not null && Data.Bounds.Grown(InputMargin).Contains(localPoint);

    protected internal override bool Prefetch(float pixelsPerUnit)
    {
        var isReady = true;
        foreach (var slot in Data?.Slots ?? [])
            isReady &= slot.Sprite.Texture.Prefetch();
        return isReady;
    }

    protected internal override bool IsOnDevice
    {
        get
        {
            foreach (var slot in Data?.Slots ?? [])
            {
                if (!slot.Sprite.Texture.IsOnDevice)
                    return false;
            }
            return true;
        }
    }

    protected internal override void AddMovingParts(List<Rect> parts)
    {
        foreach (var layer in layers)
        {
            if (layer.Playhead is { IsAtEnd: false })
            {
                parts.Add(Bounds);
                return;
            }
        }
    }

    protected internal override int Look
    {
        get
        {
            var look = new HashCode();
            look.Add(Data);
            look.Add(Math.Max(blendLeft, 0));
            foreach (var layer in layers)
            {
                if (layer.Playhead is not { } playhead)
                    continue;
                look.Add(playhead.Clip);
                look.Add(playhead.IsAtEnd ? -1 : playhead.Time);
            }
            return look.ToHashCode();
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (Data is not { } data)
            return;

        Arrange(data);
        for (var i = 0; i < data.Slots.Count; i++)
        {
            var (matrix, alpha) = placements[data.Slots[i].Bone];
            var sprite = data.Slots[i].Sprite;

            // A hidden bone is decoded ahead, as a clip may bring it in at any moment; one that comes in before it is decoded
            // shows a frame later.
            if (alpha <= 0)
                sprite.Texture.Prefetch();
            else if (!painter.LeavesOutUntilDecoded(sprite))
                painter.DrawSprite(sprite, matrix, Color.WithAlpha(Color.A * alpha));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (layers.Count == 0)
            PlayStartAnimation();
    }

    protected override void OnUpdate()
    {
        (blendLeft, isPosed) = (blendLeft - Time.Delta, false);
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            if (layer.Playhead is not { } playhead || !playhead.Advance(Time.Delta * Speed, raise))
                continue;

            StartNext(layer);
            Completed?.Invoke(playhead.Clip.Name);
        }
    }

    private void Raise(ClipEvent cue) => EventRaised?.Invoke(cue);

    private void PlayStartAnimation()
    {
        if (Data is not null && (StartAnimation ?? Data.Clips?.Default?.Name) is { } animation)
            Play(animation, loop: true);
    }

    private Layer LayerAt(int track)
    {
        while (layers.Count <= track)
            layers.Add(new Layer());
        return layers[track];
    }

    private void Enqueue(string animation, bool loop, int track)
    {
        var layer = LayerAt(track);
        if (Data?.Clips?.Find(animation) is { } clip)
            layer.Waiting.Enqueue(new Playhead(clip, loop));
        else
            Faults.Report($"The skeleton '{Data?.Name}' on '{Node.Path}' has no animation '{animation}'.");
    }

    private void StartNext(Layer layer)
    {
        if (Data is not { } data || !layer.Waiting.TryDequeue(out var next))
            return;

        if (layer.Playhead is { Time: > 0 })
        {
            Arrange(data);
            poses.CopyTo(fadingPoses, 0);
            blendLeft = BlendSeconds;
        }
        (layer.Playhead, isPosed) = (next, false);
    }

    // Worked out only when somebody looks, so a figure that is out of view costs no more than its clock.
    private void Arrange(SkeletonData data)
    {
        if (isPosed)
            return;

        isPosed = true;
        Array.Fill(poses, Pose.Rest);
        foreach (var layer in layers)
        {
            if (layer.Playhead is { } playhead)
                AddToPoses(data, playhead);
        }
        for (var i = 0; i < poses.Length; i++)
        {
            if (blendLeft > 0)
                poses[i] = Pose.Lerp(fadingPoses[i], poses[i], 1 - blendLeft / BlendSeconds);
            placements[i] = Place(data.Bones[i], poses[i]);
        }
    }

    private void AddToPoses(SkeletonData data, Playhead playhead)
    {
        for (var i = 0; i < playhead.Clip.Tracks.Count; i++)
        {
            var track = playhead.Clip.Tracks[i];
            if (data.IndexOf(track.Target) is >= 0 and var bone)
                playhead.Apply(track, ref poses[bone]);
        }
    }

    private (Matrix3x2, float) Place(Bone bone, Pose pose)
    {
        var isShown =
            (bone.Skin is null || bone.Skin == Skin)
            && (pose.IsActive ?? switchedBones.GetValueOrDefault(bone.Name, !bone.IsHidden));
        var (inherited, inheritedAlpha) = bone.Parent < 0 ? (Matrix3x2.Identity, 1) : placements[bone.Parent];
        var own =
            Matrix3x2.CreateScale(pose.Scale, bone.Pivot)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(pose.Rotation), bone.Pivot);
        own.Translation += pose.Offset;
        return (own * inherited, isShown ? inheritedAlpha * (pose.Alpha ?? 1) : 0);
    }

    private sealed class Layer
    {
        public Playhead? Playhead { get; set; }

        public Queue<Playhead> Waiting { get; } = new();
    }
}

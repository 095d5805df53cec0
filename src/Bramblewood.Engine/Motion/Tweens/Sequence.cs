namespace Bramblewood.Engine;

/// <summary>Tweens, waits and calls on one timeline, which can be eased and looped as a whole. It ends with any of their targets.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> steps = [];
    private float lastStart;
    private float position;

    internal Sequence()
        : base(target: null, duration: 0, Ease.Linear) { }

    internal override bool HasLostTarget => base.HasLostTarget || steps.Exists(static step => step.Tween.HasLostTarget);

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = Duration, tween);

    /// <summary>Adds a tween that starts together with the last one appended.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence AppendInterval(float seconds)
    {
        lastStart = Duration;
        Duration += Math.Max(seconds, 0);
        return this;
    }

    public Sequence AppendCallback(Action action) => InsertCallback(Duration, action);

    public Sequence InsertCallback(float time, Action action) => Insert(time, After(0, action));

    public Sequence Insert(float time, Tween tween)
    {
        if (tween.LoopCount == Forever || tween.Owner is not null)
            throw new InvalidOperationException("A sequence takes only tweens that end and belong to no other.");

        tween.Owner = this;
        steps.Insert(steps.FindLastIndex(step => step.Start <= time) + 1, (time, tween));
        Duration = Math.Max(Duration, time + (float)tween.TotalDuration);
        return this;
    }

    public override void Kill()
    {
        base.Kill();
        steps.ForEach(static step => step.Tween.Kill());
    }

    internal override bool Moves(IMortal target)
    {
        foreach (var step in steps)
        {
            if (step.Tween.Moves(target))
                return true;
        }
        return base.Moves(target);
    }

    // A sequence's own target is no one's: what it moves is what its steps do.
    internal override void AddTargets(List<IMortal?> targets)
    {
        foreach (var step in steps)
            step.Tween.AddTargets(targets);
    }

    private protected override void Show(float share) => GoTo(Math.Clamp(share, 0, 1) * Duration);

    private protected override void Rewind() => GoTo(-1);

    // Backwards the steps are undone last first, so that of two on one property the earlier has the last word.
    private void GoTo(float time)
    {
        var isForwards = time >= position;
        position = time;
        for (var i = 0; i < steps.Count; i++)
        {
            var (start, tween) = steps[isForwards ? i : steps.Count - 1 - i];
            tween.Seek(time - start);
        }
    }
}

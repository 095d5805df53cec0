namespace Bramblewood.Engine;

internal sealed class TweenSystem() : FrameSystem(FramePhase.Motion)
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public bool IsMoving(IMortal target) => tweens.Exists(tween => tween.IsActive && tween.Moves(target));

    /// <summary>
    /// Adds what each tween under way that comes to an end, rather than an endless one, moves: a null for one that moves no node
    /// or component, as a call on a timer or a value eased for a callback.
    /// </summary>
    public void AddEndingMotion(List<IMortal?> targets)
    {
        foreach (var tween in tweens)
        {
            if (tween is { IsActive: true, IsPaused: false, Owner: null } && tween.LoopCount != Tween.Forever)
                tween.AddTargets(targets);
        }
    }

    public void Kill(IMortal target)
    {
        foreach (var tween in tweens)
        {
            if (tween.Moves(target))
                tween.Kill();
        }
    }

    protected internal override void Run()
    {
        // Tweens that callbacks make on the way wait for the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i] is { IsActive: true, Owner: null } tween)
                Advance(tween);
        }
        tweens.RemoveAll(static tween => tween is not { IsActive: true, Owner: null });
    }

    private static void Advance(Tween tween)
    {
        try
        {
            tween.Advance(tween.IsUnscaled ? Time.UnscaledDelta : Time.Delta);
        }
        catch (Exception exception)
        {
            tween.Kill();
            Faults.Report(exception);
        }
    }
}

namespace Bramblewood.Engine;

/// <summary>
/// A change over time. It runs from the frame it is made in, eased out-quad unless told otherwise, and takes its start value when
/// its delay is over. When its target is gone it ends quietly, without its callbacks.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The loop count that never ends.</summary>
    public const int Forever = -1;

    // Frame lengths are single-precision, so sixty sixtieths may fall a hair short of a second.
    private protected const double Tolerance = 1e-5;

    private double elapsed;
    private int loop;
    private bool hasBegun;
    private bool isShowing;
    private bool hasEnded;

    private protected Tween(IMortal? target, float duration, Curve easing)
    {
        (Target, Duration, Easing) = (target, Math.Max(duration, 0), easing);
        Runtime.System<TweenSystem>().Add(this);
    }

    /// <summary>The length of one loop, in seconds.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Neither complete nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; set; }

    internal IMortal? Target { get; set; }
    internal Curve Easing { get; set; }
    internal float Delay { get; set; }
    internal int LoopCount { get; set; } = 1;
    internal bool IsYoyo { get; set; }
    internal bool IsUnscaled { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }

    /// <summary>The sequence that drives this tween, in place of the frame.</summary>
    internal Sequence? Owner { get; set; }

    internal double TotalDuration => LoopCount == Forever ? double.PositiveInfinity : Delay + (double)Duration * LoopCount;

    internal virtual bool HasLostTarget => Target is { IsDestroyed: true };

    /// <summary>What a routine yields to wait until this tween is complete or killed.</summary>
    public Wait Done => Wait.Until(() => !IsActive);

    /// <summary>Stops where it is; no more callbacks come.</summary>
    public virtual void Kill() => IsActive = false;

    /// <summary>Jumps to the end, with every callback on the way. An endless tween has no end, and is killed.</summary>
    public void Complete()
    {
        if (LoopCount != Forever && !HasLostTarget)
            Seek(TotalDuration);
        Kill();
    }

    internal virtual bool Moves(IMortal target) => Target == target;

    /// <summary>Adds what the tween moves.</summary>
    internal virtual void AddTargets(List<IMortal?> targets) => targets.Add(Target);

    internal void Advance(float seconds)
    {
        if (HasLostTarget)
            Kill();
        else if (!IsPaused)
            Seek(elapsed += seconds);
    }

    /// <summary>Shows the tween as it is at a time that counts from before its delay. A sequence also seeks backwards.</summary>
    internal void Seek(double time)
    {
        var isAtEnd = time + Tolerance >= TotalDuration;
        if (!IsActive || (isAtEnd && hasEnded))
            return;

        hasEnded = isAtEnd;
        if (time + Tolerance < Delay)
        {
            Withdraw();
            return;
        }

        BeginOnce();
        if (IsActive)
            ShowAt(Math.Max(time - Delay, 0), isAtEnd);
        if (IsActive)
            Faults.Guard(Updated);
        if (IsActive && isAtEnd)
            End();
    }

    /// <summary>Takes the start values.</summary>
    private protected virtual void Begin() { }

    /// <summary>Applies an eased share of the change, which an overshooting ease takes beyond 0 and 1.</summary>
    private protected abstract void Show(float share);

    /// <summary>Goes back to before the start, so that what happens on the way happens again.</summary>
    private protected virtual void Rewind() => Show(0);

    private void BeginOnce()
    {
        isShowing = true;
        if (hasBegun)
            return;

        hasBegun = true;
        Faults.Guard(Started);
        Begin();
    }

    private void Withdraw()
    {
        if (isShowing)
            Rewind();
        (isShowing, loop) = (false, 0);
    }

    private void ShowAt(double time, bool isAtEnd)
    {
        var progress = isAtEnd ? LoopCount : time / Math.Max(Duration, Tolerance);
        var currentLoop = isAtEnd ? LoopCount - 1 : (int)progress;
        if (currentLoop > loop)
            FinishLoop();
        loop = currentLoop;

        var share = (float)(progress - loop);
        if (IsReturning)
            share = 1 - share;
        if (IsActive)
            Show(share is 0 or 1 ? share : Easing.Evaluate(share));
    }

    private bool IsReturning => IsYoyo && loop % 2 == 1;

    private void FinishLoop()
    {
        Show(IsReturning ? 0 : 1);
        if (!IsYoyo && IsActive)
            Rewind();
    }

    private void End()
    {
        // A step of a sequence stays alive, since its sequence may loop.
        if (Owner is null)
            Kill();
        Faults.Guard(Completed);
    }
}

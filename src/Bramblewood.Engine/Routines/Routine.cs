namespace Bramblewood.Engine;

/// <summary>An iterator that is being stepped from frame to frame.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;
    private IMortal? owner;
    private bool isStepping;
    private long steppedInFrame;

    internal Routine(IEnumerator<Wait> steps, string? tag) => (this.steps, Tag) = (steps, tag);

    public string? Tag { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Ends this routine, without another step, once a node or component is gone.</summary>
    public Routine EndWith(IMortal mortal)
    {
        owner = mortal;
        return this;
    }

    /// <summary>Ends the routine. One that stops itself runs on to its next wait.</summary>
    public void Stop()
    {
        IsRunning = false;
        if (!isStepping)
            steps.Dispose();
    }

    internal void Advance(bool isFirstStep)
    {
        if (owner is { IsDestroyed: true })
            Stop();
        if (!IsRunning)
            return;

        try
        {
            isStepping = true;
            if (isFirstStep || (steppedInFrame != Time.Frame && steps.Current.IsOver))
            {
                steppedInFrame = Time.Frame;
                if (!steps.MoveNext())
                    IsRunning = false;
            }
        }
        catch (Exception exception)
        {
            IsRunning = false;
            Faults.Report(exception);
        }
        finally
        {
            isStepping = false;
        }

        if (!IsRunning)
            steps.Dispose();
    }
}

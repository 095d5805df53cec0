namespace Bramblewood.Engine;

/// <summary>The places in a frame where systems run. Updates come after input, late updates after motion.</summary>
public enum FramePhase
{
    Input,
    Routines,
    Motion,
    Layout,

    /// <summary>Also runs after a pause, since no frame follows one.</summary>
    Save,
}

/// <summary>A part of the engine that does its work once a frame; reached through <see cref="Runtime.System{T}"/>.</summary>
public abstract class FrameSystem(FramePhase phase)
{
    public FramePhase Phase { get; } = phase;

    protected internal abstract void Run();
}

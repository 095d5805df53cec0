namespace Bramblewood.Desktop;

/// <summary>
/// Marks in the driver's queue of OpenGL commands, each reached once the device has drawn everything asked of it before: how the
/// caller learns that a frame handed over is drawn, without waiting for it.
/// </summary>
internal sealed unsafe class GlFences
{
    /// <summary>A wait with no end but the mark's.</summary>
    public const ulong Forever = ulong.MaxValue;

    private const uint CommandsComplete = 0x9117;
    private const uint FlushCommands = 0x1;
    private const uint AlreadySignaled = 0x911A;
    private const uint ConditionSatisfied = 0x911C;
    private const uint WaitFailed = 0x911D;

    private readonly delegate* unmanaged<uint, uint, nint> fenceSync;
    private readonly delegate* unmanaged<nint, uint, ulong, uint> clientWaitSync;
    private readonly delegate* unmanaged<nint, void> deleteSync;
    private readonly delegate* unmanaged<void> flush;

    /// <param name="find">Finds an OpenGL function by its name, in the current context.</param>
    public GlFences(Func<string, nint> find)
    {
        fenceSync = (delegate* unmanaged<uint, uint, nint>)Found(find, "glFenceSync");
        clientWaitSync = (delegate* unmanaged<nint, uint, ulong, uint>)Found(find, "glClientWaitSync");
        deleteSync = (delegate* unmanaged<nint, void>)Found(find, "glDeleteSync");
        flush = (delegate* unmanaged<void>)Found(find, "glFlush");
    }

    /// <summary>A mark after every command so far, sent on its way to the device with them.</summary>
    public nint AfterAllSoFar()
    {
        var fence = fenceSync(CommandsComplete, 0);
        flush();
        return fence;
    }

    /// <summary>Sends every command so far on its way to the device, without waiting for it.</summary>
    public void SendOn() => flush();

    /// <summary>Waits at most <paramref name="nanoseconds"/> for the device to reach the mark.</summary>
    /// <returns>Whether it has.</returns>
    public bool WaitFor(nint fence, ulong nanoseconds) =>
        clientWaitSync(fence, FlushCommands, nanoseconds) switch
        {
            AlreadySignaled or ConditionSatisfied => true,
            WaitFailed => throw new InvalidOperationException("The driver could not wait for the frame it was handed."),
            _ => false,
        };

    public void Delete(nint fence) => deleteSync(fence);

    private static nint Found(Func<string, nint> find, string name) =>
        find(name) is not 0 and var function
            ? function
            : throw new InvalidOperationException($"The driver's OpenGL lacks {name}.");
}

using System.Runtime.InteropServices;

namespace Bramblewood.Desktop;

/// <summary>
/// Stands between the X server and the process's end. Left to itself the X library ends the process on any error it is sent, as
/// on a window that another program destroyed, and on a connection that was cut, as when a window manager kills its client. The
/// game would then leave without saving. Here an error only marks the window lost, so that the game can close as its own close
/// button does; a cut connection gives the game one call to close in good order before the process ends.
/// </summary>
internal static unsafe partial class X11Errors
{
    private const string Library = "libX11.so.6";
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static Action? closeNow;

    /// <summary>Whether the X server has said that the window, or what the window is drawn on, no longer exists.</summary>
    public static bool WindowLost { get; private set; }

    /// <summary>The last error other than a lost window, until <see cref="TakeRefusal"/> takes it to the log.</summary>
    private static string? refusal;

    /// <summary>What the X server last refused, once; the handler itself runs where no log may be at hand.</summary>
    public static string? TakeRefusal() => Interlocked.Exchange(ref refusal, null);

    /// <summary>Takes the X library's errors for the rest of the process.</summary>
    /// <param name="onConnectionLost">Closes the game at once: the process ends when it returns.</param>
    /// <returns>False where there is no X library to ask.</returns>
    public static bool Watch(Action onConnectionLost)
    {
        closeNow = onConnectionLost;
        try
        {
            SetErrorHandler(&OnError);
            SetIOErrorHandler(&OnConnectionLost);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, ErrorEvent* error)
    {
        if (error->ErrorCode is BadWindow or BadDrawable)
            WindowLost = true;
        else
            refusal = $"The X server refused request {error->RequestCode}.{error->MinorCode}: error {error->ErrorCode}.";
        return 0;
    }

    [UnmanagedCallersOnly]
    private static int OnConnectionLost(nint display)
    {
        WindowLost = true;
        try
        {
            closeNow?.Invoke();
        }
        finally
        {
            Environment.Exit(0);
        }
        return 0;
    }

    [LibraryImport(Library, EntryPoint = "XSetErrorHandler")]
    private static partial nint SetErrorHandler(delegate* unmanaged<nint, ErrorEvent*, int> handler);

    [LibraryImport(Library, EntryPoint = "XSetIOErrorHandler")]
    private static partial nint SetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    /// <summary>The X library's account of an error, as far as it is read here.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct ErrorEvent
    {
        public readonly int Type;
        public readonly nint Display;
        public readonly nuint ResourceId;
        public readonly nuint Serial;
        public readonly byte ErrorCode;
        public readonly byte RequestCode;
        public readonly byte MinorCode;
    }
}

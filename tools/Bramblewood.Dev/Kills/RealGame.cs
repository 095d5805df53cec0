using System.Diagnostics;
using System.Globalization;

namespace Bramblewood.Dev;

/// <summary>The game as a player runs it: its own process and window, worked by the system's mouse. Needs an X display and xdotool.</summary>
public sealed class RealGame : IDisposable
{
    /// <summary>A start on a machine that others keep busy eight times over took more than two minutes.</summary>
    private const int SecondsToShow = 300;
    private const int DragSteps = 6;
    private const double StepSeconds = 0.025;
    private const double CatchUpSeconds = 0.12;

    private readonly Process process;
    private readonly string window;
    private readonly List<string> said;

    private RealGame(Process process, string window, List<string> said) =>
        (this.process, this.window, this.said) = (process, window, said);

    /// <summary>Everything the game has written to its output and error streams so far.</summary>
    public string Output => Join(said);

    public bool HasExited => process.HasExited;

    /// <summary>
    /// The processor time that the game has had since it started: a wait that it ran out far short of, the machine's load took.
    /// </summary>
    public double ProcessorSeconds => process.HasExited ? 0 : process.TotalProcessorTime.TotalSeconds;

    /// <summary>Starts the game on the data folder "Bramblewood" in <paramref name="home"/>, and waits for its window.</summary>
    public static RealGame Start(string home)
    {
        List<string> said = [];
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Bramblewood.Desktop.dll")])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["XDG_DATA_HOME"] = home, ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        var process = Process.Start(start) ?? throw new FaultException("The game did not start.");
        process.OutputDataReceived += (_, line) => Note(said, line.Data);
        process.ErrorDataReceived += (_, line) => Note(said, line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        // The search gives up at once, saying nothing, when a window that it looks at goes as it looks, as the last game's does.
        var giveUp = Stopwatch.GetElapsedTime(0).TotalSeconds + SecondsToShow;
        var found = "";
        while (found.Length == 0 && !process.HasExited && Stopwatch.GetElapsedTime(0).TotalSeconds < giveUp)
        {
            found = Xdotool(SecondsToShow, "search", "--sync", "--onlyvisible", "--name", "^Bramblewood$").Trim();
            if (found.Length == 0)
                Thread.Sleep(TimeSpan.FromSeconds(CatchUpSeconds));
        }
        if (found.Split('\n', StringSplitOptions.RemoveEmptyEntries) is not [var window, ..])
        {
            var processor = process.HasExited ? 0 : process.TotalProcessorTime.TotalSeconds;
            process.Kill();
            throw new FaultException(
                $"No window showed within {SecondsToShow} s, {processor:0} s of them on a processor. The game said: {Join(said)}"
            );
        }
        var size = Xdotool(5, "getwindowgeometry", window).Split("Geometry: ").Last().Trim();
        if (size != $"{Paddock.WindowSize.X}x{Paddock.WindowSize.Y}")
            throw new FaultException(
                $"The window is {size}, not the {Paddock.WindowSize.X}x{Paddock.WindowSize.Y} that was laid out."
            );
        return new RealGame(process, window, said);
    }

    /// <summary>Presses on one point and lets go on another, moving the mouse between them as a hand would.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        MoveTo(from, to);
        Mouse("sleep", Seconds(CatchUpSeconds), "mouseup", "1");
    }

    /// <summary>Presses on a point and lets go there.</summary>
    public void Click(Vector2 point)
    {
        Press(point);
        Mouse("sleep", Seconds(CatchUpSeconds), "mouseup", "1");
    }

    /// <summary>What the window shows now, as a picture in PNG.</summary>
    public byte[] Shot()
    {
        using var tool =
            Process.Start(new ProcessStartInfo("import", ["-window", window, "png:-"]) { RedirectStandardOutput = true })
            ?? throw new FaultException("ImageMagick's import is missing.");
        using var picture = new MemoryStream();
        tool.StandardOutput.BaseStream.CopyTo(picture);
        tool.WaitForExit();
        return picture.ToArray();
    }

    /// <summary>The first half of a drag: the button stays down.</summary>
    public void PickUp(Vector2 from, Vector2 toward)
    {
        Press(from);
        MoveTo(from, Vector2.Lerp(from, toward, 0.5f));
    }

    /// <summary>Ends the process at once, as a crash or the system would: the game is told nothing.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>Closes the window in good order, as the system does when it asks a program to end.</summary>
    public int Quit()
    {
        Process.Start("kill", ["-TERM", $"{process.Id}"]).WaitForExit();
        if (!process.WaitForExit(TimeSpan.FromSeconds(SecondsToShow)))
            throw new FaultException("The game did not close when asked.");
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
            Kill();
        process.Dispose();
    }

    // The streams are read on other threads.
    private static void Note(List<string> said, string? line)
    {
        lock (said)
            said.Add(line ?? "");
    }

    private static string Join(List<string> said)
    {
        lock (said)
            return string.Join('\n', said);
    }

    private void Press(Vector2 point) => Mouse([.. At(point), "sleep", Seconds(StepSeconds), "mousedown", "1"]);

    private void MoveTo(Vector2 from, Vector2 to)
    {
        List<string> steps = [];
        for (var step = 1; step <= DragSteps; step++)
            steps.AddRange([.. At(Vector2.Lerp(from, to, (float)step / DragSteps)), "sleep", Seconds(StepSeconds)]);
        Mouse([.. steps]);
    }

    private string[] At(Vector2 point) => ["mousemove", "--window", window, $"{MathF.Round(point.X)}", $"{MathF.Round(point.Y)}"];

    private void Mouse(params string[] arguments) => Xdotool(SecondsToShow, arguments);

    private static string Seconds(double seconds) => seconds.ToString(CultureInfo.InvariantCulture);

    private static string Xdotool(int timeoutSeconds, params string[] arguments)
    {
        using var tool =
            Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })
            ?? throw new FaultException("xdotool is missing.");
        var said = tool.StandardOutput.ReadToEndAsync();
        if (!tool.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            tool.Kill();
            return "";
        }
        return said.Result;
    }
}

namespace Bramblewood;

/// <summary>
/// A loading stage that fails ends the loading, for what comes after it needs what it did; so does a step of building the island,
/// which would leave half an island. The player is not left on a bar that never fills or on a still screen: the title screen
/// says so and offers to try again or to quit, and nothing more is saved in this run, so that records that never loaded cannot be
/// written over the ones on disk. Trying again starts the game afresh, and builds the island again from the save.
/// </summary>
public static class LoadingFailure
{
    private static readonly RunLocal<bool> hasFailed = new();
    private static readonly RunLocal<Action<string>?> stepping = new();

    public static bool HasFailed => hasFailed.Value;

    /// <summary>
    /// Raised as each stage of the loading and each step of building the island begins, with its name: the road that the log
    /// follows, and where a test puts a fault.
    /// </summary>
    public static event Action<string> Stepping
    {
        add => stepping.Value += value;
        remove => stepping.Value -= value;
    }

    /// <returns>Whether the stage ran through.</returns>
    public static bool Survives(Action stage) => Survives(stage.Method.Name, stage);

    /// <inheritdoc cref="Survives(Action)"/>
    public static bool Survives(string name, Action stage) => Attempt(name, () => Begin(name, stage));

    /// <summary>
    /// Runs the steps of a build one after another within one routine, each to its end. The first that throws ends the build, as
    /// does a failure anywhere else in the loading, for the rest would build on what is missing.
    /// </summary>
    public static IEnumerator<Wait> Build(params (string Name, Func<IEnumerator<Wait>> Steps)[] steps)
    {
        foreach (var (name, start) in steps)
        {
            IEnumerator<Wait>? routine = null;
            var isRunning = false;
            if (HasFailed || !Survives(name, () => isRunning = (routine = start()).MoveNext()))
            {
                routine?.Dispose();
                yield break;
            }

            using (routine)
            {
                while (isRunning)
                {
                    yield return routine!.Current;
                    if (HasFailed || !Attempt(name, () => isRunning = routine!.MoveNext()))
                        yield break;
                }
            }
        }
    }

    /// <summary>Starts the game again from the first scene, as a restored save does.</summary>
    public static void TryAgain() => NativeMethod.RestartApp();

    public static void Quit() => Runtime.Current.Exit = ExitRequest.Quit;

    private static void Begin(string name, Action stage)
    {
        Log.Info($"Loading: {name}");
        stepping.Value?.Invoke(name);
        stage();
    }

    private static bool Attempt(string name, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception failure)
        {
            Fail(name, failure);
            return false;
        }
    }

    private static void Fail(string stage, Exception failure)
    {
        var isFirst = !hasFailed.Value;
        hasFailed.Value = true;
        GameSaveData.Instance.Seal();
        Store.Seal();

        // A damaged or missing file is the device's doing, and the game answers it; anything else is a defect of the game.
        if (failure is TableException or IOException or InvalidDataException or UnauthorizedAccessException)
            Log.Error($"Loading stopped at {stage}: {failure}");
        else
            Faults.Report(new InvalidOperationException($"Loading stopped at {stage}.", failure));
        if (isFirst)
            PatchWindow.ShowLoadingFailed();
    }
}

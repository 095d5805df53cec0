namespace Bramblewood;

/// <summary>
/// A loading stage that fails ends the loading, for what comes after it needs what it did. The player is not left on a bar that
/// never fills: the title screen says so and offers to try again or to quit, and nothing more is saved in this run, so that
/// records that never loaded cannot be written over the ones on disk.
/// </summary>
public static class LoadingFailure
{
    private static readonly RunLocal<bool> hasFailed = new();

    public static bool HasFailed => hasFailed.Value;

    /// <returns>Whether the stage ran through.</returns>
    public static bool Survives(Action stage)
    {
        try
        {
            stage();
            return true;
        }
        catch (Exception failure)
        {
            Fail(stage.Method.Name, failure);
            return false;
        }
    }

    /// <summary>Starts the game again from the first scene, as a restored save does.</summary>
    public static void TryAgain() => NativeMethod.RestartApp();

    public static void Quit() => Runtime.Current.Exit = ExitRequest.Quit;

    private static void Fail(string stage, Exception failure)
    {
        hasFailed.Value = true;
        GameSaveData.Instance.Seal();

        // A damaged or missing file is the device's doing, and the game answers it; anything else is a defect of the game.
        if (failure is TableException or IOException or UnauthorizedAccessException)
            Log.Error($"Loading stopped at {stage}: {failure}");
        else
            Faults.Report(new InvalidOperationException($"Loading stopped at {stage}.", failure));
        PatchWindow.ShowLoadingFailed();
    }
}

/*
 * Keeps the position and zoom of two cameras in the player's record, each with its own fields and
 * size range. Setters write the record at once through SetAndSaveLater, so getters see the new
 * value before it is saved. Sizes are checked on reading as well as on writing, so a stored size
 * out of range, such as 0, reads as the minimum.
 */
namespace Bramblewood;

// Where the cameras were left. They change in every frame of a drag, so their save waits a little.
public sealed partial class DataUser
{
    public const float MinCameraSize = 312;
    public const float MaxCameraSize = 600;
    public const float MinLandCameraSize = 3.12f;
    public const float MaxLandCameraSize = 6;

    /// <summary>
    /// Lies within the home range of 312 to 600, so GetGameCameraSize returns it as it is.
    /// </summary>
    private const float ZoomedOutCameraSize = 510;
    private const float CameraSaveDelay = 2;

    private Routine? delayedSave;

    public Vector2 GetGameCameraPos() => Record.gameCameraPos.AsVector2();

    public void SetGameCameraPos(Vector2 position) => MoveCamera(ref Record.gameCameraPos, position);

    public Vector2 GetLandGameCameraPos() => Record.landGameCameraPos.AsVector2();

    public void SetLandGameCameraPos(Vector2 position) => MoveCamera(ref Record.landGameCameraPos, position);

    public float GetGameCameraSize() => IsHomeSize(Record.cameraSize) ? Record.cameraSize : MinCameraSize;

    /// <summary>A size out of range is ignored.</summary>
    public void SetGameCameraSize(float size)
    {
        if (IsHomeSize(size))
            SetAndSaveLater(ref Record.cameraSize, size);
    }

    public float GetLandGameCameraSize() => IsLandSize(Record.landCameraSize) ? Record.landCameraSize : MinLandCameraSize;

    /// <inheritdoc cref="SetGameCameraSize"/>
    public void SetLandGameCameraSize(float size)
    {
        if (IsLandSize(size))
            SetAndSaveLater(ref Record.landCameraSize, size);
    }

    public bool GetScaledScene() => Record.isScaledScene;

    /// <summary>Notes the home island's first zoom out.</summary>
    public void SetScaledScene() => Change(user => (user.isScaledScene, user.cameraSize) = (true, ZoomedOutCameraSize));

    private static bool IsHomeSize(float size) => size is >= MinCameraSize and <= MaxCameraSize;

    private static bool IsLandSize(float size) => size is >= MinLandCameraSize and <= MaxLandCameraSize;

    /// <summary>
    /// The stored Z is carried over, since callers give only X and Y.
    /// </summary>
    private void MoveCamera(ref Vector3 stored, Vector2 position) => SetAndSaveLater(ref stored, new Vector3(position, stored.Z));

    private void SetAndSaveLater<T>(ref T stored, T value)
        where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;

        stored = value;
        // A pending save is left to run, not restarted: changes at 0 and 1.5 seconds share the one
        // at 2 seconds, so a long drag cannot keep putting it off.
        if (delayedSave is not { IsRunning: true })
            delayedSave = Routines.After(CameraSaveDelay, Save, "DataUserSaveAsync");
    }
}

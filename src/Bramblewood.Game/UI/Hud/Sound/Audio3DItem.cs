namespace Bramblewood;

/// <summary>Fades the music with the camera's distance from a restored spot of an event island.</summary>
public sealed class Audio3DItem : Component
{
    public Vector2 audioPos;

    /// <summary>Seconds between changes of volume.</summary>
    public float timer = 0.1f;

    /// <summary>How far away the music has fallen to half its volume.</summary>
    public float Distance = 30;

    /// <summary>The fix point that the sound belongs to.</summary>
    public string obid = "";

    /// <summary>Leaves the volume alone.</summary>
    public bool isStart;

    /// <summary>Measures from the home island's camera instead of the event island's.</summary>
    public bool isMian;

    private float totalTime;
    private Camera? camera;

    protected override void OnFirstFrame() => camera = isMian ? UIControl.instance?.gameCamera : LandManager.Instance.gameCamera;

    protected override void OnUpdate()
    {
        totalTime += Time.Delta;
        if (totalTime < timer || isStart || !camera.IsAlive())
            return;

        totalTime = 0;
        var distance = Vector2.Distance(audioPos, camera.Node.Position);
        Audio.Music.Volume = DataOutland.Instance.GetFixUnlockState(obid) ? 1 - 0.5f * distance / Distance : 1;
    }

    // The volume belongs to the channel, and would otherwise follow the player home.
    protected override void OnDisable()
    {
        if (!isStart)
            Audio.Music.Volume = 1;
    }
}

namespace Bramblewood;

/// <summary>A debug build's count of frames a second, measured over half a second of real time, on the text of its node.</summary>
public sealed class ShowFPS : Component
{
    public float f_UpdateInterval = 0.5f;
    public float f_LastInterval;
    public int i_Frames;
    public float f_Fps;

    private Text Label => field ??= Node.Get<Text>();

    protected override void OnAwake()
    {
        f_LastInterval = (float)Time.UnscaledElapsed;
        i_Frames = 0;
        Show();
    }

    protected override void OnUpdate()
    {
        i_Frames++;
        var now = (float)Time.UnscaledElapsed;
        if (now <= f_LastInterval + f_UpdateInterval)
            return;

        f_Fps = i_Frames / (now - f_LastInterval);
        i_Frames = 0;
        f_LastInterval = now;
        Show();
    }

    private void Show() => Label.Value = $"FPS:{f_Fps:f2}";
}

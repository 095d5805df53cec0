namespace CorvaneGame;

/// <summary>Watches the first half minute of play on the island, and settles for half the frame rate if the full one is not kept.</summary>
public sealed class FrameRateGovernor
{
    private const int Windows = 31;
    private const float LeastSmoothRate = 50;
    private const int FullRate = 60;
    private const int HalfRate = 30;

    private readonly List<float> framesList = [];
    private float deltaTime;
    private int frameCount;

    public bool checkFrameOn { get; set; }

    public void CalculateRate()
    {
        // A resting window steps the game only now and then, which says nothing of how fast it draws.
        if (!checkFrameOn || UIManager.Instance.GetUICount() > 0 || Runtime.Current.IsResting)
            return;

        deltaTime += Time.Delta;
        frameCount++;
        if (deltaTime <= 1)
            return;

        framesList.Add(frameCount / deltaTime);
        Log.Info($"当前的帧率：{framesList[^1]}");
        (deltaTime, frameCount) = (0, 0);
        if (framesList.Count == Windows)
            Settle(framesList.Average());
    }

    private void Settle(float average)
    {
        checkFrameOn = false;
        framesList.Clear();
        Runtime.Current.TargetFrameRate = average < LeastSmoothRate ? HalfRate : FullRate;
        Log.Info($"平均的帧率：{average}");
        TAEvent.SendEvent("avarage_fps", new() { ["avarage_frame_rate"] = average });
    }
}

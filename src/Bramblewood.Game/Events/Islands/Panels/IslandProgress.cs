namespace CorvaneGame;

/// <summary>
/// How far an event island is restored: its cleared fog areas fill nine tenths of the bar, and its super chest the rest. An island
/// without areas shows the super chest alone.
/// </summary>
public readonly record struct IslandProgress(int Areas, int Cleared, bool IsSuperChestDone)
{
    private const float AreasShare = 0.9f;

    public static IslandProgress Now =>
        new(
            LandManager.Instance.areaList.Count,
            DataEventLand.Instance.GetClearedAreaCount(),
            DataRush.Instance.newdatasave.eventDataSave.superChestRewardCompleted
        );

    public string Text => $"{Cleared + Chest}/{Areas + 1}";

    public float Value
    {
        get
        {
            var value = (Areas > 0 ? (float)Cleared / Areas * AreasShare : 0) + Chest;
            return value > AreasShare ? 1 : value;
        }
    }

    private int Chest => IsSuperChestDone ? 1 : 0;

    public void ShowOn(Slider slider, Text text) => (slider.Value, text.Value) = (Value, Text);
}

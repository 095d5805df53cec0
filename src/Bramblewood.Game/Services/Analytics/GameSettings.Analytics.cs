namespace Bramblewood;

public sealed partial class GameSettings
{
    /// <summary>The host that lists which analytics keys are switched on. Without one, all are.</summary>
    public string AnalyticsKeysHost { get; set; } = "";
}

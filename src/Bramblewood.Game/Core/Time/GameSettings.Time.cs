namespace Bramblewood;

public sealed partial class GameSettings
{
    /// <summary>The host name of a network time server. Without one the device's clock is trusted.</summary>
    public string TimeServer { get; set; } = "";
}

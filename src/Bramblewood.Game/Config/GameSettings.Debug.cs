namespace Bramblewood;

public sealed partial class GameSettings
{
    /// <summary>The login id under which developers keep a test save.</summary>
    public string TestAccountId { get; set; } = "bramblewood-tester";
}

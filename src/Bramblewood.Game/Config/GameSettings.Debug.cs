namespace Bramblewood;

public sealed partial class GameSettings
{
    /// <summary>The login id under which developers keep a test save.</summary>
    public string TestAccountId { get; set; } = "bramblewood-tester";

    /// <summary>The server that checks a tester's redeem codes, without its port; with none, every code is refused unasked.</summary>
    public string RedeemServer { get; set; } = "";

    public int RedeemPort { get; set; } = 8889;
}

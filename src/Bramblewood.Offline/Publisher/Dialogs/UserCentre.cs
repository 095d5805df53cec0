namespace Bramblewood.Offline;

/// <summary>Shows the account that the stand-ins know the player by.</summary>
public sealed class UserCentre : HostDialog
{
    public Button m_Mask => Bound<Button>();
    public Text m_Account => Bound<Text>();
    public Text m_Payments => Bound<Text>();
    public Button m_OkBtn => Bound<Button>();

    public static void Show(string accountId, int payments)
    {
        var centre = Open<UserCentre>();
        centre.m_Account.Value = accountId;
        centre.m_Payments.Value = $"{payments}";
    }

    protected override void OnClick(string name) => OnClose();
}

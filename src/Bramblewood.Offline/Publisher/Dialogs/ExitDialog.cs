/*
 * Sets the runtime's exit request when the leave button is clicked, which the run's owner must act
 * on.
 */
namespace Bramblewood.Offline;

/// <summary>Asks whether to leave the game.</summary>
public sealed class ExitDialog : HostDialog
{
    public Button m_Mask => Bound<Button>();
    public Button m_LeaveBtn => Bound<Button>();
    public Button m_StayBtn => Bound<Button>();

    public static void Show() => Open<ExitDialog>();

    protected override void OnClick(string name)
    {
        if (name == "LeaveBtn")
            Runtime.Current.Exit = ExitRequest.Quit;
        // Leaving closes the dialog too.
        OnClose();
    }
}

/*
 * Records the order in which dialogs report that they were shown and closed, first for a single
 * SDK dialog and then for a chain run by an action button. Overhear hooks both callbacks and must
 * be applied before anything is shown, or the early reports would be missing.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class DialogTests : IDisposable
{
    private readonly Playthrough game = Playthrough.AfterTutorial();
    private readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_sdk_dialog_changes_between_its_callbacks_and_ignores_a_request_made_from_one()
    {
        var dialog = Overhear(new Node("Dialog", active: false).Add<CorvaneSDK.UIDialog>());
        // Asks for a close from within the close. The request must be ignored, or "closed" would
        // be heard twice or the calls would never end.
        dialog.beforeCloseCallback += dialog.Close;

        dialog.Show();
        dialog.Close();

        Assert.Equal(["Dialog shown", "Dialog closed"], heard);
        Assert.Equal((false, CorvaneSDK.UIDialog.ReadyState.IDLE), (dialog.GetDialogActiveSelf(), dialog.state));
    }

    [Fact]
    public void An_action_button_passes_from_dialog_to_dialog_even_when_one_is_hidden_already()
    {
        const string Markup = """
            <UIActiveButton from="Gone, Old" loading="Wait" to="New">
              <CorvaneGame.UIDialog name="Gone" active="false" />
              <CorvaneGame.UIDialog name="Old" Animator.controller="Windows2" anim="." />
              <CorvaneGame.UIDialog name="Wait" active="false" />
              <CorvaneGame.UIDialog name="New" active="false" />
            </UIActiveButton>
            """;
        var root = Template.Parse("Passage", Markup).Instantiate();
        // Three of the four dialogs start inactive, so the search has to include those or their
        // reports would go unheard.
        foreach (var dialog in root.AllBelow<UIDialog>(includeInactive: true))
            Overhear(dialog);

        root.Get<UIActiveButton>().Press();
        // Pressing only starts the passage; its steps run in a queue over later frames.
        game.WaitUntil(() => !UIActionManager.Instance.IsQueueRunning());

        Assert.Equal(["Gone closed", "Old closed", "Wait shown", "Wait closed", "New shown"], heard);
    }

    private T Overhear<T>(T dialog)
        where T : DialogBase
    {
        dialog.afterShowCallback = () => heard.Add($"{dialog.Node.Name} shown");
        dialog.afterCloseCallback = () => heard.Add($"{dialog.Node.Name} closed");
        return dialog;
    }
}

/*
 * Tests the developers' aids that lie around the game: the frame rate label, the stored ad
 * switches, the assertion window and the button that drops a building. The game starts with the
 * version code of a developers' build. AssertDialog keeps its texts in static members, which the
 * tests read directly beside what the window shows.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class DeveloperToolsTests : IDisposable
{
    private readonly Playthrough game = Playthrough.AfterTutorial(
        new() { Prepare = _ => GameSettings.Current.VersionCode = GameSettings.Current.DeveloperBuildCode }
    );

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_frame_rate_shows_after_its_first_half_second()
    {
        var label = game.Showing("DebugOverlay/FPS")[0].Get<Text>();
        var meter = label.Node.Get<ShowFPS>();
        // Starts the measuring interval anew, so that the single step below cannot complete it and
        // the label must keep its text.
        meter.f_LastInterval = (float)Time.UnscaledElapsed;
        label.Value = "FPS:0.00";

        game.Step();
        Assert.Equal("FPS:0.00", label.Value);
        game.Wait(0.6f);
        Assert.Matches(@"^FPS:\d+\.\d\d$", label.Value);
        // Its box is large, and lies over the board and the HUD: it must take no touch of theirs.
        var middle = Camera.Of(label.Node)!.WorldToScreen(label.Node.WorldBounds.Center);
        Assert.False(Input.HitTest(middle)?.Node.IsWithin(label.Node.Parent!) ?? false);
        // A wide range, as the figure depends on how the steps fall within the interval.
        Assert.InRange(meter.f_Fps, 20, 130);
    }

    [Fact]
    public void Keeping_the_ad_switches_keeps_an_earlier_device_hash_when_none_is_typed()
    {
        // Stored before the panel opens, so that the field can show it and the commit can write it
        // back.
        Store.SetString(DevToolkit.DeviceHashKey, "abc123");
        var kit = OpenPanel().Showing("DevToolkit")[0].Get<DevToolkit>();
        Assert.Equal("abc123", kit.inputHash!.Value);

        game.ScrollTo("DevToolkit/Row/ForTest").Click("DevToolkit/Row/ForTest").Click("DevToolkit/Row/Commit");

        Assert.Equal(
            (1, 0, "abc123"),
            (Store.GetInt("testAd"), Store.GetInt("testAdmobBidding"), Store.GetString("testDeviceHash"))
        );
        Assert.False(game.IsShowing("DevToolkit"));
    }

    [Fact]
    public void A_logged_error_opens_the_assertion_window()
    {
        Log.Error("A chest rolled a piece that no table names.");
        // The tests step twice before they look for the window, which does not count on it being
        // there at once.
        game.Step().Step();

        Assert.True(game.IsShowing("AssetDialog/Window"));
        Assert.Equal(["A chest rolled a piece that no table names."], AssertDialog.m_txtArray);
    }

    [Fact]
    public void Assertions_show_one_at_a_time_and_a_repeated_one_once()
    {
        foreach (var text in new[] { "first", "second", "first", "third" })
            AssertDialog.AssertMessageBox(text);
        game.Step().Step();

        // The second "first" is dropped, and the others keep the order in which they came.
        Assert.Equal(["first", "second", "third"], AssertDialog.m_txtArray);
        // One press for each of the three texts. The window must be there again before each press
        // and gone after the last.
        for (var press = 0; press < 3; press++)
        {
            Assert.True(game.IsShowing("AssetDialog/Window"));
            game.Click("AssetDialog/Window/OK").Step();
        }

        Assert.False(game.IsShowing("AssetDialog/Window"));
        Assert.Equal((false, 0), (AssertDialog.m_show, AssertDialog.m_txtArray.Count));
    }

    [Fact]
    public void The_board_button_drops_a_small_building_of_the_third_kind_on_a_free_cell()
    {
        var before = game.BoardState().Count;

        OpenPanel().ScrollTo("DevTools/Row/Grass").Click("DevTools/Row/Grass").Settle();

        // Exactly one piece more, so the drop neither replaced nor merged anything on the board.
        Assert.Equal(before + 1, game.BoardState().Count);
        Assert.Contains(UIControl.Board.GetAllPieces(), piece => piece.obid is "C1" or "C2" or "C3");
    }

    private Playthrough OpenPanel() => game.Click("GMBtn").WaitUntil(() => game.IsShowing("UIGMDebug"));
}

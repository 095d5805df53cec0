/*
 * Drives the settings panel inside a running game: each test starts its own playthrough, opens the
 * panel through OpenSettings, clicks nodes by name and then compares what is shown with what is
 * stored. Stored state is read from singletons such as DataSetting and DataUser, while outgoing
 * links, copied text and analytics are read from recording services. The playthrough must be
 * running before any of these are asked for, so it is the first thing that each test makes.
 */
using Bramblewood.Dev;
using Bramblewood.Offline;

namespace Bramblewood.Tests;

public sealed class SettingsPanelTests
{
    [Fact]
    public void The_switches_act_at_once_and_survive_a_restart()
    {
        var analytics = new AnalyticsSpy();
        using var game = Playthrough.AfterTutorial(new() { Prepare = host => host.Provide<IAnalyticsClient>(analytics) });

        // Each switch is clicked once except sound, which goes off and on again. That leaves music
        // off, sound on, auto-collect off and drag offset on, the pattern false, true, false, true
        // expected after the restart.
        OpenSettings(game).Click("MusicBtn").Click("SoundBtn").Click("AutoCollectBtn").Click("DragModeBtn").Click("SoundBtn");
        Assert.Equal(("Music Off", "Sound"), (game.TextOf("MusicBtn/Text"), game.TextOf("SoundBtn/Text")));
        game.Restart();

        var setting = DataSetting.Instance;
        Assert.Equal(
            [false, true, false, true],
            [setting.GetMusic(), setting.GetGameSound(), setting.GetAutoCollect(), setting.GetDragOffset()]
        );
        // The comparison is of the whole list, so the events must come in click order, one to a
        // click, with the new state as detail. A restart that reported the settings again would
        // fail here.
        Assert.Equal(
            ["click_music 0", "click_sound 0", "click_autocollect 0", "click_drag 1", "click_sound 1"],
            analytics.Named("setting_process").Select(click => $"{click["change_type"]} {click["change_detail"]}")
        );
    }

    [Fact]
    public void Connect_is_grey_below_level_six_and_the_links_lead_out()
    {
        using var game = OpenSettings(Playthrough.AfterTutorial());

        game.Click("Policy").Click("ContactBtn");

        Assert.False(game.Showing("ConnectBtn")[0].Get<Button>().Interactable);
        Assert.Equal("btn_gray_medium", game.Showing("ConnectBtn")[0].Get<Image>().Sprite?.Name);
        var opened = ((LinkLog)Runtime.Service<ILinkOpener>()).Opened;
        // The order follows the clicks, policy first and contact second, which is why the mail
        // address is at index 1 below. Its text is percent-encoded inside the address and has to
        // be unescaped before it can be searched.
        Assert.Equal(["https", "mailto"], opened.Select(address => address.Scheme));
        Assert.Contains($"dev:{TAEvent.GetDeviceId()}\r\nThese", Uri.UnescapeDataString(opened[1].AbsoluteUri));
    }

    [Theory]
    [InlineData("Policy", "https://"), InlineData("ContactBtn", "support@")]
    public void A_link_that_nothing_opens_shows_its_address_to_copy(string button, string start)
    {
        using var game = OpenSettings(Playthrough.AfterTutorial());
        var browser = (LinkLog)Runtime.Service<ILinkOpener>();
        // Set before the click, so that the link fails when it is tried. The attempt is still
        // recorded in Opened, and its readable form is what the notice must show.
        browser.HasNoBrowser = true;

        game.Click(button).Settle();

        var address = game.TextOf("UILinkNotice/Address");
        Assert.StartsWith(start, address);
        Assert.Equal(Links.Readable(Assert.Single(browser.Opened)), address);
        game.Click("UILinkNotice/CopyBtn").Settle();
        Assert.Equal(address, ((ClipboardNote)Runtime.Service<IClipboard>()).Text);
        Assert.Equal("Copied!", game.TextOf("UILinkNotice/CopyBtn/Text"));
        Assert.False(game.Click("UILinkNotice/OkBtn").Settle().IsShowing("UILinkNotice"));
    }

    [Fact]
    public void A_panel_opened_over_another_hides_the_title_ribbon_behind_it_until_it_closes()
    {
        using var game = OpenSettings(Playthrough.AfterTutorial());
        // Assert.Single makes the lookup fail if a panel has no covered ribbon or more than one,
        // so the alphas compared below belong to known nodes.
        Node RibbonOf(string panel) => Assert.Single(game.Showing(panel)[0].AllBelow<CoveredRibbon>()).Node;
        var behind = RibbonOf("UISetting");

        game.Click("UserCenterBtn").Settle();
        Assert.Equal((0f, 1f), (behind.Alpha, RibbonOf("UserCentre").Alpha));

        game.Click("UserCentre/CloseBtn").Settle();
        Assert.Equal(1, behind.Alpha);
    }

    [Fact]
    public void The_first_login_with_the_panel_open_pays_and_no_other()
    {
        using var game = OpenSettings(Playthrough.AfterTutorial());
        // Read once the panel is open, so that the difference measured below holds just what the
        // two logins paid: 100 crystals, not 200.
        var before = DataUser.Instance.GetDataUser().crystal;

        DataUser.Instance.SetAppleUserId("first");
        DataUser.Instance.SetAppleUserId("second");

        Assert.Equal(before + 100, DataUser.Instance.GetDataUser().crystal);
        // One frame is stepped before the text is read. It must name the second account, which
        // shows that the later login took effect although it paid nothing.
        Assert.Contains("second", game.Step().TextOf("UISetting/Desc"));
        Assert.Equal((false, true), (game.IsShowing("ConnectBtn"), game.IsShowing("LogOutBtn")));
    }

    [Fact]
    public void From_level_six_a_player_can_log_out_after_confirming()
    {
        using var game = Playthrough.AfterTutorial();
        DataUser.Instance.SetAppleUserId("someone");
        // The level is raised before the panel opens; at level 1 the same panel greys the connect
        // button, as another test here checks.
        OpenSettings(game.WithLevel(6));
        Assert.Equal(6, LevelManager.Instance.currentLevel);

        // The first round cancels and must keep the account, so the empty id after the second
        // round is owed to the confirmation and not to the log-out button alone.
        game.Click("LogOutBtn").Settle().Click("CancleBtn").Settle();
        Assert.Equal("someone", DataUser.Instance.GetAppleUserId());
        game.Click("LogOutBtn").Settle().Click("OKBtn").Settle();

        Assert.Equal("", DataUser.Instance.GetAppleUserId());
        Assert.True(game.Showing("ConnectBtn")[0].Get<Button>().Interactable);
    }

    [Fact]
    public void Every_language_can_be_chosen_and_the_choice_survives_a_restart()
    {
        // Traditional Chinese and Japanese share the title 設定, so the title alone can't tell them
        // apart. With English between them, a switch to Japanese that did nothing would still show
        // "Settings" and fail.
        using var game = Playthrough.AfterTutorial();
        (string Button, string Title)[] languages =
        [
            ("French", "Réglages"),
            ("German", "Einstellungen"),
            ("Portuguese", "Configurações"),
            ("SimpleChinese", "设置"),
            ("TraditionalChinese", "設定"),
            ("English", "Settings"),
            ("TraditionalJapanese", "設定"),
        ];

        OpenSettings(game);
        foreach (var (button, title) in languages)
        {
            // A change of language closes both panels, so each turn waits for that and then opens
            // the settings again to read the title. The panel left open by that check is the one
            // whose language button the next turn clicks.
            game.Click("LanguageBtn").Settle().Click(button).Wait(8);
            Assert.False(game.IsShowing("UISetting") || game.IsShowing("UISettingLanguage"));
            Assert.Equal(title, OpenSettings(game).TextOf("UISetting/Tile"));
        }

        // Choosing the language already in use leaves the language panel open, unlike a real
        // change. The button's name also differs from the stored language, "Japanese".
        OpenSettings(game.Restart()).Click("LanguageBtn").Settle().Click("TraditionalJapanese").Settle();
        Assert.Equal(("Japanese", true), (Localization.Language, game.IsShowing("UISettingLanguage")));
    }

    /// <summary>
    /// Opens the panel directly, not through the queue, and lets it settle so that the caller can
    /// click at once. It returns the playthrough for chaining.
    /// </summary>
    private static Playthrough OpenSettings(Playthrough game)
    {
        UIManager.Instance.OpenUI(ModuleEnum.UISettingLogic);
        return game.Settle();
    }
}

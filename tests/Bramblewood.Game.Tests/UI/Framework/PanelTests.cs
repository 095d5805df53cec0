/*
 * Tests how UIManager opens, queues and closes panels, and what a panel does while it lives: its
 * pictures, timers, clicks, size and time away. Most tests use the plain explain panel as a probe,
 * put there by OpenUI at once or by PushUI through the queue, and then move the game's clock with
 * Wait, Settle or WaitUntil. Each test has its own game, begun after the tutorial and disposed at
 * the end.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class PanelTests : IDisposable
{
    private const ModuleEnum Explain = ModuleEnum.UIExplainLogic;

    private readonly Playthrough game = Playthrough.AfterTutorial();

    private static UIManager Panels => UIManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_template_builds_and_binds_its_view() => Assert.Empty(new TemplateCheck().Run(game));

    [Fact]
    public void A_loading_page_asks_for_its_pictures_as_it_is_built_and_any_other_panel_leaves_them_to_its_first_frames()
    {
        // The loading page covers the screen from its first frame, so its pictures must be on their way at once.
        var loading = Pictures(UIMainLoadingLogic.Create().Node);
        // Pictures are decoded by workers in real time, so this waits by the system clock and not
        // the game's, which stands still here.
        var deadline = DateTime.UtcNow + Patience;
        while (!loading.All(texture => texture.IsReady) && DateTime.UtcNow < deadline)
            Thread.Sleep(10);
        // Without this check an empty list would pass the next assertion unnoticed.
        Assert.NotEmpty(loading);
        Assert.All(loading, texture => Assert.True(texture.IsReady));

        // Another panel's first frames ask for its pictures at the size that its opening comes to rest at; asked for before,
        // a worker would decode each of them whole. No frame is drawn here, so none of them is decoded.
        var offer = Pictures(UIPurchaseIslandLogic.Create("Island3").Node).Where(texture => !texture.IsReady).ToList();
        // Gives a decode that was wrongly asked for one real second to finish and show itself.
        // Textures that were ready beforehand were left out above, since they would prove nothing.
        Thread.Sleep(Patience / 10);
        Assert.NotEmpty(offer);
        Assert.All(offer, texture => Assert.False(texture.IsReady));
    }

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Images without a sprite or texture yield null, which OfType drops.
    /// </summary>
    private static Texture[] Pictures(Node panel) =>
        [.. panel.AllBelow<Image>().Select(image => image.Sprite?.Texture).OfType<Texture>()];

    [Fact]
    public void Queued_panels_open_one_at_a_time_by_priority_and_then_in_turn()
    {
        // The lower number opens first, and equal numbers keep the order in which they were
        // pushed; hence "last", though pushed first, comes third.
        foreach (var (text, priority) in new[] { ("last", 5), ("first", 1), ("second", 1) })
            Panels.PushUI(Explain, UIArgs.Value(priority), text);

        foreach (var text in new[] { "first", "second", "last" })
        {
            game.WaitUntil(() => game.CanClick("OkBtn")).Settle();
            Assert.Equal(text, game.TextOf("UIExplain/Desc"));
            game.Click("OkBtn").Settle();
        }
        Assert.Equal(0, Panels.WaitOpenUICount());
    }

    [Fact]
    public void An_events_announcement_waits_until_the_player_has_had_the_board_back_while_other_panels_follow_at_once()
    {
        const ModuleEnum Festival = ModuleEnum.UIMasterChefLogic,
            LaterFestival = ModuleEnum.UIGrowWildlyLogic;
        // An open panel holds the queue back until all three others are in it. LaterFestival is
        // pushed first but has priority 5, so it comes last.
        Panels.OpenUI(Explain, "first");
        Panels.PushUI(LaterFestival, UIArgs.Value(5));
        Panels.PushUI(Festival);
        Panels.PushUI(Explain, "lesson");
        game.Settle().Click("OkBtn").WaitUntil(() => Panels.GetUICount() == 0);

        foreach (var (module, announces) in new[] { (Festival, true), (Explain, false), (LaterFestival, true) })
        {
            var closed = game.Clock.GetUtcNow();
            game.WaitUntil(() => Panels.IsExistAndOpenedUI(module));
            // Measures how long the board was free between one panel's end and the next one's
            // opening. Announcements must leave BoardSeconds, less two frames of tolerance, while
            // the ordinary panel must follow within 1.5 seconds.
            var bare = (game.Clock.GetUtcNow() - closed).TotalSeconds;
            Assert.True(
                announces ? bare > EventAnnouncements.BoardSeconds - 2 * Playthrough.FrameSeconds : bare < 1.5,
                $"{module}: {bare}"
            );
            game.CloseTopPanel().WaitUntil(() => !Panels.IsExistAndOpenedUI(module));
        }
    }

    [Fact]
    public void While_an_announcement_waits_for_the_board_the_player_has_the_board()
    {
        Panels.OpenUI(Explain, "first");
        game.Settle();
        Panels.PushUI(ModuleEnum.UIMasterChefLogic, UIArgs.Value(0f));

        // Stops halfway through the announcement's wait, when input and both parts of the HUD must
        // be back. A further full BoardSeconds then carries the clock past the opening.
        game.Click("OkBtn").WaitUntil(() => Panels.GetUICount() == 0).Wait(EventAnnouncements.BoardSeconds / 2);

        var hud = UIFrameLogic.instance!;
        Assert.Equal((true, true, true), (Panels.IsUIEventSystemActive(), hud.m_Bottom.IsActive, hud.m_Center.IsActive));
        game.Wait(EventAnnouncements.BoardSeconds);
        Assert.True(Panels.IsExistAndOpenedUI(ModuleEnum.UIMasterChefLogic));
    }

    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_queued_panel_hides_the_huds_bottom_and_centre_as_asked_until_the_queue_is_empty(bool isHideUI)
    {
        var hud = UIFrameLogic.instance!;
        // The type of the value decides its meaning to PushUI: an int is the priority, a bool
        // whether to hide the HUD, and a float the seconds to wait.
        Panels.PushUI(Explain, UIArgs.Value(isHideUI), "hud");
        game.WaitUntil(() => game.CanClick("OkBtn")).Settle();
        Assert.Equal((!isHideUI, !isHideUI), (hud.m_Bottom.IsActive, hud.m_Center.IsActive));

        game.Click("OkBtn").Settle();

        Assert.Equal((true, true), (hud.m_Bottom.IsActive, hud.m_Center.IsActive));
    }

    [Fact]
    public void Input_comes_back_after_three_seconds_however_long_the_wait()
    {
        // The panel waits five seconds. Input is still off at 2.5 and must be on at 3.5, although
        // the panel has yet to open.
        Panels.PushUI(Explain, UIArgs.Value(5f), "late");
        game.Wait(2.5);
        Assert.False(Panels.IsUIEventSystemActive());

        game.Wait(1);

        Assert.Equal((true, false), (Panels.IsUIEventSystemActive(), Panels.IsExistAndOpenedUI(Explain)));
    }

    [Fact]
    public void A_panel_reopened_while_its_twin_is_closing_stays_on_record()
    {
        Panels.OpenUI(Explain, "old");
        // Opening a module that is already open gives null and leaves the first panel in place.
        Assert.Null(Panels.OpenUI(Explain, "again"));
        game.Settle();

        Panels.CloseUI(Explain);
        // Once CloseUI has been called a new panel is accepted, even though the old one is still
        // on its way out. When the old one finishes, it must not strike its successor off the
        // record.
        var reopened = Panels.OpenUI(Explain, "new");
        game.Wait(2);

        Assert.Same(reopened, Panels.GetOpenedUI(Explain));
    }

    [Fact]
    public void A_panel_that_the_game_closes_while_the_player_closes_it_calls_back_once()
    {
        var calls = 0;
        Panels.OpenUI(Explain, "once", (Action)(() => calls++));
        game.Settle();

        // The click begins the closing and CloseUI asks for it again before it is over; the
        // callback must run for just one of them.
        game.Click("OkBtn");
        Panels.CloseUI(Explain);
        game.Wait(2);

        Assert.Equal((1, 0), (calls, Panels.GetUICount()));
    }

    [Fact]
    public void Arguments_that_fit_no_Create_fail_and_leave_nothing_open()
    {
        Assert.Throws<FaultException>(() => Panels.OpenUI(Explain, 42));
        Assert.Equal(0, Panels.GetUICount());
    }

    [Fact]
    public void A_module_whose_Create_makes_nothing_does_not_hold_up_the_queue()
    {
        // Works on a copy of the module table, so the shared one keeps its entry for the replaced
        // module.
        Panels.Init(
            new Dictionary<ModuleEnum, PanelClass>(PanelClass.ByModule) { [ModuleEnum.UIRatedLogic] = new(typeof(NoShow)) }
        );

        Panels.PushUI(ModuleEnum.UIRatedLogic);
        Panels.PushUI(Explain, "next");

        game.WaitUntil(() => Panels.IsExistAndOpenedUI(Explain), timeout: 3);
        // The count still includes the panel that is open from the queue; it falls to 0 only after
        // that one closes, as the priority test shows.
        Assert.Equal(1, Panels.WaitOpenUICount());
    }

    [Fact]
    public void A_closing_panel_takes_no_clicks_and_runs_no_timers()
    {
        var answers = 0;
        var box = UIMessageBoxLogic.Create("Sure?", MeessageType.YesAndNo, yes: () => answers++);
        game.Settle();
        // Timers add 100 and the button adds 1, so a wrong total tells which of them got through.
        // This one is set before the closing starts and must be stopped by it.
        box.AddTimer(0.3f, _ => answers += 100);

        game.Click("UIMessageBox/Yes");
        // Calls the button directly, past the hit test, so the closing panel itself has to refuse
        // the click.
        box.m_Yes.Click();
        Assert.Equal(TimerManager.None, box.AddTimer(0, _ => answers += 100));
        game.Wait(2);

        Assert.Equal((1, false), (answers, box.IsAlive()));
    }

    [Fact]
    public void A_named_timer_replaces_its_forerunner_and_unnamed_ones_add_up()
    {
        List<string> fired = [];
        var box = UIMessageBoxLogic.Create();
        // The second timer with the same tag cancels this one, while the two without a tag both
        // fire.
        box.AddTimer(0.1f, _ => fired.Add("replaced"), "tag");
        box.AddTimer(0.2f, _ => fired.Add("named"), "tag");
        box.AddTimer(0.3f, _ => fired.Add("one"));
        box.AddTimer(0.4f, _ => fired.Add("two"));

        game.Wait(1);

        Assert.Equal(["named", "one", "two"], fired);
    }

    [Fact]
    public void Time_away_is_the_pause_that_the_panel_saw_and_otherwise_none()
    {
        var panel = new Node("Clock").Add<AwayProbe>();

        // Focus that returns without a pause must count as 0 seconds away; the skip that follows
        // must count as its own 125.
        Messenger.Broadcast(EventDefine.APPLICATION_FOCUS);
        game.Skip(125);

        Assert.Equal([0, 125], panel.Absences);
    }

    [Fact]
    public void A_window_grows_with_a_text_that_changes_while_it_is_open()
    {
        var box = UIMessageBoxLogic.Create("Short.");
        game.Settle();

        box.m_Content.Value = string.Join('\n', Enumerable.Repeat("A line", 8));
        game.Step();

        // Equal sizes mean that the eight lines did not have to shrink to fit, so the window made
        // room for them.
        Assert.Equal(box.m_Content.FontSize, box.m_Content.FittedSize);
    }

    [Theory]
    [InlineData(1024, 768), InlineData(2520, 1080)]
    public void The_whole_design_area_is_on_screen_in_any_shape(int width, int height)
    {
        game.Resize(new Vector2(width, height)).Settle();

        // The layer must match the design size on one axis and exceed it on the other. At 1024 by
        // 768 it is 1920 by 1440, leaving 0 and 360 to spare; at 2520 by 1080 it is 2520 by 1080,
        // leaving 600 and 0.
        var spare = UIBase.GetLayer(CoreUILayer.Popup).Size - new Vector2(1920, 1080);

        Assert.Equal(0, Math.Min(spare.X, spare.Y), tolerance: 0.1f);
    }

    [Fact]
    public void The_chest_info_lists_its_loot_and_ignores_the_first_second_of_clicks()
    {
        var closes = 0;
        var loot = new OrderedDictionary<string, int> { ["mana"] = 30, ["A1"] = 2 };
        var panel = UICommonInfoLogic.Create("window.chest.contain", "window.chest.contain", loot, "icon_chest", () => closes++);

        // This click comes at 0.6 seconds and must do nothing; the same click at about 1.2 seconds
        // closes the panel.
        game.Wait(0.6).Click("UICommonInfo/CloseBtn");
        Assert.Equal(0, closes);
        var slots = panel.m_Content.Children.Where(slot => slot.IsActive);
        Assert.Equal(["img_potion", "A1"], slots.Select(slot => slot.Get<Image>("Icon").Sprite?.Name));

        game.Wait(0.6).Click("UICommonInfo/CloseBtn").Wait(2);
        Assert.Equal((1, false), (closes, panel.IsAlive()));
    }

    /// <summary>
    /// Takes the place of a panel class whose Create finds nothing to show; the null must let the
    /// queue move on.
    /// </summary>
    private static class NoShow
    {
        public static UIBase? Create() => null;
    }

    private sealed class AwayProbe : UIBase
    {
        public List<int> Absences { get; } = [];

        /// <summary>
        /// Notes delayTime at each call, so the list shows how often the panel was told as well as
        /// how long it was away.
        /// </summary>
        protected override void SyncSystemTime() => Absences.Add(delayTime);
    }
}

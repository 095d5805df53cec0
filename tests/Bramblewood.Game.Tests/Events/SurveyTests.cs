/*
 * Plays the survey campaign through the real panels and checks what reaches the player's save. The
 * first test follows a live campaign from the invitation to the link, the reward panel, a restart
 * and the next campaign. The other two switch the events off and feed the game by hand, one with a
 * broadcast list of campaigns and one by opening the reward panel directly. The assertions read
 * the game's singletons, so a Playthrough has to be started before anything else is touched.
 */
using Bramblewood.Dev;
using Bramblewood.Offline;

namespace Bramblewood.Tests;

public sealed class SurveyTests
{
    private const string Campaigns = "fa_openurl_config";

    [Fact]
    public void The_invitation_leads_to_the_link_and_the_way_back_pays_once_until_the_next_campaign()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(7).SkipToEvent(Campaigns);
        game.CloseAnnouncements(ModuleEnum.UISurveyLogic).WaitForPanel("UISurvey");
        var browser = (LinkLog)Runtime.Service<ILinkOpener>();
        // Taken before the click, so the checks below compare differences and don't depend on what
        // the wallet starts with.
        var crystals = DataUser.Instance.GetUserCrystal();

        game.Click("UISurvey/GoBtn").Settle();
        Assert.Equal("https", Assert.Single(browser.Opened).Scheme);
        Assert.False(game.IsShowing("UISurveySuccess"));

        // The reward panel must be absent straight after the click and appear only once time has
        // been skipped.
        game.Skip(30).WaitForPanel("UISurveySuccess");
        Assert.Equal(
            ["x20", "x50"],
            game.Showing("UISurveySuccess/RewardItem1/Text")
                .Concat(game.Showing("UISurveySuccess/RewardItem2/Text"))
                .Select(node => node.Get<Text>().Value)
        );
        game.Click("UISurveySuccess/CloseBtn").Wait(3);
        // The x20 is the crystal reward; a second payment would read 40 more instead of 20.
        Assert.Equal(crystals + 20, DataUser.Instance.GetUserCrystal());

        game.Restart().CloseAnnouncements().Wait(3);
        Assert.False(game.IsShowing("UISurveySuccess") || game.IsShowing("UISurvey"));
        Assert.Equal(crystals + 20, DataUser.Instance.GetUserCrystal());

        // The previous campaign left its link clicked, so a flag carried over would keep this
        // invitation away.
        game.SkipToEvent(Campaigns).Restart().CloseAnnouncements(ModuleEnum.UISurveyLogic).WaitForPanel("UISurvey");
        Assert.False(DataUser.Instance.GetOpenUrlActiveData().hasClicked);
    }

    [Fact]
    public void The_level_range_holds_both_bounds_and_campaigns_the_panels_cannot_show_are_turned_away()
    {
        using var game = Playthrough.AfterTutorial(new() { EventsOff = true });
        var now = Utils.LocalNow;
        // The dates span yesterday to tomorrow, so just the level text and the number of rewards
        // can decide whether a campaign is kept.
        string Campaign(string level, int rewards = 1) =>
            Json.Write(
                new
                {
                    startTime = $"{now.AddDays(-1):yyyy-MM-dd HH:mm:ss}",
                    endTime = $"{now.AddDays(1):yyyy-MM-dd HH:mm:ss}",
                    rewards = Enumerable.Range(1, rewards).ToDictionary(n => $"reward{n}", n => n),
                    url = "https://example.com/",
                    level,
                }
            );

        // Of the five entries the first and the one with an empty level stay. Four rewards, a dash
        // for the comma and a null entry are dropped without spoiling the rest of the list.
        Messenger.Broadcast(
            EventDefine.FIREBASE_REQUEST_DONE,
            $"[{Campaign("5,10")}, {Campaign("5,10", rewards: 4)}, {Campaign("5-10")}, {Campaign("")}, null]"
        );

        Assert.Equal(["5,10", ""], GameManager.Instance.openUrlData.Select(campaign => campaign.level));
        var ranged = GameManager.Instance.openUrlData[0];
        foreach (var (level, admitted) in new[] { (4, false), (5, true), (9, true), (10, true), (11, false) })
            Assert.Equal(admitted, ranged.Admits(level));
    }

    [Fact]
    public void A_broken_video_is_made_good_with_its_energy_however_the_panel_closes()
    {
        using var game = Playthrough.AfterTutorial(new() { EventsOff = true });
        var times = DataUser.Instance.dataUserSave.todaysCompontentADTimes;
        UIManager.Instance.OpenUI(
            ModuleEnum.UISurveySuccessLogic,
            new Loot { ["energy"] = 30 },
            UISurveySuccessLogic.CrashedVideo
        );
        game.WaitForPanel("UISurveySuccess");

        Assert.Contains("30 energy", game.TextOf("UISurveySuccess/Text"));
        Assert.Equal("x30", game.TextOf("UISurveySuccess/RewardItem1/Text"));
        // One kind of loot fills the first slot and leaves the second hidden.
        Assert.False(game.IsShowing("UISurveySuccess/RewardItem2"));
        game.Click("UISurveySuccess/OkBtn").Settle();

        Assert.False(game.IsShowing("UISurveySuccess"));
        Assert.Equal(times + 1, DataUser.Instance.dataUserSave.todaysCompontentADTimes);
    }
}

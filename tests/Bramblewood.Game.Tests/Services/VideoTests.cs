/*
 * Tests rewarded video placements: their hours, cooldown and limits, the reward and its recording,
 * and their resistance to unreadable remote text. The rule for delays is tested directly on a
 * parsed placement with invented views. The other tests start a game through WithPlacements, which
 * broadcasts the Placements text as remote configuration, and act through ADManager.
 * RecordedEvents reads back what the game wrote to its analytics file.
 */
using Bramblewood.Dev;
using Bramblewood.Offline;
using CorvaneSDK;
using Newtonsoft.Json.Linq;

namespace Bramblewood.Tests;

public sealed class VideoTests
{
    private const string Spot = "Spot";

    /// <summary>
    /// The end hour belongs to its window, so the first one lasts until 11:59. The window limits of
    /// 2 and 3 add up to the MaxLimit of 5. The other two placements are unusable, one switched off
    /// and one with null for its windows.
    /// </summary>
    private const string Placements = """
        [{"Uid": "Spot", "Activate": 1, "MaxLimit": 5, "Cooldown": 600, "LifeTime": [
            {"LifeTimeStart": 8, "LifeTimeEnd": 11, "LimitPerLife": 2}, {"LifeTimeStart": 12, "LifeTimeEnd": 23, "LimitPerLife": 3}]},
         {"Uid": "Off", "Activate": 0, "MaxLimit": 5, "LifeTime": [{"LifeTimeStart": 0, "LifeTimeEnd": 23, "LimitPerLife": 2}]},
         {"Uid": "NoWindows", "Activate": 1, "MaxLimit": 5, "LifeTime": null}]
        """;

    private static ADManager Ads => ADManager.Instance;

    /// <summary>
    /// At 09:15, 300 of the 600 seconds since the view at 09:10 remain. Two views use up the first
    /// window, so at 10:00 the wait is 7200 seconds until 12:00. The view at 11:59 does not hold
    /// back 12:05, as a new window drops the cooldown. Three views after noon leave ten hours from
    /// 22:00 until 08:00 the next day.
    /// </summary>
    [Theory]
    [InlineData("", "07:00", 3600)]
    [InlineData("", "11:30", 0)]
    [InlineData("09:10", "09:15", 300)]
    [InlineData("09:10", "09:20", 0)]
    [InlineData("08:00 09:00", "10:00", 7200)]
    [InlineData("11:59", "12:05", 0)]
    [InlineData("12:00 13:00 14:00", "22:00", 36000)]
    [InlineData("08:00 09:00 12:00 13:00 14:00", "23:00", 32400)]
    public void A_placement_keeps_its_local_hours_and_limits(string viewedAt, string now, int delay)
    {
        // The zone is eight hours ahead of UTC, so hours read in UTC would fall into the wrong
        // windows.
        using var run = new BareRun(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), "East", "East"));
        var placement = Json.Read<List<VideoAdDefaultObject>>(Placements)[0];
        var views = new VideoData();
        // An empty text yields no entries, which stands for a placement not viewed yet.
        foreach (var time in viewedAt.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            views.CountView(placement.WindowAt(TimeOnly.Parse(time).Hour), At(time));

        Assert.Equal(delay, placement.DelayAt(At(now), views));

        static long At(string time) => Utils.DateTimeToTimeStamp(new DateOnly(2026, 3, 2).ToDateTime(TimeOnly.Parse(time)));
    }

    [Fact]
    public void A_finished_video_pays_once_and_is_counted_and_an_aborted_one_is_not()
    {
        using var game = WithPlacements();
        var paid = 0;

        // The aborted video would add 100 and the finished one adds 1, so a total of 1 shows which
        // callback ran. The wait after closing gives a late reward time to appear.
        Ads.ShowRewardedVideo(Spot, () => paid += 100);
        game.Wait(2).Click("VideoCard/CloseBtn").Wait(VideoCard.Seconds);
        Assert.Equal((0, true), (paid, Ads.IsShowAD(Spot)));

        Ads.ShowRewardedVideo(Spot, () => paid++);
        game.Wait(VideoCard.Seconds + 1);
        // A video requested straight from the provider has no reward, and must not run the
        // callback left from the one before.
        PellixAdBase.Instance.ShowRewardedVideo("without a reward");
        game.Wait(VideoCard.Seconds + 1);
        Assert.Equal((1, false), (paid, Ads.IsShowAD(Spot)));

        // The restart shows that the view was saved. Index 0 is the window from 8 to 11.
        game.Restart();
        Assert.Equal(1, DataVideo.Instance.GetLimitPerLife(Spot, 0));
        var events = RecordedEvents(game, "video_ad");
        // Both videos shown for the placement leave an event without video_finish, and only the
        // completed one adds an event with it. The video without a placement leaves none.
        Assert.Equal([false, false, true], events.Select(properties => properties["video_finish"] is not null));
        Assert.All(
            events,
            properties => Assert.Equal((Spot, 1), ((string?)properties["video_type"], (int?)properties["user_level"]))
        );
        Assert.All(events, properties => Assert.Equal("Main", (string?)properties["cur_stand_island"]));
    }

    [Fact]
    public void A_spent_placement_says_when_it_is_back_and_is_back_then()
    {
        using var game = WithPlacements();
        var next = new VideoAdNextTimeObject();
        // Five views reach MaxLimit at once, without waiting for the cooldown, so the placement is
        // spent for the whole day.
        for (var view = 0; view < 5; view++)
            Ads.UpdateDataVideo(Spot);

        // GetVideoDelay also fills in next, which is read below. The extra second carries the
        // clock past the opening time, and the views of the day before are gone by then.
        game.Skip(Ads.GetVideoDelay(Spot, next) + 1).Settle();

        Assert.Equal(Localization.Format("window.shop.time.hint.am", "8:00"), next.nextTime);
        Assert.Null(DataVideo.Instance.GetVideoData(Spot));
    }

    [Fact]
    public void Unreadable_remote_text_changes_nothing_and_a_placement_without_windows_is_off()
    {
        using var game = WithPlacements();

        string[] messages =
        [
            EventDefine.AD_CONFIG,
            EventDefine.INSERT_AD_CONFIG,
            EventDefine.NOTIFICATION_CONFIG,
            EventDefine.USER_VALUE_DATA_CONFIG,
        ];
        foreach (var message in messages)
            Messenger.Broadcast(message, "<html>");
        game.Step();

        // The earlier placements must survive the broken text. Of the four names only Spot may
        // show, since Off is inactive, NoWindows has no hours and Unknown is not listed.
        Assert.Equal([Spot], new[] { Spot, "Off", "NoWindows", "Unknown" }.Where(Ads.IsShowAD));
        Assert.True(NotificationManager.Instance.IsActivate("FullOfEnergy"));
    }

    private static Playthrough WithPlacements()
    {
        var game = Playthrough.AfterTutorial();
        Messenger.Broadcast(EventDefine.AD_CONFIG, Placements);
        return game;
    }

    private static List<JToken> RecordedEvents(Playthrough game, string name)
    {
        // Sharing for reading and writing lets the file be opened while the running game still
        // holds it for writing.
        using var file = new FileStream(
            Path.Combine(game.DataFolder, AnalyticsFile.FileName),
            FileMode.Open,
            FileAccess.Read,
            FileShare.ReadWrite
        );
        var lines = new StreamReader(file).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Each line of the file is one JSON object. OfType leaves out events that carry no value.
        return
        [
            .. lines
                .Select(JObject.Parse)
                .Where(line => (string?)line["name"] == name)
                .Select(line => line["value"])
                .OfType<JToken>(),
        ];
    }
}

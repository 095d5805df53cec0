/*
 * Drives ad mediation from the parsing of its parameter strings to a shown ad, its reward and the
 * link it opens. The two tests of pure logic need only a BareRun, while the others go through
 * Start, which plays past the tutorial, initialises the ads, swaps in the test's own parameters
 * and only then reports the configuration as ready. After that they act through the shared Sdk
 * instance and pass game time to let videos end or requests finish. Network requests end at
 * AdServer, and Phone makes the host count as mobile.
 */
using Bramblewood.Dev;
using Bramblewood.Offline;
using CorvaneSDK;

namespace Bramblewood.Tests;

/// <summary>The game never starts the mediation, so these tests do, on a host that claims to be a phone.</summary>
public sealed class MediationTests
{
    /// <summary>
    /// Both orientations name the same big.png, so the campaign in the expected link is the same
    /// whichever way the screen is held.
    /// </summary>
    private const string Catalogue = """
        {"show": "true", "icon": ["icon.png,5,other.app"],
         "app": [{"id": "other.app", "priority": 1, "url": "https://store.example/?id=other", "portrait_pic": ["big.png"], "lanscape_pic": ["big.png"]}]}
        """;

    private static AdSdk Sdk => AdSdk.Instance;

    [Fact]
    public void A_parameter_keeps_only_its_pairs_and_logs_no_network_key()
    {
        // The log handler is attached before the first parse, because the last two assertions read
        // what parsing wrote.
        using var run = new BareRun();
        List<string> logged = [];
        Log.Written += (_, message) => logged.Add(message);

        // A piece counts as a pair only with exactly one equals sign: "b" has none and "c=2=3" has
        // two, so both are dropped. An empty key or value is kept, and so is the repeated "a", in
        // the order of the text.
        Assert.Equal([("a", "1"), ("", "4"), ("a", "")], AdConfig.ParserParams("a=1;b;c=2=3;=4;a="));
        Assert.Equal(("A1", "k3yOfTheNetwork"), Ids("pellix_v=A1;app_key=k3yOfTheNetwork"));
        Assert.Contains(logged, line => line.Contains("pellix_v, value = A1"));
        // The key is returned in full by the parser, as asserted above, but must not appear in any
        // logged line.
        Assert.DoesNotContain(logged, line => line.Contains("k3yOfTheNetwork"));

        static (string?, string?) Ids(string text) =>
            (AdConfig.ParserParams(text).Last("pellix_v"), AdConfig.ParserParams(text).Last("app_key"));
    }

    [Fact]
    public void A_pick_follows_the_weights_and_never_takes_a_weight_of_zero()
    {
        using var run = new BareRun();
        // The weight is the length of the name, so "a" has 1 of 4 parts and "bbb" has 3. Of 4000
        // picks about 1000 should be "a", with a standard deviation near 27, so the range of 120
        // either way hardly ever fails by chance. The empty names put a zero weight at the start,
        // middle and end of the list.
        string[] candidates = ["", "a", "", "bbb", ""];

        var picks = Enumerable.Range(0, 4000).Select(_ => candidates.PickByWeight(name => name.Length)).ToList();

        Assert.InRange(picks.Count(pick => pick == "a"), 880, 1120);
        Assert.Equal(["a", "bbb"], picks.Distinct().Order());
        // With no weight to share out there is no pick, and the result is null.
        Assert.Null(candidates.PickByWeight(_ => 0));
    }

    [Fact]
    public void Videos_go_through_the_publisher_until_the_cap_is_passed()
    {
        // The list names pellix_v twice, first with 0, and the videos must still play. With
        // video_cap=1 two videos finish and the third request is cancelled, so the cap stops a
        // request only once the count has gone past it.
        using var game = Start(
            ("ad_provider", "own=0;pellix=1"),
            ("video_opts", "pellix_v=0;pellix_v=20"),
            ("full_opts_extra", "video_cap=1")
        );
        var (finished, cancelled) = (0, 0);
        PubSub.Subscribe(AdSdk.MESSAGE_ADSDK_CANCEL_EVENT, () => cancelled++);

        for (var request = 0; request < 3; request++)
        {
            Sdk.ShowRewardedVideo(() => finished++);
            // One second more than the video lasts lets it finish before the next request is made.
            game.Wait(VideoCard.Seconds + 1);
        }

        Assert.Equal((2, 1), (finished, cancelled));
    }

    [Fact]
    public void Interstitials_wait_for_their_turn_and_for_a_rating()
    {
        // The value "x" is not a number, so the turns expected below, each third count from 0, do
        // not come from the parameter.
        using var game = Start(("ad_provider", "pellix=1"), ("full_opts_extra", "times=x"), ("app_opts", "ad_after_rate=1"));

        // Count 0 is a turn, as the last assertion shows, so the missing rating alone refuses it
        // here.
        Assert.False(Sdk.CanShowInterstitial(0));
        RateController.Instance.SetIsRated(true);

        Assert.Equal([0, 3, 6], Enumerable.Range(0, 7).Where(Sdk.CanShowInterstitial));
    }

    [Fact]
    public void Parameters_without_a_provider_list_count_as_no_settings()
    {
        // Bidding reads every list from its own key, so the plain provider list does not count.
        using var game = Start(
            ("bidding_opts", "admob=1"),
            ("ad_provider", "pellix=1"),
            ("video_opts", "pellix_v=1"),
            ("notification", "exe=1;timespan=5,6"),
            ("fb_share", "url=https://share.example/"),
            ("ip_filter", "exe=0")
        );
        var cancelled = 0;
        PubSub.Subscribe(AdSdk.MESSAGE_ADSDK_CANCEL_EVENT, () => cancelled++);

        Sdk.ShowRewardedVideo();

        // With the settings not taken, the request must end in the cancel event and not stay
        // unanswered.
        Assert.Equal((false, 1), (Sdk.IsAdConfInited(), cancelled));
        // The reminder hours are the built-in ones, not the 5 and 6 passed above. In the same way
        // the share address comes from GameSettings, and the filter stays on despite exe=0.
        Assert.Equal([24, 72, 120, 360, 480, 600], Sdk.GetNotificationContent());
        Assert.Equal((GameSettings.Current.ShareUrl, true), (Sdk.GetFbShareUrl(), Sdk.IsFilterIp()));
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(61, true)]
    public void A_long_absence_is_greeted_with_a_video(int minutes, bool plays)
    {
        // The limit of 60 is measured in minutes away: 30 stays under it and plays nothing, 61
        // exceeds it and plays a video.
        using var game = Start(
            ("ad_provider", "pellix=1"),
            ("video_opts", "pellix_v=1"),
            ("full_opts_extra", "video_menu=60;rewardedvideo=1")
        );

        Assert.Equal(plays, game.Skip(TimeSpan.FromMinutes(minutes)).Settle().IsShowing("VideoCard"));
    }

    [Fact]
    public void A_promotion_is_fetched_shown_and_linked_with_its_referrer()
    {
        // The three own_opts addresses lead to the host that AdServer answers. The redirect
        // address is a file link with its colon escaped, and it must not be opened although
        // force_redirect is on: Assert.Single below would find a second link.
        using var game = Start(
            ("ad_provider", "own=1"),
            ("full_opts", "own_f=1"),
            ("own_opts", "conf=https://ads.example/conf;icon_url=https://ads.example/;pic_url=https://ads.example/"),
            ("app_opts", "force_redirect=1;redirect_url=file%3A///bin/sh")
        );
        // Both the promotion and the reward board depend on fetched data, so the test waits for
        // them before it asks for an ad.
        game.WaitUntil(() => Sdk.IsShowSelfAd() && Sdk.IsShowRewardBoard());

        Sdk.ShowInterstitial();
        // The picture cannot be decoded, yet a tap in the middle of the screen must still follow
        // the link.
        game.Settle().Tap(Screen.Size / 2).Click("CloseBtn").Settle();

        // The referrer is a single escaped value: %3D, %26 and %2C stand for an equals sign, an
        // ampersand and a comma, so its inner pairs do not split the outer query.
        Assert.Equal(
            "https://store.example/?id=other&referrer=utm_source%3Dcom.corvane.bramblewood%26utm_campaign%3Dbig.png%2Cinterstitial",
            Assert.Single(((LinkLog)Runtime.Service<ILinkOpener>()).Opened).AbsoluteUri
        );
        Assert.True(InterstitalController.Instance.isFinished);
        Assert.Equal("other.app", Assert.Single(AdRewardBoard.Instance.GetAdRewardList()).appId);
        // The app leaves the list as soon as its reward is marked as got, so it cannot be offered
        // again.
        AdRewardBoard.Instance.SetRewardGot("other.app");
        Assert.Empty(AdRewardBoard.Instance.GetAdRewardList());
    }

    private static Playthrough Start(params (string Key, string Value)[] parameters)
    {
        // The phone and the server are passed in with the launch options, so they are in place
        // before the game starts.
        var game = Playthrough.AfterTutorial(
            new() { Network = new AdServer(), Prepare = host => host.Provide<IHostActivity>(new Phone()) }
        );
        AdLogicManager.Instance.InitAds(UIBase.GetLayer(CoreUILayer.Notice));
        var config = Assert.IsType<AdConfig>(Sdk.adConfig);
        // The parameters must be replaced before OnAdConfigReady is called. The ad_opts entry
        // switches both kinds of ad on for all callers, and a test must not pass that key itself,
        // since a duplicate makes ToDictionary throw.
        config.remoteConfig = new Parameters([("ad_opts", "full_on=1;rewardedvideo_on=1"), .. parameters]);
        config.OnAdConfigReady();
        config.OnAdmobReady(isBid: false);
        return game.Settle();
    }

    private sealed class Parameters((string Key, string Value)[] values) : RemoteConfigProvider
    {
        /// <summary>
        /// A key that the test did not give reads as an empty text, not as null.
        /// </summary>
        public override string GetValue(string key) => values.ToDictionary().GetValueOrDefault(key, "");
    }

    /// <summary>Answers every request with the catalogue, which as a picture is a damaged one.</summary>
    private sealed class AdServer : HttpMessageHandler
    {
        /// <summary>
        /// Requests to any host but ads.example get a 404, so a test cannot reach the real network
        /// through this handler.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation) =>
            Task.FromResult(
                request.RequestUri is { Host: "ads.example" }
                    ? new HttpResponseMessage { Content = new StringContent(Catalogue) }
                    : new HttpResponseMessage(System.Net.HttpStatusCode.NotFound)
            );
    }

    private sealed class Phone : IHostActivity
    {
        public bool IsMobile => true;

        public int VersionCode => 1;

        public void RestartApp() { }

        public void GotoEmail(string footer) { }

        public void MoveTaskToBack() { }

        /// <summary>
        /// Returns false and does not call the answer back, so no advertising id comes from this
        /// host.
        /// </summary>
        public bool RequestAdvertisingId(Action<AdvertisingId> answer) => false;
    }
}

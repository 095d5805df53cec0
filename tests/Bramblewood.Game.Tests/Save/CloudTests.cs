/*
 * Plays the game through its own windows to check cloud saves, gifts, remote settings, rating
 * prompts and account dialogs. A temporary folder takes the server's place: Computer starts a game
 * whose settings point at it, Connect clicks through to the cloud login, and Publish puts server
 * files there for the next Restart to find. Tests with two computers dispose the first before
 * starting the second, so that only the folder carries progress between them. Babbler replaces the
 * network where a test needs bad answers or none.
 */
using System.Net;
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class CloudTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so computers within one test share this
    /// folder and no upload reaches another test.
    /// </summary>
    private readonly string cloud = Directory.CreateTempSubdirectory("bramblewood-cloud-").FullName;

    /// <summary>
    /// Looked up anew at each use, so it follows a restart or a restored save. Tests therefore copy
    /// a starting value into a local before they act.
    /// </summary>
    private static DataUserSave User => DataUser.Instance.GetDataUser();

    public void Dispose() => Directory.Delete(cloud, recursive: true);

    [Fact]
    public void A_second_computer_is_offered_the_island_that_is_further_on()
    {
        IReadOnlyList<string> island;
        using (var first = Computer(level: 7).WithRowOf("Soft2", 2, at: new(26, 8)))
        {
            // Read before connecting, because connecting adds the 100 crystals that the next
            // assertion expects.
            var crystals = User.crystal;
            Connect(first);
            Assert.Equal((crystals + 100, 7), (User.crystal, DataUser.Instance.GetSaveLevel()));
            island = first.BoardState();
        }
        using var second = Computer(level: 6);

        // The cloud holds level 7 against 6 here, so connecting brings up the offer that OKBtn
        // accepts; the restored island must then load before its board can be compared.
        Connect(second).Click("OKBtn").Wait(1).WaitUntilPlayable();

        Assert.Equal(7, LevelManager.Instance.currentLevel);
        Assert.Equal(island, second.BoardState());
    }

    [Fact]
    public void A_damaged_cloud_copy_is_not_restored()
    {
        using (var first = Computer(level: 7))
            Connect(first);
        var stored = Assert.Single(Directory.GetFiles(Path.Combine(cloud, "cloud")));
        // Renaming the record leaves a file that can still be fetched, so it is the content that
        // has to be refused, not a missing download.
        File.WriteAllText(stored, File.ReadAllText(stored).Replace("DataUserSave", "Lost"));
        using var second = Computer(level: 6);

        Connect(second).Click("OKBtn").Wait(1);

        Assert.Contains(UIBase.Translate("window.cloud.data.fail.desc"), second.Texts());
        // The restart reads the save again from disk, which shows that the refused copy did not
        // replace it there either.
        second.Restart();
        Assert.Equal(6, LevelManager.Instance.currentLevel);
    }

    [Fact]
    public void A_download_that_cannot_be_kept_leaves_this_island_and_may_be_tried_again()
    {
        using (var first = Computer(level: 7))
            Connect(first);
        using var second = Computer(level: 6);
        // A folder at the backup's path keeps a file from being written there, so the download
        // arrives but cannot be stored.
        Directory.CreateDirectory(SaveFile.BackupPath);

        Connect(second).Click("OKBtn").Wait(1);
        Assert.Contains(UIBase.Translate("window.cloud.data.fail.desc"), second.Texts());
        Assert.Equal((6, false), (LevelManager.Instance.currentLevel, StorageManager.Instance.IsResumeing()));

        // This delete is not recursive, so it also throws if anything was put inside the folder.
        Directory.Delete(SaveFile.BackupPath);
        StorageManager.Instance.ResumeUserData();
        second.Wait(1).WaitUntilPlayable();
        Assert.Equal(7, LevelManager.Instance.currentLevel);
    }

    [Fact]
    public void With_the_server_down_the_hud_offers_a_retry_that_works_later()
    {
        using var game = Computer(level: 6);
        var working = GameSettings.Current.StorageServer;
        // Changed only after the game has started with a working server, so that the failure falls
        // on the connection made below.
        GameSettings.Current.StorageServer = "https://down.invalid";

        Connect(game).Click("Yes").Settle().Click("CloseBtn").Settle();
        GameSettings.Current.StorageServer = working;
        game.Click("StorageNormalBtn").Settle();

        // The recorded save level goes to 6 only through the retry, and the retry button must then
        // be gone.
        Assert.Equal(6, DataUser.Instance.GetSaveLevel());
        Assert.False(game.CanClick("StorageNormalBtn"));
    }

    /// <summary>
    /// The cases run from text that is no JSON, through an empty body and JSON of the wrong shape,
    /// to a refusal sent with status 200, a server error and a server that never replies.
    /// </summary>
    [Theory]
    [
        InlineData(200, "<html>garbage"),
        InlineData(200, ""),
        InlineData(200, "{}"),
        InlineData(200, "[null]"),
        InlineData(200, """{"code":7,"msg":"full"}"""),
        InlineData(500, ""),
        InlineData(Babbler.Silent, "")
    ]
    public void Nonsense_from_every_server_leaves_the_game_playable_and_counts_as_no_upload(int status, string body)
    {
        // Computer is not used here: it would set the server folder, whereas these requests must
        // reach the Babbler.
        using var game = Playthrough
            .AfterTutorial(new() { Network = new Babbler(status, body), Prepare = _ => UseOneServer("https://babble.invalid/") })
            .WithLevel(6);
        var before = User.exp;

        DataUser.Instance.SetFacebookUserId("someone");
        StorageManager.Instance.ForceStoreUserData();
        StorageManager.Instance.ResumeUserData();
        // At a quarter second a frame this is 500 frames, long enough to show that the game plays
        // on while a reply is still missing.
        game.Wait(125, frameSeconds: 0.25f);

        // A save level of 0 means no upload was counted, and the last value shows that one is
        // still waiting.
        Assert.Equal(
            (before, 0, true),
            (User.exp, DataUser.Instance.GetSaveLevel(), DataStorage.Instance.GetWaitingUploadStorage())
        );

        static void UseOneServer(string url)
        {
            var settings = GameSettings.Current;
            settings.AssetServer =
                settings.AssetFallbackServer =
                settings.ConfigServer =
                settings.StorageServer =
                settings.ContentServer =
                    url;
        }
    }

    [Fact]
    public void A_gift_in_both_lists_is_granted_once()
    {
        using var game = Computer(level: 3);
        // The unknown item sits beside two good ones, which must be granted all the same.
        const string Gift =
            """[{"UniqueID":10004,"UserIDGroup":["ALL"],"items":[{"id":"coin","num":70},{"id":"Soft2","num":2},{"id":"nonsense","num":1}]}]""";
        Publish("published/GroupCompensation.json", Gift);
        Publish($"published/{TAEvent.GetDeviceId()}.json", Gift);
        var coins = User.coin;

        // The first restart brings the gift and the second meets both lists again. With the same
        // UniqueID in each, coins rise by 70, not 140, and no second gift can be opened.
        game.Restart().ClickWhenReady("OpenBtn").Wait(4).Restart().Wait(4);

        Assert.Equal((coins + 70, 2, false), (User.coin, game.Count("Soft2"), game.CanClick("OpenBtn")));
    }

    /// <summary>Two gifts whose coins add up past the largest count once took coins away.</summary>
    [Fact]
    public void Gifts_that_add_up_past_the_largest_count_give_the_most_there_can_be()
    {
        using var game = Computer(level: 3);
        // The two amounts make 4,000,000,000, above the int limit of 2,147,483,647; plain 32-bit
        // addition would wrap to -294,967,296.
        Publish(
            "published/GroupCompensation.json",
            """[{"UniqueID":10005,"UserIDGroup":["ALL"],"items":[{"id":"coin","num":2000000000},{"id":"coin","num":2000000000}]}]"""
        );

        game.Restart().ClickWhenReady("OpenBtn").Wait(4);

        Assert.Equal(int.MaxValue, User.coin);
    }

    [Fact]
    public void Remote_settings_reach_their_features_and_outlast_the_server()
    {
        Publish(
            "remote-settings.json",
            Json.Write(
                new Dictionary<string, string>
                {
                    ["fa_game_config"] = """{"UserRateTips":2}""",
                    ["fa_tutorial_on_config"] = "soon",
                }
            )
        );
        var server = new GameSettings().ConfigServer;
        // The lambda captures the variable and not its value, so a Prepare that runs after the
        // next line gets the dead address.
        using var game = Computer(level: 1, () => GameSettings.Current.ConfigServer = server);
        server = "https://down.invalid/";

        game.Restart();

        // The published 2 reads back as this enum value although the restart could not reach the
        // server, so it comes from what the first start kept.
        Assert.Equal(RatePlace.FIRST_FREE_CHEST, GameConfigManager.Instance.OnGetGameConfig().UserRateTips);
    }

    [Fact]
    public void A_rating_is_asked_for_at_its_place_only_and_rewarded_once()
    {
        using var game = Computer(level: 4);
        var (coins, crystals) = (User.coin, User.crystal);

        // The wrong place comes first: it must open nothing, and must not use up the rating asked
        // for at the right one.
        GameConfigManager.Instance.ShowRate(RatePlace.LOTTO);
        Assert.False(game.Settle().CanClick("SendBtn"));
        GameConfigManager.Instance.ShowRate(RatePlace.RECEIVE_CHNPC_QUEST);
        game.Settle().Click("Star5").Click("SendBtn").ClickWhenReady("OpenBtn").Settle();

        Assert.Equal((coins + 100, crystals + 80), (User.coin, User.crystal));
        Assert.False(GameConfigManager.Instance.IsShowRateEnabled(RatePlace.RECEIVE_CHNPC_QUEST));
    }

    [Fact]
    public void The_account_dialogs_log_in_keep_the_local_island_and_delete_the_cloud_copy()
    {
        using var game = Computer(level: 6);

        UIManager.Instance.OpenUI(ModuleEnum.UIRecoveryDataLogic);
        game.ClickWhenReady("RecoveryBtn").Settle();
        // The level is handed straight to the dialog, so the choice between two islands appears
        // without a level 9 save in the cloud.
        UIManager.Instance.OpenUI(ModuleEnum.UIStorageDiffLogic, new Dictionary<string, string> { ["level"] = "9" });
        game.Settle().Click("LocalBtn").Settle().Click("OverrideBtn").Settle();
        Assert.Equal((6, 0), (DataUser.Instance.GetSaveLevel(), UIManager.Instance.GetUICount()));

        UIManager.Instance.OpenUI(ModuleEnum.UIConfirmDeleteAccountLogic);
        game.Settle().Click("YesBtn").Settle();
        Assert.Equal("", DataUser.Instance.GetFacebookUserId());
        // Deleting the account leaves the one stored file in place but without the player's
        // record.
        Assert.DoesNotContain("DataUserSave", File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(cloud, "cloud")))));
    }

    [Theory]
    [InlineData("UIConnect", "Mask"), InlineData("UIConnect", "CloseBtn"), InlineData("UIConnectRecovery", "CloseBtn")]
    public void The_connect_panels_sign_nobody_in_and_close(string panel, string closer)
    {
        using var game = Computer(level: 6);
        if (panel == "UIConnect")
            UIBase.CreateUI<UIConnectLogic>(panel, CoreUILayer.Popup);
        else
            UIBase.CreateUI<UIConnectRecoveryLogic>(panel, CoreUILayer.Popup);

        // Both sign-in buttons must leave the panel open and the user id empty, so that closing it
        // is left to the closer.
        game.Settle().Click("FacebookBtn").Click("AppleBtn").Settle();
        Assert.True(game.IsShowing(panel));
        game.Click(closer).Settle();

        Assert.Equal((false, ""), (game.IsShowing(panel), DataUser.Instance.GetFacebookUserId()));
    }

    [Fact]
    public void The_rating_dialog_leads_to_the_review_and_asks_no_more_once_rated()
    {
        using var game = Computer(level: 4);
        var coins = User.coin;
        CorvaneSDK.UIDialog.Create<CorvaneSDK.UIRate>(UIBase.GetLayer(CoreUILayer.Notice), "UITipRate").Show();

        game.Settle().Click("RateBtn").Settle().Click("Star5").Click("SendBtn").Settle();

        // Unlike the rating asked for at a place in play, this one pays no coins.
        Assert.Equal((true, coins, false), (CorvaneSDK.RateController.Instance.rated, User.coin, game.IsShowing("UITipRate")));
    }

    [Fact]
    public void The_developers_sample_gift_is_granted_once_and_a_test_save_is_only_prepared()
    {
        using var game = Computer(level: 6);
        var energy = User.curEnergy;

        StorageManager.Instance.TestCompensationLogic();
        game.ClickWhenReady("OpenBtn").Wait(3);
        // The repeated call must add nothing: energy ends 99 higher, not 198.
        StorageManager.Instance.TestCompensationLogic();
        StorageManager.Instance.ForceStoreUserTestData();

        Assert.Equal(energy + 99, User.curEnergy);
        Assert.False(game.Wait(3).CanClick("OpenBtn"));
        // The test save waits for upload, but no cloud folder exists yet, so nothing has been
        // sent.
        Assert.Equal(
            (true, false, false),
            (
                DataStorage.Instance.GetWaitingUploadStorage(),
                DataStorage.Instance.GetWaitingResumeStorage(),
                Directory.Exists(Path.Combine(cloud, "cloud"))
            )
        );
        Assert.True(SaveFile.TryOpen(SaveFile.DefaultPath, out var mirror) && mirror.Has("DataUserSave"));
    }

    private static Playthrough Connect(Playthrough game) => game.Click("SettingBtn").Settle().Click("ConnectBtn").Wait(3);

    private Playthrough Computer(int level, Action? prepare = null)
    {
        var game = Playthrough
            .AfterTutorial(
                new()
                {
                    Prepare = _ =>
                    {
                        (GameSettings.Current.ServerFolder, GameSettings.Current.AccountId) = (cloud, "tamsin");
                        // Runs after the folder and account are set, so a test's own settings win.
                        prepare?.Invoke();
                    },
                }
            )
            .WithLevel(level)
            .Wait(2);
        // Windows still queued would cover the buttons that tests click, so they are played
        // through first.
        new TutorialPlayer(game).PlayUntil(() => UIManager.Instance.WaitOpenUICount() == 0);
        return game;
    }

    /// <summary>
    /// The name is relative to the cloud folder, so a caller writes "published/" itself where it is
    /// wanted.
    /// </summary>
    private void Publish(string name, string text)
    {
        Directory.CreateDirectory(Path.Combine(cloud, "published"));
        File.WriteAllText(Path.Combine(cloud, name), text);
    }

    private sealed class Babbler(int status, string body) : HttpMessageHandler
    {
        /// <summary>As a status: it never answers.</summary>
        public const int Silent = 0;

        /// <summary>
        /// The silent task never completes and ignores the cancellation token, so a caller has to
        /// stop waiting by itself. Otherwise each request gets a response of its own, since content
        /// may be disposed after use.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            status == Silent
                ? new TaskCompletionSource<HttpResponseMessage>().Task
                : Task.FromResult(new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent(body) });
    }
}

/*
 * Checks the bridge between the game and its host: payments, login, the review, exit and consent
 * dialogs, opening links and the advertising id. Most tests play a game past its tutorial, call
 * PellixBase or click a dialog's buttons, let frames pass with Settle or Step, and look at what
 * was announced or saved. Purchase outcomes reach the tests through Messenger, where HearPurchases
 * collects them in order. Tests that end or restart the game hold on to the old Runtime to compare
 * it with the new one.
 */
using Bramblewood.Dev;
using Bramblewood.Offline;
using CorvaneSDK;

namespace Bramblewood.Tests;

public sealed class BridgeTests
{
    private const int Product = 101;

    private static PellixListener Listener => new(PellixBase.Instance, PellixHandler.Instance);

    [Theory]
    [InlineData("PayBtn", EventDefine.PURCHASE_SUCCESS)]
    [InlineData("FailBtn", EventDefine.PURCHASE_FAIL)]
    [InlineData("CancelBtn", EventDefine.PURCHASE_USERCANCELLED)]
    [InlineData("CloseBtn", EventDefine.PURCHASE_USERCANCELLED)]
    public void Every_answer_of_the_payment_sheet_lowers_the_wait_overlay_and_is_announced_once(string button, string outcome)
    {
        using var game = Playthrough.AfterTutorial();
        var heard = HearPurchases();

        Messenger.Broadcast(EventDefine.OPEN_WAIT_LOADING);
        PellixBase.Instance.pay(6, Product, "Crystals", "A few");
        game.Settle().Click($"PaymentSheet/{button}").Settle();

        // A success is announced with the product's number as text, "101", while a failure or a
        // cancellation carries the product's key.
        var subject = outcome == EventDefine.PURCHASE_SUCCESS ? $"{Product}" : PellixProducts.GetKey(Product);
        Assert.Equal([(outcome, subject)], heard);
        Assert.False(game.IsShowing("UIWaitLoading"));
        // No answer may leave the payment in the ledger, or it would be held as one still to be
        // delivered.
        Assert.Empty(new PaymentLedger(game.DataFolder).Held);
    }

    [Fact]
    public void A_payment_that_the_game_never_heard_of_comes_back_once()
    {
        using var game = Playthrough.AfterTutorial();
        var heard = HearPurchases();
        // Writing to the ledger directly takes the money without telling the game, as when it
        // stops before the answer arrives.
        new PaymentLedger(game.DataFolder).TakePayment(Product, "Crystals");
        var bridge = new PellixBaseAndroid(new PublisherServices(game.Runtime.Host));

        bridge.queryPayOrderInfo();
        game.Step();
        // The first query has already handed the payment over, so this one must find nothing more
        // to announce.
        bridge.queryPayOrderInfo();
        game.Step();

        Assert.Equal([(EventDefine.PURCHASE_SUCCESS, $"{Product}")], heard);
    }

    [Fact]
    public void An_unreadable_payment_fails_and_unreadable_held_orders_are_skipped()
    {
        using var game = Playthrough.AfterTutorial();
        var heard = HearPurchases();
        var listener = Listener;
        // The host may answer on a thread of its own. Joining it before the check shows that
        // nothing is announced on that thread: the answers wait for the game's next frames.
        var hostThread = new Thread(() =>
        {
            listener.onPaySuccess("<html>");
            listener.onPaySuccess("""{"productId": "seven"}""");
            listener.onQuerySuccess("{}");
            // Three of the four entries are unusable: a null, a bare number and a product id that
            // is no number. They must not stop the last one from being read.
            listener.onQuerySuccess("""[null, 3, {"productId": "x"}, {"productId": "101"}]""");
        });

        hostThread.Start();
        hostThread.Join();
        Assert.Empty(heard);
        game.Wait(0.1f);

        // The readable order is kept. When it is announced depends on what panels are open, which is not at issue here.
        Assert.Equal(2, heard.Count(e => e.Outcome == EventDefine.PURCHASE_FAIL));
        // The answer names no order id, and the order is found under its product id, "101".
        Assert.Equal(OrderObject.Paid, DataOrder.Instance.GetByOrderId("101")?.status);
    }

    [Fact]
    public void Login_gives_the_same_id_after_the_host_has_restarted_the_game()
    {
        using var game = Playthrough.AfterTutorial();
        var firstRun = game.Runtime;
        List<string> ids = [];

        PellixBase.Instance.login(ids.Add, Assert.Fail);
        game.Step();
        PellixBase.Instance.RestartApp();
        // The restart takes effect in this step, after which PellixBase.Instance must be asked for
        // again, as the next login does.
        game.Step().WaitUntilPlayable();
        PellixBase.Instance.login(ids.Add, Assert.Fail);
        game.Step();

        Assert.NotSame(firstRun, game.Runtime);
        Assert.Equal([TAEvent.GetDeviceId(), TAEvent.GetDeviceId()], ids);
    }

    [Fact]
    public void A_review_counts_only_once_stars_are_chosen_and_sent()
    {
        using var game = Playthrough.AfterTutorial();
        var reviews = 0;

        PellixBase.Instance.showCommentDialog(_ => reviews++);
        // Sending without stars neither counts nor closes the dialog, since Star2 can still be
        // clicked after it. Choosing stars and then putting it off does not count either.
        game.Settle().Click("SendBtn").Click("Star2").Click("LaterBtn").Settle();
        PellixBase.Instance.showCommentDialog(_ => reviews++);
        game.Settle().Click("Star5").Click("SendBtn").Settle();

        Assert.Equal(1, reviews);
    }

    [Fact]
    public void Escape_opens_and_closes_the_exit_dialog_and_leaving_quits_in_good_order()
    {
        // The piece is there to show that leaving saves the board: it must be found once in the
        // game that opens next.
        using var game = Playthrough.AfterTutorial().WithPiece("A1", Cell.Beach);
        var left = game.Runtime;

        Assert.True(game.PressKey(Key.Escape).Settle().IsShowing("ExitDialog"));
        Assert.False(game.PressKey(Key.Escape).Settle().IsShowing("ExitDialog"));
        game.PressKey(Key.Escape).Settle().Click("LeaveBtn");

        Assert.Equal((ExitRequest.Quit, true), (left.Exit, left.IsQuitting));
        Assert.NotSame(left, game.Runtime);
        Assert.Equal(1, game.Settle().Count("A1"));
    }

    [Fact]
    public void Leaving_from_an_event_island_opens_the_game_again()
    {
        using var game = Playthrough.AfterTutorial().OnFixtureIsland().Settle();
        var left = game.Runtime;

        game.PressKey(Key.Escape).Settle().Click("LeaveBtn");

        Assert.True(left.IsQuitting);
        Assert.NotSame(left, game.Runtime);
        Assert.True(game.Settle().IsPlayable);
    }

    [Fact]
    public void Only_web_addresses_are_opened()
    {
        using var run = new BareRun();
        var browser = new LinkLog();
        Runtime.Current.Host.Provide<ILinkOpener>(browser);

        string[] addresses =
        [
            "file:///bin/sh",
            "/bin/sh",
            "smb://host/a.exe",
            "--help",
            "",
            "mailto:a@b.example",
            "HTTPS://a.example/b",
        ];
        // Of these addresses just the last is a web address. Its scheme is in capitals, so the
        // check must ignore case, and Uri turns the scheme into lower case.
        Array.ForEach(addresses, Links.Open);

        Assert.Equal([new Uri("https://a.example/b")], browser.Opened);
    }

    [Theory]
    [InlineData("DisagreeBtn", false), InlineData("AgreeBtn", true)]
    public void The_answer_to_the_consent_dialog_outlasts_a_restart(string button, bool agrees)
    {
        using var game = Playthrough.AfterTutorial();
        Assert.True(DataGDPRConfirm.Instance.GetGDPRFirstShow());

        CorvaneSDK.UIDialog.Create<UIGdpr>(UIBase.GetLayer(CoreUILayer.Notice), "UIGDPRConfirmDialog").Show();
        game.Settle().Click($"UIGDPRConfirmDialog/{button}").Settle();
        Assert.False(game.IsShowing("UIGDPRConfirmDialog"));
        game.Restart();

        var consent = DataGDPRConfirm.Instance;
        // Either answer ends the first showing, so a refusal has to be stored as well, or the
        // dialog would count as unanswered after the restart.
        Assert.Equal((false, agrees), (consent.GetGDPRFirstShow(), consent.GetGDPRAgreeState()));
    }

    [Fact]
    public void The_advertising_id_is_kept_from_the_log()
    {
        const string AdvertisingId = "38400000-8cf0-11bd-b23e-10b96e40000d";
        List<string> logged = [];
        using var game = Playthrough.AfterTutorial(
            new()
            {
                Prepare = host =>
                {
                    // Listening starts while the host is being prepared, before the game runs, so
                    // that messages from its start are caught too.
                    Log.Written += (_, message) => logged.Add(message);
                    host.Provide<IHostActivity>(new Phone(new(AdvertisingId, TrackingEnabled: true, "")));
                },
            }
        );

        var answers = logged.Where(line => line.Contains("advertising id", StringComparison.OrdinalIgnoreCase)).ToList();
        Assert.NotEmpty(answers);
        Assert.All(answers, line => Assert.Contains("38*** tracking:True", line, StringComparison.Ordinal));
        // The log may show the first two characters, "38***". Searching for the first eight also
        // catches an id that is written out in part.
        Assert.DoesNotContain(logged, line => line.Contains(AdvertisingId[..8], StringComparison.Ordinal));
    }

    /// <summary>
    /// Call this before the purchase is set off, since it hears just what is announced afterwards.
    /// The loop variable is new in each round, so each listener notes its own outcome.
    /// </summary>
    private static List<(string Outcome, string Subject)> HearPurchases()
    {
        List<(string, string)> heard = [];
        foreach (
            var outcome in new[] { EventDefine.PURCHASE_SUCCESS, EventDefine.PURCHASE_FAIL, EventDefine.PURCHASE_USERCANCELLED }
        )
            Messenger.AddListener<string>(outcome, subject => heard.Add((outcome, subject)));
        return heard;
    }

    /// <summary>A host that knows its advertising id and tells it at once.</summary>
    private sealed class Phone(AdvertisingId id) : IHostActivity
    {
        public bool IsMobile => true;

        public int VersionCode => 1;

        public void RestartApp() { }

        public void GotoEmail(string footer) { }

        public void MoveTaskToBack() { }

        public bool RequestAdvertisingId(Action<AdvertisingId> answer)
        {
            answer(id);
            return true;
        }
    }
}

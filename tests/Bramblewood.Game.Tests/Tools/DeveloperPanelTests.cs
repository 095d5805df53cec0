/*
 * Drives the developers' panel by its fields and buttons and checks what each changes in the
 * player, the island, the festivals, the language or the save. Developers() starts a game whose
 * version code makes it a developers' build, and Open() brings up the panel through its button.
 * Redeem codes go to a RedeemServer, which takes the network's place, records the request and
 * answers from the test's data. Messages shown to the player are gathered in tips, and the Typing
 * helpers fill fields and press buttons.
 */
using System.Net;
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class DeveloperPanelTests : IDisposable
{
    private readonly Playthrough game = Developers();
    private readonly List<string> tips = [];

    /// <summary>
    /// Field initialisers run before the constructor's body, so the game has already started when
    /// the listener is added, and tips holds only later messages.
    /// </summary>
    public DeveloperPanelTests() => Messenger.AddListener<string>(EventDefine.SHOW_TIP, tips.Add);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Only_a_developers_build_has_the_button_and_typed_amounts_change_the_player_at_once()
    {
        // An ordinary game, started without the developers' version code, must not show the
        // button.
        using (var player = Playthrough.AfterTutorial())
            Assert.False(player.IsShowing("GMBtn"));

        var (energy, experience) = (game.Player.curEnergy, game.Player.exp);
        Open().Enter("energyInputField", "50").Press("energyAddBtn");
        // Takes off far more than the player has; the expected result is 0, not a negative amount.
        game.Enter("crystalInputField", "-100000").Press("crystalAddBtn");
        // The second entry is not a number and must add nothing, so the experience rises by 7 in
        // all.
        game.Enter("expInputField", "7").Press("expAddBtn").Enter("expInputField", "lots").Press("expAddBtn").Settle();

        Assert.Equal((energy + 50, 0, experience + 7), (game.Player.curEnergy, game.Player.crystal, game.Player.exp));
    }

    [Fact]
    public void Energy_goes_to_the_island_that_the_player_is_on()
    {
        game.OnTestIsland();
        // The island keeps its own energy in its own save, and that is the figure the button must
        // raise here.
        var energy = DataEventLand.Instance.datasave.curEnergy;
        var panel = (UIGMDebugLogic)UIManager.Instance.OpenUI(ModuleEnum.UIGMDebugLogic)!;
        game.Wait(0.5f);

        panel.m_energyInputField.Value = "50";
        game.Press("energyAddBtn");

        Assert.Equal(energy + 50, DataEventLand.Instance.datasave.curEnergy);
    }

    [Fact]
    public void The_festival_button_starts_an_hour_of_one_festival_and_leaves_the_language_alone()
    {
        // With events off no festival runs beforehand, so the single one found below comes from
        // the button.
        using var quiet = Developers(new() { EventsOff = true }).WithLevel(7).Settle();

        quiet.Click("GMBtn").WaitUntil(() => quiet.IsShowing("UIGMDebug")).Press("English");

        var festival = Assert.Single(DataNewFestivalLimit.Instance.GetCurrentFestivals());
        // The festival must end 3600 seconds from now, and the language must still be English
        // after the press.
        Assert.Equal((3600, "English"), (festival.endTime - Utils.GetTimeStamp(), Localization.Language));
    }

    [Fact]
    public void A_language_button_switches_behind_the_loading_page_which_the_restart_of_play_lifts()
    {
        Open().Press("German").Wait(1);
        // After one second the language has changed already, while the loading page still covers
        // the screen.
        Assert.Equal(("German", true), (Localization.Language, game.IsShowing("UIMainLoading")));

        game.Wait(9);
        Assert.False(game.IsShowing("UIMainLoading"));
    }

    /// <summary>
    /// Grants are parted by semicolons, each a name and an amount around a hash sign. The x has no
    /// amount and adds nothing, and null makes the server refuse.
    /// </summary>
    [Theory]
    [InlineData("defaultType", 100, 0)]
    [InlineData("coin#50;crystal#5;x", 50, 5)]
    [InlineData(null, 0, 0)]
    public void A_redeemed_code_comes_as_a_gift_of_what_the_server_says(string? grants, int coins, int crystals)
    {
        var server = new RedeemServer(grants);
        using var tester = Developers(new() { Network = server }, "http://redeem.test");
        var (coinsBefore, crystalsBefore) = (tester.Player.coin, tester.Player.crystal);

        tester.Click("GMBtn").WaitUntil(() => tester.IsShowing("UIGMDebug"));
        tester.Enter("redeemInputField", "HEDGEHOG").Press("RedeemBtn").Wait(2);
        // Only a granted code brings a gift to open; for a refused one the click would wait in
        // vain.
        if (grants is not null)
            tester.ClickWhenReady("UICompensation/OpenBtn").Wait(3);

        // The whole address and body are compared, so a change in the port, the path or the order
        // of the JSON fields fails here.
        Assert.Equal(
            ("http://redeem.test:8889//corvane/corvane/verify", """{"appName":"Tamsin","redeemCode":"HEDGEHOG"}"""),
            (server.Asked?.ToString(), server.Body)
        );
        Assert.False(tester.IsShowing("UIGMDebug"));
        Assert.Equal((coinsBefore + coins, crystalsBefore + crystals), (tester.Player.coin, tester.Player.crystal));
    }

    [Fact]
    public void Without_a_redeem_server_a_code_is_refused_unasked()
    {
        Open().Enter("redeemInputField", "HEDGEHOG").Press("RedeemBtn").Settle();

        // The refusal is told by a tip and the panel closes, whereas an empty code leaves it open.
        Assert.Equal(["redeem_is_not_exit"], tips);
        Assert.False(game.IsShowing("UIGMDebug"));
    }

    [Theory]
    [InlineData("nobody"), InlineData("../../save")]
    public void A_test_save_that_is_not_there_changes_nothing(string id)
    {
        // A known text in the backup shows whether the attempt to load has touched it.
        File.WriteAllText(SaveFile.BackupPath, "the backup");
        var coins = game.Player.coin + 11;
        game.Give(Define.Currency.COIN, 11);

        // The restart reads the save again, so the 11 coins must have been kept there and not just
        // in memory.
        Open().Enter("userIdInputField", id).Press("userIdAddBtn").Settle().Restart();

        Assert.Equal(("the backup", coins), (File.ReadAllText(SaveFile.BackupPath), game.Player.coin));
    }

    [Fact]
    public void An_empty_code_is_refused_before_anything_is_sent()
    {
        Open().Press("RedeemBtn").Settle();

        // This game has no redeem server either, so getting this tip and not the other shows that
        // the empty code is checked first.
        Assert.Equal(["redeem_is_empty"], tips);
        Assert.True(game.IsShowing("UIGMDebug"));
    }

    [Fact]
    public void An_outfit_piece_comes_once_unless_a_count_is_typed()
    {
        var model = ClothesManager.Instance.clothesPiecesList[0];
        // A piece never owned has no data yet and counts as 0.
        var before = DataClothes.Instance.GetPieceDataByName(model.Name)?.clothPieceNum ?? 0;
        var panel = (UIGMDebugLogic)UIManager.Instance.OpenUI(ModuleEnum.UIGMDebugLogic)!;
        game.Wait(0.5f);

        panel.m_piecesInputField.Value = $"{model.Id}";
        game.Press("piecesBtn");
        panel.m_piecesNumInputField.Value = "3";
        game.Press("piecesBtn");

        // The first press, with no count typed, gives 1 and the second gives 3: 4 in all.
        Assert.Equal(before + 4, DataClothes.Instance.GetPieceDataByName(model.Name)?.clothPieceNum);
    }

    /// <summary>
    /// Passed options are copied with their Prepare replaced, so a Prepare given by a caller would
    /// not run.
    /// </summary>
    private static Playthrough Developers(PlayOptions? options = null, string redeemServer = "") =>
        Playthrough.AfterTutorial(
            (options ?? new()) with
            {
                Prepare = _ =>
                {
                    GameSettings.Current.VersionCode = GameSettings.Current.DeveloperBuildCode;
                    GameSettings.Current.RedeemServer = redeemServer;
                },
            }
        );

    private Playthrough Open() => game.Click("GMBtn").WaitUntil(() => game.IsShowing("UIGMDebug"));
}

/// <summary>Grants one code what it is given to grant, and refuses everything else as the real one does.</summary>
file sealed class RedeemServer(string? grants) : HttpMessageHandler
{
    public Uri? Asked { get; private set; }

    public string? Body { get; private set; }

    /// <summary>
    /// Even a refusal comes with HTTP status OK; the verdict is the resultCode in the body, 404 or
    /// 200. The request is recorded before the reply is built.
    /// </summary>
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        (Asked, Body) = (request.RequestUri, await request.Content!.ReadAsStringAsync(cancellationToken));
        var reply = grants is null ? Json.Write(new { resultCode = 404 }) : Json.Write(new { resultCode = 200, type = grants });
        return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(reply) };
    }
}

file static class Typing
{
    /// <summary>Clicks a field, types a value in place of what it held, and ends the edit.</summary>
    public static Playthrough Enter(this Playthrough game, string field, string text)
    {
        // Emptied directly, so that the typed text does not join what was there. The field must be
        // showing, or the index fails.
        game.ScrollTo(field).Showing(field)[0].Get<InputField>().Value = "";
        return game.Click(field).Type(text).PressKey(Key.Enter);
    }

    /// <summary>
    /// Scrolls first, because a button further down the panel may be out of view.
    /// </summary>
    public static Playthrough Press(this Playthrough game, string button) => game.ScrollTo(button).Click(button);
}

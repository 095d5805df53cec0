using Bramblewood.Dev;
using Bramblewood.Offline;

namespace Bramblewood.Tests;

public sealed class DeveloperPanelTests : IDisposable
{
    private readonly Playthrough game = Developers();
    private readonly List<string> tips = [];

    public DeveloperPanelTests() => Messenger.AddListener<string>(EventDefine.SHOW_TIP, tips.Add);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Only_a_developers_build_has_the_button_and_typed_amounts_change_the_player_at_once()
    {
        using (var player = Playthrough.AfterTutorial())
            Assert.False(player.IsShowing("GMBtn"));

        var (energy, experience) = (game.Player.curEnergy, game.Player.exp);
        Open().Enter("energyInputField", "50").Press("energyAddBtn");
        game.Enter("crystalInputField", "-100000").Press("crystalAddBtn");
        game.Enter("expInputField", "7").Press("expAddBtn").Enter("expInputField", "lots").Press("expAddBtn").Settle();

        Assert.Equal((energy + 50, 0, experience + 7), (game.Player.curEnergy, game.Player.crystal, game.Player.exp));
    }

    [Fact]
    public void Energy_goes_to_the_island_that_the_player_is_on()
    {
        game.OnTestIsland();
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
        using var quiet = Developers(new() { EventsOff = true }).WithLevel(7).Settle();

        quiet.Click("GMBtn").WaitUntil(() => quiet.IsShowing("UIGMDebug")).Press("English");

        var festival = Assert.Single(DataNewFestivalLimit.Instance.GetCurrentFestivals());
        Assert.Equal((3600, "English"), (festival.endTime - Utils.GetTimeStamp(), Localization.Language));
    }

    [Fact]
    public void A_language_button_switches_behind_the_loading_page_which_the_restart_of_play_lifts()
    {
        Open().Press("German").Wait(1);
        Assert.Equal(("German", true), (Localization.Language, game.IsShowing("UIMainLoading")));

        game.Wait(9);
        Assert.False(game.IsShowing("UIMainLoading"));
    }

    [Theory]
    [InlineData("defaultType", 100, 0)]
    [InlineData("coin#50;crystal#5;energy", 50, 5)]
    [InlineData(null, 0, 0)]
    public void A_redeemed_code_comes_as_a_gift_of_what_the_server_says(string? grants, int coins, int crystals)
    {
        File.WriteAllText(
            Path.Combine(GameApp.ServerFolder(game.DataFolder), "redeem-codes.json"),
            Json.Write(grants is null ? new Dictionary<string, string>() : new() { ["HEDGEHOG"] = grants })
        );
        var (coinsBefore, crystalsBefore) = (game.Player.coin, game.Player.crystal);

        Open().Enter("redeemInputField", "HEDGEHOG").Press("RedeemBtn").Wait(2);
        if (grants is null)
            Assert.Equal(["redeem_is_not_exit"], tips);
        else
            game.ClickWhenReady("UICompensation/OpenBtn").Wait(3);

        Assert.False(game.IsShowing("UIGMDebug"));
        Assert.Equal((coinsBefore + coins, crystalsBefore + crystals), (game.Player.coin, game.Player.crystal));
    }

    [Fact]
    public void An_empty_code_is_refused_before_anything_is_sent()
    {
        Open().Press("RedeemBtn").Settle();

        Assert.Equal(["redeem_is_empty"], tips);
        Assert.True(game.IsShowing("UIGMDebug"));
    }

    [Fact]
    public void An_outfit_piece_comes_once_unless_a_count_is_typed()
    {
        var model = ClothesManager.Instance.clothesPiecesList[0];
        var before = DataClothes.Instance.GetPieceDataByName(model.Name)?.clothPieceNum ?? 0;
        var panel = (UIGMDebugLogic)UIManager.Instance.OpenUI(ModuleEnum.UIGMDebugLogic)!;
        game.Wait(0.5f);

        panel.m_piecesInputField.Value = $"{model.Id}";
        game.Press("piecesBtn");
        panel.m_piecesNumInputField.Value = "3";
        game.Press("piecesBtn");

        Assert.Equal(before + 4, DataClothes.Instance.GetPieceDataByName(model.Name)?.clothPieceNum);
    }

    private static Playthrough Developers(PlayOptions? options = null) =>
        Playthrough.AfterTutorial(
            (options ?? new()) with
            {
                Prepare = _ => GameSettings.Current.VersionCode = GameSettings.Current.DeveloperBuildCode,
            }
        );

    private Playthrough Open() => game.Click("GMBtn").WaitUntil(() => game.IsShowing("UIGMDebug"));
}

file static class Typing
{
    /// <summary>Clicks a field, types a value in place of what it held, and ends the edit.</summary>
    public static Playthrough Enter(this Playthrough game, string field, string text)
    {
        game.ScrollTo(field).Showing(field)[0].Get<InputField>().Value = "";
        return game.Click(field).Type(text).PressKey(Key.Enter);
    }

    public static Playthrough Press(this Playthrough game, string button) => game.ScrollTo(button).Click(button);
}

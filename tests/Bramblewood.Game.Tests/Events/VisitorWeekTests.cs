using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>Each visitor's week played as a player meets it, from its arrival to its departure and the next week's visitor.</summary>
public sealed class VisitorWeekTests
{
    private static MainActivitySave Visit => DataRush.Instance.newdatasave.mainActivitySave;

    private static readonly string[] InTurn = ["merchant", "foodini", "adventure"];

    private const string CooksFog = "Fog 8_1";

    /// <summary>
    /// A level-13 player a minute into the next week of a visitor, its arrival gone through; in December for "C". The cook comes
    /// once a game, below the weekly visitors' level, as the fog over his griddle clears.
    /// </summary>
    private static Playthrough InWeekOf(string visitor, string type)
    {
        if (visitor == "flapjack")
        {
            // The fogs on the way to his are cleared first, as a player clears them, so that his griddle can be reached.
            var game = Playthrough.AfterTutorial();
            foreach (var fog in (string[])["Fog 2_1", "Fog 3_1", "Fog 4_1", "Fog 5_1", "Fog 1_1", "Fog 6_1", "Fog 7_1"])
            {
                game.Board.UnlockArea(fog);
                game.Board.ClearFog(fog);
            }
            game.Settle().WithLevel(MainActivityManager.VisitorLevel - 1).CloseAnnouncements().PutPanelsAway();
            game.Board.UnlockArea(CooksFog);
            game.Board.ClearFog(CooksFog);
            // His booth is put up behind the greetings of the guide queue.
            // The day's packs are offered as the board rests, before his story.
            game.Settle().Wait(4).CloseAnnouncements();
            if (game.IsShowing("UIResidentPurchaseShop"))
                game.CloseTopPanel().Wait(4).CloseAnnouncements();
            return game;
        }
        var monday = type == "C" ? new DateTimeOffset(2026, 11, 30, 9, 0, 0, TimeSpan.Zero) : new PlayOptions().Start;
        return Playthrough
            .AfterTutorial(new() { Start = monday })
            .WithLevel(MainActivityManager.VisitorLevel)
            .CloseAnnouncements()
            .SkipToEvent(visitor)
            .CloseAnnouncements();
    }

    /// <summary>While the castle room is open, each step that would pay a coin piece pays as many brushes as the piece's level.</summary>
    [Fact]
    public void While_the_castle_room_is_open_the_visitor_pays_brushes_where_he_would_pay_coins()
    {
        using var game = Playthrough.ReadyToDecorate();
        DataCastleSave.Instance.SetCastleGuide(CastleGuide.MaxGuide);
        game.SkipToEvent("CastleDeco").CloseAnnouncements().SkipToEvent("merchant").CloseAnnouncements();
        Assert.True(DataCastleSave.Instance.GetStartCastleDeco());
        var rewards = MainActivityManager.Instance.GetMainActivityObj()!.Select(step => step.StepRewards).ToList();
        Assert.Equal(
            [(0, 3), (3, 4)],
            rewards.Index().Where(step => step.Item.Item == "Prop").Select(step => (step.Index, step.Item.Num))
        );

        game.DeliverVisitUntil(1).Wait(6).PutPanelsAway();
        Assert.Equal(3, ShippedOf("Prop"));
    }

    /// <summary>
    /// A week that ended while the player was away says goodbye at the next start: its story, then its panel, after which the
    /// visitor leaves. Seen off, it is over at once: a game closed while the visitor is still on its way out never tells it again.
    /// </summary>
    [Theory]
    [InlineData("merchant", "UIMerchantPanel")]
    [InlineData("adventure", "UIAdventurePanel")]
    public void A_visit_seen_off_after_time_away_is_over_even_when_the_game_closes_as_the_visitor_leaves(
        string visitor,
        string panel
    )
    {
        using var game = InWeekOf(visitor, "A");
        game.Restart(TimeSpan.FromDays(VisitDays).TotalSeconds);
        // Whatever comes first is closed, the goodbye story read, until the visitor's panel shows the week's end.
        for (var round = 0; round < MostPanelsBefore && !game.IsShowing(panel); round++)
        {
            if (UIManager.Instance.OpenPanels.Any(open => open.moduleEnum != ModuleEnum.UIFrameLogic))
                game.CloseTopPanel();
            game.Wait(1);
        }
        game.Click($"{panel}/CloseBtn").Wait(0.5).Restart().Wait(4);

        Assert.False(Visit is { isActivityIn: true, activityName: var name } && name == visitor);
        ModuleEnum[] shown =
        [
            .. UIManager.Instance.QueuedPanels.Select(request => request.moduleName),
            .. UIManager.Instance.OpenPanels.Select(open => open.moduleEnum),
        ];
        Assert.DoesNotContain(ModuleEnum.UIMerchantPanelLogic, shown);
        Assert.DoesNotContain(ModuleEnum.UIAdventurePanelLogic, shown);
    }

    private const int VisitDays = 6;
    private const int MostPanelsBefore = 30;

    private static int ShippedOf(string item) => DataShip.Instance.GetShipList().Sum(ship => ship.loots.GetValueOrDefault(item));

    public static TheoryData<string, string> Weeks =>
        new()
        {
            { "merchant", "A" },
            { "merchant", "C" },
            { "foodini", "A" },
            { "foodini", "C" },
            { "adventure", "A" },
            { "adventure", "C" },
            { "flapjack", "A" },
        };

    [Theory]
    [MemberData(nameof(Weeks))]
    public void A_week_plays_to_the_departure_across_a_restart_paying_each_reward_and_the_leftovers_once_and_the_next_visitor_comes(
        string visitor,
        string type
    )
    {
        using var game = InWeekOf(visitor, type);
        Assert.Equal((true, visitor, type), (Visit.isActivityIn, Visit.activityName, Visit.activityType));
        Assert.Single(Scenes.FindAll<UIMainActivityNPC>());
        var steps = MainActivityManager.Instance.GetMainActivityObj()!;
        var rewards = steps.Select(step => step.StepRewards.Item).ToList();
        var secondObstacle = steps.FindIndex(1, step => step.obstacal.Length > 0);

        game.DeliverVisitUntil(secondObstacle).Wait(6).PutPanelsAway().Wait(4);
        // The visitor has fetched the step's obstacle without the game starting again.
        Assert.Equal((secondObstacle, 1), (Visit.step, game.Count(steps[secondObstacle].obstacal)));
        game.Restart().CloseAnnouncements().PutPanelsAway();
        Assert.Equal((secondObstacle, 1), (Visit.step, game.Count(steps[secondObstacle].obstacal)));

        var leftover = $"M_A1_{type}";
        game.WithPiece(leftover, Cell.Of(game.Board.FindAllEmptyGrass()[0])).Settle();
        var coins = game.Player.coin;
        game.DeliverVisitUntil(steps.Count);

        // The visitor says goodbye and leaves, and the wares left behind are paid for.
        game.Wait(2).CloseAnnouncements();
        Assert.Equal((false, 0), (Visit.isActivityIn, game.Count(leftover)));
        Assert.Empty(Scenes.FindAll<UIMainActivityNPC>());
        Assert.Empty(Visit.owedLoot);
        Assert.True(game.Player.coin > coins);
        var paid = game.Player.coin;
        game.Restart().CloseAnnouncements();
        Assert.Equal(paid, game.Player.coin);
        foreach (var item in rewards.Distinct())
            Assert.Equal(rewards.Count(each => each == item), ShippedOf(item));

        if (visitor == "flapjack")
        {
            // He comes once: the weekly visitor of the running week comes as the player reaches its level.
            game.WithLevel(MainActivityManager.VisitorLevel).CloseAnnouncements();
            Assert.True(Visit.isActivityIn);
            Assert.Contains(Visit.activityName, InTurn);
        }
        else
        {
            var next = InTurn[(Array.IndexOf(InTurn, visitor) + 1) % InTurn.Length];
            game.SkipToEvent(next).CloseAnnouncements();
            Assert.Equal((true, next), (Visit.isActivityIn, Visit.activityName));
        }
        Assert.Single(Scenes.FindAll<UIMainActivityNPC>());
    }
}

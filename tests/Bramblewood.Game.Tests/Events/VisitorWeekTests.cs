using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>Each visitor's week played as a player meets it, from its arrival to its departure and the next week's visitor.</summary>
public sealed class VisitorWeekTests
{
    private static MainActivitySave Visit => DataRush.Instance.newdatasave.mainActivitySave;

    private static readonly string[] InTurn = ["merchant", "foodini", "adventure"];

    /// <summary>A level-13 player a minute into the next week of a visitor, its arrival gone through; in December for "C".</summary>
    private static Playthrough InWeekOf(string visitor, string type)
    {
        var monday = type == "C" ? new DateTimeOffset(2026, 11, 30, 9, 0, 0, TimeSpan.Zero) : new PlayOptions().Start;
        return Playthrough
            .AfterTutorial(new() { Start = monday })
            .WithLevel(MainActivityManager.VisitorLevel)
            .CloseAnnouncements()
            .SkipToEvent(visitor)
            .CloseAnnouncements();
    }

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

        game.DeliverVisitUntil(secondObstacle).Wait(6).PutPanelsAway();
        Assert.Equal(secondObstacle, Visit.step);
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

        var next = InTurn[(Array.IndexOf(InTurn, visitor) + 1) % InTurn.Length];
        game.SkipToEvent(next).CloseAnnouncements();
        Assert.Equal((true, next), (Visit.isActivityIn, Visit.activityName));
        Assert.Single(Scenes.FindAll<UIMainActivityNPC>());
    }
}

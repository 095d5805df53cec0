/*
 * Checks the diamond card, a special offer that pays crystals daily for 7 or 30 days, from its
 * absence by default to its end gift. WithDiamondCardsOn makes the card available, and
 * WithBoughtCard puts a purchase of a chosen age in place, so the days need not be played one by
 * one. OpenRewards opens the reward panel for the live card, whose texts and buttons are compared
 * with the saved item and the crystal count. The last test calls the manager's day and condition
 * rules directly.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class DiamondCardTests
{
    private const string Card = SpecialOfferObject.DiamondCard;
    private const string Month = "DiamondCard30";
    private const string Week = "DiamondCard7";

    private static DataSpecialOfferSaveObject Item => DataSpecialOffer.Instance.GetItem(Card)!;

    private static int Crystals => DataUser.Instance.GetUserCrystal();

    [Fact]
    public void As_shipped_a_week_of_play_shows_no_card_panel_nor_icon()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(9);
        for (var day = 0; day < 7; day++)
        {
            game.Skip(TimeSpan.FromDays(1)).Restart().CloseAnnouncements();
            Assert.False(game.IsShowing("UIPurchaseDiamondCard"));
            Assert.Null(UIFrameLogic.Current.GetSpecialOfferObjectByName(Card));
        }
        Assert.Null(DataSpecialOffer.Instance.GetItem(Card));
    }

    [Fact]
    public void Switched_on_the_card_offers_itself_once_with_dollar_prices_and_a_buy_fails_cleanly()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(9).Skip(TimeSpan.FromDays(4)).Restart().CloseAnnouncements();

        game.WithDiamondCardsOn().WaitForPanel("UIPurchaseDiamondCard");

        Assert.Equal(("$4.99", "$19.99"), (game.TextOf("SmallButton/Text"), game.TextOf("BigButton/Text")));
        Assert.Equal(["Get it now:", "Daily get:", "End get:"], CardHeaders(game, "Card1"));
        Assert.Equal(DataSpecialOfferSaveObject.OnSale, Item.status);
        Assert.NotNull(UIFrameLogic.Current.GetSpecialOfferObjectByName(Card));

        game.Click("SmallButton").Wait(2);
        Assert.True(game.IsShowing("UIPurchasePackagePopup"));
        Assert.False(game.IsShowing("UIWaitLoading"));
        Assert.Equal((DataSpecialOfferSaveObject.OnSale, 0), (Item.status, Item.buyTimes));

        // The switch is set again after the restart, so the panel stays away because it was
        // already offered and not because the card is off.
        game.Restart().CloseAnnouncements();
        game.WithDiamondCardsOn().Wait(3);
        Assert.False(game.IsShowing("UIPurchaseDiamondCard"));
    }

    [Fact]
    public void A_month_card_pays_once_a_day_adds_its_end_gift_on_the_last_and_is_over_after()
    {
        using var game = Playthrough.AfterTutorial().WithBoughtCard(Month, daysAgo: 0);
        var before = Crystals;

        OpenRewards(game);
        // The number is the days left after today: 30 - 1 = 29 on the day of purchase, and 30 - 30
        // = 0 on the last day, 29 days later.
        Assert.Equal("29", game.TextOf("Number"));
        Assert.True(game.IsShowing("RewardItem3"));
        game.Click("BtnReward").Wait(2);
        Assert.Equal(before + 50, Crystals);
        Assert.False(game.IsShowing("UIPurchaseWelfareEntrance"));

        OpenRewards(game);
        Assert.Equal((false, true), (game.IsShowing("BtnReward"), game.IsShowing("BtnNextDay")));
        game.Click("BtnNextDay").Wait(0.5);
        Assert.Contains("Come back tomorrow for more.", game.Texts());
        game.Click("UIPurchaseWelfareEntrance/CloseBtn").Wait(1);

        game.Skip(TimeSpan.FromDays(1)).Wait(2);
        Assert.Equal(DataSpecialOfferSaveObject.RewardDue, Item.todayRewardStatus);

        game.WithBoughtCard(Month, daysAgo: 29);
        OpenRewards(game);
        Assert.Equal("0", game.TextOf("Number"));
        Assert.True(game.IsShowing("RewardItem4") && game.IsShowing("ContinueSubscribe"));
        // The last day pays the usual 50 and the end gift of 400 in one click, so the balance is
        // read again just before it.
        before = Crystals;
        game.Click("BtnReward").Wait(2);
        Assert.Equal(before + 50 + 400, Crystals);
        Assert.True(game.IsShowing("UIShipReward"));

        game.WithBoughtCard(Month, daysAgo: 30);
        Assert.Equal(DataSpecialOfferSaveObject.Finished, Item.notificationStatus);
        Assert.Null(SpecialOfferManager.Instance.GetItem(Card));
    }

    [Fact]
    public void A_renewal_day_still_shows_the_old_cards_last_day_and_a_stamp_ahead_of_the_clock_shows_day_one()
    {
        // On the day of a second purchase the panel shows the earlier card: its full length, 7 for
        // a week, with the end gift but no invitation to continue, even though the new card is a
        // month.
        using var game = Playthrough.AfterTutorial().WithBoughtCard(Month, daysAgo: 0, purchases: 2, earlier: Week);
        OpenRewards(game);
        Assert.Equal("7", game.TextOf("Number"));
        Assert.True(game.IsShowing("RewardItem4"));
        Assert.False(game.IsShowing("ContinueSubscribe"));
        game.Click("UIPurchaseWelfareEntrance/CloseBtn").Wait(1);

        foreach (var purchases in new[] { 1, 2 })
        {
            // The stamp lies 3600 seconds ahead of the clock. A first week card still counts as
            // day one, 7 - 1 = 6, while a renewal shows the earlier month card's 30.
            game.WithBoughtCard(Week, daysAgo: 0, purchases, earlier: Month, stampAhead: 3600);
            OpenRewards(game);
            Assert.Equal(purchases == 1 ? "6" : "30", game.TextOf("Number"));
            game.Click("UIPurchaseWelfareEntrance/CloseBtn").Wait(1);
        }
    }

    [Fact]
    public void The_day_of_a_time_and_the_conditions_count_as_the_cards_expect()
    {
        using var game = Playthrough.AfterTutorial(new() { EventsOff = true }).WithLevel(6);
        var cards = SpecialOfferManager.Instance;
        var now = Utils.GetTimeStamp();
        var midnight = Utils.DateTimeToTimeStamp(Utils.LocalNow.Date);

        // Local calendar days are counted with today as 1: a time in the future gives 0, one
        // second past midnight 1, a minute before midnight 2, and a day before that 3.
        Assert.Equal(
            [0, 1, 2, 3],
            new[] { now + 60, midnight + 1, midnight - 60, midnight - 60 - (int)TimeSpan.SecondsPerDay }.Select(
                cards.GetDelayTime
            )
        );
        var crystals = Crystals;
        List<Dictionary<string, string>> levelOrFewCrystals = [new() { ["Level"] = "5" }, new() { ["Ruby"] = $"{crystals}" }];
        // One entry that holds is enough. Level 6 passes a bound of 5 but not one of 6, and a Ruby
        // bound equal to the crystals held fails, so the second list has nothing that holds.
        Assert.True(cards.GetConditionsResult(levelOrFewCrystals));
        Assert.False(cards.GetConditionsResult([new() { ["Level"] = "6" }, new() { ["Ruby"] = $"{crystals}" }]));
        // No entries at all means false, while a single entry without conditions means true.
        Assert.False(cards.GetConditionsResult([]));
        Assert.True(
            cards.GetConditionsResult([
                [],
            ])
        );
        var bought = DataOrder.Instance.GetUserProducts().Count - 1;
        // Two equal bounds ask for that exact number; otherwise both bounds are exclusive, so for
        // a value v the range v,v+1 fails and v-1,v+1 holds. A lone number and empty text do not
        // hold.
        foreach (
            var (range, holds) in new[]
            {
                ($"{bought},{bought}", true),
                ($"{bought},{bought + 1}", false),
                ($"{bought - 1},{bought + 1}", true),
                ("3", false),
                ("", false),
            }
        )
            Assert.Equal(holds, cards.GetSimpleConditionResult("PurchaseTimes", range));
        Assert.False(cards.GetSimpleConditionResult("Unknown", "1"));
    }

    private static IEnumerable<string> CardHeaders(Playthrough game, string card) =>
        game.Showing($"{card}/Intro").Select(intro => intro.Get<Text>("Text").Value);

    private static void OpenRewards(Playthrough game)
    {
        UIManager.Instance.OpenUI(
            ModuleEnum.UIPurchaseWelfareEntranceLogic,
            SpecialOfferManager.Instance.GetItem(Card) ?? throw new InvalidOperationException("The card is not live.")
        );
        game.WaitForPanel("UIPurchaseWelfareEntrance");
    }
}

/*
 * Checks the figures kept for analytics: the worth of the coin pieces on the board, and the
 * attribution reports that depend on a player's day and ad value. The tests drive a game past its
 * tutorial, change the board or DataAlpha, and compare the stored figures or what a spy client
 * received, two of them across a restart.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class AnalyticsContextTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_coins_counted_on_the_board_survive_a_restart_and_follow_a_merge(int coins)
    {
        using var game = Playthrough.AfterTutorial();

        game.WithRowOf("Soft2", coins - 1, at: Cell.Meadow).WithPiece("Soft2", at: Cell.Beach).Restart();
        Assert.Equal(CoinsLying(), GamingData.Instance.userMapResourceData.map_coins);
        game.Drag(Cell.Beach, Cell.Meadow).Settle();

        Assert.NotEqual(0, game.Count("Soft3"));
        Assert.Equal(CoinsLying(), GamingData.Instance.userMapResourceData.map_coins);

        int CoinsLying() => Worth("Soft2") + Worth("Soft3");
        // Multiplication binds tighter than ??, so an id without a piece makes the whole product
        // null and counts as 0.
        int Worth(string id) =>
            game.Count(id) * PieceManager.Instance.GetPieceById(id)?.spawnResources[Define.Currency.COIN] ?? 0;
    }

    [Fact]
    public void An_attribution_report_waits_for_its_day_and_its_value_and_is_never_repeated()
    {
        const string Report = """{"ReportId": 7, "LifeTime": 2, "Value": 1.5, "EventName": "keen", "ReportType": 0}""";
        var sent = new AttributionSpy();
        using var game = Playthrough.AfterTutorial(new() { Prepare = host => host.Provide<IAttributionClient>(sent) });

        // The report wants day 2 and a value of 1.5. Earning 2 on an earlier day sends nothing and
        // is not carried over: on day 2, 1 is too little, and 0.5 more reaches 1.5 and sends it.
        // The spy outlives the restart, so a count still at 1 shows that nothing was sent again.
        Assert.Equal(0, ReportsAfterEarning(2));
        while (DataAlpha.Instance.GetUserValueDataByDay(2) is null)
            DataAlpha.Instance.SetCurrDay();
        Assert.Equal(0, ReportsAfterEarning(1));
        Assert.Equal(1, ReportsAfterEarning(0.5f));
        game.Restart();
        Assert.Equal(1, ReportsAfterEarning(1));

        int ReportsAfterEarning(float adValue)
        {
            DataAlpha.Instance.SetUserValueData(adValue, 0);
            Messenger.Broadcast(EventDefine.USER_VALUE_DATA_CONFIG, Report);
            return sent.Count(name => name == "keen");
        }
    }

    [Fact]
    public void A_stored_record_without_its_lists_works_as_a_new_one()
    {
        using var game = Playthrough.AfterTutorial();
        Store.SetString("AlphaDataSave", """{"AfUserDataValueList": null, "ReportedEventIdList": null, "AFFlagValue": "b"}""");

        DataAlpha.Instance.InitData();
        DataAlpha.Instance.SetCurrDay();

        Assert.Empty(DataAlpha.Instance.GetAllReportedEventList());
        Assert.Equal("Quest", DataAlpha.Instance.GetAfConversationVersion("Quest"));
    }

    private sealed class AttributionSpy : List<string>, IAttributionClient
    {
        public void SendAttributionEvent(string name, IReadOnlyDictionary<string, string> values) => Add(name);
    }
}

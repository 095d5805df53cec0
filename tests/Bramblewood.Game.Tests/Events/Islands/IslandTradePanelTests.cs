using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class IslandTradePanelTests
{
    /// <summary>
    /// On the fixture island in its rush, with its first area cleared so that its traders have rules to offer, and the second,
    /// where they stand.
    /// </summary>
    private static Playthrough OnFixture()
    {
        var game = Playthrough.AfterTutorial();
        Playthrough.IslandRush.currentRush = Playthrough.FixtureIsland;
        game.OnFixtureIsland().Settle();
        DataEventLand.Instance.ClearArea(EventChangeManager.FirstArea);
        LandManager.Instance.UnlockArea("Fog 2");
        LandManager.Instance.ClearFog("Fog 2");
        EventChangeManager.Instance.ReLoadConfig();
        foreach (var trader in new[] { "NPC_K", "NPC_L" })
            (LandManager.Instance.GetPieceByObid(trader) as Event.NPCPiece)?.RefreshNeeds();
        return game.Settle();
    }

    /// <summary>The free tiles of the fixture's open land, rows and columns 0 to 9, in order.</summary>
    private static IEnumerable<Cell> OpenLand(Playthrough game) =>
        Enumerable
            .Range(0, 100)
            .Select(index => new Cell(index % 10, index / 10))
            .Where(cell => game.IslandPieceAt(cell) is null && game.IslandTile(cell).Piece is null);

    /// <summary>Puts each need of tab A on the island twice over, so that pieces for a second trade are there.</summary>
    private static List<RuleObject> WithNeedsTwiceOver(Playthrough game)
    {
        var needs = EventChangeManager.Instance.GetNeedList(0) ?? throw new InvalidOperationException("Tab A has no rule.");
        var free = OpenLand(game).GetEnumerator();
        foreach (var need in needs)
            for (var copy = 0; copy < need.Amount * 2 && free.MoveNext(); copy++)
                game.WithIslandPiece(need.Uid, free.Current);
        return needs;
    }

    private static Playthrough Exchange(Playthrough game)
    {
        UIManager.Instance.OpenUI(ModuleEnum.UIChangePanelLogic, 0);
        return game.WaitForPanel("UIChangePanel").Click("UIChangePanel/BtnExchange");
    }

    /// <summary>
    /// A trade that gives a scaffold, the tips and ships that list one, the portal's ship and the panel of a special chest that
    /// holds one show the building it stands for.
    /// </summary>
    [Fact]
    public void Every_scaffold_of_the_islands_shows_a_picture()
    {
        using var game = Playthrough.AfterTutorial(new() { EventsOff = true });
        var scaffolds = PieceTypesManager
            .Instance.pieceTypes.Select(row => row.obid)
            .Where(obid => obid.Contains(Event.EventBuildingData.Scaffold))
            .ToList();

        Assert.NotEmpty(scaffolds);
        Assert.All(
            scaffolds,
            obid =>
            {
                Assert.True(Assets.Exists(SpritesManager.Instance.GetReallyLandObid(obid), AssetKind.Sprite), obid);
                Assert.True(Assets.Exists(SpritesManager.Instance.GetReallyObid(RewardSprite.Of(obid)), AssetKind.Sprite), obid);
            }
        );
    }

    [Fact]
    public void A_trade_confirmed_again_before_its_next_rule_pays_once()
    {
        using var game = OnFixture();
        var needs = WithNeedsTwiceOver(game);
        var results = EventChangeManager.Instance.GetResultList(0)!;
        var counts = needs.Concat(results).Select(entry => entry.Uid).Distinct().ToDictionary(obid => obid, game.IslandCount);

        Exchange(game).Step();
        Assert.True(NpcTrade.IsTrading(0));
        Exchange(game).Wait(4);

        foreach (var (obid, count) in counts)
        {
            var change =
                results.Where(entry => entry.Uid == obid).Sum(entry => entry.Amount)
                - needs.Where(entry => entry.Uid == obid).Sum(entry => entry.Amount);
            Assert.Equal((obid, count + change), (obid, game.IslandCount(obid)));
        }
        Assert.False(NpcTrade.IsTrading(0));
    }

    /// <summary>
    /// The needs leave the island a little before the results come. Whatever the island's file holds at any moment of the trade,
    /// as a kill would leave it, has the needs and not the results, or the results and not the needs. Also where the frames
    /// stall: the results' moment counts a stalled frame whole and the needs' leap a third of a second of it, and the results
    /// came with the needs still on the island, which then stayed there for good.
    /// </summary>
    [Theory]
    [InlineData(Playthrough.FrameSeconds)]
    [InlineData(1f)]
    public void A_trade_is_written_whole_or_not_at_all_at_every_moment_of_it(float frameSeconds)
    {
        using var game = OnFixture();
        var needs = EventChangeManager.Instance.GetNeedList(0)!;
        var results = EventChangeManager.Instance.GetResultList(0)!;
        var free = OpenLand(game).GetEnumerator();
        foreach (var need in needs)
            for (var copy = 0; copy < need.Amount && free.MoveNext(); copy++)
                game.WithIslandPiece(need.Uid, free.Current);
        var kinds = needs.Concat(results).Select(entry => entry.Uid).Distinct().ToList();
        // Long after the last write, as when the player has looked at the panel for a while: the next change is written at once.
        game.Settle()
            .WaitUntilIslandWritten()
            .Wait(IslandRecordStore<DataEventLand, Bramblewood.Event.EventLandDataSave>.WriteInterval + 1);
        var before = OnDisk();
        var held = kinds.ToDictionary(kind => kind, Count);

        Exchange(game);
        HashSet<string> seen = [];
        for (var frame = 0; frame < 4 / frameSeconds; frame++)
        {
            game.Step(frameSeconds);
            DataEventLand.Instance.AwaitWrites();
            seen.Add(OnDisk());
        }
        game.WaitUntilIslandWritten();
        var after = OnDisk();

        Assert.Equal(Show(kind => held[kind] - Sum(needs, kind) + Sum(results, kind)), after);
        Assert.Subset(new HashSet<string> { before, after }, seen);

        string OnDisk() => Show(Count);

        string Show(Func<string, int> count) => string.Join(" ", kinds.Select(kind => $"{kind}:{count(kind)}"));

        int Count(string kind) => IslandPaddock.Record(game.DataFolder)!.pieces.Values.Count(piece => piece.obid == kind);

        static int Sum(List<RuleObject> side, string kind) =>
            side.Take(2).Where(entry => entry.Uid == kind).Sum(entry => entry.Amount);
    }

    [Fact]
    public void A_trade_on_a_full_island_shows_that_there_is_no_room_and_takes_nothing()
    {
        using var game = OnFixture();
        var needs = WithNeedsTwiceOver(game);
        foreach (var cell in OpenLand(game).ToList())
            game.WithIslandPiece("PR_A1", cell);
        foreach (var index in LandManager.Instance.FindAllEmptyTileData().ToList())
            LandManager.Instance.CreatePieceById(
                "PR_A1",
                LandManager.Instance.TileByIndex(index)!,
                null,
                CreatePieceSource.Normal
            );
        var counts = needs.ToDictionary(need => need.Uid, need => game.IslandCount(need.Uid));
        List<string> tips = [];
        Messenger.AddListener<string>(EventDefine.SHOW_TIP, tips.Add);

        Exchange(game).Wait(3);

        Assert.True(LandManager.Instance.IsLandFull());
        Assert.Equal([UIBase.Translate("tips.common.no.room")], tips);
        Assert.All(counts, need => Assert.Equal(need.Value, game.IslandCount(need.Key)));
    }
}

/*
 * Checks how loot is counted, drawn by weight and put into chests. The tests work on the tables of
 * a running game, replacing or adding rows so that the expected amounts follow from numbers in the
 * test. Spell turns a loot into text such as "A1x3 PR_C1x2", which compares content and order in
 * one go.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class LootTests : IDisposable
{
    private readonly Playthrough game = Playthrough.AfterTutorial();

    /// <summary>
    /// Both extra-loot tables get the same single entry, so whichever one a cut draws from, the
    /// result is PR_C1.
    /// </summary>
    public LootTests() => Pieces.plantLootWeight = Pieces.resourceLootWeight = new() { ["PR_C1"] = 1 };

    private static PieceManager Pieces => PieceManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Loot_fills_the_room_in_order_and_the_rest_is_counted_exactly()
    {
        Loot loot = new()
        {
            ["B1"] = 3,
            ["none"] = 0,
            ["A1"] = 2,
        };
        (int Room, string Fitting, string LeftOver)[] cases =
        [
            (2, "B1 B1", "B1x1 A1x2"),
            (3, "B1 B1 B1", "A1x2"),
            (4, "B1 B1 B1 A1", "A1x1"),
            (9, "B1 B1 B1 A1 A1", ""),
        ];

        // With room for 4, the three B1 go in first and one A1 follows, leaving A1x1. Room beyond
        // the five pieces stays unused, and the entry with a zero amount shows up on neither side.
        Assert.All(
            cases,
            expected =>
            {
                var (fitting, leftOver) = loot.Split(expected.Room);
                Assert.Equal(expected, (expected.Room, string.Join(' ', fitting), Spell(leftOver)));
            }
        );
    }

    [Fact]
    public void Picks_follow_their_weights()
    {
        Loot weights = new()
        {
            ["rare"] = 1,
            ["never"] = 0,
            ["common"] = 3,
        };

        var picks = Enumerable.Range(0, 4000).Select(_ => Pieces.GetPieceByWeight(weights)).ToLoot();

        Assert.Equal(["common", "rare"], picks.Keys.Order());
        // A weight of 1 in 4 gives 1000 expected picks of 4000. The standard deviation is about
        // 27, so 100 either way leaves ample room for chance.
        Assert.InRange(picks["rare"], 900, 1100);
        Assert.Equal("", Pieces.GetPieceByWeight(new Loot()));
    }

    [Fact]
    public void A_cut_drops_its_pieces_scaled_up_and_the_last_cut_its_chest_alone()
    {
        var row = new ObstacleObject
        {
            Uid = "Stump",
            Price = new(),
            ChestId = "CH1_A",
            PieceAmount = 3,
            PieceWeights = [new() { Uid = "A1", Weight = 1 }],
            ProductionAmount = new() { Min = 2, Max = 2 },
        };
        Pieces.obstacleConfig.Add(new(row));

        // 3 * 1.0005 is 3.0015 and must still give 3, so a tiny excess in the factor does not add
        // a piece.
        Assert.Equal("A1x3 PR_C1x2", Spell(Pieces.GetRemoveObstacleLoots("Stump", factor: 1.0005f)));
        // 3 * 1.5 is 4.5, which becomes 5. The extra loot stays at 2, so the factor applies to the
        // row's own pieces only.
        Assert.Equal("A1x5 PR_C1x2", Spell(Pieces.GetRemoveObstacleLoots("Stump", factor: 1.5f)));
        Assert.Equal("CH1_Ax1", Spell(Pieces.GetRemoveObstacleLoots("Stump", isLast: true)));
        Assert.Null(Pieces.GetRemoveObstacleLoots("No such stump"));
    }

    [Fact]
    public void A_template_follows_the_rush_that_is_running()
    {
        EventPieceObject[] events =
        [
            new() { eventName = "Spring", PieceList = ["A1", "A2"] },
            new() { eventName = "Autumn", PieceList = ["L1", "L2"] },
        ];
        Pieces.eventItemTempObjectList.Add(new() { Template = "Prize", EventList = [.. events] });

        // The query is lazy, so each rush is set just before its own lookup. "Prize2" means the
        // second piece in the list of the running event; no rush, or one without a list, gives an
        // empty id.
        var answers = new[] { "", "Spring", "Autumn", "Winter" }.Select(rush =>
        {
            DataRush.Instance.GetRushData(Define.MainLand).currentRush = rush;
            return Pieces.GetObidByTemplateObid("Prize2");
        });

        Assert.Equal(["", "A2", "L2", ""], answers);
    }

    [Fact]
    public void Every_family_chest_holds_real_pieces_and_only_its_own_buildings()
    {
        // The first villager, who has a single belonging, moves in before any chest is found.
        Messenger.Broadcast(EventDefine.CHARACTER_CREATED, new Character(Define.Character.A));
        var chests = Building.maxLevel.Keys.SelectMany(family =>
            Enumerable.Range(1, 3).Select(level => Chest.FromObid($"CH{level}_{family}"))
        );

        Assert.All(
            chests,
            chest =>
            {
                var contents = GameManager.Instance.CalChestObjects(chest).ConvertAll(obid => Pieces.CreateData(obid));

                // A null here means that a chest names a piece that the game can't create.
                Assert.DoesNotContain(null, contents);
                // Comparing with a list of one demands at least one building as well as none of
                // another family.
                Assert.Equal([chest.objType], contents.OfType<Building>().Select(building => building.objType).Distinct());
            }
        );
    }

    /// <summary>
    /// The weights add up to 100 with Dynamic2, which is left out of the answer. Soft1 is therefore
    /// 60 / 100 = 0.6, not 60 / 90, and the odds shown sum to less than 1.
    /// </summary>
    [Fact]
    public void A_chests_odds_count_the_entries_that_it_skips()
    {
        var row = Assert.IsType<ChestObject>(ChestsManager.Instance.GetChest("CH2_C"));
        row.PieceWeights =
        [
            new() { Uid = "Main3", Weight = 30 },
            new() { Uid = "Soft1", Weight = 60 },
            new() { Uid = "Dynamic2", Weight = 10 },
        ];

        var odds = GameManager.Instance.CalChestObjectsWithWeight(Chest.FromObid("CH2_C"));

        // Main3 comes out as C3, the piece of the chest's own family. Only the last two entries
        // are compared, as others may come before them.
        Assert.Equal([new("C3", 0.3f), new("Soft1", 0.6f)], odds.TakeLast(2));
    }

    /// <summary>
    /// The type check makes a null loot fail instead of passing for an empty one.
    /// </summary>
    private static string Spell(Loot? loot) =>
        string.Join(' ', Assert.IsType<Loot>(loot).Select(entry => $"{entry.Key}x{entry.Value}"));
}

/*
 * Checks how a piece's string id becomes a kind, a level and a model object, which pieces may
 * merge, and what a save and reload keeps. The id and merge tests feed tables of ids to
 * PieceManager, mostly by way of Make. The save tests turn a model into text with PieceSaveData
 * and Json and rebuild it through Restore, after PutToWork has given it state that differs from a
 * fresh piece. The test runner builds a new instance of the class for each test, so the game field
 * starts a playthrough before the singletons are read, and Dispose ends it.
 */
using Bramblewood.Dev;
using Kind = Bramblewood.Define.PieceType;

namespace Bramblewood.Tests;

public sealed class PieceTests : IDisposable
{
    private readonly Playthrough game = Playthrough.AfterTutorial();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Digits usually give the level wherever they stand, as in HL3_B (3) and XY_CH2_A (2), but
    /// Worker1 stays at level 0. Ids without digits differ by family: NPC_C gives 0, SN_CH_A_Free
    /// gives 1 and Boost_CR gives 4. A digit can also change the kind, since NPC_C is a character
    /// and NPC_C2 a decoration. An id that is not recognised, the empty one included, comes back as
    /// UNKNOW at level 0 instead of throwing.
    /// </summary>
    [Fact]
    public void Ids_are_read_as_their_kind_and_level()
    {
        (string Obid, Kind Kind, int Level)[] cases =
        [
            ("A3", Kind.BUILDING, 3),
            ("M3", Kind.BUILDING, 3),
            ("MM", Kind.CASTLE, 0),
            ("BMFake", Kind.CASTLE, 0),
            ("NPC_C", Kind.CHARACTER, 0),
            ("NPC_C2", Kind.DECORATION, 2),
            ("Worker1", Kind.CHARACTER, 0),
            ("Boost_CR", Kind.BOOST_CR, 4),
            ("Boost_WR3", Kind.BOOST_WR, 3),
            ("HL3_B", Kind.RESOURCE, 3),
            ("CH2_TR", Kind.CHEST, 2),
            ("SN_CH_A_Free", Kind.CHEST, 1),
            ("XY_CH2_A", Kind.CHEST, 2),
            ("CH10_A", Kind.UNKNOW, 0),
            ("OB_PR_C", Kind.UNKNOW, 0),
            ("", Kind.UNKNOW, 0),
        ];

        Assert.All(
            cases,
            expected =>
            {
                var info = PieceManager.Instance.GetPieceInfo(expected.Obid);
                Assert.Equal(expected, (expected.Obid, info.pieceType, info.level));
            }
        );
    }

    /// <summary>
    /// IsSame is neither plain id equality nor symmetric. Boost_CR accepts Soft2 while Soft2
    /// refuses Boost_CR, and pieces such as NPC_B, CH_Free and Boost_CR refuse even a piece with
    /// their own id.
    /// </summary>
    [Fact]
    public void Only_the_right_pieces_count_as_the_same()
    {
        (string Asked, string Other, bool IsSame)[] cases =
        [
            ("Soft2", "Soft2", true),
            ("Soft2", "Hard2", false),
            ("Soft2", "Soft3", false),
            ("HL1_A", "OB1_A", false),
            ("CH2_A", "CH2_A", true),
            ("CH2_A", "SN_CH2_A", false),
            ("CH_Free", "CH_Free", false),
            ("NPC_B", "NPC_B", false),
            ("Boost_CR2", "Boost_CR2", true),
            ("Boost_CR2", "Soft2", false),
            ("Boost_CR", "Soft2", true),
            ("Soft2", "Boost_CR", false),
            ("Boost_CR", "Boost_CR", false),
            ("Boost_CR", "Boost_CR2", false),
        ];

        // Make runs once for each side, so two equal ids still give two objects and a true result
        // cannot come from comparing a piece with itself.
        Assert.All(cases, expected => Assert.Equal(expected.IsSame, Make(expected.Asked).IsSame(Make(expected.Other))));
    }

    /// <summary>
    /// Levels lists the levels that merge, as digits: "135" for HL1_A means that 1, 3 and 5 merge
    /// while the other levels up to its maximum do not. An empty string means that no level in the
    /// range merges.
    /// </summary>
    [Fact]
    public void Each_chain_merges_at_its_own_levels()
    {
        (string Obid, string Levels)[] cases =
        [
            ("PR_A1", "123"),
            ("HL1_A", "135"),
            ("Mana1", "12345"),
            ("NPC_B1", "123"),
            ("CH1_A", "12"),
            ("SK1_PR", "12"),
            ("Boost_WR1", "1234"),
            ("OB1_A", ""),
            ("NPC_B", ""),
        ];

        Assert.All(
            cases,
            expected =>
            {
                var piece = Make(expected.Obid);
                // The range runs from 1 up to and including GetMaxLevel, so a level above the
                // maximum that wrongly merged would not be noticed here.
                Assert.Equal(
                    expected.Levels,
                    string.Concat(Enumerable.Range(1, piece.GetMaxLevel()).Where(piece.IsMergeableLevel))
                );
            }
        );
    }

    [Fact]
    public void A_building_merges_only_once_it_is_built_and_below_its_top()
    {
        var site = new Building("A3");
        var built = new Building("A3") { isBuildingActive = true };
        // Level 99 lies beyond the chain, and the id A7 expected below shows that the constructor
        // brings it down to the top instead of failing.
        var top = new Building(Define.BuildingType.A, level: 99) { isBuildingActive = true };

        // Both sides have to be built: a finished building refuses a site, and a site refuses a
        // finished building, though both are A3.
        Assert.Equal((true, false, false), (built.IsSame(built), built.IsSame(site), site.IsSame(built)));
        // The same level gives different answers on the two objects, so IsMergeableLevel depends
        // on the building's state as well as on its number.
        Assert.Equal((true, false), (built.IsMergeableLevel(3), site.IsMergeableLevel(3)));
        Assert.Equal(("A7", false), (top.obid, top.IsMergeableLevel(top.level)));
    }

    [Fact]
    public void Every_piece_of_the_tables_is_made_and_comes_back_from_the_save_as_it_was()
    {
        // An event island's own traders are no villagers of home, and never leave their island.
        var islandFolk = GameManager
            .Instance.GetActivityModelList()
            .SelectMany(island => island.NPCList)
            .Where(obid => !Enum.TryParse<Define.Character>(obid["NPC_".Length..], out _));
        // One table row may hold several ids separated by commas. Except is a set operation, so
        // besides dropping the island folk it leaves each id in the list once.
        var obids = PieceTypesManager
            .Instance.pieceTypes.SelectMany(row => row.obid.Split(','))
            .Where(obid => PieceManager.Instance.GetPieceTypeByKey(obid) != Kind.UNKNOW)
            .Except(islandFolk)
            .ToList();
        // Assert.All passes on an empty list, so without this check a table that failed to load
        // would look like a success.
        Assert.NotEmpty(obids);

        Assert.All(
            obids,
            obid =>
            {
                var piece = PutToWork(Make(obid));
                var text = Json.Write(PieceSaveData.Of(piece, grassIndex: 5));

                var restored = Restore(text);

                // A castle's base and a mine's levels have ids of their own, but make the family's one castle or mine.
                if (piece.size == BaseObject.BigSize)
                    Assert.StartsWith(piece.obid, obid);
                else
                    Assert.Equal(obid, piece.obid);
                Assert.Equal((piece.GetType(), false), (restored.GetType(), restored.newCreatePiece));
                // Saving the restored piece again and comparing the texts covers each field that
                // is written, with no list of fields to maintain. A field that is never written
                // goes unnoticed, and grassIndex must be the same in both calls.
                Assert.Equal(text, Json.Write(PieceSaveData.Of(restored, grassIndex: 5)));
            }
        );
    }

    [Fact]
    public void A_restored_mine_keeps_its_loot_in_order_but_lets_its_digger_go()
    {
        var mine = new Mine(Define.BuildingType.B, level: 2)
        {
            startUnearthTime = 500,
            loots = new() { ["B1"] = 1, ["B3"] = 2 },
        };
        // Removing the first entry before adding another is what tests the order: a plain
        // Dictionary would put B2 into the freed slot and list it before B3.
        mine.loots.Remove("B1");
        mine.loots.Gain("B2");

        var restored = (Mine)Restore(Json.Write(PieceSaveData.Of(mine, grassIndex: 5)));

        // The level survives, while startUnearthTime goes from 500 back to 0, which is how the
        // digger is let go.
        Assert.Equal((2, 0), (restored.level, restored.startUnearthTime));
        Assert.Equal(["B3", "B2"], restored.loots.Keys);
    }

    [Fact]
    public void A_second_castle_of_a_family_arrives_as_its_mine()
    {
        game.Settle();
        // Both tiles get the same id, so nothing in the calls says which piece is to be the castle
        // and which the mine.
        foreach (var x in new[] { 25, 28 })
        {
            var tile = Assert.IsType<MapTile>(MapManager.Instance.GetTileByXY(x, 6, isOriginData: true));
            PieceManager.Instance.CreatePieceById("BMFake", tile);
        }

        game.Restart();

        // The predicate picks out one family, so castles and mines of other families may be on the
        // map without upsetting the count.
        Assert.Single(DataMap.Instance.GetAllCastlePiece(), castle => castle is { obid: "BM", isBase: true, level: 1 });
        Assert.Single(DataMap.Instance.GetAllMinePiece(), mine => mine is { obid: "MN_B", level: 0 });
    }

    /// <summary>
    /// The assertion fails on null as well as on another type, so an id that cannot be made stops
    /// the test here and not at a later member access.
    /// </summary>
    private static MergeObject Make(string obid) => Assert.IsAssignableFrom<MergeObject>(PieceManager.Instance.CreateData(obid));

    private static MergeObject Restore(string text)
    {
        // Restoring uses the same CreateData as Make, but with the LoadData source and a carrier
        // holding the saved values, so the text is all that links the restored piece to the first
        // one.
        var saved = Assert.IsType<PieceSaveData>(Json.Read<PieceSaveData>(text));
        return Assert.IsAssignableFrom<MergeObject>(
            PieceManager.Instance.CreateData(saved.obid, CreatePieceSource.LoadData, saved.ToCarrier())
        );
    }

    /// <summary>Gives a piece every timer, counter and loot that its kind must keep over a restart.</summary>
    private static MergeObject PutToWork(MergeObject piece)
    {
        (piece.objectIndex, piece.createPieceSource, piece.delay) = (7, CreatePieceSource.OpenChest, 90);
        piece.loots = new() { ["Soft2"] = 2, ["A1"] = 3 };
        // A Res is left out although it counts as an Obstacle, and it still reaches the Obstacle
        // case below.
        if (piece is BuildablePiece or Character or Plant or Castle or Mine or (Obstacle and not Res))
            piece.castTime = 60;

        switch (piece)
        {
            case BuildablePiece building:
                (building.isBuildingActive, building.startBuildingTime, building.isRedWorker) = (true, 100, true);
                break;
            // A worker matches no case, so its startTime stays unset and it carries only the
            // values given to every piece above.
            case Character { obid: not Character.WorkerObid }:
                piece.startTime = 100;
                break;
            case Plant plant:
                (plant.curLimit, plant.startCollectTime, plant.lastActiveTime) = (2, 100, 200);
                break;
            case Obstacle obstacle:
                (obstacle.cutTimes, obstacle.lastActiveTime) = (1, 100);
                break;
            case Chest chest:
                chest.chestLootTip = true;
                break;
            case Castle castle:
                (castle.level, castle.curUpgradePrice, castle.startUnearthTime, castle.startBuildingTime) = (3, 4, 100, 200);
                (castle.isRedWorker, castle.buildingIndexs) = (true, [2, 0]);
                break;
            // A restored mine has startUnearthTime 0, so that field is not set here, among the
            // values that must survive.
            case Mine mine:
                (mine.level, mine.curLoop, mine.curUnearthLoop, mine.startMineBuildingTime, mine.isRedWorker) = (
                    2,
                    3,
                    4,
                    100,
                    true
                );
                break;
        }
        return piece;
    }
}

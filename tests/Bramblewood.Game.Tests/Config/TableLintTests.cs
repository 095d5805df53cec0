/*
 * Proves that the game's data tables hold together and that each check used here notices the kind
 * of mistake it is for. One test runs a list of checks over the tables as they are and expects no
 * fault; the theories break one cell each and expect a check to report it. The theories go through
 * AssertFinds, which launches a game, builds a TableShelf, swaps in the wrong value and searches
 * the reported faults for a piece of text. Cells are addressed by table name and JSON path, so
 * renaming or moving a row in a table can require a change to the case that points at it.
 */
using Bramblewood.Dev;
using Newtonsoft.Json.Linq;

namespace Bramblewood.Tests;

public class TableLintTests
{
    [Fact]
    public void The_tables_hold_together_and_the_game_can_be_played_to_its_end()
    {
        using var game = Playthrough.Launch();
        // A new check has to be added to this list to be run over the unbroken tables; a theory
        // below only proves that it can find a planted fault.
        TableCheck[] checks =
        [
            new ReferenceCheck(),
            new LootCheck(),
            new MenuCheck(),
            new MapCheck(),
            new ProgressCheck(),
            new OfferCheck(),
            new RushCheck(),
            new IslandCheck(),
            new IslandPieceCheck(),
            new TradeCheck(),
            new IslandReachCheck(),
        ];

        // The faults of the checks are joined into one sequence before the assertion, so a single
        // failure can show faults from several checks.
        Assert.Empty(checks.SelectMany(check => check.Run(game)));
    }

    /// <summary>
    /// The slips cover a piece, a product and a text that do not exist, and a repeated key: giving
    /// the second Market row the Uid 1001, which another row already has, makes "2 rows" for it.
    /// Paths such as [0] depend on row order, while the filters on Uid do not.
    /// </summary>
    [Theory]
    [InlineData("Chests", "[0].PieceWeights[0].Uid", "'A99'", "the piece \"A99\"")]
    [InlineData("Areas", "[?(@.Uid == 'Island2')].PurchaseKey", "'lost'", "the product \"lost\"")]
    [InlineData("Story", "[0].SpeakContent", "'story.unwritten'", "the text \"story.unwritten\"")]
    [InlineData("Market", "[1].Uid", "1001", "2 rows for \"1001\"")]
    public void A_name_that_leads_nowhere_is_found(string table, string cell, string slip, string fault) =>
        AssertFinds<ReferenceCheck>(table, cell, slip, fault);

    /// <summary>
    /// Each slip spoils a draw in another way: a weight of 0 leaves OB1_TT with nothing to draw
    /// from, and a minimum of 0 lets MN_B2 come up empty. Renaming DM_5 to DM_6 is reported as the
    /// missing DM_5, so the check looks for the rows it expects, not only at those present.
    /// </summary>
    [Theory]
    [InlineData("Obstacles", "[?(@.Uid == 'OB1_TT')].PieceWeights[0].Weight", "0", "OB1_TT do not sum above zero")]
    [InlineData("Mine", "[?(@.Uid == 'MN_B2')].StepPiecesRange.Min", "0", "MN_B2 may drop nothing")]
    [InlineData("Conformity", "[?(@.Uid == 'CH1_C')].Template", "'Lost'", "no row for CH3_C")]
    [InlineData("Castle", "[?(@.Uid == 'DM_5')].Uid", "'DM_6'", "no row DM_5")]
    public void Loot_that_cannot_be_drawn_is_found(string table, string cell, string slip, string fault) =>
        AssertFinds<LootCheck>(table, cell, slip, fault);

    /// <summary>
    /// The fault lies between two rows: stretching PR_A4 to level 9 is wrong only because PR_A5
    /// does not grow by then, so the message names the row that was left untouched.
    /// </summary>
    [Fact]
    public void A_dish_that_outlives_its_crop_is_found() =>
        AssertFinds<MenuCheck>("PiecesReproduction", "[?(@.Uid == 'PR_A4')].EndLevel", "9", "while PR_A5 does not grow");

    /// <summary>
    /// The first two slips move one piece, off the ground and onto an occupied tile. The third
    /// shrinks Fog 2_1 to the single tile 14, 37, which cuts it off from the rest, and the last
    /// changes only a flag, so the check covers more than positions.
    /// </summary>
    [Theory]
    [InlineData("Guide_001", "PR_C1[0]", "{ X: 1, Y: 1 }", "stands off the ground")]
    [InlineData("Areas", "[?(@.Uid == 'Fog 4_1')].Pieces.A2[0]", "{ X: 24, Y: 20 }", "stands on another piece")]
    [InlineData("Areas", "[?(@.Uid == 'Fog 2_1')].Positions", "[{ X: 14, Y: 37 }]", "Fog 2_1 cannot be reached")]
    [InlineData("Areas", "[?(@.Uid == 'Island1')].isActivePurpleFog", "false", "would count as bought")]
    public void A_misplaced_piece_or_area_is_found(string table, string cell, string slip, string fault) =>
        AssertFinds<MapCheck>(table, cell, slip, fault);

    /// <summary>
    /// Here the check must follow what a player can earn and do, since each value is valid on its
    /// own. Fog 5_1 is blocked by its own price of 500, but Fog 4_1 by a price in the Level table,
    /// and emptying the pieces of Fog 32_1 takes away the source of MM. Quest is addressed by quest
    /// id as a property name, whereas QuestCondition is a list searched by Id.
    /// </summary>
    [Theory]
    [InlineData("Areas", "[?(@.Uid == 'Fog 5_1')].Price.Amount", "500", "Fog 5_1 cannot be cleared")]
    [InlineData("Level", "[1].Price.Amount", "200", "Fog 4_1 cannot be cleared")]
    [InlineData("Areas", "[?(@.Uid == 'Fog 32_1')].Pieces", "{}", "MM has no source")]
    [InlineData("Quest", "330_ClearFog.TargetValue", "2", "330_ClearFog cannot be finished")]
    [InlineData("Quest", "17_UseMonument_AM.SubType", "'UseCastle'", "17_UseMonument_AM cannot be finished")]
    [InlineData("QuestCondition", "[?(@.Id == '50_HitTree')].Conditions", "[]", "50_HitTree is never given")]
    public void A_dead_end_is_found(string table, string cell, string slip, string fault) =>
        AssertFinds<ProgressCheck>(table, cell, slip, fault);

    /// <summary>
    /// The same PurchaseKey cell is broken twice to keep two faults apart: 'lost' matches no
    /// product, while the other key does exist but already belongs to another offer. In the first
    /// case the renamed row is PlusPack, yet the fault names the offer that loses its group.
    /// </summary>
    [Theory]
    [InlineData("offerSwitch", "[?(@.Uid == 'PlusPack')].Uid", "'Other'", "S_2Plus1Pack1 is in no switch group")]
    [InlineData("Offers", "[0].Conditions[0].Name", "'Level'", "starter1a can never start")]
    [InlineData("Offers", "[0].PurchaseKey", "'lost'", "starter1a has no product")]
    [InlineData("Offers", "[0].PurchaseKey", "'tamsin_merge_ruby_0001'", "starter1a shares its purchase key")]
    public void An_offer_that_cannot_fire_is_found(string table, string cell, string slip, string fault) =>
        AssertFinds<OfferCheck>(table, cell, slip, fault);

    /// <summary>
    /// Steps are numbered from one while the path counts from zero, so RewardStepList[1] is step 2
    /// and writing 5 there gives "step 2 is numbered 5". The cases cover both the normal and the
    /// premium rewards, as an unknown piece can hide in either.
    /// </summary>
    [Theory]
    [InlineData("item_tbrushactivity", "[0].Name", "'Castle'", "not Chest, Order, Gnome, Merge")]
    [InlineData("item_tbrushactivity", "[0].RewardStepList[2].SourceNormalRewards[0].Item", "'Soft3'", "never pays CH1_Skin")]
    [InlineData("item_tbrushevent", "[0].RewardStepList[1].Step", "5", "step 2 is numbered 5")]
    [InlineData("item_tbrushevent_deco", "[0].RewardStepList[0].StepRewards", "[]", "has the level rewards")]
    [InlineData("item_tbrushactivity", "[1].RewardStepList[0].SourcePremiumRewards[0].Item", "'A99'", "pays A99")]
    [InlineData("item_tbrushreward", "[0].CreateRewardList[0].Uid", "'Z1'", "for Z1, which is no piece")]
    [InlineData("item_tbcastletasklist", "[5].PropNum", "80", "less than half of the 115 that its decorations cost")]
    public void A_rush_track_that_cannot_run_is_found(string table, string cell, string slip, string fault) =>
        AssertFinds<RushCheck>(table, cell, slip, fault);

    /// <summary>
    /// The table is the same for all these cases, so the rows leave it out. A CellRange of 13 calls
    /// for 13 x 13 = 169 tiles, which the map's 196 contradict, and the six rewards listed are one
    /// more than the five allowed.
    /// </summary>
    [Theory]
    [InlineData("[?(@.Name == 'Fixture_event')].CameraStartSize", "3", "CameraStartSize 3 is below the closest zoom")]
    [InlineData("[?(@.Name == 'Fixture_event')].CellRange", "13", "has 196 tiles, not 13 x 13")]
    [InlineData("[?(@.Name == 'Fixture_event')].Fog", "'fog_undrawn'", "Fog \"fog_undrawn\" is not drawn")]
    [InlineData(
        "[?(@.Name == 'Fixture_event')].CollectionReward",
        "[{Item:'PR_A1'},{Item:'PR_A2'},{Item:'PR_A3'},{Item:'PR_A4'},{Item:'PR_B1'},{Item:'PR_B2'}]",
        "CollectionReward holds more than 5 pieces"
    )]
    [InlineData("[?(@.Name == 'Fixture_event')].TargetReward", "[{Item:'coin'},{Item:'coin'}]", "names an item twice")]
    [InlineData("[?(@.Name == 'Fixture_event')].TargetReward", "[{Item:'Island2'}]", "pays the home area Island2")]
    public void An_island_that_cannot_be_played_is_found(string cell, string slip, string fault) =>
        AssertFinds<IslandCheck>("item_tbactivity", cell, slip, fault);

    /// <summary>
    /// These slips are in the island's own map tables, not in its activity row. The second replaces
    /// the whole Pieces object, so PR_A1 at 0, -12 is the only piece left and its position alone
    /// causes the expected fault.
    /// </summary>
    [Theory]
    [InlineData("Fixture_event_fogs", "[?(@.Uid == 'Fog 2')].Locks[0]", "'A99'", "Fog 2 is opened by A99, which is no piece")]
    [InlineData("Fixture_event", "Pieces", "{ PR_A1: [{ X: 0, Y: -12 }] }", "puts PR_A1 off the grass")]
    public void An_island_map_that_leads_nowhere_is_found(string table, string cell, string slip, string fault) =>
        AssertFinds<IslandCheck>(table, cell, slip, fault);

    /// <summary>
    /// Obstacles and Chests hold several rows with the same Uid, one for each Index, so the path
    /// must filter on both or it would match more than one cell and AssertFinds would throw.
    /// Changing Index 3 to 4 leaves a gap, reported as the missing cut 3.
    /// </summary>
    [Theory]
    [InlineData(
        "Obstacles",
        "[?(@.Uid == 'Fixture_OB_A' && @.Index == 2)].Price.Currency",
        "'Energy'",
        "cut 2 of Fixture_OB_A costs no event energy"
    )]
    [InlineData("Obstacles", "[?(@.Uid == 'Fixture_OB_A' && @.Index == 3)].Index", "4", "FX_OB3_A has no cut 3")]
    [InlineData(
        "Obstacles",
        "[?(@.Uid == 'Fixture_OB_A' && @.Index == 1)].PieceAmount",
        "0",
        "the last cut of FX_OB1_A drops nothing"
    )]
    [InlineData("Pieces", "[?(@.Uid == 'FX_BU2')].Delay", "0", "FX_BU2, built from a scaffold, takes no time")]
    [InlineData(
        "item_tbpiecetypesmanager",
        "[?(@.id == 7300101)].typeId",
        "61",
        "FX_EN1, event energy on an island, is of type 61"
    )]
    [InlineData("Chests", "[?(@.Uid == 'Fixture_CH' && @.Index == 1)].CharactersAmount.Max", "2", "FX_CH1 draws home keepsakes")]
    [InlineData(
        "item_tbeventchestspecial",
        "[?(@.Name == 'Fixture_event')].EventChests[0].Itemid",
        "'E_CH2_Special'",
        "no special-chest row for E_CH1_Special"
    )]
    public void An_island_piece_that_cannot_work_there_is_found(string table, string cell, string slip, string fault) =>
        AssertFinds<IslandPieceCheck>(table, cell, slip, fault);

    /// <summary>
    /// Several cases depend on what a neighbouring row holds. The first fix point already needs
    /// Fixture_Bucket, so asking for 2 of it breaks the rule of one fix piece, and naming it in the
    /// second point as well makes two points compete for it. An empty NPCIcon and one that names a
    /// stranger are separate faults: the first leaves the trades out of reach, the second shows
    /// somebody who does not trade there.
    /// </summary>
    [Theory]
    [InlineData("item_tbactivity", "[?(@.Name == 'Fixture_event')].NPCList[0]", "'PR_A1'", "trader PR_A1 is no character")]
    [InlineData("item_tbexchangerule", "[?(@.Name == 'Fixture_event')].Rules[0].RuleType", "'CharacterC'", "is for neither tab")]
    [InlineData("item_tbexchangerule", "[?(@.Name == 'Fixture_event')].Rules[0].Result", "[]", "one or two distinct")]
    [InlineData(
        "item_tbnewexchangerule",
        "[?(@.Name == 'Fixture_event')].NewAreaRules[0].RuleLimits[0].Uid",
        "'Lost'",
        "rule Lost"
    )]
    [InlineData("item_tbeventitemguidemodel", "[?(@.Name == 'Fixture_event')].ExchangeGuide", "[]", "where PR_B2 comes from")]
    [InlineData(
        "item_tbnewexchangerule",
        "[?(@.Name == 'Fixture_event')].NewAreaRules[1].FogUid",
        "'Fog 3'",
        "open Fog 3 after Fog 1"
    )]
    [InlineData("Fixture_outland", "ExchangePos", "{}", "serves no rule of its ExchangePos")]
    [InlineData("item_tbactivity", "[?(@.Name == 'SeaIsland_event')].NPCIcon", "''", "no tap reaches its trades")]
    [InlineData("item_tbactivity", "[?(@.Name == 'SeaIsland_event')].NPCIcon", "'NPC_Dabble'", "is none of its traders")]
    [InlineData(
        "item_tboutlandfixpointrules",
        "[?(@.Name == 'Fixture_outland')].Rules[0].Needs[0].Amount",
        "2",
        "needs Fixture_Bucket, which is not one fix piece"
    )]
    [InlineData(
        "item_tboutlandfixpointrules",
        "[?(@.Name == 'Fixture_outland')].Rules[1].Needs[0].Uid",
        "'Fixture_Bucket'",
        "Fixture_Bucket is needed by more than one fix point"
    )]
    [InlineData("item_tboutlandfixpointaudios", "[?(@.Name == 'Fixture_outland')].Rules[1].LastAnim", "'3'", "ends on step 3")]
    // With no stall to open the kitchen garden, the bandstand never asks; waiting for the conservatory's area, it never ends.
    [InlineData("Garden_outland", "UnlockPos", "{}", "Garden_Landmark2 can never be finished")]
    [InlineData("Garden_outland_fogs", "[?(@.Uid == 'Fog 2')].PreviousFog", "'Fog 6'", "Garden_Landmark2 can never be finished")]
    public void A_trade_or_a_repair_that_cannot_be_made_is_found(string table, string cell, string slip, string fault) =>
        AssertFinds<TradeCheck>(table, cell, slip, fault);

    // Traders offer their trades again once the fresh ones are used up: a pair that undoes itself with a gain, or one trade that
    // gives back what it takes and more, could be made for ever. A trade up the line it takes, as the islands' are, is no such gain.
    [Theory]
    [InlineData("TutorialIsland_event", "TI_B2", "{ Uid: 'TI_SH2', Amount: 2 }", "TI_A1 and TI_B2 undo each other with a gain")]
    [InlineData("SeaIsland_event", "SI_B7", "{ Uid: 'SI_CO5', Amount: 1 }", "SI_A8 and SI_B7 undo each other with a gain")]
    [InlineData("SeaIsland_event", "SI_A1", "{ Uid: 'SI_CO2', Amount: 2 }", "SI_A1 gives back all it takes and more")]
    public void Trades_that_could_be_made_for_ever_are_found(string island, string rule, string slip, string fault) =>
        AssertFinds<TradeCheck>(
            "item_tbexchangerule",
            $"[?(@.Name == '{island}')].Rules[?(@.RuleId == '{rule}')].Result[0]",
            slip,
            fault
        );

    /// <summary>
    /// These faults show up only when the island is followed from its start: a piece with no
    /// source, a fog whose lock takes a piece that cannot be had, and a trade that asks for such a
    /// piece. Each message names the thing that stays out of reach, not the cell that was changed.
    /// </summary>
    [Theory]
    [InlineData("Easter_event_fogs", "[?(@.Uid == 'Fog 1')].Pieces", "{}", "EA_EG1 can never be had")]
    [InlineData("Easter_event_fogs", "[?(@.Uid == 'Fog 2')].Locks[0]", "'E_CH_Super'", "area Fog 2 can never be opened")]
    [InlineData(
        "item_tbexchangerule",
        "[?(@.Name == 'TutorialIsland_event')].Rules[0].Needs[0].Uid",
        "'Hard3'",
        "TI_A1 can never be made"
    )]
    public void An_island_that_cannot_be_played_through_is_found(string table, string cell, string slip, string fault) =>
        AssertFinds<IslandReachCheck>(table, cell, slip, fault);

    // The walled garden's stalls trade once, and a rose merged past what a stall takes can never be had again, so the roses must
    // come without end: only the ramblers, which grow back after their last cut, let them out so. Without them, or with ramblers
    // that do not grow back, the brambles' finite and chancy roses could leave a player stuck before a stall.
    [Theory]
    [InlineData("Garden_outland_fogs", "[?(@.Uid == 'Fog 1')].Pieces.GD_RR2", "[]")]
    [InlineData("Obstacles", "[?(@.Uid == 'Garden_RR' && @.Index == 2)].ChestId", "''")]
    public void A_restored_island_whose_trade_point_a_player_can_be_kept_from_is_found(string table, string cell, string slip) =>
        AssertFinds<IslandReachCheck>(table, cell, slip, "trade point 1 takes GD_PR3, which merges on, and nothing lets it out");

    [Fact]
    public void A_picture_that_is_not_drawn_is_found() =>
        AssertFinds<PieceLookCheck>("Shop", "[0].Icon", "'icon_undrawn'", "icon_undrawn is not drawn");

    /// <summary>
    /// Plants one wrong value and requires T to report it. The slip is JSON text, so a string needs
    /// its own quotes: 'A99' is a string, 0 a number and [] an empty list. The new() constraint
    /// lets the check be created here.
    /// </summary>
    private static void AssertFinds<T>(string table, string cell, string slip, string fault)
        where T : TableCheck, new()
    {
        // The game is not passed on, but the using declaration keeps it running until the check
        // has finished and closes it even when the assertion fails.
        using var game = Playthrough.Launch();
        var tables = new TableShelf();
        // Single throws when the path matches no cell or more than one, so a case whose row has
        // been renamed fails here with an error instead of testing nothing. Replace puts the new
        // token into the loaded table in place, which is how the check comes to see it.
        tables.Cells(table, cell).Single().Replace(JToken.Parse(slip));

        // One slip may cause several faults, so it is enough that one of them contains the
        // expected text.
        Assert.Contains(new T().Faults(tables), found => found.Contains(fault));
    }
}

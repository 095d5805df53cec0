/*
 * Follows fogged areas of the board from deep to light to cleared, and checks what stays closed
 * behind obstacles. The tests set up mana, levels or obstacles through the game's singletons, act
 * through the playthrough, and then read the cells. A restart replaces the game's objects, so
 * singletons, cells and pieces are looked up again after it. Several waits are timed to land
 * inside the clearing animation and depend on its length.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public class FogTests
{
    private const string FirstArea = "Fog 2_1";
    private const string ClearButton = "UIClearFog/ClearFogBtn";

    /// <summary>
    /// Lies in the first area and must hold a piece from the start, as the tests look at that piece
    /// under the fog.
    /// </summary>
    private static readonly Cell InFirstArea = new(30, 10);

    [Fact]
    public void Light_fog_shows_grey_pieces_and_goes_for_good_once_it_is_paid()
    {
        using var game = Playthrough.AfterTutorial().Settle();
        var (user, price) = (DataUser.Instance, MapManager.Instance.areas[FirstArea].unlockMana);
        Assert.Equal(FogStatus.Light, game.GrassAt(InFirstArea).data.fogStatus);
        Assert.False(game.PieceAt(InFirstArea)?.data.IsAvailable);

        // UpdateMana adds to the balance, so this leaves it one short: with a price of 50 and 20
        // in hand it adds 29, and the label reads 49/50. The single point added later makes the
        // clear button appear.
        user.UpdateMana(price - 1 - user.dataUserSave.mana);
        Assert.Contains($"{price - 1}/{price}", game.LookAt(InFirstArea).Settle().Texts());
        Assert.False(game.IsShowing(ClearButton));

        user.UpdateMana(1);
        game.Settle().Click(ClearButton).Settle();
        Assert.True(game.PieceAt(InFirstArea)?.data.IsAvailable);

        game.Restart();
        Assert.Equal(0, DataUser.Instance.dataUserSave.mana);
        Assert.True(game.GrassAt(InFirstArea).IsOpen);
        Assert.DoesNotContain(UIFogUnlock.All, badge => badge.areaId == FirstArea);
    }

    [Fact]
    public void Light_fog_veils_the_piece_of_its_own_cell_and_none_in_front_of_it()
    {
        using var game = Playthrough.AfterTutorial();
        var veiled = game.GrassAt(InFirstArea);
        // A higher index means further to the front, so this piece has to be drawn over the veil.
        var front = game.Board.grassList.First(cell => cell.Index > veiled.Index && cell.IsEmpty);
        game.WithPiece("Soft1", at: Cell.Of(front)).Restart().Settle();

        veiled = game.GrassAt(InFirstArea);
        var (veil, hidden, shown) = (veiled.fog?.Node, veiled.AttachPiece?.Node, game.PieceAt(Cell.Of(front))?.Node);
        // Sibling indexes can be compared only under one parent. Should a node be missing, the
        // comparisons on the next line are false and the test fails.
        Assert.True(veil?.Parent == hidden?.Parent && veil?.Parent == shown?.Parent);
        Assert.True(hidden?.SiblingIndex < veil?.SiblingIndex && veil?.SiblingIndex < shown?.SiblingIndex);
    }

    [Fact]
    public void A_game_killed_just_after_a_fog_is_paid_for_keeps_it_cleared()
    {
        using var game = Playthrough.AfterTutorial().Settle();
        // Adds the full price to the balance, so the 0 expected at the end also relies on the
        // playthrough starting with no mana.
        DataUser.Instance.UpdateMana(MapManager.Instance.areas[FirstArea].unlockMana);

        // After 0.3 seconds the clearing is still under way, so payment and cleared fog must both
        // have been saved before it ends.
        game.LookAt(InFirstArea).Settle().Click(ClearButton).Wait(0.3).KillAndRestart();

        Assert.Equal((0, true), (DataUser.Instance.dataUserSave.mana, game.GrassAt(InFirstArea).IsOpen));
    }

    [Fact]
    public void A_quest_that_the_clearing_completes_is_celebrated_once_the_fog_has_lifted()
    {
        const string quest = "8_ClearFog";
        using var game = Playthrough.AfterTutorial().Settle();
        // The quest may exist already; a new one gets a target of 1 so that a single clearing
        // completes it.
        if (!DataQuest.Instance.QuestIsExist(quest))
            DataQuest.Instance.CreateQuest(quest, targetValue: 1);
        DataUser.Instance.UpdateMana(MapManager.Instance.areas[FirstArea].unlockMana);

        // At 1.2 seconds the quest is already finished but its story must still wait; a second
        // later it must be open.
        game.LookAt(InFirstArea).Settle().Click(ClearButton).Wait(1.2);
        Assert.True(DataQuest.Instance.CheckQuestFinished(quest));
        Assert.False(UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIStoryLogic));

        game.Wait(1);
        Assert.True(UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIStoryLogic));
    }

    [Fact]
    public void Deep_fog_says_which_level_it_waits_for_and_turns_light_at_that_level()
    {
        using var game = Playthrough.AfterTutorial().Settle();
        var (cell, area) = (new Cell(30, 14), MapManager.Instance.areas["Fog 3_1"]);
        var level = LevelManager.Instance.currentLevel;
        // Set relative to the current level, so the area is exactly one level away whatever the
        // tables say.
        area.unlockLevel = level + 1;
        if (UIFogUnlock.All.All(badge => badge.areaId != area.areaId))
            UIFogUnlock.Create(area.areaId);
        List<string> tips = [];
        Messenger.AddListener<string>(EventDefine.SHOW_TIP, tips.Add);

        game.Tap(cell).Settle();
        Assert.Equal([string.Format(Localization.Get("tips.fog.need.level"), level + 1)], tips);
        Assert.Equal(FogStatus.Deep, game.GrassAt(cell).data.fogStatus);

        // Lowers the requirement instead of raising the player; the broadcast then makes the fog
        // look at it again.
        area.unlockLevel = level;
        Messenger.Broadcast(EventDefine.LEVEL_UP, level);
        Assert.Equal(FogStatus.Light, game.Settle().GrassAt(cell).data.fogStatus);
    }

    [Fact]
    public void Cells_behind_a_wall_of_obstacles_stay_cut_off_until_one_is_gone()
    {
        using var game = Playthrough.AfterTutorial();
        var (pocket, gate) = (new Cell(31, 5), new Cell(30, 5));
        // The two obstacles, at 30,5 and 31,6, close off the pocket at 31,5.
        game.WithPiece("Soft1", at: pocket).WithPiece("OB1_A", at: gate).WithPiece("OB1_A", at: pocket.Offset(0, 1));
        DataMapFull.Instance.AddTileByGrassIndex(game.GrassAt(pocket).Index);

        game.Restart().Drag(pocket, Cell.Meadow).Settle();
        Assert.False(game.GrassAt(pocket).IsAvailable);
        Assert.Equal([pocket], game.CellsOf("Soft1"));

        DataMapFull.Instance.AddTileByGrassIndex(game.GrassAt(gate).Index);
        game.GrassAt(gate).RemovePiece(destroy: true);
        // The piece was removed directly, so what can be reached is worked out anew from the
        // emptied gate. It has to come after the removal, while the gate no longer blocks.
        game.Board.CalObstacleaAvailable(game.GrassAt(gate));
        game.Settle().Drag(pocket, Cell.Meadow).Settle();
        Assert.Equal([Cell.Meadow], game.CellsOf("Soft1"));
    }

    [Fact]
    public void Clearing_a_wild_area_frees_only_what_a_path_leads_to()
    {
        using var game = Playthrough.AfterTutorial();
        var remote = MapManager.Instance.areas["Fog 20_1"];

        game.Board.UnlockArea(remote.areaId);
        game.Board.ClearFog(remote.areaId);
        game.Settle();

        // The pattern also fails on a missing cell, so each tile must have a cell that is free of
        // fog yet still unavailable.
        Assert.All(
            remote.grassList,
            tile => Assert.True(game.Board.GetGrassByTile(tile) is { IsAvailable: false, data.IsFogged: false })
        );
    }
}

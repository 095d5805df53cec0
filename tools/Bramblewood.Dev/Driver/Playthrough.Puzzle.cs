using Bramblewood.Offline;
using Newtonsoft.Json;

namespace Bramblewood.Dev;

// Short cuts into the jigsaw.
public sealed partial class Playthrough
{
    public static PuzzleDataSave Puzzle => DataPuzzle.Instance.datasave;

    /// <summary>
    /// Starts a jigsaw event in place of any other, as a schedule whose window opened yesterday brings it, whether or not the
    /// player has come as far as the wardrobe.
    /// </summary>
    public Playthrough InPuzzle(string name = "HoneyMoon")
    {
        DataPuzzle.Instance.ResetData();
        var now = Utils.LocalNow;
        var schedule = new
        {
            on = 1,
            eventList = new[]
            {
                new
                {
                    rushName = name,
                    startTime = now.AddDays(-1).ToString(EventCalendar.DateFormat),
                    endTime = now.AddDays(3).ToString(EventCalendar.DateFormat),
                },
            },
        };
        Messenger.Broadcast(EventDefine.PUZZLE_CONFIG, JsonConvert.SerializeObject(schedule));
        if (!Puzzle.isActivityIn)
            DataPuzzle.Instance.CreateNewActivity();
        return Attend();
    }

    /// <summary>
    /// Brings the player as far as the jigsaw waits for: level 7, an outfit in the wardrobe, whose button the HUD then shows, and
    /// the quest of the manor done. The event of the calendar's window, if one is open, starts then.
    /// </summary>
    public Playthrough WithWardrobe()
    {
        const int WardrobeLevel = 7;
        if (LevelManager.Instance.currentLevel < WardrobeLevel)
            WithLevel(WardrobeLevel);
        DataClothes.Instance.UpdateCloth("Tamsin_festival", toObtainCloth: true, "test");
        Messenger.Broadcast(EventDefine.CHECK_CLOTH_ENTRY_STATE);
        WithQuestDone(DataPuzzle.GateQuest);
        DataPuzzle.Instance.DataPuzzleProcess();
        return Attend();
    }

    /// <summary>Opens an outfit-piece chest as a reward of one opens it, for the script to click through as a player does.</summary>
    public Playthrough OpenSkinChest(string chest)
    {
        Attend();
        UIManager.Instance.OpenUI(ModuleEnum.UIPieceChestOpenLogic, chest, "");
        return WaitForPanel("UIPieceChestOpen");
    }

    /// <summary>Pays tokens into the track as the task list does, drawing a piece for each jigsaw step they reach.</summary>
    public Playthrough WithPuzzleTokens(int tokens)
    {
        var before = Puzzle.step;
        DataPuzzle.Instance.UpdateToken(tokens);
        foreach (var row in PuzzleManager.Instance.puzzleRewardModel.Where(row => row.Id >= before && row.Id < Puzzle.step))
            if (row.IsJigsaw && row.Id < PuzzleManager.Instance.puzzleRewardModel.Count - 1)
                PuzzleManager.Instance.GetPuzzleIndex();
        return Attend();
    }

    /// <summary>Counts progress towards a task, as spending or working would, for the panel to pay when it next opens.</summary>
    public Playthrough WithPuzzleProgress(string task, int amount)
    {
        DataPuzzle.Instance.SetQuestData(task, amount);
        return Attend();
    }
}

/*
 * Marks and opens the two levelled mini games and the jigsaw. RingGame and DrawingGame gather
 * their data into a MiniGame value, so MarkMiniGame and OpenMiniGame can treat both alike through
 * IsOver and IsReady. The jigsaw has no such levels and goes by finished quests and unclaimed step
 * rewards instead.
 */
namespace CorvaneGame;

// The buttons of the ring game, the drawing game and the jigsaw.
public sealed partial class UIFrameLogic
{
    /// <summary>
    /// Built anew at each read, so it reflects the current level and switches; a value held for
    /// later would not.
    /// </summary>
    private MiniGame RingGame =>
        new(
            m_MiniGameRing,
            DataCircle.Instance.GetLevel(),
            DataCircle.Instance.GetUnlockLevel(),
            DataUser.Instance.GetIsStartMiniGameRing() && DataCircle.Instance.GetMiniGameRemoteConfig()
        );

    private MiniGame DrawingGame =>
        new(
            m_DrawGame,
            DataDraw.Instance.GetLevel(),
            DataDraw.Instance.GetUnlockLevel(),
            DataUser.Instance.GetIsStartDrawGame() && DataDraw.Instance.GetDrawGameRemoteConfig()
        );

    private static bool PuzzleHasReward()
    {
        const int Unclaimed = 1;
        var puzzle = DataPuzzle.Instance;
        // Without a configuration for the saved activity nothing counts as a reward. A quest
        // counts once finishNum reaches needNum, for example 3 of 3.
        return PuzzleManager.Instance.questConfigList.Exists(config => config.Name == puzzle.datasave.activityName)
            && (
                puzzle.GetQuestDataList().Values.Any(quest => quest.finishNum >= quest.needNum)
                || puzzle.datasave.stepRewards.Exists(step => step is { currency: 0, normalState: Unclaimed })
            );
    }

    private void ProcessMiniGameRingRedPoint() => MarkMiniGame(RingGame);

    private void ProcessDrawGameRedPoint() => MarkMiniGame(DrawingGame);

    private void MarkMiniGame(MiniGame game)
    {
        const int FirstPointedLevel = 3,
            PointingDownLeft = -45;
        Mark(game.Group, game.IsReady, RedPoint);
        // Over is tested before ready, because a game that is switched off can still have an
        // unlocked level. A ready game at level 2 gets the red point but no arrow.
        if (game.IsOver)
            game.Group.SetActive(false);
        else if (game is { IsReady: true, Level: >= FirstPointedLevel })
            ShowArrowAwhile(game.Group, PointingDownLeft);
    }

    private void OpenMiniGame(MiniGame game, ModuleEnum entrance, Func<int, miniGameUnlock?> questOf)
    {
        HideGuideArrow();
        if (game.IsOver)
            game.Group.SetActive(false);
        else if (game.IsReady)
            Open(entrance);
        else if (questOf(game.Level) is { } quest)
            Open(ModuleEnum.UIMiniGameGuidePanelLogic, quest.UnlockCondition, quest.GuideImage);
    }

    private void OpenPuzzle()
    {
        HideGuideArrowLongTime();
        Open(ModuleEnum.UIPuzzlePanelLogic, DataPuzzle.Instance.datasave.activityName);
    }

    private void ProcessPuzzleRedPoint()
    {
        var isDone = PuzzleHasReward();
        Mark(m_Puzzle, isDone, FinishedIcon, "UIeffects_UIbtncomplete_1", "UIeffects_UIbtncomplete");
        m_PuzzleBtn.Child<Animator>("effects_ActivityToKen").Play(isDone ? "Avtivity" : "Normal");
        // Another arrow on screen ends this before the flag is set, so the jigsaw's arrow gets its
        // turn at a later refresh.
        if (!isDone || DataPuzzle.Instance.GetGuidEnter() || mIsShowGuideArrow || mIsShowGuideArrow2 || mIsShowEventGuideArrow)
            return;

        DataPuzzle.Instance.SetGuideEnter(true);
        ShowGuideArrowLongTime(Vector2.Zero, m_Puzzle);
    }

    private readonly record struct MiniGame(Node Group, int Level, int UnlockedLevel, bool IsOn)
    {
        private const int LastLevel = 10;

        /// <summary>
        /// The unlocked level itself is playable: level 4 is ready when 4 is unlocked, level 5 is
        /// not.
        /// </summary>
        public bool IsReady => Level <= UnlockedLevel;

        /// <summary>
        /// Level 10 can still be played; the game is over from level 11, or as soon as it is off.
        /// </summary>
        public bool IsOver => !IsOn || Level > LastLevel;
    }
}

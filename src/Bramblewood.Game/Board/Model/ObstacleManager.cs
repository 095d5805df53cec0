namespace Bramblewood;

/// <summary>Points a player of level 3 who has been idle for a while at one obstacle to cut.</summary>
public class ObstacleManager : Singleton<ObstacleManager>
{
    private const int HintLevel = 3;
    private const float IdleSeconds = 10;

    private Routine? waiting;

    /// <summary>The number of the hinted obstacle; 0 for none.</summary>
    public int globalObjectIndex { get; private set; }

    private static bool IsAtHintLevel => LevelManager.Instance.currentLevel == HintLevel;

    private UIPiece? Hinted =>
        globalObjectIndex != 0 && UIControl.instance.IsAlive() ? UIControl.Board.GetPieceByObjectIndex(globalObjectIndex) : null;

    public void Init()
    {
        Listen(EventDefine.GAME_START, ProcessGlobalObjectIndex);
        Listen(EventDefine.USER_UPDATE_LEVEL, LevelChange);
    }

    public void LevelChange()
    {
        if (GameManager.Instance.enterGame)
            ProcessGlobalObjectIndex();
    }

    /// <summary>An obstacle has gone: if it was the hinted one, another is chosen.</summary>
    public void SwapGlobalObjectIndex(int objectIndex)
    {
        if (globalObjectIndex == objectIndex)
            globalObjectIndex = 0;
        ProcessGlobalObjectIndex();
    }

    public void ProcessGlobalObjectIndex()
    {
        if (!IsAtHintLevel || globalObjectIndex != 0 || !UIControl.instance.IsAlive())
            return;

        var candidates = UIControl
            .Board.GetAllObstaclePieces()
            .FindAll(view => view.IsShowingLoot || view.data is not Obstacle data || data.cutTimes != data.level);
        if (candidates.Count > 0)
            globalObjectIndex = candidates.RandomItem().data.objectIndex;
        RestartWait();
    }

    /// <summary>The player did something: the arrow goes, and the wait begins again.</summary>
    public void ClearWaitTime()
    {
        Hinted?.HideArrowDelay();
        RestartWait();
    }

    private void RestartWait()
    {
        waiting?.Stop();
        waiting = globalObjectIndex == 0 ? null : Routines.After(IdleSeconds, ShowHint);
    }

    private void ShowHint()
    {
        if (Hinted is not { } obstacle)
            return;

        if (obstacle.IsShowingLoot)
            SwapGlobalObjectIndex(globalObjectIndex);
        else if (!GuideManager.Instance.isShowTips && IsAtHintLevel)
        {
            obstacle.ForceShowArrowDelay(-1);
            GuideManager.Instance.StartUpdateTimer();
        }
    }
}

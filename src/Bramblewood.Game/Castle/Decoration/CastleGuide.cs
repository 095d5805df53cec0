namespace Bramblewood;

/// <summary>What the guide points at inside the castle: the gold, the task button, the task list.</summary>
public enum CastleGuideIndex
{
    step0,
    step1,
    step2,
}

/// <summary>Leads the player from their first brush to their first decoration.</summary>
public sealed class CastleGuide : Singleton<CastleGuide>
{
    public const int NotStarted = 0;
    public const int AtBrush = 1;
    public const int AtCastleButton = 2;
    public const int AtGold = 3;
    public const int AtTaskButton = 4;
    public const int AtTaskList = 5;
    public const int MaxGuide = 6;

    private const int QueueEntry = 1;
    private const string Brush = "Prop";

    private static int Step
    {
        get => DataCastleSave.Instance.GetCastleGuide();
        set => DataCastleSave.Instance.SetCastleGuide(value);
    }

    private static UIFrameLogic Hud => UIFrameLogic.Current;

    /// <summary>Gives the next waiting guide its turn.</summary>
    public static void LeaveQueue() => GuideManager.Instance.ReomveGuideQueue(QueueEntry);

    public static void CloseTip() => UIManager.Instance.CloseUI(ModuleEnum.UIGuideTaskTipLogic);

    /// <summary>Moves the tip to a control inside the castle.</summary>
    public static void ShowTip(Node control, int tipNumber)
    {
        CloseTip();
        UIManager.Instance.OpenUI(ModuleEnum.UIGuideTaskTipLogic, control, tipNumber);
    }

    /// <summary>Whether a brush is being pointed at.</summary>
    public bool IsGuide() => Step == AtBrush;

    /// <summary>Moves on to a step or repeats the present one, but never goes back.</summary>
    public void Guide(int index)
    {
        if (index < Step)
            return;

        switch (index)
        {
            case NotStarted when UIControl.Board.GetEmptyGrassCount() > 0:
                GuideManager.Instance.AddGuideQueue(QueueEntry, GiveBrush);
                break;
            case AtBrush:
                GuideManager.Instance.AddGuideQueue(QueueEntry, () => PointAt(UIControl.Board.GetBRUSHPieces()));
                break;
            case AtCastleButton:
                Step = index;
                Hud.HideCastleGuide();
                Hud.ShowCastleTipGuide();
                break;
            case AtGold or AtTaskButton or AtTaskList when DataCastleSave.Instance.GetCastleGold() != 0:
                Step = index;
                Messenger.Broadcast(EventDefine.CASTLE_TASK_GUIDE, (CastleGuideIndex)(index - AtGold));
                break;
            case MaxGuide:
                Step = index;
                CloseTip();
                break;
        }
    }

    public void ResetGuide()
    {
        CloseTip();
        Hud.HideCastleGuide();
        Step = NotStarted;
    }

    private static void GiveBrush()
    {
        // The queue runs its first entry again whenever another leaves it.
        if (Step != NotStarted)
            return;

        // The board may have filled up while this waited for its turn.
        var cell = UIControl.Board.GetGrassWithMinDis(UIControl.Current.gameCamera.ScreenToWorld(Screen.Size / 2));
        if (cell is null)
            LeaveQueue();
        else
            PointAt(PieceManager.Instance.CreatePieceById(Brush, cell.tile));
    }

    private static void PointAt(UIPiece? brush)
    {
        if (brush is null)
        {
            LeaveQueue();
            return;
        }

        Step = AtBrush;
        Hud.ShowCastleGuide(brush);
    }
}

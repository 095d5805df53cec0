namespace CorvaneGame;

public abstract class UIMaxLevelCompleted : UIEnergyCelebration;

/// <summary>Celebrates the first special piece of an island made at its top level, and flies the ten event energy it paid.</summary>
public sealed class UIMaxLevelCompletedLogic : UIMaxLevelCompleted
{
    /// <summary>What the first top-level special piece pays.</summary>
    public const int Reward = 10;

    /// <summary>The piece is drawn for the board, small: the picture is given the room of the cloud it stands for.</summary>
    private static readonly Vector2 PieceSize = new(420, 420);

    private string obid = "";

    protected override string Stage => "effects_UIMaxLevelCompleted";

    protected override string OutState => "effects_TaskCompleted_out";

    protected override string Title => "MaxLevelCompleted";

    protected override int Energy => Reward;

    /// <summary>Pays the ten event energy in the frame that first records the piece, and queues the panel that shows it.</summary>
    public static void Grant(string obid)
    {
        IslandRewards.Grant(Define.Currency.EVENTENERGY, Reward);
        UIManager.Instance.PushUI(ModuleEnum.UIMaxLevelCompletedLogic, obid);
    }

    public static UIMaxLevelCompletedLogic Create(string obid)
    {
        var panel = CreateUI<UIMaxLevelCompletedLogic>("UIMaxLevelCompleted", CoreUILayer.Normal);
        panel.obid = obid;
        return panel;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetLandImageIcon(m_prize, obid);
        (m_prize.PreserveAspect, m_prize.Node.Size) = (true, PieceSize);
    }
}

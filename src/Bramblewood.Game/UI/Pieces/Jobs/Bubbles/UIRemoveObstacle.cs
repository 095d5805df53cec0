/*
 * Shows what the next cut of an obstacle costs and starts that cut when clicked. SetObstacle
 * copies the delay and the price out of the obstacle's data, and RemoveObstacle checks energy,
 * then workers, before StartCut records the cut. The copies are not refreshed by themselves, so
 * SetObstacle must run again when the obstacle's state changes.
 */
namespace CorvaneGame;

public abstract class UIRemoveObstacle : JobBubble
{
    public Text m_Title => Bound<Text>();
    public UIGreenBar m_Life => Bound<UIGreenBar>();
    public Text m_Time => Bound<Text>();
    public Image m_TimerParent => Bound<Image>();
    public Text m_Num => Bound<Text>();
    public Button m_ClickBtn => Bound<Button>();
    public Button m_Border => Bound<Button>();
}

/// <summary>Offers an obstacle's next cut: the cuts left, the price and, for the last one, how long it takes.</summary>
public sealed class UIRemoveObstacleLogic : UIRemoveObstacle
{
    private UIPiece? curObstacle;
    private int energyCost;
    private int delay;

    /// <summary>The caller places the bubble.</summary>
    public static UIRemoveObstacleLogic Create(UIPiece uIPiece)
    {
        var bubble = Place<UIRemoveObstacleLogic>("UIRemoveObstacle", Vector2.Zero);
        bubble.SetObstacle(uIPiece);
        return bubble;
    }

    public void SetObstacle(UIPiece piece)
    {
        var obstacle = (Obstacle)piece.data;
        curObstacle = piece;
        // Configurations are asked for by the number of the coming cut: with 2 cuts made, this
        // reads cut 3. A missing one counts as no wait.
        delay = obstacle.GetObstacleConfig(obstacle.cutTimes + 1)?.delay ?? 0;
        energyCost = obstacle.GetObstacleEnergyCost();

        // At level 3 with 2 cuts made, 1 is left, so the time shows unless it is a tutorial
        // obstacle.
        var cutsLeft = Math.Max(obstacle.level - obstacle.cutTimes, 0);
        m_Time.Value = Utils.GetTimeText(delay);
        m_TimerParent.SetActive(cutsLeft <= 1 && !UIObstacle.IsTutorialObstacle(obstacle.obid));
        JobCosts.ShowEnergyPrice(m_Num, energyCost);
        (m_Life.special, m_Life.maxValue, m_Life.curValue) = (obstacle.special, obstacle.level, cutsLeft);
        m_Life.ForceUpdate();
    }

    public void RemoveObstacle()
    {
        // A player short of both energy and workers hears about the energy only.
        if (!JobCosts.HasEnergy(energyCost))
            JobCosts.TellNoEnergy(offersMore: JobCosts.IsShopOpenToPlayer && !JobCosts.HasFreeEnergyPack);
        else if (!JobCosts.HasFreeWorker)
        {
            JobCosts.TellNoWorker();
            JobCosts.SuggestExtraWorker();
        }
        else if (curObstacle.IsAlive())
            StartCut(curObstacle, (Obstacle)curObstacle.data);
    }

    protected override void OnCreate() => BringIntoView();

    protected override void OnClick(string name) => RemoveObstacle();

    private void StartCut(UIPiece piece, Obstacle obstacle)
    {
        // The report reads the player's current energy, so it must go out before SpendEnergy
        // lowers it.
        JobCosts.ReportWork(obstacle, energyCost, delay);
        obstacle.cutTimes++;
        // A start time other than zero marks a running cut; ObstacleCuts sets it back to zero when
        // the cut ends or stops.
        obstacle.lastActiveTime = Utils.GetTimeStamp();
        // The save comes before the piece processes its time, so the stored board already holds
        // the new cut.
        DataMap.Instance.UpdatePieces(piece);
        JobCosts.SpendEnergy(obstacle, energyCost, Define.CurrencyChangeType.OBSTACLE);

        if (piece is UIObstacleSpecial special)
            special.ProcessObstacleTime(isInit: false);
        else if (piece is UIObstacle plain)
            plain.ProcessObstacleTime(isInit: false);
        UIMiniPopup.Instance.HideDialog();
    }
}

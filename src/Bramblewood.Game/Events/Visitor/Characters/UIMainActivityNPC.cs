namespace CorvaneGame;

/// <summary>
/// The visitor on the home board: a widget of the board's canvas, not a panel of the manager. Its "open" button opens the
/// visitor's panel; it arrives, fetches the next obstacle, and leaves at the end of the run, which clears the run.
/// </summary>
public abstract class UIMainActivityNPC : UIPanel
{
    /// <summary>Where a sailing visitor goes when it leaves, and where it turns about to come back.</summary>
    protected static readonly Vector2 DeparturePos = new(-2500, -390);

    /// <summary>It waits this long after the camera has set off towards it.</summary>
    protected const float CameraLead = 0.4f;

    protected const float SailSeconds = 1.5f;

    public Image m_img_tanhao => Bound<Image>();
    public Button m_open => Bound<Button>();
    public Node m_IconBox01 => Bound<Node>();
    public Node m_IconBox02 => Bound<Node>();
    public Image m_BorderNormal => Bound<Image>();

    protected static MainActivitySave Visit => DataRush.Instance.newdatasave.mainActivitySave;

    /// <summary>Where it stands while the run goes on.</summary>
    protected abstract Vector2 TargetPos { get; }

    /// <summary>Where the camera looks while it comes and goes.</summary>
    protected abstract Vector2 CameraPos { get; }

    /// <summary>Leaves, and the run ends with its going.</summary>
    public abstract void FinishActivity();

    /// <summary>Builds a visitor from its template on the board's canvas, at a point of the board.</summary>
    protected static T Place<T>(string template, Vector2 at)
        where T : UIMainActivityNPC, new()
    {
        var visitor = CreateUI<T>(template, UIControl.Current.uiGameCanvas);
        (visitor.Node.Position, visitor.Node.Sorting) = (at, UIShipLogic.OnTheBoard);
        return visitor;
    }

    protected static void LookAt(Vector2 at) => UIControl.Game.CameraMoveToPos(at);

    /// <summary>Whether a visitor's button, which opens its panel, takes the taps at a point of the board.</summary>
    public static bool StandsOver(Vector2 point) =>
        UIControl
            .Current.uiGameCanvas.AllBelow<UIMainActivityNPC>()
            .Any(visitor => visitor.m_open.Node.WorldBounds.Contains(point));

    protected static void ShowHud(bool isShow) => UIFrameLogic.instance?.HideOrShowAll(isShow);

    /// <summary>The turns that the arrival takes in the guide queue end with it.</summary>
    protected static void Arrived() => GuideManager.Instance.ReomveGuideQueue(DataRush.ArrivalQueue);

    /// <summary>Whatever guide is lighting the board gives way to the visitor's panel.</summary>
    protected void EndGuide()
    {
        if (UIFrameLogic.instance is { } hud)
            hud.isObstacleGuide = false;
        UIControl.Current.guideMaskControl.closeGameMask();
        HideGuideArrowLongTime();
        ShowHud(true);
    }

    /// <summary>The step's obstacle is missing: it is time to fetch it.</summary>
    protected static bool IsObstacleDue() =>
        MainActivityManager.Instance.GetMainActivityByStep(Visit.step) is { obstacal.Length: > 0 }
        && UIControl.Board.GetObstacleSpecialPieces() is null;

    /// <summary>The board holds the obstacle of another step, which must give way to the current one.</summary>
    protected static UIObstacleSpecial? StaleObstacle() =>
        MainActivityManager.Instance.GetMainActivityByStep(Visit.step) is { obstacal: var wanted }
        && UIControl.Board.GetObstacleSpecialPieces() is { } standing
        && standing.data.obid != wanted
            ? standing
            : null;
}

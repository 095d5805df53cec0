namespace CorvaneGame;

public abstract class UIGuideTaskTip : UIGuidePointer
{
    public Node m_Chest => Bound<Node>();
    public Node m_Market => Bound<Node>();
    public Node m_Castle => Bound<Node>();
}

/// <summary>Walks the player through a short chain of clicks, above all from the free chest's quest to the shop.</summary>
public sealed class UIGuideTaskTipLogic : UIGuideTaskTip
{
    private const int HudOrder = 4000;
    private const int ControlOrder = 3500;
    private const int PointingLeft = 270;
    private const int PointingDownRight = 45;

    private static readonly Vector2 BesideButton = new(50, 0),
        OverCorner = new(-30, 30);

    private Action? begin;
    private Callback? cb;

    /// <summary>The arguments of "Guide_Task_Tip_Step", and the steps that the panel can open on.</summary>
    private enum Step
    {
        QuestOpened = 1,
        FindClicked,
        ShopOpened,
        ShopClosed,
        Travel,
        TravelClicked,
        CastleTasks,
        CastleGold,
        CastleList,
    }

    private static UIFrameLogic Hud => UIFrameLogic.Current;

    /// <summary>Points at a quest of the HUD's list, or at the daily tasks' button.</summary>
    public static UIGuideTaskTipLogic Create(string questId, Callback? cb, bool isDaily = false) =>
        Open(panel => panel.PointAtTask(questId, isDaily), cb);

    public static UIGuideTaskTipLogic Create(int step, Callback? cb) => Open(panel => panel.GuideTaskTipStep(step), cb);

    public static UIGuideTaskTipLogic Create(Node trans) => Open(panel => panel.PointAtShown(trans));

    /// <summary>Points at a control of the castle room, with a word on it.</summary>
    public static UIGuideTaskTipLogic Create(Node trans, int step) => Open(panel => panel.PointInCastle(trans, (Step)step));

    public override void RemoveFromScene(float time) => base.RemoveFromScene(0);

    protected override void OnCreate()
    {
        Listen<int>(EventDefine.GUIDE_TASK_TIP_STEP, GuideTaskTipStep);
        Hud.HideOrShowBottom(true);
        Hud.HideOrShowCeneter(true);
        Hud.Node.RebuildLayout();
        begin?.Invoke();
    }

    private static UIGuideTaskTipLogic Open(Action<UIGuideTaskTipLogic> begin, Callback? cb = null)
    {
        var panel = CreateUI<UIGuideTaskTipLogic>(nameof(UIGuideTaskTip), CoreUILayer.Popup);
        (panel.begin, panel.cb) = (() => begin(panel), cb);
        return panel;
    }

    private void PointAtTask(string questId, bool isDaily)
    {
        m_Chest.SetActive(!isDaily);
        if (isDaily)
            GameManager.Instance.ShowTipByKey("guide.message.dailytask.tips");
        PointAt(isDaily ? Hud.m_Daily : Hud.GetQuestObjectByName(questId), HudOrder, PointingLeft, BesideButton);
        FinishUnlessShown();
    }

    /// <summary>
    /// Points at a control of the HUD. A tip waits its turn in the queue, and by then the control may have gone, as the teapot
    /// does when its visitor leaves.
    /// </summary>
    private void PointAtShown(Node control)
    {
        PointAt(control, ControlOrder);
        FinishUnlessShown();
    }

    /// <summary>With nothing to click, the veil would never lift.</summary>
    private void FinishUnlessShown()
    {
        if (obj is not { IsActiveInTree: true })
            Finish();
    }

    private void PointInCastle(Node control, Step step)
    {
        var (line, angle, offset) = step switch
        {
            Step.CastleTasks => (2, 0, new Vector2(0, 30)),
            Step.CastleGold => (1, 180, Vector2.Zero),
            _ => (4, 0, new Vector2(350, 150)),
        };
        m_Castle.SetActive(true);
        m_Castle.Get<Text>("content").Value = Translate($"Castle.deco.AM1.dialog{line}");
        PointAt(control, ControlOrder, angle, offset);
    }

    private void GuideTaskTipStep(int number)
    {
        var step = (Step)number;
        Lower();
        m_Chest.SetActive(false);
        m_Market.SetActive(step == Step.FindClicked);
        SetActive("Veil", step is Step.FindClicked or Step.Travel);
        switch (step)
        {
            case Step.FindClicked:
                Hud.ShowShop();
                PointAt(Hud.m_Shop, HudOrder, PointingDownRight, OverCorner);
                break;
            case Step.Travel:
                Hud.m_Travel.SetActive(true);
                PointAt(Hud.m_Travel, HudOrder, PointingDownRight, OverCorner);
                break;
            case Step.ShopClosed or Step.TravelClicked:
                Finish();
                break;
        }
    }

    /// <summary>
    /// However the tip goes, at its last step or closed by a HUD button that leads elsewhere, whoever waits on it hears so once:
    /// the new-quest panel stays open, unseen, until then, and would otherwise hold every queued panel back for good.
    /// </summary>
    public override void OnClose()
    {
        var then = cb;
        cb = null;
        base.OnClose();
        then?.Invoke();
    }

    private void Finish() => OnClose();
}

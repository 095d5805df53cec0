/*
 * Four tutorial panels, each opened by a static Create. Where Create takes arguments, it stores
 * them only after CreateUI has returned, so OnCreate, which reads them, has to run later than
 * that. The first two use the inherited PointAt to lift a control and aim the arrow. The weekly
 * panel moves on by clicks, and the zoom panel runs on two timers alone.
 */
namespace CorvaneGame;

/// <summary>A line of advice, or an arrow at one control.</summary>
public sealed class UIGuideTipLogic : UIGuidePointer
{
    private const int OverPanels = 4600;

    private Node? target;
    private string textKey = "";
    private bool isNext;
    private Callback? closeCallback;

    public Button m_NextBtn => Bound<Button>();
    public Node m_Chest => Bound<Node>();

    public static UIGuideTipLogic Create(Node trans)
    {
        var panel = Create("", isNext: false, null);
        panel.target = trans;
        return panel;
    }

    public static UIGuideTipLogic Create(string key, bool isNext, Callback? cb)
    {
        var panel = CreateUI<UIGuideTipLogic>("UIGuideTip", CoreUILayer.Guide);
        (panel.textKey, panel.isNext, panel.closeCallback) = (key, isNext, cb);
        return panel;
    }

    protected override void OnCreate()
    {
        // A tip made from a key has no target, so PointAt only lowers and no arrow shows. One made
        // from a control has an empty key, which hides the text below.
        PointAt(target, OverPanels);
        m_Chest.SetActive(textKey.Length > 0);
        m_Chest.Get<Text>("content").Value = Translate(textKey);
        m_NextBtn.SetActive(isNext);
    }

    protected override void OnClick(string name) => OnClose();

    protected override void Closed()
    {
        base.Closed();
        closeCallback?.Invoke();
    }
}

/// <summary>Points at one of the HUD's special offers.</summary>
public sealed class UIGuideDailyTipLogic : UIGuidePointer
{
    private const int OverVeil = 4000;

    private string uid = "";

    public static UIGuideDailyTipLogic Create(string uid)
    {
        var panel = CreateUI<UIGuideDailyTipLogic>("UIGuideDailyTip", CoreUILayer.Popup);
        panel.uid = uid;
        return panel;
    }

    protected override void OnCreate()
    {
        PointAt(UIFrameLogic.Current.GetSpecialOfferObjectByName(uid), OverVeil, angle: 180, new(0, -10));
        // PointAt leaves obj null when the offer's control is not alive, and the panel then closes
        // instead of waiting with nothing to point at.
        if (obj is null)
            OnClose();
    }
}

/// <summary>Explains the weekly tasks in two pages, the first time that they are opened.</summary>
public sealed class UIGuideWeeklyTaskLogic : UIPanel
{
    private const float ReadingSeconds = 1;

    public Button m_NextBtn => Bound<Button>();

    public static UIGuideWeeklyTaskLogic Create() => CreateUI<UIGuideWeeklyTaskLogic>("UIGuideWeeklyTask", CoreUILayer.Normal);

    protected override void OnCreate() => ShowPage(1);

    protected override void OnClick(string name)
    {
        // The flag also tells the pages apart: the first click finds it false, sets it and turns
        // to page 2, and the second finds it true and closes. If it is already set on opening,
        // page 1 closes at the first click.
        if (DataQuestWeekly.Instance.GetWeeklyTutorial())
        {
            OnClose();
            return;
        }

        DataQuestWeekly.Instance.SetWeeklyTutorial(true);
        ShowPage(2);
    }

    private void ShowPage(int page)
    {
        SetText("content", Translate($"tips.guide.weeklytask.{page}"));
        m_NextBtn.Interactable = false;
        AddTimer(ReadingSeconds, _ => m_NextBtn.Interactable = true);
    }
}

/// <summary>Shows that the island can be zoomed, by zooming it.</summary>
public sealed class UIScaleTipsLogic : UIPanel
{
    private const float ZoomDelay = 3.9f;
    private const float ShowSeconds = 6;

    public static UIScaleTipsLogic Create() => CreateUI<UIScaleTipsLogic>("UIScaleTips", CoreUILayer.Guide);

    protected override void OnCreate()
    {
        // Both timers count from here: the zoom starts at 3.9 seconds and the panel closes at 6,
        // which leaves 2.1 seconds to watch it. ZoomDelay has to stay below ShowSeconds.
        AddTimer(
            ZoomDelay,
            _ =>
            {
                UIControl.Board.StartGuideScale();
                DataUser.Instance.SetScaledScene();
            }
        );
        AddTimer(ShowSeconds, _ => OnClose());
    }

    protected override void Closed()
    {
        base.Closed();
        GameConfigManager.Instance.ShowRate(RatePlace.FIRST_FREE_CHEST);
    }
}

namespace CorvaneGame;

public abstract class UITaskCompleteTips : UIPanel
{
    public Image m_Icon => Bound<Image>();
    public Text m_TaskText => Bound<Text>();
    public Node m_BoomPoint => Bound<Node>();
}

/// <summary>The toast of a daily or weekly task that is done. A star flies from it to the HUD's task button.</summary>
public sealed class UITaskCompleteTipsLogic : UITaskCompleteTips, IAnimationEventHandler
{
    private const float ShowSeconds = 3;
    private const float FlightSeconds = 0.8f;

    private string questId = "";

    public static UITaskCompleteTipsLogic Create(string questId)
    {
        var toast = CreateUI<UITaskCompleteTipsLogic>(nameof(UITaskCompleteTips), CoreUILayer.Notice);
        toast.questId = questId;
        return toast;
    }

    public void OnAnimationEvent(string name, string argument)
    {
        if (name == nameof(PlayTailAnimation))
            PlayTailAnimation();
    }

    public void PlayTailAnimation()
    {
        if (UIControl.instance is null || UIFrameLogic.instance is not { } hud)
            return;

        var layer = GetLayer(CoreUILayer.Effect);
        var (from, to) = (m_BoomPoint.BoundsIn(layer).Center, hud.m_Daily.BoundsIn(layer).Center);
        var trail = Template.Instantiate("effects_UItaskcompleteTips_trails", layer);
        trail.LocalPosition = from;
        m_BoomPoint.SetActive(true);
        trail
            .LocalMoveAlong([Bend(from, to), to], FlightSeconds, PathShape.CatmullRom)
            .Eased(Ease.InOutSine)
            .OnComplete(() =>
            {
                if (this.IsAlive())
                    OnClose();
                EffectPool.Instance.PlayEffect("effects_UItaskcompleteTips_fankui", to, layer);
                trail.Destroy();
            });
    }

    protected override void OnCreate()
    {
        var task = QuestManager.Instance.quests[questId];
        var progress = DataQuestDaily.Instance.GetByQuestId(questId) ?? DataQuestWeekly.Instance.GetByQuestId(questId);
        SetImageIcon(m_Icon, QuestLook.TaskIconOf(task));
        m_TaskText.Value = QuestLook.Describe(task, progress?.targetValue ?? task.targetValue);
        AddTimer(ShowSeconds, _ => OnClose());
    }

    protected override void CloseAnimator() => Node.Get<Animator>().Play("out", () => FinishClosing());

    /// <summary>The middle of the flight, which swings wider the longer it is.</summary>
    private static Vector2 Bend(Vector2 from, Vector2 to)
    {
        var (way, length) = (from - to, Vector2.Distance(from, to));
        var swing = (length - 975) / 131 * 40 + 70;
        return (from + to) / 2 + new Vector2(-way.Y, way.X) / Math.Max(length, 1) * swing;
    }
}

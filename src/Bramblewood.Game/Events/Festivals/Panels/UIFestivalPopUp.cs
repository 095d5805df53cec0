namespace CorvaneGame;

/// <summary>
/// The announcement of a festival, with the time it has left. All seven kinds behave alike and differ in their template; the
/// festival's character plays in, loops while the panel is open and plays out as it closes.
/// </summary>
public abstract class UIFestivalPopUp : UIPanel
{
    private const string Character = "Content/effects_UIcharacter";
    private const float LoopAfter = 0.4f;
    private const int ParticleOrder = 4001;
    private const int ContentOrder = 4002;

    protected static readonly string[] Fireworks = ["effects_bgfireworks1", "effects_bgfireworks2"];

    public abstract Text m_ExpireTime { get; }

    /// <summary>The kind of festival, as the schedule names it.</summary>
    protected abstract string Kind { get; }

    /// <summary>The fireworks taken from the pool, in the order of <see cref="Fireworks"/>.</summary>
    protected List<Node> bgfireworks { get; } = [];

    protected Animator effects_UIcharacter_Animator => GetUIControl<Animator>(Character);

    protected static T Open<T>(string template)
        where T : UIFestivalPopUp, new() => CreateUI<T>(template, CoreUILayer.Popup);

    protected override void OnCreate()
    {
        foreach (var name in Fireworks)
            bgfireworks.Add(EffectPool.Instance.PlayLoopEffect(name, Vector2.Zero, Node));

        var index = Node.SiblingIndex;
        foreach (var particles in Node.AllBelow<Particles>(includeInactive: true))
            SetOrderInLayer(particles.Node, index + ParticleOrder, SortingLayer.UI2);
        SetOrderInLayer(FindChild("Content/ImgGroup"), index + ContentOrder, SortingLayer.UI2);
        SetOrderInLayer(FindChild(Character), index + ContentOrder, SortingLayer.UI2);

        CountDown();
        effects_UIcharacter_Animator.Play("effects_UIcharacter_in");
        AddTimer(LoopAfter, _ => effects_UIcharacter_Animator.Play("effects_UIcharacter_loop"));
    }

    /// <summary>"OpenBtn" only closes; the festival is already on.</summary>
    protected override void OnClick(string name) => OnDismiss(name);

    protected override void AfterClose()
    {
        if (FindChild(Character).IsAlive())
            effects_UIcharacter_Animator.Play("effects_UIcharacter_out");
        ReleaseEffects();
        base.AfterClose();
    }

    /// <summary>What goes back to the pool as the panel closes. The fireworks of most kinds go with the panel.</summary>
    protected virtual void ReleaseEffects() { }

    /// <summary>Counts the festival down to nothing, and then goes; one that has already ended keeps the template's words.</summary>
    private void CountDown()
    {
        if (DataNewFestivalLimit.Instance.GetCurrentFestivals().Find(festival => festival.festival == Kind) is not { } running)
            return;
        var remaining = running.endTime - Utils.GetTimeStamp();
        if (remaining <= 0)
            return;

        AddLoopTimer(
            0,
            1,
            _ =>
            {
                m_ExpireTime.Value = Utils.GetTimeText(remaining--);
                if (remaining > 0)
                    return true;
                OnDismiss("CloseBtn");
                return false;
            }
        );
    }
}

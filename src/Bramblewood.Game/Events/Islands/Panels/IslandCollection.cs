namespace CorvaneGame;

/// <summary>
/// What the two collection panels of an event island share: the bar of the collection, the claim button that wakes when the whole
/// collection is unlocked, the panel's own arrow at it, and the countdown of the island's rush.
/// </summary>
public sealed class IslandCollection(UIBase panel, Text desc, Slider slider, Text progress, Node claimButton)
{
    private Node? guideEventArrowGo;

    /// <summary>The share of the collection that is unlocked, from 0 to 1; none for an island without a collection.</summary>
    public float Progress { get; } =
        DataEventLand.Instance.GetCollectionProgress() is var share && float.IsFinite(share) ? share : 0;

    public static bool IsClaimed => DataEventLand.Instance.getCollectionReward;

    /// <summary>The whole collection is unlocked and its reward not yet taken.</summary>
    public bool IsOwed => Progress == 1 && !IsClaimed;

    public bool mIsShowEventGuideArrow => guideEventArrowGo.IsAlive();

    /// <summary>Shows the progress, and arms the claim once its button has come alive.</summary>
    public void Show(Action armed)
    {
        desc.Value = UIBase.Translate("window.event.collect.progress.desc");
        (slider.Value, progress.Value) = (Progress, $"{(int)MathF.Floor(100 * Progress)}%");
        Grey(true);
        if (IsOwed)
            Wake(armed);
        if (IsClaimed)
            desc.Value = UIBase.Translate("window.event.collect.progress.finish");
    }

    public void Grey(bool isGrey)
    {
        if (claimButton.Find<UIMaterialEffect>() is { } look)
            look.HSV = isGrey;
    }

    public void ShowEventGuideArrow(Vector2 startPos, Node? parent, int angle)
    {
        panel.HideGuideArrow();
        if (!mIsShowEventGuideArrow)
            UIBase.ShowArrow(ref guideEventArrowGo, startPos, parent, angle);
    }

    public void HideEventGuideArrow() => UIBase.HideArrow(ref guideEventArrowGo);

    /// <summary>The claim button goes out and comes back alive: then the finish is told and the arrow points at it.</summary>
    private void Wake(Action armed)
    {
        var animator = claimButton.Find<Animator>();
        if (animator is null)
        {
            Woken(armed);
            return;
        }
        animator.Play(
            "out",
            () =>
            {
                Grey(false);
                animator.Play("in", () => Woken(armed));
            }
        );
    }

    private void Woken(Action armed)
    {
        if (panel.UIIsClose())
            return;
        Grey(false);
        desc.Value = UIBase.Translate("window.event.collect.progress.finish");
        armed();
        ShowEventGuideArrow(Vector2.Zero, claimButton, 0);
    }
}

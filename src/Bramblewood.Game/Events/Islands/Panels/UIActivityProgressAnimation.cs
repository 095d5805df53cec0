namespace CorvaneGame;

public abstract class UIActivityProgressAnimation : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Node m_Content => Bound<Node>();
}

/// <summary>Replays the repair of a fix point, step after step, up to the step it has reached.</summary>
public sealed class UIActivityProgressAnimationLogic : UIActivityProgressAnimation
{
    private string obid = "";

    public static UIActivityProgressAnimationLogic Create(string obid)
    {
        var panel = CreateUI<UIActivityProgressAnimationLogic>("UIActivityProgressAnimation", CoreUILayer.Normal);
        panel.obid = obid;
        return panel;
    }

    /// <summary>The repair's clips in the order they play: the first alone for a step of 0 or 1.</summary>
    public static IEnumerable<string> StepsUpTo(int step) => Enumerable.Range(1, Math.Max(step, 1)).Select(clip => $"{clip}");

    protected override void OnCreate()
    {
        SetImageIcon(Node, $"{Localization.Language}_Taptocontinue", "Content/ImgGroup/Taptocontinue/zt");
        var landmark = Template.Instantiate($"UI_{obid}", m_Content);
        (landmark.LocalPosition, landmark.Scale) = (Vector2.Zero, Vector2.One);
        if (landmark.Find<Skeleton>() is not { } skeleton)
            return;
        // The figure takes up its resting clip as it first wakes, so the replay starts a frame later.
        AddTimer(0, _ => Replay(skeleton, StepsUpTo(DataOutland.Instance.GetFixUnlockStep(obid)).ToList()));
    }

    private static void Replay(Skeleton skeleton, List<string> steps)
    {
        skeleton.Play(steps[0], loop: false);
        foreach (var clip in steps.Skip(1))
            skeleton.PlayNext(clip, loop: false);
    }
}

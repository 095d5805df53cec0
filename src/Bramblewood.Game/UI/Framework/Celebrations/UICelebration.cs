namespace CorvaneGame;

/// <summary>
/// The base of the views that celebrate something over the whole screen. Everything shown stands on one animated stage, with a
/// <c>CelebrationTitle</c> below "center" and a <c>TapToContinue</c>; fireworks go off behind it until the panel closes.
/// </summary>
public abstract class UICelebration : UIPanel
{
    private static readonly string[] Fireworks = ["effects_bgfireworks1", "effects_bgfireworks2"];

    private readonly List<(string Name, Node Effect)> bgfireworks = [];

    /// <summary>Whether a click on Continue is accepted.</summary>
    protected bool isClick { get; set; }

    /// <summary>The name of the stage, whose animator has a state of this name followed by "_out".</summary>
    protected abstract string Stage { get; }

    /// <summary>The state of the stage's animator that takes it away.</summary>
    protected virtual string OutState => $"{Stage}_out";

    /// <summary>Shows the title, starts the fireworks, and accepts Continue after a moment.</summary>
    /// <param name="title">The name of the title's picture, without the language.</param>
    /// <param name="armedAfter">The seconds for which Continue is refused.</param>
    protected void Celebrate(string title, float armedAfter)
    {
        var stage = FindChild(Stage);
        SetImageIcon(stage, $"{Localization.Language}_{title}", "center/title/suofang/image");
        SetImageIcon(stage, $"{Localization.Language}_Taptocontinue", "under/Taptocontinue/zt");
        foreach (var name in Fireworks)
        {
            var effect = EffectPool.Instance.PlayLoopEffect(name, parent: Node);
            effect.SiblingIndex = stage.SiblingIndex;
            bgfireworks.Add((name, effect));
        }
        AddTimer(armedAfter, _ => isClick = true);
    }

    protected override void CloseAnimator()
    {
        const float FadeSeconds = 0.3f;
        isClick = false;
        bgfireworks.ForEach(firework => EffectPool.Instance.PushLoopEffect(firework.Name, firework.Effect));
        FindChild("Mask").FadeTo(0, FadeSeconds);
        GetUIControl<Animator>("UIBgDecoration").Play("UIbgDecoration_out");
        GetUIControl<Animator>(Stage).Play(OutState, () => FinishClosing());
    }
}

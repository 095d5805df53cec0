/*
 * Raises the HUD's worker counter while the panel is open and points an arrow at its plus button,
 * then puts the counter back on closing.
 */
namespace CorvaneGame;

public abstract class UIExtraWorkerBuyGuide : UIPanel;

/// <summary>Veils all but the HUD's worker counter, whose button closes it.</summary>
public sealed class UIExtraWorkerBuyGuideLogic : UIExtraWorkerBuyGuide
{
    public static UIExtraWorkerBuyGuideLogic Create() =>
        CreateUI<UIExtraWorkerBuyGuideLogic>(nameof(UIExtraWorkerBuyGuide), CoreUILayer.Guide);

    public override void OnClose()
    {
        UIFrameLogic.Current.UpdateWorkerOrder(HudOrder.Resting);
        base.OnClose();
    }

    protected override void OnCreate()
    {
        const int PointingUp = 180;
        var hud = UIFrameLogic.Current;
        hud.UpdateWorkerOrder(HudOrder.Raised);
        var plus = hud.m_AddWorker.Node.BoundsIn(Node);
        // For a plus 80 high, the arrow is placed 40 from its centre, at the middle of an edge.
        ShowGuideArrow(plus.Center - new Vector2(0, plus.Height / 2), Node, PointingUp);
    }
}

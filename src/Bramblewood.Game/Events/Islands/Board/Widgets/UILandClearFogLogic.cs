namespace Bramblewood.Event;

public abstract class UILandClearFog : UIPanel
{
    public Node m_Box => Bound<Node>();
    public Button m_ClearFogBtn => Bound<Button>();
    public Image m_Arrow => Bound<Image>();
    public Button m_Border => Bound<Button>();
}

/// <summary>
/// The button over an unlocked area of an event island, under a bobbing arrow. Pressing it clears the area's fog, pays and
/// queues the fog-cleared panel, and after the collection's gate area also the collection's own panel.
/// </summary>
public sealed class UILandClearFogLogic : UILandClearFog
{
    public const string TemplateName = "UILandClearFog";

    /// <summary>The area whose clearing opens the island's collection panel.</summary>
    public const string CollectionGate = "Fog 2";

    private const float ArrowRise = 10;
    private const float ArrowSeconds = 0.8f;

    private static readonly Sorting OverTheBadges = new(SortingLayer.UI1, LandWidget.OverTheTiles + 250);

    private Callback? cb;
    private Tween? arrowTw;

    public string obid { get; private set; } = "";

    public string areaId { get; private set; } = "";

    public Vector2 pos { get; private set; }

    public static UILandClearFogLogic? Create(string obid, string areaId, Vector2 pos, Callback cb)
    {
        if (LandManager.Instance.gameUI is not { } canvas)
            return null;

        var button = CreateUI<UILandClearFogLogic>(TemplateName, canvas);
        (button.obid, button.areaId, button.pos, button.cb) = (obid, areaId, pos, cb);
        return button;
    }

    public override void OnClose()
    {
        arrowTw?.Kill();
        base.OnClose();
    }

    protected override void OnCreate()
    {
        (Node.Sorting, Node.LocalPosition, Node.Scale) = (OverTheBadges, pos, new Vector2(Piece.ArtScale));
        var arrow = m_Arrow.Node;
        arrowTw = arrow.LocalMoveTo(arrow.LocalPosition + new Vector2(0, ArrowRise), ArrowSeconds).Eased(Ease.InSine).Yoyo();
    }

    protected override void OnClick(string name)
    {
        if (name is not ("ClearFogBtn" or "Border") || UIIsClose())
            return;

        cb?.Invoke();
        OnClose();
        UIFogClearedLogic.Grant(areaId);
        if (Scenes.Active != UIControl.SceneName && areaId == CollectionGate)
            QueueCollectionPanel();
    }

    /// <summary>An island that rewards an outfit shows the outfit's collection; one with a collection reward, that one.</summary>
    private static void QueueCollectionPanel()
    {
        var rush = DataRush.Instance.newdatasave.eventDataSave;
        var island = GameManager.Instance.GetActivityModel(rush.currentRush);
        var notHidingTheHud = UIArgs.Value(isHideUI: false);
        if (island is { IsRewardSkin: true })
            UIManager.Instance.PushUI(ModuleEnum.UIUnlockAllCollectionPanelLogic, notHidingTheHud);
        else if (island is { CollectionReward.Length: > 0 })
            UIManager.Instance.PushUI(ModuleEnum.UIAllCollectionPanelCommonLogic, notHidingTheHud);
    }
}

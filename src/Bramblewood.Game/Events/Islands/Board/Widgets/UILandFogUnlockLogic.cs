namespace Bramblewood.Event;

public abstract class UILandFogUnlock : UIPanel
{
    public Node m_CharacterLock => Bound<Node>();
    public Image m_PieceLock => Bound<Image>();
    public Node m_LevelLock => Bound<Node>();
    public Node m_Mana => Bound<Node>();
}

/// <summary>
/// The badge at the middle of a fogged area of an event island. Until the area's lock piece is found on the island it shows that
/// piece with a lock; once it is, the area unlocks and the badge puts up the button that clears the fog.
/// </summary>
public sealed class UILandFogUnlockLogic : UILandFogUnlock
{
    public const string TemplateName = "UILandFogUnlock";

    private const float ButtonLead = 0.1f;
    private const float EffectSeconds = 3;
    private const string ClearedEffect = "Event_cloudUnlocking";

    private static readonly Sorting OverTheIsland = new(SortingLayer.UI1, LandWidget.WidgetOrder);

    public string areaId { get; private set; } = "";

    public UILandClearFogLogic? uILandClearFogLogic { get; private set; }

    private static LandManager Land => LandManager.Instance;

    private AreaObject? Area => Land.GetAreaObjectByAreaId(areaId);

    private string LockPiece => Area?.Locks is [var first, ..] ? first : "";

    /// <summary>The badge of an area of the island; none for an area the island does not have, or while no island stands.</summary>
    public static UILandFogUnlockLogic? Create(string areaId)
    {
        if (!Land.IsExits(areaId) || Land.gameUI is not { } canvas)
            return null;

        var badge = CreateUI<UILandFogUnlockLogic>(TemplateName, canvas);
        badge.areaId = areaId;
        return badge;
    }

    /// <summary>Any piece found makes every badge look again at its own.</summary>
    public void UnlockPiece(string obid) => UpdateView();

    /// <summary>Locked while the lock piece is not found; else the area unlocks and the clear-fog button goes up over it.</summary>
    public void UpdateView()
    {
        if (UIIsClose())
            return;
        if (DataEventLand.Instance.GetCollectionById(LockPiece) is null)
        {
            ShowLock(isLocked: true);
            return;
        }

        ShowLock(isLocked: false);
        m_PieceLock.SetActive(false);
        if (DataEventLand.Instance.GetAreaById(areaId) is null)
            Land.UnlockArea(areaId);
        if (uILandClearFogLogic.IsAlive())
            return;

        var at = Node.Position;
        uILandClearFogLogic = UILandClearFogLogic.Create(LockPiece, areaId, at - new Vector2(ButtonLead, 0), ClearArea);
        Land.CameraMoveToPos(at, LandManager.CameraFlightSeconds, null);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Listen<string>(EventDefine.LAND_NEW_PIECE_UNLOCKED, UnlockPiece);
    }

    protected override void OnCreate()
    {
        (Node.Sorting, Node.Scale) = (OverTheIsland, new Vector2(Piece.ArtScale));
        if (Area?.Center is { } centre)
            Node.LocalPosition = Land.Int3ToWorldPostion(new(centre.X, centre.Y));
        m_CharacterLock.SetActive(false);
        m_LevelLock.SetActive(false);
        m_Mana.SetActive(false);
        m_PieceLock.SetActive(true);
        SetLandImageIcon(m_PieceLock.Node.Child<Image>("Img/Image"), LockPiece);
        UpdateView();
    }

    public override void OnClose()
    {
        StopListening();
        base.OnClose();
    }

    /// <summary>A badge that goes with the island, unclosed, takes its button with it.</summary>
    protected override void OnDestroy()
    {
        if (uILandClearFogLogic.IsAlive())
            uILandClearFogLogic.OnClose();
        uILandClearFogLogic = null;
        base.OnDestroy();
    }

    private void ShowLock(bool isLocked)
    {
        var lockPiece = m_PieceLock.Node;
        lockPiece.Child("Icon").SetActive(!isLocked);
        lockPiece.Child("Lock").SetActive(isLocked);
        lockPiece.Child("Unlock").SetActive(!isLocked);
    }

    /// <summary>The button was pressed: the badge goes, the fog lifts and the clouds blow away.</summary>
    private void ClearArea()
    {
        uILandClearFogLogic = null;
        var at = Node.Position;
        OnClose();
        Land.ClearFog(areaId);
        EffectPool.Instance.PlayEffect(ClearedEffect, at, Land.gameUI, isPool: false, EffectSeconds, "Effects");
    }
}

/*
 * Flies one offer across the island and leads a click to the matching purchase or video. The form
 * of obid decides everything: an id containing "Island" is an area, a balloon pack id is a pack,
 * and anything else is a piece. Create sets obid and grass after launching, and OnCreate reads
 * them to show the cargo. The balloon hovers, then drifts in OnUpdate until it passes the end of
 * its path, is bought, or is sent off by Depart.
 */
namespace CorvaneGame;

public abstract class UIHotAirBalloonAd : UIBalloon
{
    public Image m_Icon => Bound<Image>();
    public Image m_Gift => Bound<Image>();
    public Button m_RewardBtn => Bound<Button>();
}

/// <summary>Drifts over the island with one thing on offer: an island, a pack, or a piece to be had for watching a video.</summary>
public sealed class UIHotAirBalloonAdLogic : UIHotAirBalloonAd, IDragHandler
{
    private const string VideoPlacement = "4Plus1";
    private const float HoverSeconds = 3;
    private const float DepartureSeconds = 0.5f;
    private const int SkinPackDiscount = 50;

    private static readonly Vector2 BesideCell = new(100, 0);
    private static readonly Vector2 Wind = new(20, -20);
    /// <summary>
    /// Crossing either limit ends the flight. From local (0, 0), the wind of (20, -20) a second
    /// reaches Y -2057 after about 103 seconds, before X could reach 2635 at about 132.
    /// </summary>
    private static readonly Vector2 PathEnd = new(2635, -2057);

    private UIGrass? grass;
    private Vector2 offset;
    private bool isMove;

    /// <summary>The id of the area, the offer or the piece.</summary>
    public string obid { get; private set; } = "";

    private bool OffersIsland => obid.Contains("Island");

    public static UIHotAirBalloonAdLogic Create(string obid, UIGrass? grass, Vector2 startPos = default)
    {
        var balloon = Launch<UIHotAirBalloonAdLogic>(
            "UIHotAirBalloonAd",
            grass is null ? startPos : grass.Node.Position + BesideCell
        );
        (balloon.obid, balloon.grass) = (obid, grass);
        return balloon;
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        // The hover timer must go, or it would start the drift in the middle of a drag. The offset
        // keeps the grabbed point under the pointer: a balloon at (300, 200) grabbed at (310, 190)
        // keeps (-10, 10).
        ClearTimer(nameof(HoverSeconds));
        (offset, isMove) = (Node.Position - pointer.WorldPosition, false);
    }

    public void OnDrag(PointerEvent pointer) => Node.Position = pointer.WorldPosition + offset;

    /// <summary>
    /// Letting go starts the drift at once, even if the three seconds of hovering had not passed.
    /// </summary>
    public void OnEndDrag(PointerEvent pointer) => isMove = true;

    protected override void OnCreate()
    {
        ShowCargo();
        AddTimer(HoverSeconds, _ => isMove = true, nameof(HoverSeconds));
        Listen<string>(EventDefine.PURCHASE_SUCCESS, CloseIfBought);
    }

    protected override void OnClick(string name)
    {
        if (OffersIsland)
            LeadToIsland();
        else if (OfferIds.IsBalloonPack(obid))
            Messenger.Broadcast(EventDefine.REFRESH_MANA_PACK, obid);
        else
            ADManager.Instance.ShowRewardedVideo(VideoPlacement, DropPiece, isAutoUpdate: false);
    }

    protected override void OnUpdate()
    {
        // The drift pauses, without losing its place, while a panel is counted as open or the
        // obstacle guide is running.
        if (!isMove || UIManager.Instance.GetUICount() > 0 || UIFrameLogic.instance is { isObstacleGuide: true })
            return;

        Node.LocalPosition += Wind * Time.Delta;
        if (Node.LocalPosition.X >= PathEnd.X || Node.LocalPosition.Y <= PathEnd.Y)
            OnClose();
    }

    protected override void OnDestroy()
    {
        // The id leaves the manager's list here rather than in the click or purchase handlers, so
        // that each way of ending the balloon is covered by one line.
        OfferManager.Instance.HotAirBallonLists.Remove(obid);
        base.OnDestroy();
    }

    private void ShowCargo()
    {
        m_Gift.SetActive(OffersIsland);
        SetActive("effects_HotAirBalloon/Holder", !OffersIsland);
        if (OffersIsland)
        {
            ShowDiscountOf(obid);
            return;
        }

        // The placement counts the balloons that were shown, so the video that one of them leads to is not counted again.
        ADManager.Instance.UpdateDataVideo(VideoPlacement);
        var isPack = OfferIds.IsBalloonPack(obid);
        SetActive("effects_HotAirBalloon/Holder/Image", !isPack);
        if (!isPack)
            SetImageIcon(m_Icon, obid);
        else if (OfferManager.Instance.GetOfferObject(obid) is { RewardsDef: [var reward, ..] })
            SetImageIcon(m_Icon, reward.Picture);

        if (obid == OfferIds.DiscountSkinPack)
        {
            ShowTag(SkinPackDiscount);
            // This pack has no countdown, so the tag's time is written once, for zero seconds.
            ShowTimeOnTag(0);
        }
    }

    private void LeadToIsland()
    {
        UIControl.Game.CameraMoveToPos(UIControl.Board.MiddleOf(MapManager.Instance.areas[obid]));
        Depart(() => UIManager.Instance.PushUI(ModuleEnum.UIPurchaseIslandLogic, obid));
    }

    // The balloon drifts on while the video plays, and may have left the island by its end: the piece is owed all the same.
    private void DropPiece()
    {
        GameManager.Instance.SendAppFlyerEvent(VideoPlacement);
        var piece = new Loot { [obid] = 1 };
        // A living balloon pays after its departure animation. A closed one cannot be relied on to
        // run that timer, so the piece is given directly.
        if (this.IsAlive() && !UIIsClose())
            Depart(() => GameManager.Instance.DropOrShip(piece, CreatePieceSource.Normal, grass));
        else
            GameManager.Instance.DropOrShip(piece, CreatePieceSource.Normal, grass);
    }

    private void Depart(Action whenGone)
    {
        // Both steps are needed: the flag stops a drift under way, and clearing the timer stops
        // one that has yet to begin.
        isMove = false;
        ClearTimer(nameof(HoverSeconds));
        FlyOff();
        AddTimer(
            DepartureSeconds,
            _ =>
            {
                whenGone();
                OnClose();
            }
        );
    }

    private void CloseIfBought(string orderId)
    {
        if (DataOrder.Instance.GetByOrderId(orderId) is not { produceName: var key })
            return;

        // The purchase key is turned into the kind of id this balloon carries. A key that the
        // lookup does not know gives null, which never equals obid, so the balloon stays.
        var sold = OffersIsland
            ? MapManager.Instance.GetIslandPurchaseKey(key)?.areaId
            : OfferManager.Instance.GetPaidOffer(key)?.Uid;
        if (sold == obid)
            OnClose();
    }
}

namespace Bramblewood.Event;

/// <summary>
/// A trade point of a restored island: it asks, in a bubble, for the pieces of its rule in the restoration trades, and once they
/// all lie open on the land a tap takes them in and drops the rule's results around it. Then it vanishes, and may open a fog area.
/// </summary>
public sealed class ExchangePiece : Piece
{
    /// <summary>The full-land tip.</summary>
    private const int LandFullTip = 7;
    private const float GuideArrowSeconds = 5;
    private const float JumpSeconds = 0.68f;
    private const float EffectAt = 0.6f;
    private const float ResultsAt = 0.8f;
    private const float GoneAfterResults = 0.28f;
    private const float CloudSeconds = 3;
    private const string CloudEffect = "Event_cloudUnlocking";
    private const string TradeSound = "Exchange";
    private const string UpgradeClip = "effects_building_upgrade2";

    /// <summary>A trade has been asked for and not yet made or called off: the needs are spoken for, and taps are ignored.</summary>
    private bool isTrading;

    /// <summary>The fog area that the trade point clears when it is used; empty for none.</summary>
    public string unlockAreaId { get; private set; } = "";

    /// <summary>The rule of the restoration trades that this trade point serves.</summary>
    public int index { get; private set; } = 1;

    public static new ExchangePiece? Create(Node parent, PieceData data, Vector2 pos) =>
        Create<ExchangePiece>(PoolKey, parent, data, pos);

    public override void Init()
    {
        base.Init();
        UpdateView();
    }

    /// <summary>A trade point stands without a plate.</summary>
    public override void UpdateView()
    {
        base.UpdateView();
        pieceBase.dragable.SetActive(false);
        pieceBase.notDragable.SetActive(false);
    }

    public void SetExchangeIndex(int index)
    {
        this.index = index;
        RefreshNeeds();
    }

    public void SetUnlockFog(string areaId) => unlockAreaId = areaId;

    /// <summary>Asks for what the rule of the trade point's index takes.</summary>
    public void RefreshNeeds()
    {
        data.loots = LootOf(OutlandChangeManager.Instance.GetNeedList(index));
        OpenLootsTips();
    }

    /// <summary>No bubble while a trade is under way.</summary>
    public override void OpenLootsTips()
    {
        if (!isTrading)
            ShowNeeds(isFold: true);
    }

    public override void CloseLootsTips() => HideNeeds();

    /// <summary>A trade point never looks grey: under fog it is only out of use, without its plate or bubble.</summary>
    public override void SetGray(bool isGray)
    {
        data.IsAvailable = !isGray;
        pieceBase.normal.Color = WHITE_COLOR;
        Shade(false, pieceBase.normal);
        pieceBase.baseNode.SetActive(!isGray);
        if (isGray)
        {
            EmptyAnimate();
            CloseLootsTips();
        }
        else
            OpenLootsTips();
    }

    public override void SetPurple(bool isPurple)
    {
        base.SetPurple(isPurple);
        pieceBase.normal.Color = WHITE_COLOR;
        Shade(false, pieceBase.normal);
        data.IsAvailable = !isPurple;
        if (isPurple)
        {
            CloseLootsTips();
            Messenger.Broadcast(EventDefine.REFRESH_EVENT_CHANGE_PROGRESS);
        }
        else
            RefreshNeeds();
    }

    public override void ActualUnlockPiece() => Messenger.Broadcast(EventDefine.REFRESH_EVENT_CHANGE_PROGRESS);

    /// <summary>Whether every need lies open on the land; else the first that falls short.</summary>
    public (bool ok, string missing) CanExchange()
    {
        if (data.loots.Count == 0)
            return (false, "");

        foreach (var (obid, count) in data.loots)
        {
            if (Land.GetPieceNumByObid(obid) < count)
                return (false, obid);
        }
        return (true, "");
    }

    /// <summary>A tap of the piece, or of its bubble once every need is there: asks for the trade.</summary>
    public override void OpenUI()
    {
        HideArrowDelay();
        base.OpenUI();
        if (data.loots.Count == 0 || isTrading || AttachTileData is not { } tile)
            return;

        var (ok, missing) = CanExchange();
        if (!ok)
        {
            PointAtSource(missing);
            return;
        }
        if (Land.IsLandFull() || !HasRoomForResults(tile))
        {
            GameManager.Instance.ShowTip(LandFullTip);
            return;
        }

        isTrading = true;
        UIFrameLogic.instance?.HideEventGuideArrow();
        Land.CameraMoveToPiece(this, () => Exchange(tile));
    }

    public override void ShowArrowDelay(float delay)
    {
        if (AttachTileData is { IsAvailable: true })
            ShowSideArrow(delay);
    }

    public override void ResetPiece()
    {
        isTrading = false;
        base.ResetPiece();
    }

    /// <summary>The needs leave the land before the results come, so only what the results add must find room.</summary>
    private bool HasRoomForResults(TileData tile)
    {
        var extra =
            FirstTwo(OutlandChangeManager.Instance.GetResultList(index))
            - FirstTwo(OutlandChangeManager.Instance.GetNeedList(index));
        return extra <= 0 || Land.FindEmptyTileData(tile, extra).Count >= extra;
    }

    private static int FirstTwo(List<RuleObject>? side) =>
        side switch
        {
            [var first, var second] => first.Amount + second.Amount,
            [var first, ..] => first.Amount,
            _ => 0,
        };

    private void PointAtSource(string missing)
    {
        if (missing.Length == 0 || EventChangeManager.Instance.FindObstacle(missing) is not { } source)
            return;

        source.ShowArrowDelay(GuideArrowSeconds);
        Land.CameraMoveToPiece(source);
    }

    /// <summary>
    /// The trade itself, once the camera is there: every need must still be on the land, or nothing is taken and the trade point
    /// waits for the next tap.
    /// </summary>
    private void Exchange(TileData tile)
    {
        if (!this.IsAlive())
            return;

        var taken = data.loots.SelectMany(need => Land.GetPieceListByObid(need.Key, need.Value)).ToList();
        if (taken.Count < data.loots.Values.Sum())
        {
            isTrading = false;
            OpenLootsTips();
            return;
        }

        CloseLootsTips();
        HideArrowDelay();
        foreach (var from in taken)
            Land.MovePieceToChange(from, tile, eff: false, JumpSeconds);
        After(
            EffectAt,
            () =>
            {
                pieceBase.animate.Play(UpgradeClip);
                AudioManager.PlaySound(TradeSound);
            }
        );
        After(ResultsAt, () => GiveResults(tile));
    }

    private void GiveResults(TileData tile)
    {
        data.loots = GameManager.Instance.LandLooksDrop(
            tile,
            LootOf(OutlandChangeManager.Instance.GetResultList(index)),
            CreatePieceSource.Normal
        );
        tile.IsLocked = true;
        RemoveClickAnimate();
        Messenger.Broadcast(EventDefine.REFRESH_CHANGE);
        After(GoneAfterResults, () => Vanish(tile));
    }

    /// <summary>What found no tile sails on a reward ship; the trade point leaves its tile and opens its area, if it has one.</summary>
    private void Vanish(TileData tile)
    {
        if (data.loots.Count > 0 && DataEventLand.Instance.UpdateShip(data.loots) is var ship and not DataShip.None)
            UILandShipLogic.Create(ship);

        var position = Node.Position;
        var area = unlockAreaId;
        tile.RemovePiece(0);
        if (area.Length > 0 && DataEventLand.Instance.FogAreaState(area) != AreaState.Cleared)
        {
            Land.UnlockArea(area);
            Land.ClearFog(area, tile);
            EffectPool.Instance.PlayEffect(CloudEffect, position, parent: null, isPool: false, CloudSeconds);
            Messenger.Broadcast(EventDefine.EVENT_STORY_END, "");
        }
        else
            Land.CalObstacleAvailable(tile, true);
    }
}

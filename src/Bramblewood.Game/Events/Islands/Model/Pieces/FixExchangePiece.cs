namespace Bramblewood.Event;

/// <summary>
/// A fix point: the ruin of a landmark on a restored island, repaired by delivering its fix pieces. While the area before its own
/// is cleared it asks for them in a bubble; each piece it counts flies into the landmark and plays one step of its repair. Once
/// every piece is in, the fix point's area clears, and when the last step has played it is repaired: it pays, and its music plays.
/// </summary>
public sealed partial class FixExchangePiece : Piece
{
    private const float GuideArrowSeconds = 5;
    private const float ClothesDelay = 1;
    private const float FlyCameraSeconds = 0.6f;
    private const float FlySeconds = 0.9f;
    private const float CloseZoom = 4;
    private const float FarZoom = 6;

    /// <summary>Fix points below this one are drawn close as their pieces fly in.</summary>
    private const int FarPoint = 4;
    private const float EndTipsAfter = 0.8f;
    private const float ClearAfterEnd = 1.2f;
    private const float CloudSeconds = 3;
    private const string CloudEffect = "Event_cloudUnlocking";
    private const string TargetSuffix = "_Target";

    /// <summary>Counted pieces of each id that have not flown in yet; they are spoken for, and cannot be counted again.</summary>
    private readonly Dictionary<string, int> pendingFlights = [];

    /// <summary>The fix point is asking for its pieces: its bubble is up, or would be.</summary>
    private bool isAsking;

    /// <summary>Every piece is in, and the area is on its way to being cleared.</summary>
    private bool isEnding;

    public UILandFixTipsLogic? _uiExchangeTips { get; private set; }

    /// <summary>The fix point's number in the restoration tables.</summary>
    public int PointId => data.pieceType?.realLevel ?? 0;

    /// <summary>What has been delivered so far, by piece id.</summary>
    public Loot fixLoots => Record.fixLoots;

    public bool IsRepaired => DataOutland.Instance.GetFixUnlockState(obid);

    private FixExchangePieceData Record =>
        data as FixExchangePieceData
        ?? throw new InvalidOperationException($"The fix point {obid} has a record of another kind.");

    public static new FixExchangePiece? Create(Node parent, PieceData data, Vector2 pos) =>
        Create<FixExchangePiece>(PoolKey, parent, data, pos);

    public override void Init()
    {
        base.Init();
        RefreshNeeds();
        UpdateView();
        if (IsRepaired && AttachTileData is { } tile && DataEventLand.Instance.FogAreaState(tile.AreaId) != AreaState.Cleared)
        {
            Land.UnlockArea(tile.AreaId);
            Land.ClearFog(tile.AreaId);
        }
        ResumeRepair();
    }

    protected override void OnFirstFrame()
    {
        Listen<string>(EventDefine.EVENT_STORY_END, EventStoryEnd);
        Listen(EventDefine.REMOVE_LOADING_PAGE, PlayBgm);
        Listen<string>(EventDefine.FIX_PIECE_UNLOCKED, OnFixPieceUnlocked);
    }

    /// <summary>Asks again for what the fix point's row needs, once the island's opening has been shown.</summary>
    public void RefreshNeeds()
    {
        data.loots = LootOf(OutlandChangeManager.Instance.GetNeedFixPointList(PointId));
        if (DataRush.Instance.GetOpenAnimationEnd())
            OpenLootsTips();
    }

    public void EventStoryEnd(string fogUid) => OpenLootsTips();

    /// <summary>The bubble, once the area before the fix point's own is cleared; the first time, with the guide over a mask.</summary>
    public override void OpenLootsTips()
    {
        if (AttachTileData is not { } tile || Land.GetAreaObjectByAreaId(tile.AreaId) is not { } area)
            return;
        if (area.PreviousFog is { Length: > 0 } previous && !DataEventLand.Instance.IsClearArea(previous))
            return;

        CloseLootsTips();
        if (data.loots.Count == 0 || IsRepaired)
            return;

        isAsking = true;
        _uiExchangeTips = UILandFixTipsLogic.Create(this);
        Messenger.RemoveListener<string>(EventDefine.EVENT_STORY_END, EventStoryEnd);
        if (data.level != 1 || fixLoots.Count > 0 || DataOutland.Instance.GetGuideIndex(obid) != 0)
            return;

        UIFrameLogic.instance?.HideOrShowAll(false);
        UIManager.Instance.OpenUI(ModuleEnum.UILandMaskLogic, this);
        if (GameManager.Instance.GetCurrentActivityModel() is { IsRewardSkin: true })
            After(ClothesDelay, () => UIManager.Instance.OpenUI(ModuleEnum.UIFirstTimeClothesPopUpLogic));
    }

    public override void CloseLootsTips()
    {
        isAsking = false;
        if (_uiExchangeTips.IsAlive())
            _uiExchangeTips.OnClose();
        _uiExchangeTips = null;
    }

    /// <summary>Under fog a fix point is grey and out of use, without its shade; its bubble is left as it is.</summary>
    public override void SetGray(bool isGray)
    {
        data.IsAvailable = !isGray;
        pieceBase.normal.Color = isGray ? GRAY_COLOR : WHITE_COLOR;
        Shade(isGray, pieceBase.normal);
        if (isGray)
            EmptyAnimate();
        pieceBase.baseNode.SetActive(!isGray);
    }

    public override void SetPurple(bool isPurple)
    {
        base.SetPurple(isPurple);
        data.IsAvailable = !isPurple;
        Shade(isPurple, pieceBase.dragable, pieceBase.notDragable, pieceBase.normal);
        if (isPurple)
            Messenger.Broadcast(EventDefine.REFRESH_EVENT_CHANGE_PROGRESS);
    }

    public override void ActualUnlockPiece() => Messenger.Broadcast(EventDefine.REFRESH_EVENT_CHANGE_PROGRESS);

    /// <summary>Whether every piece has been delivered; else the first still short.</summary>
    public (bool ok, string missing) CanExchange()
    {
        if (IsRepaired || data.loots.Count == 0)
            return (false, "");

        foreach (var (id, needed) in data.loots)
        {
            if (fixLoots.GetValueOrDefault(id) < needed)
                return (false, id);
        }
        return (true, "");
    }

    /// <summary>A tap points the way to the first piece still missing.</summary>
    public override void OpenUI()
    {
        var (ok, missing) = CanExchange();
        if (ok || missing.Length == 0 || EventChangeManager.Instance.FindObstacle(missing) is not { } source)
            return;

        source.ShowArrowDelay(DataOutland.Instance.GetGuideIndex(obid) == 1 ? NoTimeLimit : GuideArrowSeconds);
        Land.CameraMoveToPiece(source);
    }

    public override void ShowArrowDelay(float delay) => ShowSideArrow(delay);

    /// <summary>
    /// Counts a fix piece that has announced itself, once: only while the fix point asks, the piece is one it still lacks, and a
    /// piece of the id lies open on the land that no earlier count has spoken for. The count is on disk before the piece flies.
    /// </summary>
    /// <returns>Whether the piece was counted.</returns>
    public bool CountDelivery(string pieceId)
    {
        if (!isAsking || isEnding || fixLoots.GetValueOrDefault(pieceId) >= data.loots.GetValueOrDefault(pieceId))
            return false;
        if (
            Land.GetPieceListByObid(pieceId, int.MaxValue).Count(tile => !tile.IsLocked)
            <= pendingFlights.GetValueOrDefault(pieceId)
        )
            return false;

        fixLoots.Gain(pieceId);
        pendingFlights[pieceId] = pendingFlights.GetValueOrDefault(pieceId) + 1;
        DataEventLand.Instance.UpdatePieces(this);
        DataEventLand.Instance.SaveDataAsync();
        FixFlyToPiece(AfterDelivery);
        return true;
    }

    /// <summary>
    /// Flies the counted pieces that still lie on the land into the landmark, by the point named after the last delivered id, and
    /// plays the next step of the repair as they land.
    /// </summary>
    public void FixFlyToPiece(Callback callback)
    {
        if (fixLoots.Count == 0)
            return;

        var destination = (go?.Find($"{fixLoots.Keys.Last()}{TargetSuffix}") is { } own ? own : _target) ?? Node;
        UIFrameLogic.instance?.HideEventGuideArrow();
        Land.CameraMoveToPos(destination.Position, FlyCameraSeconds, () => FlyIn(destination, callback));
    }

    /// <summary>Every piece is in: the bubble goes and the tile is held, and a little later the fix point's area clears.</summary>
    public void RemovePiece()
    {
        if (IsRepaired || isEnding)
            return;

        isEnding = true;
        After(
            EndTipsAfter,
            () =>
            {
                CloseLootsTips();
                if (AttachTileData is { } tile)
                    tile.IsLocked = true;
                After(ClearAfterEnd, ClearOwnArea);
            }
        );
    }

    public override void ResetPiece()
    {
        StopListening();
        (isAsking, isEnding) = (false, false);
        pendingFlights.Clear();
        base.ResetPiece();
    }

    private void OnFixPieceUnlocked(string pieceId) => CountDelivery(pieceId);

    private void AfterDelivery()
    {
        RefreshNeeds();
        Messenger.Broadcast(EventDefine.REFRESH_CHANGE);
        if (CanExchange().ok)
            RemovePiece();
    }

    private void FlyIn(Node destination, Callback callback)
    {
        // A landmark whose target stands over no grass takes its pieces in at its own tile.
        if (!this.IsAlive() || (Land.GetTileDataByWorldPos(destination.Position) ?? AttachTileData) is not { } landing)
            return;

        foreach (var (id, count) in fixLoots)
        {
            var flying = Land.GetPieceListByObid(id, count)
                .Where(tile => !tile.IsLocked)
                .Take(pendingFlights.GetValueOrDefault(id));
            foreach (var tile in flying.ToList())
            {
                pendingFlights[id]--;
                Land.MovePieceToChange(tile, landing, eff: false, FlySeconds);
            }
        }
        if (Land.gameCamera is { } camera)
            Tween.Of(
                camera,
                () => camera.Size,
                size => camera.Size = size,
                PointId < FarPoint ? CloseZoom : FarZoom,
                FlySeconds,
                float.Lerp
            );
        After(FlySeconds, PlayAudio);
        callback();
    }

    private void ClearOwnArea()
    {
        if (AttachTileData is not { } tile || DataEventLand.Instance.FogAreaState(tile.AreaId) == AreaState.Cleared)
            return;

        Land.UnlockArea(tile.AreaId);
        Land.ClearFog(tile.AreaId);
        EffectPool.Instance.PlayEffect(CloudEffect, Node.Position, parent: null, isPool: false, CloudSeconds);
    }

    /// <summary>
    /// A quit can fall between a count and the step it plays. Pieces counted but still on the land fly in now, and once the island
    /// stands and its opening has been shown the steps that were not played follow one by one.
    /// </summary>
    private void ResumeRepair()
    {
        var missing = fixLoots.Values.Sum() - DataOutland.Instance.GetFixUnlockStep(obid);
        if (IsRepaired || missing <= 0)
            return;

        Routines.Run(PlayMissingSteps(missing)).EndWith(this);
    }

    private IEnumerator<Wait> PlayMissingSteps(int missing)
    {
        yield return Wait.Until(() => Land.currentLand is { IsLive: true } && DataRush.Instance.GetOpenAnimationEnd());
        // Only now has every saved piece come back onto the land.
        foreach (var (id, count) in fixLoots)
            pendingFlights[id] = Math.Min(count, Land.GetPieceListByObid(id, count).Count);
        if (pendingFlights.Values.Sum() > 0)
            FixFlyToPiece(() => { });
        else
            missing++;
        for (var step = 1; step < missing; step++)
        {
            yield return Wait.Seconds(FlySeconds + StepSeconds());
            PlayAudio();
        }
        if (CanExchange().ok)
            RemovePiece();
    }
}

namespace Bramblewood.Event;

/// <summary>
/// A special spawner of an event island. Each new one, made by a merge or dropped, produces its row of pieces when it is first
/// unlocked; what does not fit stays inside it, let out by later taps. Reaching the top of its line is a milestone of the event.
/// </summary>
public partial class EventSpecialPiece : Piece
{
    private const string TopMarker = "Event_UIMaxTip";
    private const float MarkerScale = 0.5f;
    private const float SpawnDelay = 1;
    private const string RestorationEvent = "Outland";
    private const string BonfireLine = "E_SP_M";
    private const string BurningLine = "E_SP_BU";
    private const string SpecialMark = "E_SP";
    private const int LandFullTip = 7;

    private static readonly Vector2 MarkerPlace = new(0.19f, 0.3f);

    private string fireName = "";

    /// <summary>A newly revealed piece produces its row; the fog clears this on pieces it reveals, which therefore never spawn.</summary>
    public bool IsCreatePieceSpawn { get; set; } = true;

    public Node? eff_Bonfire_fire1 { get; private set; }
    public Node? maxTip { get; private set; }

    private EventSpecialData special => (EventSpecialData)data;

    public static new EventSpecialPiece? Create(Node parent, PieceData data, Vector2 pos) =>
        Create<EventSpecialPiece>(PoolKey, parent, data, pos);

    public override void Init()
    {
        base.Init();
        ShowDesertFire();
        if (data.IsAvailable)
            OpenLootsTips();
        if (data.IsMaxLevel() && (IsRestoration || NamesTrader))
            ShowTopMarker();
    }

    public override void MergeOperation()
    {
        base.MergeOperation();
        if (special.isNewGeneration)
            CreateTokenSprite();
    }

    /// <summary>The milestones of the line, the event's own book, and the first spawn of a new piece.</summary>
    public override void ActualUnlockPiece()
    {
        if (data.IsMaxLevel())
        {
            if (NamesTrader)
                ShowTopMarker();
            // Paid in the frame whose broadcast below enters the piece in the event's book, so that a quit cannot part them.
            if (DataEventLand.Instance.GetCollectionById(obid) is null)
                UIMaxLevelCompletedLogic.Grant(obid);
            RefreshProgress();
        }
        else if (data.GetMaxLevel() == data.level + 1)
            RefreshProgress();

        Messenger.Broadcast(EventDefine.EVENT_LAND_ACTUAL_UNLOCK_PIECE, data);
        if (!data.newCreatePiece)
            return;
        data.newCreatePiece = false;
        if (IsCreatePieceSpawn)
            After(SpawnDelay, UpdatePieceSpawnRewards);
    }

    public override void CreateTokenSprite()
    {
        if (AttachTileData is { } tile && Land.currentLand is { } land)
            RushManager.Instance.GetEventToken(obid, Land.GameToUiPosition(land.Int3ToPos(tile)));
    }

    /// <summary>Lets out what the spawn could not place.</summary>
    public override void OpenUI()
    {
        base.OpenUI();
        if (data.loots.Count == 0)
            return;
        if (Land.IsLandFull())
        {
            GameManager.Instance.ShowTip(LandFullTip);
            return;
        }
        data.loots = GameManager.Instance.LandLooksDrop(AttachTileData, data.loots, CreatePieceSource.Normal);
        Save();
        if (data.loots.Count == 0)
            CloseLootsTips();
        KeepBoardAwake();
    }

    public override void BeginDrag()
    {
        base.BeginDrag();
        CloseLootsTips();
    }

    public override void EndDrag()
    {
        base.EndDrag();
        OpenLootsTips();
    }

    public override void Destory()
    {
        base.Destory();
        EffectPool.Instance.PushLoopEffect(TopMarker, maxTip);
        maxTip = null;
        EffectPool.Instance.PushLoopEffect(fireName, eff_Bonfire_fire1);
        eff_Bonfire_fire1 = null;
        CloseLootsTips();
    }

    public override void ResetPiece()
    {
        Destory();
        base.ResetPiece();
    }

    /// <summary>The fire of the event's fire pieces.</summary>
    public void ShowDesertFire()
    {
        if (eff_Bonfire_fire1.IsAlive())
            return;
        if (obid.Contains(BonfireLine))
        {
            if (obid[^1] is >= '1' and <= '4')
                Burn($"eff_Bonfire_fire{obid[^1]}");
        }
        else if (obid.Contains(BurningLine))
            Burn(obid + "_Fire");
    }

    /// <summary>Drops the piece's spawn row onto the land, keeping inside what finds no room; an event already won spawns nothing.</summary>
    public void UpdatePieceSpawnRewards()
    {
        if (IsEventComplete())
            return;
        var loots = new Loot();
        foreach (var entry in PieceManager.Instance.GetPieceSpawnConfig(obid)?.SpawnPieces ?? [])
        {
            var piece = PieceManager.Instance.GetObidByTemplateObid(entry.Currency);
            loots[piece] = loots.GetValueOrDefault(piece) + entry.Amount;
        }
        if (loots.Count == 0)
            return;

        var rest = GameManager.Instance.LandLooksDrop(AttachTileData, loots, CreatePieceSource.Normal);
        if (rest.Count == 0)
            return;
        data.loots = rest;
        Save();
        OpenLootsTips();
    }

    private static bool IsRestoration => GameManager.Instance.GetCurrentActivityModel()?.EventType == RestorationEvent;

    private static bool NamesTrader =>
        GameManager.Instance.GetCurrentActivityModel()?.NPCIcon is { Length: > 0 } icon && icon.Trim().Length > 0;

    private static void RefreshProgress()
    {
        Messenger.Broadcast(EventDefine.REFRESH_CHANGE);
        Messenger.Broadcast(EventDefine.REFRESH_EVENT_CHANGE_PROGRESS);
    }

    /// <summary>The event's last building is collected and every step of its track is taken.</summary>
    private static bool IsEventComplete()
    {
        var rush = DataRush.Instance.newdatasave.eventDataSave;
        if (rush.currentRush.Length == 0)
            return false;
        var finalBuilding =
            CollectionManager.Instance.GetEventBuildingList(rush.currentRush) is [var first, ..]
            && first.Icons is [.., var last]
            && !last.Contains(SpecialMark)
                ? last
                : "";
        return finalBuilding.Length > 0
            && RushManager.Instance.GetCurrEventData() is { } steps
            && steps.Count == rush.stepRewards.Count
            && DataEventLand.Instance.GetCollectionById(finalBuilding) is not null;
    }

    private void ShowTopMarker()
    {
        if (maxTip.IsAlive())
            return;
        maxTip = EffectPool.Instance.PlayLoopEffect(TopMarker, MarkerPlace, Node);
        maxTip.Scale = new Vector2(MarkerScale);
    }

    private void Burn(string effect)
    {
        fireName = effect;
        eff_Bonfire_fire1 = EffectPool.Instance.PlayLoopEffect(effect, Vector2.Zero, pieceBase.mainNode);
    }
}

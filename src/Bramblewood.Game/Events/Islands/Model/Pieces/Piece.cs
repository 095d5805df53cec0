namespace Bramblewood.Event;

/// <summary>
/// One piece on an event island, and the base of every kind of island piece: it joins the piece's record to its pooled view and
/// the widgets over it. The board, the land, the fog and the pool drive every kind through the same virtual operations; a kind
/// overrides those it does differently.
/// </summary>
public partial class Piece : Component, IBoardPiece
{
    /// <summary>The pool key of most kinds.</summary>
    public const string PoolKey = "Piece";

    /// <summary>Pictures are drawn for the home board, where a world unit is a hundred times smaller.</summary>
    public const float ArtScale = 0.01f;

    private static readonly RunLocal<int> uuid = new();

    /// <summary>The pieces made so far in this run; a piece's <see cref="pid"/> is the count when it was made.</summary>
    public static int CreatedCount => uuid.Value;

    public PieceBase pieceBase => field ??= Node.Get<PieceBase>();

    public Image Figure => pieceBase.normal;
    public BMove bMover => field ??= Node.Get<BMove>();

    public PieceData data { get; private set; } = new();

    public int pid { get; private set; }
    public string obid { get; protected set; } = "";

    /// <summary>The pool key the object came from and goes back to.</summary>
    public string pieceTag { get; private set; } = PoolKey;

    /// <summary>Where the picture rests; it comes back here after a merge hint.</summary>
    protected Vector2 imageDefaultPos { get; private set; }

    public UILandLootTipsLogic? uiLootTips { get; protected set; }

    /// <summary>The tile the piece stands on, or its anchor when it covers four.</summary>
    public TileData? AttachTileData => LandManager.Instance.Cells.AnchorOf(this) ?? data.tileData;

    /// <summary>On grass without fog and not cut off.</summary>
    protected bool IsOnOpenTile => AttachTileData is { FogStatus: < 1, IsAvailable: true };

    protected static LandManager Land => LandManager.Instance;

    /// <summary>Makes the view of a plain piece under a parent and binds its record.</summary>
    public static Piece? Create(Node parent, PieceData data, Vector2 pos) => Create<Piece>(PoolKey, parent, data, pos);

    public bool IsBigSize() => data.size == PieceData.BigSize;

    /// <summary>Draggable, active and on one tile.</summary>
    public bool IsPlaceable() => data is { isDragable: true, isActive: true, size: 1 };

    /// <summary>The piece stands on its tile: grey and out of use under fog or off the grass, else in use.</summary>
    public virtual void Init()
    {
        var isOpen = data.tileData is not { } tile || tile.FogStatus == 0;
        SetGray(!isOpen);
        data.IsAvailable = isOpen;
    }

    /// <summary>An area's unlock made the piece under its fog.</summary>
    public virtual void FogCreate() { }

    /// <summary>The fog over the piece has gone; an area whose tiles are cut off leaves the piece out of reach.</summary>
    public virtual void FogUnLock(bool actualUnlock, bool isFly)
    {
        SetGray(false);
        if (actualUnlock)
            SetPurple(false);
    }

    /// <summary>The first steps of a fog's lifting, a frame each, for the kinds that lift it slowly.</summary>
    protected IEnumerable<Wait> UnlockFrameByFrame(bool actualUnlock)
    {
        SetGray(false);
        yield return Wait.NextFrame;
        if (!actualUnlock)
            yield break;
        SetPurple(false);
        yield return Wait.NextFrame;
        ActualUnlockPiece();
        yield return Wait.NextFrame;
    }

    /// <summary>Takes the place of <see cref="Init"/> for a piece that a merge made.</summary>
    public virtual void MergeOperation()
    {
        Init();
        NewAnimate(false);
        SetPurple(false);
    }

    public virtual void OpenLootsTips()
    {
        CloseLootsTips();
        if (data.loots.Count >= 1)
            uiLootTips = UILandLootTipsLogic.Create(this);
    }

    public virtual void CloseLootsTips()
    {
        if (uiLootTips.IsAlive())
            uiLootTips.OnClose();
        uiLootTips = null;
    }

    public virtual void CheckAndShowBase() { }

    /// <summary>Collects what the piece holds; only an obstacle holds anything this way.</summary>
    public virtual void CheckLoot() { }

    /// <summary>The piece has become usable, which the collection book and the event's own book count.</summary>
    public virtual void ActualUnlockPiece()
    {
        Messenger.Broadcast(EventDefine.LAND_ACTUAL_UNLOCK_PIECE, data);
        Messenger.Broadcast(EventDefine.EVENT_LAND_ACTUAL_UNLOCK_PIECE, data);
    }

    /// <summary>The event token a finished piece pays; most pay none.</summary>
    public virtual void CreateTokenSprite() { }

    /// <summary>The tap on an available piece.</summary>
    public virtual void OpenUI()
    {
        if (data.loots.Count >= 1)
            LooksClickAnimate();
        else
            ClickAnimate();
    }

    public virtual void EndDrag() { }

    public virtual void BeginDrag() { }

    /// <summary>The piece was tapped.</summary>
    public virtual void OpenOperation() { }

    /// <summary>The selection has moved on, or a panel opened.</summary>
    public virtual void CloseOperation() { }

    /// <summary>A kind's own tidying before the piece leaves the board.</summary>
    public virtual void Destory() { }

    /// <summary>Clears the piece for the pool, which destroys the behaviour right after.</summary>
    public virtual void ResetPiece()
    {
        CloseLootsTips();
        HideMaxHightEffect();
        HideArrowDelay();
        HideEffects();
        HideWorker();
        ReturnSkeleton();

        pieceBase.animate.Enabled = true;
        pieceBase.animate.Play(PieceClips.Empty);
        pieceBase.dragable.SetActive(false);
        pieceBase.notDragable.SetActive(false);
        (pieceBase.normal.Enabled, pieceBase.highlight.Enabled) = (true, true);
        pieceBase.normal.SetActive(true);
        pieceBase.highlight.SetActive(false);
        foreach (
            var part in (Node[])
                [pieceBase.mainNode, pieceBase.normal.Node, pieceBase.highlight.Node, pieceBase.bottomLight.Node, Node]
        )
            part.KillTweens();
        ReleaseAssets();
    }

    /// <summary>Puts a kind's behaviour on a pooled object of its key and binds the record to it.</summary>
    protected static T? Create<T>(string key, Node parent, PieceData data, Vector2 pos, float scale = 1, bool announce = true)
        where T : Piece, new()
    {
        if (data.pieceType is not { } type)
            return null;

        var node = PiecePool.Instance.GeneratePiece(key, Vector2.Zero, parent);
        (node.LocalPosition, node.Scale) = (pos, new Vector2(scale));
        var piece = node.Add(new T());
        piece.imageDefaultPos = piece.pieceBase.mainNode.LocalPosition;
        piece.ResetLooks();

        data.obid = LandManager.Instance.ObidOf(type);
        (piece.data, piece.pid, piece.obid, piece.pieceTag) = (data, uuid.Value++, data.obid, key);
        node.Name = data.obid;
        piece.OnBound();
        piece.UpdateView();
        if (announce)
            Messenger.Broadcast(EventDefine.LAND_PIECE_CREATED, data);
        return piece;
    }

    /// <summary>A kind's own step of creation, once the record is bound and before the first view.</summary>
    protected virtual void OnBound() { }

    /// <summary>Writes the piece to the island's save.</summary>
    protected void Save() => DataEventLand.Instance.UpdatePieces(this);

    /// <summary>Takes the piece off its tile, the board and the save, and gives its object back to the pool.</summary>
    internal void LeaveBoardNow() => AttachTileData?.RemovePiece(0);

    /// <summary>Resets the board's idle hint.</summary>
    protected static void KeepBoardAwake() => Land.currentLand?.SetInvalidTime();

    /// <summary>A one-shot timer whose handler runs only while this piece is still on the board.</summary>
    protected int After(float seconds, Action handler) =>
        TimerManager.Instance.Add(
            seconds,
            _ =>
            {
                if (this.IsAlive())
                    handler();
            }
        );

    private void ResetLooks()
    {
        pieceBase.normal.Color = pieceBase.highlight.Color = WHITE_COLOR;
        pieceBase.normal.Alpha = 1;
        foreach (var part in (Image[])[pieceBase.normal, pieceBase.dragable, pieceBase.notDragable])
            Shade(false, part);
        pieceBase.mainNode.LocalPosition = imageDefaultPos;
        pieceBase.baseNode.SetActive(true);
        pieceBase.bottomLight.SetActive(false);
    }
}

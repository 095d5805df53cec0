namespace Bramblewood.Event;

/// <summary>
/// The view of a piece on an event island: its picture, the way it moves between tiles, and the looks by which the board tells
/// the player what a drop would do.
/// </summary>
public partial class Piece : Component, IBoardPiece
{
    /// <summary>The node name and pool key of a plain piece.</summary>
    public const string PoolKey = "Piece";

    /// <summary>Pictures are drawn for the home board, where a world unit is a hundred times smaller.</summary>
    public const float ArtScale = 0.01f;

    private const float MoveSeconds = 0.2f;
    private const float JumpHeight = 1.2f;
    private const float FadeDelay = 0.1f;
    private const float FadeSeconds = 0.1f;
    private const float MergedAlpha = 0.15f;
    private const float LeanShare = 0.12f;
    private const float LeanSeconds = 0.35f;
    private const float PulseScale = 1.12f;
    private const float PulseSeconds = 0.3f;
    private const string DragTrail = "Event_building_droptrail";

    private static readonly Color Unplacable = new(1, 0.56f, 0.56f);
    private static readonly Color Greyed = new(0.57f, 0.57f, 0.57f);

    private Node? trail;

    public PieceData data { get; private set; } = new();

    public string obid => data.obid;

    /// <summary>The tile the piece stands on, or its anchor when it covers four.</summary>
    public TileData? AttachTileData => LandManager.Instance.Cells.AnchorOf(this);

    /// <summary>The picture, which the looks move and tint while the piece itself keeps its place.</summary>
    protected Image Body => field ??= Node.Get<Image>("Body");

    /// <summary>Makes the view of a plain piece under a parent and binds its record.</summary>
    public static Piece? Create(Node parent, PieceData record, Vector2 localPosition) =>
        Create<Piece>(PoolKey, parent, record, localPosition);

    public bool IsBigSize() => data.size == PieceData.BigSize;

    /// <summary>Draggable, active and on one tile.</summary>
    public bool IsPlaceable() => data is { isDragable: true, isActive: true, size: 1 };

    public virtual void Init() => Body.Color = Color.White;

    public void SetSortingOrder(int order) => Node.Sorting = new(SortingLayer.UI1, order);

    public void SetPosition(Vector2 pos) => Node.LocalPosition = pos;

    /// <summary>Slides to a point of its parent in 0.2 s.</summary>
    public void MoveTo(Vector2 to, Callback? cb = null) => Node.MoveTo(to, MoveSeconds).OnComplete(() => cb?.Invoke());

    /// <summary>Leaps from one tile to another along an arc.</summary>
    public void JumpTo(TileData start, TileData end, Vector2 position, Callback? cb, bool effect, float time)
    {
        var from = Node.LocalPosition;
        var top = (from + position) / 2 + new Vector2(0, JumpHeight);
        Node.KillTweens();
        Tween
            .Of(Node, () => 0f, step => Node.LocalPosition = Arc(step), 1f, time, float.Lerp)
            .OnComplete(() =>
            {
                Node.LocalPosition = position;
                cb?.Invoke();
            });

        Vector2 Arc(float t) => (1 - t) * (1 - t) * from + 2 * (1 - t) * t * top + t * t * position;
    }

    /// <summary>The tap action of the piece's kind; a plain piece has none.</summary>
    public virtual void OpenUI() { }

    public virtual void OpenOperation() { }

    public virtual void CloseOperation() { }

    public virtual void BeginDrag() { }

    public virtual void EndDrag() { }

    /// <summary>The step a piece of the kind takes when a merge has made it.</summary>
    public virtual void MergeOperation() { }

    public virtual void SetPurple(bool isPurple) => Body.Color = isPurple ? Greyed : Color.White;

    /// <summary>The trail that follows the piece while it is dragged: the island's own, if it names one.</summary>
    public void ShowEffects() => trail ??= EffectPool.Instance.PlayLoopEffect(TrailName, Vector2.Zero, Node);

    public void HideEffects()
    {
        EffectPool.Instance.PushLoopEffect(TrailName, trail);
        trail = null;
    }

    private static string TrailName =>
        GameManager.Instance.GetCurrentActivityModel()?.BuildingTrail is { Length: > 0 } own ? own : DragTrail;

    public void ShowPlacable() => Body.Color = Color.White;

    public void ShowUnplacable() => Body.Color = Unplacable;

    public void StopHintAnimation()
    {
        Body.Node.KillTweens();
        Body.Node.LocalPosition = Vector2.Zero;
        Body.Node.Scale = Vector2.One * ArtScale;
    }

    public void Highlight() => Body.Node.ScaleTo(Vector2.One * ArtScale * PulseScale, PulseSeconds).Yoyo(2);

    /// <summary>Leans toward the piece that a merge would gather it into.</summary>
    public void ReadyForMerge(Vector2 pos) => Body.Node.LocalMoveTo((pos - Node.Position) * LeanShare, LeanSeconds).Yoyo(2);

    public void StopMergeEffect() => StopHintAnimation();

    public void MergeAlphaEffect() => Routines.After(FadeDelay, () => Body.FadeTo(MergedAlpha, FadeSeconds)).EndWith(this);

    /// <summary>Takes a pooled view of a kind, or makes one, and binds a record to it.</summary>
    protected static T? Create<T>(string key, Node parent, PieceData record, Vector2 localPosition)
        where T : Piece, new()
    {
        if (record.pieceType is not { } type)
            return null;

        record.obid = type.obid.Split(',')[0];
        var node = PiecePool.Instance.GeneratePiece(key, localPosition, parent);
        var piece = node.Add(new T { data = record });
        node.Name = key;
        piece.UpdateView();
        Messenger.Broadcast(EventDefine.LAND_PIECE_CREATED, record);
        return piece;
    }

    protected virtual void UpdateView()
    {
        Body.Sprite = Assets.Load<Sprite>(obid);
        Body.Node.Scale = Vector2.One * ArtScale;
        Body.Alpha = 1;
    }
}

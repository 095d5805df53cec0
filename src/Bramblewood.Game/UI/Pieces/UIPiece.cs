using System.Text.RegularExpressions;

namespace CorvaneGame;

/// <summary>
/// Draws one piece of the home board and answers for it. The board, the fog and the tutorial drive every piece through these
/// operations; each kind overrides those that it does differently.
/// </summary>
public partial class UIPiece : YooAssetUIBase, IBoardPiece
{
    public const string PlainTemplate = "UIPiece";

    private const int CollectionBookLevel = 4;
    private const int OutOfReachTip = 8;

    private static readonly RunLocal<int> uuid = new();

    private readonly List<int> timers = [];

    /// <summary>The view's own number, counted from the start of the game.</summary>
    public int pid { get; private set; }
    public string obid { get; set; } = "";
    public MergeObject data { get; set; } = new();
    public Define.PieceType dataType { get; private set; }
    public UIPieceBase uiPieceBase => field ??= Node.Get<UIPieceBase>();

    public Image Figure => uiPieceBase.uiImage;
    public BMove bMover => field ??= Node.Get<BMove>();
    public UILootTips? uiLootTips { get; protected set; }

    /// <summary>Set by kinds whose appearance must play only once.</summary>
    public bool isActualUnlockPiece { get; protected set; }

    public bool IsShowingLoot => uiLootTips.IsAlive();

    public UIGrass? AttachGrass => Board.GetGrassByPiece(this);

    /// <summary>On a cell that no fog covers.</summary>
    public bool IsOnOpenCell => AttachGrass is { data.fogStatus: FogStatus.Clear };

    /// <summary>On a cell that no fog covers and that is not cut off.</summary>
    public bool IsWithinReach => AttachGrass is { data.fogStatus: FogStatus.Clear, IsAvailable: true };

    /// <summary>Where bubbles, bars and arrows go. It shares the pieces' coordinates.</summary>
    public static Node GameCanvas => UIControl.Current.uiGameCanvas;

    protected static UIMap Board => UIControl.Board;
    protected static UIGame Scene => UIControl.Game;

    /// <summary>The view of a piece that has no kind of its own. Every piece goes on the board's piece layer, whatever the parent.</summary>
    public static UIPiece Create(Node? parent, MergeObject data, Vector2 position)
    {
        var view = Spawn<UIPiece>(PlainTemplate, data, position);
        view.UpdateView();
        view.Announce();
        return view;
    }

    public bool IsBigSize() => data.size == BaseObject.BigSize;

    public bool IsPlaceable() => data is { isDragable: true, isActive: true, size: 1 };

    public bool IsPieceInCollection() =>
        dataType
            is not (
                Define.PieceType.UNKNOW
                or Define.PieceType.OBSTACLE
                or Define.PieceType.FOOD
                or Define.PieceType.CASTLE
                or Define.PieceType.MINE
                or Define.PieceType.BRUSH
            )
        && !UncollectedChest().IsMatch(obid);

    /// <summary>Flies the picture of a piece that the collection book does not list yet into the book.</summary>
    public void FlyToCollection()
    {
        if (
            IsPieceInCollection()
            && LevelManager.Instance.currentLevel >= CollectionBookLevel
            && DataCollection.Instance.GetCollectionById(obid) is null
            && AttachGrass is { } cell
        )
            AnimateManager.Instance.CollectionAnimate(UIControl.Current.GameToUiPosition(cell.Node.Position), obid, null, 1);
    }

    /// <summary>Brings the view to life once it stands on its cell.</summary>
    public virtual void Init()
    {
        var isFogged = AttachGrass is { data.fogStatus: FogStatus.Light };
        SetGray(isFogged);
        if (!isFogged && GameManager.Instance.CanUnlockCollection)
            ActualUnlockPiece();
    }

    /// <summary>The piece was made because its area turned from deep fog to light.</summary>
    public virtual void FogCreate() { }

    public virtual void ShowIdle() { }

    public virtual void FogUnLock(bool actualUnlock, bool isFly = false)
    {
        SetGray(false);
        NewAnimate(isFly, actualUnlock ? () => SetPurple(false) : null);
    }

    /// <summary>Takes the place of <see cref="Init"/> for a piece that a merge made.</summary>
    public virtual void MergeOperation()
    {
        if (data.newMergePiece)
            CreateMergeTokenSprite();
        Init();
        NewAnimate(false);
        SetPurple(false);
    }

    public virtual void CreateMergeTokenSprite() => RushManager.Instance.CreateMergeActivitySprite(obid, Node.Position);

    public virtual void CreateTokenSprite() { }

    public virtual void OpenLootsTips()
    {
        CloseLootsTips();
        if (data.loots.Count > 0)
            uiLootTips = UILootTips.Create(this);
    }

    public virtual void CloseLootsTips()
    {
        if (uiLootTips.IsAlive())
            uiLootTips.Hide();
        uiLootTips = null;
    }

    public virtual void CheckAndShowBase() { }

    /// <summary>The piece has come within the player's reach, which is what the collection book counts.</summary>
    public virtual void ActualUnlockPiece()
    {
        if (!data.IsAvailable)
            return;
        FlyToCollection();
        Messenger.Broadcast(EventDefine.ACTUAL_UNLOCK_PIECE, data);
    }

    public virtual void CheckLoot() { }

    /// <summary>The piece has landed from a jump.</summary>
    public virtual void AfterWithJumpTo() { }

    /// <summary>A click on a piece that is out of reach.</summary>
    public virtual void OpenUITip() => GameManager.Instance.ShowTip(OutOfReachTip);

    /// <summary>A click on the piece or on its bubble.</summary>
    public virtual void OpenUI()
    {
        if (data.loots.Count > 0 && dataType is not (Define.PieceType.CHEST or Define.PieceType.SK))
            LooksClickAnimate();
        else
            ClickAnimate();
    }

    /// <summary>A kind's own tidying before its view is removed.</summary>
    public virtual void Destory() { }

    public virtual void EndDrag() { }

    public virtual void BeginDrag() { }

    /// <summary>The piece was selected.</summary>
    public virtual void OpenOperation() { }

    /// <summary>The selection has moved on.</summary>
    public virtual void CloseOperation() => HideArrowDelay();

    /// <summary>Puts a new view on a pooled node. A kind's <c>Create</c> goes on with its own steps and <see cref="Announce"/>.</summary>
    protected static T Spawn<T>(string template, MergeObject data, Vector2 position)
        where T : UIPiece, new()
    {
        var node = PiecePool.Instance.GeneratePiece(template, position);
        var view = node.Add(new T { data = data, obid = data.obid });
        view.dataType = data.GetDataType();
        view.pid = uuid.Value++;
        view.uiPieceBase.ResetParts();
        view.imageDefaultPos = view.uiPieceBase.uiImageParent.LocalPosition;
        return view;
    }

    protected void Announce() => Messenger.Broadcast(EventDefine.PIECE_CREATED, data);

    /// <summary>Writes the piece's data to the saved board.</summary>
    protected void Save() => DataMap.Instance.UpdatePieces(this);

    /// <summary>A timer that ends with the view.</summary>
    protected int AddTimer(float delay, Action handler)
    {
        var serial = TimerManager.Instance.Add(
            delay,
            fired =>
            {
                timers.Remove(fired);
                handler();
            }
        );
        timers.Add(serial);
        return serial;
    }

    protected void DeleteTimer(int serial)
    {
        if (timers.Remove(serial))
            TimerManager.Instance.Delete(serial);
    }

    /// <summary>Takes the piece off the board and out of the save.</summary>
    protected internal void LeaveBoard() => AttachGrass?.RemovePiece(destroy: true);

    /// <summary>Leaves nothing of this view on the node, which the next one may take from the pool at once.</summary>
    protected override void OnDisable()
    {
        isActualUnlockPiece = false;
        StopListening();
        timers.ForEach(TimerManager.Instance.Delete);
        timers.Clear();

        Node.KillTweens();
        uiPieceBase.uiImageParent.KillTweens();
        uiPieceBase.uiImage.KillTweens();

        HideMaxHightEffect();
        HideArrowDelay();
        HideEffects();
        CloseLootsTips();
        ReturnWorker(charWorker);
        charWorker = null;
        ReturnSkeleton();
    }

    [GeneratedRegex(@"^CH_NPC$|^CH_Free$|SN_CH_\w{1}_Free|SN_CH_\w{1}_Rich|CH\d{1}_GN")]
    private static partial Regex UncollectedChest();
}

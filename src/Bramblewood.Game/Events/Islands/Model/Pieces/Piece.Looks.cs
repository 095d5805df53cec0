namespace Bramblewood.Event;

// The picture or figure, its grey and cut-off looks, and the hints the board shows while a piece is dragged over others.
public partial class Piece
{
    public static readonly Color UNPLACABLE_BOTTOM_COLOR = new(1, 0.56f, 0.56f, 0.5f);
    public static readonly Color UNPLACABLE_BUILDING_COLOR = new(1, 0.56f, 0.56f, 1);
    public static readonly Color PLACABLE_BOTTOM_COLOR = new(1, 1, 0, 0.25f);
    public static readonly Color PLACABLE_BOTTOM_COLOR_DEFAULT = new(1, 1, 0, 0.5f);
    public static readonly Color HIGHLIGHT_COLOR = new(1, 1, 1, 0.5f);
    public static readonly Color GRAY_COLOR = new(0.57f, 0.57f, 0.57f, 0.57f);
    public static readonly Color WHITE_COLOR = new(1, 1, 1, 1);

    private const string SkeletonHolder = "SP_Skeleton";
    private const float HintPulseSeconds = 1;
    private const float HighlightPulseSeconds = 0.4f;
    private const float NudgeShare = 0.3f;
    private const float NudgeSeconds = 0.4f;
    private const float NoDirection = 1e-5f;
    private const float FadeDelay = 0.1f;
    private const float FadeSeconds = 0.1f;

    private static readonly Color UnplacablePulse = new(1, 0, 0, 1);
    private static readonly Color MergedAway = new(1, 1, 1, 0.15f);

    private readonly List<AssetHandle> assetOprationList = new(100);

    private Tween? hintTween;
    private Tween? mergeTween;
    private Tween? highlightTween;

    /// <summary>0 no glow under the piece, 1 the glow of a drop that fits, 2 of one that does not.</summary>
    public int hintShowing { get; private set; }

    /// <summary>The merge-hint nudge is running.</summary>
    public bool mergeReady { get; private set; }

    /// <summary>The figure that takes the picture's place, for a piece drawn as a skeleton.</summary>
    public Node? skeleton { get; private set; }

    /// <summary>Shows the piece's picture, or its figure when the piece has one.</summary>
    public virtual void UpdateView()
    {
        if (PieceManager.Instance.GetPieceSkeletonByObid(data.obid) is not { } row)
        {
            pieceBase.normal.Sprite = pieceBase.highlight.Sprite = LoadLandSpriteSync(data.obid);
            return;
        }
        if (skeleton.IsAlive())
            return;

        pieceBase.normal.Enabled = pieceBase.highlight.Enabled = false;
        skeleton = EffectPool.Instance.PlayLoopEffect(SkeletonHolder, new Vector2(row.X, row.Y), pieceBase.normal.Node);
        skeleton.Scale = new Vector2(row.Scale);
        var figure = skeleton.Get<Skeleton>("skeleton");
        figure.Data = LoadAsset<SkeletonData>(row.Skeleton);
        if (row.Skin is { Length: > 0 } skin && figure.Data.Bones.Any(bone => bone.Skin == skin))
            figure.Skin = skin;
    }

    /// <summary>The look of a piece under faded fog: grey, without its loot tips, and out of use.</summary>
    public virtual void SetGray(bool isGray)
    {
        data.IsAvailable = !isGray;
        pieceBase.normal.Color = isGray ? GRAY_COLOR : WHITE_COLOR;
        Shade(isGray, pieceBase.normal);
        if (isGray)
        {
            EmptyAnimate();
            CloseLootsTips();
        }
        else
            OpenLootsTips();
    }

    /// <summary>The look of a piece on a tile that is cut off from the open land. Freeing it announces it again.</summary>
    public virtual void SetPurple(bool isPurple)
    {
        data.IsAvailable = !isPurple;
        Shade(isPurple, pieceBase.dragable, pieceBase.notDragable, pieceBase.normal);
        if (!isPurple)
            ActualUnlockPiece();
    }

    public void ShowPlacable()
    {
        if (hintShowing == 1)
            return;
        hintShowing = 1;
        PulseBottom(PLACABLE_BOTTOM_COLOR_DEFAULT, PLACABLE_BOTTOM_COLOR, WHITE_COLOR);
    }

    public void ShowUnplacable()
    {
        if (hintShowing == 2)
            return;
        hintShowing = 2;
        PulseBottom(UNPLACABLE_BOTTOM_COLOR, UnplacablePulse, UNPLACABLE_BUILDING_COLOR);
    }

    public virtual void StopHintAnimation()
    {
        hintShowing = 0;
        pieceBase.bottomLight.SetActive(false);
        hintTween?.Kill();
        mergeTween?.Kill();
        pieceBase.bottomLight.Color = PLACABLE_BOTTOM_COLOR_DEFAULT;
        pieceBase.normal.Color = WHITE_COLOR;
        StopHighlight();
    }

    public void Highlight()
    {
        pieceBase.animate.Enabled = false;
        highlightTween?.Kill();
        pieceBase.normal.SetActive(true);
        pieceBase.highlight.SetActive(true);
        highlightTween = pieceBase.highlight.ColorTo(HIGHLIGHT_COLOR, HighlightPulseSeconds).Yoyo();
    }

    public void StopHighlight()
    {
        pieceBase.animate.Enabled = true;
        highlightTween?.Kill();
        pieceBase.highlight.SetActive(false);
        pieceBase.highlight.Color = WHITE_COLOR;
    }

    /// <summary>Nudges the picture to and fro towards the point a merge would gather it to, once per hint.</summary>
    public void ReadyForMerge(Vector2 pos)
    {
        if (mergeReady)
            return;
        mergeReady = true;
        mergeTween?.Kill();
        var toward = pos - pieceBase.mainNode.Position;
        var direction = toward.Length() <= NoDirection ? Vector2.Zero : Vector2.Normalize(toward);
        Highlight();
        ShowPlacable();
        var home = pieceBase.mainNode.LocalPosition;
        var nudge = pieceBase.mainNode.Parent is { } view
            ? view.ToLocal(pieceBase.mainNode.Position + NudgeShare * direction)
            : home;
        mergeTween = pieceBase.mainNode.LocalMoveTo(nudge, NudgeSeconds).Yoyo();
    }

    public void StopMergeEffect()
    {
        mergeTween?.Kill();
        mergeReady = false;
        StopHighlight();
        StopHintAnimation();
        pieceBase.mainNode.LocalPosition = imageDefaultPos;
        pieceBase.normal.Color = WHITE_COLOR;
        if (data.tileData is { } tile)
            SetSortingOrder(tile.sortOrder);
    }

    /// <summary>Fades a piece that a merge takes away.</summary>
    public void MergeAlphaEffect() => pieceBase.normal.ColorTo(MergedAway, FadeSeconds).Delayed(FadeDelay);

    /// <summary>Loads an island sprite by the name the island gives it, and keeps the handle until the piece is reset.</summary>
    public Sprite? LoadLandSpriteSync(string name)
    {
        var handle = Assets.LoadHandle<Sprite>(SpritesManager.Instance.GetReallyLandObid(name));
        assetOprationList.Add(handle);
        return handle.Asset as Sprite;
    }

    /// <summary>Switches the grey material of some of the template's parts.</summary>
    protected static void Shade(bool isGray, params ReadOnlySpan<Image> parts)
    {
        foreach (var part in parts)
            part.Node.Get<UITileEffect>().Gray = isGray;
    }

    private T LoadAsset<T>(string name)
        where T : class, IAsset<T>
    {
        var handle = Assets.LoadHandle<T>(name);
        assetOprationList.Add(handle);
        return handle.Asset as T ?? throw new InvalidOperationException($"No {typeof(T).Name} '{name}'.");
    }

    private void PulseBottom(Color from, Color to, Color tint)
    {
        pieceBase.bottomLight.SetActive(true);
        hintTween?.Kill();
        pieceBase.bottomLight.Color = from;
        pieceBase.normal.Color = tint;
        hintTween = pieceBase.bottomLight.ColorTo(to, HintPulseSeconds).Yoyo();
    }

    private void ReturnSkeleton()
    {
        if (skeleton.IsAlive() && EffectPool.Instance.IsAlive())
            EffectPool.Instance.PushLoopEffect(SkeletonHolder, skeleton);
        skeleton = null;
    }

    private void ReleaseAssets()
    {
        assetOprationList.ForEach(handle => handle.Release());
        assetOprationList.Clear();
    }
}

/*
 * Decides how a piece is drawn and tinted: as a sprite or a skeleton figure, greyed when it is
 * unavailable, coloured or wobbling during a drag. UpdateView picks the form and can be called
 * again when the look may have changed. SetGray and SetPurple write the same data.IsAvailable
 * flag, so the later call wins, and a skeleton built afterwards takes its shade from it. Hints
 * start in ShowHint and end in StopHintAnimation, while a wobble starts in ReadyForMerge and ends
 * in StopMergeEffect, which also puts the body back.
 */
namespace CorvaneGame;

// The picture or figure, its grey and cut-off looks, and the hints shown during a drag.
public partial class UIPiece
{
    public static readonly Color UNPLACABLE_BUILDING_COLOR = new(1, 0.56f, 0.56f);
    /// <summary>
    /// Serves both as the ground of the placable hint and as the colour that StopHintAnimation
    /// restores.
    /// </summary>
    public static readonly Color PLACABLE_BOTTOM_COLOR_DEFAULT = new(1, 1, 0);
    public static readonly Color GRAY_COLOR = new(0.57f, 0.57f, 0.57f, 0.57f);
    public static readonly Color WHITE_COLOR = Color.White;

    private const string SkeletonHolder = "Piece_Skeleton";
    private const float WobbleDistance = 20;
    private const float WobbleSeconds = 0.3f;
    private const float MergeFadeSeconds = 0.1f;

    private static readonly Color UnplacableHint = Color.FromBytes(255, 52, 73);
    private static readonly Color MergedAway = Color.White.WithAlpha(0.15f);

    /// <summary>
    /// Moves uiImageParent, not the piece's own node, so the piece keeps its place on the board
    /// while it wobbles.
    /// </summary>
    private Tween? mergeTween;

    public enum Hint
    {
        None,
        Placable,
        Unplacable,
    }

    public Hint hintShowing { get; protected set; }

    /// <summary>Whether the piece wobbles towards a merge.</summary>
    public bool mergeReady { get; protected set; }

    /// <summary>The figure of a piece that is drawn as a skeleton.</summary>
    public Skeleton? skeletonGraphic { get; private set; }

    /// <summary>
    /// The body's resting place, which Spawn records after the template's parts are reset; each
    /// wobble starts from it and returns to it.
    /// </summary>
    protected Vector2 imageDefaultPos { get; private set; }

    public virtual void UpdateView()
    {
        var name = DrawingName();
        var skeleton = PieceManager.Instance.GetPieceSkeletonByObid(name);
        // Only the drawing is switched off, not the node, because the skeleton hangs under the
        // picture's node.
        uiPieceBase.uiImage.Enabled = uiPieceBase.uiHighlight.Enabled = skeleton is null;
        // A living figure is kept, so repeated calls don't stack a second holder on the piece.
        if (skeleton is null)
            ShowSprite(name);
        else if (!skeletonGraphic.IsAlive())
            ShowSkeleton(skeleton);
        PrefetchNextLevel();
    }

    /// <summary>A merge shows the next level at once, so its picture is decoded while this one stands on the board.</summary>
    private void PrefetchNextLevel()
    {
        var types = PieceTypesManager.Instance;
        // A piece at its top level, or one whose next row or sprite isn't found, simply prefetches
        // nothing.
        if (
            types.GetPieceTypeByObid(obid) is { } row
            && row.level < row.maxLevel
            && types.GetPieceTypeByLevel(row, row.level + 1) is { } next
            && Assets.Find<Sprite>(GetReallyObid(next.obid)) is { } sprite
        )
            sprite.Texture.Prefetch();
    }

    /// <summary>The look of a piece under light fog.</summary>
    public virtual void SetGray(bool isGray)
    {
        data.IsAvailable = !isGray;
        ShowGrayImage(isGray);
        ShadeSkeleton(isGray);
        if (isGray)
            CloseLootsTips();
        else
            OpenLootsTips();
    }

    /// <summary>The look of a piece whose cell is cut off from the island.</summary>
    public virtual void SetPurple(bool isPurple)
    {
        // Has to come before ActualUnlockPiece, which returns at once while the piece is
        // unavailable.
        data.IsAvailable = !isPurple;
        // On a cell whose area id contains "Island" the parts are not shaded when the piece is cut
        // off, but clearing the shade happens on any cell.
        if (!isPurple || AttachGrass is not { } cell || !cell.data.areaId.Contains("Island"))
            Shade(isPurple, uiPieceBase.uiDragableBase, uiPieceBase.uiNotDragableBase, uiPieceBase.uiImage.Node);

        if (isPurple)
            isActualUnlockPiece = false;
        else
            ActualUnlockPiece();
        ShadeSkeleton(isPurple);
    }

    public virtual void ShowPlacable() => ShowHint(Hint.Placable, PLACABLE_BOTTOM_COLOR_DEFAULT, WHITE_COLOR);

    public void ShowUnplacable() => ShowHint(Hint.Unplacable, UnplacableHint, UNPLACABLE_BUILDING_COLOR);

    public virtual void StopHintAnimation()
    {
        // Leaves mergeReady and the body's position alone; StopMergeEffect resets those before it
        // calls this.
        hintShowing = Hint.None;
        mergeTween?.Kill();
        uiPieceBase.uiHint.SetActive(false);
        uiPieceBase.uiHint.Color = PLACABLE_BOTTOM_COLOR_DEFAULT;
        uiPieceBase.uiImage.Color = WHITE_COLOR;
        StopHighlight();
    }

    public virtual void Highlight()
    {
        // A running clip could overwrite the picture during the highlight, so the animator stays
        // off until StopHighlight turns it on again.
        uiPieceBase.animate.Enabled = false;
        uiPieceBase.uiImage.SetActive(true);
        uiPieceBase.uiHighlight.SetActive(true);
    }

    public virtual void StopHighlight()
    {
        uiPieceBase.animate.Enabled = true;
        uiPieceBase.uiHighlight.SetActive(false);
        uiPieceBase.uiHighlight.Color = WHITE_COLOR;
    }

    /// <summary>Leans to and fro towards the point where the merge would happen.</summary>
    public void ReadyForMerge(Vector2 pos)
    {
        // Once the wobble runs, further calls are ignored, even with another point, until
        // StopMergeEffect clears the flag.
        if (mergeReady)
            return;
        mergeReady = true;
        mergeTween?.Kill();
        Highlight();
        ShowPlacable();

        var body = uiPieceBase.uiImageParent;
        // Normalizing a zero vector gives NaN, so a point on top of the body gets no lean.
        // Otherwise the lean is 20 long: a point (30, 40) away gives (0.6, 0.8) * 20 = (12, 16).
        var lean = Utils.IsVeryClose(pos, body.Position) ? Vector2.Zero : Vector2.Normalize(pos - body.Position) * WobbleDistance;
        mergeTween = body.LocalMoveTo(imageDefaultPos + lean, WobbleSeconds).Yoyo();
    }

    public virtual void StopMergeEffect()
    {
        mergeReady = false;
        mergeTween?.Kill();
        // Killing the tween leaves the body wherever the wobble had carried it.
        uiPieceBase.uiImageParent.LocalPosition = imageDefaultPos;
        StopHintAnimation();
    }

    /// <summary>Fades a piece that a merge consumes.</summary>
    public virtual void MergeAlphaEffect()
    {
        uiPieceBase.uiImage.ColorTo(MergedAway, MergeFadeSeconds).Delayed(MergeFadeSeconds);
        // The fade changes only the picture's colour, so a skeleton would stay fully visible; it
        // goes back to the pool at once instead.
        ReturnSkeleton();
    }

    /// <summary>Switches the grey material of some of the template's parts.</summary>
    protected static void Shade(bool isGray, params ReadOnlySpan<Node> parts)
    {
        // Each node passed in needs a UITileEffect of its own.
        foreach (var part in parts)
            part.Get<UITileEffect>().Gray = isGray;
    }

    /// <summary>The part of <see cref="SetGray"/> that only changes the picture.</summary>
    protected void ShowGrayImage(bool isGray)
    {
        // Changes neither data.IsAvailable nor the loot tips, so a kind that calls this alone has
        // to see to them itself.
        uiPieceBase.uiImage.Color = isGray ? GRAY_COLOR : WHITE_COLOR;
        Shade(isGray, uiPieceBase.uiImage.Node);
        if (isGray)
            EmptyAnimate();
    }

    protected void ShadeSkeleton(bool isGray)
    {
        // Does nothing while there is no figure; ShowSkeleton applies the shade when it builds
        // one.
        if (skeletonGraphic.IsAlive())
            skeletonGraphic.Material = isGray ? Materials.UIGray : null;
    }

    protected void ShowSprite(string spriteName) =>
        uiPieceBase.uiImage.Sprite = uiPieceBase.uiHighlight.Sprite = LoadSpriteSync(spriteName);

    /// <summary>A special obstacle dresses for the activity that is running.</summary>
    private string DrawingName()
    {
        // The name returned here is used for both the skeleton lookup and the sprite; outside an
        // activity a special obstacle falls back to the "_A" picture.
        if (dataType != Define.PieceType.OBSTACLE || data is not Obstacle { special: true })
            return obid;
        var activity = DataRush.Instance.newdatasave.mainActivitySave;
        return activity.isActivityIn ? $"{obid}_{activity.activityType}" : $"{obid}_A";
    }

    private void ShowSkeleton(PieceSkeletonConfig config)
    {
        var holder = EffectPool.Instance.PlayLoopEffect(
            SkeletonHolder,
            new Vector2(config.X, config.Y),
            uiPieceBase.uiImage.Node
        );
        holder.Scale = new Vector2(config.Scale);
        skeletonGraphic = holder.Get<Skeleton>("skeleton");
        skeletonGraphic.Data = LoadAssetSync<SkeletonData>(config.Skeleton);
        // The piece may have been greyed before its figure existed, so the shade is read from the
        // data.
        ShadeSkeleton(!data.IsAvailable);
    }

    private void ReturnSkeleton()
    {
        // The pool gets back the holder, which is the figure's parent, not the figure itself.
        // Clearing the field lets a later UpdateView build a new one.
        if (skeletonGraphic.IsAlive())
            EffectPool.Instance.PushLoopEffect(SkeletonHolder, skeletonGraphic.Node.Parent);
        skeletonGraphic = null;
    }

    private void ShowHint(Hint hint, Color ground, Color tint)
    {
        // A drag can ask for the same hint repeatedly; only a change of hint touches the colours.
        if (hintShowing == hint)
            return;
        hintShowing = hint;
        uiPieceBase.uiHint.SetActive(true);
        (uiPieceBase.uiHint.Color, uiPieceBase.uiImage.Color) = (ground, tint);
    }
}

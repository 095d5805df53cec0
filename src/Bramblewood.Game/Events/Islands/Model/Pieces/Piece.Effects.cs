namespace Bramblewood.Event;

// The piece's clips, and what hangs on it: the top-level glow, the worker, the arrow and the drag trail.
public partial class Piece
{
    /// <summary>The delay of an arrow that stays until it is hidden.</summary>
    public const float NoTimeLimit = -1;

    private const string TopLevelGlow = "eff_buidinghighest_glow_island";
    private const string Worker = "char_worker1";
    private const string DefaultTrail = "Event_building_droptrail";
    private const string ArrowSprite = "img_arrow_yellow";
    private const float ClearSeconds = 0.4f;
    private const float WorkerScale = 0.65f;
    private const float WorkerExitSeconds = 0.3f;
    private const float ArrowLift = 0.8f;
    private const float ArrowScale = 0.006f;
    private const float ArrowBob = 0.3f;
    private const float ArrowBobSeconds = 0.8f;
    private const float ArrowFade = 0.3f;
    private const float ArrowFadeSeconds = 0.2f;

    private Node? maxHightEffect;
    private Node? uiTrail;
    private string trailName = DefaultTrail;

    public Node? charWorker { get; private set; }
    public Node? arrow { get; private set; }

    public void NewAnimate(bool isFly) => PlayClip(isFly ? PieceClips.Appear : PieceClips.Upgrade);

    public virtual void ClickAnimate() => PlayClip(PieceClips.Click);

    /// <summary>The click on a piece that holds loot.</summary>
    public void LooksClickAnimate() => PlayClip(PieceClips.LootClick);

    /// <summary>The piece gathers itself and is gone.</summary>
    public void RemoveClickAnimate() => PlayClip(PieceClips.Remove);

    public void FastRemoveClickAnimate() => PlayClip(PieceClips.FastRemove);

    public void ClearAnimate(Callback? onComplete)
    {
        PlayClip(PieceClips.Clear);
        TimerManager.Instance.Add(ClearSeconds, _ => onComplete?.Invoke());
    }

    public void EmptyAnimate() => pieceBase.animate.Play(PieceClips.Empty);

    /// <summary>The glow of a piece at the top of its chain, under the piece.</summary>
    public virtual void ShowMaxHightEffect()
    {
        if (maxHightEffect.IsAlive())
            return;
        maxHightEffect = EffectPool.Instance.PlayLoopEffect(TopLevelGlow, Vector2.Zero, Node);
        maxHightEffect.SetAsFirstSibling();
    }

    public void HideMaxHightEffect()
    {
        if (maxHightEffect.IsAlive())
            maxHightEffect.Destroy();
        maxHightEffect = null;
    }

    public void ShowWorker(Vector2 startPos, Node? parent)
    {
        if (charWorker.IsAlive())
            return;
        charWorker = EffectPool.Instance.PlayLoopEffect(Worker, startPos, parent ?? Node);
        charWorker.Scale = new Vector2(WorkerScale);
        charWorker.Get<Animator>().Play("char_worker1_in");
    }

    public void HideWorker()
    {
        var leaving = charWorker;
        charWorker = null;
        if (!leaving.IsAlive())
            return;
        leaving.Get<Animator>().Play("char_worker1_out");
        TimerManager.Instance.Add(
            WorkerExitSeconds,
            _ =>
            {
                if (!leaving.IsAlive())
                    return;
                if (leaving.Find("char") is { } figure)
                    figure.Alpha = 1;
                EffectPool.Instance.PushLoopEffect(Worker, leaving);
            }
        );
    }

    /// <summary>Points at the piece; a positive delay hides the arrow again after that many seconds.</summary>
    public virtual void ShowArrowDelay(float delay)
    {
        if (arrow.IsAlive() || Land.gameUI is not { } canvas)
            return;

        var node = new Node("Arrow", canvas);
        var image = node.Add(new Image { Sprite = LoadLandSpriteSync(ArrowSprite), TakesInput = false });
        image.SetNativeSize();
        (node.LocalPosition, node.Scale) = (canvas.ToLocal(Node.Position) + new Vector2(0, ArrowLift), new Vector2(ArrowScale));
        node.Sorting = new(SortingLayer.UI1, LandWidget.WidgetOrder);
        node.LocalMoveTo(node.LocalPosition + new Vector2(0, ArrowBob), ArrowBobSeconds).Yoyo();
        arrow = node;
        HideArrowAfter(node, delay);
    }

    /// <summary>
    /// Hides an arrow after a positive delay; only that arrow, so that one hidden sooner and a lasting one shown in its place
    /// stays.
    /// </summary>
    protected void HideArrowAfter(Node shown, float delay)
    {
        if (delay > 0)
            TimerManager.Instance.Add(
                delay,
                _ =>
                {
                    if (arrow == shown)
                        HideArrowDelay();
                }
            );
    }

    public void HideArrowDelay()
    {
        var shown = arrow;
        arrow = null;
        if (!shown.IsAlive())
            return;
        shown
            .Get<Image>()
            .FadeTo(ArrowFade, ArrowFadeSeconds)
            .OnComplete(() =>
            {
                shown.KillTweens();
                shown.Destroy();
            });
    }

    /// <summary>The trail that follows the piece while it is dragged: the island's own, if it names one.</summary>
    public void ShowEffects()
    {
        if (uiTrail.IsAlive())
            return;
        trailName = GameManager.Instance.GetCurrentActivityModel()?.BuildingTrail is { Length: > 0 } own ? own : DefaultTrail;
        uiTrail = EffectPool.Instance.PlayLoopEffect(trailName, Vector2.Zero, Node);
        if (uiTrail.Find<Animator>() is { } animator)
            animator.Enabled = false;
    }

    public void HideEffects()
    {
        if (uiTrail.IsAlive())
            EffectPool.Instance.PushLoopEffect(trailName, uiTrail);
        uiTrail = null;
    }

    private void PlayClip(string clip) => pieceBase.animate.Play(clip);
}

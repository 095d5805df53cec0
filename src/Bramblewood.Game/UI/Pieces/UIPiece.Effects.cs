namespace CorvaneGame;

// The piece's clips, and what hangs on it: the drag trail, the worker, the top-level glow and the arrow.
public partial class UIPiece
{
    /// <summary>The delay of an arrow that stays until it is hidden.</summary>
    public const float NoTimeLimit = -1;

    private const string ArrowTemplate = "effects_UI_Arrowtip";
    private const string WorkerTemplate = "char_worker1";
    private const float ClearSeconds = 0.4f;
    private const float WorkerScale = 0.65f;
    private const float WorkerExitSeconds = 0.3f;
    private const float ArrowScale = 0.5f;
    private const float LowestArrow = 90;
    private const float HighestArrow = 170;

    private Node? uiTrail;
    private Node? maxHightEffect;
    private int arrowTimer = TimerManager.None;

    /// <summary>Whether the piece is still appearing.</summary>
    public bool isAnimationPlaying { get; protected set; }
    public Node? charWorker { get; private set; }
    public Node? arrow { get; private set; }
    public bool isShowArrow => arrow.IsAlive();

    /// <summary>Lifts the arrow's tip from the piece's foot to about its top.</summary>
    private Vector2 ArrowLift =>
        new(0, Math.Clamp(uiPieceBase.uiImage.Sprite?.Bounds.Max.Y ?? HighestArrow, LowestArrow, HighestArrow));

    public virtual void NewAnimate(bool isFly = false, Callback? cb = null)
    {
        isAnimationPlaying = true;
        uiPieceBase.uiImageParent.SetActive(true);
        PlayClip(
            isFly ? PieceClips.Appear : PieceClips.Upgrade,
            () =>
            {
                isAnimationPlaying = false;
                cb?.Invoke();
            }
        );
    }

    public virtual void ClickAnimate() => PlayClip(PieceClips.Click);

    /// <summary>The click on a piece that holds loot.</summary>
    public virtual void LooksClickAnimate() => PlayClip(PieceClips.LootClick);

    public virtual void RemoveClickAnimate() => PlayClip(PieceClips.Remove);

    public virtual void FastRemoveClickAnimate() => PlayClip(PieceClips.FastRemove);

    public virtual void EmptyAnimate() => PlayClip(PieceClips.Empty);

    /// <summary>The shovel digs the piece out.</summary>
    public virtual void ClearAnimate(Callback? onComplete = null)
    {
        PlayClip(PieceClips.Clear);
        TimerManager.Instance.Add(ClearSeconds, _ => onComplete?.Invoke());
    }

    public void ShowJumpAnim()
    {
        if (uiPieceBase.uiImage.IsRunning)
            PlayClip(PieceClips.Jump);
    }

    /// <summary>The trail of a dragged piece.</summary>
    public void ShowEffects() => Attach(ref uiTrail, EffectPool.STAR_FALL, Node);

    public void HideEffects()
    {
        EffectPool.Instance.PushLoopEffect(EffectPool.STAR_FALL, uiTrail);
        uiTrail = null;
    }

    public virtual void ShowWorker(Vector2 startPos = default, Node? parent = null)
    {
        if (charWorker.IsAlive())
            return;
        charWorker = EffectPool.Instance.PlayLoopEffect(WorkerTemplate, startPos, parent ?? Node);
        charWorker.Scale = new Vector2(WorkerScale);
        charWorker.Get<Animator>().Play("char_worker1_in");
    }

    public virtual void HideWorker()
    {
        var leaving = charWorker;
        charWorker = null;
        if (!leaving.IsAlive())
            return;
        leaving.Get<Animator>().Play("char_worker1_out");
        TimerManager.Instance.Add(WorkerExitSeconds, _ => ReturnWorker(leaving));
    }

    /// <summary>The glow of a piece at the top of its chain.</summary>
    public virtual void ShowMaxHightEffect() => Attach(ref maxHightEffect, "eff_buidinghighest_glow", Node);

    public virtual void HideMaxHightEffect() => Discard(ref maxHightEffect);

    /// <summary>Points at the piece whatever its kind thinks of that, and brings the camera to it.</summary>
    public virtual void ForceShowArrowDelay(float delay)
    {
        if (ShowArrowAt(ArrowLift, delay))
            Scene.CameraMoveToPiece(this);
    }

    public virtual void ShowArrowDelay(float delay) => ShowBaseDelay(delay);

    /// <summary>Points at the piece, without the conditions that its kind puts on <see cref="ShowArrowDelay"/>.</summary>
    public void ShowBaseDelay(float delay) => ShowArrowAt(ArrowLift, delay);

    public virtual void HideArrowDelay()
    {
        DeleteTimer(arrowTimer);
        if (arrow.IsAlive())
            PiecePool.Instance.PushPiece(ArrowTemplate, arrow);
        arrow = null;
    }

    /// <summary>Points at the piece and brings the camera to it.</summary>
    protected void PointOut(float delay)
    {
        ShowBaseDelay(delay);
        Scene.CameraMoveToPiece(this);
    }

    /// <summary>The light that plays round a precious piece.</summary>
    protected void AttachLight(ref Node? slot) => Attach(ref slot, $"eff_{obid}_light", uiPieceBase.uiImage.Node);

    /// <summary>Starts a looping effect under a parent, unless the slot holds one already.</summary>
    protected static void Attach(ref Node? slot, string effect, Node parent)
    {
        if (!slot.IsAlive())
            slot = EffectPool.Instance.PlayLoopEffect(effect, Vector2.Zero, parent);
    }

    protected static void Discard(ref Node? slot)
    {
        if (slot.IsAlive())
        {
            slot.SetActive(false);
            slot.Destroy();
        }
        slot = null;
    }

    /// <summary>Plays a clip and calls back at its end, unless the view has gone: its node may show another piece by then.</summary>
    protected void PlayClip(string clip, Callback? onEnd = null)
    {
        uiPieceBase.animate.Play(clip);
        if (onEnd is not null)
            Routines.After(uiPieceBase.animate.ClipLength(clip), () => onEnd()).EndWith(this);
    }

    /// <summary>Answers false when an arrow shows already.</summary>
    protected bool ShowArrowAt(Vector2 offset, float delay, float rotation = 0)
    {
        if (isShowArrow)
            return false;
        arrow = PiecePool.Instance.GeneratePiece(ArrowTemplate, Node.Position + offset, GameCanvas);
        (arrow.Rotation, arrow.Scale) = (rotation, new Vector2(ArrowScale));
        if (delay > 0)
            arrowTimer = AddTimer(delay, HideArrowDelay);
        return true;
    }

    private static void ReturnWorker(Node? worker) => EffectPool.Instance.PushLoopEffect(WorkerTemplate, worker);
}

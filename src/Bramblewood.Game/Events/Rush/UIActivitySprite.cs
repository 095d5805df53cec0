namespace CorvaneGame;

/// <summary>
/// A crown over a home-board piece that earned tokens, the rush's or the season's. A tap hands its tokens to its owner, who pays
/// them; a drag moves it, and its owner keeps where it was left, so that it comes back there after a restart.
/// </summary>
public sealed class UIActivitySprite : Component, IDragHandler
{
    public const string RushCrown = "effects_MergeContest_Crown";
    public const string SeasonCrown = "effects_Season_Crown";

    private const string Burst = "effects_magicspirit2_explode";
    private const float BurstSeconds = 3;

    private bool isMove;
    private Node? arrow;
    private Action<string, int, Vector2> cb = (_, _, _) => { };
    private Node crown = null!;

    public string obid { get; private set; } = "";
    public int spriteIndex { get; private set; }
    public string effectPrefab { get; private set; } = RushCrown;
    public bool isShowArrow => arrow.IsAlive();

    /// <param name="pos">Its place on the board's canvas.</param>
    /// <param name="cb">The owner's payment, told the piece, the sprite's index and where in the interface the tokens fly from.</param>
    public static UIActivitySprite Create(
        string obid,
        int spriteIndex,
        Vector2 pos,
        Action<string, int, Vector2> cb,
        string effectPrefab
    )
    {
        var crown = EffectPool.Instance.PlayLoopEffect(effectPrefab, pos, UIControl.Current.uiGameCanvas);
        var sprite = crown.Get<UIActivitySprite>("Hit");
        (sprite.crown, sprite.obid, sprite.cb, sprite.effectPrefab, sprite.spriteIndex, sprite.isMove) = (
            crown,
            obid,
            cb,
            effectPrefab,
            spriteIndex,
            false
        );
        sprite.Init();
        return sprite;
    }

    /// <summary>The crown's tap is its only one, whoever had it from the pool before.</summary>
    public void Init() => Node.Get<Button>().Clicked = OnClick;

    public void ShowArrow(float delay)
    {
        if (isShowArrow)
            return;

        arrow = UIControl.Current.ShowBoardArrow(crown.LocalPosition);
        if (delay > 0)
            Routines.After(delay, HideArrow).EndWith(this);
    }

    public void HideArrow()
    {
        if (arrow is not { } leaving || !leaving.IsAlive())
            return;
        arrow = null;
        UIControl.HideBoardArrow(leaving);
    }

    /// <summary>Gone at once, when its rush or season ends.</summary>
    public void Destroy()
    {
        HideArrow();
        crown.Destroy();
    }

    public void OnBeginDrag(PointerEvent pointer) => isMove = true;

    public void OnDrag(PointerEvent pointer)
    {
        isMove = true;
        crown.LocalPosition = pointer.LocalPoint(crown.Parent ?? crown);
        var (x, y) = (crown.LocalPosition.X, crown.LocalPosition.Y);
        if (effectPrefab == SeasonCrown)
            DataSeason.Instance.UpdateActivitySpritePos(spriteIndex, x, y, 0);
        else
            DataRush.Instance.UpdateActivitySpritePos(spriteIndex, x, y, 0);
    }

    public void OnEndDrag(PointerEvent pointer) => isMove = false;

    private void OnClick()
    {
        if (isMove)
            return;

        // Where it stood, before the pool takes it in.
        var (canvas, at) = (UIControl.Current.uiGameCanvas, crown.Position);
        EffectPool.Instance.PushLoopEffect(effectPrefab, crown);
        EffectPool.Instance.PlayEffect(Burst, canvas.ToLocal(at), canvas, isPool: true, BurstSeconds);
        cb(obid, spriteIndex, effectPrefab == SeasonCrown ? canvas.ToLocal(at) : UIControl.Current.GameToUiPosition(at));
    }
}

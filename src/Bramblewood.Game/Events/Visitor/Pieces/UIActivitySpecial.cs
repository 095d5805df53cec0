namespace CorvaneGame;

/// <summary>
/// One of the visitor's wares on the board. It steams a little, wears a check mark while a posted request asks for it, fades as it
/// is handed over, and can hop over to the visitor when the visit turns a page.
/// </summary>
public sealed class UIActivitySpecial : UIPiece
{
    private const string CheckEffect = "effect_checkTip";
    private const string SteamEffect = "Effect_Teapotarticle";

    /// <summary>Wares below this level are only on their way to what is asked for.</summary>
    private const int MarkedFromLevel = 3;

    private const float JumpSeconds = 0.5f;
    private const float JumpHeight = 200;

    private Node? checkTip;
    private Node? effect;

    private static MainActivitySave Visit => DataRush.Instance.newdatasave.mainActivitySave;

    public static UIActivitySpecial Create(Node? parent, ActivitySpecial data, Vector2 position, CreatePieceSource source)
    {
        var view = Spawn<UIActivitySpecial>(PlainTemplate, data, position);
        view.Announce();
        return view;
    }

    public override void Init()
    {
        base.Init();
        UpdateView();
        ShowCheckImage();
        effect ??= EffectPool.Instance.PlayLoopEffect(SteamEffect, Vector2.Zero, Node);
        Listen(EventDefine.CHECK_TIP_MAINACTIVITY, ShowCheckImage);
    }

    /// <summary>Shows the check mark while some request still to be delivered asks for this ware.</summary>
    public void ShowCheckImage()
    {
        if (data.level < MarkedFromLevel)
            return;

        var needed = Visit.Rules.Values.Any(rule => !rule.finish && rule.ruleObj.Needs.Exists(need => need.Uid == obid));
        if (needed && !checkTip.IsAlive())
        {
            checkTip = EffectPool.Instance.PlayLoopEffect(CheckEffect, Vector2.Zero, Node);
            Messenger.Broadcast(EventDefine.EVENT_CHECK_GET_TIP);
        }
        else if (!needed && checkTip.IsAlive())
        {
            EffectPool.Instance.PushLoopEffect(CheckEffect, checkTip);
            checkTip = null;
        }
    }

    public void RemoveCheck()
    {
        if (checkTip.IsAlive())
            EffectPool.Instance.PushLoopEffect(CheckEffect, checkTip);
        if (effect.IsAlive())
            EffectPool.Instance.PushLoopEffect(SteamEffect, effect);
        (checkTip, effect) = (null, null);
        StopListening();
    }

    public override void MergeAlphaEffect()
    {
        RemoveCheck();
        base.MergeAlphaEffect();
    }

    /// <summary>Hops along an arc to the visitor, and leaves the board as it lands.</summary>
    public void JumpTo(Vector2 target)
    {
        var from = Node.Position;
        var top = (from + target) / 2 + new Vector2(0, JumpHeight);
        Node.MoveAlong([from, top, target], JumpSeconds, PathShape.CatmullRom)
            .OnComplete(() => AttachGrass?.RemovePiece(destroy: true));
    }

    protected override void OnDisable()
    {
        RemoveCheck();
        base.OnDisable();
    }
}

namespace Bramblewood.Event;

/// <summary>A kind whose precious pieces carry a looping light on open ground: the wildcard at its top, rich currency.</summary>
public abstract class GlowingPiece : Piece
{
    public Node? lightEffect { get; private set; }

    /// <summary>The light's effect, and its scale when not the effect's own; none for a piece that does not glow.</summary>
    protected abstract (string Effect, float? Scale)? Light { get; }

    public override void Init()
    {
        base.Init();
        UpdateView();
        ShowLightEffect();
    }

    public override void FogUnLock(bool actualUnlock, bool isFly)
    {
        base.FogUnLock(actualUnlock, isFly);
        ShowLightEffect();
    }

    public override void ResetPiece()
    {
        HideLightEffect();
        base.ResetPiece();
    }

    /// <summary>Lights the piece once, on a tile clear of fog and within reach.</summary>
    public void ShowLightEffect()
    {
        if (!IsOnOpenTile || lightEffect.IsAlive() || Light is not var (effect, scale))
            return;
        lightEffect = EffectPool.Instance.PlayLoopEffect(effect, Vector2.Zero, pieceBase.normal.Node);
        if (scale is { } size)
            lightEffect.Scale = new Vector2(size);
    }

    /// <summary>Puts the light out; it is not kept for another piece.</summary>
    public void HideLightEffect()
    {
        if (lightEffect.IsAlive())
            lightEffect.Destroy();
        lightEffect = null;
    }
}

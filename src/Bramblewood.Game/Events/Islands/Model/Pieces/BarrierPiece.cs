namespace Bramblewood.Event;

/// <summary>A fixed blocker on an event island. Cut off, only its picture greys; its plates keep their colours.</summary>
public partial class BarrierPiece : Piece
{
    public new const string PoolKey = "BarrierPiece";

    public static new BarrierPiece? Create(Node parent, PieceData data, Vector2 pos) =>
        Create<BarrierPiece>(PoolKey, parent, data, pos);

    public override void Init()
    {
        base.Init();
        UpdateView();
    }

    /// <summary>Announces nothing when it comes back within reach.</summary>
    public override void SetPurple(bool isPurple)
    {
        data.IsAvailable = !isPurple;
        Shade(isPurple, pieceBase.normal);
    }
}

/// <summary>The wildcard booster. At its top level on open ground it carries a light, and it counts in the collection book once usable.</summary>
public partial class BoostCRPiece : GlowingPiece
{
    public static new BoostCRPiece? Create(Node parent, PieceData data, Vector2 pos) =>
        Create<BoostCRPiece>(PoolKey, parent, data, pos);

    protected override (string Effect, float? Scale)? Light =>
        AttachTileData is { FogStatus: 0 } && data.IsMaxLevel() ? ($"Event_{obid}_light", null) : null;

    /// <summary>Cut off, it loses its light, which only its fog's lifting brings back.</summary>
    public override void SetPurple(bool isPurple)
    {
        base.SetPurple(isPurple);
        if (isPurple)
            HideLightEffect();
    }

    /// <summary>The collection book counts a home booster of the same level.</summary>
    public override void ActualUnlockPiece() =>
        Messenger.Broadcast(
            EventDefine.ACTUAL_UNLOCK_PIECE,
            (MergeObject)new BoostCR(PieceManager.Instance.GetPieceInfo(obid).level)
        );
}

namespace Bramblewood.Event;

/// <summary>A currency lying on an event island. It merges as any piece does, and from level 2 a tap collects it.</summary>
public partial class CurrencyPiece : GlowingPiece
{
    public new const string PoolKey = "CurrencyPiece";

    private const int CannotCollectTip = 4;
    private const float IslandGlowScale = 0.015f;

    /// <summary>From which level a currency's pieces glow, and at what scale; none keeps the effect's own.</summary>
    private static readonly Dictionary<int, (int FromLevel, float? Scale)> Glows = new()
    {
        [700] = (5, null),
        [710] = (5, IslandGlowScale),
        [720] = (6, IslandGlowScale),
    };

    public static new CurrencyPiece? Create(Node parent, PieceData data, Vector2 pos) =>
        Create<CurrencyPiece>(PoolKey, parent, data, pos);

    /// <summary>Rich currency glows from its category's level; the scale is the island's, for an effect drawn at the home board's.</summary>
    protected override (string Effect, float? Scale)? Light =>
        data.pieceType is { } type && Glows.TryGetValue(type.categoryId, out var glow) && type.level >= glow.FromLevel
            ? ($"eff_{obid}_light", glow.Scale / ArtScale)
            : null;

    /// <summary>Only the picture greys; a glow goes, and comes back only when the fog is next lifted.</summary>
    public override void SetPurple(bool isPurple)
    {
        data.IsAvailable = !isPurple;
        Shade(isPurple, pieceBase.normal);
        if (isPurple)
            HideLightEffect();
        else
            ActualUnlockPiece();
    }

    /// <summary>The collection book counts the home piece of the same currency and level.</summary>
    public override void ActualUnlockPiece()
    {
        var info = PieceManager.Instance.GetPieceInfo(obid);
        Messenger.Broadcast(EventDefine.ACTUAL_UNLOCK_PIECE, (MergeObject)new Currency(info.currencyType, info.level));
    }

    public override void OpenUI() => Collect(this, mustBeRipe: true);

    /// <summary>Pays a piece and takes it off the land; a currency of level 1 is not ripe yet.</summary>
    internal static void Collect(Piece piece, bool mustBeRipe)
    {
        if (mustBeRipe && piece.data.level <= 1)
        {
            GameManager.Instance.ShowTip(CannotCollectTip);
            return;
        }
        Land.UpdateSpawnResourcesRewards(piece.obid, piece.Node.Position);
        piece.LeaveBoardNow();
        KeepBoardAwake();
    }
}

/// <summary>Event energy lying on an event island, under a twinkle of stars; a tap collects the plain kind.</summary>
public partial class EnergyPiece : Piece
{
    private const string Stars = "Event_building_star";
    private const int CollectedType = 1;

    public Node? eventBuildingStar { get; private set; }

    public static new EnergyPiece? Create(Node parent, PieceData data, Vector2 pos) =>
        Create<EnergyPiece>(PoolKey, parent, data, pos);

    public override void Init()
    {
        base.Init();
        pieceBase.animate.Play(PieceClips.Ripe);
        if (eventBuildingStar.IsAlive())
            return;
        eventBuildingStar = EffectPool.Instance.PlayLoopEffect(Stars, Vector2.Zero, Node);
        eventBuildingStar.SetAsFirstSibling();
    }

    public override void OpenUI()
    {
        base.OpenUI();
        if (data.pieceType?.typeId == CollectedType)
            CurrencyPiece.Collect(this, mustBeRipe: false);
    }

    public override void ResetPiece()
    {
        base.ResetPiece();
        EffectPool.Instance.PushLoopEffect(Stars, eventBuildingStar);
        eventBuildingStar = null;
    }
}

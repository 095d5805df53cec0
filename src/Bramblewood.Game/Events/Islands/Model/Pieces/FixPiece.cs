namespace Bramblewood.Event;

/// <summary>
/// A piece of a ruined landmark, lying on a restored island. It announces itself when tapped, and as soon as it can be reached,
/// so that the fix point that needs it counts it and flies it home; a piece that cannot be reached points to the way there.
/// </summary>
public sealed class FixPiece : Piece
{
    public static new FixPiece? Create(Node parent, PieceData data, Vector2 pos) => Create<FixPiece>(PoolKey, parent, data, pos);

    public override void Init()
    {
        base.Init();
        UpdateView();
    }

    /// <summary>A fix piece lies without a plate.</summary>
    public override void UpdateView()
    {
        base.UpdateView();
        pieceBase.dragable.SetActive(false);
        pieceBase.notDragable.SetActive(false);
    }

    public override void SetGray(bool isGray)
    {
        base.SetGray(isGray);
        pieceBase.baseNode.SetActive(!isGray);
    }

    /// <summary>Cut off, it sways as a thing to come back for; reached, it announces itself at once.</summary>
    public override void SetPurple(bool isPurple)
    {
        data.IsAvailable = !isPurple;
        Shade(isPurple, pieceBase.dragable, pieceBase.notDragable, pieceBase.normal);
        if (isPurple)
        {
            pieceBase.animate.Play(PieceClips.Ripe);
            return;
        }

        pieceBase.animate.Play(PieceClips.Empty);
        ActualUnlockPiece();
        if (!DataRush.Instance.GetOpenAnimationEnd() && AttachTileData is { IsLocked: false })
            DataRush.Instance.SetOpenAnimationEnd(true);
    }

    public override void ActualUnlockPiece()
    {
        base.ActualUnlockPiece();
        Announce();
    }

    /// <summary>A fix piece is handled, not clicked.</summary>
    public override void ClickAnimate() { }

    public override void OpenUI()
    {
        HideArrowDelay();
        base.OpenUI();
        if (AttachTileData is not { } tile)
            return;

        if (tile.IsAvailable)
        {
            if (tile.IsLocked)
                return;
            if (!DataRush.Instance.GetOpenAnimationEnd())
                DataRush.Instance.SetOpenAnimationEnd(true);
            Announce();
        }
        else if (NearestWayIn(tile)?.Piece is { } opener)
            Land.CameraMoveToPiece(opener, () => opener.ShowArrowDelay(NoTimeLimit));
    }

    private void Announce()
    {
        DataOutland.Instance.AddGuideList(obid);
        Messenger.Broadcast(EventDefine.FIX_PIECE_UNLOCKED, obid);
    }

    /// <summary>The obstacle or trade point nearest to a cut-off tile that stands open; of equally near ones the later.</summary>
    private static TileData? NearestWayIn(TileData from)
    {
        TileData? nearest = null;
        var best = float.MaxValue;
        foreach (var tile in Land.tileDataList)
        {
            if (tile is not { isGrass: true, FogStatus: 0, IsAvailable: true, Piece: ObstaclePiece or ExchangePiece })
                continue;

            var distance = Vector2.Distance(new(tile.int3Pos.X, tile.int3Pos.Y), new(from.int3Pos.X, from.int3Pos.Y));
            if (distance <= best)
                (nearest, best) = (tile, distance);
        }
        return nearest;
    }
}

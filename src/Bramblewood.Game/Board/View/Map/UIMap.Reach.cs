namespace CorvaneGame;

// Cells that come out of the fog stay cut off until a path of passable cells joins them to the open island.
public sealed partial class UIMap
{
    /// <summary>The middle of the starting meadow, which is never cut off.</summary>
    private static readonly (int X, int Y) HomeCell = (23, 26);

    private static DataMapFull CutOff => DataMapFull.Instance;

    /// <summary>Whether a cell is known to be joined to the open island.</summary>
    public static bool Check(UIGrass grass) => !CutOff.TileIsExist(grass.Index);

    /// <summary>Whether a path may lead over a cell.</summary>
    public static bool IsDaoDa(UIGrass grass) => !grass.data.IsFogged && grass.AttachPiece is null or { data.isDragable: true };

    /// <summary>Tests every cut-off cell again.</summary>
    public IEnumerator<Wait> CalTileAvailable()
    {
        yield return Wait.NextFrame;
        var anyLeft = false;
        foreach (var index in CutOff.GetTileDataList().Keys.Where(IsCellIndex).ToList())
        {
            var cell = cells[index];
            var isConnected = IsConnected(cell);
            SetCutOff(cell, !isConnected);
            anyLeft |= !isConnected;
            if (isConnected && cell.AttachPiece is { IsWithinReach: true } piece)
                Messenger.Broadcast(EventDefine.MAP_RESOURCE_DATA_EXCHANGE_02, piece);
        }
        if (!anyLeft)
            CutOff.ClearAllTile();
        AnnounceRedWorkers();
    }

    /// <summary>Tests one cell and, if it is joined, its cut-off neighbours in turn, so that the colour spreads outward.</summary>
    public IEnumerator<Wait> CalTileAvailableSingle(UIGrass grass)
    {
        yield return Wait.NextFrame;
        if (IsConnected(grass))
        {
            var freed = grass.AttachPiece is { } piece && piece.IsBigSize() ? FourCellsAt(AnchorOf(piece)) : [grass];
            freed.ForEach(cell => SetCutOff(cell, false));
            foreach (var neighbour in freed.SelectMany(GetNeibourhood).Where(cell => !cell.IsAvailable && !cell.data.IsFogged))
            {
                yield return Wait.NextFrame;
                Run(CalTileAvailableSingle(neighbour));
            }
        }
        else
            SetCutOff(grass, true);
        AnnounceRedWorkers();
    }

    /// <summary>Opens the way over a cell whose obstacle is gone.</summary>
    public void CalObstacleaAvailable(UIGrass grass)
    {
        CutOff.RemoveTileByGrassIndex(grass.Index);
        Run(CalTileAvailableSingle(grass));
    }

    private static void SetCutOff(UIGrass cell, bool isCutOff)
    {
        if (isCutOff)
            CutOff.AddTileByGrassIndex(cell.Index);
        else
            CutOff.RemoveTileByGrassIndex(cell.Index);
        cell.SetPurple(isCutOff);
    }

    private bool IsCellIndex(int index) => index >= 0 && index < cells.Count;

    /// <summary>What stands on the cell itself does not matter.</summary>
    private bool IsConnected(UIGrass start)
    {
        HashSet<UIGrass> closeList = [start];
        Queue<UIGrass> openList = new([start]);
        while (openList.TryDequeue(out var cell))
        {
            if (Check(cell) || (cell.x, cell.y) == HomeCell)
                return true;

            foreach (var neighbour in GetNeibourhood(cell).Where(IsDaoDa).Where(closeList.Add))
                openList.Enqueue(neighbour);
        }
        return false;
    }

    private void RetestCutOffCells() => Run(CalTileAvailable(), nameof(CalTileAvailable));

    private void AnnounceRedWorkers() => Messenger.Broadcast(EventDefine.RED_WORKER_FINISHED_TIP, GetAllBoostWR5Pieces());
}

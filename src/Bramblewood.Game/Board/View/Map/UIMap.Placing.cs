namespace CorvaneGame;

// Finds empty cells and moves pieces between cells.
public sealed partial class UIMap
{
    private const int SmallGroup = 6;

    private readonly HashSet<UIGrass> searchVisited = [];
    private readonly Stack<UIGrass> searchPending = new();
    private readonly List<UIGrass> searchAround = [];

    public bool IsEmptyGrass(int tileIndex) => GetGrassByTile(Map.tiles[tileIndex]) is { IsEmpty: true };

    /// <summary>In the map's order, row by row.</summary>
    public List<UIGrass> FindAllEmptyGrass() => [.. cells.Where(cell => cell.IsEmpty).OrderBy(GetTileIndexByGrass)];

    public int GetEmptyGrassCount() => cells.Count(cell => cell.IsEmpty);

    /// <summary>Of equally near cells the front one comes first, where nothing hides it.</summary>
    protected override IEnumerable<UIGrass> EmptyCells() => cells.Where(cell => cell.IsEmpty).Reverse();

    protected override Vector2 PiecePositionOf(UIGrass cell) => cell.PiecePosition;

    /// <summary>The empty cells for new pieces of an id, beginning beside the group of their kind that they help most.</summary>
    public List<UIGrass> FindEmptyGrass(UIGrass grass, string obid, int count = 1)
    {
        List<List<UIGrass>> groups = [];
        foreach (var cell in GetAllVisibleGrassesByObid(obid, grass).Where(cell => cell.AttachPiece is not null))
        {
            if (!groups.Exists(group => group.Contains(cell)))
                groups.Add(GetSameNeibourhood(cell, IsMerge: false));
        }

        var best = groups is [var only] ? only : [grass];
        foreach (var group in groups)
        {
            if (
                group.Count >= best.Count
                && (group.Count + count is 10 or 15 || group.Count < SmallGroup || best.Count is 5 or 10 or 15)
            )
                best = group;
        }
        return FindEmptyGrassNear(best.MinBy(cell => BoardCells<UIGrass, UIPiece>.SquaredDistance(cell, grass)) ?? grass);
    }

    public UIGrass? GetGrassWithMinDis(Vector2 startPos, Func<UIGrass, bool>? isFit = null) =>
        Enumerable
            .Reverse(FindAllEmptyGrass())
            .Where(cell => isFit?.Invoke(cell) ?? true)
            .MinBy(cell => Vector2.DistanceSquared(cell.Node.Position, startPos));

    /// <summary>A piece that has nowhere to go is sent to the reward ship.</summary>
    protected override void NoRoomToPush(UIPiece piece, UIGrass cell)
    {
        UIShipLogic.Launch(new() { [piece.obid] = 1 });
        cell.RemovePiece(destroy: true);
    }

    /// <summary>Lets a piece jump to another cell, which is reserved for it until it lands.</summary>
    public void PieceJumpToGrass(UIPiece piece, UIGrass start, UIGrass end, Callback? cb = null)
    {
        end.Locked = true;
        PieceJumpToGrassAnimation(
            piece,
            start,
            end,
            () =>
            {
                end.Locked = false;
                UpdatePiecePlace(end, piece);
                DataMap.Instance.UpdatePieces(piece);
                cb?.Invoke();
            }
        );
    }

    /// <summary>Only the view jumps.</summary>
    public void PieceJumpToGrassAnimation(UIPiece piece, UIGrass start, UIGrass end, Callback? cb = null)
    {
        piece.SetPosition(start.Node.Position);
        piece.JumpTo(
            start,
            end,
            () =>
            {
                piece.SetPosition(end.PiecePosition);
                cb?.Invoke();
            }
        );
    }

    /// <summary>Makes as many of the pieces as there are empty cells, around a cell or else the middle of the view.</summary>
    public void LootPieces(UIGrass? start, IEnumerable<string> obids)
    {
        if ((start ?? GetGrassWithMinDis(gameCamera.Node.Position)) is not { } source)
            return;

        foreach (var (obid, cell) in obids.Zip(FindEmptyGrassNear(source)))
        {
            PieceManager.Instance.CreatePieceById(obid, cell.tile, source);
            source.Locked = false;
        }
    }

    public static void CreatePieceByFireFly(string obid, UIGrass grass, CreatePieceSource createPieceSource)
    {
        grass.Locked = false;
        PieceManager.Instance.CreatePieceById(obid, grass.tile, null, createPieceSource)?.FogUnLock(actualUnlock: false);
    }

    public static void RandomCreatePiece(string obid, int count = 1) =>
        GameManager.Instance.LooksDrop(Vector2.Zero, new() { [obid] = count }, CreatePieceSource.Normal);

    public void CreateFourGrassPiece(string obid, int level)
    {
        if (FindAllEmptyGrass().Find(HasRoomForFour) is { } anchor)
            PieceManager.Instance.FixCreatePieceById(obid, anchor.tile, anchor, level, isBase: false);

        bool HasRoomForFour(UIGrass cell) =>
            FourCellsAt(cell).Count(covered => covered.AttachPiece is null) == BaseObject.BigSize;
    }

    /// <summary>
    /// Whether a cell's piece has a neighbour of its id that the search for its group would look at: where it has none, its group
    /// is the cell alone, or nothing.
    /// </summary>
    public bool HasSameNeighbour(UIGrass grass)
    {
        if (grass.AttachPiece is not { data.IsAvailable: true } piece)
            return false;
        var around = searchAround;
        around.Clear();
        AddNeighbours(grass, around);
        foreach (var neighbour in around)
        {
            if (neighbour != grass && neighbour.IsOpen && neighbour.AttachPiece?.obid == piece.obid)
                return true;
        }
        return false;
    }

    /// <summary>The cells that join on to a cell and hold pieces of the same id as it does.</summary>
    /// <param name="IsMerge">Buildings still under construction are left out, and join nothing.</param>
    public List<UIGrass> GetSameNeibourhood(UIGrass grass, bool IsMerge)
    {
        // The idle player's hint looks for the group of every piece in view, so the search keeps its sets from one to the next.
        List<UIGrass> region = [];
        var (visited, pending, around) = (searchVisited, searchPending, searchAround);
        visited.Clear();
        pending.Clear();
        visited.Add(grass);
        pending.Push(grass);
        while (pending.TryPop(out var cell) && cell.AttachPiece is { data.IsAvailable: true } piece)
        {
            if (IsMerge && piece.data is Building { isBuildingActive: false })
                continue;

            region.Add(cell);
            around.Clear();
            AddNeighbours(cell, around);
            foreach (var neighbour in around)
            {
                if (neighbour.IsOpen && neighbour.AttachPiece?.obid == piece.obid && visited.Add(neighbour))
                    pending.Push(neighbour);
            }
        }
        return region;
    }
}

namespace Bramblewood;

// Rewards that arrive as pieces. Whatever does not fit is handed back to the caller, who keeps it.
public partial class GameManager
{
    private const int BoardFullTip = 7;
    private const int MergeTip = 13;
    private const float LandUnlockSeconds = 0.9f;

    /// <summary>Drops loot on the free cells nearest to a cell or a position, and answers what did not fit.</summary>
    /// <param name="start">The cell that the pieces jump from; null for the free cell nearest to <paramref name="position"/>.</param>
    /// <param name="loots">The pieces and their counts. It is not changed.</param>
    /// <param name="source">What brings them.</param>
    /// <param name="delay">Seconds until they appear; their cells are reserved meanwhile.</param>
    /// <param name="position">On the screen, or in the world for a ship; zero for the middle of the screen.</param>
    public Loot LooksDrop(UIGrass? start, Loot loots, CreatePieceSource source, float delay = 0, Vector2 position = default)
    {
        var board = UIControl.Board;
        var room = board.GetEmptyGrassCount();
        start ??= board.GetGrassWithMinDis(DropPoint(UIControl.Current.gameCamera, position, source));
        if (room == 0 || start is null)
        {
            ShowTip(BoardFullTip);
            return loots;
        }

        var (fitting, leftOver) = loots.Split(room);
        List<(string Obid, UIGrass Cell)> reserved = [];
        foreach (var obid in fitting.OrderBy(obid => obid.FirstOrDefault()))
        {
            if (board.FindEmptyGrass(start, obid).FirstOrDefault() is not { } cell)
                leftOver.Gain(obid);
            else if (delay <= 0)
                DealPieceGen(cell, obid, start, source, position);
            else
            {
                cell.Locked = true;
                reserved.Add((obid, cell));
            }
        }

        if (reserved.Count > 0)
            DropLater(reserved, start, source, delay);
        return leftOver;
    }

    public Loot LooksDrop(Vector2 position, Loot loots, CreatePieceSource source, float delay = 0) =>
        LooksDrop(null, loots, source, delay, position);

    /// <summary>The same on an event island.</summary>
    public Loot LandLooksDrop(
        Event.TileData? start,
        Loot loots,
        CreatePieceSource source,
        float delay = 0,
        Vector2 position = default
    )
    {
        var lands = LandManager.Instance;
        var room = lands.FindAllEmptyTileData().Count;
        if (room == 0)
            ShowTip(BoardFullTip);
        if (room == 0 || lands.currentLand is not { } land)
            return loots;

        // With room on the land, an empty tile is nearest to any point.
        start ??= land.GetTileDataWithMinDis(DropPoint(land.GameCamera, position, CreatePieceSource.Normal));
        if (start is null)
            return loots;

        var (fitting, leftOver) = loots.Split(room);
        var tiles = lands.FindEmptyTileData(start, fitting.Count);
        tiles.ForEach(tile => tile.IsLocked = true);
        if (delay > 0)
            TimerManager.Instance.Add(delay, _ => Drop());
        else
            Drop();
        GuideManager.Instance.StartUpdateTimer();
        return leftOver;

        void Drop()
        {
            foreach (var (obid, tile) in fitting.Zip(tiles))
                lands.CreatePieceById(obid, tile, start, source)?.FogUnLock(true, true);
            TimerManager.Instance.Add(LandUnlockSeconds, _ => tiles.ForEach(tile => tile.IsLocked = false));
        }
    }

    /// <summary>Drops loot, and puts what does not fit on a reward ship.</summary>
    public void DropOrShip(Loot loots, CreatePieceSource source, UIGrass? start = null) =>
        UIShipLogic.Launch(LooksDrop(start, loots, source));

    /// <summary>A crop's seed or plant, by the weights of the player's level.</summary>
    public string? GetPlant() => PickHeaviestFirst(PieceManager.Instance.plantLootWeight);

    /// <summary>A crop's produce, by the weights of the player's level.</summary>
    public string? GetResource() => PickHeaviestFirst(PieceManager.Instance.resourceLootWeight);

    /// <summary>Shows a row of the tips table.</summary>
    public void ShowTip(int id)
    {
        if (TipsManager.Instance.GetTipsObject(id) is not { } row)
            return;

        var text = string.IsNullOrEmpty(row.LocalizationID) ? row.Tips : GetTranslation(row.LocalizationID);
        if (id == MergeTip)
            TipsManager.Instance.ShowMergeTip(text);
        else
            ShowTip(text);
    }

    internal static string? Pick(IEnumerable<KeyValuePair<string, int>> weights) =>
        RandomUtils.RandBound(
            string.Join(',', weights.Select(entry => entry.Key)),
            string.Join(',', weights.Select(entry => entry.Value)),
            ','
        );

    private static string? PickHeaviestFirst(OrderedDictionary<string, int> weights) =>
        Pick([.. weights.OrderByDescending(entry => entry.Value)]);

    private static Vector2 DropPoint(Camera camera, Vector2 position, CreatePieceSource source) =>
        position == Vector2.Zero ? camera.Node.Position
        : source == CreatePieceSource.OpenShip ? position
        : camera.ScreenToWorld(position);

    private static void DealPieceGen(
        UIGrass cell,
        string obid,
        UIGrass start,
        CreatePieceSource source,
        Vector2 position = default
    )
    {
        var isFromShip = source == CreatePieceSource.OpenShip;
        var piece = PieceManager.Instance.CreatePieceById(obid, cell.tile, isFromShip ? null : start, source);
        piece?.FogUnLock(actualUnlock: true, isFly: true);
        if (!isFromShip)
            start.Locked = false;
        else if (piece is null)
            Log.Error($"创建Piece失败{obid}");
        else
            piece.FlyIn(position, cell);
    }

    // The caller has already given the loot up, so a pause, which may be a quit, does not wait for the timer.
    private static void DropLater(
        List<(string Obid, UIGrass Cell)> reserved,
        UIGrass start,
        CreatePieceSource source,
        float delay
    )
    {
        TimerManager.Instance.Add(delay, _ => Drop());
        UIControl.Board.Leaving += Drop;

        void Drop()
        {
            if (!start.IsAlive() || reserved.Count == 0)
                return;

            UIControl.Board.Leaving -= Drop;
            foreach (var (obid, cell) in reserved)
            {
                cell.Locked = false;
                DealPieceGen(cell, obid, start, source);
            }
            reserved.Clear();
            DataMap.Instance.Flush();
        }
    }
}

namespace CorvaneGame;

/// <summary>The home island's board: its cells, the pieces on them, and what the player can do with them.</summary>
public sealed partial class UIMap : MergeBoard<UIGrass, UIPiece>
{
    private const string RetiredArea = "Fog 33_1";
    private const float EventSpriteDelay = 0.3f;

    /// <summary>The corners of the rectangle that the camera's middle stays in.</summary>
    public static readonly Vector2 MIN = new(-2000, -1400),
        MAX = new(1800, 1600);

    /// <summary>Paces the flight of a piece from a reward ship.</summary>
    public static readonly Curve animCurve = Curve.Through((0, 0), (0.5f, 0.42f), (1, 1));

    private readonly List<UIGrass> cells = [];
    private readonly Dictionary<(int X, int Y), UIGrass> mapGrassList = [];
    private TerrainView? terrain;

    /// <summary>Raised before the board stops, for a pause or for good, so that whatever is pending can still land on it.</summary>
    public event Action? Leaving;

    /// <summary>Back to front. The save knows a cell by its place here, so a change to the map moves saved pieces.</summary>
    public IReadOnlyList<UIGrass> grassList => cells;

    /// <summary>The build has ended and the player can touch the board.</summary>
    public bool IsLive { get; private set; }

    public override Camera gameCamera => UIControl.Current.gameCamera;
    public Node Ground => field ??= Node.Get("Ground");
    public Node mapParent => field ??= Ground.Get("Tilt/Cells");

    private static MapManager Map => MapManager.Instance;
    private static GuideManager Guide => GuideManager.Instance;
    private UIGame Scene => field ??= Node.Get<UIGame>();

    public static void PreLoadUiResource() => UICharacter.PreLoadCharacterPieces();

    public void SetSnow(Area island, bool isSnowy) =>
        terrain?.SetSnow(island.grassList.Select(tile => (tile.x, tile.y)), isSnowy);

    /// <summary>Glides the camera to a point at an even pace and remembers it as the player's view.</summary>
    public IEnumerator<Wait> PlayCameraMoving(Vector2 pos, float duration, Action? callback = null)
    {
        yield return Wait.NextFrame;
        var camera = gameCamera.Node;
        var from = camera.Position;
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta)
        {
            camera.Position = Vector2.Lerp(from, pos, elapsed / duration);
            yield return Wait.NextFrame;
        }
        camera.Position = pos;
        DataUser.Instance.SetGameCameraPos(pos);
        callback?.Invoke();
    }

    protected override void OnAwake()
    {
        Run(OnMapDataInit(), nameof(OnMapDataInit));
        // Part of the build: the figures of the pieces about to stand, and the reward ships' panels.
        Listen(EventDefine.SWAP_LAND, () => LoadingFailure.Survives(PreLoadUiResource));
        Listen(EventDefine.SWAP_LAND, () => LoadingFailure.Survives(CreateShips));
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            Leaving?.Invoke();
    }

    protected override void OnApplicationQuit() => Leaving?.Invoke();

    protected override void OnDestroy()
    {
        UICharacter.ReleaseCharacters();
        StopListeningToFingers();
    }

    private static void CreateShips()
    {
        foreach (var ship in DataShip.Instance.GetShipList().ToList())
            UIShipLogic.Create(ship.shipIndex);
        Routines.After(
            EventSpriteDelay,
            () =>
            {
                RushManager.Instance.RefreshRushActivitySpriteList();
                SeasonManager.Instance.RefreshRushActivitySpriteList();
            }
        );
    }

    /// <summary>
    /// Builds the board from the map and the save, a step or two a frame. A step that fails stops the build, and the player is told.
    /// </summary>
    private IEnumerator<Wait> OnMapDataInit()
    {
        var build = LoadingFailure.Build(
            (nameof(CheckTaskComplete), CheckTaskComplete),
            (nameof(CreateGameMap), CreateGameMap),
            (nameof(CreateFogs), CreateFogs),
            (nameof(LoadUserData), LoadUserData),
            (nameof(CalTileAvailable), CalTileAvailable),
            (nameof(CheckCharacters), CheckCharacters),
            (nameof(GoLive), GoLive)
        );
        while (build.MoveNext())
            yield return build.Current;

        if (!LoadingFailure.HasFailed)
            SendBaseDataEvent();
    }

    private static IEnumerator<Wait> CheckTaskComplete()
    {
        if (!UIManager.Instance.IsExistUI(ModuleEnum.UITaskCompletedLogic))
            Messenger.Broadcast(EventDefine.CHECK_TASK_COMPLETE);
        yield return Wait.NextFrame;
    }

    private IEnumerator<Wait> CreateGameMap()
    {
        foreach (var tile in Map.tiles.OrderBy(tile => tile.x + tile.y).ThenByDescending(tile => tile.y))
        {
            if (tile.grass is not { } ground)
                continue;

            var cell = UIGrass.Create(this, tile, ground, cells.Count);
            cells.Add(cell);
            mapGrassList.Add((tile.x, tile.y), cell);
        }
        terrain = TerrainView.Create(
            Ground,
            mapGrassList.ToDictionary(entry => entry.Key, entry => (Define.GrassType)entry.Value.data.color)
        );
        foreach (var cell in cells)
            cell.ShowGrassIndex(cell.Index);
        yield return Wait.NextFrame;
    }

    /// <summary>Opens the board to the player, lets the start's writes reach the disk, and tells the title screen.</summary>
    private IEnumerator<Wait> GoLive()
    {
        gameCamera.Size = DataUser.Instance.GetGameCameraSize();
        InitTouch();
        IsLive = true;
        // The cook's setting may have come while the board was still being built, which waits for it to stand.
        CreateFoodiniFog();
        Messenger.Broadcast(EventDefine.GAME_START);
        if (!LoadingFailure.HasFailed)
            Store.Release();
        PatchEventDispatcher.SendUIMapDataCreateCompleteMsg();
        yield return Wait.NextFrame;
    }

    private IEnumerator<Wait> CheckCharacters()
    {
        foreach (var character in GetAllCharacter().Where(piece => DataCollection.Instance.GetCharacterById(piece.obid) is null))
            Messenger.Broadcast(EventDefine.CHARACTER_CREATED, (Character)character.data);
        yield return Wait.NextFrame;
    }

    /// <summary>Takes stock of the wealth that lies on the board, which later analytics events report changes against.</summary>
    private void SendBaseDataEvent()
    {
        TAEvent.SendUserProps(TAEventType.SET, "user_red_worker", GetAllRedWorker().Count);

        var pieces = Standing(piece => piece.IsWithinReach);
        var purses = pieces.FindAll(piece => piece.dataType == Define.PieceType.CURRENCY && piece.data.IsAvailable);
        var stock = GamingData.Instance.userMapResourceData;
        stock.map_coins = Worth(Define.Currency.COIN, fromLevel: 2);
        stock.map_crystal = Worth(Define.Currency.CRYSTAL, fromLevel: 2);
        stock.map_potion = Worth(Define.Currency.MANA, fromLevel: 0);
        stock.map_worker = Tally(piece => piece.dataType == Define.PieceType.BOOST_WR);
        stock.map_magic = Tally(piece => piece.dataType == Define.PieceType.BOOST_CR);
        stock.map_rushChest = Tally(piece => piece.dataType == Define.PieceType.CHEST && piece.obid.Contains("TR"));

        int Worth(Define.Currency currency, int fromLevel) =>
            purses
                .Where(piece => piece.data.level >= fromLevel)
                .Sum(piece => PieceManager.Instance.GetPieceById(piece.obid)?.spawnResources.GetValueOrDefault(currency) ?? 0);

        Dictionary<string, int> Tally(Func<UIPiece, bool> counts) =>
            pieces.Where(counts).CountBy(piece => piece.obid).ToDictionary();
    }
}

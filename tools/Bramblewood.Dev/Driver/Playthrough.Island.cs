namespace Bramblewood.Dev;

// A small event island of plain grass, built as an island's map object is, for playing the board on it.
public sealed partial class Playthrough
{
    public const string TestLand = "TestLand_event";

    /// <summary>The island of content/islands on which the island's board, pieces and panels are tried out.</summary>
    public const string FixtureIsland = "Fixture_event";

    private const float TestLandView = 5.5f;

    public const string TravelButton = "UIFrame/TravelBtn";

    /// <summary>The portal's cards: home, then the island of the running rush.</summary>
    public const int HomeCard = 0,
        IslandCard = 1;

    public LandBase Island
    {
        get
        {
            Attend();
            return LandManager.Instance.currentLand ?? throw new InvalidOperationException("No event island stands.");
        }
    }

    /// <summary>An event island stands, whose tiles the board steps of a script name by column and row from 0.</summary>
    public bool IsOnIsland => !GameManager.Instance.IsOnMainLand && LandManager.Instance.currentLand is not null;

    /// <summary>
    /// Enters an event island as the game's own trips do, with the HUD laid out for the island, and waits until the player can
    /// touch it. The loading page that a trip puts up is left out; <see cref="PastTheOpening"/> tells its lifting.
    /// </summary>
    public Playthrough OnIsland(string landName)
    {
        Attend();
        UIFrameLogic.instance?.SwapEventLand();
        LandManager.Instance.CreateEventLand(landName);
        return WaitUntil(() => LandManager.Instance.currentLand is { IsLive: true } && Scenes.Active == LandBase.EventLandScene)
            .PastTheOpening();
    }

    /// <summary>
    /// Enters an event island while its rush runs, as the player only ever can: where another island's rush runs, the island's own
    /// is started in its place first, as a window that opened yesterday.
    /// </summary>
    public Playthrough OnIslandInItsRush(string landName)
    {
        Attend();
        if (IslandRush is not { isActivityIn: true } running || running.currentRush != landName)
            InRush(landName, DataRush.EventType);
        return OnIsland(landName);
    }

    /// <summary>
    /// Travels by the portal, as its travel button opens it: from home to the running island rush's island, or from the island
    /// home, and waits until the player can touch the board there.
    /// </summary>
    public Playthrough TravelByPortal()
    {
        var isHome = GameManager.Instance.IsOnMainLand;
        static UILandPortalLogic? Portal() => Scenes.FindAll<UILandPortalLogic>().SingleOrDefault(panel => !panel.UIIsClose());
        // The first trip is guided to the button, which is all that then takes a tap; while announcements wait their turn,
        // the button lets them come first, and the player closes them before trying again.
        // A panel that a player would close first, such as the visitor's opened by its arrival, is closed rather than carried
        // across, where its requests for the home board have nothing to count.
        for (var tries = 0; tries < 2 && Portal() is null; tries++)
        {
            if (!CanClick(TravelButton) && ReachableClose() is not null)
                CloseTopPanel().Settle();
            if (CanClick(TravelButton))
                Click(TravelButton);
            else
                UIManager.Instance.OpenUI(ModuleEnum.UILandPortalLogic);
            Settle();
            if (Portal() is null)
                CloseAnnouncements();
        }
        var portal = Portal() ?? throw new InvalidOperationException("The portal would not open.");
        Click(portal.m_Box.Children[isHome ? IslandCard : HomeCard].Child("GoBtn"));
        return WaitUntil(() => isHome ? IsOnIsland && Island.IsLive : UIControl.instance is not null, what: "the trip's end")
            .PastTheOpening()
            .Settle()
            .CloseAnnouncements()
            .Settle()
            .PastTheFirstTradeOffer();
    }

    /// <summary>
    /// Once an island with trader pictures has welcomed the player, the HUD offers the first trade that can be made, once in the
    /// rush: the trip leaves it unmade, as it leaves the board, for whoever plays on to trade or not.
    /// </summary>
    private Playthrough PastTheFirstTradeOffer()
    {
        if (!IsOnIsland || !UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIChangePanelLogic))
            return this;

        UIManager.Instance.CloseUI(ModuleEnum.UIChangePanelLogic);
        return Settle();
    }

    /// <summary>
    /// A new event's island opens as the loading page lifts, which the game puts up on every trip; where a script left it out,
    /// its lifting is told. The opening plays to the panel of what the island's tokens are for, which is closed.
    /// </summary>
    public Playthrough PastTheOpening()
    {
        if (!LandManager.Instance.IsOpening)
            return this;

        if (!Scenes.FindAll<UIMainLoadingLogic>().Any(page => !page.UIIsClose()))
            Messenger.Broadcast(EventDefine.REMOVE_LOADING_PAGE);
        WaitUntil(() => UIManager.Instance.IsExistUI(ModuleEnum.UIActivityTokenInfoLogic), timeout: 20, "the island's opening");
        UIManager.Instance.CloseUI(ModuleEnum.UIActivityTokenInfoLogic);
        return Settle();
    }

    /// <summary>Enters the island that the island's tests are played on; its open land is rows and columns 0 to 9.</summary>
    /// <remarks>An island is entered only while its rush runs, and its tables name its pieces by that rush, so the fixture's is made current.</remarks>
    public Playthrough OnFixtureIsland()
    {
        Attend();
        DataRush.Instance.newdatasave.eventDataSave.currentRush = FixtureIsland;
        return OnIsland(FixtureIsland);
    }

    /// <summary>Enters a square island of grass, or enters it again: its pieces come back from the island's save.</summary>
    public Playthrough OnTestIsland(int side = 9)
    {
        Attend();
        var map = new Event.LandNewObject { Data = string.Join(",", Enumerable.Repeat("1", side * side)) };
        Scenes.Load(
            LandBase.EventLandScene,
            () =>
            {
                var camera = new Node("GameCamera").Add<Camera>();
                camera.Size = TestLandView;
                GameManager.Instance.SwapLand(TestLand);
                LandManager.Instance.LoadLandData(TestLand, map, side);
                var land = new Node(TestLand).Add<EventLandBase>();
                var grid = new Node("Grid", land.Node).Add<Event.IslandGrid>();
                new Node("Ground", grid.Node).Add<Event.IslandGround>();
                LandManager.Instance.currentLand = land;
                camera.Node.Position = land.Int3ToPos(IslandTile(new(side / 2, side / 2)));
            }
        );
        return WaitUntil(() => Island.IsLive);
    }

    /// <summary>
    /// Plays on until the island's record has taken every change, whose write may wait up to 5 s of frame time after the one before,
    /// and then until that write is on disk, however busy the machine: a kill after it is about what the record holds, not about
    /// when a worker came to run.
    /// </summary>
    public Playthrough WaitUntilIslandWritten()
    {
        WaitUntil(() => !DataEventLand.Instance.HasUnwrittenChange && !DataOutland.Instance.HasUnwrittenChange);
        // A restoration's marks go to a file of their own, written at once.
        return AwaitIslandWrites();
    }

    /// <summary>
    /// Returns once every write of the island's files asked for so far is on disk. Workers write them, so a kill otherwise cuts
    /// short as many of the latest as the machine's load leaves unbegun.
    /// </summary>
    public Playthrough AwaitIslandWrites()
    {
        Attend();
        DataEventLand.Instance.AwaitWrites();
        DataEventLandMapFull.Instance.AwaitWrites();
        DataOutland.Instance.AwaitWrites();
        DataEventRule.Instance.AwaitWrites();
        return this;
    }

    public Event.TileData IslandTile(Cell cell) =>
        LandManager.Instance.GetTileDataByXY(-cell.Y, -cell.X)
        ?? throw new InvalidOperationException($"The island has no tile {cell}.");

    public Event.Piece? IslandPieceAt(Cell cell) => IslandTile(cell).Piece;

    /// <summary>Puts a new piece on an empty tile, column first.</summary>
    public Playthrough WithIslandPiece(string obid, Cell at) =>
        Island.CreatePieceById(obid, IslandTile(at), null, CreatePieceSource.Normal, localData: null) is null
            ? throw new InvalidOperationException($"No '{obid}' can be put on tile {at}.")
            : this;

    /// <summary>Where the middle of a tile's diamond is on screen now, half a cell above the foot of its piece.</summary>
    public Vector2 PointOnIsland(Cell cell) =>
        Island.GameCamera.WorldToScreen(Island.Node.ToWorld(Island.TileCenter(IslandTile(cell))));

    /// <summary>Lines of the tiles and ids of the island's pieces, each piece once.</summary>
    public string EventEnergyState() =>
        $"event energy {DataEventLand.Instance.datasave.curEnergy}/{DataEventLand.Instance.datasave.energy} "
        + $"next in {DataEventLand.Instance.energyTime} s";

    public IReadOnlyList<string> IslandState() =>
        [
            .. LandManager
                .Instance.tileDataList.Where(tile => tile.Piece is { } piece && piece.AttachTileData == tile)
                .Select(tile => $"{new Cell(tile.x, tile.y)} {tile.Piece?.obid}"),
        ];

    /// <summary>The tile where the island's one piece of this id stands.</summary>
    public Cell IslandCellOf(string obid) =>
        LandManager
            .Instance.tileDataList.Where(tile => tile.Piece is { } piece && piece.obid == obid && piece.AttachTileData == tile)
            .Select(tile => new Cell(tile.x, tile.y))
            .Single();

    public int IslandCount(string obid) =>
        LandManager.Instance.tileDataList.Count(tile =>
            tile.Piece is { } piece && piece.obid == obid && piece.AttachTileData == tile
        );
}

public sealed partial class Playthrough
{
    /// <summary>
    /// Where a finger may touch a tile, as half cells up from its foot and shares of its diamond's half width there: the middle
    /// first, then the corners and the foot, for where a piece drawn in front rises over the tile.
    /// </summary>
    private static readonly (float Up, float Across)[] IslandAims = [(1, 0), (1, -0.6f), (1, 0.6f), (1.6f, 0), (0.2f, 0)];

    public Playthrough PressOnIsland(Cell cell) => Press(AimOnIsland(cell));

    public Playthrough TapOnIsland(Cell cell) => PressOnIsland(cell).Release();

    public Playthrough DragOnIsland(Cell from, Cell to) => PickUpOnIsland(from).CarryOnIslandTo(to).Release();

    /// <summary>Presses on a tile and moves just enough to lift its piece.</summary>
    public Playthrough PickUpOnIsland(Cell cell) => PickUp(AimOnIsland(cell));

    /// <summary>Brings the piece in hand over a tile and keeps hold of it; the piece may ride above the pointer.</summary>
    public Playthrough CarryOnIslandTo(Cell cell)
    {
        MoveTo(PointOnIsland(cell) + Tug).Wait(CatchUpSeconds);
        const int MostAims = 4;
        var held = Island.GetCurrentPiece();
        var lift = held is not null ? Island.GameCamera.WorldToScreen(held.Node.Position) - Pointer : Vector2.Zero;
        // Near the screen's edge the view scrolls under the piece in hand, so the aim is taken again until it holds.
        for (var aims = 0; aims < MostAims; aims++)
        {
            MoveTo(AimOnIsland(cell, held) - lift).Wait(CatchUpSeconds);
            if (Island.GetTileDataByTouch(Island.GameCamera.ScreenToWorld(Pointer + lift), held) == IslandTile(cell))
                break;
        }
        return this;
    }

    /// <summary>
    /// Where a player aims at a tile on screen: the middle of its diamond, unless a piece drawn in front of it stands over that
    /// and would take the touch or the drop; then the part of the tile left in sight.
    /// </summary>
    /// <param name="held">The piece in hand, which the aim looks through.</param>
    private Vector2 AimOnIsland(Cell cell, Event.Piece? held = null)
    {
        var (land, tile) = (Island, IslandTile(cell));
        var spot = AimsOnIsland(cell)
            .FirstOrDefault(point => land.GetTileDataByTouch(point, held) == tile, land.Node.ToWorld(land.TileCenter(tile)));
        return land.GameCamera.WorldToScreen(spot);
    }

    /// <summary>The points of the world where a finger may touch a tile, in the order that a player tries them.</summary>
    public IEnumerable<Vector2> AimsOnIsland(Cell cell)
    {
        var land = Island;
        var half = land.CachedGrid.cellSize / 2;
        var foot = land.Int3ToPos(IslandTile(cell));
        return IslandAims
            .Select(aim => foot + new Vector2(aim.Across * (1 - MathF.Abs(aim.Up - 1)) * half.X, aim.Up * half.Y))
            .Select(land.Node.ToWorld);
    }
}

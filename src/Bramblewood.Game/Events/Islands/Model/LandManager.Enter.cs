namespace Bramblewood;

// Entering an event island: its scene, its map and fog areas, the land object with its board, its ships and its camera.
public sealed partial class LandManager
{
    /// <summary>The scene object of the island's world-space canvas, which holds the widgets over its pieces.</summary>
    public const string GameCanvasName = "UIGameCanvas";

    /// <summary>The engine's test of a vector being zero.</summary>
    private const float ZeroDistanceSquared = 1e-10f;

    /// <summary>The island scene's world-space canvas, parent of the island's widgets and effects; none while no island stands.</summary>
    public Node? gameUI
    {
        get => field.IsAlive() ? field : null;
        private set;
    }

    /// <summary>Starts entering an event island: its scene, map, land object and camera, after which its board builds itself.</summary>
    public void CreateEventLand(string landName)
    {
        this.landName = landName;
        StartRoutine(EnterLand());
    }

    public bool IsInEventLandScene() => Scenes.Active == LandBase.EventLandScene;

    /// <summary>The point of the world under a point of the screen, as the land camera sees it.</summary>
    public Vector2 ScreenToWorldPostion(Vector2 screenPoint) => gameCamera?.ScreenToWorld(screenPoint) ?? Vector2.Zero;

    /// <summary>Where a point of the world shows on the screen, as the land camera sees it.</summary>
    public Vector2 WorldToScreenPostion(Vector2 worldPoint) => gameCamera?.WorldToScreen(worldPoint) ?? Vector2.Zero;

    /// <summary>The point of the world at a cell of the island's tile grid.</summary>
    public Vector2 Int3ToWorldPostion(Event.GridCell cell) =>
        currentLand is { } land ? land.Node.ToWorld(land.CachedGrid.CellToLocal(cell)) : Vector2.Zero;

    /// <summary>Builds the grid from the island's map table and its areas from "{name}_fogs".</summary>
    public void LoadLandData()
    {
        var island = GameManager.Instance.GetActivityModel(landName);
        var map = ResourceManager.LoadTable<Event.LandNewObject>(landName);
        LoadLandData(landName, map, island?.GridSize ?? ActivityModel.DefaultGridSize);
        areaList = ResourceManager.LoadTable<List<AreaObject>>($"{landName}_fogs");
        foreach (var area in areaList)
        {
            foreach (var position in area.Positions)
            {
                if (GetTileDataByXY(position.X, position.Y) is { } tile)
                    tile.AreaId = area.Uid;
            }
        }
    }

    private IEnumerator<Wait> EnterLand()
    {
        Scenes.Load(LandBase.EventLandScene, () => Template.Instantiate(LandBase.EventLandScene, null));
        yield return Wait.For(Routines.Run(PiecePool.Instance.ResetCache()));
        yield return Wait.For(Routines.Run(EffectPool.Instance.ResetCache()));
        LoadLandData();
        yield return Wait.NextFrame;

        gameUI = Scenes.Find(GameCanvasName);
        GameManager.Instance.SwapLand(landName);
        CreateLand();
        SetCameraBound();
        Messenger.Broadcast(EventDefine.SWAP_LAND);
        Messenger.Broadcast(EventDefine.SHOP_REDPOINT);
        Messenger.Broadcast(EventDefine.COLLECTION_REDPOINT);
        Messenger.Broadcast(EventDefine.TRAVEL_REDPOINT);
        Messenger.Broadcast(EventDefine.REFRESH_EVENT_PROGRESS, "");
        Messenger.Broadcast(EventDefine.EVENT_COLLECTION_UNLOCKED);
    }

    /// <summary>The island's land object, named like the island, with its board; then a widget for every saved ship.</summary>
    private void CreateLand()
    {
        var handle = Assets.LoadHandle<Template>(landName);
        var land = Template.Instantiate<EventLandBase>(landName, null);
        (land.Node.LocalPosition, land.Node.Rotation, land.Node.Scale) = (Vector2.Zero, 0, Vector2.One);
        currentLand = land;
        land.AddAssetOperation(handle);
        foreach (var ship in DataEventLand.Instance.GetShipList())
            UILandShipLogic.Create(ship.shipIndex);
    }

    /// <summary>The island's camera bounds, and the view that the player left, or the island's own on a first visit.</summary>
    private void SetCameraBound()
    {
        if (currentLand is not { } land || GameManager.Instance.GetCurrentActivityModel() is not { } island)
            return;

        var camera = land.GameCamera;
        var stored = DataUser.Instance.GetLandGameCameraPos();
        if (stored.LengthSquared() < ZeroDistanceSquared)
            (camera.Size, camera.Node.LocalPosition) = (island.CameraSize, island.CameraPos);
        else
            (camera.Size, camera.Node.LocalPosition) = (DataUser.Instance.GetLandGameCameraSize(), stored);
    }
}

namespace Bramblewood;

/// <summary>The model of the event island that the player is on: its grid, its pieces by id, and the board that shows it.</summary>
public sealed partial class LandManager : Singleton<LandManager>
{
    /// <summary>The board of the island in the scene, once it stands.</summary>
    public LandBase? currentLand
    {
        get => field.IsAlive() ? field : null;
        set;
    }

    public Camera? gameCamera => currentLand?.GameCamera;

    public void Init()
    {
        Listen<string>(EventDefine.LAND_FOG_CLEARED, OnFogCleared);
        Listen(EventDefine.LAND_GAME_START, OnLandGameStart);
        Listen(EventDefine.REMOVE_LOADING_PAGE, PlayCloudEffect);
        Listen<string>(EventDefine.EVENT_STORY_END, EventStoryEnd);
    }

    private void OnLandGameStart()
    {
        CreateNewData();
        CheckUnlockFogContidtion();
    }

    public string GetLandName() => landName;

    public LandBase? GetCurrentLand() => currentLand;

    /// <summary>Makes a piece by id on a tile of the current land, jumping from <paramref name="start"/> if given.</summary>
    public Event.Piece? CreatePieceById(string obid, Event.TileData tile, Event.TileData? start, CreatePieceSource source) =>
        currentLand?.CreatePieceById(obid, tile, start, source, localData: null);

    /// <summary>Slides a piece to a tile in 0.2 s; recording it there is the caller's business.</summary>
    public void MovePieceToGrass(Event.Piece piece, Event.TileData tile, Callback? callback = null) =>
        currentLand?.MovePieceToGrass(piece, tile, callback);

    /// <summary>Moves what stands in the way of a drop to the nearest free tiles, or, with none, to the dropped piece's own.</summary>
    public void PushPieceToGrass(Event.Piece piece, Event.TileData tile) => currentLand?.PushPieceToGrass(piece, tile);

    /// <summary>Puts a piece on a tile: off its old tiles, linked to the tile's record and drawn in the tile's order.</summary>
    public void UpdatePiecePlace(Event.TileData tile, Event.Piece piece)
    {
        RemovePieceFromTileDataList(piece, isNull: false);
        Cells.Place(tile, piece, _ => { });
        foreach (var covered in piece.IsBigSize() ? Cells.Footprint(tile) : [tile])
        {
            covered.CheckEmpty();
            UpdateMapDic(piece, covered);
        }
        (piece.data.tileData, piece.data.tileIndex) = (tile, tile.tileIndex);
        UpdatePieceLayer(tile, piece);
        piece.StopHintAnimation();
    }

    /// <summary>Draws a piece in its tile's order.</summary>
    public static void UpdatePieceLayer(Event.TileData tile, Event.Piece piece) => piece.SetSortingOrder(tile.sortOrder);
}

namespace Bramblewood;

public partial class LandManager : Singleton<LandManager>
{
    public void Init() { }

    public void CreateEventLand(string landName) { }

    public Camera? gameCamera => null;

    public LandBase? currentLand => null;

    public Event.Piece? CreatePieceById(string obid, Event.TileData tile, Event.TileData? start, CreatePieceSource source) =>
        null;

    public List<Event.TileData> FindAllEmptyTileData() => [];

    public List<Event.TileData> FindEmptyTileData(Event.TileData? start, int count) => [];

    public Event.TileData? GetTileDataByWorldPos(Vector2 pos) => null;

    public int GetPieceNumByObid(string obid) => 0;

    public void CameraMoveToPiece(Event.Piece piece) { }

    public List<object>? areaList => null;

    public List<Event.TileData> GetPieceListByObid(string obid, bool isAvailable) => [];
}

namespace Bramblewood;

public partial class LandManager
{
    public void Init() { }

    public void CreateEventLand(string landName) { }

    public void CameraMoveToPiece(Event.Piece piece) { }

    public List<object>? areaList => null;

    public Node? gameUI => null;

    public void UpdateMergeRewards(List<Event.PieceData> pieces, Event.TileData tile) { }
}

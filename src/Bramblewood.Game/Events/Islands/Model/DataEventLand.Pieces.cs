namespace Bramblewood;

// The island's pieces as the save knows them, by object index.
public partial class DataEventLand
{
    private readonly OrderedDictionary<int, DataPiece> pieces = [];
    private int nextObjectIndex = 1;

    /// <summary>Every saved piece, by object index.</summary>
    public IReadOnlyDictionary<int, DataPiece> GetAllPieces => pieces;

    /// <summary>Saves a piece's record; a new piece takes the next object index.</summary>
    public void UpdatePieces(Event.Piece piece)
    {
        var data = piece.data;
        if (data.objectIndex <= 0)
            data.objectIndex = nextObjectIndex++;
        pieces[data.objectIndex] = DataPiece.Of(data);
    }

    public void DestroyPiece(int objectIndex) => pieces.Remove(objectIndex);

    public DataPiece? GetPieceByTileIndex(int tileIndex) => pieces.Values.FirstOrDefault(piece => piece.tileIndex == tileIndex);
}

/// <summary>The saved record of a piece on an event island.</summary>
public sealed class DataPiece
{
    public int id;
    public string obid = "";
    public int objectIndex;
    public int tileIndex;
    public int level;
    public CreatePieceSource createPieceSource;
    public Loot loots = [];
    public long startTime;
    public long castTime;

    public static DataPiece Of(Event.PieceData data) =>
        new()
        {
            id = data.pieceType?.id ?? 0,
            obid = data.obid,
            objectIndex = data.objectIndex,
            tileIndex = data.tileData?.tileIndex ?? data.tileIndex,
            level = data.level,
            createPieceSource = data.createPieceSource,
            loots = new(data.loots),
            startTime = data.startTime,
            castTime = data.castTime,
        };
}

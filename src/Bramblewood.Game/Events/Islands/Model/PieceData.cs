namespace Bramblewood.Event;

/// <summary>The record of a piece on an event island, which its view shows and its save keeps.</summary>
public partial class PieceData
{
    /// <summary>The size of a piece that covers two tiles by two.</summary>
    public const int BigSize = 4;

    private const int BuildingCategory = 100;
    private const int SiteCategory = 190;

    public string obid = "";
    public PieceType? pieceType;

    /// <summary>The piece was just made, not rebuilt from the save.</summary>
    public bool newCreatePiece = true;
    public int objectIndex;
    public int tileIndex;
    public CreatePieceSource createPieceSource;
    public bool isDragable = true;
    public bool isActive = true;
    public int size = 1;
    public long startTime;
    public long castTime;
    public Loot loots = [];

    /// <summary>The tile the piece stands on.</summary>
    public TileData? tileData;

    /// <summary>False while the piece is greyed under fog or cut off.</summary>
    public bool IsAvailable { get; set; } = true;

    public int level => pieceType?.level ?? 0;

    public virtual int GetMaxLevel() => pieceType?.maxLevel ?? 0;

    /// <summary>Whether a piece at a level merges into a next one; by default all but the top of the chain do.</summary>
    public virtual bool IsMergeableLevel(int level) => this.level != GetMaxLevel();

    public bool IsMaxLevel() => level == GetMaxLevel();

    /// <summary>Whether another piece is equal to this one for a merge: the same category, type and level.</summary>
    public virtual bool IsSame(PieceData other) =>
        pieceType is { } mine
        && other.pieceType is { } theirs
        && (mine.categoryId, mine.typeId, mine.level) == (theirs.categoryId, theirs.typeId, theirs.level);
}

public partial class PieceData
{
    /// <summary>A record made afresh for a piece type, as the factory does before it copies what a loaded record carries.</summary>
    public static PieceData For(PieceType type, CreatePieceSource source, int tileIndex) =>
        new()
        {
            pieceType = type,
            size = type.categoryId is BuildingCategory or SiteCategory ? BigSize : 1,
            obid = type.obid.Split(',')[0],
            createPieceSource = source,
            tileIndex = tileIndex,
        };

    /// <summary>A record rebuilt from the save.</summary>
    public static PieceData Loaded(DataPiece saved) =>
        new()
        {
            newCreatePiece = false,
            objectIndex = saved.objectIndex,
            tileIndex = saved.tileIndex,
            startTime = saved.startTime,
            castTime = saved.castTime,
            loots = new(saved.loots),
        };

    /// <summary>Takes over what a record from the save carries.</summary>
    public virtual void CopyFrom(PieceData local) => (newCreatePiece, objectIndex) = (local.newCreatePiece, local.objectIndex);
}

namespace Bramblewood.Event;

/// <summary>
/// One cell of an event island's grid. Which piece stands on it is kept by the land's board cells, so that a four-cell piece
/// stands on all four of its tiles.
/// </summary>
public sealed class TileData : IBoardCell
{
    private bool _isLocked;
    private bool _isAvailable;

    /// <summary>Column and row of the grid.</summary>
    public required int x { get; init; }

    /// <inheritdoc cref="x"/>
    public required int y { get; init; }

    /// <summary>Drawing order of the tile and of the piece on it, counted over the tiles that the map gives, from 1.</summary>
    public required int sortOrder { get; init; }

    /// <summary>The index in the map's tile codes, x + n · y for a grid side n.</summary>
    public required int tileIndex { get; init; }

    public required bool isGrass { get; init; }
    public required bool isBrige { get; init; }

    /// <summary>What its ground shows: a path, sand, undergrowth or a jetty rather than grass.</summary>
    public GroundLook look { get; init; }

    /// <summary>The cell of the scene's tile grid and of every position in the island's tables: minus the row, minus the column.</summary>
    public GridCell int3Pos => new(-y, -x);

    /// <summary>Reserved by a move in progress.</summary>
    public bool IsLocked
    {
        get => _isLocked;
        set
        {
            _isLocked = value;
            CheckEmpty();
        }
    }

    public Piece? Piece
    {
        get => Land.Cells.PieceAt(this);
        set
        {
            if (value is not null)
                Land.Cells.Place(this, value, _ => { });
            else if (Land.Cells.PieceAt(this) is { } standing)
                Land.Cells.Remove(tileIndex, standing);
            CheckEmpty();
        }
    }

    /// <summary>Usable: grass that is not cut off from the open land.</summary>
    public bool IsAvailable
    {
        get => _isAvailable;
        set => _isAvailable = value;
    }

    /// <summary>The fog area the tile belongs to, if any.</summary>
    public string AreaId { get; set; } = "";

    /// <summary>The fog over the tile, if any.</summary>
    public Fog? Fog { get; set; }

    /// <summary>−1 for a tile that is not grass, 0 without fog, else the fog's status: 1 faded, 2 full.</summary>
    public int FogStatus =>
        !isGrass ? -1
        : Fog is { } fog ? fog.fogStatus
        : 0;

    int IBoardCell.Index => tileIndex;

    bool IBoardCell.Locked
    {
        get => IsLocked;
        set => IsLocked = value;
    }

    public bool IsFogged => FogStatus > 0;

    public bool IsOpen => isGrass && FogStatus == 0 && IsAvailable;

    public bool IsEmpty => Piece is null && FogStatus == 0 && !IsLocked && IsAvailable;

    private const string CutOffMist = "Event_mapplanefog";

    /// <summary>The mist over the tile while it is cut off.</summary>
    private Node? effectsMapplanefog;

    /// <summary>The grey copy of the ground over a cut-off tile, while it shows.</summary>
    private Node? _invalidGrass;

    private const string InvalidGrass = "InvalidGrass";

    private static LandManager Land => LandManager.Instance;

    /// <summary>Keeps the saved set of empty tiles equal to the rule of <see cref="IsEmpty"/>.</summary>
    public void CheckEmpty()
    {
        if (IsEmpty)
            DataEventLandMapFull.Instance.AddEmptyTileData(tileIndex);
        else
            DataEventLandMapFull.Instance.RemoveEmptyTileData(tileIndex);
    }

    /// <summary>Takes the piece off the tile, the board and the save, and ends the tile's reservation.</summary>
    public void RemovePiece(float delay)
    {
        IsLocked = false;
        if (Piece is not { } piece)
            return;

        DataEventLand.Instance.DestroyPiece(piece.data.objectIndex);
        Land.RemovePieceFromTileDataList(piece, isNull: true);
        PiecePool.Instance.PushLandPiece(piece.Node.Name, piece.Node);
        CheckEmpty();
    }

    /// <summary>Takes the fog off the tile.</summary>
    public void RemoveFog()
    {
        Fog?.Node.Destroy();
        Fog = null;
        CheckEmpty();
    }

    /// <summary>
    /// Greys the tile as cut off, under a grey copy of its ground, or takes the grey away; a grey tile is not available.
    /// </summary>
    public void SetGray(bool gray)
    {
        if (!gray)
        {
            _invalidGrass?.Destroy();
            _invalidGrass = null;
        }
        else if (_invalidGrass is null && Land.currentLand is { } land && isGrass)
        {
            _invalidGrass = Template.Instantiate(InvalidGrass, land.PurpleGrassParent);
            (_invalidGrass.LocalPosition, _invalidGrass.Sorting) = (land.Int3ToPos(this), new(SortingLayer.UI1, sortOrder));
            _invalidGrass.Get<InvalidTileEffect>("Ground").Gray = true;
        }
        IsAvailable = !gray;
        CheckEmpty();
    }

    /// <summary>Marks the tile and its piece as cut off from the open land, under a mist, or as joined to it.</summary>
    public void SetPurple(bool isPurple)
    {
        SetGray(isPurple);
        Piece?.SetPurple(isPurple);
        if (!isPurple)
        {
            EffectPool.Instance.PushLoopEffect(CutOffMist, effectsMapplanefog);
            effectsMapplanefog = null;
        }
        else if (effectsMapplanefog is null && Land.currentLand is { } land && !IsInOutlandLastArea)
            effectsMapplanefog = EffectPool.Instance.PlayLoopEffect(CutOffMist, land.Int3ToPos(this), land.PurpleFogParent);
    }

    /// <summary>A restored island's last area, round its finale, greys its cut-off tiles without a mist over them.</summary>
    private bool IsInOutlandLastArea =>
        GameManager.Instance.GetCurrentActivityModel()?.EventType == LandManager.RestorationIsland
        && Land.areaList is [.., var last]
        && last.Uid == AreaId;

    public override string ToString() => $"tileIndex {tileIndex} int3Pos {int3Pos}";
}

/// <summary>A cell of an event island's tile grid.</summary>
public readonly record struct GridCell(int X, int Y)
{
    public override string ToString() => $"({X}, {Y}, 0)";
}

namespace Bramblewood.Dev;

/// <summary>A row of the piece-type table, for one of its ids.</summary>
public sealed record CataloguedPiece(string Id, int Category, int TypeId, int Level, int MaxLevel, string Type)
{
    private const int BearingCropLevel = 4;

    public bool IsCastle => Category == 100 && Id is [_, 'M', ..];
    public bool IsCharacter => Category == 300 && Level == 0;
    public bool IsBelonging => Category == 300 && Level > 0;
    public bool IsChest => Category is 500 or 520 or 530;
    public bool IsSeedPack => Category == 510;
    public bool IsDish => Category == 1100;
    public bool IsProduce => Category == 1300 && Level > BearingCropLevel;

    /// <summary>The level that the piece shows: on an event island a scaffold and the building it becomes share one.</summary>
    public int RealLevel { get; init; }

    /// <summary>A piece that an event island's templates name; its rows go by the template, not by its id.</summary>
    public bool IsOnEventIsland { get; init; }

    public bool IsObstacle => Category == 1700 && !IsOnEventIsland;
    public bool IsResource => Category == 1800;
    public bool IsMine => Category == 1900;

    /// <summary>The weekly visitor's obstacle, which dresses for the visit: its everyday picture ends in "_A".</summary>
    public bool IsVisitorObstacle => Category == 1704;

    /// <summary>A withered crop's cut and a mine's stars have rows, but never stand on the board under those ids.</summary>
    public bool IsOnlyARow => Category == 1790 || (IsMine && Level > 0);

    public bool CoversFourTiles => IsCastle || IsMine;

    public string Sprite =>
        IsObstacle ? SpritesManager.GetObstacleSprite(Enum.Parse<Define.BuildingType>(Type), Level)
        : IsResource ? SpritesManager.GetResourceSprite(Enum.Parse<Define.BuildingType>(Type), Level)
        : IsVisitorObstacle ? $"{Id}_A"
        : Id;

    /// <summary>Whether three of it make one of the next level.</summary>
    public bool Merges =>
        Category switch
        {
            100 => !IsCastle && Level < MaxLevel,
            300 => IsBelonging,
            500 or 510 or 700 or 710 or 720 or 900 => Level < MaxLevel,
            1300 => Level < BearingCropLevel,
            1800 => Level % 2 == 1,
            _ => false,
        };
}

/// <summary>Every piece id that the piece-type table knows.</summary>
public sealed class PieceCatalogue
{
    private readonly Dictionary<string, CataloguedPiece> byId = [];
    private readonly Dictionary<(int Category, int TypeId, int Level), CataloguedPiece> byPlace = [];

    public PieceCatalogue(TableShelf tables)
    {
        var onIslands = tables
            .Cells("EventItemTemp", "[*].EventList[?(@.eventName != 'Main')].PieceList[*]")
            .Select(cell => cell.ToString())
            .ToHashSet();
        foreach (var row in tables["item_tbpiecetypesmanager"])
        foreach (var id in row.Text("obid").Split(','))
        {
            var piece = new CataloguedPiece(
                id,
                row.Number("categoryId"),
                row.Number("typeId"),
                row.Number("level"),
                row.Number("maxLevel"),
                row.Text("type")
            )
            {
                RealLevel = row.Number("realLevel"),
                IsOnEventIsland = onIslands.Contains(id),
            };
            byId[id] = byPlace[(piece.Category, piece.TypeId, piece.Level)] = piece;
        }
    }

    public IEnumerable<CataloguedPiece> All => byId.Values;

    /// <summary>The pieces that a player can see. A castle's empty plot goes by the castle's own id once it is on the board.</summary>
    public IEnumerable<CataloguedPiece> Drawn => All.Where(piece => !piece.IsOnlyARow && !piece.Id.EndsWith("Fake"));

    public CataloguedPiece? Find(string id) => byId.GetValueOrDefault(id);

    /// <summary>The piece of the same line at another level.</summary>
    public CataloguedPiece? At(CataloguedPiece piece, int level) =>
        byPlace.GetValueOrDefault((piece.Category, piece.TypeId, level));

    /// <summary>What three of a piece merge into; the top belongings make their owner.</summary>
    public CataloguedPiece? MergedFrom(CataloguedPiece piece) =>
        piece.Merges ? At(piece, piece.IsBelonging && piece.Level == piece.MaxLevel ? 0 : piece.Level + 1) : null;
}

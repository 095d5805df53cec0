namespace Bramblewood.Content.Tables;

/// <summary>The categories of the piece-type table, which tell the game what kind of piece an id is.</summary>
public static class PieceCategory
{
    public const int Building = 100;
    public const int Season = 102;
    public const int Folk = 300;
    public const int Chest = 500;
    public const int SeedPack = 510;
    public const int FreeChest = 520;
    public const int FolkChest = 530;
    public const int Worker = 750;
    public const int Booster = 900;
    public const int Dish = 1100;
    public const int Crop = 1300;
    public const int Obstacle = 1700;

    /// <summary>The weekly visitor's obstacles, which grow back after their last cut.</summary>
    public const int SpecialObstacle = 1704;

    /// <summary>Known to no kind of piece, so a withered plant's cut can never be put on the board.</summary>
    public const int WitheredCrop = 1790;
    public const int Resource = 1800;
    public const int Mine = 1900;

    /// <summary>The pieces that the weekly visitor asks for.</summary>
    public const int ActivitySpecial = 2400;
    public const int Brush = 9991;
}

/// <summary>A line of pieces in the piece-type table: one type of one category, at its levels.</summary>
/// <param name="Category">One of <see cref="PieceCategory"/>.</param>
/// <param name="TypeId">From 1 to 99, unique within the category.</param>
/// <param name="Type">The type's name, which the game reads as a family, crop or character letter.</param>
/// <param name="MaxLevel">The line's top level.</param>
public sealed record PieceLine(int Category, int TypeId, string Type, int MaxLevel)
{
    public PieceDefinition At(int level, string id) => new(this, level, id);

    public IEnumerable<PieceDefinition> Chain(Func<int, string> idAt) =>
        Curve.Steps(1, MaxLevel).Select(level => At(level, idAt(level)));
}

/// <summary>One piece id: its row in the piece-type table and its row in "Pieces".</summary>
public sealed record PieceDefinition(PieceLine Line, int Level, string Id)
{
    /// <summary>The seconds that a worker needs to build it, or that a helper can work.</summary>
    public int Delay { get; init; }

    /// <summary>The coins that the collection book gives when the piece is first found.</summary>
    public int BookGift { get; init; }

    public IReadOnlyList<Goods> CreateRewards { get; init; } = [];

    /// <summary>What one costs when an order lacks it.</summary>
    public Goods? ExchangePrice { get; init; }

    /// <summary>What collecting it pays.</summary>
    public Goods? SpawnResources { get; init; }

    /// <summary>The two tables that every piece needs a row in.</summary>
    public static IEnumerable<Table> Tables(IEnumerable<PieceDefinition> pieces)
    {
        var all = pieces.ToList();
        return
        [
            new("item_tbpiecetypesmanager", all.Select(piece => piece.TypeRow())),
            new("Pieces", all.Select(piece => piece.PieceRow())),
        ];
    }

    private object TypeRow() =>
        new
        {
            id = Line.Category * 10000 + Line.TypeId * 100 + Level,
            categoryId = Line.Category,
            typeId = Line.TypeId,
            level = Level,
            realLevel = Level,
            obid = Id,
            maxLevel = Line.MaxLevel,
            type = Line.Type,
        };

    private object PieceRow() =>
        new
        {
            Uid = Id,
            Delay,
            UnlockBonus = BookGift > 0 ? new[] { Goods.Coins(BookGift) } : [],
            CreateRewards,
            ExchangePrice,
            SpawnResources,
        };
}

/// <summary>A row of "Obstacles": what one cut costs and drops.</summary>
public sealed record CutRow(string Uid, int Index, Goods Price)
{
    /// <summary>The seconds that the cut takes when it is the last one; earlier cuts are quick.</summary>
    public int Delay { get; init; }

    /// <summary>The one piece that the cut leaves when it is the last one, in place of all other loot.</summary>
    public string ChestId { get; init; } = "";

    public int PieceAmount { get; init; }
    public IReadOnlyList<Chance> PieceWeights { get; init; } = [];

    /// <summary>Small belongings of whoever comes home next.</summary>
    public Between CharactersAmount { get; init; } = Between.None;

    /// <summary>Resources, once the family's mine is built.</summary>
    public Between HoldersAmount { get; init; } = Between.None;

    /// <summary>Seeds of the crops in season.</summary>
    public Between ProductionAmount { get; init; } = Between.None;

    public IReadOnlyList<Goods> StepRewards { get; init; } = [];

    /// <summary>The picture of the obstacle after this cut, for obstacles that change their dress with the visitor.</summary>
    public string? Image { get; init; }
}

/// <summary>A row of "Chests": what a chest or a seed pack of one level holds.</summary>
public sealed record ContentsRow(string Uid, int Index)
{
    /// <summary>Seeds of the crops in season.</summary>
    public Between ProductionAmount { get; init; } = Between.None;

    /// <summary>Ripe produce.</summary>
    public Between ResourcesAmount { get; init; } = Between.None;

    /// <summary>Small belongings of whoever comes home next.</summary>
    public Between CharactersAmount { get; init; } = Between.None;

    public int PieceAmount { get; init; }
    public IReadOnlyList<Chance> PieceWeights { get; init; } = [];

    /// <summary>Pieces of outfits, for a skin-piece chest.</summary>
    public Between? SkinPiecesAmount { get; init; }
}

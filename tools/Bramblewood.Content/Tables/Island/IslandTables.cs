namespace Bramblewood.Content.Tables;

/// <summary>The home island's land, its fog areas, the islands for sale and the season's islet.</summary>
public sealed class IslandTables : ITableSource
{
    /// <summary>From this level on, what lies behind obstacles in a cleared area waits until a way to it is cut.</summary>
    private const int CutOffFromLevel = 6;

    private const string SeasonIslet = "I4";
    private const string SeasonToken = "MistMana";

    private static readonly Product Island2 = new(201, "island_0002", "Sandpiper Isle", 30, 4.99);
    private static readonly Product Island3 = new(202, "island_0003", "Crown Isle", 68, 9.99);
    private static readonly Product Island3Sale = new(203, "island_0003_sale", "Crown Isle (sale)", 34, 4.99);

    private readonly MapPicture map = new(SourceLine.Read(ContentFolder.Path("map/home-island.txt")));

    public IEnumerable<Table> Tables() =>
        [
            new(
                "Land_00001",
                new
                {
                    landId = 1,
                    row = MapPicture.Size,
                    col = MapPicture.Size,
                    offsetX = 0,
                    offsetY = 0,
                    grass = map.Ground(),
                }
            ),
            new("Areas", FogArea.All.Select(Fog).Concat(Islands())),
            new("SnAreas", SeasonAreas()),
            Product.Table([Island2, Island3, Island3Sale]),
        ];

    private AreaRow Fog(FogArea fog, int index) =>
        Area(fog.Id, $"{fog.Number}", Goods.Mana(fog.Mana), fog.Family, fog.Crop) with
        {
            Level = fog.Level,
            Piece = fog.Keeper is { } keeper ? keeper.Id : "",
            PreviousFog = index > 0 ? FogArea.All[index - 1].Id : "",
            isActivePurpleFog = fog.Level >= CutOffFromLevel,
        };

    private IEnumerable<AreaRow> Islands() =>
        [
            ForSale(1, Goods.Crystals(250), "100_CreatePiece_A7"),
            ForSale(2, Island2.Price, "21_OpenChest") with
            {
                PurchaseKey = Island2.PurchaseKey,
            },
            ForSale(3, Island3.Price, "76_CreatePiece_NPC_C") with
            {
                PurchaseKey = Island3.PurchaseKey,
                DiscountPrice = Island3Sale.Price,
                DiscountPurchaseKey = Island3Sale.PurchaseKey,
                Duration = 2 * Seconds.Day,
            },
            Offshore("Island4", SeasonIslet, new(SeasonToken, 0)),
        ];

    /// <summary>An island leaves the fog with its quest, and stays out of reach across the water until it is bought.</summary>
    private AreaRow ForSale(int number, Goods price, string quest) =>
        Offshore($"Island{number}", $"I{number}", price) with
        {
            Quest = quest,
            isActivePurpleFog = true,
        };

    /// <summary>No level holds an island back; the cap only sorts it after the fog areas.</summary>
    private AreaRow Offshore(string id, string mark, Goods price) =>
        Area(id, mark, price, Family.All[0], Crop.Brambleberry) with
        {
            Level = LevelTable.Cap,
        };

    private AreaRow Area(string id, string mark, Goods price, Family family, Crop crop)
    {
        var tiles = map.TilesOf(mark);
        return new(id, price, MiddleOf(tiles), tiles, map.PiecesOf(mark, family, crop));
    }

    /// <summary>The islet opens a tile at a time, row by row from the shore nearest the first clearing.</summary>
    private IEnumerable<object> SeasonAreas() =>
        map.TilesOf(SeasonIslet)
            .OrderBy(tile => (tile.Y, tile.X))
            .Select(
                (tile, index) =>
                    new
                    {
                        Uid = $"Mist {index + 1}",
                        Position = tile,
                        Price = new Goods(SeasonToken, Curve.Grow(5, 1.28, index)),
                    }
            );

    private static Tile MiddleOf(Tile[] tiles)
    {
        var (x, y) = (tiles.Average(tile => tile.X), tiles.Average(tile => tile.Y));
        return tiles.MinBy(tile => double.Hypot(tile.X - x, tile.Y - y));
    }

    private sealed record AreaRow(string Uid, Goods Price, Tile Center, Tile[] Positions, Dictionary<string, Tile[]> Pieces)
    {
        public int Level { get; init; }
        public string Quest { get; init; } = "";

        /// <summary>The character who must be home first.</summary>
        public string Piece { get; init; } = "";

        public string PreviousFog { get; init; } = "";
        public bool isActivePurpleFog { get; init; }
        public string PurchaseKey { get; init; } = "";
        public Goods? DiscountPrice { get; init; }
        public string DiscountPurchaseKey { get; init; } = "";
        public int Duration { get; init; }
    }
}

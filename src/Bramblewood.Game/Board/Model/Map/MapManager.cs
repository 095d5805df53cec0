/*
 * Turns the land and area tables into map tiles and areas, and hooks the map's handlers to game,
 * quest and purchase events. Tiles come first: areas find theirs through tilesByPosition, using
 * table coordinates that FixCoorX and FixCoorY convert. Season cells come last, since they look up
 * their hidden piece in the area named by SeasonIsland. Areas keep references to the MapTile
 * objects themselves, so reloading the lands calls for reloading both area tables too.
 */
namespace Bramblewood;

/// <summary>The home island's map: its tiles, its fog areas and the islands for sale.</summary>
public partial class MapManager : Singleton<MapManager>
{
    /// <summary>The area whose cells the season opens one by one.</summary>
    public const string SeasonIsland = "Island4";
    private const int HomeLandId = 1;

    public List<MapTile> tiles = [];
    public Dictionary<int, Land> lands = [];

    /// <summary>By rising unlock level.</summary>
    public OrderedDictionary<string, Area> areas = [];
    public OrderedDictionary<string, SeasionArea> seaAreas = [];
    /// <summary>
    /// One more than the highest tile y, sea included; `col` is the same for x. A land 10 columns
    /// wide at offsetX 5 ends at x = 14 and makes `col` at least 15.
    /// </summary>
    public int row;
    public int col;

    /// <summary>
    /// Holds the first tile inserted at each position, while `tiles` receives every one, even where
    /// lands overlap.
    /// </summary>
    private readonly Dictionary<(int X, int Y), MapTile> tilesByPosition = [];

    private static UIMap Board => UIControl.Board;

    public void Init()
    {
        // These three loads must keep this order, as each later one reads what the earlier ones
        // filled.
        LoadLands();
        LoadAreaData();
        LoadSeaAreaData();

        Messenger.AddListener<string>(EventDefine.FOG_CLEARED, OnFogCleared);
        OnGameStart(CheckUnlockFogContidtion);
        OnGameStart(ChangeMineAndCastlePosition);
        OnGameStart(CheckNpcPieces);
        Messenger.AddListener<string>(EventDefine.QUEST_REWARD, QuestComplete);
        OnGameStart(CheckIslandUnlockFogContidtion);
        Messenger.AddListener<string>(EventDefine.PURCHASE_SUCCESS, BuyGemSucess);
        Messenger.AddListener<string>(EventDefine.PURCHASE_FAIL, BuyGemFail);
        Messenger.AddListener<string>(EventDefine.PURCHASE_USERCANCELLED, BuyUserCancelled);
        Messenger.AddListener(EventDefine.LAND_GAME_START, ClearEffect);
    }

    /// <summary>The map's checks as the board starts finish the island's build, and fail it as one of its steps would.</summary>
    private static void OnGameStart(Action check) =>
        Messenger.AddListener(EventDefine.GAME_START, () => LoadingFailure.Survives(check));

    public void LoadLands()
    {
        lands = [];
        tiles = [];
        // Without this, TryAdd would keep the old tiles at their positions and lookups would
        // return objects that are no longer in `tiles`.
        tilesByPosition.Clear();
        // Inserting a land can only raise these, so they have to start from zero.
        row = col = 0;
        InsertLandDataToMap(LoadLandData(HomeLandId));
    }

    public LandObject LoadLandData(int landId) => ResourceManager.LoadTable<LandObject>($"Land_{landId:00000}");

    public void InsertLandDataToMap(LandObject obj)
    {
        lands.TryAdd(obj.landId, obj);
        foreach (var tile in obj.ToTiles())
        {
            tiles.Add(tile);
            tilesByPosition.TryAdd((tile.x, tile.y), tile);
            row = Math.Max(row, tile.y + 1);
            col = Math.Max(col, tile.x + 1);
        }
    }

    /// <summary>
    /// The sort is stable, so areas of equal level stay in table order.
    /// </summary>
    public void LoadAreaData() =>
        areas = new(
            ResourceManager
                .LoadTable<List<AreaObject>>("Areas")
                .OrderBy(area => area.Level)
                .Select(area => KeyValuePair.Create(area.Uid, ToArea(area)))
        );

    public void LoadSeaAreaData() =>
        seaAreas = new(
            ResourceManager
                .LoadTable<List<SeaAreaObject>>("SnAreas")
                .Select(area => KeyValuePair.Create(area.Uid, ToSeaArea(area)))
        );

    /// <param name="isOriginData">The position is in table coordinates, which start at 1 and count y upward.</param>
    public MapTile? GetTileByXY(int x, int y, bool isOriginData = false) =>
        tilesByPosition.GetValueOrDefault(isOriginData ? (FixCoorX(x), FixCoorY(y)) : (x, y));

    public int FixCoorX(int x) => x - 1;

    /// <summary>
    /// Flips y, which counts downward on the map. With `col` at 40, table row 1 becomes y = 39 and
    /// row 40 becomes y = 0. `col` stands for the height, which holds on a square map, and it is 0
    /// until a land has been inserted.
    /// </summary>
    public int FixCoorY(int y) => col - y;

    public Area? GetAreaById(string areaId) => areas.GetValueOrDefault(areaId);

    /// <summary>
    /// Null for a missing position as well as for one outside the loaded lands.
    /// </summary>
    private MapTile? TileAt(PositionObject? position) =>
        position is null ? null : GetTileByXY(position.X, position.Y, isOriginData: true);

    /// <summary>
    /// Positions without a tile are left out, so the result can be shorter than the input and its
    /// indexes need not match.
    /// </summary>
    private List<MapTile> TilesAt(List<PositionObject> positions) => [.. positions.Select(TileAt).OfType<MapTile>()];

    private Area ToArea(AreaObject source)
    {
        var price = CurrencyObject.ToAmounts(source.Price);
        // A discount puts its single amount on every currency of the full price: 500 MANA with a
        // discount amount of 300 gives 300 MANA. Empty quest, piece and purchase key texts become
        // null or UNKNOW, which matters because an unlock quest marks an island for sale.
        return new Area
        {
            areaId = source.Uid,
            unlockLevel = source.Level,
            unlockQuest = NullIfEmpty(source.Quest),
            unlockCharacter = NullIfEmpty(source.Piece) is { } piece
                ? PieceIds.TypeOf(piece, Define.Character.UNKNOW)
                : Define.Character.UNKNOW,
            unlockMana = price.GetValueOrDefault(Define.Currency.MANA),
            price = price,
            discountPrice = source.DiscountPrice is { } discount
                ? price.Keys.ToDictionary(currency => currency, _ => discount.Amount)
                : null,
            pieces = new(source.Pieces.Select(entry => KeyValuePair.Create(entry.Key, TilesAt(entry.Value)))),
            rewards = CurrencyObject.ToAmounts(source.Reward),
            grassList = TilesAt(source.Positions),
            centerTile = TileAt(source.Center),
            isActivePurpleFog = source.isActivePurpleFog,
            purchaseKey = NullIfEmpty(source.PurchaseKey),
            previousFog = source.PreviousFog,
            discountPurchaseKey = source.DiscountPurchaseKey,
            duration = source.Duration,
            isRestoration = source.IsRestoration,
        };
    }

    private SeasionArea ToSeaArea(SeaAreaObject source)
    {
        var price = CurrencyObject.ToAmounts(source.Price);
        var tile = TileAt(source.Position);
        // The piece is found by object identity, which works because both areas and season cells
        // take their tiles from tilesByPosition. If no list holds the tile, the default entry has
        // a null key, so `piece` is null. A missing season area throws once a tile is found.
        return new SeasionArea
        {
            areaId = source.Uid,
            unlockMistMana = price.GetValueOrDefault(Define.Currency.MISTMANA),
            price = price,
            positionTile = tile,
            piece = tile is null ? null : areas[SeasonIsland].pieces.FirstOrDefault(entry => entry.Value.Contains(tile)).Key,
        };
    }

    private static string? NullIfEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;
}

namespace Bramblewood;

/// <summary>The states of fog, on a cell and in the saved areas.</summary>
public static class FogStatus
{
    /// <summary>What the saves answer for an area that they do not list.</summary>
    public const int Unopened = -1;
    public const int Clear = 0;

    /// <summary>The area is unlocked and shows its pieces, but has not been paid for.</summary>
    public const int Light = 1;
    public const int Deep = 2;
}

/// <summary>Where a land lies on the map.</summary>
public class Land
{
    public int landId;
    public int offsetX;
    public int offsetY;
    public int row;
    public int col;
}

/// <summary>A land file.</summary>
public class LandObject : Land
{
    /// <summary>One value a cell, row by row: the ground's colour, or 0 for sea.</summary>
    public List<int> grass = [];

    public IEnumerable<MapTile> ToTiles()
    {
        foreach (var (index, color) in grass.Index())
        {
            // Land files are square, and the format counts rows in steps of `row`, not `col`.
            var (x, y) = (index % col, index / row);
            var ground =
                color >= 1
                    ? new Grass
                    {
                        landId = landId,
                        x = x,
                        y = y,
                        color = color,
                        edge = EdgesAt(index),
                    }
                    : null;
            yield return new MapTile
            {
                grass = ground,
                x = x + offsetX,
                y = y + offsetY,
            };
        }
    }

    private int EdgesAt(int index) =>
        Edge(index - col, Grass.EdgeAbove)
        | Edge(index + 1, Grass.EdgeRight)
        | Edge(index + col, Grass.EdgeBelow)
        | Edge(index - 1, Grass.EdgeLeft);

    private int Edge(int neighbour, int bit) => neighbour < 0 || neighbour >= grass.Count || grass[neighbour] == 0 ? bit : 0;
}

/// <summary>One cell of the map, in map coordinates.</summary>
public class MapTile
{
    /// <summary>Null where the cell is sea.</summary>
    public Grass? grass;
    public int x;
    public int y;
}

/// <summary>The ground of a cell. The board view fills in its area and fog.</summary>
public class Grass
{
    public const int EdgeAbove = 1;
    public const int EdgeRight = 2;
    public const int EdgeBelow = 4;
    public const int EdgeLeft = 8;

    public int landId;

    /// <summary>Empty for ground that was never under fog.</summary>
    public string areaId = "";

    /// <summary>The sides on which the ground ends.</summary>
    public int edge;
    public int x;
    public int y;
    public int color;

    /// <summary>A <see cref="FogStatus"/>.</summary>
    public int fogStatus;

    public bool IsFogged => fogStatus is FogStatus.Light or FogStatus.Deep;

    public void SetFog(int status) => fogStatus = status;
}

/// <summary>A row of "Areas".</summary>
public class AreaObject
{
    public PositionObject? Center;
    public int Level;
    public string? Quest;
    public string? Piece;
    public OrderedDictionary<string, List<PositionObject>> Pieces = [];
    public List<PositionObject> Positions = [];
    public CurrencyObject Price = new();
    public CurrencyObject? DiscountPrice;
    public CurrencyObject? Reward;
    public bool IsActive;
    public List<string>? Locks;
    public string Uid = "";
    public bool isActivePurpleFog;
    public string? PurchaseKey;
    public string? PreviousFog;
    public string? DiscountPurchaseKey;
    public int Duration;
    public bool IsRestoration;
}

/// <summary>A fog area of the home island. One that has an unlock quest is an island for sale.</summary>
public class Area
{
    public string areaId = "";
    public int unlockLevel;
    public string? unlockQuest;
    public Define.Character unlockCharacter;
    public int unlockMana;
    public Dictionary<Define.Currency, int> price = [];
    public Dictionary<Define.Currency, int>? discountPrice;

    /// <summary>The pieces that appear when the area is unlocked, with their tiles.</summary>
    public OrderedDictionary<string, List<MapTile>> pieces = [];
    public Dictionary<Define.Currency, int> rewards = [];
    public List<MapTile> grassList = [];

    /// <summary>Where badges and effects stand.</summary>
    public MapTile? centerTile;

    /// <summary>Cleared cells stay cut off until a way to them is open.</summary>
    public bool isActivePurpleFog;
    public string? purchaseKey;
    public string? previousFog;
    public string? discountPurchaseKey;
    public int duration;
    public bool isRestoration;
}

/// <summary>A row of "SnAreas".</summary>
public class SeaAreaObject
{
    public string Uid = "";
    public PositionObject Position = new();
    public CurrencyObject Price = new();
}

/// <summary>One fogged cell of the season's island, opened with season tokens.</summary>
public class SeasionArea
{
    public string areaId = "";
    public int unlockMistMana;
    public Dictionary<Define.Currency, int> price = [];
    public MapTile? positionTile;

    /// <summary>The piece that waits under the fog, if any.</summary>
    public string? piece;
}

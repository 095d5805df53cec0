using MemoryPack;
using MemoryPack.Formatters;

namespace Bramblewood;

/// <summary>Loot that the player has earned but not yet placed. The order of its members binds the event islands' byte files.</summary>
[MemoryPackable]
public sealed partial class ShipData
{
    public int shipIndex;

    [MemoryPackAllowSerialize]
    public Loot loots = [];
    public float x;
    public float y;
    public float z;

    // The serialiser knows no ordered dictionary by itself.
    static partial void StaticConstructor() =>
        MemoryPackFormatterProvider.Register(new GenericDictionaryFormatter<Loot, string, int>());
}

public sealed class ShipDataSave
{
    /// <summary>The last index given out.</summary>
    public int shipIndex;
    public OrderedDictionary<int, ShipData> shipList = [];
}

/// <summary>The home island's pending reward ships.</summary>
public sealed class DataShip() : DataRecord<DataShip, ShipDataSave>("ShipDataSave")
{
    /// <summary>The index of a ship that is not stored.</summary>
    public const int None = -1;

    private const string Placeholder = "Empty";

    public void Init() => LoadRecord();

    /// <summary>Stores a ship and answers its index; an empty one is removed instead.</summary>
    public int UpdateShip(ShipData ship)
    {
        ship.loots.Remove(Placeholder);
        if (ship.loots.Count == 0)
        {
            Change(save => save.shipList.Remove(ship.shipIndex));
            return None;
        }

        if (!Record.shipList.ContainsKey(ship.shipIndex))
            ship.shipIndex = NextFreeIndex();
        Change(save => save.shipList[ship.shipIndex] = ship);
        return ship.shipIndex;
    }

    /// <summary>Stores a new ship that holds a copy of the loot.</summary>
    public int UpdateShip(Loot loots) => UpdateShip(new ShipData { loots = new(loots) });

    /// <summary>Adds loot to a stored ship.</summary>
    public void UpdateShipLooks(int shipIndex, Loot loots) => Change(_ => GetShipDataByIndex(shipIndex)?.loots.Gain(loots));

    public ShipData? GetShipDataByIndex(int shipIndex)
    {
        var ship = Record.shipList.GetValueOrDefault(shipIndex);
        ship?.loots.Remove(Placeholder);
        return ship;
    }

    public List<ShipData> GetShipList() => [.. Record.shipList.Values];

    public void UpdateShipPosition(int shipIndex, Vector2 position)
    {
        if (GetShipDataByIndex(shipIndex) is { } ship)
            Change(_ => (ship.x, ship.y) = (position.X, position.Y));
    }

    private int NextFreeIndex()
    {
        do Record.shipIndex = Record.shipIndex % int.MaxValue + 1;
        while (Record.shipList.ContainsKey(Record.shipIndex));
        return Record.shipIndex;
    }
}

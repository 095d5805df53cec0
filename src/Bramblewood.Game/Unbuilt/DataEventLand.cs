/*
 * Describes an event land where nothing has been cleared, collected or earned: counts and progress
 * are zero, flags are false and lookups give null. The update and reset methods change nothing,
 * and datasave is the one piece of state kept here.
 */
namespace Bramblewood;

public partial class DataEventLand : Singleton<DataEventLand>
{
    public void Init() { }

    public void ResetData() { }

    /// <summary>
    /// Created once with this object, so a caller who writes its fields changes what later readers
    /// see.
    /// </summary>
    public EventLandDataSave datasave { get; } = new();

    public int GetClearedAreaCount() => 0;

    public void UpdateEnergy(int num, bool onlyData, Define.CurrencyChangeType changeType, object? extrasParam) { }

    public void UpdateRewardState(string obid) { }

    public Collection? GetCollectionById(string obid) => null;

    /// <summary>
    /// Separate from the energyTime field in datasave: this stays 0 even when that one has been
    /// set.
    /// </summary>
    public int energyTime => 0;

    public bool CollectionNotReward() => false;

    public float GetCollectionProgress() => 0;

    public bool getCollectionReward => false;

    public bool IsClearArea(string id) => false;

    public PieceSaveData? GetPieceById(string obid) => null;

    public int GetBigEnergyPackCount() => 0;

    public int UpdateBigEnergyPackCount() => 0;

    public PieceType? GetShopChestType() => null;

    /// <summary>
    /// Gives DataShip.None, so compare the result with that before using it as a ship index.
    /// </summary>
    public int UpdateShip(Loot loots) => DataShip.None;

    public void UpdateShipLooks(int shipIndex, Loot loots) { }

    public ShipData? GetShipDataByIndex(int shipIndex) => null;

    public string GetCurrentName() => "";

    public void ClearAllData(string name) { }

    public void NewEvent() { }
}

using Bramblewood.Event;
using Reason = Bramblewood.Define.CurrencyChangeType;

namespace Bramblewood;

/// <summary>
/// The current event island's progress: its pieces, fog areas, event energy and its regeneration, reward ships and the collection
/// of the event, in "DataEventLandSave.dat".
/// </summary>
public sealed partial class DataEventLand() : IslandRecordStore<DataEventLand, EventLandDataSave>(SaveFileName)
{
    public const string SaveFileName = "DataEventLandSave";

    public void Init() => InitData();

    private void InitData()
    {
        LoadRecord();
        datasave.FillMissing();
        Listen(EventDefine.LAND_GAME_START, EnterGame);
        Listen(EventDefine.LAND_GAME_LEAVE, LeaveGame);
        Listen<PieceData>(EventDefine.EVENT_LAND_ACTUAL_UNLOCK_PIECE, UpdateCollection);
        MarkDirty();
    }

    public EventLandDataSave GetHoliday3Data() => datasave;

    /// <summary>Empties the island for an event; the ships, the pack count and the energy clock stay.</summary>
    public void ClearAllData(string currentName)
    {
        datasave.CurrentName = currentName;
        datasave.areas.Clear();
        datasave.pieces.Clear();
        datasave.collections.Clear();
        datasave.curEnergy = 0;
        datasave.objectIndex = 0;
        datasave.costEnergy = 0;
        datasave.isNewEvent = true;
        datasave.isGetCollectionReward = false;
        RecordClaim(false);
        WriteNow();
    }

    /// <summary>A new event starts with a full tank, and its island is set up on the next visit.</summary>
    public void NewEvent()
    {
        datasave.isNewEvent = true;
        datasave.curEnergy = datasave.energy;
        MarkDirty();
    }

    public bool IsNewEventState() => datasave.isNewEvent;

    /// <summary>The island has its starting pieces.</summary>
    public void UpdateNewEventState()
    {
        datasave.isNewEvent = false;
        datasave.isGetCollectionReward = false;
        RecordClaim(false);
        MarkDirty();
    }

    /// <summary>The new day's reset.</summary>
    public void ResetData() => ClearBigEnergyPackCount();

    public void SetCurrentName(string name)
    {
        datasave.CurrentName = name;
        needSave = true;
    }

    public string GetCurrentName() => datasave.CurrentName;

    public int GetBigEnergyPackCount() => datasave.bigEnergyPackCount;

    public int UpdateBigEnergyPackCount()
    {
        datasave.bigEnergyPackCount++;
        MarkDirty();
        return datasave.bigEnergyPackCount;
    }

    public void ClearBigEnergyPackCount()
    {
        datasave.bigEnergyPackCount = 0;
        MarkDirty();
    }

    public bool getCollectionReward =>
        DataRush.Instance.newdatasave.islandCollection is { } claim
            ? claim.claimed && claim.island == datasave.CurrentName
            : datasave.isGetCollectionReward;

    public void updateCollectionReward(bool isGet)
    {
        datasave.isGetCollectionReward = isGet;
        RecordClaim(isGet);
        MarkDirty();
    }

    private void RecordClaim(bool isClaimed)
    {
        DataRush.Instance.newdatasave.islandCollection = new(datasave.CurrentName, isClaimed);
        DataRush.Instance.Save();
    }

    public int GetCostEnergy() => datasave.costEnergy;

    /// <summary>Adds event energy, or spends it with a negative amount. Grants may pass the tank; spending stops at nothing left.</summary>
    public void UpdateEnergy(int num, bool onlyData, Reason changeType, object? extrasParam)
    {
        datasave.curEnergy = Math.Max(datasave.curEnergy + num, 0);
        if (num < 0)
        {
            datasave.costEnergy -= num;
            CurrencyReports.EventEnergySpent(-num, changeType);
        }
        if (!onlyData)
            Messenger.Broadcast(EventDefine.EVENT_ENERGY_UPDATED, datasave.curEnergy);
        MarkDirty();
    }
}

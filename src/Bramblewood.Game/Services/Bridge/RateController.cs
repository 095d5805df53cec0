/*
 * Holds one save record, loaded when the singleton is created. Reads come from memory, and
 * SetIsRated changes the record and saves it in the same call.
 */
namespace CorvaneSDK;

/// <summary>Remembers whether the player has rated the game, on this device only.</summary>
public sealed class RateController : Singleton<RateController>
{
    private const string SaveName = "RateCtrlSaveDate";

    /// <summary>
    /// Without a saved record a new one is used, so rated starts as false.
    /// </summary>
    private readonly RateCtrlSaveDate saveData = GameSaveData.Instance.Load<RateCtrlSaveDate>(SaveName) ?? new();

    public bool rated => saveData.isRated;

    public void SetIsRated(bool rated)
    {
        saveData.isRated = rated;
        Save();
    }

    public void Save() => GameSaveData.Instance.Save(SaveName, saveData);

    public sealed class RateCtrlSaveDate
    {
        public bool isRated;
        public long askedRateTime;
    }
}

using Bramblewood.Event;

namespace Bramblewood;

/// <summary>
/// How far an island that is restored rather than explored has come, in "DataOutlandSave.dat". Every change is written at once:
/// a repair step played must never be lost to a quit.
/// </summary>
public sealed class DataOutland() : IslandRecordStore<DataOutland, DataOutlandSave>(SaveFileName)
{
    public const string SaveFileName = "DataOutlandSave";

    public void Init()
    {
        var isRead = LoadRecord();
        datasave.FillMissing();
        if (!isRead)
            needSave = true;
    }

    public DataOutlandSave GetOutlandSave() => datasave;

    /// <summary>The fix pieces found so far, in the order they were found.</summary>
    public IReadOnlyList<string> GuideList => datasave.GuideList;

    public int GetFixUnlockStep(string id) => datasave.FixUnlock.GetValueOrDefault(id);

    public void SetFixUnlockStep(string id, int step)
    {
        datasave.FixUnlock[id] = step;
        WriteAtOnce();
    }

    public bool GetFixUnlockState(string id) => datasave.FixUnlockState.GetValueOrDefault(id);

    public void SetFixUnlockState(string id, bool state)
    {
        datasave.FixUnlockState[id] = state;
        WriteAtOnce();
    }

    /// <summary>Notes a fix piece as found, once.</summary>
    public void AddGuideList(string id)
    {
        if (!datasave.GuideList.Contains(id))
            datasave.GuideList.Add(id);
        WriteAtOnce();
    }

    public bool GetGuideList(string id) => datasave.GuideList.Contains(id);

    public int GetGuideIndex(string pieceObid) => datasave.FixGuideIndex.GetValueOrDefault(pieceObid);

    /// <summary>Raises how far a fix tip has been read; it never falls back.</summary>
    public void SetGuideIndex(string pieceObid, int index)
    {
        if (datasave.FixGuideIndex.GetValueOrDefault(pieceObid, int.MinValue) < index)
            datasave.FixGuideIndex[pieceObid] = index;
        WriteAtOnce();
    }

    /// <summary>Empties the record for an event, and writes it before returning.</summary>
    public void ClearAllData(string currentName)
    {
        datasave.CurrentName = currentName;
        datasave.FixUnlock.Clear();
        datasave.FixUnlockState.Clear();
        datasave.GuideList.Clear();
        datasave.FixGuideIndex.Clear();
        WriteNow();
    }

    public void SetCurrentName(string name)
    {
        datasave.CurrentName = name;
        needSave = true;
    }

    public string GetCurrentName() => datasave.CurrentName;

    private void WriteAtOnce()
    {
        needSave = true;
        SaveDataAsync();
    }
}

/*
 * Describes a time with no season in progress: names are empty, counts and the end time are zero,
 * and flags are false. The setters keep nothing, so reads give the same values before and after
 * them.
 */
namespace Bramblewood;

public partial class DataSeason : Singleton<DataSeason>
{
    public void Init() { }

    public void UpdateToken(int token, bool onlyData) { }

    public void UpdateActivitySpritePos(int index, float x, float y, float z) { }

    /// <summary>
    /// Agrees with IsUnlockArea, which is false for the same area, also after UnlockArea or
    /// ClearArea; keep the two in step when changing either.
    /// </summary>
    public int FogAreaState(string areaId) => FogStatus.Unopened;

    public bool GetIsFirstOpenActivityUI() => false;

    public bool GetIsShowActivityTutorial() => false;

    public bool IsUnlockArea(string areaId) => false;

    public void UnlockArea(string areaId) { }

    public void ClearArea(string areaId) { }

    public int GetToken() => 0;

    public void SetIsFirstOpenActivityUI(bool isFirst) { }

    public string GetCurrSeason() => "";

    public string GetEventGameInProgress() => "";

    /// <summary>
    /// Empty rather than null, so a loop over the rewards grants nothing.
    /// </summary>
    public Dictionary<Define.Currency, int> GetQuestReward() => [];

    public int GetQuestIndex() => 0;

    public int GetEndTime() => 0;

    public bool GetIsOpenActivityUI() => false;
}

/*
 * Reports no outland progress, but does hold a list of guide ids, which callers fill through
 * GuideList.
 */
namespace Bramblewood;

public partial class DataOutland : Singleton<DataOutland>
{
    public void Init() { }

    public bool GetFixUnlockState(string id) => false;

    public List<string> GuideList { get; } = [];

    public string GetCurrentName() => "";

    public void ClearAllData(string name) { }

    /// <summary>
    /// Scans for an exact, case-sensitive match: after "a1" is added, "a1" gives true and "A1"
    /// gives false.
    /// </summary>
    public bool GetGuideList(string id) => GuideList.Contains(id);
}

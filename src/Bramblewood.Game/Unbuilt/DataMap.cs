/*
 * Describes a map with no areas and no pieces.
 */
namespace Bramblewood;

public partial class DataMap : Singleton<DataMap>
{
    public void Init() { }

    /// <summary>
    /// Makes a new record on each call, so changes to it are seen only through the reference the
    /// caller holds.
    /// </summary>
    public DataMapSave GetDataMap() => new();

    public bool IsClearArea(string id) => false;

    public List<AreaState> GetAreaList() => [];

    public int GetClearedAreaCount() => 0;
}

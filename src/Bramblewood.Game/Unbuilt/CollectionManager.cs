/*
 * Gives fixed answers about the collection, the same before and after LoadData.
 */
namespace Bramblewood;

public partial class CollectionManager : Singleton<CollectionManager>
{
    public void LoadData() { }

    public List<string>? GetCollectionObjectList(string obid) => null;

    /// <summary>
    /// The return type cannot be null, so callers get a real type here, unlike the two lookups
    /// around it.
    /// </summary>
    public Define.BuildingType GetNextCastleType() => Define.BuildingType.A;

    public string? GetNextChracter() => null;
}

/*
 * Reports an empty collection. The group getters return new empty lists and the id lookups return
 * null, so callers can loop freely but must test a single result.
 */
namespace Bramblewood;

public partial class DataCollection : Singleton<DataCollection>
{
    public void Init() { }

    public List<Collection> GetAllRedWorkers() => [];

    public List<Collection> GetAllBuilding() => [];

    public List<Collection> GetAllCharacter() => [];

    public Collection? GetCharacterById(string obid) => null;

    public Collection? GetCollectionById(string obid) => null;

    public Collection? GetDecorationById(string obid) => null;

    public void ClearWorker() { }
}

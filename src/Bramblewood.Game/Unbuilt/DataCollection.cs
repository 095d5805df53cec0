namespace Bramblewood;

public partial class DataCollection : Singleton<DataCollection>
{
    public void Init() { }

    public List<Collection> GetAllRedWorkers() => [];
}

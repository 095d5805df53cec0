namespace Bramblewood;

public partial class CollectionManager : Singleton<CollectionManager>
{
    public void LoadData() { }
}

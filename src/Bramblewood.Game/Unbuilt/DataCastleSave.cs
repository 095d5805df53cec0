namespace Bramblewood;

public partial class DataCastleSave : Singleton<DataCastleSave>
{
    public void Initialize() { }
}

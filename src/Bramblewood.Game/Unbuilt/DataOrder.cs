namespace Bramblewood;

public partial class DataOrder : Singleton<DataOrder>
{
    public void Init() { }
}

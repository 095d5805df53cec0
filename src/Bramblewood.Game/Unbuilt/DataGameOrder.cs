namespace Bramblewood;

public partial class DataGameOrder : Singleton<DataGameOrder>
{
    public void Init() { }
}

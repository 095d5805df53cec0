namespace Bramblewood;

public partial class DataCircle : Singleton<DataCircle>
{
    public void Init() { }
}

namespace Bramblewood;

public partial class DataDraw : Singleton<DataDraw>
{
    public void Init() { }
}

namespace Bramblewood;

public partial class DataDraw : Singleton<DataDraw>
{
    public void Init() { }

    public int GetLevel() => 0;
}

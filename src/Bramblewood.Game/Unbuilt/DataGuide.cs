namespace Bramblewood;

public partial class DataGuide : Singleton<DataGuide>
{
    public void Init() { }
}

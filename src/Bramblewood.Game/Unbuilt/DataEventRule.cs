namespace Bramblewood;

public partial class DataEventRule : Singleton<DataEventRule>
{
    public void Init() { }
}

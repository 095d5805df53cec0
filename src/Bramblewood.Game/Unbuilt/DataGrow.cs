namespace Bramblewood;

public partial class DataGrow : Singleton<DataGrow>
{
    public void Init() { }

    public void DataGrowProcess() { }

    public Datasave datasave { get; } = new();
}

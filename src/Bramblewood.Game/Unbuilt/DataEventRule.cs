/*
 * Reports an empty current rule name; ResetData has no effect.
 */
namespace Bramblewood;

public partial class DataEventRule : Singleton<DataEventRule>
{
    public void Init() { }

    public string GetCurrentName() => "";

    public void ResetData(string name) { }
}

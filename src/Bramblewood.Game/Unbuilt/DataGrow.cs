/*
 * Reports no growth progress, but exposes a save record that callers can edit.
 */
namespace Bramblewood;

public partial class DataGrow : Singleton<DataGrow>
{
    public void Init() { }

    public bool DataGrowProcess() => false;

    /// <summary>
    /// Made once, so edits to its login and grow parts last as long as this object.
    /// </summary>
    public Datasave datasave { get; } = new();
}

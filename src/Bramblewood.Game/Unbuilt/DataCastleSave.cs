/*
 * Reports zero castle gold and end time; SetCastleGold does not alter what GetCastleGold returns.
 */
namespace Bramblewood;

public partial class DataCastleSave : Singleton<DataCastleSave>
{
    public void Initialize() { }

    public bool GetStartCastleDeco() => false;

    public void SetCastleGold(int amount, string source) { }

    /// <summary>
    /// The same list on each read, so entries a caller adds remain for later readers.
    /// </summary>
    public List<CastleSaveData> castleSaveDatas { get; } = [];

    public int GetEndTime() => 0;

    public int GetCastleGold() => 0;
}

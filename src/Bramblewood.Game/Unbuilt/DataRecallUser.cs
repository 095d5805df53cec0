/*
 * Gives true for the recall reward state, with no recall id and a time of 0.
 */
namespace Bramblewood;

public partial class DataRecallUser : Singleton<DataRecallUser>
{
    public void Init() { }

    public string GetCurrRecallId() => "";

    /// <summary>
    /// A missing day gets the same answer as a given one.
    /// </summary>
    public bool GetRecallRewardState(int? day = null) => true;

    public int GetRecallTime() => 0;
}

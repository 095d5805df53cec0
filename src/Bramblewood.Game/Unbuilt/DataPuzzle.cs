/*
 * Describes a puzzle with no quests and its guide already entered. The setters keep nothing;
 * datasave is one record that callers share.
 */
namespace Bramblewood;

public partial class DataPuzzle : Singleton<DataPuzzle>
{
    public void Init() { }

    public void SetNeedResetAll() { }

    public void SetIsOpenActivityUI(bool isShow) { }

    public PuzzleDataSave datasave { get; } = new();

    public Dictionary<string, PuzzleQuestData> GetQuestDataList() => [];

    /// <summary>
    /// True whatever was passed to SetGuideEnter.
    /// </summary>
    public bool GetGuidEnter() => true;

    public void SetGuideEnter(bool hasEntered) { }

    public void DataPuzzleProcess() { }

    public void SetRewardStepState(int step, int state) { }
}

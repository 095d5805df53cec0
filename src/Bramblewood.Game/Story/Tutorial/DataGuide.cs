namespace Bramblewood;

public sealed class DataGuideSave
{
    /// <summary>The finished steps.</summary>
    public List<int> guideId = [];
    public bool isFinished;

    /// <summary>Where the player left the piece that the hand should start from next, in table coordinates; zero for nowhere.</summary>
    public Vector2 PreHandPos;
}

/// <summary>How far the player has come in the tutorial.</summary>
public sealed class DataGuide() : DataRecord<DataGuide, DataGuideSave>(SaveName)
{
    public const string SaveName = "DataGuideSave";

    public void Init() => LoadRecord();

    public bool CheckGuide(int id) => Record.guideId.Contains(id);

    public void SetGuideFinish(int id)
    {
        if (!CheckGuide(id))
            Change(record => record.guideId.Add(id));
    }

    public void DoGuideFinish() => Change(record => record.isFinished = true);

    public bool IsGuideFinish() => Record.isFinished;

    /// <summary>Whether daily and weekly tasks count play yet.</summary>
    public bool GetCanCalDaily() => Record.isFinished;

    public int GetMaxStep() => Record.guideId.DefaultIfEmpty().Max();

    public Vector2 GetPreHandPos() => Record.PreHandPos;

    public void SetPreHandPos(Vector2 preHand) => Change(record => record.PreHandPos = preHand);
}

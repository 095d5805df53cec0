namespace Bramblewood;

/// <summary>The running campaign of gifts for a returning player: which it is, when it began, and the days whose gift was taken.</summary>
public sealed class DataRecallUser() : DataRecord<DataRecallUser, DataRecallUserSave>(SaveName)
{
    public const string SaveName = "DataRecallUserSave";

    public void Init() => InitData();

    public void InitData() => LoadRecord();

    public string GetCurrRecallId() => Record.CurrRecallId;

    /// <summary>Begins a campaign today, with no day taken.</summary>
    public void SetCurrRecallId(string recallId) =>
        Change(record =>
        {
            record.CurrRecallId = recallId;
            record.RecallTime = Utils.GetTimeStamp();
            record.RewardDic.Clear();
            record.IsComplete = false;
        });

    public long GetRecallTime() => Record.RecallTime;

    public void UpdateRecallRewardState(int day, bool taken) => Change(record => record.RewardDic[day] = taken);

    /// <summary>Whether the gift of this day of the campaign was taken.</summary>
    public bool GetRecallRewardState(int day) => Record.RewardDic.GetValueOrDefault(day);

    /// <summary>Whether the last day's gift was taken, which ends the campaign.</summary>
    public bool GetRecallRewardState() => Record.IsComplete;

    public void SetRecallRewardState(bool complete) => Change(record => record.IsComplete = complete);
}

public sealed class DataRecallUserSave
{
    public string CurrRecallId = "";

    /// <summary>Day of the campaign, from 0, to whether its gift was taken. A day that is missing was not.</summary>
    public Dictionary<int, bool> RewardDic = [];

    /// <summary>When the campaign began, in seconds since 1970.</summary>
    public long RecallTime;

    public bool IsComplete;
}

namespace Bramblewood;

/// <summary>The day's firefly catches, in all and in each window of hours, and whether a wave has brought today's balloon.</summary>
public sealed class DataFirefly() : DataRecord<DataFirefly, FireflyDataSave>(SaveName)
{
    public const string SaveName = "FireflyDataSave";

    public void Init() => LoadRecord();

    /// <summary>"main" fireflies caught today.</summary>
    public int curMaxLimit => Record.curMaxLimit;

    public bool showFirefly => Record.showFirefly;

    /// <summary>The daily clearing, after which the waves start again.</summary>
    public void ResetData()
    {
        Record.fireflyList.Clear();
        (Record.curMaxLimit, Record.showFirefly) = (0, false);
        Messenger.Broadcast(EventDefine.FIREFLY_DATA_RESET);
        Save();
    }

    public int GetLimitPerLife(string uid, int lifeTimeIndex) =>
        Record
            .fireflyList.Where(entry => entry.uid == uid)
            .Select(entry => entry.lifeTime.Find(window => window.index == lifeTimeIndex))
            .OfType<LifeTime>()
            .FirstOrDefault()
            ?.curLimitPerLife
        ?? 0;

    /// <summary>Counts one catch of a kind in a window of hours.</summary>
    public void UpdateMaxLimit(string uid, int lifeTimeIndex) =>
        Change(record =>
        {
            if (record.fireflyList.FindLast(entry => entry.uid == uid) is not { } entry)
            {
                record.fireflyList.Add(
                    new()
                    {
                        uid = uid,
                        curMaxLimit = 1,
                        startTime = Utils.GetTimeStamp(),
                        lifeTime = [new() { index = lifeTimeIndex, curLimitPerLife = 1 }],
                    }
                );
                return;
            }

            entry.curMaxLimit++;
            entry.startTime = Utils.GetTimeStamp();
            if (entry.lifeTime.Find(window => window.index == lifeTimeIndex) is { } window)
                window.curLimitPerLife++;
            else
                entry.lifeTime.Add(new() { index = lifeTimeIndex, curLimitPerLife = 1 });
        });

    public void UpdateFirefly() => Change(record => record.curMaxLimit++);

    public void SetShowFirefly() => Change(record => record.showFirefly = true);
}

public sealed class FireflyDataSave
{
    public List<UserFireflyData> fireflyList = [];

    /// <summary>"main" fireflies, plants and ads alike, caught today.</summary>
    public int curMaxLimit;

    /// <summary>A wave has shown the island balloon today.</summary>
    public bool showFirefly;
}

/// <summary>The day's catches of one kind of firefly.</summary>
public sealed class UserFireflyData
{
    public string uid = "";
    public int curMaxLimit;

    /// <summary>When the last was caught, in seconds since 1970.</summary>
    public long startTime;

    public List<LifeTime> lifeTime = [];
}

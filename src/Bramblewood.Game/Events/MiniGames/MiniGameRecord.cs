namespace Bramblewood;

/// <summary>What the levels, the HUD and the panels need of either mini-game's saved progress.</summary>
public interface IMiniGameProgress
{
    /// <summary>The level to play next, which is also the number of levels won.</summary>
    int GetLevel();

    void SetLevel(int level);

    /// <summary>The highest level unlocked so far.</summary>
    int GetUnlockLevel();

    void SetUnlockLevel(int unlockLevel);

    /// <summary>The game's remote switch.</summary>
    bool IsSwitchedOn { get; }
}

/// <summary>The saved progress of a mini-game.</summary>
public abstract class MiniGameDataSave
{
    public int Level;

    /// <summary>Never lowered.</summary>
    public int UnlockLevel;

    public bool RemoteConfig = true;
}

public sealed class CircleDataSave : MiniGameDataSave;

public sealed class DrawDataSave : MiniGameDataSave;

/// <summary>A mini-game's record: every change is saved at once, and a change of level or unlock asks the HUD to look again.</summary>
/// <param name="redPoint">The event by which the HUD refreshes the game's button.</param>
public abstract class MiniGameRecord<TSelf, TSave>(string key, string redPoint) : DataRecord<TSelf, TSave>(key), IMiniGameProgress
    where TSelf : MiniGameRecord<TSelf, TSave>, new()
    where TSave : MiniGameDataSave, new()
{
    public void Init() => InitData();

    public void InitData() => LoadRecord();

    public int GetLevel() => Record.Level;

    public void SetLevel(int level)
    {
        Change(record => record.Level = level);
        Messenger.Broadcast(redPoint);
    }

    public int GetUnlockLevel() => Record.UnlockLevel;

    /// <summary>Only ever raises it.</summary>
    public void SetUnlockLevel(int unlockLevel)
    {
        if (unlockLevel <= Record.UnlockLevel)
            return;

        Record.UnlockLevel = unlockLevel;
        Messenger.Broadcast(redPoint);
        Save();
    }

    public bool IsSwitchedOn => Record.RemoteConfig;

    protected void SetSwitch(bool on) => Change(record => record.RemoteConfig = on);
}

/// <summary>The ring game's progress.</summary>
public sealed class DataCircle()
    : MiniGameRecord<DataCircle, CircleDataSave>(SaveName, EventDefine.REFRESH_MINI_GAME_RING_RED_POINT)
{
    public const string SaveName = "CircleDataSave";

    public void SetMiniGameRemoteConfig(bool on) => SetSwitch(on);

    public bool GetMiniGameRemoteConfig() => IsSwitchedOn;
}

/// <summary>The drawing game's progress.</summary>
public sealed class DataDraw() : MiniGameRecord<DataDraw, DrawDataSave>(SaveName, EventDefine.REFRESH_DRAW_GAME_RING_RED_POINT)
{
    public const string SaveName = "DrawDataSave";

    public void SetDrawGameRemoteConfig(bool on) => SetSwitch(on);

    public bool GetDrawGameRemoteConfig() => IsSwitchedOn;
}

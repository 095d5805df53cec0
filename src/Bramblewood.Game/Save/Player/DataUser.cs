namespace Bramblewood;

/// <summary>
/// The player: currencies, energy and its clock, workers, the day's counters and many one-time flags. Others read
/// <see cref="dataUserSave"/> freely, and change it only through this class, which saves and announces each change.
/// </summary>
public sealed partial class DataUser() : DataRecord<DataUser, DataUserSave>(DataUserSaveName)
{
    public const string DataUserSaveName = "DataUserSave";
    public const int VERSION = 11;

    private readonly Dictionary<string, string> referrerDic = [];

    public DataUserSave dataUserSave => Record;

    /// <summary>Runs after every other record has loaded, since a first day and a migration reach into them.</summary>
    public void Init()
    {
        if (LoadRecord())
            WelcomeBack();
        else
            NewUser();

        Routines.Run(RunEnergyClock(), EnergyRoutineTag);
        Listen(EventDefine.GAME_START, LoginGame);
        Listen(EventDefine.APPLICATION_PAUSE, ApplicationPause);
        Listen(EventDefine.APPLICATION_FOCUS, ApplicationFocus);
        Save();
        FirebaseEvent.Instance.OnEvent("fa_storage_id", new() { ["fb_id"] = Record.facebookUserId.Trim() });
    }

    public DataUserSave GetDataUser() => Record;

    /// <summary>Drops the record in memory for the stored one.</summary>
    public void TestUserData() => LoadRecord();

    /// <summary>Reads the parameters of the link that the game was installed from.</summary>
    public void PraseReferDic()
    {
        referrerDic.Clear();
        foreach (var (name, value) in Utils.ParsePairs(Store.GetString("ReferrerUrl"), '&'))
            referrerDic.TryAdd(name, value);
    }

    /// <summary>Whether a new player came through an advertisement for this mini-game.</summary>
    public bool CheckMiniGame(string name) => referrerDic.GetValueOrDefault("utm_content") == name;

    protected override DataUserSave CreateDefault() =>
        new()
        {
            version = VERSION,
            verName = GameSettings.Current.ApplicationVersion,
            lastLoginTime = Utils.GetTimeStamp(),
            freeScratchEnergyPack = true,
            newUser = true,
        };

    private void WelcomeBack()
    {
        UpdateData();
        Record.lastLoginTime = Utils.GetTimeStamp();
        if (IAPManager.Instance.IAPkey is { Count: > 0 } prices)
            Record.IAPkey = prices;
    }

    private void NewUser()
    {
        PraseReferDic();
        Record.curEnergy = Record.energy;
        Record.curWorker = Record.worker;
        Record.isFirstDay = true;
        DataShop.Instance.ClearCapacity();
        ResetData();
        BeginWeek();
    }
}

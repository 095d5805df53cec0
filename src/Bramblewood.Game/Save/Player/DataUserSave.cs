namespace Bramblewood;

/// <summary>
/// The player's record, as saved. A field that a stored text lacks keeps the value given here, which is how an old save gains
/// new fields. Every "time" is a time stamp unless it says otherwise.
/// </summary>
public sealed class DataUserSave
{
    public int version;
    public long firstLoginTime = Utils.GetTimeStamp();
    public long lastLoginTime;
    public long lastPlayTime;

    /// <summary>The moment up to which energy has been paid.</summary>
    public long offlineTime;
    public long resetDataTime;

    /// <summary>The seconds that were left to the next energy point at <see cref="offlineTime"/>.</summary>
    public int energyTime;
    public int exp;

    /// <summary>The last level whose arrival was announced; 0 in a save from before it was kept.</summary>
    public int announcedLevel;
    public int mana;
    public int crystal;
    public int coin;

    /// <summary>The cap up to which energy refills.</summary>
    public int energy = 78;
    public int curEnergy;

    /// <summary>All the player's workers.</summary>
    public int worker = DataUser.BaseWorkers;

    /// <summary>The workers who are free.</summary>
    public int curWorker;
    public bool freebigEnergyPack = true;
    public bool freeScratchEnergyPack;
    public int bigEnergyPackCount;
    public int freeEnergyPopupCount;
    public bool freeScratchArrow = true;

    /// <summary>The ingredients in store for food orders, by piece id.</summary>
    public OrderedDictionary<string, int> orders = [];
    public bool isFirstDay;

    // What was spent or watched today, and whether that has been reported.
    public bool addDayCrystalFlag;
    public int addDayCrystal;
    public bool addDayEnergyFlag;
    public int addDayEnergy;
    public bool addDayCoinFlag;
    public int addDayCoin;
    public bool addDayRewardADFlag;
    public int addDayRewardAD;

    public string facebookUserId = "";
    public string appleUserId = "";
    public bool facebookLoginRewarded;
    public bool firstDropPlant = true;
    public bool needDeleteUserData;
    public bool isScaledScene;

    /// <summary>The store's price texts, by product id.</summary>
    public Dictionary<string, string> IAPkey = [];
    public Vector3 gameCameraPos = new(-383.204f, -700, -3000);
    public float cameraSize = DataUser.MinCameraSize;
    public bool openUrlActiveTodayShow = true;
    public bool openUrlActiveNotificationToggle;
    public OpenUrlActiveUserData openUrlActiveData = new();

    /// <summary>The level of the last cloud copy seen; 0 while there is none.</summary>
    public int saveLevel;

    /// <summary>One entry for each interrupted video that is still owed its reward.</summary>
    public List<int> crashVideoRewards = [];
    public Vector3 landGameCameraPos;
    public float landCameraSize = DataUser.MinLandCameraSize;
    public int showRedWorker;
    public bool showMineMerge = true;
    public bool newRushActivityOnline = true;
    public bool newRushEventOnline = true;

    /// <summary>The time played, in seconds despite its name.</summary>
    public float loginHours;
    public string verName = "1.0.0";
    public int todaysCompontentADTimes;

    /// <summary>The game starts counted today.</summary>
    public int afterPermanentPackTimes;
    public bool firstBuildBuilding = true;
    public bool firstFireFly = true;
    public long Island3UnlockTime;
    public long Island2PurchaseTime;
    public long Island3PurchaseTime;
    public long guideBuyIslandTime;
    public long Island3DiscountTime;

    /// <summary>The days played on the way to the next area.</summary>
    public int LevelActiveDays;

    /// <summary>The days that reaching the next area is expected to take.</summary>
    public int CalculateDays;
    public int NextAreaMana;
    public bool StartMiniGameRing;
    public bool StartDrawGame;
    public bool newUser;
}

namespace Bramblewood;

/// <summary>The player's configuration variant, and what each active day has earned, for attribution.</summary>
public sealed class DataAlpha() : DataRecord<DataAlpha, DataAlpha.AlphaDataSave>("AlphaDataSave", mirrored: true)
{
    /// <summary>A flag that was set before the record was loaded.</summary>
    private string cachedFlag = "";

    public void Init() => InitData();

    public void InitData()
    {
        LoadRecord();
        if (cachedFlag.Length > 0)
            SetAFUserFlag(cachedFlag);
    }

    /// <summary>Chooses the variant of the tables that are loaded from now on.</summary>
    public void SetAFUserFlag(string flag)
    {
        if (!IsLoaded)
        {
            cachedFlag = flag;
            return;
        }

        if (flag != Record.AFFlagValue)
        {
            Change(record => record.AFFlagValue = flag);
            TAEvent.SendEvent("af_config_suffix", new() { ["change_type"] = flag });
        }
        if (flag.Length > 0)
            Log.Error($"设置Firebase用户属性：{flag}");
    }

    public string GetAFUserFlag() => Record.AFFlagValue;

    /// <summary>The name to load a table by: its variant's, if the player has one and the package holds it.</summary>
    public string GetAfConversationVersion(string tableId)
    {
        var variant = $"{tableId}_{Record.AFFlagValue}";
        if (string.IsNullOrEmpty(Record.AFFlagValue) || !ResourceManager.HasTable(variant))
            return tableId;

        Log.Error($"加載配置：{variant}");
        return variant;
    }

    /// <summary>Whether the player follows the other task flow; nobody does.</summary>
    public bool GetNewTaskDataAlpha() => false;

    public long GetNewShopAlphaVersion() => Record.NewShopAlphaVersion;

    public void SetNewShopAlphaVersion(long version) => Change(record => record.NewShopAlphaVersion = version);

    /// <summary>Starts the next active day.</summary>
    public void SetCurrDay()
    {
        var day = ++Record.currDay;
        SetUserValueData(0, 0);
        if (day is 2 or 4 or 8 or 15)
            GameManager.Instance.SendSdkEvent($"fa_d{day}_user", $"af_d{day}_user");
    }

    /// <summary>Adds to what today has earned.</summary>
    public void SetUserValueData(float adValue, float purchaseValue)
    {
        if (GetUserValueDataByDay(Record.currDay) is not { } today)
            Record.AfUserDataValueList[Record.currDay] = today = new AFUserDataValue();
        today.AdValue += adValue;
        today.PurchaseValue += purchaseValue;

        if (adValue > 0 && IsTarget(Record.AdFaTargetValue, Record.AdFaTargetEventName))
            Record.AdFaRewardValue += adValue;
        if (adValue > 0 && IsTarget(Record.AdFaTargetValue2, Record.AdFaTargetEventName2))
            Record.AdFaRewardValue2 += adValue;
        Save();

        static bool IsTarget(float value, string eventName) => value > 0 && !string.IsNullOrEmpty(eventName);
    }

    public AFUserDataValue? GetUserValueDataByDay(int day) => Record.AfUserDataValueList.GetValueOrDefault(day);

    public void SetAdFaTargetEventName(string name) => Change(record => record.AdFaTargetEventName = name);

    public void SetAdFaTargetValue(float value) => Change(record => record.AdFaTargetValue = value);

    public void SetAdFaTargetEventName2(string name) => Change(record => record.AdFaTargetEventName2 = name);

    public void SetAdFaTargetValue2(float value) => Change(record => record.AdFaTargetValue2 = value);

    public IReadOnlyList<int> GetAllReportedEventList() => Record.ReportedEventIdList;

    public void SetReportedEventList(int id)
    {
        if (!Record.ReportedEventIdList.Contains(id))
            Change(record => record.ReportedEventIdList.Add(id));
    }

    /// <summary>Adds to the total energy spent on workers' jobs.</summary>
    public void SetTe(int value) => Change(record => record.te += value);

    [Newtonsoft.Json.JsonObject(ItemNullValueHandling = Newtonsoft.Json.NullValueHandling.Ignore)]
    public sealed class AlphaDataSave
    {
        public bool DataAlpha;
        public string DataAlphaVerson = "";
        public bool NewTaskDataAlpha;
        public string NewTaskDataAlphaVerson = "";

        /// <summary>Days played, counted from 0.</summary>
        public int currDay;
        public long NewShopAlphaVersion;
        public Dictionary<int, AFUserDataValue> AfUserDataValueList = [];
        public float AdFaRewardValue;
        public float AdFaRewardValue2;
        public float AdFaTargetValue;
        public string AdFaTargetEventName = "";
        public float AdFaTargetValue2;
        public string AdFaTargetEventName2 = "";
        public List<int> ReportedEventIdList = [];
        public int te;
        public string AFFlagValue = "";
    }

    /// <summary>What one active day has earned.</summary>
    public sealed class AFUserDataValue
    {
        public float PurchaseValue;
        public float AdValue;
    }
}

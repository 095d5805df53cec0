namespace Bramblewood;

/// <summary>When the outfits flagged new are announced: the clothes button's tip, the notice panel and the storehouse's "New" marks.</summary>
public sealed class ClothesUpdateNoticeManager : Singleton<ClothesUpdateNoticeManager>
{
    /// <summary>The outfits flagged new, in the table's order.</summary>
    public List<(int Id, string Name)> mNewClothesBaseDataLst = [];

    public DataClothesUpdateNotice? mClothesNoticeData;

    /// <summary>Set by the HUD once it has shown its tip on the home island: the notice panel waits for it.</summary>
    public bool ShowNewClothTips { get; set; }

    public bool IsGetMsg => mClothesNoticeData?.IsGetMsg() ?? false;

    public bool IsHaveNewClothesMsg => mNewClothesBaseDataLst.Count > 0 && mClothesNoticeData is { isNew: true };

    public void Init()
    {
        mNewClothesBaseDataLst = [];
        LoadData();
    }

    public void LoadData()
    {
        var outfits = ResourceManager.LoadTable<List<CharacterClothes>>(ClothesManager.OutfitTable);
        mNewClothesBaseDataLst.AddRange(outfits.Where(outfit => outfit.IsNew).Select(outfit => (outfit.Id, outfit.Name)));
        mClothesNoticeData = new DataClothesUpdateNotice(mNewClothesBaseDataLst);
    }

    public bool IsShowTip_UIFrame() => IsHaveNewClothesMsg && !IsGetMsg;

    public bool IsShowUI_UINewClothesNotice() => IsHaveNewClothesMsg && ShowNewClothTips && !IsGetMsg;

    public void GetShowUI(int show) => mClothesNoticeData?.UpdateGetMsgState(show);

    public bool IsShowNewClothesTip_UIClothesPiece(string id) => mClothesNoticeData?.IsClothesInTimeCounter(id) ?? false;

    public List<(int Id, string Name)> GetNewClothesID() => mNewClothesBaseDataLst;
}

/// <summary>The record behind the announcements of new outfits, "NewClothesUpdateSave".</summary>
public sealed class DataClothesUpdateNotice
{
    public const string SaveName = "NewClothesUpdateSave";

    /// <summary>How long an outfit's "New" mark shows: seven days.</summary>
    public const int Duration_Of_Display = 604800;

    public sealed class NewClothesUpdateSave
    {
        /// <summary>1 once the notice panel has been seen, until a featured window opens.</summary>
        public int isGetMsg;

        /// <summary>The outfits that were new at the last start that found any.</summary>
        public List<string>? lastNewClothes = [];

        /// <summary>Outfit name to the time from which its "New" mark shows.</summary>
        public Dictionary<string, long>? mNewClothesStartTimeDic = [];
    }

    private NewClothesUpdateSave _save = new();

    /// <summary>Whether this start found outfits new since the last.</summary>
    public bool isNew;

    public DataClothesUpdateNotice(List<(int Id, string Name)> newClothes) => Init(newClothes);

    private Dictionary<string, long> StartTimes => _save.mNewClothesStartTimeDic ??= [];

    public void Init(List<(int Id, string Name)> newClothes)
    {
        LoadData();
        var names = newClothes.Select(outfit => outfit.Name).ToList();
        (isNew, var found) = CompareLastNewClothes(names);
        if (isNew && found.Count > 0)
        {
            foreach (var name in names)
                Set_NewClothesPiece_TimeCounter(name);
        }
        SaveData(_save);
    }

    public void LoadData()
    {
        _save = GameSaveData.Instance.Load<NewClothesUpdateSave>(SaveName) ?? new();
        _save.lastNewClothes ??= [];
        _save.mNewClothesStartTimeDic ??= [];
        StorageManager.Instance.RegDataClass(SaveName);
    }

    /// <summary>
    /// The names new since the last start that found any. The whole list is kept, not only what it adds: else a list that grows
    /// from [A, B] to [A, B, C] would seem new again at every start.
    /// </summary>
    public (bool changed, List<string> found) CompareLastNewClothes(List<string> names)
    {
        var last = _save.lastNewClothes ??= [];
        if (last.Count == 0)
        {
            last.AddRange(names);
            return (true, [.. names]);
        }
        if (names.Count == 0)
            return (false, []);

        List<string> found = [.. names.Where(name => !last.Contains(name))];
        if (found.Count > 0)
            _save.lastNewClothes = [.. names];
        return (found.Count > 0, found);
    }

    public void Set_NewClothesPiece_TimeCounter(string id) => StartTimes.TryAdd(id, Utils.GetTimeStamp());

    public bool IsGetMsg() => _save.isGetMsg > 0;

    public void UpdateGetMsgState(int isGetMsg)
    {
        _save.isGetMsg = isGetMsg;
        SaveData(_save);
    }

    /// <summary>Whether the outfit's "New" mark still shows; an expired mark is forgotten as it is asked about.</summary>
    public bool IsClothesInTimeCounter(string id)
    {
        if (!StartTimes.TryGetValue(id, out var start))
            return false;
        if (Utils.GetTimeStamp() - start < Duration_Of_Display)
            return true;

        StartTimes.Remove(id);
        SaveData(_save);
        return false;
    }

    public void SaveData(NewClothesUpdateSave record) => GameSaveData.Instance.Save(SaveName, record);
}

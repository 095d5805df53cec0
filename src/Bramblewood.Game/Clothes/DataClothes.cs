using System.Globalization;

namespace Bramblewood;

/// <summary>
/// Everything the player owns in clothes: outfits and what each character wears, the pieces gathered towards outfits, mighty pieces
/// and piece points, the loot that waits for the storehouse, and the featured window. The only writer of "ClothesDataSave".
/// </summary>
public sealed class DataClothes() : DataRecord<DataClothes, ClothesDataSave>(SaveName)
{
    public const string SaveName = "ClothesDataSave";

    /// <summary>The loot id of piece points.</summary>
    public const string PiecePoint = "icon_piece_point";

    /// <summary>The steps of the wardrobe's introduction, kept as the piece chest index.</summary>
    public const int FirstChestGiven = 1;
    public const int ButtonPointedOut = 2;
    public const int ButtonUsed = 3;
    public const int StorehouseSeen = 4;

    /// <summary>Featured windows open from this level.</summary>
    public const int FeaturedLevel = 7;

    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";
    private const float WatchSeconds = 1;

    /// <summary>The last featured window's setting heard in this run.</summary>
    private NewClothesPieceConfig? _config;

    private Loot Loots => Record.loots ??= [];

    private NewClothesPieceData Window => Record.newClothesPieceData ??= new();

    private List<ClothPieceData> Pieces => Record.clothPieceDatas ??= [];

    public void Init()
    {
        InitData();
        StartRoutine(ResetPieceDataConfig());
    }

    /// <summary>Loads the record, gives it a piece record for each new piece row and the outfits owned from the start.</summary>
    public void InitData()
    {
        LoadRecord();
        var grew = AddPieceRecords();
        var seeded = SeedStartingOutfits();
        Record.loots ??= [];
        Record.newClothesPieceData ??= new();
        if (grew || seeded)
            Save();
    }

    // Records follow the rows by position alone, so a table only ever grows at its end.
    private bool AddPieceRecords()
    {
        var rows = ClothesManager.Instance.clothesPiecesList;
        var held = Pieces.Count;
        for (var i = held; i < rows.Count; i++)
            Pieces.Add(new ClothPieceData { clothPieceId = rows[i].Name });
        return rows.Count > held;
    }

    private bool SeedStartingOutfits()
    {
        var seeded = false;
        foreach (var outfit in ClothesManager.Instance.clothesList.Where(outfit => outfit.Obtained))
        {
            if (!Record.characterClothDic.TryGetValue(outfit.Character, out var owned))
            {
                Record.characterClothDic[outfit.Character] = [outfit.Name];
                Record.currCharacterCloth[outfit.Character] = outfit.Name;
                seeded = true;
            }
            else if (owned.Count >= 2 && Record.firstObtainCloth)
            {
                Record.firstObtainCloth = false;
                seeded = true;
            }
        }
        return seeded;
    }

    // Outfits.

    public Dictionary<string, List<string>> GetAllClothCharacters() => Record.characterClothDic;

    /// <summary>Whether some character owns the outfit.</summary>
    public bool IsToObtainCloth(string clothName) => Record.characterClothDic.Values.Any(owned => owned.Contains(clothName));

    /// <summary>Gives an outfit to its character, or takes it back. A character owns outfits only once it owns one from the start.</summary>
    public void UpdateCloth(string clothName, bool toObtainCloth, string change_type)
    {
        if (
            ClothesManager.Instance.GetClothCfgById(clothName) is not { } outfit
            || !Record.characterClothDic.TryGetValue(outfit.Character, out var owned)
        )
        {
            Save();
            return;
        }

        if (toObtainCloth && !owned.Contains(clothName))
        {
            owned.Add(clothName);
            Record.showedCharacterMask = true;
            if (!Record.changedSkin)
                Record.showedChangeClothPanel = true;
            Record.lastClaimCloth = clothName;
            Record.isDressLastClaimCloth = false;
            TAEvent.SendEvent("skin_get", new() { ["change_type"] = change_type, ["id"] = clothName });
        }
        else if (!toObtainCloth)
            owned.Remove(clothName);
        Save();
    }

    public List<string>? GetClothesByNpc(string npcName) => Record.characterClothDic.GetValueOrDefault(npcName);

    public string GetNpcCurrentCloth(string npcName) => Record.currCharacterCloth.GetValueOrDefault(npcName, "");

    public void SetNpcCurrentCloth(string npcName, string clothName) =>
        Change(record => record.currCharacterCloth[npcName] = clothName);

    // Flags and guidance.

    public bool GetShowedCharacterMask() => Record.showedCharacterMask;

    public void SetShowedCharacterMask(bool value) => Change(record => record.showedCharacterMask = value);

    public bool GetShowedChangeClothPanel() => Record.showedChangeClothPanel;

    public void SetShowedChangeClothPanel(bool value) => Change(record => record.showedChangeClothPanel = value);

    public string GetLastClaimCloth() => Record.lastClaimCloth;

    public void SetLastClaimCloth(string clothName) => Change(record => record.lastClaimCloth = clothName);

    public bool GetIsDressLastClaimCloth() => Record.isDressLastClaimCloth;

    public void SetIsDressLastClaimCloth(bool value) => Change(record => record.isDressLastClaimCloth = value);

    public bool GetChangeSkin() => Record.changedSkin;

    public void SetChangeSkin() => Change(record => record.changedSkin = true);

    public bool GetFirstObtainCloth() => Record.firstObtainCloth;

    public void SetFirstObtainCloth() => Change(record => record.firstObtainCloth = false);

    public bool GetFirstBoostMp() => Record.firstBoostMp;

    public void SetFirstBoostMp() => Change(record => record.firstBoostMp = true);

    /// <summary>
    /// The wardrobe's introduction: 0 before the first skin-piece chest, then <see cref="FirstChestGiven"/>,
    /// <see cref="ButtonPointedOut"/>, <see cref="ButtonUsed"/> and <see cref="StorehouseSeen"/>.
    /// </summary>
    public int GetPieceChestIndex() => Record.pieceChestIndex;

    public void SetPieceChestIndex(int index) => Change(record => record.pieceChestIndex = index);

    public int GetScoreNumGuidStep() => Record.scoreNumGuidStep;

    public void SetScoreNumGuidStep(int step) => Change(record => record.scoreNumGuidStep = step);

    public string GetLastFullPiece() => Record.lastFullPiece;

    public void SetLastFullPiece(string clothName) => Change(record => record.lastFullPiece = clothName);

    // Pieces, mighty pieces and piece points.

    public List<ClothPieceData> GetAllClothPieces() => Pieces;

    public ClothPieceData? GetPieceDataByName(string clothName) => Pieces.Find(piece => piece.clothPieceId == clothName);

    public ClothPieceData? GetPieceDataByIcon(string pieceId) =>
        ClothesManager.Instance.GetClothesPiecesByIcon(pieceId) is { } row ? GetPieceDataByName(row.Name) : null;

    /// <summary>Adds (or with a negative count spends) an outfit's pieces and sets the cell's mark. Only adding can fill a set.</summary>
    public void SetPieceData(string clothPieceId, int num, int state)
    {
        if (GetPieceDataByName(clothPieceId) is { } record)
        {
            record.clothPieceNum += num;
            record.state = state;
            if (num > 0 && IsFull(record))
                Record.lastFullPiece = clothPieceId;
        }
        Save();
    }

    /// <summary>Adds pieces by their loot id and marks them arrived.</summary>
    public void SetPieceData(string pieceIcon, int nums)
    {
        AddByIcon(pieceIcon, nums);
        Save();
    }

    public int GetBoostMpNum() => Record.boostMpNum;

    public void UpdateBoostMpNum(int addNum, bool onlyData)
    {
        Change(record => record.boostMpNum += addNum);
        if (!onlyData)
            Messenger.Broadcast(EventDefine.BOOSTMP_UPDATED, Record.boostMpNum);
    }

    public int GetBoostMpScoreNum() => Record.boostMpScoreNum;

    public void SetBoostMpScoreNum(int num) => Change(record => record.boostMpScoreNum = num);

    /// <summary>Whether some outfit not yet owned can be made now, with the mighty pieces making up what its pieces lack.</summary>
    public bool CheckScoreNum()
    {
        if (Record.clothPieceDatas is not { } pieces)
            throw new InvalidOperationException("datasave is null");

        foreach (var piece in pieces)
        {
            if (piece is null)
                throw new InvalidOperationException("piece is null");
            if (
                IsToObtainCloth(piece.clothPieceId)
                || ClothesManager.Instance.GetClothCfgById(piece.clothPieceId) is not { } outfit
            )
                continue;
            if (piece.clothPieceNum + Record.boostMpNum >= outfit.PiecesNum)
                return true;
        }
        return false;
    }

    /// <summary>Turns piece points into one mighty piece: the price and the piece are saved together.</summary>
    public void ExchangeMightyPiece(int price) =>
        Change(record =>
        {
            record.boostMpScoreNum -= price;
            record.boostMpNum++;
        });

    // Loot.

    /// <summary>Adds loot to what waits for the storehouse.</summary>
    public void SetLoots(Loot loots)
    {
        if (!ReferenceEquals(loots, Record.loots))
            Loots.Gain(loots);
        Messenger.Broadcast(EventDefine.CLOTH_RED_POINT);
        Save();
    }

    /// <summary>The live map: one who drains it empties it and hands it to <see cref="SetLoots"/>.</summary>
    public Loot GetLoots() => Loots;

    /// <summary>
    /// Files every waiting piece into its outfit's record in one save, and answers what was filed, for the storehouse to show.
    /// Piece points stay until their flight lands (<see cref="LandPiecePoints"/>); loot of no outfit is dropped.
    /// </summary>
    public List<(string Icon, int Count)> FileLoots()
    {
        List<(string, int)> filed = [];
        foreach (var (icon, count) in Loots.ToArray())
        {
            if (icon == PiecePoint)
                continue;
            if (GetPieceDataByIcon(icon) is not null)
            {
                AddByIcon(icon, count);
                filed.Add((icon, count));
            }
            Loots.Remove(icon);
        }
        SetLoots(Loots);
        return filed;
    }

    /// <summary>The piece points of the waiting loot have reached the storehouse: they become points in the same save.</summary>
    public void LandPiecePoints(int scoreNum) =>
        Change(record =>
        {
            record.boostMpScoreNum += scoreNum;
            Loots.Remove(PiecePoint);
        });

    // The featured window.

    public bool IsNewSkinActive() => Window.isActive;

    public List<string> GetNewSkins() => Window.newSkin;

    public int GetSpecialSkinNum() => Window.specialSkinNum;

    /// <summary>Opens a featured window from its setting, when the player is old enough, none runs, and now lies inside it.</summary>
    public void ClothesPieceDataProcess(NewClothesPieceConfig? config)
    {
        if (config is null || LevelManager.Instance.currentLevel < FeaturedLevel || Window.isActive)
            return;

        _config = config;
        var (start, end) = (ParseLocal(config.startTime), ParseLocal(config.endTime));
        if (end <= start)
            return;

        var (startStamp, endStamp, now) = (Stamp(start), Stamp(end), Utils.GetTimeStamp());
        if (now <= startStamp || now >= endStamp)
            return;

        var window = Window;
        (window.isActive, window.startTime, window.endTime, window.specialSkinNum) = (
            true,
            startStamp,
            endStamp,
            config.specialSkinNum
        );
        window.newSkin = FeaturedPieces(config);
        Save();
        ClothesUpdateNoticeManager.Instance.GetShowUI(0);
        Messenger.Broadcast(EventDefine.CLOTH_NEW_CLTOHES_TIP_CLOSE);
    }

    /// <summary>Ends a window that a run began inside, once it is over, and opens the next that the last setting describes.</summary>
    public IEnumerator<Wait> ResetPieceDataConfig()
    {
        if (!Window.isActive)
            yield break;

        while (true)
        {
            yield return Wait.Seconds(WatchSeconds);
            var (window, now) = (Window, Utils.GetTimeStamp());
            if (window.endTime >= 1 && (now >= window.endTime || now <= window.startTime))
            {
                (window.isActive, window.startTime, window.endTime, window.specialSkinNum) = (false, 0, 0, 0);
                window.newSkin.Clear();
                ClothesPieceDataProcess(_config);
                yield break;
            }
        }
    }

    // The outfits named first, then the unowned outfits with the fewest pieces, up to the size asked for.
    private List<string> FeaturedPieces(NewClothesPieceConfig config)
    {
        var rows = ClothesManager.Instance.clothesPiecesList;
        rows.Sort((a, b) => HeldOf(a.Name).CompareTo(HeldOf(b.Name)));

        List<string> featured = [];
        foreach (var name in config.newSkin)
        {
            if (rows.Find(row => row.Name == name) is { } row)
                featured.Add(row.Icon);
        }
        foreach (var row in rows)
        {
            if (featured.Count >= config.specialSkinNum)
                break;
            if (!config.newSkin.Contains(row.Name) && !IsToObtainCloth(row.Name))
                featured.Add(row.Icon);
        }
        return featured;
    }

    private int HeldOf(string clothName) => GetPieceDataByName(clothName)?.clothPieceNum ?? 0;

    private static DateTime ParseLocal(string text) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed)
        || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out parsed)
            ? parsed
            : DateTime.MinValue;

    // A text that cannot be read counts as the very start of time.
    private static long Stamp(DateTime local) => local == DateTime.MinValue ? 0 : Utils.DateTimeToTimeStamp(local);

    private void AddByIcon(string pieceIcon, int nums)
    {
        var record = Pieces.Find(piece => ClothesManager.Instance.GetClothesPiecesByName(piece.clothPieceId)?.Icon == pieceIcon);
        if (record is null)
            return;

        record.clothPieceNum += nums;
        record.state = ClothPieceData.Arrived;
        if (IsFull(record))
            Record.lastFullPiece = record.clothPieceId;
    }

    private static bool IsFull(ClothPieceData record) =>
        ClothesManager.Instance.GetClothCfgById(record.clothPieceId) is { } outfit && record.clothPieceNum >= outfit.PiecesNum;
}

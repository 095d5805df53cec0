/*
 * Describes a player with no clothes, loot or boosts: lookups give null, collections are empty and
 * counts are zero. Updates are not kept, so reads give the same answers before and after them.
 */
namespace Bramblewood;

public partial class DataClothes : Singleton<DataClothes>
{
    public void Init() { }

    public int GetBoostMpNum() => 0;

    public void UpdateBoostMpNum(int addNum, bool onlyData) { }

    public bool GetChangeSkin() => false;

    public string GetLastClaimCloth() => "";

    public Loot GetLoots() => [];

    public void SetLoots(Loot loots) { }

    /// <summary>
    /// Builds a new empty list on each call, so it can be looped over without a null check, and
    /// adding to it affects no later read.
    /// </summary>
    public List<string> GetNewSkins() => [];

    public string GetNpcCurrentCloth(string npcName) => "";

    public ClothPieceData? GetPieceDataByIcon(string icon) => null;

    public bool GetShowedCharacterMask() => false;

    public bool IsNewSkinActive() => false;

    public bool IsToObtainCloth(string clothName) => false;

    /// <summary>
    /// True on each call; SetFirstBoostMp does not alter it.
    /// </summary>
    public bool GetFirstBoostMp() => true;

    public void SetFirstBoostMp() { }

    public int GetPieceChestIndex() => 0;

    public void SetPieceChestIndex(int index) { }

    /// <summary>
    /// True, so the last claimed cloth counts as already worn.
    /// </summary>
    public bool GetIsDressLastClaimCloth() => true;

    public Dictionary<string, List<string>> GetAllClothCharacters() => [];

    public float GetBoostMpScoreNum() => 0;

    public bool CheckScoreNum() => false;

    public void UpdateCloth(string clothName, bool isOwned, string source) { }
}

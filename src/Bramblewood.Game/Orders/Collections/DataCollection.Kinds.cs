/*
 * Ties a lookup or a claim to one list of the record, so a caller that knows the kind skips the
 * type lookup through PieceManager. The lookups scan with Find and return the stored entry itself,
 * or null when the id is not collected. The claims go through MarkClaimed, which saves even when
 * no entry matches, adds none, and does not broadcast COLLECTION_REDPOINT as
 * UpdateCollectionReward does.
 */
namespace Bramblewood;

// Looking up and claiming an entry when its kind is known.
public sealed partial class DataCollection
{
    /// <summary>
    /// Null means not yet met: UpdateCollection relies on this to add a character once, and
    /// GetNextChracter to pick the next one.
    /// </summary>
    public Collection? GetCharacterById(string obid) => Find(Record.character, obid);

    public Collection? GetDecorationById(string obid) => Find(Record.decoration, obid);

    public Collection? GetBuildingById(string obid) => Find(Record.building, obid);

    public Collection? GetCastleById(string obid) => Find(Record.castle, obid);

    public Collection? GetPlantById(string obid) => Find(Record.plant, obid);

    public Collection? GetObstacleById(string obid) => Find(Record.obstacle, obid);

    public Collection? GetResById(string obid) => Find(Record.res, obid);

    public Collection? GetChestById(string obid) => Find(Record.chest, obid);

    public Collection? GetCurrencyById(string obid) => Find(Record.currency, obid);

    public Collection? GetBoostcrById(string obid) => Find(Record.boostcr, obid);

    public Collection? GetBoostwrById(string obid) => Find(Record.boostwr, obid);

    public Collection? GetSKById(string obid) => Find(Record.sk, obid);

    public Collection? GetSNById(string obid) => Find(Record.sn, obid);

    /// <summary>
    /// Init passes saved sp ids through GetReallyObid, so an entry may be stored under a replaced
    /// id.
    /// </summary>
    public Collection? GetSPById(string obid) => Find(Record.sp, obid);

    /// <summary>
    /// Claims on this list go through UpdateLandRewardState instead, because DataEventLand must
    /// mirror them.
    /// </summary>
    public Collection? GetLandCollection(string obid) => Find(Record.landevent, obid);

    public Collection? GetLandCollection(Event.PieceData data) => GetLandCollection(data.obid);

    /// <summary>
    /// Characters need this path: ListOf has no case for them, so UpdateCollectionReward would
    /// search landevent.
    /// </summary>
    public void UpdateCharacterRewardState(string obid) => MarkClaimed(Record.character, obid);

    public void UpdateDecorationRewardState(string obid) => MarkClaimed(Record.decoration, obid);

    public void UpdateBuildingRewardState(string obid) => MarkClaimed(Record.building, obid);

    public void UpdateCastleRewardState(string obid) => MarkClaimed(Record.castle, obid);

    public void UpdatePlantRewardState(string obid) => MarkClaimed(Record.plant, obid);

    public void UpdateObstacleRewardState(string obid) => MarkClaimed(Record.obstacle, obid);

    public void UpdateResRewardState(string obid) => MarkClaimed(Record.res, obid);

    public void UpdateChestRewardState(string obid) => MarkClaimed(Record.chest, obid);

    public void UpdateCurrencyRewardState(string obid) => MarkClaimed(Record.currency, obid);

    public void UpdateBoostcrRewardState(string obid) => MarkClaimed(Record.boostcr, obid);

    public void UpdateBoostwrRewardState(string obid) => MarkClaimed(Record.boostwr, obid);

    public void UpdateSkRewardState(string obid) => MarkClaimed(Record.sk, obid);

    public void UpdateSnRewardState(string obid) => MarkClaimed(Record.sn, obid);

    public void UpdateSpRewardState(string obid) => MarkClaimed(Record.sp, obid);
}

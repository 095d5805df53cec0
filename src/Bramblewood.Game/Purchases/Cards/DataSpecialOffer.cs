/*
 * Keeps one saved entry per special offer, found by uid, and passes its edits through Change.
 * Callers read an entry with GetItem, alter it and hand it back to SetItem.
 */
namespace Bramblewood;

/// <summary>The saved state of every special offer that the player has qualified for.</summary>
public sealed class DataSpecialOffer() : DataRecord<DataSpecialOffer, DataSpecialOfferSave>(SaveName)
{
    public const string SaveName = "DataSpecialOfferSave";

    public void Init() => InitData();

    public void InitData() => LoadRecord();

    public DataSpecialOfferSave GetUserSave() => Record;

    /// <summary>
    /// Hands out the stored entry itself, not a copy, so a caller's edits show in the record even
    /// before SetItem.
    /// </summary>
    public DataSpecialOfferSaveObject? GetItem(string uid) => Record.specialOfferList.Find(item => item.uid == uid);

    /// <summary>Notes a special offer shown for the first time, today.</summary>
    public void SetNewItem(SpecialOfferObject row) =>
        Change(record =>
            record.specialOfferList.Add(
                new()
                {
                    uid = row.Uid,
                    status = DataSpecialOfferSaveObject.OnSale,
                    notificationStatus = DataSpecialOfferSaveObject.Live,
                    firstShowTime = Utils.GetTimeStamp(),
                    todayRewardStatus = DataSpecialOfferSaveObject.RewardDue,
                }
            )
        );

    /// <summary>
    /// Replaces only: an entry whose uid is not in the list is dropped without being added, so
    /// SetNewItem must have come first.
    /// </summary>
    public void SetItem(DataSpecialOfferSaveObject item) =>
        Change(record =>
        {
            var index = record.specialOfferList.FindIndex(saved => saved.uid == item.uid);
            if (index >= 0)
                record.specialOfferList[index] = item;
        });

    public void SetItemCheckboxStatus(string uid, bool val) =>
        Change(_ =>
        {
            if (GetItem(uid) is { } item)
                item.checkbox = val;
        });
}

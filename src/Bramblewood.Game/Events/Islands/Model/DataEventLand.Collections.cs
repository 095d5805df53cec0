using Bramblewood.Event;

namespace Bramblewood;

// The pieces found during the event, which fill its collection.
public sealed partial class DataEventLand
{
    private static string CurrentIsland => DataRush.Instance.GetRushData(FireflyManager.EventIsland).currentRush;

    /// <summary>Enters a piece found for the first time, and offers the collection's reward once it is complete.</summary>
    public void UpdateCollection(PieceData pieceData)
    {
        needSave = true;
        if (GetCollectionById(pieceData.obid) is null)
        {
            datasave.collections.Add(new Collection { obid = pieceData.obid, id = pieceData.pieceType?.id ?? 0 });
            Messenger.Broadcast(EventDefine.LAND_NEW_PIECE_UNLOCKED, pieceData.obid);
            Messenger.Broadcast(EventDefine.COLLECTION_REDPOINT);
            Messenger.Broadcast(EventDefine.EVENT_COLLECTION_UNLOCKED);
            if (GetCollectionProgress() == 1 && !getCollectionReward)
                OfferCollectionReward();
            TAEvent.SendEvent(
                "collection_unlock",
                new EventProperties().WithProgress().WithWallet().With("item_id", pieceData.obid)
            );
        }
        Save();
    }

    private static void OfferCollectionReward()
    {
        if (GameManager.Instance.GetActivityModel(CurrentIsland) is not { } island)
            return;
        ModuleEnum? panel =
            island.IsRewardSkin ? ModuleEnum.UIUnlockAllCollectionPanelLogic
            : island.CollectionReward.Length > 0 ? ModuleEnum.UIAllCollectionPanelCommonLogic
            : null;
        if (panel is { } module && !UIManager.Instance.IsExistUI(module))
            UIManager.Instance.PushUI(module, UIArgs.Value(false));
    }

    public Collection? GetCollectionById(string obid) => datasave.collections.Find(entry => entry.obid == obid);

    public Collection? GetCollectionByCategoryId(int categoryId) =>
        datasave.collections.Find(entry => PieceTypesManager.Instance.GetPieceTypeById(entry.id)?.categoryId == categoryId);

    /// <summary>The share of the current event's collection found so far; no number for an event without one.</summary>
    public float GetCollectionProgress()
    {
        var icons = GroupsOf(CurrentIsland).SelectMany(group => group.Icons).ToList();
        return icons.Count(obid => GetCollectionById(obid) is not null) / (float)icons.Count;
    }

    /// <summary>Whether a found piece of the island on show waits for its reward, or else one of the home collection does.</summary>
    public bool CollectionNotReward() =>
        GroupsOf(GameManager.Instance.currentLandName)
            .SelectMany(group => group.Icons)
            .Any(obid => GetCollectionById(obid) is { isRewarded: false }) || DataCollection.Instance.MainCollectionNotReward();

    /// <summary>Marks an entry rewarded here and in the home collection, which calls back once the entry is marked.</summary>
    public void UpdateRewardState(string obid)
    {
        if (datasave.collections.Find(entry => entry.obid == obid && !entry.isRewarded) is { } entry)
        {
            entry.isRewarded = true;
            DataCollection.Instance.UpdateLandRewardState(obid);
        }
        MarkDirty();
        Messenger.Broadcast(EventDefine.COLLECTION_REDPOINT);
    }

    /// <summary>The kind of the last chest group's first found chest on the island on show.</summary>
    public PieceType? GetShopChestType()
    {
        PieceType? found = null;
        foreach (var group in CollectionManager.Instance.GetEventChestList(GameManager.Instance.currentLandName))
        {
            if (group.Icons.Find(obid => GetCollectionById(obid) is not null) is { } obid)
                found = PieceTypesManager.Instance.GetPieceTypeByObid(obid);
        }
        return found;
    }

    // An island without building groups has no collection of its own.
    private static IEnumerable<CollectionObject> GroupsOf(string island)
    {
        var collections = CollectionManager.Instance;
        var buildings = collections.GetEventBuildingList(island);
        return buildings.Concat(collections.GetEventChestList(island));
    }
}

using Kind = Bramblewood.Define.PieceType;

namespace Bramblewood;

/// <summary>The record of every kind of piece and every character that the player has had, and of which gifts are claimed.</summary>
public sealed partial class DataCollection() : DataRecord<DataCollection, DataCollectionSave>(DataSaveName)
{
    public const string DataSaveName = "DataCollectionSave";

    public DataCollectionSave dataSave => Record;

    public void Init()
    {
        LoadRecord();
        foreach (var entry in Record.sp)
            entry.obid = PieceManager.Instance.GetReallyObid(entry.obid) ?? entry.obid;
        Save();
    }

    /// <summary>Records a kind of home-island piece, the first time it is seen.</summary>
    public void UpdateCollection(MergeObject data)
    {
        var kind = data.GetDataType();
        if (ListOf(kind) is not { } list || Find(list, data.obid) is not null)
            return;

        list.Add(new() { obid = data.obid });
        if (kind is not (Kind.PLANT or Kind.CURRENCY))
            list.Sort((a, b) => string.CompareOrdinal(a.obid, b.obid));
        if (data.obid == "BM")
            GameManager.Instance.SendSdkEvent("fa_castle2_user", "af_castle2_user");
        else if (data.obid == "CM")
            GameManager.Instance.SendSdkEvent("fa_castle3_user", "af_castle3_user");
        AnnounceAndSave(EventDefine.NEW_PIECE_UNLOCKED, data.obid);
    }

    public void UpdateCollection(Character data)
    {
        if (data.obid == Character.WorkerObid || GetCharacterById(data.obid) is not null)
            return;

        Record.character.Add(new() { obid = data.obid });
        Messenger.Broadcast(EventDefine.NEW_PIECE_UNLOCKED, data.obid);
        Messenger.Broadcast(EventDefine.NEW_CHARACTER_UNLOCKED);
        Messenger.Broadcast(EventDefine.COLLECTION_REDPOINT);
        Messenger.Broadcast(EventDefine.ORDER_REDPOINT);
        Save();
    }

    /// <summary>Records a kind of event-island piece, the first time it is seen.</summary>
    public void UpdateLandCollection(Event.PieceData data)
    {
        if (data.pieceType is not { categoryId: not PieceCategory.Character } type || GetLandCollection(data) is not null)
            return;

        Record.landevent.Add(new() { obid = data.obid, id = type.id });
        AnnounceAndSave(EventDefine.LAND_NEW_PIECE_UNLOCKED, data.obid);
    }

    public void RemoveCharacterById(string obid) => Change(record => record.character.RemoveAll(entry => entry.obid == obid));

    public void ClearWorker() => Change(record => record.character.RemoveAll(entry => entry.obid.Contains("Worker")));

    /// <summary>Marks a piece's gift as claimed. It pays nothing.</summary>
    public void UpdateCollectionReward(string obid)
    {
        if (ListOf(PieceManager.Instance.GetPieceTypeByKey(obid)) is { } list)
            MarkClaimed(list, obid);
        else
            UpdateLandRewardState(obid);
        Messenger.Broadcast(EventDefine.COLLECTION_REDPOINT);
    }

    /// <summary>The event island's record mirrors the claim and calls back, which ends here since the entry is claimed by then.</summary>
    public void UpdateLandRewardState(string obid)
    {
        if (GetLandCollection(obid) is { isRewarded: false } entry)
        {
            entry.isRewarded = true;
            DataEventLand.Instance.UpdateRewardState(obid);
        }
        Save();
    }

    /// <summary>The entry of any piece but a character, for whom there is <see cref="GetCharacterById"/>.</summary>
    public Collection? GetCollectionById(string obid) =>
        Find(ListOf(PieceManager.Instance.GetPieceTypeByKey(obid)) ?? Record.landevent, obid);

    public DataCollectionSave GetDataCollection() => Record;

    public List<Collection> GetAllCharacter() => Record.character;

    public List<Collection> GetAllRedWorkers() => Record.boostwr.FindAll(entry => entry.obid == "Boost_WR");

    /// <summary>The characters who have no order.</summary>
    public List<Collection> GetAllOrderCharacter() =>
        Record.character.FindAll(entry => !DataGameOrder.Instance.IsExistCharacterById(entry.obid));

    /// <summary>The last entry of a kind's list; empty when there is none, and for kinds that have no last.</summary>
    public string GetMaxObid(Kind pieceType)
    {
        var list = pieceType switch
        {
            Kind.CHARACTER => Record.character,
            Kind.PLANT or Kind.CHEST or Kind.RESOURCE or Kind.SK or Kind.SN or Kind.SP => null,
            _ => ListOf(pieceType),
        };
        return list is [.., var last] ? last.obid : "";
    }

    public Collection? GetMaxBuilding() => GetAllBuilding().FirstOrDefault();

    public Collection? GetMaxPlant() => GetAllPlant().FirstOrDefault();

    public List<Collection> GetAllBuilding() => Descending(Record.building);

    public List<Collection> GetAllPlant() => Descending(Record.plant);

    public List<Collection> GetLandCollectionListByCategoryId(int categoryId) =>
        [
            .. Record
                .landevent.Where(entry => PieceTypesManager.Instance.GetPieceTypeById(entry.id)?.categoryId == categoryId)
                .OrderByDescending(entry => entry.id),
        ];

    /// <summary>Whether a piece is collected and its gift not yet claimed.</summary>
    public bool IsUnclaimed(string obid) => GetCollectionById(obid) is { isRewarded: false };

    public bool HasUnclaimed(IEnumerable<CollectionObject> chains) => chains.SelectMany(chain => chain.Icons).Any(IsUnclaimed);

    public int GetAllNotRewardCount() => EverydayChains().SelectMany(chain => chain.Icons).Count(IsUnclaimed);

    /// <summary>Whether any gift waits in the home island's book.</summary>
    public bool CollectionNotReward()
    {
        var book = CollectionManager.Instance;
        return HasUnclaimed([
            .. EverydayChains(),
            .. book.GetSpecialList(),
            .. book.GetSeasonList(),
            .. book.GetMainActivityList(),
        ]);
    }

    /// <summary>Whether a gift waits on the coins page, which the event islands' book shows too.</summary>
    public bool MainCollectionNotReward() => HasUnclaimed(CollectionManager.Instance.GetCurrencyList());

    protected override void OnAwake()
    {
        Listen<MergeObject>(EventDefine.ACTUAL_UNLOCK_PIECE, UpdateCollection);
        Listen<Event.PieceData>(EventDefine.LAND_ACTUAL_UNLOCK_PIECE, UpdateLandCollection);
        Listen<Character>(EventDefine.CHARACTER_CREATED, UpdateCollection);
    }

    // A loop, as the quests' conditions ask it twice a second.
    private static Collection? Find(List<Collection> list, string obid)
    {
        foreach (var entry in list)
        {
            if (entry.obid == obid)
                return entry;
        }
        return null;
    }

    private static List<Collection> Descending(List<Collection> list) =>
        [.. list.OrderByDescending(entry => entry.obid, StringComparer.Ordinal)];

    /// <summary>The chains that belong to no event.</summary>
    private static List<CollectionObject> EverydayChains()
    {
        var book = CollectionManager.Instance;
        return
        [
            .. book.GetChracterList(),
            .. book.GetBuildingList(),
            .. book.GetChestList(),
            .. book.GetCurrencyList(),
            .. book.GetPlantList(),
            .. book.GetResourceList(),
        ];
    }

    private List<Collection>? ListOf(Kind kind) =>
        kind switch
        {
            Kind.BUILDING => Record.building,
            Kind.DECORATION => Record.decoration,
            Kind.PLANT => Record.plant,
            Kind.CURRENCY => Record.currency,
            Kind.OBSTACLE => Record.obstacle,
            Kind.CHEST => Record.chest,
            Kind.CASTLE => Record.castle,
            Kind.RESOURCE => Record.res,
            Kind.SK => Record.sk,
            Kind.BOOST_CR => Record.boostcr,
            Kind.BOOST_WR => Record.boostwr,
            Kind.SN => Record.sn,
            Kind.SP => Record.sp,
            _ => null,
        };

    private void MarkClaimed(List<Collection> list, string obid)
    {
        if (Find(list, obid) is { } entry)
            entry.isRewarded = true;
        Save();
    }

    private void AnnounceAndSave(string eventName, string obid)
    {
        Messenger.Broadcast(eventName, obid);
        Messenger.Broadcast(EventDefine.COLLECTION_REDPOINT);
        TAEvent.SendEvent("collection_unlock", new EventProperties().WithProgress().WithWallet().With("item_id", obid));
        Save();
    }
}

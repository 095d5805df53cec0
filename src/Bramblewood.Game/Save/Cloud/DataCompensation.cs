namespace Bramblewood;

/// <summary>A gift from the game's operators.</summary>
public sealed class CompensationObject
{
    /// <summary>The id of the gifts that the game makes itself, for a rating or a redeemed code, rather than a server's.</summary>
    public const string FixedId = "9999999";

    public string UniqueID = "";
    public string CreateDate = "";

    /// <summary>In the group list, the devices that it is for, or "ALL".</summary>
    public List<string>? UserIDGroup;
    public List<ItemObject> items = [];

    /// <summary>The key of its text; empty for the usual one.</summary>
    public string? ShowText;
}

public sealed record CompensationData(string uniqueID, string createDate);

public sealed class DataCompensationSave
{
    public List<CompensationData> compensationObjectList = [];
}

/// <summary>The gifts that have been granted.</summary>
public sealed class DataCompensation() : DataRecord<DataCompensation, DataCompensationSave>("DataCompensationSave")
{
    public void Init() => LoadRecord();

    public bool IsExist(string uniqueID) => Record.compensationObjectList.Exists(granted => granted.uniqueID == uniqueID);

    public void AddCompensationObject(CompensationObject compensationObject) =>
        Change(record => record.compensationObjectList.Add(new(compensationObject.UniqueID, compensationObject.CreateDate)));
}

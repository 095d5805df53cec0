namespace CorvaneGame;

/// <summary>The picture tile of a home-island event, which opens that event's page of the book.</summary>
public sealed class ListItemMainIsland : UIBase
{
    private const string SeasonTile = "01";

    private List<CollectionObject> chains = [];

    /// <param name="collectionObject">The tile.</param>
    /// <param name="collectionItemPool">The book's cells, which the event's page borrows.</param>
    public void SetItemData(CollectionObject collectionObject, GameObjectPool collectionItemPool)
    {
        chains = ChainsOf(collectionObject);
        SetImageIcon(Node, collectionObject.Desc, "Item/Img");
        AddButtonClick(
            "Item",
            () => UIManager.Instance.OpenUI(ModuleEnum.UIMainIslandActivityLogic, collectionObject, collectionItemPool)
        );
        UpdateRedPoint();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Listen(EventDefine.COLLECTION_REDPOINT, UpdateRedPoint);
    }

    private static List<CollectionObject> ChainsOf(CollectionObject tile) =>
        tile.Desc.Split('_') is [_, _, SeasonTile, ..]
            ? CollectionManager.Instance.GetSeasonList()
            : CollectionManager.Instance.GetMainActivityList().FindAll(chain => tile.Icons.Any(chain.Id.Contains));

    private void UpdateRedPoint() => SetActive("RedPoint", DataCollection.Instance.HasUnclaimed(chains));
}

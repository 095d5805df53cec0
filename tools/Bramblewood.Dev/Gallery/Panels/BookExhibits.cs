/*
 * Opens the collection book one tab at a time, and separately the seasons' page. Both OpenBook and
 * OpenSeasons first fill the collection from the same two lists, then open their panel, so the
 * panel finds that state when it is built. The tab exhibits then wait and click the tab's toggle.
 */
namespace Bramblewood.Dev;

public sealed class BookExhibits : IExhibits
{
    private static readonly string[] Claimed =
    [
        "A1",
        "A2",
        "A3",
        "PR_C1",
        "PR_C2",
        "PR_C3",
        "PR_C4",
        "HL1_A",
        "HL2_A",
        "SK1_PR",
        "Mana1",
        "Mana2",
        "Soft1",
        "NPC_B1",
    ];
    /// <summary>
    /// These are collected like the others but left out of the UpdateCollectionReward calls, so the
    /// book holds entries in both states.
    /// </summary>
    private static readonly string[] New = ["NPC_A", "NPC_B2", "A4", "PR_C5", "HL3_A", "Mana3"];

    /// <summary>
    /// Each tab string names the exhibit and also the toggle to click, as in "ChestToggle", so its
    /// spelling, "Chracter" included, must match the toggle's node.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits() =>
        [
            .. ((string[])["Chracter", "Building", "Material", "Resources", "Chest", "Coin"]).Select(tab => new Exhibit(
                $"UICollection-{tab}",
                game => OpenBook(game).Click($"{tab}Toggle")
            )),
            new("UIMainIslandActivity", OpenSeasons),
        ];

    /// <summary>The seasons' page of the book, with two chains standing in for seasons that have yet to be written.</summary>
    private static void OpenSeasons(Playthrough game)
    {
        var book = CollectionManager.Instance;
        book.GetSeasonList().AddRange(book.GetCurrencyList().Take(2));
        game.WithCollected([.. Claimed, .. New]);
        Array.ForEach(Claimed, DataCollection.Instance.UpdateCollectionReward);
        var seasons = new CollectionObject { Id = "window.codex.tab.events", Desc = "MainIslandActivities_tile_01" };
        var cells = GameObjectPool.Of("UICollectionItem", UIBase.GetLayer(CoreUILayer.Normal));
        UIManager.Instance.OpenUI(ModuleEnum.UIMainIslandActivityLogic, seasons, cells);
    }

    private static Playthrough OpenBook(Playthrough game)
    {
        game.WithCollected([.. Claimed, .. New]);
        Array.ForEach(Claimed, DataCollection.Instance.UpdateCollectionReward);
        UIManager.Instance.OpenUI(ModuleEnum.UICollectionLogic);
        return game.Wait(1);
    }
}

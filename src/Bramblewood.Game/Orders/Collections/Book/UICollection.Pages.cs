/*
 * Builds the book's pages, one set for the home island and another for an event island. OnCreate
 * runs one of the two iterators once, so the order of the yields is the order of the pages, and
 * the first page is the default to open on. Each page keeps the rows it was built with, while its
 * FocusRow and HasNews are functions that read the player's record afresh at each call, so
 * scrolling and red points follow claims made while the book is open.
 */
using Kind = Bramblewood.Define.PieceType;

namespace CorvaneGame;

// Which pages the book has, and what each lists.
public sealed partial class UICollectionLogic
{
    /// <summary>
    /// Matches what FindIndex returns for no match, so callers test for any negative number.
    /// </summary>
    private const int NoRow = -1;

    private static CollectionManager Book => CollectionManager.Instance;

    private static DataCollection Collected => DataCollection.Instance;

    /// <summary>The first row with an unclaimed gift.</summary>
    private static int GetRewardIndex(List<CollectionObject> rows) =>
        rows.FindIndex(row => row.Icons.Select(Collected.GetCollectionById).Any(CollectionCell.OffersGift));

    /// <summary>The last row with an unclaimed gift, or else the last with a claimed one.</summary>
    private static int GetCharacterRewardIndex(List<CollectionObject> rows) =>
        rows.FindLastIndex(row => row.Icons.Any(Collected.IsUnclaimed)) is var waiting and >= 0
            ? waiting
            : Math.Max(rows.FindLastIndex(IsBegun), 0);

    /// <summary>
    /// Goes by the isRewarded flag alone, without looking up the piece's bonus. EventPage also uses
    /// the result for its red point, where -1 means no news.
    /// </summary>
    private static int GetEventRewardIndex(List<CollectionObject> rows) =>
        rows.FindIndex(row => row.Icons.Any(obid => DataEventLand.Instance.GetCollectionById(obid) is { isRewarded: false }));

    /// <summary>
    /// An entry counts whether or not its gift has been claimed.
    /// </summary>
    private static bool IsBegun(CollectionObject chain) => chain.Icons.Any(obid => Collected.GetCollectionById(obid) is not null);

    /// <summary>Whether a special chain belongs to an event that the player has taken part in.</summary>
    private static bool GetSpecialItemCompleted(CollectionObject chain)
    {
        // Past events are kept in two histories, and a name in either is enough.
        var (rushes, name) = (DataRush.Instance.newdatasave, GetEventNameByCollection(chain.Id));
        return rushes.eventDataSave.historyRushs.Contains(name) || rushes.activityData.historyRushs.Contains(name);
    }

    /// <summary>
    /// A chain that no activity claims falls back to the tutorial island's event.
    /// </summary>
    private static string GetEventNameByCollection(string coName) =>
        GameManager.Instance.GetActivityModelList().Find(activity => activity.CollectionId == coName)?.Name
        ?? "TutorialIsland_event";

    private IEnumerable<Page> HomePages()
    {
        yield return CharacterPage(Book.GetChracterList());
        var buildings = ChainPage(m_BuildingToggle, m_Building, Book.GetBuildingList(), Kind.BUILDING);
        // A requested row replaces only the focus; the red point still depends on unclaimed gifts.
        yield return Index < 0 ? buildings : buildings with { FocusRow = () => Index };
        yield return ChainPage(m_MaterialToggle, m_Material, Book.GetPlantList(), Kind.PLANT);
        yield return ChainPage(m_ResourcesToggle, m_Resources, Book.GetResourceList(), Kind.RESOURCE);
        yield return ChainPage(m_ChestToggle, m_Chest, Book.GetChestList(), Kind.CHEST);
        yield return CoinPage();
        if (Book.GetMainIslandEventList() is [_, ..] tiles)
            yield return HomeEventPage(tiles);
        // The tab depends on collected pieces but its rows on the event history, so the two can
        // differ: with a piece collected and no matching event, the tab appears with no rows and
        // Open shows TipContent.
        if (Book.GetSpecialList().Exists(IsBegun))
            yield return ChainPage(
                m_SpecialToggle,
                m_Special,
                Book.GetSpecialList().FindAll(GetSpecialItemCompleted),
                Kind.CURRENCY
            );
    }

    private IEnumerable<Page> EventIslandPages()
    {
        var island = GameManager.Instance.currentLandName;
        // Comes first, so on an event island the book opens on the coins.
        yield return CoinPage();
        yield return EventPage(m_EventBuildingToggle, m_EventBuilding, Book.GetEventBuildingList(island));
        yield return EventPage(m_EventChestToggle, m_EventChest, Book.GetEventChestList(island));
    }

    private Page CoinPage() => ChainPage(m_CoinToggle, m_Coin, Book.GetCurrencyList(), Kind.CURRENCY);

    /// <summary>
    /// The last argument to Show gives a row its pool of cells, without which LayCells throws.
    /// </summary>
    private Page ChainPage(Toggle tab, Node area, List<CollectionObject> rows, Kind kind) =>
        new(
            tab,
            area,
            rows,
            list =>
                list.Show<ListItemCollectionRes>(
                    rows.Count,
                    (row, index) => row.SetItemData(rows[index], kind),
                    row => row.Init(collectionItemPool)
                ),
            FocusRow: () => GetRewardIndex(rows),
            HasNews: () => Collected.HasUnclaimed(rows)
        );

    /// <summary>
    /// Character rows borrow from a pool of their own, as their cells are a different template from
    /// the other pages'. The focus is never negative here: with nothing collected it is row 0.
    /// </summary>
    private Page CharacterPage(List<CollectionObject> rows)
    {
        return new(
            m_ChracterToggle,
            m_Chracter,
            rows,
            list => list.Show<ListItemCollectionCharacter>(rows.Count, Fill, row => row.Init(objectChracterItemPool)),
            FocusRow: () => GetCharacterRewardIndex(rows),
            HasNews: () => Collected.HasUnclaimed(rows)
        )
        {
            Pictures = (row, hand) =>
            {
                // The name must match the one that the row's SetItemData builds for its icon, or
                // the wrong picture is warmed.
                hand($"{row.Tail()}_Icon", CharacterBox);
                foreach (var name in row.Icons)
                    hand(name, CharacterPieceBox);
            },
        };

        // The first row has no predecessor, so it counts as next. If only row 0 is collected, row
        // 1 shows its belongings, while row 2 stays on the locked text because row 1 is missing.
        void Fill(ListItemCollectionCharacter row, int index) =>
            row.SetItemData(rows[index], isNext: index == 0 || Collected.GetCharacterById(rows[index - 1].Tail()) is not null);
    }

    /// <summary>
    /// The tiles have no focus row, so this page does not scroll by itself and warms only its top
    /// rows. Its red point covers the chains behind the tiles, from both the activity and the
    /// season lists.
    /// </summary>
    private Page HomeEventPage(List<CollectionObject> tiles) =>
        new(
            m_MainIslandToggle,
            m_MainIsland,
            tiles,
            list =>
                list.Show<ListItemMainIsland>(tiles.Count, (tile, index) => tile.SetItemData(tiles[index], collectionItemPool)),
            FocusRow: () => NoRow,
            HasNews: () => Collected.HasUnclaimed([.. Book.GetMainActivityList(), .. Book.GetSeasonList()])
        )
        {
            Pictures = (tile, hand) => hand(tile.Desc, EventTileBox),
        };

    /// <summary>An event island's chains stay secret until a piece of them is collected.</summary>
    private Page EventPage(Toggle tab, Node area, List<CollectionObject> group)
    {
        // Filtered once, when the page is built; the focus and the red point then look only at
        // these rows, so their indexes match the list.
        var rows = group.FindAll(chain => chain.Icons.Any(obid => DataEventLand.Instance.GetCollectionById(obid) is not null));
        return new(
            tab,
            area,
            rows,
            list =>
                list.Show<ListItemCollectionEventRes>(
                    rows.Count,
                    (row, index) => row.SetItemData(rows[index]),
                    row => row.Init(collectionItemPool)
                ),
            FocusRow: () => GetEventRewardIndex(rows),
            HasNews: () => GetEventRewardIndex(rows) >= 0
        );
    }
}

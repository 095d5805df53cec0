/*
 * Plays the collection book through a running game: pieces are recorded as collected, the book's
 * panel is opened, and red points, coins, rows and saved entries are compared with what the
 * managers hold. xUnit builds a new instance for each test case, so each starts from its own
 * playthrough just past the tutorial, and Dispose ends it. The static shortcuts fetch the
 * singletons anew at each use, so they can still be read after a restart. Tests that measure a
 * gift first call ClaimEverything, then read the coins, and expect them to grow by exactly GiftOf
 * the piece.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class CollectionTests : IDisposable
{
    private readonly Playthrough game = Playthrough.AfterTutorial();

    private static DataCollection Collected => DataCollection.Instance;

    private static CollectionManager Book => CollectionManager.Instance;

    private static int Coins => DataUser.Instance.dataUserSave.coin;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_kind_lights_the_book_whose_tab_scrolls_to_the_gift_and_pays_it_once()
    {
        // Two E1 lie in a row and the third apart from them, so nothing merges until the drag
        // below brings the three together and makes the first E2.
        game.WithLevel(5).WithRowOf("E1", 2, Cell.Meadow).WithPiece("E1", Cell.Beach);
        // Claiming comes after the E1 pieces are placed, so that a gift for E1 itself cannot light
        // the red point before the merge does.
        ClaimEverything();
        Assert.False(game.Step().IsShowing("Collection/RedPoint"));

        game.Drag(Cell.Beach, Cell.Meadow).Settle();
        Assert.True(game.IsShowing("Collection/RedPoint"));
        game.Click("CollectionBtn").Wait(1);
        Assert.True(game.IsShowing("BuildingToggle/RedPoint"));
        // The tuple is evaluated from left to right: the tab is opened and has scrolled before the
        // gift's place is taken, and the coins are read before any tap. Both taps then go to that
        // one place, so a second payment would show in the sum.
        var (gift, coins) = (game.Click("BuildingToggle").Wait(1.5).PointOn("Gift"), Coins);
        game.Tap(gift).Tap(gift);

        Assert.Equal(coins + GiftOf("E2"), Coins);
        Assert.False(game.IsShowing("BuildingToggle/RedPoint") || game.IsShowing("Collection/RedPoint"));
    }

    [Fact]
    public void A_gift_is_saved_with_its_claim()
    {
        // Here the claiming must come first: after WithCollected it would take the gift of NPC_B1
        // that the click is meant to claim.
        ClaimEverything();
        game.WithCollected("NPC_A", "NPC_B1");
        UIManager.Instance.OpenUI(ModuleEnum.UICollectionLogic);
        var coins = Coins;

        // The game is killed with no wait after the click, so the coins and the claim must both be
        // in the save by then. With only one of them saved, the gift would be lost or could be
        // taken twice.
        game.Wait(1).Click("Gift").KillAndRestart();

        Assert.Equal((coins + GiftOf("NPC_B1"), false), (Coins, Collected.IsUnclaimed("NPC_B1")));
    }

    [Fact]
    public void A_friends_card_turns_over_and_the_list_scrolls_from_anywhere_on_it()
    {
        game.WithCollected("NPC_A");
        ClaimEverything();
        UIManager.Instance.OpenUI(ModuleEnum.UICollectionLogic);
        // With only NPC_A met, NPC_B is the next friend, and its card alone shows the info side at
        // first. The met friend's card starts on its description, and NPC_C, further on, shows no
        // info yet.
        Assert.Equal(
            (false, true, false),
            (game.Wait(1).IsShowing("NPC_A/InfoImg"), game.IsShowing("NPC_B/InfoImg"), game.IsShowing("NPC_C/InfoImg"))
        );

        Assert.True(game.Click("NPC_A/Return").Wait(0.5).IsShowing("NPC_A/InfoImg"));
        Assert.True(game.Click("NPC_A/Quest").Wait(0.5).IsShowing("NPC_A/DescImg"));

        // The wheel is turned over a picture on a card and not over the list's background, so the
        // card must let the scrolling through to the list.
        var shelf = game.PointOn("NPC_B/InfoImg");
        Assert.False(game.Wheel(-8, shelf).Wait(1).IsShowing("Chracter/NPC_A"));
    }

    [Theory]
    [
        InlineData("Chracter"),
        InlineData("Building"),
        InlineData("Material"),
        InlineData("Resources"),
        InlineData("Chest"),
        InlineData("Coin")
    ]
    public void Every_row_of_a_page_can_be_read(string page)
    {
        game.WithCollected([.. Book.GetChracterList().Select(chain => chain.Tail())]);
        UIManager.Instance.OpenUI(ModuleEnum.UICollectionLogic);
        var list = game.Wait(1).Click($"{page}Toggle").Wait(1).Showing($"{page}/List")[0].Get<RecyclingList>();

        // A row is laid out only as it comes into view, so each is scrolled to and given a step
        // before the panel is inspected.
        for (var row = 0; row < list.Count; row++)
        {
            list.ScrollTo(row);
            game.Step();
            Assert.Empty(PanelInspector.Faults());
        }
    }

    [Fact]
    public void Opening_the_book_decodes_the_first_row_of_every_tab_before_it_is_clicked()
    {
        UIManager.Instance.OpenUI(ModuleEnum.UICollectionLogic);
        game.Wait(1);
        List<CollectionObject>[] tabs =
        [
            Book.GetBuildingList(),
            Book.GetPlantList(),
            Book.GetResourceList(),
            Book.GetChestList(),
            Book.GetCurrencyList(),
        ];
        Texture[] firstRows =
        [
            .. tabs.SelectMany(rows => rows[0].Icons)
                .Select(obid => Assets.Load<Sprite>(YooAssetUIBase.GetReallyObid(obid)).Texture),
        ];

        // The game is not stepped in this loop, so the decoding has to finish on its own in real
        // time. Ten seconds is the most it may take; the assertion after it then fails for each
        // texture that is still not ready.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!firstRows.All(texture => texture.IsReady) && DateTime.UtcNow < deadline)
            Thread.Sleep(10);

        Assert.All(firstRows, texture => Assert.True(texture.IsReady));
    }

    // The pictures of a closed tab are decoded only as finely as the boxes that the book's warming takes them to be drawn in: a
    // box grown in a row's template would be shown from a coarser copy until the finer one came.
    [Theory]
    [InlineData("Building", "Icon", "PieceBox")]
    [InlineData("Coin", "Icon", "PieceBox")]
    [InlineData("Chracter", "CharacterIcon/Icon", "CharacterBox")]
    public void A_row_draws_its_pictures_no_larger_than_the_book_warms_them_for(string page, string picture, string boxName)
    {
        game.WithCollected([.. Book.GetChracterList().Select(chain => chain.Tail())]);
        UIManager.Instance.OpenUI(ModuleEnum.UICollectionLogic);
        var list = game.Wait(1).Click($"{page}Toggle").Wait(1).Showing($"{page}/List")[0];
        // Any name but "PieceBox" falls through to the character box, so a further box needs an
        // arm of its own here.
        var box = boxName switch
        {
            "PieceBox" => UICollectionLogic.PieceBox,
            _ => UICollectionLogic.CharacterBox,
        };
        var layer = UIBase.GetLayer(CoreUILayer.Normal);

        var icons = list.AllBelow<Image>().Where(image => PathEndsWith(image.Node, picture)).ToList();

        // Assert.All passes on an empty list, so without this a renamed picture node would leave
        // the sizes unchecked.
        Assert.NotEmpty(icons);
        Assert.All(
            icons,
            icon =>
            {
                var size = icon.Node.BoundsIn(layer).Size;
                Assert.InRange(size.X, 0, box.X + 0.5f);
                Assert.InRange(size.Y, 0, box.Y + 0.5f);
            }
        );
    }

    /// <summary>
    /// Compares names from the node upwards: for "CharacterIcon/Icon" the node must be named Icon
    /// and its parent CharacterIcon. Names must match whole, and a path longer than the node's
    /// ancestry gives false, as the missing parent is null and equals no name.
    /// </summary>
    private static bool PathEndsWith(Node node, string path)
    {
        Node? at = node;
        foreach (var name in path.Split('/').Reverse())
        {
            if (at?.Name != name)
                return false;
            at = at.Parent;
        }
        return true;
    }

    [Fact]
    public void Buildings_sort_as_text_and_crops_stay_in_the_order_collected()
    {
        // I2 is collected twice but listed once, and I10 comes before it because "1" sorts below
        // "2" as text. The crops keep J2 ahead of H1, as collected. TakeLast passes over whatever
        // the tutorial recorded earlier.
        game.WithCollected("I2", "I10", "I2", "PR_J2", "PR_H1", "Worker1").Restart();

        Assert.Equal(["I10", "I2"], Collected.dataSave.building.Select(entry => entry.obid).TakeLast(2));
        Assert.Equal(["PR_J2", "PR_H1"], Collected.dataSave.plant.Select(entry => entry.obid).TakeLast(2));
        Assert.Null(Collected.GetCharacterById("Worker1"));
    }

    [Fact]
    public void Every_piece_of_the_book_finds_its_chain_and_has_a_gift_to_put_out_its_red_point()
    {
        // An event island's collection is its own, shown on the island.
        var bookGroups = Book.collections.Where(group => !group.Key.EndsWith("_Building") && !group.Key.EndsWith("_Chest"));
        foreach (var chain in bookGroups.SelectMany(group => group.Value))
        foreach (var obid in chain.Icons)
        {
            var kind = PieceManager.Instance.GetPieceTypeByKey(obid);
            // Castles are excused from the chain lookup and characters from the gift; any other
            // piece needs both, since a red point without a gift could not be put out.
            Assert.True(
                kind == Define.PieceType.CASTLE || Book.GetCollectionObjectList(obid) == chain.Icons,
                $"{obid} has no chain"
            );
            Assert.True(kind == Define.PieceType.CHARACTER || GiftOf(obid) > 0, $"{obid} has no gift");
        }
        Assert.Null(Book.GetCollectionObjectList("CH_Free"));
    }

    [Fact]
    public void The_next_friend_is_the_first_not_met_and_the_next_castle_follows_the_last_built()
    {
        // NPC_B is left out on purpose: the next friend is the gap between the two met, not the
        // one after NPC_C.
        game.WithCollected("NPC_A", "NPC_C").WithPiece("CM", Cell.Meadow);

        Assert.Equal(("NPC_B", Define.BuildingType.D), (Book.GetNextChracter(), Book.GetNextCastleType()));
    }

    [Fact]
    public void An_event_familys_page_lists_its_events_and_scrolls_to_the_first_gift()
    {
        // Until events are written, building chains stand in for them.
        var chains = Book.GetBuildingList();
        // The lists are filled in place, which works because the manager hands out its own list
        // and not a copy.
        Book.GetMainActivityList().AddRange(chains.Take(4));
        var family = new CollectionObject { Desc = "tile_event_02", Icons = ["building.D", "branch"] };
        // The four listed chains end in A to D, and the last D is one more chain, for the family's
        // "building.D" icon. The seasons below carry the same icon, yet yield just their four.
        Assert.Equal("ABCDD", string.Concat(UIMainIslandActivityLogic.EventsOf(family).Select(chain => chain.Tail())));

        Book.GetSeasonList().AddRange(chains.Take(4));
        var seasons = new CollectionObject
        {
            Id = "window.codex.tab.events",
            Desc = "tile_event_01",
            Icons = ["building.D"],
        };
        Assert.Equal(chains.Take(4), UIMainIslandActivityLogic.EventsOf(seasons));
        ClaimEverything();
        // D1 belongs to the last of the four chains, so the page has to scroll down to reach the
        // one gift left to claim.
        game.WithCollected("D1");
        var cells = GameObjectPool.Of("UICollectionItem", UIBase.GetLayer(CoreUILayer.Normal));
        UIManager.Instance.OpenUI(ModuleEnum.UIMainIslandActivityLogic, seasons, cells);
        var coins = Coins;

        game.Wait(2).Click("UIMainIslandActivity/Gift");

        Assert.Equal(coins + GiftOf("D1"), Coins);
    }

    private static int GiftOf(string obid) =>
        PieceManager.Instance.pieceConfig[obid].unlockBonus.GetValueOrDefault(Define.Currency.COIN);

    /// <summary>
    /// Claims straight in the data, event islands' groups included. IsUnclaimed is asked as the
    /// loop reaches each piece, so one that stands in two chains is claimed once. Read the coins
    /// only after this call, or what the claims pay could enter the difference.
    /// </summary>
    private static void ClaimEverything()
    {
        foreach (
            var obid in Book
                .collections.Values.SelectMany(group => group)
                .SelectMany(chain => chain.Icons)
                .Where(Collected.IsUnclaimed)
        )
            Collected.UpdateCollectionReward(obid);
    }
}

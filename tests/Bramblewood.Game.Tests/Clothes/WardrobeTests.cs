/*
 * Covers outfits from the chest that yields their pieces to the figure that wears them. Opened
 * pieces first wait as loots; the storehouse then moves them into their sets or turns surplus ones
 * into points, points buy mighty pieces, and a full set is exchanged for the outfit. Many tests
 * kill the game between two of these steps, to show that a gain is saved before its animation and
 * is credited once. They work on the player made by Friends, seed DataClothes directly, and use
 * OpenChest and OpenStorehouse to reach the panels.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class WardrobeTests
{
    /// <summary>
    /// This set takes 12 pieces, as the exchange cases below show.
    /// </summary>
    private const string Festival = "Tamsin_festival";
    private const string FestivalPiece = "icon_piece_tamsin_festival";
    private const string Winter = "Tamsin_winter";
    private const string Storehouse = "UIPieceStoreHouse";
    /// <summary>
    /// Points that one mighty piece costs.
    /// </summary>
    private const int MightyPrice = 30;

    private static DataClothes Clothes => DataClothes.Instance;

    [Fact]
    public void A_chest_s_pieces_fill_a_set_in_the_storehouse_whose_outfit_is_worn_after_a_restart()
    {
        using var game = Friends();
        // Twelve pieces already make a full set, so the exchange doesn't depend on which pieces
        // the chest happens to hold.
        Clothes.SetPieceData(Festival, 12, ClothPieceData.Seen);

        OpenChest(game, "CH1_Skin");
        // The pieces are counted as loots until the storehouse has shown them. Dismissing its
        // popup empties the list.
        Assert.Equal(2, Clothes.GetLoots().Values.Sum());

        OpenStorehouse(game);
        game.WaitForPanel("UIGetPiecePopUp").Click("UIGetPiecePopUp/Mask").Wait(3);
        Assert.Empty(Clothes.GetLoots());

        game.Click($"{Storehouse}/Btn").WaitForPanel("UIConfirmPopup").Click("UIConfirmPopup/YesBtn");
        game.WaitForPanel("UIClothesUnlocked").Wait(1.5).Click("UIClothesUnlocked/ContinueBtn").Wait(1);
        Assert.True(Clothes.IsToObtainCloth(Festival));
        Assert.True(Clothes.GetChangeSkin());

        // Closing the storehouse leads on to the wardrobe, where the new outfit can be put on.
        // Wearing it closes the whole panel.
        game.Click($"{Storehouse}/CloseBtn").Wait(2).ClickWhenReady("UIChangeClothes/WearBtn").Wait(5);
        Assert.False(game.IsShowing("UIClothesPanel"));

        game.Restart();
        Assert.Equal(Festival, Clothes.GetNpcCurrentCloth("NPC_A"));
        // The saved choice alone isn't enough: the figure on the board must also have loaded the
        // skeleton named after character and outfit.
        Assert.Equal($"Char_NPC_A_{Festival}", CharacterFigure.Of("NPC_A").Node.Get<Skeleton>("skeleton").Data?.Name);
    }

    /// <summary>
    /// Kills the game just after the chest opens, in the middle, and shortly before the six seconds
    /// after which the other tests click it away. The 3 or 4 pieces must be there each time, so
    /// they can't depend on the animation ending.
    /// </summary>
    [Theory]
    [InlineData(0), InlineData(2.5), InlineData(5.5)]
    public void A_chest_s_pieces_arrive_once_however_early_the_game_is_killed(double killedAfter)
    {
        using var game = Friends();
        UIManager.Instance.OpenUI(ModuleEnum.UIPieceChestOpenLogic, "CH2_Skin", "");
        // Step lets the panel open before the kill, even where the wait is 0.
        game.Step().Wait(killedAfter).KillAndRestart().Settle();

        Assert.InRange(Clothes.GetLoots().Values.Sum(), 3, 4);
        Assert.False(game.IsShowing("UIPieceChestOpen"));
    }

    [Fact]
    public void A_skin_chest_on_the_board_opens_at_a_tap_and_its_pieces_fly_to_the_clothes_button()
    {
        using var game = Friends().WithPiece("CH2_Skin", Cell.Beach);

        game.Tap(Cell.Beach).WaitForPanel("UIPieceChestOpen").Wait(5).Click("UIPieceChestOpen/MaskBtn").Wait(3);

        Assert.Equal(0, game.Count("CH2_Skin"));
        Assert.InRange(Clothes.GetLoots().Values.Sum(), 3, 4);
        Assert.False(game.IsShowing("UIPieceChestOpen"));
    }

    [Fact]
    public void A_bought_pack_s_three_chests_open_one_after_another_and_each_arrives_once_across_a_kill()
    {
        using var game = Playthrough.AfterTutorial(new() { EventsOff = true }).WithLevel(7).CloseAnnouncements();
        game.WithOffer("SkinPiecePack1").Buy("UIPurchasePackage/BuyBtn").ClickWhenReady("OkBtn").Wait(1);
        // Only one chest of the pack is on screen. The other two are kept as owed, so that a
        // restart can still hand them out.
        Assert.Single(UIManager.Instance.OpenPanels, open => open.moduleEnum == ModuleEnum.UIPieceChestOpenLogic);
        Assert.Equal(2, DataRushDue.Instance.OwedChests.Count);

        game.Wait(6).Click("UIPieceChestOpen/MaskBtn").Wait(3).KillAndRestart().Settle();
        // Opens whatever chests come up after the restart. The limit of three keeps a chest that
        // returns again and again from looping without end.
        for (var chest = 0; chest < 3 && game.IsShowing("UIPieceChestOpen/MaskBtn"); chest++)
            game.Wait(6).Click("UIPieceChestOpen/MaskBtn").Wait(3);

        // One chest gives 2 pieces and two give 3 or 4 each, so the total lies between 8 and 10. A
        // lost chest would fall below that range.
        Assert.InRange(Clothes.GetLoots().Values.Sum(), 2 + 2 * 3, 2 + 2 * 4);
        Assert.Empty(DataRushDue.Instance.OwedChests);
    }

    [Fact]
    public void The_bargain_balloon_after_a_chest_rises_in_the_middle_of_the_view()
    {
        using var game = Friends().LookAt(Cell.Meadow);

        OpenChest(game, "CH1_Skin");

        var balloon = Assert.Single(game.Showing("UIHotAirBalloonAd"));
        // The balloon's place on the screen, measured from the middle. It may be off by a quarter
        // of the screen's height at most.
        var offCentre = game.Board.gameCamera.WorldToScreen(balloon.Position) - Screen.Size / 2;
        Assert.InRange(offCentre.Length(), 0, Screen.Size.Y / 4);
    }

    [Fact]
    public void A_chest_won_on_an_event_island_flies_its_pieces_there_with_no_bargain_balloon_of_the_home_board()
    {
        // The balloon belongs to the home board, so on an island the chest must pay out its pieces
        // and close without one.
        using var game = Friends().OnFixtureIsland();

        OpenChest(game, "CH1_Skin");

        Assert.Equal(2, Clothes.GetLoots().Values.Sum());
        Assert.False(game.IsShowing("UIPieceChestOpen"));
        Assert.Empty(game.Showing("UIHotAirBalloonAd"));
    }

    [Fact]
    public void Pieces_of_an_owned_or_complete_outfit_become_points_and_the_points_land_once()
    {
        using var game = Friends();
        // With Winter owned, its 2 pieces are surplus. The Festival pieces in the loots belong to
        // a set that isn't owned and must stay pieces.
        Clothes.UpdateCloth(Winter, true, "test");
        Clothes.SetPieceData(Winter, 2, ClothPieceData.Seen);
        Clothes.SetLoots(new() { [FestivalPiece] = 2, [DataClothes.PiecePoint] = 5 });

        OpenStorehouse(game);
        game.WaitForPanel("UIGetPiecePopUp");
        // Two surplus pieces at one point each join the 5 waiting points: 5 + 2 = 7.
        Assert.Equal(7, Clothes.GetLoots()[DataClothes.PiecePoint]);
        // Kills the game while the points are still on their way to the container.
        game.Click("UIGetPiecePopUp/Mask").Wait(0.3).KillAndRestart().Settle();

        Assert.Equal(2, Clothes.GetPieceDataByName(Festival)?.clothPieceNum);
        Assert.Equal(0, Clothes.GetPieceDataByName(Winter)?.clothPieceNum);
        // The points may have landed or still be waiting as loots. Only the sum is fixed: 7 means
        // that none was lost or counted twice.
        Assert.Equal(7, Clothes.GetBoostMpScoreNum() + Clothes.GetLoots().GetValueOrDefault(DataClothes.PiecePoint));
    }

    /// <summary>
    /// Ownership is answered first. Otherwise pieces and mighty pieces together must reach 12: 9 +
    /// 3 is enough and asks for confirmation, 9 + 2 = 11 gets the tip about too few.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0, "tip:tips.common.outfit.owned")]
    [InlineData(false, 12, 0, "box:event.exchange.button")]
    [InlineData(false, 9, 3, "box:event.exchange.button")]
    [InlineData(false, 9, 2, "tip:tips.common.few.outfit.pieces")]
    public void The_exchange_button_answers_by_what_the_player_holds(bool owned, int pieces, int mighty, string answer)
    {
        using var game = Friends();
        List<string> tips = [];
        Messenger.AddListener<string>(EventDefine.SHOW_TIP, tips.Add);
        if (owned)
            Clothes.UpdateCloth(Festival, true, "test");
        Clothes.SetPieceData(Festival, pieces, ClothPieceData.Seen);
        Clothes.UpdateBoostMpNum(mighty, onlyData: true);

        OpenStorehouse(game);
        game.ClickWhenReady($"{Storehouse}/{Festival}/Card").Click($"{Storehouse}/Btn").Wait(1);

        // Splits the expected answer at its colon: three letters for the kind, the rest a
        // localization key.
        var (kind, key) = (answer[..3], answer[4..]);
        if (kind == "tip")
            Assert.Equal([Localization.Get(key)], tips);
        else
        {
            Assert.True(game.IsShowing("UIConfirmPopup"));
            game.Click("UIConfirmPopup/YesBtn").Wait(1.5);
            Assert.True(Clothes.IsToObtainCloth(Festival));
            // The exchange uses up both holdings. In the case of 9 + 3 the mighty pieces fill the
            // gap and are gone as well.
            Assert.Equal((0, 0), (Clothes.GetPieceDataByName(Festival)?.clothPieceNum, Clothes.GetBoostMpNum()));
        }
    }

    [Theory]
    [InlineData(true, "YesBtn", ModuleEnum.UIResidentPurchaseShopLogic)]
    [InlineData(false, "ThirdBtn", ModuleEnum.UIRushNewChestActivityLogic)]
    public void Short_of_pieces_the_exchange_offers_the_piece_pack_or_the_running_rush(bool pack, string button, ModuleEnum opens)
    {
        using var game = Friends();
        // The offer brings up a panel of its own, which has to be closed before the storehouse can
        // be used.
        if (pack)
            game.WithOffer("SkinPiecePack1").CloseTopPanel().Settle();
        else
            game.InRush("Chest");
        Clothes.SetPieceData(Festival, 1, ClothPieceData.Seen);

        OpenStorehouse(game);
        game.ClickWhenReady($"{Storehouse}/{Festival}/Card").Click($"{Storehouse}/Btn").Wait(1);
        // The popup shows just the way out that exists at the time: the pack's button or the
        // rush's, not both.
        Assert.Equal((pack, !pack), (game.CanClick("UIConfirmPopup/YesBtn"), game.CanClick("UIConfirmPopup/ThirdBtn")));
        game.Click($"UIConfirmPopup/{button}").Wait(1.5);

        Assert.True(UIManager.Instance.IsExistAndOpenedUI(opens));
        // Following the offer must also close the storehouse, so that it doesn't lie over the
        // panel that was opened.
        Assert.False(UIManager.Instance.IsExistUI(ModuleEnum.UIPieceStoreHouseLogic));
    }

    [Fact]
    public void A_full_container_makes_one_mighty_piece_and_keeps_the_rest_of_the_points_even_if_closed_at_once()
    {
        using var game = Friends();
        // 2 * 30 + 10 = 70 points, enough for two mighty pieces.
        Clothes.SetBoostMpScoreNum(2 * MightyPrice + 10);

        OpenStorehouse(game);
        // Two clicks half a second apart must make one piece, not two. That leaves 70 - 30 = 40
        // points, and the kill a second later must not undo it.
        game.ClickWhenReady($"{Storehouse}/PieceContainer1").Wait(0.5).Click($"{Storehouse}/PieceContainer1").Wait(1);
        game.KillAndRestart().Settle();

        Assert.Equal((1, MightyPrice + 10), (Clothes.GetBoostMpNum(), Clothes.GetBoostMpScoreNum()));
    }

    [Fact]
    public void The_wardrobe_s_introduction_ends_at_the_storehouse_with_its_card()
    {
        using var game = Friends();
        // Sets the introduction to the step just before the storehouse, so that opening it is what
        // completes the step.
        Clothes.SetPieceChestIndex(DataClothes.ButtonUsed);

        OpenStorehouse(game);
        game.Wait(2);

        Assert.Equal(DataClothes.StorehouseSeen, Clothes.GetPieceChestIndex());
        Assert.True(game.IsShowing("UIPieceStoreTokenInfo"));
    }

    [Fact]
    public void The_storehouse_s_card_over_the_waiting_pieces_is_the_only_one_to_ask_for_a_click()
    {
        using var game = Friends();
        Clothes.SetPieceChestIndex(DataClothes.ButtonUsed);
        Clothes.SetLoots(new() { [FestivalPiece] = 2 });
        // The alpha of the panel's single click prompt: 1 when it is visible, 0 when another panel
        // covers it.
        float PromptOf(string panel) => Assert.Single(game.Showing(panel)[0].AllBelow<CoveredPrompt>()).Node.Alpha;

        OpenStorehouse(game);
        game.WaitForPanel("UIPieceStoreTokenInfo");
        Assert.True(game.IsShowing("UIGetPiecePopUp"));
        Assert.Equal((1f, 0f), (PromptOf("UIPieceStoreTokenInfo"), PromptOf("UIGetPiecePopUp")));

        game.Click("UIPieceStoreTokenInfo/Mask").Settle();
        // Once the card is gone, the popup beneath is on top and its prompt has to come back.
        Assert.Equal(1, PromptOf("UIGetPiecePopUp"));
    }

    /// <summary>
    /// The first outfit has an offer to show. A default outfit and an unknown name have none, so
    /// their panel must be gone by itself and report nothing.
    /// </summary>
    [Theory]
    [InlineData("Tamsin_easter", 1), InlineData("NPC_A_default", 0), InlineData("No_such_outfit", 0)]
    public void Only_an_outfit_offer_that_was_shown_reports_how_it_was_left(string outfit, int reports)
    {
        using var game = Friends();
        var sent = 0;
        Messenger.AddListener(EventDefine.OFFER_PROCESS_DATA_SEND, () => sent++);

        UIManager.Instance.OpenUI(ModuleEnum.UIClothesPurchasePackageLogic, outfit);
        game.Wait(1);
        // The close button exists only where an offer came up. Clicking it unconditionally would
        // fail the other two cases.
        if (game.IsShowing("UIClothesPurchasePackage/CloseBtn"))
            game.Click("UIClothesPurchasePackage/CloseBtn").Wait(1);

        Assert.False(game.IsShowing("UIClothesPurchasePackage"));
        Assert.Equal(reports, sent);
    }

    /// <summary>
    /// A payment may be delivered during the island's rush or after it has moved from current to
    /// last. The outfit has to be found through either.
    /// </summary>
    [Theory]
    [InlineData("Easter_event", "")]
    [InlineData("", "Easter_event")]
    public void The_island_s_outfit_is_granted_once_whether_paid_in_its_rush_or_after(string current, string last)
    {
        using var game = Friends();
        var rush = DataRush.Instance.newdatasave.eventDataSave;
        (rush.currentRush, rush.lastRush) = (current, last);

        // Records the payment directly, as if it had arrived without the shop being open.
        DataOrder.Instance.RecordPayment("outfit-1", "tamsin_merge_pack_outfit_0001", null);
        game.Wait(2);
        Assert.True(game.IsShowing("UIPurchasePackagePopup"));
        // Kills the game while the popup is still unanswered. The outfit and the delivered status
        // must not depend on the player closing it.
        game.KillAndRestart().Settle();

        Assert.True(Clothes.IsToObtainCloth("Tamsin_easter"));
        Assert.Equal(OrderObject.Delivered, DataOrder.Instance.GetByOrderId("outfit-1")?.status);
        Assert.Equal("Tamsin_easter", Clothes.GetLastClaimCloth());
    }

    [Fact]
    public void A_featured_window_sends_each_chest_s_first_piece_from_its_outfits_and_ends_in_a_run_begun_inside_it()
    {
        using var game = Friends(eventsOn: true);
        Clothes.SetChangeSkin();
        game.SkipToEvent("fa_clothes_piece_rate").Skip(1).Settle();

        Assert.True(Clothes.IsNewSkinActive());
        Assert.Equal("icon_piece_vellum_stargazer", Clothes.GetNewSkins()[0]);
        Assert.Equal(3, Clothes.GetNewSkins().Count);
        // Copies the list, so that the comparison holds to the outfits featured at this moment.
        var featured = Clothes.GetNewSkins().ToList();
        Assert.Contains(GameManager.Instance.CalChestObjects("CH1_Skin")[0], featured);

        // The restart inside the window matters: the run that sees the end is not the one that saw
        // the beginning, so the end must follow from saved data or the calendar.
        game.Restart().Skip(TimeSpan.FromDays(7)).Settle();
        Assert.False(Clothes.IsNewSkinActive());
    }

    [Fact]
    public void Outfits_flagged_new_are_new_once_for_each_change_of_the_list_and_their_marks_last_a_week()
    {
        using var game = Friends();
        // Each construction compares its list with the one recorded before. The first is new, the
        // same list again is not, and adding C makes it new once more.
        var notice = new DataClothesUpdateNotice([(1, "A"), (2, "B")]);
        Assert.False(new DataClothesUpdateNotice([(1, "A"), (2, "B")]).isNew);
        Assert.True(new DataClothesUpdateNotice([(1, "A"), (2, "B"), (3, "C")]).isNew);
        Assert.False(new DataClothesUpdateNotice([(1, "A"), (2, "B"), (3, "C")]).isNew);
        // The first notice keeps its own answer, whatever later ones have recorded.
        Assert.True(notice.isNew);

        // Tests both sides of the limit: 5 seconds before it the mark is still shown, and 10
        // seconds later, 5 past it, it is gone. Asking twice checks that the first answer doesn't
        // start the time again.
        game.Skip(DataClothesUpdateNotice.Duration_Of_Display - 5);
        Assert.True(new DataClothesUpdateNotice([(1, "A")]).IsClothesInTimeCounter("A"));
        game.Skip(10);
        Assert.False(new DataClothesUpdateNotice([(1, "A")]).IsClothesInTimeCounter("A"));
        Assert.False(new DataClothesUpdateNotice([(1, "A")]).IsClothesInTimeCounter("A"));
    }

    [Fact]
    public void The_news_of_new_outfits_waits_for_the_clothes_button_s_tip_and_is_told_once_in_the_storehouse()
    {
        using var game = Playthrough.AfterTutorial(new() { EventsOff = true }).CloseAnnouncements();
        var notices = ClothesUpdateNoticeManager.Instance;
        Assert.True(notices.IsShowTip_UIFrame());
        // The notice is held back until the button's tip has had its turn. Setting
        // ShowNewClothTips is what releases it.
        Assert.False(notices.IsShowUI_UINewClothesNotice());

        notices.ShowNewClothTips = true;
        OpenStorehouse(game);
        game.WaitForPanel("UINewClothesNotice").Click("UINewClothesNotice/CloseBtn").Wait(1);
        Assert.True(notices.IsGetMsg);

        game.Restart();
        // Asks for the instance again, since the local variable dates from before the restart. The
        // button's tip is used up by now, while the mark on the single outfit remains.
        Assert.False(ClothesUpdateNoticeManager.Instance.IsShowTip_UIFrame());
        Assert.True(ClothesUpdateNoticeManager.Instance.IsShowNewClothesTip_UIClothesPiece("Vellum_stargazer"));
    }

    [Fact]
    public void A_friend_who_has_not_come_yet_cannot_change_and_shows_no_button_for_what_they_wear()
    {
        using var game = Friends();
        List<string> tips = [];
        Messenger.AddListener<string>(EventDefine.SHOW_TIP, tips.Add);
        Clothes.UpdateCloth("Hemmy_gala", true, "test");
        // Confirms the starting point: Friends collects only NPC_A and NPC_B, so this character
        // owns an outfit without having come.
        Assert.Null(DataCollection.Instance.GetCharacterById("NPC_C"));

        UIManager.Instance.OpenUI(ModuleEnum.UIChangeClothesLogic, "NPC_C");
        game.Wait(1).Click("UIChangeClothes/WearBtn").Wait(0.5);
        Assert.Equal([Localization.Get("clothes.character.locked")], tips);
        Assert.Equal("NPC_C_default", Clothes.GetNpcCurrentCloth("NPC_C"));

        // The neighbouring card is what the character already wears, so there is nothing to put on
        // and the button is hidden.
        game.Click("UIChangeClothes/LeftArrowBtn").Wait(1);
        Assert.False(game.IsShowing("UIChangeClothes/WearBtn"));
    }

    /// <summary>
    /// This set needs 10: 3 + 7 reaches it, 3 + 6 = 9 falls one short.
    /// </summary>
    [Theory]
    [InlineData(3, 7, true), InlineData(3, 6, false)]
    public void Mighty_pieces_make_up_what_a_set_lacks(int pieces, int mighty, bool canMake)
    {
        using var game = Friends();
        Clothes.SetPieceData("Bunty_harvest", pieces, ClothPieceData.Seen);
        Clothes.UpdateBoostMpNum(mighty, onlyData: true);

        Assert.Equal(canMake, Clothes.CheckScoreNum());
    }

    [Fact]
    public void A_damaged_record_starts_anew_with_every_character_in_their_own_clothes()
    {
        using var game = Friends();
        Clothes.UpdateCloth(Festival, true, "test");
        game.KillAndRestart(whileDown: () => { }).Attend();
        // Writes text that can't be parsed straight into the store, past DataClothes, so that the
        // next start has to cope with it.
        Store.SetString(DataClothes.SaveName, "{ not a record");
        game.Restart();

        Assert.Equal("NPC_A_default", Clothes.GetNpcCurrentCloth("NPC_A"));
        // The new record must list the 13 characters again, not just the one that is asked about
        // above.
        Assert.Equal(13, Clothes.GetAllClothCharacters().Count);
    }

    /// <summary>A player of level 7 with two friends, and without the festivals' announcements in the way.</summary>
    private static Playthrough Friends(bool eventsOn = false) =>
        Playthrough
            .AfterTutorial(new() { EventsOff = !eventsOn })
            .WithLevel(7)
            .CloseAnnouncements()
            .WithCollected("NPC_A", "NPC_B")
            .WithPiece("NPC_A", Cell.Meadow);

    private static void OpenStorehouse(Playthrough game) =>
        UIManager.Instance.OpenUI(ModuleEnum.UIClothOpenLoadingPanelLogic, UIClothesPanelLogic.StorehouseTab, "NPC_A");

    /// <summary>
    /// Opens a chest without a piece on the board. The six seconds let it finish opening before the
    /// click, and the three let its pieces fly off and the panel close, so callers can check the
    /// loots at once.
    /// </summary>
    private static void OpenChest(Playthrough game, string chest)
    {
        UIManager.Instance.OpenUI(ModuleEnum.UIPieceChestOpenLogic, chest, "");
        game.Wait(6).Click("UIPieceChestOpen/MaskBtn").Wait(3);
    }
}

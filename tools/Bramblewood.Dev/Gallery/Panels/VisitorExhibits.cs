/*
 * Lists the panels of the visiting merchant, adventurer and cook, with the previews, treasure road
 * and tea pot windows that go with them. InVisit is evaluated as an argument, so the visit is
 * under way before a helper's body runs. The helpers then adjust the visit's state through
 * singletons such as DataRush, open the panel through UIManager and, for several panels, wait for
 * it to fill. That order matters, because the state has to be in place when the panel opens.
 */
namespace Bramblewood.Dev;

public sealed class VisitorExhibits : IExhibits
{
    public IEnumerable<Exhibit> Exhibits() =>
        [
            new("UIMerchantPanel", game => OpenMerchant(game.InVisit("merchantA"), finish: false)),
            new("UIMerchantPanel-Christmas", game => OpenMerchant(game.InVisit("merchantC"), finish: false)),
            new("UIMerchantPanel-Finished", game => OpenMerchant(game.InVisit("merchantA"), finish: true)),
            new("UIMerchantPanelPrepare", game => Preview(game.InVisit("merchantA"), "merchant", "A")),
            new("UIMerchantPanelPrepareChristmas", game => Preview(game.InVisit("merchantC"), "merchant", "C")),
            new("UIAdventurePanel", game => OpenAdventure(game.InVisit("adventureA"), finish: false)),
            new("UIAdventurePanelChristmas", game => OpenAdventure(game.InVisit("adventureC"), finish: false)),
            new("UIAdventurePanel-Later", game => OpenAdventure(game.InVisit("adventureA").AtVisitStep(4), finish: false)),
            new("UIAdventurePanel-Lowered", game => OpenAdventure(game.InVisit("adventureA").AtVisitStep(5), finish: false)),
            new(
                "UIAdventurePanelChristmas-Later",
                game => OpenAdventure(game.InVisit("adventureC").AtVisitStep(5), finish: false)
            ),
            new("UIAdventurePanel-Finished", game => OpenAdventure(game.InVisit("adventureA"), finish: true)),
            new("UIAdventurePanelPrepare", game => Preview(game.InVisit("adventureA"), "adventure", "A")),
            new("UIAdventurePanelPrepareChristmas", game => Preview(game.InVisit("adventureC"), "adventure", "C")),
            new("UIFoodiniPanel", game => OpenCook(game.InVisit("foodiniA"), finish: false)),
            new("UIFoodiniPanel-Christmas", game => OpenCook(game.InVisit("foodiniC"), finish: false)),
            new("UIFoodiniPanel-Finished", game => OpenCook(game.InVisit("foodiniA"), finish: true)),
            new("UIFoodiniPanelPrepare", game => Preview(game.InVisit("foodiniA"), "foodini", "A")),
            new("UIFoodiniPanelPrepareChristmas", game => Preview(game.InVisit("foodiniC"), "foodini", "C")),
            new("UIGiftPackChristmas", game => OpenRoad(game.InVisit("merchantA"), at: 0)),
            new("UIGiftPackChristmas-Paid", game => OpenRoad(game.InVisit("foodiniC"), at: 1)),
            new("UIGiftPackChristmas-Last", game => OpenRoad(game.InVisit("adventureA"), at: 4)),
            new("UIGiftPackSkinClothes", game => OpenOutfits(game.InVisit("merchantA"))),
            Exhibit.Of("UITeaPotPanelPrepare", ModuleEnum.UITeaPotPanelPrepareLogic, "", "A"),
            Exhibit.Of("UITeaPotConfirmPopup", ModuleEnum.UITeaPotConfirmPopupLogic, new Loot { ["M_C3_A"] = 2 }, 20, null),
        ];

    /// <summary>
    /// The game is not used here; taking it as a parameter makes the caller's InVisit run before
    /// the preview opens.
    /// </summary>
    private static void Preview(Playthrough game, string visitor, string type) =>
        UIManager.Instance.OpenUI(ModuleEnum.UITeaPotPanelPrepareLogic, visitor, type);

    /// <summary>The airship's map, with the first step's finds on the board so that one card can be sent and one must be bought.</summary>
    private static void OpenAdventure(Playthrough game, bool finish)
    {
        // Opened as from the airship, which ends the first-time guide's veil over the board; its first step reward has come,
        // so that no card is held under the veil for the guide.
        UIControl.Current.guideMaskControl.closeGameMask();
        // Marks the first collection as done before the finds are added and the panel opens, so
        // that the guide holds no card back.
        DataRush.Instance.SetIsFisrtCollect();
        // The game settles before panels are put away, so that those the finds bring up are
        // cleared too and the airship's map opens alone.
        game.WithVisitFinds(count: 1).Settle().PutPanelsAway();
        // The panel follows the running visit, not the exhibit's name, so InVisit must already
        // have set Playthrough.Visit; a type other than C gets the plain panel.
        var module =
            Playthrough.Visit.activityType == "C" ? ModuleEnum.UIAdventurePanelChristmasLogic : ModuleEnum.UIAdventurePanelLogic;
        UIManager.Instance.OpenUI(module, false, finish);
        game.Wait(2);
    }

    /// <summary>The cook's panel once its customers have come in.</summary>
    private static void OpenCook(Playthrough game, bool finish)
    {
        // One module serves both the A and the C visit, unlike the adventure's panels, so there is
        // no choice by activityType here.
        UIManager.Instance.OpenUI(ModuleEnum.UIFoodiniPanelLogic, false, finish);
        game.Wait(3);
    }

    /// <summary>The treasure road with this many of its packs taken.</summary>
    private static void OpenRoad(Playthrough game, int at)
    {
        // The index is set before the panel opens: 0 leaves the road untouched, 1 has the first
        // pack taken and 4 has four taken.
        DataRush.Instance.SetTreasureIndex(at);
        UIManager.Instance.OpenUI(ModuleEnum.UIGiftPackChristmasLogic);
        game.Wait(1);
    }

    /// <summary>The road's outfit pack, with the first of its outfits worn already.</summary>
    private static void OpenOutfits(Playthrough game)
    {
        // First throws if the rules hold no pack of type Big, so the exhibit fails here and not
        // with an empty panel.
        var pack = MainActivityManager.Instance.GetMainActivityTreasureRules().First(pack => pack.Type == "Big");
        // The reward names its outfit by icon, while UpdateCloth wants the piece's name, so the
        // piece is looked up between them; an icon without a piece would throw here.
        var worn = ClothesManager.Instance.GetClothesPiecesByIcon(pack.StepRewards[0].Item)!.Name;
        // Obtained before the panel opens, so that the panel can show one outfit as owned beside
        // the rest.
        DataClothes.Instance.UpdateCloth(worn, toObtainCloth: true, "gallery");
        UIManager.Instance.OpenUI(ModuleEnum.UIGiftPackSkinClothesLogic, pack);
        game.Wait(1);
    }

    /// <summary>
    /// As with the cook, one module serves both visit types; finish alone separates the finished
    /// exhibit from the plain merchantA one.
    /// </summary>
    private static void OpenMerchant(Playthrough game, bool finish) =>
        UIManager.Instance.OpenUI(ModuleEnum.UIMerchantPanelLogic, false, finish);
}

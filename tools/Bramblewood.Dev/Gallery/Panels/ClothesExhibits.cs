/*
 * Shows the wardrobe, its piece chests and its notices. Panels that need owned friends and pieces
 * are wrapped in WithWardrobe, which returns an action that fills DataClothes first and opens the
 * panel last. The others open directly on whatever state the playthrough has. Open forwards its
 * arguments unchanged, so their order and types must suit the panel's logic class.
 */
namespace Bramblewood.Dev;

public sealed class ClothesExhibits : IExhibits
{
    private const string Festival = "Tamsin_festival";

    /// <summary>
    /// The locked view of UIChangeClothes skips WithWardrobe on purpose: that helper collects
    /// NPC_C, the very friend this exhibit shows as locked. The two chest exhibits open the same
    /// panel with different chests and a different Seconds, 2.5 for the opening and 6 for the
    /// result.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits() =>
        [
            new("UIPieceChestOpen", _ => Open(ModuleEnum.UIPieceChestOpenLogic, "CH3_Skin", "")) { Seconds = 6 },
            new("UIPieceChestOpen-Opening", _ => Open(ModuleEnum.UIPieceChestOpenLogic, "CH2_Skin", "")) { Seconds = 2.5f },
            new("UIClothesPanel", WithWardrobe(_ => Open(ModuleEnum.UIClothesPanelLogic, 0, "NPC_A"))) { Seconds = 2 },
            new("UIClothesPanel-Pieces", WithWardrobe(_ => Open(ModuleEnum.UIClothesPanelLogic, 1, "NPC_A"))) { Seconds = 2 },
            new("UIChangeClothes", WithWardrobe(_ => Open(ModuleEnum.UIChangeClothesLogic, "NPC_B"))) { Seconds = 2 },
            new("UIChangeClothes-Locked", _ => Open(ModuleEnum.UIChangeClothesLogic, "NPC_C")) { Seconds = 2 },
            new("UIPieceStoreHouse", WithWardrobe(_ => Open(ModuleEnum.UIPieceStoreHouseLogic))) { Seconds = 2 },
            // The first visit of the wardrobe's introduction: its card opens over the waiting pieces, and alone asks for the click.
            new("UIPieceStoreHouse-FirstVisit", WithWardrobe(_ => FirstVisit(), withLoot: true)) { Seconds = 2.5f },
            new("UIGetPiecePopUp", WithWardrobe(_ => Open(ModuleEnum.UIGetPiecePopUpLogic), withLoot: true)),
            Exhibit.Of("UISuperPieceTokenInfo", ModuleEnum.UISuperPieceTokenInfoLogic),
            Exhibit.Of("UIPieceStoreTokenInfo", ModuleEnum.UIPieceStoreTokenInfoLogic),
            new("UIClothOpenLoadingPanel", _ => Open(ModuleEnum.UIClothOpenLoadingPanelLogic)) { Seconds = 1 },
            new("UIClothesUnlocked", _ => Open(ModuleEnum.UIClothesUnlockedLogic, "Vellum_stargazer")) { Seconds = 2 },
            Exhibit.Of("UIClothesPurchasePackage", ModuleEnum.UIClothesPurchasePackageLogic, "Tamsin_easter"),
            Exhibit.Of("UIFirstTimeClothesPopUp", ModuleEnum.UIFirstTimeClothesPopUpLogic),
            Exhibit.Of("UINewClothesNotice", ModuleEnum.UINewClothesNoticeLogic),
        ];

    private static void Open(ModuleEnum module, params object?[] args) => UIManager.Instance.OpenUI(module, args);

    private static void FirstVisit()
    {
        // The index must be set before the store house opens, because it selects the stage of the
        // introduction that the panel starts from.
        DataClothes.Instance.SetPieceChestIndex(DataClothes.ButtonUsed);
        Open(ModuleEnum.UIPieceStoreHouseLogic);
    }

    /// <summary>A wardrobe with something in it: friends, one set nearly full, a mighty piece on the way, and loot waiting.</summary>
    private static Action<Playthrough> WithWardrobe(Action<Playthrough> open, bool withLoot = false) =>
        game =>
        {
            // Nothing here runs when the exhibit is declared; the returned lambda does the work
            // once it is given a playthrough.
            game.WithCollected("NPC_A", "NPC_B", "NPC_C");
            var clothes = DataClothes.Instance;
            // Three sets get different counts, and only this one is marked Arrived while the other
            // two are Seen, so the panels have both states to draw.
            clothes.SetPieceData(Festival, 9, ClothPieceData.Arrived);
            clothes.SetPieceData("Bunty_harvest", 10, ClothPieceData.Seen);
            clothes.SetPieceData("Hemmy_gala", 4, ClothPieceData.Seen);
            clothes.SetBoostMpScoreNum(18);
            // Loot is optional because waiting pieces change what the store house shows; only the
            // first visit and the piece pop-up ask for it.
            if (withLoot)
                clothes.SetLoots(new() { ["icon_piece_tamsin_festival"] = 2, [DataClothes.PiecePoint] = 5 });
            open(game);
        };
}

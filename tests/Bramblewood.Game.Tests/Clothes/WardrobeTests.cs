using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class WardrobeTests
{
    private const string Festival = "Tamsin_festival";
    private const string FestivalPiece = "icon_piece_tamsin_festival";
    private const string Storehouse = "UIPieceStoreHouse";

    private static DataClothes Clothes => DataClothes.Instance;

    [Fact]
    public void A_chest_s_pieces_fill_a_set_in_the_storehouse_whose_outfit_is_worn_after_a_restart()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(7).WithCollected("NPC_A").WithPiece("NPC_A", Cell.Meadow);
        Clothes.SetPieceData(Festival, 12, ClothPieceData.Seen);
        Clothes.SetChangeSkin();
        Clothes.GetNewSkins().Clear();

        OpenChest(game, "CH1_Skin");
        Assert.Equal(2, Clothes.GetLoots().Values.Sum());

        UIManager.Instance.OpenUI(ModuleEnum.UIClothOpenLoadingPanelLogic, UIClothesPanelLogic.StorehouseTab, "NPC_A");
        game.WaitForPanel("UIGetPiecePopUp").Click("UIGetPiecePopUp/Mask").Wait(3);
        Assert.Empty(Clothes.GetLoots());

        game.Click($"{Storehouse}/Btn").WaitForPanel("UIConfirmPopup").Click("UIConfirmPopup/YesBtn");
        game.WaitForPanel("UIClothesUnlocked").Wait(1.5).Click("UIClothesUnlocked/ContinueBtn").Wait(1);
        Assert.True(Clothes.IsToObtainCloth(Festival));

        game.Click($"{Storehouse}/CloseBtn").Wait(2).ClickWhenReady("UIChangeClothes/WearBtn").Wait(5);
        Assert.False(game.IsShowing("UIClothesPanel"));

        game.Restart();
        Assert.Equal(Festival, Clothes.GetNpcCurrentCloth("NPC_A"));
    }

    private static void OpenChest(Playthrough game, string chest)
    {
        UIManager.Instance.OpenUI(ModuleEnum.UIPieceChestOpenLogic, chest, "");
        game.Wait(6).Click("UIPieceChestOpen/MaskBtn").Wait(3);
    }
}

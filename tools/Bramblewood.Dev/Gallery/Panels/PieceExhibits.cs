/*
 * Shows what comes of touching pieces on the map, and the panels about chests, packs and magic
 * items. The first scenes place a piece on one site and tap or press it there; the others open a
 * panel directly with a sample object.
 */
namespace Bramblewood.Dev;

public sealed class PieceExhibits : IExhibits
{
    private static readonly Cell Site = Cell.Meadow.Offset(3);

    /// <summary>In the first light fog, which a new game can pay for first.</summary>
    private static readonly Cell FirstFog = new(30, 10);

    /// <summary>
    /// The fog scene gives the area's own unlock price, read from the map, so it keeps up if the
    /// price changes. The long press is held for 1.6 before the picture, as the panel answers to a
    /// press that lasts.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits() =>
        [
            new("UICollectPopup", game => game.WithPiece("Mana2", Site).Tap(Site)),
            new("UICollectTips", game => game.WithPiece("PR_C4", Site).Tap(Site).Wait(2).Tap(Site)),
            new("UIRemoveObstacle", game => game.WithPiece("OB3_A", Site).Tap(Site)),
            new("UITouchLongPanel", game => game.WithPiece("Soft3", Site).Press(Site).Wait(1.6)),
            new(
                "UIClearFog",
                game => game.Give(Define.Currency.MANA, MapManager.Instance.areas["Fog 2_1"].unlockMana).LookAt(FirstFog)
            ),
            new("UIChests", _ => UIManager.Instance.OpenUI(ModuleEnum.UIChestsLogic, Chest.FromObid("CH2_A"), null)),
            new("UISKPacks", _ => UIManager.Instance.OpenUI(ModuleEnum.UISKPacksLogic, new SKPack(2), null)),
            new("UIChestInfo", _ => UIManager.Instance.OpenUI(ModuleEnum.UIChestInfoLogic, Chest.FromObid("CH3_B"))),
            new(
                "UIChestProbability",
                game =>
                {
                    // Chests hold the belongings of the next friend to come, and the tutorial brings the first.
                    game.WithCollected("NPC_A");
                    // The chest is made here, after the friend has been collected, so its contents
                    // are worked out from the changed game.
                    UIManager.Instance.OpenUI(ModuleEnum.UIChestProbabilityLogic, Chest.FromObid("CH3_B"));
                }
            ),
            Exhibit.Of("UIMagicBallPopUp", ModuleEnum.UIMagicBallPopUpLogic),
            Exhibit.Of("UIMagicPotionTips", ModuleEnum.UIMagicPotionTipsLogic),
        ];
}

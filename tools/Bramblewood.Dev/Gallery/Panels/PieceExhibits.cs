namespace Bramblewood.Dev;

public sealed class PieceExhibits : IExhibits
{
    public IEnumerable<Exhibit> Exhibits() =>
        [
            new("UIChests", _ => UIManager.Instance.OpenUI(ModuleEnum.UIChestsLogic, Chest.FromObid("CH2_A"), null)),
            new("UISKPacks", _ => UIManager.Instance.OpenUI(ModuleEnum.UISKPacksLogic, new SKPack(2), null)),
            new("UIChestInfo", _ => UIManager.Instance.OpenUI(ModuleEnum.UIChestInfoLogic, Chest.FromObid("CH3_B"))),
            new(
                "UIChestProbability",
                game =>
                {
                    // Chests hold the belongings of the next friend to come, and the tutorial brings the first.
                    game.WithCollected("NPC_A");
                    UIManager.Instance.OpenUI(ModuleEnum.UIChestProbabilityLogic, Chest.FromObid("CH3_B"));
                }
            ),
            Exhibit.Of("UIMagicBallPopUp", ModuleEnum.UIMagicBallPopUpLogic),
            Exhibit.Of("UIMagicPotionTips", ModuleEnum.UIMagicPotionTipsLogic),
        ];
}

/*
 * Shows the order kitchen with six customers waiting, at different moments and with its side lists
 * open. OpenBusyKitchen sets level, stock and orders before it opens the panel, and Cook goes on
 * from there by pressing the make button. The cooking and toss exhibits play the same scene and
 * differ only in their seconds, 3 against 0.4.
 */
namespace Bramblewood.Dev;

public sealed class OrderExhibits : IExhibits
{
    public IEnumerable<Exhibit> Exhibits() =>
        [
            new("UIOrder", game => OpenBusyKitchen(game, "NPC_B")),
            new("UIOrder-Cooking", game => Cook(game, "NPC_F")) { Seconds = 3 },
            new("UIOrder-Toss", game => Cook(game, "NPC_F")) { Seconds = 0.4f },
            new("UIOrder-Ready", game => Cook(game, "NPC_A").Wait(7)),
            new("UIOrder-Recipes", game => OpenBusyKitchen(game, "NPC_A").Click("RecipesToggle")),
            new("UIOrder-Pantry", game => OpenBusyKitchen(game, "NPC_A").Click("IngredientToggle")),
            Exhibit.Of("UIOrder-Empty", ModuleEnum.UIOrderLogic),
            Exhibit.Of(
                "UIBuyIngredients",
                ModuleEnum.UIBuyIngredientsLogic,
                "Dish_Pancakes",
                new Loot { ["PR_A5"] = 2, ["PR_C5"] = 1 },
                null
            ),
        ];

    /// <summary>Cooks without the pantry offer, which would open over the kitchen.</summary>
    private static Playthrough Cook(Playthrough game, string customer)
    {
        OpenBusyKitchen(game, customer);
        // Must come before the click, which would otherwise set off the offer; the listener is not
        // put back here.
        Messenger.RemoveListener(EventDefine.ORDER_OFFER_CONDITION, OfferManager.Instance.ProcessSingleOrderCondition);
        return game.Click("BtnMake/Click");
    }

    private static Playthrough OpenBusyKitchen(Playthrough game, string customer)
    {
        game.WithLevel(6).WithStock("PR_C5", 5).WithStock("PR_A5", 3).WithStock("PR_B5", 1);
        string[] dishes = ["BerryBowl", "CarrotCake", "CrustyLoaf", "BerryJuice", "Pancakes", "BerryPie"];
        // The customer's letter comes from the dish's place in the list: index 0 gives NPC_A and
        // index 5 gives NPC_F, who orders the BerryPie. The customer passed in should be one of
        // these six.
        foreach (var (index, dish) in dishes.Index())
            game.WithOrder($"NPC_{(char)('A' + index)}", $"Dish_{dish}");
        UIManager.Instance.OpenUI(ModuleEnum.UIOrderLogic, customer);
        return game.Wait(1);
    }
}

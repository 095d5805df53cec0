/*
 * Presents the dishes that the current level opens, on up to two cards. OnCreate starts the
 * celebration, asks for an ad and then reads the recipes from LevelManager, so the level must have
 * been worked out before the panel is created.
 */
namespace CorvaneGame;

public abstract class UINewRecipeUnlocked : UICelebration
{
    public Button m_Mask => Bound<Button>();
    public Node m_1 => Bound<Node>();
    public Node m_2 => Bound<Node>();
    public Node m_effects_UInewrecipe => Bound<Node>();
    public Button m_ContinueBtn => Bound<Button>();
}

/// <summary>Shows the first two of the recipes that the new level brings.</summary>
public sealed class UINewRecipeUnlockedLogic : UINewRecipeUnlocked
{
    private const float ArmedAfter = 0.6f;

    protected override string Stage => m_effects_UInewrecipe.Name;

    public static UINewRecipeUnlockedLogic Create() =>
        CreateUI<UINewRecipeUnlockedLogic>("UINewRecipeUnlocked", CoreUILayer.Guide);

    protected override void OnCreate()
    {
        Celebrate("NewRecipe", ArmedAfter);
        ADManager.Instance.ShowInsertAD("UnlockOrder");
        var recipes = LevelManager.Instance.GetOrderNewUnlock()?.NewRecipes ?? [];
        // Past the end of the list ElementAtOrDefault gives null, which hides the card: with one
        // recipe the second card stays away.
        ShowCard(m_1, "jiangpin1/image", recipes.ElementAtOrDefault(0));
        ShowCard(m_2, "jiangpin2/image", recipes.ElementAtOrDefault(1));
        // With nothing to show, the panel closes itself without waiting for a click.
        if (recipes.Count == 0)
            OnClose();
    }

    protected override void OnClick(string name)
    {
        if (isClick)
            OnClose();
    }

    private void ShowCard(Node card, string picture, string? recipe)
    {
        card.SetActive(recipe is not null);
        if (recipe is null)
            return;

        SetImageIcon(card, recipe, picture);
        card.Child<Text>("name/Text").Value = Translate($"order.name.{recipe}");
    }
}

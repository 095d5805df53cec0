/*
 * Fills the recipe grid and the ingredient shelves when their tabs open. The grid is set up once
 * and reuses its cells, while the shelves are emptied into a pool and filled anew at each opening
 * and after each sale.
 */
namespace CorvaneGame;

// The recipes tab and the ingredients tab.
public sealed partial class UIOrderLogic
{
    private const int IngredientsInAdvance = 10;

    private RecyclingList mLoopGridView => m_ContentRecipes.Child<RecyclingList>("Grid");

    private GameObjectPool orderIngredientPool =>
        field ??= GameObjectPool.Of("UIOrderIngredientItem", Node, IngredientsInAdvance);

    private void InitRecipes(bool isOpen)
    {
        // The grid keeps the list it was first given, so later openings leave it as it is.
        if (!isOpen || mLoopGridView.IsSetUp)
            return;

        var recipes = GameOrderManager.Instance.GetOrderList();
        mLoopGridView.Show<ListItemOrderReceipe>(recipes.Count, (cell, index) => cell.SetItemData(recipes[index]));
    }

    private void InitIngredient(bool isOpen)
    {
        var shelves = m_ContentIngredient.Child("ContentOrder/ListRecipes1");
        orderIngredientPool.PushChildren(shelves);
        if (!isOpen)
            return;

        var retired = PiecesReproductionManager.Instance.GetOrderPriceRecover();
        foreach (var (id, count) in DataUser.Instance.GetOrderPricesList().Where(stock => stock.Value > 0))
            ShowStock(orderIngredientPool.GetObject(shelves), id, count, retired.Contains(id));
        m_ContentIngredient.Child("TipContent").SetActive(shelves.Children.Count == 0);
    }

    /// <summary>
    /// A pooled cell may have held another ingredient before, so each state is set both ways, not
    /// just switched on for retired ones.
    /// </summary>
    private void ShowStock(Node cell, string id, int count, bool isRetired)
    {
        SetImageIcon(cell, id, "Image");
        cell.Child<UIMaterialEffect>("Image").HSV = isRetired;
        cell.Child<Text>("name/Text").Value = $"{count}";
        cell.Child("RedPoint").SetActive(isRetired);
        cell.Get<Button>().Interactable = isRetired;
        AddButtonClick(cell.Get<Button>(), () => Sell(id, cell));
    }

    /// <summary>What no recipe needs any more fetches a coin apiece.</summary>
    private void Sell(string id, Node cell)
    {
        // Read before the stock is removed, as it is also the payment: 7 left over bring 7 coins.
        // The cell's position is likewise needed before InitIngredient returns the cell to the
        // pool.
        var coins = DataUser.Instance.GetOrderPricesCount(id);
        GameManager.Instance.PlayCurrencyAnimate(
            Define.Currency.COIN,
            coins,
            cell.BoundsIn(Node).Center,
            Define.CurrencyChangeType.ORDER,
            id
        );
        DataUser.Instance.RemoveOrderPrice(id);
        InitIngredient(isOpen: true);
    }
}

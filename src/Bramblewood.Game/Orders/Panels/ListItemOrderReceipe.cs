namespace CorvaneGame;

/// <summary>A cell of the recipe grid: a dish and its name, or a grey dish and the level that opens it.</summary>
public sealed class ListItemOrderReceipe : UIBase
{
    public void SetItemData(GameOrder gameOrder)
    {
        var isOpen = gameOrder.isLock;
        var isWithinReach = gameOrder.unLockLevel <= LevelManager.Instance.currentMaxLevel;
        SetImageIcon(Node, isWithinReach ? gameOrder.id : "icon_question", "Image");
        GetUIControl<UIMaterialEffect>("Image").HSV = !isOpen;
        SetText("Name", isOpen ? Translate($"order.name.{gameOrder.id}") : "");
        SetActive("Lock", !isOpen);
        SetText("Lock/Text", isOpen || !isWithinReach ? "" : Translate("window.order.recipe.level", gameOrder.unLockLevel));
    }
}

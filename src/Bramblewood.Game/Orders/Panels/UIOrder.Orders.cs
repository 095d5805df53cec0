/*
 * Builds the row of orders from the saved list and keeps it, the selection and the details in
 * step. InitOrderList rebuilds the row and ends in Select, which marks the item, scrolls to it,
 * points the horn at it and refreshes the details. Between rebuilds, Tick calls
 * UpdateOrderListState to follow the clock. Items and orders are matched by position, so curIndex
 * serves for both.
 */
namespace CorvaneGame;

// The orders tab's row of orders, and which of them is selected.
public sealed partial class UIOrderLogic
{
    private const int RewardsShown = 4;

    /// <summary>
    /// Index into both Orders and the children of m_ListRecipes; it goes back to 0 when the tab
    /// closes.
    /// </summary>
    private int curIndex;

    private static List<GameOrderData> Orders => DataGameOrder.Instance.GetOrderList();

    private GameObjectPool orderPool => field ??= GameObjectPool.Of("UIOrderItem2", Node);

    private ScrollView OrderRow => m_ContentOrders.Child<ScrollView>("ContentRecipes");

    /// <summary>None while there are no orders, or another tab is open.</summary>
    private GameOrderData? SelectedOrder => m_OrdersToggle.IsOn ? Orders.ElementAtOrDefault(curIndex) : null;

    /// <summary>Shows, below a node, the one badge that fits an order.</summary>
    private static void ShowBadge(Node badges, GameOrderData order)
    {
        badges.Child("ImgFinish").SetActive(order.Stage == OrderStage.Ready);
        badges.Child("Wait").SetActive(order.Stage == OrderStage.Cooking);
        badges.Child("RedPoint").SetActive(!order.IsStarted && order.Recipe.IsInStock());
    }

    private void InitOrderList(bool isOpen)
    {
        orderPool.PushChildren(m_ListRecipes);
        if (!isOpen)
        {
            curIndex = 0;
            HideGuideArrow();
            return;
        }

        Detail.SetActive(Orders.Count > 0);
        m_ContentOrders.Child("TipContent").SetActive(Orders.Count == 0);
        var asked = Orders.FindIndex(order => order.characterId == openObid);
        // The request to open at a certain character counts once; later rebuilds keep the player's
        // own selection.
        openObid = null;
        if (Orders.Count > 0)
        {
            foreach (var (index, order) in Orders.Take(GameOrderManager.maxOrderCount).Index())
                ProcessOrderItem(orderPool.GetObject(m_ListRecipes), order, index);
            // Select measures where the items are, so the layout has to be settled first.
            m_ContentOrders.RebuildLayout();
            // The list may have shrunk since the last selection: with curIndex 3 and three orders
            // left, index 2 is selected.
            Select(Math.Min(asked < 0 ? curIndex : asked, m_ListRecipes.Children.Count - 1));
        }

        // While the panel opens it still moves; the arrow is placed once it stands.
        if (uiState == UIState.Opened)
            ShowArrow();
    }

    private void ProcessOrderItem(Node item, GameOrderData order, int index)
    {
        item.Name = $"UIOrderItem{index + 1}";
        SetImageIcon(item, order.uid, "Img/Icon");
        ShowRewards(item.Child("FrameReward"), order.Recipe);
        // The click holds on to the index, so the item is right only as long as the orders keep
        // their places.
        AddButtonClick(item.Get<Button>(), () => Select(index));
    }

    private void ShowRewards(Node strip, GameOrder recipe)
    {
        var (rewards, _) = recipe.rewards.Split(RewardsShown);
        for (var i = 0; i < RewardsShown; i++)
        {
            var slot = strip.Child($"Image{i + 1}");
            slot.SetActive(i < rewards.Count);
            if (i < rewards.Count)
                SetImageIcon(slot, $"{rewards[i]}_new", "Icon");
        }
    }

    /// <summary>
    /// The index must belong to an existing item. It is stored first because the calls at the end
    /// read curIndex, and the scrolling comes before the horn, which needs the item's final place.
    /// </summary>
    private void Select(int index)
    {
        curIndex = index;
        foreach (var item in m_ListRecipes.Children)
        {
            item.Child("Bg1").SetActive(item.SiblingIndex == index);
            item.Child("Bg2").SetActive(item.SiblingIndex != index);
        }
        BringIntoView(m_ListRecipes.Children[index]);
        PointAtSelection();
        UpdateOrderListState();
    }

    private void BringIntoView(Node item)
    {
        var (bounds, view) = (item.BoundsIn(OrderRow.Viewport), OrderRow.Viewport.Rect);
        OrderRow.StopMovement();
        // Jumps only if a side is cut off: in a view from -200 to 200, an item from 150 to 250 is
        // centred, while one from 100 to 200 stays put.
        if (bounds.Min.X < view.Min.X || bounds.Max.X > view.Max.X)
            OrderRow.JumpTo(OrderRow.OffsetCentring(item));
    }

    private void PointAtSelection()
    {
        if (m_ListRecipes.Children.ElementAtOrDefault(curIndex) is not { } item)
            return;

        var (plate, horn) = (Detail.Child("Bg"), Detail.Child("Bg/Horn"));
        var x = item.BoundsIn(plate).Center.X;
        horn.LocalPosition = horn.LocalPosition with { X = x };
        // Hides the horn where it would stick out of the plate: with a plate 600 wide and a horn
        // of 40, it shows while x is within 280 of the middle.
        horn.SetActive(Math.Abs(x) < (plate.Size.X - horn.Size.X) / 2);
    }

    /// <summary>Brings the tab up to date with the clock and the stock.</summary>
    private void UpdateOrderListState()
    {
        foreach (var (item, order) in m_ListRecipes.Children.Zip(Orders))
            ShowBadge(item, order);
        if (SelectedOrder is not { } selected)
            return;

        UpdateContentOrder(selected);
        if (selected is { Stage: OrderStage.Ready, makeFinished: false })
        {
            // Set before the broadcast, so that the next tick does not announce the same dish
            // again.
            selected.makeFinished = true;
            Messenger.Broadcast(EventDefine.ORDER_REDPOINT);
        }
    }

    /// <summary>Runs every second. A character whose rest ends may well place an order while the panel is open.</summary>
    private bool Tick()
    {
        // A differing count means that the row is out of date and needs new items; otherwise
        // refreshing the existing ones is enough. On another tab the row is empty and no order is
        // selected, so the refresh does nothing.
        if (m_OrdersToggle.IsOn && m_ListRecipes.Children.Count != Orders.Count)
            InitOrderList(isOpen: true);
        else
            UpdateOrderListState();
        return true;
    }
}

/*
 * Draws the selected order below the row of orders. UpdateContentOrder is the way in: it fills in
 * the customer, dish, rewards and ingredients, then ShowStage picks the button that fits the
 * order's stage. It runs again with each tick of the clock, so its steps must bear repeating;
 * SwapButton therefore remembers the button in shownButton and animates when that changes.
 */
namespace CorvaneGame;

// The selected order: who asks for what, what it takes, and the one button that moves it on.
public sealed partial class UIOrderLogic
{
    private const int IngredientSlots = 3;
    private const string ShortCount = "<color=#ed4860>{0}</color><color=#893c50>/{1}</color>";
    private const string CoveredCount = "<color=#3ba32a>{0}</color><color=#893c50>/{1}</color>";

    private static readonly Color Faded = new(1, 1, 1, 0.58f);
    private static readonly Vector2 AboveCount = new(0, 23.41f);
    private static readonly Vector2 WithoutCount = new(0, 5);

    private Node? shownButton;

    private Node Detail => m_ContentOrders.Child("ContentOrder");

    private Node mMakeTime => Detail.Child("MakeTime");

    private Node mBtnDiamond => Detail.Child("BtnDiamond");

    private Node mBtnMake => Detail.Child("BtnMake");

    private Node DishIcon => Detail.Child("Foods/Img/Icon");

    private Node IngredientSlot(int index) => Detail.Child($"ListRecipes/UIOrderItemRecipes{index + 1}");

    private void UpdateContentOrder(GameOrderData order)
    {
        SetImageIcon(m_CharacterIcon, $"{order.characterId}_Portrait");
        Detail.Child<Text>("Customer").Value = PieceManager.Instance.GetPieceNameById(order.characterId);
        Detail.Child<Text>("Dish").Value = Translate($"order.name.{order.uid}");
        SetImageIcon(DishIcon, order.uid);
        ShowRewards(m_ListReward.Node, order.Recipe);
        ShowBadge(Detail.Child("Foods/States"), order);
        for (var i = 0; i < IngredientSlots; i++)
            ShowIngredient(order, i);

        // The arrow counts as under way as soon as the pantry covers the recipe, even before
        // cooking starts.
        var isUnderWay = order.IsStarted || order.Recipe.IsInStock();
        Detail.Child("Arrow/State1").SetActive(!isUnderWay);
        Detail.Child("Arrow/State2").SetActive(isUnderWay);
        ShowStage(order);
    }

    private void ShowIngredient(GameOrderData order, int index)
    {
        var slot = IngredientSlot(index);
        slot.SetActive(index < order.Recipe.prices.Count);
        if (!slot.IsActive)
            return;

        var (id, needed) = order.Recipe.prices.GetAt(index);
        var stock = DataUser.Instance.GetOrderPricesCount(id);
        // With 2 in stock and 3 needed the text reads 2/3 in the short colours; from 3 on it takes
        // the covered ones.
        var isCovered = stock >= needed;
        SetImageIcon(slot, id, "Img/Icon");
        slot.Child<Image>("Img/Icon").Color = isCovered || order.IsStarted ? Faded : Color.White;
        slot.Child("Img").LocalPosition = order.IsStarted ? WithoutCount : AboveCount;
        slot.Child("Image").SetActive(isCovered && !order.IsStarted);
        // Starting an order takes its ingredients out of the stock, so a count would then look
        // like a shortage. It is hidden, and the picture moves into the room that it leaves.
        slot.Child("Text").SetActive(!order.IsStarted);
        slot.Child<Text>("Text").Value = string.Format(isCovered ? CoveredCount : ShortCount, stock, needed);
    }

    private void ShowStage(GameOrderData order)
    {
        var stage = order.Stage;
        m_BtnReward.Interactable = stage == OrderStage.Ready;
        m_BtnReward.Child<UIMaterialEffect>("Button").HSV = stage != OrderStage.Ready;
        m_BtnReward.Child<Text>("Text").Color = stage == OrderStage.Ready ? UIWHITECOLOR : UIMASKTEXTCOLOR;
        mMakeTime.SetActive(stage == OrderStage.Cooking);
        if (stage == OrderStage.Cooking)
            ShowWait(order.SecondsLeft);
        SwapButton(
            stage switch
            {
                OrderStage.Unstarted => mBtnMake,
                OrderStage.Cooking => mBtnDiamond,
                _ => m_BtnReward.Node,
            }
        );
    }

    private void ShowWait(int seconds)
    {
        // The same calculation as in ClearCD, so the label matches what a press does: below 1 the
        // order is finished at once, without a question.
        var price = ConstantsManager.Instance.CalBaseHourKillCdNeedDiamond(seconds);
        mMakeTime.Child<Text>("Box/Text").Value = Utils.FormatTime(seconds);
        mBtnDiamond.Child("Click/Text_Free").SetActive(price < 1);
        mBtnDiamond.Child("Click/go").SetActive(price >= 1);
        mBtnDiamond.Child<Text>("Click/go/Text").Value = $"{price}";
    }

    /// <summary>Lets the button that is showing leave before the next one comes.</summary>
    private void SwapButton(Node next)
    {
        if (next == shownButton)
            return;

        var leaving = shownButton;
        shownButton = next;
        // Before the first swap there is no button to wait for, and an inactive one has no exit to
        // play, so the next arrives at once.
        if (leaving is { IsActive: true })
            leaving.Get<Animator>().Play("out", Arrive);
        else
            Arrive();

        void Arrive()
        {
            // Goes by shownButton rather than next. If the stage changes again while the old
            // button is still leaving, its late callback then shows the newest button and not the
            // one it was started for.
            foreach (var button in (Node[])[mBtnMake, mBtnDiamond, m_BtnReward.Node])
                button.SetActive(button == shownButton);
            shownButton.Get<Animator>().Play("in");
        }
    }

    /// <summary>Points a beginner at the place that the three buttons share, again whenever the orders are shown anew. An offer that opens over the panel covers the arrow too.</summary>
    private void ShowArrow()
    {
        const int PointingUp = 180;
        const float BelowLabel = 30;
        // Aims at the reward button whichever of the three is showing, and 30 lower, so that the
        // arrow points up from below the label.
        if (SelectedOrder is not null && IsLearning)
            ShowGuideArrow(m_BtnReward.Node.BoundsIn(Node).Center - new Vector2(0, BelowLabel), Node, PointingUp);
        else
            HideGuideArrow();
    }
}

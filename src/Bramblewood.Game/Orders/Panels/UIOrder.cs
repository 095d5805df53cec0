/*
 * Runs the kitchen panel: it opens on the orders tab, fills a tab's content as its toggle changes,
 * and refreshes the timed parts once a second. Create only stores the order to select, so the
 * set-up in OnCreate has to run after it. OnCreate binds the make and crystal buttons, creates the
 * orders and starts the timer and the listener. The red point event goes out both on opening and
 * on closing, since what is claimable can change in between.
 */
namespace CorvaneGame;

public abstract class UIOrder : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
    public Toggle m_OrdersToggle => Bound<Toggle>();
    public Toggle m_RecipesToggle => Bound<Toggle>();
    public Toggle m_IngredientToggle => Bound<Toggle>();
    public Toggle m_WardrobeToggle => Bound<Toggle>();
    public Image m_CharacterIcon => Bound<Image>();
    public Image m_ListReward => Bound<Image>();
    public Text m_Text => Bound<Text>();
    public Button m_BtnReward => Bound<Button>();
    public Node m_ListRecipes => Bound<Node>();
    public Node m_ContentOrders => Bound<Node>();
    public Node m_ContentRecipes => Bound<Node>();
    public Node m_ContentIngredient => Bound<Node>();
    public Node m_ContentWardrobe => Bound<Node>();
}

/// <summary>The kitchen: the characters' orders, the recipe book and the pantry, a tab each.</summary>
public sealed partial class UIOrderLogic : UIOrder
{
    /// <summary>Until this quest is paid the player is shown the way, and is not offered ingredients for crystals.</summary>
    private const string FirstOrdersQuest = "65_CompleteOrder";

    /// <summary>The character whose order is to be selected first.</summary>
    private string? openObid;

    private static bool IsLearning => !DataQuest.Instance.CheckQuestRewarded(FirstOrdersQuest);

    public static UIOrderLogic Create(string? obid = null)
    {
        var panel = CreateUI<UIOrderLogic>("UIOrder", CoreUILayer.Normal);
        panel.openObid = obid;
        return panel;
    }

    public override void OnClose()
    {
        // Listening ends before the broadcast and the base close, so that a late reward event does
        // not refill a list that is being taken down.
        StopListening();
        Messenger.Broadcast(EventDefine.ORDER_REDPOINT);
        base.OnClose();
    }

    protected override void OnCreate()
    {
        AddButtonClick(mBtnMake.Child<Button>("Click"), MakeOrder);
        AddButtonClick(mBtnDiamond.Child<Button>("Click"), ClearCD);
        AddScrollChanged(OrderRow, _ => PointAtSelection());
        // Orders are created before their tab is turned on, so that the list is filled from what
        // already exists.
        GameOrderManager.Instance.CreateOrder();
        m_OrdersToggle.IsOn = true;
        AddLoopTimer(1, 1, _ => Tick(), "OrderTimeUpdate");
        Messenger.Broadcast(EventDefine.ORDER_REDPOINT);
        // The toggle's state is passed on because the event can arrive while another tab is open;
        // InitOrderList then gets false.
        Listen(EventDefine.ORDER_REWARD_UPDATE_ITEM, () => InitOrderList(m_OrdersToggle.IsOn));
    }

    protected override void Opened()
    {
        ShowArrow();
        Messenger.Broadcast(EventDefine.HIDE_CHARACTER_ARROW);
    }

    /// <summary>
    /// The name is not checked: whatever click reaches this method claims, while making and
    /// clearing the wait have handlers of their own from OnCreate.
    /// </summary>
    protected override void OnClick(string name) => Claim();

    protected override void OnToggleChanged(string name, bool isOn)
    {
        switch (name)
        {
            case "OrdersToggle":
                SwitchTab(m_ContentOrders, InitOrderList, "order");
                break;
            case "RecipesToggle":
                SwitchTab(m_ContentRecipes, InitRecipes, "recipes");
                break;
            case "IngredientToggle":
                SwitchTab(m_ContentIngredient, InitIngredient, "ingredient");
                break;
        }

        // Serves the tab being left as well as the one being entered: isOn comes from the
        // enclosing call, so the content is hidden and fill gets false on leaving.
        void SwitchTab(Node content, Action<bool> fill, string reportedAs)
        {
            content.SetActive(isOn);
            fill(isOn);
            TAEvent.SendEvent("order_process", new() { ["change_type"] = "click_module", ["change_detail"] = reportedAs });
        }
    }
}

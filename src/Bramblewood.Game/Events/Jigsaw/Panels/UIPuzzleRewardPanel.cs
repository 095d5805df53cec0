/*
 * Shows paid jigsaw steps as rows that sell for crystals or cash. Creation takes the running track
 * from PuzzleManager, fills the rows and then listens for offer purchases. Each fill asks
 * DataPuzzle for the state of every paid step, so the two id lists are only working space. A
 * crystal purchase comes back through a callback that pays the reward and refills the list; a cash
 * purchase comes back through the OFFERBUY event, which only refills it.
 */
namespace CorvaneGame;

public abstract class UIPuzzleRewardPanel : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_Desc => Bound<Text>();
    public Button m_DiamondBtn => Bound<Button>();
    public Button m_PurchaseBtn => Bound<Button>();
    public Node m_RewardItem => Bound<Node>();
    public Node m_Content => Bound<Node>();
    public Text m_Tile => Bound<Text>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>The paid steps of the jigsaw that the player has reached: those still to buy first, then those bought.</summary>
public sealed class UIPuzzleRewardPanelLogic : UIPuzzleRewardPanel
{
    private string activity = "";
    private List<PuzzleRewardModel> model = [];
    private readonly List<int> list_buy = [];
    private readonly List<int> list_get = [];

    public static UIPuzzleRewardPanelLogic Create(string activity)
    {
        var panel = CreateUI<UIPuzzleRewardPanelLogic>($"UIPuzzleRewardPanel{activity}", CoreUILayer.Normal);
        panel.activity = activity;
        return panel;
    }

    protected override void OnCreate()
    {
        m_Tile.Value = Translate("event.jigsaw.premium.title");
        // Must come before the first fill, which reads this list.
        model = PuzzleManager.Instance.puzzleRewardModel;
        FreshRewardList();
        Listen<string>(EventDefine.OFFERBUY, UpdateOfferBuy);
    }

    /// <summary>Lists the paid steps reached, reusing the rows of an earlier fill.</summary>
    public void FreshRewardList()
    {
        list_buy.Clear();
        list_get.Clear();
        // Free steps drop out here by price, and steps without a record in the next line. Only
        // Locked counts as still to buy; Claimable and Claimed both go among the bought.
        foreach (var row in model.Where(row => row.Price != Define.Currency.UNKNOW))
            if (DataPuzzle.Instance.GetRewardStep(row.Id) is { } reached)
                (reached.normalState == StepState.Locked ? list_buy : list_get).Add(row.Id);

        List<int> shown = [.. list_buy, .. list_get];
        m_Desc.SetActive(shown.Count == 0);
        foreach (var (index, step) in shown.Index())
        {
            // Rows are matched by position, not by step: with two rows present and three steps
            // shown, the third is cloned. A row may therefore hold a different step after each
            // fill.
            var item = index < m_Content.Children.Count ? m_Content.Children[index] : m_RewardItem.Clone(m_Content);
            if (model.Find(row => row.Id == step) is { } row)
                FillRow(item, row, DataPuzzle.Instance.GetRewardStep(step)?.normalState ?? StepState.Locked);
        }
        m_Content.RebuildLayout();
    }

    private void FillRow(Node item, PuzzleRewardModel row, int state)
    {
        item.Name = $"{row.Id}";
        // Free steps were filtered out earlier, so whatever is not cash is priced in crystals.
        var isCash = row.Price == Define.Currency.CASH;
        item.Child("DiamondBox").SetActive(!isCash);
        item.Child("PurchaseBox").SetActive(isCash);
        item.Child("NotPurchased/PurchaseBtn").SetActive(isCash);
        item.Child("NotPurchased/DiamondBtn").SetActive(!isCash);
        if (isCash)
            item.Child<Text>("NotPurchased/PurchaseBtn/Num").Value = PuzzleRewards.PriceOf(row);
        else
            item.Child<Text>("NotPurchased/DiamondBtn/Num").Value = $"{row.Amount}";

        var isLocked = state == StepState.Locked;
        item.Child("NotPurchased").SetActive(isLocked);
        item.Child("Purchased").SetActive(!isLocked);
        // Only the visible face gets its icon and count.
        var face = item.Child(isLocked ? "NotPurchased" : "Purchased");
        SetImageIcon(face, PuzzleRewards.IconOf(row.StepRewards, ""), "Image/Icon");
        face.Child<Text>("Num").Value = PuzzleRewards.CountOf(row.StepRewards);
        item.SetActive(true);
        AddButtonClick(item.Get<Button>("NotPurchased/DiamondBtn"), () => BuyWithCrystals(item, row));
        AddButtonClick(item.Get<Button>("NotPurchased/PurchaseBtn"), () => PuzzleRewards.BuyWithCash(row));
    }

    private void BuyWithCrystals(Node item, PuzzleRewardModel row) =>
        PuzzleRewards.BuyWithCrystals(
            row,
            () =>
            {
                var icon = item.Child("NotPurchased/Image/Icon");
                // Goes before the refill, while this row still shows the bought step. With steps 3
                // and 7 to buy and 1 bought, buying 3 turns the order 3, 7, 1 into 7, 1, 3, so the
                // first row becomes step 7.
                OnPlayFlyShipAni(icon, icon.Position, row.Id);
                FreshRewardList();
                Messenger.Broadcast(EventDefine.REFRESH_PUZZLE_REWARD, row.Id, true);
            }
        );

    /// <summary>Pays a step's reward; a piece flying to the ship chimes as it arrives.</summary>
    public void OnPlayFlyShipAni(Node icon, Vector2 newPos, int index)
    {
        // The index is a step's id, not its row; an unknown id pays nothing.
        if (model.Find(row => row.Id == index) is { } row)
            PuzzleRewards.Grant(row, icon, newPos, chime: "get_ingredients");
    }

    private void UpdateOfferBuy(string uid)
    {
        // Purchases of other offers are ignored.
        if (DataOffer.Instance.GetCurCommonData() is { } pack && pack.Uid == uid)
            FreshRewardList();
    }
}

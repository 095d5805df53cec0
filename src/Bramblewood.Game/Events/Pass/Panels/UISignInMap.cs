namespace CorvaneGame;

public abstract class UISignInMap : UIPanel
{
    public Node m_RwardList => Bound<Node>();
    public Button m_BtnSingIn => Bound<Button>();
    public Node m_UIeffect => Bound<Node>();
    public Image m_Map => Bound<Image>();
    public Button m_Bg => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
    public Button m_MaskBtn => Bound<Button>();
}

/// <summary>
/// The sign-in map: opened on a new day, it claims that day's node, and the car rides to it. A player who missed a day may make up
/// one node, the first time for nothing and after that for crystals. Each claim is saved with its energy in the frame of the click.
/// </summary>
public sealed class UISignInMapLogic : UISignInMap
{
    /// <summary>The node and reveal that stand for a map whose every node is claimed, however many rows there are.</summary>
    private const int CompletedIndex = 13;

    private const float RideSeconds = 2;
    private const float ScrollSeconds = 0.5f;
    private const float BelowNode = 50;
    private const float ButtonBelowNode = 110;
    private const float ScrollStart = 250;
    private const float ScrollLeast = 100;
    private const string Riding = "Minecar_ani";
    private const string AtRest = "Minecar_ani_out";
    private const int TipOfTheMap = 20;

    private bool isSupplement;

    private DataLoginSave SignIn => DataGrow.Instance.datasave.dataLoginSave;

    private static List<LoginLevelsObject> Days => GrowManager.Instance.loginLevelsModel;

    private Node Car => m_UIeffect.Parent!;

    private Image Reveal => m_Map.Node.Child<Image>("Img_map_unlock");

    public static UISignInMapLogic Create(string template) => CreateUI<UISignInMapLogic>(template, CoreUILayer.Guide);

    /// <summary>How far the trail is lit when the map is unlocked up to a node, from the top of the map.</summary>
    public float RevealOf(int index) =>
        Node0(index) is { } node ? Math.Clamp((-node.LocalPosition.Y + BelowNode) / m_Map.Node.Size.Y, 0, 1) : 1;

    protected override void OnCreate()
    {
        if (SignIn.startTime < 1)
            return;

        ShowNodes();
        var step = SignIn.step;
        var index = step >= Days.Count ? CompletedIndex : step;
        Reveal.FillAmount = RevealOf(index);
        Hold(m_Map.Node.Get<Animator>(), $"minecar_{step + 1}");
        Hold(Car.Child<Animator>("Car"), AtRest);
        if (step > 0 && Node0(step - 1) is { } last)
            Car.LocalPosition = last.LocalPosition - new Vector2(0, BelowNode);

        var scrollTo = index;
        if (SignIn.isActivityIn)
            scrollTo = TakeUpToday(step, index);
        ScrollTo(scrollTo);
        for (var claimed = 0; claimed < step; claimed++)
            Node0(claimed)?.SetActive(false);
    }

    protected override void OnClick(string name)
    {
        switch (name)
        {
            case "BtnSingIn":
                AskToMakeUp();
                break;
            case "Bg":
                GameManager.Instance.ShowTip(TipOfTheMap);
                break;
            case "CloseBtn":
                OnClose();
                break;
        }
    }

    private Node? Node0(int index) => m_RwardList.Find($"Node{Math.Min(index, CompletedIndex)}");

    private void ShowNodes()
    {
        for (var index = 0; index < Days.Count; index++)
            if (Node0(index) is { } node)
                node.Child<Text>("Text").Value = $"{Days[index].Rewards.Num}";
    }

    /// <summary>Claims today's node, or offers a make-up for a missed day; answers the node to scroll to.</summary>
    private int TakeUpToday(int step, int index)
    {
        var (today, last) = (Utils.LocalNow.Date, Utils.TimeStampToDateTime(SignIn.lastLoginTime).Date);
        if (step > 0 && step < Days.Count - 1)
        {
            if (today > last.AddDays(1))
            {
                isSupplement = true;
                DataGrow.Instance.SetLoginSupplement(Utils.GetTimeStamp());
            }
            else if (SignIn.supplementTime > 0)
            {
                isSupplement = Utils.TimeStampToDateTime(SignIn.supplementTime).Date == today;
                if (!isSupplement)
                    DataGrow.Instance.SetLoginSupplement(0);
            }
        }

        if (today > last)
        {
            if (step == 0)
                UIManager.Instance.OpenUI(
                    ModuleEnum.UIGuideTipLogic,
                    "window.cave.checkin.desc",
                    true,
                    (Callback)(() => ClaimToday(step))
                );
            else
                ClaimToday(step);
            return index;
        }

        if (isSupplement && Node0(index) is { } next)
        {
            m_BtnSingIn.Node.LocalPosition = next.LocalPosition - new Vector2(0, ButtonBelowNode);
            m_BtnSingIn.SetActive(true);
        }
        return step - 1;
    }

    /// <summary>Today's node, saved with its energy now; the ride only shows it.</summary>
    private void ClaimToday(int step)
    {
        if (!this.IsAlive() || step >= Days.Count || SignIn.step != step)
            return;
        Pay(step);
        DataGrow.Instance.GetLoginActivityReward(step + 1, false);
        Routines.Run(Ride(step)).EndWith(this);
    }

    private void AskToMakeUp()
    {
        if (SignIn.step >= Days.Count)
            return;
        UIManager.Instance.OpenUI(
            ModuleEnum.UIConfirmPopupLogic,
            "supplement",
            null,
            (Callback)MakeUp,
            $"{Days[SignIn.step].Price}"
        );
    }

    /// <summary>A missed day, for nothing the first time and for its crystals after; without them the shop opens and nothing is claimed.</summary>
    private void MakeUp()
    {
        var step = SignIn.step;
        if (!this.IsAlive() || !isSupplement || step >= Days.Count)
            return;
        var price = SignIn.isFirstSupplement ? 0 : Days[step].Price;
        if (DataUser.Instance.dataUserSave.crystal < price)
        {
            MarketManager.Instance.OpenShop(ModuleEnum.UIShop2Logic, ShopTab.Gems);
            return;
        }

        if (price > 0)
            DataUser.Instance.UpdateCrystal(-price, changeType: Define.CurrencyChangeType.LOGIN);
        Pay(step);
        DataGrow.Instance.GetLoginActivityReward(step + 1, true);
        DataGrow.Instance.SetLoginSupplement(0);
        isSupplement = false;
        m_BtnSingIn.SetActive(false);
        Routines.Run(Ride(step)).EndWith(this);
    }

    private void Pay(int step)
    {
        var start = Node0(step) is { } node ? node.BoundsIn(Node.Parent!).Center : Vector2.Zero;
        GameManager.Instance.PlayCurrencyAnimateWithUI(
            Define.Currency.ENERGY,
            Days[step].Rewards.Num,
            start,
            Define.CurrencyChangeType.LOGIN
        );
    }

    /// <summary>The car rides to the node, the map lights up to it, and the node is taken.</summary>
    private IEnumerator<Wait> Ride(int step)
    {
        m_MaskBtn.SetActive(true);
        Reveal.FillTo(RevealOf(step), RideSeconds);
        var car = Car.Child<Animator>("Car");
        Run(car, Riding);
        Run(m_Map.Node.Get<Animator>(), $"minecar_{step + 1}");
        yield return Wait.Seconds(RideSeconds);

        if (Node0(step) is { } node)
        {
            Car.LocalMoveTo(node.LocalPosition - new Vector2(0, BelowNode), ScrollSeconds);
            node.SetActive(false);
        }
        if (isSupplement && Node0(step + 1) is { } next)
        {
            m_BtnSingIn.Node.LocalPosition = next.LocalPosition - new Vector2(0, ButtonBelowNode);
            m_BtnSingIn.SetActive(true);
        }
        else
            m_BtnSingIn.SetActive(false);
        yield return Wait.Seconds(RideSeconds);

        car.Play(AtRest);
        m_MaskBtn.SetActive(false);
        if (step + 1 == Days.Count)
        {
            DataGrow.Instance.SetLoginActivity();
            DataGrow.Instance.DataGrowProcess();
        }
    }

    /// <summary>A state's first frame, held still.</summary>
    private static void Hold(Animator animator, string state)
    {
        animator.Speed = 0;
        animator.Play(state);
    }

    private static void Run(Animator animator, string state)
    {
        animator.Speed = 1;
        animator.Play(state);
    }

    private void ScrollTo(int index)
    {
        var y = Node0(Math.Max(index, 0)) is { } node ? Math.Abs(node.LocalPosition.Y) : 0;
        var target = y > ScrollStart ? y - ScrollStart : ScrollLeast;
        var scroll = m_Map.Node.Parent!;
        scroll.AnchoredPosition = new Vector2(scroll.AnchoredPosition.X, 0);
        scroll.AnchorMoveYTo(target, ScrollSeconds);
    }
}

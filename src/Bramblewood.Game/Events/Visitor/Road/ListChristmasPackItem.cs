namespace CorvaneGame;

/// <summary>
/// One card of the treasure road. A free card is taken with a tap; a paid one is bought first, an outfit pack in a panel of its own;
/// a card after the road's current one only says so. A card is taken once: its gifts are granted as it is taken, and it then
/// shows them flying home, shrinks and makes way.
/// </summary>
public sealed class ListChristmasPackItem : UIBase
{
    public const string Template = "ListChristmasPackItem";

    /// <summary>The size of a card in the row.</summary>
    public static readonly Vector2 CardSize = new(360, 560);

    private const float ButtonRest = 0.5f;
    private const float ClaimDelay = 0.3f;
    private const float ShrinkDelay = 0.5f;
    private const float ShrinkSeconds = 0.6f;
    public const float GrowSeconds = 0.27f;
    private const float FlightGap = 0.1f;
    private const string Unlock = "ListChristmasPackItem_lock";
    private const string TakenClip = "ListChristmasPackItem_out";
    private const string CardTitle = "window.treasure.road.card";

    public Node m_Gift01 => Bound<Node>();
    public Node m_Gift02 => Bound<Node>();
    public Node m_Gift03 => Bound<Node>();
    public Button m_BtnFree => Bound<Button>();
    public Button m_BtnBuy => Bound<Button>();

    private UIGiftPackChristmasLogic packChristmasLogic = null!;
    private int change_type;
    private bool isTaken;

    public TreasureRoad treasureRoad { get; private set; } = null!;

    /// <summary>The place of the card's pack on the road.</summary>
    public int index { get; private set; }

    private static MainActivitySave Visit => DataRush.Instance.newdatasave.mainActivitySave;

    private Node Gifts =>
        treasureRoad.StepRewards.Length switch
        {
            3 => m_Gift03,
            2 => m_Gift02,
            _ => m_Gift01,
        };

    private bool IsCurrent => index == Visit.treasureIndex;

    public void Init(UIGiftPackChristmasLogic panel, TreasureRoad pack, int packIndex, int changeType)
    {
        (packChristmasLogic, treasureRoad, index, change_type) = (panel, pack, packIndex, changeType);
        SetText("Body/Title", Translate(CardTitle, packIndex + 1));
        foreach (var group in (Node[])[m_Gift01, m_Gift02, m_Gift03])
            group.SetActive(group == Gifts);
        foreach (var (n, reward) in pack.StepRewards.Index())
        {
            SetImageIcon(Gifts, TreasureRoadPacks.IconOf(reward.Item), $"0{n + 1}/Img");
            Gifts.Child<Text>($"0{n + 1}/Text").Value = TreasureRoadPacks.CountOf(reward);
        }

        var isPaid = TreasureRoadPacks.IsPaid(pack);
        m_BtnFree.SetActive(!isPaid);
        m_BtnBuy.SetActive(isPaid);
        if (isPaid)
            m_BtnBuy.Child<Text>("Text").Value =
                pack.Type == TreasureRoadPacks.Big ? Translate("common.button.buy") : TreasureRoadPacks.PriceOf(pack);
        SetActive("Body/Lock", !IsCurrent);
        SetActive("Body/UIeffect_ListChristmasPackItem", IsCurrent);
        SetActive("Body/Icon_finish", false);
        AddButtonClick(m_BtnFree, FreeTapped);
        AddButtonClick(m_BtnBuy, BuyTapped);
    }

    /// <summary>Shows whether the card is the current one, and the arrow to the next card.</summary>
    public void Refresh(bool arrow, bool sound)
    {
        SetActive("arrow", arrow);
        if (!IsCurrent || isTaken)
            return;

        SetActive("Body/UIeffect_ListChristmasPackItem", true);
        if (FindChild("Body/Lock").IsActive)
        {
            if (sound)
                AudioManager.PlaySound("SFX_common_bell");
            Node.Get<Animator>().Play(Unlock);
            AddTimer(Node.Get<Animator>().ClipLength(Unlock), _ => SetActive("Body/Lock", false));
        }
        if (TreasureRoadPacks.IsPaid(treasureRoad) && treasureRoad.Type != TreasureRoadPacks.Big)
            packChristmasLogic.ShowingPrice(treasureRoad);
    }

    /// <summary>The pieces of the pack, for the reward ship: its other gifts are handed over apart.</summary>
    public Loot CheckLoots()
    {
        var loots = MainActivityManager.LootsOf(treasureRoad);
        DataRush.Instance.SetMainActivityLoots(loots);
        return loots;
    }

    /// <summary>Takes the card's pack now and shows it: the road moves on in this frame, the show follows.</summary>
    public void Take()
    {
        if (isTaken)
            return;
        isTaken = true;
        (m_BtnFree.Interactable, m_BtnBuy.Interactable) = (false, false);

        var loots = Visit.loots.Count > 0 ? Visit.loots : CheckLoots();
        MainActivityManager.Instance.TakePack(treasureRoad, loots, isShown: true);
        AddTimer(ClaimDelay, _ => ShowTaken());
    }

    private void FreeTapped()
    {
        if (!Rested(m_BtnFree) || !IsReached())
            return;
        CheckLoots();
        Take();
    }

    private void BuyTapped()
    {
        if (!Rested(m_BtnBuy) || !IsReached())
            return;
        if (treasureRoad.Type == TreasureRoadPacks.Big)
        {
            packChristmasLogic.OpenOutfits(treasureRoad);
            return;
        }

        CheckLoots();
        packChristmasLogic.Buy(this, change_type);
    }

    /// <summary>Keeps a button from a second tap for a moment.</summary>
    private bool Rested(Button button)
    {
        if (isTaken)
            return false;
        button.Interactable = false;
        AddTimer(ButtonRest, _ => button.Interactable = !isTaken);
        return true;
    }

    private bool IsReached()
    {
        if (Visit.treasureIndex >= index)
            return true;
        GameManager.Instance.ShowTip(TreasureRoadPacks.EarlierFirstTip);
        return false;
    }

    private void ShowTaken()
    {
        SetActive("Body/Icon_finish", true);
        Node.Get<Animator>().Play(TakenClip);
        StartRoutine(FlyGifts());
        var body = FindChild("Body");
        Tween
            .Sequence()
            .AppendInterval(ShrinkDelay)
            .Append(Node.SizeTo(Vector2.Zero, ShrinkSeconds))
            .Join(body.ScaleTo(0, ShrinkSeconds))
            .OnComplete(() =>
            {
                packChristmasLogic.FreeButtonTapped(this);
                Node.Destroy(GrowSeconds);
            })
            .For(Node);
    }

    private IEnumerator<Wait> FlyGifts()
    {
        foreach (var (n, reward) in treasureRoad.StepRewards.Index())
        {
            TreasureRoadPacks.Fly(reward, Gifts.Child($"0{n + 1}/Img"));
            yield return Wait.Seconds(FlightGap);
        }
        AudioManager.PlaySound("SFX_common_complete");
    }
}

namespace CorvaneGame;

/// <summary>
/// The merchant's ship. It sails in along the lane below the island, in blue sails for the first page of requests and in red
/// once it has fetched the second; it carries the coins that leftover wares made, and sails off when the run is over.
/// </summary>
public sealed class UIMainActivityShipLogic : UIMainActivityNPC
{
    public const string Template = "UIMainActivityShip";

    private const string Blue = "blue";
    private const string Red = "red";
    private const string Moving = "Eff_Boatmove";
    private const string Standing = "Eff_Boatmove_1";
    private const string Sound = "SC_boat_in";
    private const string Bubble = "CoinBubble";
    private const float CollectLead = 0.5f;
    private const float ReturnSeconds = 1f;
    private const float BubbleLinger = 0.3f;
    private const float DepartLead = 0.3f;

    /// <summary>The page from which the sails turn red.</summary>
    private const int SecondPage = 3;

    private static readonly Vector2 StartPos = new(-600, -1900);

    private Sequence? voyage;

    /// <summary>The coins' bubble is up and its coins not yet taken: it stays up a moment after, and a second tap pays nothing.</summary>
    private bool isOfferingCoins;

    protected override Vector2 TargetPos { get; } = new(-1600, -1250);

    protected override Vector2 CameraPos { get; } = new(-1280, -1150);

    public static UIMainActivityShipLogic Create() => Place<UIMainActivityShipLogic>(Template, StartPos);

    protected override void OnCreate()
    {
        var (arrival, skin) = ChooseArrival();
        if (arrival is null)
        {
            Node.Position = TargetPos;
            Dress(Visit.step < SecondPage ? Blue : Red);
            Sail(false);
            Arrived();
            return;
        }

        Dress(skin);
        m_open.SetActive(false);
        LookAt(CameraPos);
        voyage = Tween
            .Sequence()
            .AppendInterval(CameraLead)
            .AppendCallback(() => Sail(true))
            .Append(Node.MoveTo(TargetPos, SailSeconds))
            .AppendCallback(() =>
            {
                Sail(false);
                m_open.SetActive(true);
                arrival();
            });
        Arrived();
    }

    protected override void OnClick(string name)
    {
        if (name != "open")
            return;
        EndGuide();
        UIManager.Instance.OpenUI(ModuleEnum.UIMerchantPanelLogic, false, false);
    }

    /// <summary>Shows the coins that leftover wares made, lets the player take them, then sails for the next obstacle.</summary>
    public void CollectCoin(int coin)
    {
        m_open.SetActive(false);
        ShowHud(false);
        LookAt(CameraPos);
        AddTimer(
            CollectLead,
            _ =>
            {
                if (coin > 0)
                    OfferCoins(coin);
                else
                    FetchObstacle(ReturnSeconds);
            }
        );
    }

    public override void FinishActivity()
    {
        DataRush.Instance.SeeOff();
        m_open.SetActive(false);
        LookAt(CameraPos);
        voyage?.Kill();
        voyage = Tween
            .Sequence()
            .AppendInterval(DepartLead)
            .AppendCallback(() => Sail(true))
            .Append(Node.MoveTo(DeparturePos, SailSeconds))
            .AppendCallback(() =>
            {
                DataRush.Instance.Departed(this);
            });
    }

    protected override void OnDestroy()
    {
        voyage?.Kill();
        base.OnDestroy();
    }

    /// <summary>What the ship does as it comes in, and the sails it comes in with; nothing when it only takes its place.</summary>
    private (Action? Arrival, string Skin) ChooseArrival()
    {
        if (Visit.finish)
            return (null, Blue);
        if (Visit.isFisrtCollect)
            return (FirstArrival, Blue);
        if (IsObstacleDue())
            return (() => CollectCoin(Visit.collectCoin), Red);
        if (StaleObstacle() is not null)
            return (() => PiecesReproductionManager.Instance.ProcessRecoverByChange(Visit.activityName), Blue);
        return (null, Blue);
    }

    /// <summary>
    /// The first time, the guide lights the obstacle as it comes. With too little room or no free worker for the guide, the
    /// obstacle comes all the same, to a cell or else by the reward ship; only the guide is left out.
    /// </summary>
    internal static void FirstArrival()
    {
        const int GuideCells = 2;
        if (UIFrameLogic.instance is not { } hud)
            return;
        var needsObstacle = Visit.isFisrtKill && UIControl.Board.GetObstacleSpecialPieces() is null;
        if (needsObstacle && (UIControl.Board.GetEmptyGrassCount() < GuideCells || DataUser.Instance.dataUserSave.curWorker < 1))
            hud.CreateSpecailObstacle();
        else
            hud.ShowObstacleGuid();
    }

    private void OfferCoins(int coin)
    {
        var collect = m_IconBox02.Get<Button>("BtnCollect");
        // The veiled board leaves the bubble the one way on, so the view comes back to the ship if it was moved since the coins came.
        LookAt(CameraPos);
        UIFrameLogic.ChangeShipLayer(false);
        m_BorderNormal.Node.Parent?.SetActive(true);
        Node.Get<Animator>().Play("in");
        m_IconBox01.Get<Text>("Num").Value = $"x{coin}";
        UIControl.Current.guideMaskControl.creGameMask();
        ShowGuideArrowLongTime(Vector2.Zero, collect.Node, 270);
        Node.SetAsLastSibling();
        isOfferingCoins = true;
        AddButtonClick(collect, () => TakeCoins(coin));
    }

    private void TakeCoins(int coin)
    {
        if (!isOfferingCoins)
            return;
        isOfferingCoins = false;
        UIFrameLogic.ChangeShipLayer(true);
        DataRush.Instance.SetCollectCoin(0);
        HideGuideArrowLongTime();
        UIControl.Current.guideMaskControl.closeGameMask();
        Node.Get<Animator>().Play("out");
        GameManager.Instance.PlayCurrencyAnimate(Define.Currency.COIN, coin, Node.Position, Define.CurrencyChangeType.PIECE);
        AddTimer(
            BubbleLinger,
            _ =>
            {
                Node.Child(Bubble).SetActive(false);
                FetchObstacle(SailSeconds);
            }
        );
    }

    /// <summary>Sails off, comes back in red sails, and has the HUD bring the step's obstacle.</summary>
    private void FetchObstacle(float returnSeconds)
    {
        voyage?.Kill();
        voyage = Tween
            .Sequence()
            .AppendCallback(() =>
            {
                Sail(true);
                AudioManager.PlaySound(Sound);
            })
            .Append(Node.MoveTo(DeparturePos, SailSeconds))
            .AppendCallback(() =>
            {
                Node.Position = StartPos;
                Dress(Red);
                AudioManager.PlaySound(Sound);
            })
            .Append(Node.MoveTo(TargetPos, returnSeconds))
            .AppendCallback(() =>
            {
                Sail(false);
                ShowHud(true);
                m_open.SetActive(true);
                UIFrameLogic.instance?.CreateSpecailObstacle();
            });
    }

    private void Dress(string skin)
    {
        var look = Visit.activityType == "C" ? $"christmas_{skin}" : skin;
        SetImageIcon(Node, $"{Template}_{look}", "Hull/skeleton");
    }

    private void Sail(bool moving)
    {
        Node.Child(Moving).SetActive(moving);
        Node.Child(Standing).SetActive(!moving);
        if (moving)
            AudioManager.PlaySound(Sound);
    }
}

namespace CorvaneGame;

public abstract class UIShip : UIPanel
{
    public Node m_RewardList => Bound<Node>();
    public Animator m_effects_UIYourReward => Bound<Animator>();
    public Button m_RewardBtn => Bound<Button>();
}

/// <summary>A reward ship on the board. It can be dragged about, and a click unloads as much of it as fits.</summary>
public sealed class UIShipLogic : UIShip, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>A ship shows this many kinds of loot at most.</summary>
    public const int MostIcons = 5;

    private const string Crystals = "crystals";
    private const string SkinPiece = "icon_piece_";
    private const string SkinPoints = "icon_piece_point";
    private const float ScrollSpeed = 530;
    private const int FramesToFullSpeed = 3;
    private const float FarewellSeconds = 1;
    private const float RevealScale = 1.2f;

    public static readonly Sorting OnTheBoard = new(SortingLayer.UI1, 301);

    private ShipData shipData = new();
    private Vector2 startPos;
    private Vector2 offsetPos;
    private bool onBeginDrag;
    private int waitForFrame;

    public int shipIndex { get; private set; } = DataShip.None;

    /// <summary>Whether the ship is only being shown, in the reveal panel or the collecting overlay.</summary>
    public bool uiShipReward { get; private set; }

    public Node Hull => FindChild("effects_UIYourReward/center/jiangpin");

    private static Camera BoardCamera => UIControl.Current.gameCamera;

    /// <summary>Stores loot as a new ship and shows it, if the home board is there to show it on.</summary>
    public static void Launch(Loot loots)
    {
        if (DataShip.Instance.UpdateShip(loots) is not DataShip.None and var index && UIControl.instance.IsAlive())
            Create(index);
    }

    public static UIShipLogic Create(int shipIndex, CoreUILayer layer = CoreUILayer.Normal, bool uiShipReward = false)
    {
        var ship = Create(layer, DataShip.Instance.GetShipDataByIndex(shipIndex) ?? new(), uiShipReward);
        ship.shipIndex = shipIndex;
        return ship;
    }

    /// <summary>A ship that is not stored.</summary>
    public static UIShipLogic Create(CoreUILayer layer, Loot loots, bool uiShipReward) =>
        Create(layer, new ShipData { loots = loots }, uiShipReward);

    public override void RemoveFromScene(float time) => base.RemoveFromScene(0);

    /// <summary>Shows these kinds of loot, as far as there is room.</summary>
    public void ShowIcons(IEnumerable<string> kinds, bool hasLandSprites = false)
    {
        var shown = kinds.Take(MostIcons).ToList();
        foreach (var (index, list) in m_RewardList.Children.Index())
            list.SetActive(index + 1 == shown.Count);
        foreach (var (index, kind) in shown.Index())
        {
            var icon = m_RewardList.Child<Image>($"List{shown.Count}/Item{index + 1}/Icon");
            if (hasLandSprites)
                SetLandImageIcon(icon, kind);
            else
                SetImageIcon(icon, kind == Crystals ? "img_diamond" : PictureOf(kind));
        }
    }

    /// <summary>Shows the latest kinds of loot on a stored ship, with a bounce.</summary>
    public void ShowNewestOf(int storedIndex)
    {
        ShowIcons(DataShip.Instance.GetShipDataByIndex(storedIndex)?.loots.Keys.TakeLast(MostIcons) ?? []);
        m_effects_UIYourReward.Play("shop_getnews");
    }

    /// <summary>Takes a ship that was only being shown onto the board, in the middle of the view.</summary>
    public void Moor()
    {
        uiShipReward = false;
        Node.SetParent(UIControl.Current.uiGameCanvas);
        (Node.TakesInput, Node.Sorting, Node.Scale, Node.Position) = (true, OnTheBoard, Vector2.One, BoardCamera.Node.Position);
        DataShip.Instance.UpdateShipPosition(shipIndex, Node.Position);
    }

    public void OnPointerDown(PointerEvent pointer) =>
        (onBeginDrag, startPos, waitForFrame, offsetPos) = (true, pointer.Position, 0, Node.Position - pointer.WorldPosition);

    public void OnPointerUp(PointerEvent pointer)
    {
        onBeginDrag = false;
        if (Vector2.Distance(startPos, pointer.Position) < Finger.TapDistance)
            Unload();
        else
            DataShip.Instance.UpdateShipPosition(shipIndex, Node.Position);
    }

    protected override void OnStart()
    {
        shipData.loots = new(
            shipData
                .loots.Select(entry => KeyValuePair.Create(Resolve(entry.Key), entry.Value))
                .Where(entry => IsKnown(entry.Key))
                .AggregateBy(entry => entry.Key, 0, (sum, entry) => sum + entry.Value)
        );
        ShowIcons(shipData.loots.Keys);
        m_effects_UIYourReward.Play("effects_UIYourReward_idle");
        if (uiShipReward)
            (Node.TakesInput, Hull.Scale) = (false, new Vector2(RevealScale));
        else if (shipData is { x: 0, y: 0 })
            Moor();
        else
            Node.Position = new Vector2(shipData.x, shipData.y);
    }

    protected override void OnLateUpdate()
    {
        if (!onBeginDrag || Input.Fingers is not [var finger])
            return;

        ScrollAtEdge(finger.ScreenPosition);
        Node.Position = BoardCamera.ScreenToWorld(finger.ScreenPosition) + offsetPos;
    }

    private static UIShipLogic Create(CoreUILayer layer, ShipData data, bool uiShipReward)
    {
        var isOnBoard = layer == CoreUILayer.Normal && !uiShipReward;
        var ship = CreateUI<UIShipLogic>("UIShip", isOnBoard ? UIControl.Current.uiGameCanvas : GetLayer(CoreUILayer.Guide));
        (ship.shipData, ship.uiShipReward, ship.Node.Sorting) = (data, uiShipReward, isOnBoard ? OnTheBoard : null);
        return ship;
    }

    private static string Resolve(string key) =>
        !key.Contains('{') ? key : DataOffer.Instance.GetPackPurchaseData()?.obid ?? string.Format(key, "A");

    private static bool IsKnown(string key) => key == Crystals || Assets.Exists(PictureOf(key));

    /// <summary>
    /// The picture of a kind of loot. A visitor's obstacle has none of its own, only one dressed for each week's look, and its id
    /// reads as a home obstacle's: the ship shows it as it stands, where it took it for unknown and threw it overboard.
    /// </summary>
    private static string PictureOf(string key) => Assets.Exists($"{key}_A") ? $"{key}_A" : GetReallyObid(key);

    /// <summary>Pieces of an outfit that is owned, or that has enough already, are paid as points instead.</summary>
    private static string SkinLootKey(string key, int gathered)
    {
        var clothes = DataClothes.Instance;
        if (
            key == SkinPoints
            || clothes.GetPieceDataByIcon(key) is not { } progress
            || ClothesManager.Instance.GetClothesPiecesByIcon(key) is not { } row
        )
            return key;

        var held = progress.clothPieceNum + gathered + clothes.GetLoots().GetValueOrDefault(key);
        return clothes.IsToObtainCloth(row.Name) || held >= ClothesManager.Instance.GetClothCfgById(row.Name)?.PiecesNum
            ? SkinPoints
            : key;
    }

    private void ScrollAtEdge(Vector2 pointer)
    {
        var rate = ScreenRatio.windowRate;
        if (new Rect(new Vector2(250, 170) * rate, Screen.Size - new Vector2(250, 270) * rate).Contains(pointer))
        {
            waitForFrame = 0;
            return;
        }
        if (GuideManager.Instance.isUnLockCamerMove())
            return;

        var step = Vector2.Normalize(pointer - Screen.Size / 2) * ScrollSpeed * Time.Delta * waitForFrame / FramesToFullSpeed;
        BoardCamera.Node.Position = Vector2.Clamp(BoardCamera.Node.Position + step, UIMap.MIN, UIMap.MAX);
        waitForFrame = Math.Min(waitForFrame + 1, FramesToFullSpeed);
    }

    private void Unload()
    {
        if (shipData.loots.Remove(Crystals, out var crystals))
            GameManager.Instance.PlayCurrencyAnimateWithUI(
                Define.Currency.CRYSTAL,
                crystals,
                Vector2.Zero,
                Define.CurrencyChangeType.RETURN
            );
        UnloadSkinPieces();
        if (shipData.loots.Count > 0)
            shipData.loots = GameManager.Instance.LooksDrop(Node.Position, shipData.loots, CreatePieceSource.OpenShip);

        // The ship is stored at once, so the pieces that left it must not wait for the board to rest.
        DataShip.Instance.UpdateShip(shipData);
        DataMap.Instance.Flush();
        if (shipData.loots.Count > 0)
        {
            ShowIcons(shipData.loots.Keys);
            m_effects_UIYourReward.Play("effects_UIYourReward_click");
            return;
        }

        Node.TakesInput = false;
        Node.Get<Animator>().Play("Close");
        AddTimer(FarewellSeconds, _ => OnClose());
    }

    private void UnloadSkinPieces()
    {
        Loot gathered = [];
        foreach (var (key, count) in shipData.loots.Where(entry => entry.Key.Contains(SkinPiece)).ToList())
        {
            var paidAs = SkinLootKey(key, gathered.GetValueOrDefault(key));
            GameManager.Instance.PlaySkinPieceAnimate(Node.Position, count, paidAs);
            gathered.Gain(paidAs, count);
            shipData.loots.Remove(key);
        }
        if (gathered.Count > 0)
            DataClothes.Instance.SetLoots(gathered);
    }
}

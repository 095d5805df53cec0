namespace Bramblewood;

/// <summary>A requested flight of a currency to its counter.</summary>
/// <param name="currency">Which counter the icons fly to.</param>
/// <param name="amount">The gain, which is split among the icons.</param>
/// <param name="startPos">Where they appear, in the flight layer.</param>
/// <param name="isUIAnimate">The reward came from a panel.</param>
/// <param name="curValue">The counter's value before the gain.</param>
public sealed record CurrencyAnimateObject(Define.Currency currency, int amount, Vector2 startPos, bool isUIAnimate, int curValue)
{
    public bool isAnimateFinished { get; set; }
}

/// <summary>Flies rewards to their place on the HUD. A flight only shows a reward: it is saved before the first icon moves.</summary>
public sealed partial class AnimateManager : Singleton<AnimateManager>
{
    private const int CurrencyIcons = 10;
    private const int SeasonIcons = 5;
    private const float IconGap = 0.1f;

    /// <summary>Keeps the second of two rewards, such as a merge's coins and experience, from hiding behind the first.</summary>
    private const float SecondFlightDelay = 0.16f;

    private static readonly string[] SpriteNames =
    [
        "img_coin",
        "img_mana",
        "img_energy",
        "img_energy_event",
        "icon_season2",
        "img_crown_2",
        "img_diamond",
        "img_level_star",
        "img_worker",
        "icon_piece_super",
    ];

    private readonly Queue<CurrencyAnimateObject> currencyQueue = [];
    private readonly List<CurrencyAnimateObject> animateQueue = [];
    private readonly Dictionary<string, Sprite> sprites = [];

    public AnimationScriptableObject aniValue { get; private set; } = new();
    public MaterialScriptableObject values { get; private set; } = new();
    public MaterialScriptableObject coinsValues { get; private set; } = new();

    private GameObjectPool currencyPool
    {
        get => field ?? throw NotYet();
        set;
    }
    private GameObjectPool seasonCurreyPool
    {
        get => field ?? throw NotYet();
        set;
    }

    private static Node FlightLayer => UIBase.GetLayer(CoreUILayer.Guide);

    private static UIFrameLogic Hud => UIFrameLogic.Current;

    public void Init()
    {
        currencyPool = GameObjectPool.Of("UICurrencyAnimate", Node, CurrencyIcons);
        seasonCurreyPool = GameObjectPool.Of("UISeasonAnimate", Node, SeasonIcons);
        values = Assets.Load<MaterialScriptableObject>("MaterialData");
        coinsValues = Assets.Load<MaterialScriptableObject>("CoinsData");
        aniValue = Assets.Load<AnimationScriptableObject>("AnimationData");
        LoadSprites();
    }

    public Sprite GetSprite(string name) => sprites[name];

    /// <summary>Queues a flight. It starts in the next frame of the running game.</summary>
    public void PushAnimateData(Define.Currency currency, int amount, Vector2 startPos, bool isUIAnimate, int curValue) =>
        currencyQueue.Enqueue(new(currency, amount, startPos, isUIAnimate, curValue));

    protected override void OnUpdate()
    {
        if (!GameManager.Instance.enterGame)
            return;

        if (animateQueue.Count > 0 && animateQueue.TrueForAll(flight => flight.isAnimateFinished))
        {
            LowerCounters();
            animateQueue.Clear();
        }

        while (currencyQueue.TryDequeue(out var flight))
            StartPlay(flight);
    }

    private static InvalidOperationException NotYet() => new("The reward flights have not been set up yet.");

    private static void LowerCounters()
    {
        var resting = UIManager.Instance.IsExistUI(ModuleEnum.UIClothesPanelLogic) ? HudOrder.OverWardrobe : HudOrder.Resting;
        Hud.UpdateCoinOrder(resting);
        Hud.UpdateCrystalsOrder(resting);
        Hud.UpdateBoostMpOrder(resting);
        Hud.UpdateManaOrder(HudOrder.Resting);
        Hud.UpdateEnergyOrder(HudOrder.Resting);
        Hud.UpdateEventEnergyOrder(HudOrder.Resting);
        Hud.UpdateExpOrder(HudOrder.Resting);
    }

    private void StartPlay(CurrencyAnimateObject flight)
    {
        animateQueue.Add(flight);
        if (flight.amount <= 0 || RouteOf(flight.currency) is not { } route)
        {
            flight.isAnimateFinished = true;
            return;
        }

        var plan = new OrderedDictionary<int, int>(
            GameManager.TokenShares(flight.amount).Select((share, index) => KeyValuePair.Create(index, share))
        );
        route.SetOrder(HudOrder.Raised);
        if (flight.currency == Define.Currency.COIN)
            Messenger.Broadcast(EventDefine.CURRENCY_UPDATED, plan, flight.curValue);
        else if (flight.currency == Define.Currency.BOOSTMP)
            AudioManager.PlaySound("FlyBoostMp");

        var arrived = 0;
        var firstDelay = !flight.isUIAnimate && animateQueue.Count == 2 ? SecondFlightDelay : 0;
        foreach (var (index, share) in plan)
        {
            var delay = firstDelay + index * IconGap;
            if (flight.isUIAnimate)
                AnimateWithUI(flight.currency, flight.startPos, Land, index, delay);
            else
                Animate(flight.currency, flight.startPos, Land, index, delay);

            void Land() => StepCounter(flight, route.UpdateEvent, share, arrived += share);
        }
    }

    private static void StepCounter(CurrencyAnimateObject flight, string updateEvent, int share, int arrived)
    {
        flight.isAnimateFinished = arrived == flight.amount;
        if (flight.currency == Define.Currency.EXP)
        {
            Messenger.Broadcast(updateEvent, share);
            return;
        }

        Messenger.Broadcast(updateEvent, flight.curValue + arrived);
        if (flight.isAnimateFinished)
            Messenger.Broadcast(updateEvent, GameManager.BalanceOf(flight.currency));
    }

    // A sprite's pixels are read only when it is first drawn, so loading them all now costs nothing and no flight can miss its own.
    private void LoadSprites()
    {
        foreach (var name in SpriteNames)
            sprites[name] = Assets.Load<Sprite>(name);
    }

    /// <summary>An opaque icon from a pool, in the draw order of its new parent.</summary>
    private static Node TakeIcon(GameObjectPool pool, Sprite? sprite, Node layer, Vector2 position, float scale)
    {
        var icon = pool.GetObject();
        icon.SetParent(layer);
        (icon.LocalPosition, icon.Scale, icon.Rotation, icon.Alpha, icon.Sorting) = (position, new(scale), 0, 1, null);

        var image = icon.Get<Image>();
        (image.Sprite, image.Enabled) = (sprite, sprite is not null);
        image.SetNativeSize();
        return icon;
    }

    private static void PutAway(GameObjectPool pool, Node icon)
    {
        icon.KillTweens();
        pool.PushObject(icon);
    }

    private static Vector2 CentreOf(Node control) => control.BoundsIn(FlightLayer).Center;

    private static Tween Punch(Node mark, float peak = 1.1f, float seconds = 0.15f) =>
        Tween.Sequence().Append(mark.ScaleTo(peak, seconds)).Append(mark.ScaleTo(1, seconds));
}

/*
 * Makes the home island's waves. CreatetFirefly rolls the number of plant fireflies, has
 * OnFindBornPos lay out the start points, draws a plant for each with GetPlant, and may add the
 * tutorial's arrow, ad fireflies and an island offer. CreatetEnergyFirefly makes the festival's
 * waves around fixed centres instead. Both store the size of the wave in the FireflyData of their
 * kind, from which its end is counted, and both create fireflies through Spawn. The list
 * bornPointList is shared: it must be filled before a plant, an ad firefly or the balloon takes
 * its place from it.
 */
namespace Bramblewood;

// How each wave is made and where its fireflies set off.
public sealed partial class FireflyManager
{
    private const int SpawnPoints = 8;
    private const float SpawnSpread = 60;
    /// <summary>
    /// The shake is -20, 0 or 20 on each axis, so a point lies 40, 60 or 80 from the centre of its
    /// cluster along either axis and never crosses to another corner.
    /// </summary>
    private const float SpawnJitter = 20;
    private const float EnergyRingRadius = 500;
    private const string PlantFirefly = "effects_magicspirit";
    private const string EnergyFirefly = "effects_magicspirit3";
    private const string AdFirefly = "effects_UIiconvideo_fly";
    private const string Arrow = "effects_UI_Arrowtip";
    private const float ArrowScale = 0.5f;
    private const int GuidedFireflies = 3;

    /// <summary>Where the energy fireflies of a wave set off, one each, on the home island's game canvas.</summary>
    public static readonly Vector2[] bornPosList =
    [
        new(-2389, 2058),
        new(-2679, 2140),
        new(-2859, 2417),
        new(-2909, 2010),
        new(-3237, 2317),
        new(-3211, 1941),
        new(-3536, 2179),
        new(-3770, 1910),
        new(-3514, 1643),
        new(-3254, 1422),
    ];

    /// <summary>Where the fireflies of the current "main" wave set off.</summary>
    public List<Vector2> bornPointList { get; } = [];

    /// <summary>Fireflies of the first wave still waiting for the tutorial's arrow.</summary>
    public List<UIFireflySprite> ListGuideFire { get; } = [];

    /// <summary>
    /// Read anew at each use, so a wave goes onto the canvas of the current UIControl; the wave
    /// methods first check that one is alive.
    /// </summary>
    private static Node GameCanvas => UIControl.Current.uiGameCanvas;

    public void CreatetFirefly(int id = 0)
    {
        // The check does more than answer: when the current window of hours is full and is not the
        // last, it also sets the timer for a later wave.
        if (!IsMainFireflyReady() || GetFireflyObject(Main) is not { } row)
            return;

        var item = DataOf(Main);
        var count = item.curFireFlyCount = row.AmountProduction.Roll();
        // Only the plant fireflies are reported here, since the ad fireflies are added to the
        // count further down.
        TAEvent.SendEvent(
            "firefly_process",
            new()
            {
                ["msg_name"] = Main,
                ["change_num"] = count,
                ["action_type"] = "show",
            }
        );
        // Has to come before any use of bornPointList, which still holds the points of the
        // previous wave or nothing at all.
        OnFindBornPos(count);

        var level = LevelManager.Instance.currentLevel;
        for (var i = 0; i < count; i++)
        {
            if (GetPlant() is not { } plant)
                continue;
            // The index must stay below 8, and remote rows are capped to that on arrival. A wave
            // of six takes points 0, 1, 2, 6, 5, 4 and leaves out 3 and 7. A wave of five takes 0,
            // 1, then 2 or 6, then 5 and 4; the random bound matters only for the third firefly,
            // so no point is taken twice.
            var firefly = Spawn(PlantFirefly, plant, Main, row, bornPointList[SpawnPointOf(i, count)]);
            if (level <= FirstLevel && i < GuidedFireflies && DataUser.Instance.GetFirstFireFly())
                ListGuideFire.Add(firefly);
        }
        if (level <= FirstLevel && DataUser.Instance.GetFirstFireFly() && ListGuideFire.Count > 0)
        {
            // The first firefly gets its arrow now and leaves the list; up to two more stay in it,
            // waiting for theirs.
            ShowArrow(ListGuideFire[0].Node);
            ListGuideFire.RemoveAt(0);
            DataUser.Instance.SetFirstFireFly();
        }

        if (ADManager.Instance.IsShowAD(UIFireflySprite.AdPlacement))
        {
            var ads = row.AmountAd.Roll();
            // Ad fireflies belong to the same wave, so six plants and one ad make a count of 7,
            // and the next wave is not timed until all seven have ended.
            item.curFireFlyCount += ads;
            for (var i = 0; i < ads; i++)
                Spawn(AdFirefly, AdCarrier, Main, row, bornPointList[SpawnPoints - 1]);
            TAEvent.SendEvent(
                "video_ad",
                new EventProperties().WithProgress().With("show", 1).With("video_type", UIFireflySprite.AdPlacement)
            );
        }
        if (!DataFirefly.Instance.showFirefly)
            CheckPurchaseIslandGuid();
    }

    public void CreatetEnergyFirefly(int id = 0)
    {
        if (!UIControl.instance.IsAlive())
            return;
        // Once the festival is over the waves stop here. Clearing the flag also lets
        // FestivaLimitStateUpdate start them again for a later festival, as it does nothing while
        // the flag is set.
        if (!FestivalLimitManager.Instance.GetEnergyFirefly())
        {
            isStartEnergyFirefly = false;
            return;
        }
        if (GetFireflyObject(Energized) is not { } row)
            return;

        var count = DataOf(Energized).curFireFlyCount = row.AmountEvent.Roll();
        // Drawn centres are taken out of this copy, so that no two fireflies of a wave share one
        // and the static list stays whole.
        List<Vector2> centres = [.. bornPosList];
        for (var i = 0; i < count && centres.Count > 0; i++)
        {
            var centre = centres[RandomUtils.Random(0, centres.Count - 1)];
            centres.Remove(centre);
            // The firefly starts 500 from its centre: around (-2389, 2058), a direction of (1, 0)
            // gives (-1889, 2058).
            Spawn(EnergyFirefly, EnergyCarrier, Energized, row, centre + Utils.onUnitCircle() * EnergyRingRadius);
        }
    }

    /// <summary>Two clusters of four above the upper left of the view, each point shaken a little.</summary>
    public void OnFindBornPos(int c)
    {
        // The points are worked out anew for each wave because they depend on the camera and the
        // screen. At 1920 by 1080 the two centres are the screen points (-350, 1135) and (245,
        // 1380). Indices 0 to 3 belong to the first and 4 to 7 to the second, an order that
        // SpawnPointOf relies on.
        var camera = UIControl.Current.gameCamera;
        var (width, height) = (Screen.Width, Screen.Height);
        var a = camera.ScreenToWorld(new(-350, width / 2 + 175));
        var b = camera.ScreenToWorld(new((width - height - 350) / 2, height + 300));
        bornPointList.Clear();
        foreach (var centre in new[] { a, b })
        foreach (var corner in new Vector2[] { new(1, 1), new(1, -1), new(-1, 1), new(-1, -1) })
            bornPointList.Add(centre + corner * SpawnSpread + new Vector2(Jitter(), Jitter()));

        static float Jitter() => SpawnJitter * RandomUtils.Random(-1, 1);
    }

    /// <summary>A level-1 plant of those that the player's level lets grow, drawn by their weights; none if no plant may.</summary>
    public string? GetPlant()
    {
        var pieces = PieceManager.Instance;
        // Each entry is swapped for the level-1 id of its plant type but keeps its own weight. Ids
        // and weights are then joined in the same order, which is what pairs them in the draw.
        var plants = pieces
            .plantLootWeight.Where(entry => pieces.GetPieceTypeByKey(entry.Key) == Define.PieceType.PLANT)
            .Select(entry => (Id: Plant.GetObid(pieces.GetPieceInfo(entry.Key).plantType, 1), entry.Value))
            .ToList();
        return plants.Count == 0
            ? null
            : RandomUtils.RandBound(
                string.Join(',', plants.Select(plant => plant.Id)),
                string.Join(',', plants.Select(plant => plant.Value)),
                ','
            );
    }

    public void ShowArrow(Node parent)
    {
        // The place, turn and size are set after the arrow is attached, so they hold relative to
        // the firefly it points at.
        var arrow = PiecePool.Instance.GeneratePiece(Arrow, Vector2.Zero, parent);
        (arrow.LocalPosition, arrow.Rotation, arrow.Scale) = (Vector2.Zero, 0, new(ArrowScale));
    }

    /// <summary>A balloon that offers an island, at most once a day through the fireflies.</summary>
    public void CheckPurchaseIslandGuid()
    {
        // A running discount goes first and offers Island3; otherwise the guide offers Island2
        // until it has been bought, then Island3. When neither applies, the day is not marked as
        // used, so the next wave asks again.
        var user = DataUser.Instance;
        string offer;
        if (user.CheckDiscountTime())
            offer = "Island3";
        else if (user.CheckIslandGuideTime())
            offer = user.GetIsland2PurchaseTime() < 1 ? "Island2" : "Island3";
        else
            return;

        UIHotAirBalloonAdLogic.Create(offer, null, bornPointList[SpawnPoints - 1]);
        DataFirefly.Instance.SetShowFirefly();
    }

    /// <summary>A wave of six leaves out the middle points, and one of five takes two or three of the first cluster.</summary>
    private static int SpawnPointOf(int i, int count) =>
        count switch
        {
            6 => i <= 2 ? i : 9 - i,
            5 => i < RandomUtils.Random(2, 3) ? i : 8 - i,
            _ => i,
        };

    private UIFireflySprite Spawn(string effect, string obid, string uid, FireflyObject row, Vector2 at)
    {
        var node = EffectPool.Instance.PlayLoopEffect(effect, parent: GameCanvas);
        var firefly = node.GetOrAdd<UIFireflySprite>();
        // Init sets delaySpawn to 0, so it must run before the values below are assigned. The
        // callback is given anew each time because a firefly clears it when it ends.
        firefly.Init();
        (firefly.obid, firefly.uid, firefly.delaySpawn, firefly.onComplete) = (obid, uid, row.DelaySpawn.Roll(), OnComplete);
        node.Position = at;
        return firefly;
    }
}

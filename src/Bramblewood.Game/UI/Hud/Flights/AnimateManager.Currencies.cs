/*
 * Describes each currency's flight as data and plays it through shared tween code. RouteOf pairs
 * an icon's look with its target and landing feedback; the public methods work out the point to
 * which the icon first springs and pass both to Fly. Fly takes an icon from currencyPool, runs the
 * delay, the spring and the curved path in sequence, puts the icon back and then reports the
 * landing. Mighty pieces from a panel take their own path instead, but land through the same
 * Route.
 */
namespace Bramblewood;

// One icon of a currency: it springs out of the reward, swings through the middle of the screen and lands on its counter.
public sealed partial class AnimateManager
{
    private const float FadeInSeconds = 0.1f;
    private const float MightyPieceSeconds = 1;
    private const string TrailChild = "Effetct_debrisTrails";

    /// <summary>Flies one icon of a reward from the board. A currency without a counter flies nothing.</summary>
    public void Animate(Define.Currency currency, Vector2 startPos, Action? onComplete, int index, float delayTime)
    {
        // Without a route onComplete is not called either, so a caller must not wait for it with
        // such a currency.
        if (RouteOf(currency) is { } route)
            Fly(route, startPos, startPos + route.Look.Offset(index), delayTime, onComplete);
    }

    /// <summary>Flies one icon of a reward from a panel.</summary>
    public void AnimateWithUI(Define.Currency currency, Vector2 startPos, Action? onComplete, int index, float delayTime)
    {
        if (RouteOf(currency) is not { } route)
            return;

        // The pull multiplies the whole spread point, not just the offset, so a rate below 1 draws
        // coins and crystals towards the layer's origin. A spread point of (200, 100) at a rate of
        // 0.8 becomes (160, 80).
        var pull = currency is Define.Currency.COIN or Define.Currency.CRYSTAL ? aniValue.UIAnitionRate : 1;
        // This branch uses neither index nor delayTime: each call launches one icon at once.
        if (currency == Define.Currency.BOOSTMP)
            BoostMpAnimateWithUI(route, startPos, onComplete);
        else
            Fly(route, startPos, (startPos + route.Look.Offset(index)) * pull, delayTime, onComplete);
    }

    /// <summary>Flies any sprite to any point in the manner of a currency.</summary>
    public void PlayAnimateWithUI(
        Vector2 startPos,
        Vector2 targetPos,
        Sprite sp,
        Node endIcon,
        Action? onComplete,
        int index,
        float delayTime
    )
    {
        // The copy keeps the mighty piece's scales and offsets, but turns the fade on, so the icon
        // stays hidden until its delay is over.
        var look = MightyPieceLook with { Sprite = sp, FadesIn = true };
        Fly(
            look,
            (startPos, startPos + look.Offset(index), targetPos),
            delayTime,
            () =>
            {
                AudioManager.PlaySound("HeartFly");
                Punch(endIcon);
                onComplete?.Invoke();
            }
        );
    }

    private IconLook MightyPieceLook =>
        new(GetSprite("icon_piece_super"), aniValue.BoostMpMinScale, aniValue.BoostMpMaxScale, aniValue.BoostMpOffsetVec3)
        {
            FadesIn = false,
        };

    /// <summary>
    /// Energy icons shrink to the coin's smallest scale on landing, not back to their own starting
    /// scale.
    /// </summary>
    private IconLook EnergyLook(string sprite) =>
        new(GetSprite(sprite), aniValue.EnergeMinScale, aniValue.EnergeMaxScale, aniValue.energeOffsetVec3)
        {
            EndScale = aniValue.CoinMinScale,
        };

    /// <summary>
    /// Builds a new route at each call, so sprites, tuning values and HUD nodes are read at launch.
    /// A new currency needs a case here, or its flights are silently skipped.
    /// </summary>
    private Route? RouteOf(Define.Currency currency) =>
        currency switch
        {
            Define.Currency.COIN => new(
                new(GetSprite("img_coin"), aniValue.CoinMinScale, aniValue.CoinMaxScale, aniValue.coinOffsetVec3),
                Hud.m_CoinIcon.Node,
                "CoinFly",
                EventDefine.COIN_UPDATED,
                Hud.UpdateCoinOrder
            ),
            Define.Currency.MANA => new(
                new(GetSprite("img_mana"), aniValue.ManeMinScale, aniValue.ManaMaxScale, aniValue.manaOffsetVec3),
                Hud.m_ManaIcon.Node,
                "EnergyFly",
                EventDefine.MANA_UPDATED,
                Hud.UpdateManaOrder
            )
            {
                PunchSeconds = 0.12f,
            },
            Define.Currency.CRYSTAL => new(
                new(GetSprite("img_diamond"), aniValue.DiamonMinScale, aniValue.DiamonMaxScale, aniValue.DiamonOffsetVec3),
                Hud.m_DiamondIcon.Node,
                "DiamondFly",
                EventDefine.CRYSTAL_UPDATED,
                Hud.UpdateCrystalsOrder
            ),
            Define.Currency.ENERGY => new(
                EnergyLook("img_energy"),
                Hud.m_EnergyIcon.Node,
                "HeartFly",
                EventDefine.ENERGY_UPDATED,
                Hud.UpdateEnergyOrder
            ),
            Define.Currency.EVENTENERGY => new(
                EnergyLook("img_energy_event"),
                Hud.m_EventEnergyIcon.Node,
                "HeartFly",
                EventDefine.EVENT_ENERGY_UPDATED,
                Hud.UpdateEventEnergyOrder
            ),
            Define.Currency.EXP => new(
                new(GetSprite("img_level_star"), aniValue.ExpMinScale, aniValue.ExpMaxScale, aniValue.ExpOffsetVec3),
                Hud.m_UserLevel,
                "get_xp",
                EventDefine.EXP_UPDATED,
                Hud.UpdateExpOrder
            )
            {
                // The icon heads for the centre of the whole level display, but only the star in
                // it is punched.
                Punched = Hud.m_UserLevel.Child("effects_UIHomeLevel/Star"),
                PunchScale = 1.15f,
                PunchSeconds = 0.2f,
            },
            Define.Currency.BOOSTMP => new(
                MightyPieceLook,
                Hud.m_BoostMpIcon.Node,
                "GetBoostMp",
                EventDefine.BOOSTMP_UPDATED,
                Hud.UpdateBoostMpOrder
            )
            {
                Punched = Hud.m_BoostMp,
            },
            _ => null,
        };

    /// <summary>
    /// The target's centre is read now, before the delay, so a counter that moves during the flight
    /// is not followed.
    /// </summary>
    private void Fly(Route route, Vector2 start, Vector2 spread, float delay, Action? onComplete) =>
        Fly(route.Look, (start, spread, CentreOf(route.Target)), delay, () => route.Land(onComplete));

    private void Fly(IconLook look, (Vector2 Start, Vector2 Spread, Vector2 End) way, float delay, Action onLanded)
    {
        // The icon is taken before the delay starts. One that fades in waits unseen at alpha 0,
        // while one that does not is visible at the start point throughout the wait.
        var icon = TakeIcon(currencyPool, look.Sprite, FlightLayer, way.Start, look.StartScale);
        icon.Alpha = look.FadesIn ? 0 : 1;
        Tween
            .Sequence()
            .AppendInterval(delay)
            .Append(icon.LocalMoveTo(way.Spread, aniValue.flyPoint_1_Time).Eased(aniValue.CollectResourceAniCurve_1))
            .Join(icon.FadeTo(1, FadeInSeconds))
            .Append(
                Swell(icon, look, [Vector2.Zero, way.End], aniValue.flyPoint_2_Time).Eased(aniValue.CollectResourceAniCurve_2)
            )
            .OnComplete(() =>
            {
                // The icon is put away first, so it is already gone when the sound, the punch and
                // the caller's code run.
                PutAway(currencyPool, icon);
                onLanded();
            });
    }

    /// <summary>Mighty pieces leave a panel all together, on one trail.</summary>
    private void BoostMpAnimateWithUI(Route route, Vector2 start, Action? onComplete)
    {
        var look = route.Look;
        var icon = TakeIcon(currencyPool, look.Sprite, FlightLayer, start, look.StartScale);
        var trail = icon.Child(TrailChild);
        trail.SetActive(true);
        // Only the first point is relative to the start. Offset(1) is used as it stands, as a
        // fixed point on the flight layer that the path passes wherever the reward was.
        Swell(icon, look, [start + look.Offset(0), look.Offset(1), CentreOf(route.Target)], MightyPieceSeconds)
            .Eased(aniValue.MpBoostCurve)
            .OnComplete(() =>
            {
                // Other flights draw from the same pool and do not touch the trail, so it must be
                // off before the icon goes back.
                trail.SetActive(false);
                PutAway(currencyPool, icon);
                route.Land(onComplete);
            });
    }

    /// <summary>A path along which the icon grows, and shrinks again from the first point on.</summary>
    private PathTween Swell(Node icon, IconLook look, Vector2[] points, float seconds) =>
        icon.LocalMoveAlong(points, seconds, PathShape.CatmullRom)
            .OnWaypoint(waypoint =>
            {
                // Waypoint 0 is the start of the path and 1 its first given point. Later
                // waypoints, such as the middle one of the mighty pieces, leave the scale alone.
                // The scale tweens have their own durations, apart from that of the path.
                if (waypoint == 0)
                    icon.ScaleTo(look.PeakScale, aniValue.scalePoint1Time);
                else if (waypoint == 1)
                    icon.ScaleTo(look.EndScale, aniValue.scalePoint2Time);
            });

    private sealed record IconLook(Sprite Sprite, float StartScale, float PeakScale, Vector2[] Offsets)
    {
        /// <summary>
        /// Unless a look sets it, the icon lands at the scale it started with.
        /// </summary>
        public float EndScale { get; init; } = StartScale;
        public bool FadesIn { get; init; } = true;

        /// <summary>
        /// An index beyond the array falls back to the first offset: with five offsets, index 4
        /// takes the last and index 5 the first again, as does 6. The array needs at least one
        /// entry and the index must not be negative.
        /// </summary>
        public Vector2 Offset(int index) => Offsets[index < Offsets.Length ? index : 0];
    }

    /// <summary>All that differs between the currencies.</summary>
    private sealed record Route(IconLook Look, Node Target, string Sound, string UpdateEvent, Action<int> SetOrder)
    {
        /// <summary>
        /// Defaults to the flight's target; a route sets it where another node should react to the
        /// landing.
        /// </summary>
        public Node Punched { get; init; } = Target;
        public float PunchScale { get; init; } = 1.1f;
        public float PunchSeconds { get; init; } = 0.15f;

        /// <summary>
        /// Runs once the icon is back in the pool. The callback comes last, after the sound and the
        /// punch have been started, and does not wait for the punch to finish.
        /// </summary>
        public void Land(Action? onComplete)
        {
            AudioManager.PlaySound(Sound);
            Punch(Punched, PunchScale, PunchSeconds);
            onComplete?.Invoke();
        }
    }
}

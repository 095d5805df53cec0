namespace Bramblewood;

// Workers and tokens, which are tossed aside and swing onto their target, and the amounts that float over an event island.
public sealed partial class AnimateManager
{
    private const float ScatterRadius = 30;
    private const string TokenEffect = "effects_UIMergeContest_harvest";

    private static readonly Swing WorkerSwing = new(
        Vector2.UnitX,
        Seconds: 0.75f,
        ThrowShare: 0.25f,
        Pause: 0.06f,
        Scales: (0.75f, 0.9f, 0.75f)
    );
    private static readonly Swing TokenSwing = new(
        Vector2.UnitY,
        Seconds: 0.6f,
        ThrowShare: 0.3f,
        Pause: 0.15f,
        Scales: (1, 1.1f, 0.8f)
    );

    public void WorkerAnimate(Vector2 startPos, Action? onComplete, int index)
    {
        var target = Hud.m_WorkerIcon.Node;
        var icon = TakeIcon(currencyPool, GetSprite("img_worker"), FlightLayer, startPos, WorkerSwing.Scales.Start);
        WorkerSwing.Play(icon, CentreOf(target), index).OnComplete(() => LandToken(currencyPool, icon, target, onComplete));
    }

    public void PlayTokenAnimate(Vector2 startPos, Action? onComplete, int index) =>
        FlyRushToken(startPos, Hud.m_ActivityToKen, Hud.m_ActivityToKenBtn, onComplete, index);

    public void PlayEventTokenAnimate(Vector2 startPos, Action? onComplete, int index) =>
        FlyRushToken(startPos, Hud.m_EventActivityToKen, Hud.m_EventActivityToKenBtn, onComplete, index);

    /// <summary>Flies a token across the board to a fog's badge. With no badge to fly to, it has landed at once.</summary>
    public void PlaySeasonTokenAnimate(Vector2 startPos, Action? onComplete, int index)
    {
        if ((UIFogUnlockSingle.All.FirstOrDefault()?.Node ?? UIFogUnlock.All.FirstOrDefault()?.Node) is not { } badge)
        {
            onComplete?.Invoke();
            return;
        }

        var canvas = UIControl.Current.uiGameCanvas;
        var icon = TakeIcon(seasonCurreyPool, GetSprite("icon_season2"), canvas, startPos, TokenSwing.Scales.Start);
        TokenSwing
            .Play(icon, badge.BoundsIn(canvas).Center, index)
            .OnComplete(() =>
            {
                AudioManager.PlaySound("Sunflower_Location");
                LandToken(seasonCurreyPool, icon, Hud.m_ActivityToKenBtn.Node, onComplete);
            });
    }

    public void PlayFloatCoinAnimate(Camera camera, Vector2 pos, Node parent, int coin) =>
        FloatAmount(camera, pos, parent, "img_coin", coin);

    public void PlayFloatExpAnimate(Camera camera, Vector2 pos, Node parent, int exp) =>
        FloatAmount(camera, pos, parent, "img_level_star", exp);

    public void PlayFloatCrystalAnimate(Camera camera, Vector2 pos, Node parent, int crystal) =>
        FloatAmount(camera, pos, parent, "img_diamond", crystal);

    /// <summary>A flight's own generator, so that no loot depends on what has flown.</summary>
    private static Rng ScatterOf(int index) => new((long)index * Utils.GetTimeStamp());

    private static Vector2 Scattered(Vector2 point, Rng scatter) => point + scatter.InsideUnitCircle() * ScatterRadius;

    private static void LandToken(GameObjectPool pool, Node icon, Node mark, Action? onComplete)
    {
        Punch(mark);
        PutAway(pool, icon);
        onComplete?.Invoke();
    }

    private void FlyRushToken(Vector2 start, Node group, Button button, Action? onComplete, int index)
    {
        var icon = TakeIcon(currencyPool, GetSprite("img_crown_2"), FlightLayer, start, TokenSwing.Scales.Start);
        TokenSwing
            .Play(icon, CentreOf(group), index)
            .OnComplete(() =>
            {
                PlayLandingEffect(TokenEffect, group);
                LandToken(currencyPool, icon, button.Node, onComplete);
            });
    }

    private void FloatAmount(Camera camera, Vector2 position, Node parent, string sprite, int amount)
    {
        // An event island is measured in hundreds of the interface's units.
        const float IslandScale = 0.01f,
            Rise = 1.5f,
            Lifetime = 5;
        const int OverPieces = 200;

        var label = EffectPool.Instance.PlayEffect("FlyLandCurrencyEffect", position, parent, isPool: true, Lifetime);
        label.Get<Canvas>().Camera = camera;
        (label.Sorting, label.Scale, label.Alpha) = (new(SortingLayer.UI1, OverPieces), new(IslandScale), 1);
        label.Child<Image>("Icon").Sprite = GetSprite(sprite);
        label.Child<Text>("Amount").Value = amount.ToString();
        Tween.Sequence().Append(label.LocalMoveYTo(position.Y + Rise, 0.8f)).AppendInterval(0.15f).Append(label.FadeTo(0, 0.3f));
    }

    /// <param name="SideAxis">The axis along which the start is compared with the end, to choose the side of the toss.</param>
    /// <param name="Seconds">The flight of a reward's first icon; each later one takes a little longer.</param>
    /// <param name="ThrowShare">The share of that time spent on the toss.</param>
    /// <param name="Pause">The rest after the toss.</param>
    /// <param name="Scales">The icon's size along the way.</param>
    private sealed record Swing(
        Vector2 SideAxis,
        float Seconds,
        float ThrowShare,
        float Pause,
        (float Start, float Peak, float End) Scales
    )
    {
        private const int LeastToss = 50;
        private const int MostToss = 200;
        private const float TossDrop = 100;
        private const float Bulge = 100;
        private const float GrowthDelay = 0.15f;

        public Sequence Play(Node icon, Vector2 end, int index)
        {
            var scatter = ScatterOf(index);
            var goesLeft = Vector2.Dot(icon.LocalPosition - end, SideAxis) < 0;
            icon.LocalPosition = Scattered(icon.LocalPosition, scatter);

            var (toss, bulge, share) = goesLeft
                ? (scatter.Range(-MostToss, -LeastToss), Bulge, 0.5f)
                : (scatter.Range(LeastToss, MostToss), -Bulge, 0.4f);
            var tossed = icon.LocalPosition + new Vector2(toss, -TossDrop);
            var bend = Vector2.Lerp(tossed, end, share) + new Vector2(bulge, 0);

            var total = Seconds + index * IconGap;
            var (throwTime, pathTime) = (total * ThrowShare, total * (1 - ThrowShare));
            Tween
                .Sequence()
                .AppendInterval(throwTime + GrowthDelay)
                .Append(icon.ScaleTo(Scales.Peak, pathTime / 2))
                .Append(icon.ScaleTo(Scales.End, pathTime / 2));
            return Tween
                .Sequence()
                .Append(icon.LocalMoveTo(tossed, throwTime))
                .AppendInterval(Pause)
                .Append(icon.LocalMoveAlong([bend, end], pathTime, PathShape.CatmullRom))
                .Eased(Ease.InSine);
        }
    }
}

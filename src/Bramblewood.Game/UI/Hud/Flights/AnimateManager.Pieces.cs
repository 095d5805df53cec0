namespace Bramblewood;

// Pictures of pieces on their way to the buttons that keep them.
public sealed partial class AnimateManager
{
    /// <summary>A picture for the book or the wardrobe is taken in just before its path ends.</summary>
    private const float EarlyLanding = 0.1f;

    private const float ButtonSwellSeconds = 0.3f;
    private const float LandingEffectSeconds = 3;
    private static readonly Vector2 AboveButton = new(0, 35);

    /// <summary>Flies a harvest to the orders, or to another target.</summary>
    public void PlantAnimate(Vector2 startPos, string obid, Action? onComplete, float scale, Node? target)
    {
        var (icon, path) = Rebound(startPos, obid, target ?? Hud.m_Order, values.Timer, scale);
        path.Eased(values.animCurve).OnComplete(() => LandPiece(icon, Hud.m_OrderBtn, onComplete));
    }

    public void CollectionAnimate(Vector2 startPos, string obid, Action? onComplete, int index)
    {
        var seconds = values.Timer + index * IconGap;
        var (icon, path) = Rebound(startPos, YooAssetUIBase.GetReallyObid(obid), Hud.m_Collection, seconds, 1);
        LandEarly(path, () => LandPiece(icon, Hud.m_CollectionBtn, onComplete));
    }

    /// <summary>Flies an outfit's piece to the wardrobe. It calls back on landing, and again when the button is at rest.</summary>
    public void SkinPieceAnimate(Vector2 startPos, string obid, Action? onComplete, float scale)
    {
        var (icon, path) = Rebound(startPos, YooAssetUIBase.GetReallyObid(obid), Hud.m_Clothes, values.Timer, scale);
        LandEarly(
            path,
            () =>
            {
                LandPiece(icon, Hud.m_ClothBtn, onComplete).OnComplete(onComplete);
                PlayLandingEffect("UIEffect_Clothesfeedback", Hud.m_Clothes);
            }
        );
    }

    /// <summary>Flies a bought ingredient straight to the orders, over the veil of the panel that sold it.</summary>
    public void PlantAnimateOrderReward(Vector2 startPos, string obid, Action? onComplete, int index)
    {
        const float StartScale = 0.85f,
            PeakScale = 1.1f,
            EndScale = 0.5f,
            BaseSeconds = 0.4f;
        const int OverVeil = 10;

        var button = Hud.m_OrderBtn.Node;
        var (start, end) = (Scattered(startPos, ScatterOf(index)), CentreOf(button));
        var seconds = BaseSeconds + index * IconGap;
        var icon = TakeIcon(currencyPool, Assets.Find<Sprite>(obid), FlightLayer, start, StartScale);
        icon.Sorting = new(SortingLayer.UIMASK, OverVeil);
        Tween.Sequence().Append(icon.ScaleTo(PeakScale, seconds / 2)).Append(icon.ScaleTo(EndScale, seconds / 2));
        icon.LocalMoveAlong([(start + end) / 2, end], seconds, PathShape.CatmullRom)
            .Eased(Ease.Linear)
            .OnComplete(() =>
            {
                Punch(button);
                PutAway(currencyPool, icon);
                onComplete?.Invoke();
            });
    }

    private static void PlayLandingEffect(string effect, Node button) =>
        EffectPool.Instance.PlayEffect(effect, button.Rect.Center, button, isPool: true, LandingEffectSeconds);

    /// <summary>Sends a picture back from its target, and then through the middle of the screen onto it.</summary>
    private (Node Icon, Tween Path) Rebound(Vector2 start, string spriteName, Node target, float seconds, float scale)
    {
        var end = CentreOf(target) + AboveButton;
        var away = start == end ? Vector2.Zero : Vector2.Normalize(start - end);
        var icon = TakeIcon(currencyPool, Assets.Find<Sprite>(spriteName), FlightLayer, start, values.StartScale * scale);
        Tween
            .Sequence()
            .Append(icon.ScaleTo(values.MaxScale * scale, seconds * values.MaxScaleTimer))
            .Append(icon.ScaleTo(values.MinScale * scale, seconds * (1 - values.MaxScaleTimer)));
        return (
            icon,
            icon.LocalMoveAlong([start + away * coinsValues.Rebound, Vector2.Zero, end], seconds, PathShape.CatmullRom)
        );
    }

    private void LandEarly(Tween path, Action land) =>
        Tween
            .Sequence()
            .Append(path.Eased(Ease.Linear))
            .InsertCallback(path.Duration - EarlyLanding, land)
            .Eased(values.animCurve);

    /// <returns>The swell of the button.</returns>
    private Sequence LandPiece(Node icon, Button button, Action? onComplete)
    {
        const float SwellScale = 1.12f;
        var face = button.Child("Image");
        var swell = Tween
            .Sequence()
            .Append(face.ScaleTo(SwellScale, ButtonSwellSeconds).Eased(Ease.OutSine))
            .Append(face.ScaleTo(1, ButtonSwellSeconds).Eased(Ease.InSine));
        PutAway(currencyPool, icon);
        onComplete?.Invoke();
        AudioManager.PlaySound("FoodFly");
        return swell;
    }
}

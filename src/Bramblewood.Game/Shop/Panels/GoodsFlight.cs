namespace CorvaneGame;

/// <summary>The picture of bought goods on its way to the ship: it dips away, swells through the middle of the screen and shrinks aboard.</summary>
public sealed class GoodsFlight
{
    private const float Seconds = 1;
    private const float WindUp = 200;
    private const float PeakScale = 1.8f;
    private const float AboardScale = 0.4f;
    private const float FadeSeconds = 0.5f;

    private static readonly Vector2 Hatch = new(-40, 40);

    private readonly Node icon;

    /// <summary>Starts the flight, which ends by destroying the icon.</summary>
    public GoodsFlight(Node icon, Vector2 ship, Action onArrival)
    {
        this.icon = icon;
        icon.LocalMoveAlong([WindUpPoint(icon.LocalPosition, ship), Vector2.Zero, ship + Hatch], Seconds)
            .Eased(Ease.InOutSine)
            .OnComplete(Arrive);
        Tween.Value(0, 1, Seconds, progress => icon.Scale = new Vector2(ScaleAt(progress))).For(icon);

        void Arrive()
        {
            icon.Destroy();
            onArrival();
        }
    }

    /// <summary>The point, away from the ship and never upwards, to which an icon backs off first.</summary>
    public static Vector2 WindUpPoint(Vector2 start, Vector2 ship)
    {
        var away = new Vector2(start.X - ship.X, -Math.Abs(start.Y - ship.Y));
        return start + WindUp * (Math.Abs(away.X) <= 1 ? -Vector2.UnitY : Vector2.Normalize(away));
    }

    /// <summary>Fades the icon out where it is, if it is still flying.</summary>
    public void Abandon()
    {
        if (!icon.IsAlive())
            return;

        icon.KillTweens();
        icon.FadeTo(0, FadeSeconds).OnComplete(() => icon.Destroy());
    }

    private static float ScaleAt(float progress) =>
        progress < 0.5f ? float.Lerp(1, PeakScale, progress * 2) : float.Lerp(PeakScale, AboardScale, progress * 2 - 1);
}

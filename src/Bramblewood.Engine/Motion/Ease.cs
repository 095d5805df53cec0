/*
 * Builds easing curves and finds them by name. Most Out and InOut curves are derived from an In
 * curve, which must be declared above them because static fields are initialised in textual order.
 * Named looks in a table that reflection fills from the public static fields, so a new public
 * curve can be named in markup without further registration.
 */
using System.Reflection;

namespace Bramblewood.Engine;

/// <summary>The standard eases, each running from 0 at time 0 to 1 at time 1.</summary>
public static class Ease
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    public static readonly Curve Linear = new(t => t);

    /// <summary>Keeps the old value, then jumps.</summary>
    public static readonly Curve Step = new(t => t < 1 ? 0 : 1);

    public static readonly Curve InSine = new(t => 1 - MathF.Cos(t * MathF.PI / 2));
    public static readonly Curve OutSine = Out(InSine);
    public static readonly Curve InOutSine = InOut(InSine);
    public static readonly Curve InQuad = new(t => t * t);
    public static readonly Curve OutQuad = Out(InQuad);
    public static readonly Curve InOutQuad = InOut(InQuad);
    public static readonly Curve InCubic = new(t => t * t * t);
    public static readonly Curve OutCubic = Out(InCubic);
    public static readonly Curve InOutCubic = InOut(InCubic);
    public static readonly Curve InQuart = new(t => t * t * t * t);
    public static readonly Curve OutQuart = Out(InQuart);
    public static readonly Curve InOutQuart = InOut(InQuart);
    /// <summary>
    /// Dips to about -0.1 near t = 0.42 before it rises; OutBack mirrors this and overshoots to
    /// about 1.1.
    /// </summary>
    public static readonly Curve InBack = new(t => t * t * ((BackOvershoot + 1) * t - BackOvershoot));
    public static readonly Curve OutBack = Out(InBack);
    public static readonly Curve InOutBack = InOut(InBack);
    /// <summary>
    /// The factor 1 - t makes the swing die out exactly at time 1.
    /// </summary>
    public static readonly Curve OutElastic = new(t =>
        1 - MathF.Pow(2, -8 * t) * (1 - t) * MathF.Cos(t * MathF.Tau / ElasticPeriod)
    );
    public static readonly Curve OutBounce = new(Bounce);

    /// <summary>
    /// Must stay below the curves: a field declared after it would still be null when read here.
    /// </summary>
    private static readonly Dictionary<string, Curve?> ByName = typeof(Ease)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .ToDictionary(field => field.Name, field => field.GetValue(null) as Curve, StringComparer.OrdinalIgnoreCase);

    /// <summary>The ease of a name, in any case; null when there is none.</summary>
    public static Curve? Named(string name) => ByName.GetValueOrDefault(name);

    /// <summary>
    /// Mirrors a curve in both time and value: OutQuad at 0.25 is 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    private static Curve Out(Curve easeIn) => new(t => 1 - easeIn.Evaluate(1 - t));

    private static Curve InOut(Curve easeIn) =>
        new(t => t < 0.5f ? easeIn.Evaluate(2 * t) / 2 : 1 - easeIn.Evaluate(2 - 2 * t) / 2);

    // One fall and three hops, each hop a quarter as high as the one before.
    private static float Bounce(float t)
    {
        // The pieces meet at height 1, where x is 1, 2 and 2.5, and the last ends there at 2.75,
        // which is t = 1.
        var x = 2.75f * t;
        var (apex, height) = x switch
        {
            < 1 => (0, 1),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - height + (x - apex) * (x - apex);
    }
}

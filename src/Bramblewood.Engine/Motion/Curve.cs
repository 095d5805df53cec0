using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Newtonsoft.Json;

namespace Bramblewood.Engine;

/// <summary>A value over time: one of the standard eases of <see cref="Ease"/>, or a smooth line through authored points.</summary>
[JsonConverter(typeof(CurveReader))]
public sealed record Curve(Func<float, float> Shape) : IParsable<Curve>
{
    public float Evaluate(float time) => Shape(time);

    /// <summary>A smooth line through points in rising order of time. It never overshoots them, and is level beyond its ends.</summary>
    public static Curve Through(params (float Time, float Value)[] points)
    {
        if (points.Length == 0 || points.Zip(points.Skip(1)).Any(pair => pair.First.Time >= pair.Second.Time))
            throw new FormatException("A curve needs points in rising order of time.");

        var slopes = points.Select((_, index) => SlopeAt(points, index)).ToArray();
        return new Curve(time => Interpolate(points, slopes, time));
    }

    /// <summary>Reads the name of an ease ("outBack"), a constant ("1") or time:value points ("0:0 0.3:1.1 1:1").</summary>
    public static Curve Parse(string text, IFormatProvider? provider = null) =>
        Ease.Named(text) ?? Through([.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ParsePoint)]);

    public static bool TryParse([NotNullWhen(true)] string? text, IFormatProvider? provider, [NotNullWhen(true)] out Curve? curve)
    {
        try
        {
            curve = Parse(text ?? "");
        }
        catch (FormatException)
        {
            curve = null;
        }
        return curve is not null;
    }

    private static (float, float) ParsePoint(string text) =>
        text.Split(':') switch
        {
            [var value] => (0, float.Parse(value, CultureInfo.InvariantCulture)),
            [var time, var value] => (
                float.Parse(time, CultureInfo.InvariantCulture),
                float.Parse(value, CultureInfo.InvariantCulture)
            ),
            _ => throw new FormatException($"'{text}' is no point of a curve."),
        };

    // The harmonic mean of the two chords, and level at a peak or trough, keeps each stretch within its two points.
    private static float SlopeAt((float Time, float Value)[] points, int index)
    {
        if (points.Length == 1)
            return 0;

        var (before, after) = (Chord(Math.Max(index - 1, 0)), Chord(Math.Min(index, points.Length - 2)));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;

        float Chord(int from) => (points[from + 1].Value - points[from].Value) / (points[from + 1].Time - points[from].Time);
    }

    private static float Interpolate((float Time, float Value)[] points, float[] slopes, float time)
    {
        if (time <= points[0].Time)
            return points[0].Value;
        if (time >= points[^1].Time)
            return points[^1].Value;

        var next = 1;
        while (points[next].Time < time)
            next++;
        var (from, to) = (points[next - 1], points[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var bend = span * t * (1 - t) * (slopes[next - 1] * (1 - t) - slopes[next] * t);
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + bend;
    }
}

/// <summary>Reads a curve from the text that <see cref="Curve.Parse"/> takes.</summary>
internal sealed class CurveReader : JsonConverter<Curve>
{
    public override bool CanWrite => false;

    public override Curve ReadJson(JsonReader reader, Type type, Curve? existing, bool hasExisting, JsonSerializer serializer) =>
        Curve.Parse(reader.Value as string ?? "");

    public override void WriteJson(JsonWriter writer, Curve? value, JsonSerializer serializer) =>
        throw new NotSupportedException();
}

using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace CorvaneGame;

/// <summary>Small operations that the whole game shares: parsing, lists, waits, files, the clock and countdown texts.</summary>
public static partial class Utils
{
    private const string WaitTag = "DoWaitFor";
    private const float VeryCloseSquared = 0.001f;

    public static int ParserInt(string? text, int defVal = 0) => int.TryParse(text, out var value) ? value : defVal;

    public static float ParserFloat(string? text, float defVal = 0) => float.TryParse(text, out var value) ? value : defVal;

    /// <summary>The parts between commas; null for an empty text.</summary>
    public static string[]? SplitStr(string? str) => string.IsNullOrEmpty(str) ? null : str.Split(',');

    /// <summary>The pairs of "a=1;b=2", in order. A part without exactly one "=" is skipped.</summary>
    public static List<KeyValuePair<string, string>> ParseUmengParam(string? paramStr) => ParsePairs(paramStr, ';');

    /// <inheritdoc cref="ParseUmengParam"/>
    public static List<KeyValuePair<string, string>> ParsePairs(string? text, char separator) =>
        [
            .. from part in (text ?? "").Split(separator)
            let sides = part.Split('=')
            where sides.Length == 2
            select KeyValuePair.Create(sides[0], sides[1]),
        ];

    /// <summary>The value with exactly this name.</summary>
    public static T ToEnum<T>(string? value, T defaultValue)
        where T : struct, Enum => value is not null && Enum.IsDefined(typeof(T), value) ? Enum.Parse<T>(value) : defaultValue;

    public static T ToEnum<T>(int value, T defaultValue)
        where T : struct, Enum => Enum.ToObject(typeof(T), value) is T found && Enum.IsDefined(found) ? found : defaultValue;

    /// <summary>Whether a text is wrapped in braces or brackets; what lies between is not looked at.</summary>
    public static bool IsJson([NotNullWhen(true)] string? fileStr) => fileStr is ['{', .., '}'] or ['[', .., ']'];

    public static string Md5Sum(string strToEncrypt) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(strToEncrypt)));

    /// <summary>The smallest multiple of <paramref name="factor"/> that is not below <paramref name="num"/>.</summary>
    public static int CeilNumber(double num, int factor) => factor * (int)Math.Ceiling(num / factor);

    public static bool IsVeryClose(Vector2 vec1, Vector2 vec2) => Vector2.DistanceSquared(vec1, vec2) < VeryCloseSquared;

    /// <summary>From 0 up to, but not including, <paramref name="max"/>.</summary>
    public static int GetRandomInt(int max) => Rng.Shared.Range(0, max);

    public static Vector2 onUnitCircle() => Vector2.UnitX.Rotated(RandomUtils.Random(0, 360));

    public static void Shuffle<T>(IList<T> list) => Rng.Shared.Shuffle(list);

    public static T[] RemoveAt<T>(T[] arr, int index) => [.. arr[..index], .. arr[(index + 1)..]];

    public static string JoinToString<T>(IEnumerable<T> l, string c) => string.Join(c, l);

    /// <summary>An independent copy of everything that saving the record would keep.</summary>
    public static T DeepCopy<T>(T obj)
        where T : class => Json.Read<T>(Json.Write(obj));

    /// <summary>True for null, and for a node or component that is gone.</summary>
    public static bool IsNull([NotNullWhen(false)] object? obj) => obj is null or IMortal { IsDestroyed: true };

    public static float GetScreenHeightSide() => Math.Max(Screen.Width, Screen.Height);

    public static float GetScreenWidthSide() => Math.Min(Screen.Width, Screen.Height);

    public static Routine WaitFor(float time, Action? cb) => Routines.Run(DoWaitFor(time, cb), WaitTag);

    public static IEnumerator<Wait> DoWaitFor(float time, Action? cb)
    {
        yield return Wait.Seconds(time);
        cb?.Invoke();
    }

    public static IEnumerator<Wait> DoWaitForOneFrame(Action? cb) => DoWaitForFrame(1, cb);

    public static IEnumerator<Wait> DoWaitForFrame(int count, Action? cb)
    {
        for (var frame = 0; frame < count; frame++)
            yield return Wait.NextFrame;
        cb?.Invoke();
    }

    public static void DebugLog(EventDefine.DebugType type, string info) => DebugLog($"[debug:{type}] {info}");

    /// <summary>A line of the log, until the board's scene switches these off.</summary>
    public static void DebugLog(string info)
    {
        if (UIControl.instance is not { IsDestroyed: false, noLog: true })
            Log.Info($"[CorvaneGame] {info}");
    }
}

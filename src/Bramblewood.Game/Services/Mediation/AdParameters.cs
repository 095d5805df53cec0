using System.Collections;

namespace CorvaneSDK;

/// <summary>The pairs of one online parameter, written "a=1;b=2". Keys may repeat, and each reader says which one counts.</summary>
public sealed class AdParameters(IReadOnlyList<(string Key, string Value)> pairs) : IEnumerable<(string Key, string Value)>
{
    /// <summary>The value of a switch that is on.</summary>
    public const string On = "1";

    public static AdParameters None { get; } = new([]);

    public IEnumerable<string> All(string key) => pairs.Where(pair => pair.Key == key).Select(pair => pair.Value);

    public string? First(string key) => All(key).FirstOrDefault();

    public string? Last(string key) => All(key).LastOrDefault();

    /// <summary>The last value of a key as a switch; null when the key is absent.</summary>
    public bool? LastSwitch(string key) => Last(key) is { } value ? value == On : null;

    /// <summary>The last value of a key as a number, <paramref name="fallback"/> when it is not one; null when the key is absent.</summary>
    public int? LastNumber(string key, int fallback = 0) =>
        Last(key) is { } value ? CorvaneUtils.ParserInt(value, fallback) : null;

    /// <summary>The first value of a key as a number, <paramref name="fallback"/> when it is not one; null when the key is absent.</summary>
    public int? FirstNumber(string key, int fallback = 0) =>
        First(key) is { } value ? CorvaneUtils.ParserInt(value, fallback) : null;

    public IEnumerator<(string Key, string Value)> GetEnumerator() => pairs.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

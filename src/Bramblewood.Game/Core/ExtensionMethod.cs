namespace CorvaneGame;

/// <summary>Conversions, random items and the clearing of a node.</summary>
public static partial class ExtensionMethod
{
    /// <summary>Takes every child away at once, though they are destroyed only at the end of the frame.</summary>
    public static void DestroyChildren(this Node t)
    {
        foreach (var child in t.Children.ToArray())
        {
            child.SetActive(false);
            child.SetParent(null);
            child.Destroy();
        }
    }

    public static int ToInt(this string value) => int.Parse(value);

    public static uint ToUint(this string value) => uint.Parse(value);

    public static float ToFloat(this string value) => float.Parse(value);

    public static bool ToBool(this string value) => bool.Parse(value);

    public static T RandomItem<T>(this IReadOnlyList<T> list) => Rng.Shared.Pick(list);
}

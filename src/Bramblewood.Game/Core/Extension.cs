namespace CorvaneGame;

/// <summary>Short operations on nodes, texts and lists.</summary>
public static partial class Extension
{
    private const int PaddedDigits = 9;

    /// <summary>The descendant that is known to be at a path.</summary>
    public static Node Child(this Node obj, string str) =>
        obj.IsAlive()
            ? obj.Find(str)
                ?? throw new FaultException($"查找Transform为空：父节点{obj.Name}子节点{str} ('{obj.Path}' has no such child)")
            : throw new FaultException($"查找Transform为空：子节点{str} (its parent is gone)");

    /// <inheritdoc cref="Child(Node, string)"/>
    public static Node Child(this Component obj, string str) => obj.Node.Child(str);

    /// <summary>The component that the descendant at a path is known to have.</summary>
    public static T Child<T>(this Node obj, string str)
        where T : class => obj.Child(str).Get<T>();

    /// <inheritdoc cref="Child{T}(Node, string)"/>
    public static T Child<T>(this Component obj, string str)
        where T : class => obj.Node.Child<T>(str);

    /// <summary>Runs a countdown's text from one number of seconds to another.</summary>
    public static Tween RollTimeText(this Text currentText, float mOldValue, float newValue, float duration) =>
        Roll(currentText, mOldValue, newValue, duration, seconds => Utils.GetTimeText(seconds));

    /// <summary>Runs a counter's text from one number to another.</summary>
    public static Tween RollText(this Text currentText, float mOldValue, float newValue, float duration, bool pad = false) =>
        Roll(currentText, mOldValue, newValue, duration, value => value.ToString().PadLeft(pad ? PaddedDigits : 0, '0'));

    /// <summary>Makes a node fill its parent, at its natural scale.</summary>
    public static void StretchRectTransform(this Node go)
    {
        go.Stretch();
        go.Scale = Vector2.One;
    }

    /// <summary>Moves a node to the origin of a new parent, unturned and unscaled.</summary>
    public static void PlaceUnder(this Node child, Node parent)
    {
        child.SetParent(parent);
        child.ResetPlacement();
    }

    public static void Shuffle<T>(this List<T> list) => Rng.Shared.Shuffle(list);

    /// <summary>The same entries in a new order.</summary>
    public static OrderedDictionary<TKey, TValue> Shuffle<TKey, TValue>(this OrderedDictionary<TKey, TValue> dictionary)
        where TKey : notnull
    {
        var entries = dictionary.ToList();
        entries.Shuffle();
        return new(entries);
    }

    private static Tween Roll(Text text, float from, float to, float seconds, Func<int, string> format) =>
        Tween.Value(from, to, seconds, value => text.Value = format((int)MathF.Floor(value))).For(text);
}

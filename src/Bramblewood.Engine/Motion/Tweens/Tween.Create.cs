namespace Bramblewood.Engine;

public abstract partial class Tween
{
    /// <summary>An empty sequence, to be filled in the frame it is made in.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Runs a number from one value to another. Tie it to what it changes with <see cref="TweenOptions.For"/>.</summary>
    public static Tween Value(float from, float to, float seconds, Action<float> set) =>
        Of(null, () => from, set, to, seconds, float.Lerp);

    /// <summary>Runs any property of <paramref name="target"/> from the value it has at the start to another.</summary>
    public static Tween Of<T>(IMortal? target, Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> lerp) =>
        Shaped(target, get, set, seconds, (from, share) => share == 1 ? to : lerp(from, to, share));

    /// <summary>Does something once after a delay; unlike a routine, it can be tied to a target and killed with it.</summary>
    public static Tween After(float seconds, Action action) => Sequence().AppendInterval(seconds).OnComplete(action);

    /// <summary>Runs a property along any function of its start value and the eased share of the time.</summary>
    internal static Tween Shaped<T>(IMortal? target, Func<T> get, Action<T> set, float seconds, Func<T, float, T> shape) =>
        new PropertyTween<T>(target, get, set, seconds, shape);

    private sealed class PropertyTween<T>(IMortal? target, Func<T> get, Action<T> set, float seconds, Func<T, float, T> shape)
        : Tween(target, seconds, Ease.OutQuad)
    {
        private T from = get();

        private protected override void Begin() => from = get();

        private protected override void Show(float share) => set(shape(from, share));
    }
}

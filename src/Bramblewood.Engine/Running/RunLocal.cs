using System.Runtime.CompilerServices;

namespace Bramblewood.Engine;

/// <summary>
/// Static state that belongs to a run: each run sees a value of its own, made on first use. A disposable value is disposed when
/// its run ends. Keep the <see cref="RunLocal{T}"/> itself in a static readonly field.
/// </summary>
public sealed class RunLocal<T>(Func<T> create)
{
    private readonly int slot = RunLocals.NewSlot();

    /// <summary>A value that starts each run at its type's default; give a reference type as nullable.</summary>
    public RunLocal()
        : this(static () => default!) { }

    public ref T Value
    {
        get
        {
            var locals = Runtime.Current.Locals;
            var box = (StrongBox<T>?)locals.Find(slot) ?? locals.Add(slot, new StrongBox<T>(create()));
            return ref box.Value!;
        }
    }
}

/// <summary>One run's values of every <see cref="RunLocal{T}"/>.</summary>
internal sealed class RunLocals : IDisposable
{
    private static int slotCount;

    private readonly Stack<IDisposable> disposables = new();
    private object?[] boxes = [];

    public static int NewSlot() => Interlocked.Increment(ref slotCount) - 1;

    public object? Find(int slot) => slot < boxes.Length ? boxes[slot] : null;

    public StrongBox<T> Add<T>(int slot, StrongBox<T> box)
    {
        if (slot >= boxes.Length)
            Array.Resize(ref boxes, 2 * slotCount);
        boxes[slot] = box;
        if (box.Value is IDisposable disposable)
            disposables.Push(disposable);
        return box;
    }

    public void Dispose()
    {
        while (disposables.TryPop(out var disposable))
            disposable.Dispose();
    }

    /// <inheritdoc cref="IAbandonable.Abandon"/>
    public void Abandon()
    {
        while (disposables.TryPop(out var disposable))
            AbandonOrDispose(disposable);
    }

    internal static void AbandonOrDispose(IDisposable disposable)
    {
        if (disposable is IAbandonable abandonable)
            abandonable.Abandon();
        else
            disposable.Dispose();
    }
}

using System.Diagnostics.CodeAnalysis;

namespace Bramblewood.Engine;

/// <summary>Something that can be destroyed while others still hold it: a node or a component.</summary>
public interface IMortal
{
    bool IsDestroyed { get; }
}

public static class Lifetime
{
    /// <summary>The one test for "is it still there": false for null and for whatever has been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IMortal? thing) => thing is { IsDestroyed: false };
}

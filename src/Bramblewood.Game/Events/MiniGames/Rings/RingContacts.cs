namespace CorvaneGame;

/// <summary>
/// Which parts of a layout's rings touch, told to the rings as contacts begin and end: all that touch at the start, then whatever a
/// turning ring's step changes. A step that would put the turning ring's clasp on a body is taken back before it is told.
/// </summary>
public sealed class RingContacts
{
    private readonly List<UIMiniGameRingsItem> rings;
    private readonly HashSet<(RingsMono, RingsMono)> touching = [];

    public RingContacts(IEnumerable<UIMiniGameRingsItem> layout)
    {
        rings = [.. layout];
        foreach (var ring in rings)
            ring.Join(this);
        foreach (var pair in Touching(rings))
            Enter(pair);
    }

    /// <summary>The pairs touching now, of which one part is on one of these rings; each pair once, in the rings' order.</summary>
    private IEnumerable<(RingsMono, RingsMono)> Touching(IReadOnlyCollection<UIMiniGameRingsItem> moved) =>
        from a in Enumerable.Range(0, rings.Count)
        from b in Enumerable.Range(a + 1, rings.Count - a - 1)
        where !rings[a].IsDeath && !rings[b].IsDeath && (moved.Contains(rings[a]) || moved.Contains(rings[b]))
        from own in rings[a].mono
        from other in rings[b].mono
        where own.Touches(other)
        select (own, other);

    public void Refresh(UIMiniGameRingsItem moved)
    {
        var now = Touching([moved]).ToHashSet();
        var before = touching.Where(pair => Involves(pair, moved)).ToList();
        var entered = now.Except(before).ToList();
        if (moved.IsDrag && entered.Any(pair => ClaspsABody(pair, moved)))
        {
            moved.RestOldPos();
            return;
        }

        foreach (var pair in before.Except(now))
            Exit(pair);
        foreach (var pair in entered)
            Enter(pair);
    }

    /// <summary>A fallen ring lets go of everything it touched before it moves away.</summary>
    public void Remove(UIMiniGameRingsItem fallen)
    {
        foreach (var pair in touching.Where(pair => Involves(pair, fallen)).ToList())
            Exit(pair);
    }

    private static bool Involves((RingsMono A, RingsMono B) pair, UIMiniGameRingsItem ring) =>
        pair.A.Ring == ring || pair.B.Ring == ring;

    private static bool ClaspsABody((RingsMono A, RingsMono B) pair, UIMiniGameRingsItem ring)
    {
        var (own, other) = pair.A.Ring == ring ? (pair.A, pair.B) : (pair.B, pair.A);
        return own.Kind == RingsMono.Lock && other.Kind == RingsMono.Body;
    }

    private void Enter((RingsMono A, RingsMono B) pair)
    {
        touching.Add(pair);
        pair.A.Ring.TriggerEnter(pair.B, pair.A);
        pair.B.Ring.TriggerEnter(pair.A, pair.B);
    }

    private void Exit((RingsMono A, RingsMono B) pair)
    {
        touching.Remove(pair);
        pair.A.Ring.TriggerExit(pair.B, pair.A);
        pair.B.Ring.TriggerExit(pair.A, pair.B);
    }
}

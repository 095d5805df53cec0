namespace Bramblewood;

/// <summary>What every firefly sprite has: a hit area that takes its taps and drags, whichever effect it was pooled as.</summary>
internal static class FireflyHit
{
    private const float Size = 150;

    public static void Ensure(Node firefly)
    {
        if (firefly.Find("Hit") is not null)
            return;
        var hit = new Node("Hit", firefly) { SizeDelta = new(Size) };
        hit.Add(new Image { Color = Color.Clear }).TakesInput = true;
    }
}

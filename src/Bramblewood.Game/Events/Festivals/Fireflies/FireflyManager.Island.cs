/*
 * Runs the waves of fireflies on an event island. A timer calls CreatetEventFirefly, which rolls
 * the size of the wave, gives each firefly a piece id and places it on a ring around a fixed
 * point. OnLandComplete is their callback: it turns a catch into a piece through CatchOnIsland,
 * sends a missed firefly back to the pool, counts the wave down and lets the last one arm the next
 * timer. The activityModel stored when a wave starts later supplies the effect names.
 */
namespace Bramblewood;

// The fireflies of an event island, which carry the island's own pieces.
public sealed partial class FireflyManager
{
    private const float IslandRingRadius = 2.5f;
    private const float IslandRingX = -27.48f;
    private const float IslandShrunkScale = 0.0035f;
    private const float LeastDistance = 0.00001f;

    /// <summary>The definition of the event island being played.</summary>
    public ActivityModel? activityModel { get; private set; }

    public void CreatetEventFirefly(int id = 0)
    {
        // Stored before the checks, so even a call that makes no wave replaces the definition,
        // with null if no event is current.
        activityModel = GameManager.Instance.GetCurrentActivityModel();
        if (
            activityModel is not { } island
            || !LandManager.Instance.gameUI.IsAlive()
            || GetFireflyObject(EventIsland) is not { } row
        )
            return;
        if (LandManager.Instance.GetCurrentLand() is not { } land)
            return;

        // The same roll sets the loop and the shared counter. OnLandComplete takes one off for
        // each firefly that ends, so the two must agree for the end of the wave to be noticed.
        var count = DataOf(EventIsland).curFireFlyCount = row.AmountProduction.Roll();
        for (var i = 0; i < count; i++)
        {
            var node = EffectPool.Instance.PlayLoopEffect(island.Magicspirit, parent: LandManager.Instance.gameUI);
            var firefly = node.GetOrAdd<UILandFireflySprite>();
            firefly.Init();
            (firefly.obid, firefly.uid, firefly.delaySpawn, firefly.onComplete) = (
                GetDropPiece(),
                EventIsland,
                row.DelaySpawn.Roll(),
                OnLandComplete
            );
            // A direction of (0, 1) puts the firefly at (-27.48, 2.5).
            var ring = Utils.onUnitCircle() * IslandRingRadius;
            node.Position = new(ring.X + IslandRingX, ring.Y);
            // The heading is a unit vector pointing from the camera to the firefly. One that sits
            // practically on the camera gets zero instead, because normalizing a vector of no
            // length yields NaN.
            var toward = node.Position - land.GameCamera.Node.Position;
            firefly.SetTagrt(toward.Length() < LeastDistance ? Vector2.Zero : Vector2.Normalize(toward));
        }
    }

    /// <summary>A piece of the island whose collection entry is open, or else its default.</summary>
    public string GetDropPiece()
    {
        var land = GameManager.Instance.currentLandName;
        if (!GameManager.Instance.IsExistActivityNotMain(land) || GameManager.Instance.GetActivityModel(land) is not { } island)
            return "";

        // The draw below includes both bounds, so three open pieces give an index from 0 to 2. An
        // empty list has to be handled first, as its upper bound would be -1.
        List<string> open = [.. island.MagicSpiriteDrop.Where(id => DataEventLand.Instance.GetCollectionById(id) is not null)];
        return open.Count == 0 ? island.MagicSpiritDropDefault : open[RandomUtils.Random(0, open.Count - 1)];
    }

    public void OnLandComplete(UILandFireflySprite go, bool flag)
    {
        var item = DataOf(go.uid);
        // Held in a local so that the end of the flight returns the firefly under this name even
        // if activityModel has changed by then.
        var pooledAs = activityModel?.Magicspirit ?? "";
        if (flag)
        {
            // Counted before WhenWaveEnds so that this catch already lengthens the wait: with a
            // TapDelay of 10 and a TapDelayLimit of 5, three catches give 30 seconds and seven
            // give 50.
            item.tapFireFlyCount++;
            AudioManager.PlaySound("SpiritFall");
            if (go.uid == EventIsland)
                CatchOnIsland(go, pooledAs);
        }
        else
            EffectPool.Instance.PushLoopEffect(pooledAs, go.Node);

        if (GetFireflyObject(go.uid) is { } row)
            WhenWaveEnds(item, row, ref timerIdEventLand, CreatetEventFirefly);
    }

    /// <summary>The piece is made and saved on the nearest free tile as the firefly is caught; the flight only brings it into sight.</summary>
    private void CatchOnIsland(UILandFireflySprite go, string pooledAs)
    {
        // With no land or no free tile the firefly goes straight back to the pool and no piece is
        // made, though the catch has been counted.
        if (LandManager.Instance.GetCurrentLand() is not { } land || land.GetTileDataWithMinDis(go.Node.Position) is not { } tile)
        {
            EffectPool.Instance.PushLoopEffect(pooledAs, go.Node);
            return;
        }

        // The tile stays locked while the piece is made and its fog lifted, and is unlocked
        // whether or not a piece came back.
        tile.IsLocked = true;
        var piece = land.CreatePieceById(go.obid, tile, null, CreatePieceSource.FireFly, null);
        piece?.FogUnLock(actualUnlock: true, isFly: false);
        tile.IsLocked = false;
        // The piece already stands on its tile, so it is shrunk to nothing until the firefly lands
        // and the callback grows it to full size.
        if (piece is not null)
            piece.Node.Scale = Vector2.Zero;

        var at = land.Int3ToPos(tile);
        go.Node.ScaleTo(IslandShrunkScale, ShrinkSeconds);
        go.Node.MoveTo(at, FlightSeconds)
            .OnComplete(() =>
            {
                // The piece may have gone during the flight, so it is checked again; the firefly
                // is returned either way.
                if (piece.IsAlive())
                    piece.Node.ScaleTo(1, ShrinkSeconds).Eased(Ease.OutBack);
                EffectPool.Instance.PushLoopEffect(pooledAs, go.Node);
                if (activityModel is { MagicspiritExplode.Length: > 0 } island)
                    EffectPool.Instance.PlayEffect(
                        island.MagicspiritExplode,
                        at,
                        LandManager.Instance.gameUI,
                        duration: ExplodeSeconds
                    );
            });
    }
}

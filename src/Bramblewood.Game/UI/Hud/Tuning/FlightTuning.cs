namespace Bramblewood;

/// <summary>Values that a designer tunes in content/tuning, loaded by the file's name: <c>Assets.Load&lt;T&gt;("AnimationData")</c>.</summary>
public abstract class TuningAsset<T> : IAsset<T>
    where T : TuningAsset<T>
{
    public static AssetKind Kind => AssetKind.Data;

    public static T Load(AssetFile file) => Json.Read<T>(file.ReadText(), strict: true);
}

/// <summary>"AnimationData": how currency icons burst out and fly to their counters, and how a piece jumps.</summary>
public sealed class AnimationScriptableObject : TuningAsset<AnimationScriptableObject>
{
    public Curve JumpToTargetAniCurve { get; init; } = Ease.Linear;

    /// <summary>The ease of the spread.</summary>
    public Curve CollectResourceAniCurve_1 { get; init; } = Ease.Linear;

    /// <summary>The ease of the path to the counter.</summary>
    public Curve CollectResourceAniCurve_2 { get; init; } = Ease.Linear;
    public Curve MpBoostCurve { get; init; } = Ease.Linear;

    // Where each icon of a flight spreads to, by its index.
    public Vector2[] manaOffsetVec3 { get; init; } = [];
    public Vector2[] energeOffsetVec3 { get; init; } = [];
    public Vector2[] coinOffsetVec3 { get; init; } = [];
    public Vector2[] ExpOffsetVec3 { get; init; } = [];
    public Vector2[] DiamonOffsetVec3 { get; init; } = [];
    public Vector2[] BoostMpOffsetVec3 { get; init; } = [];

    // An icon starts and lands at its least scale, and is at its greatest on the way.
    public float ManeMinScale { get; init; }
    public float ManaMaxScale { get; init; }
    public float CoinMinScale { get; init; }
    public float CoinMaxScale { get; init; }
    public float ExpMinScale { get; init; }
    public float ExpMaxScale { get; init; }
    public float DiamonMinScale { get; init; }
    public float DiamonMaxScale { get; init; }
    public float EnergeMinScale { get; init; }
    public float EnergeMaxScale { get; init; }
    public float BoostMpMinScale { get; init; }
    public float BoostMpMaxScale { get; init; }

    /// <summary>Seconds of growing.</summary>
    public float scalePoint1Time { get; init; }

    /// <summary>Seconds of shrinking.</summary>
    public float scalePoint2Time { get; init; }

    /// <summary>Seconds of the spread.</summary>
    public float flyPoint_1_Time { get; init; }

    /// <summary>Seconds of the path.</summary>
    public float flyPoint_2_Time { get; init; }

    /// <summary>Pulls the spread of a flight that starts on a panel towards the middle of the screen.</summary>
    public float UIAnitionRate { get; init; } = 0.82f;
}

/// <summary>"MaterialData" and "CoinsData": how a piece's picture flies to the HUD.</summary>
public sealed class MaterialScriptableObject : TuningAsset<MaterialScriptableObject>
{
    public Curve animCurve { get; init; } = Ease.Linear;
    public float StartScale { get; init; }
    public float MaxScale { get; init; }
    public float MinScale { get; init; }

    /// <summary>The share of the flight spent growing.</summary>
    public float MaxScaleTimer { get; init; }

    /// <summary>Seconds of flight.</summary>
    public float Timer { get; init; }

    /// <summary>How far the picture first backs away from its target.</summary>
    public float Rebound { get; init; }
}

/// <summary>"LandData": how a piece of an event island jumps to its tile.</summary>
public sealed class SpawnManagerScriptableObject : TuningAsset<SpawnManagerScriptableObject>
{
    public Curve animCurve { get; init; } = Ease.Linear;
    public int MaxOffset { get; init; }
    public int MinOffset { get; init; }
    public int XOffset { get; init; }
    public int YOffset { get; init; }
    public float Timer { get; init; }
    public float Rebound { get; init; }
}

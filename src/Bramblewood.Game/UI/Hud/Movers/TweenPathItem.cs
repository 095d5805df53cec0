namespace Bramblewood;

/// <summary>A curved path laid out in a template, whose two ends each flight gives.</summary>
public sealed class TweenPathItem : Component
{
    private static readonly RunLocal<TweenPathItem?> latest = new();

    public float tweenTimer = 1;
    public Curve curve = Ease.InOutSine;
    public Vector2[] paths = [Vector2.Zero, Vector2.Zero];

    /// <summary>The one that started last.</summary>
    public static TweenPathItem? Instance => latest.Value;

    public void SetMove(Node trans, Vector2 startPos, Vector2 endPos, Callback? complete)
    {
        (paths[0], paths[^1]) = (startPos, endPos);
        trans.MoveAlong(paths, tweenTimer, PathShape.CatmullRom).Eased(curve).OnComplete(() => complete?.Invoke());
    }

    protected override void OnFirstFrame() => latest.Value = this;
}

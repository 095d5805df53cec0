namespace CorvaneGame;

/// <summary>How the screen compares with the design area, which the root canvas always shows whole.</summary>
public sealed class ScreenRatio : Component
{
    public static ScreenRatio instance => LayerManager.Instance.GetMainCanvasTransform().Get<ScreenRatio>();

    /// <summary>Screen pixels to a design unit.</summary>
    public static float windowRate => Math.Min(instance.rateW, instance.rateH);

    public float rateW => Screen.Size.X / LayerManager.designWidth;

    public float rateH => Screen.Size.Y / LayerManager.designHeight;
}

/// <summary>Scales a background picture so that it covers its whole canvas, cropping the other direction.</summary>
public sealed class AutoBackgroupAdapt : Component
{
    protected override void OnLateUpdate()
    {
        var rate = Node.Root.Size / Node.Size;
        Node.Scale = new Vector2(Math.Max(rate.X, rate.Y));
    }
}

namespace Bramblewood.Engine;

public enum CanvasMode
{
    /// <summary>Lies in the world, drawn by the cameras that see its node's layer.</summary>
    World,

    /// <summary>Fills the view of its <see cref="Canvas.Camera"/>.</summary>
    Screen,

    /// <summary>Fills the screen in front of everything else, through a camera of its own.</summary>
    Overlay,
}

/// <summary>The root of a set of widgets. On the screen it sizes and scales its node so that they are laid out in reference units.</summary>
public sealed class Canvas : Component
{
    private const int OverlayDepth = 100;

    private Camera? overlayCamera;

    public CanvasMode Mode
    {
        get;
        set => Set(ref field, value);
    }

    public Camera? Camera
    {
        get => overlayCamera ?? field;
        set => Set(ref field, value);
    }

    public Vector2 ReferenceSize
    {
        get;
        set => Set(ref field, value);
    } = new(1920, 1080);

    /// <summary>0 matches the reference width to the screen and 1 the height. Unset, the whole reference area always fits.</summary>
    public float? Match
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Screen pixels to a reference unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var ratio = Screen.Size / ReferenceSize;
            return Match is { } match ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match) : Math.Min(ratio.X, ratio.Y);
        }
    }

    protected override void OnEnable() => Fit();

    protected override void OnLateUpdate() => Fit();

    protected override void OnDestroy()
    {
        if (overlayCamera.IsAlive())
            overlayCamera.Node.DestroyNow();
    }

    private void Set<T>(ref T setting, T value)
    {
        setting = value;
        if (IsRunning)
            Fit();
    }

    private void Fit()
    {
        if (Mode == CanvasMode.Overlay)
            overlayCamera ??= new Node("OverlayCamera") { SurvivesSceneLoads = true }.Add(
                new Camera { Depth = OverlayDepth, CullingMask = 0 }
            );
        if (Mode == CanvasMode.World || !Camera.IsAlive())
            return;

        Node.Size = Screen.Size / ScaleFactor;
        Node.Scale = new Vector2(Camera.UnitsPerPixel * ScaleFactor);
        Node.Position = Camera.Node.Position;
    }
}

namespace CorvaneGame;

/// <summary>Zooms a camera by pinch or wheel. It can be pushed a little past its limits, and springs back.</summary>
public abstract class ElasticZoom : Component
{
    public float ClampMin { get; init; }
    public float ClampMax { get; set; }
    public float ClampMinDistance { get; set; }
    public float ClampMaxDistance { get; init; }

    /// <summary>Units of zoom for a pixel of pinch, within the limits.</summary>
    public float orthoZoomSpeed { get; set; }

    /// <summary>The same beyond the limits.</summary>
    public float orthoZoomSpeed1 { get; set; }

    /// <summary>Units of zoom a second while it springs back.</summary>
    public float orthoZoomSpeed2 { get; set; }

    protected Camera camera => field ??= Node.Get<Camera>();

    protected virtual bool IsBlocked => UIManager.Instance.GetUICount() > 0;

    protected virtual void ZoomAbout(Vector2 screenPoint, float size) => camera.Size = size;

    protected abstract void Remember();

    protected override void OnUpdate()
    {
        if (IsBlocked)
            return;

        var currentZoom = camera.Size;
        var resting = Math.Clamp(currentZoom, ClampMin, ClampMax);
        if (Input.Pinch is { } pinch)
        {
            var speed = currentZoom == resting ? orthoZoomSpeed : orthoZoomSpeed1;
            ZoomAbout(
                pinch.Center,
                Math.Clamp(currentZoom + pinch.Closing * speed, ClampMin - ClampMinDistance, ClampMax + ClampMaxDistance)
            );
            Remember();
        }
        else if (currentZoom != resting && Input.Fingers.Count < 2)
        {
            var step = orthoZoomSpeed2 * Time.Delta;
            camera.Size = Math.Clamp(resting, currentZoom - step, currentZoom + step);
            Remember();
        }
    }
}

/// <summary>The home island's zoom, which keeps the point between the fingers where it is.</summary>
public sealed class PinchZoom : ElasticZoom
{
    public PinchZoom()
    {
        (ClampMin, ClampMax, ClampMinDistance, ClampMaxDistance) = (DataUser.MinCameraSize, DataUser.MaxCameraSize, 80, 150);
        (orthoZoomSpeed, orthoZoomSpeed1, orthoZoomSpeed2) = (0.5f, 0.1f, 600);
    }

    protected override bool IsBlocked =>
        base.IsBlocked || UIControl.Board.currentPiece is not null || GuideManager.Instance.isUnLockCamerMove();

    protected override void ZoomAbout(Vector2 screenPoint, float size)
    {
        camera.PanTo(camera.PositionForZoom(size, screenPoint));
        camera.Size = size;
    }

    protected override void Remember()
    {
        var user = DataUser.Instance;

        // Noting the first zoom also sets a size, so it has to come before the real one.
        if (!user.GetScaledScene())
            user.SetScaledScene();
        camera.SaveAsHomeView();
    }
}

/// <summary>An event island's zoom, about the middle of the view.</summary>
public sealed class LandPinchZoom : ElasticZoom
{
    public LandPinchZoom()
    {
        (ClampMin, ClampMax, ClampMinDistance, ClampMaxDistance) = (
            DataUser.MinLandCameraSize,
            DataUser.MaxLandCameraSize,
            0.8f,
            1.5f
        );
        (orthoZoomSpeed, orthoZoomSpeed1, orthoZoomSpeed2) = (0.01f, 0.008f, 6);
    }

    protected override void Remember() => camera.SaveAsEventIslandView();
}

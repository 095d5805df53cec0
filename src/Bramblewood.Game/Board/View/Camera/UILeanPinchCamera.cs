namespace CorvaneGame;

/// <summary>A plain pinch zoom for the camera on its node, without overshoot, for a scene that wants to hear of the player's zooming.</summary>
public sealed class UILeanPinchCamera : Component
{
    private Vector2 remainingTranslation;

    /// <summary>Raised in every frame with a pinch.</summary>
    public event Action? OnBeginFinger;

    /// <summary>Raised in every frame without one.</summary>
    public event Action? OnEndFinger;

    /// <summary>The size that the camera is heading for.</summary>
    public float Zoom { get; set; } = 400;

    /// <summary>How quickly the camera catches up with the pinch, per second; below zero it is instant.</summary>
    public float Dampening { get; set; } = -1;
    public bool Clamp { get; set; }
    public float ClampMin { get; set; } = 10;
    public float ClampMax { get; set; } = 60;

    /// <summary>Zooms about the pinch, not about the middle of the screen.</summary>
    public bool Relative { get; set; }

    private Camera Camera => field ??= Node.Get<Camera>();

    public float TryClamp(float z) => Clamp ? Math.Clamp(z, ClampMin, ClampMax) : z;

    public void MultiplyZoom(float scale) => Zoom = TryClamp(Zoom * scale);

    public void ContinuouslyZoom(float direction) =>
        Zoom = float.Lerp(Zoom, direction > 0 ? ClampMax : ClampMin, Gesture.DampenFactor(Math.Abs(direction), Time.Delta));

    public void SetZoom(float zoom)
    {
        Camera.Size = zoom;
        if (GameManager.Instance.IsOnMainLand)
            Camera.SaveAsHomeView();
        else
            Camera.SaveAsEventIslandView();
    }

    protected override void OnLateUpdate()
    {
        if (Input.Pinch is not { Ratio: not 1 } pinch)
        {
            OnEndFinger?.Invoke();
            return;
        }

        OnBeginFinger?.Invoke();
        var currentZoom = TryClamp(Zoom);
        MultiplyZoom(pinch.Ratio);
        if (Relative)
            remainingTranslation += Camera.PositionForZoom(Zoom, pinch.Center) - Node.Position;

        var factor = Gesture.DampenFactor(Dampening, Time.Delta);
        Node.Position += remainingTranslation * factor;
        remainingTranslation *= 1 - factor;
        SetZoom(float.Lerp(currentZoom, Zoom, factor));
    }
}

/*
 * Moves one clickable firefly across an event island and reports its end through onComplete, as
 * caught or not. Init resets the flight and SetTagrt sets its course; OnUpdate then waits out
 * delaySpawn and drifts until an edge is passed. A click can catch it, while a drag holds the
 * drift.
 */
namespace Bramblewood;

/// <summary>A firefly over an event island, drifting from where it set off toward the island's camera and past it.</summary>
public sealed class UILandFireflySprite : Component, IPointerClickHandler, IDragHandler
{
    private const float Speed = 0.3f;
    private const float Scale = 0.0075f;
    private const int TipNoRoom = 7;
    private const int SortingOrder = 300;

    public Vector2 targetPos { get; set; } = new(33.7f, -43.4f);

    public Vector2 speed { get; set; } = new(Speed, -Speed);

    public bool isMove { get; set; } = true;

    public float delaySpawn { get; set; }

    public Action<UILandFireflySprite, bool>? onComplete { get; set; }

    /// <summary>The island piece it carries.</summary>
    public string obid { get; set; } = "";

    public string uid { get; set; } = "";

    private bool isDragging;

    public void Init()
    {
        (isMove, delaySpawn, isDragging) = (true, 0, false);
        Node.Sorting = new(SortingLayer.UI1, SortingOrder);
        Node.Scale = new(Scale);
        FireflyHit.Ensure(Node);
    }

    /// <summary>Drifts against the direction it is given, to the far edge of the island's view.</summary>
    public void SetTagrt(Vector2 direction)
    {
        // A direction of (-1, 1) gives a speed of (0.3, -0.3), right and down, which is the course
        // OnUpdate's edge test expects.
        speed = -Speed * direction;
        var edge = GameManager.Instance.GetCurrentActivityModel()?.CameraEdge ?? new(0, 0, 0, 0);
        targetPos = new(edge.MAXX + 14, edge.MINY - 10);
    }

    protected override void OnUpdate()
    {
        // Tested before the delay, so a firefly still waiting to set off ends here too.
        if (GameManager.Instance.IsOnMainLand)
        {
            End(caught: false);
            return;
        }
        if (delaySpawn > 0)
        {
            delaySpawn -= Time.Delta;
            return;
        }
        // An open UI pauses the drift without ending it.
        if (!isMove || UIManager.Instance.GetUICount() != 0)
            return;

        Node.LocalPosition += speed * Time.Delta;
        if (Node.LocalPosition.X >= targetPos.X || Node.LocalPosition.Y <= targetPos.Y)
            End(caught: false);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (isDragging || uid != FireflyManager.EventIsland)
            return;
        // On a full land the firefly stays uncaught and can be clicked again.
        if (LandManager.Instance.IsLandFull())
            GameManager.Instance.ShowTip(TipNoRoom);
        else
            End(caught: true);
    }

    public void OnBeginDrag(PointerEvent pointer) => (isDragging, isMove) = (true, false);

    public void OnDrag(PointerEvent pointer) => Node.Position = pointer.WorldPosition;

    public void OnEndDrag(PointerEvent pointer) => (isDragging, isMove) = (false, true);

    private void End(bool caught)
    {
        if (onComplete is not { } complete)
            return;
        // Cleared before the call, so neither a handler that leads back here nor a later frame
        // reports the same end twice.
        onComplete = null;
        complete(this, caught);
    }
}

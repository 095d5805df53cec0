namespace Bramblewood.Event;

/// <summary>Sits on a piece while it is dragged on an event island, drawn over everything else.</summary>
public sealed class LeanDragPiece : PieceDrag
{
    private static readonly Sorting OverAll = new(SortingLayer.UI1, 3000);

    private Node? objectsParent;

    protected override IPieceDragBoard Board =>
        LandManager.Instance.currentLand ?? throw new InvalidOperationException("No event island stands.");

    protected override float ScrollSpeed => 7.1f;
    protected override float LiftAtClosest => 0.6f;
    protected override float LiftPerZoom => 0.2f;
    protected override float ClosestCameraSize => DataUser.MinLandCameraSize;

    protected override void OnAwake()
    {
        Node.Get<Piece>().ShowEffects();
        objectsParent = Node.Parent;
        Node.Sorting = OverAll;
    }

    protected override void OnDestroy()
    {
        if (Node.Find<Piece>() is not { } piece)
            return;

        if (objectsParent.IsAlive() && Node.Parent != objectsParent)
            Node.SetParent(objectsParent);
        piece.HideEffects();
    }

    protected override void ScreenEdgeMoveCamera(Vector2 delta)
    {
        var camera = Board.gameCamera.Node;
        camera.Position = LandBase.ClampToBounds(camera.Position + delta);
    }
}

/// <summary>Pans the island's camera after one finger, a little behind it, and keeps it within the island's bounds.</summary>
public sealed class LeanDragCamera : Component
{
    private const float Dampening = 12;
    private const float Sensitivity = 1;

    private readonly FingerFilter Use = new();

    /// <summary>How far the camera still has to go to catch up with the finger.</summary>
    private Vector2 remainingDelta;

    /// <summary>
    /// Despite its name, true when the camera may pan: one finger is down and holds nothing it may drag, and no landmark is being
    /// shown under the mask, whose bubble, the one way on, a pan would take out of sight.
    /// </summary>
    public static bool camerStopToMove() =>
        Input.Fingers.Count == 1
        && LandManager.Instance.currentLand is { } land
        && land.IsCanMove()
        && !UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UILandMaskLogic);

    protected override void OnLateUpdate()
    {
        var worldDelta = camerStopToMove()
            ? Node.Get<Camera>().ScreenToWorldDelta(Gesture.ScreenDelta(Use.Fingers))
            : Vector2.Zero;
        var from = Node.Position;
        var candidate = from - worldDelta * Sensitivity;
        if (!LandBase.IsWithinBounds(candidate))
        {
            Node.Position = LandBase.ClampToBounds(candidate);
            remainingDelta = Vector2.Zero;
            return;
        }

        remainingDelta += candidate - from;
        var step = remainingDelta * Math.Clamp(Gesture.DampenFactor(Dampening, Time.Delta), 0, 1);
        Node.Position = from + step;
        remainingDelta -= step;
    }
}

namespace Bramblewood.Dev;

// Moving the view as a player does: dragging the ground, turning the wheel, and holding a piece at the screen's edge.
public sealed partial class Playthrough
{
    /// <summary>Time for the view to catch up with a drag of the ground, or with a turn of the wheel.</summary>
    private const float GlideSeconds = 0.3f;

    /// <summary>A wheel notch changes the camera's size by about this much.</summary>
    private const float SizePerNotch = 50;

    private const int MostPans = 8;
    private const float MostEdgeSeconds = 20;

    /// <summary>How far a drag of the ground may go from the screen's border, in pixels.</summary>
    private const float Margin = 40;

    private static readonly Vector2[] GroundAims =
    [
        new(0.5f, 0.5f),
        new(0.4f, 0.5f),
        new(0.6f, 0.5f),
        new(0.5f, 0.4f),
        new(0.5f, 0.6f),
        new(0.3f, 0.4f),
        new(0.7f, 0.6f),
        new(0.3f, 0.6f),
        new(0.7f, 0.4f),
        new(0.2f, 0.5f),
        new(0.8f, 0.5f),
    ];

    /// <summary>Where a piece in hand can be held without the view scrolling under it.</summary>
    public static Rect Calm
    {
        get
        {
            var rate = ScreenRatio.windowRate;
            var (lowerLeft, upperRight) = (new Vector2(250, 170) * rate, new Vector2(250, 270) * rate);
            return new Rect(lowerLeft, Screen.Size - upperRight).Grown(-Margin);
        }
    }

    /// <summary>The middle of the screen, where a player looks at what they tap and at the bubble it opens.</summary>
    public static Rect Focus => Rect.Around(Calm.Center, Calm.Size * new Vector2(0.6f, 0.7f));

    /// <summary>The camera of the island that stands: an event island's while the player is there, else home's.</summary>
    private Camera View => IsOnIsland ? Island.GameCamera : Board.gameCamera;

    public Vector2 ScreenOf(Vector2 worldPoint) => View.WorldToScreen(worldPoint);

    /// <summary>Drags the ground until a point of the board lies within a part of the screen, or the board ends.</summary>
    public Playthrough BringIntoView(Vector2 worldPoint, Rect within)
    {
        for (var pan = 0; pan < MostPans && !within.Contains(ScreenOf(worldPoint)); pan++)
        {
            var before = View.Node.Position;
            if (!DragGround(within.Center - ScreenOf(worldPoint)) || Vector2.Distance(before, View.Node.Position) < 1)
                break;
        }
        return this;
    }

    /// <inheritdoc cref="BringIntoView(Vector2, Rect)"/>
    public Playthrough BringIntoView(Cell cell) => BringIntoView(GrassAt(cell).Node.Position, Focus);

    /// <summary>Turns the wheel over the middle of the screen until the camera shows at least as much as the size asked for.</summary>
    public Playthrough ZoomTo(float size)
    {
        size = Math.Clamp(size, DataUser.MinCameraSize, DataUser.MaxCameraSize);
        var notches = MathF.Floor((View.Size - size) / SizePerNotch);
        return notches == 0 ? this : Wheel(notches, Calm.Center).Wait(GlideSeconds);
    }

    /// <summary>Takes the piece of one cell to another by pointer alone: the view pans to it, and scrolls while it is carried.</summary>
    public Playthrough Carry(Cell from, Cell to) =>
        BringIntoView(GrassAt(from).Node.Position, Calm).PickUp(PointOn(from)).CarryAcross(to).Release();

    /// <summary>Drags bare ground by so many pixels, as a player pans; the view follows in full.</summary>
    public Playthrough PanBy(Vector2 shift) =>
        DragGround(shift) ? this : throw new InvalidOperationException($"No bare ground in sight to pan by {shift}.");

    /// <summary>Pans a cell into view and taps it.</summary>
    public Playthrough TapInView(Cell cell) => BringIntoView(cell).Tap(PointOn(cell));

    /// <summary>Carries the piece in hand to a cell, holding it at the screen's edge while the view scrolls to the cell.</summary>
    public Playthrough CarryAcross(Cell cell)
    {
        var target = GrassAt(cell).Node.Position;
        for (var held = 0f; !Calm.Contains(ScreenOf(target)) && held < MostEdgeSeconds; held += FrameSeconds)
        {
            var middle = Screen.Size / 2;
            var heading = Vector2.Normalize(ScreenOf(target) - middle);
            var edge = Vector2.Clamp(middle + heading * Screen.Size.Length(), new(Margin), Screen.Size - new Vector2(Margin));
            if (Vector2.Distance(Pointer, edge) > 1)
                MoveTo(edge);
            else
                Step();
        }
        return CarryInViewTo(cell);
    }

    /// <summary>Presses on bare ground, or on a piece that stays put, and pulls the view along.</summary>
    /// <returns>False when no such ground is in sight.</returns>
    private bool DragGround(Vector2 shift)
    {
        var room = Screen.Size - new Vector2(2 * Margin);
        shift = Vector2.Clamp(shift, -room * 0.8f, room * 0.8f);
        var middle = Screen.Size / 2 - shift / 2;
        var grips = GroundAims
            .Select(aim => middle + (aim - new Vector2(0.5f)) * room * 0.6f)
            .Where(point => IsOnScreen(point) && IsOnScreen(point + shift) && IsBareGround(point));
        if (grips.Cast<Vector2?>().FirstOrDefault() is not { } grip)
            return false;

        Press(grip).MoveTo(grip + shift).Release().Wait(GlideSeconds);
        return true;
    }

    private static bool IsOnScreen(Vector2 point) => Sight.ScreenRect.Grown(-Margin).Contains(point);

    private bool IsBareGround(Vector2 point) =>
        !Input.IsOverUI(point)
        && (
            IsOnIsland
                ? Island.GetTileDataByTouch(View.ScreenToWorld(point)) is not { Piece.data.isDragable: true }
                : Board.GetGrassByPoint(View.ScreenToWorld(point), isCharacter: true) is not { AttachPiece.data.isDragable: true }
        );
}

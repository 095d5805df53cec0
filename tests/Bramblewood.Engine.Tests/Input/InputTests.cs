/*
 * Checks how raw presses, wheel turns and keys become events on nodes, fingers, pinches and key
 * states. A test queues input through Input.Feed, and nothing comes of it until Step runs a frame.
 * Small handler components write what reaches them into the shared list heard, so that one
 * comparison covers both which events came and their order. The hit tests and collider queries ask
 * about a point directly, without stepping.
 */
namespace Bramblewood.Engine.Tests;

public class InputTests : StageTest
{
    private readonly List<string> heard = [];

    /// <summary>
    /// The press lands on the small green child, which has no handler, so the events go up to its
    /// parent. At 40 the pointer has left the child but is still over the button, which makes it a
    /// click. At 80 it is off the button: the up still arrives, the click does not.
    /// </summary>
    [Fact]
    public void A_click_goes_to_the_nearest_handler_and_only_if_it_ends_where_it_began()
    {
        var button = Box(Color.Red).Node;
        button.Add(new Clickable(heard));
        Box(Color.Green, button, size: 20);

        Stroke(At(0, 0), At(40, 0));
        Assert.Equal(["down", "up", "click"], heard);

        heard.Clear();
        Stroke(At(0, 0), At(80, 0));
        Assert.Equal(["down", "up"], heard);
    }

    /// <summary>
    /// The button gets its up before the list gets begin, so it is never left pressed while the
    /// list moves, and no click follows. The list is scaled by 2, so 30 units on the screen are 15
    /// in its own space.
    /// </summary>
    [Fact]
    public void Dragging_a_list_by_one_of_its_buttons_does_not_click_it()
    {
        var list = new Node { Scale = new(2) }.Add(new Draggable(heard));
        Box(Color.Red, list.Node).Node.Add(new Clickable(heard));

        Stroke(At(0, 0), At(0, 30));

        Assert.Equal(["down", "up", "begin", "drag 15", "end"], heard);
    }

    /// <summary>
    /// The box is hit although its colour is fully clear: what counts here is the state of the
    /// group above it, not what can be seen.
    /// </summary>
    [Fact]
    public void Pointers_pass_through_what_is_switched_off_or_scaled_to_nothing()
    {
        var group = new Node { TakesInput = false };
        var box = Box(Color.Clear, group);
        Assert.Null(Input.HitTest(At(0, 0)));

        group.TakesInput = true;
        Assert.Same(box, Input.HitTest(At(0, 0))?.Graphic);

        group.Scale = Vector2.Zero;
        Assert.Null(Input.HitTest(At(0, 0)));
    }

    /// <summary>
    /// Press and release are queued before any frame runs, yet they are played out over three: the
    /// finger appears at its starting point, then moves by 50, then is gone. If they were merged
    /// into one frame, code that polls Input.Fingers would miss the flick.
    /// </summary>
    [Fact]
    public void A_flick_fed_all_at_once_is_seen_going_down_moving_and_coming_up()
    {
        Input.FingerUp += finger => heard.Add($"up, over UI: {finger.StartedOverUI}, tap: {finger.IsTap}");
        Input.Feed.Press(At(0, 0));
        Input.Feed.Release(At(50, 0));

        Step();
        Assert.Equal(At(0, 0), Assert.Single(Input.Fingers).ScreenPosition);
        Step();
        Assert.Equal(new Vector2(50, 0), Assert.Single(Input.Fingers).ScreenDelta);
        Step();
        Assert.Empty(Input.Fingers);
        Assert.Equal(["up, over UI: False, tap: False"], heard);
    }

    /// <summary>
    /// Over the box the list takes the scroll and no pinch arises. At 80, outside the box, the same
    /// turn of 2 adds up to a closing of -200, negative because the fingers would be spreading, and
    /// the pinch is gone once it has run out.
    /// </summary>
    [Fact]
    public void The_wheel_is_a_pinch_unless_a_list_takes_it()
    {
        Box(Color.Red).Node.Add(new Draggable(heard));

        Assert.Equal(0, ClosingAfterWheel(At(0, 0)));
        Assert.Equal(["scroll 2"], heard);
        Assert.Equal(-200, ClosingAfterWheel(At(80, 0)), tolerance: 0.01);
        Assert.Null(Input.Pinch);
    }

    /// <summary>
    /// While the field has focus, the key goes to its OnKey and WasPressed stays false. Destroying
    /// the field is enough to free the keyboard; TextFocus is not cleared by hand.
    /// </summary>
    [Fact]
    public void Escape_reaches_the_game_for_one_frame_unless_someone_is_typing()
    {
        var field = new Node().Add(new Field(heard));
        Input.TextFocus = field;
        Input.Feed.PressKey(Key.Escape);
        Step();
        Assert.Equal(["Escape"], heard);
        Assert.False(Input.WasPressed(Key.Escape));

        field.Node.DestroyNow();
        Input.Feed.PressKey(Key.Escape);
        Step();
        Assert.True(Input.WasPressed(Key.Escape));
        Step();
        Assert.False(Input.WasPressed(Key.Escape));
    }

    /// <summary>
    /// Turned by 45 degrees and then halved in height by its parent, the square cell is a diamond
    /// reaching about 70.7 sideways and 35.4 up. So (65, 0) is inside, while (18, 30) is outside,
    /// as 18/70.7 + 30/35.4 is about 1.1. The triangle is only 13.3 wide to either side at that
    /// height, so it misses too. At (0, 10) both are hit, and the figure comes first.
    /// </summary>
    [Fact]
    public void Point_queries_respect_shape_layer_and_draw_order()
    {
        var turned = new Node("Cells", new Node { Scale = new(1, 0.5f) }) { Rotation = 45 };
        var cell = new Node("Cell", turned) { Size = new(100) }.Add<BoxCollider>();
        var figure = new Node { Layer = Layers.Piece }.Add(
            new PolygonCollider { Points = [new(-20, 0), new(20, 0), new(0, 90)] }
        );

        Assert.Equal([figure, cell], Collider.AllAt(new Vector2(0, 10)));
        Assert.Same(cell, Collider.At(new Vector2(0, 10), Layers.Default));
        Assert.Same(cell, Collider.At(new Vector2(65, 0)));
        Assert.Null(Collider.At(new Vector2(18, 30)));
    }

    [Fact]
    public void A_picture_that_hits_its_drawn_shape_takes_no_tap_on_its_clear_or_faint_corners()
    {
        // Rows from the top: the upper left quarter drawn, the upper right only faint, the lower half clear.
        var faint = Color.Red with
        {
            A = 0.15f,
        };
        // One call gives four rows of eight, 32 pixels, so two calls fill the 8 by 8 sprite.
        static IEnumerable<Color> Rows(Color left, Color right) =>
            Enumerable.Repeat<Color[]>([left, left, left, left, right, right, right, right], 4).SelectMany(row => row);
        Color[] colors = [.. Rows(Color.Red, faint), .. Rows(Color.Clear, Color.Clear)];
        var picture = Box(Color.White);
        (picture.Sprite, picture.HitsDrawnShape) = (Pixels(8, colors), true);

        Assert.Same(picture, Input.HitTest(At(-25, 25))?.Graphic);
        Assert.Null(Input.HitTest(At(25, 25)));
        Assert.Null(Input.HitTest(At(-25, -25)));
        Assert.Null(Input.HitTest(At(60, 0)));

        // With the flag off the whole rectangle counts again, clear corner included.
        picture.HitsDrawnShape = false;
        Assert.Same(picture, Input.HitTest(At(25, -25))?.Graphic);
    }

    /// <summary>
    /// Three frames are needed for the press, the move and the release to be played out; with
    /// fewer, the last events would be missing from heard.
    /// </summary>
    private void Stroke(Vector2 from, Vector2 to)
    {
        Input.Feed.Press(from);
        Input.Feed.Release(to);
        Step(3);
    }

    /// <summary>
    /// Adds up the closing over 30 frames, taking a frame without a pinch as zero, so the total
    /// does not depend on how the turn is spread over frames.
    /// </summary>
    private float ClosingAfterWheel(Vector2 point)
    {
        Input.Feed.Wheel(point, new Vector2(0, 2));
        var closing = 0f;
        for (var frame = 0; frame < 30; frame++)
        {
            Step();
            closing += Input.Pinch?.Closing ?? 0;
        }
        return closing;
    }

    private sealed class Clickable(List<string> heard) : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public void OnPointerDown(PointerEvent pointer) => heard.Add("down");

        public void OnPointerUp(PointerEvent pointer) => heard.Add("up");

        public void OnPointerClick(PointerEvent pointer) => heard.Add("click");
    }

    private sealed class Draggable(List<string> heard) : Component, IDragHandler, IScrollHandler
    {
        public void OnBeginDrag(PointerEvent pointer) => heard.Add("begin");

        public void OnDrag(PointerEvent pointer) => heard.Add($"drag {pointer.LocalDelta(Node).Y}");

        public void OnEndDrag(PointerEvent pointer) => heard.Add("end");

        public void OnScroll(PointerEvent pointer) => heard.Add($"scroll {pointer.Scroll.Y}");
    }

    private sealed class Field(List<string> heard) : Component, ITextInputHandler
    {
        public void OnTextInput(string text) => heard.Add(text);

        public void OnKey(Key key) => heard.Add(key.ToString());
    }
}

/*
 * Drives a scroll view and a recycling list through simulated drags, wheel turns and frames, then
 * reads where they came to rest. Each test builds one of the two markup strings, feeds input or
 * calls the list, lets time pass, and only then asserts, since motion and filling happen over
 * frames. The expected numbers follow from rows 100 high: ten of them make 1000, and the furthest
 * offset of 600 means a view 400 high.
 */
namespace Bramblewood.Engine.Tests;

public sealed class ScrollTests : MarkupTest
{
    private const string Scroll = """
        <ScrollView content="Content">
          <Column name="Content" anchor="fill-top" height="fit"><Button repeat="10" name="Row{i}" height="100" /></Column>
        </ScrollView>
        """;

    private const string List = """
        <ScrollView with="RecyclingList" content="Content">
          <Node name="Content" anchor="top-left" pivot="top-left"><Node height="100" /></Node>
        </ScrollView>
        """;

    [Fact]
    public void A_drag_scrolls_without_clicking_and_a_flick_coasts_to_rest_at_the_end()
    {
        var view = Build(Scroll).Get<ScrollView>();
        view.Content.Get<Button>("Row4").Clicked = () => Assert.Fail("A drag clicked a row.");

        // Holding for a second before letting go leaves no speed to coast on, so the offset is the
        // dragged distance alone.
        Drag(new Vector2(0, -150), new Vector2(0, 200), holdSeconds: 1);
        Pass(1);
        Assert.Equal(200, view.Offset.Y, tolerance: 1f);

        // Without the hold this is a flick: the drag itself reaches 500, and coasting has to stop
        // at exactly 600.
        Drag(new Vector2(0, -150), new Vector2(0, 300));
        Pass(3);
        Assert.Equal((600, false), (view.Offset.Y, view.IsMoving));
    }

    /// <summary>
    /// A notch is worth 140, so -2 gives 280, while -50 and 3 are cut off at the two ends.
    /// </summary>
    [Theory]
    [InlineData(-2, 280), InlineData(-50, 600), InlineData(3, 0)]
    public void The_wheel_scrolls_within_bounds(float notches, float offset)
    {
        var view = Build(Scroll).Get<ScrollView>();

        Input.Feed.Wheel(Screen.Size / 2, new Vector2(0, notches));
        Pass(1);

        Assert.Equal(offset, view.Offset.Y);
    }

    [Theory]
    [InlineData(1, 0), InlineData(1, 0.4f), InlineData(3, 0)]
    public void A_list_of_uneven_rows_reaches_any_item_with_a_handful_of_nodes(int lanes, float seconds)
    {
        var list = Build(List).Get<RecyclingList>();
        list.Lanes = lanes;
        // Heights cycle through 80, 130, 180 and 230, so the place of item 150 can't be had by
        // multiplying one height.
        list.Show(300, (item, index) => (item.Name, item.Size) = ($"{index}", item.Size.WithY(80 + index % 4 * 50)));

        list.ScrollTo(150, seconds: seconds);
        Pass(2);

        var item = list.Shown[150];
        Assert.Equal(("150", 0), (item.Name, BoxOf(item).Item2));
        Assert.Equal(list.Shown.Count, list.View.Content.Children.Count(child => child.IsActive));
        Assert.InRange(list.View.Content.Children.Count, 1, 12 * lanes);
    }

    [Fact]
    public void A_list_that_makes_few_nodes_a_frame_fills_its_view_over_the_next_frames_and_then_scrolls_on_its_spares()
    {
        var list = Build(List).Get<RecyclingList>();
        list.NewItemsInAFrame = 2;
        list.Show(50, (item, index) => item.Name = $"{index}");
        List<int> shown = [list.Shown.Count];
        for (var frame = 0; frame < 3; frame++)
        {
            Step();
            shown.Add(list.Shown.Count);
        }
        // Show itself makes the first two; four rows fill the view and a fifth is kept, so the
        // count stops at 5.
        Assert.Equal([2, 4, 5, 5], shown);
        Assert.Equal(["0", "1", "2", "3", "4"], list.Shown.Values.Select(item => item.Name));

        list.ScrollTo(20);
        // No frame passes after the jump, so five rows at once, against a limit of two new nodes,
        // must come from reused ones.
        Assert.Subset(list.Shown.Keys.ToHashSet(), Enumerable.Range(20, 5).ToHashSet());
        Assert.All(list.Shown, item => Assert.Equal($"{item.Key}", item.Value.Name));
    }

    [Fact]
    public void A_list_snaps_to_a_row_and_comes_back_into_view_when_it_shrinks()
    {
        var snapped = -1;
        var list = Build(List).Get<RecyclingList>();
        (list.Snaps, list.Snapped) = (true, index => snapped = index);
        list.Show(50, (item, index) => item.Name = $"{index}");

        // 240 lies nearer to row 2 at 200 than to row 3 at 300.
        Drag(new Vector2(0, -150), new Vector2(0, 240), holdSeconds: 1);
        Pass(1);
        Assert.Equal((2, 200), (snapped, list.View.Offset.Y));

        list.SetCount(2);
        Pass(1);
        Assert.Equal([0, 1], list.Shown.Keys);
    }
}

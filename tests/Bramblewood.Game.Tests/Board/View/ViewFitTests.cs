namespace Bramblewood.Tests;

public sealed class ViewFitTests
{
    private const float Clearance = 10;

    /// <summary>A view 1000 by 600 with a bar across the top, a column down the left and a button at the lower right.</summary>
    private static readonly Rect View = new(new(0, 0), new(1000, 600));

    private static readonly Rect[] Hud =
    [
        new(new(0, 540), new(1000, 600)),
        new(new(0, 100), new(120, 540)),
        new(new(850, 0), new(1000, 120)),
    ];

    [Theory]
    [InlineData(500, 300, 0, 0)] // clear already
    [InlineData(500, 520, 0, -30)] // under the top bar: down, to just below it
    [InlineData(140, 300, 40, 0)] // over the column: right, beside it
    [InlineData(900, 150, 0, 20)] // on the button: up, which is nearer than left
    [InlineData(-20, 20, 80, 30)] // off the lower left corner: in from both edges
    public void A_rectangle_moves_the_least_way_that_shows_it_whole_and_clear(float x, float y, float dx, float dy)
    {
        var item = Rect.Around(new(x, y), new(100, 80));

        Assert.Equal(new Vector2(dx, dy), ViewFit.Shift(item, View, Hud, Clearance));
    }

    [Fact]
    public void A_rectangle_too_large_for_any_gap_goes_where_least_of_it_is_hidden()
    {
        // Taller than the room below the top bar, and sticking out above the view: it comes down onto the screen, and only
        // its top stays under the bar.
        var tall = Rect.Around(new(500, 400), new(300, 580));

        Assert.Equal(new Vector2(0, -100), ViewFit.Shift(tall, View, Hud, Clearance));
    }
}

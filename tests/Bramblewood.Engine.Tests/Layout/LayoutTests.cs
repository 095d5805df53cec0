/*
 * Builds small pieces of markup on the 400 x 400 stage and compares the boxes that the layouts
 * give to their nodes. Build steps one frame, so the first layout is done when it returns.
 */
namespace Bramblewood.Engine.Tests;

public sealed class LayoutTests : MarkupTest
{
    /// <summary>
    /// In the first case 100 + 20 + 60 = 180 is centred in 400, so the row starts at 110 and X at
    /// 230. In the fourth, the fixed 200 leaves 200 for minimums of 300 and 100, which shrink in
    /// proportion to 150 and 50.
    /// </summary>
    [Theory]
    [InlineData("<Row gap='20'><Node size='100' /><Node name='X' size='60' /></Row>", 230, 170, 60, 60)]
    [InlineData("<Row padding='10' gap='20'><Node size='100' /><Node name='X' grow='1' /></Row>", 130, 10, 260, 380)]
    [InlineData(
        "<Column justify='end' align='start'><Node name='X' size='50' /><Node size='9' pos='0' /></Column>",
        0,
        350,
        50,
        50
    )]
    [InlineData("<Row><Node width='200' /><Node min='300 0' /><Node name='X' min='100 0' /></Row>", 350, 0, 50, 400)]
    [InlineData("<Grid cell='150' gap='10'><Node repeat='2' /><Node name='X' /></Grid>", 45, 205, 150, 150)]
    [InlineData("<Column><Node name='X'><Row inset='10'><Node size='30' /></Row></Node></Column>", 0, 175, 400, 50)]
    [InlineData("<Node anchor='fill'><Node name='X' anchor='fill-top' height='40' inset='10 0' /></Node>", 10, 0, 380, 40)]
    public void Children_land_where_the_markup_says(string markup, float left, float top, float width, float height) =>
        Assert.Equal((left, top, width, height), BoxOf(Build(markup).Get("X")));

    /// <summary>
    /// The height starts as 40 + 10 + 20 = 70. Switching B off takes its gap away too, leaving 100.
    /// </summary>
    [Fact]
    public void A_change_deep_inside_resizes_the_fitted_box_in_the_same_frame()
    {
        var box = Build(
            "<Image pos='0'><Column gap='10'><Row><Node name='A' size='40' /></Row><Node name='B' size='20' /></Column></Image>"
        );
        Assert.Equal(new Vector2(40, 70), box.Size);

        box.Get("A").Size = new Vector2(100);
        box.Get("B").SetActive(false);
        Step();

        Assert.Equal(new Vector2(100), box.Size);
    }

    [Fact]
    public void A_disabled_layout_freezes_its_children_and_a_rebuild_does_not_wait()
    {
        var row = Build("<Row justify='start'><Node name='A' size='40' /><Node name='B' size='40' /></Row>");
        row.Get<Row>().Enabled = false;
        row.Get("A").SetAsLastSibling();
        Step();
        Assert.Equal(0, BoxOf(row.Get("A")).Item1);

        row.Get<Row>().Enabled = true;
        row.RebuildLayout();

        Assert.Equal(40, BoxOf(row.Get("A")).Item1);
    }
}

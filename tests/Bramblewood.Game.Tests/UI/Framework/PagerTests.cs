/*
 * Swipes across a paged scroll view and checks which page it comes to rest on and which arrows it
 * offers. Build makes the pager from markup in the popup layer, and the nested Arrows component
 * keeps what the pager last told its host.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class PagerTests : IDisposable
{
    private readonly Playthrough game = Playthrough.AfterTutorial();
    private readonly Arrows arrows = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(3, -300, 2, true, true), InlineData(2, -300, 2, true, false), InlineData(3, -40, 1, false, true)]
    [InlineData(3, 300, 1, false, true), InlineData(1, -300, 1, false, false)]
    public void A_swipe_rests_with_a_whole_page_in_the_middle(int pages, float swipe, int page, bool hasLeft, bool hasRight)
    {
        // Pages are 600 wide, so a swipe of 300 is half a page and moves on by one, while 40
        // springs back. Swiping past either end stays on the end page.
        var pager = Build(pages);

        game.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(swipe, 0)).Wait(2);

        Assert.Equal((page, hasLeft, hasRight), (pager.GetPage(), arrows.Left, arrows.Right));
        Assert.Equal(0, pager.FindChild($"Pages/Page{page}").BoundsIn(pager.Node).Center.X, tolerance: 1f);
    }

    private ScrollRect_AutoAdsorption Build(int pages)
    {
        // With two dollar signs, {{pages}} is filled in by C#, while the single-braced {i} is left
        // for the template to number the repeated nodes.
        var markup = $$"""
            <AutoScrollRect with="ScrollRect_AutoAdsorption" content="Pages" size="1200 600" sorting="UI2 9000">
              <Grid name="Pages" cell="600" anchor="center"><Node repeat="{{pages}}" name="Page{i}" /></Grid>
            </AutoScrollRect>
            """;
        var root = Template.Parse("Pager", markup).Instantiate(UIBase.GetLayer(CoreUILayer.Popup));
        root.Add(arrows);
        var pager = root.Get<ScrollRect_AutoAdsorption>();
        pager.Init();
        game.Step();
        return pager;
    }

    /// <summary>
    /// Both flags start false, so a case that expects an arrow fails if the pager never reports to
    /// its host.
    /// </summary>
    private sealed class Arrows : Component, IPagerHost
    {
        public bool Left { get; private set; }

        public bool Right { get; private set; }

        public void SetLeftButtonState(bool hasPrevious) => Left = hasPrevious;

        public void SetRightButtonState(bool hasNext) => Right = hasNext;
    }
}

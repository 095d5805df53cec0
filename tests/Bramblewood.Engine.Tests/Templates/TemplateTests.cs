/*
 * Builds small markup documents and checks the node trees that come out: templates filled in,
 * mistakes located, bindings resolved and clones rewired. Probe is both a component and a binding
 * scope, and it records what its marks held when it woke. That lets the tests tell references set
 * before waking from those set after.
 */
namespace Bramblewood.Engine.Tests;

public sealed class TemplateTests : MarkupTest
{
    [Fact]
    public void A_definition_fills_its_parameters_conditions_and_slots()
    {
        var root = Build(
            """
            <Node>
              <Define tag="Tile" mark="" tint="red">
                <Image color="{tint}" size="50"><Node if="{mark}" name="{mark}" /><Node name="Inner"><Slot /></Node></Image>
              </Define>
              <Row><Tile repeat="2" name="Day{i}" /><Tile name="Last" mark="Star" tint="blue" width="80"><Node name="Guest" /></Tile></Row>
            </Node>
            """
        );

        // Day2 leaves mark empty, so the conditional node is dropped and Inner is the one child
        // left.
        Assert.Equal((Color.Red, 1), (root.Get<Image>("Day2").Color, root.Get("Day2").Children.Count));
        // The definition's size of 50 sets both sides, and the use's width then replaces the
        // first, giving 80 by 50.
        Assert.Equal((Color.Blue, new Vector2(80, 50)), (root.Get<Image>("Last").Color, root.Get("Last").Size));
        Assert.All(["Last/Star", "Last/Inner/Guest"], path => Assert.NotNull(root.Find(path)));
    }

    [Theory]
    [InlineData("<Nonsense />", "Nonsense")]
    [InlineData("<Row gapp='3' />", "gapp")]
    [InlineData("<Row gap='wide' />", "wide")]
    [InlineData("<Toggle onLook='Nowhere' />", "Nowhere")]
    [InlineData("<Include template='Absent' />", "Absent")]
    public void A_mistake_is_reported_with_its_file_and_line(string element, string culprit)
    {
        var fault = Assert.Throws<FaultException>(() => Build($"<Node>\n{element}\n</Node>"));

        Assert.StartsWith("Sample.xml(2)", fault.Message);
        Assert.Contains(culprit, fault.Message);
    }

    [Fact]
    public void A_nested_scope_keeps_its_bindings_and_wakes_with_everything_set()
    {
        var root = Build(
            "<Probe><Probe name='Item' marks='m_Icon'><Node bind='m_Icon' /></Probe><Node><Node bind='m_Icon' name='Own' /></Node></Probe>"
        );

        // Both nodes bind the same name, but the first lies inside the inner Probe and belongs to
        // that scope, so the outer one gets Own.
        Assert.Same(root.Get("Own"), root.Get<Probe>().m_Icon);
        Assert.Equal([root.Get("Item/Icon")], root.Get<Probe>("Item").MarksAtWaking);
    }

    [Fact]
    public void A_clone_points_at_its_own_parts_keeps_outside_references_and_drops_handlers()
    {
        var root = Build(
            "<Node><Node name='Far' /><Probe name='Item' with='Button' marks='Icon, Far'><Node bind='m_Icon' /></Probe></Node>"
        );
        root.Get<Button>("Item").Clicked = () => Assert.Fail("The original's handler ran.");

        var copy = root.Get("Item").Clone(root);
        copy.Get<Button>().Click();

        Assert.Equal("Item(Clone)", copy.Name);
        // Icon lies inside the cloned node and is swapped for the copy's own, while Far lies
        // outside and stays the same node.
        Assert.Equal([copy.Get("Icon"), root.Get("Far")], copy.Get<Probe>().MarksAtWaking);
        Assert.Same(copy.Get("Icon"), copy.Get<Probe>().m_Icon);
    }

    public sealed class Probe : Component, IBindingScope
    {
        public Node[] Marks { get; set; } = [];

        public Node[] MarksAtWaking { get; private set; } = [];

        public Node m_Icon => Bound<Node>();

        /// <summary>
        /// Keeps the array as it was at waking; marks assigned later would leave this one empty and
        /// fail the tests.
        /// </summary>
        protected override void OnAwake() => MarksAtWaking = Marks;
    }
}

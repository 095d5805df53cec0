/*
 * Builds one window from a text template that holds the kit's elements, and shows it plain and
 * with its dropdown open. OpenSampler parses the template, instantiates it under the given parent,
 * stretches it and fills in the dropdown's choices. It is public, so other code can show the same
 * window under a parent of its own.
 */
namespace Bramblewood.Dev;

/// <summary>The kit's elements side by side, for whoever writes a panel.</summary>
public sealed class KitExhibits : IExhibits
{
    /// <summary>
    /// The repeated plate puts its number where {i} stands: at 3 the icon is A3 and the bar's value
    /// 0.3. Past 9 the value would fall back, as 0.10 is only a tenth. The name Choice is looked up
    /// by the code below, so it must be changed in both places.
    /// </summary>
    private const string Sampler = """
        <Window size="1700 940" titleKey="window.explain.title">
          <Row gap="36">
            <Column width="760" gap="0">
              <Row with="ToggleGroup" gap="12" padding="30 0" justify="start">
                <Tab key="common.button.yes" icon="icon_tasks" isOn="true" />
                <Tab key="common.button.no" icon="icon_book"><RedPoint text="3" /></Tab>
              </Row>
              <TabbedBox grow="1">
                <ScrollColumn inset="20">
                  <Plate repeat="6" height="150">
                    <Row gap="20" padding="24 16 24 24">
                      <RewardSlot icon="A{i}" size="104" />
                      <Bar grow="1" value="0.{i}" />
                      <RewardSlot style="violet" size="104" />
                    </Row>
                  </Plate>
                </ScrollColumn>
              </TabbedBox>
            </Column>
            <Column grow="1" gap="20">
              <Row gap="24">
                <Card key="common.button.buy" size="260 400"><Icon sprite="img_diamond" size="150" pos="0 20" /></Card>
                <Column grow="1" gap="18">
                  <Row gap="16"><Medallion icon="NPC_B_Icon" /><Checkbox name="Tick" isOn="true" /><IconButton /></Row>
                  <Pill />
                  <Countdown />
                  <Bubble size="fit"><Row><Icon sprite="img_energy" size="60" /></Row></Bubble>
                </Column>
              </Row>
              <Knob name="Knob" value="0.6" />
              <Row gap="24"><TextBox key="common.button.ok" grow="1" /><Dropdown name="Choice" up="true" /></Row>
              <Row gap="24"><Button name="Cancel" style="red" key="common.button.cancel" /><Button icon="img_coin" text="1,500" /></Row>
            </Column>
          </Row>
        </Window>
        """;

    public IEnumerable<Exhibit> Exhibits() =>
        [
            new("Kit", _ => OpenSampler(UIBase.GetLayer(CoreUILayer.Guide))),
            new(
                "Kit-dropdown",
                game =>
                {
                    OpenSampler(UIBase.GetLayer(CoreUILayer.Guide));
                    // The window has to settle before the click, which finds the dropdown by its
                    // name in the template.
                    game.Settle().Click("Choice");
                }
            ),
        ];

    /// <summary>A window that holds one of each element, filling its parent.</summary>
    public static UIBase OpenSampler(Node parent)
    {
        var window = Template.Parse("Kit", Sampler).Instantiate<UIBase>(parent);
        window.Node.Stretch();
        // The template gives the dropdown no choices, so they are set here, before anyone can open
        // it.
        window.Node.Get<Dropdown>("Choice").SetOptions(["Spring", "Summer", "Autumn", "Winter"]);
        return window;
    }
}

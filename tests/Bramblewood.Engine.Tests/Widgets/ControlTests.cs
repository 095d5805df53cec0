/*
 * Drives buttons, toggles, sliders, input fields and dropdowns through simulated pointer and
 * keyboard input, and checks what they report and show. Each test builds its control from markup,
 * attaches handlers that note what they hear, and then compares the notes with the control's
 * state. The handlers go on after the build, so the values set by the markup are not among the
 * notes.
 */
namespace Bramblewood.Engine.Tests;

public sealed class ControlTests : MarkupTest
{
    [Fact]
    public void A_button_answers_only_while_interactable_and_comes_back_to_its_own_scale()
    {
        var clicks = 0;
        var button = Build("<Button size='100' scale='2' />").Get<Button>();
        button.Clicked = () => clicks++;

        Click(button.Node);
        button.Interactable = false;
        Click(button.Node);
        Pass(1);

        // The second click falls while the button is off and isn't counted. After a second the
        // scale must be back at the markup's 2, not at 1.
        Assert.Equal((1, new Vector2(2)), (clicks, button.Node.Scale));
    }

    [Fact]
    public void A_group_keeps_one_toggle_on_whether_clicked_or_set()
    {
        List<string> heard = [];
        var tabs = Build(
            "<Row with='ToggleGroup'><Toggle name='A' size='100' isOn='true' /><Toggle name='B' size='100' /></Row>"
        );
        foreach (var tab in tabs.AllBelow<Toggle>())
            tab.Changed = isOn => heard.Add($"{tab.Node.Name} {isOn}");

        Click(tabs.Get("B"));
        Click(tabs.Get("B"));
        tabs.Get<Toggle>("A").IsOn = true;

        // The toggle going off reports before the one coming on. The second click on B adds
        // nothing, as the group won't let its lit toggle go out.
        Assert.Equal(["A False", "B True", "B False", "A True"], heard);
    }

    [Fact]
    public void A_slider_follows_the_pointer_in_whole_steps()
    {
        var slider = Build("<Slider size='200 40' max='10' wholeNumbers='true' fill='Fill'><Node name='Fill' /></Slider>");

        Drag(Vector2.Zero, new Vector2(43, 0));

        // The slider spans -100 to 100, so 43 lies 143 / 200 of the way along: 7.15 of 10, rounded
        // to 7. The fill is then 7 / 10 of 200, which is 140.
        Assert.Equal((7, 140), (slider.Get<Slider>().Value, slider.Get("Fill").Size.X));
    }

    [Fact]
    public void An_input_field_reports_each_change_and_one_end()
    {
        List<string> heard = [];
        var input = Build("<InputField size='200 40' digitsOnly='true' />").Get<InputField>();
        (input.Changed, input.EditEnded) = (heard.Add, text => heard.Add($"end {text}"));

        Click(input.Node);
        Input.Feed.Type("4x2");
        Input.Feed.PressKey(Key.Backspace);
        Input.Feed.PressKey(Key.Enter);
        Step(5);

        // The letter is dropped, and the typed text arrives as one change to 42. Enter ends the
        // edit, and the steps after it must not report a second end.
        Assert.Equal(["42", "4", "end 4"], heard);
    }

    [Fact]
    public void A_dropdown_opens_its_options_and_reports_the_one_chosen()
    {
        List<int> heard = [];
        var node = Build(
            """
            <Dropdown size='200 50' caption='Label' list='List'>
              <Text name='Label' />
              <Column name='List' anchor='bottom' pivot='top' pos='0 -10' size='200 fit' active='false'>
                <Button name='Item' size='200 40'><Text name='Text' /></Button>
              </Column>
            </Dropdown>
            """
        );
        var dropdown = node.Get<Dropdown>();
        dropdown.SetOptions(["Spring", "Summer", "Autumn"]);
        dropdown.Changed = heard.Add;

        Click(node);
        Pass(1);
        // Items are numbered from 0, so Item 2 is the third option.
        Assert.Equal((true, "Autumn"), (dropdown.IsOpen, node.Get<Text>("List/Item 2/Text").Value));
        Click(node.Get("List/Item 2"));
        dropdown.Value = 2;
        dropdown.Value = 7;

        // The click is the one report: 2 is already chosen, and 7, beyond the last option, leaves
        // Autumn showing.
        Assert.Equal(("2", false, "Autumn"), (string.Join(" ", heard), dropdown.IsOpen, node.Get<Text>("Label").Value));
        dropdown.SetOptions(["Winter"]);
        // The old choice of 2 has no place in a list of one, so the value falls back to 0 and the
        // caption follows.
        Assert.Equal((0, "Winter"), (dropdown.Value, node.Get<Text>("Label").Value));
    }
}

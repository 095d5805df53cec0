/*
 * Takes typed text while the field holds Input.TextFocus, which a click claims. Typed characters
 * and Backspace go through Value, whose setter redraws the label and then raises Changed. Enter,
 * Escape, a press elsewhere, loss of the focus or disabling leads to EndEdit, which keeps the text
 * and raises EditEnded.
 */
using System.Globalization;

namespace Bramblewood.Engine;

/// <summary>One line of typed text. A click begins the edit; Enter or a click elsewhere ends it.</summary>
public sealed class InputField : Control, IPointerClickHandler, ITextInputHandler
{
    private const string Caret = "|";

    private bool isEditing;

    /// <summary>Setting it from code reports the change just as typing does.</summary>
    public string Value
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            ShowValue();
            Changed?.Invoke(value);
        }
    } = "";

    /// <summary>
    /// Counts UTF-16 units and limits typing only; a Value set from code may be longer.
    /// </summary>
    public int MaxLength { get; set; } = 200;

    public bool DigitsOnly { get; set; }

    public Text? Label { get; set; }

    /// <summary>Shown while the field is empty and at rest.</summary>
    public Node? Placeholder { get; set; }

    public Callback<string>? Changed { get; set; }

    public Callback<string>? EditEnded { get; set; }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!Answers)
            return;

        (Input.TextFocus, isEditing) = (this, true);
        ShowValue();
    }

    public void OnTextInput(string typed)
    {
        var accepted = string.Concat(typed.Where(letter => DigitsOnly ? char.IsAsciiDigit(letter) : !char.IsControl(letter)));
        // Input that would overrun is dropped whole, not cut: with 199 of 200 taken, two more
        // characters add nothing.
        if (Value.Length + accepted.Length <= MaxLength)
            Value += accepted;
    }

    public void OnKey(Key key)
    {
        // Cuts at the start of the last text element, so a letter and its combining accent go
        // together.
        if (key == Key.Backspace && Value.Length > 0)
            Value = Value[..StringInfo.ParseCombiningCharacters(Value)[^1]];
        else if (key is Key.Enter or Key.Escape)
            EndEdit();
    }

    private void EndEdit()
    {
        // Another field may have taken the focus already and must keep it.
        if (Input.TextFocus == this)
            Input.TextFocus = null;
        isEditing = false;
        ShowValue();
        EditEnded?.Invoke(Value);
    }

    protected override void OnUpdate()
    {
        if (
            isEditing
            && (Input.TextFocus != this || (Input.Pressed is not null && Input.ClickTargetAt(Input.PointerPosition) != Node))
        )
            EndEdit();
    }

    protected override void OnEnable() => ShowValue();

    protected override void OnDisable()
    {
        if (isEditing)
            EndEdit();
    }

    private void ShowValue()
    {
        // The caret goes into the label alone, so handlers and the length check do not see it.
        Label?.Value = isEditing ? Value + Caret : Value;
        Placeholder?.SetActive(Value.Length == 0 && !isEditing);
    }
}

namespace Bramblewood.Engine;

/// <summary>A switch. Below a <see cref="ToggleGroup"/> it is one of a set, such as a tab.</summary>
public sealed class Toggle : Pressable
{
    private bool isOn;

    /// <summary>Setting it from code reports the change just as a click does.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public Callback<bool>? Changed { get; set; }

    /// <summary>Shown only while on.</summary>
    public Node? OnLook { get; set; }

    /// <summary>Shown only while off.</summary>
    public Node? OffLook { get; set; }

    private ToggleGroup? Group => IsAttached ? Node.FindAbove<ToggleGroup>() : null;

    public void SetWithoutNotice(bool on) => Set(on, notify: false);

    protected override void OnEnable() => ShowState();

    protected override void OnClicked()
    {
        if (!isOn || Group is not { AllowsNone: false })
            IsOn = !isOn;
    }

    private void Set(bool on, bool notify)
    {
        if (on == isOn)
            return;

        isOn = on;
        ShowState();
        if (on && Group is { } group)
        {
            foreach (var other in group.Toggles.Where(other => other != this).ToArray())
                other.Set(false, notify);
        }
        if (notify)
            Changed?.Invoke(on);
    }

    private void ShowState()
    {
        OnLook?.SetActive(isOn);
        OffLook?.SetActive(!isOn);
    }
}

/// <summary>Lets at most one of the toggles below it be on. The one that was on reports first.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click may switch the chosen toggle off again.</summary>
    public bool AllowsNone { get; set; }

    public IEnumerable<Toggle> Toggles =>
        Node.AllBelow<Toggle>(includeInactive: true).Where(toggle => toggle.Node.FindAbove<ToggleGroup>() == this);

    public Toggle? Chosen => Toggles.FirstOrDefault(toggle => toggle.IsOn);
}

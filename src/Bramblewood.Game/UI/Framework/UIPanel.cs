namespace CorvaneGame;

/// <summary>
/// The base of every view class. A view lists its controls and no more; this binds them, routes their events by name to the logic
/// class, and runs the close chain.
/// </summary>
public abstract class UIPanel : UIBase
{
    private const float RemovalSeconds = 0.6f;

    public UIView uiView => field ??= new UIView(this);

    public override void OnClose() => AfterClose();

    /// <summary>First of all in the first frame.</summary>
    protected virtual void OnStart() => OpenAnimation();

    /// <summary>Fills the controls, in the first frame and so after <c>Create</c> has stored its arguments.</summary>
    protected virtual void OnCreate() { }

    /// <summary>A click on any button but "Mask" and "CloseBtn", by its control's name without the m_.</summary>
    protected virtual void OnClick(string name) { }

    /// <summary>A click on "Mask" or "CloseBtn".</summary>
    protected virtual void OnDismiss(string name)
    {
        ActiveClose();
        OnClose();
    }

    protected virtual void OnSliderChanged(string name, float v) { }

    protected virtual void OnToggleChanged(string name, bool isOn) { }

    /// <summary>The index of the option chosen.</summary>
    protected virtual void OnDropdownChanged(string name, int v) { }

    protected virtual void OnInputFieldChanged(string name, string v, bool isEnd) { }

    /// <summary>Begins the close, despite its name.</summary>
    protected virtual void AfterClose() => CloseAnimation();

    /// <summary>Ends the close, despite its name.</summary>
    protected virtual void BeforeClose() => RemoveFromScene(RemovalSeconds);

    protected override void Closed() => BeforeClose();

    protected override void OnAwake()
    {
        base.OnAwake();
        BindUI();
    }

    protected override void OnFirstFrame()
    {
        OnStart();
        OnCreate();
    }

    private void BindUI()
    {
        foreach (var (name, control) in uiView.GetAll())
        {
            switch (control)
            {
                case Button button:
                    AddButtonClick(button, name is "Mask" or "CloseBtn" ? () => OnDismiss(name) : () => OnClick(name));
                    break;
                case Slider slider:
                    AddSliderChanged(slider, value => OnSliderChanged(name, value));
                    break;
                case Toggle toggle:
                    AddToggleChanged(toggle, isOn => OnToggleChanged(name, isOn));
                    break;
                case Dropdown dropdown:
                    AddDropdownChanged(dropdown, index => OnDropdownChanged(name, index));
                    break;
                case InputField input:
                    AddInputFieldChanged(input, (text, isEnd) => OnInputFieldChanged(name, text, isEnd));
                    break;
            }
        }
    }
}

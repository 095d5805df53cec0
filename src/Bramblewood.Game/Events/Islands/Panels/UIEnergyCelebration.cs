namespace CorvaneGame;

/// <summary>
/// The controls of a celebration of something done on an event island, which shows its picture and the event energy it paid. The
/// energy was granted in the frame that recorded the deed; the panel flies it to the counter once, however it is closed.
/// </summary>
public abstract class UIEnergyCelebration : UICelebration
{
    public Button m_Mask => Bound<Button>();
    public Image m_prize => Bound<Image>();
    public Image m_Energy => Bound<Image>();
    public Text m_EnergyNum => Bound<Text>();
    public Node m_EneryGo => Bound<Node>();
    public Node m_Box => Bound<Node>();
    public Button m_ContinueBtn => Bound<Button>();

    private const float ArmedAfter = 0.3f;

    private bool isFlown;

    /// <summary>The event energy that the deed paid.</summary>
    protected abstract int Energy { get; }

    /// <summary>The name of the title's picture, without the language.</summary>
    protected abstract string Title { get; }

    protected override void OnCreate() => Celebrate(Title, ArmedAfter);

    protected override void OnClick(string name)
    {
        if (name == "ContinueBtn" && isClick)
            OnClose();
    }

    public override void OnClose()
    {
        if (!UIIsClose() && !isFlown)
        {
            isFlown = true;
            IslandRewards.Fly(Define.Currency.EVENTENERGY, Energy, Vector2.Zero);
        }
        base.OnClose();
    }
}

namespace Bramblewood.Offline;

/// <summary>Asks for one to five stars. Any rating counts as a review, and it goes nowhere.</summary>
public sealed class ReviewDialog : HostDialog
{
    private const int MostStars = 5;

    private Action? reviewed;

    public Button m_LaterBtn => Bound<Button>();
    public Button m_SendBtn => Bound<Button>();
    public Node m_Stars => Bound<Node>();

    public static void Show(Action reviewed) => Open<ReviewDialog>().reviewed = reviewed;

    protected override void OnCreate()
    {
        foreach (var stars in Enumerable.Range(1, MostStars))
            AddButtonClick(Star(stars).Get<Button>(), () => Rate(stars));
        Rate(0);
    }

    protected override void OnClick(string name)
    {
        if (name == "SendBtn")
            reviewed?.Invoke();
        OnClose();
    }

    private Node Star(int number) => m_Stars.Get($"Star{number}");

    private void Rate(int stars)
    {
        for (var number = 1; number <= MostStars; number++)
            Star(number).Get<Image>().Material = number <= stars ? null : Material.Grey;
        m_SendBtn.Interactable = stars > 0;
    }
}

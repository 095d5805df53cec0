namespace CorvaneGame;

/// <summary>
/// A notice with a text and up to two answers, each of which calls back and closes it: what the yes-or-no question and the
/// OK-or-cancel notice have in common. Their templates name the answers apart.
/// </summary>
public abstract class AnswerBox : UIPanel
{
    private string content = "";
    private (bool Shown, Callback? Then) accept;
    private (bool Shown, Callback? Then) decline;

    public Button m_Mask => Bound<Button>();
    public Text m_Content => Bound<Text>();
    public Button m_CloseBtn => Bound<Button>();

    /// <summary>The answer that agrees.</summary>
    protected abstract Button Accept { get; }

    /// <summary>The answer that declines; the close button and the mask answer so too.</summary>
    protected abstract Button Decline { get; }

    protected void Ask(string text, (bool Shown, Callback? Then) accepting, (bool Shown, Callback? Then) declining) =>
        (content, accept, decline) = (text, accepting, declining);

    protected override void OnCreate()
    {
        Accept.SetActive(accept.Shown);
        Decline.SetActive(decline.Shown);
        if (content.Length > 0)
            m_Content.Value = content;
    }

    protected override void OnClick(string name)
    {
        (name == Accept.Node.Name ? accept.Then : decline.Then)?.Invoke();
        OnClose();
    }
}

namespace CorvaneGame;

/// <summary>The view that the panels of chests and packs share: a picture, and a grid of what may be inside.</summary>
public abstract class UIContentsPanel : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
    public Image m_ChestIcon => Bound<Image>();
    public Node m_Content => Bound<Node>();
    public Image m_ScrollView => Bound<Image>();
    public Text m_Title => Bound<Text>();

    protected void ShowContents(string obid, IEnumerable<string> contents, Action<Image, string> showIcon)
    {
        m_Title.Value = Translate($"piece.name.{obid}");
        SetImageIcon(m_ChestIcon, obid);

        var template = m_Content.Child("UIChestItem");
        foreach (var piece in contents)
        {
            var cell = template.Clone(m_Content);
            cell.SetActive(true);
            showIcon(cell.Child<Image>("Icon"), piece);
        }
        CentreWhenItFits(m_Content);
    }
}

/*
 * Shows a title, a text, a picture and a set of reward slots in a panel on the Guide layer. Create
 * stores its arguments in the panel's fields, and OnCreate fills the template from them. OnDismiss
 * ignores attempts to close until the timer started in OnCreate has set isClick, then runs the
 * caller's callback and leaves the closing to the base class.
 */
namespace CorvaneGame;

public abstract class UICommonInfo : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_TitleText => Bound<Text>();
    public Button m_CloseBtn => Bound<Button>();
    public Image m_Image2 => Bound<Image>();
    public Text m_ContentText => Bound<Text>();
    public Node m_Content => Bound<Node>();
    public Image m_ScrollView => Bound<Image>();
}

/// <summary>Shows what a chest holds. For its first second it cannot be closed, so that a stray click does not lose it.</summary>
public sealed class UICommonInfoLogic : UICommonInfo
{
    private const string DefaultPicture = "E_CH_Super";
    private const float HoldSeconds = 1;
    private const float PictureScale = 0.8f;

    private string _title = "";
    private string _content = "";
    private KeyValuePair<string, int>[] loots = [];
    private string spriteName = DefaultPicture;
    private Callback? _callback;
    private bool isClick;

    public static UICommonInfoLogic Create(
        string title,
        string content,
        IReadOnlyDictionary<string, int> data,
        string sprite = DefaultPicture,
        Callback? cb = null
    )
    {
        // The fields are set only after CreateUI returns, so OnCreate must run later than that to
        // see them. The rewards are copied, so later changes to the caller's dictionary do not
        // show.
        var panel = CreateUI<UICommonInfoLogic>("UICommonInfo", CoreUILayer.Guide);
        (panel._title, panel._content, panel.loots, panel.spriteName, panel._callback) = (title, content, [.. data], sprite, cb);
        return panel;
    }

    protected override void OnCreate()
    {
        (m_TitleText.Value, m_ContentText.Value) = (Translate(_title), Translate(_content));
        // The template fixes the number of slots. With five slots, three rewards fill the first
        // three and hide the other two, while a sixth reward would not be shown.
        foreach (var (index, slot) in m_Content.Children.Index())
        {
            if (index < loots.Length)
                SetRewardSlot(slot, RewardSprite.Of(loots[index].Key), $"{loots[index].Value}");
            else
                slot.SetActive(false);
        }
        AddTimer(HoldSeconds, _ => isClick = true);
        m_Image2.Sprite = LoadLandSpriteSync(spriteName);
        m_Image2.Node.Scale = new Vector2(PictureScale);
    }

    protected override void OnDismiss(string name)
    {
        if (!isClick)
            return;

        // Cleared first, so that another click during the closing does not run the callback twice.
        isClick = false;
        _callback?.Invoke();
        base.OnDismiss(name);
    }
}

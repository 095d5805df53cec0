/*
 * Explains how a home rush's tokens are earned, in two or three illustrated lines. OnCreate
 * chooses one of two layouts from the rush kind and builds the text keys and picture names from
 * that kind. Closing plays an out animation, and the optional callback runs after the base close.
 */
namespace CorvaneGame;

public abstract class UIChestActivityTokenInfo : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Node m_Group1 => Bound<Node>();
    public Node m_Group2 => Bound<Node>();
    public Node m_Content => Bound<Node>();
}

/// <summary>How the tokens of a rush that pays clothes-piece chests are earned, over the whole screen.</summary>
public sealed class UIChestActivityTokenInfoLogic : UIChestActivityTokenInfo
{
    private const float OutSeconds = 0.25f;

    private RushDataSave dataRush = new();
    private Callback? cb;

    public static UIChestActivityTokenInfoLogic Create(RushDataSave dataRush, Callback? cb = null)
    {
        var panel = CreateUI<UIChestActivityTokenInfoLogic>("UIChestActivityTokenInfo", CoreUILayer.Popup);
        (panel.dataRush, panel.cb) = (dataRush, cb);
        return panel;
    }

    public override void OnClose()
    {
        base.OnClose();
        cb?.Invoke();
    }

    protected override void OnCreate()
    {
        SetImageIcon(Node, $"{Localization.Language}_Taptocontinue", "Content/ImgGroup/Taptocontinue/zt");
        var kind = dataRush.currentRush;
        // Another kind of rush gets just the tap-to-continue picture, since the keys below are
        // built for home kinds.
        if (!DataRush.IsHomeRush(kind))
            return;

        m_Content.Parent!.Child<Text>("Title").Value = Translate("window.event.token.detail.title");
        var isTwoSteps = kind is "Gnome" or "Merge";
        var group = isTwoSteps ? m_Group2 : m_Group1;
        m_Group1.SetActive(!isTwoSteps);
        m_Group2.SetActive(isTwoSteps);
        // "Gnome" gives window.event.token.gnome.detail, and the loop adds .1 and .2; the picture
        // names below keep the capital letter.
        var key = $"window.event.token.{kind.ToLowerInvariant()}.detail";
        foreach (var line in Enumerable.Range(1, isTwoSteps ? 2 : 3))
            group.Child<Text>($"Desc{line}").Value = Translate($"{key}.{line}");
        SetImageIcon(group, $"img_activity_detail_{kind}_1", "1_Image");
        if (!isTwoSteps)
            SetImageIcon(group, $"img_activity_detail_{kind}_2", "3_chest");
    }

    protected override void CloseAnimator()
    {
        Node.Get<Animator>().Play("UIChestActivityTokenInfo_out");
        FinishClosing(OutSeconds);
    }
}

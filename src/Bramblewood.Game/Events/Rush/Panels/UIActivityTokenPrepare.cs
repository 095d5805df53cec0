/*
 * Announces a coming rush with its title, description and picture, and counts down to its start.
 * Create picks the template from the rush name and hands over the save record; OnCreate then hides
 * the outfit card, fills in the look and starts the clock. The end of the countdown and a click on
 * the panel both lead to OnClose. currentRush decides the template, the texts and the picture, so
 * the record has to be in place before OnCreate runs.
 */
namespace CorvaneGame;

public abstract class UIActivityTokenPrepare : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_Tile => Bound<Text>();
    public Text m_Desc => Bound<Text>();
    public Image m_ActivityBg => Bound<Image>();
    public Button m_OpenBtn => Bound<Button>();
    public Text m_DayExpireTime => Bound<Text>();
    public Text m_ExpireTime => Bound<Text>();
    public Image m_BoxTime => Bound<Image>();
    public Node m_Decoration2 => Bound<Node>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>What rush is coming, on the day before it starts, counted down to its start.</summary>
public sealed class UIActivityTokenPrepareLogic : UIActivityTokenPrepare
{
    /// <summary>How far the picture moves aside for the card of an island that rewards an outfit.</summary>
    private const float BesideOutfit = 91;

    private RushDataSave dataRush = new();

    /// <summary>
    /// Built on first use, because it needs the panel itself and its bound nodes, which a field
    /// initialiser can't reach.
    /// </summary>
    private RushCountdown clock => field ??= new(this, m_ExpireTime, m_DayExpireTime, m_BoxTime.Node);

    public static UIActivityTokenPrepareLogic Create(RushDataSave dataRush)
    {
        var panel = CreateUI<UIActivityTokenPrepareLogic>(TemplateOf(dataRush.currentRush), CoreUILayer.Guide);
        panel.dataRush = dataRush;
        return panel;
    }

    /// <summary>
    /// A rush without a template of its own, such as "Chest", falls through to the plain one.
    /// </summary>
    private static string TemplateOf(string rush) =>
        rush switch
        {
            "Halloween23_outland" => "UIActivityTokenPrepareHalloween23",
            "WinterTown_event" => "UIActivityTokenPrepareChristmas",
            "Christmas23_outland" => "UIActivityTokenPrepareChristmas23",
            "Garden_outland" => "UIActivityTokenPrepareGarden",
            "Gamebox_outland" => "UIActivityTokenPrepare2",
            _ => "UIActivityTokenPrepare",
        };

    protected override void OnCreate()
    {
        // The card is hidden and the stage put back to X 0 before ShowRush, which may show the
        // card and move the stage to 91; the other order would undo that.
        m_Decoration2.SetActive(false);
        PlaceBesideOutfit(0);
        ShowRush(dataRush.currentRush);
        clock.Start(dataRush.delayPrepareTime, atEnd: OnClose);
    }

    protected override void OnClick(string name) => OnClose();

    protected override void SyncSystemTime() => clock.delay -= delayTime;

    /// <summary>
    /// The four home kinds have fixed keys, and another name is looked up as an island. If neither
    /// matches, look stays null and the template's own texts and picture remain.
    /// </summary>
    private void ShowRush(string rush)
    {
        (string Title, string Desc, string Picture)? look = rush switch
        {
            "Chest" => ("window.event.token.title.box", "window.event.token.preview.box.desc", "img_activity_diagram_1"),
            "Order" => ("window.event.token.title.order", "window.event.token.preview.order.desc", "img_activity_order_1"),
            "Gnome" => (
                "window.event.token.title.building",
                "window.event.token.preview.building.desc",
                "img_activity_architecture_1"
            ),
            "Merge" => ("window.event.token.title.merge", "window.event.token.preview.merge.desc", "img_activity_mergeevent_1"),
            _ when GameManager.Instance.IsExistActivityNotMain(rush)
                    && GameManager.Instance.GetActivityModel(rush) is { } island => (
                island.ActivityTitle,
                island.ActivityDesc,
                island.ActivityBg
            ),
            _ => null,
        };
        if (look is not var (title, desc, picture))
            return;

        m_Tile.Value = Translate(title);
        m_Desc.Value = Translate(desc);
        m_ActivityBg.Sprite = LoadSpriteSync(picture);
        if (GameManager.Instance.GetActivityModel(rush) is { IsRewardSkin: true })
            ShowOutfitCard();
    }

    private void ShowOutfitCard()
    {
        m_Decoration2.SetActive(true);
        PlaceBesideOutfit(BesideOutfit);
        if (Localization.Language != "Japanese")
            SetImageIcon(
                Node,
                $"{Localization.Language}_NewOutfit_common",
                "Content/ImgGroup/ContentGroup/ClothesCard/TextImage"
            );
    }

    /// <summary>
    /// Moves the parent of the card, so what hangs under that parent moves along. X is set, not
    /// added to, so a repeated call doesn't push it further, and the other coordinates are kept.
    /// </summary>
    private void PlaceBesideOutfit(float x)
    {
        var stage = m_Decoration2.Parent!;
        stage.LocalPosition = stage.LocalPosition with { X = x };
    }
}

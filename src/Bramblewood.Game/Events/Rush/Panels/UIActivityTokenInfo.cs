/*
 * Explains a rush's tokens with a text and pictures chosen by the rush's name. Create stores the
 * rush and an optional callback, and OnCreate branches on whether it is a home rush. A home rush
 * switches between two layouts and scales its pictures from their native size; an island rush
 * writes only to the first group and leaves both groups' visibility alone. The callback runs on
 * closing.
 */
namespace CorvaneGame;

public abstract class UIActivityTokenInfo : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Node m_Group1 => Bound<Node>();
    public Node m_Group2 => Bound<Node>();
    public Node m_Content => Bound<Node>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>How a rush's tokens are earned: in three pictures for chests and orders, in one for buildings and merges.</summary>
public sealed class UIActivityTokenInfoLogic : UIActivityTokenInfo
{
    private const float ThreeAcross = 0.5f;
    private const float OneAlone = 0.65f;

    /// <summary>Event islands whose pictures are numbered, where the others are described.</summary>
    private static readonly string[] NumberedIslands =
    [
        "HammerCourse_SP_event",
        "EasterEgg_event",
        "Cellar_event",
        "Pantry_SP_event",
        "TutorialIsland_event",
    ];

    private RushDataSave dataRush = new();
    private Callback? cb;

    public static UIActivityTokenInfoLogic Create(RushDataSave dataRush, Callback? cb = null)
    {
        var panel = CreateUI<UIActivityTokenInfoLogic>("UIActivityTokenInfo", CoreUILayer.Guide);
        (panel.dataRush, panel.cb) = (dataRush, cb);
        return panel;
    }

    public override void OnClose()
    {
        // The base close comes first, so the callback runs after it, whichever way OnClose was
        // reached.
        base.OnClose();
        cb?.Invoke();
    }

    protected override void OnCreate()
    {
        var rush = dataRush.currentRush;
        if (DataRush.IsHomeRush(rush))
            ShowHomeRush(rush);
        else
            ShowIsland(rush);
    }

    private void ShowHomeRush(string kind)
    {
        // Only the text key is lower-cased: "Gnome" reads window.event.token.gnome.rule.desc, but
        // its sprite is img_activity_detail_Gnome_1.
        var desc = Translate($"window.event.token.{kind.ToLowerInvariant()}.rule.desc");
        m_Group1.Child<Text>("Desc").Value = desc;
        m_Group2.Child<Text>("Desc").Value = desc;
        var isOnePicture = kind is "Gnome" or "Merge";
        m_Group1.SetActive(!isOnePicture);
        m_Group2.SetActive(isOnePicture);
        if (isOnePicture)
            ShowNative(m_Group2.Child<Image>("1_Image"), $"img_activity_detail_{kind}_1", OneAlone);
        else
        {
            ShowNative(m_Group1.Child<Image>("1_Image"), $"img_activity_detail_{kind}_1", ThreeAcross);
            ShowNative(m_Group1.Child<Image>("3_chest"), $"img_activity_detail_{kind}_2", ThreeAcross);
            // No sprite is passed, so the third picture stays the same for every kind and is only
            // sized and scaled.
            ShowNative(m_Group1.Child<Image>("5_crown"), null, ThreeAcross);
        }
    }

    /// <summary>An island's pictures; once its rush has ended under the open panel, the template's stand.</summary>
    private void ShowIsland(string rush)
    {
        if (rush.Length == 0)
            return;
        // The description changes only when the island's model is found and the second check
        // holds; the pictures below are set either way.
        if (GameManager.Instance.GetActivityModel(rush) is { } island && GameManager.Instance.IsExistActivityNotMain(rush))
            m_Group1.Child<Text>("Desc").Value = Translate(island.EventChangeInfoDesc);
        // Order matters, as the names are paired with the slots below. "Pantry_SP_event" gives
        // img_detail_Pantry_SP_event_1 and _2, then the crown shared by the numbered islands.
        string[] pictures = NumberedIslands.Contains(rush)
            ? [$"img_detail_{rush}_1", $"img_detail_{rush}_2", "img_crown_3"]
            : [$"img_detail_{rush}_desc1", $"img_detail_{rush}_desc2", $"img_detail_{rush}_desc3"];
        foreach (var (path, sprite) in new[] { "1_Image", "3_chest", "5_crown" }.Zip(pictures))
            SetImageIcon(m_Group1, sprite, path);
    }

    /// <summary>Shows a picture at its own size, scaled; without a sprite it keeps the one it has.</summary>
    private void ShowNative(Image image, string? sprite, float scale)
    {
        if (sprite is not null)
            image.Sprite = LoadSpriteSync(sprite);
        // Comes after the sprite is set, because the native size is that of the current sprite; at
        // 0.5, a picture 400 wide shows 200 wide.
        image.SetNativeSize();
        image.Node.Scale = new Vector2(scale);
    }
}

/*
 * Opens a confirmation dialog whose wording, pictures and buttons depend on a type word. Create
 * stores the request on the new panel, and OnCreate reads it afterwards to dress the template.
 * OnClick records the answer, closes the panel and then runs the matching callback. OnClose reads
 * that record to decide whether the board has to be reset, so the answer must be stored before
 * closing.
 */
namespace CorvaneGame;

public abstract class UIConfirmPopup : UIPanel
{
    public Text m_Text_Title => Bound<Text>();
    public Text m_Text_01 => Bound<Text>();
    public Node m_TargetPiece => Bound<Node>();
    public Text m_Text => Bound<Text>();
    public Button m_NoBtn => Bound<Button>();
    public Button m_ThirdBtn => Bound<Button>();
    public Button m_YesBtn => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
    public Button m_Mask => Bound<Button>();
}

/// <summary>Asks before something that cannot be undone. The type word chooses its look; any answer but yes puts the held piece back.</summary>
public sealed class UIConfirmPopupLogic : UIConfirmPopup
{
    private const string Boost = "Boost";
    private const string SkinOffer = "SkinPiecePack1";
    private const string SignInQuestion = "window.cave.checkin.confirm";
    private const float PictureNudge = 10;

    private string type = "";
    private string str = "";
    private Callback? yesCallback;
    /// <summary>
    /// Set only by OfferClothesPieces; for the other types it stays null and a third answer runs
    /// nothing.
    /// </summary>
    private Callback? thirdCallback;

    /// <summary>The wildcard that the player is holding.</summary>
    private UIPiece? currentPiece;

    /// <summary>A piece of the group that the wildcard would join.</summary>
    private UIPiece? piece;

    /// <summary>The player agreed, with yes or with the third answer.</summary>
    private bool isOn;

    /// <param name="type">"Boost", "build", "cut", "cloth", "clothPiece" or "supplement".</param>
    /// <param name="linkGrasses">For "Boost", the cells of the merge, the wildcard's first.</param>
    /// <param name="yes">What agreeing does.</param>
    /// <param name="str">The question, already translated; for "supplement", the price.</param>
    public static UIConfirmPopupLogic Create(string type, IReadOnlyList<UIGrass>? linkGrasses, Callback? yes, string str)
    {
        var panel = CreateUI<UIConfirmPopupLogic>("UIConfirmPopup", CoreUILayer.Guide);
        (panel.type, panel.yesCallback, panel.str) = (type, yes, str);
        // The pattern needs at least two cells. A null list or a single cell leaves both pieces
        // null, and AskToSpendWildcard then hides the picture.
        if (type == Boost && linkGrasses is [var held, var partner, ..])
            (panel.currentPiece, panel.piece) = (held.AttachPiece, partner.AttachPiece);
        return panel;
    }

    public override void OnClose()
    {
        base.OnClose();
        // An agreement leaves the board to the callbacks, and a missing or dead scene has no map
        // to reset.
        if (isOn || UIControl.instance is not { } scene || !scene.IsAlive())
            return;

        // Null for every type but "Boost", since only that one fills currentPiece.
        scene.uiMap.ResetPieceAndCamera(currentPiece);
        scene.uiMap.CloseOperation();
    }

    protected override void OnCreate()
    {
        // A word that matches no case leaves the template's own texts and buttons as they are.
        switch (type)
        {
            case Boost:
                AskToSpendWildcard();
                break;
            case "build":
                Ask("window.stop.build.title", str);
                break;
            case "cut":
                Ask("window.stop.cut.title", str);
                break;
            case "cloth":
                Ask("event.exchange.button", str);
                break;
            case "clothPiece":
                OfferClothesPieces();
                break;
            case "supplement":
                AskToPayForSignIn();
                break;
        }
    }

    protected override void OnClick(string name)
    {
        isOn = name != "NoBtn";
        // Closing comes before the callbacks, so whatever they open or change happens after the
        // board has had its reset.
        OnClose();
        if (name == "ThirdBtn")
            thirdCallback?.Invoke();
        else if (name == "YesBtn")
        {
            yesCallback?.Invoke();
            // The guide tip that ShowFreeSignIn opens on the yes button would otherwise outlive
            // this panel.
            UIManager.Instance.CloseUI(ModuleEnum.UIGuideTipLogic);
        }
    }

    private static void GoToSkinRush()
    {
        UIManager.Instance.CloseUI(ModuleEnum.UIPieceStoreHouseLogic);
        UIManager.Instance.CloseUI(ModuleEnum.UIClothesPanelLogic);
        UIManager.Instance.OpenUI(ModuleEnum.UIRushNewChestActivityLogic, true);
    }

    /// <summary>
    /// Fills the plain layout, without the picture group. The title is a key to translate, while
    /// the question is shown as it is given.
    /// </summary>
    private void Ask(string titleKey, string question)
    {
        SetActive("Picture", false);
        (m_Text_Title.Key, m_Text.Value) = (titleKey, question);
    }

    /// <summary>
    /// The counterpart of Ask: it keeps the picture group, hides the question group and so writes
    /// to m_Text_01 instead of m_Text.
    /// </summary>
    private void AskToSpendWildcard()
    {
        (m_Text_Title.Key, m_Text_01.Value) = ("Use Magic Crystal", str);
        SetActive("Question", false);
        var image = m_TargetPiece.Child<Image>("Image");
        // The picture is of the level above the partner piece. With no partner, or no level above
        // it, there is nothing to draw.
        if (piece?.data.NextLevel() is not { } result)
        {
            image.SetActive(false);
            return;
        }

        // An id such as "FakeAb1" takes the icon named "Ab1".
        SetImageIcon(image, result.obid.Replace("Fake", ""));
        image.Node.LocalPosition -= new Vector2(PictureNudge, 0);
    }

    private void OfferClothesPieces()
    {
        Ask("window.mainisland.event.teapot.lack.title", str);
        var rush = DataRush.Instance.newdatasave.activityData;
        var hasRush = !string.IsNullOrWhiteSpace(rush.currentRush) && rush.isOpenActivityUI && rush.dataJson.Contains("Skin");
        var hasOffer = OfferManager.Instance.IsActivateOffer(SkinOffer) && DataOffer.Instance.isOfferExist(SkinOffer);
        m_YesBtn.Child<Text>("Text").Key = "common.button.buy";
        m_YesBtn.SetActive(hasOffer);
        m_ThirdBtn.SetActive(hasRush);
        // With both the offer and the rush, yes and third show and no is hidden. With one of them,
        // that button shows beside no; with neither, no stands alone.
        m_NoBtn.SetActive(!(hasOffer && hasRush));
        thirdCallback = GoToSkinRush;
    }

    private void AskToPayForSignIn()
    {
        Ask("window.cave.checkin.title", Translate(SignInQuestion, str));
        // The first make-up sign-in opens a guide tip, which is handed ShowFreeSignIn to call. The
        // question already shows the price from str by then.
        if (DataGrow.Instance.datasave.dataLoginSave.isFirstSupplement)
            UIManager.Instance.OpenUI(ModuleEnum.UIGuideTipLogic, "window.cave.checkin.guide", true, (Callback)ShowFreeSignIn);
    }

    private void ShowFreeSignIn()
    {
        // Rewrites the same question with 0 as the price. Only the words change; yesCallback stays
        // the one that Create was given.
        m_Text.Value = Translate(SignInQuestion, 0);
        UIManager.Instance.OpenUI(ModuleEnum.UIGuideTipLogic, m_YesBtn.Node);
    }
}

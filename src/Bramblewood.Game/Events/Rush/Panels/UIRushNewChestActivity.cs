/*
 * Shows the home island's rush in its clothes-chest look: the panel supplies the nodes, the texts
 * and the marks on the rows, and a HomeRushTrack built on first use runs the rush on them.
 * Creation fits the layout to the screen, opens the track, picks the texts for the rush's kind and
 * may start the guide; a track that does not open sends the panel to closing instead. The track is
 * given two callbacks into the panel, and the one for rows leaves the step number that the guide
 * needs. Closing asks the track first and tells the HUD last.
 */
namespace CorvaneGame;

public abstract class UIRushNewChestActivity : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Image m_PremiumMiddleBar => Bound<Image>();
    public ScrollView m_ScrollView => Bound<ScrollView>();
    public Image m_GoldKeyActive => Bound<Image>();
    public Button m_BtnTips => Bound<Button>();
    public Image m_GoldKeyNotActive => Bound<Image>();
    public Button m_BuyPremiumRewards => Bound<Button>();
    public Text m_CurIndex => Bound<Text>();
    public Text m_Text => Bound<Text>();
    public Text m_DayExpireTime => Bound<Text>();
    public Text m_ExpireTime => Bound<Text>();
    public Image m_BoxTime => Bound<Image>();
    public Text m_Desc => Bound<Text>();
    public Button m_BtnDetails => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>
/// The home island's rush whose track pays clothes-piece chests, which are opened one by one once the panel has closed. The first
/// time the player meets one, the panel scrolls to its step and points at it, and on closing the HUD points at the wardrobe.
/// </summary>
public sealed class UIRushNewChestActivityLogic : UIRushNewChestActivity
{
    private const string Group = "Content/ImgGroup/ContentGroup";
    private const float OutSeconds = 0.4f;
    private const float GuideDelay = 0.5f;
    private const float GuideSeconds = 1.5f;
    /// <summary>
    /// The saved piece-chest index holds one of these two values, the guide's progress, and not a
    /// step number as the field pieceChestIndex does.
    /// </summary>
    private const int NeverGuided = 0;
    private const int ChestPointedOut = 1;

    private static readonly Vector2 MiddleBarSize = new(264.859f, 50);
    /// <summary>
    /// Offsets from the buy button's position; the header sits 60 lower once the key is bought.
    /// </summary>
    private static readonly Vector2 PremiumHeaderLocked = new(0, 184);
    private static readonly Vector2 PremiumHeaderBought = new(0, 124);
    private static readonly Vector2 UnderTheStep = new(0, -180);

    private bool isShowArrow;
    /// <summary>
    /// The step number, counted from 1, or -1 while no row has had a clothes-piece chest as its
    /// free reward.
    /// </summary>
    private int pieceChestIndex = -1;

    public static UIRushNewChestActivityLogic Create(bool isShowArrow)
    {
        var panel = CreateUI<UIRushNewChestActivityLogic>("UIRushNewChestActivity", CoreUILayer.Normal);
        panel.isShowArrow = isShowArrow;
        return panel;
    }

    /// <summary>
    /// Stays null until NewTrack returns, so a callback that reads it while the track is still
    /// being built would start building a second one.
    /// </summary>
    private HomeRushTrack track => field ??= NewTrack();

    public override void OnClose()
    {
        // A refusal leaves the panel open and the HUD untouched.
        if (!track.MayClose())
            return;

        track.Closing();
        base.OnClose();
        if (UIFrameLogic.instance is { } hud)
        {
            hud.ClothShowArrow();
            hud.ChangeClothesPanel(false, false);
        }
    }

    protected override void OnCreate()
    {
        FitToScreen();
        if (!track.Open())
        {
            OnClose();
            return;
        }

        ShowKind(track.dataRush.currentRush);
        // Must follow Open: the step number is only there once the rows have been through
        // MarkChests, and a track without such a chest gets no guide.
        if (DataClothes.Instance.GetPieceChestIndex() == NeverGuided && pieceChestIndex != -1)
            GuideToChest();
        Messenger.Broadcast(EventDefine.CHECK_CLOTH_ENTRY_STATE);
        UIFrameLogic.instance?.ChangeClothesPanel(true, false);
    }

    protected override void OnClick(string name)
    {
        switch (name)
        {
            // IsLockPremiumReward is true once the key is bought, despite its name, so after the
            // purchase a tap here does nothing.
            case "BuyPremiumRewards" when !DataRush.Instance.IsLockPremiumReward(track.dataRush):
                track.OpenGoldKey(isLastGame: false);
                break;
            case "BtnDetails":
                UIManager.Instance.OpenUI(ModuleEnum.UIChestActivityTokenInfoLogic, track.dataRush);
                break;
            case "BtnTips":
                UIManager.Instance.OpenUI(ModuleEnum.UIChestActivityTipsLogic);
                break;
        }
    }

    protected override void SyncSystemTime() => track.Clock.delay -= delayTime;

    protected override void CloseAnimator()
    {
        HideGuideArrow();
        Node.Find<Animator>()?.Play("UIRushNewChestActivity_out");
        // Runs whether or not an Animator was found, so the panel finishes closing without the
        // animation too.
        FinishClosing(OutSeconds);
    }

    private HomeRushTrack NewTrack()
    {
        // Rows are counted from 0 and their nodes from 1: index 0 finds UIChestActivityItem_1.
        var rows = new RushTrackRows(
            this,
            new RushTrackParts(
                index => m_ScrollView.Node.Child($"Viewport/ItemList/UIChestActivityItem_{index + 1}"),
                FindChild($"{Group}/ScrollView/Viewport/ExpBar"),
                FindChild($"{Group}/ScrollView/Viewport/ItemList"),
                m_ScrollView,
                m_PremiumMiddleBar,
                MiddleBarSize,
                m_CurIndex,
                m_BuyPremiumRewards.Node,
                m_BtnTips.Node,
                BarWidths.NewChest
            )
        )
        {
            IsNewChestLook = true,
            RestsAtRightEnd = true,
        };
        return new HomeRushTrack(
            this,
            rows,
            new(
                FindChild("point"),
                m_GoldKeyActive,
                m_GoldKeyNotActive,
                m_ExpireTime,
                m_DayExpireTime,
                m_BoxTime.Node,
                [m_Mask.Node, m_CloseBtn.Node]
            )
        )
        {
            PaysClothesChests = true,
            EachRow = MarkChests,
            AfterRows = PlacePremiumHeader,
        };
    }

    /// <summary>
    /// Keeps the track's proportions on a screen of another shape, giving the list the room it gains or loses. The interface already
    /// shows the whole design area on any screen, so the track never grows past it: on a taller screen it would leave the screen.
    /// </summary>
    private void FitToScreen()
    {
        var group = FindChild(Group);
        group.Scale *= Math.Min(1, ScreenRatio.instance.rateH / ScreenRatio.windowRate);
        // Read after the scaling, as it depends on the new scale. From scale 1 to 0.8 with a
        // height of 1000 it is -0.2 * 500 = -100: each child moves 100 left and the viewport grows
        // 200 wider. At an unchanged scale of 1 it is 0 and nothing moves.
        var shift = (group.Scale.X - 1) * (group.Size.Y * 0.5f);
        foreach (var child in group.Children)
            child.LocalPosition += new Vector2(shift, 0);
        var viewport = FindChild($"{Group}/ScrollView/Viewport");
        viewport.SizeDelta -= new Vector2(2 * shift, 0);
    }

    private void ShowKind(string kind)
    {
        (string Title, string Rule)? look = kind switch
        {
            "Chest" => ("window.event.token.title.box", "window.event.token.chest.rule"),
            "Gnome" => ("window.event.token.title.building", "window.event.token.gnome.rule"),
            "Order" => ("window.event.token.title.order", "window.event.token.order.rule"),
            "Merge" => ("window.event.token.title.merge", "window.event.token.merge.rule"),
            _ => null,
        };
        // The pattern fails on null, so a rush of another kind keeps the texts that the panel
        // already has.
        if (look is not var (title, rule))
            return;

        SetText("Content/ImgGroup/TopContent/Title/Text", Translate(title));
        m_Desc.Value = Translate(rule);
    }

    private void PlacePremiumHeader()
    {
        var isBought = DataRush.Instance.IsLockPremiumReward(track.dataRush);
        m_GoldKeyNotActive.Node.LocalPosition =
            m_BuyPremiumRewards.Node.LocalPosition + (isBought ? PremiumHeaderBought : PremiumHeaderLocked);
    }

    /// <summary>Marks a premium clothes-piece chest, and notes the last step whose free reward is one.</summary>
    private void MarkChests(Node row, RewardStep step)
    {
        // Only the first premium reward counts; a step without any gives an empty name, which
        // switches the effect off.
        var premium = step.SourcePremiumRewards is [var first, ..] ? first.Item : "";
        row.Child("PremiumItem/UIEffect_ChestActivityItem_1").SetActive(premium.Contains("Skin"));
        if (step.SourceNormalRewards is not [var free, ..])
            return;

        // A later step overwrites an earlier one: with such chests at steps 3 and 7, 7 stays.
        if (free.Item.Contains("Skin"))
            pieceChestIndex = step.Step;
        AddButtonClick(
            row.Get<Button>("NormalItem/Tips_icon"),
            () =>
            {
                RushTrackRows.OpenContents(free.Item);
                HideGuideArrow();
            }
        );
    }

    /// <summary>Scrolls to the end of the list and points under the step of the clothes-piece chest.</summary>
    private void GuideToChest()
    {
        // The scroll starts from wherever the list rests now, and each tick replaces X alone, so Y
        // is kept.
        var from = m_ScrollView.NormalizedPosition.X;
        Tween
            .Value(from, 1, GuideSeconds, x => m_ScrollView.NormalizedPosition = m_ScrollView.NormalizedPosition with { X = x })
            .For(this)
            .Delayed(GuideDelay)
            .OnComplete(() =>
            {
                // Step numbers start at 1 and rows at 0, so step 7 is Row(6).
                var row = track.Row(pieceChestIndex - 1);
                ShowGuideArrow(UnderTheStep, row, angle: 0);
                // Saved only when the scroll has completed, 2 seconds after the start, so a guide
                // that never got that far is not marked as shown.
                DataClothes.Instance.SetPieceChestIndex(ChestPointedOut);
            });
    }
}

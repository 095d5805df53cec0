namespace CorvaneGame;

public abstract class UIUnlockProgressPanelChest : UIPanel
{
    public Image m_BeforeImage => Bound<Image>();
    public Button m_Mask => Bound<Button>();
    public Node m_Pic2 => Bound<Node>();
    public Image m_Image => Bound<Image>();
    public Button m_Question => Bound<Button>();
    public Node m_Pic3 => Bound<Node>();
    public Slider m_Slider => Bound<Slider>();
    public Text m_Progress => Bound<Text>();
    public Text m_DayExpireTime => Bound<Text>();
    public Text m_ExpireTime => Bound<Text>();
    public Node m_BoxTime => Bound<Node>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>
/// The progress of an island of special chests: the bar and countdown of the plain progress panel, and each special chest and the
/// super chest open or locked. The chest whose tap opened the panel is revealed as it opens, and for a while the panel cannot be
/// closed, so that the reward panel that follows is not missed. A locked chest points the camera at its piece.
/// </summary>
public sealed class UIUnlockProgressPanelChestLogic : UIUnlockProgressPanelChest
{
    private const int MostSpecialChests = 3;
    private const float RevealAfter = 0.6f;
    private const float HeldSeconds = 3;
    private const float ArrowSeconds = 5;
    private const string Reveal = "UIHalloweenProgressPanel_box_unlock";

    private RushCountdown? countdown;
    private string obid = "";
    private RushDataSave dataRush = new();
    private ActivityModel? model;
    private bool isHeld;

    public static UIUnlockProgressPanelChestLogic Create(string obid = "")
    {
        var panel = CreateUI<UIUnlockProgressPanelChestLogic>("UIUnlockProgressPanelChest", CoreUILayer.Guide);
        panel.obid = obid;
        return panel;
    }

    public void RefrshProgress(RushDataSave rush, ActivityModel? island) => IslandProgress.Now.ShowOn(m_Slider, m_Progress);

    protected override void OnCreate()
    {
        if (obid.Trim().Length > 0)
            Hold();
        model = GameManager.Instance.GetCurrentActivityModel();
        dataRush = DataRush.Instance.newdatasave.eventDataSave;
        SetText("Content/ImgGroup/Title", GameManager.Instance.GetTranslation(model?.ActivityTitle ?? ""));
        if (model is not null && EventChangeManager.Instance.GetChestList(model.Name)?.EventChests is { } chests)
        {
            foreach (var (index, chest) in chests.Take(MostSpecialChests).Index())
                ShowSpecialChest(m_Pic2.Child($"{index + 1}"), index + 1, chest.Itemid);
            ShowChest(m_Pic3, UIUnlockProgressPanelLogic.SuperChest, dataRush.superChestRewardCompleted);
        }
        if (model is not null)
        {
            SetImageIcon(m_BeforeImage, $"img_activity_progress_{model.Name}1");
            SetImageIcon(m_Image, $"img_activity_progress_{model.Name}3");
        }
        RefrshProgress(dataRush, model);
        countdown = new RushCountdown(this, m_ExpireTime, m_DayExpireTime, m_BoxTime);
        countdown.Start(dataRush.delayActivityEndTime);
    }

    protected override void SyncSystemTime()
    {
        if (countdown is not null)
            countdown.delay -= delayTime;
    }

    /// <summary>Neither the veil nor the close button closes the panel for a while; then the progress is drawn again.</summary>
    private void Hold()
    {
        m_CloseBtn.SetActive(false);
        isHeld = true;
        AddTimer(
            HeldSeconds,
            _ =>
            {
                m_CloseBtn.SetActive(true);
                isHeld = false;
                RefrshProgress(dataRush, model);
            }
        );
    }

    protected override void OnDismiss(string name)
    {
        if (!isHeld)
            base.OnDismiss(name);
    }

    /// <summary>A special chest's cell shows its picture and is pointed at by its place in the table.</summary>
    private void ShowSpecialChest(Node cell, int n, string itemid)
    {
        SetImageIcon(cell, $"img_activity_progress_{model?.Name}2_{n}", "Image");
        ShowChest(cell, itemid, dataRush.SpecialChestRewardCompleteList.Contains(itemid), $"E_CH{n}_Special");
    }

    private void ShowChest(Node cell, string itemid, bool isOpen, string? pointAt = null)
    {
        if (!isOpen)
        {
            ShowLocked(cell, true);
            var target = pointAt ?? itemid;
            AddButtonClick(cell.Get<Button>("Question"), () => PointAt(target));
            AddButtonClick(cell.Get<Button>("Mask"), () => PointAt(target));
        }
        else if (obid.Length == 0 || LandManager.Instance.GetPieceActiveByObid(itemid) is null)
            ShowOpen(cell);
        else
        {
            ShowLocked(cell, true);
            AddTimer(RevealAfter, _ => RevealOpen(cell));
        }
    }

    private void RevealOpen(Node cell)
    {
        cell.Child("eff_1").SetActive(true);
        cell.Get<Animator>().Play(Reveal, () => ShowLocked(cell, false));
    }

    private static void ShowOpen(Node cell)
    {
        cell.Get<Animator>().Enabled = false;
        ShowLocked(cell, false);
    }

    private static void ShowLocked(Node cell, bool isLocked)
    {
        foreach (var part in new[] { "Mask", "Question", "Lock" })
            cell.Child(part).SetActive(isLocked);
        cell.Child("Finish").SetActive(!isLocked);
    }

    private void PointAt(string chest)
    {
        if (LandManager.Instance.GetPieceByObid(chest) is not { } piece)
            return;
        piece.ShowArrowDelay(ArrowSeconds);
        LandManager.Instance.CameraMoveToPiece(piece);
        OnClose();
    }
}

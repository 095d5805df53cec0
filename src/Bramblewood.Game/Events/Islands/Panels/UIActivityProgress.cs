namespace CorvaneGame;

public abstract class UIActivityProgress : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_Title => Bound<Text>();
    public Node m_List => Bound<Node>();
    public Slider m_Slider => Bound<Slider>();
    public Button m_Chest => Bound<Button>();
    public Text m_Progress => Bound<Text>();
    public Text m_DayExpireTime => Bound<Text>();
    public Text m_ExpireTime => Bound<Text>();
    public Node m_BoxTime => Bound<Node>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>
/// How far a restoration island is restored: a card for each fix point, which replays the repair once it is done and tells what
/// to bring until then; the share of the fix pieces found; the time its rush has left; and the rewards of the last fix point.
/// </summary>
public sealed class UIActivityProgressLogic : UIActivityProgress
{
    /// <summary>The fix point whose rewards crown the island.</summary>
    private const int LastFixPoint = 4;

    private RushCountdown? countdown;
    private RushDataSave dataRush = new();
    private Bramblewood.Event.DataOutlandSave dataLand = new();

    public int delay => countdown?.delay ?? 0;

    public static UIActivityProgressLogic Create() =>
        CreateUI<UIActivityProgressLogic>(
            GameManager.Instance.GetCurrentActivityModel() is { Name: "Christmas23_outland" }
                ? "UIActivityProgress2"
                : "UIActivityProgress",
            CoreUILayer.Normal
        );

    /// <summary>The share of the island's fix pieces found; none while its fix points need nothing.</summary>
    public static float Progress(int found, int needs) => needs > 0 ? (float)found / needs : 0;

    protected override void OnCreate()
    {
        dataRush = DataRush.Instance.newdatasave.eventDataSave;
        dataLand = DataOutland.Instance.GetOutlandSave();
        m_Title.Value = GameManager.Instance.GetTranslation(
            GameManager.Instance.GetActivityModel(dataRush.currentRush)?.ActivityTitle ?? ""
        );
        countdown = new RushCountdown(this, m_ExpireTime, m_DayExpireTime, m_BoxTime);
        countdown.Start(dataRush.delayActivityEndTime);
        ShowCards();
        var progress = Progress(dataLand.GuideList.Count, OutlandChangeManager.Instance.GetNeedFixPointNum());
        (m_Slider.Value, m_Progress.Value) = (progress, $"{(int)MathF.Floor(100 * progress)}%");
    }

    protected override void SyncSystemTime()
    {
        if (countdown is not null)
            countdown.delay -= delayTime;
    }

    protected override void OnClick(string name)
    {
        if (name != "Chest")
            return;
        UIManager.Instance.OpenUI(
            ModuleEnum.UICommonInfoLogic,
            GameManager.Instance.GetCurrentActivityModel()?.ActivityTitle ?? "",
            "window.chest.contain",
            IslandRewards.LootOf(OutlandChangeManager.Instance.GetFixPointRewardById(LastFixPoint)),
            UIUnlockProgressPanelLogic.SuperChest
        );
    }

    /// <summary>As many cards show restored as there are restored points; each card stands for the fix point of its place.</summary>
    private void ShowCards()
    {
        var restored = dataLand.FixUnlockState.Count;
        var points = dataLand.FixUnlock.Keys.ToList();
        foreach (var (i, card) in m_List.Children.Index())
        {
            var id = i + 1;
            SetImageIcon(card, $"img_{dataRush.currentRush}_progress_0{id}_unlock", "Img_Unlock");
            SetImageIcon(card, $"img_{dataRush.currentRush}_progress_0{id}_lock", "Img_lock");
            var isRestored = i < restored;
            foreach (var part in new[] { "Img_lock", "Play" })
                card.Child(part).SetActive(isRestored);
            foreach (var part in new[] { "Img_Unlock", "Question" })
                card.Child(part).SetActive(!isRestored);
            AddButtonClick(
                card.Get<Button>("Question"),
                () => UIManager.Instance.OpenUI(ModuleEnum.UIActivityProgressTokenInfoLogic, id)
            );
            AddButtonClick(
                card.Get<Button>("Play"),
                () =>
                {
                    if (points.ElementAtOrDefault(i) is { } point)
                        UIManager.Instance.OpenUI(ModuleEnum.UIActivityProgressAnimationLogic, point);
                }
            );
        }
    }
}

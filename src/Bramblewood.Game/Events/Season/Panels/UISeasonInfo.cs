namespace CorvaneGame;

/// <summary>The controls that the season's two panels share.</summary>
public abstract class UISeasonInfo : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_TitleText => Bound<Text>();
    public Button m_OpenBtn => Bound<Button>();
    public Text m_TimeText => Bound<Text>();
    public Image m_TimeBar => Bound<Image>();
    public Text m_DescText => Bound<Text>();
    public Node m_Content => Bound<Node>();
    public Button m_CloseBtn => Bound<Button>();

    /// <summary>Shows a season by its row: its title and its picture. Without a row there is nothing to show.</summary>
    protected bool ShowSeason(SeasonConfigModel? season)
    {
        if (season is null)
        {
            Node.Alpha = 0;
            OnClose();
            return false;
        }
        m_TitleText.Value = Translate($"window.season.{season.SeasonType.ToLowerInvariant()}.title");
        SetImageIcon(m_Content.Child<Image>("1_Image"), $"img_season{season.SeasonType}_tips1");
        return true;
    }

    protected override void OnClick(string name) => OnClose();
}

/// <summary>The running season: what it is about, and how long it has left.</summary>
public sealed class UISeasonInfoLogic : UISeasonInfo
{
    private int delay;

    public static UISeasonInfoLogic Create() => CreateUI<UISeasonInfoLogic>(nameof(UISeasonInfo), CoreUILayer.Normal);

    protected override void OnCreate()
    {
        if (!ShowSeason(SeasonManager.Instance.GetSeasonConfigModel()))
            return;
        delay = Utils.SecondsUntil(DataSeason.Instance.GetEndTime());
        Routines.Run(CountDown()).EndWith(this);
    }

    public override void OnClose()
    {
        if (UIIsClose())
            return;
        var season = DataSeason.Instance;
        if (string.IsNullOrWhiteSpace(season.GetEventGameInProgress()))
            season.SetEventGameInProgress(season.GetCurrSeason());
        base.OnClose();
    }

    private IEnumerator<Wait> CountDown()
    {
        m_TimeText.Value = Utils.GetWorkerDayTimeText(delay);
        while (true)
        {
            yield return Wait.Seconds(1);
            if (--delay < 1)
            {
                OnClose();
                yield break;
            }
            m_TimeText.Value = Utils.GetWorkerDayTimeText(delay);
        }
    }
}

/// <summary>A season has ended, told to a player who bought some of its cells.</summary>
public sealed class UISeasonEndLogic : UISeasonInfo
{
    private string currSeason = "";

    public static UISeasonEndLogic Create(string currSeason)
    {
        var panel = CreateUI<UISeasonEndLogic>("UISeasonEnd", CoreUILayer.Normal);
        panel.currSeason = currSeason;
        return panel;
    }

    protected override void OnCreate() => ShowSeason(SeasonManager.Instance.GetSeasonConfigModelByName(currSeason));
}

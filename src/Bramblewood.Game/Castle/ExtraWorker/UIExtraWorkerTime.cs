namespace CorvaneGame;

public abstract class UIExtraWorkerTime : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_Title => Bound<Text>();
    public Button m_CloseBtn => Bound<Button>();
    public Text m_Desc => Bound<Text>();
    public Button m_OkBtn => Bound<Button>();
    public Text m_Time => Bound<Text>();
}

/// <summary>Counts down what is left of the extra worker's term. It only shows the term: days that were bought or given are all kept.</summary>
public sealed class UIExtraWorkerTimeLogic : UIExtraWorkerTime
{
    public static UIExtraWorkerTimeLogic Create() =>
        CreateUI<UIExtraWorkerTimeLogic>(nameof(UIExtraWorkerTime), CoreUILayer.Guide);

    protected override void OnCreate()
    {
        var term = DataExtraWorker.Instance.GetDataWorker();
        if (term.endTime - term.startTime < 1)
            OnClose();
        else
            CountDown(term.endTime, left => m_Time.Value = Utils.GetWorkerDayTimeText(left), OnClose);
    }

    protected override void OnClick(string name) => OnClose();
}

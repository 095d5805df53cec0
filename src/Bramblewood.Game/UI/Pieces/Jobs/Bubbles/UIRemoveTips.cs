/*
 * Shows the time and energy that clearing a withered plant takes, and hands over to the caller's
 * callback once the player can pay. Create copies the price from the plant's removal job, OnCreate
 * displays it, and OnClick checks it against the player's energy before spending.
 */
namespace CorvaneGame;

public abstract class UIRemoveTips : JobBubble
{
    public Text m_Title => Bound<Text>();
    public Image m_Bar => Bound<Image>();
    public Text m_Time => Bound<Text>();
    public Image m_Icon => Bound<Image>();
    public Text m_Num => Bound<Text>();
    public Button m_CleartBtn => Bound<Button>();
    public Button m_Border => Bound<Button>();
}

/// <summary>Offers to clear a withered plant. Unlike the other bubbles it asks for the worker before the energy.</summary>
public sealed class UIRemoveTipsLogic : UIRemoveTips
{
    private const float BlinkAlpha = 0.3f;
    private const float BlinkSeconds = 0.8f;

    private MergeObject plant = new();
    private Callback? cb;
    private int energyCost;

    public static UIRemoveTipsLogic Create(UIPlant plant, int objectIndex, Vector2 pos, Callback? cb)
    {
        var bubble = Place<UIRemoveTipsLogic>("UIRemoveTips", pos);
        // A plant without a removal job gets a price and a time of zero.
        var job = plant.RemovalJob;
        (bubble.plant, bubble.cb, bubble.energyCost) = (plant.data, cb, job?.EnergyCost ?? 0);
        bubble.m_Time.Value = Utils.GetTimeText(job?.delay ?? 0);
        return bubble;
    }

    public override void OnClose()
    {
        // The blink loops without end, so it is stopped here before the bubble goes.
        m_Bar.KillTweens();
        base.OnClose();
    }

    protected override void OnCreate()
    {
        m_Bar.FadeTo(BlinkAlpha, BlinkSeconds).Loop();
        m_Num.Value = $"{energyCost}";
        BringIntoView();
    }

    protected override void OnClick(string name)
    {
        if (!JobCosts.HasFreeWorker)
            JobCosts.TellNoWorker();
        else if (!JobCosts.HasEnergy(energyCost))
            JobCosts.TellNoEnergy();
        else
        {
            // Reporting comes first because it records the energy held before the payment.
            JobCosts.ReportWork(plant, energyCost);
            JobCosts.SpendEnergy(plant, energyCost, Define.CurrencyChangeType.PLANT);
            // The bubble closes before the callback runs, so whatever the callback shows does not
            // meet an open offer.
            OnClose();
            cb?.Invoke();
        }
    }
}

/*
 * Shows a bubble over a mine with the digs left and the energy price of the next one. Create looks
 * up the mine's row for its level, and OnCreate fills the bar and price from it. A click runs the
 * callback if there is enough energy and a free worker.
 */
namespace CorvaneGame;

public abstract class UIMineUnearth : JobBubble
{
    public Text m_Title => Bound<Text>();
    public Text m_Num => Bound<Text>();
    public Button m_MineBtn => Bound<Button>();
    public Button m_Border => Bound<Button>();
}

/// <summary>Offers a mine's next dig: the digs left and the price.</summary>
public sealed class UIMineUnearthLogic : UIMineUnearth
{
    private Callback? callback;
    private Mine data = new();
    private MineObject mo = new();

    private UIGreenBar uIGreenBar => m_Border.Child<UIGreenBar>("Digs");

    public static UIMineUnearthLogic Create(Vector2 pos, Mine data, Callback? callback)
    {
        var bubble = Place<UIMineUnearthLogic>("UIMineUnearth", pos);
        (bubble.data, bubble.callback) = (data, callback);
        // Price and bar both come from this row, so a mine without one fails here and not later in
        // OnCreate.
        bubble.mo = data.Row ?? throw new FaultException($"The mine {data.obid} has no row for level {data.level}.");
        return bubble;
    }

    /// <summary>
    /// With a Size of 5 and 2 digs done, the bar stands at 3 of 5.
    /// </summary>
    protected override void OnCreate()
    {
        (uIGreenBar.maxValue, uIGreenBar.curValue) = (mo.Size, mo.Size - data.curUnearthLoop);
        uIGreenBar.ForceUpdate();
        JobCosts.ShowEnergyPrice(m_Num, mo.Price.Amount);
        BringIntoView();
    }

    protected override void OnClick(string name)
    {
        var price = mo.Price.Amount;
        // Energy is checked first, so a player short of both hears just about energy.
        if (!JobCosts.HasEnergy(price))
            JobCosts.TellNoEnergy();
        else if (!JobCosts.HasFreeWorker)
            JobCosts.TellNoWorker();
        else
        {
            JobCosts.ReportWork(data, price);
            callback?.Invoke();
            JobCosts.SpendEnergy(data, price, Define.CurrencyChangeType.MINE);
        }
    }
}

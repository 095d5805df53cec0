/*
 * Offers the next unreached step of an ended rush for crystals. OnCreate finds that step, shows
 * its rewards and adds up needDiamond; a click on OpenBtn spends that sum through RushPurchases,
 * with Grant as the action that hands over the step. OnClose reports the outcome and runs the
 * caller's callback, also when OnCreate closes early for lack of a rush or of a step to offer.
 */
namespace CorvaneGame;

public abstract class UIAlomstDone : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
    public Node m_Diamond => Bound<Node>();
    public Node m_Coin => Bound<Node>();
    public Button m_OpenBtn => Bound<Button>();
}

/// <summary>A rush that ended short of its track offers the step after the last one reached, once, for crystals.</summary>
public sealed class UIAlomstDoneLogic : UIAlomstDone
{
    private int needDiamond;
    private int step;
    private Callback? callback;
    private bool isBuyAlomst;
    private RushDataSave dataRush = new();
    private List<RewardStep> stepList = [];

    public static UIAlomstDoneLogic Create(Callback? callback, RushDataSave dataRush)
    {
        var panel = CreateUI<UIAlomstDoneLogic>("UIAlomstDone", CoreUILayer.Popup);
        (panel.callback, panel.dataRush) = (callback, dataRush);
        return panel;
    }

    private bool HasRush => !string.IsNullOrEmpty(dataRush.currentRush);

    public override void OnClose()
    {
        // isBuyAlomst decides the report: the step's number after a purchase, "None" otherwise.
        if (HasRush)
            RushPurchases.ReportFinish(dataRush, isBuyAlomst ? $"{step}" : "None");
        callback?.Invoke();
        base.OnClose();
    }

    protected override void OnCreate()
    {
        isBuyAlomst = false;
        if (!HasRush)
        {
            OnClose();
            return;
        }

        stepList = RushTrack.Of(dataRush);
        // Step numbers start at 1 and the list at 0, so the last step's number is the index of the
        // next one: after step 3, stepList[3] is the fourth. With no step yet, 0 offers the first.
        var index = DataRush.Instance.GetLastRushStep(dataRush)?.step ?? 0;
        if (index >= stepList.Count)
        {
            OnClose();
            return;
        }

        var offered = stepList[index];
        step = offered.Step;
        m_Diamond.SetActive(false);
        // True here means that the premium track has been bought, despite the name; without it the
        // premium cell stays hidden and costs nothing.
        if (DataRush.Instance.IsLockPremiumReward(dataRush))
            needDiamond += Show(m_Diamond, offered.SourcePremiumRewards, offered.PremiumRewardsPrice);
        needDiamond += Show(m_Coin, offered.SourceNormalRewards, offered.NormalRewardsPrice);
        m_OpenBtn.Node.Child<Text>("Text").Value = $"{needDiamond}";
    }

    protected override void OnClick(string name)
    {
        if (name != "OpenBtn" || isBuyAlomst)
            return;

        if (HasRush && RushPurchases.TrySpend(needDiamond, "token_end_buy", Grant))
            isBuyAlomst = true;
        // Closes whether or not the spending succeeded, and after the flag is set, because OnClose
        // reads it.
        OnClose();
    }

    /// <summary>Shows a reward's first item in its cell, and answers what it costs.</summary>
    private int Show(Node cell, TargetReward[] rewards, TargetReward? price)
    {
        cell.SetActive(true);
        if (rewards is [var first, ..])
        {
            SetImageIcon(cell.Child<Image>("Icon"), RewardSprite.Of(first.Item));
            cell.Child<Text>("Amount").Value = $"x{first.Num}";
        }
        return price?.Num ?? 0;
    }

    /// <summary>Raises the tokens to the offered step without the level-up that tokens bring, and records that one step.</summary>
    private void Grant()
    {
        var rush = DataRush.Instance;
        // Passes the difference: if the steps up to the offered one come to 120 and 90 tokens are
        // held, 30 are added.
        rush.UpdateToken(RushTrack.PriceUpTo(stepList, step) - dataRush.token, dataRush, onlyData: true);
        if (
            RushTrack
                .Reached(dataRush.token, stepList)
                .FirstOrDefault(reached => rush.GetRushStep(reached.Step, dataRush) is null) is
            { } next
        )
            rush.AddRushStep(next.Step, dataRush);
        rush.SetLastRewarded(dataRush);
    }
}

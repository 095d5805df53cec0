/*
 * Resets the festival buttons, then shows again those whose festival is in the current list.
 * FestivalLimitUpdate joins a festival to its button by name through FestivalButtons and gives it
 * a loop timer that writes the time left. The timer ids are built from the same names, which is
 * how a later refresh finds the old clocks. The HideOrActivity setters switch single buttons and
 * leave the timers alone.
 */
namespace CorvaneGame;

// A button for each festival that runs, with its countdown.
public sealed partial class UIFrameLogic
{
    private const string FestivalTimer = "festival_";

    /// <summary>The festivals by name, each with its button.</summary>
    private (string Name, Node Button)[] FestivalButtons =>
        [
            ("EnergyFirefly", m_ActivityEnergyFirefly),
            ("FastEnergy", m_ActivityEnergeticTime),
            ("FastWorker", m_ActivityBuildingPower),
            ("CoinSpeedUp", m_ActivityGoldAccelerator),
            ("FastGrow", m_ActivityGrowWildly),
            ("FastOrder", m_ActivityMasterChef),
            ("EnergyShopping", m_ActivityLuckyShopper),
        ];

    public void HideOrActivityBuildingPower(bool isShow) => m_ActivityBuildingPower.SetActive(isShow);

    public void HideOrActivityEnergeticTime(bool isShow) => m_ActivityEnergeticTime.SetActive(isShow);

    public void HideOrActivityEnergyFirefly(bool isShow) => m_ActivityEnergyFirefly.SetActive(isShow);

    public void HideOrActivityGoldAccelerator(bool isShow) => m_ActivityGoldAccelerator.SetActive(isShow);

    public void HideOrActivityGrowWildly(bool isShow) => m_ActivityGrowWildly.SetActive(isShow);

    public void HideOrActivityLuckyShopper(bool isShow) => m_ActivityLuckyShopper.SetActive(isShow);

    public void HideOrActivityMasterChef(bool isShow) => m_ActivityMasterChef.SetActive(isShow);

    public void FestivalLimitUpdate()
    {
        foreach (var (name, button) in FestivalButtons)
        {
            // The old timer goes first, or its callback would keep writing its own count and could
            // hide the button later.
            ClearTimer(FestivalTimer + name);
            button.SetActive(false);
        }

        foreach (var festival in DataNewFestivalLimit.Instance.GetCurrentFestivals())
        {
            // Without a match Array.Find returns a default tuple whose Button is null, so a
            // festival with no button here is skipped.
            if (Array.Find(FestivalButtons, pair => pair.Name == festival.festival).Button is not { } button)
                continue;

            // One that has just ended keeps its button, without a clock, until the festivals are looked at again.
            button.SetActive(true);
            var remaining = festival.endTime - Utils.GetTimeStamp();
            if (remaining < 1)
                continue;

            var clock = button.Get<Text>("Image/Time");
            AddLoopTimer(
                0,
                1,
                _ =>
                {
                    // The text takes the value before the decrement: with 2 left, one tick writes
                    // 2 and goes on, the next writes 1, reaches 0 and hides the button.
                    clock.Value = Utils.GetDayTimeText(remaining--);
                    if (remaining > 0)
                        return true;

                    button.SetActive(false);
                    DataNewFestivalLimit.Instance.DataProcess();
                    return false;
                },
                FestivalTimer + festival.festival
            );
        }
    }
}

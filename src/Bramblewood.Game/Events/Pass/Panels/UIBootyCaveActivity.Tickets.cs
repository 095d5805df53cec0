namespace CorvaneGame;

// The two tickets' buttons and the countdown of whichever window is open.
public sealed partial class UIBootyCaveActivityLogic
{
    private const string Beckon = "Scale_Loop";
    private const string AtRestButton = "Normal";
    private const int SecondsPerDay = 86400;

    /// <summary>
    /// Before the silver ticket, its window counts down and the golden one is greyed; after, the golden window counts down until
    /// the golden ticket is bought or its window has passed.
    /// </summary>
    private void RefreshBuyState()
    {
        var now = Utils.GetTimeStamp();
        if (Pass.isLockNormalReward)
        {
            ShowButton(m_BuyNormalRewards, m_BoxTime, false);
            var isOpen = !Pass.isLockPremiumReward && now < Pass.buyPremiumEndTime;
            ShowButton(m_BuyPremiumRewards, m_PremiumBoxTime, isOpen);
            Grey(m_BuyPremiumRewards, !isOpen);
            if (isOpen)
                StartCountDown(Pass.buyPremiumEndTime, m_PremiumBoxTime);
            else
                TimerManager.Instance.Delete(time_id);
        }
        else
        {
            ShowButton(m_BuyNormalRewards, m_BoxTime, true);
            m_PremiumBoxTime.SetActive(false);
            Grey(m_BuyPremiumRewards, true);
            if (now < Pass.buyNormalEndTime)
                StartCountDown(Pass.buyNormalEndTime, m_BoxTime);
        }
        ShowSignInState();
    }

    private static void ShowButton(Button button, Image clock, bool isShown)
    {
        button.SetActive(isShown);
        clock.SetActive(isShown);
        button.Node.Get<Animator>().Play(isShown ? Beckon : AtRestButton);
    }

    private static void Grey(Button button, bool isGrey) => button.Node.Get<UIMaterialEffect>().HSV = isGrey;

    private void ShowSignInState()
    {
        var signIn = datasave.dataLoginSave;
        m_LoginText.Value =
            signIn.startTime > 0
                ? Translate("window.cave.checkin.unlock", Math.Max(0, Utils.SecondsUntil(signIn.endTime) / SecondsPerDay))
                : Translate("window.cave.checkin.lock");
    }

    /// <summary>One countdown at a time, written into the box of the window that is open.</summary>
    private void StartCountDown(long end, Image box)
    {
        TimerManager.Instance.Delete(time_id);
        delay = Utils.SecondsUntil(end);
        ShowTime(box);
        time_id = AddLoopTimer(1, 1, _ => Tick(box));
    }

    private bool Tick(Image box)
    {
        if (!this.IsAlive())
            return false;
        delay--;
        if (delay < 1)
        {
            delay = 0;
            if (Pass.isLockNormalReward)
                RefreshBuyState();
            else
                OnClose();
            return false;
        }
        ShowTime(box);
        return true;
    }

    private void ShowTime(Image box)
    {
        var time = Utils.GetDayTimeText2(delay, out var day);
        box.Node.Child<Text>("Bg/ExpireTime").Value = time;
        var days = box.Node.Child<Text>("Bg/DayExpireTime");
        days.Value = day;
        days.SetActive(day.Length > 0);
    }
}

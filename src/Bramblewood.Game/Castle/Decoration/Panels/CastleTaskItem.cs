/*
 * Shows one task as a row and turns a click on its button into a purchase. The constructor fills
 * the row and hooks up the button, and UpdateShow then matches it to the task's state and the
 * saved gold. The purchase itself is left to the callback passed in.
 */
namespace CorvaneGame;

/// <summary>A row of the castle's task list.</summary>
public sealed class CastleTaskItem
{
    private readonly CastleTaskData m_CastleTaskData;
    private readonly Callback<string> CompletedTask;
    private readonly Node row;
    private readonly Button rewardBtn;
    private readonly Node finished;

    public CastleTaskItem(CastleTaskData task, Node row, UIBase list, Callback<string> onBought)
    {
        (m_CastleTaskData, this.row, CompletedTask) = (task, row, onBought);
        (rewardBtn, finished) = (row.Get<Button>("RewardBtn"), row.Get("Finished"));
        row.Name = task.ID;
        row.SetActive(true);
        row.Get<Text>("TaskTile").Value = UIBase.Translate(task.TaskContent);
        row.Get<Text>("RewardBtn/Text").Value = $"{task.BuyGold}";
        list.SetImageIconAsync(row.Get<Image>("Image/Icon"), task.Icon);
        list.AddButtonClick(rewardBtn, Completed);
    }

    private bool CanBuy => m_CastleTaskData.CheckTask(DataCastleSave.Instance.GetCastleGold());

    /// <summary>
    /// With a price of 3, holding 2 gold switches the button's HSV effect on, while holding 3
    /// leaves the button as it is.
    /// </summary>
    public void UpdateShow()
    {
        if (m_CastleTaskData.isComplete)
        {
            finished.SetActive(true);
            HideRewardBtn();
        }
        else if (!CanBuy)
            rewardBtn.Node.Get<UIMaterialEffect>().HSV = true;
    }

    public void ShowApperearAni() => row.Get<Animator>().Play("in");

    public void HideRewardBtn() => rewardBtn.SetActive(false);

    public void CompletedFresh()
    {
        finished.SetActive(true);
        row.Get<Animator>().Play("finished");
    }

    public void UpdateLastSibling() => row.SetAsLastSibling();

    public void UpdateFirstSibling() => row.SetAsFirstSibling();

    /// <summary>
    /// An open task that is too dear opens the brush panel instead, and a task that is not open
    /// ignores the click.
    /// </summary>
    private void Completed()
    {
        if (CanBuy)
        {
            CompletedTask(m_CastleTaskData.ID);
            // CheckTask does not look at isComplete, so hiding the button is what keeps this row
            // from buying the task again.
            HideRewardBtn();
            Messenger.Broadcast(EventDefine.REFRESH_CASTLE_RED_POINT);
            AudioManager.PlaySound(m_CastleTaskData.TaskSFX);
        }
        else if (m_CastleTaskData.isLock)
            UIManager.Instance.OpenUI(ModuleEnum.UICastleBrushLogic);
    }
}

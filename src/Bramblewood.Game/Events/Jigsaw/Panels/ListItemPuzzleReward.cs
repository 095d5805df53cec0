/*
 * Draws one step of the jigsaw's reward track and answers its button. Init ties the row to its
 * strip and must come before a click can do anything; SetItemData then stores the step and puts
 * the whole row into the resting look of its state. The animation methods play on top of that look
 * and leave the stored state as it is. OnUnlock reads the stored step and state to choose between
 * claiming, buying and a tip.
 */
namespace CorvaneGame;

/// <summary>One step of the jigsaw's track: its reward, its stretch of the track, and its claim or price.</summary>
public sealed class ListItemPuzzleReward : UIBase
{
    /// <summary>A step that the tokens have yet to reach.</summary>
    public const int Unreached = -1;

    private const float FillSeconds = 0.5f;
    private const float TakenSeconds = 0.7f;
    private const float FirstBarWidth = 60;
    private const float BarWidth = 165;
    private const float BarHeight = 15;
    private const float FillHeight = 13;

    private UIPuzzleRewardLogic? strip;
    private PuzzleRewardModel? itemData;
    /// <summary>
    /// The state as last drawn, not a live view of the record: SetItemData alone writes it, so a
    /// changed step must be drawn again before a click acts on its new state.
    /// </summary>
    private int normalState = Unreached;

    public int mItemDataIndex { get; private set; } = -1;

    private Image ProgressBar => Node.Child<Image>("ProgressBar");
    private Image Bar => Node.Child<Image>("ProgressBar/Bar");
    private Node CommonPoint => Node.Child("Step/CommonPoint");
    private Animator Row => Node.Get<Animator>();
    private Animator Buttons => Node.Child<Animator>("Btn");

    public Node Icon => Node.Child("Unfinished/Icon");

    public void Init(UIPuzzleRewardLogic owner)
    {
        strip = owner;
        AddButtonClick(Node.Child<Button>("Btn/UnlockBtn"), OnUnlock);
    }

    /// <summary>Draws the step with its track filled to a share, in a state of the record or <see cref="Unreached"/>.</summary>
    public void SetItemData(int index, PuzzleRewardModel data, float progress, int state, string activity)
    {
        (mItemDataIndex, itemData, normalState) = (index, data, state);
        // ShowPrice only switches on the box and button it needs, so those of the step drawn
        // before must go first.
        foreach (
            var path in new[]
            {
                "Box/CommonBox",
                "Box/DiamondBox",
                "Box/PurchaseBox",
                "Btn/FreeBtn",
                "Btn/DiamondBtn",
                "Btn/PurchaseBtn",
            }
        )
            SetActive(path, false);
        Row.Play("idle");
        Buttons.Play("idle");

        // The first stretch of track is shorter and has its own sprites: a progress of 0.4 fills
        // 24 of its 60, but 66 of the 165 of a later one.
        var isFirst = index == 0;
        ProgressBar.Sprite = Assets.Load<Sprite>(
            isFirst ? $"bar_puzzle_reward_progress_{activity}" : $"bar_puzzle_reward_progress_end_{activity}"
        );
        Bar.Sprite = Assets.Load<Sprite>(isFirst ? "bar_puzzle_reward_progress_yellow" : "bar_puzzle_reward_progress_yellow_end");
        var width = isFirst ? FirstBarWidth : BarWidth;
        ProgressBar.Node.Size = new Vector2(width, BarHeight);
        // A fill still running from ShowProgressAni would go on resizing the bar over the width
        // set next.
        Bar.Node.KillTweens();
        Bar.Node.Size = new Vector2(width * progress, FillHeight);

        // The look of a step not yet taken, from which ShowPrice departs by state. ShowReward must
        // follow ShowPrice, as it may take back the claim button.
        SetActive("LockIcon", true);
        SetActive("Unfinished", true);
        SetActive("Finished", false);
        ShowPrice(data, state);
        ShowReward(data.StepRewards, activity);
        CommonPoint.SetActive(state >= StepState.Locked);
    }

    /// <summary>The track fills to a share of the step; full, the dot lights.</summary>
    public void ShowProgressAni(float progress)
    {
        // The full width comes from the track as SetItemData sized it, so the step must be drawn
        // before its fill is animated.
        var width = ProgressBar.Node.Size.X;
        Bar.Node.KillTweens();
        Bar.Node.SizeTo(new Vector2(width * progress, FillHeight), FillSeconds)
            .Eased(Ease.InOutSine)
            .OnComplete(() =>
            {
                if (progress >= 1)
                {
                    AudioManager.PlaySound("LittlePop");
                    CommonPoint.SetActive(true);
                }
                // The panel hears of the end of every fill, also of one that stops short of the
                // step.
                Node.FindAbove<UIPuzzlePanelLogic>()?.StepProgressUpdate();
            });
    }

    public void ShowBtnAni() => Buttons.Play("UIPuzzleReward_Btn");

    /// <summary>The reward is taken: the tick comes, and the buttons and the reward go.</summary>
    public void ShowGetRewardAni()
    {
        AudioManager.PlaySound("UI_common_complete");
        SetActive("Finished", true);
        Row.Play("finished");
        Buttons.Play("UIPuzzleReward_Btn_out");
        // The buttons and the reward stay active until their closing clips have had 0.7 seconds;
        // hidden at once, they would vanish without them.
        AddTimer(
            TakenSeconds,
            _ =>
            {
                foreach (var path in new[] { "Btn/FreeBtn", "Btn/DiamondBtn", "Btn/PurchaseBtn", "Unfinished", "LockIcon" })
                    SetActive(path, false);
                Row.Play("idle");
                Buttons.Play("idle");
            }
        );
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The children are touched only while the node lives, since disabling can also be part of
        // its removal.
        if (!Node.IsAlive())
            return;

        Bar.Node.Size = Bar.Node.Size with { X = 0 };
        CommonPoint.SetActive(false);
    }

    private void ShowPrice(PuzzleRewardModel data, int state)
    {
        switch (data.Price)
        {
            // A step with a price keeps its lock until it is bought. Reached but unbought, it
            // shows the price button; bought but unclaimed, the free button; not yet reached, the
            // lock and no button.
            case Define.Currency.CASH or Define.Currency.CRYSTAL:
                SetActive(data.Price == Define.Currency.CASH ? "Box/PurchaseBox" : "Box/DiamondBox", true);
                if (state == StepState.Claimed)
                    ShowTaken();
                else if (state == StepState.Claimable)
                {
                    SetActive("LockIcon", false);
                    SetActive("Btn/FreeBtn", true);
                }
                else if (state == StepState.Locked && data.Price == Define.Currency.CASH)
                {
                    SetActive("Btn/PurchaseBtn", true);
                    SetText("Btn/PurchaseBtn/Num", PuzzleRewards.PriceOf(data));
                }
                else if (state == StepState.Locked)
                {
                    SetActive("Btn/DiamondBtn", true);
                    SetText("Btn/DiamondBtn/Num", $"{data.Amount}");
                }
                break;
            // Any other price is drawn as free: the lock goes even before the step is reached, and
            // a button comes only once it can be claimed.
            default:
                SetActive("Box/CommonBox", true);
                SetActive("LockIcon", false);
                if (state == StepState.Claimed)
                {
                    SetActive("Unfinished", false);
                    SetActive("Finished", true);
                }
                else if (state == StepState.Claimable)
                    SetActive("Btn/FreeBtn", true);
                break;
        }
    }

    private void ShowTaken()
    {
        SetActive("LockIcon", false);
        SetActive("Unfinished", false);
        SetActive("Finished", true);
    }

    private void ShowReward(TargetReward reward, string activity)
    {
        // A piece of the picture offers no claim button, even where ShowPrice has just switched
        // one on for a claimable step.
        if (reward.Item == PuzzleRewardModel.Jigsaw)
            SetActive("Btn/FreeBtn", false);
        SetImageIcon(Node, PuzzleRewards.IconOf(reward, activity), "Unfinished/Icon/Image");
        var count = Node.Child<Text>("Unfinished/Num");
        count.Value = PuzzleRewards.CountOf(reward);
        // A single item goes without its number: 1 hides the text, 2 shows it.
        count.SetActive(reward.Num > 1);
    }

    private void OnUnlock()
    {
        if (strip is null || itemData is not { } step)
            return;

        // One button serves every state, and a claimed step matches no case, so its click does
        // nothing. The cash case must stand before the plain locked one, which would otherwise
        // take cash steps to the crystal purchase.
        switch (normalState)
        {
            case StepState.Claimable:
                strip.OnGetRewardMul();
                break;
            case StepState.Locked when step.Price == Define.Currency.CASH:
                PuzzleRewards.BuyWithCash(step);
                break;
            case StepState.Locked:
                PuzzleRewards.BuyWithCrystals(
                    step,
                    () =>
                    {
                        // The refresh and the taken animation wait in the callback, so the click
                        // alone leaves the row as it was.
                        Messenger.Broadcast(EventDefine.REFRESH_PUZZLE_REWARD, step.Id, false);
                        ShowGetRewardAni();
                    }
                );
                break;
            case Unreached:
                GameManager.Instance.ShowTip(EarlierTip);
                break;
        }
    }

    /// <summary>The tip that a step is not yet reached.</summary>
    private const int EarlierTip = 25;
}

namespace CorvaneGame;

/// <summary>The parts of a home-island rush panel that its track's claims and end use.</summary>
/// <param name="Point">Where claimed rewards fly, and where the panel's ship waits.</param>
/// <param name="Closers">The controls that close the panel, which take no taps while the end of the rush is paid.</param>
public sealed record HomeRushParts(
    Node Point,
    Image FreeHeader,
    Image PremiumHeader,
    Text ExpireTime,
    Text DayExpireTime,
    Node BoxTime,
    Node[] Closers
);

/// <summary>
/// What the two home-island rush panels do alike: show the track of the home record, pay every reached reward of both tracks in
/// one claim, one step a frame, with each reward flying to one ship that the panel hands over as it closes, and at the rush's end
/// make the last offer, pay what is still due and end the rush. The panel of a rush that pays clothes-piece chests queues each such
/// chest to be opened instead of shipping it.
/// </summary>
public sealed class HomeRushTrack(UIPanel panel, RushTrackRows rows, HomeRushParts parts)
{
    private const string ClaimTag = "OnGetRewardMul";
    private const float FlightSeconds = 0.5f;
    private const float CloseAfterClaim = 0.6f;
    private const float EndPaymentSeconds = 1;
    private const float LandingCheckSeconds = 0.1f;

    private readonly List<Node> iconList = [];
    private readonly PanelShip ship = new();
    private Routine? claim;
    private Tween? flyTween;
    private bool isComplete;
    private bool isOnce;

    public RushDataSave dataRush { get; } = DataRush.Instance.newdatasave.activityData;

    public List<RewardStep> stepList { get; private set; } = [];

    /// <summary>Whether the track's clothes-piece chests are queued to be opened rather than shipped.</summary>
    public bool PaysClothesChests { get; init; }

    /// <summary>A panel's own work on each shown row.</summary>
    public Action<Node, RewardStep>? EachRow { get; init; }

    /// <summary>A panel's own work once the rows are drawn.</summary>
    public Action? AfterRows { get; init; }

    /// <summary>A close at the rush's end, until the last offer has been made.</summary>
    public Action? AtEnd { get; init; }

    /// <summary>The countdown to the rush's end.</summary>
    public RushCountdown Clock { get; } = new(panel, parts.ExpireTime, parts.DayExpireTime, parts.BoxTime);

    /// <summary>Fills the panel; false when there is no rush to show, and the panel closes.</summary>
    public bool Open()
    {
        panel.SetImageIcon(parts.FreeHeader.Node, $"{Localization.Language}_FreeRewards", "Text");
        panel.SetImageIcon(parts.PremiumHeader.Node, $"{Localization.Language}_PremiumRewards", "Text");
        if (string.IsNullOrEmpty(dataRush.currentRush))
            return false;

        Clock.Start(dataRush.delayActivityEndTime);
        stepList = RushTrack.Of(dataRush);
        rows.Attach();
        UpdateStepData();
        return true;
    }

    public bool IsAllReached => stepList.Count > 0 && dataRush.stepRewards.Count == stepList.Count;

    public Node Row(int index) => rows.RowAt(index);

    public void UpdateStepData()
    {
        rows.UpdateStepData(dataRush, stepList, ItemProcess, EachRow);
        if (panel.IsAlive() && dataRush.currentRush.Length > 0)
            AfterRows?.Invoke();
    }

    /// <summary>Opens the golden key's panel; once the key is bought, the premium locks open and the rows are drawn again.</summary>
    public void OpenGoldKey(bool isLastGame) =>
        UIManager.Instance.OpenUI(
            ModuleEnum.UIGoldenKeyLogic,
            (Callback)(
                () =>
                {
                    if (!panel.IsAlive())
                        return;

                    rows.Unlock(dataRush, stepList.Count);
                    UpdateStepData();
                    if (isLastGame)
                        RushPurchases.ReportFinish(dataRush, "GoldenKey");
                }
            ),
            dataRush,
            UIGoldenKeyLogic.RushMode
        );

    /// <summary>The first part of a close: false while a reward flies, or while the end of the rush keeps the panel open.</summary>
    public bool MayClose()
    {
        if (flyTween is { IsActive: true })
            return false;

        if (DataRush.Instance.IsLast(dataRush))
        {
            if (!isOnce)
                AtEnd?.Invoke();
            if (!isOnce && !dataRush.lastRewarded)
            {
                isOnce = true;
                if (MakeLastOffer())
                    return false;
            }
            if (!isComplete && !EndReward())
                return false;
        }
        ship.HandOver();
        return true;
    }

    /// <summary>The rest of a close: what is in the air is dropped, and the claim stops, leaving unpaid steps due.</summary>
    public void Closing()
    {
        claim?.Stop();
        iconList.ForEach(icon => icon.Destroy());
        iconList.Clear();
        RushTrackRows.StopUnlocking();
    }

    /// <summary>The almost-done offer when steps are missing, or the golden key when none is and it was not bought.</summary>
    private bool MakeLastOffer()
    {
        if (stepList.Count == 0)
            return false;

        if (!IsAllReached)
        {
            UIManager.Instance.OpenUI(ModuleEnum.UIAlomstDoneLogic, (Callback)(() => UpdateStepDataWhileOpen()), dataRush);
            return true;
        }
        if (!DataRush.Instance.IsLockPremiumReward(dataRush))
        {
            OpenGoldKey(isLastGame: true);
            return true;
        }
        return false;
    }

    private void UpdateStepDataWhileOpen()
    {
        if (panel.IsAlive())
            UpdateStepData();
    }

    /// <summary>Pays what is still due and ends the rush. True when nothing was due, so that the close goes on at once.</summary>
    private bool EndReward()
    {
        isComplete = true;
        if (!DataRush.Instance.CheckStepRewardState(dataRush))
        {
            RushManager.Instance.ActivityExpire(true, false);
            return true;
        }

        if (claim is not { IsRunning: true })
            claim = Routines.Run(OnGetRewardMul(flag: false), ClaimTag).EndWith(panel);
        UpdateStepData();
        SetClosersTakeTaps(false);
        panel.AddTimer(
            EndPaymentSeconds,
            _ =>
            {
                SetClosersTakeTaps(true);
                RushManager.Instance.ActivityExpire(true, false);
                CloseOnceLanded();
            },
            "endReward"
        );
        return false;
    }

    /// <summary>
    /// Closes the panel as soon as no reward is in the air: a close refuses while one flies, and on a slow frame rate the end's
    /// payment may still be flying when its time is up, which would leave the ended rush's panel standing.
    /// </summary>
    private void CloseOnceLanded() =>
        panel.AddLoopTimer(
            0,
            LandingCheckSeconds,
            _ =>
            {
                if (flyTween is { IsActive: true })
                    return true;
                panel.OnClose();
                return false;
            },
            "endLanding"
        );

    private void SetClosersTakeTaps(bool takesTaps)
    {
        foreach (var closer in parts.Closers)
            closer.Get<Button>().Interactable = takesTaps;
    }

    private void ItemProcess(Node row, RewardStep step)
    {
        if (DataRush.Instance.GetRushStep(step.Step, dataRush) is not { } state)
            return;

        if (DataRush.Instance.IsLockPremiumReward(dataRush))
            rows.ShowClaim(row.Child("PremiumItem"), state.premiumState >= RushStepState.Taken, () => Claim(row));
        rows.ShowClaim(row.Child("NormalItem"), state.normalState >= RushStepState.Taken, () => Claim(row));
    }

    private void Claim(Node row) =>
        ADManager.Instance.ShowInsertAD(
            "EventReward",
            () =>
            {
                if (!panel.IsAlive() || !row.IsAlive() || claim is { IsRunning: true })
                    return;

                claim = Routines.Run(OnGetRewardMul(flag: true), ClaimTag).EndWith(panel);
            }
        );

    /// <summary>Pays every reached reward that is still due, a step a frame; after a claim the panel then closes.</summary>
    private IEnumerator<Wait> OnGetRewardMul(bool flag)
    {
        var total = 0;
        foreach (var (index, step) in stepList.Index())
        {
            total += RushTrack.PriceOf(step);
            if (dataRush.token >= total && DataRush.Instance.GetRushStep(step.Step, dataRush) is { } state)
            {
                var row = index < RushTrackRows.MostRows ? rows.RowAt(index) : null;
                if (state.normalState <= RushStepState.Reached)
                    Pay(step, row, isPremium: false);
                if (DataRush.Instance.IsLockPremiumReward(dataRush) && state.premiumState <= RushStepState.Reached)
                    Pay(step, row, isPremium: true);
                if (row is not null)
                    ItemProcess(row, step);
            }
            yield return Wait.NextFrame;
        }

        if (!flag)
            yield break;
        yield return Wait.Seconds(CloseAfterClaim);
        panel.OnClose();
    }

    /// <summary>Pays one reward of a step, saved as taken in this frame: pieces and currencies fly to the ship, chests are queued.</summary>
    private void Pay(RewardStep step, Node? row, bool isPremium)
    {
        var rewards = isPremium ? step.SourcePremiumRewards : step.SourceNormalRewards;
        var (chests, loots) = PaysClothesChests ? SplitChests(rewards) : ([], RushTrack.Sum(rewards));
        foreach (var prop in rewards.Where(reward => reward.Item == "Prop"))
            RushManager.Instance.SendEvent(dataRush.currentRush, prop.Num);
        if (loots.Count > 0)
        {
            ship.Board(loots);
            Fly(loots, row?.Get<Image>($"{(isPremium ? "PremiumItem" : "NormalItem")}/Item_icon/Icon"), isPremium);
        }

        if (isPremium)
            DataRush.Instance.UpdatePremiumStepReward(step.Step, dataRush);
        chests.ForEach(DataRushDue.Instance.OweChest);
        if (!isPremium)
            DataRush.Instance.UpdateNomralStepReward(step.Step, dataRush);
        if (isPremium && PaysClothesChests && loots.Count == 0)
            panel.OnClose();
    }

    /// <summary>Each clothes-piece chest once for each of its amount, and everything else.</summary>
    private static (List<string> Chests, Loot Loots) SplitChests(TargetReward[] rewards)
    {
        var chests = new List<string>();
        var loots = new Loot();
        foreach (var reward in rewards)
        {
            if (reward.Item.Contains("Skin"))
                chests.AddRange(Enumerable.Repeat(reward.Item, reward.Num));
            else
                loots.Gain(reward.Item, reward.Num);
        }
        return (chests, loots);
    }

    /// <summary>A copy of the row's icon flies to the ship, which shows the loot on board when it lands.</summary>
    private void Fly(Loot loots, Image? icon, bool isPremium)
    {
        var layer = UIBase.GetLayer(CoreUILayer.Guide);
        var target = layer.ToLocal(parts.Point.Position);
        if (icon is null)
        {
            ship.Show(target, loots);
            return;
        }

        var copy = icon.Node.Clone(layer);
        (copy.Scale, copy.LocalPosition) = (Vector2.One, layer.ToLocal(icon.Node.Position));
        iconList.Add(copy);
        flyTween = copy.LocalMoveTo(target, FlightSeconds)
            .Eased(isPremium ? Ease.InBack : Ease.InQuad)
            .OnComplete(() =>
            {
                ship.Show(target, loots);
                iconList.Remove(copy);
                copy.Destroy();
            });
    }
}

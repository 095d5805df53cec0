namespace CorvaneGame;

/// <summary>The parts of a rush panel that show its track. Rows are found by their index from 0.</summary>
public sealed record RushTrackParts(
    Func<int, Node> Row,
    Node ExpBar,
    Node ItemList,
    ScrollView ScrollView,
    Image MiddleBar,
    Vector2 MiddleBarSize,
    Text CurIndex,
    Node BuyButton,
    Node TipsButton,
    BarWidths Widths
);

/// <summary>
/// Draws a rush's track on the step rows of its panel: each step's rewards, whether it is reached, its locks, and the bars that
/// show how far the tokens have come. The three rush panels share it and differ in what they do with a reached row.
/// </summary>
public sealed class RushTrackRows(UIBase panel, RushTrackParts parts)
{
    /// <summary>The most steps a panel has rows for. A longer track pays all its steps but shows only these.</summary>
    public const int MostRows = 12;

    private const float BarSeconds = 0.25f;
    private const float UnlockStagger = 0.13f;
    private const string UnlockRoutine = "Animation";
    private const string Reached = "<font=\"Eczar-Bold SDF\" material=\"Eczar-Bold SDF_activity\">{0}</font>";
    private const string Ahead = "<font=\"Eczar-Bold SDF\" material=\"Eczar-Bold SDF_activity_silver\">{0}</font>";

    private float expBarInitailyX;
    private float initialPosition;

    /// <summary>Whether the premium rewards' locked look is the rush's own greyed one, and a locked reward takes no tap.</summary>
    public bool IsNewChestLook { get; init; }

    /// <summary>Whether the token bar stops following the list once it has scrolled to its right end.</summary>
    public bool RestsAtRightEnd { get; init; }

    /// <summary>Whether an opened premium reward glows where its lock was. The event island's track shows it plain.</summary>
    public bool GlowsWhenOpen { get; init; } = true;

    /// <summary>The box of a step still ahead.</summary>
    public Func<string> AheadBox { get; init; } = () => "box_activity_levelbox_null";

    public Node RowAt(int index) => parts.Row(index);

    /// <summary>Measures where the token bar stands against the list, and has it follow the list as it scrolls.</summary>
    public void Attach()
    {
        expBarInitailyX = parts.ExpBar.AnchoredPosition.X;
        initialPosition = expBarInitailyX - parts.ItemList.AnchoredPosition.X;
        panel.AddScrollChanged(parts.ScrollView, OnScrollChange);
    }

    /// <param name="itemProcess">Sets the claim of a reached row.</param>
    /// <param name="eachRow">Anything a panel adds to a shown row.</param>
    public void UpdateStepData(
        RushDataSave rush,
        IReadOnlyList<RewardStep> steps,
        Action<Node, RewardStep> itemProcess,
        Action<Node, RewardStep>? eachRow = null
    )
    {
        if (!panel.IsAlive() || string.IsNullOrEmpty(rush.currentRush))
            return;

        var isBought = DataRush.Instance.IsLockPremiumReward(rush);
        if (!isBought)
            parts.BuyButton.Child<Text>("Text").Value = $"{ConstantsManager.Instance.GetRushGoldPrice()}";
        parts.BuyButton.SetActive(!isBought);
        parts.TipsButton.SetActive(!isBought);

        var total = 0;
        for (var index = 0; index < MostRows; index++)
        {
            var row = parts.Row(index);
            row.SetActive(index < steps.Count);
            if (index >= steps.Count)
                continue;

            var step = steps[index];
            total += RushTrack.PriceOf(step);
            ShowStep(row, step, index + 1, isBought, isReached: rush.token >= total);
            if (rush.token >= total)
                itemProcess(row, step);
            eachRow?.Invoke(row, step);
        }
        ShowProgress(TrackProgress.Of(rush.token, [.. steps.Take(MostRows)], parts.Widths), Math.Min(steps.Count, MostRows));
    }

    /// <summary>Shows a reached reward as claimable, with a tap that claims it, or as taken.</summary>
    public void ShowClaim(Node item, bool isClaimed, Callback claim)
    {
        item.Get<Animator>().Play(isClaimed ? "Item_icon_normal" : "Item_icon_activity");
        panel.AddButtonClick(item.Get<Button>(), isClaimed ? () => { } : claim);
        item.Child("Finished").SetActive(isClaimed);
        item.Child("BtnClaim").SetActive(!isClaimed);
    }

    /// <summary>After the golden key is bought, the premium rewards' locks open one after another.</summary>
    public void Unlock(RushDataSave rush, int steps)
    {
        var isBought = DataRush.Instance.IsLockPremiumReward(rush);
        for (var index = 0; index < Math.Min(steps, MostRows); index++)
        {
            var premium = parts.Row(index).Child("PremiumItem");
            premium.Child("LockEffect").SetActive(false);
            premium.Child("Lock").SetActive(false);
            if (isBought)
                Routines.Run(Animation(index * UnlockStagger, premium.Child("LockEffect")), UnlockRoutine).EndWith(panel);
        }
    }

    /// <summary>Ends the unlocking, as the panel closes.</summary>
    public static void StopUnlocking() => Routines.Kill(UnlockRoutine);

    private static IEnumerator<Wait> Animation(float delay, Node effect)
    {
        effect.SetActive(false);
        yield return Wait.Seconds(delay);
        effect.SetActive(true);
    }

    private void ShowStep(Node row, RewardStep step, int number, bool isBought, bool isReached)
    {
        var (premium, normal) = (row.Child("PremiumItem"), row.Child("NormalItem"));
        ShowReward(premium, step.SourcePremiumRewards, isChestTip: item => IsChest(item));
        ShowReward(normal, step.SourceNormalRewards, isChestTip: item => IsChest(item) || IsPack(item));
        var look = premium.Get<UIMaterialEffect>("Item_icon/Icon");
        if (IsNewChestLook)
            look.ActivityHSV = !isBought;
        else
            look.HSV = !isBought;

        premium.Get<Animator>().Play("Item_icon_normal");
        var goldKey = parts.BuyButton.Get<Animator>("GoldKey");
        panel.AddButtonClick(premium.Get<Button>(), isBought || IsNewChestLook ? () => { } : () => goldKey.Play("reaction"));

        if (isReached)
        {
            if (isBought)
                premium.Child("Tips_icon").SetActive(false);
            normal.Child("Tips_icon").SetActive(false);
        }
        var box = row.Get<Image>("Image (3)");
        box.Sprite = panel.LoadSpriteSync(isReached ? "box_activity_levelbox_yellow" : AheadBox());
        box.SetActive(true);
        var label = row.Get<Text>("CurToken");
        label.Value = string.Format(isReached ? Reached : Ahead, number);
        label.SetActive(true);

        premium.Child("LockEffect").SetActive(false);
        premium.Child("Lock").SetActive(!isBought);
        premium.Child("LockEffectloop").SetActive(isBought && GlowsWhenOpen);
    }

    /// <summary>Shows the first of a reward's items; every item is paid.</summary>
    private void ShowReward(Node item, TargetReward[] rewards, Func<string, bool> isChestTip)
    {
        if (rewards is not [var first, ..])
            return;

        panel.SetImageIcon(item.Get<Image>("Item_icon/Icon"), RewardSprite.Of(first.Item));
        item.Get<Text>("Item_icon/Amount").Value = $"x{first.Num}";
        var tip = item.Child("Tips_icon");
        tip.SetActive(isChestTip(first.Item));
        panel.AddButtonClick(tip.Get<Button>(), () => OpenContents(first.Item));
    }

    /// <summary>Shows what a chest or a seed pack may hold.</summary>
    public static void OpenContents(string item)
    {
        if (ChestContents.ContainerOf(item) is { } container)
            UIManager.Instance.OpenUI(ModuleEnum.UIChestInfoLogic, container);
    }

    public static bool IsChest(string item) => PieceManager.Instance.GetPieceTypeByKey(item) == Define.PieceType.CHEST;

    private static bool IsPack(string item) => PieceManager.Instance.GetPieceTypeByKey(item) == Define.PieceType.SK;

    private void ShowProgress(TrackProgress progress, int shown)
    {
        var bar = parts.ExpBar.Child("Progress");
        bar.Size = bar.Size with { X = progress.Width };
        parts.MiddleBar.Node.Parent!.Child<Text>("TokenText").Value = $"{progress.Rest}/{progress.Need}";
        UIBase.ForceRefreshContentSizeFitter(parts.ScrollView.Node);
        parts.ScrollView.NormalizedPosition = parts.ScrollView.NormalizedPosition with { X = progress.ScrollFor(shown) };
        FollowList(parts.ScrollView.NormalizedPosition.X);
        parts.MiddleBar.Node.SizeTo(new Vector2(progress.Fill * parts.MiddleBarSize.X, parts.MiddleBarSize.Y), BarSeconds);
        parts.CurIndex.Value = $"{progress.Current}";
    }

    private void OnScrollChange(Vector2 value)
    {
        if (!(RestsAtRightEnd && value.X >= 1))
            FollowList(value.X);
    }

    /// <summary>Keeps the token bar under the steps wherever the list stands.</summary>
    private void FollowList(float scrolled)
    {
        var x = scrolled <= 0 ? expBarInitailyX : parts.ItemList.AnchoredPosition.X + initialPosition;
        parts.ExpBar.AnchoredPosition = parts.ExpBar.AnchoredPosition with { X = x };
    }
}

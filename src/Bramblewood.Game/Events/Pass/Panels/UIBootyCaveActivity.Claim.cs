namespace CorvaneGame;

// The claim of every reward due, the flights that show it, and the panel's ship that carries its pieces home.
public sealed partial class UIBootyCaveActivityLogic
{
    private const float AfterClaimSeconds = 0.6f;
    private const float FlightSeconds = 0.5f;

    /// <summary>The currencies that the pass's rows name in lower case, in the order a row's loot is looked through.</summary>
    private static readonly Dictionary<string, Define.Currency> Currencies = new()
    {
        ["coin"] = Define.Currency.COIN,
        ["crystal"] = Define.Currency.CRYSTAL,
        ["energy"] = Define.Currency.ENERGY,
    };

    private readonly List<Node> iconList = [];
    private readonly PanelShip ship = new();
    private bool isClaiming;

    private Node Point => Node.Child("point");

    private void StartClaim()
    {
        if (!this.IsAlive() || UIIsClose() || isClaiming)
            return;
        Routines.Run(Claim()).EndWith(this);
    }

    /// <summary>Every claimable reward of every reached level, a row a frame, on both tracks that are bought.</summary>
    private IEnumerator<Wait> Claim()
    {
        isClaiming = true;
        m_MaskBtn.SetActive(true);
        var (lastLevel, hasUnlockedMap) = (0, false);
        for (var index = 0; index < rewards.Count; index++)
        {
            if (DataGrow.Instance.GetGrowStep(index + 1) is not { } step)
                continue;
            var row = Row(index);
            if (Pass.isLockNormalReward && step.normalState < GrowStepState.Claimed)
            {
                if (index == 0)
                {
                    DataGrow.Instance.UnLockLoginActivity();
                    hasUnlockedMap = true;
                    RefreshBuyState();
                }
                else
                    Pay(rewards[index].NormalRewards, row?.Child<Image>($"{Normal}/Item_icon/Icon"));
                DataGrow.Instance.UpdateNomralStepReward(index + 1);
                lastLevel = index + 1;
            }
            if (Pass.isLockPremiumReward && step.premiumState < GrowStepState.Claimed)
            {
                Pay(rewards[index].PremiumRewards, row?.Child<Image>($"{Premium}/Item_icon/Icon"));
                DataGrow.Instance.UpdatePremiumStepReward(index + 1);
                lastLevel = index + 1;
            }
            if (row is not null)
                ShowClaimState(row, index);
            yield return Wait.NextFrame;
        }

        yield return Wait.Seconds(AfterClaimSeconds);
        if (hasUnlockedMap)
        {
            yield return Wait.Seconds(AfterClaimSeconds);
            UIManager.Instance.OpenUI(ModuleEnum.UISignInMapLogic, SignInMap);
        }
        m_MaskBtn.SetActive(false);
        isClaiming = false;
        if (lastLevel == rewards.Count)
            DataGrow.Instance.DataGrowProcess();
    }

    /// <summary>
    /// Grants one reward in this frame: a currency flies to its counter, and a piece goes on board the panel's ship at once, while a
    /// copy of its icon flies out to show it.
    /// </summary>
    private void Pay(TargetReward? reward, Image? icon)
    {
        if (reward is null || reward.Num < 1)
            return;
        var start = icon is null ? Vector2.Zero : icon.Node.BoundsIn(Node.Parent!).Center;
        if (Currencies.TryGetValue(reward.Item, out var currency))
        {
            GameManager.Instance.PlayCurrencyAnimateWithUI(currency, reward.Num, start, Define.CurrencyChangeType.BOOTYCAVE);
            return;
        }

        var loot = new Loot { [reward.Item] = reward.Num };
        ship.Board(loot);
        Fly(icon, loot);
    }

    private void Fly(Image? icon, Loot loot)
    {
        var layer = GetLayer(CoreUILayer.Guide);
        var target = layer.ToLocal(Point.Position);
        if (icon is null)
        {
            ship.Show(target, loot);
            return;
        }

        var copy = icon.Node.Clone(layer);
        (copy.Scale, copy.LocalPosition) = (Vector2.One, layer.ToLocal(icon.Node.Position));
        iconList.Add(copy);
        copy.LocalMoveTo(target, FlightSeconds)
            .Eased(Ease.InQuad)
            .OnComplete(() =>
            {
                iconList.Remove(copy);
                copy.Destroy();
                if (this.IsAlive())
                    ship.Show(target, loot);
            });
    }

    private void ClearFlights()
    {
        iconList.ForEach(icon => icon.Destroy());
        iconList.Clear();
    }
}

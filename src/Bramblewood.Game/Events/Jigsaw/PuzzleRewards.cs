using System.Globalization;
using Reason = Bramblewood.Define.CurrencyChangeType;

namespace Bramblewood;

/// <summary>
/// How a step of the jigsaw's track pays and is sold, the same on the track and in the list of paid steps. Whatever it pays is saved
/// in the frame of the claim; the flights only show it.
/// </summary>
public static class PuzzleRewards
{
    public const string Energy = "energy";
    public const string Worker = "worker";
    public const string ActivitySource = "puzzle_activity";

    /// <summary>Where the reward ship waits while the jigsaw panel is open.</summary>
    public static readonly Vector2 ShipBerth = new(-900, 420);

    private const int HoursPerDay = 24;
    private const int OpenedByPlayer = 1;
    private const float IconWait = 0.5f;
    private const float IconGrow = 0.2f;
    private const float IconFlight = 0.5f;

    /// <summary>The track's picture of a reward: a jigsaw piece of the event's picture, the energy, the worker, or the piece itself.</summary>
    /// <param name="activity">The event whose piece a jigsaw step shows; empty for the plain piece.</param>
    public static string IconOf(TargetReward reward, string activity) =>
        reward.Item switch
        {
            PuzzleRewardModel.Jigsaw => activity.Length > 0 ? $"icon_puzzle_pieces_{activity}" : "icon_puzzle_pieces",
            Energy => "img_puzzle_reward_energy",
            Worker => Character.WorkerObid,
            var item => item,
        };

    /// <summary>"x2", or for a worker its hours: "x48h".</summary>
    public static string CountOf(TargetReward reward) =>
        reward.Item == Worker ? $"x{reward.Num * HoursPerDay}h" : $"x{reward.Num}";

    /// <summary>The store's price of a cash step when it is known, else its dollars: "$ 4.99" for 5.</summary>
    public static string PriceOf(PuzzleRewardModel row) => PriceOf(row.PurchaseKey, row.Amount - 0.01);

    public static string PriceOf(string? purchaseKey, double dollars) =>
        purchaseKey is not null && DataUser.Instance.GetIAPkey().TryGetValue(purchaseKey, out var price)
            ? price
            : string.Create(CultureInfo.InvariantCulture, $"$ {dollars:0.00}");

    /// <summary>Pays a step's reward, its flight starting at a point of the screen.</summary>
    /// <param name="icon">What flies to the ship, for a piece.</param>
    /// <param name="chime">A sound for the piece's landing.</param>
    public static void Grant(PuzzleRewardModel row, Node icon, Vector2 newPos, string? chime = null)
    {
        var reward = row.StepRewards;
        switch (reward.Item)
        {
            case Energy:
                GameManager.Instance.PlayCurrencyAnimateWithUI(Define.Currency.ENERGY, reward.Num, newPos, Reason.PUZZLE);
                break;
            case Worker:
                OfferGrant.GrantWorker(reward.Num);
                break;
            case var item when item.Contains("Skin"):
                OfferGrant.OpenSkinChests(item, reward.Num);
                break;
            default:
                ToShip(reward, icon, newPos, chime);
                break;
        }
    }

    /// <summary>Sells a crystal step: with too few crystals the shop's gems open instead; else the box asks first.</summary>
    /// <param name="bought">Runs in the frame that spends the crystals, after the step is marked claimed.</param>
    public static void BuyWithCrystals(PuzzleRewardModel row, Action bought)
    {
        if (DataUser.Instance.GetUserCrystal() < row.Amount)
        {
            UIManager.Instance.OpenUI(ModuleEnum.UIShop2Logic, ShopTab.Gems);
            return;
        }

        Callback confirm = () =>
        {
            DataUser.Instance.UpdateCrystal(-row.Amount, onlyData: false, Reason.PUZZLE, row.StepRewards.Item, "");
            DataPuzzle.Instance.SetRewardStepState(row.Id, StepState.Claimed);
            bought();
        };
        // The box shows the reward's own picture: energy and the worker have none under their words.
        UIManager.Instance.OpenUI(
            ModuleEnum.UISpendDiamondBox2Logic,
            confirm,
            row.Amount,
            row.StepRewards.Num,
            IconOf(row.StepRewards, "")
        );
    }

    /// <summary>Sells a cash step through its offer: the purchase path marks it claimed and pays it once the store confirms.</summary>
    public static void BuyWithCash(PuzzleRewardModel row)
    {
        if (row.PurchaseKey is not { Length: > 0 } key || OfferManager.Instance.GetOfferSwitchByPurchaseKey(key) is not { } offer)
            return;

        BuyPack(offer, [row.Id], [row.StepRewards]);
    }

    /// <summary>Puts steps in the pack being bought and asks the store for it.</summary>
    public static void BuyPack(OfferObject offer, List<int> steps, List<TargetReward> rewards)
    {
        DataOffer.Instance.AddSpecailPack(offer);
        DataOffer.Instance.SetCurCommonData(offer.Uid, steps, rewards);
        IAPManager.Instance.BuyProductID(offer.PurchaseKey);
        new GamingData.OfferProcessData().About(offer.PurchaseKey, OpenedByPlayer, isBuyPressed: true).MakeCurrent();
        Messenger.Broadcast(EventDefine.OFFER_PROCESS_DATA_SEND);
    }

    private static void ToShip(TargetReward reward, Node icon, Vector2 newPos, string? chime)
    {
        if (reward.Item.Contains("NPC"))
            TAEvent.SendEvent(
                "fragment_get",
                new()
                {
                    ["change_type"] = ActivitySource,
                    ["change_detail"] = 0,
                    ["id"] = reward.Item,
                    ["change_num"] = reward.Num,
                }
            );
        Messenger.Broadcast(EventDefine.GET_PUZZLE_REWARD_SHIP, new Loot { [reward.Item] = reward.Num });

        var flying = icon.Clone(UIBase.GetLayer(CoreUILayer.Guide));
        (flying.Position, flying.Scale) = (newPos, Vector2.Zero);
        Tween
            .Sequence()
            .AppendInterval(IconWait)
            .Append(flying.ScaleTo(1, IconGrow))
            .Append(flying.LocalMoveTo(ShipBerth, IconFlight))
            .OnComplete(() =>
            {
                if (chime is not null)
                    AudioManager.PlaySound(chime);
                flying.Destroy();
            });
    }
}

/*
 * Opens the firefly's advert panel with one reward per slot and a callback that does nothing, so
 * choosing a reward has no effect through it.
 */
namespace Bramblewood.Dev;

/// <summary>The three rewards that an ad firefly offers, one from each slot, the building's filled in for the first family.</summary>
public sealed class FireflyExhibits : IExhibits
{
    public IEnumerable<Exhibit> Exhibits() =>
        [
            new(
                "UIFireflyAd",
                _ =>
                    UIManager.Instance.OpenUI(
                        ModuleEnum.UIFireflyAdLogic,
                        Choices(),
                        new Action<bool, CurrencyObject?>((_, _) => { })
                    )
            ),
        ];

    /// <summary>
    /// Rows sharing a Uid form one slot, and its first row is taken. New objects are built, so the
    /// manager's own rows keep their "{0}"; a currency such as "X{0}2" would become "XA2" here,
    /// while one without the mark stays the same.
    /// </summary>
    internal static List<FireflyAdRewardObject> Choices() =>
        [
            .. FireflyManager
                .Instance.GetFireflyAdRewardObjects()
                .GroupBy(row => row.Uid)
                .Select(slot => slot.First())
                .Select(row => new FireflyAdRewardObject
                {
                    Uid = row.Uid,
                    Description = row.Description,
                    Reward = new() { Currency = row.Reward.Currency.Replace("{0}", "A"), Amount = row.Reward.Amount },
                }),
        ];
}

/*
 * Shows three ship panels with the same cargo, each opened its own way: by the panel's own
 * launcher, through UIManager, or by GameManager.
 */
namespace Bramblewood.Dev;

public sealed class ShipExhibits : IExhibits
{
    /// <summary>
    /// Builds a new Loot at each read, so the exhibits share no instance.
    /// </summary>
    private static Loot Cargo =>
        new()
        {
            ["CH2_A"] = 1,
            ["crystals"] = 5,
            ["A3"] = 2,
            ["Soft3"] = 4,
            ["Boost_CR"] = 1,
        };

    public IEnumerable<Exhibit> Exhibits() =>
        [
            new("UIShip", _ => UIShipLogic.Launch(Cargo)),
            new(
                "UIShipReward",
                _ => UIManager.Instance.OpenUI(ModuleEnum.UIShipRewardLogic, DataShip.Instance.UpdateShip(Cargo))
            ),
            new("UIShipProcessPanel", _ => GameManager.Instance.ShipProcessBase(Cargo, Vector2.Zero)),
        ];
}

namespace Bramblewood.Dev;

/// <summary>The widgets over an event island's board, and its own panels, on the fixture island.</summary>
public sealed class IslandBoardExhibits : IExhibits
{
    public IEnumerable<Exhibit> Exhibits() =>
        [
            new("UILandShip", game => Ship(game, "PR_A1", "PR_B2", "PR_C1")),
            new("UILandShip-Full", game => Ship(game, "PR_A1", "PR_A2", "PR_A3", "PR_B1", "PR_B2", "PR_B3", "PR_C1")),
        ];

    private static void Ship(Playthrough game, params string[] kinds)
    {
        game.OnFixtureIsland();
        UILandShipLogic.Create(DataEventLand.Instance.UpdateShip(new Loot(kinds.ToDictionary(kind => kind, _ => 1))));
    }
}

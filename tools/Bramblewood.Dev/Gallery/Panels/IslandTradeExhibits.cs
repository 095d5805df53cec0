using Bramblewood.Event;

namespace Bramblewood.Dev;

/// <summary>The traders of the fixture island, and every landmark of the fixture outland at every step of its repair.</summary>
public sealed class IslandTradeExhibits : IExhibits
{
    private static readonly (string Id, Cell At, int Steps)[] Landmarks =
    [
        ("Fixture_Landmark1", new(7, 1), 1),
        ("Fixture_Landmark2", new(7, 4), 2),
        ("Fixture_Landmark3", new(7, 6), 2),
        ("Fixture_Landmark4", new(7, 9), 3),
    ];

    public IEnumerable<Exhibit> Exhibits() =>
        [
            new("IslandTraders", Traders),
            new("IslandTradePost", TradePost),
            .. Landmarks.SelectMany(landmark =>
                Enumerable
                    .Range(0, landmark.Steps + 1)
                    .Select(step => new Exhibit($"IslandLandmark-{landmark.Id}-{step}", game => Landmark(game, landmark, step)))
            ),
        ];

    private static void Traders(Playthrough game) =>
        game.OnNewFixtureEvent(Playthrough.FixtureIsland).ClearIslandArea("Fog 2").LookAtIsland(new(11, 2), 3.6f);

    private static void TradePost(Playthrough game) =>
        game.OnNewFixtureEvent(Playthrough.FixtureOutland)
            .WithIslandPiece("PR_A2", new(4, 3))
            .WithIslandPiece("PR_A2", new(3, 4))
            .WithIslandPiece("PR_B2", new(4, 5))
            .LookAtIsland(new(5, 4), 2.6f);

    /// <summary>A landmark as it stands once so many steps of its repair have played; the last step also repaired.</summary>
    private static void Landmark(Playthrough game, (string Id, Cell At, int Steps) landmark, int step)
    {
        game.OnNewFixtureEvent(Playthrough.FixtureOutland);
        DataOutland.Instance.SetFixUnlockStep(landmark.Id, step);
        DataOutland.Instance.SetFixUnlockState(landmark.Id, step == landmark.Steps);
        game.BackOnFixture(Playthrough.FixtureOutland).LookAtIsland(landmark.At, landmark.Steps > 2 ? 4 : 3);
    }
}

/*
 * Sets up island scenes for a gallery, as names paired with functions that drive a Playthrough to
 * the picture. A scene starts from a new fixture event, puts its piece or pieces on the land, lets
 * the game settle and aims the camera. The helpers that stage a single piece hand the Playthrough
 * back, so that a scene can go on with taps and clicks. Where a tap brings up a button, a settle
 * stands between the tap and the click, because the button has to be there before it can be
 * pressed.
 */
namespace Bramblewood.Dev;

/// <summary>Every kind of piece of the fixture island, and the bubbles, clocks and panels of its obstacles and scaffolds.</summary>
public sealed class IslandPieceExhibits : IExhibits
{
    /// <summary>
    /// Single pieces are placed, tapped and looked at on this one cell; the three must agree, or a
    /// tap would miss the piece.
    /// </summary>
    private static readonly Cell Spot = new(4, 4);

    /// <summary>A piece of each kind, laid out on the open land.</summary>
    private static readonly (string Obid, Cell At)[] Kinds =
    [
        ("FX_OB1_A", new(2, 2)),
        ("FX_OB2_A", new(4, 2)),
        ("FX_OB3_A", new(6, 2)),
        ("FX_BR1", new(2, 4)),
        ("FX_CH1", new(4, 4)),
        ("FX_CH2", new(6, 4)),
        ("E_CH1_Special", new(2, 6)),
        ("FX_BU1", new(4, 6)),
        ("FX_BU2Fake", new(6, 6)),
        ("FX_EN1", new(3, 3)),
        ("FX_SP1", new(5, 3)),
        ("FX_SP3", new(3, 5)),
        ("Boost_CR", new(5, 5)),
        ("Soft6", new(7, 5)),
    ];

    /// <summary>
    /// Building the list plays nothing, since the lambdas run only when called. In the scenes that
    /// tap twice, the click between starts the work, so the second tap meets a busy piece.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits() =>
        [
            new("IslandPieces", AllKinds),
            new("UILandRemoveObstacle", game => Obstacle(game, "FX_OB3_A", cuts: 0).TapOnIsland(Spot)),
            new("UILandRemoveObstacle-LastCut", game => Obstacle(game, "FX_OB3_A", cuts: 2).TapOnIsland(Spot)),
            new("UILandRemoveObstacle-Short", game => Obstacle(game, "FX_OB3_A", cuts: 0, eventEnergy: 1).TapOnIsland(Spot)),
            new("LandGreenMiniBar", game => Obstacle(game, "FX_OB3_A", cuts: 1).LookAtIsland(Spot, 1.6f)),
            new(
                "UILandRemoveObstacleTime",
                game => Obstacle(game, "FX_OB1_A", cuts: 0).TapOnIsland(Spot).Settle().Click("ClickBtn")
            ),
            new("UILandRemoveObstacleTime-Free", game => LastCutFree(game)) { Seconds = 2 },
            new(
                "UIEventCompleteNow",
                game =>
                    Obstacle(game, "FX_OB1_A", cuts: 0).TapOnIsland(Spot).Settle().Click("ClickBtn").Settle().TapOnIsland(Spot)
            ),
            new("UIChests-Island", game => Placed(game, "FX_CH1").TapOnIsland(Spot)),
            new("IslandChest-Opened", game => Placed(game, "FX_CH2").TapOnIsland(Spot).Settle().Click("OpenBtn")) { Seconds = 2 },
            new("IslandSpecialChest", game => Placed(game, "E_CH1_Special").TapOnIsland(Spot)) { Seconds = 3 },
            new("UIEventBuildingTips", game => Scaffold(game).TapOnIsland(Spot)),
            new(
                "UILandBuildingTime",
                game => Scaffold(game).TapOnIsland(Spot).Settle().Click("BuidlingBtn").Settle().LookAtIsland(Spot, 2.6f)
            ),
            new(
                "UIEventCompleteNow-Building",
                game => Scaffold(game).TapOnIsland(Spot).Settle().Click("BuidlingBtn").Settle().TapOnIsland(Spot)
            ),
        ];

    private static void AllKinds(Playthrough game)
    {
        game.OnNewFixtureEvent(Playthrough.FixtureIsland);
        foreach (var (obid, at) in Kinds)
            game.WithIslandPiece(obid, at);
        // One settle after the loop serves the whole layout. The pieces span 2 to 7 in the first
        // coordinate and 2 to 6 in the second, so this centre lies among them.
        game.Settle().LookAtIsland(new(4, 4), 3.2f);
    }

    /// <summary>An obstacle with some of its cuts made, on an island with event energy to spare unless told otherwise.</summary>
    private static Playthrough Obstacle(Playthrough game, string obid, int cuts, int eventEnergy = 30)
    {
        game.OnNewFixtureEvent(Playthrough.FixtureIsland);
        var energy = DataEventLand.Instance.datasave.curEnergy;
        // Gives the difference, not the amount, so the balance ends at eventEnergy whatever the
        // event began with: with 10 held, asking for 1 gives -9.
        game.Give(Define.Currency.EVENTENERGY, eventEnergy - energy).WithIslandPiece(obid, Spot);
        // With no cuts to make, or a piece that is not an obstacle, this is passed over without an
        // error.
        if (game.IslandPieceAt(Spot) is Event.ObstaclePiece obstacle && cuts > 0)
        {
            obstacle.Obstacle.cutTimes = cuts;
            // The count was written straight into the data, so the bar has to be brought up by
            // hand.
            obstacle.ShowGreenMiniBar();
        }
        return game.Settle().LookAtIsland(Spot, 2.6f);
    }

    /// <summary>The last cut of an obstacle with no more than half a minute to go.</summary>
    private static void LastCutFree(Playthrough game)
    {
        Obstacle(game, "FX_OB1_A", cuts: 0).TapOnIsland(Spot).Settle().Click("ClickBtn");
        // The wait must follow the click that starts the cut, as it is the running cut's time that
        // it uses up.
        game.Wait(31).LookAtIsland(Spot, 2.6f);
    }

    private static Playthrough Placed(Playthrough game, string obid)
    {
        game.OnNewFixtureEvent(Playthrough.FixtureIsland);
        return game.WithIslandPiece(obid, Spot).Settle().LookAtIsland(Spot, 2.6f);
    }

    private static Playthrough Scaffold(Playthrough game)
    {
        game.OnNewFixtureEvent(Playthrough.FixtureIsland);
        var energy = DataEventLand.Instance.datasave.curEnergy;
        // The same top-up as for obstacles, with the balance brought to 30 before the piece is
        // placed.
        return game.Give(Define.Currency.EVENTENERGY, 30 - energy)
            .WithIslandPiece("FX_BU2Fake", Spot)
            .Settle()
            .LookAtIsland(Spot, 2.6f);
    }
}

namespace Bramblewood.Dev;

/// <summary>The widgets over an event island's board, and its own panels, on the fixture island.</summary>
public sealed class IslandBoardExhibits : IExhibits
{
    public IEnumerable<Exhibit> Exhibits() =>
        [
            new("UILandShip", game => Ship(game, "PR_A1", "PR_B2", "PR_C1")),
            new("UILandShip-Full", game => Ship(game, "PR_A1", "PR_A2", "PR_A3", "PR_B1", "PR_B2", "PR_B3", "PR_C1")),
            new("UILandFogUnlock", game => game.OnFixtureIsland()),
            new("UILandClearFog", FindLockPiece) { Seconds = 2 },
            new(
                "UILandTouchLongPanel",
                game => game.OnFixtureIsland().WithIslandPiece("FX_BU1", new(4, 4)).PressOnIsland(new(4, 4))
            )
            {
                Seconds = 1.6f,
            },
            new("UILandTouchLongPanel-Fog", game => game.OnFixtureIsland().TapOnIsland(new(3, 10))) { Seconds = 0.6f },
            new("UILandExchangeTips", game => NeedsTip(game, isFold: false)),
            new("UILandExchangeTips-Fold", game => NeedsTip(game, isFold: true)),
            new("UILandLootTips", LootTip),
            new("IslandCutOff", CutOff),
            new("UILandPortal", game => Portal(game.InRush(Playthrough.FixtureIsland, "EventIsland").CloseAnnouncements())),
            new("UILandPortal-Away", PortalAway),
            new("UILandPortal-EnergyFull", PortalWithEnergyFull),
        ];

    /// <summary>The lock piece of the first fogged area is found, and its badge gives way to the button.</summary>
    private static void FindLockPiece(Playthrough game) =>
        game.OnFixtureIsland().WithIslandPiece("PR_A3", new(4, 4)).IslandPieceAt(new(4, 4))?.ActualUnlockPiece();

    /// <summary>A piece that asks for two kinds of piece, one of which the island has enough of.</summary>
    private static void NeedsTip(Playthrough game, bool isFold)
    {
        var asking = game.OnFixtureIsland()
            .WithIslandPiece("PR_C1", new(4, 4))
            .WithIslandPiece("PR_A1", new(6, 6))
            .IslandPieceAt(new(4, 4));
        asking!.data.loots = new() { ["PR_A1"] = 1, ["PR_B2"] = 2 };
        UILandExchangeTipsLogic.Create(asking, isFold);
    }

    private static void LootTip(Playthrough game)
    {
        var holding = game.OnFixtureIsland().WithIslandPiece("PR_C1", new(4, 4)).IslandPieceAt(new(4, 4));
        holding!.data.loots = new() { ["PR_B2"] = 1 };
        holding.OpenLootsTips();
    }

    /// <summary>A corner of the open land cut off, one of its tiles with a piece on it.</summary>
    private static void CutOff(Playthrough game)
    {
        game.OnFixtureIsland().WithIslandPiece("PR_B2", new(4, 6));
        foreach (var (x, y) in new[] { (3, 6), (4, 6), (5, 6), (3, 7), (4, 7) })
            game.IslandTile(new(x, y)).SetPurple(true);
    }

    private static void Portal(Playthrough game) => UIManager.Instance.OpenUI(ModuleEnum.UILandPortalLogic);

    /// <summary>On the island, with news from home and event loot waiting to sail there.</summary>
    private static void PortalAway(Playthrough game)
    {
        game.InRush(Playthrough.FixtureIsland, "EventIsland").CloseAnnouncements().OnFixtureIsland();
        GameManager.Instance.bubbleTips.Add("workerIdle");
        foreach (var (obid, count) in new[] { ("PR_A2", 2), ("PR_B1", 3) })
            DataRush.Instance.UpdateEventLooks(obid, count);
        Portal(game);
    }

    /// <summary>At home, the island's energy full, which its row says beside the way there.</summary>
    private static void PortalWithEnergyFull(Playthrough game)
    {
        game.InRush(Playthrough.FixtureIsland, "EventIsland").CloseAnnouncements();
        GameManager.Instance.eventAndAnimalsBubbleTips[GameManager.eventBubbleTipsKey] = ["eventEnergyFull"];
        Portal(game);
    }

    private static void Ship(Playthrough game, params string[] kinds)
    {
        game.OnFixtureIsland();
        UILandShipLogic.Create(DataEventLand.Instance.UpdateShip(new Loot(kinds.ToDictionary(kind => kind, _ => 1))));
    }
}

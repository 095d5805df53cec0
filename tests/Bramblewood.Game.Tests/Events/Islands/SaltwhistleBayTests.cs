using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>Saltwhistle Bay as a player works it: the quay beyond the harbour cleared, and Marlin's trades in the harbour.</summary>
public sealed class SaltwhistleBayTests
{
    private const string Bay = "SeaIsland_event";

    /// <summary>Open grass of the harbour, the bay's first area, where nothing stands.</summary>
    private static readonly Cell[] Harbour = [new(10, 14), new(11, 14), new(13, 15)];

    private static int EventEnergy => DataEventLand.Instance.datasave.curEnergy;

    /// <summary>On the bay in its rush, its greeting read and any trade that shows itself on arrival put away.</summary>
    private static Playthrough AtTheBay(int level = 0)
    {
        var game = level > 0 ? Playthrough.AfterTutorial().WithLevel(level) : Playthrough.AfterTutorial();
        Playthrough.IslandRush.currentRush = Bay;
        // As the rush's start does, which reads the bay's trades.
        EventChangeManager.Instance.ReLoadConfig();
        game.OnIsland(Bay).CloseAnnouncements();
        if (game.Wait(2).IsShowing("UIChangePanel"))
            game.CloseTopPanel().Settle();
        return game.CloseAnnouncements().LookAtIsland(Harbour[1], 4).Settle();
    }

    /// <summary>Merges three coral sprigs into the coral fan that the quay's fog is locked with, and presses its clear-fog button.</summary>
    private static Playthrough ClearTheQuay(Playthrough game)
    {
        foreach (var cell in Harbour)
            game.WithIslandPiece("SI_CO2", cell);
        game.Settle().DragOnIsland(Harbour[2], Harbour[0]).Wait(6);
        Assert.Equal(1, DataEventLand.Instance.GetAreaById("Fog 2")?.fogStatus);
        return game.Click(Scenes.FindAll<Event.UILandClearFogLogic>().Single().m_ClearFogBtn.Node);
    }

    [Fact]
    public void An_obstacle_s_cut_bubble_stands_over_every_fog_and_piece_of_the_bay()
    {
        // The harbour's last cell comes a few hundred tiles down the grid's drawing order.
        using var game = AtTheBay();
        game.WithIslandPiece("SI_OB1", Harbour[2]).Settle().TapOnIsland(Harbour[2]).Settle();

        var bubble = Scenes.FindAll<UILandRemoveObstacleLogic>().Single(found => found.Node.IsActiveInTree).Node;
        Assert.All(Ground(), node => Assert.True(bubble.DrawsOver(node), $"{node.Path} draws over the bubble"));
    }

    [Fact]
    public void The_quay_s_clear_fog_button_and_the_badges_of_the_areas_beyond_stand_over_every_fog_and_piece_of_the_bay()
    {
        using var game = AtTheBay();
        foreach (var cell in Harbour)
            game.WithIslandPiece("SI_CO2", cell);
        game.Settle().DragOnIsland(Harbour[2], Harbour[0]).Wait(6);

        Node[] widgets =
        [
            Scenes.FindAll<Event.UILandClearFogLogic>().Single().Node,
            .. Scenes.FindAll<Event.UILandFogUnlockLogic>().Where(badge => !badge.UIIsClose()).Select(badge => badge.Node),
        ];
        Assert.True(widgets.Length > 1);
        var ground = Ground().ToList();
        Assert.All(
            widgets,
            widget => Assert.All(ground, node => Assert.True(widget.DrawsOver(node), $"{node.Path} draws over {widget.Path}"))
        );
    }

    private static IEnumerable<Node> Ground() =>
        Scenes.FindAll<Event.Fog>().Select(fog => fog.Node).Concat(Scenes.FindAll<Event.Piece>().Select(piece => piece.Node));

    [Fact]
    public void The_bay_has_the_island_s_HUD_without_the_home_board_s_tools()
    {
        using var game = AtTheBay(level: 8);

        Assert.True(game.CanClick("AddEventEnergyBtn"));
        Assert.All(["ManaTipsBtn", "RemoveBtn", "OrderBtn"], tool => Assert.False(game.CanClick(tool), $"{tool} is on the bay"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_quay_pays_its_energy_once_as_it_clears_whether_its_panel_is_closed_or_the_game_killed_with_it_open(
        bool killed
    )
    {
        using var game = AtTheBay();
        var before = EventEnergy;
        var reward = EventChangeManager.Instance.GetEventFogClearReward("Fog 2");
        Assert.True(reward > 0);

        ClearTheQuay(game).WaitForPanel("UIFogCleared");
        Assert.Equal(before + reward, EventEnergy);
        if (killed)
            game.WaitUntilIslandWritten().KillAndRestart().Settle();
        else
            game.Click("UIFogCleared/ContinueBtn").Settle().Restart().Settle();

        Assert.Equal((0, before + reward), (DataEventLand.Instance.GetAreaById("Fog 2")?.fogStatus, EventEnergy));
        Assert.False(UIManager.Instance.IsExistUI(ModuleEnum.UIFogClearedLogic));
    }

    /// <summary>Free grass of the harbour, row by row.</summary>
    private static IEnumerable<Cell> FreeHarbour(Playthrough game) =>
        LandManager
            .Instance.FindAllEmptyTileData()
            .Select(LandManager.Instance.TileByIndex)
            .OfType<Event.TileData>()
            .Where(tile => tile.AreaId == EventChangeManager.FirstArea)
            .Select(tile => new Cell(tile.x, tile.y))
            .Where(cell => game.IslandTile(cell).IsEmpty);

    /// <summary>
    /// Marlin's needs bubble hangs wide over the cell behind her and the pieces beside her. A finger on one of those pieces, where
    /// the island takes that piece, reaches it; the bubble keeps the taps over her and over empty ground.
    /// </summary>
    [Fact]
    public void A_tap_on_a_piece_under_marlins_bubble_reaches_the_piece_and_one_on_the_bubble_elsewhere_opens_her_trade()
    {
        using var game = AtTheBay();
        var marlin = game.IslandCellOf("NPC_Marlin");
        game.LookAtIsland(marlin, 4).Settle();
        Image Bubble() => Scenes.FindAll<UILandExchangeTipsLogic>().Single(tip => !tip.UIIsClose()).m_Border.Node.Get<Image>();
        // The cell behind her and those about it that the bubble hangs over.
        var covered = (
            from across in Enumerable.Range(-2, 3)
            from down in Enumerable.Range(-2, 3)
            let cell = new Cell(marlin.X + across, marlin.Y + down)
            where cell != marlin && game.IslandTile(cell).IsEmpty && DrawnPointOver(game, Bubble(), cell) is not null
            select cell
        ).ToList();
        Assert.Contains(new Cell(marlin.X - 1, marlin.Y - 1), covered);
        foreach (var cell in covered)
            game.WithIslandPiece("SI_OB1", cell);
        game.LookAtIsland(marlin, 4).Settle();

        foreach (var cell in covered)
        {
            game.Tap(DrawnPointOver(game, Bubble(), cell)!.Value).Settle();
            Assert.False(game.IsShowing("UIChangePanel"), $"The bubble took the tap on {cell}.");
            Assert.True(
                game.IslandPieceAt(cell) is Event.ObstaclePiece { uiLandRemoveObstacleLogic: { } cut } && JobBubble.IsOpen(cut),
                $"The obstacle on {cell} opened no cut bubble."
            );
        }

        // The rim of a diamond under the bubble, well away from the middle of its piece, stays the bubble's.
        const float OnTheRim = 0.8f;
        game.Tap(
                DrawnPointOver(
                    game,
                    Bubble(),
                    (touched, world) => touched?.Piece is null || game.Island.DiamondDistance(touched, world) > OnTheRim
                )!.Value
            )
            .Settle();
        Assert.True(game.IsShowing("UIChangePanel"));
    }

    /// <summary>A point of the screen where the bubble is drawn and the island's touch falls on this cell, if there is one.</summary>
    private static Vector2? DrawnPointOver(Playthrough game, Image bubble, Cell cell) =>
        DrawnPointOver(
            game,
            bubble,
            (touched, world) =>
                touched == game.IslandTile(cell) && game.Island.DiamondDistance(touched, world) <= TipReach.PlainAim
        );

    private static Vector2? DrawnPointOver(Playthrough game, Image bubble, Func<Event.TileData?, Vector2, bool> isOver)
    {
        const int Step = 4;
        var camera = game.Island.GameCamera;
        for (var y = 0; y < PlayOptions.DefaultScreenSize.Y; y += Step)
        for (var x = 0; x < PlayOptions.DefaultScreenSize.X; x += Step)
        {
            var world = camera.ScreenToWorld(new Vector2(x, y));
            if (
                bubble.Node.TryToLocal(world, out var local)
                && bubble.Contains(local)
                && isOver(game.Island.GetTileDataByTouch(world), world)
            )
                return new(x, y);
        }
        return null;
    }

    /// <summary>Marlin's first rule's needs, put on the harbour twice over, so that pieces for a second trade are there.</summary>
    private static List<RuleObject> WithMarlinsNeedsTwiceOver(Playthrough game)
    {
        Assert.Equal(1, game.IslandCount("NPC_Marlin"));
        var needs = EventChangeManager.Instance.GetNeedList(0) ?? throw new InvalidOperationException("Marlin has no rule.");
        using var free = FreeHarbour(game).ToList().GetEnumerator();
        foreach (var need in needs)
            for (var copy = 0; copy < need.Amount * 2 && free.MoveNext(); copy++)
                game.WithIslandPiece(need.Uid, free.Current);
        return needs;
    }

    private static Playthrough ConfirmMarlinsTrade(Playthrough game)
    {
        UIManager.Instance.OpenUI(ModuleEnum.UIChangePanelLogic, 0);
        return game.WaitForPanel("UIChangePanel").Click("UIChangePanel/BtnExchange");
    }

    [Fact]
    public void Marlins_trade_confirmed_again_before_her_next_rule_pays_once_and_survives_a_restart()
    {
        using var game = AtTheBay();
        var needs = WithMarlinsNeedsTwiceOver(game);
        var results = EventChangeManager.Instance.GetResultList(0)!;
        var change = needs
            .Select(need => (need.Uid, Amount: -need.Amount))
            .Concat(results.Select(result => (result.Uid, result.Amount)))
            .GroupBy(entry => entry.Uid, entry => entry.Amount)
            .ToDictionary(group => group.Key, group => game.IslandCount(group.Key) + group.Sum());

        ConfirmMarlinsTrade(game).Step();
        Assert.True(NpcTrade.IsTrading(0));
        ConfirmMarlinsTrade(game).Wait(4).Settle();
        Assert.False(NpcTrade.IsTrading(0));
        var afterOne = change.ToDictionary(entry => entry.Key, entry => game.IslandCount(entry.Key));
        Assert.Equal(change, afterOne);

        // The game starts again at home, and the trip back finds the bay as the trade left it.
        game.WaitUntilIslandWritten().KillAndRestart().Settle().OnIsland(Bay).Settle();
        Assert.Equal(change, change.ToDictionary(entry => entry.Key, entry => game.IslandCount(entry.Key)));
    }

    [Fact]
    public void A_trade_on_a_full_bay_shows_that_there_is_no_room_and_takes_nothing()
    {
        using var game = AtTheBay();
        var needs = WithMarlinsNeedsTwiceOver(game);
        foreach (var index in LandManager.Instance.FindAllEmptyTileData().ToList())
            LandManager.Instance.CreatePieceById(
                "SI_OB1",
                LandManager.Instance.TileByIndex(index)!,
                null,
                CreatePieceSource.Normal
            );
        var counts = needs.ToDictionary(need => need.Uid, need => game.IslandCount(need.Uid));
        List<string> tips = [];
        Messenger.AddListener<string>(EventDefine.SHOW_TIP, tips.Add);

        ConfirmMarlinsTrade(game).Wait(3);

        Assert.True(LandManager.Instance.IsLandFull());
        Assert.Equal([UIBase.Translate("tips.common.no.room")], tips);
        Assert.All(counts, need => Assert.Equal(need.Value, game.IslandCount(need.Key)));
        Assert.False(NpcTrade.IsTrading(0));
    }
}

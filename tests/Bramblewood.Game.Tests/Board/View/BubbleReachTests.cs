using Bramblewood.Dev;
using static Bramblewood.Dev.Cell;

namespace Bramblewood.Tests;

/// <summary>Every bubble over the board opens where the player can use it, and a tap on its piece brings it back after a pan.</summary>
public sealed class BubbleReachTests
{
    private const string FogArea = "Fog 2_1";

    /// <summary>Points a side at which a bubble is tried for the HUD over it.</summary>
    private const int Samples = 5;

    private static readonly Cell Site = Meadow.Offset(2);

    /// <summary>A piece with a bubble: how to make it, the cell to tap, the bubble, its button and what the button does.</summary>
    private sealed record Case(
        Func<Playthrough, Playthrough> Setup,
        Func<Playthrough, Cell> Tapped,
        string Bubble,
        string? Button,
        Func<Playthrough, bool> HasWorked,
        bool Toggles = false
    );

    public static TheoryData<string, int, int> Kinds()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var kind in new[] { "obstacle", "mine", "coins", "harvest", "withered", "fog", "clock", "magic" })
        {
            data.Add(kind, 1280, 720);
            data.Add(kind, 1024, 768);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_bubble_opens_clear_of_the_hud_and_a_tap_on_its_piece_brings_it_back_from_under_the_top_bar(
        string kind,
        int width,
        int height
    )
    {
        var kase = CaseOf(kind);
        using var game = kase.Setup(Playthrough.AfterTutorial(new() { ScreenSize = new(width, height) })).Settle();

        // Fresh, from a piece near the left edge, where a bubble centred on it would reach off the screen, over the quests down
        // that edge and under the top bar.
        var nearEdge = Screen.Size * new Vector2(0.12f, 0.4f);
        TapInPlace(game.PanBy(nearEdge - game.PointOn(kase.Tapped(game))), kase);
        AssertInReach(game, kase);

        // Panned so that the HUD covers it, where it fades and takes no clicks.
        var bubble = Bubble(game, kase);
        var topBar = Assert.NotNull(Sight.OnScreen(UIFrameLogic.Current.Node.Get("Top/Coins")));
        var drawn = BoardMarkers.DrawnBounds(bubble);
        var (foot, middle) = (game.ScreenOf(drawn.Min).Y, game.ScreenOf(drawn.Center).X);
        game.PanBy(new Vector2(topBar.Center.X - middle, topBar.Min.Y - 10 - foot)).Settle();
        Assert.False(IsClearOfHud(game, bubble), $"The {kind} bubble is still clear of the HUD.");
        if (kase.Button is { } covered)
            Assert.False(game.CanClick(covered));

        TapInPlace(game, kase);
        AssertInReach(game, kase);
        if (kase.Button is { } button)
            Assert.True(kase.HasWorked(game.Click(button).Settle()), $"The {kind} bubble's button did nothing.");
    }

    private static Case CaseOf(string kind) =>
        kind switch
        {
            "obstacle" => new(
                game => game.WithPiece("OB3_A", Site),
                _ => Site,
                "UIRemoveObstacle",
                "ClickBtn",
                game => game.DataAt<Obstacle>(Site).cutTimes == 1
            ),
            "mine" => new(
                game => game.WithPiece("MN_A", Site, isBuilt: false).Work(Site, "BuidlingBtn").Skip(600).Wait(2),
                _ => Site,
                "UIMineUnearth",
                "MineBtn",
                game => game.DataAt<Mine>(Site).curUnearthLoop == 1
            ),
            "coins" => new(
                game => game.WithPiece("Soft3", Site),
                _ => Site,
                "UICollectPopup",
                "CollectBtn",
                game => game.PieceAt(Site) is null
            ),
            "harvest" => new(
                game =>
                {
                    game.WithPiece("PR_C4", Site).Settle().Tap(Site).Wait(2);
                    foreach (var produce in game.CellsOf("PR_C5"))
                        game.GrassAt(produce).RemovePiece(destroy: true);
                    return game;
                },
                _ => Site,
                "UICollectTips",
                "UICollectTips/CollectBtn",
                _ => UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UICompleteNowLogic)
            ),
            "withered" => new(Withered, _ => Site, "UIRemoveTips", "CleartBtn", game => game.Player.curWorker == 1),
            "fog" => new(
                game =>
                {
                    var price = MapManager.Instance.areas[FogArea].unlockMana;
                    DataUser.Instance.UpdateMana(price - DataUser.Instance.dataUserSave.mana);
                    return game;
                },
                FogCellInView,
                "UIClearFog",
                "ClearFogBtn",
                game => DataMap.Instance.IsClearArea(FogArea)
            ),
            "clock" => new(OnLastCut, _ => Site, "UIRemoveObstacleTime", null, _ => true),
            "magic" => new(
                game => game.WithPiece("Boost_CR", Site),
                _ => Site,
                "UIMagicUseTips",
                "UIMagicUseTips/Button",
                _ => UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIMagicBallPopUpLogic),
                Toggles: true
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };

    private static Playthrough Withered(Playthrough game)
    {
        game.WithPiece("PR_C4", Site);
        var plant = game.DataAt<Plant>(Site);
        (plant.curLimit, plant.loots) = (0, []);
        DataMap.Instance.UpdatePieces(Assert.IsType<UIPlant>(game.PieceAt(Site)));
        return game.Restart();
    }

    /// <summary>An obstacle whose last cut has a while to run.</summary>
    private static Playthrough OnLastCut(Playthrough game)
    {
        game.WithPiece("OB9_A", Site);
        var obstacle = game.DataAt<Obstacle>(Site);
        var view = Assert.IsType<UIObstacle>(game.PieceAt(Site));
        (obstacle.cutTimes, obstacle.lastActiveTime) = (obstacle.level, Utils.GetTimeStamp());
        obstacle.lastActiveTime -= view.GetCalTimeRemaining() - 600;
        DataMap.Instance.UpdatePieces(view);
        view.ProcessObstacleTime(isInit: false);
        return game;
    }

    /// <summary>The cell of the fog area that lies nearest the middle of the screen.</summary>
    private static Cell FogCellInView(Playthrough game) =>
        Cell.Of(
            game.Board.grassList.Where(cell => cell.data.areaId == FogArea)
                .MinBy(cell => Vector2.Distance(game.ScreenOf(cell.Node.Position), Screen.Size / 2))!
        );

    /// <summary>
    /// Taps the piece where it is. A running job offers to finish for a price, which the player turns down; a tip that a tap
    /// hides is tapped up afresh.
    /// </summary>
    private static void TapInPlace(Playthrough game, Case kase)
    {
        if (kase.Toggles && game.IsShowing(kase.Bubble))
            game.Tap(game.PointOn(kase.Tapped(game))).Settle();
        game.Tap(game.PointOn(kase.Tapped(game))).Settle();
        if (kase.Button is null)
            game.Click("CloseBtn").Settle();
    }

    private static Node Bubble(Playthrough game, Case kase) => Assert.Single(game.Showing(kase.Bubble));

    private static void AssertInReach(Playthrough game, Case kase)
    {
        var bubble = Bubble(game, kase);
        Assert.True(IsClearOfHud(game, bubble), $"The bubble {kase.Bubble} lies under the HUD or off the screen.");
        if (kase.Button is { } button)
            Assert.True(game.CanClick(button), $"{button}: {Sight.Obstacle(game.Showing(button)[0])}");
    }

    /// <summary>Whether every point of the bubble is on the screen, and a click there lands on something other than the HUD.</summary>
    private static bool IsClearOfHud(Playthrough game, Node bubble)
    {
        var bounds = BoardMarkers.DrawnBounds(bubble);
        var screen = new Rect(game.ScreenOf(bounds.Min), game.ScreenOf(bounds.Max));
        var hud = UIFrameLogic.Current.Node;
        for (var row = 0; row < Samples; row++)
        {
            for (var column = 0; column < Samples; column++)
            {
                var point = screen.At(new Vector2(column, row) / (Samples - 1));
                if (!Sight.ScreenRect.Contains(point) || Input.HitTest(point) is { } hit && hit.Node.IsWithin(hud))
                    return false;
            }
        }
        return true;
    }
}

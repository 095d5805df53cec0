/*
 * Describes, for tests of the bubbles over the board, how to bring each one up and how to tell
 * that its button worked. Of turns a kind into a Case, whose functions run only when a test calls
 * them. Setup has to run first, since Tapped and HasWorked read the game it has prepared. Withered
 * and OnLastCut build states that need changes to a piece's stored data.
 */
using Bramblewood.Dev;
using static Bramblewood.Dev.Cell;

namespace Bramblewood.Tests;

/// <summary>The pieces that open a bubble over the board, each with what it takes to open it and what its button does.</summary>
internal static class BubbleCases
{
    /// <summary>
    /// The string is both the key into MapManager's areas and the areaId of the fogged cells, so it
    /// must match the map data exactly.
    /// </summary>
    public const string FogArea = "Fog 2_1";

    public static readonly Cell Site = Meadow.Offset(2);

    /// <summary>
    /// Each name needs its own arm in Of, which throws for a kind it does not know.
    /// </summary>
    public static readonly string[] Kinds = ["obstacle", "mine", "coins", "harvest", "withered", "fog", "clock", "magic"];

    /// <summary>A piece with a bubble: how to make it, the cell to tap, the bubble, its button and what the button does.</summary>
    public sealed record Case(
        Func<Playthrough, Playthrough> Setup,
        Func<Playthrough, Cell> Tapped,
        string Bubble,
        string? Button,
        Func<Playthrough, bool> HasWorked,
        bool Toggles = false
    );

    /// <summary>
    /// A null Button means there is nothing to click, so the clock's HasWorked returns true without
    /// looking. Toggles marks a bubble that a second tap on its piece hides, so a test must first
    /// close one that is already open.
    /// </summary>
    public static Case Of(string kind) =>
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
                    // The tap has brought PR_C5 pieces onto the board; they are cleared away so
                    // that the plant itself is what remains to be tapped for the bubble.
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
                    // UpdateMana takes a change and not a total. With a price of 50 and 20 in hand
                    // it gets 30, and with 80 in hand it gets -30, so the player ends up with
                    // exactly the price.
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
        // The changed plant is stored before the restart, so that the game comes back with a plant
        // that has no harvests and no loot left.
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
        // The line above set the start to the present, so the remaining time is now the full
        // duration. Moving the start back by all but 600 leaves 600 to run: with 3600 remaining,
        // it moves back by 3000.
        obstacle.lastActiveTime -= view.GetCalTimeRemaining() - 600;
        DataMap.Instance.UpdatePieces(view);
        // The view is told last, once the cut count and start time are final, so that it works
        // from the shortened time.
        view.ProcessObstacleTime(isInit: false);
        return game;
    }

    /// <summary>The cell of the fog area that lies nearest the middle of the screen.</summary>
    private static Cell FogCellInView(Playthrough game) =>
        Cell.Of(
            game.Board.grassList.Where(cell => cell.data.areaId == FogArea)
                .MinBy(cell => Vector2.Distance(game.ScreenOf(cell.Node.Position), Screen.Size / 2))!
        );
}

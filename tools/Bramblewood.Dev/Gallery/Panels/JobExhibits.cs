/*
 * Shows buildings, castles, harvests and the panels about them, partly by playing and partly by
 * opening a panel directly. The played scenes place pieces at offsets from one site, start jobs
 * through the pieces' buttons, let time pass and then aim the camera. The direct ones pass sample
 * arguments, with a castle made on the spot where a panel needs one, so they need no piece on the
 * map.
 */
namespace Bramblewood.Dev;

public sealed class JobExhibits : IExhibits
{
    private static readonly Cell Site = Cell.Meadow.Offset(3);

    public IEnumerable<Exhibit> Exhibits() =>
        [
            new("Jobs-AtWork", AtWork),
            new("Jobs-Castles", Castles),
            new("Jobs-Loot", Loot),
            new("UICompleteNow", game => game.WithPiece("B8", Site, isBuilt: false).Work(Site, "BuidlingBtn").Tap(Site)),
            Exhibit.Of("UICompleteNow-order", ModuleEnum.UICompleteNowLogic, 25, null, false),
            Exhibit.Of("UITimeOutPopUp", ModuleEnum.UITimeOutPopUpLogic),
            Exhibit.Of("UIRemoveTile", ModuleEnum.UIRemoveTileLogic),
            Exhibit.Of("UICastleTips", ModuleEnum.UICastleTipsLogic, "BM"),
            Exhibit.Of("UICastelUnlocked", ModuleEnum.UICastelUnlockedLogic, "AM"),
            CastlePanel("UICastleWaitCollect", ModuleEnum.UICastleWaitCollectLogic, wait: 0),
            CastlePanel("UICastleWaitCollect-resting", ModuleEnum.UICastleWaitCollectLogic, wait: 5000),
            CastlePanel("UICastleBuildTips", ModuleEnum.UICastleBuildTipsLogic, wait: 0),
            new("UICastleLevelUp", _ => UIManager.Instance.OpenUI(ModuleEnum.UICastleLevelUpLogic, SampleCastle()))
            {
                Seconds = 2.5f,
            },
        ];

    /// <summary>
    /// A new castle for each call, so a panel that changes its castle leaves the next exhibit's
    /// alone.
    /// </summary>
    private static Castle SampleCastle() => new(Define.BuildingType.C, isBase: false) { level = 2, curUpgradePrice = 260 };

    /// <summary>
    /// The last argument follows from the wait: 0 passes true, and 5000 passes false.
    /// </summary>
    private static Exhibit CastlePanel(string name, ModuleEnum module, int wait) =>
        new(name, _ => UIManager.Instance.OpenUI(module, wait, null, null, SampleCastle(), wait == 0));

    /// <summary>Both workers busy, so that the next building offers the red one.</summary>
    private static void AtWork(Playthrough game)
    {
        var (busy, soon, waiting, worker) = (Site.Offset(-2), Site.Offset(0, -2), Site.Offset(2), Site.Offset(3, -2));
        game.WithPiece("B8", busy, isBuilt: false).WithPiece("A5", soon, isBuilt: false).WithPiece("A7", waiting, isBuilt: false);
        game.WithPiece("Boost_WR", worker).WithPiece("A6", Site.Offset(1, 1), isBuilt: false);
        // Two jobs are started by button and the worker piece is dragged onto the third building.
        // The tap on the waiting building comes last, when the others are already under way.
        game.Work(busy, "BuidlingBtn")
            .Work(soon, "BuidlingBtn")
            .Drag(worker, Site.Offset(1, 1))
            .Wait(3)
            .Tap(waiting)
            .LookAt(Site);
    }

    private static void Loot(Playthrough game)
    {
        var (castle, withered, worker, obstacle) = (Site.Offset(-1), Site.Offset(2), Site.Offset(0, -3), Site.Offset(2, -2));
        game.WithCastle("AM", castle).WithPiece("PR_D4", withered).WithPiece("Boost_WR", worker).WithPiece("OB3_B", obstacle);
        (game.DataAt<Plant>(withered).curLimit, game.DataAt<Plant>(withered).loots) = (0, []);
        // Halving the delay brings the worker's next step sooner, within a short scene.
        game.DataAt<BoostWR>(worker).delay /= 2;
        // The plant was placed before its limit and loot were emptied, so it is initialised again
        // to take up the changed data.
        game.PieceAt(withered)?.Init();
        game.Work(castle, "CollectBtn").Work(obstacle, "ClickBtn").Tap(worker).Wait(2).LookAt(Site).Wheel(-4);
    }

    private static void Castles(Playthrough game)
    {
        var (plot, whole, mine) = (Site.Offset(-1, -3), Site, Site.Offset(3));
        game.WithPiece("BMFake", plot).WithCastle("AM", whole, level: 2).WithPiece("MN_C", mine);
        // The same cell is used three times: a building is placed, tapped and given a moment
        // before the next round.
        for (var i = 0; i < 3; i++)
            game.WithPiece("B8", Site.Offset(3, -3)).Tap(Site.Offset(3, -3)).Wait(1);
        // The castle is collected from and tapped again before the mine starts, so the skip of 600
        // comes after both jobs have begun.
        game.Work(whole, "CollectBtn")
            .Wait(2)
            .Tap(whole)
            .Work(mine, "BuidlingBtn")
            .Skip(600)
            .Wait(2)
            .Tap(mine)
            .LookAt(Site)
            .Wheel(-2);
    }
}

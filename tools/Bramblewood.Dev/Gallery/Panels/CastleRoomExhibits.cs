/*
 * Shows the castle hall at several stages of decoration, its task list and its purchase, and the
 * small panels about tokens and the extra worker. The hall exhibits go through InHall, which
 * raises the level, sets up the castle, enters it and decorates a given number of times. The
 * returned Playthrough lets an exhibit go on clicking from there, with waits between the clicks
 * for panels to open.
 */
namespace Bramblewood.Dev;

public sealed class CastleRoomExhibits : IExhibits
{
    public IEnumerable<Exhibit> Exhibits() =>
        [
            new("UICastleDecorate", game => InHall(game, decorations: 0)),
            new("UICastleDecorate-Half", game => InHall(game, decorations: 3)),
            new("UICastleDecorate-Finished", game => InHall(game, decorations: 6)),
            new("UICastleDecorate-Buying", game => InHall(game, decorations: 3).Click("TaskBtn").Wait(2).Click("RewardBtn")),
            new("UICastleTask", game => InHall(game, decorations: 2).Click("TaskBtn").Wait(2)),
            Exhibit.Of("UICastleBrush", ModuleEnum.UICastleBrushLogic),
            Exhibit.Of("UICastleTokenInfo", ModuleEnum.UICastleTokenInfoLogic),
            Exhibit.Of("UIExtraWorkerBuy-Trial", ModuleEnum.UIExtraWorkerBuyLogic, DataExtraWorker.FreeTrial),
            Exhibit.Of("UIExtraWorkerBuy-Sale", ModuleEnum.UIExtraWorkerBuyLogic, DataExtraWorker.OfferAfterTrial),
            new(
                "UIExtraWorkerTime",
                _ =>
                {
                    // The free use is set before the panel opens, so that it has a running time to
                    // show.
                    DataExtraWorker.Instance.SetUseFree();
                    UIManager.Instance.OpenUI(ModuleEnum.UIExtraWorkerTimeLogic);
                }
            ),
            new(
                "UIExtraWorkerBuyGuide",
                game =>
                {
                    game.WithLevel(6);
                    JobCosts.SuggestExtraWorker();
                    game.Wait(2);
                }
            ),
            new("UIMainLoading", _ => UIMainLoadingLogic.Create()),
        ];

    private static Playthrough InHall(Playthrough game, int decorations)
    {
        game.WithLevel(CastleManager.UnlockLevel)
            .CloseAnnouncements()
            .WithCastle("AM", Cell.Meadow.Offset(2))
            .WithDecorationWindow(54)
            .EnterCastle();
        // Decorating happens inside the hall, one call for each step: 0 leaves it as entered, 3
        // gives the half-way view and 6 the finished one.
        for (var i = 0; i < decorations; i++)
            game.Decorate();
        return game;
    }
}

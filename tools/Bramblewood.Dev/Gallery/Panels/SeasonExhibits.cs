/*
 * Builds the list of named exhibits whose actions, when run, bring a playthrough to the season's
 * first level and then open a season panel or tap a piece on the board.
 */
using static Bramblewood.Dev.Cell;

namespace Bramblewood.Dev;

/// <summary>The season's panels in the spring that the calendar runs on the driver's first morning, and the sell bubble.</summary>
public sealed class SeasonExhibits : IExhibits
{
    private static readonly string[] Seasons = ["SeasonA", "SeasonB", "SeasonC", "SeasonD"];

    public IEnumerable<Exhibit> Exhibits() =>
        [
            new("UISeasonInfo", game => Open(game, ModuleEnum.UISeasonInfoLogic)),
            .. Seasons.Select(season => new Exhibit(
                $"UISeasonEnd-{season}",
                game => Open(game, ModuleEnum.UISeasonEndLogic, season)
            )),
            new("UITradeTips", game => InSeason(game).WithPiece("SN_B6", Meadow).LookAt(Meadow).Settle().Tap(Meadow)),
        ];

    private static Playthrough InSeason(Playthrough game) => game.WithLevel(SeasonManager.FirstLevel).CloseAnnouncements();

    /// <summary>
    /// The game is brought into the season before the panel opens; args go on to the panel as
    /// given, a season's name for UISeasonEnd and nothing for UISeasonInfo.
    /// </summary>
    private static void Open(Playthrough game, ModuleEnum module, params object?[] args)
    {
        InSeason(game);
        UIManager.Instance.OpenUI(module, args);
    }
}

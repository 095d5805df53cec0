/*
 * Opens the jigsaw's panels on a game put into one of its events with a chosen number of tokens.
 * The list is made by crossing the event names with six scenes, so two names give twelve exhibits,
 * and a new name would add six more. The event and its tokens are set before a panel opens, so
 * that the panel finds them in place.
 */
namespace Bramblewood.Dev;

/// <summary>The jigsaw's panels, for each of its events: fresh, halfway along, and near the end with steps to buy.</summary>
public sealed class JigsawExhibits : IExhibits
{
    private const int Halfway = 380;
    private const int NearTheEnd = 820;

    private static readonly string[] Events = ["HoneyMoon", "Stargazer"];

    public IEnumerable<Exhibit> Exhibits() =>
        Events.SelectMany(name =>
            new Exhibit[]
            {
                new($"UIPuzzlePanel-{name}", game => Panel(game, name, tokens: 0)),
                new($"UIPuzzlePanel-{name}-Halfway", game => Panel(game, name, Halfway)),
                new(
                    $"UIPuzzleRewardPanel-{name}",
                    game => Open(game.InPuzzle(name).WithPuzzleTokens(NearTheEnd), ModuleEnum.UIPuzzleRewardPanelLogic, name)
                ),
                new(
                    $"UIPuzzleRewardPanel-{name}-Empty",
                    game => Open(game.InPuzzle(name), ModuleEnum.UIPuzzleRewardPanelLogic, name)
                ),
                new(
                    $"UIPuzzleActivityTokenInfo-{name}",
                    game => Open(game.InPuzzle(name), ModuleEnum.UIPuzzleActivityTokenInfoLogic, name)
                ),
                new(
                    $"UIPuzzlePackage-{name}",
                    game => Open(game.InPuzzle(name).WithPuzzleTokens(NearTheEnd), ModuleEnum.UIPuzzlePackageLogic, name)
                ),
            }
        );

    /// <summary>The panel with its tasks part done and, once its cards have been seen, nothing else over it.</summary>
    private static void Panel(Playthrough game, string name, int tokens)
    {
        // The event is entered first, and the writes to the saved data below come before the panel
        // opens.
        game.InPuzzle(name).WithPuzzleTokens(tokens);
        // Marks the how-to-play cards as seen, which keeps them from covering the panel.
        DataPuzzle.Instance.SetIsShowHowToPlay(true);
        DataPuzzle.Instance.SetQuestData(PuzzleManager.EnergyCost, 25);
        DataPuzzle.Instance.SetQuestData(PuzzleManager.UseWorker, 1);
        Open(game, ModuleEnum.UIPuzzlePanelLogic, name);
    }

    /// <summary>
    /// The event's name goes along as the panel's argument, so it must be the one given to
    /// InPuzzle.
    /// </summary>
    private static void Open(Playthrough game, ModuleEnum module, string name) => UIManager.Instance.OpenUI(module, name);
}

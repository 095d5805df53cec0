/*
 * Puts the game into the growth pass at a fixed level, adds the tickets or sign-in map a scene
 * needs, and opens the panel on top. InPass also clears away panels already open, so that the one
 * on show stands alone.
 */
namespace Bramblewood.Dev;

/// <summary>The growth pass: before a ticket, with the silver one and levels to claim, with both, and its guide and sign-in map.</summary>
public sealed class PassExhibits : IExhibits
{
    private const int PassLevel = 9;

    public IEnumerable<Exhibit> Exhibits() =>
        [
            new("UIBootyCaveActivity", game => Open(InPass(game), ModuleEnum.UIBootyCaveActivityLogic, false, 1)),
            new(
                "UIBootyCaveActivity-Silver",
                game => Open(InPass(game).WithPassTicket(golden: false), ModuleEnum.UIBootyCaveActivityLogic, false, 1)
            ),
            new(
                "UIBootyCaveActivity-Golden",
                game =>
                    Open(
                        InPass(game).WithPassTicket(golden: false).WithPassTicket(golden: true),
                        ModuleEnum.UIBootyCaveActivityLogic,
                        false,
                        1
                    )
            ),
            new("UIBootyCaveGuide", game => Open(InPass(game), ModuleEnum.UIBootyCaveGuideLogic)),
            new("UISMap", game => Open(InPass(game), ModuleEnum.UISignInMapLogic, "UISMap")),
            new("UISignInMap", game => Open(InPass(game).WithSignInMap(), ModuleEnum.UISignInMapLogic, "UISignInMap"))
            {
                Seconds = 5,
            },
        ];

    /// <summary>
    /// The panels are put away after the pass has begun, so any that its start brings up are
    /// cleared too.
    /// </summary>
    private static Playthrough InPass(Playthrough game) => game.InGrowthPass(PassLevel).PutPanelsAway();

    /// <summary>
    /// The game argument is there for its effect: C# works out arguments before the call, so the
    /// pass and its tickets are set up before the panel opens. What follows the module is handed on
    /// in the same order, and may be nothing.
    /// </summary>
    private static void Open(Playthrough game, ModuleEnum module, params object?[] args) =>
        UIManager.Instance.OpenUI(module, args);
}

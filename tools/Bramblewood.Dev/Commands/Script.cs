/*
 * Turns the words of one script line into one call on the running game. Follow picks the call by
 * the first word, the number of words and, for some steps, whether the game is on the island. The
 * helpers below it turn text into numbers, cells, pixels and currencies, and throw a
 * UsageException for text that they can't read. Steps share nothing but the game and the report,
 * so what a step does depends on what the earlier ones left behind.
 */
namespace Bramblewood.Dev;

/// <summary>The steps that a script for <see cref="PlayCommand"/> can take.</summary>
public sealed class Script(Playthrough game, Report report)
{
    /// <summary>
    /// The first matching arm wins, so an arm with an island guard must stand before the unguarded
    /// one of the same shape: "put" would otherwise never reach the island. A known step with the
    /// wrong number of words also falls through to the last arm, as does "clear-area" away from the
    /// island. "click" and "clear-area" join their remaining words with single spaces, so a name
    /// may contain spaces. "pan" negates y, as scripts count downwards: "pan 10 20" passes (10,
    /// -20). PlayCommand drops the returned game and keeps using its own, so a new step has to
    /// change that one in place.
    /// </summary>
    public Playthrough Follow(string[] step) =>
        step switch
        {
            ["wait", var seconds] => game.Wait(Number(seconds)),
            ["skip", var seconds] => game.Skip(Number(seconds)),
            ["click", _, ..] => game.Click(string.Join(' ', step[1..])),
            ["tap", var x, var y] => game.Tap(Pixel(x, y)),
            ["drag", var x, var y, var toX, var toY] => game.Drag(Pixel(x, y), Pixel(toX, toY)),
            ["wheel", var notches] => game.Wheel(Number(notches)),
            ["put", var obid, var x, var y] when game.IsOnIsland => game.WithIslandPiece(obid, CellAt(x, y)),
            ["put", var obid, var x, var y] => game.WithPiece(obid, CellAt(x, y)),
            ["give", var currency, var amount] => game.Give(CurrencyOf(currency), (int)Number(amount)),
            ["look-at", var x, var y] => game.LookAt(CellAt(x, y)),
            ["look-at", var x, var y, var size] when game.IsOnIsland => game.LookAtIsland(CellAt(x, y), Number(size)),
            ["tap-cell", var x, var y] when game.IsOnIsland => game.TapOnIsland(CellAt(x, y)),
            ["tap-cell", var x, var y] => game.Tap(CellAt(x, y)),
            ["touch-cell", var x, var y] => game.Tap(game.PointOn(CellAt(x, y))),
            ["pan", var x, var y] => game.PanBy(new Vector2(Number(x), -Number(y))),
            ["drag-cell", var x, var y, var toX, var toY] when game.IsOnIsland => game.DragOnIsland(
                CellAt(x, y),
                CellAt(toX, toY)
            ),
            ["drag-cell", var x, var y, var toX, var toY] => game.Drag(CellAt(x, y), CellAt(toX, toY)),
            ["state"] when game.IsOnIsland => Print([game.PlayerState(), game.EventEnergyState(), .. game.IslandState()]),
            ["state"] => Print([game.PlayerState(), game.RushState(), .. game.BoardState()]),
            ["test-island"] => game.OnTestIsland(),
            ["island", var name] => game.OnIslandInItsRush(name),
            ["fixture-island"] => game.OnFixtureIsland(),
            ["clear-area", _, ..] when game.IsOnIsland => game.ClearIslandArea(string.Join(' ', step[1..])),
            ["new-fixture-event", var name] => game.OnNewFixtureEvent(name),
            ["restart"] => game.Restart(),
            ["shot", var file] => game.Shot(file),
            ["tree"] => Print(game.Tree()),
            ["panels"] => Print(game.Panels()),
            ["close"] => game.CloseTopPanel(),
            ["finish-tutorial"] => game.FinishTutorial(),
            ["tutorial-to", var number] => game.PlayTutorialTo((int)Number(number)),
            ["language", var name] => game.InLanguage(name),
            ["mini-games-met"] => game.WithMiniGamesMet(),
            ["close-announcements"] => game.CloseAnnouncements(),
            ["level", var level] => game.WithLevel((int)Number(level)),
            ["rise-to", var level] => game.RiseTo((int)Number(level)),
            ["travel"] => game.TravelByPortal(),
            ["whole-island", var size] => game.WithWholeIslandInView(Number(size)),
            ["skip-to-event", var name] => game.SkipToEvent(name),
            ["events-off"] => game.SwitchEvents(on: false),
            ["wardrobe"] => game.WithWardrobe(),
            ["skin-chest", var chest] => game.OpenSkinChest(chest),
            ["rush-tokens", var tokens] => game.WithRushTokens((int)Number(tokens)),
            ["jigsaw"] => game.InPuzzle(),
            ["jigsaw", var name] => game.InPuzzle(name),
            ["jigsaw-tokens", var tokens] => game.WithPuzzleTokens((int)Number(tokens)),
            ["jigsaw-task", var task, var amount] => game.WithPuzzleProgress(task, (int)Number(amount)),
            _ => throw new UsageException("There is no such step."),
        };

    /// <summary>
    /// Fractions are allowed, and the decimal separator is that of the current culture. Steps that
    /// need a whole number cast the result, which cuts the fraction off: "2.7" becomes 2.
    /// </summary>
    private static float Number(string text) =>
        float.TryParse(text, out var number) ? number : throw new UsageException($"'{text}' is no number.");

    /// <summary>
    /// Case doesn't matter, and Enum.TryParse also takes a number in place of a name, whether or
    /// not a currency has that value.
    /// </summary>
    private static Define.Currency CurrencyOf(string name) =>
        Enum.TryParse<Define.Currency>(name, ignoreCase: true, out var currency)
            ? currency
            : throw new UsageException($"'{name}' is no currency.");

    /// <summary>Scripts count pixels from the upper left, as a screenshot does.</summary>
    private static Vector2 Pixel(string x, string y) => new(Number(x), Screen.Height - Number(y));

    /// <summary>
    /// Casting cuts towards zero, so "-0.5" gives cell 0, not -1.
    /// </summary>
    private static Cell CellAt(string x, string y) => new((int)Number(x), (int)Number(y));

    /// <summary>
    /// Hands the game back unchanged so that printing steps can be arms of the same switch as those
    /// that play.
    /// </summary>
    private Playthrough Print(IEnumerable<string> lines)
    {
        foreach (var line in lines)
            report.Line(line);
        return game;
    }
}

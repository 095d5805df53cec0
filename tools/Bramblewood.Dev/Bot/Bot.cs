namespace Bramblewood.Dev;

/// <summary>A sensible player who pays nothing. It may read the game's state, but changes it only with the pointer.</summary>
/// <param name="moves">Gets a line for each chore.</param>
public sealed partial class Bot(Playthrough game, TextWriter moves)
{
    private const int MostChores = 1500;
    private const int MostPanelClicks = 120;

    /// <summary>With nothing to do, a player lingers this long for a worker or a dish before leaving.</summary>
    private const int PatienceSeconds = 40;
    private const float GlanceSeconds = 5;
    private const float BeatSeconds = 0.6f;

    /// <summary>The camera's size that the player comes back to: enough of the island to plan, with pieces large enough to tell apart.</summary>
    private const float ComfortableZoom = 450;

    private static readonly string[] Answers = ["ContinueBtn", "MaskBtn", "NextBtn", "UITaskMainInfo/FindBtn"];

    /// <remarks>
    /// A landmark's first delivery dims the island around it until its tip is tapped on its border, which the tip of a trade
    /// point's fold and of a fog's clearing share.
    /// </remarks>
    private static readonly string[] Exits = ["LeaveBtn", "CloseBtn", "BtnClose", "NoBtn", "OKBtn", "FindBtn", "Mask", "Border"];

    /// <summary>The chores that changed nothing, and are left alone until time has passed.</summary>
    private readonly HashSet<string> fruitless = [];

    public static int Level => LevelManager.Instance.currentLevel;

    private UIMap Board => game.Board;

    /// <summary>Works the home island and then the event island, until the aim is met.</summary>
    /// <param name="isHomeLeftForLater">Goes straight to the island, and leaves the home island's chores for the next visit.</param>
    public void Visit(Func<bool> until, bool isHomeLeftForLater = false)
    {
        if (!GuideManager.Instance.IsGuideFinished())
            FollowLessons();

        fruitless.Clear();
        miniGamesPlayed.Clear();
        game.Settle();
        moves.WriteLine($"{game.Clock.Now:MM-dd HH:mm:ss} arriving with {game.Player.curEnergy} energy, {game.Player.exp} xp");
        AnswerPanels();
        game.ZoomTo(ComfortableZoom);
        if (!isHomeLeftForLater)
            Work(Chores, until);
        VisitIsland(until);
        AnswerPanels();
        var stock = Pieces.CountBy(piece => piece.obid).OrderBy(kind => kind.Key).Select(kind => $"{kind.Key}x{kind.Value}");
        moves.WriteLine(
            $"leaving with {Room} free cells, {game.Player.curWorker} free workers, {game.Player.curEnergy} energy, {game.Player.mana} mana, {game.Player.exp} xp: "
                + string.Join(' ', stock)
        );
    }

    /// <summary>Does the most rewarding chore that has not lately come to nothing, until none is left for a while.</summary>
    private void Work(Func<IEnumerable<Chore>> chores, Func<bool> until)
    {
        var idleSeconds = 0f;
        for (var done = 0; done < MostChores && idleSeconds < PatienceSeconds && !until(); done++)
        {
            AnswerPanels();
            if (chores().FirstOrDefault(chore => !fruitless.Contains(chore.Name)) is not { } next)
            {
                game.Wait(GlanceSeconds);
                idleSeconds += GlanceSeconds;
            }
            else if (Do(next))
                idleSeconds = 0;
        }
        AnswerPanels();
    }

    /// <summary>
    /// Does what the lessons show, and, where they leave the player waiting for a quest to be done, plays on as after them.
    /// </summary>
    private void FollowLessons()
    {
        var beginner = new TutorialPlayer(game);
        for (var moves = 0; !GuideManager.Instance.IsGuideFinished(); moves++)
        {
            if (moves == MostChores)
                throw new FaultException($"The lessons stalled. {beginner.State()}");

            if (beginner.Move() is null)
            {
                AnswerPanels();
                if (Chores().FirstOrDefault(chore => !fruitless.Contains(chore.Name)) is { } chore)
                    Do(chore);
                else
                    game.Wait(GlanceSeconds);
            }
            game.Wait(BeatSeconds);
        }
        fruitless.Clear();
    }

    /// <returns>Whether anything came of it.</returns>
    private bool Do(Chore chore)
    {
        var (before, experience) = (Fingerprint(), game.Player.exp);
        var wasOnIsland = game.IsOnIsland;
        chore.Act();
        game.Wait(BeatSeconds);
        if (game.IsOnIsland != wasOnIsland || !(wasOnIsland || Sight.HasBoard()))
            throw new FaultException($"'{chore.Name}' left the island for the scene '{Scenes.Active}'. {Sight.Blockage()}");
        var hasWorked = Fingerprint() != before;
        var earned = game.Player.exp - experience;

        // A celebration that cuts in is no fault of the chore.
        if (!hasWorked && !Answers.Any(game.IsShowing))
            fruitless.Add(chore.Name);
        moves.WriteLine(
            $"{game.Clock.Now:MM-dd HH:mm:ss} {chore.Name}{(hasWorked ? "" : " (in vain)")}{(earned > 0 ? $" +{earned} xp" : "")}"
        );
        return hasWorked;
    }

    private string Fingerprint()
    {
        var player = game.Player;
        int[] counts =
        [
            player.curEnergy,
            player.curWorker,
            player.mana,
            player.coin,
            player.crystal,
            player.exp,
            player.orders.Values.Sum(),
            DataShip.Instance.GetShipList().Count,
            Rooms.GetCastleGold(),
            Decorations,
        ];
        if (game.IsOnIsland)
            return string.Join(' ', (int[])[.. counts, EventEnergy, IslandRushSteps, Scenes.FindAll<UILandShipLogic>().Count()])
                + string.Concat(
                    IslandPieces.Select(piece =>
                        $" {piece.obid}@{piece.AttachTileData?.tileIndex}/{piece.data.loots.Count}/{piece.data.startTime}"
                    )
                );
        return string.Join(' ', counts)
            + string.Concat(Pieces.Select(piece => $" {piece.obid}@{piece.AttachGrass?.Index}/{piece.data.loots.Count}"));
    }

    public void AnswerPanels()
    {
        for (var clicks = 0; !IsInReach() || Playthrough.IsAnnouncementComing(); clicks++)
        {
            if (clicks == MostPanelClicks)
                throw new FaultException($"There is no way back to the board: {Sight.Blockage()}.");

            // An event that waits to announce itself comes once the board has shown for a while: that is all it needs.
            _ = IsInReach() || TryClick(Answers) || TryClick(Exits) || FollowPointer() || ClickOnlyControl();
            game.Wait(BeatSeconds);
        }
    }

    /// <summary>Whether the player can touch the island that stands, home's or an event island.</summary>
    private bool IsInReach() =>
        game.IsOnIsland ? Sight.IsIslandInReach() : Sight.IsBoardInReach() && !UIControl.Game.GameCameraMoving;

    /// <summary>Clicks the first of the controls that is there, and lets it answer.</summary>
    private bool TryClick(params string[] controls)
    {
        if (controls.FirstOrDefault(game.CanClick) is not { } control)
            return false;

        game.Click(control).Wait(BeatSeconds);
        return true;
    }

    /// <summary>
    /// A tip veils the board and points at one control, which it lifts above the veil; others of the HUD may stand above it too,
    /// such as the wardrobe's button, so the one pointed at is the one to follow. A tip that points at a list rather than a
    /// button leaves the choice to the one button it lets through.
    /// </summary>
    private bool FollowPointer()
    {
        var point = Scenes
            .FindAll<UIGuidePointer>()
            .Where(tip => !tip.UIIsClose())
            .Select(tip => tip.obj)
            .OfType<Node>()
            .Select(Sight.ClickablePoint)
            .FirstOrDefault(spot => spot is { } at && Input.ClickTargetAt(at) is not null);
        if (point is not { } at)
            return false;

        game.Tap(at);
        return true;
    }

    /// <summary>A lesson veils everything but the control that it points at.</summary>
    private bool ClickOnlyControl()
    {
        if (Sight.LiveControls().ToList() is not [var only])
            return false;

        game.Click(only);
        return true;
    }

    private void LookAndClick(Node control)
    {
        game.BringIntoView(control.Position, Playthrough.Focus);
        if (Sight.ClickablePoint(control) is { } point)
            game.Tap(point);
    }

    private sealed record Chore(string Name, Action Act);
}

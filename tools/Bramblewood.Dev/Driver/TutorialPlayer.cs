namespace Bramblewood.Dev;

/// <summary>
/// A beginner who does only what the screen shows: answers panels, copies the hand, clicks what arrows, lights and bubbles
/// point at, and asks the HUD's quests where to go next. A move that changed nothing is not tried again from the same sight
/// for a while, and when nothing is left to try the beginner waits, as energy and crops come back with time.
/// </summary>
public sealed class TutorialPlayer(Playthrough game)
{
    private const int MostMoves = 1500;
    private const float ThinkingSeconds = 0.7f;

    /// <summary>How long a move that led nowhere is left alone, in seconds of game time.</summary>
    private const double PatienceSeconds = 90;

    /// <summary>How long the beginner waits when there is nothing to do, in seconds.</summary>
    private const double IdleSeconds = 30;

    /// <summary>How far beyond an arrow's tip its target lies, in pixels.</summary>
    public const float Reach = 14;

    /// <summary>The buttons that ask to be clicked, the most pressing first.</summary>
    private static readonly string[] Invitations =
    [
        "ContinueBtn",
        "MaskBtn",
        "NextBtn",
        "BtnReward",
        "BtnMake",
        "FreeBtn",
        "FindBtn",
        "ClickBtn",
        "BuidlingBtn",
        "OpenBtn",
        "CollectBtn",
    ];

    /// <summary>The ways out of a panel, the most polite first.</summary>
    private static readonly string[] Exits = ["CloseBtn", "LeaveBtn", "BtnClose", "Mask"];

    /// <summary>When each move was last made from each sight.</summary>
    private readonly Dictionary<(string Sight, string Move), DateTimeOffset> tried = [];

    /// <summary>Runs before each move.</summary>
    public Action? BeforeMove { get; init; }

    /// <summary>What was done, and at which step.</summary>
    public List<string> Moves { get; } = [];

    public void PlayUntil(Func<bool> isDone)
    {
        for (var move = 0; !isDone(); move++)
        {
            if (move == MostMoves)
                throw new TimeoutException(
                    $"The tutorial stalled. The last moves: {string.Join("; ", Moves.TakeLast(12))}. {State()}"
                );

            BeforeMove?.Invoke();
            var step = GuideManager.Instance.curStep;
            Moves.Add($"{step}: {Move() ?? Idle()}");
            game.Wait(ThinkingSeconds);
        }
    }

    /// <summary>
    /// Makes a move that has not lately been made from what is in sight now, the most pressing of those never made first and
    /// then the one made longest ago, so that a move which only leads round in a circle cannot crowd out the others. Null when
    /// there is none.
    /// </summary>
    public string? Move()
    {
        var sight = Sight();
        var fresh = Choices()
            .Select(choice => (choice, at: tried.GetValueOrDefault((sight, choice.Name), DateTimeOffset.MinValue)))
            .Where(entry => (game.Clock.Now - entry.at).TotalSeconds >= PatienceSeconds)
            .OrderBy(entry => entry.at)
            .Select(entry => entry.choice)
            .ToList();
        foreach (var (name, make) in fresh)
        {
            tried[(sight, name)] = game.Clock.Now;
            if (make())
                return name;
        }
        return null;
    }

    /// <summary>What the beginner would look at, and what a stall is reported with.</summary>
    public string State() =>
        $"{game.PlayerState()}; quests [{string.Join(", ", Quests().Select(quest => $"{quest.questId} {quest.curValue}/{quest.targetValue}"))}]; "
        + Dev.Sight.Blockage();

    private static Cell CellOf(UIGrass grass) => new(grass.originx, grass.originy);

    private static IEnumerable<Node> Arrows() =>
        Dev
            .Sight.ActiveNodes()
            .Where(node =>
                node.Name == UIControl.ArrowTemplate && (node.Root.Layer == Layers.UI || UIManager.Instance.GetUICount() == 0)
            );

    private static List<QuestData> Quests() => DataQuest.Instance.GetAllQuest();

    private string Idle()
    {
        game.Wait(IdleSeconds, frameSeconds: 0.25f);
        return "wait";
    }

    /// <summary>What is on screen and in the HUD's counters, without what only time changes.</summary>
    private string Sight()
    {
        var user = DataUser.Instance.dataUserSave;
        var pieces = game
            .Board.GetAllPieces()
            .Where(piece => piece.AttachGrass is not null)
            .Select(piece => $"{CellOf(piece.AttachGrass!)} {piece.obid} {piece.data.loots.Count}");
        var quests = Quests().Select(quest => $"{quest.questId} {quest.curValue} {quest.status}");

        // What a panel says, such as the lines of a story, but not its countdowns.
        var panels = UIManager
            .Instance.OpenPanels.Where(panel => panel.moduleEnum != ModuleEnum.UIFrameLogic)
            .Select(panel =>
                $"{panel.moduleEnum} "
                + new string([
                    .. panel
                        .uiModule.Node.AllBelow<Text>()
                        .Where(Dev.Sight.IsVisible)
                        .SelectMany(text => text.PlainValue)
                        .Where(letter => !char.IsDigit(letter)),
                ])
            );
        return string.Join(
            "|",
            [
                $"{GuideManager.Instance.curStep} {GuideManager.Instance.uIHand is not null}",
                $"{user.coin} {user.crystal} {user.mana} {user.exp} {user.curEnergy}",
                $"{DataGameOrder.Instance.GetOrderList().Count(order => order.startTime > 0)}",
                .. panels,
                .. quests,
                .. pieces.Order(StringComparer.Ordinal),
            ]
        );
    }

    /// <summary>Every move that the screen suggests now, the most pressing first.</summary>
    private IEnumerable<(string Name, Func<bool> Make)> Choices()
    {
        foreach (var button in Invitations.Where(game.CanClick))
            yield return (button, () => Click(button));

        if (GuideManager.Instance.uIHand is not null && !UIControl.Game.GameCameraMoving)
            yield return ("hand", CopyHand);

        foreach (var arrow in ArrowTargets())
            yield return arrow;

        if (UIManager.Instance.GetUICount() > 0)
        {
            foreach (var exit in Exits.Where(game.CanClick))
                yield return (exit, () => Click(exit));
            yield break;
        }

        foreach (var bubble in Bubbles())
            yield return (bubble.Node.Path, () => Click(bubble.Node));
        foreach (var quest in Quests().Select(quest => quest.questId).Where(game.CanClick))
            yield return (quest, () => Click(quest));
        foreach (var merge in Merges())
            yield return merge;
        foreach (var piece in PiecesToTend())
            yield return ($"click {piece.obid} at {CellOf(piece.AttachGrass!)}", () => Tap(piece));
        if (game.CanClick("OrderBtn"))
            yield return ("OrderBtn", () => Click("OrderBtn"));
    }

    private bool Click(string button)
    {
        game.Click(button);
        return true;
    }

    private bool Click(Node control)
    {
        game.Click(control);
        return true;
    }

    private bool Tap(UIPiece piece)
    {
        if (piece.AttachGrass is not { } cell)
            return false;

        game.TapInView(CellOf(cell));
        return true;
    }

    private bool CopyHand()
    {
        if (GuideManager.Instance.uIHand is not { } hand)
            return false;

        game.Press(game.PointOn(CellOf(hand.startGrass))).CarryInViewTo(CellOf(hand.targetGrass)).Release();
        return true;
    }

    /// <summary>A click where each arrow points: on a control that stands there, or on the piece that carries the arrow.</summary>
    private IEnumerable<(string, Func<bool>)> ArrowTargets()
    {
        foreach (var arrow in Arrows().Reverse().ToList())
        {
            if (Dev.Sight.PointedAt(arrow, Reach) is not { } target)
                continue;

            if (Input.ClickTargetAt(target) is { Name: not "Mask" } control)
                yield return ($"arrow at {control.Name}", () => game.Tap(target) is not null);
            else if (
                UIManager.Instance.GetUICount() == 0
                && game.Board.GetAllPieces().Find(piece => piece.arrow == arrow) is { AttachGrass: not null } piece
            )
                yield return ($"arrow on {piece.obid} at {CellOf(piece.AttachGrass)}", () => Tap(piece));
        }
    }

    private static IEnumerable<Button> Bubbles() =>
        UIControl
            .Current.uiGameCanvas.AllBelow<Button>()
            .Where(button => Dev.Sight.ClickablePoint(button.Node) is not null)
            .ToList();

    /// <summary>Brings equal pieces together, as the first lesson taught: the lit ones first, then any three alike.</summary>
    private IEnumerable<(string, Func<bool>)> Merges()
    {
        var kinds = OpenPieces()
            .Where(piece => piece.data.IsMergeableLevel(piece.data.level) && piece.data.isDragable)
            .GroupBy(piece => piece.obid)
            .Where(kind => kind.Count() >= MergeYield.SmallestGroup)
            .OrderByDescending(kind => kind.Any(piece => piece.hintShowing == UIPiece.Hint.Placable))
            .ToList();
        foreach (var kind in kinds)
        {
            var cells = kind.Select(piece => piece.AttachGrass).OfType<UIGrass>().ToList();
            var group =
                cells.Select(cell => game.Board.GetSameNeibourhood(cell, IsMerge: true)).MaxBy(region => region.Count) ?? [];
            if (group.Count == 0)
                continue;

            var (from, to) = (CellOf(cells.Except(group).FirstOrDefault() ?? group[^1]), CellOf(group[0]));
            yield return ($"merge {kind.Key} from {from} to {to}", () => game.Carry(from, to) is not null);
        }
    }

    /// <summary>Pieces that ask for a click: a chest, a site, a dish, a ripe plant, mana and, after those, the trees.</summary>
    private List<UIPiece> PiecesToTend()
    {
        var pieces = OpenPieces();
        return
        [
            .. pieces.Where(piece =>
                piece.data is Chest or Food or Building { isBuildingActive: false } or Currency
                || piece.data.loots.Count > 0 && piece is not UICharacter
            ),
            .. pieces.Where(piece => piece.data is Obstacle),
        ];
    }

    private List<UIPiece> OpenPieces() =>
        game.Board.GetAllPieces().FindAll(piece => piece.IsWithinReach && piece.AttachGrass is not null);
}

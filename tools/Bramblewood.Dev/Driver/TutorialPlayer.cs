namespace Bramblewood.Dev;

/// <summary>A beginner who does only what the screen shows: answers panels, copies the hand, and clicks what arrows and bubbles point at.</summary>
public sealed class TutorialPlayer(Playthrough game)
{
    private const int MostMoves = 1500;
    private const float ThinkingSeconds = 0.7f;

    /// <summary>How far beyond an arrow's tip its target lies, in pixels.</summary>
    private const float Reach = 14;

    /// <summary>The buttons that ask to be clicked, the most pressing first.</summary>
    private static readonly string[] Invitations =
    [
        "ContinueBtn",
        "MaskBtn",
        "NextBtn",
        "BtnReward",
        "BtnMake",
        "FreeBtn",
        "ClickBtn",
        "BuidlingBtn",
        "OpenBtn",
        "CollectBtn",
    ];

    private int turn;

    /// <summary>Runs before each move.</summary>
    public Action? BeforeMove { get; init; }

    /// <summary>What was done, and at which step.</summary>
    public List<string> Moves { get; } = [];

    public void PlayUntil(Func<bool> isDone)
    {
        for (var move = 0; !isDone(); move++)
        {
            if (move == MostMoves)
                throw new TimeoutException($"The tutorial stalled. The last moves: {string.Join("; ", Moves.TakeLast(12))}");

            BeforeMove?.Invoke();
            var step = GuideManager.Instance.curStep;
            if (Move() is { } done)
                Moves.Add($"{step}: {done}");
            game.Wait(ThinkingSeconds);
        }
    }

    private static Cell CellOf(UIGrass grass) => new(grass.originx, grass.originy);

    private static IEnumerable<Node> Arrows() =>
        Sight
            .ActiveNodes()
            .Where(node =>
                node.Name == UIControl.ArrowTemplate && (node.Root.Layer == Layers.UI || UIManager.Instance.GetUICount() == 0)
            );

    public string? Move() =>
        AnswerButton() ?? CopyHand() ?? (UIManager.Instance.GetUICount() > 0 ? FollowArrow() ?? ClosePanel() : LookAround());

    /// <summary>Takes turns among what the board offers, since an arrow can stand for a long time.</summary>
    private string? LookAround()
    {
        Func<string?>[] habits = [FollowArrow, ClickBubble, FollowArrow, MergeThree, CheckOrders, TendPiece];
        return habits[turn++ % habits.Length]();
    }

    private string? CheckOrders()
    {
        var orders = DataGameOrder.Instance;
        return (orders.GetOrderCanMake() is not null || orders.GetOrderWithNoReward().Count > 0) && game.CanClick("OrderBtn")
            ? Click("OrderBtn")
            : null;
    }

    private string? AnswerButton() => Click(Invitations.FirstOrDefault(game.CanClick));

    private string? ClosePanel() => Click(((string[])["CloseBtn", "Mask"]).FirstOrDefault(game.CanClick));

    private string? Click(string? button)
    {
        if (button is not null)
            game.Click(button);
        return button;
    }

    private string? CopyHand()
    {
        if (GuideManager.Instance.uIHand is not { } hand || UIControl.Game.GameCameraMoving)
            return null;

        game.Press(game.PointOn(CellOf(hand.startGrass))).CarryInViewTo(CellOf(hand.targetGrass)).Release();
        return "hand";
    }

    private string? FollowArrow()
    {
        foreach (var arrow in Arrows().Reverse().ToList())
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(arrow.WorldRotation));
            var point = Camera.Of(arrow)?.WorldToScreen(arrow.Position) + new Vector2(sin, -cos) * Reach;
            if (point is not { } target)
                continue;

            if (Input.ClickTargetAt(target) is { Name: not "Mask" })
                game.Tap(target);
            else if (
                UIManager.Instance.GetUICount() == 0
                && game.Board.GetAllPieces().Find(piece => piece.arrow == arrow)?.AttachGrass is { } cell
            )
                game.TapInView(CellOf(cell));
            else
                continue;
            return $"arrow at {target}";
        }
        return null;
    }

    private string? ClickBubble()
    {
        if (
            UIControl
                .Current.uiGameCanvas.AllBelow<Button>()
                .FirstOrDefault(button => Sight.ClickablePoint(button.Node) is not null)
            is not { } bubble
        )
            return null;

        game.Click(bubble.Node);
        return bubble.Node.Path;
    }

    /// <summary>Brings equal pieces together, as the first lesson taught.</summary>
    private string? MergeThree()
    {
        var alike = OpenPieces()
            .Where(piece => piece.data.IsMergeableLevel(piece.data.level) && piece.data.isDragable)
            .GroupBy(piece => piece.obid)
            .FirstOrDefault(kind => kind.Count() >= MergeYield.SmallestGroup);
        if (alike?.Select(piece => piece.AttachGrass).OfType<UIGrass>().ToList() is not { } cells)
            return null;

        var group = cells.Select(cell => game.Board.GetSameNeibourhood(cell, IsMerge: true)).MaxBy(region => region.Count) ?? [];
        game.Carry(CellOf(cells.Except(group).FirstOrDefault() ?? group[^1]), CellOf(group[0]));
        return $"merge {alike.Key}";
    }

    /// <summary>Clicks something that the HUD's quests are about: a chest, a site, a ripe plant or, failing those, a tree.</summary>
    private string? TendPiece()
    {
        var pieces = OpenPieces();
        var wanted =
            pieces.Find(piece =>
                piece.data is Chest or Food or Building { isBuildingActive: false } or Currency { objType: Define.Currency.MANA }
                || piece.data.loots.Count > 0 && piece is not UICharacter
            ) ?? pieces.Find(piece => piece.data is Obstacle);
        if (wanted?.AttachGrass is not { } cell)
            return null;

        game.TapInView(CellOf(cell));
        return $"click {wanted.obid}";
    }

    private List<UIPiece> OpenPieces() => game.Board.GetAllPieces().FindAll(piece => piece.IsWithinReach);
}

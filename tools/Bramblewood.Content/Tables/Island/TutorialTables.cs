namespace Bramblewood.Content.Tables;

/// <summary>
/// The tutorial's steps and the pieces that it lays out. The game ties holes, camera moves and orders to step
/// numbers, so a step cannot move to another number. The pieces of the later steps lie under fogs 2 to 5.
/// </summary>
public sealed class TutorialTables : ITableSource
{
    /// <summary>The panel that shows a step's own text. It stays open until a step with a picture popup closes it.</summary>
    private const string TextPanel = "UIGuide4";

    private static readonly Dictionary<string, Tile[]> Placements = new()
    {
        ["NPC_A1"] = [new(24, 7), new(25, 7), new(27, 7)],
        ["PR_C1"] = [new(27, 6), new(28, 6), new(30, 6)],
        ["PR_C2"] = [new(27, 8), new(28, 8)],
        ["PR_C3"] = [new(26, 6), new(30, 8)],
    };

    private static readonly Step[] Steps =
    [
        // Tamsin's homecoming.
        new(1) { PieceList = ["NPC_A1"], TileLight = [new(24, 7), new(27, 7), new(25, 7)] },
        Drag(2, "NPC_A", from: new(27, 7), to: new(25, 7), new Point(24, 7)) with
        {
            PopupName = "UIGuide1",
            Content = "guide.step.tamsin",
        },
        Popup(3, "UIGuide2") with
        {
            Content = "guide.step.hello",
        },
        Popup(4, "UIGuide3"),
        Await(5, "1_CreatePiece_PR_C4") with
        {
            QuestId = "1_CreatePiece_PR_C4",
            ShowModule = ["Left", "Task"],
            isLockMap = true,
        },
        // The first bush.
        new(6) { PieceList = ["PR_C1", "PR_C2", "PR_C3"] },
        Drag(7, "PR_C2", from: new(30, 6), to: new(28, 6), new Point(27, 6)).Saying("guide.step.seeds"),
        Drag(8, "PR_C3", from: new(28, 6), to: new(28, 8), new Point(27, 8)).Saying("guide.step.seedlings"),
        new(9),
        Drag(10, until: null, from: new(28, 8), to: new(29, 8), new Point(30, 8)).Saying("guide.step.move"),
        Drag(11, "PR_C4", from: new(26, 6), to: new(29, 8), new Point(30, 8)).Saying("guide.step.bush"),
        new(12) { ShowModule = ["Mana", "Coins", "UserLevel", "Options"] },
        // The first order, the first fog and the first trees.
        Await(13, "Dish_BerryBowl"),
        Await(14, "Fog 2_1"),
        Await(15, "3_KillTree") with
        {
            ShowModule = ["Worker", "Energy"],
        },
        Popup(16, "UIGuide7"),
        Await(17, "3_KillTree"),
        // On to the castle.
        Await(18, "Fog 3_1") with
        {
            ShowModule = ["Crystals"],
        },
        new(19),
        new(20),
        Await(21, "Fog 4_1"),
        new(22),
        // Five make two.
        new(23) { TileLight = [new(24, 17), new(25, 17), new(24, 16), new(27, 16), new(25, 16)] },
        Drag(24, "A3", from: new(27, 16), to: new(25, 16), new(24, 17), new(25, 17), new(24, 16)).Saying("guide.step.five"),
        new(25) { PopupName = "UIGuide0" },
        // The magic ball.
        Await(26, "Fog 5_1"),
        Drag(27, "Boost_CR", from: new(20, 13), to: new(20, 11), new Point(21, 11)).Saying("guide.step.ball"),
        Drag(28, "A4", from: new(20, 11), to: new(20, 9), new Point(19, 9)).Saying("guide.step.wildcard"),
        new(29) { PopupName = "UIGuide0", ShowModule = ["Daily"] },
    ];

    public IEnumerable<Table> Tables() =>
        [new("Guide_001", Placements), new("GuideStep", Steps), new("GuideStep_Boost", Array.Empty<Step>())];

    /// <summary>A step that ends with a piece, fog, quest or story of that id.</summary>
    private static Step Await(int id, string until) => new(id) { isWaiting = true, CompleteCondition = [until] };

    /// <summary>A step that ends with its popup's button.</summary>
    private static Step Popup(int id, string name) =>
        new(id)
        {
            isWaiting = true,
            isLockMap = true,
            PopupName = name,
        };

    /// <summary>A step in which the board takes only the drag that the hand shows, onto a group of lit pieces.</summary>
    private static Step Drag(int id, string? until, Point from, Point to, params Point[] others) =>
        new(id)
        {
            isWaiting = true,
            isLockMap = true,
            CompleteCondition = until is null ? [] : [until],
            HandStartPos = from,
            HandEndPos = to,
            MaskTile = [.. others, from, to],
            TileLight = [.. others, from, to],
        };

    /// <summary>A tile in table coordinates, as the step table spells it; (0, 0) is none.</summary>
    private readonly record struct Point(int x, int y);

    private sealed record Step(int Id)
    {
        public string[] PieceList { get; init; } = [];
        public Point HandStartPos { get; init; }
        public Point HandEndPos { get; init; }
        public string QuestId { get; init; } = "";
        public string[] ShowModule { get; init; } = [];
        public string PopupName { get; init; } = "";
        public string Content { get; init; } = "";
        public string[] CompleteCondition { get; init; } = [];
        public bool isWaiting { get; init; }
        public bool isLockMap { get; init; }
        public Point[] MaskTile { get; init; } = [];
        public Point[] TileLight { get; init; } = [];

        public Step Saying(string textKey) => this with { PopupName = TextPanel, Content = textKey };
    }
}

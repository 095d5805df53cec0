namespace Bramblewood;

/// <summary>A row of the table "GuideStep". Its tiles are in table coordinates, and (0, 0) is none.</summary>
public sealed class GuideStepObject
{
    public int Id;
    public int Group;

    /// <summary>The ids whose pieces the step lays out, at the places that the tutorial's placement table gives.</summary>
    public List<string> PieceList = [];
    public Vector2 HandStartPos;
    public Vector2 HandEndPos;
    public string QuestId = "";

    /// <summary>The parts of the HUD that show from this step on.</summary>
    public List<string> ShowModule = [];
    public PieceIdObject? PieceId;
    public string PopupName = "";

    /// <summary>The key of the step's text.</summary>
    public string Content = "";

    /// <summary>The pieces, areas, quests or stories whose event ends the step.</summary>
    public List<string> CompleteCondition = [];
    public bool isWaiting;

    /// <summary>The camera stays put, and the board takes only the move that the hand shows.</summary>
    public bool isLockMap;

    /// <summary>The tiles that show through the overlay.</summary>
    public List<Vector2> MaskTile = [];
    public List<Vector2> TileLight = [];

    public bool HasHand => HandStartPos != Vector2.Zero && HandEndPos != Vector2.Zero;
}

/// <summary>A piece and its tile.</summary>
public sealed record PieceIdObject(string uid, int x, int y);

/// <summary>The steps to which the game ties something of its own.</summary>
public static class GuideStep
{
    public const int First = 1;
    public const int MeetTamsin = 3;
    public const int PlainMove = 10;
    public const int FirstBush = 11;
    public const int OverlayOff = 12;
    public const int FirstOrder = 13;
    public const int FirstTrees = 17;
    public const int SecondOrder = 18;
    public const int FreePlay = 21;
    public const int FiveInView = 23;
    public const int MergeFive = 24;
    public const int AfterFive = 25;
    public const int MakeBall = 27;
    public const int UseBall = 28;
    public const int ExplainBall = 29;
}

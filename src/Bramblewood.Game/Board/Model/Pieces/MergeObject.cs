namespace Bramblewood;

/// <summary>What brought a piece onto the board. Saves hold the numbers.</summary>
public enum CreatePieceSource
{
    Normal = 0,
    UnlockFog = 1,
    Merge = 2,
    CutObstacle = 3,
    RemoveObstacle = 4,
    CutRes = 5,
    RemoveRes = 6,
    OpenChest = 7,
    OpenShip = 8,
    FireFly = 9,
    Character = 10,
    LoadData = 11,
}

/// <summary>Anything that stands on the home board.</summary>
public class BaseObject
{
    /// <summary>The <see cref="size"/> of castles and mines, which cover two by two cells.</summary>
    public const int BigSize = 4;

    public bool isDragable = true;

    /// <summary>How many cells the piece covers.</summary>
    public int size = 1;
    public bool isActive = true;
    public bool hasAnimation;

    /// <summary>The piece id, such as "A3" or "PR_B2".</summary>
    public string obid = "";

    /// <summary>The piece's key in the saved board; 0 until it is first saved.</summary>
    public int objectIndex;
}

/// <summary>The data of one piece of the home board. Each kind answers for itself what it merges with.</summary>
public class MergeObject : BaseObject
{
    public int level;

    /// <summary>Seconds of work that a red worker still carries.</summary>
    public int delay;

    /// <summary>The length in seconds of the piece's running job.</summary>
    public int castTime;
    public long startTime;
    public CreatePieceSource createPieceSource;
    public string? source;

    /// <summary>False for a piece that came from the saved board.</summary>
    public bool newCreatePiece = true;
    public bool newMergePiece;

    /// <summary>False while the piece is under fog or cut off.</summary>
    public bool IsAvailable = true;

    /// <summary>Unset on castles and on pieces made empty: ask <see cref="GetDataType"/>.</summary>
    public Define.PieceType type;

    /// <summary>What the piece holds, or has still to drop.</summary>
    public Loot loots = [];

    public virtual int GetMaxLevel() => 0;

    /// <summary>Whether <paramref name="obj"/> joins this piece's merge group. Not symmetric: see <see cref="BoostCR"/>.</summary>
    public virtual bool IsSame(MergeObject obj) => level == obj.level;

    public virtual bool IsMergeableLevel(int level) => true;

    public virtual Define.PieceType GetDataType() => type;

    /// <summary>Takes over the state of an earlier piece of the same kind, or of a carrier made from the save.</summary>
    internal virtual void CarryOver(MergeObject previous)
    {
        newCreatePiece = previous.newCreatePiece;
        objectIndex = previous.objectIndex;
        createPieceSource = previous.createPieceSource;
    }

    /// <summary>
    /// Takes over what a piece that grows and works in place keeps of its own: its level, the loot it has still to drop, and when it
    /// last cast it. The others take their level from their id and hold no loot of their own.
    /// </summary>
    private protected void CarryOverGrowth(MergeObject previous) =>
        (level, loots, castTime) = (previous.level, previous.loots, previous.castTime);

    /// <summary>Writes the fields that only this kind has into its saved record.</summary>
    internal virtual void SaveTo(PieceSaveData saved) { }

    /// <summary>The level, held to the type's top level when it has one.</summary>
    private protected static int Cap<TType>(IReadOnlyDictionary<TType, int> topLevels, TType type, int level) =>
        Math.Min(level, topLevels.GetValueOrDefault(type, level));
}

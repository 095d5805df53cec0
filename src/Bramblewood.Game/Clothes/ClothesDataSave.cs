namespace Bramblewood;

/// <summary>The player's record of one outfit's pieces.</summary>
public sealed class ClothPieceData
{
    /// <summary>Marks of a storehouse cell: nothing new, or pieces arrived since it was last looked at.</summary>
    public const int Seen = 0;
    public const int Arrived = 1;

    /// <summary>The outfit's name.</summary>
    public string clothPieceId = "";
    public int clothPieceNum;
    public int state;
}

/// <summary>A featured window: while it runs, the first piece of each skin-piece chest comes from <see cref="newSkin"/>.</summary>
public sealed class NewClothesPieceData
{
    public bool isActive;

    /// <summary>Seconds since 1970.</summary>
    public long startTime;
    public long endTime;
    public int specialSkinNum;

    /// <summary>The featured pieces' ids.</summary>
    public List<string> newSkin = [];
}

/// <summary>Everything the player owns in clothes. The order of the fields is the order of the saved JSON.</summary>
public sealed class ClothesDataSave
{
    /// <summary>Character id to the outfits it owns, in the order gained.</summary>
    public Dictionary<string, List<string>> characterClothDic = [];

    /// <summary>Character id to the outfit it wears.</summary>
    public Dictionary<string, string> currCharacterCloth = [];

    /// <summary>An outfit was gained: a tap on a character then opens the wardrobe while one is still to be seen.</summary>
    public bool showedCharacterMask;

    /// <summary>The wardrobe's hint to put on a new outfit is due.</summary>
    public bool showedChangeClothPanel;
    public string lastClaimCloth = "";

    /// <summary>The outfit gained last has been seen in the wardrobe; until then the clothes button shows its red point.</summary>
    public bool isDressLastClaimCloth = true;
    public string lastEventCloth = "";

    /// <summary>One for each piece row, in the table's order.</summary>
    public List<ClothPieceData>? clothPieceDatas = [];
    public int boostMpNum;

    /// <summary>Piece points towards the next mighty piece.</summary>
    public int boostMpScoreNum;

    /// <summary>The step of the wardrobe's introduction: see <see cref="DataClothes.GetPieceChestIndex"/>.</summary>
    public int pieceChestIndex;
    public bool changedSkin;
    public bool firstObtainCloth = true;
    public int scoreNumGuidStep;
    public bool firstBoostMp;
    public string lastFullPiece = "";

    /// <summary>Pieces and piece points that wait for the storehouse to show them: piece id to count.</summary>
    public Loot? loots = [];
    public NewClothesPieceData? newClothesPieceData = new();
}

namespace Bramblewood.Event;

/// <summary>An event island's map table, named like the island.</summary>
public sealed class LandNewObject
{
    /// <summary>The code of grass in a tile's low byte.</summary>
    public const int GrassCode = 0x1;

    /// <summary>The code of a bridge in a tile's second byte.</summary>
    public const int BridgeCode = 0x100;

    /// <summary>What a tile's ground shows is told in its third byte; the game itself goes only by the lower two.</summary>
    public const int LookShift = 16;

    public int Width;
    public int Height;

    /// <summary>Whether an old wall stands round the island's edge; the ground is the same either way.</summary>
    public bool Walled;

    /// <summary>The pieces a new event starts with, by id.</summary>
    public Dictionary<string, List<PositionObject>> Pieces = [];

    /// <summary>Tiles that start as candidates for being cut off.</summary>
    public List<PositionObject> StartPurpleFog = [];

    /// <summary>By fog area, the tiles whose obstacle or trade point opens it once it is gone.</summary>
    public Dictionary<string, List<PositionObject>> UnlockPos = [];

    /// <summary>By a trade rule's index, as decimal text, the tile of the trade point that serves it.</summary>
    public Dictionary<string, PositionObject> ExchangePos = [];

    /// <summary>The tile codes, comma-separated, one entry per tile index; an empty entry makes no tile.</summary>
    public string Data = "";

    public static bool IsGrass(int code) => (code & 0xFF) == GrassCode;

    public static bool IsBridge(int code) => (code & 0xFF00) == BridgeCode;

    public static GroundLook LookOf(int code) => (GroundLook)(code >> LookShift & 0xFF);
}

/// <summary>What the ground of a tile shows. A jetty is planks over the water, where nothing stands.</summary>
public enum GroundLook
{
    Grass,
    Path,
    Sand,
    Undergrowth,
    Jetty,
}

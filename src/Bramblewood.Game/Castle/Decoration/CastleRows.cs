namespace Bramblewood;

/// <summary>A castle that can be decorated.</summary>
public sealed class CastleJsonObject
{
    public string CastleID = "";
    public string Avatar = "";

    /// <summary>The name of the room picture's skeleton.</summary>
    public string Resourcelist = "";

    /// <summary>The castle's rooms.</summary>
    public RoomJsonObject[] Rules = [];

    public RoomJsonObject Room(string roomId) => Rules.First(room => room.RoomID == roomId);
}

/// <summary>A room of a castle. The effect and the sound are those of its replay.</summary>
public sealed class RoomJsonObject
{
    public string RoomID = "";
    public int Level;
    public string[] Tasklist = [];
    public string Effect = "";
    public string TaskSFX = "";
}

/// <summary>A decoration that castle gold buys.</summary>
public sealed class CastleTaksJsonObject
{
    public string DecoTask = "";
    public int PropNum;
    public string[] PreTask = [];
    public string TaskContent = "";
    public string TaskIcon = "";

    /// <summary>Names both the room's clip and the effect that goes with it.</summary>
    public string Animation = "";
    public string TaskSFX = "";
}

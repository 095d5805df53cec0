namespace Bramblewood.Event;

public partial class FixPiece : Piece;

public partial class ChestPiece : Piece
{
    public Loot? GetSuperChestLoot() => null;
}

public partial class EventBuildingPiece : Piece
{
    public void CheckBuildingTips() { }
}

public partial class EventSpecialPiece : Piece;

public partial class EventSpecialData : PieceData
{
    public bool IsCreatePieceSpawn;
}

public partial class ObstaclePiece : Piece
{
    public void SetUnlockFog(string itemKey) { }
}

public partial class ExchangePiece : Piece
{
    public void SetUnlockFog(string areaId) { }

    public void SetExchangeIndex(int index) { }
}

public partial class NPCPiece : Piece
{
    public void RefreshNeeds() { }
}

public partial class UILandFogUnlockLogic : Component
{
    public string areaId => "";

    public static void Create(string areaId) { }
}

public partial class FixExchangeData : PieceData
{
    public Loot fixLoots = [];
}

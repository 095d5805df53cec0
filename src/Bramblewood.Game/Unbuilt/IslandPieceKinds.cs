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

public partial class UILandFogUnlockLogic : Component
{
    public string areaId => "";
}

public partial class FixExchangeData : PieceData
{
    public Loot fixLoots = [];
}

/*
 * Creates no loot tip: Create returns null, so check the result before use.
 */
namespace Bramblewood.Event;

public partial class UILandLootTipsLogic : UIBase
{
    public static UILandLootTipsLogic? Create(Piece piece) => null;
}

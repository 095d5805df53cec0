/*
 * Creates no tip panel for exchange or fix pieces: both Create methods return null, so check
 * before calling OnClose.
 */
namespace Bramblewood.Event;

public partial class UILandExchangeTipsLogic : Component
{
    public static UILandExchangeTipsLogic? Create(Piece piece, bool isFold) => null;

    public void OnClose() { }
}

public partial class UILandFixTipsLogic : Component
{
    public static UILandFixTipsLogic? Create(FixExchangePiece piece) => null;

    public void OnClose() { }
}

/*
 * Accepts reset, fog and arrow requests for an event piece without acting on them.
 */
namespace Bramblewood.Event;

public partial class Piece : Component
{
    public void ResetPiece() { }

    public void FogUnLock(bool actualUnlock, bool isFly) { }

    public void ShowArrowDelay(float delay) { }
}

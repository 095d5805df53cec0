/*
 * Stands a building on the board as a plain piece, ignoring parent and source. Worker time, tips
 * and castle-animation calls do nothing.
 */
namespace CorvaneGame;

public partial class UIBuilding : UIPiece
{
    public static UIBuilding Create(Node parent, Building data, Vector2 position, CreatePieceSource source) =>
        Stand<UIBuilding>(data, position);

    public void ProcessRedGnomesTime(UIBoostWR uIBoostWR) { }

    public bool isUseRedWorking => false;

    public void CheckBuildingTips() { }

    public void OnEndCastleAni() { }
}

/*
 * Stands a castle on the board as a plain piece with no cast time and no red worker in use.
 */
namespace CorvaneGame;

public partial class UICastle : UIPiece
{
    public static UICastle Create(Node parent, Castle data, Vector2 position) => Stand<UICastle>(data, position);

    public void ProcessRedGnomesTime(UIBoostWR uIBoostWR) { }

    public bool IsUseRedWorker() => false;

    public void EatBuilding() { }

    /// <summary>
    /// Returns false for any obid and changes no level.
    /// </summary>
    public bool UpdateCastleLevel(string obid) => false;

    public int GetCastTime() => 0;
}

/*
 * Stands a special piece on the board as a plain piece, ignoring parent and source. It runs no
 * building timer, so the stop and tip calls do nothing.
 */
namespace CorvaneGame;

public partial class UISpecial : UIPiece
{
    public static UISpecial Create(Node parent, Special data, Vector2 position, CreatePieceSource source) =>
        Stand<UISpecial>(data, position);

    public void ProcessRedGnomesTime(UIBoostWR uIBoostWR) { }

    public bool isUseRedWorking => false;

    public void CheckBuildingTips() { }

    public void StopBuilding() { }

    public void UpdateBuildingTime(int delay) { }

    /// <summary>
    /// Stays 0 even after UpdateBuildingTime, which does not store its delay.
    /// </summary>
    public int GetBuildingTimeDelay() => 0;
}

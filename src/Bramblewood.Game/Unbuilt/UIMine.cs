/*
 * Stands a mine on the board as a plain piece with no building time left.
 */
namespace CorvaneGame;

public partial class UIMine : UIPiece
{
    public static UIMine Create(Node parent, Mine data, Vector2 position) => Stand<UIMine>(data, position);

    public void ProcessRedGnomesTime(UIBoostWR uIBoostWR) { }

    public bool isUseRedWorking => false;

    /// <summary>
    /// Gives the same fixed answer as isUseRedWorking: no red worker is in use.
    /// </summary>
    public bool IsUseRedWorker() => false;

    public int CalTimeRemainingBuilding() => 0;
}

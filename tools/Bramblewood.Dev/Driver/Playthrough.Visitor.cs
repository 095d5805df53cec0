namespace Bramblewood.Dev;

public sealed partial class Playthrough
{
    public static MainActivitySave Visit => DataRush.Instance.newdatasave.mainActivitySave;

    /// <summary>Begins a visit of this name, as the testers' panel does, with whatever it needs to begin, and its opening read.</summary>
    public Playthrough InVisit(string rushName)
    {
        if (LevelManager.Instance.currentLevel < MainActivityManager.VisitorLevel)
            WithLevel(MainActivityManager.VisitorLevel);
        (Player.curEnergy, Player.curWorker) = (Math.Max(Player.curEnergy, DataRush.LeastEnergy), Math.Max(Player.curWorker, 1));
        if (Visit.isActivityIn)
            DataRush.Instance.LastMainProcess();
        DataRush.Instance.CreateNewMainActivityTest(rushName);
        return Settle().PutPanelsAway().Wait(4);
    }
}

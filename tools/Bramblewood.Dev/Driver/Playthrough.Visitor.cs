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

    /// <summary>Puts on the board all that the first <paramref name="count"/> open requests of the visit's step ask for.</summary>
    public Playthrough WithVisitFinds(int count)
    {
        var open = Visit.Rules.Values.Where(rule => !rule.finish && rule.step == Visit.step).Take(count);
        var free = Board.FindAllEmptyGrass().Select(cell => new Cell(cell.originx, cell.originy)).GetEnumerator();
        foreach (var need in open.SelectMany(rule => rule.ruleObj.Needs))
            for (var i = 0; i < need.Amount && free.MoveNext(); i++)
                WithPiece(need.Uid, free.Current);
        return this;
    }

    /// <summary>Moves the visit on to a step as if every request before it had been delivered, and keeps it so.</summary>
    public Playthrough AtVisitStep(int step)
    {
        var steps = MainActivityManager.Instance.GetMainActivityObj() ?? [];
        foreach (var rule in Visit.Rules.Values.Where(rule => rule.step < step))
            rule.finish = true;
        (Visit.step, Visit.token, Visit.isFisrtCollect, Visit.isFisrtKill) = (
            step,
            steps.Take(step).Sum(each => each.Token),
            false,
            false
        );
        DataRush.Instance.Save();
        return Settle();
    }
}

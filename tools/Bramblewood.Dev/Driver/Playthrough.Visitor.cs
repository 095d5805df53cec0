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

    /// <summary>
    /// Goes through a visitor's arrival as a player does: reads its opening story, cuts the obstacle that its first-time guide
    /// lights and takes the wares, then follows the guide to the visitor's panel and sends the request that its arrow points at,
    /// which those wares fill, and closes the panel. A visitor met before, or none, is left alone.
    /// </summary>
    /// <returns>Whether there was anything to go through.</returns>
    public bool MeetTheVisitor()
    {
        // Long enough for the visitor to come in with its obstacle, or for its panel's cards to come in one by one.
        const double ArrivalSeconds = 4;
        Attend();
        if (!Visit.isActivityIn || !Visit.isFisrtCollect)
            return false;

        var met = IsShowing("UIStory");
        if (met)
            ReadStory().Wait(ArrivalSeconds);
        if (
            UIFrameLogic.instance is { isObstacleGuide: true }
            && Board.GetObstacleSpecialPieces() is { AttachGrass: { } grass, data.loots.Count: 0 } obstacle
        )
        {
            // A player without the energy for the cut can only leave the guide waiting.
            var cell = Cell.Of(grass);
            if (!Tap(cell).Settle().CanClick("ClickBtn"))
                return met;
            Click("ClickBtn").WaitUntil(() => obstacle.data.loots.Count > 0).Settle().Tap(cell).Settle();
            met = true;
        }
        if (!IsShowing("UIGuideTaskTip") || !CanClick("TeaPotBtn"))
            return met;

        Click("TeaPotBtn").Wait(ArrivalSeconds);
        var panel = UIManager.Instance.OpenPanels.Last(open => open.moduleEnum != ModuleEnum.UIFrameLogic).uiModule.Node;
        var arrow = panel.SelfAndDescendants(includeInactive: false).FirstOrDefault(node => node.Name == UIControl.ArrowTemplate);
        if (arrow is not null && PointedControl(panel, arrow) is { } send)
            Click(send).Wait(ArrivalSeconds);
        if (panel.IsAlive() && panel.IsActiveInTree)
            Click($"{panel.Name}/CloseBtn").Settle();
        return true;
    }

    /// <summary>The control of a panel that an arrow points at: the one nearest its tip, the panel's veil aside.</summary>
    private static Node? PointedControl(Node panel, Node arrow)
    {
        if (Sight.PointedAt(arrow, TutorialPlayer.Reach) is not { } tip)
            return null;
        return Sight
            .LiveControls()
            .Where(control => control.IsWithin(panel) && control.Name != "Mask" && Sight.OnScreen(control) is not null)
            .MinBy(control =>
                Sight.OnScreen(control) is { } bounds ? Vector2.Distance(Vector2.Clamp(tip, bounds.Min, bounds.Max), tip) : 0
            );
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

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

    /// <summary>The panels in which a visitor shows its requests, and in which it says goodbye at the end of its run.</summary>
    private static readonly ModuleEnum[] VisitorPanels =
    [
        ModuleEnum.UIMerchantPanelLogic,
        ModuleEnum.UIFoodiniPanelLogic,
        ModuleEnum.UIAdventurePanelLogic,
        ModuleEnum.UIAdventurePanelChristmasLogic,
    ];

    /// <summary>Long enough for a visitor to come in with its obstacle, or go, or for its panel's cards to come in one by one.</summary>
    private const double VisitorSeconds = 4;

    /// <summary>
    /// Goes through what a visitor asks of the player unasked, as a player does. As it arrives: reads its opening story, cuts the
    /// obstacle that its first-time guide lights and takes the wares, then follows the guide to the visitor's panel, sends the
    /// request that its arrow points at, which those wares fill, and closes the panel. As its run ends: reads its closing story
    /// and closes the panel that shows the run's end, so that the visitor leaves; then collects the coins for the wares left
    /// behind. A visitor met before and not yet leaving, or none, is left alone.
    /// </summary>
    /// <param name="welcome">Whether to go through an arrival too, or only through a goodbye.</param>
    /// <returns>Whether there was anything to go through: never on an event island, where the visitor does not come.</returns>
    public bool MeetTheVisitor(bool welcome = true)
    {
        Attend();
        if (!GameManager.Instance.IsOnMainLand)
            return false;
        if (Visit.owedLoot.Count > 0 && UIManager.Instance.IsExistUI(ModuleEnum.UIEventEndRewardPanelLogic))
            return PayLeftovers();
        if (!Visit.isActivityIn)
            return false;
        return Visit.finish ? SeeTheVisitorOff() : welcome && Visit.isFisrtCollect && WelcomeTheVisitor();
    }

    private bool WelcomeTheVisitor()
    {
        var met = IsShowing("UIStory");
        if (met)
            ReadStory().Wait(VisitorSeconds);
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
        // The guide goes on to point at the visitor's button once the wares can fill the first request.
        if (!IsShowing("UIGuideTaskTip") || !CanClick("TeaPotBtn"))
            return met;

        Click("TeaPotBtn").Wait(VisitorSeconds);
        if (OpenVisitorPanel() is not { } panel)
            return true;
        // The guide may point at a request first, and then at the button that sends it.
        const int MostPointings = 3;
        var tokens = Visit.token;
        for (var pointing = 0; pointing < MostPointings && Visit.token == tokens && panel.IsActiveInTree; pointing++)
        {
            var arrow = panel
                .SelfAndDescendants(includeInactive: false)
                .FirstOrDefault(node => node.Name == UIControl.ArrowTemplate);
            if (arrow is null || PointedControl(panel, arrow) is not { } pointed)
                break;
            Click(pointed).Wait(VisitorSeconds);
        }
        if (panel.IsAlive() && panel.IsActiveInTree)
            Click($"{panel.Name}/CloseBtn").Settle();
        return true;
    }

    private bool SeeTheVisitorOff()
    {
        // The run's end is told by a story and a panel, which wait their turn behind whatever opened first.
        bool IsQueued() =>
            UIManager.Instance.QueuedPanels.Any(request =>
                request.moduleName == ModuleEnum.UIStoryLogic || VisitorPanels.Contains(request.moduleName)
            );
        bool IsAnnouncing() => Announcements.Any(module => UIManager.Instance.GetOpenedUI(module) is not null);
        for (var waited = 0f; waited < AnnouncementWaitSeconds && IsQueued() && !IsAnnouncing(); waited++)
        {
            if (IsShowing("UIStory") || OpenVisitorPanel() is not null)
                break;
            Wait(1);
        }

        var told = IsShowing("UIStory");
        if (told)
            ReadStory();
        if (OpenVisitorPanel() is not { } panel)
            // Another announcement came first: it is closed, and the goodbye comes after it.
            return told || IsAnnouncing();
        ClickWhenReady($"{panel.Name}/CloseBtn").Wait(VisitorSeconds);
        return true;
    }

    /// <summary>Collects the coins for the wares a visitor left behind, once their panel's turn has come.</summary>
    private bool PayLeftovers()
    {
        for (var waited = 0f; waited < AnnouncementWaitSeconds; waited++)
        {
            if (UIManager.Instance.GetOpenedUI(ModuleEnum.UIEventEndRewardPanelLogic) is not null)
            {
                ClickWhenReady("UIEventEndRewardPanel/BtnReward").Wait(VisitorSeconds);
                return true;
            }
            if (IsShowing("UIStory"))
                ReadStory();
            else
                Wait(1);
        }
        return false;
    }

    private static Node? OpenVisitorPanel() =>
        VisitorPanels.Select(UIManager.Instance.GetOpenedUI).OfType<UIBase>().FirstOrDefault(panel => !panel.UIIsClose())?.Node;

    /// <summary>
    /// Sends the visit's requests one after another as a player does: puts what an open request asks for on the board, opens the
    /// visitor's panel from the HUD and sends it there, until the visit has passed <paramref name="step"/>, ended, or has nothing
    /// more to send.
    /// </summary>
    public Playthrough DeliverVisitUntil(int step)
    {
        const int MostDeliveries = 80;
        for (var delivery = 0; Visit.isActivityIn && Visit.step < step && delivery < MostDeliveries; delivery++)
        {
            var open = Visit.Rules.Where(entry => !entry.Value.finish).OrderBy(entry => entry.Value.step != Visit.step);
            if (!open.Any(entry => Deliver(entry.Key, entry.Value)))
                break;
        }
        return this;
    }

    private bool Deliver(string key, MainActivityRule rule)
    {
        PutPanelsAway();
        var free = Board.FindAllEmptyGrass().Select(Cell.Of).ToList();
        var slot = 0;
        foreach (var need in rule.ruleObj.Needs)
            for (var i = Count(need.Uid); i < need.Amount && slot < free.Count; i++)
                WithPiece(need.Uid, free[slot++]);
        Settle().ClickWhenReady("TeaPotBtn").Wait(VisitorSeconds);
        if (OpenVisitorPanel() is not { } panel)
            return false;

        var name = panel.Name.Replace("(Clone)", "", StringComparison.Ordinal);
        var tokens = Visit.token;
        var (card, send) = Visit.activityName switch
        {
            "merchant" => ($"{name}/Content/WoodenBoxGroup/{key}", $"{name}/Content/Bubbles/SendBubble/Bubble01/SendButton"),
            "adventure" => ("", $"{name}/Content/Viewport/Content/OrderList/{key}/Content/Border/Btn/BtnSend"),
            _ => ("", $"{name}/Content/dialogbox/{key}/Content/Btn/Btn_send"),
        };
        if (card.Length > 0 && CanClick(card))
            Click(card).Wait(1);
        if (!CanClick(send))
            return false;
        Click(send).Wait(VisitorSeconds + 2);
        return Visit.token > tokens || !Visit.isActivityIn;
    }

    /// <summary>
    /// The control of a panel that an arrow points at: the one that carries it, or else the one nearest its tip, the panel's
    /// veil aside.
    /// </summary>
    private static Node? PointedControl(Node panel, Node arrow)
    {
        var live = Sight.LiveControls().Where(control => control.IsWithin(panel)).ToList();
        for (var carrier = arrow.Parent; carrier is not null && carrier.IsWithin(panel); carrier = carrier.Parent)
            if (live.Contains(carrier))
                return carrier;
        if (Sight.PointedAt(arrow, TutorialPlayer.Reach) is not { } tip)
            return null;
        return live.Where(control => control.Name != "Mask" && Sight.OnScreen(control) is not null)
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

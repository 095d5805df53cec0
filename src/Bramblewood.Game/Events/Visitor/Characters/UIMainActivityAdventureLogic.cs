namespace CorvaneGame;

/// <summary>
/// The explorer's airship. It flies in over the island's western shore, its envelope blue on the first stretch of the journey and
/// red once it has fetched the wreck; each time a stretch brings an obstacle it flies off for it, and it leaves with the run.
/// </summary>
public sealed class UIMainActivityAdventureLogic : UIMainActivityNPC
{
    public const string Template = "UIMainActivityAdventure";

    private const string Blue = "blue";
    private const string Red = "red";
    private const string Moving = "Effect_Aircraftflight";
    private const string Standing = "Effect_Aircraftstop";
    private const string Sound = "SFX_SC_airship_in";
    private const float FetchLead = 0.5f;
    private const float ReturnSeconds = 1f;
    private const float DepartLead = 0.3f;

    /// <summary>How long after its return the view waits for the camera to settle on the new camp before it takes in the airship.</summary>
    private const float ViewLead = 0.5f;

    /// <summary>The stretch from which the envelope turns red.</summary>
    private const int SecondStretch = 3;

    private static readonly Vector2 StartPos = new(-600, -1900);

    private Sequence? flight;

    /// <summary>
    /// Over the open sea west of the shore, its envelope level with the cells where the camp is put down and its button over no
    /// cell: where the merchant's ship lies, the envelope hung below the camp, under the HUD's bottom bar.
    /// </summary>
    protected override Vector2 TargetPos { get; } = new(-1700, -1470);

    protected override Vector2 CameraPos { get; } = new(-1280, -1150);

    public static UIMainActivityAdventureLogic Create() => Place<UIMainActivityAdventureLogic>(Template, StartPos);

    protected override void OnCreate()
    {
        var (arrival, skin) = ChooseArrival();
        if (arrival is null)
        {
            Node.Position = TargetPos;
            Dress(Visit.step < SecondStretch ? Blue : Red);
            Fly(false);
            Arrived();
            // Hidden in part by the HUD or the screen's edge, it is shown as a piece landing there is: moored at the board's
            // western edge, it lay half off the screen and under the HUD's corner in the view that its camp's guide left.
            UIControl.Game.ShowIfHidden(Node.Get("Hull"));
            return;
        }

        Dress(skin);
        m_open.SetActive(false);
        LookAt(CameraPos);
        flight = Tween
            .Sequence()
            .AppendInterval(CameraLead)
            .AppendCallback(() => Fly(true))
            .Append(Node.MoveTo(TargetPos, SailSeconds))
            .AppendCallback(() =>
            {
                Fly(false);
                m_open.SetActive(true);
                arrival();
            });
        Arrived();
    }

    protected override void OnClick(string name)
    {
        if (name != "open")
            return;
        EndGuide();
        UIManager.Instance.OpenUI(
            Visit.activityType == "C" ? ModuleEnum.UIAdventurePanelChristmasLogic : ModuleEnum.UIAdventurePanelLogic
        );
    }

    /// <summary>
    /// Flies off, comes back under a red envelope, and has the HUD bring the stretch's obstacle. The view then shifts as little as
    /// it takes to show the airship whole and clear of the HUD beside the camp: moored by the camp, it would stand over the cell
    /// that the camp's guide lights.
    /// </summary>
    public void CollectCoin()
    {
        m_open.SetActive(false);
        ShowHud(false);
        LookAt(CameraPos);
        flight?.Kill();
        flight = Tween
            .Sequence()
            .AppendInterval(FetchLead)
            .AppendCallback(() => Fly(true))
            .Append(Node.MoveTo(DeparturePos, SailSeconds))
            .AppendCallback(() =>
            {
                Node.Position = StartPos;
                Dress(Red);
                AudioManager.PlaySound(Sound);
            })
            .Append(Node.MoveTo(TargetPos, ReturnSeconds))
            .AppendCallback(() =>
            {
                Fly(false);
                ShowHud(true);
                m_open.SetActive(true);
                UIFrameLogic.instance?.CreateSpecailObstacle();
            })
            .AppendInterval(ViewLead)
            .AppendCallback(() =>
            {
                if (!UIGame.TutorialHoldsCamera)
                    UIControl.Game.BringIntoView(Node.Get("Hull"));
            });
    }

    public override void FinishActivity()
    {
        DataRush.Instance.SeeOff();
        m_open.SetActive(false);
        LookAt(CameraPos);
        flight?.Kill();
        flight = Tween
            .Sequence()
            .AppendInterval(DepartLead)
            .AppendCallback(() => Fly(true))
            .Append(Node.MoveTo(DeparturePos, SailSeconds))
            .AppendCallback(() =>
            {
                DataRush.Instance.Departed(this);
            });
    }

    protected override void OnDestroy()
    {
        flight?.Kill();
        base.OnDestroy();
    }

    /// <summary>What the airship does as it comes in, and the envelope it comes in with; nothing when it only takes its place.</summary>
    private (Action? Arrival, string Skin) ChooseArrival()
    {
        if (Visit.finish)
            return (null, Blue);
        if (Visit.isFisrtCollect)
            return (UIMainActivityShipLogic.FirstArrival, Blue);
        if (IsObstacleDue())
            return (CollectCoin, Red);
        if (StaleObstacle() is not null)
            return (CollectCoin, Blue);
        return (null, Blue);
    }

    private void Dress(string skin)
    {
        var look = Visit.activityType == "C" ? $"christmas_{skin}" : skin;
        SetImageIcon(Node, $"{Template}_{look}", "Hull/skeleton");
    }

    private void Fly(bool moving)
    {
        Node.Child(Moving).SetActive(moving);
        Node.Child(Standing).SetActive(!moving);
        if (moving)
            AudioManager.PlaySound(Sound);
    }
}

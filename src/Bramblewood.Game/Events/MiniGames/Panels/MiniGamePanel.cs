using System.Globalization;

namespace CorvaneGame;

/// <summary>
/// What the two games' playing panels share: a layout a level under "Content/Level", the level's number, a skip that offers itself
/// after half a minute past the first level, the HUD stepping aside while a level is played, and the slide in and out.
/// </summary>
public abstract class MiniGamePanel : UIPanel
{
    private const float SkipAfter = 30;
    private const float ForgetAfter = 0.2f;
    private const string LevelPath = "Content/Level";

    /// <summary>What stepped aside, with how opaque it was.</summary>
    private readonly List<(Node Part, float Alpha)> hidden = [];

    /// <summary>The level played.</summary>
    public int Level { get; protected set; }

    protected abstract ModuleEnum Module { get; }

    protected override void OnStart() => Node.Get<Animator>().Play("UIMiniGame_in");

    /// <summary>The level's layout, shown or not yet; none where the panel has no layout of that level.</summary>
    protected Node? FindLevel() => Node.Find($"{LevelPath}/{Level.ToString(CultureInfo.InvariantCulture)}");

    /// <summary>Shows the level's layout alone, its number, and the title on the first level only.</summary>
    protected Node ShowLevel(Text number)
    {
        FindChild("Content/ImgGroup/Title").SetActive(Level == 0);
        number.Value = Translate("window.minigame.level", (Level + 1).ToString(CultureInfo.InvariantCulture));
        var name = Level.ToString(CultureInfo.InvariantCulture);
        foreach (var layout in FindChild(LevelPath).Children)
            layout.SetActive(layout.Name == name);
        return FindChild($"{LevelPath}/{name}");
    }

    /// <summary>
    /// Takes the HUD and the board's markers (the fogs' unlock pills, and the arrows and bubbles over its pieces), and whatever
    /// else is given, out of sight while the level is played, so that the game's own title and close button stand alone; they
    /// come back however the panel closes. They fade rather than switch off, which would stop every piece's flight, timer and
    /// routine under them for good.
    /// </summary>
    protected void StepAside(params Node?[] parts)
    {
        var board = UIControl.instance;
        Node?[] markers = [UIFrameLogic.instance?.Node, board?.uiGame.uiFogUnlockParent, board?.uiGameCanvas];
        foreach (var part in markers.Concat(parts).Distinct())
        {
            if (part is { IsActive: true, Alpha: > 0 })
            {
                hidden.Add((part, part.Alpha));
                part.Alpha = 0;
            }
        }
    }

    public override void OnClose()
    {
        foreach (var (part, alpha) in hidden.Where(entry => entry.Part.IsAlive()))
            part.Alpha = alpha;
        hidden.Clear();
        base.OnClose();
    }

    protected void OfferSkipLater(Node skip)
    {
        if (Level > 0)
            AddTimer(SkipAfter, _ => skip.SetActive(true));
    }

    protected override void CloseAnimator()
    {
        Node.Get<Animator>().Play("UIMiniGame_out");
        TimerManager.Instance.Add(
            ForgetAfter,
            _ =>
            {
                if (UIManager.Instance.IsAlive())
                    UIManager.Instance.ClearUI(Module);
                FinishClosing();
            }
        );
    }
}

using System.Globalization;

namespace CorvaneGame;

/// <summary>
/// What the two games' playing panels share: a layout a level under "Content/Level", the level's number, a skip that offers itself
/// after half a minute past the first level, and the slide in and out.
/// </summary>
public abstract class MiniGamePanel : UIPanel
{
    private const float SkipAfter = 30;
    private const float ForgetAfter = 0.2f;
    private const string LevelPath = "Content/Level";

    /// <summary>The level played.</summary>
    public int Level { get; protected set; }

    protected abstract ModuleEnum Module { get; }

    protected override void OnStart() => Node.Get<Animator>().Play("UIMiniGame_in");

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

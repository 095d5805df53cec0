using System.Diagnostics.CodeAnalysis;

namespace CorvaneGame;

/// <summary>Something that floats over a working piece. The piece makes, moves and closes it; the panel manager never hears of it.</summary>
public abstract class JobBubble : UIPanel
{
    public static bool IsOpen([NotNullWhen(true)] UIBase? bubble) => bubble.IsAlive() && !bubble.UIIsClose();

    /// <summary>Closes the bubble that a piece holds, if it does.</summary>
    public static void Dismiss<T>(ref T? bubble)
        where T : UIBase
    {
        if (bubble.IsAlive())
            bubble.OnClose();
        bubble = null;
    }

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    public void UpdatePosition(Vector2 pos) => Node.LocalPosition = pos;

    public void ShowAt(Vector2 pos)
    {
        UpdatePosition(pos);
        Show();
    }

    public override void RemoveFromScene(float time) => base.RemoveFromScene(0);

    protected static T Place<T>(string template, Vector2 pos, float scale = 1)
        where T : JobBubble, new()
    {
        var bubble = CreateUI<T>(template, UIPiece.GameCanvas);
        (bubble.Node.LocalPosition, bubble.Node.Scale) = (pos, new Vector2(scale));
        return bubble;
    }

    /// <summary>Moves the camera as far as it takes to show the whole bubble clear of the HUD: when it opens, and when its piece is tapped again.</summary>
    public void BringIntoView() => UIControl.Game.BringIntoView(Node);

    protected override void OnStart() { }

    /// <summary>A piece may close its bubble in the frame that it made it in.</summary>
    protected override void OnFirstFrame()
    {
        if (!UIIsClose())
            base.OnFirstFrame();
    }
}

/// <summary>The clock under a piece whose job is running, with the button that ends its last seconds for free.</summary>
public abstract class JobCountdown : JobBubble
{
    private long endTime;

    public Text m_Time => Bound<Text>();
    public Button m_FreeBtn => Bound<Button>();

    /// <summary>The seconds left. They go by the clock, so time in the background counts, and counts once.</summary>
    public int delay
    {
        get => Math.Max(Utils.SecondsUntil(endTime), 0);
        protected set => endTime = Utils.GetTimeStamp() + value;
    }
}

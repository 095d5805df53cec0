namespace Bramblewood;

/// <summary>
/// A window over everything that shows a debug build's failed assertions one at a time, each until "OK" is pressed. The same text is
/// queued once until the queue has been shown through.
/// </summary>
public sealed class AssertDialog : Component
{
    private const string TemplateName = "AssetDialog";

    private static readonly RunLocal<Queue> shared = new(() => new());

    public int m_wndWidth;
    public int m_wndHeight;
    public Rect m_windowRect;
    public Vector2 scrollPosition;
    public bool isRectInit;

    private static Queue Texts => shared.Value;

    public static bool m_show => Texts.show;

    public static int m_txtIdx => Texts.index;

    public static IReadOnlyList<string> m_txtArray => Texts.texts;

    /// <summary>From now on every error that the log hears of is shown, in the frame after it was logged.</summary>
    public static void ShowLoggedErrors()
    {
        var runtime = Runtime.Current;
        Log.Written += (level, message) =>
        {
            if (level == LogLevel.Error)
                runtime.Post(() => AssertMessageBox(message));
        };
    }

    public static void AssertMessageBox(string text)
    {
        if (Texts.texts.Contains(text))
            return;

        Texts.texts.Add(text);
        Texts.show = true;
        if (Texts.instance.IsAlive())
            Texts.instance!.Show();
        else
        {
            // The layer outlives every scene.
            var window = Template.Instantiate(TemplateName, LayerManager.Instance.GetLayer(CoreUILayer.Notice));
            Texts.instance = window.Add<AssertDialog>();
        }
    }

    protected override void OnAwake()
    {
        (m_wndWidth, m_wndHeight) = (Screen.Width / 2, Screen.Height / 2);
        Node.Get<Button>("Window/OK").Clicked = Next;
    }

    protected override void OnFirstFrame() => Show();

    protected override void OnUpdate()
    {
        // A portrait screen waits until it is turned; the first wide one centres the window.
        if (!isRectInit && Screen.Width > Screen.Height)
        {
            (m_windowRect, isRectInit) = (Rect.Around(Screen.Size / 2, new(m_wndWidth, m_wndHeight)), true);
            Show();
        }
    }

    private void Show()
    {
        Node.Get("Window").SetActive(Texts.show && isRectInit);
        if (Texts.index < Texts.texts.Count)
            Node.Get<Text>("Window/Scroll/Viewport/Content").Value = Texts.texts[Texts.index];
        else
            Done();
    }

    private void Next()
    {
        if (++Texts.index < Texts.texts.Count)
        {
            scrollPosition = Vector2.Zero;
            Node.Get<ScrollView>("Window/Scroll").JumpTo(Vector2.Zero);
            Show();
            return;
        }

        Done();
    }

    private void Done()
    {
        Texts.texts.Clear();
        (Texts.index, Texts.show, scrollPosition) = (0, false, Vector2.Zero);
        Node.Get("Window").SetActive(false);
    }

    private sealed class Queue
    {
        public readonly List<string> texts = [];
        public int index;
        public bool show;
        public AssertDialog? instance;
    }
}

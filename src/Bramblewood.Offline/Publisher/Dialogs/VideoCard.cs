namespace Bramblewood.Offline;

/// <summary>A few seconds with one of the woodland folk, in place of a video. It closes by itself once it has been watched.</summary>
public sealed class VideoCard : HostDialog
{
    public const float Seconds = 5;

    private static readonly IReadOnlyList<string> Stars = ["B", "C", "D", "E", "H", "K"];

    private Action<bool>? answer;
    private float watched;

    public Skeleton m_Star => Bound<Skeleton>();
    public Text m_Slogan => Bound<Text>();
    public Slider m_Progress => Bound<Slider>();
    public Text m_Remaining => Bound<Text>();

    /// <param name="answer">Hears whether the card was watched to its end.</param>
    public static VideoCard Show(Action<bool> answer)
    {
        var card = Open<VideoCard>();
        card.answer = answer;
        return card;
    }

    protected override void OnCreate()
    {
        var star = Rng.Cosmetic.Pick(Stars);
        m_Star.Data = Assets.Load<SkeletonData>($"Char_NPC_{star}");
        m_Star.Play("idle", loop: true);
        m_Slogan.Key = $"host.video.slogan.{star.ToLowerInvariant()}";
    }

    protected override void OnUpdate()
    {
        if (UIIsClose())
            return;

        watched = Math.Min(watched + Time.UnscaledDelta, Seconds);
        m_Progress.Value = watched / Seconds;
        m_Remaining.Value = Translate("host.video.remaining", (int)MathF.Ceiling(Seconds - watched));
        if (watched >= Seconds)
            OnClose();
    }

    protected override void Answer() => answer?.Invoke(watched >= Seconds);
}

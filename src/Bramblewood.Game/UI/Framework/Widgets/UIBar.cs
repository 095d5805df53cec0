namespace CorvaneGame;

/// <summary>A plain progress bar that reads "points/total". Its template may leave out the bar or the text.</summary>
public sealed class UIBar : Component
{
    private const float FillSeconds = 0.6f;

    public Node? uiBar;
    public Text? uiText;
    public float totalWidth;
    public float totalPoint;

    private Tween? filling;

    public void SetProcess(float point, bool useTween)
    {
        var shown = Math.Min(point, totalPoint);
        if (uiBar.IsAlive())
            Fill(uiBar, totalPoint > 0 ? shown / totalPoint : 1, useTween);
        if (uiText.IsAlive())
            uiText.Value = $"{shown}/{totalPoint}";
    }

    private void Fill(Node bar, float share, bool useTween)
    {
        filling?.Kill();
        var size = bar.Size.WithX(share * totalWidth);
        if (useTween)
            filling = bar.SizeTo(size, FillSeconds);
        else
            bar.Size = size;
    }
}

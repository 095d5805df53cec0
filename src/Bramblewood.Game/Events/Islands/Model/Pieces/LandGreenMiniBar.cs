namespace Bramblewood.Event;

/// <summary>The small bar under an island obstacle, a segment for each cut that is left; the next to go blinks.</summary>
public sealed class LandGreenMiniBar() : SegmentedBar(width: 125)
{
    public const string TemplateName = "LandGreenMiniBar";

    /// <summary>The bar is drawn in the home board's units, a hundred times smaller on the island.</summary>
    private const float ShownScale = 0.7f * Piece.ArtScale;
    private const float GrowSeconds = 0.3f;
    private const float BlinkAlpha = 0.2f;
    private const float BlinkSeconds = 0.4f;

    protected override string UnitSprites => "img_progress_green_mini";

    public static LandGreenMiniBar Create(Vector2 pos, int curValue, int maxValue, Node parent)
    {
        var bar = Template.Instantiate<LandGreenMiniBar>(TemplateName, parent);
        (bar.Node.LocalPosition, bar.Node.Scale) = (pos, new Vector2(ShownScale));
        (bar.maxValue, bar.curValue) = (maxValue, curValue);
        bar.Init();
        return bar;
    }

    /// <summary>Builds the segments; a bar with none to show, or more than it holds, shows nothing.</summary>
    public void Init()
    {
        KeepUnits(0);
        if (curValue < 1 || curValue > maxValue)
            return;
        BuildUnits();
        Show();
        PlayAnimate();
    }

    /// <summary>Drops segments from the right until <see cref="SegmentedBar.curValue"/> are left; with none left, the bar goes.</summary>
    public void ForceUpdate()
    {
        if (curValue < 1)
            Destory();
        else
            KeepUnits(curValue);
    }

    public void UpdateBar(int n)
    {
        curValue -= n;
        ForceUpdate();
        PlayAnimate();
    }

    public void PlayAnimate()
    {
        if (curValue < 1 || NextUnit is not { } unit)
            return;
        unit.KillTweens();
        unit.Color = Color.White;
        unit.FadeTo(BlinkAlpha, BlinkSeconds).Yoyo();
    }

    public void StopAnimate()
    {
        list.ForEach(unit => unit.KillTweens());
        Node.KillTweens();
    }

    public void Show()
    {
        Node.ScaleTo(ShownScale, GrowSeconds);
        PlayAnimate();
    }

    public void Hide()
    {
        StopAnimate();
        Node.ScaleTo(0, GrowSeconds);
    }

    public void ShowBar() => SetActive(true);

    public void HideBar() => SetActive(false);

    public void UpdatePosition(Vector2 pos) => Node.LocalPosition = pos;

    public void Destory() => Node.Destroy();

    protected override void OnDestroy()
    {
        StopAnimate();
        KeepUnits(0);
        base.OnDestroy();
    }
}

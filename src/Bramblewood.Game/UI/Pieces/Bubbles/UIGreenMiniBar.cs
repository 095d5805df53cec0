namespace CorvaneGame;

/// <summary>The small bar that floats over a half-cut obstacle.</summary>
public sealed class UIGreenMiniBar() : SegmentedBar(width: 125)
{
    private const float ShownScale = 0.7f;
    private const float GrowSeconds = 0.3f;
    private const float BlinkAlpha = 0.2f;
    private const float BlinkSeconds = 0.4f;

    protected override string UnitSprites => special ? "img_progress_blue_mini" : "img_progress_green_mini";

    public static UIGreenMiniBar Create(Vector2 pos, int curValue, int maxValue, Node? parent = null, bool isSpecial = false)
    {
        var bar = Template.Instantiate<UIGreenMiniBar>("UIGreenMiniBar", parent ?? UIPiece.GameCanvas);
        (bar.Node.LocalPosition, bar.Node.Scale) = (pos, Vector2.Zero);
        (bar.curValue, bar.maxValue, bar.special) = (curValue, maxValue, isSpecial);
        bar.Init();
        return bar;
    }

    public void Init()
    {
        if (special)
            Node.Get<Image>("bg").Sprite = LoadUISprite("img_progress_bg_blue_mini");
        BuildUnits();
        if (list.Count > 0)
            Show();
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

    public void PlayAnimate()
    {
        if (NextUnit is not { } unit)
            return;
        unit.KillTweens();
        unit.Color = Color.White;
        unit.FadeTo(BlinkAlpha, BlinkSeconds).Yoyo();
    }

    /// <summary>Drops the units beyond <see cref="SegmentedBar.curValue"/>; with none left, the bar goes.</summary>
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

    public void StopAnimate()
    {
        list.ForEach(unit => unit.KillTweens());
        Node.KillTweens();
    }

    public void Destory() => Node.Destroy();
}

namespace CorvaneGame;

/// <summary>The small bar that floats over a half-cut obstacle.</summary>
public sealed class UIGreenMiniBar() : MiniBar(width: 125, ShownScale)
{
    private const float ShownScale = 0.7f;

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
}

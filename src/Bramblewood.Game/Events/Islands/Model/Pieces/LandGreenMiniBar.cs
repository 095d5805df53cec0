namespace Bramblewood.Event;

/// <summary>The small bar under an island obstacle, a segment for each cut that is left; the next to go blinks.</summary>
public sealed class LandGreenMiniBar() : MiniBar(width: 125, ShownScale)
{
    public const string TemplateName = "LandGreenMiniBar";

    /// <summary>The bar is drawn in the home board's units, a hundred times smaller on the island.</summary>
    private const float ShownScale = 0.7f * Piece.ArtScale;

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
    }

    protected override void OnDestroy()
    {
        StopAnimate();
        KeepUnits(0);
        base.OnDestroy();
    }
}

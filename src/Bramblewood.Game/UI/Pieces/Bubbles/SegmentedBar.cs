namespace CorvaneGame;

/// <summary>A bar of one unit for each cut or harvest that is left.</summary>
public abstract class SegmentedBar(float width) : YooAssetUIBase
{
    private const float startX = 3;
    private const float height = 34.01f;

    /// <summary>The sprite of a bar with a single slot.</summary>
    private const string green = "img_progress_green";

    protected readonly List<Image> list = [];

    public int maxValue { get; set; } = 10;
    public int curValue { get; set; } = 10;

    /// <summary>Blue instead of green.</summary>
    public bool special { get; set; }

    /// <summary>What the names of the units' sprites begin with.</summary>
    protected abstract string UnitSprites { get; }

    /// <summary>The unit that goes next, which blinks; none while the bar is full or empty.</summary>
    protected Image? NextUnit => curValue < maxValue ? list.LastOrDefault() : null;

    protected void BuildUnits()
    {
        KeepUnits(0);
        if (curValue > maxValue)
            return;
        for (var slot = 0; slot < curValue; slot++)
            list.Add(MakeUnit(slot));
    }

    protected void KeepUnits(int count)
    {
        while (list.Count > count)
        {
            list[^1].SetActive(false);
            list[^1].Node.Destroy();
            list.RemoveAt(list.Count - 1);
        }
    }

    private Image MakeUnit(int slot)
    {
        var node = new Node("img", Node);
        node.Pivot = node.AnchorMin = node.AnchorMax = new Vector2(0, 0.5f);
        node.SizeDelta = new Vector2(width / maxValue, height);
        node.AnchoredPosition = new Vector2(startX + slot * width / maxValue, 0);
        return node.Add(new Image { Sprite = LoadUISprite(SpriteOf(slot)), Type = ImageType.Sliced });
    }

    private string SpriteOf(int slot) =>
        maxValue == 1 ? green
        : slot == 0 ? $"{UnitSprites}_left"
        : slot == maxValue - 1 ? $"{UnitSprites}_right"
        : $"{UnitSprites}_middle";
}

/// <summary>The segmented bar inside a bubble. Its owner sets the values and then calls <see cref="ForceUpdate"/>.</summary>
public sealed class UIGreenBar() : SegmentedBar(width: 173.2938f)
{
    private const float BlinkAlpha = 0.3f;
    private const float BlinkSeconds = 0.8f;

    protected override string UnitSprites => field ??= special ? "img_map_progress_blue" : "img_map_progress_green";

    public void ForceUpdate() => Init();

    public void Init()
    {
        BuildUnits();
        PlayAnimate();
    }

    public void PlayAnimate()
    {
        if (NextUnit is not { } unit)
            return;
        unit.KillTweens();
        unit.FadeTo(BlinkAlpha, BlinkSeconds).Eased(Ease.Linear).Loop();
    }

    public void Clear() => KeepUnits(0);
}

/// <summary>A small bar that floats by a piece, a unit for each cut left; the unit that goes next blinks.</summary>
public abstract class MiniBar(float width, float shownScale) : SegmentedBar(width)
{
    private const float GrowSeconds = 0.3f;
    private const float BlinkAlpha = 0.2f;
    private const float BlinkSeconds = 0.4f;

    public void Show()
    {
        Node.ScaleTo(shownScale, GrowSeconds);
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

/*
 * Keeps one immutable grading and puts it on the node's graphic. Every setter ends in Grade, which
 * builds a changed copy and shows it at once, and OnEnable puts the current one on again. The gray
 * and purple switches write over all five settings through Preset.
 */
namespace CorvaneGame;

/// <summary>A free colour grading of a graphic.</summary>
public sealed class GraphicHSV : GraphicLook
{
    public Material material { get; private set; } = new();

    /// <summary>A turn of the colour wheel, in degrees.</summary>
    public float hue
    {
        get => material.Hue;
        set => Grade(material with { Hue = value });
    }

    public float saturation
    {
        get => material.Saturation;
        set => Grade(material with { Saturation = value });
    }

    public float Value
    {
        get => material.Value;
        set => Grade(material with { Value = value });
    }

    /// <summary>Whether <see cref="addColor"/> shows.</summary>
    public bool colorize
    {
        get;
        set
        {
            field = value;
            Grade(material);
        }
    }

    public Color addColor
    {
        get;
        set
        {
            field = value;
            Grade(material);
        }
    } = Color.White;

    [NotCloned]
    public bool gray
    {
        get;
        set => field = Preset(value, Materials.Sepia);
    }

    [NotCloned]
    public bool purple
    {
        get;
        set => field = Preset(value, Materials.Lilac);
    }

    protected override void OnEnable() => TargetGraphic.Material = material;

    protected override void OnDestroy() => TargetGraphic.Material = null;

    /// <summary>
    /// Switching off restores neutral values, not the grading from before. The two switches do not
    /// clear each other's flag, so the last one set decides the look.
    /// </summary>
    private bool Preset(bool isOn, Color tone)
    {
        (hue, saturation, Value, colorize, addColor) = (0, isOn ? 0 : 1, 1, isOn, isOn ? tone : Color.White);
        return isOn;
    }

    /// <summary>
    /// White stands for no colouring, so addColor is remembered but has no effect while colorize is
    /// off.
    /// </summary>
    private void Grade(Material graded) =>
        TargetGraphic.Material = material = graded with { Colorize = colorize ? addColor : Color.White };
}

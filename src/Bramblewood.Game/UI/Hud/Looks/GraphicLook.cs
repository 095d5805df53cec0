namespace CorvaneGame;

/// <summary>The materials by which the game shows something as locked, sold out or out of reach.</summary>
public static class Materials
{
    /// <summary>The warm tone of what lies under fog.</summary>
    public static readonly Color Sepia = Color.FromBytes(216, 180, 158);

    /// <summary>The tone of what is cut off from the island.</summary>
    public static readonly Color Lilac = Color.FromBytes(241, 199, 255);

    public static Material Gray => Material.Grey;

    /// <summary>A piece or cell out of reach: a cool haze that keeps a trace of the colours, so that it can still be told.</summary>
    public static Material UIGray { get; } =
        new()
        {
            Saturation = 0.3f,
            Colorize = Color.FromBytes(226, 226, 255),
            Overlay = Color.FromBytes(214, 214, 248, 56),
        };

    public static Material GrayBuilding { get; } = new() { Saturation = 0.15f, Value = 1.2f };

    /// <summary>A premium reward that is not the player's yet: dimmed, but still tempting.</summary>
    public static Material GrayActivityItemMat { get; } = new() { Saturation = 0.55f, Value = 0.8f };

    public static Material Disabled { get; } =
        new()
        {
            Saturation = 0,
            Value = 0.78f,
            Colorize = Color.FromBytes(235, 196, 192),
        };

    public static Material Faded { get; } = new() { Saturation = 0, Colorize = Sepia };
}

/// <summary>A component that changes how the graphic on its node looks. Each look remembers its own switch; the last one set wins.</summary>
public abstract class GraphicLook : Component
{
    protected Graphic TargetGraphic => field ??= Node.Get<Graphic>();

    /// <summary>Puts a material on or takes any off, and answers the switch.</summary>
    protected bool Show(bool isOn, Material material)
    {
        TargetGraphic.Material = isOn ? material : null;
        return isOn;
    }

    /// <summary>The same with a tint, which goes back to white when the look is off.</summary>
    protected bool Show(bool isOn, Material material, Color tint)
    {
        TargetGraphic.Color = isOn ? tint : Color.White;
        return Show(isOn, material);
    }
}

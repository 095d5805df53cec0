namespace Bramblewood.Content.Art;

/// <summary>Gradients, each usable wherever a fill is asked for. They span the bounds of the shape they fill.</summary>
public static class Fills
{
    public static string Vertical(params string[] colours) => Gradient("linear", "x2='0' y2='1'", colours);

    public static string Radial(params string[] colours) => Gradient("radial", "cx='.42' cy='.38' r='.7'", colours);

    /// <summary>Evenly spaced colours; kind is "linear" or "radial", and geometry its SVG attributes.</summary>
    public static string Gradient(string kind, string geometry, params string[] colours) =>
        Define(kind, geometry, colours.Select((colour, i) => Stop(i / (colours.Length - 1.0), colour, 1)));

    /// <summary>A colour that holds near the centre of a shape and is gone by its edge.</summary>
    public static string Fading(string colour, double holdsTo = .3) =>
        Define("radial", "", [Stop(holdsTo, colour, 1), Stop(1, colour, 0)]);

    /// <summary>A soft round patch, for shadows and glows.</summary>
    public static string Haze(string colour, double opacity) =>
        Define("radial", "", [Stop(0, colour, opacity), Stop(.6, colour, opacity * .7), Stop(1, colour, 0)]);

    /// <summary>One colour whose opacity changes from top to bottom.</summary>
    public static string Veil(string colour, double top, double bottom) =>
        Define("linear", "x2='0' y2='1'", [Stop(0, colour, top), Stop(1, colour, bottom)]);

    private static string Stop(double at, string colour, double opacity) =>
        $"<stop offset='{at:0.##}' stop-color='{colour}' stop-opacity='{opacity:0.##}'/>";

    private static string Define(string kind, string geometry, IEnumerable<string> stops) =>
        Drawing.Current.Reference(kind + "Gradient", geometry, string.Concat(stops));
}

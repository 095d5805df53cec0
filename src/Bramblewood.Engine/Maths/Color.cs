/*
 * Holds a colour as four floats and converts it from bytes and text. Parse relies on TryParse,
 * which matches names itself and leaves hex digits to FromHex.
 */
using System.Globalization;

namespace Bramblewood.Engine;

/// <summary>Red, green, blue and opacity, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.02f);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// The share is not clamped, so one outside 0 to 1 goes beyond the two colours.
    /// </summary>
    public static Color Lerp(Color from, Color to, float share) =>
        new(
            float.Lerp(from.R, to.R, share),
            float.Lerp(from.G, to.G, share),
            float.Lerp(from.B, to.B, share),
            float.Lerp(from.A, to.A, share)
        );

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is no colour.");

    /// <summary>Reads "#rrggbb", "#rrggbbaa" or a plain name such as "red".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Names match by exact case: "red" is found, "Red" is not.
        Color? found = text switch
        {
            ['#', .. var digits] => FromHex(digits),
            "white" => White,
            "black" => Black,
            "grey" or "gray" => Grey,
            "red" => Red,
            "green" => Green,
            "blue" => Blue,
            "yellow" => Yellow,
            "clear" => Clear,
            _ => null,
        };
        // Text that fails leaves all four channels at 0, the same value as Clear.
        color = found.GetValueOrDefault();
        return found.HasValue;
    }

    /// <summary>
    /// Multiplies channel by channel, so White leaves the other colour unchanged.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    private static Color? FromHex(ReadOnlySpan<char> digits)
    {
        // Checking the length first ensures that the digits fit into 32 bits; the hex style admits
        // no sign or spaces.
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
            return null;

        // Six digits get full opacity in the lowest byte: "ff8000" becomes 0xFF8000FF, which gives
        // bytes 255, 128, 0 and 255.
        var rgba = digits.Length == 6 ? bits << 8 | 0xFF : bits;
        return FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
    }
}

using System.Diagnostics.CodeAnalysis;

namespace Bramblewood.Engine;

/// <summary>The look of letters. Every length but <see cref="Size"/> is a share of the font size.</summary>
public sealed record TextStyle
{
    public static TextStyle Default { get; } = new();

    /// <summary>The name of a font asset; null for the system's font.</summary>
    public string? Font { get; init; } = "Inter-Bold";
    public float Size { get; init; } = 32;
    public Color Color { get; init; } = Color.White;

    /// <summary>The colour of a rounded edge around the letters; none for plain ones.</summary>
    public Color? Outline { get; init; }
    public float OutlineWidth { get; init; } = 0.125f;

    /// <summary>The colour of a copy dropped below the letters. Outlined letters drop one in the outline's colour by default.</summary>
    public Color? Shadow { get; init; }
    public float ShadowDrop { get; init; } = 0.07f;

    /// <summary>Room added between letters. An outline adds a little of its own.</summary>
    public float LetterSpacing { get; init; }

    /// <summary>The distance from one line to the next.</summary>
    public float LineHeight { get; init; } = 1.22f;
}

/// <summary>The run's text styles by name: what <see cref="Text.Style"/> and the font and material of a font tag refer to.</summary>
public static class TextStyles
{
    private static readonly RunLocal<Dictionary<string, TextStyle>> Styles = new(() => []);

    public static void Define(string name, TextStyle style) => Styles.Value[name] = style;

    /// <summary>Gives a style further names.</summary>
    public static void Alias(string name, params ReadOnlySpan<string> aliases)
    {
        foreach (var alias in aliases)
            Define(alias, Get(name));
    }

    public static bool TryGet(string name, [NotNullWhen(true)] out TextStyle? style) => Styles.Value.TryGetValue(name, out style);

    public static TextStyle Get(string name) =>
        TryGet(name, out var style) ? style : throw new FaultException($"There is no text style '{name}'.");
}

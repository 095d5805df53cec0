/*
 * Registers the named text styles by deriving them from two bases. Define builds the dark,
 * unoutlined body family and the outlined label family, adds a button style for each colour in the
 * table, and last gives some styles further names.
 */
namespace CorvaneGame;

/// <summary>The text styles that templates and rich tags name.</summary>
public static class Typography
{
    public static readonly Color Ink = Color.Parse("#672520");
    public static readonly Color SoftInk = Color.Parse("#96592F");
    public static readonly Color Cream = Color.Parse("#FFF3D6");

    /// <summary>Each of the kit's colours, and the edge that white letters wear on it.</summary>
    private static readonly (string Name, string Edge)[] Edges =
    [
        ("green", "#24621F"),
        ("blue", "#1F3F85"),
        ("red", "#74202A"),
        ("grey", "#575058"),
        ("gold", "#96500F"),
        ("amber", "#8A400C"),
        ("violet", "#3F2280"),
        ("berry", "#691844"),
        ("straw", "#96602F"),
    ];

    public static void Define()
    {
        // Each style below is a copy that changes only what it names: "small" keeps Ink and drops
        // from 36 to 30.
        var body = new TextStyle { Size = 36, Color = Ink };
        TextStyles.Define("body", body);
        TextStyles.Define("small", body with { Size = 30 });
        TextStyles.Define("soft", body with { Size = 30, Color = SoftInk });
        TextStyles.Define("heading", body with { Size = 44 });
        TextStyles.Define("light", body with { Color = Cream });

        var label = new TextStyle { Size = 36, Outline = Ink };
        TextStyles.Define("label", label);
        TextStyles.Define("title", label with { Size = 62 });
        TextStyles.Define("huge", label with { Size = 96 });
        // "green", for one, becomes the label at size 40 with the edge #24621F in place of Ink.
        foreach (var (name, edge) in Edges)
            TextStyles.Define(name, label with { Size = 40, Outline = Color.Parse(edge) });

        // The first name is the style defined above; the names after it are font names that
        // resolve to it.
        TextStyles.Alias(
            "label",
            "OleoScript-Bold SDF",
            "Eczar-Bold SDF",
            "Eczar-Bold SDF_portal_outline",
            "Eczar-Bold SDF_activity"
        );
        TextStyles.Alias("green", "OleoScript-Bold_BTN", "Eczar-Bold_BTN_money");
        TextStyles.Alias("grey", "Eczar-Bold SDF_activity_silver");
        TextStyles.Alias("light", "Eczar-Bold SDF_white_no_shadow");
    }
}

using System.Text.RegularExpressions;

namespace Bramblewood.Dev;

/// <summary>Finds what is wrong with the interface on screen: texts that cannot be read, and controls that cannot be reached.</summary>
public static partial class PanelInspector
{
    private const float SmallestReadableSize = 22;

    public static IEnumerable<string> Faults()
    {
        var texts = Scenes.FindAll<Text>().Where(text => text.PlainValue.Length > 0 && Sight.IsVisible(text));
        var layers = LayerManager.Instance.GetMainCanvasTransform().Children;
        var front = layers.SelectMany(layer => layer.Children).LastOrDefault(IsAPanel);
        var controls = front?.AllBelow<Pressable>().Where(IsMeantToBeReached) ?? [];
        return texts.Select(FaultOf).Concat(controls.Select(FaultOf)).OfType<string>();
    }

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}|^[a-z]+(\.\w+){2,}$")]
    private static partial Regex Unfinished();

    // The services' dialogs have no panel class, but a backdrop all the same.
    private static bool IsAPanel(Node node) =>
        node.IsActive && (node.Find<UIPanel>() is not null || node.Find("Mask") is not null);

    // A backdrop is covered by its own panel, and a list's rows may be scrolled out of sight.
    private static bool IsMeantToBeReached(Pressable control) =>
        control is { Interactable: true, IsRunning: true }
        && control.Node.Name != "Mask"
        && control.Node.FindAbove<ScrollView>() is null
        && control.Node.Find<Graphic>() is { InheritedAlpha: > 0 };

    private static string? FaultOf(Text text) =>
        text.IsClipped ? $"'{text.Node.Path}' is clipped: \"{text.PlainValue}\""
        : text.FittedSize < SmallestReadableSize && text.FittedSize < text.FontSize
            ? $"'{text.Node.Path}' shrank to {text.FittedSize:0}: \"{text.PlainValue}\""
        : Unfinished().IsMatch(text.PlainValue) || (text.PlainValue.Contains('.') && Localization.Has(text.PlainValue))
            ? $"'{text.Node.Path}' shows \"{text.PlainValue}\""
        : null;

    private static string? FaultOf(Pressable control) =>
        Sight.ClickablePoint(control.Node) is null
            ? $"'{control.Node.Path}' cannot be clicked: {Sight.Obstacle(control.Node)}"
            : null;
}

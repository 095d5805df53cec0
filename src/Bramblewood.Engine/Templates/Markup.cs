using System.Xml;
using System.Xml.Linq;

namespace Bramblewood.Engine;

/// <summary>An element of a template, with the place it was written for messages. Of two like attributes the later holds.</summary>
internal sealed record Markup(
    string Tag,
    IReadOnlyList<(string Name, string Value)> Attributes,
    IReadOnlyList<Markup> Children,
    string Origin
)
{
    public string? this[string attribute] => Attributes.LastOrDefault(other => other.Name == attribute).Value;

    public static Markup Parse(string name, string text) => From(XElement.Parse(text, LoadOptions.SetLineInfo), name);

    public Markup Without(params string[] names) =>
        this with
        {
            Attributes = [.. Attributes.Where(attribute => !names.Contains(attribute.Name))],
        };

    /// <summary>Replaces each {name} here and below. An attribute that this leaves empty is dropped, unless it is a condition.</summary>
    public Markup Filled(IReadOnlyDictionary<string, string> values) =>
        this with
        {
            Attributes =
            [
                .. from attribute in Attributes
                let value = values.Aggregate(attribute.Value, (text, entry) => text.Replace($"{{{entry.Key}}}", entry.Value))
                where value.Length > 0 || attribute.Value.Length == 0 || attribute.Name is "if" or "unless"
                select (attribute.Name, value),
            ],
            Children = [.. Children.Select(child => child.Filled(values))],
        };

    public FaultException Fault(string problem) => Fault(Origin, problem);

    public static FaultException Fault(string origin, string problem) => new($"{origin}: {problem}.");

    private static Markup From(XElement element, string file) =>
        new(
            element.Name.LocalName,
            [.. element.Attributes().Select(attribute => (attribute.Name.LocalName, attribute.Value))],
            [.. element.Elements().Select(child => From(child, file))],
            $"{file}.xml({((IXmlLineInfo)element).LineNumber})"
        );
}

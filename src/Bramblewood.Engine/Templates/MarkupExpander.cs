/*
 * Rewrites a template's markup by substitution. ExpandRoot takes the root's own definitions out,
 * and ExpandOne then replaces an include or a defined tag with its body merged with the use,
 * repeating until the tag is neither. Children go through Expand, which settles repeats and
 * conditions before handing each survivor back to ExpandOne. Definitions gather in the instance as
 * includes are met, so they hold for whatever is expanded afterwards.
 */
namespace Bramblewood.Engine;

/// <summary>Resolves definitions, includes, conditions and repeats, until only nodes and components are left.</summary>
internal sealed class MarkupExpander
{
    internal const string KitSuffix = ".kit";
    private const int DeepestNesting = 64;

    private static readonly RunLocal<Dictionary<string, Markup>> kit = new(LoadKit);

    private readonly Dictionary<string, Markup> ownDefinitions = [];

    /// <summary>
    /// The root skips Expand, which may yield no element or several, so a repeat or condition on it
    /// is not evaluated.
    /// </summary>
    public Markup ExpandRoot(Markup root) => ExpandOne(TakeDefinitions(root), depth: 0);

    private static Dictionary<string, Markup> LoadKit()
    {
        Dictionary<string, Markup> definitions = [];
        foreach (var name in Assets.Names(AssetKind.Markup).Where(name => name.EndsWith(KitSuffix, StringComparison.Ordinal)))
        {
            foreach (var definition in Assets.Load<Template>(name).Source.Children)
            {
                // Two kits defining one tag is a fault, so the result never hangs on the order in
                // which kits load.
                if (!definitions.TryAdd(TagOf(definition), definition))
                    throw definition.Fault($"<{TagOf(definition)}> is defined in {definitions[TagOf(definition)].Origin} too");
            }
        }
        return definitions;
    }

    private static string TagOf(Markup definition) =>
        definition is { Tag: "Define", Children.Count: 1 } && definition["tag"] is { } tag
            ? tag
            : throw definition.Fault("expected <Define tag=\"...\"> around exactly one element");

    private static bool IsTrue(string condition) => condition is not ("" or "false");

    /// <summary>The body of a definition for one use: parameters filled in, other attributes passed on, children in their slots.</summary>
    private static Markup Apply(Markup definition, Markup use)
    {
        // Each attribute of the definition but its tag is a parameter with a default: with
        // size="4" there, a use with size="9" fills {size} with 9, and a use without it fills in
        // 4. Parameters are then taken off the use, so that they do not land on the body as well.
        var arguments = definition
            .Without("tag")
            .Attributes.ToDictionary(parameter => parameter.Name, parameter => use[parameter.Name] ?? parameter.Value);
        return Merge(definition.Children[0].Filled(arguments), use.Without([.. arguments.Keys]));
    }

    private static Markup Merge(Markup body, Markup use)
    {
        // FillSlots removes from this list each child it places, so one still naming a slot
        // afterwards found none.
        var waiting = use.Children.ToList();
        var filled = FillSlots(body, waiting);
        if (waiting.Find(child => child["slot"] is not null) is { } stray)
            throw stray.Fault($"<{use.Tag}> has no slot '{stray["slot"]}'");

        // The use's attributes come last because the later of two like attributes holds. The use's
        // origin makes later faults point to where the tag was written.
        return new Markup(filled.Tag, [.. filled.Attributes, .. use.Attributes], [.. filled.Children, .. waiting], use.Origin);
    }

    private static Markup FillSlots(Markup element, List<Markup> waiting)
    {
        List<Markup> children = [];
        foreach (var child in element.Children)
        {
            if (child.Tag != "Slot")
            {
                children.Add(FillSlots(child, waiting));
                continue;
            }

            // Both sides are null for a slot without a name and a child without a slot attribute,
            // so such a slot takes the unaddressed children.
            bool Belongs(Markup guest) => guest["slot"] == child["name"];
            children.AddRange(waiting.Where(Belongs).Select(guest => guest.Without("slot")));
            waiting.RemoveAll(Belongs);
        }
        return element with { Children = children };
    }

    private Markup TakeDefinitions(Markup root)
    {
        foreach (var definition in root.Children.Where(child => child.Tag == "Define"))
            ownDefinitions[TagOf(definition)] = definition;
        return root with { Children = [.. root.Children.Where(child => child.Tag != "Define")] };
    }

    private IEnumerable<Markup> Expand(Markup element, int depth)
    {
        if (element["repeat"] is { } repeat)
        {
            // repeat="3" gives copies with {i} as 1, 2, 3 and {i0} as 0, 1, 2. Each copy has lost
            // its repeat, so the recursion goes on to its conditions, which can therefore depend
            // on {i}.
            return Enumerable
                .Range(1, int.TryParse(repeat, out var count) ? count : throw element.Fault($"'{repeat}' is no count"))
                .Select(i =>
                    element.Without("repeat").Filled(new Dictionary<string, string> { ["i"] = $"{i}", ["i0"] = $"{i - 1}" })
                )
                .SelectMany(copy => Expand(copy, depth));
        }
        return IsTrue(element["if"] ?? "true") && !IsTrue(element["unless"] ?? "")
            ? [ExpandOne(element.Without("if", "unless"), depth)]
            : [];
    }

    private Markup ExpandOne(Markup element, int depth)
    {
        // Depth grows with each substitution and each level of children, so a definition that uses
        // itself ends in a fault at depth 65 rather than a stack overflow.
        if (depth > DeepestNesting)
            throw element.Fault($"<{element.Tag}> contains itself");
        if (element.Tag == "Include")
            return ExpandOne(Include(element), depth + 1);
        // The template's own definitions are tried first, and so override a kit's for the same
        // tag.
        if ((ownDefinitions.GetValueOrDefault(element.Tag) ?? kit.Value.GetValueOrDefault(element.Tag)) is { } definition)
            return ExpandOne(Apply(definition, element), depth + 1);

        return element with
        {
            Children = [.. element.Children.SelectMany(child => Expand(child, depth + 1))],
        };
    }

    private Markup Include(Markup use)
    {
        var name = use["template"] ?? "";
        var included = Assets.Find<Template>(name) ?? throw use.Fault($"there is no template '{name}'");
        var root = TakeDefinitions(included.Source);
        // The template's name goes first, so a name on its root, or on the include, replaces it.
        return Merge(root with { Attributes = [("name", name), .. root.Attributes] }, use.Without("template"));
    }
}

using System.Xml.Linq;

namespace Bramblewood.Content.Effects;

/// <summary>A group of effects. Every implementation is found by the build.</summary>
public interface IEffectFamily
{
    IEnumerable<Effect> Effects();
}

/// <summary>The recipe of an effect's template. Its parts are drawn in order, the last on top.</summary>
public sealed record Effect(string Name, params Part[] Parts)
{
    private const double EventIslandScale = .01;

    /// <summary>A sound that comes with it, where the code that plays the effect plays none.</summary>
    public string? Sound { get; init; }

    /// <summary>Goes behind the other children of the piece it is put on.</summary>
    public bool IsUnderlay { get; init; }

    /// <summary>Pops up, and has the animator state "normal".</summary>
    public bool IsMarker { get; init; }

    /// <summary>This effect and its twin for the event islands, whose world is a hundred times smaller.</summary>
    public Effect[] AndOnEventIslands(string name) => [this, OnEventIslands(name)];

    public Effect OnEventIslands(string name) =>
        this with
        {
            Name = name,
            Parts = [new Group(Parts) { Scale = EventIslandScale }],
        };

    public XElement ToMarkup()
    {
        var root = new XElement(
            "Node",
            new XAttribute("name", Name),
            new XAttribute("pos", "0 0"),
            Parts.Select(part => part.ToMarkup())
        );
        root.SetAttributeValue("with", IsUnderlay ? "Underlay" : null);
        root.SetAttributeValue("SoundCue.sound", Sound);
        root.SetAttributeValue("Animator.controller", IsMarker ? "Marker" : null);
        return root;
    }
}

public sealed class EffectTemplates : IDataSource
{
    public IEnumerable<DataAsset> Data() =>
        from family in Sources.Of<IEffectFamily>()
        from effect in family.Effects()
        select new DataAsset(effect.Name, effect.ToMarkup().ToString(), AssetKind.Markup);
}

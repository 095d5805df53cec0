using System.Xml.Linq;

namespace Bramblewood.Content.Effects;

/// <summary>A range from which each particle draws its own value; one number is a range too.</summary>
public readonly record struct Between(double Least, double Most)
{
    public static implicit operator Between(double value) => new(value, value);

    public static implicit operator Between((double Least, double Most) range) => new(range.Least, range.Most);

    public override string ToString() => $"{Least:0.###} {Most:0.###}";
}

/// <summary>A part of an effect, with y up, in the units of the board and the interface.</summary>
public abstract record Part
{
    public (double X, double Y) At { get; init; }

    public abstract XElement ToMarkup();

    protected XElement Element(string tag, params object?[] content) =>
        new(tag, new XAttribute("pos", $"{At.X:0.###} {At.Y:0.###}"), content);
}

/// <summary>The settings of one of the engine's Particles, which documents them. What is left unset keeps the engine's default.</summary>
public sealed record Emitter(string Sprite) : Part
{
    /// <summary>Its particles stay behind when the effect moves.</summary>
    public bool Trails { get; init; }
    public string? Material { get; init; }
    public string? Colors { get; init; }
    public int? Count { get; init; }
    public double? Delay { get; init; }
    public double? Over { get; init; }
    public double? Every { get; init; }
    public bool? Prewarm { get; init; }
    public Between? Life { get; init; }
    public Between? Area { get; init; }
    public bool? FromEdge { get; init; }
    public Between? Speed { get; init; }
    public Between? Heading { get; init; }
    public double? Flatten { get; init; }
    public Between? Lift { get; init; }
    public double? Gravity { get; init; }
    public double? Drag { get; init; }
    public double? Orbit { get; init; }
    public double? Sway { get; init; }
    public Between? Diameter { get; init; }
    public double? Aspect { get; init; }
    public string? Growth { get; init; }
    public string? Fade { get; init; }
    public Between? Turn { get; init; }
    public Between? Spin { get; init; }
    public bool? FacesFlight { get; init; }
    public double? Flutter { get; init; }

    /// <summary>The same particles as a steady stream of so many a second.</summary>
    public Emitter Streaming(double perSecond) => this with { Count = 1, Every = 1 / perSecond, Over = null, Prewarm = !Trails };

    public override XElement ToMarkup() =>
        Element(
            Trails ? "ParticleTrail" : "Particles",
            new XAttribute("size", 0),
            from setting in typeof(Emitter).GetProperties()
            where setting.Name is not (nameof(At) or nameof(Trails))
            let value = setting.GetValue(this)
            where value is not null
            select new XAttribute(char.ToLowerInvariant(setting.Name[0]) + setting.Name[1..], value)
        );
}

/// <summary>A sprite that stays, moving by one of the shared clips.</summary>
public sealed record Token(string Sprite, double Width, string Clip) : Part
{
    public override XElement ToMarkup() =>
        Element(
            "Image",
            new XAttribute("sprite", Sprite),
            new XAttribute("width", Width),
            new XAttribute("Animator.controller", "Shared"),
            new XAttribute("Animator.startState", Clip)
        );
}

/// <summary>Parts that are placed, scaled and delayed together.</summary>
public sealed record Group(params Part[] Parts) : Part
{
    public double Scale { get; init; } = 1;

    public Group After(double seconds) =>
        this with
        {
            Parts = Array.ConvertAll(
                Parts,
                part =>
                    part switch
                    {
                        Emitter emitter => emitter with { Delay = (emitter.Delay ?? 0) + seconds },
                        Group group => group.After(seconds),
                        _ => part,
                    }
            ),
        };

    public override XElement ToMarkup() => Element("Node", new XAttribute("scale", Scale), Parts.Select(part => part.ToMarkup()));
}

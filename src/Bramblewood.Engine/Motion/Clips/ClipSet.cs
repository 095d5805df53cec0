/*
 * Turns markup into named clips, kept in the order in which their names first appeared. Parse
 * reads the root's children from top to bottom, so a state can borrow only from states above it,
 * from a set it names or from the shared one. ReadState, ReadPart and Use fill the same two lists
 * of tracks and events, from which the clip is made. Transitions and the default are checked after
 * everything has been added, so they may point to states further down.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Bramblewood.Engine;

/// <summary>The clips of an animator or a skeleton, read from a file "Name.anim.xml" (see docs/motion.md).</summary>
public sealed class ClipSet : IAsset<ClipSet>
{
    /// <summary>What follows the name of a set in the name of its asset.</summary>
    public const string Suffix = ".anim";

    private const string SharedSet = "Shared";

    private readonly OrderedDictionary<string, Clip> clips = [];

    private ClipSet(string name) => Name = name;

    public static AssetKind Kind => AssetKind.Markup;

    public string Name { get; }

    /// <summary>The clip that an animator starts with; null for none.</summary>
    public Clip? Default { get; private set; }

    public IReadOnlyList<Clip> Clips => clips.Values;

    public static ClipSet Load(AssetFile file) => Parse(Path.GetFileNameWithoutExtension(file.Name), file.ReadText());

    public static ClipSet Named(string name) => Assets.Load<ClipSet>(name + Suffix);

    /// <summary>The package's sets of clips, by the names of their assets.</summary>
    public static IEnumerable<string> Names =>
        Assets.Names(AssetKind.Markup).Where(name => name.EndsWith(Suffix, StringComparison.Ordinal));

    public static ClipSet Parse(string name, string markup)
    {
        var set = new ClipSet(name);
        // Locating takes its line numbers from the elements, which carry none without SetLineInfo.
        var root = XElement.Parse(markup, LoadOptions.SetLineInfo);
        foreach (var element in root.Elements())
            set.Locating(element, () => set.Add(element));
        set.Locating(root, () => set.Finish(root));
        return set;
    }

    public Clip? Find(string name) => clips.GetValueOrDefault(name);

    private static string Required(XElement element, string attribute) =>
        (string?)element.Attribute(attribute) ?? throw new FormatException($"<{element.Name}> needs '{attribute}'");

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private static Curve EaseNamed(string name) => Ease.Named(name) ?? throw new FormatException($"there is no ease '{name}'");

    private static string Below(string parent, string child) => $"{parent}/{child}".Trim('/');

    private static Track ReadTrack(XElement element, string target)
    {
        if (!Enum.TryParse<Channel>(element.Name.LocalName, out var channel))
            throw new FormatException($"there is no track <{element.Name}>");

        // The switch holds its value until the next key, whatever "ease" says; only an ease
        // written in a key itself overrides Step.
        var ease =
            channel == Channel.Active ? Ease.Step : EaseNamed((string?)element.Attribute("ease") ?? nameof(Ease.InOutSine));
        var keys = Array.ConvertAll(
            Required(element, "keys").Split(' ', StringSplitOptions.RemoveEmptyEntries),
            key => ReadKey(key, ease)
        );
        // Equal times pass and make a jump: with "0:0 1:0 1:5" the value is 0 until second 1 and 5
        // from then on.
        if (keys is [] || keys.Zip(keys.Skip(1)).Any(pair => pair.First.Time > pair.Second.Time))
            throw new FormatException("a track needs keys in rising order of time");

        var repeats = (bool?)element.Attribute("repeat") ?? false;
        // The last key marks the end of a round, so a track whose last key is at 0 does not
        // repeat.
        return new Track(target, channel, keys) { Period = repeats ? keys[^1].Time : 0 };
    }

    private static Keyframe ReadKey(string text, Curve ease) =>
        text.Split(':') switch
        {
            [var time, var value] => new(Number(time), Number(value), ease),
            [var time, var value, var own] => new(Number(time), Number(value), EaseNamed(own)),
            _ => throw new FormatException($"'{text}' is not time:value or time:value:ease"),
        };

    private static Transition ReadTransition(XElement element) =>
        ((string?)element.Attribute("when"))?.Split('=') switch
        {
            null => new(Required(element, "state")),
            [var parameter, var value] => new(Required(element, "state"), parameter, int.Parse(value)),
            _ => throw new FormatException("'when' is not parameter=value"),
        };

    private void Locating(XElement element, Action read)
    {
        try
        {
            read();
        }
        catch (FormatException fault)
        {
            throw new FaultException($"{Name}{Suffix}.xml({((IXmlLineInfo)element).LineNumber}): {fault.Message}.");
        }
    }

    private void Finish(XElement root)
    {
        // Included clips are checked too: the states that their transitions name must be found in
        // this set.
        foreach (var transition in Clips.SelectMany(clip => clip.Transitions))
            Own(transition.State);
        Default = (string?)root.Attribute("default") is { } name ? Own(name) : null;
    }

    private Clip Own(string name) => Find(name) ?? throw new FormatException($"'{Name}' has no state '{name}'");

    /// <summary>"Set/State", a state higher up in this file, or a shared one.</summary>
    private Clip Resolve(string name) =>
        name.Split('/') is [var set, var state] ? Named(set).Own(state) : Find(name) ?? Named(SharedSet).Own(name);

    private void Add(XElement element)
    {
        var added = element.Name == "Include" ? Named(Required(element, "controller")).Clips : [ReadState(element)];
        // Assigning rather than adding lets a state override an included one of the same name,
        // whose place in the order it takes.
        foreach (var clip in added)
            clips[clip.Name] = clip;
    }

    private Clip ReadState(XElement state)
    {
        var (tracks, events) = (new List<Track>(), new List<ClipEvent>());
        var target = (string?)state.Attribute("target") ?? "";
        // A "clip" attribute makes the state itself act as a Use, with its delay, speed and
        // strength. The borrowed tracks come before those of the state's own parts.
        var borrowed = state.Attribute("clip") is null ? null : Use(state, target, tracks, events);
        foreach (var part in state.Elements().Where(part => part.Name != "Next"))
            Locating(part, () => ReadPart(part, Below(target, (string?)part.Attribute("target") ?? ""), tracks, events));

        // The latest end among tracks and events, or 0 without either: a track ending at 0.5 and
        // an event at 0.8 give 0.8. A "length" attribute overrides it.
        var ownLength = tracks.Select(track => track.End).Concat(events.Select(cue => cue.Time)).DefaultIfEmpty().Max();
        var loops = (bool?)state.Attribute("loop") ?? borrowed?.Loops ?? false;
        // The first transition that applies wins, so the unconditional "next" attribute is put
        // behind these.
        var transitions = state.Elements("Next").Select(ReadTransition);
        return new Clip(Required(state, "name"), (float?)state.Attribute("length") ?? ownLength, loops, tracks, events)
        {
            Trigger = (string?)state.Attribute("trigger"),
            SpeedParameter = (string?)state.Attribute("speedParameter"),
            Transitions = (string?)state.Attribute("next") is { } next ? [.. transitions, new(next)] : [.. transitions],
        };
    }

    private void ReadPart(XElement part, string target, List<Track> tracks, List<ClipEvent> events)
    {
        if (part.Name == "Use")
            Use(part, target, tracks, events);
        else if (part.Name == "Event")
            events.Add(
                new((float?)part.Attribute("time") ?? 0, Required(part, "name"), (string?)part.Attribute("argument") ?? "")
            );
        else
            tracks.Add(ReadTrack(part, target));
    }

    /// <summary>
    /// Copies a clip's tracks and events into the lists, refitted to a new delay, speed and
    /// strength; the source clip stays unchanged for others that borrow it. With delay 0.5 and
    /// speed 2, a track of speed 1 that waited 0.2 now waits 0.5 + 0.2 / 2 = 0.6, and its key at
    /// second 1 falls at 0.6 + 1 / 2 = 1.1.
    /// </summary>
    private Clip Use(XElement use, string target, List<Track> tracks, List<ClipEvent> events)
    {
        var clip = Resolve(Required(use, "clip"));
        var delay = (float?)use.Attribute("delay") ?? 0;
        var speed = (float?)use.Attribute("speed") ?? 1;
        var strength = (float?)use.Attribute("strength") ?? 1;
        // The borrowing state need not loop, so the tracks of a looping clip get a period by which
        // they repeat on their own. It counts in the track's own seconds, hence the factor: in a
        // clip of 2 seconds, a track at speed 1.5 repeats after 3 of them.
        tracks.AddRange(
            clip.Tracks.Select(track =>
                track with
                {
                    Target = Below(target, track.Target),
                    Delay = delay + track.Delay / speed,
                    Speed = track.Speed * speed,
                    Strength = track.Strength * strength,
                    Period = clip.Loops && track.Period == 0 ? clip.Length * track.Speed : track.Period,
                }
            )
        );
        events.AddRange(clip.Events.Select(cue => cue with { Time = delay + cue.Time / speed }));
        return clip;
    }
}

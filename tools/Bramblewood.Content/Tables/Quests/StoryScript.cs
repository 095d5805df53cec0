/*
 * Turns the lines of the story script into the main line's quests, in script order. Parse hands
 * each line to Take, which tries it as a chapter, then a quest heading, then a speech, and throws
 * the line's fault if none fits. Order carries meaning: a chapter holds for the headings below it,
 * a speech belongs to the latest quest, and a quest may only wait for quests already read.
 */
using System.Text.RegularExpressions;

namespace Bramblewood.Content.Tables;

/// <summary>A quest of the main line, as the script gives it.</summary>
/// <param name="Id">Its id, which also names its goal.</param>
/// <param name="Title">Its heading.</param>
/// <param name="Chapter">The fog area whose level sets the size of its reward.</param>
/// <param name="Goal">What it asks for.</param>
/// <param name="When">What must hold for it to be given; nothing for a quest that the tutorial gives.</param>
public sealed record StoryQuest(string Id, string Title, FogArea Chapter, Goal Goal, IReadOnlyList<Trigger> When)
{
    /// <summary>The experience that it pays, where the script overrules the formula.</summary>
    public int? Experience { get; init; }

    /// <summary>
    /// A copy made by "with" shares this list and the next with its source. The options are applied
    /// before any speech is read, so only the final copy is ever filled by AddSpeech.
    /// </summary>
    public List<(Folk Speaker, string Text)> Before { get; } = [];
    public List<(Folk Speaker, string Text)> After { get; } = [];

    public IEnumerable<Scene> Scenes => [new(Id, IsAfter: false, Before), new(Id, IsAfter: true, After)];
}

/// <summary>Reads the main quest line from the scripts in content/story, whose format docs/content.md describes.</summary>
public sealed partial class StoryScript
{
    private readonly List<StoryQuest> quests = [];
    /// <summary>
    /// Quests above the first chapter line fall in the first fog area.
    /// </summary>
    private FogArea chapter = FogArea.All[0];

    /// <summary>
    /// CreatePiece is tried first because letters alone would swallow part of the piece:
    /// "3_CreatePieceSoft4" gives CreatePiece and "Soft4", not "CreatePieceSoft" and "4". In
    /// "12_ClearFog" the piece is an empty string.
    /// </summary>
    [GeneratedRegex(@"^\[(?<id>\d+_(?<subType>CreatePiece|[A-Za-z]+)_?(?<piece>\w*))\] (?<title>[^|]+)(\|(?<option>[^|]+))*$")]
    private static partial Regex Heading { get; }

    [GeneratedRegex(@"^(?<side>[<>]) (?<speaker>\w+): (?<text>.+)$")]
    private static partial Regex Speech { get; }

    /// <summary>
    /// Each call starts with a fresh script, so neither chapter nor quests leak from one call to
    /// the next. A blank line fits no form and throws.
    /// </summary>
    public static IReadOnlyList<StoryQuest> Parse(IEnumerable<SourceLine> lines)
    {
        var script = new StoryScript();
        foreach (var line in lines)
            script.Take(line);
        return script.quests;
    }

    private void Take(SourceLine line)
    {
        if (line.Words is ["chapter", var number])
            chapter = Fog(number, line);
        else if (Heading.Match(line.Text) is { Success: true } heading)
            AddQuest(heading.Groups, line);
        else if (Speech.Match(line.Text) is { Success: true } speech && quests is [.., var quest])
            AddSpeech(quest, speech.Groups, line);
        else
            throw line.Fault("Expected a chapter, a [quest], or a quest's line that starts with < or >.");
    }

    private void AddQuest(GroupCollection heading, SourceLine line)
    {
        var id = heading["id"].Value;
        if (quests.Any(known => known.Id == id))
            throw line.Fault($"There already is a quest {id}.");

        var goal = new Goal(heading["subType"].Value, Piece: heading["piece"].Value);
        // By default a quest waits for the one before it; the first waits for nothing.
        Trigger[] afterPrevious = quests is [.., var previous] ? [Trigger.Quest(previous.Id)] : [];
        var quest = new StoryQuest(id, heading["title"].Value.Trim(), chapter, goal, afterPrevious);
        foreach (Capture option in heading["option"].Captures)
            quest = WithOption(quest, option.Value.Trim(), line);
        // Added only after its options are read, so a "when" cannot name its own quest.
        quests.Add(quest);
    }

    /// <summary>
    /// Splitting into two parts at most keeps the spaces of the rest: "when level 5, fog 2" gives
    /// "when" and "level 5, fog 2". A "when" replaces the wait for the previous quest, so name that
    /// quest too if it should still count. "guided" must stand above the general "when", which
    /// would take it for a test.
    /// </summary>
    private StoryQuest WithOption(StoryQuest quest, string option, SourceLine line) =>
        option.Split(' ', 2) switch
        {
            ["count", var count] => quest with { Goal = quest.Goal with { Count = Number(count, line) } },
            ["piece", var piece] => quest with { Goal = quest.Goal with { Piece = piece } },
            ["xp", var experience] => quest with { Experience = Number(experience, line) },
            ["when", "guided"] => quest with { When = [] },
            ["when", var tests] => quest with { When = [.. tests.Split(", ").Select(test => Test(test, line))] },
            _ => throw line.Fault($"\"{option}\" is not count, piece, xp or when."),
        };

    private Trigger Test(string test, SourceLine line) =>
        test.Split(' ') switch
        {
            ["fog", var number] => Trigger.Fog(Fog(number, line).Id),
            ["level", var level] => Trigger.Level(Number(level, line)),
            ["found", var piece] => Trigger.Found(piece),
            [var id] when quests.Any(quest => quest.Id == id) => Trigger.Quest(id),
            _ => throw line.Fault($"\"{test}\" is not a fog, a level, a found piece or an earlier quest."),
        };

    private static void AddSpeech(StoryQuest quest, GroupCollection speech, SourceLine line)
    {
        var name = speech["speaker"].Value;
        var speaker = Folk.All.FirstOrDefault(folk => folk.Name == name) ?? throw line.Fault($"Nobody is called {name}.");
        (speech["side"].Value == "<" ? quest.Before : quest.After).Add((speaker, speech["text"].Value));
    }

    /// <summary>
    /// Compares as text, so the number must be written just as the area's own number prints.
    /// </summary>
    private static FogArea Fog(string number, SourceLine line) =>
        FogArea.All.FirstOrDefault(fog => $"{fog.Number}" == number) ?? throw line.Fault($"There is no fog {number}.");

    /// <summary>
    /// Empty, overflowing, zero and negative numbers all end in the fault.
    /// </summary>
    private static int Number(string text, SourceLine line) =>
        int.TryParse(text, out var number) && number > 0 ? number : throw line.Fault($"\"{text}\" is not a number above 0.");
}

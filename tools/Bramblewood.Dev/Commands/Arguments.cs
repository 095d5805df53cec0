/*
 * Splits a command line once, in the constructor, into plain words by position and options by
 * name, which the other members then only read. Values stay text until a caller asks for a number
 * or a size. Bad input ends in a UsageException, whose message is meant for the user.
 */
namespace Bramblewood.Dev;

/// <summary>A command's plain words and its "--name value" options.</summary>
public sealed class Arguments
{
    private readonly List<string> words = [];
    private readonly Dictionary<string, string> options = [];

    public Arguments(IEnumerable<string> line)
    {
        // An option takes whatever word follows as its value, even one starting with "--". A
        // single dash starts no option, so "-" and "-5" stay plain words. A repeated option keeps
        // its last value.
        Queue<string> waiting = new(line);
        while (waiting.TryDequeue(out var word))
        {
            if (!word.StartsWith("--"))
                words.Add(word);
            else
                options[word[2..]] = waiting.TryDequeue(out var value)
                    ? value
                    : throw new UsageException($"{word} needs a value.");
        }
    }

    /// <summary>How to start the game, by the options that every command takes.</summary>
    public PlayOptions PlayOptions =>
        new()
        {
            DataFolder = Option("data"),
            Seed = Number("seed", PlayOptions.DefaultSeed),
            ScreenSize = Option("size") is { } size ? ParseSize(size) : PlayOptions.DefaultScreenSize,
            EventsOff = Option("events") == "off",
        };

    public string Word(int index) => index < words.Count ? words[index] : throw new UsageException("An argument is missing.");

    public string? Option(string name) => options.GetValueOrDefault(name);

    /// <summary>
    /// The fallback stands in only for an absent option; text that is no whole number throws.
    /// </summary>
    public int Number(string name, int fallback) => Option(name) is { } text ? ParseNumber(text) : fallback;

    public static int ParseNumber(string text) =>
        int.TryParse(text, out var number) ? number : throw new UsageException($"'{text}' is no number.");

    public static Vector2 ParseSize(string text) =>
        text.Split('x') is [var width, var height]
            ? new Vector2(ParseNumber(width), ParseNumber(height))
            : throw new UsageException($"'{text}' is no size like 1280x720.");
}

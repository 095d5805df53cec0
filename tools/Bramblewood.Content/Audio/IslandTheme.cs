/*
 * Turns verses written as text into four looping pieces of music. Each recipe from Sounds carries
 * a lambda that hands one table of verses to Perform, which lays harp, bass, strings, melody and
 * birds onto the tape at times counted from the start of the loop. The chord and note names pass
 * through InKey, which throws at anything but a natural from A to G with one octave digit. Each
 * recording starts with a new tape and the same dice seed, so its small irregularities repeat
 * exactly.
 */
using static Bramblewood.Content.Audio.Foley;
using static Bramblewood.Content.Audio.Instruments;
using static Bramblewood.Content.Audio.Signal;
using static Bramblewood.Content.Audio.Tape;

namespace Bramblewood.Content.Audio;

/// <summary>
/// The island's theme: a slow waltz for harp, flute and celesta, with a bird now and then. A restored landmark plays it again in its
/// own order, led by the celesta. The walled garden has its own: the lull first, on the kalimba, opening out into the answer, with
/// its own order for its landmarks.
/// </summary>
public sealed class IslandTheme : ISoundFamily
{
    /// <summary>
    /// At 88 beats a minute a beat lasts about .68 seconds, a bar 2.05 and a verse 16.4.
    /// </summary>
    private const double Beat = 60.0 / 88;
    private const double Bar = 3 * Beat;
    /// <summary>
    /// Harmonies and melodies must both keep to this count: a ninth bar would sound over the first
    /// bar of the next verse.
    /// </summary>
    private const int BarsPerVerse = 8;

    // A melody is bars of notes; a note lasts a beat unless a colon says otherwise, and a dash is a rest.
    private const string Opening = "E5:1.5 G5:.5 C6 | B5:2 G5 | A5:1.5 G5:.5 E5 | G5:2 -";
    /// <summary>
    /// Opening is four bars with no bar line at its end, so the tail brings its own and adds four
    /// more to make eight.
    /// </summary>
    private const string Question = Opening + " | F5:1.5 A5:.5 C6 | G5 E5 C5 | D5 F5:1.5 E5:.5 | D5:2.5";
    private const string Answer = Opening + " | A5:1.5 C6:.5 D6 | C6 G5 E5 | F5 E5:.5 D5:1.5 | C5:2.5";
    private const string Bridge =
        "A5:2 C6 | B5:1.5 A5:.5 G5 | G5:2 B5 | C6:1.5 B5:.5 A5 | F5 A5 D6 | C6:1.5 G5:.5 E5 | F5 G5 A5 | G5:2.5";
    private const string Lull = "- E5 A5 | C6:3 | - E5 G5 | D5:3 | - C5 E5 | A5:2 G5 | F5:2 E5 | D5:3";
    private const string Echo = "-:3 | - D6:.5 E6:.5 G6 | -:3 | - E6:.5 G6:.5 B6 | -:3 | - G6 E6 | -:3 | - E6:.5 G6:.5 C7";

    // A chord is its bass, then the four strings of the harp from the lowest up.
    private static readonly Dictionary<string, string> Chords = new()
    {
        ["C"] = "C2 C3 G3 C4 E4",
        ["C/E"] = "E2 E3 G3 C4 G4",
        ["Dm"] = "D2 D3 A3 D4 F4",
        ["Em"] = "E2 E3 B3 E4 G4",
        ["F"] = "F2 F3 C4 F4 A4",
        ["G"] = "G2 G3 B3 D4 G4",
        ["G7"] = "G2 G3 B3 D4 F4",
        ["G/B"] = "B1 D3 G3 B3 D4",
        ["Am"] = "A1 E3 A3 C4 E4",
    };

    /// <summary>
    /// Each number picks a harp string of the chord, 0 for the lowest and 3 for the highest. These
    /// arrays must stay above the verse tables, because static fields are initialised in textual
    /// order and a table placed earlier would store null.
    /// </summary>
    private static readonly int[] Rippling = [0, 1, 2, 3, 2, 1];
    private static readonly int[] Falling = [3, 2, 1, 0, 1, 2];
    private static readonly int[] Strolling = [0, 2, 3];

    private static readonly Verse[] Verses =
    [
        new("C G/B Am Em F C/E Dm G", Question, Kalimba, Strolling),
        new("C G/B Am Em F C/E G7 C", Answer, Flute, Rippling),
        new("F G Em Am Dm C/E F G", Bridge, Flute, Rippling, HasStrings: true),
        new("C G/B Am Em F C/E G7 C", Answer, Flute, Falling, HasStrings: true, Descant: Echo),
        new("Am F C G Am F Dm G", Lull, Celesta, Strolling, HasStrings: true),
    ];

    private static readonly Verse[] LandmarkVerses =
    [
        new("C G/B Am Em F C/E G7 C", Answer, Celesta, Rippling, HasStrings: true),
        new("F G Em Am Dm C/E F G", Bridge, Kalimba, Strolling),
        new("C G/B Am Em F C/E Dm G", Question, Flute, Falling, HasStrings: true, Descant: Echo),
        new("C G/B Am Em F C/E G7 C", Answer, Celesta, Rippling, HasStrings: true),
    ];

    private static readonly Verse[] GardenVerses =
    [
        new("Am F C G Am F Dm G", Lull, Kalimba, Rippling),
        new("F G Em Am Dm C/E F G", Bridge, Celesta, Strolling, HasStrings: true),
        new("C G/B Am Em F C/E Dm G", Question, Kalimba, Falling),
        new("C G/B Am Em F C/E G7 C", Answer, Flute, Rippling, HasStrings: true, Descant: Echo),
    ];

    private static readonly Verse[] GardenLandmarkVerses =
    [
        new("C G/B Am Em F C/E G7 C", Answer, Kalimba, Falling, HasStrings: true, Descant: Echo),
        new("Am F C G Am F Dm G", Lull, Celesta, Rippling, HasStrings: true),
        new("C G/B Am Em F C/E G7 C", Answer, Celesta, Strolling, HasStrings: true),
    ];

    /// <summary>
    /// The length given to Loop must match what Perform lays down, hence the same table in both
    /// places: five verses make about 81.8 seconds. Whatever rings past that length is folded onto
    /// the beginning.
    /// </summary>
    public IEnumerable<SoundRecipe> Sounds() =>
        [
            Loop("TamsinBgm", loudness: Heard.Background, Verses.Length * BarsPerVerse * Bar, tape => Perform(tape, Verses)),
            Loop(
                "LandmarkBgm",
                loudness: Heard.Background,
                LandmarkVerses.Length * BarsPerVerse * Bar,
                tape => Perform(tape, LandmarkVerses)
            ),
            Loop(
                "GardenBgm",
                loudness: Heard.Background,
                GardenVerses.Length * BarsPerVerse * Bar,
                tape => Perform(tape, GardenVerses)
            ),
            Loop(
                "GardenLandmarkBgm",
                loudness: Heard.Background,
                GardenLandmarkVerses.Length * BarsPerVerse * Bar,
                tape => Perform(tape, GardenLandmarkVerses)
            ),
        ];

    /// <summary>
    /// All voices draw from the tape's one dice, so adding a note or reordering these calls also
    /// shifts the timing and level of what is drawn afterwards.
    /// </summary>
    private static void Perform(Tape tape, Verse[] verses)
    {
        foreach (var (number, verse) in verses.Index())
        {
            var start = number * BarsPerVerse * Bar;
            foreach (var (bar, chord) in verse.Harmony.Split(' ').Index())
                Accompany(tape, start + bar * Bar, Chords[chord].Split(' '), verse);
            // Comparing with Flute works because delegates made from the same static method are
            // equal. The flute sustains its tone where the struck instruments die away, and it
            // gets the lower level.
            Sing(tape, start, verse.Melody, verse.Lead, level: verse.Lead == Flute ? .34 : .5, pan: .15);
            if (verse.Descant is { } descant)
                Sing(tape, start, descant, Celesta, level: .17, pan: .55);
            // Even verses have their bird 3.4 bars in, at pan -.7; odd ones 7.4 bars in, at .7.
            Birdsong(tape, start + (3.4 + number % 2 * 4) * Bar, pan: number % 2 * 1.4 - .7);
        }
    }

    private static void Accompany(Tape tape, double time, string[] chord, Verse verse)
    {
        // The bass ignores the length it is given and rings for up to 3 seconds, so it overlaps
        // the next bar.
        tape.Add(time, Bass(InKey(chord[0]), Bar), .3);
        // The pattern is spread evenly over the bar: six touches fall half a beat apart, three
        // fall a beat apart.
        var step = Bar / verse.Picking.Length;
        foreach (var (i, strand) in verse.Picking.Index())
            Touch(tape, time + i * step, Harp(InKey(chord[1 + strand]), step), level: i == 0 ? .3 : .23, pan: -.5 + .14 * strand);
        // The strings take the top three notes of the chord and start a third of a beat early,
        // since they need .8 seconds to swell. At the very start of a loop that time is negative,
        // and Add moves it to 0.
        if (verse.HasStrings)
            tape.Play(time - Beat / 3, Strings, string.Join(' ', chord[2..]), level: .06, hold: Bar);
    }

    private static void Sing(Tape tape, double start, string melody, Instrument instrument, double level, double pan)
    {
        // Trimming matters: a space left beside a bar line would split into an empty note name,
        // which InKey rejects.
        foreach (var (bar, notes) in melody.Split('|', StringSplitOptions.TrimEntries).Index())
        {
            // Time is reckoned afresh for each bar, so one that adds up to less than three beats,
            // such as "D5:2.5", ends in silence and does not pull the next bar forward.
            var time = start + bar * Bar;
            foreach (var note in notes.Split(' ').Select(note => note.Split(':')))
            {
                // "E5:1.5" splits into two parts and lasts 1.5 beats, about 1.02 seconds; "C6" has
                // one part and lasts a single beat.
                var seconds = Beat * (note is [_, var beats] ? double.Parse(beats) : 1);
                if (note[0] != "-")
                    Touch(tape, time, instrument(InKey(note[0]), seconds), level, pan);
                time += seconds;
            }
        }
    }

    /// <summary>No player hits two notes alike, or right on the beat.</summary>
    private static void Touch(Tape tape, double time, float[] note, double level, double pan) =>
        tape.Add(time + .014 * tape.Dice.NextDouble(), note, level * (.85 + .25 * tape.Dice.NextDouble()), pan);

    private static void Birdsong(Tape tape, double time, double pan)
    {
        // The upper bound is exclusive, so two to four chirps sound. Each lasts .09 seconds and
        // they start .13 apart, which leaves a short gap between them.
        for (int chirp = 0, count = tape.Dice.Next(2, 5); chirp < count; chirp++)
            tape.Add(time + chirp * .13, Chirp(tape.Dice.Next(2900, 3300), tape.Dice.Next(3700, 4400)), .025, pan);
    }

    private sealed record Verse(
        string Harmony,
        string Melody,
        Instrument Lead,
        int[] Picking,
        bool HasStrings = false,
        string? Descant = null
    );
}

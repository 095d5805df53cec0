using static Bramblewood.Content.Audio.Foley;
using static Bramblewood.Content.Audio.Instruments;
using static Bramblewood.Content.Audio.Tape;

namespace Bramblewood.Content.Audio;

/// <summary>
/// The event islands' own tunes, in the home theme's key and with its harp, so that a trip sounds like the same game: Cockle
/// Isle's is a lilting jig for marimba over a rocking harp, with gulls and the wash of the tide; Saltwhistle Bay's a slow shanty
/// in the mode of D for flute and horn, with a bass that rolls like a swell and the bay's bell buoy; Primrose Down's a maypole
/// waltz for kalimba and flute, with larks overhead and a cuckoo in the wood.
/// </summary>
public sealed class EventIslandTunes : ISoundFamily
{
    private const int BarsPerVerse = 8;

    // A melody is bars of notes; a note lasts a beat unless a colon says otherwise, and a dash is a rest.
    private static readonly Tune Cockle = new(
        "CockleBgm",
        Beat: 60.0 / 150,
        BeatsPerBar: 6,
        Verses:
        [
            new(
                "C G Am F C G F G",
                "G5:2 E5 G5:2 A5 | G5:2 E5 C5:3 | E5:2 F5 G5:2 A5 | B5:3 G5:3 | C6:2 B5 A5:2 G5 | A5:2 F5 D5:3 | E5:2 G5 F5:2 D5 | C5:6",
                Marimba
            ),
            new(
                "Am Em F C Dm Am F G",
                "A5:2 C6 B5:2 A5 | G5:2 E5 G5:3 | F5:2 A5 G5:2 F5 | E5:3 C5:3 | D5:2 F5 A5:2 D6 | C6:2 A5 E5:3 | F5:2 A5 G5:2 F5 | G5:6",
                Flute
            ),
            new(
                "Am Em F C Dm Am F G",
                "A5:2 C6 B5:2 A5 | G5:2 E5 G5:3 | F5:2 A5 G5:2 F5 | E5:3 C5:3 | D5:2 F5 A5:2 D6 | C6:2 A5 E5:3 | F5:2 A5 G5:2 F5 | G5:6",
                Celesta
            ),
            new(
                "C G Am F C G F C",
                "G5:2 E5 G5:2 A5 | G5:2 E5 C5:3 | E5:2 F5 G5:2 A5 | B5:3 D6:3 | C6:2 B5 A5:2 G5 | A5:2 F5 D5:3 | E5:2 D5 B4:2 D5 | C5:6",
                Marimba,
                Descant: "-:6 | - - - E6 D6 C6 | -:6 | - - - G6 E6 D6 | -:6 | - - - C6 D6 E6 | -:6 | -:3 C6:3"
            ),
        ],
        Picking: [0, 2, 3, 1, 2, 3],
        Sea: (tape, start, bars, bar) =>
        {
            for (var swell = 0; swell < bars; swell += 2)
                tape.Add(start + swell * bar + bar * .2, Whoosh(260, 700, bar * 1.6), .05, swell % 4 == 0 ? -.6 : .6);
            foreach (var cry in new[] { 2.3, 5.6 })
                Gull(tape, start + cry * bar, pan: cry > 4 ? .7 : -.5);
        }
    );

    private static readonly Tune Saltwhistle = new(
        "SaltwhistleBgm",
        Beat: 60.0 / 96,
        BeatsPerBar: 4,
        Verses:
        [
            new(
                "Dm C Dm Am Dm C G Dm",
                "D5 F5 A5:2 | G5:1.5 F5:.5 E5 C5 | D5 F5 A5 D6 | C6:3 A5 | D6 C6 A5 G5 | E5:1.5 F5:.5 G5 E5 | D5 E5 F5 G5 | D5:4",
                Flute
            ),
            new(
                "F C Dm Am Dm C Am Dm",
                "F5 A5 C6:2 | G5 A5 G5 E5 | F5:1.5 E5:.5 D5 F5 | E5:3 C5 | D5 F5 A5 C6 | G5 E5 C5 E5 | D5 C5 A4 C5 | D5:4",
                Horn
            ),
            new(
                "Dm C Dm Am Dm C G Dm",
                "D5 F5 A5:2 | G5:1.5 F5:.5 E5 C5 | D5 F5 A5 D6 | C6:3 A5 | D6 C6 A5 G5 | E5:1.5 F5:.5 G5 E5 | D5 E5 F5 E5 | D5:4",
                Flute,
                Descant: "-:4 | A5:4 | -:4 | E5:4 | -:4 | C6:4 | -:4 | A5:4"
            ),
        ],
        Picking: [0, 2, 1, 3],
        Sea: (tape, start, bars, bar) =>
        {
            for (var swell = 0; swell < bars; swell++)
                tape.Add(start + swell * bar, Whoosh(180, 420, bar * 1.1), .045, swell % 2 == 0 ? -.5 : .5);
            foreach (var toll in new[] { 1.0, 5.0 })
                tape.Add(start + toll * bar, Chime(InKey("D4"), 3.5), .05, .4);
        }
    );

    private static readonly Tune Primrose = new(
        "MeadowBgm",
        Beat: 60.0 / 132,
        BeatsPerBar: 3,
        Verses:
        [
            new("C F G C Am F G C", "E5:2 G5 | A5:2 F5 | D5 E5 F5 | E5:3 | C6:2 A5 | F5 G5 A5 | G5:1.5 F5:.5 D5 | C5:3", Kalimba),
            new("F C Dm G C Am F G", "A5:2 C6 | G5:2 E5 | F5 A5 D6 | B5:3 | C6 B5 A5 | E5:2 C6 | A5 G5 F5 | G5:3", Flute),
            new(
                "C F G C Am F G C",
                "E5:2 G5 | A5:2 F5 | D5 E5 F5 | E5:3 | C6:2 A5 | F5 G5 A5 | G5:1.5 F5:.5 D5 | C5:3",
                Kalimba,
                Descant: "G5:3 | C6:3 | B5:3 | G5:3 | E6:3 | C6:3 | B5:3 | C6:3"
            ),
            new("Am Em F C Dm Am F G", "C6:2 B5 | G5:2 E5 | A5 G5 F5 | E5:3 | F5:2 A5 | C6 B5 A5 | A5 G5 F5 | D5:3", Celesta),
            new(
                "F C Dm G C Am F G",
                "A5:2 C6 | G5:2 E5 | F5 A5 D6 | B5:3 | C6 B5 A5 | E5:2 C6 | A5 G5 F5 | G5:3",
                Flute,
                Descant: "-:3 | E5:3 | -:3 | D5:3 | -:3 | C5:3 | -:3 | B4:3"
            ),
            new("C F G C Am F G C", "E5:2 G5 | A5:2 F5 | D5 E5 F5 | E5:3 | C6:2 A5 | F5 G5 A5 | G5:1.5 F5:.5 D5 | C5:3", Kalimba),
        ],
        Picking: [0, 2, 3],
        Sea: (tape, start, bars, bar) =>
        {
            foreach (var song in new[] { .6, 3.4, 6.2 })
                Lark(tape, start + song * bar, pan: song > 3 ? .6 : -.6);
            Cuckoo(tape, start + 4.5 * bar, pan: -.7);
        }
    );

    // A chord is its bass, then the four strings of the harp from the lowest up.
    private static readonly Dictionary<string, string> Chords = new()
    {
        ["C"] = "C2 C3 G3 C4 E4",
        ["Dm"] = "D2 D3 A3 D4 F4",
        ["Em"] = "E2 E3 B3 E4 G4",
        ["F"] = "F2 F3 C4 F4 A4",
        ["G"] = "G2 G3 B3 D4 G4",
        ["Am"] = "A1 E3 A3 C4 E4",
    };

    public IEnumerable<SoundRecipe> Sounds() =>
        new[] { Cockle, Saltwhistle, Primrose }.Select(tune =>
            Loop(tune.Name, loudness: Heard.Background, tune.Verses.Length * BarsPerVerse * tune.Bar, tape => Perform(tape, tune))
        );

    private static void Perform(Tape tape, Tune tune)
    {
        foreach (var (number, verse) in tune.Verses.Index())
        {
            var start = number * BarsPerVerse * tune.Bar;
            foreach (var (bar, chord) in verse.Harmony.Split(' ').Index())
                Accompany(tape, tune, start + bar * tune.Bar, Chords[chord].Split(' '));
            Sing(tape, tune, start, verse.Melody, verse.Lead, level: verse.Lead == Marimba ? .45 : .32, pan: .15);
            if (verse.Descant is { } descant)
                Sing(tape, tune, start, descant, Celesta, level: .16, pan: .55);
            tune.Sea(tape, start, BarsPerVerse, tune.Bar);
        }
    }

    private static void Accompany(Tape tape, Tune tune, double time, string[] chord)
    {
        tape.Add(time, Bass(InKey(chord[0]), tune.Bar), .3);
        var step = tune.Bar / tune.Picking.Length;
        foreach (var (i, strand) in tune.Picking.Index())
            Touch(
                tape,
                time + i * step,
                Harp(InKey(chord[1 + strand]), step),
                level: i == 0 ? .28 : .21,
                pan: -.5 + .14 * strand
            );
    }

    private static void Sing(Tape tape, Tune tune, double start, string melody, Instrument instrument, double level, double pan)
    {
        foreach (var (bar, notes) in melody.Split('|', StringSplitOptions.TrimEntries).Index())
        {
            var time = start + bar * tune.Bar;
            foreach (var note in notes.Split(' ').Select(note => note.Split(':')))
            {
                var seconds = tune.Beat * (note is [_, var beats] ? double.Parse(beats) : 1);
                if (note[0] != "-")
                    Touch(tape, time, instrument(InKey(note[0]), seconds), level, pan);
                time += seconds;
            }
        }
    }

    /// <summary>No player hits two notes alike, or right on the beat.</summary>
    private static void Touch(Tape tape, double time, float[] note, double level, double pan) =>
        tape.Add(time + .014 * tape.Dice.NextDouble(), note, level * (.85 + .25 * tape.Dice.NextDouble()), pan);

    /// <summary>A gull far off: two falling cries.</summary>
    private static void Gull(Tape tape, double time, double pan)
    {
        for (var cry = 0; cry < 2; cry++)
            tape.Add(time + cry * .32, Chirp(tape.Dice.Next(1900, 2200), tape.Dice.Next(1200, 1400)), .02, pan);
    }

    /// <summary>A lark high over the down: a run of quick rising chirps.</summary>
    private static void Lark(Tape tape, double time, double pan)
    {
        for (var trill = 0; trill < 5; trill++)
            tape.Add(time + trill * .11, Chirp(tape.Dice.Next(2600, 3000), tape.Dice.Next(3300, 3800)), .014, pan);
    }

    /// <summary>A cuckoo in the wood across the down: its two falling notes, soft and far.</summary>
    private static void Cuckoo(Tape tape, double time, double pan)
    {
        tape.Add(time, Flute(InKey("G5"), .28), .05, pan);
        tape.Add(time + .36, Flute(InKey("E5"), .5), .045, pan);
    }

    private sealed record Tune(
        string Name,
        double Beat,
        int BeatsPerBar,
        Verse[] Verses,
        int[] Picking,
        Action<Tape, double, int, double> Sea
    )
    {
        public double Bar => Beat * BeatsPerBar;
    }

    private sealed record Verse(string Harmony, string Melody, Instrument Lead, string? Descant = null);
}

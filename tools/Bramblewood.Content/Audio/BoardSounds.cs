/*
 * Lists the sounds of the game board and writes out the longer ones. Each entry in Sounds pairs a
 * name and a loudness with a function that lays sounds on a Tape; short ones stand inline, the
 * rest are the private methods below. The tape calls chain, each with its own start time, so
 * layers overlap freely and their order in the chain is not their order in time.
 */
using static Bramblewood.Content.Audio.Foley;
using static Bramblewood.Content.Audio.Instruments;
using static Bramblewood.Content.Audio.Signal;
using static Bramblewood.Content.Audio.Tape;

namespace Bramblewood.Content.Audio;

/// <summary>What happens on the board. What is heard most often is shortest and softest.</summary>
public sealed class BoardSounds : ISoundFamily
{
    /// <summary>
    /// A function here works by writing on the tape it is given, so what a lambda returns is not
    /// used. Touch sounds set a room of at most .1 or none, while the Event and Celebration ones
    /// that set it range from .22 to .4.
    /// </summary>
    public IEnumerable<SoundRecipe> Sounds() =>
        [
            Effect("UI_click1", Heard.Touch, tape => tape.Add(0, Pop(330, 620)).Play(.01, Marimba, "G5", level: .3), room: .07),
            Effect(
                "UI_Location",
                Heard.Touch,
                tape => tape.Add(0, Thud(150)).Add(0, Knock(392), .45).Add(.01, Rustle(2400, .1), .14),
                room: .07
            ),
            Effect("LittlePop", Heard.Touch, tape => tape.Add(0, Pop(480, 1050, .1)).Add(.05, Pop(780, 1570, .07), .3), room: .1),
            Effect(
                "GemstoneClick",
                Heard.Reward,
                tape => tape.Play(0, Chime, "E6 A6 E7", .035).Add(0, Pop(500, 900), .4),
                room: .25
            ),
            Effect("merge_crystal_parts", Heard.Event, Merge, room: .22),
            Effect("merge_crystal_parts2", Heard.Celebration, GrandMerge, room: .28),
            Effect("BoxOpen", Heard.Celebration, OpenChest, room: .22),
            Effect(
                "shovelclick",
                Heard.Touch,
                tape => tape.Add(0, Clink(880), .35).Add(0, Knock(294)).Add(.03, Rustle(1500, .2), .5)
            ),
            Effect(
                "piece_dig",
                Heard.Reward,
                tape => tape.Add(0, Rustle(1100, .3)).Add(.02, Thud(100), .8).Add(.16, Pop(620, 260, .16), .5)
            ),
            Effect(
                "worker_chop",
                Heard.Touch,
                tape => tape.Add(0, Knock(330)).Add(0, Thud(130), .5).Add(.02, Rustle(2100, .14), .25)
            ),
            Effect("fog_clear", Heard.Celebration, ClearFog, room: .35),
            Effect(
                "Exchange",
                Heard.Event,
                tape => tape.Play(0, Marimba, "G4 C5", .09).Add(.18, Clink(2093), .4).Play(.2, Celesta, "E5 G5 C6", .05, .6)
            ),
            Effect(
                "LandmarkStep",
                Heard.Event,
                tape => tape.Add(0, Thud(120), .7).Add(.04, Knock(262), .5).Play(.12, Celesta, "C5 E5 G5 C6", .07, .7),
                room: .3
            ),
            Effect(
                "SpiritFall",
                Heard.Reward,
                tape => tape.Play(0, Celesta, "E7 C7 A6 G6 E6 C6", .055).Add(0, Whoosh(3200, 900, .45), .25),
                room: .35
            ),
            Effect("SFX_1firework", Heard.Event, Firework, room: .4),
            Effect("SC_boat_in", Heard.Event, BoatArrives, room: .3),
            Effect("SFX_SC_airship_in", Heard.Event, AirshipArrives, room: .3),
            Loop("SFX_burning", Heard.Background, seconds: 6, Fire, room: .05),
        ];

    /// <summary>
    /// The marimba's notes start at .02, .075 and .13, so the celesta at .185 falls on the very
    /// next step and finishes the run. Change the spacing of .055 and that start must move too.
    /// </summary>
    private static void Merge(Tape tape) =>
        tape.Add(0, Pop(240, 720, .16))
            .Play(.02, Marimba, "C5 E5 G5", .055, .55)
            .Play(.185, Celesta, "C6", level: .7)
            .Sparkle(.2, 4, .28, .14);

    /// <summary>
    /// The six harp notes begin between .02 and .245, and the celesta takes over at .3, about one
    /// step later.
    /// </summary>
    private static void GrandMerge(Tape tape) =>
        tape.Add(0, Pop(200, 800, .2))
            .Add(0, Thud(98), .6)
            .Play(.02, Harp, "C4 G4 C5 E5 G5 A5", .045, .5)
            .Play(.3, Celesta, "C6 E6 G6", .06, .55)
            .Play(.6, Celesta, "E6 C7", level: .35)
            .Sparkle(.42, 10, .8, .18);

    /// <summary>
    /// The creak lasts from .03 to .28, and the thud at .26 comes in just under its end.
    /// </summary>
    private static void OpenChest(Tape tape) =>
        tape.Add(0, Knock(440), .7)
            .Add(.03, Creak(45, 110, .25), .4)
            .Add(.26, Thud(120), .6)
            .Play(.24, Celesta, "G5 C6 E6 G6", .06, .5)
            .Sparkle(.4, 6, .5);

    /// <summary>
    /// Two sweeps of 1.3 seconds, set apart in time, pitch and side, cover the harp's whole run,
    /// whose tenth note starts at .05 + 9 * .06 = .59.
    /// </summary>
    private static void ClearFog(Tape tape) =>
        tape.Add(0, Whoosh(350, 2600, 1.3), .5, -.3)
            .Add(.15, Whoosh(500, 1800, 1.3), .35, .4)
            .Play(.05, Harp, "C4 E4 G4 A4 C5 D5 E5 G5 A5 C6", .06, .45)
            .Play(.2, Strings, "C4 G4 E5", level: .25, hold: .9)
            .Sparkle(.7, 8, .9, .15);

    /// <summary>
    /// The rise lasts .45 seconds, and the thud of the burst starts exactly as it ends.
    /// </summary>
    private static void Firework(Tape tape) =>
        tape.Add(0, Whoosh(700, 3000, .45), .3).Add(.45, Thud(70)).Add(.5, Rustle(4200, .9), .3).Sparkle(.55, 6, .6, .1);

    /// <summary>
    /// The first sweep rises on one side until 1.4, and the second falls on the other from .8, so
    /// they cross for .6 seconds as the boat seems to pass.
    /// </summary>
    private static void BoatArrives(Tape tape) =>
        tape.Add(0, Whoosh(300, 900, 1.4), .6, -.5)
            .Add(.8, Whoosh(1100, 380, 1.5), .6, .2)
            .Add(.9, Creak(28, 50, .5), .2)
            .Play(1.2, HandBell, "G5 G5", .24, .4);

    /// <summary>
    /// The Shaped step beats the noise between .2 and 1 of its level. The beat slows as 11 - 3 *
    /// time, the slope of the product inside the sine: from 11 a second at the start to 5 at 2
    /// seconds. The flute's notes at 1 and 1.22 lead to the celesta one step on, at 1.44.
    /// </summary>
    private static void AirshipArrives(Tape tape) =>
        tape.Add(
                0,
                Noise(2, Glide(420, 200, 2), resonance: 2)
                    .Mellowed(1300)
                    .Shaped(time => .6 + .4 * Math.Sin(Math.Tau * time * (11 - 1.5 * time)))
                    .Faded(.7, .9)
            )
            .Play(1, Flute, "E5 G5", .22, .4)
            .Play(1.44, Celesta, "C6", level: .5);

    // Swells that overlap all the way round, with sparks on top.
    private static void Fire(Tape tape)
    {
        // Each swell lasts 2.4 seconds but starts only one after the last, so its fades lie under
        // its neighbours. The one begun at 5 runs to 7.4, past the end of the loop, and its tail
        // has to sound under the opening to hide the seam. The 6 here and in the sparks' start
        // times must match the seconds given in Sounds.
        for (var second = 0; second < 6; second++)
            tape.Add(
                second,
                Noise(2.4, _ => 190, resonance: .7, seed: second).Mellowed(1400).Faded(1.1, 1.1),
                .35,
                second % 2 - .5
            );
        for (var spark = 0; spark < 70; spark++)
        {
            // Drawn once, outside the lambda, so that a spark keeps one pitch and its Mellowed
            // limit can be twice that same pitch. Below, squaring the random level makes loud
            // sparks rare: half of them stay under .25.
            var pitch = tape.Dice.Next(1200, 4200);
            tape.Add(
                6 * tape.Dice.NextDouble(),
                Noise(.03, _ => pitch, resonance: 2, seed: spark).Dying(.001).Mellowed(2 * pitch),
                Math.Pow(tape.Dice.NextDouble(), 2),
                tape.Dice.NextDouble() - .5
            );
        }
    }
}

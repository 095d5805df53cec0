/*
 * Lists the sounds of buttons, panels, the drawing game and celebrations, each a name and a
 * loudness with a function that writes on a Tape. Simple ones are chained inline in Sounds, while
 * Combine, LevelUp and Fanfare fill the tape themselves. Curtain and Fanfare are each shared by
 * two entries, so a change to either is heard in both.
 */
using static Bramblewood.Content.Audio.Foley;
using static Bramblewood.Content.Audio.Instruments;
using static Bramblewood.Content.Audio.Tape;

namespace Bramblewood.Content.Audio;

/// <summary>Buttons, panels and celebrations.</summary>
public sealed class InterfaceSounds : ISoundFamily
{
    /// <summary>
    /// Times inside an entry are tuned to each other. In "PageClick" the knock at .15 lands just
    /// before the sweep of .18 ends, and in "SFX_FX_draw_finish" the harp's five notes start from 0
    /// to .18 before the celesta answers at .26. "SFX_FX_puzzle_finish" lays its harp run on the
    /// tape first and passes the same tape to Fanfare; both start at 0, so harp and horn sound
    /// together.
    /// </summary>
    public IEnumerable<SoundRecipe> Sounds() =>
        [
            Effect("button_click", Heard.Touch, tape => tape.Add(0, Knock(784), .6).Add(.004, Pop(420, 660, .09)), room: .06),
            Effect(
                "PageClick",
                Heard.Touch,
                tape => tape.Add(0, Rustle(3200, .2), .7).Add(0, Whoosh(900, 2400, .18), .6).Add(.15, Knock(523), .2),
                room: .08
            ),
            Effect(
                "UI_box_click",
                Heard.Touch,
                tape => tape.Add(0, Knock(294)).Add(.08, Knock(392), .7).Add(.1, Clink(1760), .18)
            ),
            Effect(
                "UI_curtain_open",
                Heard.Reward,
                tape => Curtain(tape, from: 600, to: 2200).Play(.3, Celesta, "G5 C6 E6", .06, .4)
            ),
            Effect("UI_curtain_close", Heard.Reward, tape => Curtain(tape, from: 2200, to: 550).Add(.42, Thud(130), .4)),
            Effect("UI_combine", Heard.Event, Combine, room: .3),
            Effect(
                "UI_circlerestore",
                Heard.Reward,
                tape => tape.Add(0, Knock(587), .6).Add(.05, Clink(1175), .5).Play(.06, Kalimba, "A5", level: .7)
            ),
            // The drawing game: a note for each checkpoint the pen reaches, a soft slip when a try fails, and a flourish at the end.
            Effect(
                "SFX_FX_draw_point",
                Heard.Reward,
                tape => tape.Add(0, Pop(500, 900, .06), .4).Play(.01, Kalimba, "E6", level: .7),
                room: .15
            ),
            Effect(
                "SFX_FX_draw_fail",
                Heard.Touch,
                tape => tape.Add(0, Rustle(1400, .16), .5).Play(.04, Marimba, "E4 C4", .09, .55).Add(.2, Thud(110), .35)
            ),
            Effect(
                "SFX_FX_draw_finish",
                Heard.Celebration,
                tape => tape.Play(0, Harp, "G4 C5 E5 G5 C6", .045, .45).Play(.26, Celesta, "E6 G6", .06).Sparkle(.3, 5, .35, .3),
                room: .3
            ),
            Effect("UI_common_complete", Heard.Celebration, LevelUp, room: .3),
            Effect("SFX_common_complete", Heard.Celebration, Fanfare, room: .3),
            Effect("SFX_common_bell", Heard.Event, tape => tape.Play(0, HandBell, "E6 C6 E6", .11), room: .25),
            Effect(
                "SFX_common_whooshsmall",
                Heard.Touch,
                tape => tape.Add(0, Whoosh(600, 2600, .28), 1, -.3).Add(.05, Whoosh(1200, 4000, .24), .4, .3)
            ),
            Effect(
                "SFX_FX_common_star",
                Heard.Reward,
                tape => tape.Play(0, Celesta, "C6 G6", .04).Sparkle(.05, 5, .35, .4),
                room: .3
            ),
            Effect(
                "SFX_FX_common_circlestar",
                Heard.Reward,
                tape => tape.Play(0, Chime, "C6 E6 G6 C7 G6 E7", .045).Add(0, Pop(400, 1000), .6),
                room: .3
            ),
            Effect(
                "SFX_FX_puzzle_finish",
                Heard.Celebration,
                tape => Fanfare(tape.Play(0, Harp, "C4 E4 G4 C5 E5 G5 C6", .05, .4)),
                room: .35
            ),
            Effect(
                "SFX_FX_puzzle_ snowball",
                Heard.Reward,
                tape => tape.Add(0, Thud(140), .8).Add(0, Rustle(1700, .28), .8).Sparkle(.06, 3, .25, .15)
            ),
            Effect(
                "SFX_UI_airship_task",
                Heard.Touch,
                tape => tape.Add(0, Rustle(2800, .14), .5).Add(.08, Knock(440), .6).Play(.08, Marimba, "A5", level: .6)
            ),
            Effect(
                "SFX_UI_airship_appear",
                Heard.Event,
                tape =>
                    tape.Add(0, Whoosh(300, 1700, .6), .7).Play(.25, Horn, "G4 C5 E5", .12, .5, hold: .12).Sparkle(.55, 4, .35),
                room: .3
            ),
        ];

    /// <summary>
    /// Gives back the tape, so that each caller can add its own ending: chimes from .3 for opening,
    /// a thud at .42 for closing. The order of from and to sets the direction, rising to open and
    /// falling to close. The second sweep is the first one a fifth higher in number, .03 later and
    /// on the other side; for opening it runs from 720 to 2640.
    /// </summary>
    private static Tape Curtain(Tape tape, double from, double to) =>
        tape.Add(0, Whoosh(from, to, .5), 1, -.4)
            .Add(.03, Whoosh(from * 1.2, to * 1.2, .5), .8, .4)
            .Add(.05, Rustle(4200, .4), .25);

    /// <summary>
    /// The harp's notes alternate between two rising lines, C4 D4 E4 G4 and on, and G4 A4 C5 D5 and
    /// on. Its fourteenth starts at 13 * .1 = 1.3, and the celesta comes in at 1.5, just as the
    /// sweep of 1.5 seconds ends. If the run is made longer or slower, the sweep, the celesta and
    /// the sparkle after it must all move.
    /// </summary>
    private static void Combine(Tape tape) =>
        tape.Add(0, Whoosh(300, 2800, 1.5), .35)
            .Play(0, Harp, "C4 G4 D4 A4 E4 C5 G4 D5 A4 E5 C5 G5 E5 A5", .1, .4)
            .Play(1.5, Celesta, "C6 E6 G6", .02, .5)
            .Sparkle(1.55, 6, .5);

    // A pick-up on the marimba that lands on a full chord of bells and horns: grander than any merge.
    private static void LevelUp(Tape tape) =>
        tape.Play(0, Marimba, "G4 C5 E5", .07, .7)
            .Play(.21, HandBell, "G5 C6", level: .45)
            .Play(.21, Horn, "C4 G4 E5", level: .3, hold: .45)
            .Add(.21, Thud(82), .35)
            .Play(.24, Celesta, "C6 E6 G6 C7", .05, .4)
            .Sparkle(.3, 8, .8, .16);

    /// <summary>
    /// Three horn notes at 0, .12 and .24 lead up to .38, a touch later than the next step at .36,
    /// where the held horn chord, the thud and the celesta all enter together. The three share that
    /// start time and must be moved as one. The chord's notes are given no spacing, unlike the
    /// pick-up's, and are held for .55 against .09.
    /// </summary>
    private static void Fanfare(Tape tape) =>
        tape.Play(0, Horn, "G4 C5 E5", .12, .55, hold: .09)
            .Play(.38, Horn, "C4 E4 C5 G5", level: .28, hold: .55)
            .Add(.38, Thud(65), .6)
            .Play(.38, Celesta, "C6 E6 G6 C7", .05, .35)
            .Sparkle(.55, 8, .8, .14);
}

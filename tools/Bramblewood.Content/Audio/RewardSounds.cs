/*
 * Lists the sound effects of collecting coins, diamonds, energy, food and the like as recipes that
 * are rendered during the content build. Each entry gives a name, a Heard value and a function
 * that places struck notes, pops and rustles on a tape; some add a room amount. Gatherer collects
 * the recipes of every ISoundFamily, renders them in parallel and stores each result as a WAV
 * asset under the recipe's name. The cached set is keyed by the fingerprint of the audio sources,
 * so once that changes, all the sounds are rendered again.
 */
using static Bramblewood.Content.Audio.Foley;
using static Bramblewood.Content.Audio.Instruments;
using static Bramblewood.Content.Audio.Tape;

namespace Bramblewood.Content.Audio;

/// <summary>Picking up rewards, and their landing on the counters. Each currency has a timbre of its own.</summary>
public sealed class RewardSounds : ISoundFamily
{
    /// <summary>
    /// The first argument of Add and Play is a position on the tape, so the order of the calls need
    /// not be the order in time: CoinClick lays four clinks at 0, .06, .11 and .17, while FoodFly
    /// adds its rustle at 0 after a marimba note at .02. Calls that share a position are layered,
    /// as the chime run and the lone celesta A5 of DiamondClick are. Recipe names go unchanged into
    /// the manifest, so their mixed spelling matters: renaming one renames the asset. Gatherer
    /// returns the assets in list order, whichever finishes first.
    /// </summary>
    public IEnumerable<SoundRecipe> Sounds() =>
        [
            Effect(
                "CoinClick",
                Heard.Reward,
                tape =>
                    tape.Add(0, Clink(1568), .8, -.2)
                        .Add(.06, Clink(2093), 1, .2)
                        .Add(.11, Clink(1760), .4)
                        .Add(.17, Clink(2637), .3)
            ),
            Effect("CoinFly", Heard.Touch, tape => tape.Add(0, Clink(2093)).Add(.035, Clink(2637), .6), room: .1),
            Effect(
                "DiamondClick",
                Heard.Reward,
                tape => tape.Play(0, Chime, "A6 E7 C7 G7", .045).Play(0, Celesta, "A5", level: .6),
                room: .3
            ),
            Effect("DiamondFly", Heard.Touch, tape => tape.Play(0, Chime, "A6 E7", .025), room: .25),
            Effect(
                "EnergyClick",
                Heard.Reward,
                tape => tape.Add(0, Pop(300, 1200, .24), .8).Play(.05, Kalimba, "G5 D6", .06, .7)
            ),
            Effect(
                "clickEnergyFly",
                Heard.Reward,
                tape => tape.Add(0, Whoosh(800, 3000, .25), .4).Play(.04, Kalimba, "D5 G5 D6", .05)
            ),
            Effect("HeartFly", Heard.Touch, tape => tape.Add(0, Pop(520, 1175), .7).Play(.015, Kalimba, "D6", level: .6)),
            Effect(
                "EnergyFly",
                Heard.Touch,
                tape => tape.Add(0, Pop(880, 440), .6).Play(.01, Celesta, "A5 E6", .03, .6),
                room: .25
            ),
            Effect("get_xp", Heard.Touch, tape => tape.Play(0, Celesta, "G6").Play(0, Marimba, "C6", level: .5), room: .2),
            Effect(
                "FoodFly",
                Heard.Touch,
                tape => tape.Add(0, Pop(700, 350)).Play(.02, Marimba, "E5", level: .6).Add(0, Rustle(2600, .08), .12)
            ),
            Effect(
                "get_ingredients",
                Heard.Reward,
                tape => tape.Add(0, Rustle(2400, .14), .35).Add(0, Pop(350, 700), .7).Play(.04, Marimba, "E5 A5", .07)
            ),
            Effect(
                "FlyBoostMp",
                Heard.Reward,
                tape => tape.Add(0, Whoosh(500, 3400, .6), .6).Play(.05, Harp, "A4 C5 E5 A5 C6 E6", .06, .6),
                room: .3
            ),
            Effect(
                "GetBoostMp",
                Heard.Reward,
                tape => tape.Play(0, Celesta, "E6 A6", .03).Add(0, Pop(440, 880), .5).Sparkle(.06, 2, .12),
                room: .25
            ),
            Effect("Sunflower_Click", Heard.Reward, tape => tape.Add(0, Rustle(3000, .15), .3).Play(0, Kalimba, "E5 G5 C6", .05)),
            Effect("Sunflower_Location", Heard.Reward, tape => tape.Play(0, Kalimba, "C6 E6", .04).Add(0, Pop(400, 800), .5)),
            Effect(
                "UI_teapot_getexp",
                Heard.Reward,
                tape => tape.Add(0, Pop(400, 700)).Add(.07, Pop(500, 900)).Add(.13, Pop(640, 1150)).Add(.2, Clink(1568), .6)
            ),
            Effect("MakeFoodTip", Heard.Reward, tape => tape.Play(0, Kalimba, "G5 E6", .11).Add(0, Pop(400, 780), .4)),
            Effect(
                "FoodComplete",
                Heard.Event,
                tape => tape.Play(0, Marimba, "E5 G5", .08, .7).Play(.16, HandBell, "C6").Sparkle(.25, 3, .25, .12),
                room: .22
            ),
        ];
}

/*
 * Composes the named effects of panels and the HUD from the emitters of Sparks, changing a copy
 * with "with" where a preset doesn't fit. Effects() joins four private arrays: the bursts of
 * Celebrations and Feedback, the moving tails of Trails and the lasting glows of Highlights.
 * Cannon and Shining hold the shapes that several entries share. Nothing is kept between calls, so
 * each call builds the whole list anew, and an effect that is in none of the four arrays doesn't
 * come out.
 */
using static Bramblewood.Content.Effects.Sparks;

namespace Bramblewood.Content.Effects;

/// <summary>The effects of panels and the HUD, centred on what they celebrate. A template takes one in by its name as a tag.</summary>
public sealed class InterfaceEffects : IEffectFamily
{
    /// <summary>
    /// The width that the progress bar effects share, so that flash, glow and twinkles stay on one
    /// bar. With an Aspect of .25 the flash is 420 by 105, and with .2 the halo is 420 by 84.
    /// </summary>
    private const double BarWidth = 420;

    public IEnumerable<Effect> Effects() => [.. Celebrations(), .. Feedback(), .. Trails(), .. Highlights()];

    // The shells keep to the sides, clear of the reward in the middle; their uneven periods never make the same picture twice.
    private static Effect[] Celebrations() =>
        [
            new(
                "effects_bgfireworks1",
                Firework(210, "#FFD43B", every: 2.3) with
                {
                    At = (-620, 240),
                },
                Firework(170, "#FF6B9F", every: 2.9).After(.35) with
                {
                    At = (640, 280),
                },
                Firework(150, "#6FD2FF", every: 3.1).After(.8) with
                {
                    At = (-730, -130),
                },
                Firework(190, "#A6F060", every: 2.7).After(1.2) with
                {
                    At = (700, -90),
                },
                Firework(130, "#D29BFF", every: 3.7).After(1.6) with
                {
                    At = (-400, 400),
                }
            ),
            new(
                "effects_bgfireworks2",
                Cannon(x: -900, heading: (40, 80)),
                Cannon(x: 900, heading: (100, 140)),
                Flurry("fx_confetti", 1, 0, Party).Streaming(12) with
                {
                    At = (0, 620),
                    Area = (1100, 20),
                    Gravity = 1000,
                    Sway = 36,
                    Life = (4.5, 6.5),
                    Prewarm = null,
                    Flutter = 1,
                }
            ),
        ];

    /// <summary>
    /// A radius of 0 gives Flurry no speed and no lift of its own, so the Speed set here decides
    /// the throw, while the turn, spin and flutter of Flurry remain. A heading of 90 is straight
    /// up: 40 to 80 leans right from the left side, and its mirror image for the right side is 180
    /// less each end, 100 to 140.
    /// </summary>
    private static Emitter Cannon(double x, Between heading) =>
        Flurry("fx_confetti", 46, 0, Party) with
        {
            At = (x, -520),
            Heading = heading,
            Speed = (1300, 3300),
            Drag = 2.8,
            Gravity = 620,
            Sway = 30,
            Life = (2.2, 3.2),
            Diameter = (28, 44),
        };

    /// <summary>
    /// None of these streams or sets Every, so each plays once. In the crystal ball's synthesis the
    /// sparkles start at the rim and a negative speed draws them inward: 380 for .6 seconds is 228,
    /// about the 230 of Area, so they die near the middle. That needs Drag at 0, since the drag of
    /// Burst would stop them after about 76. They are born over .9 seconds, and the cheer waits
    /// 1.1, when most have arrived.
    /// </summary>
    private static Effect[] Feedback() =>
        [
            new("effects_UItaskcompleteTips_fankui", Cheer(110), Stars(6, 120)),
            new("effects_UIMergeContest_harvest", Cheer(85)),
            new("UIEffect_Clothesfeedback", Cheer(85, Magic), Burst("fx_heart", 4, 90, (20, 30)) with { Gravity = -200 }),
            new(
                "effects_makefoodgx",
                Puffs(7, 100) with
                {
                    Heading = (20, 160),
                    Flatten = 1.3,
                },
                Cheer(130),
                Burst("fx_heart", 4, 130, (26, 36)) with
                {
                    Gravity = -260,
                }
            ),
            new("UIeffect_Taskcompleted", Twinkles(18, BarWidth * 2, 110) with { Over = .35 }, Stars(8, 200), Cheer(120)),
            new("UIeffect_Progressbarfeedback", Cheer(80, Frost)),
            new(
                "UIeffects_Progress_1",
                Flash(BarWidth) with
                {
                    Aspect = .25,
                },
                Twinkles(8, BarWidth, 40) with
                {
                    Over = .1,
                    Life = .4,
                }
            ),
            new(
                "UIeffect_Puzzlecompletion",
                Rays(1100) with
                {
                    Life = 1.4,
                },
                Flash(900),
                Flurry("fx_confetti", 50, 480, Party),
                Stars(14, 460),
                Twinkles(24, 900, 620) with
                {
                    Over = 1.4,
                }
            ),
            new(
                "Effetct_deblocking",
                Rays(620),
                Cheer(230, Magic),
                Stars(9, 260),
                Twinkles(10, 380, 460, Magic) with
                {
                    Delay = .3,
                }
            ),
            new("Effect_Icon_lz", Cheer(90, Magic)),
            new(
                "UIeffect_machine_1",
                Rays(900, "#F3C6FF") with
                {
                    Life = 1.5,
                },
                Beams(16, 300, Magic) with
                {
                    Over = .9,
                    Diameter = (120, 220),
                },
                Cheer(280, Magic)
            ),
            new(
                "UIeffect_CRystalball_synthesis",
                Glitter(36, 0, Magic) with
                {
                    Over = .9,
                    Area = 230,
                    FromEdge = true,
                    Speed = -380,
                    Drag = 0,
                    Gravity = 0,
                    Orbit = 200,
                    Life = .6,
                },
                new Group(Rays(560, "#F3C6FF"), Cheer(190, Magic)).After(1.1)
            ),
        ];

    /// <summary>
    /// Tail gets no seconds here, so these shed sparks for as long as they are shown, and they only
    /// look like trails while something moves them.
    /// </summary>
    private static Effect[] Trails() =>
        [
            new("effects_UIicontrail", Tail(Golden)),
            new("effects_UItaskcompleteTips_trails", Tail(Golden), new Token("fx_star", 64, "Pulse")),
            new("Effetct_debrisTrails", Tail(Magic)),
            new("UIeffect_snowTrail", Tail(Frost), new Token("fx_snowflake", 56, "Spin")),
        ];

    /// <summary>
    /// These go on until they are taken away, by streaming or by an Every. The ring lives 1 second
    /// and comes every 1.6, which leaves a pause of .6 between pulses; the halos overlap and leave
    /// none.
    /// </summary>
    private static Effect[] Highlights() =>
        [
            Shining("effects_UIbtnbgglow", 260),
            Shining("effects_UIhighestbggx", 300),
            Shining("effects_WeeklyContentGroup_finish", 220),
            Shining("UIeffects_UIbtncomplete", 240),
            Shining("UIeffect_piece", 240, "#F3C6FF", Magic),
            Shining("UIeffect_Crystalball_1", 420, "#F3C6FF", Magic),
            new("UIeffects_UIbtncomplete_1", Ring(220, Sunlight) with { Life = 1, Every = 1.6 }),
            new("UIeffect_Crystalball", Halo(220, "#E9B8FF"), Motes(1, 130, Magic).Streaming(4) with { Lift = (15, 40) }),
            new("UIeffects_Progress", Halo(BarWidth) with { Aspect = .2 }, Twinkles(1, BarWidth, 40).Streaming(6)),
            new("effects_shopgoodsgx", Twinkles(1, 200, 200).Streaming(3)),
            new("UIeffect_ListChristmasPackItem", Twinkles(1, 300, 340).Streaming(6), Motes(1, 260).Streaming(4)),
        ];

    /// <summary>
    /// All three layers scale with one width: 260 gives a halo of 234, rays of 260 that reach past
    /// it, and twinkles over a square of 208. The glow takes a single colour and the sparkles a
    /// list, so a new tint needs both arguments.
    /// </summary>
    private static Effect Shining(string name, double width, string color = Sunlight, string sparkles = Golden) =>
        new(name, Halo(width * .9, color), TurningRays(width, color), Twinkles(1, width * .8, width * .8, sparkles).Streaming(3));
}

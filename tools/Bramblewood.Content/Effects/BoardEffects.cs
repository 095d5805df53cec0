/*
 * Builds the recipes of the board's effects from the ready-made parts of Sparks, adjusted by
 * with-expressions and gathered in Groups. Effects joins the arrays of five methods, and
 * EffectTemplates turns each recipe into a markup asset under its name, so a name may occur just
 * once among the markup assets. Twins for the event islands come from OnEventIslands, which wraps
 * the same parts in a Group scaled by .01. Parts listed later are drawn over earlier ones.
 */
using static Bramblewood.Content.Effects.Sparks;

namespace Bramblewood.Content.Effects;

/// <summary>The effects of merging, moving and using pieces. Most are played at a piece's origin, near the front corner of its cell.</summary>
public sealed class BoardEffects : IEffectFamily
{
    /// <summary>
    /// The order of the two inner groups matters: rings, puffs and beams on the ground are drawn
    /// first, and the burst at the body covers them. The heading of the puffs goes from 150 up to
    /// 390, a span of 240, because a Between is given as its least and its most.
    /// </summary>
    private static readonly Group Merge = new(
        new Group(GroundRing(330), Puffs(9, 135) with { Diameter = (48, 76), Heading = (150, 390) }, Beams(7, 130))
        {
            At = Ground,
        },
        new Group(
            Rays(400),
            Flash(250),
            Streaks(12, 150),
            Flurry("fx_leaf", 4, 120),
            Stars(7, 175),
            Glitter(12, 150),
            Twinkles(6, 170, 150) with
            {
                Delay = .3,
            }
        )
        {
            // Places the whole group; a position set on a part inside it is an offset from here.
            At = Body,
        }
    );

    /// <summary>
    /// The larger burst staggers its two rings by Delay. With a Life of .7, a ring particle born at
    /// .08 is gone at .78 and one born at .2 at .9. A single number such as .7 converts to a
    /// Between with equal ends, so those particles all live equally long.
    /// </summary>
    private static readonly Group GrandMerge = new(
        new Group(
            GroundRing(560, "#FFFFFF") with
            {
                Delay = .08,
                Life = .7,
            },
            GroundRing(430, "#FFD43B") with
            {
                Delay = .2,
                Life = .7,
            },
            Beams(12, 240)
        )
        {
            At = Ground,
        },
        new Group(
            Rays(560) with
            {
                Life = 1.1,
                Spin = 35,
            },
            Flurry("fx_petal", 14, 220, Blossom),
            Stars(10, 260) with
            {
                Diameter = (34, 56),
                Life = (.8, 1.1),
            },
            Glitter(16, 260)
        )
        {
            At = Body,
        }
    );

    /// <summary>
    /// Shared by several effects below. Parts are immutable records, so one instance can serve them
    /// all, and a with-expression on it would give a copy. The second cloud sits 25 above the
    /// first, since its own position adds to the group's.
    /// </summary>
    private static readonly Group Poof = new(
        Puffs(9, 105, Dust),
        Puffs(4, 90) with
        {
            Flatten = 1,
            Heading = (30, 150),
            At = (0, 25),
        }
    )
    {
        At = Ground,
    };

    /// <summary>
    /// A new method of effects has to be joined in here, or its recipes never reach
    /// EffectTemplates.
    /// </summary>
    public IEnumerable<Effect> Effects() => [.. Merging(), .. Moving(), .. Working(), .. Hints(), .. Markers()];

    /// <summary>
    /// Each spread adds two effects, the board's and its event island twin. The twin's scale
    /// applies to positions as well as sizes, so the second firework's (-140, 60) becomes (-1.4,
    /// .6) there. After adds its seconds to the delay of each emitter in a firework, which makes
    /// the three go off 0, .18 and .34 seconds apart from the start.
    /// </summary>
    private static Effect[] Merging() =>
        [
            .. new Effect("effects_buidingcompose", Merge).AndOnEventIslands("Event_buidingcompose"),
            .. new Effect("effects_buidingcompose_2d5", GrandMerge).AndOnEventIslands("Event_buidingcompose_2d5"),
            .. new Effect(
                "effects_update_yanhua1",
                Firework(130, "#FFD43B") with
                {
                    At = (0, 130),
                },
                Firework(95, "#FF6B9F").After(.18) with
                {
                    At = (-140, 60),
                },
                Firework(100, "#6FD2FF").After(.34) with
                {
                    At = (135, 80),
                }
            ).AndOnEventIslands("Event_update_yanhua"),
        ];

    private static Effect[] Moving()
    {
        const double JumpSeconds = .5;
        var trail = new Effect("effects_building_undertrail", Tail(Golden, JumpSeconds) with { At = Ground })
        {
            // The with-expressions below copy this flag, so the held piece's trail and the event
            // island's trail go behind the piece as well.
            IsUnderlay = true,
        };
        var landing = new Group(
            GroundRing(220),
            Puffs(7, 62, Dust) with
            {
                Area = (58, 30),
                Heading = (160, 380),
            },
            Motes(7, 130),
            Twinkles(3, 150, 80) with
            {
                Over = .2,
            }
        )
        {
            At = Ground,
        };
        // The first entry is a copy with one more part, so the event island twin, made from the
        // unchanged trail, has the comet alone. Trails has to be set before Streaming is called,
        // because Streaming derives Prewarm from it: here Prewarm becomes false. Streaming(16)
        // also sets Count to 1 and Every to 1 / 16 = .0625 seconds.
        return
        [
            // A dragged piece wears the same effect for as long as it is held, so a thin glitter goes on after the comet.
            trail with
            {
                Parts =
                [
                    .. trail.Parts,
                    (
                        Glitter(1, 24) with
                        {
                            Trails = true,
                            At = Ground,
                            Area = (40, 22),
                            Life = (.35, .6),
                            Diameter = (18, 34),
                        }
                    ).Streaming(16),
                ],
            },
            trail.OnEventIslands("Event_building_droptrail"),
            .. new Effect("effects_building_underglow", landing).AndOnEventIslands("Event_building_underglow"),
        ];
    }

    /// <summary>
    /// These effects accompany work on a piece, and those with a Sound bring it along in their
    /// markup. Where Poof is used it comes first, so that crumbs, leaves or petals fly in front of
    /// the dust. An entry without AndOnEventIslands or OnEventIslands exists at board scale only.
    /// </summary>
    private static Effect[] Working() =>
        [
            new("effects_buildEradicate_1", Poof, Debris("fx_crumb", 10, Earth) with { At = Ground }) { Sound = "piece_dig" },
            new("effects_buildEradicate_2", Poof, Flurry("fx_leaf", 10, 110, "#FFFFFF,#FFC870") with { At = Body })
            {
                Sound = "piece_dig",
            },
            .. new Effect(
                "effects_harvestglow",
                new Group(GroundRing(220), Beams(6, 110)) { At = Ground },
                Cheer(95) with
                {
                    At = Body,
                }
            ).AndOnEventIslands("Event_harvestglow"),
            new(
                "effects_chestopen",
                Rays(380),
                Puffs(8, 110),
                Flash(260),
                Beams(9, 110),
                Debris("fx_star", 10) with
                {
                    Speed = (420, 680),
                    Life = (.7, .95),
                    Diameter = (26, 42),
                },
                Glitter(14, 160)
            )
            {
                // None of the parts above is given a position here, so each stays where its Sparks
                // recipe puts it, rather than being moved to Ground or Body by a group.
                Sound = "BoxOpen",
            },
            new(
                "effects_building_harvestsmoke",
                Puffs(12, 175, Dust) with
                {
                    Diameter = (60, 100),
                },
                Debris("fx_crumb", 9, "#D5C5B6,#B98150") with
                {
                    Area = (70, 30),
                },
                Twinkles(6, 240, 160) with
                {
                    At = (0, 70),
                }
            )
            {
                Sound = "worker_chop",
            },
            new Effect(
                "Event_building_mining",
                Puffs(6, 85, Dust) with
                {
                    At = Ground,
                },
                Debris("fx_crumb", 8, "#C3CAD9,#949DB8") with
                {
                    At = Body,
                },
                Streaks(6, 90) with
                {
                    At = Body,
                }
            ).OnEventIslands("Event_building_mining"),
            new(
                "Effect_Cutting",
                new Group(
                    Streaks(7, 100, Fresh),
                    Flurry("fx_leaf", 9, 120),
                    Debris("fx_drop", 6) with
                    {
                        FacesFlight = true,
                        Turn = null,
                        Spin = null,
                    }
                )
                {
                    // Applies to the streaks, leaves and drops together. Setting Turn and Spin to
                    // null on the drops removes any value the Debris recipe gave them, and
                    // ToMarkup then leaves those attributes out, so the engine's defaults hold
                    // while FacesFlight is on.
                    At = Body,
                }
            )
            {
                Sound = "worker_chop",
            },
            new(
                "Effect_TeapotUnlock",
                Poof,
                new Group(Rays(360, "#F0FF9A"), Flurry("fx_petal", 12, 150, Blossom), Cheer(130, Fresh)) { At = Body }
            ),
            new(
                "effects_Switchskin",
                new Group(
                    Puffs(12, 150, "#FFE3F1") with
                    {
                        Flatten = 1.2,
                        Area = (30, 60),
                    },
                    Ring(330, "#FFC6E4"),
                    Burst("fx_heart", 6, 160, (28, 42)) with
                    {
                        Gravity = -200,
                    },
                    Glitter(14, 170, Magic)
                )
                {
                    At = (0, 120),
                }
            ),
            new(
                "effects_buildcastle_upgrade",
                GroundRing(620) with
                {
                    Life = .7,
                },
                Beams(20, 330) with
                {
                    Over = .6,
                    Diameter = (100, 190),
                },
                new Group(Rays(620), Flash(420), Stars(12, 270), Glitter(18, 280)) { At = (0, 100) }
            )
            {
                // The ring and beams keep their own positions, while the group of rays, flash,
                // stars and glitter is raised by 100 and drawn over them.
                Sound = "UI_common_complete",
            },
        ];

    /// <summary>
    /// These effects last, so their particles come from Streaming instead of a single burst. Its
    /// argument is a rate per second: 2.5 gives one particle every .4 seconds and .7 one about
    /// every 1.43. As these emitters do not set Trails, Streaming turns Prewarm on. It also
    /// overwrites Count, Every and Over, so a different value for one of those must be set after
    /// the call.
    /// </summary>
    private static Effect[] Hints()
    {
        var crowning = new Effect(
            "eff_buidinghighest_glow",
            Halo(250, "#FFE96A") with
            {
                At = Ground,
                Aspect = Slant,
            },
            TurningRays(270) with
            {
                At = Body,
            },
            Twinkles(1, 190, 170).Streaming(2.5) with
            {
                At = (0, 100),
            }
        )
        {
            // AndOnEventIslands copies the flag, so the glow lies behind the piece on the event
            // islands too.
            IsUnderlay = true,
        };
        // Where a streaming emitter swaps its Sprite and sets Colors to null, the recipe's colours
        // are dropped from the markup and the engine's default applies to the new sprite.
        return
        [
            .. crowning.AndOnEventIslands("eff_buidinghighest_glow_island"),
            .. new Effect(
                "effects_building_star",
                Twinkles(1, 150, 130).Streaming(3) with
                {
                    At = Body,
                },
                Motes(1, 120).Streaming(1.2) with
                {
                    Sprite = "fx_star",
                    Colors = null,
                    Diameter = (18, 26),
                    At = Ground,
                }
            ).AndOnEventIslands("Event_building_star"),
            new(
                "effects_glowthtips01",
                Motes(1, 110, Fresh).Streaming(3) with
                {
                    At = Ground,
                },
                Motes(1, 90).Streaming(.7) with
                {
                    Sprite = "fx_leaf",
                    Colors = null,
                    Diameter = (24, 32),
                    Turn = (20, 120),
                    At = Ground,
                }
            ),
            new("effects_harvesttips01", Twinkles(1, 130, 110).Streaming(3.5) with { At = Body }),
            new(
                "effects_buildcastle_idle",
                Twinkles(1, 300, 320).Streaming(5) with
                {
                    At = (0, 90),
                },
                Beams(1, 280).Streaming(3) with
                {
                    Lift = (80, 150),
                    Life = (1, 1.4),
                }
            ),
            new(
                "effects_buildcastle_idle2",
                Motes(1, 280, Frost).Streaming(3),
                Twinkles(1, 280, 280, Frost).Streaming(1) with
                {
                    At = (0, 90),
                }
            ),
            new(
                "Effect_Loop",
                Motes(1, 130, Fresh).Streaming(2.5) with
                {
                    At = Ground,
                },
                Twinkles(1, 150, 130, Fresh).Streaming(1.5) with
                {
                    At = Body,
                }
            ),
            new(
                "Effect_Teapotarticle",
                Motes(1, 100, "#FFFFFF,#D8F8FF").Streaming(2.5) with
                {
                    Sprite = "fx_bubble",
                    Diameter = (16, 30),
                    At = Body,
                }
            ),
            new Effect(
                "Eff_E_CH_Super",
                TurningRays(320) with
                {
                    At = Body,
                },
                Twinkles(1, 200, 180, Magic).Streaming(5) with
                {
                    At = Body,
                }
            )
            {
                // The initializer runs before OnEventIslands, so the flag is carried into the
                // copy. Only that scaled copy is returned; it takes the same name, which would
                // clash if the board-sized effect were returned as well.
                IsUnderlay = true,
            }.OnEventIslands("Eff_E_CH_Super"),
        ];
    }

    /// <summary>
    /// A Token names a clip that becomes the start state of the Shared controller, while Marker
    /// gives the effect's root the Marker controller. The two rush and season tokens are made with
    /// new and so lack the latter. Where a halo belongs to a token that is set aside, as with the
    /// sun, both need the same position, or the glow would no longer sit behind it.
    /// </summary>
    private static Effect[] Markers() =>
        [
            .. Marker("effects_UItanhao", new Token("fx_alert", 150, "Bob") { At = (0, 130) })
                .AndOnEventIslands("Event_UItanhao"),
            Marker("Event_UIMaxTip", new Token("fx_top", 150, "Bob") { At = (0, 130) }).OnEventIslands("Event_UIMaxTip"),
            Marker("effect_checkTip", new Token("fx_check", 70, "Bob") { At = (52, 135) }),
            Marker("RedWorkerEffect", new Token("fx_flag", 120, "Sway") { At = (-50, 95) }),
            Marker(
                "effects_crown",
                new Token("fx_crown", 58, "Bob") { At = (50, 135) },
                Twinkles(1, 80, 70).Streaming(1.5) with
                {
                    At = (50, 140),
                }
            ),
            new("effects_rush_token", Halo(150), new Token("fx_crown", 86, "Bob"), Twinkles(1, 100, 80).Streaming(1.2)),
            new("effects_season_token", Halo(150), new Token("icon_season2", 92, "Bob"), Twinkles(1, 100, 80).Streaming(1.2)),
            Marker("effects_season_sun", Halo(110) with { At = (50, 135) }, new Token("fx_sun", 62, "Spin") { At = (50, 135) }),
        ];

    /// <summary>
    /// Sets the flag before any twin is made, so a marker's event island twin keeps it.
    /// </summary>
    private static Effect Marker(string name, params Part[] parts) => new(name, parts) { IsMarker = true };
}

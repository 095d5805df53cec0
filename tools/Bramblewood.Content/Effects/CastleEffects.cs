using static Bramblewood.Content.Effects.Sparks;

namespace Bramblewood.Content.Effects;

/// <summary>The sparkle of the castle room's decorations. Each is named after its clip, and played at the room's centre.</summary>
public sealed class CastleEffects : IEffectFamily
{
    public IEnumerable<Effect> Effects() =>
        [
            new("step1", Twinkles(60, 1800, 950), Flourish(-640, -240)),
            new("step2", Flourish(0, -80)),
            new("step3", Flourish(-490, 170), Flourish(490, 170)),
            new("step4", Flourish(-375, -290), Flourish(375, -290)),
            new("step5", Flourish(-840, 0), Flourish(0, 260), Flourish(845, 0)),
            new("step6", Flourish(0, -370), Twinkles(40, 1800, 200) with { At = (0, 420) }),
            new("effects_castle_replay", Twinkles(60, 1800, 950)),
        ];

    private static Group Flourish(double x, double y) => new(Puffs(10, 220), Cheer(240), Stars(9, 280)) { At = (x, y) };
}

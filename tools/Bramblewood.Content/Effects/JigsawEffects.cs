using static Bramblewood.Content.Effects.Sparks;

namespace Bramblewood.Content.Effects;

/// <summary>
/// A jigsaw piece on its way from the track to the picture, and its landing in its place: golden for the honey moon, starlit for
/// the night sky. The names end in the event's, as its panels do.
/// </summary>
public sealed class JigsawEffects : IEffectFamily
{
    private static readonly (string Event, string Colours, string Glow)[] Looks =
    [
        ("HoneyMoon", Golden, Sunlight),
        ("Stargazer", Magic, "#D9C8FF"),
    ];

    public IEnumerable<Effect> Effects() =>
        Looks.SelectMany(look =>
            new Effect[]
            {
                new($"UIeffect_LockTrail{look.Event}", Tail(look.Colours), new Token("icon_puzzle", 84, "Spin")),
                new(
                    $"UIEffect_Lock{look.Event}",
                    Flash(200, look.Glow),
                    Cheer(130, look.Colours),
                    Stars(7, 150),
                    Twinkles(8, 220, 200, look.Colours) with
                    {
                        Delay = .15,
                    }
                ),
            }
        );
}

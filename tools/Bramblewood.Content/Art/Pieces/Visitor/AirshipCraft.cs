using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>
/// The explorer's airship as it hangs over the island: its envelope blue on the first stretch of the journey and red once it has
/// fetched the wreck. Its Christmas dress hangs lights along the envelope and snow on the gondola's roof.
/// </summary>
public sealed class AirshipCraft : IArtFamily
{
    private static readonly Frame AirshipFrame = new(-380, -640, 760, 760);

    private static readonly (string Skin, Paint Envelope)[] Skins = [("blue", Blue), ("red", Ruby)];

    /// <summary>The HUD's button shows the airship in its envelope: "icon_adventure" blue, "icon_adventure2" red.</summary>
    public IEnumerable<SpriteRecipe> Sprites() =>
        Skins
            .SelectMany(
                (skin, page) =>
                    new[] { (Look: "", Christmas: false), (Look: "christmas_", Christmas: true) }.SelectMany(look =>
                    {
                        var craft = Craft(
                            $"UIMainActivityAdventure_{look.Look}{skin.Skin}",
                            () => Airship(skin.Envelope, look.Christmas)
                        );
                        var icon = $"icon_adventure{(page == 0 ? "" : "2")}{(look.Christmas ? "_christmas" : "")}";
                        return new[] { craft, craft.AsIcon(icon) };
                    })
            )
            .Append(Craft("UIMainActivityAdventure_trail", Trail))
            .Append(Craft("UIMainActivityAdventure_haze", Haze));

    private static SpriteRecipe Craft(string name, Action draw) => Cutout(name, draw) with { Frame = AirshipFrame };

    private static void Airship(Paint envelope, bool christmas)
    {
        Shadow(180, (0, 40));
        // The ropes that hang the gondola from the envelope.
        foreach (var (top, foot) in new[] { (-150.0, -110.0), (-50, -60), (50, 60), (150, 110) })
            Stroke($"M{top},-300L{foot},-150", Walnut.Mid.ToString(), 3);
        // The gondola, bow to the right, with its cabin and portholes.
        const string gondola = "M-150,-160Q-140,-90 -80,-80H100Q150,-90 170,-170Z";
        Solid(gondola, Walnut.Round, Walnut);
        Clip(gondola, () => Stroke("M-150,-130H170", Walnut.Tone(-1.1), 4));
        Rod("M-158,-162H176", 10, Wood);
        Solid(Box(-70, -230, 120, 70, 10), Sapwood.Round, Sapwood);
        Solid("M-84,-226L-10,-262L64,-226Z", envelope.Round, envelope);
        if (christmas)
            Solid(Puff((-10, -244), 74, 14, 9), Rime.Lighted(1), Rime);
        foreach (var x in new[] { -40.0, 20 })
            Solid(Circle(x, -196, 14), Glass.Round, Glass);
        foreach (var x in new[] { -100.0, 60, 130 })
            Solid(Circle(x, -120, 9), Gold.Ball, Gold);
        // The propeller at the stern.
        Rod("M-150,-130H-190", 8, Iron);
        Solid(Oval(-196, -130, 10, 50), Wood.Round, Wood);
        // The envelope, its fins and its bands.
        const string bag = "M-300,-420Q-300,-560 0,-570Q300,-560 320,-420Q300,-290 0,-280Q-300,-290 -300,-420Z";
        Solid("M-260,-430L-340,-510L-330,-400L-340,-340Z", envelope.Lighted(-.2), envelope);
        Solid(bag, envelope.Round, envelope);
        Clip(
            bag,
            () =>
            {
                foreach (var x in new[] { -180.0, -60, 60, 180 })
                    Stroke($"M{x},-580Q{x + 30},-420 {x},-270", envelope.Tone(1.2), 5, .6);
                Fill("M-260,-500Q0,-560 260,-500V-470Q0,-530 -260,-470Z", White, .3);
            }
        );
        Rod("M-300,-420Q0,-400 320,-420", 8, Gold);
        if (christmas)
            Lights("M-290,-380Q0,-300 310,-380", 11);
    }

    private static void Lights(string along, int count)
    {
        Stroke(along, Pine.Mid.ToString(), 5);
        var bulbs = new[] { Ruby, Gold, Green, Blue };
        foreach (var i in Times(count))
        {
            var share = (i + .5) / count;
            var at = new Point(Lerp(-290, 310, share), -380 + 80 * System.Math.Sin(System.Math.PI * share));
            Glow(at, 18, bulbs[i % bulbs.Length].Lighted(1));
            Solid(Circle(at.X, at.Y, 8), bulbs[i % bulbs.Length].Ball, bulbs[i % bulbs.Length]);
        }
    }

    /// <summary>The wisps of cloud that stream behind the airship while it flies.</summary>
    private static void Trail()
    {
        foreach (var (x, y, r) in new[] { (-330.0, -420.0, 40.0), (-380, -380, 30), (-420, -440, 24), (-240, -130, 26) })
            Fill(Puff((x, y), r * 1.6, r * .6, 7), White, .8);
        Stroke("M-460,-400Q-360,-430 -300,-400M-450,-360Q-340,-390 -280,-360", White, 6, .7);
    }

    /// <summary>The soft haze below the airship while it holds its place.</summary>
    private static void Haze()
    {
        Fill(Puff((-160, -40), 120, 30, 8), White, .5);
        Fill(Puff((170, -30), 100, 26, 7), White, .45);
    }
}

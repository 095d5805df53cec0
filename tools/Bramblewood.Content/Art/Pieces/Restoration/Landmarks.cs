using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Nature;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>
/// The landmarks that a restored island rebuilds, each a ruin that rises a storey with every piece brought to it: stage 0 is the
/// rubble, the last stage the whole building, and every stage between the building cut off above a ragged line of fallen stone.
/// Each stage is a bone of the landmark's figure, which its clips show one after another.
/// </summary>
public sealed class Landmarks : IArtFamily, ISkeletonFamily
{
    /// <summary>A landmark: its piece id, the building it becomes, how many steps rebuild it, its height and whether it covers four cells.</summary>
    public sealed record Landmark(string Id, Action Whole, int Steps, double Height, bool IsLarge = false);

    public static readonly Landmark[] Fixture =
    [
        new("Fixture_Landmark1", Stonework.Well, 1, 185),
        new("Fixture_Landmark2", Stonework.Windmill, 2, 230),
        new("Fixture_Landmark3", Stonework.Lighthouse, 2, 300),
        new("Fixture_Landmark4", Stonework.Keep, 3, 430, IsLarge: true),
    ];

    /// <summary>The walled garden's fountain, bandstand, glasshouse and, last, its garden house.</summary>
    public static readonly Landmark[] Garden =
    [
        new("Garden_Landmark1", Stonework.Fountain, 1, 160),
        new("Garden_Landmark2", Blossoms.Bandstand, 2, 240),
        new("Garden_Landmark3", Blossoms.Conservatory, 3, 260),
        new("Garden_Landmark4", Blossoms.Chateau, 4, 440, IsLarge: true),
    ];

    /// <summary>The restored islands, each with its landmarks in the order of their fix points.</summary>
    public static readonly (string Island, Landmark[] Points)[] Islands =
    [
        ("Fixture_outland", Fixture),
        ("Garden_outland", Garden),
    ];

    /// <summary>The share of the building that the rubble leaves standing before the first step.</summary>
    private const double RuinShare = .18;

    public IEnumerable<SpriteRecipe> Sprites() =>
        Islands.SelectMany(island =>
            island.Points.SelectMany(
                (landmark, index) =>
                    new[]
                    {
                        Cell(landmark, landmark.Id, () => Stage(landmark, 0)),
                        Cell(landmark, "complete", landmark.Whole).AsIcon($"img_{island.Island}_complete_0{index + 1}", 420),
                    }
            )
        );

    public IEnumerable<SkeletonRecipe> Skeletons() =>
        Islands
            .SelectMany(island => island.Points)
            .Select(landmark => new SkeletonRecipe(
                $"Landmark_{landmark.Id}",
                Cell(landmark, landmark.Id, () => Figure(landmark)),
                $"Landmark{landmark.Steps}"
            ));

    private static SpriteRecipe Cell(Landmark landmark, string name, Action draw) =>
        landmark.IsLarge ? LargePiece(name, draw) : Piece(name, draw);

    /// <summary>Every stage as a bone of its own, the rubble shown at rest.</summary>
    private static void Figure(Landmark landmark)
    {
        foreach (var stage in Times(landmark.Steps + 1))
            Raw(
                $"<g id='stage{stage}' data-pivot='0 0' {(stage == 0 ? "" : "display='none'")}>{AsMarkup(() => Stage(landmark, stage))}</g>"
            );
    }

    /// <summary>The building as far as the steps so far have raised it, with the rubble of the rest heaped at its foot and top.</summary>
    private static void Stage(Landmark landmark, int stage)
    {
        if (stage == landmark.Steps)
        {
            landmark.Whole();
            return;
        }

        var share = Lerp(RuinShare, 1, (double)stage / landmark.Steps);
        var edge = -landmark.Height * share;
        var half = landmark.IsLarge ? 300 : 160;
        Clip(Ragged(half, edge), landmark.Whole);
        Rubble(half * .62, edge, stage);
        Rubble(half * .8, 10, stage + 7);
    }

    /// <summary>Everything below a broken line at a height.</summary>
    private static string Ragged(double half, double edge)
    {
        var teeth = Times(9).Select(i => new Point(Lerp(-half, half, i / 8.0), edge + (i % 2 == 0 ? 10 : -14) + Jitter(6)));
        return Polygon([(-half, 120), .. teeth, (half, 120)]);
    }

    /// <summary>Fallen stones and a weed or two along a line.</summary>
    private static void Rubble(double half, double y, int seed)
    {
        foreach (var i in Times(6))
        {
            var x = Lerp(-half, half, (i + .5) / 6) + Jitter(8);
            Stonework.Pebble(
                (x, y + Jitter(5)),
                15 + (i + seed) % 3 * 4,
                10 + (i + seed) % 2 * 3,
                (i + seed) % 2 == 0 ? Stone : Slate
            );
        }
        Foliage((-half * .9, y + 8), 14, Leaf);
        Tuft((half * .85, y + 6), .8);
    }
}

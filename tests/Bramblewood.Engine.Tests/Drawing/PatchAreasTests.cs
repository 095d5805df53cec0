/*
 * Checks that PatchAreas turns the rectangles changed in a frame into a few areas that cover them
 * within the screen. Each case is added part by part, and the cover is then tested for its count,
 * its bounds, every changed pixel and its total size.
 */
namespace Bramblewood.Engine.Tests;

public class PatchAreasTests
{
    private static readonly Vector2 Screen = new(1280, 720);

    public static TheoryData<string, Rect[]> Changes =>
        new()
        {
            { "one", [new Rect(new(100, 100), new(130, 120))] },
            { "two far apart", [new Rect(new(10, 10), new(30, 30)), new Rect(new(1200, 650), new(1270, 715))] },
            { "a coast of waves", [.. Coast()] },
            { "half off the screen", [new Rect(new(-50, 600), new(40, 800)), new Rect(new(1250, -20), new(1400, 30))] },
            { "wholly off it", [new Rect(new(-90, -90), new(-10, -10)), new Rect(new(1300, 100), new(1400, 200))] },
        };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_few_rectangles_cover_every_change_on_the_screen_and_little_more(string name, Rect[] parts)
    {
        var areas = new PatchAreas();
        foreach (var part in parts)
            areas.Add(part);

        var cover = areas.Cover(Screen);

        Assert.InRange(cover.Count, 0, 16);
        // An area equal to its own intersection with the screen lies wholly within it.
        Assert.All(cover, area => Assert.Equal(area, area.Intersection(new Rect(Vector2.Zero, Screen))));
        foreach (var part in parts)
        {
            if (part.Intersection(new Rect(Vector2.Zero, Screen)) is not { } shown)
                continue;
            // Pixels are tested at their centres, half a pixel in, so edges that only touch do not
            // matter.
            for (var y = shown.Min.Y + 0.5f; y < shown.Max.Y; y++)
            for (var x = shown.Min.X + 0.5f; x < shown.Max.X; x++)
                Assert.True(cover.Exists(area => area.Contains(new(x, y))), $"{name}: ({x}, {y}) is not covered.");
        }
        var changed = parts.Sum(part =>
            part.Intersection(new Rect(Vector2.Zero, Screen)) is { } shown ? shown.Width * shown.Height : 0
        );
        // At most three times the change, but small changes may always take 8192 pixels: the
        // single 30 x 20 rectangle would otherwise be held to 1800.
        Assert.InRange(cover.Sum(area => area.Width * area.Height), changed, Math.Max(changed * 3, 64 * 64 * 2));
    }

    /// <summary>Waves of 40 x 24 pixels along a winding shore across the screen.</summary>
    private static IEnumerable<Rect> Coast()
    {
        for (var x = 0f; x < Screen.X; x += 24)
        {
            // The shore swings 250 pixels either way about the middle, between 110 and 610.
            var y = 360 + 250 * MathF.Sin(x / 200);
            yield return Rect.Around(new(x, y), new(40, 24));
        }
    }
}

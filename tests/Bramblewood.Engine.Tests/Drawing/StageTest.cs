using SkiaSharp;

namespace Bramblewood.Engine.Tests;

/// <summary>A 200 x 200 screen with a camera that shows one unit a pixel, the origin in the middle.</summary>
public abstract class StageTest : EngineTest
{
    protected StageTest()
    {
        Screen.Size = new Vector2(200);
        Camera = new Node("Camera").Add(new Camera { Size = 100 });
        TextStyles.Define("plain", new TextStyle { Font = null, Size = 20 });
    }

    protected Camera Camera { get; }

    protected static Image Box(Color color, Node? parent = null, float size = 100, float x = 0, float y = 0) =>
        new Node("Box", parent) { Size = new(size), LocalPosition = new(x, y) }.Add(
            new Image { Color = color, TakesInput = true }
        );

    /// <summary>A sprite of one pixel a colour, in rows from the top.</summary>
    protected static Sprite Pixels(int width, Color[] colors, Border border = default, float pixelsPerUnit = 1)
    {
        using var bitmap = new SKBitmap(width, colors.Length / width) { Pixels = [.. colors.Select(color => color.ToSkia())] };
        return new Sprite("pixels", Texture.FromImage(SKImage.FromBitmap(bitmap)), pixelsPerUnit, new Vector2(0.5f, 0), border);
    }

    /// <summary>A square picture of one colour in a file of its own, decoded when wanted as a sprite's is, and kept by the cache given.</summary>
    protected Texture FileOf(Color color, int side, TextureCache cache)
    {
        var path = Path.Combine(DataFolder, $"{Guid.CreateVersion7()}.png");
        using (var bitmap = new SKBitmap(side, side))
        {
            bitmap.Erase(color.ToSkia());
            using var file = File.Create(path);
            bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        }
        return Texture.FromFile(path, side, side, cache);
    }

    protected static Vector2 At(float x, float y) => new Vector2(x, y) + Screen.Size / 2;

    protected static void AssertShows(Color expected, float x, float y, int tolerance = 2)
    {
        using var shot = Renderer.Screenshot();
        var (wanted, actual) = (expected.ToSkia(), shot.GetPixel((int)At(x, y).X, Screen.Height - 1 - (int)At(x, y).Y));
        int[] errors = [wanted.Red - actual.Red, wanted.Green - actual.Green, wanted.Blue - actual.Blue];
        Assert.True(errors.Max(Math.Abs) <= tolerance, $"({x}, {y}) shows {actual}, not {wanted}.");
    }
}

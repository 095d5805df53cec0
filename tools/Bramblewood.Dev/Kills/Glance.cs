using SkiaSharp;

namespace Bramblewood.Dev;

/// <summary>
/// A screen seen coarsely: the mean colour of each block of pixels, enough to tell the home island from the portal or an event
/// island, and blind to a counter's digits, a bobbing marker or a piece moved a cell.
/// </summary>
public sealed class Glance
{
    private const int Columns = 64;
    private const int Rows = 36;

    private readonly float[] colours;

    private Glance(float[] colours) => this.colours = colours;

    /// <exception cref="FaultException">The bytes are no picture.</exception>
    public static Glance Of(byte[] png)
    {
        using var picture = SKBitmap.Decode(png) ?? throw new FaultException("A screenshot did not decode.");
        return Of(picture);
    }

    public static Glance Of(SKBitmap picture)
    {
        var colours = new float[Columns * Rows * 3];
        var (width, height) = (picture.Width / Columns, picture.Height / Rows);
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
                Average(picture, column * width, row * height, width, height, colours.AsSpan((row * Columns + column) * 3, 3));
        }
        return new Glance(colours);
    }

    /// <summary>From 0 for the same screen to 1 for black beside white, block by block.</summary>
    public float DistanceTo(Glance other)
    {
        var sum = 0f;
        for (var index = 0; index < colours.Length; index++)
            sum += Math.Abs(colours[index] - other.colours[index]);
        return sum / colours.Length;
    }

    private static void Average(SKBitmap picture, int left, int top, int width, int height, Span<float> into)
    {
        // Every other pixel both ways is plenty for a mean.
        const int Stride = 2;
        var (red, green, blue, count) = (0f, 0f, 0f, 0);
        for (var y = top; y < top + height; y += Stride)
        {
            for (var x = left; x < left + width; x += Stride)
            {
                var pixel = picture.GetPixel(x, y);
                (red, green, blue, count) = (red + pixel.Red, green + pixel.Green, blue + pixel.Blue, count + 1);
            }
        }
        (into[0], into[1], into[2]) = (red / count / 255, green / count / 255, blue / count / 255);
    }
}

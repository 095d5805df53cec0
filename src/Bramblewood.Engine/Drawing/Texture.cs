using SkiaSharp;

namespace Bramblewood.Engine;

/// <summary>The pixels behind a sprite. A file is decoded when it is first drawn or warmed.</summary>
public sealed class Texture
{
    private readonly Lazy<SKImage> image;

    private Texture(int width, int height, Func<SKImage> load) => (Width, Height, image) = (width, height, new(load));

    public int Width { get; }
    public int Height { get; }
    public SKImage Image => image.Value;

    public static Texture FromFile(string path, int width, int height) => new(width, height, () => Decode(path));

    public static Texture FromImage(SKImage image) => new(image.Width, image.Height, () => image);

    /// <summary>Decodes on worker threads, so that the first frame to show these textures does not stall.</summary>
    public static Task Warm(IEnumerable<Texture> textures)
    {
        Texture[] cold = [.. textures.Where(texture => !texture.image.IsValueCreated)];
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        return Task.Run(() => Parallel.ForEach(cold, options, texture => _ = texture.Image));
    }

    private static SKImage Decode(string path)
    {
        using var codec = SKCodec.Create(path) ?? throw new InvalidDataException($"The picture {path} cannot be read.");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var bitmap = SKBitmap.Decode(codec, info) ?? throw new InvalidDataException($"The picture {path} is damaged.");
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}

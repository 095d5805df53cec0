using SkiaSharp;

namespace Bramblewood.Engine;

/// <summary>A run's reusable paints, filters and shaders: what keeps a frame from allocating.</summary>
internal sealed class Paints : IDisposable
{
    // Colour tweens leave a trail of filters that are never asked for again.
    private const int MostFilters = 8192;

    // A blur fades over about four standard deviations.
    private const float SigmasAcrossBlur = 4;

    private readonly SKPaint image = new();
    private readonly SKPaint mesh = new();
    private readonly SKPaint shape = new() { StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
    private readonly Dictionary<(uint Tint, Material? Material), SKColorFilter> filters = [];
    private readonly Dictionary<float, SKMaskFilter> blurs = [];
    private readonly Dictionary<Texture, Tiling> tiles = [];

    /// <summary>Rubs out wholly at x = 0 and not at all from x = 1.</summary>
    public SKPaint FadingEraser { get; } =
        new()
        {
            BlendMode = SKBlendMode.DstOut,
            Shader = SKShader.CreateLinearGradient(
                new(0, 0),
                new(1, 0),
                [SKColors.Black, SKColors.Empty],
                SKShaderTileMode.Clamp
            ),
        };

    public SKPaint ForImage(Color tint, Material? material)
    {
        var color = tint.ToSkia();
        image.Color = SKColors.White.WithAlpha(color.Alpha);
        image.ColorFilter = Filter(color.WithAlpha(byte.MaxValue), material is { ChangesColors: true } ? material : null);
        image.BlendMode = BlendMode(material);
        return image;
    }

    /// <summary>For a mesh of pictures, whose corners' colours tint them: its shader is the caller's to set.</summary>
    public SKPaint ForPictures(SKBlendMode blend)
    {
        mesh.BlendMode = blend;
        return mesh;
    }

    /// <summary>For a shape whose colour is worked out already, drawn over what lies behind it.</summary>
    public SKPaint ForShape(SKColor color)
    {
        shape.Color = color;
        shape.BlendMode = SKBlendMode.SrcOver;
        shape.Style = SKPaintStyle.Fill;
        shape.IsAntialias = true;
        return shape;
    }

    public SKPaint ForShape(Color color, Material? material)
    {
        shape.Color = (material is { ChangesColors: true } ? material.Apply(color) : color).ToSkia();
        shape.BlendMode = BlendMode(material);
        shape.Style = SKPaintStyle.Fill;
        shape.IsAntialias = true;
        return shape;
    }

    public SKMaskFilter Blur(float softness)
    {
        if (!blurs.TryGetValue(softness, out var blur))
            Keep(blurs, softness, blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness / SigmasAcrossBlur));
        return blur;
    }

    /// <summary>Repeats a texture's picture: the one given, which is made anew when the texture's picture moves or comes back.</summary>
    public SKShader Tiles(Texture texture, SKImage image, SKSamplingOptions sampling)
    {
        if (tiles.TryGetValue(texture, out var kept) && kept.Image == image)
            return kept.Shader;
        kept?.Dispose();
        var tiling = new Tiling(image, image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, sampling));
        Keep(tiles, texture, tiling);
        return tiling.Shader;
    }

    public void Dispose()
    {
        image.Dispose();
        mesh.Dispose();
        shape.Dispose();
        FadingEraser.Dispose();
        Empty(filters);
        Empty(blurs);
        Empty(tiles);
    }

    private SKColorFilter? Filter(SKColor tint, Material? material)
    {
        if (material is null && tint == SKColors.White)
            return null;
        if (filters.TryGetValue(((uint)tint, material), out var filter))
            return filter;

        filter = material is null
            ? SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate)
            : SKColorFilter.CreateColorMatrix(material.ToMatrix(Color.FromBytes(tint.Red, tint.Green, tint.Blue)));
        Keep(filters, ((uint)tint, material), filter);
        return filter;
    }

    private sealed record Tiling(SKImage Image, SKShader Shader) : IDisposable
    {
        public void Dispose() => Shader.Dispose();
    }

    public static SKBlendMode BlendMode(Material? material) =>
        material?.Blend switch
        {
            Blend.Additive => SKBlendMode.Plus,
            Blend.Multiply => SKBlendMode.Multiply,
            Blend.Erase => SKBlendMode.DstOut,
            Blend.Stencil => SKBlendMode.DstIn,
            _ => SKBlendMode.SrcOver,
        };

    private static void Keep<TKey, TValue>(Dictionary<TKey, TValue> cache, TKey key, TValue value)
        where TKey : notnull
        where TValue : IDisposable
    {
        if (cache.Count >= MostFilters)
            Empty(cache);
        cache[key] = value;
    }

    private static void Empty<TKey, TValue>(Dictionary<TKey, TValue> cache)
        where TKey : notnull
        where TValue : IDisposable
    {
        foreach (var value in cache.Values)
            value.Dispose();
        cache.Clear();
    }
}

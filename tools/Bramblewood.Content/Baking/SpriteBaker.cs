/*
 * Turns SVG drawings and PNG files into sprite assets, with the size, density, pivot and border
 * that the manifest needs. Drawings pass through Remember, which looks them up by their inputs and
 * rasterises only on a miss; ImportPng decodes and encodes its file on each call. Every path ends
 * in Store, which writes the PNG and fills in neutral values that the callers then override using
 * with.
 */
using Bramblewood.Content.Art;
using SkiaSharp;
using Svg.Skia;

namespace Bramblewood.Content;

/// <summary>Rasterises drawings. A drawing that has been baked before with the same settings comes from the cache.</summary>
public sealed class SpriteBaker(AssetCache cache)
{
    /// <summary>Raise this when a change in this folder alters the pixels of unchanged drawings.</summary>
    private const int Revision = 1;
    private const double HandMadeDensity = 2;
    private const int PngCompression = 4;

    public Asset Bake(SpriteRecipe recipe)
    {
        // The SVG text is part of the cache key, so the drawing is generated even when its pixels
        // are already cached.
        var svg = Drawing.ToSvg(recipe.Frame, recipe.Draw);
        return Remember(recipe.Name, $"{recipe.Settings} {svg}", () => Bake(recipe, svg));
    }

    /// <summary>A hand-made SVG is drawn at one unit a pixel, around its middle.</summary>
    public Asset BakeSvg(string name, string svg) =>
        Remember(
            name,
            svg,
            () =>
            {
                using var bitmap = Rasterise(svg, HandMadeDensity);
                return Store(name, bitmap) with { PixelsPerUnit = HandMadeDensity };
            }
        );

    public Asset ImportPng(string file)
    {
        using var bitmap = SKBitmap.Decode(file) ?? throw new ContentException(file, 1, "This is not a PNG picture.");
        return Store(Path.GetFileNameWithoutExtension(file), bitmap);
    }

    /// <summary>
    /// The name is not added to the key: equal inputs share one entry, which may carry the name of
    /// whichever was baked first. The name asked for is therefore set on the way out.
    /// </summary>
    private Asset Remember(string name, string inputs, Func<Asset> bake) =>
        cache.Remember($"sprite {Revision} {inputs}", () => [bake()]).Single() with
        {
            Name = name,
        };

    private Asset Bake(SpriteRecipe recipe, string svg)
    {
        var scale = recipe.PixelsPerUnit * recipe.UnitsPerPixel;
        using var whole = Rasterise(svg, scale);
        // Measured before the finish, which leaves alpha alone, so the rectangle stays valid.
        var ink = Pixels.InkBounds(whole);
        if (ink.IsEmpty)
            throw new ContentException(
                recipe.Draw.Method.DeclaringType?.Name ?? "content",
                1,
                $"The sprite \"{recipe.Name}\" is blank."
            );
        Pixels.Apply(recipe.Finish, whole);
        if (recipe.FitInto is { } side)
        {
            // A fitted sprite is a square of side units and keeps the centred pivot and zero
            // border from Store.
            using var fitted = Pixels.Fit(whole, ink, (int)(side * recipe.PixelsPerUnit));
            return Store(recipe.Name, fitted) with { PixelsPerUnit = recipe.PixelsPerUnit };
        }

        var kept = recipe.Trimmed ? ink : whole.Info.Rect;
        using var bitmap = Pixels.Crop(whole, kept);
        // Moves the pivot from drawing units to pixels of the kept area. With the frame's corner
        // at (0, 0), scale 2 and a pivot at (50, 100), it is at (100, 200); less a kept corner of
        // (20, 40), that is (80, 160). In an area of 160 by 200 the shares are .5 and, as they
        // count from below, 1 - .8 = .2.
        var pivot = (recipe.Pivot - recipe.Frame.Corner) * scale - (kept.Left, kept.Top);
        var (left, bottom, right, top) = recipe.Border;
        return Store(recipe.Name, bitmap) with
        {
            PixelsPerUnit = recipe.PixelsPerUnit,
            Pivot = [Math.Round(pivot.X / kept.Width, 5), Math.Round(1 - pivot.Y / kept.Height, 5)],
            Border = [.. new[] { left, bottom, right, top }.Select(margin => (int)Math.Round(margin * scale))],
        };
    }

    private Asset Store(string name, SKBitmap bitmap)
    {
        using var pixels = bitmap.PeekPixels();
        using var png =
            pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, PngCompression))
            ?? throw new InvalidOperationException($"The sprite \"{name}\" cannot be encoded.");
        return cache.Store(name, AssetKind.Sprite, ".png", png.ToArray()) with
        {
            Width = bitmap.Width,
            Height = bitmap.Height,
            PixelsPerUnit = 1,
            Pivot = [.5, .5],
            Border = [0, 0, 0, 0],
        };
    }

    private static SKBitmap Rasterise(string svg, double scale)
    {
        using var document = new SKSvg();
        var picture = document.FromSvg(svg) ?? throw new InvalidDataException("The drawing is not valid SVG.");
        // The bitmap is sized in whole pixels, so 100.3 units at scale 2 give 201. The canvas
        // needs the same scale before the picture is drawn, or the drawing would not fill it.
        var bitmap = Pixels.Blank(
            (int)Math.Round(picture.CullRect.Width * scale),
            (int)Math.Round(picture.CullRect.Height * scale)
        );
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale((float)scale);
        canvas.DrawPicture(picture);
        return bitmap;
    }
}

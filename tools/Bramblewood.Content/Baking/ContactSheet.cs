/*
 * Bakes the given recipes and writes them as one PNG, packed into rows with a name under each
 * picture. Write bakes through the user's cache and wraps each result in an Exhibit, which works
 * out its size and ground in sheet pixels relative to the sprite's pivot. Wrap fills rows by slot
 * width, HeightOf sizes them, and DrawRow moves the canvas so that each exhibit can draw itself
 * around its own origin.
 */
using Bramblewood.Content.Art;
using SkiaSharp;

namespace Bramblewood.Content;

/// <summary>A labelled sheet of baked sprites for the artist to judge. Pieces stand on the cells they cover, all at one scale.</summary>
public static class ContactSheet
{
    private const int SheetWidth = 1920,
        Gap = 14,
        LabelHeight = 26,
        LabelSize = 17,
        NarrowestSlot = 130;
    private const float PixelsPerUnit = 1.25f;
    private static readonly SKColor Paper = new(0xFFEBD9B0),
        Turf = new(0xFF9BD65A),
        Ink = new(0xFF672520);

    public static void Write(string file, SpriteRecipe[] recipes)
    {
        // An empty list must stop here, as there would be no row to show.
        if (recipes.Length == 0)
            throw new ContentException(file, 1, "No sprite or family matches the pattern.");
        var baker = new SpriteBaker(AssetCache.ForUser);
        // Baking runs in parallel, but AsOrdered keeps the sheet in the order of the recipes.
        // Failures arrive as an AggregateException, which ContentException.Explain unpacks.
        var rows = Wrap(recipes.AsParallel().AsOrdered().Select(recipe => new Exhibit(baker.Bake(recipe), recipe.Cells)));
        using var sheet = Pixels.Blank(SheetWidth, (int)rows.Sum(HeightOf) + Gap);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Paper);
        float top = Gap;
        foreach (var row in rows)
        {
            DrawRow(canvas, row, top);
            top += HeightOf(row);
        }
        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
        Console.WriteLine($"{recipes.Length} sprites in {file}");
    }

    private static List<List<Exhibit>> Wrap(IEnumerable<Exhibit> exhibits)
    {
        List<List<Exhibit>> rows = [];
        foreach (var exhibit in exhibits)
        {
            // A row is opened only when an exhibit is about to go into it, so no row is empty and
            // Max in HeightOf has something to work on. An exhibit wider than the sheet gets a row
            // to itself.
            if (rows.Count == 0 || rows[^1].Append(exhibit).Sum(each => each.SlotWidth) > SheetWidth)
                rows.Add([]);
            rows[^1].Add(exhibit);
        }
        return rows;
    }

    private static float HeightOf(List<Exhibit> row) => row.Max(exhibit => exhibit.Bounds.Height) + LabelHeight + Gap;

    private static void DrawRow(SKCanvas canvas, List<Exhibit> row, float top)
    {
        using var font = new SKFont(Lettering.Typeface, LabelSize);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        float left = 0,
            floor = top + HeightOf(row) - LabelHeight - Gap;
        foreach (var exhibit in row)
        {
            var middle = left + exhibit.SlotWidth / 2;
            canvas.Save();
            // Centres the bounds, not the pivot, in the slot and stands their lower edge on the
            // row's floor. Restore then undoes the shift, because the label is placed in sheet
            // coordinates.
            canvas.Translate(middle - exhibit.Bounds.MidX, floor - exhibit.Bounds.Bottom);
            exhibit.Draw(canvas);
            canvas.Restore();
            canvas.DrawText(exhibit.Sprite.Name, middle, floor + LabelSize + 2, SKTextAlign.Center, font, ink);
            left += exhibit.SlotWidth;
        }
    }

    /// <summary>A sprite laid out around its pivot.</summary>
    private sealed class Exhibit
    {
        private readonly SKRect picture,
            ground;

        public Exhibit(Asset sprite, int cells)
        {
            Sprite = sprite;
            var size = new SKSize(sprite.Width ?? 0, sprite.Height ?? 0);
            // Brings sprites of different densities to one scale: at 2 pixels a unit the factor is
            // 1.25 / 2 = .625, so 200 pixels are shown as 125. The second term shrinks a picture
            // that would not fit the sheet with its gap.
            var scale = Math.Min(PixelsPerUnit / (float)(sprite.PixelsPerUnit ?? 1), (SheetWidth - Gap) / size.Width);
            var (width, height, pivot) = (size.Width * scale, size.Height * scale, sprite.Pivot ?? [.5, .5]);
            // Puts the pivot at (0, 0). Pivots count upwards and the canvas downwards, so a height
            // of 80 with a pivot at .25 runs from -60 to 20.
            picture = SKRect.Create(-width * (float)pivot[0], height * ((float)pivot[1] - 1), width, height);
            var half = Geometry.Iso(Geometry.CellSize, 0) * (Recipes.UnitsPerPiecePixel * PixelsPerUnit);
            var front = (float)(half.Y - Recipes.OriginBelowCell * PixelsPerUnit);
            // The front corner stays put while the diamond grows backwards: for 2 cells it reaches
            // 2 half-widths to each side and 4 half-heights up. For 0 cells it shrinks to a point
            // and is left out of the bounds.
            ground = new((float)-half.X * cells, front - 2 * (float)half.Y * cells, (float)half.X * cells, front);
            Bounds = cells > 0 ? SKRect.Union(picture, ground) : picture;
        }

        public Asset Sprite { get; }
        public SKRect Bounds { get; }
        /// <summary>
        /// The label's width is estimated, not measured: a name of 20 letters takes 20 * 17 * .56 =
        /// 190.4, which beats the minimum of 130.
        /// </summary>
        public float SlotWidth => Math.Max(Bounds.Width, Math.Max(NarrowestSlot, Sprite.Name.Length * LabelSize * .56f)) + Gap;

        public void Draw(SKCanvas canvas)
        {
            using var turf = new SKPaint { Color = Turf, IsAntialias = true };
            using var diamond = SKPath.ParseSvgPathData(
                Geometry.Polygon((ground.Left, ground.MidY), (0, ground.Top), (ground.Right, ground.MidY), (0, ground.Bottom))
            );
            canvas.DrawPath(diamond, turf);
            using var image = SKImage.FromEncodedData(AssetCache.ForUser.PathOf(Sprite));
            canvas.DrawImage(image, picture, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
    }
}

/*
 * Tiles picture files into numbered PNG sheets, three across and at most nine to a sheet, and
 * holds the SavePng extension with which the other sheet writers save too.
 */
using SkiaSharp;

namespace Bramblewood.Dev;

/// <summary>Lays screenshots side by side, a few to a sheet.</summary>
public static class ContactSheets
{
    private const int Columns = 3;
    private const int PerSheet = 9;
    private const int CellWidth = 640;

    public static void Write(IReadOnlyList<string> pictures, string pathPrefix)
    {
        foreach (var (index, some) in pictures.Chunk(PerSheet).Index())
        {
            var size = SKBitmap.DecodeBounds(some[0]);
            // The first picture sets the cell height for its whole sheet, and others are stretched
            // to fit: 1920 by 1080 gives 640 * 1080 / 1920 = 360.
            var cellHeight = CellWidth * size.Height / size.Width;
            // The division rounds the rows up, so four pictures take (4 + 2) / 3 = 2 rows.
            using var sheet = new SKBitmap(Columns * CellWidth, (some.Length + Columns - 1) / Columns * cellHeight);
            using var canvas = new SKCanvas(sheet);
            canvas.Clear(SKColors.Black);
            foreach (var (place, path) in some.Index())
            {
                using var picture = SKImage.FromEncodedData(path);
                // Drawing two pixels short of the cell leaves a black line between neighbours.
                var cell = SKRect.Create(
                    place % Columns * CellWidth,
                    place / Columns * cellHeight,
                    CellWidth - 2,
                    cellHeight - 2
                );
                canvas.DrawImage(picture, cell, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            }

            sheet.SavePng($"{pathPrefix}-{index + 1:00}.png");
        }
    }

    public static void SavePng(this SKBitmap sheet, string path)
    {
        using var file = File.Create(path);
        sheet.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }
}

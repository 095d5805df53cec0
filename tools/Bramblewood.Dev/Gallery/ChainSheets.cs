/*
 * Draws one PNG for each chain of catalogue pieces, within a single game that stays open until the
 * last sheet is saved. Write groups the drawn pieces by category and type, puts each group in
 * order, and passes those the pattern accepts to WriteSheet. That gives each piece a column of its
 * own, where Stand draws the sprite once at full size and once at the widest zoom.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Bramblewood.Dev;

/// <summary>A sheet for each chain: its levels side by side, large, and below that as small as the widest zoom shows them.</summary>
public sealed class ChainSheets : IGallerySheets
{
    private const int CellWidth = 300;
    private const int FourCellWidth = 420;
    private const int Height = 720;
    /// <summary>
    /// Both feet are measured down from the sheet's top edge, so SmallFoot leaves 15 pixels below
    /// the lower row.
    /// </summary>
    private const int LargeFoot = 450;
    private const int SmallFoot = 705;

    private static readonly SKColor Meadow = SKColor.Parse("#8FCF54");
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public void Write(string folder, Regex only, PlayOptions options)
    {
        using var game = Playthrough.Launch(options);
        // Pixels per world unit when the camera is at its largest; the size is half the visible
        // height, hence the 2. A screen 1000 high with a largest size of 1000 would give 0.5.
        var widestZoom = options.ScreenSize.Y / (2f * DataUser.MaxCameraSize);
        foreach (var chain in new PieceCatalogue(new TableShelf()).Drawn.GroupBy(piece => (piece.Category, piece.TypeId)))
        {
            // A character is level 0 of the belongings that lead to it.
            CataloguedPiece[] levels =
            [
                .. chain.OrderBy(piece => piece.IsCharacter).ThenBy(piece => piece.Level).DistinctBy(piece => piece.Sprite),
            ];
            var name = $"chain-{levels[0].Id}";
            // A chain left with a single distinct sprite gets no sheet. The pattern is tested
            // against the name with its "chain-" prefix but without the extension.
            if (levels.Length > 1 && only.IsMatch(name))
                WriteSheet(Path.Combine(folder, $"{name}.png"), levels, widestZoom);
        }
    }

    private static int WidthOf(CataloguedPiece piece) => piece.CoversFourTiles ? FourCellWidth : CellWidth;

    private static void WriteSheet(string path, CataloguedPiece[] levels, float widestZoom)
    {
        using var sheet = new SKBitmap(levels.Sum(WidthOf), Height);
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.Default, size: 18);
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        canvas.Clear(Meadow);
        foreach (var piece in levels)
        {
            var (sprite, middle) = (Assets.Load<Sprite>(piece.Sprite), WidthOf(piece) / 2f);
            Stand(canvas, sprite, new SKPoint(middle, LargeFoot), scale: 1);
            Stand(canvas, sprite, new SKPoint(middle, SmallFoot), widestZoom);
            canvas.DrawText(
                $"{piece.Id}  {Localization.Get($"piece.name.{piece.Id}")}",
                middle,
                24,
                SKTextAlign.Center,
                font,
                ink
            );
            // Moves the origin to the next column, so each piece is placed as if its own column
            // began at 0. The shifts add up to the width the bitmap was given.
            canvas.Translate(WidthOf(piece), 0);
        }
        sheet.SavePng(path);
    }

    private static void Stand(SKCanvas canvas, Sprite sprite, SKPoint foot, float scale)
    {
        var size = sprite.Size * scale;
        // Only the horizontal pivot counts; the bottom edge always rests on the foot. A sprite 200
        // wide with pivot 0.5 and foot at 150 spans 50 to 250.
        var area = SKRect.Create(foot.X - size.X * sprite.Pivot.X, foot.Y - size.Y, size.X, size.Y);
        canvas.DrawImage(sprite.Texture.Image, area, Smooth);
    }
}

using SkiaSharp;

namespace Bramblewood.Engine;

/// <summary>The engine's y points up and Skia's down, so geometry is mirrored on its way over.</summary>
public static class SkiaConversions
{
    public static SKRect ToSkia(this Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);

    public static SKColor ToSkia(this Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>The matrix that takes mirrored geometry where <paramref name="toPixels"/> takes the original.</summary>
    internal static SKMatrix ToSkia(this Matrix3x2 toPixels) =>
        new(toPixels.M11, -toPixels.M21, toPixels.M31, toPixels.M12, -toPixels.M22, toPixels.M32, 0, 0, 1);

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * byte.MaxValue + 0.5f);
}

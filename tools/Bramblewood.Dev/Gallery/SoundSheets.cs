/*
 * Draws the sounds whose names match a pattern into PNG sheets of up to eight rows, and gives each
 * loop that is long enough a picture of its seam. Write loads the sounds once and hands them to
 * WriteSheet and WriteSeam, which both leave the drawing of a row to Draw. Draw puts a caption
 * over the waveform from DrawWave and the picture from Spectrogram, which runs Transform on one
 * window of samples per pixel column and colours the result with HeatOf. Samples are interleaved
 * stereo throughout, so a frame is two floats and every offset into them must stay even.
 */
using System.Text.RegularExpressions;
using Bramblewood.Content.Audio;
using SkiaSharp;

namespace Bramblewood.Dev;

/// <summary>
/// A picture of every sound, to judge by eye what a speaker would tell the ear: how loud it seems, its waveform, and its spectrogram
/// from 40 Hz to 20 kHz in octaves, where a hard start stands as a bright column, hiss as a haze at the top and a note as a line.
/// Each loop also gets its seam: its last seconds, then its first.
/// </summary>
public sealed class SoundSheets : IGallerySheets
{
    /// <summary>
    /// The plots take the width right of the margin, 1160 columns, and the margin holds the pitch
    /// labels.
    /// </summary>
    private const int Width = 1200;
    private const int Margin = 40;
    private const int CaptionHeight = 22;
    private const int WaveHeight = 70;
    private const int SpectrumHeight = 180;
    /// <summary>
    /// Comes to 280 pixels; the last 8 are the gap of 4 between waveform and spectrogram and 4
    /// before the next row.
    /// </summary>
    private const int RowHeight = CaptionHeight + WaveHeight + SpectrumHeight + 8;
    private const int RowsPerSheet = 8;
    /// <summary>
    /// Must stay a power of two for Transform. A longer window separates low notes better but blurs
    /// hard starts over more columns.
    /// </summary>
    private const int WindowSize = 2048;
    private const double LowestPitch = 40;
    private const double HighestPitch = 20000;
    /// <summary>
    /// These two levels map to the first and last colour of Heat; anything beyond them is clamped.
    /// </summary>
    private const double QuietestDecibels = -100;
    private const double LoudestDecibels = -5;
    private const float SeamSeconds = 3;

    private static readonly int[] RuledPitches = [100, 250, 500, 1000, 2000, 4000, 8000, 16000];

    // From silence through violet and orange to pale yellow.
    private static readonly SKColor[] Heat =
    [
        new(0, 0, 4),
        new(40, 11, 84),
        new(101, 21, 110),
        new(159, 42, 99),
        new(212, 72, 66),
        new(245, 125, 21),
        new(250, 193, 39),
        new(252, 255, 164),
    ];

    /// <summary>
    /// The sounds are held in a list because they are walked twice, for sheets and for seams.
    /// Ordinal order keeps a sound's place on the sheets the same on every machine. If no name
    /// matches, no picture is written.
    /// </summary>
    public void Write(string folder, Regex only, PlayOptions options)
    {
        using var game = Playthrough.Launch(options);
        var sounds = Assets
            .Names(AssetKind.Sound)
            .Where(name => only.IsMatch(name))
            .Order(StringComparer.Ordinal)
            .Select(Assets.Load<Sound>)
            .ToList();
        foreach (var (index, sheet) in sounds.Chunk(RowsPerSheet).Index())
            WriteSheet(Path.Combine(folder, $"sounds-{index + 1}.png"), sheet);
        // A seam takes three seconds from each end, so a loop under six seconds is passed over, as
        // its two parts would overlap.
        foreach (var loop in sounds.Where(sound => SoundCheck.IsLoop(sound.Name) && sound.Duration >= 2 * SeamSeconds))
            WriteSeam(Path.Combine(folder, $"sound-seam-{loop.Name}.png"), loop);
    }

    private static void WriteSheet(string path, Sound[] sounds)
    {
        using var sheet = new SKBitmap(Width, RowHeight * sounds.Length);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.Black);
        foreach (var (row, sound) in sounds.Index())
        {
            var stereo = sound.ReadStereo();
            // A loop is measured over its whole length, while another sound is judged by its
            // loudest part, so that silence around a short effect does not make it seem quiet.
            var loudness = SoundCheck.IsLoop(sound.Name)
                ? $"{Loudness.Overall(stereo, sound.SampleRate):0.0} LUFS overall"
                : $"{Loudness.Loudest(stereo, sound.SampleRate):0.0} LUFS at its loudest";
            var peak = stereo.Max(Math.Abs);
            Draw(
                canvas,
                row * RowHeight,
                $"{sound.Name}   {sound.Duration:0.00} s   {loudness}   peak {peak:0.00}",
                stereo,
                sound
            );
        }
        sheet.SavePng(path);
    }

    private static void WriteSeam(string path, Sound loop)
    {
        // The cast comes before the doubling, so the count is even and both slices start on a left
        // sample: 3 s at 44100 Hz gives 132300 frames, or 264600 floats.
        var samples = 2 * (int)(SeamSeconds * loop.SampleRate);
        var stereo = loop.ReadStereo();
        // The end goes before the start, as a player hears it when the loop comes round, so a
        // click at the join shows in the middle.
        float[] joined = [.. stereo[^samples..], .. stereo[..samples]];
        using var sheet = new SKBitmap(Width, RowHeight);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.Black);
        Draw(canvas, 0, $"{loop.Name}: its last {SeamSeconds} s, then its first", joined, loop);
        using var seam = new SKPaint { Color = SKColors.Red, StrokeWidth = 2 };
        // Both parts are equally long, so the join lies halfway across the plot, at x = 40 + 1160
        // / 2 = 620.
        canvas.DrawLine(Margin + (Width - Margin) / 2f, CaptionHeight, Margin + (Width - Margin) / 2f, RowHeight, seam);
        sheet.SavePng(path);
    }

    private static void Draw(SKCanvas canvas, int top, string caption, float[] stereo, Sound sound)
    {
        using var font = new SKFont(SKTypeface.Default, size: 15);
        using var small = new SKFont(SKTypeface.Default, size: 11);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawText(caption, 6, top + 16, SKTextAlign.Left, font, ink);

        var wave = new SKRect(Margin, top + CaptionHeight, Width, top + CaptionHeight + WaveHeight);
        DrawWave(canvas, wave, stereo);
        using var spectrogram = Spectrogram(stereo, Width - Margin, SpectrumHeight, sound.SampleRate);
        canvas.DrawBitmap(spectrogram, Margin, wave.Bottom + 4, SKSamplingOptions.Default);
        foreach (var pitch in RuledPitches)
        {
            // The inverse of the pitch that Spectrogram gives a row, so the two must change
            // together. For 1000 Hz, log 25 / log 500 is about 0.518, which puts the label about
            // 87 pixels below the picture's top.
            var y =
                wave.Bottom
                + 4
                + (float)(SpectrumHeight * (1 - Math.Log(pitch / LowestPitch) / Math.Log(HighestPitch / LowestPitch)));
            canvas.DrawText(pitch >= 1000 ? $"{pitch / 1000}k" : $"{pitch}", Margin - 4, y + 4, SKTextAlign.Right, small, ink);
        }
    }

    private static void DrawWave(SKCanvas canvas, SKRect area, float[] stereo)
    {
        using var ground = new SKPaint { Color = new SKColor(20, 24, 32) };
        using var rule = new SKPaint { Color = new SKColor(70, 70, 90) };
        using var trace = new SKPaint { Color = new SKColor(120, 200, 255) };
        canvas.DrawRect(area, ground);
        // Rules at silence and at half of full scale.
        foreach (var level in new[] { -0.5f, 0, 0.5f })
            canvas.DrawLine(
                area.Left,
                area.MidY - level * area.Height / 2,
                area.Right,
                area.MidY - level * area.Height / 2,
                rule
            );
        // Kept as a fraction so that rounding does not add up across the columns. A sound with
        // fewer frames than columns leaves some columns without samples, and these are drawn as
        // silence.
        var framesPerColumn = stereo.Length / 2.0 / area.Width;
        for (var column = 0; column < (int)area.Width; column++)
        {
            var (low, high) = (0f, 0f);
            // Steps through left and right samples alike, so the trace spans both channels.
            // Starting from zero makes each column reach the silence line.
            for (var i = 2 * (int)(column * framesPerColumn); i < 2 * (int)((column + 1) * framesPerColumn); i++)
                (low, high) = (Math.Min(low, stereo[i]), Math.Max(high, stereo[i]));
            // The extra pixel keeps a silent column visible, where both ends would otherwise fall
            // on one point.
            canvas.DrawLine(
                area.Left + column,
                area.MidY - high * area.Height / 2,
                area.Left + column,
                area.MidY - low * area.Height / 2 + 1,
                trace
            );
        }
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose of it.
    /// </summary>
    private static SKBitmap Spectrogram(float[] stereo, int columns, int rows, int rate)
    {
        var picture = new SKBitmap(columns, rows);
        var frames = stereo.Length / 2;
        var window = new Complex[WindowSize];
        for (var column = 0; column < columns; column++)
        {
            // Half a column is added so that the window sits over the middle of the time its
            // column stands for.
            var centre = (int)((column + 0.5) * frames / columns);
            for (var i = 0; i < WindowSize; i++)
            {
                var frame = centre - WindowSize / 2 + i;
                // Frames before the start or past the end count as silence, so the first and last
                // columns still fill a whole window.
                var mono = frame >= 0 && frame < frames ? (stereo[2 * frame] + stereo[2 * frame + 1]) / 2 : 0;
                // A Hann window fades the samples out at both edges; a hard cut there would smear
                // a pure note over the whole column.
                window[i] = mono * (0.5 - 0.5 * Math.Cos(Math.Tau * i / WindowSize));
            }
            Transform(window);
            for (var row = 0; row < rows; row++)
            {
                // Equal steps down the picture are equal ratios of pitch, from about 19.7 kHz in
                // the top row to about 40.7 Hz in the bottom one.
                var pitch = LowestPitch * Math.Pow(HighestPitch / LowestPitch, 1 - (row + 0.5) / rows);
                // Takes the nearest bin: 1000 Hz at a rate of 44100 falls on 46.4, so bin 46. A
                // full-scale sine reaches a quarter of the window size under the Hann window, so
                // the division makes it level 1, or 0 dB.
                var level = window[(int)Math.Round(pitch * WindowSize / rate)].Magnitude / (WindowSize / 4);
                // The tiny addend keeps the logarithm finite: digital silence comes out at -240
                // dB, which HeatOf clamps to the darkest colour.
                var decibels = 20 * Math.Log10(level + 1e-12);
                picture.SetPixel(column, row, HeatOf((decibels - QuietestDecibels) / (LoudestDecibels - QuietestDecibels)));
            }
        }
        return picture;
    }

    private static SKColor HeatOf(double share)
    {
        var at = Math.Clamp(share, 0, 1) * (Heat.Length - 1);
        // Stops at the last pair, so that a share of 1 blends fully into the final colour and does
        // not read past the array. A share of 0.5 gives 3.5, halfway between Heat[3] and Heat[4].
        var below = Math.Min((int)at, Heat.Length - 2);
        var (from, to, blend) = (Heat[below], Heat[below + 1], (float)(at - below));
        return new SKColor(
            (byte)float.Lerp(from.Red, to.Red, blend),
            (byte)float.Lerp(from.Green, to.Green, blend),
            (byte)float.Lerp(from.Blue, to.Blue, blend)
        );
    }

    /// <summary>The discrete Fourier transform in place, for a length that is a power of two.</summary>
    private static void Transform(Complex[] values)
    {
        // Puts the values in bit-reversed order, which the in-place passes below rely on; j counts
        // upwards with its bits mirrored. Of eight values, index 1 (001) changes places with 4
        // (100). The test i < j swaps each pair once, as a second swap would undo it.
        for (int i = 1, j = 0; i < values.Length; i++)
        {
            var bit = values.Length >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (values[i], values[j]) = (values[j], values[i]);
        }
        // Each pass joins neighbouring transforms of half the length into one, until a single
        // transform spans the array.
        for (var length = 2; length <= values.Length; length <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1, -Math.Tau / length);
            for (var start = 0; start < values.Length; start += length)
            {
                var twiddle = Complex.One;
                for (var k = 0; k < length / 2; k++, twiddle *= turn)
                {
                    // Both values are read before either is written, so the pass needs no second
                    // array.
                    var (even, odd) = (values[start + k], values[start + k + length / 2] * twiddle);
                    (values[start + k], values[start + k + length / 2]) = (even + odd, even - odd);
                }
            }
        }
    }
}

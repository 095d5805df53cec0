using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Bramblewood.Engine;

/// <summary>
/// Reads a picture file's rows one after another, premultiplied in the platform's byte order as the drawing library decodes them,
/// so that a level below the whole can be made band by band without the whole picture ever being held. It reads what the package
/// holds, eight bits of each of four channels, rows not interlaced; for anything else <see cref="TryOpen"/> gives null and the
/// drawing library decodes the file whole.
/// </summary>
internal sealed class PngRows : IDisposable
{
    private const int Channels = 4;
    private const int HeaderBytes = 13;
    private const byte EightBits = 8;
    private const byte WithAlpha = 6;

    // Far beyond any picture of the package, and within what a row's bytes may count.
    private const int MostPixelsAcross = 1 << 14;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    // Chunks that change no pixel the drawing library gives for a picture decoded without a colour space: the significant bits
    // are a note for the reader, which it does not act on.
    private static readonly string[] Ignored = ["sBIT", "tEXt", "zTXt", "iTXt", "tIME", "pHYs"];

    private readonly ZLibStream inflating;

    // The row being read and the one above it, its filter's byte first, lent by the shared pool: a decode of a large picture is
    // made at any moment of play, a resting island's frames among them, and two rows of its width each time were garbage.
    private readonly int rowLength;
    private byte[] row;
    private byte[] above;

    private PngRows(int width, int height, Stream compressed)
    {
        (Width, Height) = (width, height);
        inflating = new ZLibStream(compressed, CompressionMode.Decompress);
        rowLength = 1 + width * Channels;
        row = ArrayPool<byte>.Shared.Rent(rowLength);
        above = ArrayPool<byte>.Shared.Rent(rowLength);
        // The first row's filter reads zeros above it.
        Array.Clear(above, 0, rowLength);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The file's rows, or null where it is not a picture that this reads.</summary>
    public static PngRows? TryOpen(string path)
    {
        // Pixels are read four channels at once in the order that a little-endian machine keeps them.
        if (!BitConverter.IsLittleEndian)
            return null;
        var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, Unbuffered);
        if (Header(file) is var (width, height))
            return new PngRows(width, height, new ChunkData(file));
        // One too short for the chunks that it begins goes to the drawing library too, which tells how it is damaged.
        file.Dispose();
        return null;
    }

    // The file is read as the inflater asks, a block of its pooled buffer at a time, with no buffer of the file's own: the whole
    // of a large picture's file, read at once, left hundreds of kilobytes for each decode that only a full collection would take
    // back, and a buffer of 16 KB for each was garbage too.
    private const int Unbuffered = 0;

    /// <summary>
    /// The picture's size, from the chunks before its pixels, the file left at the first of those; null where it is not a picture
    /// that this reads.
    /// </summary>
    private static (int Width, int Height)? Header(FileStream file)
    {
        Span<byte> start = stackalloc byte[Signature.Length];
        if (!Filled(file, start) || !start.SequenceEqual(Signature))
            return null;
        (int, int)? size = null;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> header = stackalloc byte[HeaderBytes];
        while (true)
        {
            if (!Filled(file, chunk))
                return null;
            var length = BinaryPrimitives.ReadInt32BigEndian(chunk);
            var kind = System.Text.Encoding.ASCII.GetString(chunk[4..]);
            if (length < 0)
                return null;
            switch (kind)
            {
                case "IHDR" when length == HeaderBytes:
                    if (!Filled(file, header))
                        return null;
                    var (width, height) = (
                        BinaryPrimitives.ReadInt32BigEndian(header),
                        BinaryPrimitives.ReadInt32BigEndian(header[4..])
                    );
                    // Eight bits a channel, red, green, blue and alpha, the one compression and filtering, not interlaced.
                    if (header[8] != EightBits || header[9] != WithAlpha || header[10] != 0 || header[11] != 0 || header[12] != 0)
                        return null;
                    if (width is <= 0 or > MostPixelsAcross || height is <= 0 or > MostPixelsAcross)
                        return null;
                    size = (width, height);
                    file.Seek(CrcBytes, SeekOrigin.Current);
                    break;
                case "IDAT":
                    file.Seek(-chunk.Length, SeekOrigin.Current);
                    return size;
                default:
                    if (!Ignored.Contains(kind))
                        return null;
                    file.Seek(length + CrcBytes, SeekOrigin.Current);
                    break;
            }
        }
    }

    private const int CrcBytes = 4;

    private static bool Filled(FileStream file, Span<byte> bytes) =>
        file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) == bytes.Length;

    /// <summary>The compressed pixels of the picture's data chunks, one after another, from the first of them on.</summary>
    private sealed class ChunkData(FileStream file) : Stream
    {
        private long left;
        private bool isEnded;

        public override int Read(Span<byte> buffer)
        {
            while (left == 0 && !isEnded)
                NextChunk();
            if (isEnded)
                return 0;
            var read = file.Read(buffer[..(int)Math.Min(buffer.Length, left)]);
            if (read == 0)
                throw new EndOfStreamException();
            left -= read;
            return read;
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        /// <summary>Steps over the last chunk's check to the next, which ends the pixels unless it holds more of them.</summary>
        private void NextChunk()
        {
            Span<byte> chunk = stackalloc byte[8];
            if (file.Position > 0 && left == 0 && hasBegun)
                file.Seek(CrcBytes, SeekOrigin.Current);
            hasBegun = true;
            file.ReadExactly(chunk);
            left = BinaryPrimitives.ReadInt32BigEndian(chunk);
            isEnded = left < 0 || !chunk[4..].SequenceEqual("IDAT"u8);
        }

        private bool hasBegun;

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                file.Dispose();
            base.Dispose(disposing);
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    /// <summary>Reads the next rows into <paramref name="pixels"/>, <paramref name="rowBytes"/> apart.</summary>
    public void Read(Span<byte> pixels, int rows, int rowBytes)
    {
        for (var y = 0; y < rows; y++)
        {
            (row, above) = (above, row);
            var line = row.AsSpan(0, rowLength);
            try
            {
                inflating.ReadExactly(line);
            }
            catch (EndOfStreamException ended)
            {
                throw new InvalidDataException("The picture's rows end before its last.", ended);
            }
            Unfilter(line, above.AsSpan(0, rowLength));
            Premultiply(line[1..], pixels.Slice(y * rowBytes, Width * Channels));
        }
    }

    /// <summary>Undoes a row's filter in place, against the row above it as it was read (zero above the first).</summary>
    private static void Unfilter(Span<byte> row, ReadOnlySpan<byte> above)
    {
        var kind = row[0];
        var line = row[1..];
        var up = above[1..];
        switch (kind)
        {
            case 0:
                break;
            case 1:
                AddLeft(MemoryMarshal.Cast<byte, uint>(line));
                break;
            case 2:
                AddUp(line, up);
                break;
            case 3:
                AddMean(MemoryMarshal.Cast<byte, uint>(line), MemoryMarshal.Cast<byte, uint>(up));
                break;
            case 4:
                for (var i = 0; i < Channels; i++)
                    line[i] += up[i];
                for (var i = Channels; i < line.Length; i++)
                    line[i] += Paeth(line[i - Channels], up[i], up[i - Channels]);
                break;
            default:
                throw new InvalidDataException($"A row is filtered in an unknown way ({kind}).");
        }
    }

    // Each pixel's four channels at once, each added or halved on its own, no carry crossing from one channel to the next.
    private const uint LowBits = 0x7F7F7F7F;
    private const uint HighBits = 0x80808080;
    private const uint AllButLowest = 0xFEFEFEFE;

    private static uint Added(uint one, uint other) => ((one & LowBits) + (other & LowBits)) ^ ((one ^ other) & HighBits);

    private static uint Mean(uint one, uint other) => (one & other) + (((one ^ other) & AllButLowest) >> 1);

    private static void AddLeft(Span<uint> line)
    {
        for (var i = 1; i < line.Length; i++)
            line[i] = Added(line[i], line[i - 1]);
    }

    private static void AddMean(Span<uint> line, ReadOnlySpan<uint> up)
    {
        line[0] = Added(line[0], (up[0] >> 1) & LowBits);
        for (var i = 1; i < line.Length; i++)
            line[i] = Added(line[i], Mean(line[i - 1], up[i]));
    }

    private static void AddUp(Span<byte> line, ReadOnlySpan<byte> up)
    {
        var i = 0;
        for (; i + Vector<byte>.Count <= line.Length; i += Vector<byte>.Count)
            (new Vector<byte>(line[i..]) + new Vector<byte>(up[i..])).CopyTo(line[i..]);
        for (; i < line.Length; i++)
            line[i] += up[i];
    }

    private static byte Paeth(int left, int up, int upLeft)
    {
        var guess = left + up - upLeft;
        var (toLeft, toUp, toUpLeft) = (Math.Abs(guess - left), Math.Abs(guess - up), Math.Abs(guess - upLeft));
        return (byte)(
            toLeft <= toUp && toLeft <= toUpLeft ? left
            : toUp <= toUpLeft ? up
            : upLeft
        );
    }

    /// <summary>Red, green, blue and alpha to the platform's order, each colour scaled by alpha and rounded to the nearest.</summary>
    private static void Premultiply(ReadOnlySpan<byte> from, Span<byte> to)
    {
        var isBlueFirst = SkiaSharp.SKImageInfo.PlatformColorType == SkiaSharp.SKColorType.Bgra8888;
        var pixels = MemoryMarshal.Cast<byte, uint>(from);
        var premultiplied = MemoryMarshal.Cast<byte, uint>(to);
        for (var i = 0; i < pixels.Length && i < premultiplied.Length; i++)
        {
            // Little-endian: red in the lowest byte, alpha in the highest.
            var pixel = pixels[i];
            var alpha = pixel >> 24;
            if (alpha != 0xFF)
            {
                pixel =
                    (alpha << 24)
                    | Scaled((pixel >> 16) & 0xFF, alpha) << 16
                    | Scaled((pixel >> 8) & 0xFF, alpha) << 8
                    | Scaled(pixel & 0xFF, alpha);
            }
            premultiplied[i] = isBlueFirst ? (pixel & 0xFF00FF00) | ((pixel >> 16) & 0xFF) | ((pixel & 0xFF) << 16) : pixel;
        }
    }

    // The nearest whole number to channel x alpha / 255, without dividing.
    private static uint Scaled(uint channel, uint alpha) => ((channel * alpha + 128) * 257) >> 16;

    public void Dispose()
    {
        inflating.Dispose();
        if (row.Length == 0)
            return;
        ArrayPool<byte>.Shared.Return(row);
        ArrayPool<byte>.Shared.Return(above);
        (row, above) = ([], []);
    }
}

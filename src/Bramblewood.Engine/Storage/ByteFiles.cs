using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;

namespace Bramblewood.Engine;

/// <summary>
/// Reads a record that lives in a file of its own, whose writer keeps the previous content beside it with <see cref="BackupSuffix"/>.
/// A file that does not read is moved aside and its backup read in its place; the backup is left as it is, so the next write,
/// which puts the file back first, cannot write over the one good copy.
/// </summary>
/// <remarks>
/// A file's layout has no room for a checksum, so the <see cref="Store"/> keeps one beside it: the sums of the last contents handed
/// to the writer, newest first (<see cref="NoteWrite"/>). The store commits them at the end of the frame while the file is written
/// in the background, so a file may be newer than the sums, but never by a write that the sums already follow: a file whose backup
/// is a content the sums know, yet not their newest, must itself be among them. One that is not had a bit flipped after it was
/// written, and is treated as a file that does not read. A file newer than every sum, as after a kill between its write and the
/// frame's commit, or one from before the sums were kept, is taken as it reads.
/// </remarks>
public static class ByteFiles
{
    public const string BackupSuffix = ".bak";

    /// <summary>Writes that may follow one another before the store's commit catches up; more than a frame ever makes.</summary>
    private const int KeptSums = 8;

    /// <summary>The store's key for the sums of a file's last contents.</summary>
    public static string SumsKeyOf(string path) => $"{Path.GetFileName(path)}.sums";

    /// <summary>Records the content about to be written to a file, on the thread that owns the store.</summary>
    public static void NoteWrite(string path, ReadOnlySpan<byte> bytes)
    {
        var key = SumsKeyOf(path);
        var (sums, sum) = (SumsOf(key), SumOf(bytes));
        // A write tried again, as on a full disk, is the same content: counted once, it leaves the earlier sums their place.
        if (sums is not [var newest, ..] || newest != sum)
            sums.Insert(0, sum);
        Store.SetString(
            key,
            string.Join(',', sums.Take(KeptSums).Select(sum => sum.ToString("x16", CultureInfo.InvariantCulture)))
        );
    }

    /// <param name="read">Turns the bytes into the record; null, or an <see cref="InvalidDataException"/>, for bytes that do not read.</param>
    /// <returns>Null when there is no file, or when neither it nor its backup reads.</returns>
    public static T? Read<T>(string path, Func<byte[], T?> read)
        where T : class
    {
        if (!Path.Exists(path) && !File.Exists(path + BackupSuffix))
            return null;

        var name = Path.GetFileName(path);
        if (TryRead(path, read, out var bytes) is { } record)
        {
            if (!IsChangedSinceWritten(path, bytes))
                return record;
            Log.Error($"{name} reads, but is not what was written to it.");
        }

        var aside = Path.Exists(path) ? DamagedFiles.MoveAside(path, DamagedFiles.FreeNameFor(path)) : null;
        if (TryRead(path + BackupSuffix, read, out _) is { } earlier)
        {
            Log.Error($"{name} does not read{Kept(aside)}; its backup is read in its place.");
            Store.ReportDamage(name, isRestored: true);
            return earlier;
        }

        Log.Error($"{name} does not read{Kept(aside)}, nor does a backup of it, and it starts anew.");
        Store.ReportDamage(name, isRestored: false);
        return null;
    }

    private static string Kept(string? aside) => aside is null ? " (it is missing)" : $" and was kept as {aside}";

    private static bool IsChangedSinceWritten(string path, byte[] bytes)
    {
        var sums = SumsOf(SumsKeyOf(path));
        if (sums.Count == 0 || sums.Contains(SumOf(bytes)))
            return false;

        var backup = path + BackupSuffix;
        var before = File.Exists(backup) ? SumOf(File.ReadAllBytes(backup)) : (long?)null;
        return before is { } earlier && earlier != sums[0] && sums.Contains(earlier);
    }

    private static List<long> SumsOf(string key) =>
        [
            .. Store
                .GetString(key)
                .Split(',', StringSplitOptions.RemoveEmptyEntries)
                .Select(text =>
                    long.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var sum) ? sum : (long?)null
                )
                .OfType<long>(),
        ];

    private static long SumOf(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadInt64LittleEndian(SHA256.HashData(bytes));

    private static T? TryRead<T>(string path, Func<byte[], T?> read, out byte[] bytes)
        where T : class
    {
        bytes = [];
        if (!File.Exists(path))
            return null;
        try
        {
            bytes = File.ReadAllBytes(path);
            return read(bytes);
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Path.GetFileName(path)} does not read: {failure.Message}");
            return null;
        }
    }
}

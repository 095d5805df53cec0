namespace Bramblewood.Engine;

/// <summary>
/// Reads a record that lives in a file of its own, whose writer keeps the previous content beside it with <see cref="BackupSuffix"/>.
/// A file that does not read is moved aside and its backup read in its place; the backup is left as it is, so the next write,
/// which puts the file back first, cannot write over the one good copy.
/// </summary>
public static class ByteFiles
{
    public const string BackupSuffix = ".bak";

    /// <param name="read">Turns the bytes into the record; null, or an <see cref="InvalidDataException"/>, for bytes that do not read.</param>
    /// <returns>Null when there is no file, or when neither it nor its backup reads.</returns>
    public static T? Read<T>(string path, Func<byte[], T?> read)
        where T : class
    {
        if (!Path.Exists(path) && !File.Exists(path + BackupSuffix))
            return null;

        var name = Path.GetFileName(path);
        if (TryRead(path, read) is { } record)
            return record;

        var aside = Path.Exists(path) ? DamagedFiles.MoveAside(path, DamagedFiles.FreeNameFor(path)) : null;
        if (TryRead(path + BackupSuffix, read) is { } earlier)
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

    private static T? TryRead<T>(string path, Func<byte[], T?> read)
        where T : class
    {
        if (!File.Exists(path))
            return null;
        try
        {
            return read(File.ReadAllBytes(path));
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Path.GetFileName(path)} does not read: {failure.Message}");
            return null;
        }
    }
}

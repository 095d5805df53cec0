namespace Bramblewood.Engine.Tests;

public sealed class ByteFilesTests : EngineTest
{
    private static readonly byte[] Sound = [1, 2, 3];
    private static readonly byte[] Earlier = [1, 2];
    private static readonly byte[] Damaged = [0, 2, 3];

    private string FilePath => Path.Combine(DataFolder, "island.dat");

    [Theory]
    [InlineData(true, "1,2"), InlineData(false, null)]
    public void A_file_that_does_not_read_is_kept_aside_and_its_backup_read_in_its_place(bool isBackupSound, string? read)
    {
        File.WriteAllBytes(FilePath, Damaged);
        File.WriteAllBytes(FilePath + ByteFiles.BackupSuffix, isBackupSound ? Earlier : Damaged);

        Assert.Equal(read, ByteFiles.Read(FilePath, Parse));

        Assert.False(File.Exists(FilePath));
        Assert.Equal(Damaged, File.ReadAllBytes(FilePath + ".damaged1"));
        Assert.Equal(isBackupSound ? Earlier : Damaged, File.ReadAllBytes(FilePath + ByteFiles.BackupSuffix));
        Assert.Equal(["island.dat"], isBackupSound ? Store.Damage.Restored : Store.Damage.Lost);
    }

    [Fact]
    public void A_sound_file_is_read_and_its_backup_left_alone()
    {
        File.WriteAllBytes(FilePath, Sound);
        File.WriteAllBytes(FilePath + ByteFiles.BackupSuffix, Damaged);

        Assert.Equal("1,2,3", ByteFiles.Read(FilePath, Parse));
        Assert.False(Store.Damage.IsAny);
        Assert.Null(ByteFiles.Read(Path.Combine(DataFolder, "none.dat"), Parse));
    }

    /// <summary>
    /// A bit flipped in a file that still reads is found by the sums the store keeps of what was written: the file is kept aside
    /// and its backup read. A file newer than the sums, as after a kill before the frame's commit, or older than them all, is read.
    /// </summary>
    /// <param name="written">The contents handed to the writer, oldest first, whose sums the store holds.</param>
    /// <param name="file">What the file holds, and its backup.</param>
    [Theory]
    [InlineData("1,2|1,2,3", "1,2,7|1,2", "1,2", true)]
    [InlineData("1,2|1,2,3|1,2,3,4", "1,2,7|1,2,3", "1,2,3", true)]
    [InlineData("1,2|1,2,3", "1,2,3|1,7", "1,2,3", false)]
    [InlineData("1,2", "1,2,3|1,2", "1,2,3", false)]
    [InlineData("1,1|1,2", "1,2,3,4|1,2,3", "1,2,3,4", false)]
    [InlineData("", "1,2,7|1,2", "1,2,7", false)]
    public void A_file_that_reads_but_is_not_what_was_written_gives_way_to_its_backup(
        string written,
        string file,
        string read,
        bool isRestored
    )
    {
        foreach (var content in written.Split('|', StringSplitOptions.RemoveEmptyEntries))
            ByteFiles.NoteWrite(FilePath, Bytes(content));
        var (now, before) = (Bytes(file.Split('|')[0]), Bytes(file.Split('|')[1]));
        File.WriteAllBytes(FilePath, now);
        File.WriteAllBytes(FilePath + ByteFiles.BackupSuffix, before);

        Assert.Equal(read, ByteFiles.Read(FilePath, Parse));

        Assert.Equal(isRestored ? ["island.dat"] : [], Store.Damage.Restored);
        Assert.Equal(
            isRestored ? now : null,
            File.Exists(FilePath + ".damaged1") ? File.ReadAllBytes(FilePath + ".damaged1") : null
        );
        Assert.Equal(before, File.ReadAllBytes(FilePath + ByteFiles.BackupSuffix));
    }

    private static byte[] Bytes(string text) => [.. text.Split(',').Select(byte.Parse)];

    private static string Parse(byte[] bytes) =>
        bytes is [1, ..] ? string.Join(",", bytes) : throw new InvalidDataException("not a record");
}

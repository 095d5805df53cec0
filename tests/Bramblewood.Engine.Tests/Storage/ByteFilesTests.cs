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

    private static string Parse(byte[] bytes) =>
        bytes is [1, ..] ? string.Join(",", bytes) : throw new InvalidDataException("not a record");
}

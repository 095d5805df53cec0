using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class DamagedSaveTests : IDisposable
{
    private const int Coins = 77;
    private const int PageBytes = 4096;

    private readonly string folder = Directory.CreateTempSubdirectory("bramblewood-").FullName;

    public DamagedSaveTests()
    {
        using var game = Playthrough.AfterTutorial(Options).WithPiece("A3", Cell.Meadow);
        DataUser.Instance.UpdateCoin(Coins - game.Player.coin);
    }

    public enum Damage
    {
        Halved,
        Emptied,
        Zeroed,
        Deleted,
    }

    private PlayOptions Options => new() { DataFolder = folder };

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(Damage.Halved), InlineData(Damage.Emptied), InlineData(Damage.Zeroed), InlineData(Damage.Deleted)]
    public void Damage_to_any_one_file_costs_no_progress(Damage damage)
    {
        foreach (var path in Directory.GetFiles(folder).Where(path => Path.GetFileName(path) != Playthrough.ClockFileName))
        {
            var wreck = Wreck(File.ReadAllBytes(path), damage);
            File.Delete(path);
            if (wreck is not null)
                File.WriteAllBytes(path, wreck);

            AssertProgressIsKept();
            if (wreck is [_, ..] && Path.GetFileName(path).StartsWith(Store.FileName))
                Assert.Equal(wreck, File.ReadAllBytes(path + ".damaged1"));
        }
    }

    [Fact]
    public void A_zeroed_page_anywhere_in_the_database_costs_no_progress()
    {
        var path = Path.Combine(folder, Store.FileName);
        var sound = File.ReadAllBytes(path);
        for (var start = 0; start < sound.Length; start += PageBytes)
        {
            byte[] wreck = [.. sound];
            wreck.AsSpan(start, PageBytes).Clear();
            File.WriteAllBytes(path, wreck);

            AssertProgressIsKept();
        }
    }

    private static byte[]? Wreck(byte[] content, Damage damage) =>
        damage switch
        {
            Damage.Halved => content[..(content.Length / 2)],
            Damage.Emptied => [],
            Damage.Zeroed => new byte[content.Length],
            _ => null,
        };

    private void AssertProgressIsKept()
    {
        using var game = Playthrough.NewGame(Options);
        Assert.Equal((Coins, 1), (game.Player.coin, game.Count("A3")));
        Assert.DoesNotContain(game.Complaints, line => line.Contains("could not be saved"));
    }
}

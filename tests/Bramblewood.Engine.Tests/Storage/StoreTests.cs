namespace Bramblewood.Engine.Tests;

public sealed class StoreTests : EngineTest
{
    [Fact]
    public void A_frames_writes_are_on_disk_when_it_ends_and_not_before()
    {
        Store.SetInt("coins", 5);
        Store.SetString("gone", "soon");
        Step();
        Store.Delete("gone");
        Step();
        Store.SetInt("coins", 6);

        using var other = NewRun();

        Assert.Equal((5, false), (Store.GetInt("coins"), Store.Has("gone")));
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_saving_goes_on()
    {
        var path = Path.Combine(DataFolder, Store.FileName);
        var garbage = new string('x', 5000);
        File.WriteAllText(path, garbage);

        Store.SetInt("coins", 5);
        Runtime.Dispose();
        Runtime = NewRun();

        Assert.Equal(5, Store.GetInt("coins"));
        Assert.Equal(garbage, File.ReadAllText(path + ".damaged1"));
    }
}

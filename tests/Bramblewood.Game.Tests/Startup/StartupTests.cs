using Bramblewood.Dev;

namespace Bramblewood.Tests;

public class StartupTests
{
    [Fact]
    public void A_new_player_starts_with_full_energy_and_two_workers()
    {
        using var game = Playthrough.NewGame();

        var user = DataUser.Instance.dataUserSave;
        Assert.Equal((78, 78, 2, 2), (user.curEnergy, user.energy, user.curWorker, user.worker));
        Assert.Equal((true, 1, DataUser.VERSION), (user.isFirstDay, user.LevelActiveDays, user.version));
        Assert.Contains("""gameCameraPos":{"x":-383.204,"y":-700.0,"z":-3000.0}""", Store.GetString(DataUser.DataUserSaveName));
    }
}

/*
 * Covers how tables are read: errors that name the table, the key, column names, and constants
 * overridden on the device.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public class TableLoadingTests
{
    [Fact]
    public void A_missing_damaged_or_misshapen_table_is_named_in_the_error()
    {
        using var run = new BareRun();
        static string ErrorOf(Func<object> load) => Assert.Throws<TableException>(load).Message;

        Assert.Contains("'Nowhere'", ErrorOf(() => ResourceManager.LoadXxteaJson("Nowhere")));
        Assert.Contains("'Constants'", ErrorOf(() => ResourceManager.LoadTable<ActivityModel>("Constants")));

        // Only the first 16 characters of the key take part, so changing what follows must still
        // open the table.
        GameSettings.Current.TableKey = GameSettings.Current.TableKey[..16] + "is all that counts";
        Assert.NotEmpty(ResourceManager.LoadTable<ConstantsObject[]>("Constants"));
        GameSettings.Current.TableKey = "another";
        Assert.Contains("'Constants' is damaged", ErrorOf(() => ResourceManager.LoadXxteaJson("Constants")));
    }

    [Fact]
    public void Every_column_of_the_shipped_tables_has_a_field()
    {
        using var game = Playthrough.Launch();

        Assert.Empty(new TableColumnsCheck().Run(game));
    }

    /// <summary>
    /// Both spellings must give the same object. GridSize is in neither row and keeps its default
    /// of 40, and the z of CameraPos is accepted even in strict reading and dropped.
    /// </summary>
    [Theory]
    [InlineData("""{"Magicspirit_Explode":"burst","CameraEdge":{"MIN_X":-4},"CameraPos":{"x":1,"y":2,"z":-10}}""")]
    [InlineData("""{"magicspiritExplode":"burst","CameraEdge":{"MINX":-4},"CameraPos":{"x":1,"y":2}}""")]
    public void A_column_is_read_by_its_own_name_or_its_field_s(string row)
    {
        var land = Json.Read<ActivityModel>(row, strict: true);

        Assert.Equal(
            ("burst", -4, new Vector2(1, 2), 40),
            (land.MagicspiritExplode, land.CameraEdge.MINX, land.CameraPos, land.GridSize)
        );
    }

    [Fact]
    public void A_local_constant_sets_prices_from_the_next_start_on()
    {
        using var game = Playthrough.NewGame();
        var shipped = ConstantsManager.Instance.GetInt("HourBasePrice");

        ConstantsManager.Instance.SaveToLocalStorage("HourBasePrice", "600");
        // The saved value must not act yet: an hour still costs the shipped price until the
        // restart.
        Assert.Equal(shipped, ConstantsManager.Instance.CalBaseHourKillCdNeedDiamond(3600));
        game.Restart();

        // At 600 an hour, 31 seconds cost 5.17, rounded up to 6, and 61 cost 10.17, rounded up to
        // 11; 30 seconds are free, though they would come to 5.
        Assert.Equal([0, 6, 10, 11], new[] { 30, 31, 60, 61 }.Select(ConstantsManager.Instance.CalBaseHourKillCdNeedDiamond));
    }
}

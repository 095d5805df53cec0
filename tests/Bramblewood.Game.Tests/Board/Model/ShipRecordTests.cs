/*
 * Checks the ship records held by DataShip and their serialized bytes, apart from the ship drawn
 * on the board. One test goes through a played game and a restart, one writes its own save and
 * loads it with Init, and one needs no running game.
 */
using Bramblewood.Dev;
using MemoryPack;

namespace Bramblewood.Tests;

public sealed class ShipRecordTests
{
    [Fact]
    public void Ships_gather_loot_survive_a_restart_and_go_when_empty()
    {
        using var game = Playthrough.AfterTutorial();
        var ships = DataShip.Instance;

        // Loot made up of nothing but "Empty" creates no ship, and None comes back in place of an
        // index.
        Assert.Equal(DataShip.None, ships.UpdateShip(new Loot { ["Empty"] = 1 }));
        var emptied = ships.UpdateShip(new Loot { ["A1"] = 1 });
        var kept = ships.UpdateShip(new Loot { ["Soft1"] = 2, ["Empty"] = 1 });
        // Loot is added to what is aboard: Soft1 goes from 2 to 5, and A1 is appended behind it.
        ships.UpdateShipLooks(kept, new() { ["A1"] = 1, ["Soft1"] = 3 });
        ships.UpdateShipPosition(kept, new Vector2(30, -40));
        // An update that leaves a ship without loot removes its record, so only the kept ship is
        // found after the restart.
        ships.UpdateShip(new ShipData { shipIndex = emptied });
        game.Restart();

        var ship = Assert.Single(DataShip.Instance.GetShipList());
        Assert.Equal((kept, 30, -40), (ship.shipIndex, ship.x, ship.y));
        Assert.Equal([new("Soft1", 5), new("A1", 1)], ship.loots.ToList());
    }

    [Fact]
    public void The_counter_starts_over_without_taking_a_pending_ships_index()
    {
        using var run = new BareRun();
        var pending = new ShipData
        {
            shipIndex = 1,
            loots = new() { ["A1"] = 1 },
        };
        GameSaveData.Instance.Save(
            "ShipDataSave",
            new ShipDataSave
            {
                shipIndex = int.MaxValue - 1,
                shipList = new() { [1] = pending },
            }
        );
        // Init has to follow the Save above, because it reads the counter and the pending ship
        // from there.
        DataShip.Instance.Init();

        var indices = Enumerable.Range(0, 2).Select(_ => DataShip.Instance.UpdateShip(new Loot { ["B1"] = 1 })).ToList();

        // The counter steps from int.MaxValue - 1 to int.MaxValue and then starts over; 1 belongs
        // to the pending ship, so the next index is 2.
        Assert.Equal([int.MaxValue, 2], indices);
    }

    [Fact]
    public void A_ship_has_a_fixed_byte_form()
    {
        var ship = new ShipData
        {
            shipIndex = 2,
            loots = new() { ["B1"] = 3, ["A1"] = 1 },
            x = 1,
            y = -2,
        };
        const string Loots = "02000000" + "FDFFFFFF020000004231" + "03000000" + "FDFFFFFF020000004131" + "01000000";

        var bytes = MemoryPackSerializer.Serialize(ship);

        Assert.Equal("05" + "02000000" + Loots + "0000803F" + "000000C0" + "00000000", Convert.ToHexString(bytes));
        // Comparing as lists makes the order count: B1 was added first and must still come before
        // A1.
        Assert.Equal(ship.loots.ToList(), MemoryPackSerializer.Deserialize<ShipData>(bytes)?.loots.ToList());
    }
}

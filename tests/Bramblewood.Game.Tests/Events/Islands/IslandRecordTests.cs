/*
 * Checks how the island's records are laid out in bytes, written, restored from damage and caught
 * up with time away. Layout tests compare MemoryPack bytes with hex constants. Damage tests alter
 * files between a kill and the next start, then look at the live record, the `.bak` backup and the
 * `.damaged1` copy. Timing tests lean on the stores' write interval: a first change goes out at
 * once, later ones within the interval. Energy tests set a balance of 50, let time pass and count
 * the points. `CurrentNameOf` and `Serialize` let one test body serve several files.
 */
using Bramblewood.Dev;
using Bramblewood.Event;
using MemoryPack;

namespace Bramblewood.Tests;

public class IslandRecordTests
{
    /// <summary>
    /// MemoryPack starts an object with its member count, here hex 10 for 16, and writes numbers
    /// with the lowest byte first. 4B000000 is therefore 75, the fourth member, `energy`. Adding,
    /// removing or reordering members changes these bytes.
    /// </summary>
    private const string NewLandRecord =
        "10 00000000 00000000 00000000 4B000000 00000000 00000000 00000000 00000000 00000000 00000000 00000000 00000000 00 00000000 00 00000000";

    /// <summary>
    /// Looked up at each use, because a restart within a test may put another instance in place.
    /// </summary>
    private static DataEventLand Land => DataEventLand.Instance;

    [Fact]
    public void Island_records_keep_their_layout()
    {
        // Guards the constant itself: 1 count byte, 12 values of 4 bytes, then twice a single byte
        // and a 4-byte value make 59.
        Assert.Equal(59, Bytes(NewLandRecord).Length);
        AssertLayout(NewLandRecord, new EventLandDataSave());
        AssertLayout("02 05000000 02000000", new TileDataSave { tileIndex = 5 });
        AssertLayout("03 00000000 00000000 00000000", new DataEventLandTileSave());
        // FF is a null object, here the two rules; the zeros after them are an empty dictionary
        // and an empty name.
        AssertLayout("04 FF FF 00000000 00000000", new DataEventRuleSave());
        // A string takes the complement of its byte length, its character count and its UTF-8
        // bytes: FEFFFFFF 01000000 41 is "A". The leading 0C announces 12 members, and those not
        // set here come out as zeros.
        AssertLayout(
            "0C 01000000 FEFFFFFF 01000000 41 02000000 03000000 00000000 04000000 01000000 FEFFFFFF 01000000 42 02000000"
                + " 00000000 00000000 00000000 00 00000000",
            new DataPiece
            {
                id = 1,
                obid = "A",
                objectIndex = 2,
                tileIndex = 3,
                createPieceSource = (CreatePieceSource)4,
                loots = new() { ["B"] = 2 },
            }
        );
    }

    [Fact]
    public void An_older_land_record_reads_the_members_it_lacks_as_zeros()
    {
        // The leading 05 says that five members follow. Those beyond them take the type's default,
        // so `shipList` is null and not the empty list of a new record; code reading it has to
        // allow for that.
        var older = MemoryPackSerializer.Deserialize<EventLandDataSave>(Bytes("05 00000000 00000000 07000000 4B000000 32000000"));

        Assert.Equal((7, 75, 50, 0), (older?.objectIndex, older?.energy, older?.curEnergy, older?.offlineTime));
        Assert.Null(older?.shipList);
        // Hex 11 announces 17 members, one more than the type has, which MemoryPack refuses to
        // read. `[2..]` drops the old count from the text.
        Assert.Throws<MemoryPackSerializationException>(() =>
            MemoryPackSerializer.Deserialize<EventLandDataSave>(Bytes("11" + NewLandRecord[2..] + " 00000000"))
        );
    }

    public static TheoryData<string, bool> DamagedFiles =>
        new()
        {
            { DataEventLand.SaveFileName, true },
            { DataEventLand.SaveFileName, false },
            { DataEventLandMapFull.SaveFileName, true },
            { DataEventLandMapFull.SaveFileName, false },
            { DataEventRule.SaveFileName, true },
            { DataEventRule.SaveFileName, false },
        };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_island_file_gives_way_to_its_backup_or_else_to_a_new_record(string file, bool hasBackup)
    {
        using var game = Playthrough.AfterTutorial();
        var path = Path.Combine(game.DataFolder, $"{file}.dat");
        // Two ways for a file not to read: a record with one member too many, and the first 30 of
        // its 59 bytes.
        var (tooNew, cutShort) = (Bytes("11" + NewLandRecord[2..] + " 00000000"), Bytes(NewLandRecord)[..30]);

        foreach (var damaged in new[] { tooNew, cutShort })
        {
            game.KillAndRestart(whileDown: () =>
            {
                // The damaged bytes are a land record. The other files get the first three, whose
                // count of 17 or 16 members is more than their types have.
                File.WriteAllBytes(path, file == DataEventLand.SaveFileName ? damaged : damaged[..3]);
                if (hasBackup)
                    File.WriteAllBytes(path + ".bak", Serialize(file, "Kept"));
                else
                    File.Delete(path + ".bak");
            });

            Assert.True(game.IsPlayable);
            Assert.Equal(hasBackup ? "Kept" : "", CurrentNameOf(file));
            Assert.Contains(game.Complaints, line => line.Contains($"{file}.dat does not read"));
        }
    }

    public enum Damage
    {
        Truncated,
        Zeroed,
        Deleted,
        ReplacedByAnother,
    }

    /// <summary>
    /// Pairs four files with the four kinds of damage, 16 cases in all. A new `Damage` member joins
    /// by itself, but the switch in the test would treat it as a replaced file.
    /// </summary>
    public static TheoryData<string, Damage> EachFileEachDamage
    {
        get
        {
            var data = new TheoryData<string, Damage>();
            string[] files =
            [
                DataEventLand.SaveFileName,
                DataEventLandMapFull.SaveFileName,
                DataEventRule.SaveFileName,
                DataOutland.SaveFileName,
            ];
            foreach (var file in files)
            {
                foreach (var damage in Enum.GetValues<Damage>())
                    data.Add(file, damage);
            }
            return data;
        }
    }

    /// <summary>
    /// Whatever befalls one of the island's files while the game is down, the next start plays on from its backup, keeps the
    /// damaged copy aside, and neither that start nor the writes after it put anything over the backup.
    /// </summary>
    [Theory]
    [MemberData(nameof(EachFileEachDamage))]
    public void A_truncated_zeroed_deleted_or_replaced_island_file_plays_on_from_its_backup_and_keeps_both(
        string file,
        Damage damage
    )
    {
        using var game = Playthrough.AfterTutorial();
        var path = Path.Combine(game.DataFolder, $"{file}.dat");
        // The second save turns the first into the backup, leaving "Latest" in the file and "Kept"
        // in `.bak`. The two names show which of them the game came back from.
        foreach (var name in new[] { "Kept", "Latest" })
            GameSaveData.Instance.SaveBytesSync(path + ".draft", path, Serialize(file, name));
        game.Step();
        // Picks a record of a different type from the file under test, so the replacement is well
        // formed but belongs elsewhere.
        var other = file == DataEventRule.SaveFileName ? DataEventLand.SaveFileName : DataEventRule.SaveFileName;
        var latest = File.ReadAllBytes(path);
        byte[]? wreck = damage switch
        {
            Damage.Truncated => latest[..(latest.Length / 2)],
            Damage.Zeroed => new byte[latest.Length],
            Damage.Deleted => null,
            _ => Serialize(other, "Latest"),
        };

        game.KillAndRestart(whileDown: () =>
        {
            // Deleting comes first, so for `Deleted`, where `wreck` is null, nothing is written
            // and the file stays missing.
            File.Delete(path);
            if (wreck is not null)
                File.WriteAllBytes(path, wreck);
        });

        Assert.True(game.IsPlayable);
        Assert.Equal("Kept", CurrentNameOf(file));
        // A deleted file leaves nothing to set aside, so for a null `wreck` there must be no
        // `.damaged1`; both sides are then null.
        Assert.Equal(wreck, File.Exists(path + ".damaged1") ? File.ReadAllBytes(path + ".damaged1") : null);
        // Waits past the write interval and restarts, so ordinary writes happen after the
        // recovery. The backup and the damaged copy must come through them unchanged.
        game.Wait(IslandRecordStore<DataEventLand, EventLandDataSave>.WriteInterval + 1).Restart();
        Assert.Equal(Serialize(file, "Kept"), File.ReadAllBytes(path + ".bak"));
        Assert.Equal(wreck, File.Exists(path + ".damaged1") ? File.ReadAllBytes(path + ".damaged1") : null);
    }

    /// <summary>A bit flipped in a file after it was written, where the file still reads, once went unseen and played on.</summary>
    [Theory]
    [
        InlineData(DataEventLand.SaveFileName),
        InlineData(DataEventLandMapFull.SaveFileName),
        InlineData(DataEventRule.SaveFileName),
        InlineData(DataOutland.SaveFileName)
    ]
    public void A_flipped_bit_in_an_island_file_that_still_reads_gives_way_to_its_backup(string file)
    {
        using var game = Playthrough.AfterTutorial();
        var path = Path.Combine(game.DataFolder, $"{file}.dat");
        foreach (var name in new[] { "Earlier", "Latest" })
            GameSaveData.Instance.SaveBytesSync(path + ".draft", path, Serialize(file, name));
        game.Step();

        game.KillAndRestart(whileDown: () =>
        {
            var bytes = File.ReadAllBytes(path);
            // Strings are stored as UTF-8, so the name can be found in the bytes. Flipping the
            // lowest bit of its first letter turns "Latest" into "Matest": the lengths stay right
            // and the file still reads, so a parse error cannot give the damage away.
            bytes[bytes.AsSpan().IndexOf("Latest"u8)] ^= 1;
            File.WriteAllBytes(path, bytes);
        });

        Assert.Equal("Earlier", CurrentNameOf(file));
        Assert.Equal(Serialize(file, "Earlier"), File.ReadAllBytes(path + ".bak"));
        Assert.True(File.Exists(path + ".damaged1"));
        Assert.Contains($"{file}.dat", Store.Damage.Restored);

        game.Restart();
        Assert.Equal("Earlier", CurrentNameOf(file));
        Assert.Single(game.Complaints, line => line.Contains($"{file}.dat reads, but is not what was written to it"));
    }

    /// <summary>
    /// Killed at random moments among moves on the island, the game keeps a board that was played, and every move after which the
    /// board rested longer than the island's write interval.
    /// </summary>
    [Fact]
    public void Killed_at_random_moments_among_moves_the_island_keeps_a_board_it_played_and_each_move_that_rested()
    {
        const int Rounds = 12;
        const float Slack = 1;
        // A pause this long must have seen the last move written. Of the three ranges below, the
        // last starts here, so any pause drawn from it counts as a rest.
        var rest = IslandRecordStore<DataEventLand, EventLandDataSave>.WriteInterval + Slack;
        (double From, double To)[] pauses = [(0.1, 1), (1, 4), (rest, rest + 2)];
        // The fixed seed repeats the same moves and pauses on each run, so a failing round can be
        // played again.
        var dice = new Random(7);
        using var game = Playthrough.AfterTutorial().OnFixtureIsland().Settle();
        // Collects free cells in x and y from 1 to 9. The tile lookup swaps and negates the axes:
        // cell (2, 5) is asked for as (-5, -2).
        var open = (
            from x in Enumerable.Range(1, 9)
            from y in Enumerable.Range(1, 9)
            let cell = new Cell(x, y)
            where LandManager.Instance.GetTileDataByXY(-cell.Y, -cell.X) is { IsEmpty: true }
            select cell
        ).ToList();
        // Three cells take the pieces, and at least three more have to stay free as places to move
        // to.
        Assert.True(open.Count >= 6, $"The fixture island has {open.Count} free tiles in reach.");
        string[] kinds = ["PR_A1", "PR_A2", "PR_A3"];
        foreach (var (kind, cell) in kinds.Zip(open))
            game.WithIslandPiece(kind, cell);
        // The pieces are followed by `objectIndex`, the key under which the saved record can still
        // find them after a restart.
        var pieces = kinds.Zip(open, (_, cell) => game.IslandPieceAt(cell)!.data.objectIndex).ToList();
        // Lets the placing be written before the first kill, so round 0 starts from a board that
        // is on disk.
        game.Wait(rest);

        for (var round = 0; round < Rounds; round++)
        {
            // `boards[0]` is the board at the start and `boards[i]` the one after move i, while
            // `rests[i]` is the pause that followed `boards[i]`. Two moves give three boards and
            // three pauses, and the checks below need the two lists to keep in step.
            List<Dictionary<int, int>> boards = [Saved()];
            List<double> rests = [];
            for (var move = dice.Next(1, 4); move > 0; move--)
            {
                rests.Add(Pause());
                var from = open.First(cell => game.IslandPieceAt(cell) is { } piece && pieces.Contains(piece.data.objectIndex));
                // The target holds no piece, so a drag is a plain move and does not set off a
                // merge or a swap.
                var to = open.Where(cell => game.IslandPieceAt(cell) is null).OrderBy(_ => dice.Next()).First();
                game.DragOnIsland(from, to).Step();
                boards.Add(Current());
            }
            rests.Add(Pause());

            game.KillAndRestart();

            // Finds the last played board that equals the saved one: same size and no differing
            // pair. The last match counts, because a piece moved back can make the same board
            // twice.
            var kept = boards.FindLastIndex(board => board.Count == Saved().Count && !board.Except(Saved()).Any());
            // The last board that rested long enough to be due on disk, or -1 if none did. With
            // pauses short, long, short it is 1, so the saved board may be 1 or 2 but not 0.
            var due = rests.FindLastIndex(seconds => seconds >= rest);
            Assert.True(kept >= 0, $"Round {round}: the island holds a board that was never played.");
            Assert.True(kept >= due, $"Round {round}: the island lost move {kept + 1}, after which it had rested.");
            // The restart left the island, so it is entered again before the next round looks for
            // pieces on cells.
            game.OnFixtureIsland().Settle();
        }

        // Draws one of the three ranges, then a moment within it, so that kills fall before,
        // around and after a write.
        double Pause()
        {
            var (least, most) = pauses[dice.Next(pauses.Length)];
            var seconds = least + dice.NextDouble() * (most - least);
            game.Wait(seconds);
            // Frame time runs ahead of the machine's: a rest gives a write that it handed over the time to reach the disk.
            if (seconds >= rest)
                Land.AwaitWrites();
            return seconds;
        }

        // Reads the tiles from the board in play. `Single` throws if a followed piece is missing
        // or found on two cells, and `is var cell` names the find within the expression.
        Dictionary<int, int> Current() =>
            pieces.ToDictionary(
                index => index,
                index =>
                    open.Single(cell => game.IslandPieceAt(cell)?.data.objectIndex == index) is var cell
                        ? game.IslandTile(cell).tileIndex
                        : -1
            );

        // Reads the tiles from the land record, which right after a kill holds what came back from
        // disk. A missing piece gives -1 instead of throwing, so the comparison with the played
        // boards can report it.
        Dictionary<int, int> Saved() =>
            pieces.ToDictionary(index => index, index => Land.GetPieceByIndex(index)?.tileIndex ?? -1);
    }

    [Fact]
    public void Older_tile_and_land_files_load_and_are_written_back_whole()
    {
        using var game = Playthrough.AfterTutorial();
        var (land, tiles) = (
            Path.Combine(game.DataFolder, "DataEventLandSave.dat"),
            Path.Combine(game.DataFolder, "DataEventLandTileSave.dat")
        );

        game.KillAndRestart(whileDown: () =>
        {
            // The land file has five members, with object index 7, no `energy` and 50 `curEnergy`;
            // the tile file has one, an empty list.
            File.WriteAllBytes(land, Bytes("05 00000000 00000000 07000000 00000000 32000000"));
            File.WriteAllBytes(tiles, Bytes("01 00000000"));
        });
        // Changes the tile record so that it has something to write; the 6 s after it outlast the
        // write interval.
        DataEventLandMapFull.Instance.AddEmptyTileData(3);
        game.Wait(6);

        // A stored 0 stays 0 and is not replaced by the 75 of a new record, and the missing ship
        // list reads as an empty one.
        Assert.Equal((0, 50, 0), (Land.datasave.energy, Land.datasave.curEnergy, Land.GetShipList().Count));
        Assert.Equal(
            3,
            MemoryPackSerializer
                .Deserialize<DataEventLandTileSave>(GameSaveData.Instance.ReadBytes(tiles))
                ?.EmptyTileDataList?.Single()
        );
        // The first byte is the member count: 5 in the file put there, 16 once the whole record
        // has been written back.
        Assert.Equal(16, GameSaveData.Instance.ReadBytes(land)?[0] ?? 0);
    }

    /// <summary>
    /// Arriving, the island lays out its tiles and then, over some frames, its pieces and fogs. The empty tiles were cleared and
    /// written as the first tile was looked at, and written whole seconds later: a kill between left the file with no empty tile.
    /// </summary>
    [Fact]
    public void An_island_entered_again_writes_its_empty_tiles_only_as_the_board_stands()
    {
        // The last 6 s let earlier writes finish, so what is recorded below comes from entering
        // the island again.
        using var game = Playthrough.AfterTutorial().OnFixtureIsland().Settle().Wait(6);
        var path = Path.Combine(game.DataFolder, $"{DataEventLandMapFull.SaveFileName}.dat");
        List<int[]> written = [];
        // Takes over the running of frames. After each step it waits for writes to reach the disk
        // and reads the file, so a wrong list that stood there for one frame is still caught.
        game.FrameRunner = seconds =>
        {
            game.Runtime.Step(seconds);
            DataEventLandMapFull.Instance.AwaitWrites();
            var saved = MemoryPackSerializer.Deserialize<DataEventLandTileSave>(File.ReadAllBytes(path))?.EmptyTileDataList;
            int[] empty = [.. (saved ?? []).Order()];
            // Keeps a list only when it differs from the one before; the empty check must come
            // first, as `[^1]` needs an entry.
            if (written is [] || !written[^1].SequenceEqual(empty))
                written.Add(empty);
        };

        game.OnIsland(Playthrough.FixtureIsland).Settle();
        game.FrameRunner = null;

        int[] standing = [.. LandManager.Instance.FindAllEmptyTileData().Order()];
        // Without this, a file and a board that both had no empty tiles would agree and prove
        // nothing.
        Assert.NotEmpty(standing);
        Assert.All(written, empty => Assert.Equal(standing, empty));
    }

    [Fact]
    public void A_change_after_a_quiet_spell_is_written_at_once_and_the_next_within_five_seconds()
    {
        using var game = Playthrough.AfterTutorial().Wait(10);
        var path = Path.Combine(game.DataFolder, "DataEventLandSave.dat");
        // Returns -1 when no record can be read, a count that matches none of the expected ones.
        int SavedPacks() =>
            MemoryPackSerializer.Deserialize<EventLandDataSave>(GameSaveData.Instance.ReadBytes(path))?.bigEnergyPackCount ?? -1;

        // No frame runs between this change and the read after it, so the first write has to
        // happen within the call. The second change is still missing after 1 s and has arrived
        // after 5.5 s.
        Land.UpdateBigEnergyPackCount();
        var atOnce = SavedPacks();
        Land.UpdateBigEnergyPackCount();
        game.Wait(1);
        var soon = SavedPacks();
        game.Wait(4.5);

        Assert.Equal((1, 1, 2), (atOnce, soon, SavedPacks()));
    }

    [Fact]
    public void A_pause_writes_every_island_file_though_nothing_changed()
    {
        // Lets pending writes finish before the files are deleted, so files that exist at the end
        // were written by the pause.
        using var game = Playthrough.AfterTutorial().Wait(6);
        string[] files = [DataEventLand.SaveFileName, DataEventLandMapFull.SaveFileName, DataEventRule.SaveFileName];
        var paths = files.Select(file => Path.Combine(game.DataFolder, $"{file}.dat")).ToList();
        paths.ForEach(path => GameSaveData.Instance.ReadBytes(path));
        paths.ForEach(File.Delete);

        game.Skip(1);

        Assert.All(paths, path => Assert.NotEmpty(GameSaveData.Instance.ReadBytes(path) ?? []));
    }

    /// <summary>
    /// The countdown comes off first, then each 180 s pay a point: 1000 - 100 = 900 gives 1 + 5
    /// points and a full 180 to go. Ten seconds only shorten 100 to 90. A countdown of 0 counts as
    /// a whole refill, so 360 s pay 2 and not 3. Negative time, from a clock set back, changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1000, 100, 6, 180), InlineData(10, 100, 0, 90), InlineData(360, 0, 2, 180), InlineData(-500, 100, 0, 100)]
    public void Time_away_pays_a_point_a_refill_counting_the_part_of_one_already_run(
        int away,
        int countdown,
        int points,
        int secondsToNext
    ) => Assert.Equal((points, secondsToNext), DataEventLand.CatchUp(away, countdown));

    [Fact]
    public void Energy_left_with_100_s_to_go_comes_back_1000_s_later_with_six_points()
    {
        using var game = Playthrough.AfterTutorial().OnTestIsland();
        // `UpdateEnergy` takes a change and not a balance, so the difference brings the energy to
        // 50.
        Land.UpdateEnergy(50 - Land.datasave.curEnergy, false, Define.CurrencyChangeType.UNKNOW, null);
        // Stops with 100 s to go, the first case of the theory above: 1000 s away then pay six
        // points and leave 180 s.
        game.WaitUntil(() => Land.energyTime == 100, timeout: 120);

        game.Skip(1000);

        Assert.Equal((56, 180), (Land.datasave.curEnergy, Land.energyTime));
    }

    [Fact]
    public void A_quit_on_the_island_keeps_the_energy_it_had_and_pays_the_visit_once()
    {
        using var game = Playthrough.AfterTutorial().OnTestIsland();
        Land.UpdateEnergy(50 - Land.datasave.curEnergy, false, Define.CurrencyChangeType.UNKNOW, null);
        // The time away stamps the island, and the restart takes a few seconds of the next point's countdown.
        game.Skip(20).Wait(850);
        // Taken before the restart, as references for the stamp and the balance. The 870 s since
        // the start are four refills and part of a fifth, hence 54.
        var (atQuit, quitAt) = (Land.datasave.curEnergy, Utils.GetTimeStamp());

        game.Restart();
        // Read before the island is entered again, so that it is the stamp left by the quit and
        // not one from the new visit.
        var stamped = Land.datasave.offlineTime;
        game.OnTestIsland();

        Assert.Equal((54, quitAt, atQuit), (atQuit, stamped, Land.datasave.curEnergy));
    }

    [Fact]
    public void A_kill_on_the_island_pays_the_points_that_came_in_there_once()
    {
        using var game = Playthrough.AfterTutorial().OnTestIsland();
        Land.UpdateEnergy(50 - Land.datasave.curEnergy, false, Define.CurrencyChangeType.UNKNOW, null);
        // A moment in the background stamps the island, as any earlier visit has.
        game.Skip(1).Wait(3 * 181 + 20).WaitUntilIslandWritten();
        // The wait of 3 * 181 + 20 = 563 s covers three refills and leaves the fourth unfinished,
        // so 50 becomes 53. `WaitUntilIslandWritten` gets these points to disk before the kill.
        var atKill = Land.datasave.curEnergy;

        game.KillAndRestart().OnTestIsland();

        // The balance must be the same after coming back: paying again for the time since the last
        // stamp would give more than 53.
        Assert.Equal((53, 53), (atKill, Land.datasave.curEnergy));
    }

    [Fact]
    public void Visits_cut_short_by_kills_still_earn_the_time_between_them()
    {
        using var game = Playthrough.AfterTutorial().OnTestIsland();
        Land.UpdateEnergy(50 - Land.datasave.curEnergy, false, Define.CurrencyChangeType.UNKNOW, null);
        game.Skip(1);
        // No visit lasts a whole refill, but four together pass one, as 4 * 55 = 220 s already
        // exceed 180. If a kill dropped the part already run, the balance would stay at 50.
        for (var visit = 0; visit < 4; visit++)
            game.Wait(IslandRecordStore<DataEventLand, EventLandDataSave>.WriteInterval + 55)
                .WaitUntilIslandWritten()
                .KillAndRestart()
                .OnTestIsland();

        Assert.Equal(51, Land.datasave.curEnergy);
    }

    [Fact]
    public void Granted_energy_may_pass_the_tank_and_spending_stops_at_nothing()
    {
        var analytics = new AnalyticsSpy();
        // The spy has to be provided through `Prepare`, before the game starts and takes up its
        // analytics client.
        using var game = Playthrough.AfterTutorial(new() { Prepare = host => host.Provide<IAnalyticsClient>(analytics) });

        Land.UpdateEnergy(80, false, Define.CurrencyChangeType.UNKNOW, null);
        Land.UpdateEnergy(-3, false, Define.CurrencyChangeType.OBSTACLE, null);
        Land.UpdateEnergy(-100, false, Define.CurrencyChangeType.BUILDING, null);
        Land.UpdateEnergy(-1, false, Define.CurrencyChangeType.SHOP, null);

        // The balance stops at 0 though more is asked than it holds, while `GetCostEnergy` adds up
        // the amounts asked: 3 + 100 + 1 = 104.
        Assert.Equal((0, 104), (Land.datasave.curEnergy, Land.GetCostEnergy()));
        // The events report the amount asked too, 100 for the building. Neither the grant nor the
        // `SHOP` change sends one.
        Assert.Equal(
            ["obstacle:3", "building:100"],
            analytics.Named("eventenergy_cost").Select(cost => $"{cost["change_type"]}:{cost["change_num"]}")
        );
    }

    [Fact]
    public void Pieces_ships_rules_and_tiles_come_back_after_a_restart()
    {
        using var game = Playthrough.AfterTutorial();
        var piece = new PieceData
        {
            obid = "A",
            loots = new() { ["Soft1"] = 2 },
        };
        // Storing the piece also writes its number into the object passed in; the first one given
        // out is 1, as asserted below.
        Land.UpdatePieces(9, piece, tileIndex: 4);
        var ship = Land.UpdateShip(new Loot { ["Soft1"] = 1 });
        var rule = new Rule("R1", "CharacterA", [new("Soft1", 1)], [new("Soft2", 1)]);
        DataEventRule.Instance.SetRuleAData(rule);
        DataEventRule.Instance.SetRuleBData(rule);
        // Clearing rule A must leave rule B alone and must not lower the count for R1, which the
        // two calls before it raised to 2.
        DataEventRule.Instance.SetRuleAData(null);
        DataEventLandMapFull.Instance.AddTileByTileIndex(6);
        // The same tile is added twice on purpose: the list must hold it once, without an error.
        DataEventLandMapFull.Instance.AddTileByTileIndex(6);
        Land.UnlockArea("Fog 2");
        Land.ClearArea("Fog 2");

        game.Restart();

        Assert.Equal((1, 1, "A"), (piece.objectIndex, Land.GetPieceByTileIndex(4)?.objectIndex, Land.GetPieceByIndex(1)?.obid));
        Assert.Equal(2, Land.GetPieceById("A")?.loots["Soft1"]);
        // The first ship gets number 1. Updating a ship whose index is not in the record returns
        // `DataShip.None`.
        Assert.Equal((1, DataShip.None), (ship, Land.UpdateShip(new ShipData { shipIndex = 5 })));
        Assert.Equal(1, Land.GetShipDataByIndex(ship)?.loots["Soft1"]);
        Assert.Equal(
            (null, "R1", 2),
            (
                DataEventRule.Instance.GetRuleAData()?.RuleId,
                DataEventRule.Instance.GetRuleBData()?.RuleId,
                DataEventRule.Instance.datasave.exchangeRuleDic["R1"]
            )
        );
        Assert.Equal([6], DataEventLandMapFull.Instance.GetTileDataList().Keys);
        Assert.Equal((true, 0, 1), (Land.IsClearArea("Fog 2"), Land.FogAreaState("Fog 2"), Land.GetClearedAreaCount()));
    }

    [Fact]
    public void A_piece_found_twice_enters_the_collection_once()
    {
        using var game = Playthrough.AfterTutorial();
        var heard = 0;
        Messenger.AddListener<string>(EventDefine.LAND_NEW_PIECE_UNLOCKED, _ => heard++);
        var found = new PieceData { obid = "E_BU1" };

        // The collection is filled by the message and not by a direct call. Sending the same piece
        // twice must leave one entry and announce it once; `Assert.Single` checks the entry and
        // returns it.
        Messenger.Broadcast(EventDefine.EVENT_LAND_ACTUAL_UNLOCK_PIECE, found);
        Messenger.Broadcast(EventDefine.EVENT_LAND_ACTUAL_UNLOCK_PIECE, found);
        Land.UpdateRewardState("E_BU1");

        Assert.Equal((1, true), (heard, Assert.Single(Land.datasave.collections).isRewarded));
    }

    [Fact]
    public void A_new_event_empties_the_island_but_keeps_its_ships_and_writes_at_once()
    {
        using var game = Playthrough.AfterTutorial();
        var ship = Land.UpdateShip(new Loot { ["Soft1"] = 1 });
        Land.UpdatePieces(0, new PieceData { obid = "A" }, tileIndex: 4);
        DataEventRule.Instance.SetRuleAData(new Rule("R1", "CharacterA", [], []));

        Land.ClearAllData("Next");
        Land.NewEvent();
        DataEventRule.Instance.ResetData("Next");

        // Read straight after the reset with no frame in between, so the write must have been made
        // within `ResetData`.
        var rules = GameSaveData.Instance.ReadBytes(Path.Combine(game.DataFolder, "DataEventRuleSave.dat"));
        // Two null rules and an empty dictionary, then the name: FBFFFFFF is the complement of its
        // 4 bytes, 04000000 its 4 characters, and the rest spells "Next".
        Assert.Equal(Bytes("04 FF FF 00000000 FBFFFFFF 04000000 4E657874"), rules);
        Assert.Equal(
            (0, 75, true, "Next"),
            (Land.GetAllPieces().Count, Land.datasave.curEnergy, Land.IsNewEventState(), Land.GetCurrentName())
        );
        Assert.NotNull(Land.GetShipDataByIndex(ship));
    }

    /// <summary>
    /// The last arm stands for the rule file. A file added to the test data needs an arm here and
    /// in `Serialize`, or it would be taken for the rules.
    /// </summary>
    private static string CurrentNameOf(string file) =>
        file switch
        {
            DataEventLand.SaveFileName => DataEventLand.Instance.GetCurrentName(),
            DataEventLandMapFull.SaveFileName => DataEventLandMapFull.Instance.GetCurrentName(),
            DataOutland.SaveFileName => DataOutland.Instance.GetCurrentName(),
            _ => DataEventRule.Instance.GetCurrentName(),
        };

    /// <summary>
    /// Makes an otherwise new record of the type that belongs to the file, with the name as its
    /// mark. The damage tests also compare whole backups with these bytes.
    /// </summary>
    private static byte[] Serialize(string file, string name) =>
        file switch
        {
            DataEventLand.SaveFileName => MemoryPackSerializer.Serialize(new EventLandDataSave { CurrentName = name }),
            DataEventLandMapFull.SaveFileName => MemoryPackSerializer.Serialize(new DataEventLandTileSave { CurrentName = name }),
            DataOutland.SaveFileName => MemoryPackSerializer.Serialize(new DataOutlandSave { CurrentName = name }),
            _ => MemoryPackSerializer.Serialize(new DataEventRuleSave { CurrentName = name }),
        };

    /// <summary>
    /// Checks both directions, since a change could alter writing and reading alike and still make
    /// a round trip. `strict` also fails on members that the expected record does not have.
    /// </summary>
    private static void AssertLayout<T>(string hex, T record)
    {
        Assert.Equal(Bytes(hex), MemoryPackSerializer.Serialize(record));
        Assert.Equivalent(record, MemoryPackSerializer.Deserialize<T>(Bytes(hex)), strict: true);
    }

    /// <summary>
    /// The spaces in the constants only set the members apart; they go before parsing, because
    /// `FromHexString` does not accept them.
    /// </summary>
    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}

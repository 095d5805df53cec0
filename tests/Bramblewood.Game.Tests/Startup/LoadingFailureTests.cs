/*
 * Starts the game with a fault planted in its loading, checks what the player is told and that the
 * save is unchanged, then clears the fault and presses the retry button. The fault hangs on a
 * local flag that a lambda captures, so one set of options serves a good start, a failing one and
 * the retry. FailAt throws at a named build step, while DamageTexts swaps the asset package for
 * one with an unreadable text table. SaveFilesOf turns the save into comparable text before and
 * after a failure. One further test compares the built-in failure words with the language tables.
 */
using System.Text;
using Bramblewood.Dev;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;

namespace Bramblewood.Tests;

/// <summary>A start that cannot finish says so in the player's language, writes nothing, and goes on once mended.</summary>
public class LoadingFailureTests
{
    /// <summary>
    /// Compared whole with the text on screen, so a change of wording in the game has to be made
    /// here as well.
    /// </summary>
    private const string English = "Bramblewood could not finish loading. Your island is safe, just as you left it.";
    private const string German =
        "Bramblewood konnte nicht fertig geladen werden. Deine Insel ist sicher, genau so, wie du sie verlassen hast.";

    /// <summary>Every step of building the island, from its scene to the checks and first panels as the board starts.</summary>
    public static TheoryData<string, string> BuildSteps =>
        new()
        {
            { "LoadScene", "English" },
            { "PiecePool", "German" },
            { "EffectPool", "English" },
            { "EnterMainLand", "German" },
            { "PreLoadUiResource", "English" },
            { "CreateShips", "German" },
            { "OpenMiniGames", "English" },
            { "CheckTaskComplete", "German" },
            { "CreateGameMap", "English" },
            { "CreateFogs", "German" },
            { "LoadUserData", "English" },
            { "CalTileAvailable", "German" },
            { "CheckCharacters", "English" },
            { "GoLive", "German" },
            { "CheckUnlockFogContidtion", "English" },
            { "ChangeMineAndCastlePosition", "German" },
            { "CheckNpcPieces", "English" },
            { "CheckIslandUnlockFogContidtion", "German" },
            { "UIFrameLogic", "English" },
        };

    /// <summary>
    /// Each row runs a good start that leaves a save, a start that fails at the given step, and a
    /// retry from the failure page. The language alternates between rows, which checks the message
    /// in both without doubling the runs.
    /// </summary>
    [Theory]
    [MemberData(nameof(BuildSteps))]
    public void A_step_of_building_the_island_that_fails_is_told_and_tried_again_from_the_save(string step, string language)
    {
        var folder = Directory.CreateTempSubdirectory("bramblewood-").FullName;
        var isFaulty = false;
        // The lambda reads isFaulty each time a step is reached, not when the options are made, so
        // flipping the flag later changes a game that is already running.
        var options = new PlayOptions
        {
            DataFolder = folder,
            Prepare = _ => LoadingFailure.Stepping += reached => FailAt(step, reached, isFaulty),
        };
        using (var first = Playthrough.AfterTutorial(options))
        {
            // Chosen in the first game so that it is saved: the failing start has to find the
            // language in the folder by itself.
            Localization.Language = language;
            DataUser.Instance.UpdateCoin(120);
        }
        // Taken once the first game is disposed, so that nothing it writes while closing counts as
        // a change made by the failing start.
        var saves = SaveFilesOf(folder);

        isFaulty = true;
        using (var game = Playthrough.Launch(options).WaitUntil(() => LoadingFailure.HasFailed))
        {
            // Five more seconds on the failure page give a late write to the save, or a change of
            // the message, time to show.
            game.Wait(5);
            Assert.Equal(language == "German" ? German : English, game.TextOf("LoadingFailed"));
            Assert.Contains(game.Complaints, line => line.StartsWith($"Loading stopped at {step}: System.IO.IOException"));
            Assert.Equal(saves, SaveFilesOf(folder));

            // Has to come before the click, or the retry would stop at the same step again.
            isFaulty = false;
            game.Click("RetryBtn").WaitUntilPlayable();
            // The 120 coins come from the first game, so the retry must have loaded the save and
            // not begun a new island.
            Assert.Equal(120, game.Player.coin);
            Assert.True(UIControl.Board.IsLive);
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_failure_as_the_island_is_built_again_on_the_way_back_from_the_castle_is_told_over_the_loading_page()
    {
        using var game = Playthrough.ReadyToDecorate().WithDecorationWindow(2).EnterCastle();
        var isFaulty = true;
        // Subscribed once the game is already in the castle, so the first build of the island
        // passes and the fault meets the rebuild that closing the castle sets off.
        LoadingFailure.Stepping += reached => FailAt("LoadUserData", reached, isFaulty);

        game.Click("UICastleDecorate/CloseBtn").WaitUntil(() => LoadingFailure.HasFailed).Wait(5);
        Assert.True(game.IsShowing("UIMainLoading"));
        Assert.Equal(English, game.TextOf("LoadingFailed"));
        Assert.True(game.CanClick("RetryBtn"));

        isFaulty = false;
        game.Click("RetryBtn").WaitUntilPlayable();
        Assert.True(UIControl.Board.IsLive);
    }

    /// <summary>
    /// The table is named apart from the player's language because a start may fail on either. In
    /// the last row a German player meets a damaged English table: the words stay German, while the
    /// log names English.
    /// </summary>
    [Theory]
    [InlineData("English", "en", "cut short")]
    [InlineData("English", "en", "deleted")]
    [InlineData("Japanese", "ja", "cut short")]
    [InlineData("German", "de", "deleted")]
    [InlineData("German", "en", "cut short")]
    public void A_text_table_that_cannot_be_read_stops_the_start_with_words_of_its_own(
        string language,
        string table,
        string damage
    )
    {
        var folder = Directory.CreateTempSubdirectory("bramblewood-").FullName;
        var isDamaged = false;
        var options = new PlayOptions { DataFolder = folder, Prepare = _ => DamageTexts(table, damage, isDamaged) };
        using (var first = Playthrough.NewGame(options))
            Localization.Language = language;
        var saves = SaveFilesOf(folder);

        isDamaged = true;
        using (var game = Playthrough.Launch(options).WaitUntil(() => LoadingFailure.HasFailed))
        {
            game.Wait(5);
            // Localization.Current still gives the chosen language although a table is unreadable,
            // and its asset name is the key to the built-in words.
            var words = FailureWords.BuiltIn[Localization.Current.Asset];
            Assert.Equal(
                [words.Message, words.Retry, words.Quit],
                [game.TextOf("LoadingFailed"), game.TextOf("RetryBtn"), game.TextOf("QuitBtn")]
            );
            // The log names a language by its Name, while the test's rows give the asset, as with
            // "ja" for Japanese.
            var unread = GameEntry.Languages.First(texts => texts.Asset == table).Name;
            Assert.Contains(
                game.Complaints,
                line =>
                    line.StartsWith("Loading stopped at ChooseLanguage") && line.Contains($"The texts of {unread} cannot be read")
            );
            Assert.Equal(saves, SaveFilesOf(folder));

            // This undoes nothing by itself, it just makes DamageTexts return early; the retry has
            // to come by an undamaged package for the start to finish.
            isDamaged = false;
            game.Click("RetryBtn").WaitUntilPlayable();
            Assert.Equal(language, Localization.Language);
            Assert.True(Localization.CanRead(Localization.Current));
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_built_in_words_are_those_of_each_language_s_table()
    {
        using var run = new BareRun();
        Localization.Languages = GameEntry.Languages;
        // Sorting both sides compares them as sets, so a language without built-in words fails
        // here, and so do words without a language.
        Assert.Equal(Localization.Languages.Select(language => language.Asset).Order(), FailureWords.BuiltIn.Keys.Order());
        foreach (var language in Localization.Languages)
        {
            Localization.Language = language.Name;
            Assert.Equal(FailureWords.BuiltIn[language.Asset], FailureWords.Current);
        }
    }

    private static void FailAt(string step, string reached, bool isFaulty)
    {
        // The step must match to the letter: a name that is never reached throws nothing, and the
        // test would wait for a failure in vain.
        if (isFaulty && reached == step)
            throw new IOException("The disk went away.");
    }

    /// <summary>Puts a text table of the shipped package out of reach, or half of it in its place.</summary>
    private static void DamageTexts(string table, string damage, bool isDamaged)
    {
        if (!isDamaged)
            return;

        // Kept in a local because the lambda below looks up paths in it; going through
        // Assets.Package there would ask the replacement itself and never end.
        var shipped = Assets.Package;
        var whole = shipped.Find(table, AssetKind.Language)!.Path;
        var damaged = Path.Combine(Runtime.Current.Host.DataFolder, "damaged-texts");
        // Does nothing if there is no such file. For "deleted" the path then leads nowhere, and
        // for "cut short" the file is written afresh.
        File.Delete(damaged);
        // Drops the last 2000 bytes, so the table must be at least that long: one of 5000 bytes
        // keeps its first 3000.
        if (damage == "cut short")
            File.WriteAllBytes(damaged, File.ReadAllBytes(whole)[..^2000]);
        Assets.Package = new AssetPackage(
            shipped.Manifest,
            entry =>
                entry is { Kind: AssetKind.Language } && entry.Name == table
                    ? damaged
                    : shipped.Find(entry.Name, entry.Kind)!.Path
        );
    }

    /// <summary>Every record in the database as written so far, and what its backup holds, in any order.</summary>
    private static (string Database, string Backup) SaveFilesOf(string folder)
    {
        var path = Path.Combine(folder, Store.FileName);
        // Read-only, so that looking cannot alter the save, and without pooling, so that the file
        // is let go on disposal and the folder can be deleted.
        using var database = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var query = database.CreateCommand();
        // The fixed order makes equal records give equal text, wherever the rows lie in the
        // database.
        query.CommandText = "SELECT key, value FROM entries ORDER BY key";
        using var rows = query.ExecuteReader();
        var records = new StringBuilder();
        while (rows.Read())
            records.Append(rows.GetString(0)).Append(" = ").AppendLine(rows.GetString(1));

        // Read into a sorted dictionary and written out again, so that two backups differing just
        // in the order of their keys compare as equal.
        var backup = JsonConvert.DeserializeObject<SortedDictionary<string, string>>(
            File.ReadAllText(Path.Combine(folder, Store.BackupFileName))
        );
        return (records.ToString(), JsonConvert.SerializeObject(backup));
    }
}

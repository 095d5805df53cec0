using Bramblewood.Content.Tables;
using Newtonsoft.Json.Linq;

namespace Bramblewood.Content.Tests;

public sealed class TableSourceTests
{
    [Fact]
    public void Tables_of_one_name_are_joined_and_a_value_given_twice_is_refused()
    {
        var tables = new TableSet();
        tables.Add("Book", JToken.Parse("{ Season: [1], Title: 'a' }"), "first");
        tables.Add("Book", JToken.Parse("{ Season: [2], Special: [3] }"), "second");

        Assert.True(JToken.DeepEquals(JToken.Parse("{ Season: [1, 2], Title: 'a', Special: [3] }"), tables["Book"]));
        Assert.Throws<ContentException>(() => tables.Add("Book", JToken.Parse("{ Title: 'b' }"), "third"));
    }

    [Fact]
    public void A_quest_takes_its_goal_from_its_id_and_follows_the_one_above_unless_it_says_otherwise()
    {
        var quests = Script(
            "[5_CreatePieceA5] Roof | when fog 1, level 4",
            "[6_UseMine_MN_A] Dig | count 3",
            "< Tamsin: Ready: set, dig!",
            "> Bunty: Done."
        );

        Assert.Equal([new Goal("CreatePiece", 1, "A5"), new Goal("UseMine", 3, "MN_A")], quests.Select(quest => quest.Goal));
        Assert.Equal([Trigger.Fog("Fog 1_1"), Trigger.Level(4)], quests[0].When);
        Assert.Equal([Trigger.Quest("5_CreatePieceA5")], quests[1].When);
        Assert.Equal(("Ready: set, dig!", "Bunty"), (quests[1].Before[0].Text, quests[1].After[0].Speaker.Name));
    }

    [Theory]
    [InlineData("[1_Match] Twice")]
    [InlineData("[2_Match] Soon | when 3_Match")]
    [InlineData("[2_Match] Some | count few")]
    [InlineData("< Stranger: Hello.")]
    [InlineData("chapter 33")]
    public void A_slip_in_a_script_is_reported_at_its_line(string slip) =>
        Assert.StartsWith("story.txt(2)", Assert.Throws<ContentException>(() => Script("[1_Match] Once", slip)).Message);

    [Fact]
    public void Nobody_speaks_in_the_story_before_they_are_sure_to_be_home()
    {
        var story = StoryScript.Parse(ContentFolder.Files("story", "*.txt").SelectMany(SourceLine.Read));
        Dictionary<string, int> homeAfter = [];
        foreach (var quest in story)
        {
            var before = quest.When.Select(LastOneHome).DefaultIfEmpty(0).Max();
            var after = homeAfter[quest.Id] = quest.Goal switch
            {
                { SubType: "ClearFog" } => Math.Max(before, quest.Chapter.Family.Index),
                { Piece: ['N', 'P', 'C', '_', var letter] } => letter - 'A',
                _ => before,
            };
            Assert.All(quest.Before, line => Assert.True(line.Speaker.Index <= before, line.Text));
            Assert.All(quest.After, line => Assert.True(line.Speaker.Index <= after, line.Text));
        }

        int LastOneHome(Trigger trigger) =>
            trigger switch
            {
                ("QuestCompleted", var quest) => homeAfter[quest],
                ("FogCleared", var area) => FogArea.All.Single(fog => fog.Id == area).Family.Index,
                ("PieceUnlocked", ['N', 'P', 'C', '_', var next, _]) => next - 'A' - 1,
                _ => 0,
            };
    }

    /// <summary>Saved games number the ground cells, so a cell more or less would move every saved piece.</summary>
    [Fact]
    public void The_coast_never_changes()
    {
        var land = TableSet.Gather()["Land_00001"].SelectTokens("grass[*]").Select(cell => (byte)Math.Sign((int)cell));

        Assert.Equal("7A8C382B65F85E8A", Convert.ToHexString(System.Security.Cryptography.SHA256.HashData([.. land]))[..16]);
    }

    private static IReadOnlyList<StoryQuest> Script(params string[] lines) =>
        StoryScript.Parse(lines.Select((text, index) => new SourceLine("story.txt", index + 1, text)));
}

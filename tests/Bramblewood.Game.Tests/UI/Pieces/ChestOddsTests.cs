using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class ChestOddsTests
{
    [Theory]
    [InlineData("English", "Seeds (5–6)", "Pieces (6)")]
    [InlineData("Japanese", "タネ（5～6個）", "アイテム（6個）")]
    public void Each_group_of_finds_says_how_many_come_out_in_the_players_words(string language, string range, string count)
    {
        using var game = Playthrough.AfterTutorial();
        Localization.Language = language;

        // Chests hold the belongings of the next friend to come, and the tutorial brings the first.
        game.WithCollected("NPC_A");
        UIManager.Instance.OpenUI(ModuleEnum.UIChestProbabilityLogic, Chest.FromObid("CH3_B"));
        game.Settle();

        Assert.Subset(game.Texts().ToHashSet(), new HashSet<string> { range, count });
    }
}

namespace Bramblewood;

/// <summary>The piece that a character hands over after a greeting.</summary>
public static class GreetingGift
{
    public static void Give(GreetingObject greeting)
    {
        var reward = greeting.Rewards.Length == 0 ? null : Pick([.. greeting.Rewards.Split(',')]);
        if (
            reward is not null
            && Resolve(reward) is { } obid
            && UIControl.Board.GetAllGrassesByObid(greeting.GiftCharactor) is [var giver, ..]
        )
            GameManager.Instance.DropOrShip(new() { [obid] = 1 }, CreatePieceSource.Normal, giver);

        TAEvent.SendEvent(
            "login_greets",
            new()
            {
                ["user_level"] = LevelManager.Instance.currentLevel,
                ["user_island"] = DataMap.Instance.GetClearedAreaCount(),
                ["greet_type"] = greeting.Type,
                ["greet_id"] = greeting.Name,
                ["rewards"] = reward ?? "0",
            }
        );
    }

    /// <summary>"building2" and "PR3" stand for a piece of that level from any family or crop that the player has.</summary>
    private static string? Resolve(string reward)
    {
        var (pieces, level) = (PieceManager.Instance, Utils.ParserInt(reward[^1..], 1));
        if (reward.Contains("building"))
            return Pick(pieces.GetCurrentLevelBuildingType().ConvertAll(type => Building.GetObid(type, level)));

        return reward.Contains("PR")
            ? Pick(pieces.GetCurrentLevelPlantType().ConvertAll(type => Plant.GetObid(type, level)))
            : reward;
    }

    private static string? Pick(List<string> options) =>
        options.Count == 0 ? null : options[RandomUtils.Random(0, options.Count - 1)];
}

namespace Bramblewood;

/// <summary>The piece that a character hands over after a greeting.</summary>
public static class GreetingGift
{
    public static void Give(GreetingObject greeting)
    {
        var reward = greeting.Rewards.Length == 0 ? null : Pick([.. greeting.Rewards.Split(',')]);
        if (reward is not null && Resolve(reward) is { } obid)
            Hand(new() { [obid] = 1 }, greeting.GiftCharactor);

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

    /// <summary>
    /// The gift drops beside the character who gives it. A greeting that was queued as the player went into the castle room
    /// ends there, and its gift waits on a ship for the way home.
    /// </summary>
    private static void Hand(Loot gift, string giver)
    {
        if (UIControl.instance is not { } home)
            UIShipLogic.Launch(gift);
        else if (home.uiMap.GetAllGrassesByObid(giver) is [var cell, ..])
            GameManager.Instance.DropOrShip(gift, CreatePieceSource.Normal, cell);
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

namespace Bramblewood;

/// <summary>A campaign that rewards the player for following a link. Its texts are by language name.</summary>
public sealed class OpenUrlActiveClass
{
    public Dictionary<string, string> title = [];
    public string startTime = "";
    public string endTime = "";
    public Dictionary<string, string> content = [];
    public OrderedDictionary<string, int> rewards = [];
    public string url = "";

    /// <summary>The levels that it is for, as "lowest,highest"; empty for all.</summary>
    public string level = "";
}

/// <summary>How far the player has come in a link campaign.</summary>
public sealed class OpenUrlActiveUserData
{
    public bool getReward;
    public bool hasClicked;
    public OpenUrlActiveClass? openUrlData;
}

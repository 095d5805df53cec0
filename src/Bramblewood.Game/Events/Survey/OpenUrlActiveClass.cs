using System.Globalization;

namespace Bramblewood;

/// <summary>A campaign that rewards the player for following a link. Its texts are by language name.</summary>
public sealed class OpenUrlActiveClass
{
    /// <summary>Both panels have this many reward slots.</summary>
    public const int MaxRewards = 3;

    private const string FallbackLanguage = "English";

    public Dictionary<string, string> title = [];
    public string startTime = "";
    public string endTime = "";
    public Dictionary<string, string> content = [];
    public OrderedDictionary<string, int> rewards = [];
    public string url = "";

    /// <summary>The levels that it is for, as "lowest,highest", both included; empty for all.</summary>
    public string level = "";

    public long? Start => Utils.ParseLocalTimeStamp(startTime);

    public long? End => Utils.ParseLocalTimeStamp(endTime);

    /// <summary>The levels of <see cref="level"/>; none when it is empty or no range.</summary>
    public (int Min, int Max)? Range =>
        level.Split(',') is [var low, var high]
        && int.TryParse(low, NumberStyles.Integer, CultureInfo.InvariantCulture, out var min)
        && int.TryParse(high, NumberStyles.Integer, CultureInfo.InvariantCulture, out var max)
            ? (min, max)
            : null;

    /// <summary>Whether a campaign of the server's may be shown: no more rewards than the panels have room for, and a sound range.</summary>
    public bool IsSound => rewards.Count <= MaxRewards && (level.Length == 0 || Range is not null);

    /// <summary>Both times read, and now lies between them, both included.</summary>
    public bool IsLiveAt(long now) => Start <= now && now <= End;

    /// <summary>Whether a player of this level may take part: any level when the range is empty.</summary>
    public bool Admits(int playerLevel) =>
        level.Length == 0 || (Range is var (min, max) && min <= playerLevel && playerLevel <= max);

    /// <summary>Whether this is another campaign than that one: it starts and ends at other times.</summary>
    public bool IsOtherThan(OpenUrlActiveClass campaign) => startTime != campaign.startTime && endTime != campaign.endTime;

    public string TitleIn(string language) => TextIn(title, language);

    public string ContentIn(string language) => TextIn(content, language);

    private static string TextIn(Dictionary<string, string> texts, string language) =>
        texts.GetValueOrDefault(language) ?? texts.GetValueOrDefault(FallbackLanguage) ?? "";
}

/// <summary>How far the player has come in a link campaign.</summary>
public sealed class OpenUrlActiveUserData
{
    public bool getReward;
    public bool hasClicked;
    public OpenUrlActiveClass? openUrlData;
}

using System.Globalization;
using Newtonsoft.Json;

namespace Bramblewood;

/// <summary>A pack that may be offered. Rows are shared, and the dash and plus packs' rules write into theirs.</summary>
public sealed class OfferObject
{
    public const string HomeField = "main";

    public string Uid = "";

    /// <summary><see cref="HomeField"/> for the home island; anything else means an event island.</summary>
    public string Field = HomeField;
    public string OfferIcon = "";

    /// <summary>The highest is shown first at the first start of a day.</summary>
    public int Priority;
    public List<CurrencyObject> RewardsDef = [];

    /// <summary>A diamond card's rewards, day by day.</summary>
    public List<List<CurrencyObject>> CycleRewardsDef = [];
    public List<CurrencyObject> EndRewardsDef = [];
    public CurrencyObject Price = new();

    /// <summary>Seconds on sale. Below 1, the offer lasts only as long as its panel is open.</summary>
    public int Duration;

    /// <summary>1 lets an ended offer start again on another day.</summary>
    public int Repeat;

    /// <summary>Seconds from the start until the panel opens.</summary>
    public int ShowDelay;
    public List<OfferConditionObject> Conditions = [];
    public SaleObject? SaleDef;
    public string? SaleDefDesc;
    public string Title = "";
    public string Desc = "";
    public string? Hero;
    public string PurchaseKey = "";
    public string? SaleKey;

    [JsonIgnore]
    public bool IsTimed => Duration >= 1;
}

/// <summary>How good a bargain is: so many percent "More", or so many times the "Value".</summary>
public sealed class SaleObject
{
    public float Value;
    public string Type = "";

    /// <summary>The figure and the key of the word that goes with it; null for a type that has no wording.</summary>
    [JsonIgnore]
    public (string Figure, string NameKey)? Wording =>
        Type switch
        {
            "More" => (Utils.FormatPercent(Value.ToString("G7", CultureInfo.InvariantCulture)), "window.offer.sideinfo.more"),
            "Value" => ($"{Utils.FormatDecimal(Value, "G7")}x", "window.offer.sideinfo.value"),
            _ => null,
        };
}

public enum OfferConditionType
{
    None,
    NPCPiece,
    OfferEnd,
    OfferPass,
    OfferBuy,
    Level,
    EventType,
    LackOfResouce,
    PieceDisappear,
    EventRemainDate,
    BuildLevel,
    BuildCount,
    BigEnergyPackCount,
    QuestComplete,
}

public sealed class OfferConditionObject
{
    public string Name = "";
    public string Target = "";

    [JsonIgnore]
    public OfferConditionType ConditionType => Utils.ToEnum(Name, OfferConditionType.None);

    [JsonIgnore]
    public int Number => Utils.ParserInt(Target);
}

/// <summary>Offers that are switched on or off together.</summary>
public sealed class OfferSwitchObject
{
    public string Uid = "";
    public List<string> OfferGroup = [];
    public int Activate;
}

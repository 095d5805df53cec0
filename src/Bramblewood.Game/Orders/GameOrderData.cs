using Newtonsoft.Json;

namespace Bramblewood;

/// <summary>How far an order has come.</summary>
public enum OrderStage
{
    Unstarted,
    Cooking,
    Ready,
}

/// <summary>A dish that a character has asked for.</summary>
[JsonObject(MemberSerialization.Fields)]
public sealed class GameOrderData
{
    public string characterId = "";
    public string uid = "";

    /// <summary>When cooking began; 0 until then.</summary>
    public long startTime;

    /// <summary>The cook time, fixed when cooking began.</summary>
    public int castTime;

    /// <summary>The order panel has shown the dish as ready.</summary>
    public bool makeFinished;

    /// <summary>Always there: the record drops an order whose recipe has left the table.</summary>
    public GameOrder Recipe =>
        GameOrderManager.Instance.GetGameOrder(uid) ?? throw new InvalidOperationException($"There is no recipe {uid}.");

    public bool IsStarted => startTime > 0;

    public int SecondsLeft => Utils.SecondsUntil(startTime + (castTime > 0 ? castTime : (int)Recipe.delay));

    /// <summary>As the order panel sees it, where a clock that was set back does not keep a dish on the stove.</summary>
    public OrderStage Stage =>
        !IsStarted ? OrderStage.Unstarted
        : SecondsLeft <= 0 || startTime > Utils.GetTimeStamp() ? OrderStage.Ready
        : OrderStage.Cooking;
}

/// <summary>The saved form of the current orders.</summary>
public sealed class GameOrderDataSave
{
    public List<GameOrderData> gameOrderList = [];
}

/// <summary>An ingredient, and how many of it the orders lack.</summary>
public sealed record FoodItem(string id, int count);

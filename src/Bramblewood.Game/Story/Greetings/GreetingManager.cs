namespace Bramblewood;

/// <summary>A row of the table "Greetings".</summary>
/// <param name="Name">The story table holds its dialogue under this name.</param>
/// <param name="Type">1 is words only; 2 and 3 bring a gift.</param>
/// <param name="Rewards">Piece ids with commas between, of which one is given.</param>
/// <param name="Time">The local hours in which it may play, as "7~11"; both count.</param>
public sealed record GreetingObject(
    string Name,
    string NeedCharactor,
    int Type,
    string Rewards,
    string GiftCharactor,
    string Time
)
{
    public const int Plain = 1;

    public bool IsRewarded => Type > Plain;

    public bool SuitsHour(int hour) =>
        Time.Split('~') is [var start, var end] && Utils.ParserInt(start, 0) <= hour && hour <= Utils.ParserInt(end, 0);
}

/// <summary>Has one of the player's friends say hello after a long enough absence.</summary>
public sealed class GreetingManager : Singleton<GreetingManager>
{
    /// <summary>Its priority in the guide queue.</summary>
    public const int QueuePriority = 0;

    private List<GreetingObject> greetingObjects = [];

    private static DataGreeting History => DataGreeting.Instance;

    public void Init()
    {
        Listen<int>(EventDefine.TRIGGER_GREETING, LoginProcessGreeting);
        greetingObjects = ResourceManager.LoadTable<List<GreetingObject>>("Greetings");
    }

    public GreetingObject? GetGreetingObject(string greetingId) => greetingObjects.Find(greeting => greeting.Name == greetingId);

    public List<GreetingObject> GetGreetingObjectByCharacter(string obid) =>
        greetingObjects.FindAll(greeting => greeting.GiftCharactor == obid);

    /// <summary>Those who could greet. A newcomer has the first greeting after arriving.</summary>
    public List<string> GetAllCharacter()
    {
        var friends = greetingObjects
            .Select(greeting => greeting.GiftCharactor)
            .Distinct()
            .Where(obid => DataCollection.Instance.GetCharacterById(obid) is not null)
            .ToList();
        return friends.Contains(History.GetNewUnlockCharactor()) ? [History.GetNewUnlockCharactor()] : friends;
    }

    /// <param name="deltaTime">The seconds that the player was away.</param>
    public void LoginProcessGreeting(int deltaTime)
    {
        if (
            !GameManager.Instance.IsOnMainLand
            || !DataGuide.Instance.IsGuideFinish()
            || deltaTime < ConstantsManager.Instance.GetInt("GreetingCooldownDelay")
            || UIManager.Instance.IsExistUI(ModuleEnum.UIStoryLogic)
            || Choose() is not { } greeting
        )
            return;

        History.AddGreetingId(greeting.Name);
        History.AddGiftCharactor(greeting.GiftCharactor);
        GuideManager.Instance.AddGuideQueue(
            QueuePriority,
            () => UIManager.Instance.PushUI(ModuleEnum.UIStoryLogic, new List<string>(), greeting.Name)
        );
    }

    private static int DrawType() =>
        History.IsCanGetReward()
            ? Utils.ParserInt(
                RandomUtils.RandBound("1,2,3", ConstantsManager.Instance.GetConstantsData("GreetingTypeRate"), ','),
                GreetingObject.Plain
            )
            : GreetingObject.Plain;

    private GreetingObject? Choose()
    {
        var (hour, type) = (Utils.LocalNow.Hour, DrawType());
        var choices = GetAllCharacter()
            .FindAll(History.IsCanSelectGiftCharactor)
            .SelectMany(GetGreetingObjectByCharacter)
            .Where(greeting => greeting.SuitsHour(hour) && History.IsCanSelectGreetingId(greeting.Name) && greeting.Type == type)
            .ToList();
        return choices.Count == 0 ? null : choices[RandomUtils.Random(0, choices.Count - 1)];
    }
}

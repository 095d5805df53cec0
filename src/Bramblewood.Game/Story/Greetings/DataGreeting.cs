/*
 * Remembers which greetings played and who spoke them, so that GreetingManager can vary its next
 * choice. While choosing, the manager asks the two IsCanSelect methods about its candidates, and
 * these may shorten the lists as they answer; once it has chosen, it adds the greeting and its
 * speaker. The lists are trimmed apart from each other, so their entries do not pair up by
 * position.
 */
namespace Bramblewood;

public sealed class DataGreetingDataSave
{
    public string newUnlockCharactor = "";

    /// <summary>The greetings played, oldest first.</summary>
    public List<string> oldGreetingIdList = [];

    /// <summary>Who spoke them.</summary>
    public List<string> oldGiftCharactorList = [];
}

/// <summary>The history that keeps greetings from repeating, and limits a day's gifts.</summary>
public sealed class DataGreeting() : DataRecord<DataGreeting, DataGreetingDataSave>("DataGreetingDataSave")
{
    private const int RecentGreetings = 5;
    private const int MostGreetingsKept = 14;
    private const int MostInARow = 2;
    private const int MostSpeakersKept = 3;

    public void Init() => LoadRecord();

    /// <summary>A new day forgets yesterday's gifts.</summary>
    public void ResetData() => Change(record => record.oldGreetingIdList.RemoveAll(WasRewarded));

    public string GetNewUnlockCharactor() => Record.newUnlockCharactor;

    public void SetNewUnlockCharactor(string obid) => Change(record => record.newUnlockCharactor = obid);

    public void AddGreetingId(string greetingId) => Change(record => record.oldGreetingIdList.Add(greetingId));

    public void AddGiftCharactor(string giftCharactor)
    {
        // The newcomer's turn ends once a greeting is recorded; otherwise GetAllCharacter would go
        // on offering nobody else.
        Record.newUnlockCharactor = "";
        Change(record => record.oldGiftCharactorList.Add(giftCharactor));
    }

    /// <summary>Asking also forgets the oldest greetings of a long history.</summary>
    public bool IsCanSelectGreetingId(string greetingId)
    {
        var played = Record.oldGreetingIdList;
        if (played.TakeLast(RecentGreetings).Contains(greetingId))
            return false;

        // Ids older than the last five may play again. At 15 entries, asking about the third drops
        // the first five and leaves ten.
        if (played.Contains(greetingId) && played.Count > MostGreetingsKept)
            Change(_ => played.RemoveRange(0, RecentGreetings));
        return true;
    }

    /// <summary>Asking also forgets the oldest speakers.</summary>
    public bool IsCanSelectGiftCharactor(string giftCharactor)
    {
        var speakers = Record.oldGiftCharactorList;
        if (speakers.TakeLast(MostInARow).Count(speaker => speaker == giftCharactor) == MostInARow)
            return false;

        // With A, B, C, C, asking for A drops the first two; C, C remains, so C is still refused.
        if (speakers.Count > MostSpeakersKept)
            Change(_ => speakers.RemoveRange(0, MostInARow));
        return true;
    }

    public bool IsCanGetReward() =>
        Record.oldGreetingIdList.Count(WasRewarded) < ConstantsManager.Instance.GetInt("GreetingRewardLimit");

    /// <summary>
    /// An id missing from the greeting table counts as not rewarded, so ResetData keeps it.
    /// </summary>
    private static bool WasRewarded(string greetingId) =>
        GreetingManager.Instance.GetGreetingObject(greetingId) is { IsRewarded: true };
}

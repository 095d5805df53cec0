namespace Bramblewood;

// Lets the features that each want the player's whole attention after login take turns, lowest priority first.
public sealed partial class GuideManager
{
    /// <summary>An entry stays while its action runs, until its owner removes it.</summary>
    private readonly SortedList<int, Callback> executeQueue = [];

    /// <summary>Runs the action at once if nothing else is running. A second request of one priority is dropped.</summary>
    public void AddGuideQueue(int id, Callback callback)
    {
        if (executeQueue.TryAdd(id, callback) && executeQueue.Count == 1)
            callback();
    }

    /// <summary>Ends an action's turn and starts the next.</summary>
    public void ReomveGuideQueue(int id)
    {
        executeQueue.Remove(id);
        executeQueue.Values.FirstOrDefault()?.Invoke();
    }
}

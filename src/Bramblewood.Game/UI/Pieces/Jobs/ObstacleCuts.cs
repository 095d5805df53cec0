namespace CorvaneGame;

/// <summary>How a cut ends or is called off, for every kind of obstacle; each kind says what it shows of it.</summary>
public static class ObstacleCuts
{
    /// <summary>Ends the running cut: its <paramref name="loot"/> waits on the obstacle and its worker comes home.</summary>
    /// <param name="shows">What the obstacle shows once the cut is over: its bar, its loot, its arrows.</param>
    public static void End(UIPiece view, Obstacle obstacle, Loot loot, Action shows)
    {
        (view.data.loots, obstacle.lastActiveTime) = (loot, 0);
        DataMap.Instance.UpdatePieces(view);
        Jobs.ReturnWorker();
        Messenger.Broadcast(EventDefine.USE_WORKER);
        shows();
        Messenger.Broadcast(EventDefine.OBSTACLE_REMOVED, obstacle);
        view.HideWorker();
        if (obstacle.cutTimes >= view.data.level)
            ObstacleManager.Instance.SwapGlobalObjectIndex(view.data.objectIndex);
        ObstacleManager.Instance.ClearWaitTime();
    }

    /// <summary>Tells the analytics how far the obstacle has been cut.</summary>
    public static void Report(UIPiece view, Obstacle obstacle) =>
        TAEvent.SendEvent(
            "remove_obstacle",
            new EventProperties { ["piece_id"] = view.obid, ["remove_times"] = obstacle.cutTimes }.WithProgress()
        );

    /// <summary>Calls the running cut off and gives its worker back. Its energy stays spent.</summary>
    /// <param name="shows">What the obstacle shows again as it stands idle.</param>
    public static void Stop(UIPiece view, Obstacle obstacle, Action shows)
    {
        obstacle.lastActiveTime = 0;
        obstacle.cutTimes--;
        DataMap.Instance.UpdatePieces(view);
        Jobs.ReturnWorker();
        shows();
        view.HideWorker();
        ObstacleManager.Instance.ClearWaitTime();
    }
}

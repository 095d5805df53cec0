namespace Bramblewood;

// A new event island opens under clouds: they part as the loading page lifts, the camera flies over the island to where its story
// begins, and after that story it comes back to the obstacle nearest the start.
public sealed partial class LandManager
{
    public const string CloudEffect = "Event_cloudopen";

    private const string CloudsClosed = "Event_cloudopen_idle";
    private const string CloudsOpening = "Event_cloudopen_open";
    private const string FirstArea = "Fog 1";

    /// <summary>The clouds are drawn for an island of this many cells a side.</summary>
    private const float CloudsDrawnFor = 42;

    private const float MaxZoomAfterOpening = 6;
    private const float FlightStartSeconds = 1;

    /// <summary>The parted clouds have drifted out of sight by then.</summary>
    private const float CloudsPartSeconds = 2;
    private const float MaxZoomSeconds = 5;
    private const float OpeningFlightSeconds = 3.5f;
    private const float TargetFlightSeconds = 2;
    private const float OpeningMarkedSeconds = 2;
    private const float ReturnFlightSeconds = 2;

    private Animator? EffectAnimator;

    /// <summary>The island over which the opening flies, from the parting of its clouds to the end of its flights.</summary>
    private LandBase? flyingOver;

    /// <summary>
    /// A new event's clouds wait for the loading page to lift, or its opening flies over the island: the clouds go as the flight
    /// begins, but what the island tells waits until the flight, and its flight to the target, are over.
    /// </summary>
    public bool IsOpening => EffectAnimator.IsAlive() || flyingOver.IsAlive() && flyingOver == currentLand;

    /// <summary>The opening flight ended over the target: the camera returns after the next story.</summary>
    public bool NeedReturnToStartPos { get; private set; }

    /// <summary>
    /// The island is still welcoming the player: its opening flies, or its folk's greeting and the flight back from it are to
    /// come. What the island offers of itself waits until then.
    /// </summary>
    public bool IsWelcoming => IsOpening || NeedReturnToStartPos || flyingToTarget.IsAlive() && flyingToTarget == currentLand;

    /// <summary>The island over which the camera flies to the opening's target, until it gets there.</summary>
    private LandBase? flyingToTarget;

    private static ActivityModel? Island => GameManager.Instance.GetCurrentActivityModel();

    private static bool IsOnEventLand => Scenes.Active == LandBase.EventLandScene;

    /// <summary>Closes the clouds over a new event's island, and frames the island as it lies under them.</summary>
    private void PrepareOpening()
    {
        if (currentLand is not { } land || Island is not { } island)
            return;

        var handle = Assets.LoadHandle<Template>(CloudEffect);
        land.AddAssetOperation(handle);
        var clouds = Template.Instantiate(CloudEffect, land.GameCamera.Node);
        clouds.LocalPosition = Vector2.Zero;
        clouds.Scale = new Vector2((island.CellRange < 1 ? ActivityModel.DefaultGridSize : island.CellRange) / CloudsDrawnFor);
        EffectAnimator = clouds.Get<Animator>();
        EffectAnimator.Play(CloudsClosed);

        land.SetMaxZoom(island.CameraStartSize);
        (land.GameCamera.Size, land.GameCamera.Node.LocalPosition) = (island.CameraStartSize, island.CameraStartPos);
    }

    /// <summary>As the loading page lifts over a new event, its clouds part and the opening flight follows.</summary>
    public void PlayCloudEffect()
    {
        if (!IsOnEventLand)
            return;
        if (!EffectAnimator.IsAlive())
        {
            DataRush.Instance.SetOpenAnimationEnd(true);
            return;
        }

        flyingOver = currentLand;
        EffectAnimator!.Play(CloudsOpening);
        EffectAnimator.Node.Destroy(CloudsPartSeconds);
        TimerManager.Instance.Add(FlightStartSeconds, _ => MoveToStartPosition());
        TimerManager.Instance.Add(MaxZoomSeconds, _ => currentLand?.SetMaxZoom(MaxZoomAfterOpening));
    }

    /// <summary>The camera widens to the island's usual view, and the island's rush says what its tokens are for.</summary>
    public void MoveToStartPosition()
    {
        if (currentLand is not { } land || Island is not { } island)
            return;

        var camera = land.GameCamera;
        Tween
            .Of(camera, () => camera.Size, size => camera.Size = size, island.CameraSize, OpeningFlightSeconds, float.Lerp)
            .Eased(Ease.InOutQuart)
            .OnComplete(() => currentLand?.SetMaxZoom(MaxZoomAfterOpening));
        camera
            .Node.LocalMoveTo(island.CameraPos, OpeningFlightSeconds)
            .Eased(Ease.InOutQuart)
            .OnComplete(() => ExplainTokens(island));
    }

    /// <summary>After the story that the opening flight led to, the camera comes back to the obstacle nearest the start.</summary>
    public void EventStoryEnd(string completeQuestId)
    {
        if (IsOnEventLand && NeedReturnToStartPos && Island is { } island)
            HandleReturnToStartPosition(island);
    }

    public void HandleReturnToStartPosition(ActivityModel activity)
    {
        NeedReturnToStartPos = false;
        MoveCameraToTarget(FindNearestObstacle(CalculateStartPosition(activity)), activity);
    }

    /// <summary>The middle of the first area, or the first trader's tile when it stands on grass.</summary>
    public Event.GridCell CalculateStartPosition(ActivityModel activity)
    {
        var start = GetAreaObjectByAreaId(FirstArea)?.Center is { } center ? new Event.GridCell(center.X, center.Y) : default;
        return activity.NPCList.Length > 0 && GetPieceByObid(activity.NPCList[0]) is { AttachTileData: { isGrass: true } tile }
            ? tile.int3Pos
            : start;
    }

    /// <summary>Of the open, available grass tiles with an obstacle, the one nearest a cell; the first of equals.</summary>
    public Event.Piece? FindNearestObstacle(Event.GridCell cell) =>
        tileDataList
            .Where(tile => tile is { isGrass: true, FogStatus: 0, IsAvailable: true, Piece: Event.ObstaclePiece })
            .MinBy(tile => DistanceSquared(tile.int3Pos, cell))
            ?.Piece;

    public void MoveCameraToTarget(Event.Piece? piece, ActivityModel activity)
    {
        if (currentLand is not { } land)
            return;

        var target = piece.IsAlive() ? piece.Node.Position : land.Node.ToWorld(activity.CameraPos);
        land.GameCamera.Node.MoveTo(target, ReturnFlightSeconds)
            .Eased(Ease.InOutCubic)
            .OnComplete(() =>
            {
                // Where the player's work begins is the view that the next trip comes back to.
                DataUser.Instance.SetLandGameCameraPos(target);
                Messenger.Broadcast(EventDefine.REFRESH_EVENT_CHANGE_PROGRESS);
                if (activity.IsRewardSkin)
                    UIManager.Instance.OpenUI(ModuleEnum.UIFirstTimeClothesPopUpLogic);
                if (piece.IsAlive())
                    piece.ShowArrowDelay(-1);
            });
    }

    private static float DistanceSquared(Event.GridCell a, Event.GridCell b) =>
        (a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y);

    /// <summary>The rush's token panel; with a target, the camera flies there once the panel closes.</summary>
    private void ExplainTokens(ActivityModel island)
    {
        EffectAnimator = null;
        var rush = DataRush.Instance.newdatasave.eventDataSave;
        if (island.TargetPos.LengthSquared() < ZeroDistanceSquared)
        {
            UIManager.Instance.OpenUI(ModuleEnum.UIActivityTokenInfoLogic, rush);
            EndOpening();
            Messenger.Broadcast(EventDefine.REFRESH_EVENT_CHANGE_PROGRESS);
            return;
        }

        UIManager.Instance.OpenUI(ModuleEnum.UIActivityTokenInfoLogic, rush, (Callback)(() => FlyToTarget(island)));
    }

    private void FlyToTarget(ActivityModel island)
    {
        TimerManager.Instance.Add(OpeningMarkedSeconds, _ => EndOpening());
        if (currentLand is not { } land)
            return;

        flyingToTarget = land;
        land.GameCamera.Node.LocalMoveTo(island.TargetPos, TargetFlightSeconds)
            .Eased(Ease.InOutCubic)
            .OnComplete(() =>
            {
                NeedReturnToStartPos = true;
                flyingToTarget = null;
                EndOpening();
            });
    }

    private void EndOpening()
    {
        flyingOver = null;
        DataRush.Instance.SetOpenAnimationEnd(true);
    }
}

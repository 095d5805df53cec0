namespace CorvaneGame;

/// <summary>Drives the room picture. Each decoration's clip keeps a track of its own, so that all of them stay applied.</summary>
public sealed class CastleItem
{
    private const string BareRoom = "step0";
    private const string FirstDecoration = "step1";
    private const string WholeMakeover = "main";
    private const int RestoreSpeed = 10;
    private const float EffectSeconds = 6;

    /// <summary>Long enough for the task list to get out of the way.</summary>
    private const float RevealDelay = 0.5f;

    private readonly CastleData castleData;
    private readonly Skeleton skeletonAnimation;
    private AssetHandle? handleRes;
    private int trackIndex;
    private bool isPlaying;
    private bool owesExplanation;

    public CastleItem(CastleData castleData, Node trans)
    {
        this.castleData = castleData;
        skeletonAnimation = trans.Get<Skeleton>();
        skeletonAnimation.Completed += OnClipCompleted;
        Initialize();
    }

    /// <summary>Books a task at once, and shows its decoration a moment later.</summary>
    public void TaskCompletion(string ID)
    {
        var task = castleData.TowerTaskDatas[ID];
        castleData.TaskCompletion(task.ID, task.BuyGold);
        Tween
            .Sequence()
            .AppendInterval(RevealDelay)
            .AppendCallback(() => PlayAnimation(task.Animation, isOpenTask: true))
            .For(skeletonAnimation);
    }

    public void Replay()
    {
        if (isPlaying)
            return;

        isPlaying = true;
        skeletonAnimation.Speed = 1;
        skeletonAnimation.PlayNext(WholeMakeover, track: trackIndex);
        AudioManager.PlaySound(castleData.Room.TaskSFX);
        PlayEffect(castleData.Room.Effect);
    }

    public void Destory() => handleRes?.Release();

    private void Initialize() =>
        handleRes = Assets.LoadAsync<SkeletonData>(
            castleData.skel_animation,
            skeletonData =>
            {
                skeletonAnimation.Data = skeletonData;
                InitializeNode();
                Messenger.Broadcast(EventDefine.Tower_GAME_START);
            }
        );

    private void InitializeNode()
    {
        PlayAnimation(BareRoom, isLoop: true);
        foreach (var id in castleData.CompletedTask)
            PlayAnimation(castleData.TowerTaskDatas[id].Animation, timeScale: RestoreSpeed);
    }

    /// <param name="isOpenTask">The decoration has just been bought, rather than being put back on entering.</param>
    private void PlayAnimation(string animation, bool isOpenTask = false, bool isLoop = false, int timeScale = 1)
    {
        if (!skeletonAnimation.HasAnimation(animation))
            throw new ArgumentException($"未知骨骼动画:{animation}", nameof(animation));

        skeletonAnimation.Speed = timeScale;
        skeletonAnimation.PlayNext(animation, isLoop, trackIndex++);
        if (!isOpenTask)
            return;

        owesExplanation |= animation == FirstDecoration;
        PlayEffect(animation);
    }

    private void PlayEffect(string name) =>
        EffectPool.Instance.PlayEffect(name, Vector2.Zero, skeletonAnimation.Node, isPool: true, EffectSeconds);

    private void OnClipCompleted(string animation)
    {
        // The bare room's clip goes on flickering the fire, which must not keep the pace of putting the decorations back.
        if (animation != BareRoom)
            skeletonAnimation.Speed = 1;

        if (animation == WholeMakeover)
            isPlaying = false;
        else if (animation == FirstDecoration && owesExplanation)
            UIManager.Instance.OpenUI(ModuleEnum.UICastleTokenInfoLogic);
    }
}

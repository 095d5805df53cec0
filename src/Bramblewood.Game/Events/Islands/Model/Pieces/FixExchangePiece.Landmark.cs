using System.Globalization;

namespace Bramblewood.Event;

// The landmark that stands for a fix point: its figure plays a clip for every repair step, "1", "2" … up to the last, each with
// an idle form "1_stop" …; every step has its sound and effect, and the repaired landmark its glow and its music.
public sealed partial class FixExchangePiece
{
    /// <summary>The highlight mask's order, above which a landmark plays its last step.</summary>
    public const int MaskOrder = 300;

    private const string IdleSuffix = "_stop";
    private const string EffectEvent = "Effect";
    private const string RepairedMask = "mask";
    private const string RepairedMaskClip = "Deco_Mask";
    private const int RepairedEffect = 5;
    private const float StepEffectSeconds = 7;
    private const int TipOrder = UILandFixTipsLogic.TipOrder;

    /// <summary>The finale's landmark is drawn over the other pieces.</summary>
    private const int FinalePoint = 4;
    private const int FinaleOrder = 1600;

    private static readonly Dictionary<string, int> NextStep = new()
    {
        ["0"] = 1,
        ["1"] = 2,
        ["1_stop"] = 2,
        ["2"] = 3,
        ["2_stop"] = 3,
        ["3"] = 4,
        ["3_stop"] = 4,
    };

    private Node? _effect0;
    private Node? _effect5;
    private readonly Node?[] stepEffects = new Node?[FinalePoint + 1];

    /// <summary>The landmark, made once.</summary>
    public Node? go { get; private set; }

    public Skeleton? _skeleton { get; private set; }

    /// <summary>Where delivered pieces fly, and the bubble stands.</summary>
    public Node? _target { get; private set; }

    private string LastStep => OutlandChangeManager.Instance.GetFixPointLastAnim(PointId) ?? "";

    private int RepairStep => DataOutland.Instance.GetFixUnlockStep(obid);

    public override void UpdateView()
    {
        HidePicture(plates: true);
        if (go.IsAlive())
            return;

        go = InstantiateInPlace($"{obid}_Prefab");
        _skeleton = go.FindBelow<Skeleton>(includeInactive: true);
        _target = go.Find("Target");
        var step = RepairStep;
        if (CheckAnimationExists($"{step}{IdleSuffix}"))
            _skeleton?.Play($"{step}{IdleSuffix}", loop: true);
        else if (IsRepaired)
            _skeleton?.Play($"{LastStep}{IdleSuffix}", loop: true);
        if (step == 0 || step.ToString(CultureInfo.InvariantCulture) == LastStep)
            PlayEffect(IsRepaired ? RepairedEffect : 0);
        if (_skeleton is null)
            return;

        _skeleton.EventRaised += clip =>
        {
            if (clip.Name == EffectEvent)
                PlayEffect(0);
        };
        _skeleton.Completed += OnAnimationCompleted;
    }

    public bool CheckAnimationExists(string name) => _skeleton?.HasAnimation(name) == true;

    /// <summary>The effect of the landmark's state: 0 asks for the current step's, 5 for the repaired landmark's.</summary>
    public void PlayEffect(int index)
    {
        if (_effect0.IsAlive())
            EffectPool.Instance.PushLoopEffect(_effect0.Name, _effect0);
        _effect0 = null;
        if (!go.IsAlive())
            return;

        var step = index == RepairedEffect ? RepairedEffect : RepairStep;
        if (OutlandChangeManager.Instance.GetFixPointEffect(data.level, step) is not { Length: > 0 } name)
            return;

        switch (step)
        {
            case 0:
                _effect0 = Follow(EffectPool.Instance.PlayLoopEffect(name, Vector2.Zero, go), name);
                break;
            case <= FinalePoint:
                stepEffects[step] = Follow(
                    EffectPool.Instance.PlayEffect(name, Vector2.Zero, go, isPool: false, StepEffectSeconds),
                    name
                );
                break;
            default:
                _effect5 = Follow(EffectPool.Instance.PlayLoopEffect(name, Vector2.Zero, go), name);
                go.Find(RepairedMask)?.Find<Animator>()?.Play(RepairedMaskClip);
                break;
        }
    }

    /// <summary>Advances the landmark one repair step from the clip it plays now.</summary>
    public void PlayAudio()
    {
        if (NextStep.TryGetValue(_skeleton?.CurrentAnimation() ?? "", out var next))
            PlayAnimAndAudio(next);
    }

    /// <summary>Plays a repair step and saves it; the last step plays over the mask.</summary>
    public void PlayAnimAndAudio(int index)
    {
        var name = index.ToString(CultureInfo.InvariantCulture);
        if (CheckAnimationExists(name))
        {
            if (name == LastStep)
            {
                UIFrameLogic.instance?.HideOrShowAll(false);
                UIManager.Instance.OpenUI(ModuleEnum.UILandMaskLogic, this);
                SetMaskSortingOrder(MaskOrder);
            }
            _skeleton?.Play(name);
            if (OutlandChangeManager.Instance.GetFixPointAudio(PointId, index) is { Length: > 0 } sound)
                AudioManager.PlaySound(sound);
        }
        DataOutland.Instance.SetFixUnlockStep(obid, index);
    }

    /// <summary>The repaired landmark's music.</summary>
    public void PlayBgm()
    {
        if (OutlandChangeManager.Instance.GetFixPointBgm(data.level) is { Length: > 0 } music && IsRepaired)
            AudioManager.PlayMusic(music);
    }

    /// <summary>Whatever the board asks, the finale's landmark draws over the pieces and the others among them.</summary>
    public override void SetSortingOrder(int order)
    {
        base.SetSortingOrder(data.level == FinalePoint ? FinaleOrder : 0);
        if (Land.currentLand is { } land && Node.Parent != land.FogsParent)
            Node.SetParent(land.FogsParent, keepWorldPlacement: true);
        MoveTipTo(SortingLayer.UI1);
    }

    /// <summary>Lifts the landmark, and its bubble, above the highlight mask.</summary>
    public void SetMaskSortingOrder(int order)
    {
        Node.Sorting = new(SortingLayer.UIMASK, order);
        MoveTipTo(SortingLayer.UIMASK);
    }

    /// <summary>The seconds of the repair step that the landmark plays now.</summary>
    private float StepSeconds() => _skeleton?.AnimationLength(_skeleton.CurrentAnimation() ?? "") ?? 0;

    /// <summary>The last step has played: the landmark is repaired, pays what its row gives, and its music starts.</summary>
    private void OnAnimationCompleted(string animation)
    {
        var last = LastStep;
        if ((animation != last && animation != $"{last}{IdleSuffix}") || IsRepaired)
            return;

        if (animation == last && CheckAnimationExists($"{last}{IdleSuffix}"))
            _skeleton?.Play($"{last}{IdleSuffix}", loop: true);
        SetSortingOrder(0);
        UIManager.Instance.CloseUI(ModuleEnum.UILandMaskLogic);
        UIManager.Instance.OpenUI(ModuleEnum.UIFixUnlockedLogic, obid, data.level);
        // Paid in the frame that marks the repair, so that neither a quit nor a dismissed panel can lose it.
        FixPointRewards.Grant(OutlandChangeManager.Instance.GetFixPointRewardById(data.level) ?? []);
        // The event energy it pays goes to disk before the mark, which is written at once, so that no quit keeps one alone.
        DataEventLand.Instance.SaveDataAsync();
        DataOutland.Instance.SetFixUnlockState(obid, true);
        PlayEffect(RepairedEffect);
        PlayBgm();
    }

    /// <summary>The bubble's canvas keeps its order and goes to a layer.</summary>
    private void MoveTipTo(SortingLayer layer)
    {
        if (_uiExchangeTips.IsAlive())
            _uiExchangeTips.Node.Sorting = new(layer, _uiExchangeTips.Node.Sorting?.Order ?? TipOrder);
    }

    private Node Follow(Node effect, string name)
    {
        effect.Name = name;
        foreach (var follower in effect.AllBelow<BoneFollower>())
            follower.Skeleton = _skeleton;
        return effect;
    }
}

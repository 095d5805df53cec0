namespace CorvaneGame;

/// <summary>
/// A character shown in an outfit: its turn ("state1") once, then idling, and the turn again after a number of idles. The effect
/// of the outfit, if it has one, stands behind the character and follows its bones.
/// </summary>
public sealed class OutfitShow(Skeleton skeleton, int idlesBetweenTurns)
{
    public const string Turn = "state1";
    public const string Idle = "idle";

    private int count;

    /// <summary>The outfit's own effect, when it has one.</summary>
    public Node? Effect { get; private set; }

    public void Show(CharacterClothes outfit, string effectTemplate)
    {
        if (Effect.IsAlive())
            Effect.DestroyNow();
        skeleton.Completed -= OnCompleted;
        skeleton.Data = Assets.Load<SkeletonData>(outfit.Spine);
        if (effectTemplate.Length > 0)
        {
            Effect = Template.Instantiate(effectTemplate, skeleton.Node.Parent!);
            Effect.ResetPlacement();
            Effect.SetAsFirstSibling();
            foreach (var follower in Effect.AllBelow<BoneFollower>(includeInactive: true))
                follower.Skeleton = skeleton;
        }
        if (!skeleton.HasAnimation(Turn))
        {
            skeleton.Play(Idle, loop: true);
            return;
        }
        skeleton.Completed += OnCompleted;
        PlayTurn();
    }

    /// <summary>The character turns again at a tap.</summary>
    public void PlayTurn()
    {
        if (!skeleton.HasAnimation(Turn))
            return;
        count = 0;
        skeleton.Play(Turn);
    }

    private void OnCompleted(string animation)
    {
        // An idle is played once at a time, so that each one is heard to end.
        if (animation == Turn)
        {
            count = 0;
            skeleton.Play(Idle);
            return;
        }
        if (animation != Idle)
            return;

        if (++count < idlesBetweenTurns)
        {
            skeleton.Play(Idle);
            return;
        }
        count = 0;
        skeleton.Play(Turn);
        if (Effect.IsAlive() && Effect.Find<Animator>() is { } animator && animator.HasState("Effect"))
            animator.Play("Effect");
    }
}

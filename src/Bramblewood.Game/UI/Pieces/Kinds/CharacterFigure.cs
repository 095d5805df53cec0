namespace CorvaneGame;

/// <summary>A villager's animated figure on the board. It wears the current outfit, idles, and now and then does its own little turn.</summary>
public sealed class CharacterFigure : Component
{
    private const string Special = "state1";
    private const string Idle = "idle";
    private const int LongestExtraRest = 12;

    private static readonly RunLocal<Dictionary<string, CharacterFigure>> characterObjectMap = new(() => []);

    private string obid = "";
    private Node? effect;
    private int idleCycles;

    private Skeleton Body => field ??= Node.Get<Skeleton>("skeleton");

    public static bool Exists(string obid) => characterObjectMap.Value.GetValueOrDefault(obid).IsAlive();

    /// <summary>The one figure of a character, which goes from view to view.</summary>
    public static CharacterFigure Of(string obid)
    {
        if (characterObjectMap.Value.GetValueOrDefault(obid) is { IsDestroyed: false } known)
            return known;

        var figure = Template.Instantiate<CharacterFigure>("CharacterFigure");
        figure.obid = obid;
        figure.Body.Data = Assets.Load<SkeletonData>($"Char_{obid}");
        figure.Body.Completed += figure.PlayAfter;
        figure.SetActive(false);
        return characterObjectMap.Value[obid] = figure;
    }

    /// <summary>Destroys the figures that stand on no piece.</summary>
    public static void ReleaseIdle()
    {
        foreach (var figure in characterObjectMap.Value.Values.Where(figure => figure.IsAlive() && figure.Node.Parent is null))
            figure.Node.DestroyNow();
    }

    /// <summary>How many idle cycles pass between a character's turns: its own number, and the same in every run.</summary>
    public static int RestOf(string obid) =>
        2 + (int)(obid.Aggregate(0u, (hash, letter) => hash * 31 + letter) * 5 % LongestExtraRest);

    public void StandOn(Node parent)
    {
        Node.SetParent(parent);
        Node.ResetPlacement();
        SetActive(true);
        if (ClothesManager.Instance.GetClothCfgById(DataClothes.Instance.GetNpcCurrentCloth(obid)) is { } outfit)
            Wear(outfit);
        idleCycles = 0;
        Body.Play(Body.HasAnimation(Special) ? Special : Idle);
    }

    /// <summary>Leaves a parent, unless another view has taken the figure already.</summary>
    public void StepOff(Node parent)
    {
        if (Node.Parent != parent)
            return;
        SetActive(false);
        Node.SetParent(null);
    }

    private void Wear(CharacterClothes outfit)
    {
        if (effect.IsAlive())
            effect.DestroyNow();
        Body.Data = Assets.Load<SkeletonData>(outfit.Spine);
        if (string.IsNullOrEmpty(outfit.Effect))
            return;

        effect = Template.Instantiate(outfit.Effect, Node);
        effect.ResetPlacement();
        effect.SetAsFirstSibling();
        foreach (var follower in effect.AllBelow<BoneFollower>(includeInactive: true))
            follower.Skeleton = Body;
    }

    private void PlayAfter(string finished)
    {
        idleCycles = finished == Idle ? idleCycles + 1 : 0;
        var isDue = idleCycles >= RestOf(obid) && Body.HasAnimation(Special);
        Body.Play(isDue ? Special : Idle);
        if (isDue && effect.IsAlive() && effect.Find<Animator>() is { } animator)
            animator.Play("Effect");
    }
}

/*
 * Shows a dish that pays out its order's rewards on a click, without a panel in between. Create
 * fills it from the order with the same id, and a repeating clip then invites the click. OpenUI
 * drops what fits; leftovers are saved for the next click, and an emptied dish leaves after a
 * short delay.
 */
namespace CorvaneGame;

/// <summary>A finished dish, which holds its order's rewards until it is clicked.</summary>
public sealed class UIFood : UILootHolder
{
    private const string TutorialArea = "Fog 3_1";
    private const float AppearSeconds = 1.3f;
    private const float DropDelay = 0.13f;
    private const float ArrowSeconds = 5;

    protected override bool IsCountedByRush => IsFromCharacter && RushManager.Instance.IsActiveOrder();

    private bool IsFromCharacter => data.createPieceSource == CreatePieceSource.Character;

    public static UIFood Create(
        Node? parent,
        Food data,
        Vector2 pos,
        CreatePieceSource createPieceSource = CreatePieceSource.Normal
    )
    {
        var view = Spawn<UIFood>(PlainTemplate, data, pos);
        // A dish with no order starts empty. It does not count as spent until its cell is locked,
        // so a click still gets through.
        view.FillIfEmpty(() => GameOrderManager.Instance.GetGameOrder(data.obid) is { } order ? new Loot(order.rewards) : []);
        view.Announce();
        return view;
    }

    public override void Init()
    {
        base.Init();
        UpdateView();
        if (!IsOnOpenCell)
            return;

        if (data.newCreatePiece)
        {
            NewAnimate(false);
            // The harvest clip waits until the appearing animation has had its 1.3 seconds.
            AddTimer(AppearSeconds, ShowHarvest);
        }
        else
            ShowHarvest();
        ShowStarEffect();
    }

    public override void ShowIdle()
    {
        if (IsOnOpenCell)
            ShowHarvest();
    }

    public override void FogUnLock(bool actualUnlock, bool isFly = false)
    {
        base.FogUnLock(actualUnlock, isFly);
        AddTimer(AppearSeconds, ShowHarvest);
    }

    public override void SetGray(bool isGray) => ShowGrayImage(isGray);

    public override void CreateTokenSprite() => RushManager.Instance.CreateOrderActivitySprite(obid, Node.Position);

    public override void AfterWithJumpTo() => ShowArrowDelay(ArrowSeconds);

    public override void ShowArrowDelay(float delay)
    {
        // While learning, the arrow shows even for a delay of 0 and has no time limit. Later the
        // delay must be positive and is used as given, such as the 5 from AfterWithJumpTo.
        var isLearning = !GuideManager.Instance.IsGuideFinished() && !DataMap.Instance.IsClearArea(TutorialArea);
        if (IsOnOpenCell && (delay > 0 || isLearning))
            PointOut(isLearning ? NoTimeLimit : delay);
    }

    public override void OpenUI()
    {
        if (IsSpent)
            return;
        if (!DropLoot(CreatePieceSource.Normal, DropDelay))
        {
            Save();
            return;
        }

        if (ManaPackBalloon.CreatHotAirBalloon() is { Length: > 0 } offer)
            UIHotAirBalloonAdLogic.Create(offer, AttachGrass);
        FastRemoveClickAnimate();
        // Waits as long as the drop delay. Only a dish that came from a character leaves a rush
        // token behind.
        LeaveAfter(DropDelay, IsFromCharacter ? CreateTokenSprite : null);
    }

    /// <summary>Hops now and then, asking for a click.</summary>
    public void ShowHarvest()
    {
        if (!IsSpent)
            PlayClip(PieceClips.Ripe);
    }
}

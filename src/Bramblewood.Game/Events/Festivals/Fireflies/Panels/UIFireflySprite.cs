namespace Bramblewood;

/// <summary>
/// A firefly over the home island: it waits, drifts across while no panel is open, follows a dragging finger, and answers a tap.
/// It ends once, caught or flown off, and its manager decides what that brings.
/// </summary>
public sealed class UIFireflySprite : Component, IPointerClickHandler, IDragHandler
{
    public const string AdPlacement = "FireflyAd";

    private const float AfterVideo = 0.3f;
    private const int TipNoRoom = 7;
    private const string BoostWR2 = "Boost_WR2";

    /// <summary>It ends once it is this far right or this far down.</summary>
    public Vector2 targetPos { get; set; } = new(2635, -2057);

    public Vector2 speed { get; set; } = new(20, -20);

    public bool isMove { get; set; } = true;

    public float delaySpawn { get; set; }

    public Action<UIFireflySprite, bool>? onComplete { get; set; }

    /// <summary>A plant id, <see cref="FireflyManager.AdCarrier"/> or <see cref="FireflyManager.EnergyCarrier"/>.</summary>
    public string obid { get; set; } = "";

    public string uid { get; set; } = "";

    /// <summary>The reward an ad firefly's video paid for.</summary>
    public CurrencyObject? dropObject { get; private set; }

    /// <summary>An ad firefly's three choices, rolled at its first tap and kept for the next.</summary>
    public List<FireflyAdRewardObject> rewardObjects { get; } = [];

    /// <summary>The tiles that its reward was put on, and the pieces there, for the flight to show.</summary>
    public List<(UIGrass Tile, UIPiece? Piece)> landings { get; } = [];

    private bool isDragging;

    private Node Picture => Node.Children[0];

    public void Init()
    {
        (isMove, delaySpawn, dropObject, isDragging) = (true, 0, null, false);
        FireflyHit.Ensure(Node);
    }

    /// <summary>The next tap of an ad firefly rolls new choices.</summary>
    public void Restart() => rewardObjects.Clear();

    protected override void OnUpdate()
    {
        if (!GameManager.Instance.IsOnMainLand)
        {
            End(caught: false);
            return;
        }
        if (delaySpawn > 0)
        {
            delaySpawn -= Time.Delta;
            return;
        }
        if (!isMove)
            return;
        if (UIFrameLogic.Current is { isObstacleGuide: true })
        {
            Picture.SetActive(false);
            return;
        }
        if (UIManager.Instance.GetUICount() != 0)
            return;

        Picture.SetActive(true);
        Node.LocalPosition += speed * Time.Delta;
        if (Node.LocalPosition.X >= targetPos.X || Node.LocalPosition.Y <= targetPos.Y)
            End(caught: false);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (isDragging)
            return;

        switch (uid, obid)
        {
            case (FireflyManager.Main, FireflyManager.AdCarrier):
                OfferRewards();
                break;
            case (FireflyManager.Main, _) when UIControl.Current.uiMap.GetEmptyGrassCount() < 1:
                GameManager.Instance.ShowTip(TipNoRoom);
                break;
            case (FireflyManager.Main, _) or (FireflyManager.Energized, _):
                End(caught: true);
                break;
        }
    }

    public void OnBeginDrag(PointerEvent pointer) => (isDragging, isMove) = (true, false);

    public void OnDrag(PointerEvent pointer) => Node.LocalPosition = pointer.LocalPoint(Node.Parent!);

    public void OnEndDrag(PointerEvent pointer) => (isDragging, isMove) = (false, true);

    private void OfferRewards()
    {
        if (rewardObjects.Count == 0)
            rewardObjects.AddRange(RollRewards());
        isMove = false;
        UIManager.Instance.OpenUI(
            ModuleEnum.UIFireflyAdLogic,
            rewardObjects,
            new Action<bool, CurrencyObject?>(
                (complete, reward) =>
                {
                    if (!complete || reward is null)
                    {
                        isMove = true;
                        return;
                    }
                    dropObject = reward;
                    FireflyManager.Instance.GrantAdReward(this, reward);
                    TimerManager.Instance.Add(AfterVideo, _ => End(caught: true));
                }
            )
        );
    }

    /// <summary>One reward from each slot. Slot 2's is a template that takes the letter of the next castle or character.</summary>
    private static IEnumerable<FireflyAdRewardObject> RollRewards()
    {
        var rows = FireflyManager.Instance.GetFireflyAdRewardObjects();
        for (var slot = 1; slot <= 3; slot++)
        {
            var choices = rows.FindAll(row => row.Uid == slot);
            if (slot == 3 && DataCollection.Instance.GetBoostwrById(BoostWR2) is null && choices.Count > 1)
                choices.RemoveAt(1);
            if (choices.Count == 0)
                continue;

            var index = RandomUtils.Random(0, choices.Count - 1);
            var choice = choices[index];
            yield return slot == 2 ? Filled(choice, index) : choice;
        }
    }

    private static FireflyAdRewardObject Filled(FireflyAdRewardObject choice, int index)
    {
        var letter = TypeLetter(index == 2 ? NextCharacterType() : NextCastleType());
        return new()
        {
            Uid = choice.Uid,
            Description = choice.Description,
            Reward = new()
            {
                Currency = choice.Reward.Currency.Replace("{0}", letter, StringComparison.Ordinal),
                Amount = choice.Reward.Amount,
                RewardIcon = choice.Reward.RewardIcon,
                Desc = choice.Reward.Desc,
            },
        };
    }

    /// <summary>The type after the best castle that is merged with its buildings or being built; else the last one's own.</summary>
    private static int NextCastleType()
    {
        var type = 2;
        foreach (var castle in UIControl.Current.uiMap.GetAllCastlePieces().OfType<UICastle>())
        {
            var data = (Castle)castle.data;
            type =
                castle.IsIntegratedCastle() || data.startBuildingTime > 0
                    ? Math.Min(Math.Max(type, (int)data.objType + 1), 14)
                    : (int)data.objType;
        }
        return type;
    }

    private static int NextCharacterType()
    {
        var type = 2;
        foreach (var character in UIControl.Current.uiMap.GetAllCharacter())
            if (type <= 13)
                type = Math.Max(type, (int)((Character)character.data).objType);
        return Math.Min(type + 1, 14);
    }

    /// <summary>Buildings and characters share their letters: type 2 is A, up to 14, M.</summary>
    private static string TypeLetter(int type) => ((Define.BuildingType)type).ToString();

    private void End(bool caught)
    {
        if (onComplete is not { } complete)
            return;
        onComplete = null;
        complete(this, caught);
    }
}

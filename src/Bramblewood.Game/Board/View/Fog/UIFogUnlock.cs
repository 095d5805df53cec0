/*
 * Runs the badge over a fogged area from its creation to the payment that clears the fog. Create
 * sets the area and calls RefreshState, which level, mana, character and fog events call again.
 * That method either shows what is still missing or unlocks the area and passes to UpdateMana,
 * which opens or withdraws the clearing bubble through FogBadge. A click on the bubble comes back
 * through the base class's OnClick to Pay. State is read afresh from the managers on each refresh,
 * so the badge itself keeps little more than its area's id.
 */
namespace CorvaneGame;

/// <summary>The badge of an area that costs mana. Until the area is unlocked it shows the level and the character that it waits for.</summary>
public sealed class UIFogUnlock : FogBadge
{
    private const int SecondFogStep = 17;
    private const string ManaPackArea = "Fog 7_1";
    private const string ManaPack = "ManaPack4";
    private const string EstimatesFromArea = "Fog 9_1";

    private static readonly Vector2 ManaPackOffset = new(-10, 60);

    private UIMagicPotionBubbleLogic? uiMagicBallPopUpLogic;

    public static IEnumerable<UIFogUnlock> All => AllOf<UIFogUnlock>();

    public string areaId { get; private set; } = "";

    protected override int Price => Area.unlockMana;
    protected override int Balance => DataUser.Instance.GetDataUser().mana;

    private Area Area => MapManager.Instance.areas[areaId];
    private Node uiLock => field ??= Node.Get("Lock");
    private bool HasLevel => LevelManager.Instance.currentLevel >= GetLevel();
    private bool NeedsCharacter => Area.unlockCharacter != Define.Character.UNKNOW;

    public static UIFogUnlock? Create(string areaId)
    {
        // An unknown id gives no badge, because the Area property later indexes the areas directly
        // and relies on the id being there.
        if (MapManager.Instance.GetAreaById(areaId) is not { } area)
            return null;

        var badge = Template.Instantiate<UIFogUnlock>(nameof(UIFogUnlock), UIControl.Game.uiFogUnlockParent);
        // Must be set before RefreshState, since price, level and character are all looked up by
        // it.
        badge.areaId = areaId;
        badge.Node.Position = Board.MiddleOf(area);
        badge.RefreshState();
        return badge;
    }

    public int GetLevel() => Area.unlockLevel;

    /// <summary>
    /// Judges level and mana alone; a character that the area still waits for is not considered.
    /// </summary>
    public bool IsManaEnough() => HasLevel && Balance >= Price;

    /// <summary>
    /// Brings the whole badge up to date and may be called at any time. An area that needs no
    /// character counts that requirement as met, so with an unlock level of 8 it stays locked at
    /// level 7 and opens at 8.
    /// </summary>
    public void RefreshState()
    {
        var character = NeedsCharacter ? Character.GetObid(Area.unlockCharacter) : null;
        var hasCharacter = character is null || DataCollection.Instance.GetCharacterById(character) is not null;
        var isUnlocked = HasLevel && hasCharacter;
        uiLock.SetActive(!isUnlocked);
        uiMana.SetActive(isUnlocked);
        if (!isUnlocked)
        {
            ShowRequirements(character, hasCharacter);
            return;
        }

        Board.UnlockArea(areaId);
        UpdateMana();
        // Areas that wait for a character stop here, with neither the red point nor the tutorial's
        // camera move.
        if (NeedsCharacter)
            return;

        // Comes after UpdateMana, whose Offer takes the arrow down, so an arrow still up here
        // means that mana is short.
        if (!isShowArrow)
            Messenger.Broadcast(EventDefine.ORDER_REDPOINT);
        if (GuideManager.Instance.curStep == SecondFogStep)
            UIControl.Game.CameraMoveToPos(Node.Position - new Vector2(CameraLead, 0));
    }

    /// <summary>
    /// Points at the badge only when mana is the one thing missing. CLICK_LOCK_MAP, an offer or the
    /// badge's destruction takes the arrow down again.
    /// </summary>
    public void ShowArrowToUnlock()
    {
        if (HasLevel && !NeedsCharacter && Balance < Price)
            ShowArrow(UIPiece.NoTimeLimit);
    }

    protected override void OnAwake()
    {
        Listen<int>(EventDefine.LEVEL_UP, OnCountChanged);
        Listen<int>(EventDefine.MANA_UPDATED, OnCountChanged);
        Listen(EventDefine.NEW_CHARACTER_UNLOCKED, RefreshState);
        Listen<string>(EventDefine.FOG_CLEARED, OnFogCleared);
        Listen(EventDefine.CLICK_LOCK_MAP, HideArrow);
        Listen(EventDefine.CLICK_LOCK_MAP_ARROW, ShowArrowToUnlock);
    }

    /// <summary>
    /// OnClick has checked the balance and stopped this badge's listeners before calling this, so
    /// the mana and fog events raised by the payment do not refresh a badge that is about to be
    /// destroyed.
    /// </summary>
    protected override void Pay()
    {
        // Goes before ClearFog, so that its test of EstimatesFromArea sees the map as it was
        // before this payment.
        EstimateNextArea();
        DataUser.Instance.UpdateMana(-Price);
        Board.ClearFog(areaId);
    }

    private void OnCountChanged(int count) => RefreshState();

    /// <summary>
    /// Any area's clearing counts, because it may be the previousFog that holds this badge's offer
    /// back.
    /// </summary>
    private void OnFogCleared(string clearedId) => RefreshState();

    private void ShowRequirements(string? character, bool hasCharacter)
    {
        var (uiLevelLock, uiCharacterLock) = (uiLock.Get<UIFogUnlockItem>("Level"), uiLock.Get<UIFogUnlockItem>("Character"));
        uiLevelLock.Node.Get<Text>("Text").Value = $"{GetLevel()}";
        uiLevelLock.ShowLockStatus(!HasLevel);
        uiCharacterLock.SetActive(character is not null);
        if (character is null)
            return;

        uiCharacterLock.Node.Get<Image>().Sprite = Assets.Load<Sprite>($"{character}_Icon");
        uiCharacterLock.ShowLockStatus(!hasCharacter);
    }

    private void UpdateMana()
    {
        ShowProgress();
        var isEnough = Balance >= Price;
        // Enough mana is not enough while the area before this one is still fogged. With a price
        // of 50 and a balance of 60 the bar reads 60/50, but no bubble opens. A blank previousFog
        // means there is nothing to wait for.
        if (
            isEnough
            && Area.previousFog is { } previous
            && !string.IsNullOrWhiteSpace(previous)
            && !DataMap.Instance.IsClearArea(previous)
        )
        {
            WithdrawOffer();
            return;
        }

        if (areaId == ManaPackArea)
            UpdateManaPack(isEnough);
        if (isEnough)
            Offer(areaId);
        else
            WithdrawOffer();
    }

    /// <summary>
    /// Keeps the mana pack's bubble in step with the shortage: it closes once there is enough, and
    /// opens only when mana is short, the offer manager agrees and no bubble is up, so repeated
    /// refreshes do not stack bubbles.
    /// </summary>
    private void UpdateManaPack(bool isEnough)
    {
        var isOnOffer = OfferManager.Instance.UpdateLackOfMana(areaId, isEnough);
        if (isEnough && uiMagicBallPopUpLogic.IsAlive())
            uiMagicBallPopUpLogic.OnClose();
        else if (!isEnough && isOnOffer && !uiMagicBallPopUpLogic.IsAlive())
            uiMagicBallPopUpLogic = UIMagicPotionBubbleLogic.Create(ManaPack, Node.Position + ManaPackOffset);
    }

    /// <summary>Notes how many days the next area should take, by which the offers judge whether the player is stuck.</summary>
    private void EstimateNextArea()
    {
        var areas = MapManager.Instance.areas;
        var manaPerDay = ConstantsManager.Instance.GetInt("EstimatedDay");
        // Island areas are left out, the zero check guards the division below, and the last area
        // in the list has no next one to estimate.
        if (
            areaId.Contains("Island")
            || !DataMap.Instance.IsClearArea(EstimatesFromArea)
            || manaPerDay == 0
            || areas.Values.ElementAtOrDefault(areas.IndexOf(areaId) + 1) is not { } next
        )
            return;

        var user = DataUser.Instance;
        user.SetLevelActiveDays(1);
        // Whole-number division drops the remainder: 700 mana at 200 a day gives 3 days, and 150
        // gives 0.
        user.SetCalculateDays(next.unlockMana / manaPerDay);
        user.SetNextAreaMana(next.unlockMana);
    }
}

/// <summary>One requirement on a fog badge, with a lock until it is met and then a tick.</summary>
public sealed class UIFogUnlockItem : Component
{
    /// <summary>
    /// Exactly one of the two marks is visible after the call.
    /// </summary>
    public void ShowLockStatus(bool isLock)
    {
        Node.Get("Lock").SetActive(isLock);
        Node.Get("Unlock").SetActive(!isLock);
    }
}

/*
 * Shows a villager or the worker on the board, and leads clicks to the tutorial, the wardrobe or
 * the order. The worker is a plain sprite, while a villager borrows the one CharacterFigure kept
 * for its obid, which UpdateView puts on this view and OnDisable gives back. Init draws the view
 * first and then brings the order bubble and the rest timer up to date. From the first frame on,
 * events for orders, focus and outfits keep it current.
 */
namespace CorvaneGame;

/// <summary>A villager on the board, or the worker.</summary>
public sealed partial class UICharacter : UIPiece
{
    private const string FirstCharacter = "NPC_A";
    private const float OutfitSwapDelay = 0.12f;

    private CharacterFigure? charObject;

    private bool IsWorker => obid == Character.WorkerObid;

    /// <summary>Makes the figures of the collected characters, so that placing one of them builds nothing.</summary>
    public static void PreLoadCharacterPieces()
    {
        // Of hands back a figure that already exists, so calling this again builds only those that
        // are missing.
        foreach (var character in DataCollection.Instance.GetAllCharacter())
            CharacterFigure.Of(character.obid);
    }

    /// <summary>
    /// This also takes preloaded figures that have not been placed yet; the next call to Of builds
    /// them anew.
    /// </summary>
    public static void ReleaseCharacters() => CharacterFigure.ReleaseIdle();

    public static UICharacter Create(Node? parent, Character data, Vector2 pos)
    {
        var view = Spawn<UICharacter>("UICharacter", data, pos);
        // An order already under way puts its dish into data.loots before the piece is announced;
        // a bubble is made only when data.loots holds something.
        if (view.Order is { } order)
            view.HoldDishOf(order);
        view.Announce();
        return view;
    }

    public override void Init()
    {
        base.Init();
        UpdateView();
        UpdateMakeTime(isFocus: false);
        ProcessCDTime();
    }

    public override void UpdateView()
    {
        uiPieceBase.uiImage.Enabled = IsWorker;
        if (IsWorker)
        {
            ShowSprite(obid);
            return;
        }

        // This has to be asked before Of, which registers the figure and would make the answer
        // true every time.
        var isNew = !CharacterFigure.Exists(obid);
        charObject = CharacterFigure.Of(obid);
        charObject.StandOn(uiPieceBase.uiImageParent);
        // The effect calls UpdateView again after 0.12 seconds. By then the figure exists, so
        // isNew is false and the round ends there.
        if (isNew)
            ShowChangeClothEffect(obid);
    }

    public override void SetPurple(bool isPurple)
    {
        data.IsAvailable = !isPurple;
        Shade(isPurple, uiPieceBase.uiImage.Node);
    }

    public override void ActualUnlockPiece()
    {
        // A piece that is not new brings no unlock screen, only a check for a reward left over.
        // The report and the broadcast below follow in either case.
        if (!data.newCreatePiece)
            OfferUnclaimedReward();
        else if (!IsWorker && obid != FirstCharacter)
        {
            UIManager.Instance.PushUI(ModuleEnum.UICharacterUnlockedLogic, obid);
            DataGreeting.Instance.SetNewUnlockCharactor(obid);
        }

        ReportArrival();
        Messenger.Broadcast(EventDefine.CHARACTER_CREATED, (Character)data);
    }

    public override void NewAnimate(bool isFly = false, Callback? cb = null) => PlayClip(PieceClips.CharacterUpgrade, cb);

    public override void OpenUI()
    {
        base.OpenUI();
        // One click does one thing. Until orders are open it only moves the camera to the tutorial
        // bush; after that a claimed outfit goes before the order, which waits for a later click.
        var clothes = DataClothes.Instance;
        if (!GuideManager.Instance.isOpenOrder)
            PieceManager.Instance.CameraQuickGo(TutorialBush);
        else if (clothes.GetShowedCharacterMask() && !string.IsNullOrWhiteSpace(clothes.GetLastClaimCloth()))
            OpenWardrobe(clothes.GetLastClaimCloth());
        else if (Order is { } order)
            AttendTo(order);
    }

    /// <summary>A puff hides the change of outfit.</summary>
    public void ShowChangeClothEffect(string data_id)
    {
        if (data_id == obid)
            EffectPool.Instance.PlayEffect("effects_Switchskin", Node.Position, isPool: true);
        // StandOn dresses the figure in the current outfit, so this delayed UpdateView is what
        // changes the clothes. It runs for any data_id, but only the character named gets the
        // puff.
        AddTimer(OutfitSwapDelay, UpdateView);
    }

    protected override void OnFirstFrame()
    {
        // The event carries a character's obid and reaches each villager listening;
        // CreateFoodOrder ignores it unless the obid is its own.
        Listen<string>(EventDefine.CREATE_FOOD_ORDER, CreateFoodOrder);
        Listen(EventDefine.ORDER_REDPOINT, ProcessOrderRedPoint);
        Listen(EventDefine.APPLICATION_FOCUS, FocusUpdate);
        Listen(EventDefine.HIDE_CHARACTER_ARROW, HideArrowDelay);
        Listen<string>(EventDefine.REFRESH_NPC_CLOTH, ShowChangeClothEffect);

        // An order may have been handed out since Init, before there was anyone to hear of it.
        ProcessOrderRedPoint();
    }

    protected override void OnDisable()
    {
        // The figure is shared and must leave before this view goes. StepOff leaves it alone if
        // another view has already taken it; the worker has none.
        if (charObject.IsAlive())
            charObject.StepOff(uiPieceBase.uiImageParent);
        base.OnDisable();
    }

    private static void OpenWardrobe(string outfitName)
    {
        if (ClothesManager.Instance.GetClothCfgById(outfitName) is { } outfit)
            UIManager.Instance.OpenUI(ModuleEnum.UIClothOpenLoadingPanelLogic, 0, outfit.Character);
    }

    /// <summary>The game was closed between this character's arrival and the reward for it.</summary>
    private void OfferUnclaimedReward()
    {
        if (
            StoryManager.QuestOfCharacter(obid) is { } quest
            && DataQuest.Instance.CheckQuestState(quest) == QuestStatus.Completed
        )
            UIManager.Instance.OpenUI(ModuleEnum.UITaskCompletedLogic, quest, null);
    }

    private void ReportArrival()
    {
        // NPC_B is reported only on a new arrival, NPC_C and NPC_D on each unlock. NPC_C, for
        // example, sends fa_npc3_user and af_npc3_user.
        var milestone = obid switch
        {
            "NPC_B" when data.newCreatePiece => "character_2",
            "NPC_C" => "npc3_user",
            "NPC_D" => "npc4_user",
            _ => null,
        };
        if (milestone is not null)
            GameManager.Instance.SendSdkEvent($"fa_{milestone}", $"af_{milestone}");
    }
}

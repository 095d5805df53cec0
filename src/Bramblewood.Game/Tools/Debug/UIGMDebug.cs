/*
 * Routes the testers' presses through OnClick, which picks a branch by the control's name and
 * hands over to a small helper or straight to the data class concerned. WithNumber and WithText
 * stand before most actions and skip them on blank input, so the code behind them can count on a
 * parsed number or a trimmed text. The panel keeps no state of its own: fields are read at the
 * press, and music, land and offers are asked for afresh. Several commands choose their target by
 * whether the player is on the home land or an event land at that moment.
 */
using System.Globalization;
using Reason = Bramblewood.Define.CurrencyChangeType;

namespace CorvaneGame;

/// <summary>
/// A control's property and its case in UIGMDebugLogic.OnClick share one name, apart from the m_
/// prefix: m_plantAddBtn arrives there as plantAddBtn. Rename the two together, or the press
/// matches no case and nothing happens.
/// </summary>
public abstract class UIGMDebug : UIPanel
{
    public Button m_CloseBtn => Bound<Button>();
    public Button m_AdShow => Bound<Button>();
    public InputField m_plantNameInputField => Bound<InputField>();
    public InputField m_plantInputField => Bound<InputField>();
    public Button m_plantAddBtn => Bound<Button>();
    public InputField m_expInputField => Bound<InputField>();
    public Button m_expAddBtn => Bound<Button>();
    public InputField m_crystalInputField => Bound<InputField>();
    public Button m_crystalAddBtn => Bound<Button>();
    public InputField m_energyInputField => Bound<InputField>();
    public Button m_energyAddBtn => Bound<Button>();
    public InputField m_manaInputField => Bound<InputField>();
    public Button m_manaAddBtn => Bound<Button>();
    public InputField m_pieceInputField => Bound<InputField>();
    public Button m_pieceAddBtn => Bound<Button>();
    public InputField m_dailyTaskInputField => Bound<InputField>();
    public Button m_dailyTaskAddBtn => Bound<Button>();
    public InputField m_zoomInputField => Bound<InputField>();
    public Button m_zoomAddBtn => Bound<Button>();
    public InputField m_zoom1InputField => Bound<InputField>();
    public Button m_zoom1AddBtn => Bound<Button>();
    public InputField m_zoom2InputField => Bound<InputField>();
    public Button m_zoom2AddBtn => Bound<Button>();
    public InputField m_eventPieceInputField => Bound<InputField>();
    public Button m_eventPieceAddBtn => Bound<Button>();
    public InputField m_tokenInputField => Bound<InputField>();
    public Button m_tokenAddBtn => Bound<Button>();
    public Text m_swapMusicText => Bound<Text>();
    public Button m_swapMusicBtn => Bound<Button>();
    public InputField m_userIdInputField => Bound<InputField>();
    public Button m_userIdAddBtn => Bound<Button>();
    public Button m_fixUserDataBtn => Bound<Button>();
    public InputField m_redeemInputField => Bound<InputField>();
    public Button m_RedeemBtn => Bound<Button>();
    public Button m_SaveBtn => Bound<Button>();
    public Button m_CompasationBtn => Bound<Button>();
    public Button m_FlyBtn => Bound<Button>();
    public Button m_French => Bound<Button>();
    public Button m_German => Bound<Button>();
    public Button m_English => Bound<Button>();
    public InputField m_seasonInputField => Bound<InputField>();
    public Button m_seasonAddBtn => Bound<Button>();
    public InputField m_copyInputField => Bound<InputField>();
    public Button m_copyChangeBtn => Bound<Button>();
    public InputField m_taskInputField => Bound<InputField>();
    public Button m_taskChangeBtn => Bound<Button>();
    public Button m_Collection => Bound<Button>();
    public Text m_FirebaseId => Bound<Text>();
    public Button m_CopyIdBtn => Bound<Button>();
    public InputField m_piecesInputField => Bound<InputField>();
    public InputField m_piecesNumInputField => Bound<InputField>();
    public Button m_piecesBtn => Bound<Button>();
    public InputField m_activityInputField => Bound<InputField>();
    public Button m_activityChangeBtn => Bound<Button>();
    public InputField m_castleInputField => Bound<InputField>();
    public Button m_castleChangeBtn => Bound<Button>();
    public Button m_castleClearBtn => Bound<Button>();
    public Button m_castleClearBtn1 => Bound<Button>();
    public InputField m_InputField => Bound<InputField>();
    public Toggle m_Toggle => Bound<Toggle>();
    public Button m_Button => Bound<Button>();
    public InputField m_configInputField => Bound<InputField>();
    public Button m_configBtn => Bound<Button>();

    // The board tools and the test-advertising switches come after the panel's own controls.
    public Button m_FillBtn => Bound<Button>();
    public Button m_BackgroundBtn => Bound<Button>();
}

/// <summary>
/// The testers' panel, which only a debug build opens: each button reads its fields when pressed and changes the player's records
/// at once, through the same operations that play uses.
/// </summary>
public sealed partial class UIGMDebugLogic : UIGMDebug
{
    /// <summary>
    /// The layout is asked for by the base class's name, not by that of the logic class, so
    /// renaming UIGMDebug changes the name that is looked up here.
    /// </summary>
    public static UIGMDebugLogic Create() => CreateUI<UIGMDebugLogic>(nameof(UIGMDebug), CoreUILayer.Guide);

    /// <summary>It opens at once: a tester wants the tool, not the show.</summary>
    protected override void OnStart() => uiState = UIState.Opened;

    protected override void OnCreate()
    {
        ShowMusic();
        // The present flag goes into the placeholder and not into the field's value, so configBtn
        // reads only what the tester has typed.
        m_configInputField.Placeholder!.Get<Text>().Value = DataAlpha.Instance.GetAFUserFlag();
        m_FirebaseId.Value = GameManager.Instance.FirebaseId;
    }

    /// <summary>Gone at once, so that a reply that comes after a close by hand finds no panel to act on.</summary>
    public override void RemoveFromScene(float time) => base.RemoveFromScene(0);

    /// <summary>
    /// Names are matched by exact spelling and letter case. There is no default branch, so a
    /// control without a case is ignored silently.
    /// </summary>
    protected override void OnClick(string name)
    {
        switch (name)
        {
            case "plantAddBtn":
                // The name is tested first: without one the count is not even read, and so a bad
                // count brings no warning.
                if (Filled(m_plantNameInputField) && Number(m_plantInputField) is { } count)
                    DataUser.Instance.UpdateOrderPrices(m_plantNameInputField.Value, count, false);
                break;
            case "expAddBtn":
                WithNumber(m_expInputField, amount => DataUser.Instance.UpdateExp(amount, false));
                break;
            case "crystalAddBtn":
                WithNumber(m_crystalInputField, amount => DataUser.Instance.UpdateCrystal(amount, false, Reason.UNKNOW));
                break;
            case "energyAddBtn":
                WithNumber(m_energyInputField, AddEnergy);
                break;
            case "manaAddBtn":
                WithNumber(m_manaInputField, amount => DataUser.Instance.UpdateMana(amount, false));
                break;
            case "pieceAddBtn":
                WithText(m_pieceInputField, obid => UIMap.RandomCreatePiece(obid));
                break;
            case "dailyTaskAddBtn":
                WithText(m_dailyTaskInputField, id => DataQuestDaily.Instance.SetQuestState(id, QuestStatus.Completed));
                break;
            case "taskChangeBtn":
                // Passed on even when blank, unlike the texts around it, because FinishQuest gives
                // a blank id a meaning of its own.
                FinishQuest(m_taskInputField.Value.Trim());
                break;
            // Three buttons share the branch; SetZoomSpeed gets the name to tell which field to
            // read and which speed to set.
            case "zoomAddBtn" or "zoom1AddBtn" or "zoom2AddBtn":
                SetZoomSpeed(name);
                break;
            case "tokenAddBtn":
                WithNumber(m_tokenInputField, AddRushTokens);
                break;
            case "eventPieceAddBtn":
                // The piece travels as loot with a single entry, the typed id with a count of 1,
                // so it takes the same path as the larger drop in DropUncollected.
                WithText(
                    m_eventPieceInputField,
                    obid => GameManager.Instance.LandLooksDrop(null, new() { [obid] = 1 }, CreatePieceSource.Normal)
                );
                break;
            case "swapMusicBtn":
                SwapMusic();
                break;
            case "AdShow":
                AddRandomOffer();
                break;
            case "userIdAddBtn":
                // A blank id is passed on as well: LoadTestSave takes it for the build's own test
                // account and then keeps what the store holds.
                LoadTestSave(m_userIdInputField.Value.Trim());
                break;
            case "fixUserDataBtn":
                StorageManager.Instance.ForceStoreUserDataByEditor();
                break;
            case "SaveBtn":
                StorageManager.Instance.ForceStoreUserTestData();
                break;
            case "CompasationBtn":
                StorageManager.Instance.TestCompensationLogic();
                break;
            case "FlyBtn":
                ReleaseFireflies();
                break;
            case "RedeemBtn":
                // No check is needed here, since CheckRedeem answers a blank code with a tip.
                CheckRedeem(m_redeemInputField.Value);
                break;
            case "French" or "German":
                // The button's name is itself the language that gets set, so these two names must
                // stay valid values for Localization.Language.
                OnSwitchLanguage(name);
                break;
            case "English":
                StartTestFestival();
                break;
            case "seasonAddBtn":
                WithNumber(m_seasonInputField, amount => DataSeason.Instance.UpdateToken(amount, false));
                break;
            case "copyChangeBtn":
                WithText(m_copyInputField, StartTestIsland);
                break;
            case "Collection":
                DropUncollected();
                break;
            case "CopyIdBtn":
                Runtime.Service<IClipboard>().SetText(GameManager.Instance.FirebaseId);
                break;
            case "piecesBtn":
                WithNumber(m_piecesInputField, AddOutfitPieces);
                break;
            case "activityChangeBtn":
                WithText(m_activityInputField, DataRush.Instance.CreateNewMainActivityTest);
                break;
            case "castleChangeBtn":
                WithText(m_castleInputField, SetCastleGold);
                break;
            case "castleClearBtn":
                CastleManager.Instance.CreatCastleTest();
                break;
            case "castleClearBtn1":
                DataCastleSave.Instance.SetCastleGuide(0);
                break;
            case "FillBtn":
                // Relies on a DevTools component somewhere below this panel's node; without one
                // the press throws.
                Node.FindBelow<DevTools>()!.RandomPiece2();
                break;
            case "BackgroundBtn":
                // The picture is taken a frame later, by a routine tied to the DevTools component
                // below this panel, so the panel has to outlast that frame.
                Node.FindBelow<DevTools>()!.MakeBackground();
                break;
            case "configBtn":
                // The flag is stored before the restart is asked for, so that the next start can
                // find it.
                DataAlpha.Instance.SetAFUserFlag(m_configInputField.Value.Trim());
                NativeMethod.RestartApp();
                break;
        }
    }

    /// <summary>
    /// Spaces alone count as empty, in keeping with the trimming that Number and WithText do.
    /// </summary>
    private static bool Filled(InputField field) => field.Value.Trim().Length > 0;

    /// <summary>A whole number, or none for an empty field or one that holds no number, which a log line says.</summary>
    private static int? Number(InputField field)
    {
        var text = field.Value.Trim();
        // A field left blank is no mistake, so it returns before the warning.
        if (text.Length == 0)
            return null;
        // Only digits with an optional sign in front pass, whatever the device's culture: "-50"
        // gives -50, while "1.5", "1,000" and a number too large for an int, such as 3000000000,
        // fall through to the warning.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            return number;

        Log.Warning($"'{text}' in {field.Node.Name} is no whole number.");
        return null;
    }

    /// <summary>
    /// Skips the action only when Number gives null; a typed 0 is a number and still runs it.
    /// </summary>
    private static void WithNumber(InputField field, Action<int> act)
    {
        if (Number(field) is { } number)
            act(number);
    }

    /// <summary>
    /// The action gets the text without the spaces around it, so an id pasted with a trailing space
    /// still matches.
    /// </summary>
    private static void WithText(InputField field, Action<string> act)
    {
        if (Filled(field))
            act(field.Value.Trim());
    }

    /// <summary>
    /// The home land and the event lands keep their energy in separate records, so the amount goes
    /// to the one the player is on now.
    /// </summary>
    private static void AddEnergy(int amount)
    {
        if (GameManager.Instance.IsOnMainLand)
            DataUser.Instance.UpdateEnergy(amount, false, Reason.UNKNOW);
        else
            DataEventLand.Instance.UpdateEnergy(amount, false, Reason.UNKNOW, null);
    }

    private static void AddRushTokens(int amount)
    {
        var rushes = DataRush.Instance;
        // One token operation serves both kinds of land; the record handed to it decides which
        // balance changes.
        var record = GameManager.Instance.IsOnMainLand ? rushes.newdatasave.activityData : rushes.newdatasave.eventDataSave;
        rushes.UpdateToken(amount, record, false);
    }

    /// <summary>
    /// Does two jobs: with an id it pushes that quest's progress, and with a blank it only checks
    /// pictures and changes no record.
    /// </summary>
    private static void FinishQuest(string questId)
    {
        if (questId.Length > 0)
        {
            // The message goes out only when the call returns true, so listeners are not told of a
            // completion when it returns false.
            if (DataQuest.Instance.SetQuestCurTargetValue(questId, 100))
                Messenger.Broadcast(EventDefine.QUEST_COMPLETE, questId);
            return;
        }

        // With no quest named, every quest's picture is looked for, so that a missing one shows in the log.
        foreach (var quest in QuestManager.Instance.quests.Values)
        {
            var icon = QuestLook.PrizeIconOf(quest);
            if (!Assets.Exists(icon, AssetKind.Sprite))
                Log.Warning($"The picture {icon} of {quest.id} is missing.");
        }
    }

    /// <summary>The Holiday3 island pinches by its own speeds; everywhere else the home board's are set.</summary>
    private void SetZoomSpeed(string button)
    {
        // The last arm stands for zoom2AddBtn, as OnClick lets only three names through. A fourth
        // speed would need its own arm here and in both switches below.
        var field = button switch
        {
            "zoomAddBtn" => m_zoomInputField,
            "zoom1AddBtn" => m_zoom1InputField,
            _ => m_zoom2InputField,
        };
        // The decimal mark is a point in every culture: "0.5" and "1e-1" are read, "0,5" is
        // refused. A blank field is refused too and, unlike in Number, brings the warning.
        if (!float.TryParse(field.Value.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var speed))
        {
            Log.Warning($"'{field.Value}' in {field.Node.Name} is no speed.");
            return;
        }

        // The setter is chosen first and called once at the end. Both conditions must hold for the
        // island's setters: if no land is loaded, the board's are used even under the name
        // Holiday3.
        Action<float> set =
            LandManager.Instance.currentLand is { } land && GameManager.Instance.currentLandName == "Holiday3"
                ? button switch
                {
                    "zoomAddBtn" => land.SetZoomSpeed,
                    "zoom1AddBtn" => land.SetZoomSpeed1,
                    _ => land.SetZoomSpeed2,
                }
                : button switch
                {
                    "zoomAddBtn" => UIControl.Board.SetZoomSpeed,
                    "zoom1AddBtn" => UIControl.Board.SetZoomSpeed1,
                    _ => UIControl.Board.SetZoomSpeed2,
                };
        set(speed);
    }

    private void ShowMusic()
    {
        // With no music playing the text keeps what it showed before.
        if (Audio.Music.Current is { } music)
            m_swapMusicText.Value = music.Name;
    }

    private void SwapMusic()
    {
        // Swaps only between these two tracks: TamsinBgm1 gives TamsinBgm2 and the other way
        // round. Silence or any other track is left as it is.
        if (Audio.Music.Current?.Name is "TamsinBgm1" or "TamsinBgm2")
            AudioManager.PlayMusic(Audio.Music.Current.Name == "TamsinBgm1" ? "TamsinBgm2" : "TamsinBgm1");
        // Reads the name back from the music player instead of assuming the swap, so the text is
        // also right when nothing was changed.
        ShowMusic();
    }

    private static void AddRandomOffer()
    {
        // This offer is removed before the candidates are gathered, and it stays removed even if
        // none is found.
        DataOffer.Instance.DelOffer("OrderResourcePack2", false);
        var offers = OfferManager.Instance;
        // An offer qualifies only if it passes all four tests: it may be activated now, belongs to
        // the home field, has a duration of 0 and has no JigsawPack in its id.
        var candidates = offers
            .AllOffers.Where(offer =>
                offers.IsActivateOffer(offer.Uid)
                && offer.Field == OfferObject.HomeField
                && offer.Duration == 0
                && !offer.Uid.Contains("JigsawPack", StringComparison.Ordinal)
            )
            .ToList();
        // Must come before the pick: with an empty list the range would run from 0 to -1 and there
        // would be nothing to index.
        if (candidates.Count == 0)
        {
            Log.Warning("No offer may be added now.");
            return;
        }

        // Range includes its upper end, hence the minus one: three candidates give an index of 0,
        // 1 or 2.
        var offer = candidates[RandomUtils.Range(0, candidates.Count - 1)];
        DataOffer.Instance.AddNewOffer(offer);
        Log.Error($"AddNewOffer:{offer.Uid}");
    }

    private static void ReleaseFireflies()
    {
        if (GameManager.Instance.IsOnMainLand)
            FireflyManager.Instance.CreatetFirefly(1);
        else
            FireflyManager.Instance.CreatetEventFirefly(1);
    }

    /// <summary>
    /// Takes an island's id or its name, and closes the panel whether or not an island was found.
    /// </summary>
    private static void StartTestIsland(string text)
    {
        PieceManager.Instance.tempObidDic.Clear();
        // Text made only of digits that fits an int is looked up as an id; all else, "-3"
        // included, is taken as the name itself. So the name is null only when an id matches no
        // model.
        var name = int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? GameManager.Instance.GetActivityModelList().Find(model => model.Id == id)?.Name
            : text;
        // The reset has to precede the new activity, or it would act on that one. It runs before
        // the name is checked, so an unknown id resets as well.
        DataRush.Instance.ResetData(false, true);
        if (name is null)
            Log.Warning($"No island has the id {text}.");
        else
            DataRush.Instance.CreateNewActivityTest(name);
        UIManager.Instance.CloseUI(ModuleEnum.UIGMDebugLogic);
    }

    /// <summary>
    /// Gathers every piece of this land's collection that the player has no record of, and drops
    /// them together.
    /// </summary>
    private static void DropUncollected()
    {
        var land = GameManager.Instance.currentLandName;
        var collections = CollectionManager.Instance;
        // Filled with TryAdd, so an id listed under several entries still drops once, where a
        // plain Add would fail on the repeat.
        var loot = new Loot();
        foreach (var entry in collections.GetEventBuildingList(land).Concat(collections.GetEventChestList(land)))
        {
            foreach (var obid in entry.Icons)
            {
                // The first test leaves out ids that name no known piece, the second those already
                // in the player's collection.
                if (
                    PieceManager.Instance.GetPieceById(obid) is not null
                    && DataEventLand.Instance.GetCollectionById(obid) is null
                )
                    loot.TryAdd(obid, 1);
            }
        }
        GameManager.Instance.LandLooksDrop(null, loot, CreatePieceSource.Normal);
    }

    private void AddOutfitPieces(int id)
    {
        // A blank count means one piece. A count that is no whole number gives null, already
        // logged by Number, and the method stops before any record changes.
        var count = Filled(m_piecesNumInputField) ? Number(m_piecesNumInputField) : 1;
        if (count is null)
            return;

        // Every model with this id gets the count, so one id may set several pieces; an id that
        // matches none changes nothing and logs nothing.
        foreach (var model in ClothesManager.Instance.clothesPiecesList.Where(model => model.Id == id))
            DataClothes.Instance.SetPieceData(model.Name, count.Value, ClothPieceData.Arrived);
    }

    private static void SetCastleGold(string text)
    {
        // Does not go through Number: text that is no whole number counts as 0 here, so "abc" sets
        // the gold to 0, while "-5" is kept as -5.
        var gold = int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : 0;
        DataCastleSave.Instance.SetCastleGold(gold, "GM");
        CastleGuide.Instance.Guide(0);
    }
}

/*
 * Turns a merged group of pieces into its results. PlanMerge reads the group and returns an
 * action; when that runs, it sends the merge events, places either the successors or a character,
 * and ends with effects and sound. Each result goes through PlaceMerged, which ties its view, its
 * cell and the map data together. Placing successors may also start the wait on a building site or
 * an advertisement offer for a fifth piece.
 */
namespace CorvaneGame;

// Carries a merge out.
public sealed partial class UIMap
{
    private const float FireworkDelay = 0.6f;
    private const int FifthPieceLevel = 6;
    private const string FifthPiecePlacement = "4Plus1";
    private const float FifthPieceLightDelay = 1;
    private const float FifthPieceLightSeconds = 5;

    private static readonly Vector2 FireworkLift = new(0, 100);

    /// <summary>The data of the pieces that a merge of a template's kind yields, the higher ones first.</summary>
    public static List<MergeObject> CreateMergePieces(MergeObject templete, int nextLevelCount, int curLevelCount) =>
        [
            .. Enumerable
                .Range(0, nextLevelCount + curLevelCount)
                .Select(index => Successor(templete, isNextLevel: index < nextLevelCount))
                .OfType<MergeObject>(),
        ];

    /// <summary>
    /// Null where NextLevel has nothing to give; the caller drops such entries, so its list can be
    /// shorter than the counts asked for. With counts 2 and 1, indexes 0 and 1 ask for the next
    /// level and index 2 for the template's own.
    /// </summary>
    private static MergeObject? Successor(MergeObject template, bool isNextLevel)
    {
        var made = isNextLevel ? template.NextLevel() : template.AtLevel(template.level);
        // A raised building starts as an unfinished site, while a leftover at the old level counts
        // as built.
        if (made is BuildablePiece site)
            site.isBuildingActive = !isNextLevel;
        made?.newMergePiece = isNextLevel;
        return made;
    }

    /// <summary>
    /// The remaining kinds put their runtime class name into the event, so renaming such a class
    /// changes the event that listeners must use.
    /// </summary>
    private static string MergedEvent(MergeObject made) =>
        EventDefine.GetEvent(
            EventDefine.PIECES_MERGED,
            made switch
            {
                Special or ActivitySpecial => "",
                Res => "Resource",
                _ => made.GetType().Name,
            }
        );

    private static void AnnounceMerge(MergeObject template, int total)
    {
        Announce(EventDefine.SUPER_MERGE, EventDefine.MERGE);
        if (template is Currency { objType: Define.Currency.MANA })
            Announce(EventDefine.SUPER_MERGE_MANA, EventDefine.MERGE_MANA);
        (GameManager.Instance.mergeNums, GameManager.Instance.mergePieceId) = (total, template.obid);

        void Announce(string superEvent, string plainEvent)
        {
            // A bonus merge sends both events, so a listener to the plain one hears of it too.
            if (total >= MergeYield.BonusGroup)
                Messenger.Broadcast(superEvent, total);
            Messenger.Broadcast(plainEvent);
        }
    }

    private static void ReportWildcard(MergeObject template) =>
        TAEvent.SendEvent("boostCR_use", new EventProperties().WithProgress().WithWallet().With("item_id", template.obid));

    protected override Action PlanMerge(List<UIGrass> group, UIPiece template)
    {
        // Target, total and wildcard are worked out now and captured, so the action does not look
        // at the group's cells again. The result goes to the second cell, so a group needs at
        // least two.
        var (target, total) = (group[1], group.Count);
        var isMaxBoostCR = IsWildcard(group.FindLast(cell => cell.AttachPiece?.data is BoostCR)?.AttachPiece);
        return () =>
        {
            AnnounceMerge(template.data, total);
            if (isMaxBoostCR)
                ReportWildcard(template.data);
            // The character branch ignores the total: three belongings or five yield one character
            // and no leftovers, though five still earn the bonus effects.
            if (template.data is Decoration belonging && IsLastBelonging(belonging))
                CreateCharacter(new Character(belonging.objType), target);
            else
                MakeSuccessors(template, target, total);
            Celebrate(target.PiecePosition, MergeYield.IsBonus(total));
        };
    }

    protected override void RemoveMerged(UIGrass cell) => cell.RemovePiece(destroy: true);

    private void MakeSuccessors(UIPiece template, UIGrass target, int total)
    {
        var (nextObjectNum, objectNum) = MergeYield.Of(total);
        if (CreateMergePieces(template.data, nextObjectNum, objectNum) is not [var first, ..] made)
            return;

        CreatePieces(made, target);
        if (first is not BuildablePiece)
            PieceManager.Instance.UpdateMergeRewards(made, target);
        // Buildings announce each piece above the template's level. Other kinds send one event,
        // for the last entry; as higher pieces come first, that is a leftover where there is one.
        foreach (var news in first is Building ? made.FindAll(building => building.level > template.data.level) : [made[^1]])
            Messenger.Broadcast(MergedEvent(news), news);
        if (first is Currency or BoostCR or BoostWR or Chest { objType: Define.BuildingType.TR })
            Messenger.Broadcast(EventDefine.MAP_RESOURCE_DATA_MERGE, template, new List<int> { total, nextObjectNum, objectNum });
    }

    private void CreateCharacter(Character data, UIGrass target)
    {
        PlaceMerged(data, target);
        Messenger.Broadcast(EventDefine.NPC_RECOVER);
        Messenger.Broadcast(MergedEvent(data), data);
    }

    private void CreatePieces(List<MergeObject> data, UIGrass target)
    {
        var placed = PlaceResults(data, target, PlaceMerged);
        if (placed.Find(piece => piece.data is BuildablePiece { isBuildingActive: false }) is { } site)
            Run(OnWaitShowBuildTime(site));
        if (placed.MaxBy(piece => piece.data.level) is { AttachGrass: { } bestCell } best)
            OfferFifthPiece(best.obid, bestCell);
    }

    private UIPiece PlaceMerged(MergeObject data, UIGrass cell)
    {
        // The view stands on its cell before MergeOperation runs, and the map data is updated
        // last, when the piece is already in place.
        var piece = CreateView(data, cell);
        piece.SetPosition(cell.PiecePosition);
        UpdatePiecePlace(cell, piece);
        piece.MergeOperation();
        DataMap.Instance.UpdatePieces(piece);
        return piece;
    }

    protected override void ShowBuildTips(UIPiece piece)
    {
        (piece as UIBuildablePiece)?.CheckBuildingTips();
    }

    private void Celebrate(Vector2 position, bool isBonus)
    {
        var effects = EffectPool.Instance;
        effects.PlayEffect("effects_buidingcompose", position);
        AudioManager.PlaySound(isBonus ? "merge_crystal_parts2" : "merge_crystal_parts");
        if (!isBonus)
            return;

        effects.PlayEffect("effects_buidingcompose_2d5", position);
        After(FireworkDelay, () => effects.PlayEffect("effects_update_yanhua1", position + FireworkLift));
        TAEvent.SendUserProps(TAEventType.ONCE, "first_merge_5_exp", DataUser.Instance.GetDataUser().exp);
    }

    /// <summary>Four of a kind are one short of the bonus, which an advertisement can make up.</summary>
    private void OfferFifthPiece(string obid, UIGrass cell)
    {
        if (
            LevelManager.Instance.currentLevel < FifthPieceLevel
            || !ConstantsManager.Instance.GetConstantsData("4Plus1Item").Contains(obid)
        )
            return;

        // This list leaves out pieces that are unavailable or not on an open cell. Exactly four
        // must remain, since five already make a bonus group, and the advertisement is asked about
        // only once the count fits.
        var four = GetAllPiecesByObid(obid);
        if (four.Count != MergeYield.BonusGroup - 1 || !ADManager.Instance.IsShowAD(FifthPiecePlacement))
            return;

        UIHotAirBalloonAdLogic.Create(obid, cell, Vector2.Zero);
        Run(LightUp(four));
        TAEvent.SendEvent(
            "video_ad",
            new EventProperties().WithProgress().With("show", 1).With("video_type", FifthPiecePlacement)
        );
    }

    private static IEnumerator<Wait> LightUp(List<UIPiece> pieces)
    {
        yield return Wait.Seconds(FifthPieceLightDelay);
        // The pieces were listed when the offer was made and may be gone after either wait, so
        // both passes check who is alive. The light comes on after 1 second and goes off 5 seconds
        // later.
        foreach (var piece in pieces.Where(piece => piece.IsAlive()))
        {
            piece.Highlight();
            piece.ShowPlacable();
        }

        yield return Wait.Seconds(FifthPieceLightSeconds);
        foreach (var piece in pieces.Where(piece => piece.IsAlive()))
        {
            piece.StopHintAnimation();
            piece.Init();
        }
    }
}

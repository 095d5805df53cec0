namespace Bramblewood;

// What a drop and a merge do on an event island.
public partial class LandBase
{
    private const float FireworkDelay = 0.6f;
    private const float EffectSeconds = 3;
    private const string EffectFolder = "Effects";

    private static readonly Vector2 FireworkLift = new(0, 1);

    /// <summary>The records of what a merge of a template's kind yields, the higher ones first.</summary>
    public List<Event.PieceData> CreateMergePieces(Event.Piece templete, int nextLevelCount, int curLevelCount)
    {
        List<Event.PieceData> made = [];
        if (templete.data.pieceType is not { } type)
            return made;

        for (var index = 0; index < nextLevelCount + curLevelCount; index++)
        {
            var isNextLevel = index < nextLevelCount;
            var level = templete.data.level + (isNextLevel ? 1 : 0);
            if (
                PieceTypesManager.Instance.GetPieceTypeByLevel(type, level) is not { } next
                || NewRecord(next, CreatePieceSource.Merge, templete.data.tileIndex) is not { } record
            )
                continue;

            // A special piece raised by the merge wins its rush token; one left over at its level does not.
            if (record is Event.EventSpecialData special)
                special.isNewGeneration = isNextLevel;
            made.Add(record);
        }
        return made;
    }

    /// <summary>Puts the results of a merge on the drop tile and the free tiles nearest it, and lets each take its merge step.</summary>
    public List<Event.Piece> CreatePieces(List<Event.PieceData> records, Event.TileData target)
    {
        var placed = PlaceResults(records, target, (record, tile) => PlaceOfKind(record, tile, null, ResultParent(record)));
        if (placed.OfType<Event.EventBuildingPiece>().FirstOrDefault(IsMerged) is { } building)
            Run(OnWaitShowBuildTime(building));
        placed.ForEach(piece => piece.MergeOperation());
        return placed;

        static bool IsMerged(Event.Piece piece) => piece.data.createPieceSource == CreatePieceSource.Merge;
    }

    public override void UpdatePiecePlace(Event.TileData grass, Event.Piece piece) => Land.UpdatePiecePlace(grass, piece);

    public override void UpdatePieceLayer(Event.Piece piece)
    {
        if (piece.AttachTileData is { } tile)
            LandManager.UpdatePieceLayer(tile, piece);
    }

    protected override void SavePiece(Event.Piece piece) => DataEventLand.Instance.UpdatePieces(piece);

    /// <summary>What stands under a four-cell piece stays where it is.</summary>
    protected override void ClaimCell(Event.TileData cell) { }

    protected override bool IsSame(Event.Piece piece, Event.Piece other) => piece.data.IsSame(other.data);

    protected override bool CanMerge(Event.Piece piece) => piece.data.IsMergeableLevel(piece.data.level);

    protected override string ObidOf(Event.Piece? piece) => piece?.obid ?? "";

    protected override IEnumerable<Event.TileData> EmptyCells() =>
        Land.FindAllEmptyTileData().Select(Land.TileByIndex).OfType<Event.TileData>().Where(tile => tile.IsEmpty);

    /// <summary>Equally near tiles come in the order of the shared random fractions.</summary>
    protected override Func<double>? TieBreak => RandomUtils.Random;

    protected override Vector2 PiecePositionOf(Event.TileData cell) => Int3ToPos(cell);

    /// <summary>With no free tile near the drop, a piece in the way trades places with the dropped one.</summary>
    protected override Event.TileData? FindRefuge(Event.TileData grass, List<Event.TileData> taken, Event.Piece pushedBy) =>
        Land.FindEmptyTileData(grass, taken, pushedBy.AttachTileData);

    protected override void NoRoomToPush(Event.Piece piece, Event.TileData cell) { }

    protected override void RemoveMerged(Event.TileData cell) => cell.RemovePiece(0);

    protected override void ShowBuildTips(Event.Piece piece)
    {
        ClosePrePiece();
        (piece as Event.EventBuildingPiece)?.CheckBuildingTips();
    }

    /// <summary>A 2x2 piece never finds a tile to land on, and goes back to its own.</summary>
    protected override void AimAt(Event.Piece piece, Event.TileData? tile)
    {
        if (!piece.IsBigSize())
            CheckGrassForPlace(piece, tile);
    }

    protected override void Drop(Event.Piece piece, Event.TileData home)
    {
        piece.HideEffects();
        // A piece counted into a landmark while in hand has had its tile held for its flight, and the save lets it go as it
        // lands: it goes on its way, and is not set down.
        if (home.IsLocked)
        {
            DropMergeGroup();
            IsDraging = false;
            piece.EndDrag();
            return;
        }
        if (linkGrasses.Count >= MergeYield.SmallestGroup && IsGroupSound())
        {
            MergePieceDelay();
            return;
        }

        AudioManager.PlaySound("UI_Location");
        DropMergeGroup();
        var destination = grassForPlace ?? home;
        // A tile may have been held since it was aimed at, as one whose piece flies off into a landmark: whatever stands on it
        // is on its way, and must not be stopped or pushed aside.
        var goesBack = destination.IsLocked && destination != home;
        // One still leaping onto the tile lands first, readied as it would have been, and is then pushed aside.
        if (!goesBack && destination.Piece is { } occupant)
        {
            occupant.StopInAir();
            occupant.Node.KillTweens();
        }
        SetDown(piece, goesBack ? home : destination);
        if (goesBack)
            return;

        PushPieceToGrass(piece, destination);
        UpdatePiecePlace(destination, piece);
    }

    protected override Action PlanMerge(List<Event.TileData> group, Event.Piece template)
    {
        var (target, total) = (group[1], group.Count);
        return () =>
        {
            var (nextObjectNum, objectNum) = MergeYield.Of(total);
            var made = CreateMergePieces(template, nextObjectNum, objectNum);
            if (made.Count > 0)
            {
                CreatePieces(made, target);
                Land.UpdateMergeRewards(made, target);
                // What the traders ask for may have just been made, or merged away: their bubbles and the HUD count again.
                Messenger.Broadcast(EventDefine.REFRESH_CHANGE);
                Messenger.Broadcast(EventDefine.REFRESH_EVENT_CHANGE_PROGRESS);
            }
            Celebrate(Int3ToPos(target), MergeYield.IsBonus(total));
        };
    }

    private Node ResultParent(Event.PieceData record) => record.pieceType is { } type ? ParentOf(type) : ObjectsParent;

    private void Celebrate(Vector2 position, bool isBonus)
    {
        var effects = EffectPool.Instance;
        var canvas = Land.gameUI;
        effects.PlayEffect("Event_buidingcompose", position, canvas, isPool: false, EffectSeconds, EffectFolder);
        if (!isBonus)
        {
            AudioManager.PlaySound("merge_crystal_parts");
            return;
        }

        After(
            FireworkDelay,
            () =>
            {
                effects.PlayEffect(
                    "Event_update_yanhua",
                    position + FireworkLift,
                    canvas,
                    isPool: false,
                    EffectSeconds,
                    EffectFolder
                );
                effects.PlayEffect("Event_buidingcompose_2d5", position, canvas, isPool: false, EffectSeconds, EffectFolder);
            }
        );
        AudioManager.PlaySound("merge_crystal_parts2");
        TAEvent.SendUserProps(TAEventType.ONCE, "first_merge_5_exp", DataUser.Instance.GetDataUser().exp);
    }
}

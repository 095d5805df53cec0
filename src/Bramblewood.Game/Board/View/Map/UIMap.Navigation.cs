/*
 * Searches the board for the piece a task concerns, moves the camera there and has the piece point
 * itself out for some seconds. Highest, Matching and a few searches of their own pick from
 * InCellOrder, so cell order settles ties. Visit moves the camera and hands on the piece or null,
 * which is how a failed search ends quietly. GoToMana and GoToSun instead try one source after
 * another, with the cooking orders as the last resort for mana.
 */
using System.Text.RegularExpressions;
using Kind = Bramblewood.Define.PieceType;

namespace CorvaneGame;

// Takes the player to the piece that a task or a hint is about. A search that finds nothing does nothing.
public sealed partial class UIMap
{
    private const float PointSeconds = 5;
    private const float CloseUpDelay = 0.7f;
    private const float CloseUpSeconds = 0.4f;

    /// <summary>Back to front, which decides between equally good pieces.</summary>
    private IEnumerable<UIPiece> InCellOrder => cells.Select(GetPieceByGrass).OfType<UIPiece>();

    /// <summary>Finds the best building to merge toward one, or its unfinished site.</summary>
    public void GoToBuilding(Building building) =>
        ShowBase(
            Highest<Building>(data =>
                data.objType == building.objType
                && data.IsAvailable
                && (data.level < building.level || (data.level == building.level && !data.isBuildingActive))
            )
        );

    public void GoToCastle(Castle castle) => ShowArrow(Highest<Castle>(data => data.objType == castle.objType));

    public void GoToRes(Res res) => ShowArrow(Highest<Res>(data => data.objType == res.objType));

    public void GoToPlant(Plant plant) => ShowBase(Highest<Plant>(data => data.objType == plant.objType));

    public void GoToCurrency(Currency currency) => ShowArrow(Highest<Currency>(data => data.objType == currency.objType));

    /// <summary>Finds the best of the belongings that lead to a character.</summary>
    public void GoToCharacter(Character character) => ShowArrow(Highest<Decoration>(data => data.objType == character.objType));

    public void GoToDecoration(Decoration decoration) =>
        ShowArrow(Highest<Decoration>(data => data.objType == decoration.objType));

    /// <summary>
    /// Resources count as obstacle data too, so without the first test one of them could be chosen
    /// here.
    /// </summary>
    public void GoToObstacle(Obstacle obstacle) =>
        ShowBase(Highest<Obstacle>(data => data is not Res && data.objType == obstacle.objType));

    public void GoToFood(Food food) => ShowArrow(Highest<Food>(data => data.type == food.type));

    /// <summary>
    /// Unlike Highest, this accepts mines at level 0. A null isAvailable compares each mine's state
    /// with itself and so filters nothing, while true or false demands that state. MaxBy keeps the
    /// first of equals, so the reversal gives a tie to the later cell: of levels 2, 3, 3 the final
    /// one wins.
    /// </summary>
    public void GoToMine(Mine mine, bool? isAvailable = null) =>
        ShowArrow(
            InCellOrder
                .Reverse()
                .Where(piece =>
                    piece.data is Mine data
                    && data.objType == mine.objType
                    && (isAvailable ?? data.IsAvailable) == data.IsAvailable
                )
                .MaxBy(piece => piece.data.level)
        );

    public void GoToChest(Chest chest) => ShowBase(Highest<Chest>(data => data.objType == chest.objType));

    public void GoToSK(SKPack sk) => ShowArrow(Highest<SKPack>(data => data.type == sk.type));

    public void GoToBoostCR(BoostCR boost) => ShowArrow(Highest<BoostCR>(data => data.type == boost.type));

    public void GoToBoostWR(BoostWR boost) => ShowArrow(Highest<BoostWR>(data => data.type == boost.type));

    /// <summary>Finds a piece that has two partners to merge with.</summary>
    public void GoToMatch() =>
        ShowArrow(
            InCellOrder.FirstOrDefault(piece =>
                AnchorOf(piece).IsAvailable && CanMerge(piece) && GetAllPiecesByObid(piece.obid).Count >= MergeYield.SmallestGroup
            )
        );

    /// <param name="obid">Empty for any obstacle.</param>
    public bool GoToKillTree(string obid = "") =>
        ShowBase(Matching(Kind.OBSTACLE, obid).FirstOrDefault(piece => piece.IsWithinReach)) is UIObstacle;

    /// <param name="obid">Empty for any chest.</param>
    public UIPiece? GoToChest(string obid)
    {
        // The first available chest is preferred; if none is available, the last one in cell order
        // is shown instead.
        var chests = Matching(Kind.CHEST, obid).ToList();
        return ShowBase(chests.Find(chest => chest.data.IsAvailable) ?? chests.LastOrDefault());
    }

    /// <summary>Finds a chest of building materials, or else an obstacle that leaves one.</summary>
    public void GoToBuildChest() =>
        ShowBase(
            Matching(Kind.CHEST).FirstOrDefault(chest => Pattern_Building_Chest.IsMatch(chest.obid))
                ?? Matching(Kind.OBSTACLE).FirstOrDefault(piece => piece.data.IsAvailable)
        );

    /// <summary>
    /// Takes the first match in cell order whatever its level, where the overload for a data object
    /// takes the highest.
    /// </summary>
    public void GoToCurrency(Define.Currency currency) =>
        ShowBase(InCellOrder.FirstOrDefault(piece => piece.data is Currency data && data.objType == currency));

    /// <summary>Finds the produce that lies ready, or else the plant that ripens first.</summary>
    public void GoToCollectIngredIent()
    {
        // The negated level puts produce above GrownLevel ahead of grown plants, and within one
        // level the earliest startCollectTime wins. A plant at GrownLevel counts only while its
        // curLimit is not 0. The availability test covers both cases, because "or" here joins two
        // patterns, not two conditions.
        var best = InCellOrder
            .Where(piece =>
                AnchorOf(piece).IsAvailable
                && piece.data is Plant { level: > Plant.GrownLevel } or Plant { level: Plant.GrownLevel, curLimit: not 0 }
            )
            .MinBy(piece => (-piece.data.level, ((Plant)piece.data).startCollectTime));
        Visit(best)?.ForceShowArrowDelay(PointSeconds);
    }

    public UIPiece? GetUnlockCharacter(Character character) => Matching(Kind.CHARACTER, character.obid).LastOrDefault();

    public void GoToUnlockCharacter(Character character)
    {
        if (Visit(GetUnlockCharacter(character)) is not { } piece)
            return;

        After(
            CloseUpDelay,
            () =>
            {
                // The camera size is stored once the zoom has ended, so the setting receives the
                // final value and not one from midway.
                ZoomTo(DataUser.MinCameraSize, CloseUpSeconds)
                    .OnComplete(() => DataUser.Instance.SetGameCameraSize(gameCamera.Size));
                // The figure may have gone during the delay, so it is checked again; the zoom runs
                // either way.
                if (piece.IsAlive() && piece is UICharacter figure)
                    figure.ShowArrowDelayWithRight();
            }
        );
    }

    /// <summary>Shows where mana comes from: a potion to collect, a dish to open, or an order to cook.</summary>
    public void GoToMana()
    {
        // The highest potion comes before any dish, and the orders are reached only when neither
        // lies on an open cell.
        var open = InCellOrder.Where(piece => piece.IsOnOpenCell).ToList();
        if (
            open.OfType<UICurrency>()
                .Where(piece => piece.data is Currency { objType: Define.Currency.MANA })
                .MaxBy(piece => piece.data.level) is
            { } potion
        )
            potion.ShowArrow(PointSeconds);
        else if (open.Find(piece => piece.dataType == Kind.FOOD) is { } dish)
        {
            dish.ShowArrowDelay(PointSeconds);
            GameManager.Instance.ShowTipByKey("tips.fog.open.food");
        }
        else
            PointAtOrders();
    }

    /// <summary>Shows where the season's tokens come from.</summary>
    public void GoToSun()
    {
        // Only a living sprite will do. Without one, the first SN piece on an open cell points
        // itself out, and no camera move is made from here.
        if (SeasonManager.Instance.rushActivitySpriteList.Values.FirstOrDefault(sprite => sprite.IsAlive()) is { } token)
        {
            token.ShowArrow(PointSeconds);
            Scene.CameraMoveToPos(token.Node.Position);
        }
        else
            Matching(Kind.SN).FirstOrDefault(piece => piece.IsOnOpenCell)?.ForceShowArrowDelay(PointSeconds);
    }

    /// <summary>
    /// CH, digits, an underscore and exactly one word character: CH12_a matches, CH12_ab and CH_a
    /// do not.
    /// </summary>
    [GeneratedRegex(@"^CH(\d+)_(\w)$")]
    public static partial Regex Pattern_Building_Chest { get; }

    private void PointAtOrders()
    {
        const string StartTip = "tips.fog.start.new.order";
        var orders = DataGameOrder.Instance;
        // An order from GetOrderWithNoReward comes first, then the one with the least delay, then
        // one that can be made, then a random one from the list. With no orders left there is no
        // cook to point at, and the tip stands alone.
        if ((orders.GetOrderWithNoReward().FirstOrDefault() ?? orders.GetOrderMinDelay()) is { } cooking)
            PointAtCook(cooking.characterId, "tips.fog.complete.order");
        else if (orders.GetOrderCanMake() is not null)
        {
            UIFrameLogic.instance?.OrderArrow();
            Messenger.Broadcast(EventDefine.ORDER_REDPOINT);
            GameManager.Instance.ShowTipByKey(StartTip);
        }
        else if (orders.GetOrderList() is [_, ..] waiting)
            PointAtCook(waiting[RandomUtils.Range(0, waiting.Count - 1)].characterId, StartTip);
        else
            GameManager.Instance.ShowTipByKey(StartTip);
    }

    private void PointAtCook(string characterId, string tipKey)
    {
        // A cook who is not on the board gets no animation, and the tip is left out as well.
        if (Matching(Kind.CHARACTER, characterId).FirstOrDefault() is not UICharacter cook)
            return;

        cook.LootsTipsAnimation();
        GameManager.Instance.ShowTipByKey(tipKey);
    }

    private IEnumerable<UIPiece> Matching(Kind kind, string obid = "") =>
        InCellOrder.Where(piece => piece.dataType == kind && (obid.Length == 0 || piece.obid == obid));

    /// <summary>
    /// Level 0 does not qualify, and the first of equals in cell order wins: of levels 2, 4, 4 the
    /// earlier 4. No match gives null, which Visit accepts.
    /// </summary>
    private UIPiece? Highest<TData>(Func<TData, bool> test)
        where TData : MergeObject =>
        InCellOrder.Where(piece => piece.data is TData { level: > 0 } data && test(data)).MaxBy(piece => piece.data.level);

    private UIPiece? Visit(UIPiece? piece)
    {
        if (piece is not null)
            Scene.CameraMoveToPiece(piece);
        return piece;
    }

    private void ShowArrow(UIPiece? piece) => Visit(piece)?.ShowArrowDelay(PointSeconds);

    /// <summary>Points at a piece even where its kind would rather not be pointed at.</summary>
    private UIPiece? ShowBase(UIPiece? piece)
    {
        // The piece is handed back, null included, so that callers such as GoToKillTree can report
        // whether anything was found.
        Visit(piece)?.ShowBaseDelay(PointSeconds);
        return piece;
    }
}

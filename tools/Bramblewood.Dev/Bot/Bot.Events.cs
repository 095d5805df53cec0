namespace Bramblewood.Dev;

// What the events of the home island ask of a player: the crowns of the rush and the season, the visitor's requests, the
// fireflies, the jigsaw's tasks, a look at the growth pass's offer and both mini-games.
public sealed partial class Bot
{
    private const float MiniGameSeconds = 3;

    /// <summary>The mini-games played on this visit.</summary>
    private readonly HashSet<string> miniGamesPlayed = [];

    /// <summary>The growth passes whose offer has been looked at, by their start.</summary>
    private readonly HashSet<long> passesSeen = [];

    private static MainActivitySave Visitor => DataRush.Instance.newdatasave.mainActivitySave;

    private IEnumerable<Chore> EventChores()
    {
        Func<IEnumerable<Chore>>[] kinds = [Crowning, Serving, Catching, Jigsawing, LookingAtThePass];
        return kinds.SelectMany(kind => kind());
    }

    /// <summary>
    /// The visitor's first-time guide veils the board and hides the HUD, lighting the visitor's obstacle until the player cuts it
    /// and takes its first wares: nothing else on the board can be reached meanwhile, however crowded the board is.
    /// </summary>
    private IEnumerable<Chore> FollowingTheVisitorsGuide() =>
        UIFrameLogic.instance is { isObstacleGuide: true } && Board.GetObstacleSpecialPieces() is { data: Obstacle obstacle } lit
            ?
            [
                Click(
                    $"follow the visitor's guide, cut {obstacle.cutTimes} with {lit.data.loots.Count} wares, to",
                    lit,
                    "ClickBtn"
                ),
            ]
            : [];

    /// <summary>The claim of the merchant's ship, back with coins for the wares left over.</summary>
    private const string ShipsCoins = "BtnCollect";

    /// <summary>
    /// The merchant's ship that comes back with coins for the wares left over sets the HUD aside and veils the board until they
    /// are taken: until then the portal's button is gone. The view may have moved off the ship meanwhile, as it does when the
    /// player comes out of the castle's room as the ship sails in: the player looks for it across the island.
    /// </summary>
    private IEnumerable<Chore> TakingTheShipsCoins() =>
        from ship in Scenes.FindAll<UIMainActivityShipLogic>()
        let collect = ship.m_IconBox02.Get<Button>(ShipsCoins).Node
        where Visitor.collectCoin > 0 && collect.IsActiveInTree
        select new Chore("take the merchant's coins", () => TakeTheShipsCoins(collect));

    /// <summary>The ship lies by the shore, which the view reaches from further out.</summary>
    private void TakeTheShipsCoins(Node collect)
    {
        game.ZoomTo(2 * ComfortableZoom);
        LookAndClick(collect);
        game.ZoomTo(ComfortableZoom);
    }

    /// <summary>A crown that a rush or the season sets on a piece pays its tokens only when it is tapped.</summary>
    private IEnumerable<Chore> Crowning() =>
        from crown in Scenes.FindAll<UIActivitySprite>()
        where crown.Node.IsActiveInTree
        select new Chore($"take the crown {crown.effectPrefab} #{crown.spriteIndex}", () => LookAndClick(crown.Node));

    /// <summary>The merchant's requests that the board holds the wares for, sent from the tea pot's panel one after another.</summary>
    private IEnumerable<Chore> Serving()
    {
        if (Visitor is not { isActivityIn: true, activityName: "merchant" } || !game.IsShowing("TeaPotBtn"))
            return [];

        return DataRush
            .Instance.CheckTeaPotRule()
            .Select(request => new Chore($"serve the merchant {request}", () => Serve(request)));
    }

    private void Serve(string request)
    {
        const string Panel = "UIMerchantPanel/Content";
        if (!game.IsShowing(Panel) && !TryClick("TeaPotBtn"))
            return;

        game.Wait(BeatSeconds);
        if (TryClick($"{Panel}/WoodenBoxGroup/{request}"))
            TryClick($"{Panel}/Bubbles/SendBubble/Bubble01/SendButton");
        game.Wait(MiniGameSeconds);
        if (game.IsShowing(Panel) && DataRush.Instance.CheckTeaPotRule().Count == 0)
            TryClick("UIMerchantPanel/CloseBtn");
    }

    /// <summary>The jigsaw's tasks pay their tokens as its panel opens, and the tokens draw its pieces.</summary>
    private IEnumerable<Chore> Jigsawing()
    {
        var puzzle = DataPuzzle.Instance.datasave;
        if (!puzzle.isActivityIn || !puzzle.questDataList.Values.Any(task => task.finishNum >= task.needNum))
            yield break;
        if (game.CanClick("PuzzleBtn"))
            yield return new($"hand in the jigsaw's tasks at {puzzle.puzzleList.Count} pieces", HandInTasks);
    }

    private void HandInTasks()
    {
        const float PaySeconds = 8;
        TryClick("PuzzleBtn");
        game.Wait(PaySeconds);
        AnswerPanels();
    }

    /// <summary>
    /// The growth pass pays its rewards and unlocks its sign-in map only with its ticket, which is for sale: a player who pays
    /// nothing opens it once from its button, looks at what it would pay and at the sign-in map's locked preview, and closes it.
    /// </summary>
    private IEnumerable<Chore> LookingAtThePass()
    {
        var pass = Playthrough.Pass;
        if (!pass.isActivityIn || passesSeen.Contains(pass.buyNormalStartTime) || !game.CanClick("GrowBtn"))
            yield break;
        yield return new("look at the growth pass's offer", LookAtThePass);
    }

    private void LookAtThePass()
    {
        passesSeen.Add(Playthrough.Pass.buyNormalStartTime);
        TryClick("GrowBtn");
        game.Wait(GlanceSeconds);
        if (TryClick("LoginBtn"))
            game.Wait(GlanceSeconds);
        AnswerPanels();
    }

    /// <summary>A firefly that drifts over the board, caught by a tap; the one that offers a video is let go.</summary>
    private IEnumerable<Chore> Catching() =>
        from firefly in Scenes.FindAll<UIFireflySprite>()
        where firefly.obid != FireflyManager.AdCarrier && firefly.delaySpawn <= 0 && Room > 0
        select new Chore($"catch the firefly {firefly.uid} {firefly.obid}", () => LookAndClick(firefly.Node));

    /// <summary>
    /// A level of either mini-game that is open to play, won from its recorded solution: one of each a visit, as a break once the
    /// board has nothing more to do, and once the events begin. Played first thing on every visit instead, they set the board's
    /// pace back by days at level 7, for a cause not yet found.
    /// </summary>
    private IEnumerable<Chore> PlayingMiniGames()
    {
        if (Level < DataRush.FirstLevel)
            yield break;
        if (IsReady(DataCircle.Instance, Playthrough.RingSolutions.Length) && IsFresh("MiniGameRingBtn"))
            yield return new(
                $"play the ring game's level {DataCircle.Instance.GetLevel()}",
                () => PlayMiniGame<UIMiniGameLogic>("MiniGameRingBtn", panel => game.WinRingLevel(panel))
            );
        if (IsReady(DataDraw.Instance, Playthrough.DrawingStrokes.Length) && IsFresh("DrawGameBtn"))
            yield return new(
                $"play the drawing game's level {DataDraw.Instance.GetLevel()}",
                () => PlayMiniGame<UIDrawGameLogic>("DrawGameBtn", panel => game.WinDrawingLevel(panel))
            );

        bool IsFresh(string button) => !miniGamesPlayed.Contains(button) && game.CanClick(button);

        static bool IsReady(IMiniGameProgress progress, int solved) =>
            progress.GetLevel() <= progress.GetUnlockLevel() && progress.GetLevel() < solved;
    }

    /// <summary>Opens a mini-game by its button and its invitation, and plays the level that it opens on.</summary>
    private void PlayMiniGame<TPanel>(string button, Action<TPanel> play)
        where TPanel : UIBase
    {
        if (!TryClick(button))
            return;

        miniGamesPlayed.Add(button);
        game.Wait(BeatSeconds);
        TryClick("BtnPlay");
        game.Wait(1);
        if (Scenes.FindAll<TPanel>().FirstOrDefault(panel => !panel.UIIsClose()) is { } open)
            play(open);
        game.Wait(MiniGameSeconds);
    }
}

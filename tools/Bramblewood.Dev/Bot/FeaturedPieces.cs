namespace Bramblewood.Dev;

/// <summary>
/// While the featured outfits' window runs, a player who has changed an outfit once finds the first piece of each skin-piece chest
/// among the featured outfits' pieces. The outfit is changed in the wardrobe by its Wear button; the chest, as a ship brings one to
/// the board, is opened by a tap; its pieces must wait for the storehouse once, and a restart must neither lose nor repeat them.
/// </summary>
public static class FeaturedPieces
{
    private const string Chest = "CH1_Skin";
    private const string SetChest = "CH3_Skin";
    private const int MostChests = 24;
    private const string Reveal = "UIPieceChestOpen";
    private const string Storehouse = "UIPieceStoreHouse";
    private const float RevealSeconds = 6;
    private const float FlightSeconds = 3;

    private static DataClothes Clothes => DataClothes.Instance;

    /// <summary>What a chest opened in the featured window sent; none when the window does not run.</summary>
    public static string? Check(Playthrough game)
    {
        if (!Clothes.IsNewSkinActive())
            return null;
        var featured = Clothes.GetNewSkins().ToHashSet();
        if (featured.Count == 0)
            throw new PayoutException("featured no pieces");
        var exchanged = Clothes.GetChangeSkin() ? "" : $"after {ExchangeASet(game)}, ";

        var cell = EmptyCell(game);
        var (sent, stayed) = OpenOnBoard(game, Chest, cell);
        if (stayed)
            throw new PayoutException($"a {Chest} tapped on the board stayed there");
        if (sent.Keys.FirstOrDefault(featured.Contains) is not { } first)
            throw new PayoutException(
                $"{exchanged}a {Chest} sent {Show(sent)}, none of the featured {string.Join(' ', featured)}"
            );

        var before = Waiting();
        EventTourCommand.Answer(game.Restart()).Tap(cell).Wait(RevealSeconds);
        EventTourCommand.Answer(game);
        if (Minus(Waiting(), before) is { Count: > 0 } again)
            throw new PayoutException($"{exchanged}a {Chest} sent {Show(sent)}, and after a restart {Show(again)} more");
        return $"{exchanged}a {Chest} sent {Show(sent)} with {first} featured, once";
    }

    /// <summary>
    /// The first change of outfit, which lets the featured window into the chests: skin-piece chests opened on the board until the
    /// pieces of an outfit make a set, which the storehouse trades for the outfit.
    /// </summary>
    private static string ExchangeASet(Playthrough game)
    {
        var chests = 0;
        for (; Full() is null; chests++)
        {
            if (chests == MostChests)
                throw new PayoutException($"{MostChests} {SetChest} made no set of pieces for an outfit");
            OpenOnBoard(game, SetChest, EmptyCell(game));
        }
        var outfit = Full()!;

        game.ClickWhenReady("ClothBtn").Wait(FlightSeconds);
        if (game.IsShowing("UIPieceStoreTokenInfo"))
            game.Click("UIPieceStoreTokenInfo/Mask").Settle();
        if (!game.IsShowing(Storehouse))
            game.ClickWhenReady("PieceBtn").Wait(FlightSeconds);
        if (game.IsShowing("UIGetPiecePopUp"))
            game.Click("UIGetPiecePopUp/Mask").Wait(FlightSeconds);
        game.ClickWhenReady($"{Storehouse}/{outfit.Name}/Card").Click($"{Storehouse}/Btn").WaitForPanel("UIConfirmPopup");
        game.Click("UIConfirmPopup/YesBtn").WaitForPanel("UIClothesUnlocked").Wait(1.5);
        game.Click("UIClothesUnlocked/ContinueBtn").Wait(1).Click($"{Storehouse}/CloseBtn").Wait(2).CloseAnnouncements();
        if (!Clothes.IsToObtainCloth(outfit.Name) || !Clothes.GetChangeSkin())
            throw new PayoutException(
                $"traded a set of {outfit.PiecesNum} pieces for {outfit.Name}, which "
                    + (Clothes.IsToObtainCloth(outfit.Name) ? "counted no change of outfit" : "was not given")
            );
        return $"{chests} {SetChest} traded for {outfit.Name}";

        // An outfit not yet owned whose pieces, filed and waiting, make its set.
        static CharacterClothes? Full() =>
            ClothesManager.Instance.clothesList.Find(outfit =>
                outfit.PiecesNum > 0
                && !Clothes.IsToObtainCloth(outfit.Name)
                && ClothesManager.Instance.GetClothesPiecesByName(outfit.Name) is { } row
                && (Clothes.GetPieceDataByName(outfit.Name)?.clothPieceNum ?? 0) + Clothes.GetLoots().GetValueOrDefault(row.Icon)
                    >= outfit.PiecesNum
            );
    }

    /// <summary>A chest put on the board, as a ship brings one, opened by a tap: what it sent, and whether it stayed.</summary>
    private static (Dictionary<string, int> Sent, bool Stayed) OpenOnBoard(Playthrough game, string chest, Cell cell)
    {
        var before = Waiting();
        // The bargain's balloon after the last chest rises in the middle of the view, where a tap may reach it first.
        game.WithPiece(chest, cell).Settle();
        for (var tap = 0; tap < 3 && !game.IsShowing(Reveal); tap++)
            EventTourCommand.Answer(game).Tap(cell).Settle();
        game.WaitForPanel(Reveal).Wait(RevealSeconds);
        game.Click($"{Reveal}/MaskBtn").Wait(FlightSeconds).CloseAnnouncements();
        return (Minus(Waiting(), before), game.PieceAt(cell)?.obid == chest);
    }

    private static Cell EmptyCell(Playthrough game) => Cell.Of(game.Board.FindAllEmptyGrass()[0]);

    /// <summary>The pieces that wait for the storehouse, and the ones it has filed.</summary>
    private static Dictionary<string, int> Waiting() => new(Clothes.GetLoots());

    private static Dictionary<string, int> Minus(Dictionary<string, int> now, Dictionary<string, int> earlier) =>
        now.Select(entry => (entry.Key, Change: entry.Value - earlier.GetValueOrDefault(entry.Key)))
            .Where(entry => entry.Change != 0)
            .ToDictionary(entry => entry.Key, entry => entry.Change);

    private static string Show(Dictionary<string, int> pieces) =>
        pieces.Count == 0 ? "nothing" : string.Join(", ", pieces.OrderBy(entry => entry.Key).Select(e => $"{e.Value} {e.Key}"));
}

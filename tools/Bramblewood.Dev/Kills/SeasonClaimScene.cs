namespace Bramblewood.Dev;

/// <summary>
/// A built season building of another season than the running one, sold from the bubble that a tap on it opens: the building
/// leaves the board and its season tokens are paid, the two saved together or not at all.
/// </summary>
public sealed class SeasonClaimScene : TalliedClaimScene
{
    /// <summary>Of the second season, whose buildings sell in any other.</summary>
    private const string Building = "SN_B6";

    private const double FlightSeconds = 4;

    private static readonly Cell Place = Cell.Meadow;

    public override string Name => "season sale";

    /// <summary>On the board or sold, and the season's tokens, held and on their way, which the sale pays and time does not.</summary>
    private sealed record Ledger(int Buildings, int Tokens);

    public override void Prepare(Playthrough game)
    {
        game.WithLevel(SeasonManager.FirstLevel).CloseAnnouncements();
        // Energy short of full shows its countdown under the HUD's bar, which the bubble is brought clear of: it would fill as the
        // rounds went by, and the view of the open bubble would no longer be the one laid out.
        var user = DataUser.Instance.dataUserSave;
        game.Give(Define.Currency.ENERGY, user.energy - user.curEnergy);
        game.LookAt(Place).WithPiece(Building, Place).Settle();
    }

    protected override IEnumerable<Func<Vector2>> Steps(Playthrough game)
    {
        yield return () => game.PointOn(Place);
        // The view glides to bring the bubble clear of the HUD a moment after it opens, and the player sees it there.
        game.WaitUntil(() => game.IsShowing("UITradeTips/SellBtn"), what: "the building's sale bubble").Settle();
        yield return () => game.PointOn("UITradeTips/SellBtn");
        game.Wait(FlightSeconds);
    }

    protected override object? Tally(Dictionary<string, string> entries, string dataFolder) =>
        Json.TryRead<SeasonDataSave>(entries.GetValueOrDefault(DataSeason.SaveName) ?? "", out var season)
            ? new Ledger(BoardPieces(entries).GetValueOrDefault(Building), season.token + season.tokenInFlight)
            : null;
}

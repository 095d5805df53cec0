using System.Globalization;

namespace Bramblewood.Dev;

/// <summary>
/// The weekly merchant's last open request of a step, its wares on the board, sent from his panel: the wares leave the board, the
/// request is booked with its tokens and the step's payment sails home on the reward ship, saved together or not at all.
/// </summary>
public sealed class VisitorClaimScene : TalliedClaimScene, IClaimScene
{
    private const string Visitor = "merchantA";
    private const string Panel = "UIMerchantPanel";
    private const string Setting = "fa_mainactivity_config";
    private const string SendButton = $"{Panel}/Content/Bubbles/SendBubble/Bubble01/SendButton";

    /// <summary>For the merchant to come in with his ship and obstacle as the window opens.</summary>
    private const double ArrivalSeconds = 6;

    /// <summary>The crate is packed before the delivery is booked; the payment then flies to the ship.</summary>
    private const double DeliverySeconds = 3;

    private string request = "";

    public override string Name => "visitor payment";

    /// <summary>The crate's packing, then the second that the board waits before it is written.</summary>
    double IClaimScene.ClaimSeconds => 4;

    /// <summary>The visit's step and tokens, the requests delivered, the wares on the board and what the ships carry.</summary>
    private sealed record Ledger(int Step, int Tokens, int Delivered, int Wares, string Shipped);

    public override void Prepare(Playthrough game)
    {
        game.WithLevel(MainActivityManager.VisitorLevel).CloseAnnouncements();
        game.WithRemoteSetting(Setting, Schedule(game)).Wait(ArrivalSeconds).CloseAnnouncements().PutPanelsAway();
        if (Playthrough.Visit is not { isActivityIn: true, activityName: "merchant" })
            throw new FaultException($"No merchant came in the window of {Visitor}.");
        game.AtVisitStep(0);
        // All of the first step's requests but one are delivered, and its tokens fall short of the step by that one's.
        var open = Playthrough.Visit.Rules.Where(entry => entry.Value.step == 0).ToList();
        var (key, last) = open[^1];
        foreach (var (_, rule) in open.SkipLast(1))
            rule.finish = true;
        var steps = MainActivityManager.Instance.GetMainActivityObj() ?? [];
        Playthrough.Visit.token = steps[0].Token - last.ruleObj.Token;
        DataRush.Instance.Save();
        request = key;
        game.WithVisitFinds(1).Settle();
    }

    /// <summary>A window for the merchant, opened an hour ago, whose visit lasts five days.</summary>
    private static string Schedule(Playthrough game)
    {
        var now = game.Clock.GetLocalNow().DateTime;
        return Json.Write(
            new
            {
                on = 1,
                eventList = new[]
                {
                    new
                    {
                        rushName = Visitor,
                        startTime = now.AddHours(-1).ToString(Offline.EventCalendar.DateFormat, CultureInfo.InvariantCulture),
                        endTime = now.AddDays(6).ToString(Offline.EventCalendar.DateFormat, CultureInfo.InvariantCulture),
                        duringTime = (int)TimeSpan.FromDays(5).TotalSeconds,
                    },
                },
            }
        );
    }

    protected override IEnumerable<Func<Vector2>> Steps(Playthrough game)
    {
        yield return () => game.PointOn("TeaPotBtn");
        game.WaitForPanel(Panel).Wait(1);
        // The panel opens on the one open request, its send bubble shown.
        if (!game.CanClick(SendButton))
        {
            yield return () => game.PointOn($"{Panel}/Content/WoodenBoxGroup/{request}");
            game.Wait(1);
        }
        yield return () => game.PointOn(SendButton);
        game.Wait(DeliverySeconds).ClickWhenReady($"{Panel}/CloseBtn").Wait(DeliverySeconds);
    }

    protected override object? Tally(Dictionary<string, string> entries, string dataFolder)
    {
        if (!Json.TryRead<NewRushDataSave>(entries.GetValueOrDefault(DataRush.NewSaveName) ?? "", out var rushes))
            return null;
        var visit = rushes.mainActivitySave;
        if (!visit.Rules.TryGetValue(request, out var rule))
            return null;
        var board = BoardPieces(entries);
        return new Ledger(
            visit.step,
            visit.token,
            visit.Rules.Values.Count(each => each.finish),
            rule.ruleObj.Needs.Sum(need => board.GetValueOrDefault(need.Uid)),
            Show(Shipped(entries))
        );
    }
}

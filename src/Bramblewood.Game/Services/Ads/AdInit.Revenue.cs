/*
 * Posts one ad impression's revenue as JSON to the configured server and logs the outcome. The
 * coroutine serialises what RevenueReport assembles, and the nested records give that JSON its
 * shape. The device part carries aaid, which the class fills in from its first frame on, so a
 * report built earlier holds an empty id.
 */
using System.Globalization;
using System.Net.Http.Headers;

namespace Bramblewood;

// The report of an ad's revenue to the ad network's server. Nothing in the game sends it.
public sealed partial class AdInit
{
    private const float RevenueTimeoutSeconds = 20;
    private const int RevenueIdSpread = 999_999;

    /// <summary>
    /// As an iterator, this does nothing when merely called: the body is built and the request sent
    /// once a caller starts to advance it.
    /// </summary>
    public IEnumerator<Wait> SendAdValueToMoloco(string adType, float adValue)
    {
        var body = Json.Write(RevenueReport(adValue));
        Log.Info($"AdmobBid SendAdValueToMoloco body: {body}");

        var settings = GameSettings.Current;
        var url = $"{settings.AdRevenueServer}/app-event/v1/apps/{GameSettings.Current.ApplicationId}/events";
        var content = new StringContent(body, new MediaTypeHeaderValue("application/json"));
        var request = Web.Send(
            HttpMethod.Post,
            url,
            content,
            RevenueTimeoutSeconds,
            Web.SmallReplyBytes,
            ("X-API-Key", settings.AdRevenueApiKey)
        );
        yield return request.Done;

        // Exactly 200 counts as success. Any other status is logged as an error, by its number
        // when the request gives no error text, and nothing is sent again.
        Log.Info(
            request.StatusCode == 200
                ? $"AdmobBid SendAdValueToMoloco Success: {adType} -- {adValue}"
                : $"AdmobBid SendAdValueToMoloco Error: {request.Error ?? request.StatusCode.ToString()}"
        );
    }

    private MolocoRequest RevenueReport(float adValue)
    {
        var milliseconds = (Runtime.Current.Host.Clock.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalMilliseconds;
        // A random offset is added to the clock so that two reports from the same millisecond are
        // unlikely to share an id. The sum can have a fraction, and the invariant culture keeps
        // its decimal sign a point in every language.
        return new MolocoRequest(
            id: (milliseconds + Rng.Cosmetic.Range(0, RevenueIdSpread)).ToString(CultureInfo.InvariantCulture),
            app: new MolocoApp(GameSettings.Current.ApplicationId, GameSettings.Current.ApplicationVersion),
            device: new MolocoDevice(Utils.GetLocalIPAddress(), "ANDROID", aaid),
            timestamp: (long)milliseconds,
            event_name: "ad_impression",
            event_type: "PURCHASE",
            event_props: new MolocoEvent(new MolocoAdRevenue("USD", adValue))
        );
    }

    public sealed record MolocoRequest(
        string id,
        MolocoApp app,
        MolocoDevice device,
        long timestamp,
        string event_name,
        string event_type,
        MolocoEvent event_props
    );

    public sealed record MolocoApp(string id, string ver);

    public sealed record MolocoDevice(string ip, string os, string ifa);

    public sealed record MolocoEvent(MolocoAdRevenue revenue);

    public sealed record MolocoAdRevenue(string currency, float amount);
}

namespace Bramblewood.Offline;

/// <summary>
/// Stands in for the server that checks testers' redeem codes. An operator lists the codes in "redeem-codes.json" of the servers'
/// folder, each with what it grants: "defaultType", or entries such as "coin#50;crystal#5".
/// </summary>
internal sealed class RedeemServer(string folder)
{
    public const string CodesFile = "redeem-codes.json";

    private const string VerifyPath = "//corvane/corvane/verify";
    private const int Accepted = 200;
    private const int Unknown = 404;

    /// <returns>Null for an address that is not the service's.</returns>
    public async Task<string?> Answer(HttpRequestMessage request, Uri address)
    {
        if (address.AbsolutePath != VerifyPath || request.Content is null)
            return null;

        var body = await request.Content.ReadAsStringAsync().ConfigureAwait(false);
        var code = Json.TryRead<RedeemRequest>(body, out var asked) ? asked.redeemCode : null;
        return code is not null && Codes().TryGetValue(code, out var type)
            ? Json.Write(new { resultCode = Accepted, type })
            : Json.Write(new { resultCode = Unknown });
    }

    private Dictionary<string, string> Codes()
    {
        var path = Path.Combine(folder, CodesFile);
        return File.Exists(path) && Json.TryRead<Dictionary<string, string>>(File.ReadAllText(path), out var codes) ? codes : [];
    }

    private sealed record RedeemRequest(string? appName, string? redeemCode);
}

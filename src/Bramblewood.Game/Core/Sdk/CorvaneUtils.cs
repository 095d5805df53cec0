/*
 * Forwards the SDK's helper calls to the game's `Utils` and log and holds no state of its own, so
 * a change in `Utils` reaches SDK callers at once.
 */
namespace CorvaneSDK;

/// <summary>The SDK's toolbox.</summary>
public static class CorvaneUtils
{
    public static void Log(object? log) => Bramblewood.Engine.Log.Info($"[CorvaneSDK]:{log}");

    public static int ParserInt(string? text, int defVal = 0) => Utils.ParserInt(text, defVal);

    /// <summary>
    /// `AssetDownloader` names stored files by this hash and clears only drafts named with 32
    /// lowercase hex digits, so another format would orphan both.
    /// </summary>
    public static string Md5Sum(string strToEncrypt) => Utils.Md5Sum(strToEncrypt);

    public static bool IsJson(string? fileStr) => Utils.IsJson(fileStr);

    public static void CreateFile(string filePath, byte[] content) => Utils.CreateFile(filePath, content);

    public static IReadOnlyList<string> GetAllPackages() => Utils.GetAllPackages();

    public static bool IsPackageInstalled(string packageName) => Utils.IsPackageInstalled(packageName);

    /// <summary>Seconds since 1970 by the device's clock, not the trusted one; its wall-clock reading unless <paramref name="isUtc"/>.</summary>
    public static long GetTimeStamp(bool isUtc = true) =>
        Utils.DateTimeTOTimeStampNoLocal(isUtc ? Runtime.Current.Host.Clock.GetUtcNow().UtcDateTime : Utils.DeviceNow);
}

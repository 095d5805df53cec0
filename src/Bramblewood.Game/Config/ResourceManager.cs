using System.Text;
using Newtonsoft.Json;

namespace Bramblewood;

/// <summary>Reads the configuration tables, which are enciphered JSON in the asset package. It keeps none of them.</summary>
public static class ResourceManager
{
    private static string DecodeKey => GameSettings.Current.TableKey;

    /// <summary>A table as its rows.</summary>
    /// <exception cref="TableException">The table is missing, damaged or of another shape.</exception>
    public static T LoadTable<T>(string name) => ParseTable<T>(name, LoadXxteaJson(name));

    /// <summary>A table that may have a variant for the player's configuration group.</summary>
    public static T LoadVariantTable<T>(string name) => LoadTable<T>(DataAlpha.Instance.GetAfConversationVersion(name));

    public static bool HasTable(string name) => Assets.Exists(AssetNameOf(name), AssetKind.Table);

    /// <summary>A table as JSON text.</summary>
    /// <exception cref="TableException">The table is missing or damaged.</exception>
    public static string LoadXxteaJson(string fileName)
    {
        if (!HasTable(fileName))
            throw new TableException(fileName, "is not in the asset package");

        var plain = Xxtea.Decipher(Assets.ReadBytes(AssetNameOf(fileName), AssetKind.Table), DecodeKey);
        return Encoding.UTF8.GetString(
            plain ?? throw new TableException(fileName, "is damaged, or enciphered under another key")
        );
    }

    /// <summary>The rows in the text of the table <paramref name="name"/>.</summary>
    public static T ParseTable<T>(string name, string text)
    {
        try
        {
            return Json.Read<T>(text, GameSettings.Current.StrictTables);
        }
        catch (JsonException mistake)
        {
            throw new TableException(name, $"cannot be read: {mistake.Message}", mistake);
        }
    }

    private static string AssetNameOf(string table) => $"{table}.json";
}

/// <summary>A table that the game cannot do without is missing or wrong.</summary>
public sealed class TableException(string table, string problem, Exception? cause = null)
    : Exception($"The table '{table}' {problem}.", cause);

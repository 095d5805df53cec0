using Newtonsoft.Json;

namespace Bramblewood;

/// <summary>
/// Addresses, keys and modes. Each has a built-in default that a settings.json in the data folder overrides. A feature declares
/// its own settings in a part of this class beside its code.
/// </summary>
public sealed partial class GameSettings
{
    public const string FileName = "settings.json";

    public static GameSettings Current => Runtime.Service<GameSettings>();

    /// <summary>The language of a player who has not chosen one.</summary>
    public string DefaultLanguage { get; set; } = "English";

    /// <summary>The name by which stores and servers know the game.</summary>
    public string ApplicationId { get; set; } = "com.corvane.bramblewood";

    /// <summary>The game's version, as dotted numbers.</summary>
    public string ApplicationVersion { get; set; } = typeof(GameSettings).Assembly.GetName().Version?.ToString(3) ?? "";

    /// <summary>The version code that marks a developer's build, with its debug panel and its full log.</summary>
    public int DeveloperBuildCode { get; set; } = 9999;

    /// <exception cref="InvalidDataException">The file is there, but is no JSON object of known settings.</exception>
    public static GameSettings Read(string dataFolder)
    {
        var settings = new GameSettings();
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
            return settings;

        try
        {
            JsonConvert.PopulateObject(
                File.ReadAllText(path),
                settings,
                new JsonSerializerSettings
                {
                    MissingMemberHandling = MissingMemberHandling.Error,
                    NullValueHandling = NullValueHandling.Ignore,
                    ObjectCreationHandling = ObjectCreationHandling.Replace,
                }
            );
            return settings;
        }
        catch (JsonException mistake)
        {
            throw new InvalidDataException($"The settings in {path} cannot be read: {mistake.Message}", mistake);
        }
    }
}

using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Bramblewood;

/// <summary>The game's one JSON dialect, for saves, tables and whatever servers send.</summary>
public static class Json
{
    private static readonly JsonSerializerSettings Lenient = Dialect(MissingMemberHandling.Ignore);
    private static readonly JsonSerializerSettings Strict = Dialect(MissingMemberHandling.Error);

    /// <summary>Compact, in declaration order.</summary>
    public static string Write(object? value) => JsonConvert.SerializeObject(value, Lenient);

    /// <summary>A missing key leaves its field's default. An unknown one is skipped, unless <paramref name="strict"/>.</summary>
    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string text, bool strict = false) =>
        JsonConvert.DeserializeObject<T>(text, strict ? Strict : Lenient)
        ?? throw new JsonSerializationException($"The text holds no {typeof(T).Name}.");

    /// <summary>For text that nobody vouches for: an empty one is false, and a bad one is logged and false.</summary>
    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? value)
        where T : notnull
    {
        value = default;
        if (string.IsNullOrWhiteSpace(text))
            return false;

        try
        {
            value = Read<T>(text);
            return true;
        }
        catch (Exception mistake) when (mistake is JsonException or FormatException or ArgumentException or OverflowException)
        {
            Log.Error($"A text cannot be read as {typeof(T).Name}: {mistake.Message}");
            return false;
        }
    }

    private static JsonSerializerSettings Dialect(MissingMemberHandling unknownKeys) =>
        new()
        {
            MissingMemberHandling = unknownKeys,
            ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
            ObjectCreationHandling = ObjectCreationHandling.Replace,
            DateParseHandling = DateParseHandling.None,
            Converters = [new PositionConverter()],
        };

    /// <summary>A position is {"x", "y", "z"}; a flat one is read without its depth.</summary>
    private sealed class PositionConverter : JsonConverter
    {
        public override bool CanConvert(Type objectType) => objectType == typeof(Vector2) || objectType == typeof(Vector3);

        public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
        {
            var members = JObject.Load(reader);
            var position = new Vector3(Axis("x"), Axis("y"), Axis("z"));
            return objectType == typeof(Vector3) ? position : position.AsVector2();

            float Axis(string name) => (float?)members.GetValue(name, StringComparison.OrdinalIgnoreCase) ?? 0;
        }

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
        {
            var position = value is Vector2 flat ? new Vector3(flat, 0) : (Vector3)(value ?? Vector3.Zero);
            serializer.Serialize(
                writer,
                new
                {
                    x = position.X,
                    y = position.Y,
                    z = position.Z,
                }
            );
        }
    }
}

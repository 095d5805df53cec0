namespace Bramblewood;

/// <summary>The attribution service, which takes named events with text values.</summary>
public interface IAttributionClient
{
    void SendAttributionEvent(string name, IReadOnlyDictionary<string, string> values);
}

/// <summary>The game's door to the attribution service.</summary>
public static class AppsFlyer
{
    public static void SendEvent(string name, Dictionary<string, string>? values = null) =>
        Runtime.Service<IAttributionClient>().SendAttributionEvent(name, values ?? []);
}

/// <summary>The attribution service's standard names, and its hooks, which do nothing in this edition of the game.</summary>
public static class AFInAppEvents
{
    public const string PURCHASE = "af_purchase";
    public const string LEVEL_ACHIEVED = "af_level_achieved";
    public const string CONTENT_TYPE = "af_content_type";
    public const string CONTENT_ID = "af_content_id";
    public const string REVENUE = "af_revenue";
    public const string LEVEL_4 = "af_level_4";
    public const string LEVEL_6 = "af_level_6";

    /// <summary>Followed by a pack's name.</summary>
    public const string PURCHASE_PREFIX = "af_purchase_";

    public static void SetCustomUser(string distinctId, string userId) { }

    public static void SetStartEvent() { }
}

/// <summary>The conversion events, as the attribution service names them.</summary>
public static class AppsFlyerEvents
{
    public const string LV7_USER = "af_lv7_user";
    public const string LV10_USER = "af_lv10_user";
    public const string LV15_USER = "af_lv15_user";
    public const string LV21_USER = "af_lv21_user";
    public const string D2_USER = "af_d2_user";
    public const string D4_USER = "af_d4_user";
    public const string D8_USER = "af_d8_user";
    public const string D15_USER = "af_d15_user";
    public const string NPC3_USER = "af_npc3_user";
    public const string NPC4_USER = "af_npc4_user";
    public const string CASTLE2_USER = "af_castle2_user";
    public const string CASTLE3_USER = "af_castle3_user";
    public const string FIRST_PURCHASE_USER = "af_first_purchase_user";
}

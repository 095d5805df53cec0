/*
 * Holds event and parameter names with the fa_ prefix, and one entry point that accepts an event
 * and drops it. Callers can therefore report here without a client being registered. Many of the
 * names have an af_ twin among the attribution service's constants.
 */
namespace Bramblewood;

/// <summary>The names and entry points of an analytics service that this edition of the game does not send to.</summary>
public sealed class FirebaseEvent : Singleton<FirebaseEvent>
{
    // Conversions.
    public const string LV7_USER = "fa_lv7_user";
    public const string LV10_USER = "fa_lv10_user";
    /// <summary>
    /// This level has no twin in AppsFlyerEvents, which goes from level 10 to level 15.
    /// </summary>
    public const string LV13_USER = "fa_lv13_user";
    public const string LV15_USER = "fa_lv15_user";
    public const string LV21_USER = "fa_lv21_user";
    /// <summary>
    /// DataAlpha.SetCurrDay builds the names of the four day conversions from the day number, so
    /// day 2 gives fa_d2_user. It does not use these constants, so a change to one of them must be
    /// made there too.
    /// </summary>
    public const string D2_USER = "fa_d2_user";
    public const string D4_USER = "fa_d4_user";
    public const string D8_USER = "fa_d8_user";
    public const string D15_USER = "fa_d15_user";
    public const string NPC3_USER = "fa_npc3_user";
    public const string NPC4_USER = "fa_npc4_user";
    public const string CASTLE2_USER = "fa_castle2_user";
    public const string CASTLE3_USER = "fa_castle3_user";
    public const string FIRST_PURCHASE_USER = "fa_first_purchase_user";

    // Milestones of a day or a feature.
    public const string LEVEL_4 = "fa_level_4";
    public const string LEVEL_6_FIRST_DAY = "fa_level_6_first_day";
    public const string RUBY_60_ONE_DAY = "fa_ruby_60_one_day";
    public const string ENERGY_180_ONE_DAY = "fa_energy_180_one_day";
    public const string COIN_100_ONE_DAY = "fa_coin_100_one_day";
    public const string CHARACTER_2 = "fa_character_2";
    public const string RUBY_SHOP = "fa_ruby_shop";
    public const string REWARDAD_6_ONE_DAY = "fa_rewardad_6_one_day";
    public const string DAILY_TASK = "fa_daily_task";
    public const string DAILY_TASK_ALL = "fa_daily_task_all";
    public const string TOKEN_LEVEL_1 = "fa_token_level_1";
    public const string TOKEN_LEVEL_4 = "fa_token_level_4";
    public const string AD_VIEW = "fa_ad_view";
    public const string STORAGE_ID = "fa_storage_id";

    // Parameters.
    public const string CONTENT_ID = "fa_content_id";
    public const string CURRENCY = "fa_currency";
    public const string REVENUE = "fa_revenue";
    public const string CONTENT_TYPE = "fa_content_type";

    /// <summary>Followed by a pack's name.</summary>
    public const string PURCHASE_PREFIX = "fa_purchase_";

    /// <summary>
    /// The empty body ignores both arguments, so a null or missing dictionary makes no difference.
    /// </summary>
    public void OnEvent(string key, Dictionary<string, string>? values = null) { }
}

/*
 * Fixes the strings by which senders and listeners refer to the same event, so that neither side
 * has to spell a name by hand. Every name is a plain string, so the compiler can't tell one
 * event's arguments from another's; the comment above each group is the only record of them here,
 * and moving a constant to another group means changing its broadcasts and listeners together.
 * Most names are used as they stand, while a template such as PIECES_MERGED first goes through
 * GetEvent to become a full name. The class keeps no state and needs no set-up. DebugType stands
 * apart from the events and only sorts log lines.
 */
namespace Bramblewood;

/// <summary>
/// The names of the events that travel through the messenger, grouped by the arguments they carry.
/// The messenger refuses a listener or a broadcast with other arguments.
/// </summary>
public static class EventDefine
{
    /// <summary>The category of a line of the debug log.</summary>
    public enum DebugType
    {
        /// <summary>
        /// Members are numbered from 0 in the order they are declared, so DATA_ACCESS is 0,
        /// STAT_INFO is 5, and an unset DebugType reads as DATA_ACCESS. Add new members at the end:
        /// one put in the middle would shift the numbers after it and change the meaning of any
        /// that were kept as integers.
        /// </summary>
        DATA_ACCESS,
        DATA_INFO,
        DATA_ERROR,
        GAMEPLAY_INFO,
        GAMEPLAY_ERROR,
        STAT_INFO,
    }

    /// <summary>A template for <see cref="GetEvent"/>: filled with a kind of piece, it carries the last piece that a merge made, as a MergeObject.</summary>
    public const string PIECES_MERGED = "pieces_merged_{0}";

    // No argument
    public const string GAME_DATA_READY = "game_data_ready";
    /// <summary>
    /// Constants are copied into the code that uses them when it is built. After a change to a
    /// value, every assembly that uses it must be rebuilt, or one side would go on using the old
    /// text while the other uses the new.
    /// </summary>
    public const string GAME_START = "game_start";
    public const string FLOAT_DIALOG_SHOW = "float_dialog_show";
    public const string FLOAT_DIALOG_HIDE = "float_dialog_hide";
    public const string MAP_POINTER_DOWN = "map_pointer_down";
    public const string ORDER_OFFER_CONDITION = "order_offer_condition";
    public const string PIECE_DESTROY = "piece_destroy";
    /// <summary>
    /// The values follow no single style: this one is camel case, its neighbours are lower case
    /// with underscores, and others further down are capitalised or all upper case. Refer to the
    /// constant and don't derive the text from its name, since C# strings that differ only in case
    /// are different strings.
    /// </summary>
    public const string ENERGY_TIME_UPDATE = "energyTimeUpdate";
    public const string EVENT_ENERGY_TIME_UPDATE = "event_energy_time_update";
    public const string COMPLETE_ORDER_REWARDED = "Complete_Order_Rewarded";
    /// <summary>
    /// Carries nothing, so a listener learns only that the event took place. To be told of one kind
    /// of piece and receive the MergeObject, listen to a name built from PIECES_MERGED; to receive
    /// an int, use SUPER_MERGE.
    /// </summary>
    public const string MERGE = "Merge";
    public const string USE_WORKER = "Use_Worker";
    public const string SHOW_MODULE_GUIDE = "Show_Module_Guide";
    public const string GUIDE_FINISHED = "Guide_Finished";
    public const string QUEST_DAILY_REDPOINT = "Quest_Daily_RedPoint";
    public const string ORDER_REDPOINT = "Order_RedPoint";
    public const string ORDER_REWARD_UPDATE_ITEM = "order_reward_update_item";
    public const string COLLECTION_REDPOINT = "Collection_RedPoint";
    public const string SHOP_REDPOINT = "Shop_RedPoint";
    public const string TRAVEL_REDPOINT = "travel_redpoint";
    public const string SHOP_UPDATE_ENERGY_ACTIVITY = "Shop_Update_Energy_Activity";
    public const string SHOP_NEXT_ENERGY_ACTIVITY_TIP = "Shop_Next_Energy_Activity_Tip";
    public const string PLANT_RECOVER = "Plant_Recover";
    public const string NPC_RECOVER = "NPC_Recover";
    public const string CASTLE_ACTIVE = "Castle_Active";
    public const string NEW_CHARACTER_UNLOCKED = "New_Character_Unlocked";
    public const string USER_UPDATE_LEVEL = "User_Update_Level";
    public const string SOUND_ON_OFF = "Sound_On_Off";
    public const string MUSIC_ON_OFF = "Music_On_Off";
    public const string APPLICATION_PAUSE = "APPLICATION_PAUSE";
    public const string APPLICATION_FOCUS = "APPLICATION_FOCUS";
    public const string TOKEN_ICON_UPDATED = "token_icon_updated";
    public const string TOKEN_ICON_UPDATED_ACTIVITY = "token_icon_updated_activity";
    public const string TOKEN_ICON_UPDATED_EVENT = "token_icon_updated_event";
    /// <summary>
    /// Shares its prefix with TOKEN_UPDATED and TOKEN_UPDATED_PUZZLE but not their arguments: this
    /// one has none, the first carries a rush and the second two ints. One handler therefore can't
    /// be registered unchanged for all three.
    /// </summary>
    public const string TOKEN_UPDATED_MAINACTIVITY = "token_updated_mainactivity";
    public const string CHECK_TIP_MAINACTIVITY = "check_tip_mainactivity";
    public const string FESTIVAL_LIMIT_STATE_UPDATE = "festival_limit_state_update";
    public const string RESET_FESTIVAL_LIMIT_DATA = "reset_festival_limit_data";
    public const string FACEBOOK_LOGIN_SUCCESS = "facebook_login_success";
    public const string FIREFLY_DATA_RESET = "firefly_data_reset";
    public const string EVENT_COLLECTION_UNLOCKED = "event_collection_unlocked";
    /// <summary>
    /// The text "tower_game_start" is separate from "game_start" and "land_game_start". The shared
    /// ending creates no link between them, so code that must react to every kind of start has to
    /// listen to each name.
    /// </summary>
    public const string Tower_GAME_START = "tower_game_start";
    public const string LAND_GAME_START = "land_game_start";
    public const string LAND_GAME_LEAVE = "land_game_leave";
    public const string SWAP_LAND = "SWAP_LAND";
    public const string OPEN_WAIT_LOADING = "open_wait_loading";
    public const string CLOSE_WAIT_LOADING = "close_wait_loading";
    public const string CLICK_LOCK_MAP = "click_lock_map";
    public const string CLICK_LOCK_MAP_ARROW = "click_lock_map_arrow";
    /// <summary>
    /// The text is "firsh_show_energy", which doesn't match the constant's name letter for letter.
    /// Search logs for the text and code for the constant.
    /// </summary>
    public const string FIRST_SHOW_ENERGY = "firsh_show_energy";
    public const string HIDE_CHARACTER_ARROW = "hide_character_arrow";
    public const string GUIDE_HIDE_ENERGY_TIP = "guide_hide_energy_tip";
    public const string SKPACK_SHOW_ARROW = "skpack_show_arrow";
    public const string DATAUSER_INIT_DONE = "datauser_init_done";
    /// <summary>
    /// The text ends in "orderlist" where the constant's name ends in ORDER, so a search for one
    /// doesn't find the other.
    /// </summary>
    public const string FORCE_UPDATE_ORDER = "force_update_orderlist";
    public const string ON_CLOSE_GEM_SHOP = "on_close_gem_shop";
    public const string ON_CLOSE_MAINLOADING = "on_close_mainloading";
    public const string EVENT_CHECK_GET_TIP = "event_check_get_tip";
    /// <summary>
    /// Differs by one letter from OFFER_PROCESS_DATA_SET, which carries an offer's progress. This
    /// one carries nothing, so mixing them up gives the messenger the wrong arguments.
    /// </summary>
    public const string OFFER_PROCESS_DATA_SEND = "offer_process_data_send";
    public const string UPDATE_PACKAGE_LIST = "update_package_list";
    public const string RELOAD_ACTIVITY_RUSH_CONFIG = "reload_activity_rush_config";
    public const string RELOAD_EVENT_RUSH_CONFIG = "reload_event_rush_config";
    public const string REMOVE_LOADING_PAGE = "remove_loading_page";
    public const string SEASON_TOKEN_UPDATED = "season_token_updated";
    public const string REFRESH_CHANGE = "refresh_change";
    public const string REFRESH_EVENT_CHANGE_PROGRESS = "refresh_event_change_progress";
    public const string CHECK_TASK_COMPLETE = "check_task_complete";
    public const string ON_SHOW_TRAVEL_RED_TIPS = "on_show_travel_red_tips";
    /// <summary>
    /// Has no argument, whereas SUPER_MERGE_MANA carries an int; the two need handlers of different
    /// shapes.
    /// </summary>
    public const string MERGE_MANA = "merge_mana";
    public const string COLLECT_FIRE_FLY = "collect_fire_fly";
    public const string COMPLETE_DAILY_TASK = "complete_daily_task";
    public const string BONUS_ENERGY = "bonus_energy";
    public const string EAT_BUILDING = "eat_building";
    public const string UI_CLOSE = "ui_close";
    public const string REFRESH_ALPHA_DATA = "refresh_alpha_data";
    public const string CHECK_CLOTH_ENTRY_STATE = "check_cloth_entry_state";
    public const string REFRESH_CLOTH_PIECE_HOUSE = "refresh_cloth_piece_house";
    public const string UI_PIECE_STORE_HOUSE_LOGIC_CLOSED = "ui_piece_store_house_logic_closed";
    public const string UI_PIECE_PANEL_LOGIC_CLOSED = "ui_piece_panel_logic_closed";
    public const string CLOTH_RED_POINT = "cloth_red_point";
    public const string CLOTH_NEW_CLTOHES_TIP_CLOSE = "cloth_new_clothes_tip_close";
    public const string COMPLETE_RECALL_USER_EVENT = "complete_recall_user_event";
    public const string REFRESH_MINI_GAME_RING_RED_POINT = "refresh_mini_game_ring_red_point";
    public const string REFRESH_DRAW_GAME_RING_RED_POINT = "refresh_draw_game_ring_red_point";
    public const string REFRESH_PUZZLE_RED_POINT = "refresh_puzzle_red_point";
    public const string REFRESH_CASTLE_RED_POINT = "refresh_castle_red_point";
    public const string CHRISTMAS_GIFT_PACK_SUCCESS = "christmas_gift_pack_success";

    // (string)
    public const string PURCHASE_SUCCESS = "purchase_success";
    public const string PURCHASE_REQUEST = "purchase_request";
    public const string PURCHASE_FAIL = "purchase_fail";
    public const string PURCHASE_USERCANCELLED = "purchase_usercancelled";
    public const string NEW_PIECE_UNLOCKED = "new_piece_unlocked";
    public const string LAND_NEW_PIECE_UNLOCKED = "land_new_piece_unlocked";
    public const string FOG_CLEARED = "fog_cleared";
    public const string ON_COMMENT_REWARD = "on_comment_reward";
    public const string QUEST_NEW = "Quest_New";
    public const string QUEST_NEW_ANIMATE_FINISHED = "Quest_New_Animate_Finished";
    public const string QUEST_COMPLETE = "Quest_Complete";
    public const string QUEST_REWARD = "Quest_Reward";
    /// <summary>
    /// Carries a single string. UPDATE_TASK, despite its similar name, carries a
    /// List&lt;string&gt;, so even a single task has to be wrapped in a list there.
    /// </summary>
    public const string UPDATE_TASK_STATE = "Update_Task_State";
    public const string UPDATE_DAILY_TASK_STATE = "Update_Daily_Task_State";
    public const string BUY_PURCHASEINMARKET = "Buy_PurchaseInMarket";
    public const string SHOW_TIP = "Show_Tip";
    public const string CREATE_FOOD_ORDER = "Create_Food_Order";
    public const string STORY_FINISHED = "Story_Finished";
    public const string FESTIVAL_LIMIT_ADDITION_ON = "festival_limit_addition_on";
    public const string VERSION_UPDATE = "VERSION_UPDATE";
    public const string AD_CONFIG = "ad_config";
    public const string INSERT_AD_CONFIG = "insert_ad_config";
    public const string NOTIFICATION_CONFIG = "notification_config";
    public const string EVENTTYPE = "EventType";
    public const string EVENTTYPEMUTIL = "EventTypeMutil";
    public const string LACKOFRESOUCE = "LackOfResouce";
    public const string EVENTREMAINDATE = "EventRemainDate";
    public const string PIECEDISAPPEAR = "PieceDisappear";
    public const string OFFERPASS = "OfferPass";
    public const string OFFERBUY = "OfferBuy";
    public const string OFFER_SWITCH = "offer_switch";
    public const string CLOUD_SAVE_SWITCH = "cloud_save_switch";
    public const string EVENT_CONFIG = "event_config";
    public const string FIREFLY_CONFIG = "firefly_config";
    /// <summary>
    /// Has the same argument type as FOG_CLEARED, so the messenger's check on arguments can't
    /// reveal a mix-up of the two. Only the choice of constant keeps them apart.
    /// </summary>
    public const string LAND_FOG_CLEARED = "land_fog_cleared";
    public const string REFRESH_NPC_CLOTH = "refresh_npc_cloth";
    public const string FIREBASE_REQUEST_DONE = "firebase_request_done";
    public const string UPDATE_SPECIAL_ICON_TIPS = "update_special_icon_tips";
    public const string MAP_RESOURCE_DATA_CHEST = "map_resource_data_chest";
    public const string MAP_RESOURCE_DATA_MAGIC = "map_resource_data_magic";
    public const string EVENT_STORY_END = "event_story_end";
    /// <summary>
    /// The text begins with "sea", not "season", so look for "sea_event_config" when tracing this
    /// event by its text.
    /// </summary>
    public const string SEASON_EVENT_CONFIG = "sea_event_config";
    public const string REFRESH_EVENT_PROGRESS = "refresh_event_progress";
    public const string REFRESH_EVENT_EXCHANGE_RULE_LIST = "refresh_event_exchange_rule_list";
    public const string GAME_CONFIG = "game_config";
    public const string ALPHA_DATA_CONFIG = "alpha_data_config";
    public const string ALPHA_NEW_TASK_DATA_CONFIG = "alpha_new_task_data_config";
    public const string USER_VALUE_DATA_CONFIG = "user_value_data_config";
    public const string REFRESH_MANA_PACK = "refresh_mana_pack";
    public const string MAINACTIVITY_CONFIG = "mainactivity_config";
    public const string RECALL_USER_EVENT = "recall_user_event";
    public const string FIX_PIECE_UNLOCKED = "fix_piece_unlocked";
    public const string NEW_CLOTT_PIECES_UPDATE = "new_clothes_pieces_update";
    /// <summary>
    /// The text says "draw_game" where the constant says NEWUSER_GAME. It carries a string, unlike
    /// REFRESH_MINI_GAME_RING_CONFIG, which carries a long.
    /// </summary>
    public const string REFRESH_NEWUSER_GAME_RING_CONFIG = "refresh_draw_game_ring_config";
    public const string NEW_FOODINI_CONFIG = "new_foodini_config";
    public const string PUZZLE_CONFIG = "puzzle_config";
    public const string CASTLE_DECO_CONFIG = "castle_deco_config";
    public const string CASTLE_TASK_COMPLETE = "castle_task_complete";

    // (int)
    public const string EXP_UPDATED = "exp_updated";
    public const string MANA_UPDATED = "mana_updated";
    public const string CRYSTAL_UPDATED = "crystal_updated";
    /// <summary>
    /// Carries one int, like its neighbours for the other resources. CURRENCY_UPDATED is a
    /// different event that carries a Dictionary&lt;int, int&gt; and an int, so a handler for one
    /// doesn't fit the other.
    /// </summary>
    public const string COIN_UPDATED = "coin_updated";
    public const string ENERGY_UPDATED = "energy_updated";
    public const string EVENT_ENERGY_UPDATED = "event_energy_updated";
    public const string WORKER_UPDATED = "worker_updated";
    public const string BOOSTMP_UPDATED = "boostMp_updated";
    public const string LEVEL_UP = "level_up";
    public const string LEVEL_DATA_INIT = "level_data_init";
    public const string SUPER_MERGE = "Super_Merge";
    public const string UPDATE_USER_LEVEL_EFFECT = "Update_User_Level_Effect";
    public const string RINGS_VICTORY = "rings_victory";
    public const string DRAW_VICTORY = "draw_victory";
    public const string LAST_REMOVE_OBSTACLE_TIME = "Last_Remove_Obstacle_Time";
    public const string SHOP_CAPACITY_TIME_UPDATE = "Shop_Capacity_Time_Update";
    public const string GUIDE_TASK_TIP_STEP = "Guide_Task_Tip_Step";
    public const string TRIGGER_GREETING = "trigger_greeting";
    public const string MOVE_PIECE_FINISHED = "move_piece_finished";
    public const string SUPER_MERGE_MANA = "super_merge_mana";
    /// <summary>
    /// Holds the same text as RINGS_VICTORY, so both constants name one event: a broadcast under
    /// either reaches listeners of both. Change the two values together, or users of one would lose
    /// touch with users of the other.
    /// </summary>
    public const string RingsVictory = "rings_victory";
    /// <summary>
    /// Names the same event as DRAW_VICTORY, both being "draw_victory"; the two values must stay
    /// equal. They can't both be case labels in one switch, because C# refuses duplicate labels.
    /// </summary>
    public const string DrawVictory = "draw_victory";

    // (MergeObject)
    public const string PIECE_CREATED = "piece_created";
    public const string ACTUAL_UNLOCK_PIECE = "actual_unlock_piece";
    public const string CLICK_MAP_PIECE = "Click_Map_Piece";
    public const string BUILDING_ACTIVE = "Building_Active";

    // (PieceData)
    public const string LAND_PIECE_CREATED = "land_piece_created";
    /// <summary>
    /// Carries a PieceData where ACTUAL_UNLOCK_PIECE carries a MergeObject, so a handler can't
    /// simply be moved from one to the other.
    /// </summary>
    public const string LAND_ACTUAL_UNLOCK_PIECE = "land_actual_unlock_piece";
    public const string EVENT_LAND_ACTUAL_UNLOCK_PIECE = "event_land_actual_unlock_piece";

    // (bool)
    public const string SHOW_OR_HIDE_PIECE_CONTAINER_LAYER = "show_or_hide_piece_container_layer";
    public const string REFRESH_GROW_STATE = "refresh_grow_state";
    public const string REFRESH_PUZZLE_STATE = "refresh_puzzle_state";

    // (Obstacle)
    public const string OBSTACLE_REMOVED = "obstacle_removed";
    public const string OBSTACLE_CLEARED = "obstacle_cleared";

    // (Castle)
    public const string USE_MONUMENT = "Use_Monument";
    public const string USE_CASTLE = "use_castle";

    // (string, int)
    public const string UPDATE_PLANT_ORDER = "Update_Plant_Order";
    public const string SEND_QUEST_SHOW_EVENT = "send_quest_show_event";

    // (int, Define.Currency)
    public const string CURRENCY_ADD = "Currency_Add";
    /// <summary>
    /// The int comes first and the currency second. MAP_RESOURCE_DATA_EXCHANGE_01 has the same two
    /// types the other way round, so check the order when copying a call between them.
    /// </summary>
    public const string CURRENCY_SPEND = "Currency_Spend";

    // (long)
    public const string ALPHA_NEW_SHOP_DATA_CONFIG = "alpha_new_shop_data_config";
    /// <summary>
    /// The argument is a long; a number held as an int has to be converted so that broadcast and
    /// listener agree on the type.
    /// </summary>
    public const string REFRESH_MINI_GAME_RING_CONFIG = "refresh_mini_game_ring_config";

    // (Character)
    public const string CHARACTER_CREATED = "character_created";

    // (Dictionary<int, int>, int)
    public const string CURRENCY_UPDATED = "currency_updated";

    // (List<string>)
    public const string UPDATE_TASK = "Update_Task";

    // (Plant)
    public const string COLLECTION_REWARDED = "Collection_Rewarded";

    // (Chest)
    public const string OPEN_CHEST = "Open_Chest";

    // (Mine)
    public const string USE_MINE = "Use_Mine";

    // (string, Vector2)
    public const string NEW_TASK_ANIMATE = "New_Task_Animate";

    // (the rush whose tokens changed)
    public const string TOKEN_UPDATED = "token_updated";

    // (List<UIPiece>)
    public const string RED_WORKER_FINISHED_TIP = "red_worker_finished_tip";

    // (StorageType)
    public const string STORE_USER_DATA = "store_user_data";

    // (a list of special offers)
    public const string UPDATE_SPECIAL_PACKAGE = "update_special_package";

    // (a special offer)
    public const string UPDATE_SPECIAL_PACKAGE_ITEM = "update_special_package_item";

    // (WorkerWorking)
    public const string WORKER_WORKING_EVENT = "worker_working_event";

    // (WorkerRubyTiming)
    public const string WORKER_RUBY_TIMING_EVENT = "worker_ruby_timing_event";

    // (an offer's progress)
    public const string OFFER_PROCESS_DATA_SET = "offer_process_data_set";

    // (Define.Currency, int)
    public const string MAP_RESOURCE_DATA_EXCHANGE_01 = "map_resource_data_exchange_01";

    // (UIPiece)
    public const string MAP_RESOURCE_DATA_EXCHANGE_02 = "map_resource_data_exchange_02";

    // (UIPiece, List<int>)
    public const string MAP_RESOURCE_DATA_MERGE = "map_resource_data_merge";

    // (int, int)
    public const string TOKEN_UPDATED_PUZZLE = "token_updated_puzzle";

    // (int, bool)
    public const string REFRESH_PUZZLE_REWARD = "refresh_puzzle_reward";

    // (Vector2, int)
    public const string GET_PUZZLE_PIECE = "get_puzzle_piece";

    // (OrderedDictionary<string, int>)
    public const string GET_PUZZLE_REWARD_SHIP = "get_puzzle_reward_ship";

    // (a step of the castle's guide)
    public const string CASTLE_TASK_GUIDE = "castle_task_guide";

    // (OrderedDictionary<string, int>, Vector2)
    public const string SHIP_PROCESS = "ship_process";

    // (Callback)
    public const string GET_SHIP_LOOTS_AND_CLOSE_SHIP_PANEL = "get_ship_loots_and_close_panel";

    // Reserved
    public const string GA_READY = "ga_ready";
    /// <summary>
    /// This group states no arguments. Before using one of its names, settle what it carries and
    /// move it to the group that says so, so that both sides can follow the same record.
    /// </summary>
    public const string PIECES_LOOT = "pieces_loot";
    public const string MAP_STOP_MOVING = "map_stop_moving";
    public const string CURRENCY_FLY_ANIMATE = "Currency_Fly_Animate";
    public const string MAKE_ORDER = "Make_Order";
    public const string MAKE_ORDER_FINISHED = "Make_Order_Finished";
    public const string TOKEN_ACTIVITY_ON = "token_activity_on";
    public const string OFFEREND = "OfferEnd";
    public const string EVENT_TUTORIAL_ON_CONFIG = "event_tutorial_on_config";
    public const string REFRESH_ENERGY_LOTTERY = "refresh_energy_lottery";
    public const string REFRESH_ALPHA_NEW_TASK_DATA = "refresh_alpha_new_task_data";
    public const string SHOW_CLOTH_ARROW = "show_cloth_arrow";
    public const string CASTLE_TASK_GUIDE_COMPLETE = "castle_task_guide_complete";

    /// <summary>
    /// Puts the value where the template has {0}: PIECES_MERGED with "A" gives "pieces_merged_A".
    /// Sender and listener must pass the same value, including its case, to arrive at the same
    /// name. A null value leaves the place empty, giving "pieces_merged_", and a template without
    /// {0} comes back unchanged, so the value is silently dropped. A null template throws
    /// ArgumentNullException, and one that asks for {1} throws FormatException, as only one value
    /// is supplied.
    /// </summary>
    public static string GetEvent(string template, string value) => string.Format(template, value);
}

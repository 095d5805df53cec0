namespace Bramblewood;

/// <summary>The vocabulary that the whole game shares. Saves, tables and analytics hold these names and numbers as written.</summary>
public static class Define
{
    public const float MAP_TILE_SIZE = 128f;
    public const int MIN_MERGE_NUM = 3;
    public const int UI_LAYER_OCEAN = 0;
    public const int UI_LAYER_LAND = 100;
    public const int UI_LAYER_PIECE = 200;
    public const int UI_LAYER_POPUP = 300;
    public const string EVENTISLAND = "EventIsland";

    /// <summary>The land name of the home island.</summary>
    public const string MainLand = "Main";

    /// <summary>The kinds of piece on the home board.</summary>
    public enum PieceType
    {
        UNKNOW = 0,
        BUILDING = 1,
        CHARACTER = 2,
        DECORATION = 3,
        PLANT = 4,
        CURRENCY = 5,
        WORKER_NORMAL = 6,
        OBSTACLE = 7,
        CHEST = 8,
        FOOD = 9,
        CASTLE = 10,
        MINE = 11,
        RESOURCE = 12,
        SK = 13,
        BOOST_CR = 14,
        BOOST_WR = 15,
        SN = 16,
        SP = 17,
        BRUSH = 18,
    }

    /// <summary>Everything that is counted, earned and spent.</summary>
    public enum Currency
    {
        UNKNOW = 0,
        COIN = 1,
        EXP = 2,
        MANA = 3,
        ENERGY = 4,
        EVENTENERGY = 5,
        CRYSTAL = 6,
        AD = 7,
        CASH = 8,
        TOKEN = 9,
        MISTMANA = 10,
        WeeklyToken = 11,
        BOOSTMP = 12,
        BRUSH = 13,
    }

    /// <summary>Why a currency changed.</summary>
    public enum CurrencyChangeType
    {
        UNKNOW = 0,
        SHOP = 1,
        MERGE = 2,
        LEVELUP = 3,
        QUEST = 4,
        COLLECTION = 5,
        PIECE = 6,
        SPEEDUP = 7,
        EXCHANGE = 8,
        ORDER = 9,
        LOTTO = 10,
        REWARDAD = 11,
        MINE = 12,
        CASTLE = 13,
        OBSTACLE = 14,
        PLANT = 15,
        TOKEN_LEVEL = 16,
        TOKEN_ACTIVITY = 17,
        ENERGY_FIREFLY = 18,
        OFFER = 19,
        ISLAND = 20,
        FACEBOOKLOGIN = 21,
        COMPENSATION = 22,
        BUILDING = 23,
        MAXCASTLE = 24,
        RESETUSERDATA = 25,
        RETURN = 26,
        MINIGAME = 27,
        BOOTYCAVE = 28,
        LOGIN = 29,
        PUZZLE = 30,
    }

    /// <summary>The family letter of a building.</summary>
    public enum BuildingType
    {
        UNKNOW = 0,
        TT = 1,
        A = 2,
        B = 3,
        C = 4,
        D = 5,
        E = 6,
        F = 7,
        G = 8,
        H = 9,
        I = 10,
        J = 11,
        K = 12,
        L = 13,
        M = 14,
        TR = 15,
        GN = 16,
        Skin = 17,
    }

    /// <summary>The letter of a special piece.</summary>
    public enum SpecialType
    {
        UNKNOW = 0,
        A = 1,
        B = 2,
        C = 3,
        D = 4,
        E = 5,
        F = 6,
        G = 7,
        H = 8,
        I = 9,
        J = 10,
        K = 11,
        L = 12,
    }

    /// <summary>The letter of a crop.</summary>
    public enum PlantType
    {
        UNKNOW = 0,
        A = 1,
        B = 2,
        C = 3,
        D = 4,
        E = 5,
        F = 6,
        G = 7,
        H = 8,
        I = 9,
        J = 10,
        K = 11,
        L = 12,
        M = 13,
    }

    /// <summary>The ground of a tile.</summary>
    public enum GrassType
    {
        GRASS = 1,
        SAND = 2,
        CLAY = 3,
        FOLIAGE = 4,
    }

    /// <summary>The letter of a character.</summary>
    public enum Character
    {
        UNKNOW = 0,
        WORKER_1 = 1,
        A = 2,
        B = 3,
        C = 4,
        D = 5,
        E = 6,
        F = 7,
        G = 8,
        H = 9,
        I = 10,
        J = 11,
        K = 12,
        L = 13,
        M = 14,
    }

    /// <summary>The outfits: a character's letter, then the outfit.</summary>
    public enum Character_Cloth
    {
        A = 0,
        A_Christmas = 1,
        A_prom = 2,
        A_Magic = 3,
        A_Halloween = 4,
        C_Winterfair = 5,
        C_Stpatrick = 6,
        C_prom = 7,
        C_Magic = 8,
        B = 9,
        B_Valentine = 10,
        B_prom = 11,
        B_Magic = 12,
        B_Christmas23 = 13,
        D = 14,
        D_prom = 15,
        D_Halloween = 16,
        E = 17,
        E_Magic = 18,
        E_Christmas23 = 19,
        F = 20,
        F_Magic = 21,
        G = 22,
        G_Easter = 23,
        G_Magic = 24,
        C_Christmas23 = 25,
        F_Christmas23 = 26,
        H_Christmas23 = 27,
        D_Christmas23 = 28,
        G_Christmas23 = 29,
        A_Christmas23 = 30,
        H_Magic = 31,
        I_Magic = 32,
        C_Valentine24 = 33,
    }

    /// <summary>How a quest comes to the player.</summary>
    public enum QuestType
    {
        STORY = 0,
        RECURRING = 1,
        DAILY = 2,
        WEEKLY = 3,
    }

    /// <summary>The pool that a quest is drawn from.</summary>
    public enum QuestGroup
    {
        MAIN = 0,
        PERMANENT = 1,
        EASY = 2,
        NORMAL = 3,
        HARD = 4,
        WEEKLY1 = 5,
        WEEKLY2 = 6,
        WEEKLY3 = 7,
        WEEKLY4 = 8,
    }

    /// <summary>What a quest asks the player to do.</summary>
    public enum QuestSubType
    {
        UNKNOW = 0,
        CREATE_PIECE = 1,
        CLEAR_FOG = 2,
        KILL_TREE = 3,
        COLLECT_INGREDIENT = 4,
        OPEN_CHEST = 5,
        USE_MINE = 6,
        COMPLETE_ORDER = 7,
        HIT_TREE = 8,
        SUPER_MATCH = 9,
        USE_MONUMENT = 10,
        SEASONAL_PIECE = 11,
        CONVERT_PRODUCT = 12,
        USE_WORKER = 13,
        OPEN_CHEST_TYPE = 14,
        COMPLETE_DAILY_TASK = 15,
        MATCH = 16,
        PURCHASE_IN_MARKET = 17,
        CURRENCY_COLLECT = 18,
        CURRENCY_SPEND = 19,
        MERGE_MANA = 20,
        SUPER_MERGE_MANA = 21,
        COLLECT_FIRE_FLY = 22,
        BONUS_ENERGY = 23,
        USE_CASTLE = 24,
    }

    /// <summary>What makes a quest available.</summary>
    public enum QuestTriggerType
    {
        UNKNOW = 0,
        TUTORIAL = 1,
        QUEST_COMPLETED = 2,
        FOG_CLEARED = 3,
        PIECE_UNLOCKED = 4,
        PIECE_NOT_UNLOCKED = 5,
        PLAYER_LEVEL = 6,
        NEW_EVENT = 7,
        SUPER_CHEST_OPENED = 8,
        EVENT_GAME_IN_PROGRESS = 9,
        ONE_OF_PIECE_NOT_UNLOCKED = 10,
        MAX_PLAYER_LEVEL = 11,
        FIX_PIECE_UNLOCKED = 12,
    }

    /// <summary>The kinds of rush on the home island.</summary>
    public enum RushNameType
    {
        Holiday3 = 0,
        Chest = 1,
        Gnome = 2,
        Order = 3,
    }

    /// <summary>The variants of the home island's activity.</summary>
    public enum MainActivityNameType
    {
        UNKNOW = 0,
        adventureA = 1,
        foodiniA = 2,
        merchantA = 3,
        merchantB = 4,
        merchantC = 5,
        flapjackA = 6,
        foodiniC = 7,
        adventureC = 8,
        foodiniB = 9,
        merchantD = 10,
    }

    /// <summary>The currency that a word of the tables stands for; any other text is no currency.</summary>
    public static Currency ToCurrency(string? key) =>
        key switch
        {
            "Coins" => Currency.COIN,
            "Experience" => Currency.EXP,
            "Mana" => Currency.MANA,
            "Energy" => Currency.ENERGY,
            "EventEnergy" => Currency.EVENTENERGY,
            "Crystals" => Currency.CRYSTAL,
            "AD" => Currency.AD,
            "Cash" => Currency.CASH,
            "MistMana" => Currency.MISTMANA,
            "WeeklyToken" => Currency.WeeklyToken,
            "Prop" => Currency.BRUSH,
            _ => Currency.UNKNOW,
        };
}

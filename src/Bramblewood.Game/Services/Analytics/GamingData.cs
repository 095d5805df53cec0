namespace Bramblewood;

/// <summary>
/// The context that analytics events are sent in: what lies on the home board, and the latest job, purchase of time and offer
/// that a panel has reported. It is never saved; the counters are built anew as the board's pieces are made.
/// </summary>
public sealed partial class GamingData : Singleton<GamingData>
{
    public WorkerWorking? wwData { get; private set; }

    public WorkerRubyTiming? wrtData { get; private set; }

    public OfferProcessData offProcessData { get; private set; } = new();

    public UserMapResourceData userMapResourceData { get; private set; } = new();

    public static string OnGetQuestTypeString(Define.QuestType type) =>
        type switch
        {
            Define.QuestType.STORY => "story",
            Define.QuestType.RECURRING => "repeat",
            Define.QuestType.DAILY => "daily",
            Define.QuestType.WEEKLY => "weekly",
            _ => "",
        };

    public void Init()
    {
        Listen<WorkerWorking>(EventDefine.WORKER_WORKING_EVENT, SetWorkerWorkingData);
        Listen<WorkerRubyTiming>(EventDefine.WORKER_RUBY_TIMING_EVENT, SetWorkerRubyTimingData);
        Listen<OfferProcessData>(EventDefine.OFFER_PROCESS_DATA_SET, OnSetOfferProcessData);
        Listen(EventDefine.OFFER_PROCESS_DATA_SEND, OnSendOfferProcessData);
        Listen<Define.Currency, int>(EventDefine.MAP_RESOURCE_DATA_EXCHANGE_01, OnMessageSendUserMapResourceData);
        Listen<UIPiece>(EventDefine.MAP_RESOURCE_DATA_EXCHANGE_02, OnMessageSendUserMapResourceData);
        Listen<UIPiece, List<int>>(EventDefine.MAP_RESOURCE_DATA_MERGE, OnChangeMapResourceDataByMerge);
        Listen<string>(EventDefine.MAP_RESOURCE_DATA_CHEST, OnMapResourceDataChangeByOpenChest);
        Listen<string>(EventDefine.MAP_RESOURCE_DATA_MAGIC, OnMapResourceDataChangeByOpenMagic);
        Listen<string, int>(EventDefine.SEND_QUEST_SHOW_EVENT, OnSendQuestShowEvent);
        (userMapResourceData.map_magic, userMapResourceData.map_worker, userMapResourceData.map_rushChest) = ([], [], []);
    }

    public void SetWorkerWorkingData(WorkerWorking record) => wwData = record;

    public WorkerWorking? GetWorkerWorkingData() => wwData;

    public void SetWorkerRubyTimingData(WorkerRubyTiming record) => wrtData = record;

    public WorkerRubyTiming? GetWorkerRubyTimingData() => wrtData;

    public void OnSetOfferProcessData(OfferProcessData record) => offProcessData = record;

    public OfferProcessData OnGetOfferProcessData() => offProcessData;

    public void SetMapResourceData(UserMapResourceData record) => userMapResourceData = record;

    public UserMapResourceData GetUserMapResourceData() => userMapResourceData;

    /// <summary>Reports how far the player got with an offer, and starts a fresh record.</summary>
    public void OnSendOfferProcessData()
    {
        TAEvent.SendEvent(
            "giftbag_event",
            new()
            {
                ["change_type"] = offProcessData.change_type,
                ["id"] = offProcessData.id,
                ["btn_click"] = offProcessData.btn_click,
                ["succeed"] = offProcessData.succeed,
                ["order_pieces"] = offProcessData.order_pieces,
            }
        );
        offProcessData = new OfferProcessData();
    }

    /// <summary>The seconds of work that the home board's usable red workers still hold between them.</summary>
    public int GetAllRedWorkersRemainTime() =>
        UIControl.instance.IsAlive() ? UIControl.Board.GetAllBoostWR5Pieces().Sum(worker => worker.data.delay) : 0;

    public void OnSendQuestShowEvent(string questId, int targetVal)
    {
        if (string.IsNullOrEmpty(questId) || QuestManager.Instance.GetQuest(questId) is not { } quest)
            return;

        TAEvent.SendEvent(
            "quest",
            new()
            {
                ["quest_id"] = questId,
                ["quest_type"] = OnGetQuestTypeString(quest.questType),
                ["quest_status"] = 0,
                ["change_num"] = targetVal,
            }
        );
    }

    /// <summary>A job that a worker is about to start, with the energy that it needs and its length in seconds.</summary>
    public sealed record WorkerWorking(string id, int lv, int require_energy, int cur_energy, int time);

    /// <summary>How the workers stood when the player spent crystals on time.</summary>
    public sealed record WorkerRubyTiming(
        string change_type,
        int cur_energy = 0,
        int free_worker = 0,
        int busy_worker = 0,
        int time = 0,
        int red_worker = 0,
        int red_time = 0
    )
    {
        /// <summary>How the home island's workers stand right now.</summary>
        public static WorkerRubyTiming AtHome()
        {
            var (player, busy) = (DataUser.Instance.dataUserSave, GameManager.Instance.GetWorkerWithWorking());
            return new(
                change_type: "main",
                cur_energy: player.curEnergy,
                busy_worker: busy,
                free_worker: player.worker - busy,
                time: GameManager.Instance.GetRemainTimeWithWorking(),
                red_worker: DataCollection.Instance.GetAllRedWorkers().Count,
                red_time: Instance.GetAllRedWorkersRemainTime()
            );
        }
    }

    /// <summary>The player's way through an offer's panel.</summary>
    public sealed class OfferProcessData
    {
        /// <summary>1 when the player opened the panel, 2 when it opened by itself.</summary>
        public int change_type;

        /// <summary>The offer's purchase key.</summary>
        public string? id;
        public int btn_click;
        public int succeed;
        public int cur_energy;
        public int cur_coin;
        public int cur_ruby;
        public int cur_potion;
        public int free_worker;
        public int busy_worker;
        public int time;
        public int red_worker;
        public int red_time;
        public List<EventProperties>? order_pieces;
    }
}

namespace Bramblewood;

/// <summary>What the panels that sell packs tell analytics about the player's way through them.</summary>
public static class OfferReport
{
    /// <summary>The panel opened by itself.</summary>
    public const string Auto = "auto";
    public const string ClickIcon = "click_icon";

    /// <summary>The outcome of an offer that has been neither paid for nor cancelled.</summary>
    private const int Undecided = 3;

    /// <param name="purchaseKey">The product on show.</param>
    /// <param name="enterType">How its panel was opened.</param>
    /// <param name="button">"buy", "close", or empty for the opening.</param>
    /// <param name="buttonProperty">What the event calls the button.</param>
    public static void Progress(string purchaseKey, string enterType, string button, string buttonProperty = "btn_click_offer") =>
        TAEvent.SendEvent(
            "offer_progress_event",
            new EventProperties
            {
                ["offer_name"] = purchaseKey,
                ["offer_enter"] = enterType,
                [buttonProperty] = button,
            }.WithProgress()
        );

    public static void TimedShown(OfferObject offer) => TAEvent.SendEvent("active_process", Timed(offer, "active_expose"));

    /// <summary>A click on a timed offer's buy button, or else on its HUD button.</summary>
    public static void TimedClicked(OfferObject offer, bool isBuy)
    {
        if (offer.IsTimed)
            TAEvent.SendEvent("active_process", Timed(offer, "active_click").With("change_detail", isBuy ? 1 : 0));
    }

    /// <summary>A pack was looked at and left unbought.</summary>
    public static void LeftUnbought(int changeType, string? purchaseKey, List<EventProperties>? pantry = null)
    {
        var properties = new EventProperties
        {
            ["change_type"] = changeType,
            ["id"] = purchaseKey,
            ["btn_click"] = 0,
            ["succeed"] = Undecided,
        };
        TAEvent.SendEvent("giftbag_event", pantry is null ? properties : properties.With("order_pieces", pantry));
    }

    extension(GamingData.OfferProcessData record)
    {
        public GamingData.OfferProcessData About(string? purchaseKey, int changeType, bool isBuyPressed = false)
        {
            (record.id, record.change_type, record.btn_click, record.succeed) = (
                purchaseKey,
                changeType,
                isBuyPressed ? 1 : 0,
                Undecided
            );
            return record;
        }

        public GamingData.OfferProcessData WithPantry()
        {
            record.order_pieces =
            [
                .. DataUser
                    .Instance.GetOrderPricesList()
                    .Select(stock => new EventProperties { ["pieceId"] = stock.Key, ["pieceNum"] = stock.Value }),
            ];
            return record;
        }

        public GamingData.OfferProcessData WithWalletAndWorkers()
        {
            var (player, work) = (DataUser.Instance.dataUserSave, GamingData.WorkerRubyTiming.AtHome());
            (record.cur_energy, record.cur_coin, record.cur_ruby, record.cur_potion) = (
                player.curEnergy,
                player.coin,
                player.crystal,
                player.mana
            );
            (record.busy_worker, record.free_worker, record.time) = (work.busy_worker, work.free_worker, work.time);
            (record.red_worker, record.red_time) = (work.red_worker, work.red_time);
            return record;
        }

        /// <summary>Makes it the record that the next "offer_process_data_send" sends.</summary>
        public void MakeCurrent() => Messenger.Broadcast(EventDefine.OFFER_PROCESS_DATA_SET, record);
    }

    private static EventProperties Timed(OfferObject offer, string change) =>
        new() { ["active_id"] = offer.PurchaseKey, ["change_type"] = change };
}

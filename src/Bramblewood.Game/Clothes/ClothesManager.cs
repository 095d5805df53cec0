namespace Bramblewood;

/// <summary>The outfit tables, the seller of outfits, and the prompt that sends a player short of pieces to where pieces are.</summary>
public sealed class ClothesManager : Singleton<ClothesManager>
{
    public const string OutfitTable = "item_tbcharacterclothes";
    public const string PieceTable = "item_tbcharacterclothespieces";

    /// <summary>The outfits in the table's order.</summary>
    public List<CharacterClothes> clothesList = [];

    /// <summary>The piece rows: the table's order until a featured window sorts them for the rest of the run.</summary>
    public List<CharacterClothPieceModel> clothesPiecesList = [];

    // One action serves every prompt.
    private static readonly Callback GoToPiecePacks = () =>
    {
        UIManager.Instance.CloseUI(ModuleEnum.UIPieceStoreHouseLogic);
        UIManager.Instance.CloseUI(ModuleEnum.UIClothesPanelLogic);
        UIManager.Instance.OpenUI(ModuleEnum.UIResidentPurchaseShopLogic, DataOffer.Instance.GetPermanentPackOffer(), 2, true);
    };

    public void Init()
    {
        Listen<string>(EventDefine.PURCHASE_SUCCESS, BuyGemSucess);
        Listen<string>(EventDefine.PURCHASE_FAIL, BuyGemFail);
        Listen<string>(EventDefine.PURCHASE_USERCANCELLED, BuyUserCancelled);
        Listen<string>(EventDefine.NEW_CLOTT_PIECES_UPDATE, LoadNewClothesPieceConfig);
        LoadData();
    }

    public void LoadData()
    {
        clothesList = ResourceManager.LoadTable<List<CharacterClothes>>(OutfitTable);
        clothesPiecesList = ResourceManager.LoadTable<List<CharacterClothPieceModel>>(PieceTable);
    }

    public void LoadNewClothesPieceConfig(string? config)
    {
        if (string.IsNullOrWhiteSpace(config))
            return;
        if (Json.TryRead<NewClothesPieceConfig>(config, out var parsed) && parsed is not null)
            DataClothes.Instance.ClothesPieceDataProcess(parsed);
        else
            Log.Warning($"The featured outfits' setting cannot be read: {config}");
    }

    /// <summary>
    /// The outfit that a store product sells in the running island rush. One product may so sell a different outfit in each rush,
    /// and one without an event only while no island rush is set.
    /// </summary>
    public CharacterClothes? GetClothPurchaseKey(string produceName)
    {
        var rush = DataRush.Instance.newdatasave.eventDataSave.currentRush;
        return clothesList.Find(cloth => cloth.PurchaseKey.Length > 0 && cloth.PurchaseKey == produceName && cloth.Event == rush);
    }

    public void BuyGemSucess(string orderId)
    {
        if (DataOrder.Instance.GetByOrderId(orderId) is not { } order)
            return;

        // A payment that completes only after its rush has ended is still the player's: it was paid for the rush just gone.
        var outfit =
            GetClothPurchaseKey(order.produceName)
            ?? (order.status == OrderObject.Paid ? SoldInLastRush(order.produceName) : null);
        if (outfit is null)
            return;

        DataClothes.Instance.UpdateCloth(outfit.Name, true, outfit.Event);
        UIManager.Instance.CloseUI(ModuleEnum.UIClothesPurchasePackageLogic);
        DataOrder.Instance.Deliver(orderId, outfit.Name, outfit.Price.Amount);
        UIManager.Instance.OpenUI(ModuleEnum.UIPurchasePackagePopupLogic, "window.offer.buy.success", OfferPopupType.Ok, orderId);
    }

    public void BuyGemFail(string produceName) => TellUnpaid(produceName, isCancelled: false);

    public void BuyUserCancelled(string produceName) => TellUnpaid(produceName, isCancelled: true);

    /// <summary>Every outfit of a character, in the table's order.</summary>
    public List<CharacterClothes> GetClothesByNpc(string npcName) => clothesList.FindAll(cloth => cloth.Character == npcName);

    /// <summary>The outfit of that name: outfits are known by name.</summary>
    public CharacterClothes? GetClothCfgById(string? clothName) => clothesList.Find(cloth => cloth.Name == clothName);

    public CharacterClothes? GetClothByEvent(string eventName) => clothesList.Find(cloth => cloth.Event == eventName);

    public CharacterClothes? GetClothByNpc(string npcName) => clothesList.Find(cloth => cloth.Character == npcName);

    public CharacterClothPieceModel? GetClothesPiecesByName(string clothName) =>
        clothesPiecesList.Find(piece => piece.Name == clothName);

    public CharacterClothPieceModel? GetClothesPiecesById(int id) => clothesPiecesList.Find(piece => piece.Id == id);

    public CharacterClothPieceModel? GetClothesPiecesByIcon(string icon) => clothesPiecesList.Find(piece => piece.Icon == icon);

    /// <summary>Offers the skin-piece packs to a player who is short of pieces.</summary>
    public void ShowChangeClothesPiecesTip() =>
        UIManager.Instance.OpenUI(
            ModuleEnum.UIConfirmPopupLogic,
            "clothPiece",
            null,
            GoToPiecePacks,
            GameManager.Instance.GetTranslation("wardrobe.exchange.lack.confirm")
        );

    private CharacterClothes? SoldInLastRush(string produceName)
    {
        var lastRush = DataRush.Instance.newdatasave.eventDataSave.lastRush;
        return clothesList.Find(cloth =>
            cloth.PurchaseKey.Length > 0
            && cloth.PurchaseKey == produceName
            && cloth.Event.Length > 0
            && cloth.Event == lastRush
            && !DataClothes.Instance.IsToObtainCloth(cloth.Name)
        );
    }

    private void TellUnpaid(string produceName, bool isCancelled)
    {
        if (GetClothPurchaseKey(produceName) is not { } outfit)
            return;

        var key = isCancelled ? "window.purchase.cancel.text" : "window.offer.buy.fail";
        UIManager.Instance.OpenUI(ModuleEnum.UIPurchasePackagePopupLogic, key, OfferPopupType.Ok, "");
        PurchaseReport.Unpaid(outfit.Id, outfit.Price.Amount, isCancelled);
    }
}

namespace CorvaneGame;

public abstract class UIEventCompleteNow : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_Time => Bound<Text>();
    public Text m_NeedDiamond => Bound<Text>();
    public Node m_go => Bound<Node>();
    public Button m_BuyBtn => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>
/// Finishes an island building's build, or an obstacle's last cut, at once for crystals, or for nothing in the last 30 seconds.
/// It counts down while it is open and finishes the job itself when the time runs out.
/// </summary>
public sealed class UIEventCompleteNowLogic : UIEventCompleteNow
{
    private const string SupplyPack = "EventSupply_Pack";
    private const int GemsTab = 5;

    private long endTime;
    private Callback? cb;
    private Bramblewood.Event.Piece? piece;
    private int needDiamond;

    /// <param name="delay">The seconds left.</param>
    /// <param name="cb">Finishes the job.</param>
    /// <param name="piece">The building or obstacle whose job it is.</param>
    public static UIEventCompleteNowLogic Create(int delay, Callback? cb, Bramblewood.Event.Piece? piece)
    {
        var panel = CreateUI<UIEventCompleteNowLogic>("UIEventCompleteNow", CoreUILayer.Popup);
        (panel.delay, panel.cb, panel.piece) = (delay, cb, piece);
        return panel;
    }

    /// <summary>The seconds left, by the clock, so that a late tick or time in the background counts once.</summary>
    private int delay
    {
        get => Utils.SecondsUntil(endTime);
        set => endTime = Utils.GetTimeStamp() + value;
    }

    /// <summary>The crystals the seconds left cost now.</summary>
    public int Price => needDiamond;

    protected override void OnCreate()
    {
        ShowJob();
        CalDiamond();
        AddLoopTimer(0, 1, _ => TimeUpdate());
    }

    protected override void SyncSystemTime() => CalDiamond();

    protected override void OnClick(string name)
    {
        if (name == "BuyBtn")
            Buy();
    }

    private void ShowJob()
    {
        if (piece is null)
            return;
        var job = Node.Get("Job");
        SetLandImageIcon(
            job.Get<Image>("Slot/Icon"),
            piece is Bramblewood.Event.EventBuildingPiece { data: Bramblewood.Event.EventBuildingData building }
                ? building.GetRealObid()
                : piece.obid
        );
        job.Get<Text>("Name").Value = PieceManager.Instance.GetPieceNameById(piece.obid);
    }

    private void CalDiamond()
    {
        m_Time.Value = Utils.GetTimeText(Math.Max(delay, 0));
        needDiamond = ConstantsManager.Instance.CalBaseHourKillCdNeedDiamond(delay);
        m_go.Get<Image>("Image/Img").Sprite = LoadUISprite("img_diamond");
        var isFree = needDiamond < 1;
        m_NeedDiamond.Value = isFree
            ? $"<font=\"Eczar-Bold SDF\" material=\"Eczar-Bold_BTN_money\">{Translate("common.button.free")}</font>"
            : $"<font=\"OleoScript-Bold SDF\" material=\"OleoScript-Bold_BTN\">{needDiamond}</font>";
        m_go.Get("Image").SetActive(!isFree);
    }

    private bool TimeUpdate()
    {
        CalDiamond();
        if (delay > 0)
            return true;
        Finish();
        return false;
    }

    private void Buy()
    {
        if (DataUser.Instance.GetUserCrystal() >= needDiamond)
        {
            if (needDiamond > 0)
                PayCrystals();
            Finish();
        }
        else if (DataOffer.Instance.GetOfferDataByUid(SupplyPack) is not null)
        {
            UIManager.Instance.OpenUI(ModuleEnum.UIShop2Logic, GemsTab);
            OnClose();
        }
        else
            Messenger.Broadcast(EventDefine.LACKOFRESOUCE, "CrystalsAndCoins");
    }

    private void PayCrystals()
    {
        Messenger.Broadcast(
            EventDefine.WORKER_RUBY_TIMING_EVENT,
            GamingData.WorkerRubyTiming.AtHome() with
            {
                change_type = "event",
            }
        );
        var source = piece is Bramblewood.Event.ObstaclePiece ? "ObstaclePiece" : "EventBuildingPiece";
        DataUser.Instance.UpdateCrystal(-needDiamond, false, Define.CurrencyChangeType.SPEEDUP, source, "");
    }

    private void Finish()
    {
        var finish = cb;
        cb = null;
        finish?.Invoke();
        OnClose();
    }
}

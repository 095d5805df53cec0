namespace CorvaneGame;

public abstract class UIPieceChestOpen : UIPanel
{
    public Button m_MaskBtn => Bound<Button>();
    public Image m_Icon => Bound<Image>();
    public Node m_PieceAnimator1 => Bound<Node>();
    public Node m_Chest => Bound<Node>();
    public Node m_effects_UIpiecechestopen => Bound<Node>();
    public Image m_ContinueBtn => Bound<Image>();
}

/// <summary>
/// Opens a skin-piece chest: rolls it, turns the pieces no longer needed into piece points, and stores the result as loot that
/// waits for the storehouse, all as the panel is made, so that a quit during the show loses nothing. A tap flies the pieces to the
/// clothes button.
/// </summary>
public sealed class UIPieceChestOpenLogic : UIPieceChestOpen
{
    private const string Prompt = "effects_UIpiecechestopen/under/Taptocontinue";
    private const float CellIconScale = 0.7714286f;
    private const float OpenAt = 1.9f;
    private const float ShrinkAfterOpen = 1.7f;
    private const float PiecesAfterOpen = 2.0f;
    private const float RevealAfterPieces = 1.5f;
    private const float ShrunkChest = 0.9f;
    private const float ShrinkSeconds = 0.3f;
    private const float FlightGap = 0.1f;
    private const float CloseSeconds = 0.33f;
    private const string CheapPack = "tamsin_merge_pack_skinpiece_0001";
    private const string DiscountedPack = "tamsin_merge_pack_skinpiece_0002";

    private static readonly string[] Looks = ["LV1", "LV2", "LV3"];

    private string obid = "";
    private string change_type = "";

    /// <summary>The roll: each id to its copies, in the order first rolled.</summary>
    private Loot loots = [];

    /// <summary>What each cell shows: the piece, or piece points.</summary>
    private readonly List<string> results = [];
    private readonly List<Vector2> posList = [];
    private Animator _animator = null!;
    private Animator _boxAnimator = null!;
    private Animator _pieceAnimator = null!;
    private bool canClick;
    private bool rewarded;

    /// <param name="startPos">Where a chest on the board stood; the opening does not depend on it.</param>
    public static UIPieceChestOpenLogic Create(string obid, string change_type, Vector2 startPos = default)
    {
        var panel = CreateUI<UIPieceChestOpenLogic>(nameof(UIPieceChestOpen), CoreUILayer.Normal);
        (panel.obid, panel.change_type) = (obid, change_type);
        return panel;
    }

    /// <summary>The chest's contents, counted, in the order each was first rolled.</summary>
    public Loot GetRewards()
    {
        Loot counted = [];
        foreach (var id in GameManager.Instance.CalChestObjects(obid))
            counted.Gain(id, 1);
        return counted;
    }

    protected override void OnCreate()
    {
        _animator = m_effects_UIpiecechestopen.Get<Animator>();
        _boxAnimator = m_Chest.Get<Animator>();
        _pieceAnimator = m_PieceAnimator1.Get<Animator>();
        SetActive(Prompt, false);
        var stage = m_effects_UIpiecechestopen;
        SetImageIcon(stage, $"{Localization.Language}_YourReward", "tilte/suofang/image");
        SetImageIconAsync(stage.Child<Image>("under/Taptocontinue/zt"), $"{Localization.Language}_Taptocontinue");

        loots = GetRewards();
        ShowChestLook();
        var resultDic = Sort();
        StoreRoll(resultDic);

        _boxAnimator.Enabled = false;
        _pieceAnimator.Enabled = false;
        _animator.Play("UIpieceChest");
        AddTimer(OpenAt, _ => OpenChest());
    }

    protected override void OnClick(string name)
    {
        if (name != "MaskBtn" || !canClick)
            return;

        posList.Clear();
        canClick = false;
        if (rewarded)
            return;

        rewarded = true;
        for (var j = 0; j < results.Count; j++)
            posList.Add(Cell(j).Child("Icon").Position);
        StartRoutine(PlaySkinAnimate());
    }

    public IEnumerator<Wait> PlaySkinAnimate()
    {
        for (var j = 0; j < results.Count; j++)
        {
            Cell(j).Child("Icon").SetActive(false);
            GameManager.Instance.PlaySkinPieceAnimate(posList[j], 1, results[j], 1.0f);
            yield return Wait.Seconds(FlightGap);
        }
        OnClose();
        OfferDiscountedPack();
    }

    protected override void CloseAnimator()
    {
        _animator.Enabled = true;
        _animator.Play("UIpieceChest_1", () => OnClose());
        GetUIControl<Animator>("UIBgDecoration").Play("UIbgDecoration_out");
        FinishClosing(CloseSeconds);
    }

    private Node Cell(int index) => m_PieceAnimator1.Children[index];

    private void ShowChestLook()
    {
        var look = obid switch
        {
            "CH1_Skin" => 0,
            "CH2_Skin" => 1,
            "CH3_Skin" => 2,
            _ => -1,
        };
        for (var i = 0; i < Looks.Length; i++)
            m_Chest.Child(Looks[i]).SetActive(i == look);
    }

    /// <summary>Decides for each rolled copy whether it is still wanted or becomes piece points, and fills the cells.</summary>
    private Loot Sort()
    {
        var clothes = DataClothes.Instance;
        var waiting = clothes.GetLoots();
        Loot resultDic = [];
        var cell = 0;
        foreach (var (id, copies) in loots)
        {
            for (var copy = 0; copy < copies; copy++)
            {
                var shown = IsSpare(id, resultDic, waiting) ? DataClothes.PiecePoint : id;
                resultDic.Gain(shown, 1);
                results.Add(shown);
                TAEvent.SendEvent(
                    "fragment_get",
                    new()
                    {
                        ["change_type"] = change_type.Length > 0 ? change_type : CurrentRush,
                        ["change_detail"] = shown != id ? 1 : 0,
                        ["from"] = obid,
                        ["id"] = id,
                        ["change_num"] = 1,
                    }
                );
                if (cell < m_PieceAnimator1.Children.Count)
                    FillCell(Cell(cell++), id, copies);
            }
        }
        for (var i = cell; i < m_PieceAnimator1.Children.Count; i++)
            Cell(i).SetActive(false);
        return resultDic;
    }

    private static string CurrentRush => DataRush.Instance.newdatasave.activityData.currentRush;

    // A piece of an outfit owned, or of one that the pieces stored, kept from this chest and waiting already complete.
    private static bool IsSpare(string id, Loot kept, Loot waiting)
    {
        var clothes = DataClothes.Instance;
        if (
            id == DataClothes.PiecePoint
            || clothes.GetPieceDataByIcon(id) is not { } record
            || ClothesManager.Instance.GetClothesPiecesByIcon(id) is not { } row
        )
            return false;

        var outfit = ClothesManager.Instance.GetClothCfgById(row.Name);
        return clothes.IsToObtainCloth(row.Name)
            || (
                outfit is not null
                && record.clothPieceNum + kept.GetValueOrDefault(id) + waiting.GetValueOrDefault(id) >= outfit.PiecesNum
            );
    }

    private void FillCell(Node cell, string id, int copies)
    {
        SetImageIcon(cell, SpriteWhileOpening(id), "Icon");
        cell.Child("Icon").Scale = new Vector2(CellIconScale);
        cell.Child<Text>("Num").Value = $"{copies}";
        cell.SetActive(true);
    }

    private static string SpriteWhileOpening(string id) =>
        id switch
        {
            "coin" => "img_coin",
            "crystal" => "img_diamond",
            "energy" => "img_energy",
            "mana" => "img_potion",
            "energy_event" => "img_energy_event",
            "Island1" or "Island2" or "Island3" => "img_level_star",
            _ => id,
        };

    // The chest was spent before the panel opened: what it held is saved now, as the rush stops owing it.
    private void StoreRoll(Loot resultDic)
    {
        DataRushDue.Instance.TakeChest(obid);
        DataClothes.Instance.SetLoots(resultDic);
    }

    private void OpenChest()
    {
        _boxAnimator.Enabled = true;
        _boxAnimator.Play("UIpieceChest_open");
        AddTimer(ShrinkAfterOpen, _ => ShrinkChest());
        AddTimer(PiecesAfterOpen, _ => ShowPieces());
    }

    private void ShrinkChest()
    {
        foreach (var look in Looks)
            m_Chest.Child(look).ScaleTo(ShrunkChest, ShrinkSeconds);
        SetActive("effects_UIpiecechestopen/Stand/UIeffect_machine_1", true);
    }

    private void ShowPieces()
    {
        _animator.Enabled = false;
        m_PieceAnimator1.SetActive(true);
        _pieceAnimator.Enabled = true;
        _pieceAnimator.Play("PieceAnimator");
        AddTimer(RevealAfterPieces, _ => Reveal());
    }

    private void Reveal()
    {
        for (var j = 0; j < results.Count && j < m_PieceAnimator1.Children.Count; j++)
        {
            var cell = Cell(j);
            if (results[j] == DataClothes.PiecePoint)
                cell.Child("UIeffect_piece").SetActive(true);
            SetImageIcon(cell, results[j], "Icon", isScale: false);
        }
        canClick = true;
        SetActive(Prompt, true);
    }

    /// <summary>
    /// The bargain balloon drifts over the home board, where the player is looking rather than at the board's origin. A chest
    /// won in an event island's rush opens on that island, which has no sky for it: there the chest offers nothing, and the
    /// next chest opened at home offers the pack as before.
    /// </summary>
    private static void OfferDiscountedPack()
    {
        var orders = DataOrder.Instance;
        if (
            UIControl.instance is { } home
            && orders.ExistsPurchasedProductsCount(CheapPack) <= 1
            && orders.ExistsPurchasedProductsCount(DiscountedPack) == 0
            && OfferManager.Instance.IsActivateOffer(OfferIds.DiscountSkinPack)
        )
            UIHotAirBalloonAdLogic.Create(OfferIds.DiscountSkinPack, null, home.gameCamera.ScreenToWorld(Screen.Size / 2));
    }
}

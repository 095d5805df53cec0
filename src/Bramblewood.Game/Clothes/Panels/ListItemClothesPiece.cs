/*
 * Draws one outfit's pieces in the storehouse and passes taps on to the panel. Init must run
 * first, because both a tap and a selected draw go through the panel it stores. SetItemData then
 * redraws the cell from a piece record, with an owned look or ShowCount's progress, and ends by
 * selecting the cell or putting it back at rest. Drawing a selected cell also writes: an Arrived
 * record is saved as Seen through DataClothes.
 */
namespace CorvaneGame;

/// <summary>A cell of the storehouse: one outfit's pieces, held against needed.</summary>
public sealed class ListItemClothesPiece : UIBase
{
    /// <summary>A cell whose pieces fill in as it is drawn.</summary>
    private const int Filling = 2;
    private const float FillSeconds = 0.5f;
    private const float SelectedScale = 1.08f;
    private const float SelectSeconds = 0.2f;
    private const float SparkleSeconds = 1;

    private UIPieceStoreHouseLogic _uiPieceStoreHouseLogic = null!;
    private readonly Color color = new(0.7f, 0.7f, 0.7f, 1);

    private Image Fill => GetUIControl<Image>("Progress/Blue");

    public void Init(UIPieceStoreHouseLogic panel)
    {
        _uiPieceStoreHouseLogic = panel;
        // Node.Name is read at the tap, and SetItemData keeps the outfit id there, so a cell
        // redrawn for another record chooses that one.
        AddButtonClick("Card", () => _uiPieceStoreHouseLogic.ChoosePieces(Node.Name, false));
    }

    public void SetItemData(ClothPieceData data, int itemIndex, bool isSelected)
    {
        Node.Name = data.clothPieceId;
        var row = ClothesManager.Instance.GetClothesPiecesByName(data.clothPieceId);
        var outfit = ClothesManager.Instance.GetClothCfgById(data.clothPieceId);
        if (row is null || outfit is null)
            return;

        var icon = GetUIControl<Image>("Card/IconBox/Icon");
        SetImageIcon(icon, row.Icon, isScale: false);
        SetActive("Card/StateIcon1", false);
        SetActive("Card/StateIcon2", data.state == ClothPieceData.Arrived);
        SetActive("Card/FinishIcon", false);

        var isOwned = DataClothes.Instance.IsToObtainCloth(data.clothPieceId);
        if (isOwned)
        {
            icon.Color = color;
            SetActive("Card/FinishIcon", true);
            SetActive("Progress", false);
        }
        else
            ShowCount(data, outfit, icon);

        SetNewClothesPieceTip(Node, data.clothPieceId);
        if (isSelected)
            Select(data, isOwned, row);
        else
        {
            // A selection tween still running would go on changing the scale after the reset
            // below.
            Node.KillTweens();
            Node.Scale = Vector2.One;
            SetActive("Bg_check", false);
        }
    }

    /// <summary>Shows "New" on a new outfit's cell for its first week.</summary>
    public void SetNewClothesPieceTip(Node item, string id) =>
        item.Child("Card/New").SetActive(ClothesUpdateNoticeManager.Instance.IsShowNewClothesTip_UIClothesPiece(id));

    /// <summary>Fills the bar to what the record holds now.</summary>
    public void FillTo(ClothPieceData? data, float seconds)
    {
        // No record, or an outfit that needs no pieces, leaves the bar alone, which also avoids
        // dividing by zero. The number and the green bar change only in SetItemData.
        if (data is not null && ClothesManager.Instance.GetClothCfgById(data.clothPieceId) is { PiecesNum: > 0 } outfit)
            Fill.FillTo(Math.Min(1f, (float)data.clothPieceNum / outfit.PiecesNum), seconds);
    }

    private void ShowCount(ClothPieceData data, CharacterClothes outfit, Image icon)
    {
        icon.Color = Color.White;
        SetActive("Progress", true);
        SetText("Progress/Number", $"{data.clothPieceNum}/{outfit.PiecesNum}");
        var isFull = data.clothPieceNum >= outfit.PiecesNum;
        SetActive("Progress/Green", isFull);
        SetActive("Progress/Blue", !isFull);
        if (isFull)
        {
            SetActive("Card/StateIcon1", true);
            SetActive("Card/StateIcon2", false);
        }

        // Capped at 1: 3 of 10 gives 0.3 and 12 of 10 gives 1, though the text still reads 12/10.
        // An outfit that needs none counts as full.
        var share = outfit.PiecesNum > 0 ? Math.Min(1f, (float)data.clothPieceNum / outfit.PiecesNum) : 1;
        if (data.state == Filling)
            Fill.FillTo(share, FillSeconds);
        else
            Fill.FillAmount = share;
    }

    private void Select(ClothPieceData data, bool isOwned, CharacterClothPieceModel row)
    {
        Node.ScaleTo(new Vector2(SelectedScale, SelectedScale), SelectSeconds);
        SetActive("Bg_check", true);
        _uiPieceStoreHouseLogic.Selected(isOwned, row.ClothIcon);
        if (data.state != ClothPieceData.Arrived)
            return;

        // A count of 0 changes the state alone, so the next selected draw finds Seen and returns
        // before the sparkle.
        DataClothes.Instance.SetPieceData(data.clothPieceId, 0, ClothPieceData.Seen);
        SetActive("Card/Effect_Icon_lz", true);
        AddTimer(SparkleSeconds, _ => SetActive("Card/Effect_Icon_lz", false));
        SetActive("Card/StateIcon2", false);
    }
}

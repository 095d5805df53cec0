/*
 * Lists the waiting loot, one cloned item for each id, and sends the piece points flying as the
 * panel closes. OnCreate fills the items and remembers the points and the target; CloseAnimator
 * starts the flight and the folding animation side by side. The points are credited when the
 * flight ends, while the storehouse is told to refresh when the folding ends, so neither step
 * waits for the other.
 */
namespace CorvaneGame;

public abstract class UIGetPiecePopUp : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Node m_RewardItem => Bound<Node>();
    public Node m_Content => Bound<Node>();
    public Node m_Target => Bound<Node>();
}

/// <summary>
/// Shows the loot that waited for the storehouse. As it closes the piece points fly into the mighty-piece container and become
/// points when they land; then the storehouse files the pieces.
/// </summary>
public sealed class UIGetPiecePopUpLogic : UIGetPiecePopUp
{
    /// <summary>
    /// Growing and shrinking take 0.56 + 0.24 = 0.8 seconds, the same as FlightSeconds, so the copy
    /// is back at normal size just as it lands. Change these together.
    /// </summary>
    private const float GrowSeconds = 0.56f;
    private const float ShrinkSeconds = 0.24f;
    private const float GrownScale = 2.5f;
    private const float FlightSeconds = 0.8f;
    private static readonly Vector2 Rise = new(0, 100);

    private Loot loots = [];
    private Vector2 target;
    /// <summary>
    /// Stays 0 when the loot holds no piece points; no item carries their name then, and nothing
    /// flies.
    /// </summary>
    private int scoreNum;

    public static UIGetPiecePopUpLogic Create() => CreateUI<UIGetPiecePopUpLogic>(nameof(UIGetPiecePopUp), CoreUILayer.Normal);

    /// <summary>Lifts the panel over the storehouse's container while the points fly to it, and lets it back after.</summary>
    public void ShowPieceContainer(bool show)
    {
        if (show)
            Node.Sorting = new Sorting(SortingLayer.UI2, 1200);
        else if (Node.Sorting is not null)
            Node.Sorting = new Sorting(SortingLayer.UI2, (int)CoreUILayer.Normal);
    }

    /// <summary>A copy of the points flies from the item to the container, outliving the panel; they count once it lands.</summary>
    public void FlyAnimation(Node item, Vector2 targetPos)
    {
        // Start and targetPos must both be in the effect layer's local space, because the copy
        // moves there.
        var layer = GetLayer(CoreUILayer.Effect);
        var start = layer.ToLocal(item.Position);
        var copy = item.Clone(layer);
        copy.Child("Num").SetActive(false);
        copy.LocalPosition = start;
        copy.Scale = Vector2.One;
        // CloseAnimator hides the item before it is copied, so the copy has to be switched on.
        copy.SetActive(true);

        // Copied to a local so that the landing does not depend on the panel, which may be closed
        // by then.
        var points = scoreNum;
        Tween
            .Sequence()
            .Append(copy.ScaleTo(GrownScale, GrowSeconds))
            .Append(copy.ScaleTo(1, ShrinkSeconds))
            .Eased(Ease.InOutSine);
        copy.LocalMoveAlong([start, start + Rise, targetPos], FlightSeconds, PathShape.CatmullRom)
            .Eased(Ease.InOutSine)
            .OnComplete(() =>
            {
                DataClothes.Instance.LandPiecePoints(points);
                copy.Destroy();
                Messenger.Broadcast(EventDefine.SHOW_OR_HIDE_PIECE_CONTAINER_LAYER, false);
            });
    }

    protected override void OnCreate()
    {
        SetImageIconAsync(GetUIControl<Image>("Taptocontinue/zt"), $"{Localization.Language}_Taptocontinue");
        ShowPieceContainer(true);
        target = GetLayer(CoreUILayer.Effect).ToLocal(m_Target.Position);
        loots = DataClothes.Instance.GetLoots();
        foreach (var (id, count) in loots)
        {
            var item = m_RewardItem.Clone(m_Content);
            item.Scale = Vector2.One;
            SetImageIcon(item, id, "Icon");
            item.Child<Text>("Num").Value = $"{count}";
            // CloseAnimator finds the piece points by this name.
            item.Name = id;
            item.SetActive(true);
            if (id == DataClothes.PiecePoint)
                scoreNum = count;
        }
        m_RewardItem.SetActive(false);
    }

    protected override void CloseAnimator()
    {
        // With the grid off, the other items keep their places when the points' item is hidden.
        m_Content.Get<Grid>().Enabled = false;
        foreach (var item in m_Content.Children.Where(item => item.Name == DataClothes.PiecePoint && item.IsActive).ToList())
        {
            Messenger.Broadcast(EventDefine.SHOW_OR_HIDE_PIECE_CONTAINER_LAYER, true);
            item.SetActive(false);
            ShowPieceContainer(false);
            FlyAnimation(item, target);
        }
        m_Content.Get<Animator>().Play("UIGetPiecePopUp_1", AfterFolding);
    }

    private void AfterFolding()
    {
        // Clearing may already end the panel, so the rest runs only if it is still alive.
        UIManager.Instance.ClearUI(this);
        if (!this.IsAlive())
            return;
        FinishClosing();
        Messenger.Broadcast(EventDefine.REFRESH_CLOTH_PIECE_HOUSE);
    }
}

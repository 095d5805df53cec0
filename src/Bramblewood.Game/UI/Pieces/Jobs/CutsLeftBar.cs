namespace CorvaneGame;

/// <summary>
/// The bar of the cuts that an obstacle has left, shown while it stands partly cut and idle. It stands with the board's other
/// markers, over every piece, and keeps to its place by the obstacle's foot as the obstacle moves: drawn among the pieces, it
/// would lie under the pile in the cell in front, whose picture rises over that foot.
/// </summary>
public static class CutsLeftBar
{
    public static void Show(ref UIGreenMiniBar? bar, UIPiece obstacle, Vector2 place, int cutsLeft, bool isSpecial = false)
    {
        if (!bar.IsAlive())
        {
            bar = UIGreenMiniBar.Create(obstacle.Node.Position + place, cutsLeft, obstacle.data.level, isSpecial: isSpecial);
            bar.Follow(obstacle.Node, place);
            return;
        }
        bar.ShowBar();
        bar.curValue = cutsLeft;
        bar.ForceUpdate();
        bar.Show();
    }

    public static void Hide(UIGreenMiniBar? bar)
    {
        if (bar.IsAlive())
            bar.HideBar();
    }

    public static void Discard(ref UIGreenMiniBar? bar)
    {
        Hide(bar);
        if (bar.IsAlive())
            bar.Destory();
        bar = null;
    }
}

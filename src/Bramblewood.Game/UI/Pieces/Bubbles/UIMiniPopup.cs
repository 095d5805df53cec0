namespace CorvaneGame;

/// <summary>Holds the one bubble that offers to cut an obstacle, so that the board never shows two.</summary>
public sealed class UIMiniPopup : Singleton<UIMiniPopup>
{
    public const float spaceWithPiece = 170;

    /// <summary>The bubble of a last cut or of a special obstacle is taller.</summary>
    private const float TallBubbleLift = 30;

    public UIRemoveObstacleLogic? uiRemoveObstacle { get; private set; }

    public void ShowDialog(UIPiece piece, Obstacle obstacle) => Show(piece);

    public void Show(UIPiece piece)
    {
        // Tapped again after a pan took it under the HUD or off the screen, the bubble comes back into view.
        if (uiRemoveObstacle.IsAlive() && !uiRemoveObstacle.UIIsClose())
        {
            uiRemoveObstacle.BringIntoView();
            return;
        }
        uiRemoveObstacle = UIRemoveObstacleLogic.Create(piece);
        var isTall = piece.data is Obstacle obstacle && (obstacle.special || obstacle.cutTimes + 1 == obstacle.level);
        SetPosition(piece, isTall ? TallBubbleLift : 0);
    }

    public void SetPosition(UIPiece piece, float offsetY)
    {
        if (uiRemoveObstacle.IsAlive())
            uiRemoveObstacle.Node.Position = piece.Node.LocalPosition + new Vector2(0, spaceWithPiece + offsetY);
    }

    public void HideDialog() => Close();

    public void Close()
    {
        if (uiRemoveObstacle.IsAlive())
            uiRemoveObstacle.OnClose();
        uiRemoveObstacle = null;
    }
}

/*
 * Shows a character's order above it, on the same template as the plain loot bubble. Create makes
 * the bubble, and Show stores the three flags, switches the matching markers and hands the first
 * loot key to the inherited Present. Present then sets the icons and calls back to SetPosition
 * here for the height.
 */
namespace CorvaneGame;

/// <summary>The bubble over a character: the dish of its order, marked as ready to cook (red), cooking (wait) or cooked (green).</summary>
public sealed class UICharacterLootTips : UILootTips
{
    public new const float spaceWithPiece = 150;

    public bool mIsWait { get; private set; }
    public bool mIsRed { get; private set; }
    public bool mIsGreen { get; private set; }

    public static UICharacterLootTips Create(UIPiece piece, bool isWait, bool isRed, bool isGreen)
    {
        var bubble = Template.Instantiate<UICharacterLootTips>(TemplateName, UIPiece.GameCanvas);
        // The tutorial's arrows must stay in front of it.
        if (!GuideManager.Instance.IsGuideFinished())
            bubble.Node.SetAsFirstSibling();
        bubble.Show(piece, isWait, isRed, isGreen);
        return bubble;
    }

    public void Show(UIPiece piece, bool isWait, bool isRed, bool isGreen)
    {
        (mIsWait, mIsRed, mIsGreen) = (isWait, isRed, isGreen);
        uILootTipsBase.uiWait.SetActive(isWait);
        uILootTipsBase.uiRedPoint.SetActive(isRed);
        uILootTipsBase.uiGreenPoint.SetActive(isGreen);
        if (isRed)
            AudioManager.PlaySound("MakeFoodTip");
        Present(piece, piece.data.loots.Keys.FirstOrDefault(""));
    }

    /// <summary>
    /// Present reaches this override by virtual dispatch, so the height is decided here and not by
    /// HeightOver: a C character gets 130, an unlisted one this class's 150.
    /// </summary>
    public override void SetPosition(UIPiece piece) =>
        StandOver(
            piece,
            piece.data switch
            {
                Character { objType: Define.Character.C } => 130,
                Character { objType: Define.Character.D } => 160,
                Character { objType: Define.Character.E or Define.Character.G } => 120,
                _ => spaceWithPiece,
            }
        );
}

/*
 * Creates no potion bubble; callers must handle the null result.
 */
namespace CorvaneGame;

public partial class UIMagicPotionBubbleLogic : UIBase
{
    public static UIMagicPotionBubbleLogic? Create(string uid, Vector2 pos) => null;
}

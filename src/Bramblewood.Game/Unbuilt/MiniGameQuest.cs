/*
 * Holds a mini-game quest's unlock condition and guide image as strings, empty by default.
 */
namespace Bramblewood;

public partial class MiniGameQuest
{
    public string UnlockCondition = "";

    public string GuideImage = "";
}

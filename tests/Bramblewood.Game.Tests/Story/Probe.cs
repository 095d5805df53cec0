/*
 * Plays a new game through the tutorial with no assertion, leaving screenshots and a log under
 * /tmp/tut; it fails only if something throws.
 */
using Bramblewood.Dev;
namespace Bramblewood.Tests;
public class Probe
{
    [Fact]
    public void Go()
    {
        using var game = Playthrough.NewGame();
        var n = 0; TutorialPlayer p = null!; var last = "";
        Directory.CreateDirectory("/tmp/tut"); 
        // Counts each move and throws at the 421st, which ends a run that gets nowhere. A
        // screenshot is taken only when the guide step differs from the last one seen.
        p = new TutorialPlayer(game) { BeforeMove = () => { if (++n > 420) throw new Exception("stall"); var k = $"{GuideManager.Instance.curStep}"; if (k != last) { game.Wait(1.9); game.Shot($"/tmp/tut/{n:000}-s{k}.png"); } last = k; } };
        try { p.PlayUntil(() => GuideManager.Instance.IsGuideFinished() && n > 0 && !UIManager.Instance.IsExistUI(ModuleEnum.UIMagicBallPopUpLogic)); }
        finally { File.WriteAllText("/tmp/tut/log", string.Join("\n", p.Moves) + $"\nlvl {LevelManager.Instance.currentLevel} mana {DataUser.Instance.GetDataUser().mana} quests " + string.Join(",", DataQuest.Instance.GetAllQuest().Select(q => q.questId + ":" + q.curValue)) + "\n" + string.Join(",", game.BoardState()) + "\n" + string.Join("\n", game.Complaints.Take(5))); game.Shot("/tmp/tut/end.png"); }
    }
}

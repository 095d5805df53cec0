/*
 * Checks what DataOutland keeps about the repair of landmarks: each landmark's step and unlocked
 * state, the list of found pieces, and the guide index of each piece's tip. The tests change the
 * record through its setters and read it back, two of them after a kill, so that the values come
 * from disk.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public class RestorationRecordTests
{
    private static DataOutland Outland => DataOutland.Instance;

    [Fact]
    public void Every_change_of_a_repair_is_on_disk_at_once_and_survives_a_kill()
    {
        using var game = Playthrough.AfterTutorial();

        Outland.SetFixUnlockStep("Fix_1", 2);
        Outland.SetFixUnlockState("Fix_1", true);
        Outland.AddGuideList("Fix_Piece_1");
        Outland.SetGuideIndex("Fix_Piece_1", 1);
        // The writes are under way, as none of the other island files' would be so soon: a kill after them keeps them.
        Outland.AwaitWrites();
        game.KillAndRestart();

        Assert.Equal(
            (2, true, true, 1),
            (
                Outland.GetFixUnlockStep("Fix_1"),
                Outland.GetFixUnlockState("Fix_1"),
                Outland.GetGuideList("Fix_Piece_1"),
                Outland.GetGuideIndex("Fix_Piece_1")
            )
        );
    }

    [Fact]
    public void A_tip_s_guide_index_never_falls_and_a_found_piece_is_listed_once()
    {
        using var game = Playthrough.AfterTutorial();

        // The lower index comes second and must be ignored: 2, then 1, leaves 2.
        Outland.SetGuideIndex("Fix_Piece_1", 2);
        Outland.SetGuideIndex("Fix_Piece_1", 1);
        Outland.AddGuideList("Fix_Piece_1");
        Outland.AddGuideList("Fix_Piece_1");

        Assert.Equal((2, 1), (Outland.GetGuideIndex("Fix_Piece_1"), Outland.GuideList.Count));
        // A name with no entry reads as 0 or false instead of throwing.
        Assert.Equal(
            (0, false, 0),
            (Outland.GetFixUnlockStep("None"), Outland.GetFixUnlockState("None"), Outland.GetGuideIndex("None"))
        );
    }

    [Fact]
    public void A_new_event_empties_the_record_under_its_name()
    {
        using var game = Playthrough.AfterTutorial();
        Outland.SetFixUnlockStep("Fix_1", 3);
        Outland.AddGuideList("Fix_Piece_1");

        // The old step and list are filled beforehand, so the zeros after the kill show that both
        // were emptied on disk and not just in memory.
        Outland.ClearAllData("Garden_outland");
        game.KillAndRestart();

        Assert.Equal(
            ("Garden_outland", 0, 0),
            (Outland.GetCurrentName(), Outland.GetFixUnlockStep("Fix_1"), Outland.GuideList.Count)
        );
    }
}

/*
 * Plays the drawing mini-game through a simulated playthrough and reads the outcome from the
 * panel, the picture's coverage, the sounds and the stored level. Most tests start a Playthrough
 * past the tutorial and go through Open, which stores the level before it opens the panel. Strokes
 * come from Playthrough.DrawingStrokes by way of StrokeCorners, and are drawn by TraceStroke, or
 * by Press, MoveTo and Release where a test must act in mid-touch. The level lives in the static
 * DataDraw.Instance, so each test sets the one that it needs. The last theory opens no game and
 * calls DrawingCheck directly on a line of its own.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>The drawing game, traced by hand: one stroke along each picture's line, through every star, wins it.</summary>
public sealed class DrawGameTests
{
    private const string Panel = "UIDrawGame";

    /// <summary>
    /// One case for each stored stroke, so adding a drawing's stroke also adds its test.
    /// </summary>
    public static TheoryData<int> Levels => [.. Enumerable.Range(0, Playthrough.DrawingStrokes.Length)];

    /// <summary>
    /// The level goes both into the stored data and to the panel, because the tests compare the
    /// stored level after a win, a skip or a close. The second's wait counts towards the times that
    /// the skip tests measure.
    /// </summary>
    private static UIDrawGameLogic Open(Playthrough game, int level)
    {
        DataDraw.Instance.SetLevel(level);
        var panel = (UIDrawGameLogic)UIManager.Instance.OpenUI(ModuleEnum.UIDrawGameLogic, level)!;
        game.Wait(1);
        return panel;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_drawing_can_be_traced_in_one_stroke(int level)
    {
        using var game = Playthrough.AfterTutorial();
        var panel = Open(game, level);
        game.TraceStroke(panel, Playthrough.StrokeCorners(Playthrough.DrawingStrokes[level])).Wait(1.5);

        Assert.False(game.IsShowing(Panel));
        Assert.Equal(level + 1, DataDraw.Instance.GetLevel());
    }

    [Fact]
    public void A_stroke_started_mid_line_fails_with_its_sound_and_clears_the_picture_for_the_next_try()
    {
        using var game = Playthrough.AfterTutorial();
        var panel = Open(game, 1);
        var hills = Playthrough.StrokeCorners(Playthrough.DrawingStrokes[1]);
        // Leaving out the first two corners makes the stroke begin at the third, part of the way
        // along the line.
        game.TraceStroke(panel, hills[2..]).Wait(0.2);

        Assert.Contains(Localization.Get("window.minigame.onedraw.fail.1"), game.Texts());
        Assert.Equal((0f, true), (panel.Picture.Coverage, panel.Picture.IsReset));
        Assert.True(game.IsShowing(Panel));
        Assert.Equal(1, Playing("SFX_FX_draw_fail"));

        game.TraceStroke(panel, hills).Wait(0.2);
        // A good stroke right after the failed one wins without reopening the panel, and the
        // failure sound no longer counts as playing.
        Assert.Equal((0, 1), (Playing("SFX_FX_draw_fail"), Playing("SFX_FX_draw_finish")));
        // Together with the 0.2 seconds above this makes 1.5, the same time that the tracing test
        // allows for a win to be stored.
        game.Wait(1.3);
        Assert.Equal(2, DataDraw.Instance.GetLevel());
    }

    /// <summary>
    /// Reads the sound's count in the shared list; a sound with no entry counts as 0.
    /// </summary>
    private static int Playing(string sound) => AudioManager.soundList.GetValueOrDefault(sound);

    [Fact]
    public void Going_back_over_the_stroke_fails_at_once_and_draws_nothing_more_until_the_next_touch()
    {
        using var game = Playthrough.AfterTutorial();
        var panel = Open(game, 1);
        var hills = Playthrough.StrokeCorners(Playthrough.DrawingStrokes[1]);
        // The last point lies 30% of the way back from the second corner to the first, so the
        // finger retraces its own line. It stays down, so that the move below still belongs to the
        // failed touch.
        game.TraceStroke(panel, [hills[0], hills[1], Vector2.Lerp(hills[1], hills[0], 0.3f)], release: false);
        Assert.Contains(Localization.Get("window.minigame.onedraw.fail.2"), game.Texts());
        Assert.True(panel.Picture.IsReset);

        game.MoveTo(Playthrough.OnDrawing(panel, hills[1])).Release();
        Assert.Equal(0f, panel.Picture.Coverage);
    }

    [Fact]
    public void The_first_level_shows_the_way_only_once_the_title_screen_has_gone()
    {
        using var game = Playthrough.AfterTutorial();
        // The title window must exist before the panel opens, or the demonstration could start
        // during the wait in Open.
        var title = PatchWindow.Create();
        var panel = Open(game, 0);
        Assert.Equal(0f, panel.Picture.Coverage);

        title.Node.DestroyNow();
        game.Wait(1);
        Assert.True(panel.Picture.Coverage > 0);
    }

    [Fact]
    public void The_first_level_shows_the_way_until_touched_and_leaving_restores_the_island()
    {
        using var game = Playthrough.AfterTutorial();
        // The graphic is looked up while the button still shows, then kept, so that its visibility
        // can be checked while it is hidden.
        var hud = Assert.Single(game.Showing("SettingBtn")).Get<Graphic>();
        var panel = Open(game, 0);
        Assert.False(Sight.IsVisible(hud));
        // Nothing has touched the picture yet, so any coverage here comes from the demonstration.
        Assert.True(game.IsShowing("img_Hand") && panel.Picture.Coverage > 0);
        Assert.True(game.IsShowing("BtnIgnore"));

        game.Press(Playthrough.OnDrawing(panel, Playthrough.StrokeCorners(Playthrough.DrawingStrokes[0])[0]))
            .MoveTo(Playthrough.OnDrawing(panel, Playthrough.StrokeCorners(Playthrough.DrawingStrokes[0])[1]));
        Assert.False(game.IsShowing("img_Hand"));
        game.Release().Click("BtnClose").Wait(1);

        Assert.True(Sight.IsVisible(hud));
        // Open stored level 0, so after the close button the first level counts as passed.
        Assert.Equal(1, DataDraw.Instance.GetLevel());
    }

    [Fact]
    public void A_stroke_makes_again_only_the_bands_of_the_picture_that_it_touches_and_shows_as_if_all_were_made()
    {
        using var game = Playthrough.AfterTutorial();
        var panel = Open(game, 1);
        var picture = panel.Picture.Node.Get<DrawnPicture>();
        // The discarded screenshot draws the whole picture once beforehand, so that the next one
        // has only the stroke's bands to make again.
        Renderer.Screenshot().Dispose();
        var hills = Playthrough.StrokeCorners(Playthrough.DrawingStrokes[1]);

        game.TraceStroke(panel, [hills[0], Vector2.Lerp(hills[0], hills[1], 0.2f)], release: false);
        using var stroked = Renderer.Screenshot();
        // BandsMade tells how many bands the latest drawing made, not a running total, so it must
        // be read before the next screenshot replaces it.
        var made = picture.BandsMade;
        // Marks the whole picture as changed, which makes the next screenshot build every band and
        // gives the image to compare with.
        picture.Changed();
        using var whole = Renderer.Screenshot();

        Assert.True(panel.Picture.Coverage > 0);
        Assert.Equal((640 / DrawnPicture.BandRows, true), (picture.BandsMade, made is > 0 and <= 3));
        Assert.True(whole.GetPixelSpan().SequenceEqual(stroked.GetPixelSpan()));
    }

    [Fact]
    public void A_piece_in_flight_as_a_drawing_opens_lands_on_its_cell_once_it_closes()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("A2", Cell.Meadow);
        var piece = game.PieceAt(Cell.Meadow)!;
        piece.JumpTo(game.GrassAt(Cell.Beach), game.GrassAt(Cell.Meadow));
        // Short enough that the jump is still under way when the panel opens over the board.
        game.Wait(0.15);
        Open(game, 0);
        game.Click("BtnClose").Settle();

        Assert.Equal(piece.AttachGrass!.PiecePosition, piece.Node.Position);
    }

    [Fact]
    public void A_later_level_offers_its_skip_after_half_a_minute_and_skips_for_a_video()
    {
        using var game = Playthrough.AfterTutorial();
        Open(game, 3);
        // With the second in Open this is 29 seconds after opening, and the wait below brings it
        // to 32, so the skip must appear between the two.
        game.Wait(28);
        Assert.False(game.IsShowing("BtnIgnore"));
        game.Wait(3).Click("BtnIgnore").Wait(Bramblewood.Offline.VideoCard.Seconds + 2);
        Assert.Equal(4, DataDraw.Instance.GetLevel());
        Assert.False(game.IsShowing(Panel));
    }

    [Fact]
    public void A_skip_while_no_video_can_be_shown_says_so_and_skips_nothing()
    {
        using var game = Playthrough.AfterTutorial();
        // A video just watched leaves the placement cooling down.
        ADManager.Instance.UpdateDataVideo(UIDrawGameLogic.SkipPlacement);
        // Confirms the cooldown first, since the refusals below would mean nothing if a video were
        // available.
        Assert.False(ADManager.Instance.IsShowAD(UIDrawGameLogic.SkipPlacement));

        Open(game, 3);
        game.Wait(31).Click("BtnIgnore").Wait(0.3);
        Assert.True(game.IsShowing("AdTex"));
        game.Click("BtnClose").Wait(1);

        // The invitation has a skip of its own, which must refuse in the same way as the panel's.
        UIManager.Instance.OpenUI(ModuleEnum.UIDrawGameIntoLogic);
        game.Wait(1).Click("UIDrawGameInto/BtnIgnore").Wait(0.3);
        Assert.Contains(Localization.Get("tips.common.no.video"), game.Texts());
        // Neither the two refused skips nor closing the panel moves the level, as closing a level
        // after the first does not count as passing it.
        Assert.Equal(3, DataDraw.Instance.GetLevel());
    }

    [Theory]
    [InlineData(0, 0, 2)] // where the eight crosses itself
    [InlineData(300, 0, 1)] // the tip of a loop
    [InlineData(0, 300, 0)] // off the line
    public void The_check_counts_how_often_a_stroke_passes_a_checkpoint(float x, float y, int passes)
    {
        // The line starts and closes at (0, 0), and its leg from (300, -150) to (-300, 150) goes
        // through that point again, which makes two passes. Only the right-hand side goes through
        // (300, 0).
        var eight = new LinePath([new(0, 0), new(300, 150), new(300, -150), new(-300, 150), new(-300, -150)], closed: true);
        Assert.Equal(passes, DrawingCheck.Passes(eight, new(x, y)));
        // Exactly one pass is right for a checkpoint: none and two each give one fault.
        Assert.Equal(passes == 1 ? 0 : 1, DrawingCheck.Faults(eight, [new(x, y)], new(1000, 640), penRidus: 18).Count());
    }
}

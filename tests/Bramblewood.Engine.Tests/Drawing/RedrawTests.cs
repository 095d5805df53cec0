/*
 * Checks when the screen is drawn again, and whether whole or only in patches. Frame steps the
 * game, moves the test's clock on, asks Redraw.IsDue and reports a due frame back through Drawn.
 * Shown also draws that frame into a bitmap that stands for the window and keeps what earlier
 * frames left there; a null patch means the whole screen. A typical test draws once, calls
 * LetRest, changes something and compares the bitmap with a whole screenshot, so that whatever a
 * patch missed shows as a difference.
 */
using SkiaSharp;

namespace Bramblewood.Engine.Tests;

/// <summary>Alone: a picture that any test decodes counts as new to every frame, since the decoded pictures are shared.</summary>
[CollectionDefinition(nameof(RedrawTests), DisableParallelization = true)]
public sealed class RedrawAlone;

[Collection(nameof(RedrawTests))]
public class RedrawTests : StageTest
{
    private readonly Redraw redraw = new();
    /// <summary>
    /// The window's clock in seconds, apart from the game time that Step and Pass run on. A test
    /// that lets game time pass and then asks for frames must move this on too, or Redraw sees no
    /// time go by.
    /// </summary>
    private double now;

    [Fact]
    public void A_frame_that_shows_nothing_new_is_not_drawn_until_something_changes()
    {
        var box = Box(Color.Red);
        Assert.True(Frame());
        Assert.False(Frame());
        // Input alone is no reason to draw while nothing on the screen has changed.
        Assert.False(Frame(hadInput: true));

        box.Color = Color.Green;
        Assert.True(Frame());
        Assert.False(Frame());

        box.Node.LocalPosition = new(3, 0);
        Assert.True(Frame());
        Camera.Size = 90;
        Assert.True(Frame());
        new Node("Shown").Add(new Image());
        Assert.True(Frame());
        Assert.False(Frame());
    }

    [Fact]
    public void A_tween_that_ends_is_drawn_at_every_frame_and_endless_motion_now_and_then()
    {
        var box = Box(Color.Red);
        Frame();
        // A tween with an end is drawn at each of its frames, so all 60 count.
        box.Node.LocalMoveXTo(50, 1);
        Assert.Equal(60, DrawnOf(60));

        box.Node.LocalMoveYTo(20, 1).Yoyo();
        Pass(1);
        now += 1;
        var drawn = DrawnOf(120);
        // The range takes the 120 frames as two seconds at the ambient rate, with a little room
        // for where in them the first due frame falls.
        Assert.InRange(drawn, 2 * Redraw.AmbientFramesPerSecond - 2, 2 * Redraw.AmbientFramesPerSecond + 1);

        Pass((float)Redraw.RestingAfterSeconds);
        now += Redraw.RestingAfterSeconds;
        // Past the resting time without input, even the ambient rate stops for this loop.
        Assert.Equal(0, DrawnOf(120));

        // A player who moves the pointer sees the loop at the full rate for a moment.
        Assert.True(Frame(hadInput: true));
        Assert.True(Frame());
    }

    /// <summary>As the bubbles over buildings and loot, an effect that a pool brings to the front, and a hint that goes.</summary>
    [Fact]
    public void What_comes_goes_or_is_brought_to_the_front_on_a_resting_screen_is_patched_where_it_stands_and_stood_and_the_loop_beside_it_holds()
    {
        Box(Color.Blue, size: 200);
        var wave = Box(Color.Green, size: 80, x: -60, y: -55);
        var hint = Box(Color.Red, size: 20, x: -70, y: 70);
        var under = Box(Color.Yellow, size: 30, x: 60, y: 60);
        Box(Color.Black, size: 30, x: 75, y: 75);
        using var window = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(window);
        Shown(canvas);
        wave.Node.LocalMoveYTo(-50, 1).Yoyo();
        LetRest();
        // The loop is too large to go on in patches at rest, so nothing is drawn. Any frame that
        // comes later is then owed to the change under test.
        Assert.Equal(0, Enumerable.Range(0, 30).Count(_ => Shown(canvas)));

        List<IReadOnlyList<Rect>?> patches = [];
        void Change(Action change)
        {
            change();
            // The query runs frame by frame, so redraw.Patch is read straight after the frame that
            // it belongs to, before the next one replaces it.
            patches.AddRange(Enumerable.Range(0, 30).Where(_ => Shown(canvas)).Select(_ => redraw.Patch));
        }
        Change(() => Box(Color.Red, size: 24, x: 75, y: -75));
        Change(() => hint.Node.Destroy());
        Change(under.Node.SetAsLastSibling);
        // Out of sight, or drawing nothing, it shows nowhere.
        Change(() => Box(Color.Red, size: 24, x: 400));
        Change(() => new Node("Child").SetParent(new Node("Empty")));

        // The box that comes, the hint that goes and the box brought to the front are drawn once
        // each; the box out of sight and the nodes that draw nothing add no frame.
        Assert.Equal(3, patches.Count);
        Assert.True(redraw.IsResting);
        // The loop runs on in the game while the window still shows where it last was drawn, so
        // the two differ there. The margin takes in both places.
        var waveArea = Renderer.AreaOf(wave)!.Value.Grown(30);
        Assert.All(patches, patch => Assert.InRange(Area(patch!), 1, Screen.Width * Screen.Height / 8));
        Assert.All(
            patches.SelectMany(patch => patch!),
            area => Assert.False(area.Overlaps(waveArea), "A patch takes in the loop.")
        );
        using var whole = Renderer.Screenshot();
        // The window was only patched since its first frame, so equality here proves that the
        // patches left no trace of what went and missed nothing that came.
        Assert.Equal(0, PixelsApart(whole, window, outside: waveArea));

        // What takes much of the screen as it comes is drawn whole.
        patches.Clear();
        // Made outside Change so that the test keeps hold of it for the removal; the empty change
        // after it only runs the frames in which it appears.
        var cover = Box(Color.White, size: 180);
        Change(() => { });
        Change(() => cover.Node.Destroy());
        Assert.Equal([null, null], patches);
    }

    [Fact]
    public void A_countdown_on_a_resting_screen_is_drawn_each_second_in_its_own_patch_which_shows_what_a_whole_frame_would()
    {
        Box(Color.Blue, size: 200);
        var wave = Box(Color.Green, size: 80, x: -60, y: -55);
        var countdown = Label("2d 04:48:24");
        // The label has not been drawn yet, so a new value has no old picture on the window to
        // patch and must leave Repainted empty.
        countdown.Value = "2d 04:48:25";
        Assert.Empty(Graphic.Repainted);
        using var window = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(window);
        Shown(canvas);
        wave.Node.LocalMoveYTo(-50, 1).Yoyo();
        LetRest();
        Assert.Equal(0, Enumerable.Range(0, 30).Count(_ => Shown(canvas)));

        List<IReadOnlyList<Rect>?> patches = [];
        // Runs through 24, 23 and 22 from the 25 drawn at first, so each round changes the text
        // once and three patches are expected, however many frames go by between.
        for (var second = 24; second > 21; second--)
        {
            countdown.Value = $"2d 04:48:{second}";
            patches.AddRange(Enumerable.Range(0, 60).Where(_ => Shown(canvas)).Select(_ => redraw.Patch));
        }

        Assert.Equal(3, patches.Count);
        var patch = Assert.IsAssignableFrom<IReadOnlyList<Rect>>(patches[^1]);
        Assert.InRange(Area(patch), 1, Screen.Width * Screen.Height / 4);
        Assert.DoesNotContain(patch, area => area.Overlaps(Renderer.AreaOf(wave)!.Value));
        using var whole = Renderer.Screenshot();
        Assert.Equal(0, PixelsApart(whole, window, outside: Renderer.AreaOf(wave)!.Value.Grown(30)));
    }

    /// <summary>As a build's clock under thirty seconds shows its free button: the patches of its seconds must not hold the button back.</summary>
    [Fact]
    public void What_is_shown_beside_a_countdown_on_a_resting_screen_is_patched_with_its_next_second()
    {
        Box(Color.Blue, size: 200);
        var countdown = Label("00:31");
        using var window = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(window);
        Shown(canvas);
        LetRest();
        Shown(canvas);

        var free = Box(Color.Green, size: 40, x: 20, y: 20);
        free.Node.SetActive(false);
        // Gives the hidden box a frame of its own. Showing it is then the only change that waits
        // when the countdown moves on.
        Shown(canvas);
        free.Node.SetActive(true);
        List<(int Second, IReadOnlyList<Rect>? Patch)> frames = [];
        for (var second = 30; second > 26; second--)
        {
            countdown.Value = $"00:{second}";
            frames.AddRange(Enumerable.Range(0, 60).Where(_ => Shown(canvas)).Select(_ => (second, redraw.Patch)));
        }

        // One frame for each second: the box shown before the first of them comes with second 30
        // and gets no frame to itself.
        Assert.Equal([30, 29, 28, 27], frames.Select(frame => frame.Second));
        Assert.All(frames, frame => Assert.NotNull(frame.Patch));
        Assert.Contains(frames[0].Patch!, area => area.Overlaps(Renderer.AreaOf(free)!.Value));
        using var shot = Renderer.Screenshot();
        // Nothing here moves on unseen, so a rectangle of no size is passed, which leaves no area
        // out of the comparison.
        Assert.Equal(0, PixelsApart(shot, window, outside: Rect.Around(Vector2.Zero, Vector2.Zero)));
    }

    [Fact]
    public void A_bar_that_fills_a_picture_swapped_and_a_badge_moved_on_a_resting_screen_are_drawn_where_they_stand_and_the_loop_beside_them_holds()
    {
        Box(Color.Blue, size: 200);
        var wave = Box(Color.Green, size: 80, x: -60, y: -55);
        var bar = new Node("Bar") { Size = new(60, 10), LocalPosition = new(50, -70) }.Add(
            new Image
            {
                Sprite = Pixels(1, [Color.White]),
                Type = ImageType.Filled,
                FillAmount = 0.2f,
            }
        );
        var icon = new Node("Icon") { Size = new(16, 16), LocalPosition = new(70, 70) }.Add(
            new Image { Sprite = Pixels(1, [Color.Red]) }
        );
        var badge = new Node("Badge") { Size = new(12, 12), LocalPosition = new(-70, 70) }.Add(
            new Image { Sprite = Pixels(1, [Color.Red]) }
        );
        using var window = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(window);
        Shown(canvas);
        wave.Node.LocalMoveYTo(-50, 1).Yoyo();
        LetRest();
        Assert.Equal(0, Enumerable.Range(0, 30).Count(_ => Shown(canvas)));

        List<IReadOnlyList<Rect>?> patches = [];
        bar.FillAmount = 0.6f;
        patches.AddRange(Enumerable.Range(0, 30).Where(_ => Shown(canvas)).Select(_ => redraw.Patch));
        icon.Sprite = Pixels(1, [Color.Yellow]);
        patches.AddRange(Enumerable.Range(0, 30).Where(_ => Shown(canvas)).Select(_ => redraw.Patch));
        // The badge stays in being and only moves, so its patch has to clear the old place at -70
        // as well as draw the new one at -40; the comparison at the end would find a badge left
        // behind.
        badge.Node.LocalPosition = new(-40, 70);
        patches.AddRange(Enumerable.Range(0, 30).Where(_ => Shown(canvas)).Select(_ => redraw.Patch));

        Assert.Equal(3, patches.Count);
        Assert.All(patches, patch => Assert.InRange(Area(patch!), 1, Screen.Width * Screen.Height / 4));
        var waveArea = Renderer.AreaOf(wave)!.Value.Grown(30);
        Assert.All(
            patches.SelectMany(patch => patch!),
            area => Assert.False(area.Overlaps(waveArea), "A patch takes in the loop.")
        );
        using var whole = Renderer.Screenshot();
        Assert.Equal(0, PixelsApart(whole, window, outside: waveArea));
    }

    [Fact]
    public void Little_motion_on_a_resting_screen_goes_on_in_patches_at_the_resting_rate_and_the_rest_holds()
    {
        Box(Color.Blue, size: 200);
        var bob = Box(Color.Green, size: 16, x: -70, y: -70);
        var sparks = new Node("Sparks") { LocalPosition = new(60, 60) }.Add(
            new Particles
            {
                Sprite = Pixels(1, [Color.Yellow]),
                Count = 3,
                Every = 1,
                Over = 1,
                Diameter = new(6),
                Speed = new(10),
            }
        );
        var still = Box(Color.Red, size: 30, x: 50, y: -50);
        using var window = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(window);
        Shown(canvas);
        bob.Node.LocalMoveYTo(-60, 1).Yoyo();
        LetRest();

        var patches = Enumerable.Range(0, 120).Where(_ => Shown(canvas)).Select(_ => redraw.Patch).ToList();

        var rate = Redraw.RestingPatchesPerSecond;
        // Unlike the large loops of the other tests, this motion is small enough to go on at rest.
        // The range takes the 120 frames as two seconds at the resting rate, give or take one
        // patch.
        Assert.InRange(patches.Count, 2 * rate - 1, 2 * rate + 1);
        Assert.All(patches, patch => Assert.NotNull(patch));
        var moving = new[] { Renderer.AreaOf(bob)!.Value, Renderer.AreaOf(sparks)!.Value };
        // Each area must touch the box or the sparks, so a patch spent on something that stands
        // still fails.
        Assert.All(patches[^1]!, area => Assert.Contains(moving, part => area.Overlaps(part)));
        Assert.DoesNotContain(patches[^1]!, area => area.Overlaps(Renderer.AreaOf(still)!.Value));
        // Runs on to the next frame drawn, so that the window shows the same moment as the
        // screenshot taken after it; between patches it lags behind the motion.
        for (var frame = 0; frame < 60 && !Shown(canvas); frame++) { }
        using var whole = Renderer.Screenshot();
        Assert.Equal(0, PixelsApart(whole, window, outside: Rect.Around(Vector2.Zero, Vector2.Zero)));
    }

    /// <summary>As pieces that stir now and then under a balloon over an island for sale, in sight or far off.</summary>
    [Fact]
    public void Motion_that_ends_out_of_sight_leaves_a_resting_screen_alone_and_a_small_one_in_sight_is_patched_at_every_step()
    {
        var ground = Box(Color.Blue, size: 200);
        var far = Box(Color.Red, size: 20, x: 400);
        var near = Box(Color.Green, size: 20, x: -60, y: 60);
        using var window = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(window);
        Shown(canvas);
        LetRest();
        // Redraw hears the time only when a frame asks, so one is run here to let it find the
        // screen at rest before the motion starts.
        Shown(canvas);

        far.Node.LocalMoveYTo(20, 0.5f);
        Assert.Equal(0, Enumerable.Range(0, 60).Count(_ => Shown(canvas)));
        Assert.True(redraw.IsResting);

        near.Node.LocalMoveYTo(80, 0.5f);
        var patches = Enumerable.Range(0, 30).Where(_ => Shown(canvas)).Select(_ => redraw.Patch).ToList();
        // The move lasts half a second, about 30 frames, and a patch is due at nearly every one
        // rather than at the slower resting rate.
        Assert.InRange(patches.Count, 28, 31);
        Assert.True(redraw.IsResting);
        Assert.All(patches, patch => Assert.InRange(Area(patch!), 1, Screen.Width * Screen.Height / 4));
        for (var frame = 0; frame < 60 && !Shown(canvas); frame++) { }
        using var whole = Renderer.Screenshot();
        Assert.Equal(0, PixelsApart(whole, window, outside: Rect.Around(Vector2.Zero, Vector2.Zero)));

        // Where much of the screen moves to an end, it is drawn whole at once.
        LetRest();
        Shown(canvas);
        ground.Node.LocalMoveXTo(10, 0.5f);
        // The ground fills so much of the screen that its first step already ends the rest and is
        // drawn whole.
        Assert.True(Shown(canvas));
        Assert.Null(redraw.Patch);
        Assert.False(redraw.IsResting);
    }

    /// <summary>As the tutorial's hand, dragging a ghost over and over across the tiles' blinking lights, with the sea beyond.</summary>
    [Fact]
    public void A_small_motion_that_starts_again_and_again_lets_the_screen_rest_and_is_patched_at_every_step_with_the_loops_it_crosses_whole()
    {
        Box(Color.Blue, size: 200);
        var sea = Box(Color.Green, size: 80, x: -60, y: -60);
        var light = Box(Color.Yellow, size: 40, x: 50, y: 50);
        var hand = Box(Color.Red, size: 16, x: 20, y: 50);
        using var window = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(window);
        Shown(canvas);
        sea.Node.FadeTo(0.5f, 0.7f).Yoyo();
        light.Node.FadeTo(0.3f, 0.5f).Yoyo();
        Tween? drag = null;
        bool HandShown()
        {
            // Covers both the first call, with no tween yet, and one that has ended. The hand then
            // goes to whichever end is farther, 80 or 20, so it crosses the light at 50 each way.
            if (drag is not { IsActive: true })
                drag = hand.Node.LocalMoveXTo(hand.Node.LocalPosition.X < 50 ? 80 : 20, 0.6f);
            return Shown(canvas);
        }

        var steps = (int)((Redraw.RestingAfterSeconds + 1) / FrameSeconds);
        // Each step is drawn both before the screen comes to rest and after, so the rest may begin
        // in the midst of the motion without a frame being lost.
        Assert.Equal(steps, Enumerable.Range(0, steps).Count(_ => HandShown()));
        Assert.True(redraw.IsResting);
        List<IReadOnlyList<Rect>?> patches = [];
        for (var step = 0; step < 60; step++)
        {
            if (HandShown())
                patches.Add(redraw.Patch);
            // Only in the step in which a drag ends may Redraw have nothing to follow, until the
            // next call starts another.
            Assert.True(redraw.IsFollowingMotion || !drag!.IsActive);
        }

        Assert.InRange(patches.Count, 55, 60);
        Assert.All(patches, patch => Assert.InRange(Area(patch!), 1, Screen.Width * Screen.Height / 8));
        // The sea fades without moving, so a narrow margin is enough. The light stays in the
        // comparison below: the hand crosses it, so its patches have to show the light's fade up
        // to date over its whole area.
        var seaArea = Renderer.AreaOf(sea)!.Value.Grown(2);
        Assert.DoesNotContain(patches.SelectMany(patch => patch!), area => area.Overlaps(seaArea));
        using var whole = Renderer.Screenshot();
        Assert.Equal(0, PixelsApart(whole, window, outside: seaArea));
    }

    /// <summary>
    /// As the island's pieces, the top ones glowing, that stir now and then: on the island alone and under an open window's middle,
    /// which hides them wherever they stir there.
    /// </summary>
    [Fact]
    public void Pieces_that_stir_with_a_glow_round_them_or_under_an_open_window_let_a_resting_screen_rest()
    {
        Box(Color.Blue, size: 200);
        var piece = Box(Color.Green, size: 16, x: -50, y: -50);
        // A child of the piece, so the glow travels with it and the patches have to take in both.
        new Node("Glow", piece.Node).Add(
            new Particles
            {
                Sprite = Pixels(1, [Color.Yellow]),
                Diameter = new(24),
                Every = 1,
                Over = 1,
            }
        );
        var hidden = Box(Color.Red, size: 16, x: 40, y: 30);
        // The sprite is 30 x 30 opaque pixels with borders of 10. Sliced, its middle stretches
        // over the window, and OpaqueMiddle lets what lies beneath count as hidden.
        var window = Box(Color.White, size: 120, x: 40, y: 30);
        (window.Sprite, window.Type, window.OpaqueMiddle) = (
            Pixels(30, [.. Enumerable.Repeat(Color.White, 900)], new Border(10, 10, 10, 10)),
            ImageType.Sliced,
            true
        );
        window.Node.SetActive(false);
        using var shown = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(shown);
        Shown(canvas);
        LetRest();
        Shown(canvas);

        // The glow's bounds take the picture turned and grown at most, not four times its diameter, which was over half the screen.
        piece.Node.LocalMoveYTo(-40, 0.5f);
        var patches = Enumerable.Range(0, 30).Where(_ => Shown(canvas)).Select(_ => redraw.Patch).ToList();
        Assert.True(redraw.IsResting);
        Assert.InRange(patches.Count, 28, 31);
        Assert.All(patches, patch => Assert.InRange(Area(patch!), 1, Screen.Width * Screen.Height / 4));

        // The window opens, and the screen rests again under it.
        window.Node.SetActive(true);
        // Shown passes no input, so the frame in which the window opens is asked for with input
        // here and drawn by the next line.
        Assert.True(Frame(hadInput: true));
        Renderer.Draw(canvas, redraw.Patch);
        for (var frame = 0; frame < 60; frame++)
            Shown(canvas);
        LetRest();
        Shown(canvas);

        // Under the window only the glow's loop goes on, now and then and where it stands.
        hidden.Node.LocalMoveYTo(40, 0.5f);
        // Drawn in by 12 on each side, to stay clear of the window's border and its edge.
        var underWindow = Renderer.AreaOf(window)!.Value.Grown(-12);
        patches = Enumerable.Range(0, 60).Where(_ => Shown(canvas)).Select(_ => redraw.Patch).ToList();
        Assert.InRange(patches.Count, 0, 2 * Redraw.RestingPatchesPerSecond);
        Assert.DoesNotContain(patches, patch => patch is null || patch.Any(area => area.Overlaps(underWindow)));
        Assert.True(redraw.IsResting);

        // Out from under the window's middle it shows again.
        hidden.Node.LocalMoveXTo(-40, 0.5f);
        patches = Enumerable.Range(0, 30).Where(_ => Shown(canvas)).Select(_ => redraw.Patch).ToList();
        // The piece goes from 40 to -40 and leaves the window's middle only on the way, so just
        // the later steps are due.
        Assert.InRange(patches.Count, 12, 30);
        var cameOut = Renderer.AreaOf(hidden)!.Value;
        // One area must hold both corners, and so the whole piece, not only a part of it.
        Assert.Contains(patches[^1]!, area => area.Contains(cameOut.Min) && area.Contains(cameOut.Max));
    }

    /// <summary>
    /// As a chest that hops now and then on the island beside an open panel, or behind the veil of a reward shown without a frame,
    /// and a reward that flies over them: what lies behind the window holds as it was drawn until it comes to rest, and what the
    /// window shows goes on at every step.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Motion_that_ends_behind_an_open_window_holds_on_a_resting_screen_until_it_comes_to_rest_and_over_it_goes_on(
        bool isVeiled
    )
    {
        Box(Color.Blue, size: 200);
        var chest = Box(Color.Green, size: 16, x: -70, y: -50);
        // The veil is see-through and so large that it covers the chest wherever it hops. The
        // window spans -10 to 90 across, so the chest at -70 stands beside it in plain sight.
        if (isVeiled)
            Box(new Color(0.1f, 0.1f, 0.25f, 0.72f), size: 4 * Math.Max(Screen.Width, Screen.Height));
        else
        {
            var window = Box(Color.White, size: 100, x: 40, y: 30);
            (window.Sprite, window.Type, window.OpaqueMiddle) = (
                Pixels(30, [.. Enumerable.Repeat(Color.White, 900)], new Border(10, 10, 10, 10)),
                ImageType.Sliced,
                true
            );
        }
        // Added last, so it is drawn over the window or the veil and is not held back with what
        // lies behind them.
        var reward = Box(Color.Red, size: 16, x: 40, y: 30);
        using var shown = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(shown);
        Shown(canvas);
        LetRest();
        Shown(canvas);

        chest.Node.LocalMoveYTo(-30, 0.5f);
        var patches = Enumerable.Range(0, 60).Where(_ => Shown(canvas)).Select(_ => redraw.Patch).ToList();
        Assert.True(redraw.IsResting);
        // At least one patch has to show where the chest came to rest, but the hop itself is not
        // followed step by step.
        Assert.InRange(patches.Count, 1, 2 * Redraw.RestingPatchesPerSecond);
        Assert.All(patches, patch => Assert.InRange(Area(patch!), 1, Screen.Width * Screen.Height / 8));
        // Where it came to rest, it shows as a whole frame would.
        for (var frame = 0; frame < 60; frame++)
            Shown(canvas);
        using (var whole = Renderer.Screenshot())
            Assert.Equal(0, PixelsApart(whole, shown, outside: Rect.Around(Vector2.Zero, Vector2.Zero)));

        reward.Node.LocalMoveYTo(50, 0.5f);
        patches = Enumerable.Range(0, 30).Where(_ => Shown(canvas)).Select(_ => redraw.Patch).ToList();
        Assert.True(redraw.IsResting);
        Assert.InRange(patches.Count, 28, 31);
        Assert.True(patches.TrueForAll(patch => patch is not null));
    }

    /// <summary>What a resting screen patches for an emitter is its bounds: a picture drawn past them would leave its trace there.</summary>
    [Fact]
    public void Particles_turned_grown_and_stretched_stay_within_their_bounds()
    {
        var emitters = new Particles[]
        {
            new()
            {
                // The outBack curve runs past 1 before it settles, so for a while the picture is
                // larger than its diameter, and turned as well.
                Diameter = new(20, 30),
                Turn = new(0, 360),
                Growth = Curve.Parse("outBack"),
            },
            new()
            {
                Diameter = new(24),
                Spin = new(90, 180),
                Aspect = 1.6f,
                Speed = new(20),
                Gravity = 10,
            },
            new()
            {
                Diameter = new(16),
                Growth = Curve.Parse("0:0.2 0.5:1.8 1:1"),
                Sway = 6,
                Area = new(10, 4),
                FacesFlight = true,
                Speed = new(15),
            },
        };
        // Ten pixels in rows of two make a picture 2 wide and 5 high, whose corners reach farther
        // as it turns than a square's of the same width.
        var tall = Pixels(2, [.. Enumerable.Repeat(Color.Yellow, 10)]);
        foreach (var (emitter, index) in emitters.Select((emitter, index) => (emitter, index)))
        {
            (emitter.Sprite, emitter.Count, emitter.Every, emitter.Over, emitter.Life) = (tall, 12, 0.5f, 0.5f, new(1.5f));
            var node = new Node($"Sparks {index}").Add(emitter);
            // Twelve looks 0.13 seconds apart span 1.56 seconds, a little more than a particle's
            // life of 1.5, so each stage of growth and flight comes into view.
            for (var look = 0; look < 12; look++)
            {
                Pass(0.13f);
                // The extra unit allows for the soft edge of a picture that ends between pixels.
                var bounds = Renderer.AreaOf(emitter)!.Value.Grown(1);
                using var shot = Renderer.Screenshot();
                for (var y = 0; y < shot.Height; y++)
                for (var x = 0; x < shot.Width; x++)
                {
                    // No background is drawn in this test, so red above a faint trace can only
                    // come from the yellow particles.
                    if (shot.GetPixel(x, y).Red > 8)
                        Assert.True(
                            bounds.Contains(new Vector2(x + 0.5f, y + 0.5f)),
                            $"Emitter {index} drew at {x} {y} outside {bounds}."
                        );
                }
            }
            // Removed at once, so that its particles do not count against the bounds of the next
            // emitter.
            node.DestroyNow();
        }
    }

    [Fact]
    public void A_text_that_changes_much_of_the_screen_at_rest_is_drawn_whole()
    {
        Box(Color.Blue, size: 200);
        var notice = Label("Hello");
        // At this size and font the text takes up so much of the screen that a patch would save
        // little, unlike the small labels of the countdown tests.
        notice.Node.Size = new(200, 200);
        notice.FontSize = 60;
        using var window = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(window);
        Shown(canvas);
        LetRest();
        Shown(canvas);

        notice.Value = "Farewell";
        Assert.True(Shown(canvas));
        Assert.Null(redraw.Patch);
    }

    /// <summary>Steps a frame, and draws it as the window would where it is due.</summary>
    private bool Shown(SKCanvas window)
    {
        // A frame that is not due leaves the canvas as it was, just as a window goes on showing
        // its last picture.
        var isDue = Frame();
        if (isDue)
            Renderer.Draw(window, redraw.Patch);
        return isDue;
    }

    /// <summary>Leaves the screen alone past the resting time: the game's motion and the window's clock run on together.</summary>
    private void LetRest()
    {
        Pass((float)Redraw.RestingAfterSeconds + 1);
        // Both clocks go on by the same amount, or the tweens would run ahead of the time that
        // Redraw goes by. It takes the next frame to notice the rest.
        now += Redraw.RestingAfterSeconds + 1;
    }

    private static Text Label(string value) =>
        new Node("Label") { Size = new(160, 30), LocalPosition = new(20, 60) }.Add(new Text { Style = "plain", Value = value });

    /// <summary>
    /// Counts the pixels that lie outside the given rectangle and differ by more than 2 in a colour
    /// channel, which lets rounding between a patched and a whole drawing pass. Alpha is not
    /// compared.
    /// </summary>
    private static int PixelsApart(SKBitmap one, SKBitmap other, Rect outside)
    {
        var apart = 0;
        for (var y = 0; y < one.Height; y++)
        for (var x = 0; x < one.Width; x++)
        {
            var (a, b) = (one.GetPixel(x, y), other.GetPixel(x, y));
            var isOutside = !outside.Contains(new Vector2(x, y));
            if (isOutside && new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue }.Max(Math.Abs) > 2)
                apart++;
        }
        return apart;
    }

    /// <summary>
    /// Areas that overlap count twice, so the sum is never less than what is really covered and the
    /// upper limits in the tests hold for that too.
    /// </summary>
    private static float Area(IReadOnlyList<Rect> patch) => patch.Sum(area => area.Width * area.Height);

    /// <summary>
    /// Asks and counts but draws nothing, for tests that look at the timing alone.
    /// </summary>
    private int DrawnOf(int frames) => Enumerable.Range(0, frames).Count(_ => Frame());

    /// <summary>
    /// The game steps before the question is put, so a change made by the test or by a tween in
    /// this step is judged in the same frame. Drawn is called only for a due frame, as it tells
    /// Redraw that the change is now on the screen.
    /// </summary>
    private bool Frame(bool hadInput = false)
    {
        Step();
        now += FrameSeconds;
        var isDue = redraw.IsDue(hadInput, now);
        if (isDue)
            redraw.Drawn(now);
        return isDue;
    }
}

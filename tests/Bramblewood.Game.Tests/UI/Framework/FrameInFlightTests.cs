using Bramblewood.Dev;
using SkiaSharp;

namespace Bramblewood.Tests;

/// <summary>
/// A window behind its pace hands each frame to the device and runs the next frame's step while the device draws it, showing the
/// frame only once the step is done: nothing that a step does may draw on the frame in flight, or the frame shown would carry the
/// next one's work. Drawn here on the processor, where a draw lands at once, each frame is held against the step that follows it.
/// </summary>
[Collection(nameof(RestingPanelTests))]
public class FrameInFlightTests
{
    [Fact]
    public void The_step_run_while_a_frame_is_drawn_leaves_that_frame_as_it_was()
    {
        using var game = Playthrough.AfterTutorial();
        using var frame = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(frame);
        var handedOver = new byte[frame.ByteCount];
        var (frames, reached) = (0, new List<int>());
        game.FrameRunner = seconds =>
        {
            game.Runtime.Step(seconds);
            if (frames > 0 && !frame.GetPixelSpan().SequenceEqual(handedOver))
                reached.Add(frames);
            Renderer.Draw(canvas);
            frame.GetPixelSpan().CopyTo(handedOver);
            frames++;
        };

        // A pan that brings new ground and pieces into sight, and the shop's first opening, whose pictures arrive meanwhile.
        game.PanBy(Screen.Size * new Vector2(-0.3f, 0.2f)).OpenShop(0).Wait(2);

        Assert.True(frames > 100, $"Only {frames} frames were drawn.");
        Assert.Empty(reached);
    }
}

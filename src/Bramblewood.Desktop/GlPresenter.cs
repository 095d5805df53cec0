using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Bramblewood.Desktop;

/// <summary>
/// Draws straight into the window's OpenGL back buffer, whose pixels a swap leaves undefined. A resting game's frames and patches
/// are drawn into a picture of its own instead, kept from one to the next, and copied to the back buffer whole.
/// </summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const int ChannelBits = 8;
    private const int StencilBits = 8;
    private const uint BackBuffer = 0;

    // Room for what Skia keeps of its own: layers, letters, masks and pixels made at run time. The sprites' pictures are held by
    // the texture cache, which bounds them apart.
    private const long ResourceCacheBytes = 16L << 20;

    // What Skia keeps and has not drawn for this long is let go of, whether or not its cache is full: the layers of a panel
    // closed a while ago.
    private const long UnusedMilliseconds = 60_000;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext gpu;
    private readonly SKPaint wholly = new() { BlendMode = SKBlendMode.Src };
    private (int Width, int Height, SKSurface Surface)? target;
    private (int Width, int Height, SKSurface Surface)? kept;
    private bool keepsLastPicture;
    private bool isPrepared;
    private readonly GlFences fences = new(FindFunction);
    private nint? drawn;
    private bool isAheadMade;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRContext gpu)
    {
        this.window = window;
        this.context = context;
        this.gpu = gpu;
        gpu.SetResourceCacheLimit(ResourceCacheBytes);
        TextureCache.Shared.UseDevice(gpu);
        Renderer.SendOn = SendOn;
    }

    /// <summary>Must come before the window is made.</summary>
    public static void RequestAttributes()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
    }

    /// <summary>Null where the machine has no OpenGL that Skia can use.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        using var functions = GRGlInterface.Create(FindFunction);
        if (functions is not null && GRContext.CreateGl(functions) is { } gpu)
            return new GlPresenter(window, context, gpu);

        SDL_GL_DestroyContext(context);
        return null;
    }

    public void Present(
        int width,
        int height,
        Action<SKCanvas, IReadOnlyList<Rect>?> draw,
        IReadOnlyList<Rect>? patch = null,
        bool keep = false,
        bool handOver = false
    )
    {
        ShowHandedOver();
        var backBuffer = SurfaceOfSize(width, height);
        if (!isPrepared)
        {
            isPrepared = true;
            Renderer.PrepareDevice(backBuffer.Canvas, gpu);
        }
        if (patch is null && !keep)
        {
            draw(backBuffer.Canvas, null);
            LetKeptPictureGo();
        }
        else
        {
            var picture = KeptOfSize(width, height);
            draw(picture.Canvas, keepsLastPicture ? patch : null);
            keepsLastPicture = true;
            backBuffer.Canvas.DrawSurface(picture, 0, 0, wholly);
        }

        if (handOver)
        {
            // Every draw of the frame goes to the driver now, whose threads draw it while the caller goes on; whatever Skia is
            // asked for meanwhile lands on other surfaces, after the frame's in the driver's queue.
            gpu.Flush(submit: true, synchronous: false);
            drawn = fences.AfterAllSoFar();
            isAheadMade = false;
            gpu.PurgeUnusedResources(UnusedMilliseconds);
            return;
        }
        // At most one frame is in flight: a software driver would otherwise keep the records of several frames not yet drawn, each
        // a copy of every draw's state, and a slow frame would pile them up.
        gpu.Flush(submit: true, synchronous: true);
        gpu.PurgeUnusedResources(UnusedMilliseconds);
        SDL_GL_SwapWindow(window);
    }

    public void ShowHandedOver() => ShowHandedOverWithin(GlFences.Forever);

    public bool ShowHandedOverWithin(ulong nanoseconds)
    {
        if (drawn is not { } fence)
            return true;
        // The device's threads draw the frame meanwhile, and this thread would only wait: what the next frame would else make
        // before it draws is made now.
        if (!isAheadMade)
        {
            isAheadMade = true;
            TextureCache.Shared.MakeAhead();
        }
        if (!fences.WaitFor(fence, nanoseconds))
            return false;
        fences.Delete(fence);
        drawn = null;
        // As above: whatever was asked of the device since the hand-over is drawn before the next frame begins.
        gpu.Flush(submit: true, synchronous: true);
        SDL_GL_SwapWindow(window);
        return true;
    }

    public void Dispose()
    {
        // A frame in flight is let finish but not shown: the window may be gone already.
        if (drawn is { } fence)
        {
            fences.WaitFor(fence, GlFences.Forever);
            fences.Delete(fence);
        }
        Renderer.SendOn = null;
        TextureCache.Shared.LeaveDevice();
        target?.Surface.Dispose();
        kept?.Surface.Dispose();
        wholly.Dispose();
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
    }

    /// <summary>
    /// Hands the driver what Skia holds of the frame so far, and sends it on to the driver's threads: Skia's own flush sends nothing
    /// on where it has no fence to wait for, and the driver would go on gathering the frame whole.
    /// </summary>
    /// <remarks>
    /// It does not wait for a part to be drawn before the next. A wait for the part before the last, tried, left the driver holding
    /// 146-172 blocks of 64 KB in the shop's frames, which go whole, against 87 with no parts at all; without the wait it held at
    /// most 80 there against 108.
    /// </remarks>
    private void SendOn()
    {
        gpu.Flush(submit: false);
        fences.SendOn();
    }

    // GLX answers for any name at all, and Skia would go on to call the EGL functions that it seems to have.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : DriverCalls.Timed(name, SDL_GL_GetProcAddress(name));

    /// <summary>
    /// Lets go of the picture kept for a resting screen's patches once frames are drawn straight into the back buffer again: it
    /// would hold a screen's worth on the device all through play, a pan or a panel opening, and the first frame of the next rest
    /// draws it whole anyway.
    /// </summary>
    private void LetKeptPictureGo()
    {
        kept?.Surface.Dispose();
        (kept, keepsLastPicture) = (null, false);
    }

    private SKSurface KeptOfSize(int width, int height)
    {
        if (kept is { } picture && (picture.Width, picture.Height) == (width, height))
            return picture.Surface;

        kept?.Surface.Dispose();
        keepsLastPicture = false;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        kept = (width, height, SKSurface.Create(gpu, budgeted: false, info));
        return kept.Value.Surface;
    }

    private SKSurface SurfaceOfSize(int width, int height)
    {
        if (target is { } kept && (kept.Width, kept.Height) == (width, height))
            return kept.Surface;

        target?.Surface.Dispose();
        var buffer = new GRGlFramebufferInfo(BackBuffer, SKColorType.Rgba8888.ToGlSizedFormat());
        using var backend = new GRBackendRenderTarget(width, height, sampleCount: 0, StencilBits, buffer);
        target = (width, height, SKSurface.Create(gpu, backend, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888));
        return target.Value.Surface;
    }
}
